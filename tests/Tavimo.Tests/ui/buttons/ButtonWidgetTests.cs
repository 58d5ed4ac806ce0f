/*
 * Runs the button components, the pulsing panels and the progress label in a small test scene and
 * steps it frame by frame. The button tests get their subject from Button, which also records
 * clicks, then press it through Tap or the rig and step frames until a wait has run out. Waits are
 * given in seconds while the tests count frames, 60 to the second. Time scale, frame count and the
 * label's _instance are static state, so a test that changes the scale has to put it back.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

/// <summary>
/// xUnit runs the classes of one collection one after another. Without the shared name, another
/// class could change the static Time in the middle of a test here.
/// </summary>
[Collection("game")]
public class ButtonWidgetTests
{
    /// <summary>A 200 × 100 button at the centre with the buttons' animator, counting its clicks.</summary>
    private static (Button button, List<int> clicks) Button<T>(WidgetRig rig, Action<T>? setup = null) where T : Component, new()
    {
        var button = Ui.Button("Button", rig.Root, "按钮", Vector2.Zero, new Vector2(200, 100));
        button.PressedScale = 1;
        ButtonClips.AddTo(button.GameObject);
        var clicks = new List<int>();
        // Storing the frame number instead of raising a counter lets one list show both how often
        // and when a click fired.
        button.OnClick.AddListener(() => clicks.Add(Time.FrameCount));
        Ui.AddConfigured<T>(button.GameObject, c => setup?.Invoke(c));
        // The frame comes after the setup, so the component has its values before a test presses
        // the button.
        rig.Frame();
        return (button, clicks);
    }

    /// <summary>
    /// Without a release point the pointer goes up where it went down. With one, the move comes
    /// before Up, so the release is read at the new place.
    /// </summary>
    private static void Tap(WidgetRig rig, Vector2 at, Vector2? release = null)
    {
        rig.Down(at);
        if (release is { } to) rig.MoveTo(to);
        rig.Up();
    }

    [Fact]
    public void A_click_button_fires_its_wait_later_in_real_time_even_while_paused_and_then_rests_a_second()
    {
        using var rig = new WidgetRig();
        var (button, clicks) = Button<UIButtonClick>(rig, c => c.WaitTime = 0.3f);
        Time.TimeScale = 0;
        // An assertion that throws would otherwise leave the static scale at 0 for the tests that
        // follow.
        try
        {
            Tap(rig, Vector2.Zero);
            int released = Time.FrameCount;
            Assert.Equal(ButtonClips.Press, StateAnimator.Current(button.GameObject));
            Assert.False(button.Enabled); // the engine's own click is off from now on
            rig.Frame(30);
            Assert.Single(clicks);
            // 0.3 s × 60 = 18 frames after the release, with one more allowed. The scale is 0
            // here, so a wait measured in game time would not end.
            Assert.InRange(clicks[0] - released, 18, 19);
            Assert.False(button.GetComponent<Animator>()!.Enabled);

            Tap(rig, Vector2.Zero); // within the second
            rig.Frame(30);
            Assert.Single(clicks);
            // The second tap came 30 frames after the first and was swallowed. After these 10, at
            // least 30 + 30 + 10 = 70 frames have passed, more than the 60 of the resting second,
            // so the next tap counts.
            rig.Frame(10);
            Tap(rig, Vector2.Zero);
            rig.Frame(30);
            Assert.Equal(2, clicks.Count);
        }
        finally { Time.TimeScale = 1; }
    }

    /// <summary>
    /// The limit is exclusive: 99 units fire, exactly 100 do not. The button reaches 100 by 50
    /// units from its centre, so a press at (90, 40) is inside it while a release such as (189, 40)
    /// is outside.
    /// </summary>
    [Theory]
    [InlineData(99f, 0f, true)]
    [InlineData(100f, 0f, false)]
    [InlineData(0f, -100f, false)]
    public void A_click_button_counts_only_a_release_within_100_of_its_press(float dx, float dy, bool fires)
    {
        using var rig = new WidgetRig();
        var (_, clicks) = Button<UIButtonClick>(rig, c => c.WaitTime = 0.1f);
        var press = new Vector2(90, 40);
        Tap(rig, press, press + new Vector2(dx, dy)); // released off the button, so the engine sends no click of its own
        rig.Frame(20);
        Assert.Equal(fires, clicks.Count == 1);
    }

    [Fact]
    public void A_close_button_fires_once_for_two_quick_releases_and_plays_its_clip_twice()
    {
        using var rig = new WidgetRig();
        var (button, clicks) = Button<UIButtonClose>(rig);
        var animator = button.GetComponent<Animator>()!;
        Tap(rig, Vector2.Zero);
        Assert.Single(clicks);
        Assert.Equal(ButtonClips.Close, StateAnimator.Current(button.GameObject));
        rig.Frame(10);
        // Taken just before the second tap. A clip that merely played on would show a later time
        // afterwards, so a smaller one proves a restart.
        float played = animator.GetCurrentStateInfo().NormalizedTime;
        Tap(rig, Vector2.Zero); // 0.2 s after the first
        Assert.Single(clicks);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime < played, "the clip started again");
        rig.Frame(30);
        var close = button.GetComponent<UIButtonClose>()!;
        Assert.True(button.Enabled && !close.is_click);
        Tap(rig, Vector2.Zero);
        Assert.Equal(2, clicks.Count);
    }

    /// <summary>
    /// 0.1 s is 6 frames, and the samples after 4 and 8 frames lie on either side of it. The
    /// pointer is not released, so the press alone must start the clip.
    /// </summary>
    [Theory]
    [InlineData(1, ButtonClips.Shake)]
    [InlineData(0, ButtonClips.Press)]
    public void A_resizing_button_plays_its_clip_a_tenth_of_a_second_after_the_press(int type, string clip)
    {
        using var rig = new WidgetRig();
        var (button, _) = Button<ButtonChangeSize>(rig, c => c.type = type);
        rig.Down(Vector2.Zero);
        rig.Frame(4);
        Assert.Equal(StateAnimator.Rest, StateAnimator.Current(button.GameObject));
        rig.Frame(4);
        Assert.Equal(clip, StateAnimator.Current(button.GameObject));
    }

    [Theory]
    [InlineData(1, ButtonClips.Claim)]
    [InlineData(2, ButtonClips.RedDot)]
    public void A_shaking_badge_sets_its_flag_whenever_it_is_shown(int type, string flag)
    {
        using var rig = new WidgetRig();
        var (button, _) = Button<BtnDouDong>(rig, c => c.Type = type);
        rig.Frame(2);
        Assert.Equal(flag, StateAnimator.Current(button.GameObject));
        var animator = button.GetComponent<Animator>()!;
        animator.SetBool(flag, false);
        button.GameObject.SetActive(false);
        button.GameObject.SetActive(true);
        // No frame runs between the reactivation and this check, so the flag has to be set by the
        // activation itself and not by a later update.
        Assert.True(animator.GetBool(flag));
    }

    [Theory]
    [InlineData(typeof(UIPanel1))]
    [InlineData(typeof(UIPanel2))]
    [InlineData(typeof(UIPanel3))]
    public void A_panel_pulses_its_height_between_1_and_1_05_a_step_per_frame_while_enabled(Type kind)
    {
        using var game = new GameHost();
        var panel = (UIPanel1)new GameObject("Panel").AddComponent(kind);
        game.Frame(5);
        Assert.Equal(Vector3.One, panel.Transform.LocalScale); // it switches itself off when it starts
        panel.Enabled = true;
        var heights = new List<float>();
        for (int i = 0; i < 420; i++)
        {
            game.Frame();
            heights.Add(panel.Transform.LocalScale.Y);
        }
        // About 200 frames for 0.05 makes a step of 0.00025. The search compares exactly, so the
        // height must land on 1.05 itself; a miss gives -1 and fails the range. The 420 frames
        // leave room for one climb and one descent, at most 2 × 202.
        int top = heights.IndexOf(1.05f);
        Assert.InRange(top, 195, 202);
        Assert.InRange(heights.IndexOf(1f, top), top + 195, top + 202);
        Assert.All(heights, h => Assert.InRange(h, 1f, 1.05f));
    }

    /// <summary>
    /// The fraction is cut off, not rounded: 0.456 is 45.6 percent and shows as 45%.
    /// </summary>
    [Theory]
    [InlineData(0.456f, "45%")]
    [InlineData(1f, "100%")]
    [InlineData(0f, "0%")]
    public void The_progress_label_shows_the_bar_fill_in_whole_percent_when_it_starts(float fill, string text)
    {
        using var rig = new WidgetRig();
        var bar = Ui.Image("Bar", rig.Root, null, Vector2.Zero, new Vector2(300, 30));
        (bar.Type, bar.FillAmount) = (ImageType.Filled, fill);
        var label = Ui.Label("Percent", rig.Root, "", 30, Vector2.Zero, new Vector2(100, 40));
        var percent = Ui.AddConfigured<UIjindu>(label.GameObject, p => p.jindu = bar);
        rig.Frame();
        Assert.Equal(text, label.Content);
        Assert.Same(percent, UIjindu._instance);
    }
}
