using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>The settle check of every piece of a full board of six colours that holds no match, headless.</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyCode))]
public class MatchFindingBench
{
    private JewelObj[] _pieces = [];

    [GlobalSetup]
    public void Setup()
    {
        var spawner = PieceFactoryBench.Board(new TxtJewelObj[9, 9]);
        _pieces = spawner.JewelGribScript.Cast<JewelObj>().ToArray();
        Scan();
        if (GameController.action!.destroyList.Count > 0) throw new InvalidOperationException("the board holds a match");
    }

    [Benchmark(Description = "JewelObj.RuleChecker on each of 81 pieces, no match")]
    public void Scan()
    {
        foreach (var piece in _pieces) piece.RuleChecker();
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}
