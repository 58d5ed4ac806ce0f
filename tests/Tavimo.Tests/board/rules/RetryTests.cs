/*
 * Covers a clear-board level that runs out of moves: once a step has been made the board is
 * rebuilt from its saved layout, but before the first step the level is lost. Level builds the
 * board and puts the controller into play by hand. Each test then sets Supporter.sp.isNomove
 * itself and steps frames of 0.05 s, reading the outcome from the rig and the static Timer.timer.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class RetryTests
{
    /// <summary>A clear-board level of three rows of pieces of two colours (with moves), read and built, in play.</summary>
    private static BoardRig Level(int steps)
    {
        var map = new MapFixture("1") { Type = 3, Targets = MapFixture.Grid(Enumerable.Repeat("0", 81).ToArray()), Spawn = 0 };
        // Type "1" sits where (x + y) % 3 is 0, so row 0 reads 1 0 0 1 0 0 1 0 0 and no row or
        // column starts with three alike.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) map.Piece(x, y, y < 3 ? ((x + y) % 3 == 0 ? "1" : "0") : "999");
        var rig = new BoardRig(map.Assets());
        DataLoader.MyData = new();
        rig.Build("1");
        rig.Host.Frame();
        JewelSpawner.spawn!.JewelMapCreate(rig.Grid.JewelMap, false, Vector2.Zero);
        var timer = new GameObject("Timer").AddComponent<Timer>();
        (timer.Nomove, timer.Nomove2, timer.NoSelect) = (new GameObject("Nomove"), new GameObject("Nomove2"), new GameObject("NoSelect"));
        foreach (var go in (GameObject[])[timer.Nomove, timer.Nomove2, timer.NoSelect]) go.SetActive(false);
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
        // The layout holds only types 0 and 1, so a 5 still here at the end would mean the cell
        // was not restored.
        JewelSpawner.spawn.JewelGribScript[0, 0]!.jewel.JewelType = 5;
        Supporter.sp!.isNomove = true;
        rig.Host.Frame(1, 0.05f);
        Assert.False(gc.Enabled);
        Assert.True(Timer.timer!.Nomove!.ActiveSelf);
        // With the frame above this makes 24 frames, or 1.2 s, and the old piece still stands; two
        // more frames, at 1.3 s, see it destroyed.
        for (int i = 0; i < 23; i++) rig.Host.Frame(1, 0.05f);
        Assert.False(old.IsDestroyed);
        rig.Host.Frame(2, 0.05f);
        Assert.True(old.IsDestroyed);
        var rebuilt = JewelSpawner.spawn.JewelGribScript[4, 1]!;
        Assert.NotEqual(new Vector3(4, 1, 0), rebuilt.Transform.LocalPosition);
        for (int i = 0; i < 8; i++) rig.Host.Frame(1, 0.05f);
        Assert.Equal(new Vector3(4, 1, 0), rebuilt.Transform.LocalPosition);
        Assert.NotEqual(5, JewelSpawner.spawn.JewelGribScript[0, 0]!.jewel.JewelType);
        // Step and GameStep keep their values, so the rebuild costs the player nothing.
        Assert.Equal((0, true, 12, 1), (gc.GameState, gc.Enabled, gc.GameStep, gc.Step));
        Assert.False(Timer.timer.Nomove.ActiveSelf);
    }

    [Fact]
    public void Without_a_move_before_the_first_move_the_level_is_lost_not_rebuilt()
    {
        using var rig = Level(0);
        using var log = new LogCapture();
        Supporter.sp!.isNomove = true;
        rig.Host.Frame(5, 0.05f);
        Assert.False(Timer.timer!.Nomove!.ActiveSelf);
        Assert.Equal((3, false), (rig.Gc.GameState, rig.Gc.Enabled));
        Assert.True(Timer.timer.NoSelect!.ActiveSelf);
        Assert.Contains(log.Errors, e => e.Contains("no move before the first move"));
    }
}
