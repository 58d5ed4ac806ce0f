using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The harness reads the target panel as a player does: on top of the board's own scores, a swap gains the board's
// target bonus for each floor its matches clear that an open target still counts (soap water, jam), for each plain
// cell a match touching lawn turns into lawn while the lawn target is open.
public partial class AIGame
{
    private static readonly List<Vector2> _region = new();

    /// <summary>Adds the aim of every swap to its score; nothing when no floor target is open.</summary>
    internal static void Aim(GameController gc, List<AI.SwitchOp> ops)
    {
        bool soap = Open(gc, 98) || Open(gc, 96), jam = Open(gc, 93), lawn = Open(gc, 97);
        if (!(soap || jam || lawn) || JewelSpawner.spawn?.JewelGribScript is not { } grid || GribManager.cell?.GribCellObj is not { } cells
            || Supporter.sp is not { } sp) return;
        foreach (var op in ops)
        {
            if (grid[op.m_grid0.x, op.m_grid0.y].AliveOrNull() is not { } a || grid[op.m_grid1.x, op.m_grid1.y].AliveOrNull() is not { } b) continue;
            gc.SwapJewelPosition(a, b);
            int value = sp.clearTargetWeight * (Floors(gc, cells, a, soap, jam, lawn) + Floors(gc, cells, b, soap, jam, lawn));
            gc.SwapJewelPosition(b, a);
            op.m_nPotentialValue += value;
        }
    }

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
