/*
 * Checks the animator by stepping a headless engine a known number of 1/60 s frames and reading
 * the object's transform, state info or received events. Most tests build a controller whose clips
 * hold a fixed X, so the X read back shows which state is posing and with what weight. The first
 * state added is the one that starts by itself. Controllers are assigned before any frame runs,
 * and each test disposes its own engine.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class AnimatorTests
{
    /// <summary>
    /// Drives X of the animated object itself (the empty path) at one constant value, so a blend of
    /// two such clips reads as a plain weighted average. It loops unless told otherwise, which
    /// keeps a clip's end from affecting tests that are not about it.
    /// </summary>
    private static AnimationClip Hold(string name, float x, float length = 1f, WrapMode wrap = WrapMode.Loop)
        => new AnimationClip(name, length, wrap).Curve("", ClipProperty.PositionX, AnimationCurve.Constant(0, length, x));

    private static (GameObject go, Animator animator) Make(AnimatorController controller)
    {
        var go = new GameObject("animated");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return (go, animator);
    }

    /// <summary>
    /// The fade lasts 30 frames. After 15 the weight is half, so X is 0 · 0.5 + 10 · 0.5 = 5. The
    /// state info already names the target state while the fade is still running, and 18 more
    /// frames take it past its end.
    /// </summary>
    [Fact]
    public void Cross_fade_blends_the_two_poses_over_its_duration()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        c.AddState("A", Hold("A", 0f));
        c.AddState("B", Hold("B", 10f));
        var (go, animator) = Make(c);
        e.Frame(2);
        Assert.Equal(0f, go.Transform.LocalPosition.X);

        animator.CrossFade("B", 0.5f);
        e.Frame(Frames.For(0.25f));
        Assert.Equal(5f, go.Transform.LocalPosition.X, 2);
        Assert.True(animator.GetCurrentStateInfo().IsName("B"));
        Assert.True(animator.IsInTransition());
        e.Frame(Frames.For(0.3f));
        Assert.Equal(10f, go.Transform.LocalPosition.X, 4);
        Assert.False(animator.IsInTransition());
    }

    /// <summary>
    /// Both directions wait on the same trigger, so a trigger left set after the first transition
    /// would send the animator straight back to A. The three extra frames would show that bounce.
    /// </summary>
    [Fact]
    public void Trigger_fires_its_transition_once_and_is_consumed()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        c.AddParameter("go", AnimatorParameterType.Trigger);
        var a = c.AddState("A", Hold("A", 0f));
        var b = c.AddState("B", Hold("B", 10f));
        a.AddTransition(b).When("go", ConditionMode.If);
        b.AddTransition(a).When("go", ConditionMode.If);
        var (go, animator) = Make(c);
        e.Frame();
        animator.SetTrigger("go");
        e.Frame();
        Assert.True(animator.GetCurrentStateInfo().IsName("B"));
        Assert.False(animator.GetBool("go"));
        e.Frame(3);
        Assert.True(animator.GetCurrentStateInfo().IsName("B"));
        Assert.Equal(10f, go.Transform.LocalPosition.X);
    }

    /// <summary>
    /// The cases are: speed 2 fails the "below 0.5" test and A stays; speed 0 passes it and leads
    /// to B; hurt takes the any-state transition to C.
    /// </summary>
    [Theory]
    [InlineData(2f, false, "A")]
    [InlineData(0f, false, "B")]
    [InlineData(2f, true, "C")]
    public void Bool_float_and_any_state_transitions_pick_by_conditions(float speed, bool hurt, string expected)
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        // The default of 2 keeps A from leaving during the frame that runs before the test sets
        // its own speed.
        c.AddParameter("speed", AnimatorParameterType.Float, 2f).AddParameter("hurt", AnimatorParameterType.Bool);
        var a = c.AddState("A", Hold("A", 0f));
        var b = c.AddState("B", Hold("B", 1f));
        var s = c.AddState("C", Hold("C", 2f));
        a.AddTransition(b, 0.1f).When("speed", ConditionMode.Less, 0.5f);
        c.BaseLayer.AddAnyStateTransition(s).When("hurt", ConditionMode.If);
        var (_, animator) = Make(c);
        e.Frame();
        animator.SetFloat("speed", speed);
        animator.SetBool("hurt", hurt);
        // Three frames are 0.05 s, half of the 0.1 s fade to B, which is enough because the target
        // is reported from the start of a fade.
        e.Frame(3);
        Assert.Equal(expected, animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Exit_time_transition_waits_for_the_end_of_the_pass()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        var a = c.AddState("A", Hold("A", 0f, 0.5f, WrapMode.Once));
        a.AddTransition(c.AddState("B", Hold("B", 1f)), 0f, exitTime: 1f);
        var (_, animator) = Make(c);
        // 27 frames put the 0.5 s clip at 0.9 of its length, short of the exit time of 1. The next
        // 6 frames bring it to 0.55 s, past the end.
        e.Frame(Frames.For(0.45f));
        Assert.Equal("A", animator.GetCurrentStateInfo().Name);
        e.Frame(Frames.For(0.1f));
        Assert.Equal("B", animator.GetCurrentStateInfo().Name);
    }

    [Fact]
    public void Events_fire_once_per_pass_even_when_a_frame_spans_several()
    {
        using var e = new HeadlessEngine();
        // The events are added out of time order on purpose of the check below: "start" at 0 must
        // still come before "hit" at 0.5.
        var loop = new AnimationClip("loop", 1f, WrapMode.Loop).Event(0.5f, "Hit").Event(0f, "Say", "start");
        var once = new AnimationClip("once", 1f).Event(0.5f, "Hit");
        var c = new AnimatorController();
        c.AddState("loop", loop);
        c.AddState("once", once);
        var (go, animator) = Make(c);
        var sink = go.AddComponent<EventSink>();

        // The first frame fires the event at time 0 and leaves the clip at 1/60 s, so that event
        // is not due again until the loop wraps.
        e.Frame();
        Assert.Equal(["start"], sink.Calls);
        // One step from about 0.017 s to 2.517 s crosses 0.5, 1.0, 1.5, 2.0 and 2.5, which gives
        // hit, start, hit, start, hit.
        e.Host.Step(2.5f);
        Assert.Equal(["start", "hit", "start", "hit", "start", "hit"], sink.Calls);

        sink.Calls.Clear();
        animator.Play("once");
        // The first step runs far beyond the 1 s clip and must fire its event a single time. The
        // second shows that a finished once-clip does not fire it again, though its normalized
        // time may run past 1.
        e.Host.Step(5f);
        e.Host.Step(5f);
        Assert.Equal(["hit"], sink.Calls);
        Assert.True(animator.GetCurrentStateInfo().NormalizedTime >= 1f);
    }

    [Fact]
    public void Disabled_animator_holds_its_pose_and_speed_scales_time()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        c.AddState("move", new AnimationClip("move", 1f).Curve("", ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 60)));
        var (go, animator) = Make(c);
        animator.Speed = 0.5f;
        // 30 frames at half speed advance the clip by 0.25 s, and 60 units per second make that Y
        // = 15. Disabling then freezes the clip time as well as the pose, so the normalized time
        // still reads 0.25.
        e.Frame(30);
        Assert.Equal(15f, go.Transform.LocalPosition.Y, 3);
        animator.Enabled = false;
        e.Frame(30);
        Assert.Equal(15f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Unscaled_animator_runs_through_a_pause()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        c.AddState("move", new AnimationClip("move", 1f).Curve("", ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 60)));
        var (go, animator) = Make(c);
        var (other, _) = Make(c);
        animator.UseUnscaledTime = true;
        // With game time stopped, the unscaled animator still covers 0.5 s in 30 frames and
        // reaches 30, while the other, on scaled time, stays at 0.
        Time.TimeScale = 0f;
        e.Frame(30);
        Assert.Equal(30f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, other.Transform.LocalPosition.Y);
    }

    [Fact]
    public void Unknown_states_and_parameters_are_logged_not_thrown()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        c.AddState("A", Hold("A", 3f));
        var (go, animator) = Make(c);
        // None of these three calls names something that exists: a state, a layer and a parameter.
        // They must leave the animator able to start its first state as usual, and asking for
        // layer 7 yields an info with an empty name.
        animator.Play("missing");
        animator.CrossFade("A", 0.2f, layer: 4);
        animator.SetBool("missing", true);
        e.Frame();
        Assert.Equal("A", animator.GetCurrentStateInfo().Name);
        Assert.Equal("", animator.GetCurrentStateInfo(7).Name);
        Assert.Equal(3f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void Upper_layer_overrides_by_its_weight()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        c.AddState("base", Hold("base", 0f));
        // Layer 1 lies over the base layer 0. At weight 0.25 X is 0 · 0.75 + 8 · 0.25 = 2, and at
        // weight 1 the base no longer shows.
        c.AddLayer("top", 0.25f).AddState("top", Hold("top", 8f));
        var (go, animator) = Make(c);
        e.Frame();
        Assert.Equal(2f, go.Transform.LocalPosition.X, 4);
        animator.SetLayerWeight(1, 1f);
        e.Frame();
        Assert.Equal(8f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Copies_play_independently_of_their_template()
    {
        using var e = new HeadlessEngine();
        var c = new AnimatorController();
        c.AddState("move", new AnimationClip("move", 1f).Curve("", ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 60)));
        var (go, _) = Make(c);
        e.Frame(30);
        // The copy is made when the template is 0.5 s into the clip, yet starts its own clip from
        // 0. Ten frames later the template reads 40 and the copy 10.
        var copy = GameObject.Instantiate(go);
        e.Frame(10);
        Assert.Equal(40f, go.Transform.LocalPosition.Y, 3);
        Assert.Equal(10f, copy.Transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(PopupAnimations.Open, 1f, 1f)]
    [InlineData(PopupAnimations.Close, 0.8f, 0f)]
    public void Popup_states_end_at_their_rest_pose(string state, float scale, float alpha)
    {
        using var e = new HeadlessEngine();
        var popup = new GameObject("popup");
        // Gives the popup's alpha track a target whose value the test can read.
        var fader = popup.AddComponent<Fader>();
        var animator = PopupAnimations.AddTo(popup);
        e.Frame(2);
        Assert.True(popup.Transform.LocalScale.X < 0.9f);
        // A fade of zero length switches at once, so no remainder of the previous state is mixed
        // into the final pose. The 21 frames that follow outlast the popup clips, and the scale is
        // compared exactly, Z included.
        animator.CrossFade(state, 0f);
        e.Frame(Frames.For(0.35f));
        Assert.Equal(new Vector3(scale, scale, 1f), popup.Transform.LocalScale);
        Assert.Equal(alpha, fader.Alpha, 4);
    }
}
