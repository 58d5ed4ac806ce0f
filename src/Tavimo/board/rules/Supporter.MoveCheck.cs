using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The swaps left on a board: the swappable neighbours of a cell, the one move test, the main scan that keeps a
// move to hint, and the quick checks that stop at the first move. Scans reuse their lists and records, so an
// idle frame that scans allocates nothing.
public partial class Supporter
{
    /// <summary>One move found by a main scan: the scanned piece, its neighbour and the cells the move clears. Reused by the next scan.</summary>
    public sealed class SupportPos
    {
        public JewelObj? m_grid0;
        public JewelObj? m_grid1;
        /// <summary>The cleared cells less the one the neighbour moves into; empty for a colour-magic move.</summary>
        public readonly List<Vector2> _destroyList = new();
        public bool twoPowerORMAGIC;
    }

    /// <summary>The last main scan found no move.</summary>
    public bool isNomove;

    /// <summary>The neighbour list built last; every <see cref="getListPos(int, int)"/> refills it.</summary>
    public readonly List<Vector2> vtmplist = new(4);

    /// <summary>The piece being scanned.</summary>
    public JewelObj? obj;

    /// <summary>What a swap of two neighbours makes.</summary>
    private enum Move { None, ColourMagic, TwoSpecials, Shapes }

    /// <summary>The grids a scan reads: the main board's, or a child map's (<see cref="Child"/> its index).</summary>
    private readonly record struct Board(JewelObj?[,] Pieces, CellObj?[,] Cells, int Child)
    {
        public bool Main => Child < 0;
    }

    private static Board? MainBoard() =>
        JewelSpawner.spawn?.JewelGribScript is { } pieces && GribManager.cell?.GribCellObj is { } cells ? new Board(pieces, cells, -1) : null;

    private static Board? ChildBoard(int num) =>
        GameController.action is { } gc && num >= 0 && num < gc.ChildMapList.Count
        && gc.ChildMapList[num] is { JewelGribScript: { } pieces, GribCellObj: { } cells } ? new Board(pieces, cells, num) : null;

    /// <summary>The kinds that take part in a swap.</summary>
    public static bool Swappable(JewelObj.Type kind) => kind is JewelObj.Type.Jewel or JewelObj.Type.MoveIce or JewelObj.Type.Fall
        or JewelObj.Type.Randomjewel or JewelObj.Type.SoapBubble or JewelObj.Type.SaltSoda or JewelObj.Type.Pot or JewelObj.Type.Qiqiu
        or JewelObj.Type.Pinggai or JewelObj.Type.Yaoshi or JewelObj.Type.Guanzi or JewelObj.Type.Fall_B or JewelObj.Type.JamBottle;

    /// <summary>The piece at (x, y) when it can take part in a move: a swappable kind with its touch on, on a cell without overlay.</summary>
    private static JewelObj? Movable(in Board b, int x, int y)
    {
        if (b.Cells[x, y].AliveOrNull() is not { } c || c.cell.CellEffect != 0) return null;
        var piece = b.Pieces[x, y].AliveOrNull();
        if (piece == null || !Swappable(piece.jewel.Type)) return null;
        return piece.GetComponent<BoxCollider2D>() is { Enabled: true } ? piece : null;
    }

    /// <summary>Above, below, right, left.</summary>
    private static readonly (int dx, int dy)[] Sides = [(0, 1), (0, -1), (1, 0), (-1, 0)];

    /// <summary>
    /// The swappable neighbours of (x, y) on the main board, above, below, right and left, where no barrier on
    /// either cell of the shared side stands between (the swap's own rule). The list is <see cref="vtmplist"/>.
    /// </summary>
    public List<Vector2> getListPos(int x, int y) => MainBoard() is { } b ? Neighbours(b, x, y) : Cleared();

    /// <summary>The same on child map <paramref name="num"/>.</summary>
    public List<Vector2> getListPos(int x, int y, int num) => ChildBoard(num) is { } b ? Neighbours(b, x, y) : Cleared();

    private List<Vector2> Cleared()
    {
        vtmplist.Clear();
        return vtmplist;
    }

    private List<Vector2> Neighbours(in Board b, int x, int y)
    {
        vtmplist.Clear();
        foreach (var (dx, dy) in Sides)
        {
            int nx = x + dx, ny = y + dy;
            if (nx is >= 0 and <= 8 && ny is >= 0 and <= 8 && !Barrier(b, x, y, dx, dy) && Movable(b, nx, ny) != null) vtmplist.Add(new Vector2(nx, ny));
        }
        return vtmplist;
    }

