using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The harness reads the target panel and the board as a player does: on top of the board's own scores, a swap gains
// the board's target bonus for each floor its matches clear that an open target still counts (soap water, jam), for
// each plain cell a match touching lawn turns into lawn while the lawn target is open. While a locked arrow waits on
// the board in play, a swap gains more for setting off a line or blast that reaches the key, and some for making one
// whose line or blast would reach it.
public partial class AIGame
{
    private static readonly List<Vector2> _region = new();
    private static readonly List<MatchingGraphInfo> _shapes = new();
    private static readonly MatchRecords _records = new();

    /// <summary>What setting off a line or blast on the key is worth, and making one aimed at it, in target bonuses.</summary>
    public const int KeyFired = 8, KeyAimed = 3;

    /// <summary>Adds the aim of every swap to its score; nothing when no floor target is open and no key waits.</summary>
    internal static void Aim(GameController gc, List<AI.SwitchOp> ops)
    {
        bool soap = Open(gc, 98) || Open(gc, 96), jam = Open(gc, 93), lawn = Open(gc, 97);
        if (JewelSpawner.spawn?.JewelGribScript is not { } grid || GribManager.cell?.GribCellObj is not { } cells
            || Supporter.sp is not { } sp) return;
        var key = KeyWaiting(gc, grid);
        if (!(soap || jam || lawn || key != null)) return;
        foreach (var op in ops)
        {
            if (grid[op.m_grid0.x, op.m_grid0.y].AliveOrNull() is not { } a || grid[op.m_grid1.x, op.m_grid1.y].AliveOrNull() is not { } b) continue;
            gc.SwapJewelPosition(a, b);
            int value = sp.clearTargetWeight * (Floors(gc, cells, a, soap, jam, lawn) + Floors(gc, cells, b, soap, jam, lawn)
                + (key is { } k ? KeyHit(gc, grid, a, b, k) : 0));
            gc.SwapJewelPosition(b, a);
            op.m_nPotentialValue += value;
        }
    }

    /// <summary>The cell of a key on the board in play while an arrow there is locked and not yet being opened; none otherwise.</summary>
    private static Vector2? KeyWaiting(GameController gc, JewelObj?[,] grid) => Lock(gc) == LockState.KeyWaiting ? KeyOn(grid) : null;

    private enum LockState { None, Opening, KeyWaiting }

    /// <summary>Whether an arrow of the board in play is locked: one being opened, else one whose key still waits on the board.</summary>
    private static LockState Lock(GameController gc)
    {
        bool waiting = false;
        foreach (var go in gc.FangxiangList)
            if (go.AliveOrNull()?.GetComponent<FangxiangObj>() is { Is_lock: true } arrow)
            {
                if (arrow.isselect) return LockState.Opening;
                waiting = true;
            }
        return waiting && JewelSpawner.spawn?.JewelGribScript is { } grid && KeyOn(grid) != null ? LockState.KeyWaiting : LockState.None;
    }

    private static Vector2? KeyOn(JewelObj?[,] grid)
    {
        foreach (var p in grid)
            if (p.AliveOrNull() is { jewel.Type: JewelObj.Type.Yaoshi, jewel.is_destroy: false } key) return key.jewel.JewelPosition;
        return null;
    }

