/*
 * Plays level 15 from loading to rest in a full replay session, stepping frames by hand. Once the
 * guide has started, the gifted hammer is armed through its slot button and struck by a pointer
 * press on the board. The stock, the label, the move count and the stored guide flag are then
 * checked together.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.play.boosters;

/// <summary>Level 15 in the real play scene on a fresh store: the gift, the slot's guide, the hammer struck through the pointer.</summary>
[Collection("game")]
public class HammerLevelTests
{
    [Fact]
    public void The_gifted_single_hammer_strikes_the_marked_piece_and_counts_as_a_move()
    {
        using var log = new LogCapture();
        using var s = new Replay.Session(15, 3);
        while (s.Loading)
        {
            Thread.Sleep(1);
            s.Step();
        }
        // The frame limit ends the wait if the guide does not start, so the checks below fail
        // instead of the test hanging.
        for (int f = 0; f < 600 && PlayGuideCtrl._guide is not { is_start: true }; f++) s.Step();
        var gc = GameController.action!;
        var p = DataLoader.player!;
        Assert.Equal(3, p.SingleBoom);
        Assert.Equal("3", gc.PropSlots[0].Count!.Content);
        Assert.True(gc.PropSlots[1].Locked && gc.PropSlots[2].Locked);

        gc.PropSlots[0].Button!.OnClick.Invoke();
        Assert.True(gc.PopBoom);
        var target = JewelSpawner.spawn!.JewelGribScript[4, 4]!;
        Assert.Equal(JewelObj.Type.Jewel, target.jewel.Type);
        s.Platform.PointerDown(ScreenSpace.ToScreen(new Vector3(4, 4, 0)));
        // A frame runs between press and release so that the game sees the pointer down before it
        // goes up.
        s.Step();
        s.Platform.PointerUp();
        for (int f = 0; f < 60; f++) s.Step();
        Assert.Equal((2, 1), (p.SingleBoom, gc.MoveStep));
        Assert.Equal("2", gc.PropSlots[0].Count!.Content);
        Assert.Equal(1, Prefs.GetInt("PROPGUIDE2"));
        Assert.True(s.Rest());
        Assert.Equal(25, gc.GameStep);
    }
}
