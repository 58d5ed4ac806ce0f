using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The piece factory on a full board of plain cells with six colours, headless, each invocation on a fresh board:
/// one build of a map of random pieces with its move check, and 30 refill pieces.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FreshBoards))]
public class PieceFactoryBench
{
    private JewelSpawner _spawner = null!;
    private readonly TxtJewelObj[,] _map = new TxtJewelObj[9, 9];

    [GlobalSetup]
    public void Setup() => _spawner = Board(_map);

    /// <summary>A headless play-scene board of level 1's plain cells, six colours, for a map of random pieces.</summary>
    internal static JewelSpawner Board(TxtJewelObj[,] map)
    {
        Log.Output = null;
        var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        BoardContent.Register();
        host.Scenes.Register("Bench", () => new GameObject("Cinematic").AddComponent<Cinematic>());
        var bundle = ContentBundle.LoadBuiltInAsync(InstalledBundles.Map.Target);
        while (!bundle.IsDone) host.Step(1f / 60f);
        DataBaseLoad.Hub.mapAB = bundle.Bundle;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                map[x, y] = new TxtJewelObj { Type = 7 };
        host.Scenes.LoadNow("Bench");
        var grid = PlayStandInScene.BuildBoard();
        grid.CellMap = grid.MapReader("1");
        grid.GribCreate(grid.CellMap, false, default);
        var gc = GameController.action!;
        (gc.is_limit, gc.TemplateList) = (0, new DataLoader().loadTemp());
        gc.JewelTypeList = [0, 1, 2, 3, 4, 5];
        gc.JewelTypeProportion = [17, 17, 17, 17, 16, 16];
        var spawner = JewelSpawner.spawn!;
        spawner.JewelMapCreate(map, false, default);
        return spawner;
    }

    /// <summary>A fresh full board: every piece of the last run goes first, refills included.</summary>
    [IterationSetup]
    public void FullBoard()
    {
        foreach (var piece in _spawner.JewelParent!.Transform.Children) EngineObject.Destroy(piece.GameObject);
        EngineHost.Current!.Step(1f / 60f);
        _spawner.JewelMapCreate(_map, false, default);
    }

    [Benchmark(Description = "JewelMapCreate, a full map of random pieces, six colours")]
    public void Build() => _spawner.JewelMapCreate(_map, false, default);

    [Benchmark(Description = "30 JewelInstantiate on a full board")]
    public GameObject? Refill()
    {
        GameObject? last = null;
        for (int i = 0; i < 30; i++) last = _spawner.JewelInstantiate(i % 9, 6 + i / 9 % 3, true);
        return last;
    }

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}

/// <summary>
/// The code promoted to its optimised tier as soon as it runs hot, as in a long game: the piece copies make new
/// code run all the time, which otherwise keeps the hot methods unoptimised through a short run.
/// </summary>
public class SteadyCode : ManualConfig
{
    public SteadyCode() : this(false) { }

    /// <summary>With <paramref name="fresh"/>, one invocation per fresh board after a long warm-up, without forced collections.</summary>
    protected SteadyCode(bool fresh)
    {
        var job = Job.Default.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0"));
        // A mutator, so a job named on the command line (the dry run) gets these settings too.
        AddJob((fresh ? job.WithInvocationCount(1).WithUnrollFactor(1).WithWarmupCount(60).WithGcForce(false) : job).AsMutator());
    }
}

/// <summary>The steady code, one invocation per fresh board.</summary>
public sealed class FreshBoards() : SteadyCode(true);
