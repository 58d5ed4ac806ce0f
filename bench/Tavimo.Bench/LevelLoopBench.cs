using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The level loop on a full board at rest, the move check, and a frame of falling pieces, headless, on a board of
/// six colours laid so that no swap makes a shape.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(SteadyCode))]
public class LevelLoopBench
{
    private GameController _gc = null!;
    private JewelSpawner _spawner = null!;
    private readonly List<JewelObj> _walkers = new();

    [GlobalSetup]
    public void Setup()
    {
        _spawner = PieceFactoryBench.Board(new TxtJewelObj[9, 9]);
        _gc = GameController.action!;
        (_gc.GameState, _gc.CheckPopUse, _gc.StartWait_DELAY, _gc.is_start, _gc.Is_stop, _gc.Is_stable, _gc.Enabled) = (0, true, 0, false, false, true, true);
        for (int i = 0; i < 30; i++) _walkers.Add(_spawner.JewelGribScript[i % 9, 3 + i / 9]!);
        foreach (var piece in _spawner.JewelGribScript) piece!.jewel.JewelType = ((int)piece.jewel.JewelPosition.X + 3 * (int)piece.jewel.JewelPosition.Y) % 6;
        if (Supporter.sp!.CheckisNoMoreMove()) throw new InvalidOperationException("the board has a move");
    }

    [Benchmark(Description = "one loop step on a full board at rest")]
    public void LoopIdleFrame() => _gc.LoopStep();

    [Benchmark(Description = "CheckisNoMoreMove on a full board without a move")]
    public bool MoveCheck() => Supporter.sp!.CheckisNoMoreMove();

    /// <summary>Thirty pieces lifted six rows, each about to walk down to its own cell.</summary>
    [IterationSetup(Target = nameof(CascadeFrame))]
    public void Lift()
    {
        foreach (var piece in _walkers)
        {
            var cell = piece.jewel.JewelPosition;
            piece.Transform.LocalPosition = new Vector3(cell.X, cell.Y + 6, 0);
            piece.jewel.is_Stable = false;
            piece.jewelMove!.SetNewMoveBehavior([1], [cell]);
            piece.jewelMove.Enabled = true;
        }
        for (int i = 0; i < 3; i++) EngineHost.Current!.Step(1 / 60f);
    }

    [Benchmark(Description = "a frame with 30 pieces walking")]
    [InvocationCount(8)]
    public void CascadeFrame() => EngineHost.Current!.Step(1 / 60f);

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}
