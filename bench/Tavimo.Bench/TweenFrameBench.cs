/*
 * Times one host step over 2,000 counting behaviours and 200 endless tweens. Setup loads them as a
 * scene, runs it for 120 frames and throws if either count is off, so Frame measures a load that
 * is known to be complete.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>One headless frame with 2,000 objects that each run a trivial per-frame behaviour and 200 running tweens.</summary>
[MemoryDiagnoser]
public class TweenFrameBench
{
    private sealed class Counter : Behaviour
    {
        public int Frames;
        protected internal override void Update() => Frames++;
    }

    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        _host.Scenes.Register("Bench", () =>
        {
            for (int i = 0; i < 2000; i++) new GameObject("o" + i).AddComponent<Counter>();
            for (int i = 0; i < 200; i++)
            {
                var go = new GameObject("t" + i);
                // Durations cycle through 0.5, 0.75, 1, 1.25 and 1.5 seconds; i = 7 gives 0.5 + 2
                // * 0.25 = 1. The -1 loops without end, which keeps the active count at 200.
                Tweens.MoveLocal(go.Transform, new Vector3(i, 10, 0), 0.5f + i % 5 * 0.25f)
                    .SetEase((Ease)(i % 15)).SetLoops(-1, LoopType.Yoyo);
            }
        });
        _host.Scenes.Load("Bench");
        // Two seconds outlast the longest tween's 1.5, so a tween that failed to loop would be
        // missing from the count below.
        _host.StepFrames(120, 1f / 60f);
        if (_host.UpdateCalls.Count != 2000 || Tweens.ActiveCount != 200)
            throw new InvalidOperationException($"Scenario not set up: {_host.UpdateCalls.Count} behaviours, {Tweens.ActiveCount} tweens.");
    }

    [Benchmark]
    public void Frame() => _host.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
