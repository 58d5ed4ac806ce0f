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

    /// <summary>The swappable neighbours of (x, y): above, below, right and left, where no fence on a side stands between.</summary>
    public List<Vector2> getListPos(int x, int y)
    {
        var list = new List<Vector2>(4);
        if (y + 1 <= 8 && Movable(x, y + 1) != null) list.Add(new Vector2(x, y + 1));
        if (y - 1 >= 0 && Movable(x, y - 1) != null) list.Add(new Vector2(x, y - 1));
        if (x + 1 <= 8 && CellKind(x, y) != CellObj.CellType.r_link && CellKind(x + 1, y) != CellObj.CellType.l_link && Movable(x + 1, y) != null)
            list.Add(new Vector2(x + 1, y));
        if (x - 1 >= 0 && CellKind(x, y) != CellObj.CellType.l_link && CellKind(x - 1, y) != CellObj.CellType.r_link && Movable(x - 1, y) != null)
            list.Add(new Vector2(x - 1, y));
        vtmplist = list;
        return list;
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
}
