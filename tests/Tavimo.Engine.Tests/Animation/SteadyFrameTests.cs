/*
 * Checks that a busy scene allocates no managed memory once it has settled. It fills a headless
 * engine with plain behaviours, endless tweens, animators, legacy animations, emitters and a
 * skeleton, then runs and draws frames in two stretches. The first lets buffers and caches grow,
 * and only the second is measured. Anything created inside FrameAndDraw counts against the result,
 * so the scene and the draw list are built beforehand.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class SteadyFrameTests
{
    /// <summary>
    /// Gives the engine 2000 plain Update calls per frame, so the cost of calling behaviours is
    /// measured too.
    /// </summary>
    private sealed class Spin : Behaviour
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void Running_tweens_animators_particles_and_skeletons_allocate_nothing_per_frame()
    {
        using var e = new HeadlessEngine();
        for (int i = 0; i < 2000; i++) new GameObject("o" + i).AddComponent<Spin>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("t" + i);
            go.AddComponent<Tint>();
            // Durations run from 0.5 to 1.1 s in steps of 0.1, so loop ends fall on different
            // frames. Endless loops keep the tweens alive through the measured stretch.
            Tweens.MoveLocal(go.Transform, new Vector3(i, 1, 0), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            if (i % 4 == 0) Tweens.Fade(go, 0f, 0.7f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBounce);
        }
        var emitters = new List<ParticleEmitter>();
        var controller = PopupAnimations.CreateController();
        var looping = new AnimationClip("spin", 1f, WrapMode.Loop).Rotation("", (0f, 0f), (1f, 360f));
        controller.AddState("spin", looping);
        for (int i = 0; i < 20; i++)
        {
            var go = new GameObject("a" + i);
            go.AddComponent<Fader>();
            var animator = go.AddComponent<Animator>();
            animator.Controller = controller;
            // Half the animators fade into a looping clip and the others into the popup close
            // state.
            animator.CrossFade(i % 2 == 0 ? "spin" : PopupAnimations.Close, 0.2f);
            var legacy = go.AddComponent<Tavimo.Engine.Animation>();
            legacy.AddClip(new AnimationClip("bob", 0.5f, WrapMode.PingPong).Curve("", ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 0.5f, 1)));
            legacy.Play("bob");
            var fx = go.AddComponent<ParticleEmitter>();
            emitters.Add(fx);
            fx.RateOverTime = 50f;
            fx.Bursts.Add(new ParticleBurst(0.1f, 5));
            fx.ColorOverLife = new Gradient(Color.White, Color.Clear);
            fx.SizeOverLife = AnimationCurve.Linear(0, 1, 1, 0);
        }
        var skeleton = new GameObject("figure").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonText.Parse("s", """
            bone root - 0 0
            slot body root dot
            attachment body dot ellipse:8x8:#FFFFFF
            animation a 0.3
            rotate root 0 0
            rotate root 0.3 90
            color body 0.1 #FF0000FF
            """);
        skeleton.AnimationState.SetAnimation(0, "a", true);
        var list = new DrawList();
        void FrameAndDraw()
        {
            e.Frame();
            // Empties the list for reuse; a new one per frame would itself allocate.
            list.Clear();
            skeleton.Draw(list);
            foreach (var fx in emitters) fx.Draw(list);
        }
        // 90 frames are 1.5 s, enough for the bursts at 0.1 s and the 0.3 s skeleton loop to have
        // run before counting starts.
        for (int i = 0; i < 90; i++) FrameAndDraw();
        // Counts only this thread's allocations, so other threads cannot disturb the figure, and
        // the frames must run on this same thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 120; i++) FrameAndDraw();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // The bound is exact: one small object in any of the 120 frames fails the test.
        Assert.Equal(0, allocated);
    }
}
