/*
 * Plays swaps on seeded levels without a window and checks the board snapshots that result.
 * Replay.Play does a whole run in one call, while a Session is driven step by step: Rest until the
 * board is still, Play a swap, then Take the snapshot. Runs are compared through their JSON, so a
 * difference in a printed value fails the test. WithPieces changes a level's piece map in memory
 * to set up a position that the shipped map lacks.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class ReplayTests
{
    private static readonly IReadOnlyList<Replay.Swap> Swaps = Replay.MiddleSwaps;

    /// <summary>
    /// Fixed on level 4, so the seed is the only thing that varies between calls. A failed replay
    /// gives null, turned here into an exception with its error.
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
        Assert.InRange(first.Refused, 0, 11);
        Assert.True(first.MoveStep >= 1);
        // Another seed must end differently; otherwise the equality above would also hold if the
        // seed were ignored.
        Assert.NotEqual(Replay.Json(first), Replay.Json(Play(12)));
    }

    [Fact]
    public void With_moves_asked_the_snapshot_lists_the_scored_swaps_of_the_final_board()
    {
        var snapshot = Replay.Play(4, 11, Swaps.Take(2).ToList(), out var error, moves: true) ?? throw new InvalidOperationException(error);
        var moves = snapshot.Moves!;
        Assert.NotEmpty(moves);
        using var json = System.Text.Json.JsonDocument.Parse(Replay.Json(snapshot));
        var listed = json.RootElement.GetProperty("moves").EnumerateArray()
            .Select(m => (m.GetProperty("x0").GetInt32(), m.GetProperty("y0").GetInt32(), m.GetProperty("x1").GetInt32(), m.GetProperty("y1").GetInt32(), m.GetProperty("value").GetInt32()));
        Assert.Equal(moves.Select(m => (m.m_grid0.x, m.m_grid0.y, m.m_grid1.x, m.m_grid1.y, m.m_nPotentialValue)), listed);
        // The two cells of a move differ by one step along one axis: (3,1) and (4,1) give 1 + 0 =
        // 1, a diagonal pair would give 2.
        Assert.All(moves, m => Assert.Equal(1, Math.Abs(m.m_grid0.x - m.m_grid1.x) + Math.Abs(m.m_grid0.y - m.m_grid1.y)));
        Assert.DoesNotContain("\"moves\"", Replay.Json(Play(11)));
    }

    /// <summary>The shipped map bundle with fixed pieces put on the piece map of <paramref name="level"/>.</summary>
    internal static Func<ContentBundle, ContentBundle> WithPieces(int level, params (int x, int y, string code)[] pieces) => shipped =>
    {
        // The texts are copied into a new bundle, so the shipped one stays unchanged. An asset
        // without text becomes an empty string.
        var texts = new Dictionary<string, string>();
        foreach (var name in shipped.AssetNames) texts[name] = shipped.LoadText(name)?.Text ?? "";
        var rows = texts[level + "_p"].TrimEnd('\n').Split('\n').Select(r => r.Split('\t')).ToArray();
        // The text lists the board from y = 8 down to 0, with x as the tab-separated column: the
        // piece (3, 1) goes to rows[7][3].
        foreach (var (x, y, code) in pieces) rows[8 - y][x] = code;
        texts[level + "_p"] = string.Join("\n", rows.Select(r => string.Join("\t", r))) + "\n";
        return new MemoryBundle("map", texts);
    };

    [Fact]
    public void Level_36_comes_to_rest_after_a_swapped_pair_of_line_specials_on_its_belt_row()
    {
        // A row line and a column line side by side on the bottom belt row; their clear once left the drop switched off.
        using var s = new Replay.Session(36, 1, WithPieces(36, (3, 1, "31"), (4, 1, "33")));
        Assert.True(s.Rest());
        // The result is nullable, so this expects exactly false: null fails here as well as true.
        Assert.Equal(false, s.Play(new Replay.Swap(3, 1, 4, 1)));
        var end = s.Take();
        Assert.Equal(1, end.MoveStep);
        // k runs over the 81 cells of the 9 by 9 board, for example k = 80 is [8, 8]. An empty
        // cell would mean that the drop stopped before the board was filled.
        Assert.All(Enumerable.Range(0, 81), k => Assert.NotNull(end.Board[k / 9, k % 9]));
    }

    [Fact]
    public void The_board_effects_change_no_board_a_seed_ends_the_same_with_every_effect_template_empty()
    {
        var shown = Play(11);
        Replay.Snapshot empty;
        using (var session = new Replay.Session(4, 11))
        {
            // Each effect template is replaced by a bare object that keeps the last part of its
            // path as name, so spawning still finds something to create.
            foreach (var path in EffectSpawner.TemplatePaths().Concat(EffectTemplates.SceneSetPaths()))
                Resources.RegisterTemplate(path, () => new GameObject(Path.GetFileName(path)));
            try
            {
                Assert.True(session.Rest());
                foreach (var swap in Swaps) Assert.NotNull(session.Play(swap));
                // The registered templates outlive the session, so the finally block registers the
                // board content again even when a swap fails; later tests would otherwise play
                // with the empty ones.
                empty = session.Take();
            }
            finally { BoardContent.Register(); }
        }
        Assert.Equal(Replay.Json(shown), Replay.Json(empty));
    }

    /// <summary>
    /// Cells run from 0 to 8 on both axes: "9,1,8,1" is one step apart but off the board, "1,1,3,1"
    /// is two steps apart, and "1,1,2" lacks a number.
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
        Assert.Equal(error == null, swaps != null);
    }

    /// <summary>Level 46's pairs of specials and its magics, and level 54's pairs and eighth-colour shapes.</summary>
    public static TheoryData<int, string> Pairs => new()
    {
        { 46, "2,5,3,5" }, { 46, "2,3,3,3" }, { 46, "0,7,0,6" }, { 46, "1,6,1,5" }, { 46, "7,6,6,6" }, { 46, "7,8,6,8" },
        { 54, "0,8,1,8" }, { 54, "7,8,8,8" }, { 54, "0,5,1,5" }, { 54, "7,5,8,5" }, { 54, "0,2,0,1" }, { 54, "8,2,8,1" },
        { 54, "3,5,3,4" }, { 54, "4,0,5,0" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Each_pair_of_specials_is_a_move_after_which_the_board_comes_to_rest(int level, string swap)
    {
        var snapshot = Replay.Play(level, 5, Replay.ParseSwaps(swap, out _)!, out var error);
        Assert.True(snapshot != null, error);
        // The single swap must be accepted and counted as one move; a refused swap could also
        // leave the board at rest.
        Assert.Equal((0, 1), (snapshot.Refused, snapshot.MoveStep));
    }
}
