using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Headless play: level 44 from seed 1 with the <see cref="Replay.MiddleSwaps"/> (5.2 s of game time), timed from
/// the first frame of the play scene, as `--replay 44 --seed 1 --swaps … --timings` plays it.
/// </summary>
[MemoryDiagnoser]
public class ReplayBench
{
    private Replay.Session? _session;

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        Fonts.LoadDefault();
    }

    /// <summary>A fresh session stepped up to the play scene's first frame; the bundles load on other threads meanwhile.</summary>
    [IterationSetup]
    public void UpToPlay()
    {
        _session = new Replay.Session(44, 1);
        for (int i = 0; i < 30_000 && GameController.action == null; i++)
        {
            Thread.Sleep(1);
            _session.Step();
        }
    }

    [Benchmark(Description = "Level 44, 12 swaps, from the first play frame")]
    [InvocationCount(1)]
    public int Play()
    {
        var s = _session!;
        if (!s.Rest()) throw new InvalidOperationException("level 44 does not come to rest");
        foreach (var swap in Replay.MiddleSwaps)
            if (s.Play(swap) == null) throw new InvalidOperationException($"no rest after {swap}");
        return GameController.action!.MoveStep;
    }

    [IterationCleanup]
    public void Cleanup() => _session?.Dispose();
}