    /// <summary>A barrier on the side between (x, y) and its neighbour in direction (dx, dy), on either cell.</summary>
    // Up and down links block here as they block the swap itself: a hint never offers a swap the player cannot make.
    private static bool Barrier(in Board b, int x, int y, int dx, int dy)
    {
        var (own, other) = (dx, dy) switch
        {
            (1, 0) => (CellObj.CellType.r_link, CellObj.CellType.l_link),
            (-1, 0) => (CellObj.CellType.l_link, CellObj.CellType.r_link),
            (0, 1) => (CellObj.CellType.u_link, CellObj.CellType.d_link),
            _ => (CellObj.CellType.d_link, CellObj.CellType.u_link),
        };
        return b.Cells[x, y]?.cell.Type == own || b.Cells[x + dx, y + dy]?.cell.Type == other;
    }

    private static bool Plain(JewelObj p) => p.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble;

    private static bool Magic(JewelObj p) => p.jewel.JewelPower is (int)GameController.Power.MAGIC or (int)GameController.Power.SIX;

    private readonly List<Vector2> _region = new(81);
    private readonly List<MatchingGraphInfo> _shapes = new();
    private readonly MatchRecords _records = new();

    /// <summary>
    /// The move test of <paramref name="piece"/> at (x, y) with its neighbour <paramref name="n"/>: a colour magic
    /// beside a plain piece, two specials (on a child map without a trial), or the shapes that n's colour makes at
    /// (x, y) after a trial swap, which is undone. The fitted cells less (x, y) go into <paramref name="clear"/>.
    /// </summary>
    private Move Test(in Board b, GameController gc, int x, int y, JewelObj piece, JewelObj n, List<Vector2>? clear)
    {
        if ((Plain(piece) && Magic(n)) || (Magic(piece) && Plain(n))) return Move.ColourMagic;
        bool twoSpecials = piece.jewel.JewelPower != 0 && n.jewel.JewelPower != 0;
        if (!b.Main && twoSpecials && Plain(piece) && Plain(n)) return Move.TwoSpecials;
        _shapes.Clear();
        _records.Reset();
        if (b.Main) gc.SwapJewelPosition(piece, n);
        else gc.SwapJewelPosition(piece, n, b.Child);
        if (n.jewel.JewelType < 10)
        {
            var at = new Vector2(x, y);
            _region.Clear();
            if (b.Main) gc.GetSameTypeJewelPos(n.jewel.JewelType, at, _region, false);
            else gc.GetSameTypeJewelPos(n.jewel.JewelType, at, _region, false, b.Child);
            if (_region.Count > 2)
            {
                if (b.Main) gc.MatchingGraph(_region, _shapes, at, _records);
                else gc.MatchingGraph(_region, _shapes, at, b.Child, _records);
            }
        }
        if (b.Main) gc.SwapJewelPosition(piece, n);
        else gc.SwapJewelPosition(piece, n, b.Child);
        if (_shapes.Count == 0) return twoSpecials ? Move.TwoSpecials : Move.None;
        if (clear != null)
        {
            foreach (var shape in _shapes) clear.AddRange(shape.allPos);
            clear.Remove(new Vector2(x, y));
        }
        return Move.Shapes;
    }

    /// <summary>The first neighbour of the piece at (x, y) with which it makes a move, or none.</summary>
    private JewelObj? FirstMove(in Board b, int x, int y, JewelObj piece)
    {
        if (GameController.action is not { } gc) return null;
        var list = Neighbours(b, x, y);
        for (int i = 0; i < list.Count; i++)
        {
            var n = b.Pieces[(int)list[i].X, (int)list[i].Y]!;
            if (Test(b, gc, x, y, piece, n, null) != Move.None) return n;
        }
        return null;
    }

    /// <summary>Adds one record per neighbour of <paramref name="piece"/> at (x, y) with which it makes a move. The records are reused by the next main scan.</summary>
    public void SupportChecker(int x, int y, JewelObj piece, List<SupportPos> _supportPos)
    {
        if (GameController.action is not { } gc || MainBoard() is not { } b) return;
        var list = Neighbours(b, x, y);
        for (int i = 0; i < list.Count; i++)
        {
            var n = b.Pieces[(int)list[i].X, (int)list[i].Y]!;
            var record = Record();
            var move = Test(b, gc, x, y, piece, n, record._destroyList);
            if (move == Move.None)
            {
                _recordsUsed--;
                continue;
            }
            record.m_grid0 = piece;
            record.m_grid1 = n;
            record.twoPowerORMAGIC = move == Move.ColourMagic || (piece.jewel.JewelPower != 0 && n.jewel.JewelPower != 0);
            _supportPos.Add(record);
        }
    }

    private readonly List<SupportPos> _recordPool = new();
    private int _recordsUsed;

    /// <summary>The next free candidate record, emptied.</summary>
    private SupportPos Record()
    {
        if (_recordsUsed == _recordPool.Count) _recordPool.Add(new SupportPos());
        var r = _recordPool[_recordsUsed++];
        r.m_grid0 = r.m_grid1 = null;
        r._destroyList.Clear();
        r.twoPowerORMAGIC = false;
        return r;
    }

