using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Headless play: level 44 from seed 1 with twelve swaps over the middle of the board (5.2 s of game time), timed
/// from the first frame of the play scene, as `--replay 44 --seed 1 --swaps … --timings` plays it.
/// </summary>
[MemoryDiagnoser]
public class ReplayBench
{
    private static readonly List<Replay.Swap> Swaps = Enumerable.Range(0, 12).Select(i =>
    {
        int x = 2 + i % 5, y = 2 + i * 3 % 5;
        return (i % 4) switch
        {
            0 => new Replay.Swap(x, y, x + 1, y),
            1 => new Replay.Swap(x, y, x, y + 1),
            2 => new Replay.Swap(x, y, x - 1, y),
            _ => new Replay.Swap(x, y, x, y - 1),
        };
    }).ToList();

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
        foreach (var swap in Swaps)
            if (s.Play(swap) == null) throw new InvalidOperationException($"no rest after {swap}");
        return GameController.action!.MoveStep;
    }

    [IterationCleanup]
    public void Cleanup() => _session?.Dispose();
}
