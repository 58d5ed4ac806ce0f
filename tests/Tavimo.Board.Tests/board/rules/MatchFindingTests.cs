/*
 * Checks the two steps that turn a board into matches. GetSameTypeJewelPos collects the connected
 * cells of one colour from a start cell into a list, and MatchingGraph cuts such a list into
 * shapes with the controller's TemplateList, where an earlier template wins over a later one. The
 * tests put pieces on a PieceRig and call one step at a time. Expected cells are compared in
 * order, so a change in the order of collecting fails here too.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MatchFindingTests
{
    /// <summary>A row of colour 0 at (0..4, 0) whose piece at (1, 0) is changed by <paramref name="block"/>.</summary>
    private static List<Vector2> FillRow(PieceRig rig, Action<JewelObj> block)
    {
        for (int x = 0; x < 5; x++) rig.Plain(x, 0, 0);
        // The row is complete before the block is applied, so (2..4, 0) still match the start
        // cell. A fill that stepped over (1, 0) would return them as well.
        block(rig.At(1, 0)!);
        var region = new List<Vector2>();
        rig.Gc.GetSameTypeJewelPos(0, Vector2.Zero, region, false);
        return region;
    }

    public static TheoryData<string> Blockers => new() { "queued", "claimed", "colour 8", "kind 9", "kind 23", "kind 33", "kind 35" };

    private static void Block(JewelObj p, string blocker)
    {
        switch (blocker)
        {
            case "queued": p.is_Indestroy = true; break;
            case "claimed": p.jewel.is_DestroyAnim = true; break;
            case "colour 8": p.jewel.JewelType = 8; break;
            // The number starts at the sixth character, so "kind 23" gives type 23. A new blocker
            // must keep that form or get its own case, or int.Parse throws.
            default: p.jewel.Type = (JewelObj.Type)int.Parse(blocker[5..]); break;
        }
    }

    [Theory]
    [MemberData(nameof(Blockers))]
    public void The_fill_stops_at_a_piece_that_cannot_match(string blocker)
    {
        using var rig = new PieceRig();
        Assert.Equal([V(0, 0)], FillRow(rig, p => Block(p, blocker)));
    }

    [Fact]
    public void The_child_map_fill_passes_queued_pieces_but_not_claimed_ones()
    {
        using var rig = new PieceRig();
        for (int x = 0; x < 4; x++) rig.Plain(x, 0, 0);
        rig.At(1, 0)!.is_Indestroy = true;
        rig.At(3, 0)!.jewel.is_DestroyAnim = true;
        // The child map uses the spawner's own piece array, so only the rule differs from the
        // plain fill: the queued piece at (1, 0) is passed and the claimed one at (3, 0) ends the
        // region.
        rig.Gc.ChildMapList = [new ChildMap { JewelGribScript = rig.Spawner.JewelGribScript }];
        var region = new List<Vector2>();
        rig.Gc.GetSameTypeJewelPos(0, Vector2.Zero, region, false, 0);
        Assert.Equal([V(0, 0), V(1, 0), V(2, 0)], region);
    }

    [Fact]
    public void A_new_start_cell_is_taken_although_the_grid_holds_nothing_there()
    {
        using var rig = new PieceRig();
        rig.Plain(1, 0, 2);
        rig.Plain(2, 0, 2);
        rig.Plain(0, 1, 3);
        var region = new List<Vector2>();
        // The last argument lets the empty start cell (0, 0) into the region, from where the fill
        // reaches the 2s to its right. The 3 at (0, 1) stays out.
        rig.Gc.GetSameTypeJewelPos(2, Vector2.Zero, region, true);
        Assert.Equal([V(0, 0), V(1, 0), V(2, 0)], region);
    }

    /// <summary>Fits a region of colour-0 pieces on the given cells with the given templates.</summary>
    private static List<MatchingGraphInfo> Fit(PieceRig rig, List<GraphInfo> templates, Vector2 midpos, params Vector2[] cells)
    {
        // The pieces must stand on the board before the call, because a shape takes its colour
        // from them and not from the list of cells.
        foreach (var c in cells) rig.Plain((int)c.X, (int)c.Y, 0);
        rig.Gc.TemplateList = templates;
        var shapes = new List<MatchingGraphInfo>();
        rig.Gc.MatchingGraph([.. cells], shapes, midpos);
        return shapes;
    }

    private static readonly Vector2[] FiveInRow = [V(0, 0), V(1, 0), V(2, 0), V(3, 0), V(4, 0)];

    [Fact]
    public void A_five_line_ranked_first_takes_the_whole_row_with_its_special_on_the_swapped_cell()
    {
        using var rig = new PieceRig();
        // The five-line uses up the row, so nothing is left for the three-line. The wanted cell
        // (1, 0) lies inside the shape and so replaces the template's own middle, which would be
        // (2, 0).
        var shape = Assert.Single(Fit(rig, [Line(1, 5, false, 8), Line(2, 3, false)], V(1, 0), FiveInRow));
        Assert.Equal((1, 8, V(1, 0), 0), (shape.type, shape.power, shape.middlePos, shape.jewelType));
        Assert.Equal(FiveInRow, shape.allPos);
    }

    [Fact]
    public void A_three_line_ranked_first_wins_at_the_leftmost_anchor_and_the_two_left_over_are_dropped()
    {
        using var rig = new PieceRig();
        // The three-line takes (0..2, 0), which leaves (3, 0) and (4, 0): two cells, too few for
        // another fit.
        var shape = Assert.Single(Fit(rig, [Line(1, 3, false), Line(2, 5, false, 8)], V(4, 0), FiveInRow));
        Assert.Equal([V(0, 0), V(1, 0), V(2, 0)], shape.allPos);
        // The preferred cell lies outside the shape: the template's own middle takes the special.
        Assert.Equal(V(1, 0), shape.middlePos);
    }

    [Fact]
    public void Leftovers_are_fitted_again_per_connected_part_of_three_or_more()
    {
        using var rig = new PieceRig();
        // A row at y = 2 with two pairs hanging off it: one shape.
        var pairs = Fit(rig, Threes(), V(1, 2), V(0, 2), V(1, 2), V(2, 2), V(0, 3), V(0, 4), V(2, 1), V(2, 0));
        // The row at y = 2 leaves four cells, but as two separate parts of two, (0, 3..4) and (2,
        // 0..1), so no second shape may appear.
        Assert.Equal([V(1, 2)], pairs.Select(s => s.middlePos));
    }

    [Fact]
    public void A_leftover_column_of_three_becomes_a_second_shape_with_its_template_middle()
    {
        using var rig = new PieceRig();
        var shapes = Fit(rig, Threes(), V(1, 2), V(0, 2), V(1, 2), V(2, 2), V(0, 3), V(0, 4), V(0, 5));
        // Here the rest, (0, 3..5), is one connected part of three. The wanted cell (1, 2) is not
        // in it, so the second shape falls back on the middle of its template, (0, 4).
        Assert.Equal([(1, V(1, 2)), (2, V(0, 4))], shapes.Select(s => (s.type, s.middlePos)));
        Assert.Equal([V(0, 3), V(0, 4), V(0, 5)], shapes[1].allPos);
    }

    [Fact]
    public void A_middle_without_a_piece_takes_the_colour_of_the_first_piece_and_logs_the_empty_cells()
    {
        using var rig = new PieceRig();
        rig.Plain(2, 0, 5);
        rig.Gc.TemplateList = [Line(1, 3, false)];
        var shapes = new List<MatchingGraphInfo>();
        using var log = new LogCapture();
        // The wanted cell (-1, -1) is outside the region, so the middle is (1, 0), which is empty;
        // colour 5 then comes from (2, 0), the only piece. Of the two empty cells only (0, 0) may
        // be logged, not the middle.
        rig.Gc.MatchingGraph([V(0, 0), V(1, 0), V(2, 0)], shapes, V(-1, -1));
        Assert.Equal(5, Assert.Single(shapes).jewelType);
        Assert.Contains("验证错误：(0.0, 0.0)", log.Lines);
        Assert.DoesNotContain(log.Lines, l => l.Contains("(1.0, 0.0)"));
    }
}
