using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The main scan of the move hint, the auto-player's scored move list and the shuffle step of a reshuffle on one
/// full board of six colours with moves, headless.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyCode))]
public class BoardScanBench
{
    private JewelSpawner _spawner = null!;
    private List<JewelObj> _pieces = new();
    private List<Vector2> _cells = new();

    [GlobalSetup]
    public void Setup()
    {
        _spawner = PieceFactoryBench.Board(new TxtJewelObj[9, 9]);
        _pieces = _spawner.JewelGribScript.Cast<JewelObj>().ToList();
        _cells = _pieces.Select(p => p.jewel.JewelPosition).ToList();
    }

    [Benchmark(Description = "isNoMoreMove on a full board with moves")]
    public bool MainScan() => Supporter.sp!.isNoMoreMove();

    [Benchmark(Description = "GetALLJewelInfo on a full board")]
    public int ScoreMoves() => Supporter.sp!.GetALLJewelInfo()!.Count;

    /// <summary>The shuffle step; the flights it schedules are dropped, since no frame runs them here.</summary>
    [Benchmark(Description = "Respawn's shuffle step on a full board")]
    public bool Shuffle()
    {
        bool more = _spawner.Respawn(_pieces, _cells).MoveNext();
        TimeMgr.RemoveAll();
        return more;
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}
