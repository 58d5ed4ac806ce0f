/*
 * Drives the shell's timer frame by frame through ShellRig and checks the clock, the score bar and
 * the ways on to the next level. Each test sets the game state, mode or level first, calls one
 * timer method and then lets frames run. Mode, level and map target are static, so a test that
 * changes the mode sets it back to 1.
 */
using Tavimo.Engine;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play;

/// <summary>The time bar of a timed run, the score bar and next level of the score run, and the next-level button.</summary>
[Collection("game")]
public class ClockTests
{
    [Fact]
    public void A_timed_run_loses_time_only_while_played_and_is_lost_when_it_runs_out()
    {
        using var s = new ShellRig();
        var t = s.Timer;
        t.TimeTick(true);
        Assert.True(t.update!.Enabled);
        // Half the bar after 135 seconds means a run of 270; the last 136 seconds pass its end by
        // one.
        s.Run(135);
        Assert.Equal(0.5f, t.Timebar!.FillAmount, 2);
        s.Gc.GameState = PAUSE;
        s.Run(30);
        Assert.Equal(135, t.GameTime, 0);
        s.Gc.GameState = PLAYING;
        s.Run(136);
        Assert.Equal((LOST, 0f, false), (s.Gc.GameState, t.GameTime, t.update.Enabled));
        Assert.False(t.PopUpUIObj!.ActiveSelf);
    }

    [Fact]
    public void The_ticker_runs_only_for_a_level_entered_from_the_map()
    {
        using var s = new ShellRig();
        // Mode 0 is the score run, where TimeTick(true) must leave the ticker off.
        PLayerInfo.MODE = 0;
        try
        {
            s.Timer.TimeTick(true);
            Assert.False(s.Timer.update!.Enabled);
        }
        finally { PLayerInfo.MODE = 1; }
    }

    [Fact]
    public void The_score_bar_takes_ten_points_a_frame_and_stops_at_the_level_goal_with_the_rest_queued()
    {
        using var s = new ShellRig();
        PLayerInfo.MapPlayer!.Level = 3;
        var t = s.Timer;
        t.ScoreBarProcess(7);
        s.Frame(2);
        // The bar moves in whole tens: 7 queued points add 10 and leave -3 owed.
        Assert.Equal((10, -3, false), (PLayerInfo.Info!.Score, t.ScoreStack, t.startplus));
        // The queue becomes -3 + 15003 = 15000. From 10 to the goal takes 14990, or 1499 frames,
        // and leaves 10 queued.
        t.ScoreBarProcess(15003);
        s.Frame(1600);
        Assert.Equal(15000, PLayerInfo.Info.Score);
        Assert.Equal(10, t.ScoreStack);
        Assert.False(t.startplus);
    }

    [Fact]
    public void The_score_run_moves_on_a_second_after_its_level_is_done()
    {
        using var s = new ShellRig();
        var star = s.Level.Rig.Put(0, 0, 0);
        var other = s.Level.Rig.Put(1, 0, 1);
        s.Gc.JewelStar = star;
        s.Timer.ClassicLvUp();
        Assert.Equal(WIN, s.Gc.GameState);
        Assert.True(s.Timer.NoSelect!.ActiveSelf);
        s.Frame();
        Assert.True(other.render!.GetComponent<Animation>()!.IsPlaying("Disable"));
        Assert.False(star.render!.GetComponent<Animation>()!.IsPlaying("Disable"));
        // Still short of one second; the next 0.2 passes it.
        s.Run(0.9f);
        Assert.Empty(s.Loads);
        s.Run(0.2f);
        Assert.Equal(["PlayScene"], s.Loads);
        Assert.Equal((0, 2), (PLayerInfo.MODE, PLayerInfo.MapPlayer!.Level));
        PLayerInfo.MODE = 1;
    }

    /// <summary>
    /// Level 296 is the last that the map moves on from; 297 gives -1 and no pop-up.
    /// </summary>
    [Theory]
    [InlineData(12, 12, true)]
    [InlineData(296, 296, true)]
    [InlineData(297, -1, false)]
    public void Next_goes_home_where_the_map_moves_on_from_the_level_and_pops_up_the_next(int level, int index, bool popUp)
    {
        using var s = new ShellRig();
        CameraMovement.is_popUp = false;
        PLayerInfo.MapPlayer!.Level = level;
        s.Timer.Next();
        Assert.Equal((index, popUp), (CameraMovement.StarPointMoveIndex, CameraMovement.is_popUp));
        Assert.Equal(2, Load_MtoP.Type);
    }
}
