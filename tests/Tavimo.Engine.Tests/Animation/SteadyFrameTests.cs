using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class SteadyFrameTests
{
    private sealed class Spin : Behaviour
    {
        public int Ticks;
        protected internal override void Update() => Ticks++;
    }

    [Fact]
    public void Running_tweens_and_animation_allocate_nothing_per_frame()
    {
        using var e = new HeadlessEngine();
        for (int i = 0; i < 2000; i++) new GameObject("o" + i).AddComponent<Spin>();
        for (int i = 0; i < 200; i++)
        {
            var go = new GameObject("t" + i);
            go.AddComponent<Tint>();
            Tweens.MoveLocal(go.Transform, new Vector3(i, 1, 0), 0.5f + i % 7 * 0.1f).SetLoops(-1, LoopType.Yoyo);
            if (i % 4 == 0) Tweens.Fade(go, 0f, 0.7f).SetLoops(-1, LoopType.Restart).SetEase(Ease.OutBounce);
        }
        e.Frame(10);
        long before = GC.GetAllocatedBytesForCurrentThread();
        e.Frame(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }
}
