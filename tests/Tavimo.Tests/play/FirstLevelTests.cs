using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.play;

/// <summary>Level 1 in the real play scene, entered as the level entry does and played through the pointer.</summary>
[Collection("game")]
public class FirstLevelTests
{
    /// <summary>The scripted swaps of the level, two cells each.</summary>
    internal static IEnumerable<Replay.Swap> Scripted(GameController gc)
    {
        for (int k = 0; k + 1 < gc.LimitList.Count && k / 2 < gc.limitStep; k += 2)
            yield return new Replay.Swap((int)gc.LimitList[k].X, (int)gc.LimitList[k].Y, (int)gc.LimitList[k + 1].X, (int)gc.LimitList[k + 1].Y);
    }

    /// <summary>A move on the board, one that clears the target's colour when there is one.</summary>
    internal static Replay.Swap? AnyMove(int colour)
    {
        var sp = Supporter.sp!;
        var grid = JewelSpawner.spawn!.JewelGribScript;
        Replay.Swap? other = null;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (grid[x, y].AliveOrNull() is not { } piece || sp.JustMoveChecker(x, y, piece) is not { } n) continue;
                var swap = new Replay.Swap(x, y, (int)n.jewel.JewelPosition.X, (int)n.jewel.JewelPosition.Y);
                if (piece.jewel.JewelType == colour || n.jewel.JewelType == colour) return swap;
                other ??= swap;
            }
        return other;
    }

    [Fact]
    public void Level_one_is_won_after_its_scripted_swaps_and_shows_the_win_panel()
    {
        using var log = new LogCapture();
        using var s = new Replay.Session(1, 5);
        Assert.True(s.Rest());
        var gc = GameController.action!;
        Assert.Equal((1, 40, 3), (gc.TargetCount, gc.Target![0, 1], gc.limitStep));
        Assert.True(gc.GameStep >= 25);
        foreach (var swap in Scripted(gc)) Assert.False(s.Play(swap));
        Assert.Equal(3, gc.MoveStep);
        for (int move = 0; move < 40 && gc.GameState == 0; move++)
        {
            if (AnyMove(gc.Target[0, 0]) is not { } swap) break;
            Assert.NotNull(s.Play(swap));
        }
        Assert.Equal(2, gc.GameState);
        Assert.Contains("level won", log.Lines);
        Assert.True(gc.winsetp > 0);
        // bonus time turns the steps left into specials and fires them, and those its cascades make
        for (int f = 0; f < 6000 && !gc.isOver; f++) s.Step();
        Assert.Equal(0, gc.GameStep);
        Assert.True(Timer.timer!.PopUpUIObj!.ActiveSelf);
        Assert.True(gc.GoldGet >= 2);
        Assert.True(Timer.timer.WinUI!.ActiveSelf);
        Assert.Equal(0, Prefs.GetInt(DataBaseLoad.MAPFALLTIME));
    }

    private static T Find<T>(GameObject? root, string path) where T : class => root!.Transform.Find(path)!.GameObject.GetComponent<T>()!;

    [Fact]
    public void Level_one_lost_at_its_last_step_offers_a_continue_and_closes_into_the_retry_page_that_restarts_it()
    {
        // A new player, loaded from an empty store by the level entry.
        DataLoader.player = null;
        using var s = new Replay.Session(1, 5, LevelFixtures.ThreeSteps);
        Assert.True(s.Rest());
        var gc = GameController.action!;
        var timer = Timer.timer!;
        Assert.Equal(3, gc.GameStep);
        foreach (var swap in Scripted(gc)) Assert.False(s.Play(swap));
        Assert.Equal((0, 3), (gc.GameStep, gc.GameState));
        Assert.True(timer.NoSelect!.ActiveSelf);
        for (int f = 0; f < 70; f++) s.Step();
        Assert.True(timer.PopUpUIObj!.ActiveSelf);
        Assert.True(timer.outofmove!.ActiveSelf);
        Assert.Equal("步数用完了", Find<Text>(timer.outofmove, "Ribbon/Title").Content);
        Assert.Equal("600", timer.ContinuedTifeCost!.Content);
        // A new player's 500 coins do not reach the price: it shows red and the continue does nothing.
        Assert.Equal(500, DataLoader.player!.soap);
        Assert.Equal(ButtonActionController.Click!.red, timer.ContinuedTifeCost.Color);
        Assert.False(timer.outofmove.Transform.Find("AdsOn")!.GameObject.ActiveSelf);
        Find<Button>(timer.outofmove, "Button/PlayOn").OnClick.Invoke();
        for (int f = 0; f < 30; f++) s.Step();
        Assert.Equal((0, 3, 500), (gc.GameStep, gc.GameState, DataLoader.player.soap));
        Assert.True(timer.outofmove.ActiveSelf);

        Assert.False(timer.CloseBtn[0]!.ActiveSelf);
        timer.CloseBtn[1]!.GetComponent<Button>()!.OnClick.Invoke();
        for (int f = 0; f < 10; f++) s.Step();
        Assert.False(timer.PopUpUIObj.ActiveSelf);
        Assert.True(timer.Replay!.ActiveSelf);
        Assert.Equal("第 1 关", Find<Text>(timer.Replay, "Back/Level").Content);
        Find<Button>(timer.Replay, "Btn/restart/Restart").OnClick.Invoke();
        for (int f = 0; f < 600 && (GameController.action == gc || GameController.action is not { GameState: 0 }); f++) s.Step();
        Assert.NotSame(gc, GameController.action);
        Assert.Equal((3, 0), (GameController.action!.GameStep, GameController.action.GameState));
    }
}

