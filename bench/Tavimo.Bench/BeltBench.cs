using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Level 16 in the play scene, headless, at rest after one move has run its belts: every stable frame checks the
/// belt-moved pieces for matches again.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyCode))]
public class BeltBench
{
    private Replay.Session _session = null!;
    private GameController _gc = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        _session = new Replay.Session(16, 8);
        if (!_session.Rest() || FirstMove() is not { } swap || _session.Play(swap) != false) throw new InvalidOperationException("level 16 does not rest after a move");
        _gc = GameController.action!;
        if (_gc.needCheck.Count == 0) throw new InvalidOperationException("the belts did not run");
    }

    private static Replay.Swap? FirstMove()
    {
        var grid = JewelSpawner.spawn!.JewelGribScript;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (grid[x, y].AliveOrNull() is { } piece && Supporter.sp!.JustMoveChecker(x, y, piece) is { } n)
                    return new Replay.Swap(x, y, (int)n.jewel.JewelPosition.X, (int)n.jewel.JewelPosition.Y);
        return null;
    }

    [Benchmark(Description = "one loop step on level 16 at rest after a belt run")]
    public void BeltIdleFrame() => _gc.LoopStep();

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();
}
