using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The level-map read plus the cell build of the puzzle level 44 (nine boards) and of a single-board level,
/// headless, from the authored map bundle with its texts cached; and the template load.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class BoardBuildBench
{
    private EngineHost _host = null!;
    private GribManager _grid = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.Output = null;
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        BoardContent.Register();
        _host.Scenes.Register("Bench", () => new GameObject("Cinematic").AddComponent<Cinematic>());
        var bundle = ContentBundle.LoadBuiltInAsync(InstalledBundles.Map.Target);
        while (!bundle.IsDone) _host.Step(1f / 60f);
        DataBaseLoad.Hub.mapAB = bundle.Bundle;
        // Read every map once so that the bundle holds every text.
        foreach (var name in new[] { "44", "20" })
        {
            FreshBoard();
            Build(name);
        }
    }

    [IterationSetup]
    public void FreshBoard()
    {
        _host.Scenes.LoadNow("Bench");
        _grid = PlayStandInScene.BuildBoard();
    }

    private int Build(string name)
    {
        _grid.CellMap = _grid.MapReader(name);
        _grid.GribCreate(_grid.CellMap, false, default);
        return _grid.GribCellObj.Length;
    }

    [Benchmark(Description = "Read and cells of level 44, nine boards")]
    public int PuzzleLevel() => Build("44");

    [Benchmark(Description = "Read and cells of level 20, one board")]
    public int SingleBoard() => Build("20");

    [Benchmark(Description = "loadTemp, 20 templates")]
    public int Templates() => new DataLoader().loadTemp().Count;

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
