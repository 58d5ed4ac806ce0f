/*
 * Checks what happens when a clear-board level has no move: with moves already made the board is
 * rebuilt from its saved layout, otherwise the level is lost. Level builds the map, the pieces and
 * the notices first and then puts the controller into play. The tests raise Supporter's isNomove
 * by hand or use a stuck board, and run frames of 0.05 s through the notice and the rebuild. A
 * lost level shows as GameState 3 with the controller disabled.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class RetryTests
{
    /// <summary>
    /// A clear-board level of three rows of pieces of two colours (with moves), or with <paramref name="stuck"/> one
    /// row of alternating colours (without), read and built, in play. Cell (0, 0) is stained and (8, 8) has no floor.
    /// </summary>
    private static BoardRig Level(int steps, bool stuck = false)
    {
        var map = new MapFixture("1") { Type = 3, Targets = MapFixture.Grid(Enumerable.Repeat("0", 81).ToArray()), Spawn = 0 };
        // The normal rows put a 1 where (x + y) % 3 is 0, so row 0 starts 1, 0, 0, 1, 0, 0:
        // nothing matches yet, but swapping (3, 0) with the 0 above it does. A single row of 0, 1,
        // 0, 1 can never bring three together.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                map.Piece(x, y, stuck ? (y == 0 ? (x % 2).ToString() : "999") : y < 3 ? ((x + y) % 3 == 0 ? "1" : "0") : "999");
        map.Cell(0, 0, "8").Cell(8, 8, "0");
        var rig = new BoardRig(map.Assets());
        DataLoader.MyData = new();
        rig.Build("1");
        rig.Host.Frame();
        JewelSpawner.spawn!.JewelMapCreate(rig.Grid.JewelMap, false, Vector2.Zero);
        // The notices are empty objects hidden at the start, so ActiveSelf later tells which one
        // the controller has shown.
        var timer = new GameObject("Timer").AddComponent<Timer>();
        (timer.Nomove, timer.Nomove2, timer.NoSelect) = (new GameObject("Nomove"), new GameObject("Nomove2"), new GameObject("NoSelect"));
        foreach (var go in (GameObject[])[timer.Nomove, timer.Nomove2, timer.NoSelect]) go.SetActive(false);
        // With no banner and no start delay, a test's first frame is already in play. The steps
        // value decides the outcome: 0 means that no move was made yet.
        var gc = rig.Gc;
        (gc.GameState, gc.CheckPopUse, gc.StartWait_DELAY, gc.is_start, gc.Is_stop, gc.Is_stable) = (0, true, 0, false, false, true);
        (gc.Step, gc.GameStep, gc.Enabled) = (steps, 12, true);
        return rig;
    }

    [Fact]
    public void A_clear_board_level_without_a_move_is_rebuilt_from_its_saved_layout()
    {
        using var rig = Level(1);
        var gc = rig.Gc;
        var old = JewelSpawner.spawn!.JewelGrib[4, 1]!;
        // Colour 5 is written to the live piece only, so it marks the old board: a rebuild from
        // the saved layout must lose it.
        JewelSpawner.spawn.JewelGribScript[0, 0]!.jewel.JewelType = 5;
        Supporter.sp!.isNomove = true;
        rig.Host.Frame(1, 0.05f);
        Assert.False(gc.Enabled);
        Assert.True(Timer.timer!.Nomove!.ActiveSelf);
        // These frames and the one above make 1.2 s, during which the old pieces must remain; the
        // two frames after them, up to 1.3 s, replace them.
        for (int i = 0; i < 23; i++) rig.Host.Frame(1, 0.05f);
        Assert.False(old.IsDestroyed);
        rig.Host.Frame(2, 0.05f);
        Assert.True(old.IsDestroyed);
        var rebuilt = JewelSpawner.spawn.JewelGribScript[4, 1]!;
        // A new piece starts away from its cell and must reach it within the eight frames below,
        // 0.4 s.
        Assert.NotEqual(new Vector3(4, 1, 0), rebuilt.Transform.LocalPosition);
        for (int i = 0; i < 8; i++) rig.Host.Frame(1, 0.05f);
        Assert.Equal(new Vector3(4, 1, 0), rebuilt.Transform.LocalPosition);
        Assert.NotEqual(5, JewelSpawner.spawn.JewelGribScript[0, 0]!.jewel.JewelType);
        // The rebuild costs the player nothing: the 12 in GameStep and the 1 in Step are
        // unchanged.
        Assert.Equal((0, true, 12, 1), (gc.GameState, gc.Enabled, gc.GameStep, gc.Step));
        Assert.False(Timer.timer.Nomove.ActiveSelf);
    }

    [Fact]
    public void Without_a_move_before_the_first_move_the_level_is_lost_not_rebuilt()
    {
        using var rig = Level(0);
        using var log = new LogCapture();
        // This board does have moves; raising the flag by hand is what makes the controller act.
        Supporter.sp!.isNomove = true;
        rig.Host.Frame(5, 0.05f);
        Assert.False(Timer.timer!.Nomove!.ActiveSelf);
        Assert.Equal((3, false), (rig.Gc.GameState, rig.Gc.Enabled));
        Assert.True(Timer.timer.NoSelect!.ActiveSelf);
        Assert.Contains(log.Errors, e => e.Contains("no move before the first move"));
    }

    [Fact]
    public void The_rebuild_restores_the_saved_cells_and_masks_and_keeps_the_saved_layout_apart()
    {
        using var rig = Level(2);
        var grid = rig.Grid;
        var saved = rig.Gc.backup.cellMap[0];
        var stain = rig.Cell(0, 0);
        // The value is read before the wash brings it to 0, so the rebuilt cell is compared with
        // the level's start.
        int layers = stain.cell.CellType;
        Assert.Equal(CellObj.CellType.SoapWater, stain.cell.Type);
        stain.SoapAllCash(0);
        rig.Host.Frame();
        Assert.Equal(0, stain.cell.CellType);
        Supporter.sp!.isNomove = true;
        // 36 frames make 1.8 s, just beyond the 1.7 s after which play has resumed in the rebuild
        // test above.
        rig.Host.Frame(36, 0.05f);
        Assert.True(rig.Gc.Enabled);
        var rebuilt = rig.Cell(0, 0);
        Assert.NotSame(stain, rebuilt);
        Assert.Equal((CellObj.CellType.SoapWater, layers), (rebuilt.cell.Type, rebuilt.cell.CellType));
        Assert.Null(grid.GribCellObj[8, 8]);
        // The cell without a floor must have exactly one mask after the rebuild, so the masks of
        // the first build may not pile up.
        var mask = Assert.Single(rig.Gc.Mask_list!);
        Assert.Equal(new Vector3(8, 8, 0), mask.Transform.LocalPosition);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                Assert.Equal(saved[x, y].Type, grid.CellMap[x, y].Type);
                // Equal values in separate objects: if the live map shared its cells with the
                // saved one, play would alter the layout that a rebuild starts from. The write to
                // (0, 0) below tests this directly.
                Assert.NotSame(saved[x, y], grid.CellMap[x, y]);
            }
        grid.CellMap[0, 0].Type = 1;
        Assert.Equal(8, saved[0, 0].Type);
    }

    [Fact]
    public void A_rebuilt_board_without_a_move_loses_the_level_instead_of_rebuilding_again()
    {
        using var rig = Level(1, stuck: true);
        using var log = new LogCapture();
        // The stuck board raises the flag itself while it is built, and its rebuild restores the
        // same single row, so the second check finds no move either.
        Assert.True(Supporter.sp!.isNomove);
        rig.Host.Frame(36, 0.05f);
        Assert.Equal((3, false), (rig.Gc.GameState, rig.Gc.Enabled));
        // One rebuild only: its board is checked once and the level ends there.
        Assert.Single(log.Errors, e => e.Contains("rebuilt board has no move"));
    }
}
