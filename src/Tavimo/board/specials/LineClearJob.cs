using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// One row or column clear between its walk and its landing: what it will hit, the magics it will fire and its
/// flags. The landing reads the board as it stands then.
/// </summary>
public sealed class LineClearJob
{
    /// <summary>Spare the piece on the origin cell.</summary>
    public bool Is_middle;
    public readonly List<GameObject> jeweldes = new();
    /// <summary>Lay lawn along the whole line.</summary>
    public bool is_PuCaoPing;
    public readonly List<Vector2> allpos = new();
    public int damage;
    /// <summary>Restart the drop when landing; handed on to the hit specials.</summary>
    public bool is_drop;
    public readonly List<GameObject> jewelMagic = new();
    public readonly List<GameObject> jewelSix = new();
    /// <summary>Leave the combination flag and the drop alone when landing.</summary>
    public bool is_ban;

    internal readonly SpecialClears.LineAxis Axis;
    /// <summary>The origin's index along the line, and the line's index across.</summary>
    internal readonly int Origin, Across;
    private readonly SpecialClears _clears;
    private readonly GameController? _gc;

    internal LineClearJob(SpecialClears clears, GameController? gc, SpecialClears.LineAxis axis, int origin, int across)
    {
        (_clears, _gc, Axis, Origin, Across) = (clears, gc, axis, origin, across);
    }

    /// <summary>Lawn first, both sides; then the hits, the colour magics, the six magics, and the board is let go.</summary>
    public void Land()
    {
        var grid = JewelSpawner.spawn?.JewelGribScript;
        JewelObj? At(int i)
        {
            var (x, y) = Axis.At(i, Across);
            return grid?[x, y].AliveOrNull();
        }
        if (Is_middle && At(Origin) is { } middle) jeweldes.Remove(middle.GameObject);
        LawnPass(At, Origin, 9, 1);
        LawnPass(At, Origin - 1, -1, -1);
        _gc?.PuCaoPing(allpos);
        SpecialClears.HitAll(jeweldes, damage, is_drop);
        _clears.FireMagics(jewelMagic, jewelSix);
        if (is_ban || _gc == null) return;
        _gc.Is_Combination = false;
        if (is_drop) _gc.dropjewel();
    }

    /// <summary>
    /// One side outward to the first jar: every cell that may take lawn when the line lays it, or beyond a lawn
    /// cell that is empty or holds a plain piece.
    /// </summary>
    private void LawnPass(Func<int, JewelObj?> at, int from, int end, int step)
    {
        bool met = false;
        for (int i = from; i != end; i += step)
        {
            if (at(i) is { jewel.Type: JewelObj.Type.Guanzi }) return;
            var (x, y) = Axis.At(i, Across);
            var cell = GribManager.cell?.GribCellObj?[x, y].AliveOrNull();
            if (cell == null) continue;
            if ((is_PuCaoPing || met) && _clears.CheckItCouldPuCP(new Vector2(x, y))) allpos.Add(cell.cell.CellPosition);
            else if (cell.cell.Type == CellObj.CellType.Caiping && at(i) is null or { jewel.Type: JewelObj.Type.Jewel }) met = true;
        }
    }
}
