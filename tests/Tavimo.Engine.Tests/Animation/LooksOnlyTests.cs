/*
 * Runs the same scenario on an engine whose frames are seen and on one whose frames are not, for a
 * clip player, an animator and a skeleton. Events, ends, states and queues must come out the same
 * in both runs, while the pose changes only in the seen one. An unseen target therefore still
 * reads its starting value at the end.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

/// <summary>
/// Players marked as changing only looks, and skeletons, pose nothing where no one sees the frames, yet keep the time,
/// events, ends and transitions the game waits on; elsewhere (a window, tests that read the pose) they pose as ever.
/// </summary>
[Collection("engine")]
public class LooksOnlyTests
{
    /// <summary>
    /// The empty scene gives the host something to run; it has to be registered before the switch
    /// can find it by name.
    /// </summary>
    private static EngineHost Engine(bool unseen)
    {
        var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Unseen = unseen });
        host.Scenes.Register("Empty", () => { });
        host.Scenes.Switch("Empty");
        return host;
    }

    /// <summary>
    /// The player goes on the root and drives the child, whose scale and alpha both start at 1.
    /// That is the value to expect wherever nothing poses.
    /// </summary>
    private static (GameObject root, Transform glow, Tint tint) Effect()
    {
        var root = new GameObject("effect");
        var glow = GameObject.Create("glow", root.Transform);
        return (root, glow.Transform, glow.AddComponent<Tint>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clip_player_poses_only_where_it_is_seen_and_keeps_its_events_and_end(bool unseen)
    {
        using var host = Engine(unseen);
        var (root, glow, tint) = Effect();
        var sink = root.AddComponent<EventSink>();
        var anim = root.AddComponent<Tavimo.Engine.Animation>();
        anim.LooksOnly = true;
        anim.Clip = new AnimationClip("Flash", 0.5f).Scale("glow", (0f, 0.5f), (0.5f, 2f)).Alpha("glow", (0f, 1f), (0.5f, 0f)).Event(0.25f, "Hit");
        // The event is due at frame 15. Thirteen frames stop short of it, four more pass it, and a
        // further 15 make 32, past the clip's 30-frame end.
        host.StepFrames(Frames.For(0.25f) - 2, Frames.Dt);
        Assert.Empty(sink.Calls);
        host.StepFrames(4, Frames.Dt);
        Assert.Equal(["hit"], sink.Calls);
        Assert.True(anim.IsPlaying());
        host.StepFrames(Frames.For(0.25f), Frames.Dt);
        Assert.False(anim.IsPlaying());
        Assert.Equal(unseen ? 1f : 2f, glow.LocalScale.X, 4);
        Assert.Equal(unseen ? 1f : 0f, tint.Color.A, 4);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_animator_takes_its_transitions_and_keeps_its_time_without_posing_unseen(bool unseen)
    {
        using var host = Engine(unseen);
        var (root, glow, _) = Effect();
        var c = new AnimatorController();
        c.AddState("Rest", null);
        var grow = c.AddState("Grow", new AnimationClip("Grow", 0.25f).Scale("glow", (0f, 1f), (0.25f, 3f)));
        var settle = c.AddState("Settle", new AnimationClip("Settle", 0.25f).Scale("glow", (0f, 3f), (0.25f, 2f)));
        // Leaving Grow depends on its clip time reaching the end, so this transition is taken
        // unseen only if time is kept without posing.
        grow.AddTransition(settle, exitTime: 1f);
        var animator = root.AddComponent<Animator>();
        animator.LooksOnly = true;
        animator.Controller = c;
        host.StepFrames(1, Frames.Dt);
        animator.Play("Grow");
        host.StepFrames(Frames.For(0.25f) + 3, Frames.Dt);
        Assert.Equal("Settle", animator.GetCurrentStateInfo().Name);
        // Settle has by now run for about three times its 15 frames, so its normalized time is
        // above 2 and the seen scale rests at its end value of 2.
        host.StepFrames(Frames.For(0.25f) + 30, Frames.Dt);
        var state = animator.GetCurrentStateInfo();
        Assert.Equal("Settle", state.Name);
        Assert.True(state.NormalizedTime > 2f, "its clip time runs on after its end");
        Assert.Equal(unseen ? 1f : 2f, glow.LocalScale.X, 4);
        // Playing again long after Settle's clip has ended must restart both time and posing.
        // Settle has then only just begun its way from 3 to 2, which is why the scale is compared
        // with no decimals.
        animator.Play("Grow");
        host.StepFrames(Frames.For(0.25f) + 3, Frames.Dt);
        Assert.Equal("Settle", animator.GetCurrentStateInfo().Name);
        Assert.Equal(unseen ? 1f : 3f, glow.LocalScale.X, 0);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skeleton_keeps_its_queue_and_completions_without_posing_unseen(bool unseen)
    {
        using var host = Engine(unseen);
        var figure = new GameObject("figure").AddComponent<SkeletonAnimation>();
        figure.SkeletonData = SkeletonText.Parse("arm", """
            bone root -   0 0
            bone arm  root 1 0 0 1 1
            animation swing 0.5
            rotate arm 0 0
            rotate arm 0.5 90
            animation rest 0.5
            rotate arm 0 45
            rotate arm 0.5 45
            """);
        var done = new List<string>();
        // Subscribed before any frame runs, so the list records the names of all completions in
        // order.
        figure.AnimationState.Complete += done.Add;
        figure.AnimationState.SetAnimation(0, "swing", false);
        figure.AnimationState.AddAnimation(0, "rest", true);
        // At 0.4 s the swing is at 90 · 0.8 = 72 degrees. Unseen, the bone keeps its starting 0,
        // although this skeleton was never marked as changing only looks.
        host.StepFrames(Frames.For(0.4f), Frames.Dt);
        Assert.Equal(unseen ? 0f : 72f, figure.FindBone("arm")!.Rotation, 0);
        // The total is now 1.6 s: swing completes at 0.5 s, and the looping rest that follows
        // completes at 1.0 s and 1.5 s.
        host.StepFrames(Frames.For(1.2f), Frames.Dt);
        Assert.Equal(["swing", "rest", "rest"], done);
        Assert.Equal("rest", figure.AnimationName);
        Assert.Equal(unseen ? 0f : 45f, figure.FindBone("arm")!.Rotation, 0);
    }
}
