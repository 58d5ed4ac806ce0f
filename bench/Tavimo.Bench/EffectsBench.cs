using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// The board effects on a full board of level 1's cells with the target panel, headless: a wave of 30 clear
/// bursts made in one frame, and one frame in the middle of 30 bursts, 10 collect flights and an area blast, a
/// frame in which nothing new is made.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FreshBoards))]
public class EffectsBench
{
    private JewelSpawner _spawner = null!;
    private EffectSpawner _fx = null!;
    private GameController _gc = null!;
    private readonly TxtJewelObj[,] _map = new TxtJewelObj[9, 9];

    [GlobalSetup]
    public void Setup()
    {
        _spawner = PieceFactoryBench.Board(_map);
        _fx = EffectSpawner.effect!;
        _gc = GameController.action!;
        _gc.target = TargetPanel.Build(Ui.Canvas("Canvas").Transform);
        _gc.target.targetList = new Target?[1];
        (_gc.GameType, _gc.GameInfo) = (1, [1, 0, 999]);
        _gc.ShowTarget();
        _gc.Enabled = false;
        _gc.drop!.Enabled = false;
    }

    private static void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) EngineHost.Current!.Step(1f / 60f);
    }

    /// <summary>Every effect of the last run gone and every piece back on its cell.</summary>
    private void Clear()
    {
        TimeMgr.RemoveAll();
        foreach (var root in (Transform?[])[_fx.parent!.Transform, Cinematic.PoolRoot?.Transform])
            if (root != null)
                foreach (var copy in root.Children) EngineObject.Destroy(copy.GameObject);
        foreach (var layout in _gc.target!.jewel_soap)
            foreach (var slot in layout.Transform.GetChild(0).Children)
                for (int k = slot.ChildCount - 1; k >= 2; k--) EngineObject.Destroy(slot.GetChild(k).GameObject);
        foreach (var piece in _spawner.JewelGribScript)
            if (piece != null) piece.Transform.LocalPosition = new Vector3(piece.jewel.JewelPosition, 0);
        Step();
    }

    [IterationSetup(Target = nameof(BurstWave))]
    public void BeforeWave() => Clear();

    [Benchmark(Description = "30 JewelCash in one frame")]
    public void BurstWave()
    {
        for (int i = 0; i < 30; i++) _fx.JewelCash(new Vector2(i % 9, i / 9), i % 6);
    }

    [IterationSetup(Target = nameof(EffectsFrame))]
    public void BeforeFrame()
    {
        Clear();
        for (int i = 0; i < 30; i++) _fx.JewelCash(new Vector2(i % 9, i / 9 + 5), i % 6);
        for (int i = 0; i < 10; i++) _fx.TargetMove(_spawner.JewelGribScript[i % 9, 4]!, new Vector3(i % 9, 4, 0), 1, 0, null, 0);
        var notes = new List<GameObject>();
        for (int x = 2; x <= 6; x++)
            for (int y = 0; y <= 3; y++)
                notes.Add(_spawner.JewelGrib[x, y]!);
        _fx._rectangularMatrix.Boom(_spawner.JewelGrib[4, 1]!, notes);
        Step(27);
    }

    [Benchmark(Description = "a frame of 30 bursts, 10 flights and an area blast, nothing made")]
    public void EffectsFrame() => Step();

    [GlobalCleanup]
    public void Cleanup() => EngineHost.Current?.Dispose();
}
