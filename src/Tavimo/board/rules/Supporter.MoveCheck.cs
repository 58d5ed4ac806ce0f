using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The no-move detection of the main board: the swappable neighbours of a cell, the move test and the main scan.
public partial class Supporter
{
    /// <summary>One move found by a scan: the scanned piece, its neighbour and the cells the move clears.</summary>
    public sealed class SupportPos
    {
        public JewelObj? m_grid0;
        public JewelObj? m_grid1;
        /// <summary>The cleared cells less the one the neighbour moves into; empty for a colour-magic move.</summary>
        public List<Vector2> _destroyList = new();
        public bool twoPowerORMAGIC;
    }

    /// <summary>The last main scan found no move.</summary>
    public bool isNomove;

    /// <summary>The neighbour list built last.</summary>
    public List<Vector2> vtmplist = new();

    /// <summary>The piece being scanned.</summary>
    public JewelObj? obj;

    /// <summary>The kinds that take part in a swap.</summary>
    public static bool Swappable(JewelObj.Type kind) => kind is JewelObj.Type.Jewel or JewelObj.Type.MoveIce or JewelObj.Type.Fall
        or JewelObj.Type.Randomjewel or JewelObj.Type.SoapBubble or JewelObj.Type.SaltSoda or JewelObj.Type.Pot or JewelObj.Type.Qiqiu
        or JewelObj.Type.Pinggai or JewelObj.Type.Yaoshi or JewelObj.Type.Guanzi or JewelObj.Type.Fall_B or JewelObj.Type.JamBottle;

    /// <summary>The piece at (x, y) when it can take part in a move: a swappable kind with its touch on, on a cell without overlay.</summary>
    private static JewelObj? Movable(int x, int y)
    {
        if (GribManager.cell?.GribCellObj[x, y] is not { } c || c.cell.CellEffect != 0) return null;
        var piece = JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull();
        if (piece == null || !Swappable(piece.jewel.Type)) return null;
        return piece.GetComponent<BoxCollider2D>() is { Enabled: true } ? piece : null;
    }

    private static CellObj.CellType? CellKind(int x, int y) => GribManager.cell?.GribCellObj[x, y]?.cell.Type;

    /// <summary>
    /// The swappable neighbours of (x, y): above, below, right and left, where no barrier on either cell of the
    /// shared side stands between (the swap's own rule).
    /// </summary>
    public List<Vector2> getListPos(int x, int y)
    {
        var list = new List<Vector2>(4);
        foreach (var (nx, ny) in Sides)
            if (Neighbour(x, y, nx, ny)) list.Add(new Vector2(x + nx, y + ny));
        vtmplist = list;
        return list;
    }

    /// <summary>Above, below, right, left.</summary>
    private static readonly (int dx, int dy)[] Sides = [(0, 1), (0, -1), (1, 0), (-1, 0)];

    /// <summary>Whether the piece at (x + dx, y + dy) can be swapped with (x, y).</summary>
    private static bool Neighbour(int x, int y, int dx, int dy)
    {
        int nx = x + dx, ny = y + dy;
        return nx is >= 0 and <= 8 && ny is >= 0 and <= 8 && !Barrier(x, y, dx, dy) && Movable(nx, ny) != null;
    }

    /// <summary>A barrier on the side between (x, y) and its neighbour in direction (dx, dy), on either cell.</summary>
    public static bool Barrier(int x, int y, int dx, int dy)
    {
        var (own, other) = (dx, dy) switch
        {
            (1, 0) => (CellObj.CellType.r_link, CellObj.CellType.l_link),
            (-1, 0) => (CellObj.CellType.l_link, CellObj.CellType.r_link),
            (0, 1) => (CellObj.CellType.u_link, CellObj.CellType.d_link),
            _ => (CellObj.CellType.d_link, CellObj.CellType.u_link),
        };
        return CellKind(x, y) == own || CellKind(x + dx, y + dy) == other;
    }

    private static bool Plain(JewelObj p) => p.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble;

    private static bool Magic(JewelObj p) => p.jewel.JewelPower is (int)GameController.Power.MAGIC or (int)GameController.Power.SIX;

