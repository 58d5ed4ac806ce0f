using System.Globalization;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Match finding on the main board: the same-colour flood fill and the fitting of the match templates.
public partial class GameController
{
    private static readonly Vector2 NoCell = new(-1, -1);

    /// <summary>The live piece at (x, y) of the main board, or none.</summary>
    private static JewelObj? PieceAt(int x, int y) =>
        x is >= 0 and <= 8 && y is >= 0 and <= 8 && JewelSpawner.spawn is { } spawner ? spawner.JewelGribScript[x, y].AliveOrNull() : null;

    /// <summary>
    /// Adds <paramref name="inPos"/> and every cell joined to it through pieces of colour <paramref name="type"/>
    /// to <paramref name="outPos"/>, growing to x+1, x−1, y+1, y−1. With <paramref name="is_New"/> the start cell is
    /// taken without looking at it. Queued, claimed and covered pieces, caps and chain boxes break a region.
    /// </summary>
    public void GetSameTypeJewelPos(int type, Vector2 inPos, List<Vector2> outPos, bool is_New)
    {
        if (JewelSpawner.spawn is { } spawner) FillFrom(spawner.JewelGribScript, true, type, inPos, outPos, is_New);
    }

    /// <summary>The same fill on child map <paramref name="ChildrenMap"/>, where queued pieces do not break a region.</summary>
    public void GetSameTypeJewelPos(int type, Vector2 inPos, List<Vector2> outPos, bool is_New, int ChildrenMap)
    {
        if (ChildGrid(ChildrenMap) is { } grid) FillFrom(grid, false, type, inPos, outPos, is_New);
    }

    private JewelObj?[,]? ChildGrid(int num)
    {
        if (num >= 0 && num < ChildMapList.Count && ChildMapList[num]?.JewelGribScript is { } grid) return grid;
        Log.Error($"match finding: no child map {num}");
        return null;
    }

    private static void FillFrom(JewelObj?[,] grid, bool queuedBreaks, int type, Vector2 inPos, List<Vector2> outPos, bool is_New)
    {
        var listed = new CellSet();
        foreach (var p in outPos)
            if (IsWhole(p)) listed.Add((int)p.X, (int)p.Y);
        Fill(grid, queuedBreaks, type, (int)inPos.X, (int)inPos.Y, outPos, ref listed, is_New);
    }

    private static bool IsWhole(Vector2 p) => p.X == (int)p.X && p.Y == (int)p.Y && p.X is >= 0 and <= 8 && p.Y is >= 0 and <= 8;

    private static void Fill(JewelObj?[,] grid, bool queuedBreaks, int type, int x, int y, List<Vector2> outPos, ref CellSet listed, bool is_New)
    {
        if (x < 0 || y > 8 || x > 8 || y < 0 || listed.Has(x, y)) return;
        if (!is_New)
        {
            var piece = grid[x, y].AliveOrNull();
            if (piece == null || (queuedBreaks && piece.is_Indestroy)) return;
            var j = piece.jewel;
            if (j.JewelType > 7 || j.JewelType != type || j.is_DestroyAnim) return;
            if (j.Type is JewelObj.Type.JewelIce or JewelObj.Type.Pinggai or JewelObj.Type.ChainBox or JewelObj.Type.ChainBox_B) return;
        }
        listed.Add(x, y);
        outPos.Add(new Vector2(x, y));
        Fill(grid, queuedBreaks, type, x + 1, y, outPos, ref listed, false);
        Fill(grid, queuedBreaks, type, x - 1, y, outPos, ref listed, false);
        Fill(grid, queuedBreaks, type, x, y + 1, outPos, ref listed, false);
        Fill(grid, queuedBreaks, type, x, y - 1, outPos, ref listed, false);
    }

    /// <summary>A set of board cells, one bit each.</summary>
    internal struct CellSet
    {
        private ulong _low;
        private uint _high;

        public readonly bool Has(int x, int y)
        {
            int i = Index(x, y);
            return i < 64 ? (_low >> i & 1) != 0 : (_high >> (i - 64) & 1) != 0;
        }

        public void Add(int x, int y)
        {
            int i = Index(x, y);
            if (i < 64) _low |= 1UL << i;
            else _high |= 1U << (i - 64);
        }

        private static int Index(int x, int y) => 9 * y + x;
    }

    /// <summary>Moves from <paramref name="list2"/> into <paramref name="list1"/> every cell joined to <paramref name="inPos"/> through <paramref name="list2"/>.</summary>
    public void GetNearPos(Vector2 inPos, List<Vector2> list1, List<Vector2> list2)
    {
        float x = (int)inPos.X, y = (int)inPos.Y;
        foreach (var next in (ReadOnlySpan<Vector2>)[new(x + 1, y), new(x - 1, y), new(x, y + 1), new(x, y - 1)])
        {
            if (!list2.Remove(next)) continue;
            list1.Add(next);
            GetNearPos(next, list1, list2);
        }
    }

