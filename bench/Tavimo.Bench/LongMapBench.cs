using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Long maps and child boards, headless, on shipped levels, each invocation on fresh state: one row's arrival in a
/// scroll of long map 31 (the leaving row stored, 72 pieces and cells shifted, the next row's 18 built);
/// and the build of the first child board of level 25 (77 random pieces) with its move check.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FreshBoards))]
public class LongMapBench
{
    private JewelSpawner _spawner = null!;
    private GribManager _grid = null!;
    private bool _down;

    /// <summary>The board of <paramref name="level"/> read, its cells laid and its pieces built; the loop and the scroll's own frame stay off.</summary>
    internal static JewelSpawner Level(string level)
    {
        var spawner = PieceFactoryBench.Board(new TxtJewelObj[9, 9]);
        var grid = GribManager.cell!;
        foreach (var piece in spawner.JewelParent!.Transform.Children) EngineObject.Destroy(piece.GameObject);
        foreach (var cell in grid.GribCellObj)
            if (cell.IsAlive()) EngineObject.Destroy(cell.GameObject);
        EngineHost.Current!.Step(1f / 60f);
        grid.CellMap = grid.MapReader(level);
        grid.GribCreate(grid.CellMap, false, default);
        spawner.JewelMapCreate(grid.JewelMap!, false, default);
        GameController.action!.Enabled = false;
        spawner.Enabled = false;
        EngineHost.Current.Step(1f / 60f);
        return spawner;
    }

    [GlobalSetup(Target = nameof(ScrollCommit))]
    public void ScrollSetup()
    {
        _spawner = Level("31");
        _grid = GribManager.cell!;
    }

    /// <summary>A scroll with a row still to come after the next arrival, turning at either end; the last run's leftovers are gone.</summary>
    [IterationSetup(Targets = [nameof(ScrollCommit)])]
    public void RunningScroll()
    {
        if (_spawner.bMoveWholeJewel && _spawner.curLeftMoveWholeJewelLine == 0) _spawner.ScrollStep(1);
        if (!_spawner.bMoveWholeJewel)
        {
            _down = !_down;
            _spawner.moveWholeJewel(0.001f, _down ? _grid.curlongMapRow : _grid.curlongMapRow - (_grid.longMapMaxRow - 9));
        }
        EngineHost.Current!.Step(1f / 60f);
    }

    [Benchmark(Description = "ScrollCommit: a row arriving (store 9, shift 72, build 18)")]
    public void ScrollCommit() => _spawner.ScrollStep(0.001f);

    [GlobalSetup(Target = nameof(ChildBoardBuild))]
    public void ChildSetup() => _spawner = Level("25");

    [Benchmark(Description = "ChildBoardBuild: JewelChildMapCreate of a full child board with its move check")]
    public void ChildBoardBuild() => _spawner.JewelChildMapCreate(GameController.action!.ChildMapList[0]!, 0);

    /// <summary>The pieces of the last child build go before the next.</summary>
    [IterationSetup(Target = nameof(ChildBoardBuild))]
    public void FreshChild() => EngineHost.Current!.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}

/// <summary>One frame of a scroll of long map 31 whose row never arrives: the board's 162 pieces and cells and the entering row placed.</summary>
[MemoryDiagnoser]
[Config(typeof(SteadyCode))]
public class ScrollFrameBench
{
    private JewelSpawner _spawner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _spawner = LongMapBench.Level("31");
        _spawner.moveWholeJewel(float.MaxValue, 1);
    }

    [Benchmark(Description = "ScrollFrame: a frame of a running scroll, no row arriving")]
    public void ScrollFrame() => _spawner.ScrollStep(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}
