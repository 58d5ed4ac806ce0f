/*
 * Checks the colour draws of the main board: RandomJewelType, which picks by weight, and
 * randomjewel, which builds on it and also refuses salt soda, pots and, if asked, colours that
 * would make a match. Most tests feed all draws from 0 to 99 through EveryDraw, so shares come out
 * as exact counts instead of estimates. The rest cover what is returned when no colour is left.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ColourDrawTests
{
    private static ScriptedRandom EveryDraw() => new(Enumerable.Range(0, 100).ToArray());

    /// <summary>
    /// The counts are those of a draw taken modulo the sum of the weights. With 1, 1, 1 the draws 0
    /// to 99 wrap at 3, and the one left over gives the first colour 34. With 60, 60 the sum is
    /// above 100, so nothing wraps and the second colour gets only 40. A weight of 0 is never
    /// picked.
    /// </summary>
    public static TheoryData<int[], int[]> Weights => new()
    {
        { [50, 50], [50, 50] },
        { [60, 60], [60, 40] },
        { [1, 1, 1], [34, 33, 33] },
        { [0, 70, 30], [0, 70, 30] },
        { [40, 0, 60], [40, 0, 60] },
    };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Each_of_the_hundred_draws_picks_by_running_weight_sums(int[] weights, int[] counts)
    {
        using var rig = new PieceRig(random: EveryDraw(), weights: weights);
        var got = new int[weights.Length];
        for (int i = 0; i < 100; i++) got[rig.Spawner.RandomJewelType()]++;
        Assert.Equal(counts, got);
    }

    [Fact]
    public void Leaving_colours_out_drops_only_their_first_entry()
    {
        using var rig = new PieceRig(random: EveryDraw());
        // Leaving out 3 once removes the first entry and keeps 5 at 30 and the second 3 at 40. The
        // sum is 70, so draws 70 to 99 wrap to 0 to 29 and go to 5 as well: 60 against 40.
        rig.Gc.JewelTypeList = [3, 5, 3];
        rig.Gc.JewelTypeProportion = [30, 30, 40];
        var got = Enumerable.Range(0, 100).Select(_ => rig.Spawner.RandomJewelType([3])).ToList();
        // Weights 30 (5) and 40 (3) over a draw of 0–99: the remainder favours the first entry.
        Assert.Equal(40, got.Count(c => c == 3));
        Assert.Equal(60, got.Count(c => c == 5));
        Assert.Equal(-1, rig.Spawner.RandomJewelType([3, 5, 3]));
        // The 6 is not in the list and is ignored; the other three numbers remove all entries,
        // which gives -1.
        Assert.Equal(-1, rig.Spawner.RandomJewelType([5, 6, 3, 3]));
    }

    [Fact]
    public void Without_any_weight_the_draw_gives_colour_0_and_logs_once()
    {
        using var rig = new PieceRig(weights: [0, 0]);
        using var log = new LogCapture();
        Assert.Equal([0, 0, 0], new[] { rig.Spawner.RandomJewelType(), rig.Spawner.RandomJewelType(), rig.Spawner.randomjewel(4, 4, false, true) });
        Assert.Single(log.Errors, e => e.Contains("add up to 0"));
        // The overload that takes a list answers -1 when nothing can be drawn, even for an empty
        // list, whereas the plain draw answers 0.
        Assert.Equal(-1, rig.Spawner.RandomJewelType([]));
    }

    [Fact]
    public void A_new_piece_never_takes_a_salt_soda_or_a_pot_even_when_they_weigh_most()
    {
        using var rig = new PieceRig(random: EveryDraw());
        rig.Gc.JewelTypeList = [0, 20, 21, 1];
        rig.Gc.JewelTypeProportion = [5, 45, 45, 5];
        var got = Enumerable.Range(0, 100).Select(_ => rig.Spawner.randomjewel(4, 4, false, false)).ToList();
        Assert.DoesNotContain(got, c => c is 20 or 21);
        Assert.Contains(0, got);
        Assert.Contains(1, got);
    }

    [Fact]
    public void Without_the_match_test_the_first_draw_stands_whatever_the_board_holds()
    {
        // Draws 0 and 60 mean colours 0 and 1 at equal weights. The first completes a line with
        // the two pieces at x 0 and 1 and is still returned, as the last argument is false.
        using var rig = new PieceRig(random: new ScriptedRandom(0, 60), weights: [50, 50]);
        rig.Plain(0, 0, 0);
        rig.Plain(1, 0, 0);
        Assert.Equal(0, rig.Spawner.randomjewel(2, 0, false, false));
        Assert.Equal(1, rig.Spawner.randomjewel(2, 0, false, false));
    }

    [Fact]
    public void With_the_match_test_a_colour_that_would_complete_a_line_is_never_drawn()
    {
        using var rig = new PieceRig(random: EveryDraw(), weights: [50, 50]);
        rig.Plain(0, 0, 0);
        rig.Plain(1, 0, 0);
        for (int i = 0; i < 50; i++) Assert.Equal(1, rig.Spawner.randomjewel(2, 0, false, true));
    }

    [Fact]
    public void A_cell_where_every_colour_matches_gets_the_last_draw_within_the_bound_and_logs()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        // Two pieces of colour 0 lie to the left of (4,4) and two of colour 1 to the right, so
        // both colours complete a line. Either result is accepted, but the search has to end.
        foreach (var (x, y, c) in new[] { (3, 4, 0), (2, 4, 0), (5, 4, 1), (6, 4, 1) }) rig.Plain(x, y, c);
        using var log = new LogCapture();
        int colour = rig.Spawner.randomjewel(4, 4, false, true);
        Assert.Contains(colour, new[] { 0, 1 });
        Assert.Single(log.Lines, l => l.Contains("no colour of the level fits at (4, 4)"));
    }

    [Fact]
    public void When_only_salt_soda_and_pots_weigh_the_first_colour_of_the_level_is_taken()
    {
        using var rig = new PieceRig();
        // Colour 3 weighs 0 and can never be drawn, so getting it shows that the fallback skips 20
        // and 21 and ignores weights.
        rig.Gc.JewelTypeList = [20, 21, 3];
        rig.Gc.JewelTypeProportion = [50, 50, 0];
        using var log = new LogCapture();
        Assert.Equal(3, rig.Spawner.randomjewel(0, 0, false, true));
        Assert.Single(log.Lines);
    }
}