    /// <summary>
    /// Fits the match templates, in priority order, at every anchor of the region's bounding box; the first fit
    /// becomes a shape, its cells leave the region (which this consumes), and what is left is fitted again per
    /// connected part of three or more cells. <paramref name="midpos"/> is the cell that should take the special,
    /// (−1, −1) for none.
    /// </summary>
    /// <param name="records">Where the shapes' records come from when a scan reuses them; fresh ones otherwise.</param>
    public void MatchingGraph(List<Vector2> inPos, List<MatchingGraphInfo> outMatchingInfo, Vector2 midpos, MatchRecords? records = null)
    {
        if (JewelSpawner.spawn is { } spawner) Fit(spawner.JewelGribScript, inPos, outMatchingInfo, midpos, records);
    }

    /// <summary>The same fitting on child map <paramref name="ChildrenMap"/>.</summary>
    public void MatchingGraph(List<Vector2> inPos, List<MatchingGraphInfo> outMatchingInfo, Vector2 midpos, int ChildrenMap, MatchRecords? records = null)
    {
        if (ChildGrid(ChildrenMap) is { } grid) Fit(grid, inPos, outMatchingInfo, midpos, records);
    }

    /// <summary>The cells of the fit being tried; shared, since a found shape copies them before fitting the rest.</summary>
    private static readonly List<Vector2> FitCells = new(16);

    private void Fit(JewelObj?[,] grid, List<Vector2> inPos, List<MatchingGraphInfo> outMatchingInfo, Vector2 midpos, MatchRecords? records)
    {
        if (inPos.Count == 0) return;
        int minX = 10, minY = 10, maxX = 0, maxY = 0;
        var region = new CellSet();
        foreach (var p in inPos)
        {
            int px = (int)p.X, py = (int)p.Y;
            minX = Math.Min(minX, px); minY = Math.Min(minY, py);
            maxX = Math.Max(maxX, px); maxY = Math.Max(maxY, py);
            if (IsWhole(p)) region.Add(px, py);
        }
        var cells = FitCells;
        foreach (var template in TemplateList)
            for (int x0 = minX; x0 <= maxX; x0++)
                for (int y0 = minY; y0 <= maxY; y0++)
                {
                    if (!Fits(template, region, x0, y0, maxX, maxY, cells)) continue;
                    var info = records?.Shape() ?? new MatchingGraphInfo { allPos = new List<Vector2>(cells.Count) };
                    (info.type, info.power) = (template.type, template.power);
                    info.allPos.AddRange(cells);
                    info.middlePos = midpos != NoCell && cells.Contains(midpos) ? midpos : new Vector2(x0 + template.middlePos.X, y0 + template.middlePos.Y);
                    info.jewelType = ShapeColour(grid, info);
                    outMatchingInfo.Add(info);
                    foreach (var c in info.allPos) inPos.Remove(c);
                    while (inPos.Count >= 3)
                    {
                        var part = records?.Cells() ?? new List<Vector2>();
                        part.Add(inPos[0]);
                        inPos.RemoveAt(0);
                        GetNearPos(part[0], part, inPos);
                        if (part.Count >= 3) Fit(grid, part, outMatchingInfo, NoCell, records);
                    }
                    return;
                }
    }

    /// <summary>Whether the template fits with its corner at (x0, y0); the board cells it covers go into <paramref name="cells"/>.</summary>
    private static bool Fits(GraphInfo template, CellSet region, int x0, int y0, int maxX, int maxY, List<Vector2> cells)
    {
        if (template.wide > maxX + 1 - x0 || template.height > maxY + 1 - y0) return false;
        for (int k = 0; k < template.wide; k++)
            for (int r = 0; r < template.height; r++)
                if (template.data[k, r] > 0 && !region.Has(x0 + k, y0 + r)) return false;
        cells.Clear();
        for (int k = 0; k < template.wide; k++)
            for (int r = 0; r < template.height; r++)
                if (template.data[k, r] > 0) cells.Add(new Vector2(x0 + k, y0 + r));
        return true;
    }

    /// <summary>The colour of the piece at the shape's middle, else of its first cell that holds one; empty cells are logged.</summary>
    private static int ShapeColour(JewelObj?[,] grid, MatchingGraphInfo info)
    {
        static JewelObj? At(JewelObj?[,] g, Vector2 p) => p.X is >= 0 and < 9 && p.Y is >= 0 and < 9 ? g[(int)p.X, (int)p.Y].AliveOrNull() : null;
        if (At(grid, info.middlePos) is { } middle) return middle.jewel.JewelType;
        foreach (var p in info.allPos)
        {
            if (p == info.middlePos) continue;
            if (At(grid, p) is { } piece) return piece.jewel.JewelType;
            Log.Info("验证错误：" + FormatPos(p));
        }
        return 0;
    }

    /// <summary>A position as the debug log writes it: "(x, y)" with one decimal each.</summary>
    public static string FormatPos(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:F1}, {p.Y:F1})");
}
