using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The obstacles, headless: one main-board build of level 52, the densest showcase (35 obstacle codes), move check
/// included, on a fresh board each time; and the neighbour scans of 30 cleared pieces beside plain pieces.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FreshBoards))]
public class ObstacleBoardBuildBench
{
    private JewelSpawner _spawner = null!;
    private TxtJewelObj[,] _map = null!;

    [GlobalSetup]
    public void Setup()
    {
        _spawner = PieceFactoryBench.Board(new TxtJewelObj[9, 9]);
        var grid = GribManager.cell!;
        grid.CellMap = grid.MapReader("52");
        foreach (var cell in grid.GribCellObj)
            if (cell.IsAlive()) EngineObject.Destroy(cell.GameObject);
        grid.GribCreate(grid.CellMap, false, default);
        _map = grid.JewelMap!;
        EngineHost.Current!.Step(1f / 60f);
    }

    [IterationSetup]
    public void FreshBoard()
    {
        foreach (var piece in _spawner.JewelParent!.Transform.Children) EngineObject.Destroy(piece.GameObject);
        EngineHost.Current!.Step(1f / 60f);
    }

    [Benchmark(Description = "JewelMapCreate of showcase level 52, move check included")]
    public void ObstacleBoardBuild() => _spawner.JewelMapCreate(_map, false, default);

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}

/// <summary>The neighbour scans of 30 cleared plain pieces on a full board of plain pieces.</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyCode))]
public class NeighbourScanBench
{
    private JewelObj[] _cleared = [];

    [GlobalSetup]
    public void Setup()
    {
        var spawner = PieceFactoryBench.Board(new TxtJewelObj[9, 9]);
        _cleared = spawner.JewelGribScript.Cast<JewelObj>().Where((_, i) => i % 3 == 0).Take(30).ToArray();
    }

    [Benchmark(Description = "CheckAround + CheckedAroundFoam of 30 cleared pieces")]
    public void NeighbourScan()
    {
        foreach (var piece in _cleared)
        {
            piece.CheckAround();
            piece.CheckedAroundFoam();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}
