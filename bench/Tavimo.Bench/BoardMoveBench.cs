using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Tavimo.Engine;

namespace Tavimo.Bench;

/// <summary>
/// Frames of the board moves and the drop, headless: one frame of a puzzle move over level 44's nine boards with a
/// piece on every cell, one frame of the pass slide of a four-board strip, a full refill of an empty board, and a
/// roll pass over 81 hats, without and with the hat previews of the real piece factory. The piece factory is a
/// double that hands out pieces made beforehand. Most of these run once per set-up, too few calls for tiered
/// compilation to finish, so the code is compiled fully at once, as it stands after a few seconds of play.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(FullyCompiled))]
public class BoardMoveBench
{
    private sealed class FullyCompiled : ManualConfig
    {
        // A mutator, so a job named on the command line (the dry run) runs fully compiled too.
        public FullyCompiled() => AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TieredCompilation", "0")).AsMutator());
    }

    private EngineHost _host = null!;
    private GribManager _grid = null!;
    private GameController _gc = null!;
    private PooledSpawner _factory = null!;

    /// <summary>Hands out pieces made beforehand; makes hat previews (through the real factory) only when asked to.</summary>
    private sealed class PooledSpawner : JewelSpawner
    {
        public readonly List<GameObject> Pool = new();
        public int Next;
        public bool Previews;

        public override GameObject? ObstacleInstantiate(int x, int y, TxtJewelObj entry, bool is_AllCleanretry, Vector2 pos, bool is_recover) =>
            Previews ? base.ObstacleInstantiate(x, y, entry, is_AllCleanretry, pos, is_recover) : null;

        public void Fill(int count)
        {
            for (int i = 0; i < count; i++)
            {
                var go = GameObject.Create("Jewel(Clone)", JewelParent?.Transform);
                var piece = go.AddComponent<JewelObj>();
                piece.jewelMove = go.AddComponent<JewelMoveCtrl>();
                Pool.Add(go);
            }
        }

        public override GameObject JewelInstantiate(int x, int y, bool is_new)
        {
            var go = Pool[Next++ % Pool.Count];
            go.Transform.LocalPosition = new Vector3(x, y, 0);
            var piece = go.GetComponent<JewelObj>()!;
            piece.jewel.JewelPosition = new Vector2(x, y);
            (JewelGrib[x, y], JewelGribScript[x, y]) = (go, piece);
            return go;
        }
    }

    private void Board(ContentBundle bundle, string level)
    {
        _host.Scenes.LoadNow("Bench");
        DataBaseLoad.Hub.mapAB = bundle;
        _grid = PlayStandInScene.BuildBoard();
        _gc = GameController.action!;
        var old = JewelSpawner.spawn!;
        var parent = old.JewelParent;
        var go = old.GameObject;
        EngineObject.DestroyImmediate(old);
        _factory = go.AddComponent<PooledSpawner>();
        _factory.JewelParent = parent;
        _factory.Fill(81);
        _grid.CellMap = _grid.MapReader(level);
        _grid.GribCreate(_grid.CellMap, false, default);
        _factory.JewelMapCreate(_grid.JewelMap, false, default);
        // The build's discarded boards leave at the end of a frame, as in play.
        _host.Step(1f / 60f);
    }

