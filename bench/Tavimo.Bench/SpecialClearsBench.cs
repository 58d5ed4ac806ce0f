using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The special clears on a full board of plain cells with six colours, headless, each invocation on a fresh board:
/// the whole-board clear from the middle (sorting and every scheduled step), and the frame in which a column clear
/// lands on nine row specials stacked in its column and their nine rows land too.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FreshBoards))]
public class SpecialClearsBench
{
    private JewelSpawner _spawner = null!;
    private GameController _gc = null!;
    private readonly TxtJewelObj[,] _map = new TxtJewelObj[9, 9];

    [GlobalSetup]
    public void Setup()
    {
        _spawner = PieceFactoryBench.Board(_map);
        _gc = GameController.action!;
        _gc.Enabled = false;
        GribManager.cell!.PosCreate();
    }

    /// <summary>A fresh full board with nothing scheduled.</summary>
    private void FreshBoard()
    {
        TimeMgr.RemoveAll();
        foreach (var piece in _spawner.JewelParent!.Transform.Children) EngineObject.Destroy(piece.GameObject);
        if (Cinematic.PoolRoot != null) foreach (var fx in Cinematic.PoolRoot.Transform.Children) EngineObject.Destroy(fx.GameObject);
        _gc.drop!.Enabled = false;
        EngineHost.Current!.Step(1f / 60f);
        _spawner.JewelMapCreate(_map, false, default);
    }

    [IterationSetup(Target = nameof(WholeBoardClear))]
    public void MagicInTheMiddle()
    {
        FreshBoard();
        _spawner.JewelGribScript[4, 4]!.jewel.JewelPower = (int)GameController.Power.MAGIC;
    }

    [Benchmark(Description = "AllClear on a full board")]
    public void WholeBoardClear() => _gc.Clears.AllClear(new Vector2(4, 4));

    [IterationSetup(Target = nameof(LineChainFrame))]
    public void RowSpecialsInAColumn()
    {
        FreshBoard();
        for (int y = 0; y < 9; y++) _spawner.JewelGribScript[4, y]!.jewel.JewelPower = (int)GameController.Power.ROW_LIGHTING;
        _gc.Clears.PDestroyCollumn(4, 0, 1, false, true, false, 0, true);
    }

    [Benchmark(Description = "the landing frame of a column clear on nine row specials")]
    public void LineChainFrame() => EngineHost.Current!.Step(1f / 60f);

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}
