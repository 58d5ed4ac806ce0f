/*
 * Checks that a level played from a seed with fixed swaps ends on a repeatable board, whatever the
 * visual effects do. Play runs the shared swap list through Replay and returns a snapshot, and
 * snapshots are compared as JSON. The effects test steps a Replay.Session by hand instead, because
 * it has to replace the effect templates before the first swap. ParseSwaps is tested apart, as it
 * only reads text.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class ReplayTests
{
    /// <summary>Twelve swaps over the middle of the board, right, up, left and down in turn; some are refused.</summary>
    private static readonly List<Replay.Swap> Swaps = Enumerable.Range(0, 12).Select(i =>
    {
        // Spreads the starting cells over columns and rows 2 to 6, so each neighbour lies within 1
        // to 7. For i = 4 the cell is (6, 4), since 12 % 5 is 2, and the swap goes right to (7,
        // 4).
        int x = 2 + i % 5, y = 2 + i * 3 % 5;
        return (i % 4) switch
        {
            0 => new Replay.Swap(x, y, x + 1, y),
            1 => new Replay.Swap(x, y, x, y + 1),
            2 => new Replay.Swap(x, y, x - 1, y),
            _ => new Replay.Swap(x, y, x, y - 1),
        };
    }).ToList();

    /// <summary>
    /// Plays level 4. A null snapshot becomes an exception with the replay's own message, so a
    /// broken run is not mistaken for a different board.
    /// </summary>
    private static Replay.Snapshot Play(long seed) =>
        Replay.Play(4, seed, Swaps, out var error) ?? throw new InvalidOperationException(error);

    [Fact]
    public void A_seeded_level_played_twice_with_the_same_swaps_ends_on_the_same_board()
    {
        var first = Play(11);
        var second = Play(11);
        Assert.Equal(Replay.Json(first), Replay.Json(second));
        Assert.Equal(0, first.Reshuffles);
        // At most 11 of the 12 swaps may be refused, so at least one really changed the board.
        // Without that, two equal snapshots would prove little.
        Assert.InRange(first.Refused, 0, 11);
        Assert.True(first.MoveStep >= 1);
        // Another seed must end differently, which shows that the seed reaches the board.
        Assert.NotEqual(Replay.Json(first), Replay.Json(Play(12)));
    }

    [Fact]
    public void The_board_effects_change_no_board_a_seed_ends_the_same_with_every_effect_template_empty()
    {
        var shown = Play(11);
        Replay.Snapshot empty;
        using (var session = new Replay.Session(4, 11))
        {
            // Replaces each effect template with a bare object, so no effect has parts that could
            // run or delay anything.
            foreach (var path in EffectSpawner.TemplatePaths().Concat(EffectTemplates.SceneSetPaths()))
                Resources.RegisterTemplate(path, () => new GameObject(Path.GetFileName(path)));
            try
            {
                // The board has to come to rest before the first swap, and each Play must return a
                // result for the run to count.
                Assert.True(session.Rest());
                foreach (var swap in Swaps) Assert.NotNull(session.Play(swap));
                // The snapshot is taken inside the session, before it is disposed. The finally
                // block registers the real templates again, since the registry is shared with
                // later tests.
                empty = session.Take();
            }
            finally { BoardContent.Register(); }
        }
        Assert.Equal(Replay.Json(shown), Replay.Json(empty));
    }

    /// <summary>
    /// Coordinates start at 0, and the two cells must be one step apart: 1,1 to 3,1 is two. The
    /// cells of 9,1,8,1 do touch, yet the pair is refused because 9 is off the board.
    /// </summary>
    [Theory]
    [InlineData("1,1,2,1;0,0,0,1", null)]
    [InlineData("1,1,3,1", "--swaps: \"1,1,3,1\" is not x1,y1,x2,y2 of two neighbouring cells")]
    [InlineData("1,1,2", "--swaps: \"1,1,2\" is not x1,y1,x2,y2 of two neighbouring cells")]
    [InlineData("9,1,8,1", "--swaps: \"9,1,8,1\" is not x1,y1,x2,y2 of two neighbouring cells")]
    public void Swaps_are_read_as_pairs_of_neighbouring_cells(string text, string? error)
    {
        var swaps = Replay.ParseSwaps(text, out var e);
        Assert.Equal(error, e);
        // A list comes back exactly when there is no error, so callers may test either one.
        Assert.Equal(error == null, swaps != null);
    }
}
