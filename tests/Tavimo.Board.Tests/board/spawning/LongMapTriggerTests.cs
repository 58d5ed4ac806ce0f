/*
 * Checks what sets a long map scrolling and how stored pieces refill the board. Window builds a
 * full 9 by 9 board that poses as the visible part of 27 rows, and Replace swaps single pieces for
 * eggs or fall items. checkMoveOnClear and checkMoveOnFall decide on a scroll and start it through
 * shared spawner fields, which the tests read without running a frame. longMapNewJewel takes
 * pieces from the stored rows above the window.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LongMapTriggerTests
{
    /// <summary>A plain board standing for a long map of 27 rows with its window at <paramref name="row"/>, source and target rows 3 and 6.</summary>
    private static PieceRig Window(int row, int source = 3, int target = 6)
    {
        var rig = new PieceRig(weights: [50, 50]);
        var grid = rig.Rig.Grid;
        (grid.isLongMap, grid.longMapMaxRow, grid.curlongMapRow, grid.LongMapSourceRow, grid.LongMapTargetRow) = (true, 27, row, source, target);
        (grid.longMapJewelData, grid.longMapCellData) = (new JewelLogicInfo?[9, 27], new GribCellLogicInfo?[9, 27]);
        // Alternating colours leave no two equal neighbours in a row or column, and the board
        // starts without eggs or fall items, so each test adds its own trigger.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) rig.Plain(x, y, (x + y) % 2);
        return rig;
    }

    private static void Replace(PieceRig rig, int x, int y, int code)
    {
        // Immediate destruction frees the cell before Put fills it in the same frame.
        EngineObject.DestroyImmediate(rig.At(x, y)!.GameObject);
        rig.Put(x, y, code);
    }

    /// <summary>
    /// Row 0 is the bottom, with nothing left to scroll to. In the last case a scroll is already
    /// running: the answer is still true, but no new one is started.
    /// </summary>
    [Theory]
    [InlineData(9, false, false, true)]
    [InlineData(0, false, false, false)]
    [InlineData(9, true, false, false)]
    [InlineData(9, false, true, true)]
    public void A_settled_window_without_eggs_moves_one_part_down(int row, bool egg, bool running, bool answer)
    {
        using var rig = Window(row);
        if (egg) Replace(rig, 8, 8, 70);
        var spawner = rig.Spawner;
        // A negative count scrolls up, so a direction that is still not down afterwards shows that
        // the running scroll was left alone.
        if (running) spawner.moveWholeJewel(0.5f, -1);
        Assert.Equal(answer, spawner.checkMoveOnClear());
        if (running) Assert.False(spawner.bMoveWholeJewelDown);
        else if (answer) Assert.Equal((true, 0.2f, 8), (spawner.bMoveWholeJewelDown, spawner.MoveWholeJewelLineTime, spawner.curLeftMoveWholeJewelLine));
        else Assert.False(spawner.bMoveWholeJewel);
    }

    /// <summary>
    /// The same two items give 4 rows from window row 9 but only 2 from row 2, where the map ends.
    /// Upwards, a stored item at row 12 with target 2 gives 12 − 2 = 10 rows. An item on the board
    /// goes before a stored one: y 4 gives 4 − 2 = 2 despite the one at row 20. Ten rows run at 0.1
    /// s each, five at 0.2 s, four or fewer at 0.3 s.
    /// </summary>
    [Theory]
    // window row, fall items on the board ("x,y"), stored fall item row (−1 none), target: down rows (negative up), seconds a row
    [InlineData(9, "0,0 5,1", -1, 6, 4, 0.3f)]
    [InlineData(2, "0,0 5,1", -1, 6, 2, 0.3f)]
    [InlineData(9, "5,2", -1, 6, 0, 0)]
    [InlineData(0, "", 12, 2, -10, 0.1f)]
    [InlineData(0, "", 14, 9, -5, 0.2f)]
    [InlineData(0, "", 10, 9, -1, 0.3f)]
    [InlineData(0, "3,4", 20, 2, -2, 0.3f)]
    [InlineData(0, "3,1", 20, 2, 0, 0)]
    public void The_window_follows_the_fall_items(int row, string items, int stored, int target, int rows, float seconds)
    {
        using var rig = Window(row, 3, target);
        foreach (var at in items.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            Replace(rig, at[0] - '0', at[2] - '0', 13);
        if (stored >= 0) rig.Rig.Grid.longMapJewelData![6, stored] = new JewelLogicInfo { txtId = 13, Type = Kind.Fall };
        var spawner = rig.Spawner;
        Assert.Equal(rows != 0, spawner.checkMoveOnFall());
        Assert.Equal(rows != 0, spawner.bMoveWholeJewel);
        if (rows == 0) return;
        // The counter holds the rows still to come after the one under way, so a scroll of 4
        // starts with 3.
        Assert.Equal((rows > 0, Math.Abs(rows) - 1, seconds), (spawner.bMoveWholeJewelDown, spawner.curLeftMoveWholeJewelLine, spawner.MoveWholeJewelLineTime));
    }

    [Fact]
    public void The_refill_takes_the_nearest_stored_piece_and_the_stored_column_closes_up()
    {
        using var rig = Window(9);
        var stored = rig.Rig.Grid.longMapJewelData!;
        // The window at row 9 shows rows 9 to 17, which makes 18 the first stored row above it.
        // Row 19 is left empty on purpose.
        int top = 18;
        var second = stored[3, top + 2] = new JewelLogicInfo { txtId = 2, Type = Kind.Jewel, JewelType = 2 };
        var third = stored[3, top + 3] = new JewelLogicInfo { txtId = 9, Type = Kind.Iron, JewelType = 99 };
        stored[3, top] = new JewelLogicInfo { txtId = 26, Type = Kind.Ice, JewelType = 99 };
        var spawner = rig.Spawner;
        // A fixed kind heads the column: no stored piece comes in.
        Assert.Null(spawner.longMapNewJewel(3, 8));
        // A refused refill must leave the stored column untouched.
        Assert.Equal(26, stored[3, top]!.txtId);
        stored[3, top] = new JewelLogicInfo { txtId = 4, Type = Kind.Jewel, JewelType = 4 };
        third.Type = Kind.Jewel;
        third.txtId = 5;
        EngineObject.DestroyImmediate(rig.At(3, 8)!.GameObject);
        var go = spawner.longMapNewJewel(3, 8)!;
        var piece = go.GetComponent<JewelObj>()!;
        Assert.Equal((4, Kind.Jewel), (piece.jewel.JewelType, piece.jewel.Type));
        Assert.Equal((new Vector3(3, 8, 0), new Vector2(3, 8)), (go.Transform.LocalPosition, piece.jewel.JewelPosition));
        // Unlike a piece built for scrolling, this one is entered in both board arrays at once.
        Assert.Equal((go, piece, piece), (spawner.JewelGrib[3, 8], spawner.JewelGribScript[3, 8], spawner.JewelScript));
        Assert.True(go.GetComponent<BoxCollider2D>()!.Enabled);
        // Records move down from one occupied slot to the next and the gap stays where it was: 20
        // goes to 18, 21 goes to 20, and 19 remains null.
        Assert.Equal((second, null, third), (stored[3, top], stored[3, top + 1], stored[3, top + 2]));
        // The topmost slot that was emptied, row 21, gets a new plain record, so the column never
        // runs short by the piece taken. Its colour is 0 or 1 because the rig has weights for two
        // colours.
        var fresh = stored[3, top + 3]!;
        Assert.Equal((7, Kind.Jewel, 1, 0), (fresh.txtId, fresh.Type, fresh.JewelLife, fresh.JewelPower));
        Assert.InRange(fresh.JewelType, 0, 1);
        // Nothing within reach above the window: the refill makes its own piece.
        Assert.Null(spawner.longMapNewJewel(5, 8));
    }
}