    /// <summary>The first neighbour of <paramref name="piece"/> at (x, y) on the main board with which it makes a move, or none.</summary>
    public JewelObj? JustMoveChecker(int x, int y, JewelObj piece) => MainBoard() is { } b ? FirstMove(b, x, y, piece) : null;

    /// <summary>The same answer, for the auto-player's move list.</summary>
    public JewelObj? MoveChecker(int x, int y, JewelObj piece) => JustMoveChecker(x, y, piece);

    /// <summary>The same answer on child map <paramref name="num"/>, where two specials side by side need no trial.</summary>
    public JewelObj? MoveChecker(int x, int y, JewelObj piece, int num) => ChildBoard(num) is { } b ? FirstMove(b, x, y, piece) : null;

    private readonly List<SupportPos> _candidates = new();

    /// <summary>
    /// The main scan, column by column from the bottom: true when the main board has a move, which it keeps to
    /// hint (the first that clears three or more other cells, else a random one); false and <see cref="isNomove"/>
    /// set when it has none.
    /// </summary>
    public bool isNoMoreMove()
    {
        ResetMove();
        _candidates.Clear();
        _recordsUsed = 0;
        if (MainBoard() is { } b)
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++)
                {
                    if (Movable(b, x, y) is not { } piece) continue;
                    obj = piece;
                    SupportChecker(x, y, piece, _candidates);
                }
        if (_candidates.Count == 0)
        {
            isNomove = true;
            return false;
        }
        Choose();
        isNomove = false;
        return true;
    }

    /// <summary>Stops the hint and empties the kept move.</summary>
    private void ResetMove()
    {
        StopSuggestionAnim();
        AvaiableMove ??= new Vector2[2];
        AvaiableMove[0] = AvaiableMove[1] = Vector2.Zero;
        AvaiableObj[0] = AvaiableObj[1] = null;
        DestroyList.Clear();
        is_TwoPowerORMAGIC = false;
    }

    /// <summary>Keeps the chosen candidate: its cells, the piece that moves and its partner, and what it clears.</summary>
    private void Choose()
    {
        SupportPos? chosen = null;
        foreach (var c in _candidates)
            if (c._destroyList.Count >= 3)
            {
                chosen = c;
                break;
            }
        bool byClear = chosen != null;
        chosen ??= _candidates[Rng.Range(0, _candidates.Count)];
        var first = chosen.m_grid0!;
        var second = chosen.m_grid1!;
        AvaiableMove![0] = first.jewel.JewelPosition;
        AvaiableMove[1] = second.jewel.JewelPosition;
        if (byClear || (chosen._destroyList.Count > 0 && !chosen.twoPowerORMAGIC))
        {
            var cell = chosen._destroyList[0];
            bool firstMoves = JewelSpawner.spawn!.JewelGribScript[(int)cell.X, (int)cell.Y].AliveOrNull() is { } p && p.jewel.JewelType == first.jewel.JewelType;
            (AvaiableObj[0], AvaiableObj[1]) = firstMoves ? (first, second) : (second, first);
        }
        else if (chosen.twoPowerORMAGIC) (AvaiableObj[0], AvaiableObj[1]) = (first, second);
        is_TwoPowerORMAGIC = chosen.twoPowerORMAGIC;
        DestroyList.AddRange(chosen._destroyList);
    }

    /// <summary>Whether the main board has a move, scanned as the main scan does; keeps no move and leaves <see cref="isNomove"/>.</summary>
    public bool CheckisNoMoreMove()
    {
        StopSuggestionAnim();
        return MainBoard() is { } b && AnyMove(b);
    }

    /// <summary>Whether child map <paramref name="num"/> has a move; empties the kept move and leaves <see cref="isNomove"/>.</summary>
    public bool isNoMoreMove(int num)
    {
        ResetMove();
        return ChildBoard(num) is { } b && AnyMove(b);
    }

    private bool AnyMove(in Board b)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (Movable(b, x, y) is not { } piece) continue;
                obj = piece;
                if (FirstMove(b, x, y, piece) != null) return true;
            }
        return false;
    }

    /// <summary>Whether swapping the pieces of two neighbouring cells of the main board is a move as the board stands, judged from either cell.</summary>
    public bool IsMove(Vector2 a, Vector2 c)
    {
        int x1 = (int)a.X, y1 = (int)a.Y, x2 = (int)c.X, y2 = (int)c.Y;
        if (GameController.action is not { } gc || MainBoard() is not { } b || Math.Abs(x1 - x2) + Math.Abs(y1 - y2) != 1
            || x1 is < 0 or > 8 || y1 is < 0 or > 8 || x2 is < 0 or > 8 || y2 is < 0 or > 8 || Barrier(b, x1, y1, x2 - x1, y2 - y1)
            || Movable(b, x1, y1) is not { } first || Movable(b, x2, y2) is not { } second)
            return false;
        return Test(b, gc, x1, y1, first, second, null) != Move.None || Test(b, gc, x2, y2, second, first, null) != Move.None;
    }
}
