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

    /// <summary>The grids a scan reads: the main board's, or child map <see cref="Num"/>'s (−1 the main board).</summary>
    private readonly record struct Board(JewelObj?[,] Pieces, CellObj?[,] Cells, int Num);

    private static Board? MainBoard() =>
        JewelSpawner.spawn is { } spawner && GribManager.cell is { } grid ? new Board(spawner.JewelGribScript, grid.GribCellObj, -1) : null;

    private static Board? ChildBoard(int num)
    {
        var maps = GameController.action?.ChildMapList;
        return maps != null && num >= 0 && num < maps.Count && maps[num] is { JewelGribScript: { } pieces, GribCellObj: { } cells }
            ? new Board(pieces, cells, num) : null;
    }

    /// <summary>The piece at (x, y) when it can take part in a move: a swappable kind with its touch on, on a cell without overlay.</summary>
    private static JewelObj? Movable(Board b, int x, int y)
    {
        if (b.Cells[x, y] is not { } c || c.cell.CellEffect != 0) return null;
        var piece = b.Pieces[x, y].AliveOrNull();
        if (piece == null || !Swappable(piece.jewel.Type)) return null;
        return piece.GetComponent<BoxCollider2D>() is { Enabled: true } ? piece : null;
    }

    /// <summary>
    /// The swappable neighbours of (x, y): above, below, right and left, where no barrier on either cell of the
    /// shared side stands between (the swap's own rule).
    /// </summary>
    public List<Vector2> getListPos(int x, int y) => ListPos(MainBoard(), x, y);

    /// <summary>The same on child map <paramref name="num"/>.</summary>
    public List<Vector2> getListPos(int x, int y, int num) => ListPos(ChildBoard(num), x, y);

    private List<Vector2> ListPos(Board? board, int x, int y)
    {
        var list = new List<Vector2>(4);
        if (board is { } b)
            foreach (var (nx, ny) in Sides)
                if (Neighbour(b, x, y, nx, ny)) list.Add(new Vector2(x + nx, y + ny));
        vtmplist = list;
        return list;
    }

    /// <summary>Above, below, right, left.</summary>
    private static readonly (int dx, int dy)[] Sides = [(0, 1), (0, -1), (1, 0), (-1, 0)];

    /// <summary>Whether the piece at (x + dx, y + dy) can be swapped with (x, y).</summary>
    private static bool Neighbour(Board b, int x, int y, int dx, int dy)
    {
        int nx = x + dx, ny = y + dy;
        return nx is >= 0 and <= 8 && ny is >= 0 and <= 8 && !Barrier(b.Cells, x, y, dx, dy) && Movable(b, nx, ny) != null;
    }

    /// <summary>A barrier on the side between (x, y) and its neighbour in direction (dx, dy) of the main board, on either cell.</summary>
    public static bool Barrier(int x, int y, int dx, int dy) => GribManager.cell is { } grid && Barrier(grid.GribCellObj, x, y, dx, dy);

    private static bool Barrier(CellObj?[,] cells, int x, int y, int dx, int dy)
    {
        var (own, other) = (dx, dy) switch
        {
            (1, 0) => (CellObj.CellType.r_link, CellObj.CellType.l_link),
            (-1, 0) => (CellObj.CellType.l_link, CellObj.CellType.r_link),
            (0, 1) => (CellObj.CellType.u_link, CellObj.CellType.d_link),
            _ => (CellObj.CellType.d_link, CellObj.CellType.u_link),
        };
        return cells[x, y]?.cell.Type == own || cells[x + dx, y + dy]?.cell.Type == other;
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
        if (MainBoard() is not { } board)
        {
            isNomove = true;
            return false;
        }
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (Movable(board, x, y) is not { } piece) continue;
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
        return MainBoard() is { } board && AnyMove(board);
    }

    /// <summary>Whether child map <paramref name="num"/> has a move, scanned as the main scan does; keeps no move and leaves <see cref="isNomove"/>.</summary>
    public bool isNoMoreMove(int num)
    {
        StopSuggestionAnim();
        return ChildBoard(num) is { } board && AnyMove(board);
    }

    private bool AnyMove(Board board)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (Movable(board, x, y) is not { } piece) continue;
                obj = piece;
                if (FirstMove(board, x, y, piece) != null) return true;
            }
        return false;
    }

    /// <summary>The first neighbour of <paramref name="piece"/> at (x, y) with which it makes a move, or none.</summary>
    public JewelObj? JustMoveChecker(int x, int y, JewelObj piece) => MainBoard() is { } board ? FirstMove(board, x, y, piece) : null;

    /// <summary>The same on child map <paramref name="num"/>.</summary>
    public JewelObj? MoveChecker(int x, int y, JewelObj obj, int num) => ChildBoard(num) is { } board ? FirstMove(board, x, y, obj) : null;

    private JewelObj? FirstMove(Board board, int x, int y, JewelObj piece)
    {
        if (GameController.action is not { } gc) return null;
        var grid = board.Pieces;
        int num = board.Num;
        foreach (var (dx, dy) in Sides)
        {
            if (!Neighbour(board, x, y, dx, dy)) continue;
            var n = grid[x + dx, y + dy]!;
            if ((Plain(piece) && Magic(n)) || (Magic(piece) && Plain(n))) return n;
            if (piece.jewel.JewelPower != 0 && n.jewel.JewelPower != 0) return n;
            if (n.jewel.JewelType >= 10) continue;
            Swap(gc, piece, n, num);
            _region.Clear();
            _shapes.Clear();
            var at = new Vector2(x, y);
            if (num < 0) gc.GetSameTypeJewelPos(n.jewel.JewelType, at, _region, false);
            else gc.GetSameTypeJewelPos(n.jewel.JewelType, at, _region, false, num);
            if (_region.Count > 2)
            {
                if (num < 0) gc.MatchingGraph(_region, _shapes, at);
                else gc.MatchingGraph(_region, _shapes, at, num);
            }
            Swap(gc, piece, n, num);
            if (_shapes.Count > 0) return n;
        }
        return null;
    }

    private static void Swap(GameController gc, JewelObj a, JewelObj b, int num)
    {
        if (num < 0) gc.SwapJewelPosition(a, b);
        else gc.SwapJewelPosition(a, b, num);
    }
}