    /// <summary>
    /// The key's worth of the swapped pieces <paramref name="a"/> and <paramref name="b"/> (already in their new
    /// cells): <see cref="KeyFired"/> when two specials meet beside the key's row or column, or a match sets off a
    /// special whose line or blast covers it; else <see cref="KeyAimed"/> when a match makes one that would.
    /// </summary>
    private static int KeyHit(GameController gc, JewelObj?[,] grid, JewelObj a, JewelObj b, Vector2 key)
    {
        var (pa, pb) = (a.jewel.JewelPosition, b.jewel.JewelPosition);
        if (a.jewel.JewelPower is >= 1 and <= 4 && b.jewel.JewelPower is >= 1 and <= 4
            && (Near(pa.X, key.X) || Near(pa.Y, key.Y) || Near(pb.X, key.X) || Near(pb.Y, key.Y))) return KeyFired;
        _records.Reset();
        _shapes.Clear();
        foreach (var piece in (ReadOnlySpan<JewelObj>)[a, b])
        {
            _region.Clear();
            gc.GetSameTypeJewelPos(piece.jewel.JewelType, piece.jewel.JewelPosition, _region, false);
            if (_region.Count >= 3) gc.MatchingGraph(_region, _shapes, piece.jewel.JewelPosition, _records);
        }
        int worth = 0;
        foreach (var shape in _shapes)
        {
            foreach (var cell in shape.allPos)
                if (cell.X is >= 0 and <= 8 && cell.Y is >= 0 and <= 8 && grid[(int)cell.X, (int)cell.Y].AliveOrNull() is { } p
                    && Covers(p.jewel.JewelPower, cell, key)) return KeyFired;
            if (Covers(shape.power, shape.middlePos, key)) worth = KeyAimed;
        }
        return worth;
    }

    private static bool Near(float a, float b) => Math.Abs(a - b) <= 1;

    /// <summary>Whether a special of <paramref name="power"/> at <paramref name="at"/> clears the cell <paramref name="key"/>: a bomb's square, a line's row or column.</summary>
    private static bool Covers(int power, Vector2 at, Vector2 key) => power switch
    {
        1 or 4 => Near(at.X, key.X) && Near(at.Y, key.Y),
        2 => at.Y == key.Y,
        3 => at.X == key.X,
        _ => false,
    };

    /// <summary>Whether target kind <paramref name="kind"/> is on the panel with some count left.</summary>
    private static bool Open(GameController gc, int kind)
    {
        for (int i = 0; i < gc.TargetCount; i++)
            if (gc.Target![i, 0] == kind && gc.Target[i, 1] > 0) return true;
        return false;
    }

    /// <summary>The floors the match the piece stands in counts: its counted floors, and the plain cells lawn would take.</summary>
    private static int Floors(GameController gc, CellObj?[,] cells, JewelObj piece, bool soap, bool jam, bool lawn)
    {
        _region.Clear();
        gc.GetSameTypeJewelPos(piece.jewel.JewelType, piece.jewel.JewelPosition, _region, false);
        if (_region.Count < 3) return 0;
        int floors = 0, plain = 0;
        bool touchesLawn = false;
        foreach (var p in _region)
        {
            if (!Matched(p) || cells[(int)p.X, (int)p.Y].AliveOrNull() is not { } c) continue;
            switch (c.cell.Type)
            {
                case CellObj.CellType.SoapWater when soap && c.cell.CellType > 0:
                case CellObj.CellType.Jam when jam && c.cell.CellType > 0:
                    floors++;
                    break;
                case CellObj.CellType.Caiping:
                    touchesLawn = true;
                    break;
                case CellObj.CellType.Normal:
                    plain++;
                    break;
            }
        }
        return floors + (lawn && touchesLawn ? plain : 0);
    }

    /// <summary>Whether the region's cell stands in a run of three in its row or column, or in a square of four.</summary>
    private static bool Matched(Vector2 p)
    {
        int Run(int dx, int dy)
        {
            int n = 0;
            while (_region.Contains(p + new Vector2(dx * (n + 1), dy * (n + 1)))) n++;
            return n;
        }
        if (Run(1, 0) + Run(-1, 0) >= 2 || Run(0, 1) + Run(0, -1) >= 2) return true;
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(1, 1), (1, -1), (-1, 1), (-1, -1)])
            if (_region.Contains(p + new Vector2(dx, 0)) && _region.Contains(p + new Vector2(0, dy)) && _region.Contains(p + new Vector2(dx, dy)))
                return true;
        return false;
    }
}
