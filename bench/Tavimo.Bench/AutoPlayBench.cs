using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Level 1 from seed 1 played to its end headless by the auto-play harness, from a fresh session: the figure to
/// compare with the game time is the run's frames / 60 s (printed once at set-up).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyCode))]
public class AutoPlayBench
{
    [GlobalSetup]
    public void Setup()
    {
        Fonts.LoadDefault();
        Log.Output = null;
        var r = AutoPlay.Play(1, 1);
        Console.WriteLine($"// level 1, seed 1: {r.Outcome} after {r.Frames} frames, {r.Frames / 60f:F1} s of game time");
    }

    [Benchmark(Description = "AutoPlayLevel: level 1, seed 1, played to its end")]
    public AutoPlay.Result AutoPlayLevel() => AutoPlay.Play(1, 1);
}
