/*
 * Tests how matching pieces are collected into shapes. GetRow, GetCollumn and GetFourfold gather
 * neighbours of one colour around a piece, Ulti.ListPlus merges a column and a row into one shape,
 * and RuleChecker compares the board with the templates and queues what it finds in destroyList.
 * The order of the returned lists is part of what is asserted, with the starting piece last.
 */
using System.Numerics;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

[Collection("game")]
public class GatherTests
{
    [Fact]
    public void A_row_needs_two_matching_neighbours_and_colours_above_7_never_line_up()
    {
        using var rig = new PieceRig();
        var me = rig.Plain(1, 0, 2);
        rig.Plain(2, 0, 2);
        // One neighbour gives an empty list, not a list of two; with both sides filled, the count
        // of 3 includes the piece itself.
        Assert.Empty(me.GetRow(V(1, 0), 2, me, false));
        rig.Plain(0, 0, 2);
        Assert.Equal(3, me.GetRow(V(1, 0), 2, me, false).Count);
        // The same complete row is recoloured to 8, so an empty result can only come from the
        // colour limit.
        foreach (var p in new[] { rig.At(0, 0)!, me, rig.At(2, 0)! }) p.jewel.JewelType = 8;
        Assert.Empty(me.GetRow(V(1, 0), 8, me, false));
        Assert.Empty(me.GetCollumn(V(1, 0), 8, me, false));
        Assert.Empty(me.GetFourfold(V(1, 0), 8, me, false));
    }

    [Fact]
    public void A_locked_diagonal_of_the_colour_completes_a_square()
    {
        using var rig = new PieceRig();
        var me = rig.Plain(0, 0, 1);
        rig.Plain(1, 0, 1);
        rig.Plain(0, 1, 1);
        rig.Plain(1, 1, 1).jewel.Type = JewelObj.Type.JewelLock;
        var square = me.GetFourfold(V(0, 0), 1, me, false);
        // The order is right, above, diagonal, then the piece itself; a lock on the diagonal does
        // not keep it out.
        Assert.Equal([rig.At(1, 0)!, rig.At(0, 1)!, rig.At(1, 1)!, me], square);
    }

    [Fact]
    public void A_column_of_four_wins_over_a_row_of_four()
    {
        using var rig = new PieceRig();
        var me = rig.Plain(4, 4, 0);
        // Leaves out y = 4, where the piece itself stands, giving y = 2, 3, 5, 6; the row has the
        // same x values, so both arms are equally long.
        var column = Enumerable.Range(0, 9).Where(y => y != 4 && y is >= 2 and <= 6).Select(y => rig.Plain(4, y, 0)).ToList();
        var row = Enumerable.Range(2, 5).Where(x => x != 4).Select(x => rig.Plain(x, 4, 0)).ToList();
        var shape = Ulti.ListPlus(column, row, [], me, V(4, 4));
        Assert.Equal([.. column, me], shape.Take(5));
        // One extra piece may follow the column, but it has to come from the row.
        Assert.True(shape.Count <= 6 && shape.Skip(5).All(row.Contains));
    }

    [Fact]
    public void An_L_drops_the_lone_piece_below_a_column_of_three()
    {
        using var rig = new PieceRig();
        var me = rig.Plain(4, 4, 0);
        // Listed from the top: two pieces above the centre and one below. The one at (4, 3) is
        // left out, so the shape is two above, two to the right and the centre.
        var column = new List<JewelObj> { rig.Plain(4, 6, 0), rig.Plain(4, 5, 0), rig.Plain(4, 3, 0) };
        var row = new List<JewelObj> { rig.Plain(5, 4, 0), rig.Plain(6, 4, 0) };
        var shape = Ulti.ListPlus(column, row, [], me, V(4, 4));
        Assert.Equal([column[0], column[1], row[0], row[1], me], shape);
    }

    [Fact]
    public void The_settle_check_queues_the_shapes_through_the_piece_and_marks_their_pieces()
    {
        using var rig = new PieceRig();
        // RuleChecker matches against these templates, so they must be set before it is called.
        rig.Gc.TemplateList = Threes();
        var me = rig.Plain(1, 0, 3);
        rig.Plain(0, 0, 3);
        rig.Plain(2, 0, 3);
        var none = rig.Plain(5, 5, 0);
        // Code 99 is no matching colour. This piece is checked first, while the queue is still
        // empty, so that a wrong entry would show.
        none.jewel.JewelType = 99;
        none.RuleChecker();
        Assert.Empty(rig.Gc.destroyList);
        me.RuleChecker();
        var shape = Assert.Single(rig.Gc.destroyList);
        Assert.Equal((V(1, 0), 0f), (shape.middlePos, shape.fTime));
        // All three pieces are marked as being in a shape, though the check ran on the middle one
        // alone.
        Assert.True(rig.At(0, 0)!.is_Indestroy && me.is_Indestroy && rig.At(2, 0)!.is_Indestroy && me.Checked);
        Assert.False(none.is_Indestroy || none.Checked);
    }
}