    private void Setup()
    {
        Log.Output = null;
        _host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 1 });
        BoardContent.Register();
        _host.Scenes.Register("Bench", () => new GameObject("Cinematic").AddComponent<Cinematic>());
    }

    // ---- one frame of a puzzle move ----

    [GlobalSetup(Target = nameof(PuzzleMoveFrame))]
    public void SetupPuzzle()
    {
        Setup();
        var bundle = ContentBundle.LoadBuiltInAsync(InstalledBundles.Map.Target);
        while (!bundle.IsDone) _host.Step(1f / 60f);
        Board(bundle.Bundle!, "44");
        // A piece on every cell of every board, and a plate and a basket on each.
        var boards = _gc.ChildMapList.Where(m => m != null).Select(m => (m!.GribCellObj!, (ChildMap?)m)).Append((_grid.GribCellObj, (ChildMap?)null));
        foreach (var (cells, record) in boards)
        {
            var pieces = record == null ? _factory.JewelGribScript : record.JewelGribScript ??= new JewelObj?[9, 9];
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    if (cells[x, y] is not { } c) continue;
                    var piece = GameObject.Create("Jewel(Clone)", _factory.JewelParent!.Transform).AddComponent<JewelObj>();
                    piece.Transform.LocalPosition = c.Transform.LocalPosition;
                    pieces[x, y] = piece;
                }
            var plate = new GameObject("plate").AddComponent<PanziObj>();
            (plate.T_LPos, plate.B_RPos) = (new Vector2(2, 3), new Vector2(3, 2));
            var basket = new GameObject("basket").AddComponent<BasketObj>();
            (basket.T_LPos, basket.B_RPos) = (new Vector2(4, 5), new Vector2(5, 4));
            (record?.PanziList ?? _gc.PanziList).Add(plate.GameObject);
            (record?.BasketList ?? _gc.BasketList).Add(basket.GameObject);
        }
        _gc.StartMapMove(4);
    }

    [Benchmark(Description = "Puzzle move frame, nine boards of level 44")]
    public int PuzzleMoveFrame()
    {
        _gc.MoveTimes = 2;
        _gc.JiemiMapMove(4);
        return _gc.MoveTimes;
    }

    // ---- one frame of the pass slide ----

    private const int Parts = 3;

    [GlobalSetup(Target = nameof(PassSlideFrame))]
    public void SetupStrip()
    {
        Setup();
        var assets = new Dictionary<string, string>();
        var names = Enumerable.Range(1, Parts).Select(k => "p" + k).ToArray();
        Map(assets, "strip", names);
        foreach (var n in names) Map(assets, n, []);
        Board(new MemoryBundle("map", assets), "strip");
        for (int k = 0; k < Parts; k++)
        {
            var record = _gc.ChildMapList[k]!;
            (record.JewelGrib, record.JewelGribScript) = (new GameObject?[9, 9], new JewelObj?[9, 9]);
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    var piece = GameObject.Create("Jewel(Clone)", _factory.JewelParent!.Transform).AddComponent<JewelObj>();
                    (record.JewelGrib[x, y], record.JewelGribScript[x, y]) = (piece.GameObject, piece);
                }
        }
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) _factory.JewelInstantiate(x, y, true);
        _gc.PassMapCount = 1;
    }

    /// <summary>Puts the strip where a pass slide starts: the part played at home, the others 11 units apart.</summary>
    [IterationSetup(Target = nameof(PassSlideFrame))]
    public void StripAtRest()
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                Place(_grid.GribCellObj[x, y]?.Transform, x, y);
                Place(_factory.JewelGribScript[x, y]?.Transform, x, y);
                for (int k = 0; k < Parts; k++)
                {
                    Place(_gc.ChildMapList[k]!.GribCellObj![x, y]?.Transform, x + 11 * (k + 1), y);
                    Place(_gc.ChildMapList[k]!.JewelGribScript![x, y]?.Transform, x + 11 * (k + 1), y);
                }
            }
    }

    private static void Place(Transform? t, float x, float y)
    {
        if (t != null) t.LocalPosition = new Vector3(x, y, 0);
    }

    [Benchmark(Description = "Pass slide frame, four boards")]
    [InvocationCount(20)]
    public bool PassSlideFrame()
    {
        _gc.passMove = true;
        _gc.PassMapMove();
        return _gc.passMove;
    }

    private static void Map(Dictionary<string, string> assets, string name, string[] children)
    {
        string Grid(string token) => string.Join("\n", Enumerable.Repeat(string.Join("\t", Enumerable.Repeat(token, 9)), 9)) + "\n";
        var tail = new List<string> { "1", name + "_t", "20", "0", "1", "0", "0", "0", "0", "0", "0", "0", "0", "0", "0", "Ban" };
        tail.AddRange(["25", "25", "25", "25", "0", "0", "0", "0", "0", "0", name + "_p", children.Length.ToString()]);
        tail.AddRange(children);
        assets[name] = Grid("1") + string.Join("\t", tail) + "\n";
        assets[name + "_t"] = "1\t0\t10";
        assets[name + "_p"] = Grid("999");
    }

    // ---- a full refill and a hat roll pass ----

    [GlobalSetup(Targets = [nameof(FullRefill), nameof(HatRollPass)])]
    public void SetupEmpty() => SetupHats(previews: false);

    [GlobalSetup(Target = nameof(HatRollPassWithPreviews))]
    public void SetupHatsWithPreviews() => SetupHats(previews: true);

    private void SetupHats(bool previews)
    {
        Setup();
        var assets = new Dictionary<string, string>();
        Map(assets, "empty", []);
        Board(new MemoryBundle("map", assets), "empty");
        _factory.Previews = previews;
        _gc.is_spawn = 1;
        _gc.maoziinfo = new string?[9, 9];
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) _gc.maoziinfo[x, y] = "1_0+40_1+30_2+30";
        // The first pass puts on every hat; the measured ones spin them.
        _grid.SetMaoziCell();
    }

    [IterationSetup(Target = nameof(FullRefill))]
    public void EmptyBoard()
    {
        _factory.JewelGrib = new GameObject?[9, 9];
        _factory.JewelGribScript = new JewelObj?[9, 9];
        _factory.Next = 0;
        TimeMgr.RemoveAll();
    }

    [Benchmark(Description = "Full refill of an empty 81-cell board")]
    [InvocationCount(1)]
    public int FullRefill()
    {
        var drop = SpawnController.spawn!;
        drop.NewJewelList = SpawnController.NewLists();
        drop.Spawn();
        return drop.NewJewelList[0].Count;
    }

    /// <summary>A third of a second of frames for the last spins to end, then every hat due to roll.</summary>
    [IterationSetup(Targets = [nameof(HatRollPass), nameof(HatRollPassWithPreviews)])]
    public void HatsDue()
    {
        for (int i = 0; i < 20; i++) _host.Step(1f / 60f);
        foreach (var c in _grid.GribCellObj)
            if (c != null) c.MaoziChange = true;
    }

    [Benchmark(Description = "Hat roll pass over 81 hat cells")]
    [InvocationCount(1)]
    public int HatRollPass()
    {
        _grid.SetMaoziCell();
        return _grid.GribCellObj[0, 0]!.MaoziType;
    }

    [Benchmark(Description = "Hat roll pass over 81 hat cells, the previews made by the piece factory")]
    [InvocationCount(1)]
    public int HatRollPassWithPreviews() => HatRollPass();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
