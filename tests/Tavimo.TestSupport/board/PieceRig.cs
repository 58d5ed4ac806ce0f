using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>
/// A board of plain cells with the piece factory ready: the rig's scene has started (templates loaded, the level
/// controller idle), the level's colours are set, and pieces are put by their level-map codes.
/// </summary>
internal sealed class PieceRig : IDisposable
{
    public readonly BoardRig Rig;
    public readonly ScriptedRandom? Random;

    public PieceRig(MapFixture? map = null, ScriptedRandom? random = null, params int[] weights) : this(map, random, null, weights) { }

    public PieceRig(MapFixture? map, ScriptedRandom? random, IClock? clock, params int[] weights)
    {
        Random = random;
        map ??= new MapFixture("1");
        Rig = new BoardRig(map.Assets(), random: random, clock: clock);
        Rig.Build(map.Name);
        Rig.Host.Frame();
        Spawner.JewelGrib = new GameObject?[9, 9];
        Spawner.JewelGribScript = new JewelObj?[9, 9];
        if (weights.Length > 0) Colours(weights);
    }

    public JewelSpawner Spawner => JewelSpawner.spawn!;
    public GameController Gc => Rig.Gc;

    /// <summary>The level's colour list: colours 0, 1, … with these weights.</summary>
    public void Colours(params int[] weights)
    {
        Gc.JewelTypeList = Enumerable.Range(0, weights.Length).ToList();
        Gc.JewelTypeProportion = [.. weights];
    }

    /// <summary>The piece of level-map code <paramref name="code"/> at (x, y), entered in the grids.</summary>
    public JewelObj Put(int x, int y, int code) =>
        Spawner.ObstacleInstantiate(x, y, new TxtJewelObj { Type = code }, false, Vector2.Zero, true)!.GetComponent<JewelObj>()!;

    /// <summary>A plain piece of colour 0–7 at (x, y).</summary>
    public JewelObj Plain(int x, int y, int colour) => Put(x, y, colour == 7 ? 162 : colour);

    public JewelObj? At(int x, int y) => Spawner.JewelGribScript[x, y].AliveOrNull();

    public void Dispose() => Rig.Dispose();
}

/// <summary>Gives the listed whole numbers in order (each kept inside the asked range), then seeded ones.</summary>
internal sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> _values = new(values);
    private SeededRandom _rest = new(5);

    /// <summary>Seeded numbers only.</summary>
    public static ScriptedRandom Seeded(long seed) => new() { _rest = new SeededRandom(seed) };

    public void Add(params int[] values)
    {
        foreach (var v in values) _values.Enqueue(v);
    }

    public int Left => _values.Count;

    public int Next(int min, int maxExclusive) =>
        _values.TryDequeue(out int v) ? Math.Clamp(v, min, Math.Max(min, maxExclusive - 1)) : _rest.Next(min, maxExclusive);

    public float NextFloat() => _rest.NextFloat();
}