[Collection("game")]
public class IdleFrameTests
{
    [Theory]
    [InlineData(4, 9, false)]
    [InlineData(16, 8, true)]
    public void Frames_on_a_board_at_rest_allocate_nothing(int level, long seed, bool afterAMove)
    {
        // Level 16 at rest after its belts ran checks the pieces they moved on every frame.
        using var s = new Replay.Session(level, seed);
        Assert.True(s.Rest());
        if (afterAMove)
        {
            var grid = JewelSpawner.spawn!.JewelGribScript;
            var swap = Enumerable.Range(0, 81).Select(k => (x: k / 9, y: k % 9))
                .Select(c => grid[c.x, c.y].AliveOrNull() is { } p && Supporter.sp!.JustMoveChecker(c.x, c.y, p) is { } n
                    ? new Replay.Swap(c.x, c.y, (int)n.jewel.JewelPosition.X, (int)n.jewel.JewelPosition.Y) : (Replay.Swap?)null)
                .First(m => m != null)!.Value;
            Assert.Equal(false, s.Play(swap));
            Assert.NotEmpty(GameController.action!.needCheck);
        }
        // The level overview's track stands open over the board; its scroll check runs every frame. Its figure's
        // change of animation every 1.5 s is the skeleton's and is held still here.
        Timer.timer!.Replay!.SetActive(true);
        Timer.timer.LiChengBeiOpen();
        Timer.timer.mapGirl!.GetComponentInChildren<LCBNpc>()!.Enabled = false;
        for (int f = 0; f < 600; f++) s.Step();
        Assert.NotEmpty(Timer.timer.LiChengBeiObj!.GetComponent<LandMark>()!.PointList);
        var hint = Supporter.sp!;
        Assert.True(hint.Enabled && hint.AvaiableMove != null);
        // the measured frames hold two idle hints, each a full scan of the board
        hint.AvaiableMove![0] = new Vector2(-1, -1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 600; f++) s.Step();
        long after = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(Replay.AtRest());
        Assert.NotEqual(new Vector2(-1, -1), hint.AvaiableMove[0]);
        Assert.Equal(0, after - before);
    }
}
