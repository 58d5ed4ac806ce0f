/*
 * Checks how the pause page and the settings panel open, what they tell the player and how they
 * hand the level back. Each test builds a ShellRig, calls the timer or presses a named control,
 * and runs the clock to just before and just after a delay. GameState and Time.TimeScale are the
 * results that matter most: pausing changes the state at once but stops time later, and only a
 * level in the paused state is set going again. The state constants and the Part and Press helpers
 * come from ShellRig.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.play;

/// <summary>The pause page and the settings panel.</summary>
[Collection("game")]
public class PauseTests
{
    [Fact]
    public void Pausing_a_level_in_play_stops_time_half_a_second_later_and_closing_resumes_it()
    {
        using var s = new ShellRig();
        s.Targets((0, 5));
        var t = s.Timer;
        t.PauseClick();
        Assert.Equal(PAUSE, s.Gc.GameState);
        Assert.True(t.pause!.ActiveSelf && t.PopUpUIObj!.ActiveSelf && t.NoSelect!.ActiveSelf);
        // The count still to clear, as the level's own panel shows it.
        Assert.Equal("x5", Part<Text>(t.pause, "TargetBack/Target/1/Count").Content);
        Assert.False(Part(t.pause, "TargetBack/Target/1/State").ActiveSelf);
        // The stop is due at 0.5 s: time still runs at 0.45 s and stands still at 0.55 s.
        s.Run(0.45f);
        Assert.Equal(1, Time.TimeScale);
        s.Run(0.1f);
        Assert.Equal(0, Time.TimeScale);
        Press(t.pause, "Continue");
        Assert.Equal((PLAYING, 1f), (s.Gc.GameState, Time.TimeScale));
        Assert.False(t.NoSelect.ActiveSelf);
    }

    [Fact]
    public void A_pause_closed_within_its_half_second_leaves_the_level_running()
    {
        using var s = new ShellRig();
        s.Timer.PauseClick();
        s.Run(0.2f);
        s.Timer.PopUpUIClose();
        // The extra second carries the clock well past the 0.5 s mark, where a stop still pending
        // from the pause would have set the time scale to 0.
        s.Run(1);
        Assert.Equal((PLAYING, 1f), (s.Gc.GameState, Time.TimeScale));
    }

    /// <summary>
    /// With the level won or lost the page still opens, but the state must not become PAUSE: Resume
    /// would then turn a finished level back into one in play.
    /// </summary>
    [Theory]
    [InlineData(WIN)]
    [InlineData(LOST)]
    public void Pausing_outside_play_opens_the_page_but_keeps_the_state_and_time(int state)
    {
        using var s = new ShellRig();
        s.Gc.GameState = state;
        s.Timer.PauseClick();
        s.Run(1);
        Assert.True(s.Timer.pause!.ActiveSelf);
        Assert.Equal((state, 1f), (s.Gc.GameState, Time.TimeScale));
    }

    [Theory]
    // unlimited hearts, hearts the entry took → the heart and its "-5" shown, the warning
    [InlineData(false, 5, true, "退出会失去五颗红心")]
    [InlineData(false, 0, false, "本关免费，退出不扣红心")]
    [InlineData(true, 0, false, "无限体力期间不扣体力")]
    public void The_pause_page_tells_what_leaving_loses_the_hearts_the_entry_took(bool unlimited, int entryHearts, bool cost, string warning)
    {
        // Must be set before the rig is built. Building it uses the value up, as the 0 below
        // shows, yet the page still reports the 5 hearts taken.
        Timer.EntryHearts = entryHearts;
        using var s = new ShellRig();
        Assert.Equal(0, Timer.EntryHearts);
        DataLoader.player!.InfiniteHeartTime = unlimited ? Clock.Now.AddHours(1) : Clock.Now.AddHours(-1);
        s.Timer.PauseClick();
        Assert.Equal(cost, Part(s.Timer.pause, "Image (1)/Text").ActiveSelf);
        // The label reads "-5" in every row, even where it is hidden, so only its active flag
        // tells whether leaving costs hearts.
        Assert.Equal(("-5", "-5"), (Part<Text>(s.Timer.pause, "Image (1)/Text").Content, Part<Text>(s.Timer.pause, "Image (1)/Text/Text (1)").Content));
        Assert.Equal(warning, Part<Text>(s.Timer.pause, "Image (2)/Text").Content);
    }

    /// <summary>
    /// Both conditions are needed: the state must be PLAYING and at least one move must be left.
    /// The tip is hidden in every row, even when the panel refuses to open.
    /// </summary>
    [Theory]
    [InlineData(PLAYING, 20, true)]
    [InlineData(PLAYING, 0, false)]
    [InlineData(PAUSE, 20, false)]
    [InlineData(WIN, 20, false)]
    public void Settings_open_only_while_a_level_is_played_with_moves_left(int state, int moves, bool opens)
    {
        using var s = new ShellRig();
        (s.Gc.GameState, s.Gc.GameStep) = (state, moves);
        var tip = new GameObject("Tip");
        s.Gc.PopBoomTx.Add(tip);
        s.Timer.SettingShow();
        Assert.False(tip.ActiveSelf);
        Assert.Equal(opens, s.Timer.PauseUI!.ActiveSelf);
        Assert.False(s.Timer.PopUpUIObj!.ActiveSelf);
        Assert.Equal(state, s.Gc.GameState);
    }

    [Fact]
    public void The_settings_panel_wakes_its_controls_after_its_opening_and_its_back_control_closes_it()
    {
        using var s = new ShellRig();
        s.Timer.SettingShow();
        var back = Part(s.Timer.PauseUI, "PauseBack");
        var buttons = new[] { Part<Button>(back, "Leave_Button"), Part<Button>(back, "Close_Button") };
        // The buttons stay disabled while the panel opens: still off after 0.3 s, on by 0.4 s.
        Assert.All(buttons, b => Assert.False(b.Enabled));
        s.Run(0.3f);
        Assert.All(buttons, b => Assert.False(b.Enabled));
        s.Run(0.1f);
        Assert.All(buttons, b => Assert.True(b.Enabled));
        Assert.Equal(Timer.PauseBackOpen, StateAnimator.Current(back));
        buttons[1].OnClick.Invoke();
        s.Frame();
        Assert.Equal(Timer.PauseBackClose, StateAnimator.Current(back));
        // The panel stays active while its closing animation plays, and is hidden between 0.15 s
        // and 0.25 s after the frame that started it.
        s.Run(0.15f);
        Assert.True(s.Timer.PauseUI!.ActiveSelf);
        s.Run(0.1f);
        Assert.False(s.Timer.PauseUI.ActiveSelf);
        Assert.Equal(PLAYING, s.Gc.GameState);
    }

    [Fact]
    public void Leaving_through_the_settings_asks_first_and_the_confirmation_leaves_for_the_home()
    {
        using var s = new ShellRig();
        s.Timer.SettingShow();
        s.Run(0.4f);
        Press(s.Timer.PauseUI, "PauseBack/Leave_Button");
        Assert.False(s.Timer.PauseUI!.ActiveSelf);
        Assert.True(s.Timer.comfirm!.ActiveSelf);
        // The leave button already moves the level to LOST, before the player confirms; the scene
        // load waits for the confirmation's own button.
        Assert.Equal(LOST, s.Gc.GameState);
        Press(s.Timer.comfirm, "Back/Leave");
        s.Frame();
        Assert.Equal(["Load"], s.Loads);
        Assert.Equal(2, Load_MtoP.Type);
    }

    [Theory]
    [InlineData(PAUSE, PLAYING)]
    [InlineData(LOST, LOST)]
    [InlineData(WIN, WIN)]
    public void Only_a_paused_level_resumes(int state, int after)
    {
        using var s = new ShellRig();
        s.Gc.GameState = state;
        // Time starts stopped, so a row that must not resume shows it by the scale staying at 0.
        Time.TimeScale = 0;
        s.Timer.Resume();
        Assert.Equal((after, state == PAUSE ? 1f : 0f), (s.Gc.GameState, Time.TimeScale));
    }
}