    /// <summary>Adds one record per neighbour of <paramref name="piece"/> at (x, y) with which it makes a move.</summary>
    public void SupportChecker(int x, int y, JewelObj piece, List<SupportPos> _supportPos)
    {
        var gc = GameController.action;
        if (gc == null) return;
        foreach (var cell in getListPos(x, y))
        {
            var n = JewelSpawner.spawn!.JewelGribScript[(int)cell.X, (int)cell.Y]!;
            if ((Plain(piece) && Magic(n)) || (Magic(piece) && Plain(n)))
            {
                _supportPos.Add(new SupportPos { m_grid0 = piece, m_grid1 = n, twoPowerORMAGIC = true });
                continue;
            }
            var shapes = Trial(gc, piece, n, x, y);
            bool twoPowers = piece.jewel.JewelPower != 0 && n.jewel.JewelPower != 0;
            if (shapes.Count == 0 && !twoPowers) continue;
            var clear = new List<Vector2>();
            foreach (var shape in shapes) clear.AddRange(shape.allPos);
            clear.Remove(new Vector2(x, y));
            _supportPos.Add(new SupportPos { m_grid0 = piece, m_grid1 = n, _destroyList = clear, twoPowerORMAGIC = twoPowers });
        }
    }

    /// <summary>Swaps the pair in the model, fits the shapes that the neighbour's colour makes at (x, y), and swaps back.</summary>
    private static List<MatchingGraphInfo> Trial(GameController gc, JewelObj piece, JewelObj n, int x, int y)
    {
        var shapes = new List<MatchingGraphInfo>();
        gc.SwapJewelPosition(piece, n);
        if (n.jewel.JewelType < 10)
        {
            var region = new List<Vector2>();
            gc.GetSameTypeJewelPos(n.jewel.JewelType, new Vector2(x, y), region, false);
            if (region.Count > 2) gc.MatchingGraph(region, shapes, new Vector2(x, y));
        }
        gc.SwapJewelPosition(piece, n);
        return shapes;
    }

    /// <summary>The main scan, column by column from the bottom: true when the main board has a move, false (and <see cref="isNomove"/> set) when it has none.</summary>
    public bool isNoMoreMove()
    {
        var candidates = new List<SupportPos>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (Movable(x, y) is not { } piece) continue;
                obj = piece;
                SupportChecker(x, y, piece, candidates);
            }
        isNomove = candidates.Count == 0;
        return !isNomove;
    }

    private readonly List<Vector2> _region = new();
    private readonly List<MatchingGraphInfo> _shapes = new();

    /// <summary>Whether the main board has a move, scanned as the main scan does; keeps no move and leaves <see cref="isNomove"/>.</summary>
    public bool CheckisNoMoreMove()
    {
        StopSuggestionAnim();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (Movable(x, y) is not { } piece) continue;
                obj = piece;
                if (JustMoveChecker(x, y, piece) != null) return true;
            }
        return false;
    }

    /// <summary>The first neighbour of <paramref name="piece"/> at (x, y) with which it makes a move, or none.</summary>
    public JewelObj? JustMoveChecker(int x, int y, JewelObj piece)
    {
        var gc = GameController.action;
        var grid = JewelSpawner.spawn?.JewelGribScript;
        if (gc == null || grid == null) return null;
        foreach (var (dx, dy) in Sides)
        {
            if (!Neighbour(x, y, dx, dy)) continue;
            var n = grid[x + dx, y + dy]!;
            if (Moves(gc, piece, n, x, y)) return n;
        }
        return null;
    }

    /// <summary>Whether swapping <paramref name="piece"/> at (x, y) with its neighbour <paramref name="n"/> is a move, judged from (x, y).</summary>
    private bool Moves(GameController gc, JewelObj piece, JewelObj n, int x, int y)
    {
        if ((Plain(piece) && Magic(n)) || (Magic(piece) && Plain(n))) return true;
        if (piece.jewel.JewelPower != 0 && n.jewel.JewelPower != 0) return true;
        if (n.jewel.JewelType >= 10) return false;
        gc.SwapJewelPosition(piece, n);
        _region.Clear();
        _shapes.Clear();
        gc.GetSameTypeJewelPos(n.jewel.JewelType, new Vector2(x, y), _region, false);
        if (_region.Count > 2) gc.MatchingGraph(_region, _shapes, new Vector2(x, y));
        gc.SwapJewelPosition(piece, n);
        return _shapes.Count > 0;
    }

    /// <summary>Whether swapping the pieces of the two neighbouring cells is a move on the board as it stands, from either side.</summary>
    public bool IsMove(Vector2 a, Vector2 b)
    {
        var gc = GameController.action;
        int x1 = (int)a.X, y1 = (int)a.Y, x2 = (int)b.X, y2 = (int)b.Y;
        if (gc == null || Math.Abs(x1 - x2) + Math.Abs(y1 - y2) != 1 || x1 is < 0 or > 8 || y1 is < 0 or > 8
            || !Neighbour(x1, y1, x2 - x1, y2 - y1) || Movable(x1, y1) is not { } first)
            return false;
        var second = Movable(x2, y2)!;
        return Moves(gc, first, second, x1, y1) || Moves(gc, second, first, x2, y2);
    }
}
