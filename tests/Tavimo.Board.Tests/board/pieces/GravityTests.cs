/*
 * Tests how pieces fall, slide sideways and leave the board at the bottom. Boards are drawn as
 * column strings, and getNewPosition moves a piece in the grid at once while recording the walk in
 * its jewelMove, as step kinds in stepList and cells in posList. The grid and the recorded walk
 * are therefore checked without running frames. The last tests call jewlStarCheck, which collects
 * a fall item on the bottom row, updates the targets and starts the drop again.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class GravityTests
{
    private const string Full = "ooooooooo";

    /// <summary>
    /// Character i of a column is row 8 - i. In the third case the piece drops from (0, 6) to (0,
    /// 4), slides right to (1, 3) under the iron at (1, 4), and drops to (1, 1): steps 1, 3, 1,
    /// where 1 is down and 3 a slide to the right. A slide needs a blocker above the side cell with
    /// no piece between them that could fall in.
    /// </summary>
    public static TheoryData<string, string[], int, int, int, int, string> Falls => new()
    {
        // Case, columns 0… top first (the rest full), the falling piece's cell, where it ends, its step kinds.
        { "through a gap", ["....o .oo"], 0, 4, 0, 2, "1" },
        { "past a lock overlay", ["....oL.oo"], 0, 4, 0, 2, "1" },
        { "down, into an iron's shadow, down", ["..o..oooo", "ooooI...o"], 0, 6, 1, 1, "1,3,1" },
        { "right before left", [Full, Full, Full, "....I.ooo", "....ooooo", "....I.ooo"], 4, 4, 5, 3, "3" },
        { "no blocker above the side cell", [Full, Full, Full, Full, "....ooooo", "......ooo"], 4, 4, 4, 4, "" },
        { "a feeder below the blocker", [Full, Full, Full, Full, "....ooooo", "..I.o.ooo"], 4, 4, 4, 4, "" },
        { "an air wall beside", [Full, Full, Full, Full, "....ooooo", "....#.ooo"], 4, 4, 5, 3, "3" },
    };

    [Theory]
    [MemberData(nameof(Falls))]
    public void A_piece_falls_and_slides_by_the_cells_below_and_beside_it(string name, string[] columns, int x, int y, int endX, int endY, string steps)
    {
        _ = name;
        using var rig = new DropRig(DropRig.Columns(columns));
        var piece = rig.Factory.JewelGribScript[x, y]!;
        piece.getNewPosition(false, false);
        Assert.Equal(new Vector2(endX, endY), piece.jewel.JewelPosition);
        Assert.Same(piece, rig.Factory.JewelGribScript[endX, endY]);
        Assert.Equal(steps, string.Join(",", piece.jewelMove!.stepList));
        // A piece with no steps is at rest; one that has started a walk is not yet stable.
        Assert.Equal(steps == "", piece.jewel.is_Stable);
        // A moved piece must give up its old cell, or it would stand in the grid twice.
        if (endX != x || endY != y) Assert.Null(rig.Factory.JewelGribScript[x, y]);
    }

    [Theory]
    [InlineData(JewelObj.Type.Fall)]
    [InlineData(JewelObj.Type.MoveIce)]
    [InlineData(JewelObj.Type.Qiqiu)]
    public void Fall_items_ice_blocks_and_balloons_never_slide(JewelObj.Type kind)
    {
        // The same board as the "right before left" case, where an ordinary piece slides to (5,
        // 3), so staying put is due to the type.
        using var rig = new DropRig(DropRig.Columns(Full, Full, Full, "....I.ooo", "....ooooo", "....I.ooo"));
        var piece = rig.Factory.JewelGribScript[4, 4]!;
        piece.jewel.Type = kind;
        piece.getNewPosition(false, false);
        Assert.Equal(new Vector2(4, 4), piece.jewel.JewelPosition);
    }

    [Fact]
    public void A_second_fall_during_a_walk_extends_the_walk()
    {
        using var rig = new DropRig(DropRig.Columns("....o.ooo"));
        var piece = rig.Factory.JewelGribScript[0, 4]!;
        piece.getNewPosition(false, false);
        var mover = piece.jewelMove!;
        var steps = mover.stepList;
        // Both grids have to be emptied by hand, since destroying the object does not clear its
        // script's cell.
        EngineObject.DestroyImmediate(rig.Factory.JewelGrib[0, 2]!);
        rig.Factory.JewelGribScript[0, 2] = null;
        piece.getNewPosition(false, false);
        // The second call must add to the walk already under way: same list object, with (0, 2)
        // after (0, 3), and Step still at the first entry.
        Assert.Same(steps, mover.stepList);
        Assert.Equal([new Vector2(0, 3), new Vector2(0, 2)], mover.posList);
        Assert.Equal(0, mover.Step);
    }

    [Theory]
    [InlineData(2, 1, 1, 0, 2)]
    [InlineData(0, 0, 0, 0, 0)]
    public void A_fall_item_on_the_bottom_cell_counts_for_each_open_fall_target(int fall, int fallB, int fallLeft, int fallBLeft, int flights)
    {
        using var rig = new DropRig(DropRig.Columns());
        var gc = rig.Gc;
        gc.Target = new[,] { { 11, fall }, { 34, fallB }, { 0, 5 } };
        var item = rig.Factory.JewelGribScript[3, 0]!;
        item.jewel.Type = JewelObj.Type.Fall;
        // Drops the calls logged during setup, so that the count below covers this check alone.
        gc.Calls.Clear();
        item.jewlStarCheck(11);
        Assert.Equal((fall == 0 ? 0 : fallLeft, fallB == 0 ? 0 : fallBLeft, 5), (gc.Target[0, 1], gc.Target[1, 1], gc.Target[2, 1]));
        Assert.Equal(flights, gc.CollectPlayCount);
        Assert.Equal(flights, gc.FallCollectType.Count);
        // Both win checks are expected even when neither fall target is open, and the item is
        // removed in that case too.
        Assert.Equal(2, gc.Calls.Count(c => c == "WinChecker(0)" || c == "WinChecker(1)"));
        Assert.Null(rig.Factory.JewelGribScript[3, 0]);
        Assert.True(item.GameObject.IsDestroyed);
        // Collecting the item leaves a hole, so the drop must be running again with no delay.
        Assert.True(rig.Drop.Enabled);
        Assert.Equal(0, rig.Drop.DELAY);
        Assert.True(gc.Enabled);
    }

    [Fact]
    public void A_fall_item_above_the_bottom_cell_stays()
    {
        using var rig = new DropRig(DropRig.Columns());
        rig.Gc.Target = new[,] { { 11, 2 } };
        // Row 1 is one above the bottom, so the check must leave both the target and the piece
        // alone.
        var item = rig.Factory.JewelGribScript[3, 1]!;
        item.jewel.Type = JewelObj.Type.Fall;
        item.jewlStarCheck(11);
        Assert.Equal(2, rig.Gc.Target[0, 1]);
        Assert.Same(item, rig.Factory.JewelGribScript[3, 1]);
    }
}
