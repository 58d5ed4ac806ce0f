using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

/// <summary>
/// A piece factory that records what it is asked for. Refill pieces are bare pieces; obstacles are made only for
/// the codes <see cref="Kinds"/> names, as previews ("Jewel(Clone)" with "render/Mesh") when not entered in a grid.
/// </summary>
internal sealed class RecordingSpawner : JewelSpawner
{
    public readonly List<(int x, int y)> Made = new();
    public readonly List<(int x, int y, int code, bool recover)> Obstacles = new();
    public readonly List<(int x, int y, int code, int num)> ChildObstacles = new();
    public readonly List<(Vector2 a, Vector2 b)> Limits = new();
    public List<Vector2>? Reshuffled;

    /// <summary>The kind and power of the piece made for a code; codes not listed make none.</summary>
    public readonly Dictionary<int, (JewelObj.Type kind, int power)> Kinds = new();

    public override GameObject JewelInstantiate(int x, int y, bool is_new)
    {
        Made.Add((x, y));
        return base.JewelInstantiate(x, y, is_new);
    }

    public override GameObject? ObstacleInstantiate(int x, int y, TxtJewelObj entry, bool is_AllCleanretry, Vector2 pos, bool is_recover)
    {
        Obstacles.Add((x, y, entry.Type, is_recover));
        return Make(x, y, entry.Type, is_recover);
    }

    public override GameObject? ChildObstacleInstantiate(int x, int y, TxtJewelObj entry, int num, bool is_recover)
    {
        ChildObstacles.Add((x, y, entry.Type, num));
        return Make(x, y, entry.Type, false);
    }

    private GameObject? Make(int x, int y, int code, bool enter) =>
        Kinds.TryGetValue(code, out var look) ? Make(x, y, look.kind, look.power, enter).GameObject : null;

    private JewelObj Make(int x, int y, JewelObj.Type kind, int power, bool enter)
    {
        var go = GameObject.Create("Jewel(Clone)", JewelParent?.Transform);
        var render = GameObject.Create("render", go.Transform);
        GameObject.Create("Mesh", render.Transform).AddComponent<SpriteRenderer>();
        var piece = go.AddComponent<JewelObj>();
        piece.jewelMove = go.AddComponent<JewelMoveCtrl>();
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        piece.jewel.Type = kind;
        piece.jewel.JewelPower = power;
        piece.jewel.JewelPosition = new Vector2(x, y);
        if (enter) (JewelGrib[x, y], JewelGribScript[x, y]) = (go, piece);
        return piece;
    }

    /// <summary>A resting piece of a kind, entered in the grid without being recorded.</summary>
    public JewelObj Place(int x, int y, JewelObj.Type kind) => Make(x, y, kind, 0, true);

    public override IEnumerator Respawn(List<JewelObj> jewels, List<Vector2> positions)
    {
        Reshuffled = positions;
        yield break;
    }

    public override void LimitMove(Vector2 pos1, Vector2 pos2) => Limits.Add((pos1, pos2));
}

/// <summary>Draws the queued numbers in order, then the lowest allowed value.</summary>
internal sealed class QueuedDraws(params int[] values) : IRandomSource
{
    private readonly Queue<int> _values = new(values);

    public int Next(int min, int maxExclusive) => _values.TryDequeue(out int v) ? v : min;

    public float NextFloat() => 0;
}

/// <summary>
/// A board for the drop: rows from the top, '.' an empty cell, 'o' a piece, 'I' iron, 'b' a bubble, 'm' a mouse, 'L' a locked
/// cell with a piece, '#' an air wall, ' ' no cell; the factory is a <see cref="RecordingSpawner"/>.
/// </summary>
internal sealed class DropRig : IDisposable
{
    public readonly BoardRig Board;
    public readonly RecordingSpawner Factory;
    public readonly SpawnController Drop;

    public GameController Gc => Board.Gc;

    public DropRig(string[] rows, Action<MapFixture>? edit = null, IRandomSource? random = null)
    {
        var map = new MapFixture("1");
        for (int r = 0; r < 9; r++)
            for (int x = 0; x < 9; x++)
                map.Cell(x, 8 - r, rows[r][x] switch { ' ' => "0", '#' => "13", _ => "1" });
        edit?.Invoke(map);
        Board = new BoardRig(map.Assets(), random: random);
        DataLoader.MyData = new();
        Factory = UseRecordingSpawner();
        Board.Build("1");
        Drop = SpawnController.spawn!;
        for (int r = 0; r < 9; r++)
            for (int x = 0; x < 9; x++)
            {
                int y = 8 - r;
                switch (rows[r][x])
                {
                    case 'o': Factory.Place(x, y, JewelObj.Type.Jewel); break;
                    case 'I': Factory.Place(x, y, JewelObj.Type.Iron); break;
                    case 'b': Factory.Place(x, y, JewelObj.Type.Bubble); break;
                    case 'm': Factory.Place(x, y, JewelObj.Type.Mouse); break;
                    case 'L':
                        Factory.Place(x, y, JewelObj.Type.Jewel);
                        Board.Cell(x, y).cell.CellEffect = 4;
                        break;
                }
            }
    }

    /// <summary>Puts a recording factory in place of the scene's.</summary>
    public static RecordingSpawner UseRecordingSpawner()
    {
        var old = JewelSpawner.spawn!;
        var parent = old.JewelParent;
        var go = old.GameObject;
        EngineObject.DestroyImmediate(old);
        var factory = go.AddComponent<RecordingSpawner>();
        factory.JewelParent = parent;
        return factory;
    }

    /// <summary>One drop and refill, through to the end of its frame.</summary>
    public void Refill()
    {
        Drop.StartRoutine(Drop.DropAndSpawn());
        Board.Host.Frame();
    }

    /// <summary>A board whose columns 0, 1, … are given top first; the other columns are full.</summary>
    public static string[] Columns(params string[] columns) => Enumerable.Range(0, 9)
        .Select(r => new string(Enumerable.Range(0, 9).Select(x => x < columns.Length ? columns[x][r] : 'o').ToArray())).ToArray();

    /// <summary>A column top first, in the legend of the constructor.</summary>
    public string Column(int x) => new(Enumerable.Range(0, 9).Reverse().Select(y => Legend(x, y)).ToArray());

    private char Legend(int x, int y)
    {
        var cell = Board.Grid.GribCellObj[x, y];
        if (cell == null) return ' ';
        if (cell.cell.Type == CellObj.CellType.Airwall) return '#';
        return Factory.JewelGribScript[x, y]?.jewel switch
        {
            null => '.',
            { Type: JewelObj.Type.Iron } => 'I',
            { Type: JewelObj.Type.Bubble } => 'b',
            { Type: JewelObj.Type.Mouse } => 'm',
            _ => cell.cell.CellEffect == 4 ? 'L' : 'o',
        };
    }

    public int Calls(string name) => Gc.Calls.Count(c => c == name);

    public void Dispose() => Board.Dispose();
}
