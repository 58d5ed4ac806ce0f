using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>
/// A headless play-scene board (grid manager, piece factory, effect spawner, level controller) over an in-memory
/// map bundle, with the reader's other inputs (store, player, difficulty rows, level row) reset.
/// </summary>
internal sealed class BoardRig : IDisposable
{
    public readonly GameHost Host;
    public readonly GribManager Grid;
    public readonly GameController Gc;
    public readonly Dictionary<string, string> Assets;

    public BoardRig(Dictionary<string, string>? assets = null, ContentBundle? bundle = null, IRandomSource? random = null, IClock? clock = null)
    {
        Host = new GameHost(random: random, clock: clock);
        BoardContent.Register();
        Prefs.Store = new MemoryKeyValueStore();
        GameController.is_Bar = GameController.is_Pintu = false;
        PLayerInfo.MapPlayer = null;
        DataLoader.player = new Player();
        DataBaseLoad.Hub.MyDongTaiNanDuData = new();
        TargetObj.target = null;
        Assets = assets ?? new();
        DataBaseLoad.Hub.mapAB = bundle ?? new MemoryBundle("map", Assets);
        Grid = PlayStandInScene.BuildBoard();
        Gc = GameController.action!;
        // The play-scene controller's normal mode, which lets the loop past its stop.
        Gc.Is_stop = false;
    }

    /// <summary>A real bundle of content/Bundles: one of the five by name ("map"), or any other by its path.</summary>
    public static ContentBundle Shipped(string name)
    {
        var op = ContentBundle.LoadBuiltInAsync(InstalledBundles.Named(name)?.Target ?? name);
        Frames.StepUntil(EngineHost.Current!, () => op.IsDone);
        return op.Bundle ?? throw new InvalidOperationException("no bundle " + name);
    }

    /// <summary>
    /// The real play scene on <paramref name="map"/> (level 1 of scene 1), run until the level is in play; the pieces
    /// are then at rest for the pointer.
    /// </summary>
    public static BoardRig Playing(MapFixture map, IRandomSource? random = null)
    {
        var rig = new BoardRig(map.Assets(), random: random);
        rig.Host.Host.Scenes.Register("Play", PlayStandInScene.Build);
        PLayerInfo.MapPlayer = new Plat { Level = 1, Name = map.Name, Scene = 1 };
        rig.Host.Host.Scenes.LoadNow("Play");
        for (int i = 0; i < 300 && GameController.action!.GameState != 0; i++) rig.Host.Frame();
        return rig;
    }

    /// <summary>The screen point of the piece at (x, y) of the main board.</summary>
    public static Vector2 Screen(int x, int y) => ScreenSpace.ToScreen(JewelSpawner.spawn!.JewelGrib[x, y]!.Transform.Position, Camera.Main);

    public TxtCellObj[,] Read(string map) => Grid.CellMap = Grid.MapReader(map);

    /// <summary>Reads the map and lays the main board's cells.</summary>
    public void Build(string map)
    {
        Read(map);
        Grid.GribCreate(Grid.CellMap, false, Vector2.Zero);
    }

    public CellObj Cell(int x, int y) => Grid.GribCellObj[x, y] ?? throw new InvalidOperationException($"no cell at ({x}, {y})");

    public void Dispose()
    {
        Host.Dispose();
        DataBaseLoad.Hub.mapAB = DataBaseLoad.Hub.jiubamapAB = DataBaseLoad.Hub.pintumapAB = null;
        GameController.is_Bar = GameController.is_Pintu = false;
        PLayerInfo.MapPlayer = null;
        DataLoader.player = null;
        Prefs.Store = new MemoryKeyValueStore();
    }
}

/// <summary>A level map for tests, written in the shipped format: cells, tail tokens, and the assets they name.</summary>
internal sealed class MapFixture(string name)
{
    public string Name = name;
    public string[] Cells = Enumerable.Repeat("1", 81).ToArray();
    public string[] Pieces = Enumerable.Repeat("7", 81).ToArray();
    public int Type = 1;
    public string Targets = "1\t0\t10";
    public int Steps = 20;
    public int Spawn = 1;
    public int Limit;
    public string? Guided;
    public int LineFlag;
    public string? Line;
    public string? Scroll;
    public string? Hats;
    public string? Puzzle;
    public int[] Weights = [25, 25, 25, 25, 0, 0, 0, 0, 0, 0];
    public List<MapFixture> Children = new();

    public static int Token(int x, int y) => 9 * (8 - y) + x;

    public MapFixture Cell(int x, int y, string token)
    {
        Cells[Token(x, y)] = token;
        return this;
    }

    public MapFixture Piece(int x, int y, string token)
    {
        Pieces[Token(x, y)] = token;
        return this;
    }

    public static string Grid(IReadOnlyList<string> tokens) =>
        string.Join("\n", Enumerable.Range(0, 9).Select(r => string.Join("\t", tokens.Skip(9 * r).Take(9)))) + "\n";

    public IEnumerable<string> TailTokens()
    {
        string Named(string? asset, string suffix) => asset == null ? "0" : Name + "_" + suffix;
        yield return Type.ToString();
        yield return Name + "_t";
        yield return Steps.ToString();
        yield return "0";
        yield return Spawn.ToString();
        yield return Limit.ToString();
        yield return Named(Guided, "g");
        yield return LineFlag.ToString();
        yield return Named(Line, "l");
        yield return Scroll == null ? "0" : "1";
        yield return Named(Scroll, "s");
        yield return "0";
        yield return Named(Hats, "h");
        yield return Named(Puzzle, "z");
        yield return "0";
        yield return "Ban";
        foreach (var w in Weights) yield return w.ToString();
        yield return Name + "_p";
        yield return Children.Count.ToString();
        foreach (var c in Children) yield return c.Name;
    }

    public string Text() => Grid(Cells) + string.Join("\t", TailTokens()) + "\n";

    public Dictionary<string, string> AddTo(Dictionary<string, string> assets)
    {
        assets[Name] = Text();
        assets[Name + "_t"] = Targets;
        assets[Name + "_p"] = Grid(Pieces);
        if (Guided != null) assets[Name + "_g"] = Guided;
        if (Line != null) assets[Name + "_l"] = Line;
        if (Scroll != null) assets[Name + "_s"] = Scroll;
        if (Hats != null) assets[Name + "_h"] = Hats;
        if (Puzzle != null) assets[Name + "_z"] = Puzzle;
        foreach (var c in Children) c.AddTo(assets);
        return assets;
    }

    public Dictionary<string, string> Assets() => AddTo(new Dictionary<string, string>());
}
