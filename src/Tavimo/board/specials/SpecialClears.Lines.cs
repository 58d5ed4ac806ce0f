using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Row and column clears: one walk out from the origin, forward side first, that lights the line and collects what
// it will hit; the hits land in a timer step. The two clears differ only in the points of their axis.
public sealed partial class SpecialClears
{
    /// <summary>
    /// What sets the row clear and the column clear apart: the power disarmed at the origin, whether a magic made
    /// in this move is taken, and the light test of each side.
    /// </summary>
    internal sealed record LineAxis(bool Row, int Power, bool TakesNewMagic, Func<CellObj, bool> LightForward, Func<CellObj, bool> LightBackward)
    {
        public (int x, int y) At(int along, int across) => Row ? (along, across) : (across, along);
    }

    private static bool NotAirwall(CellObj c) => c.cell.Type != CellObj.CellType.Airwall;

    private static readonly LineAxis RowAxis = new(true, (int)GameController.Power.ROW_LIGHTING, true, c => c.ChildType != 7, NotAirwall);

    private static readonly LineAxis ColumnAxis = new(false, (int)GameController.Power.COLLUMN_LIGHTING, false, NotAirwall, c => NotAirwall(c) && c.ChildType != 7);

    public List<GameObject> PDestroyRow(int _x, int y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop) =>
        LineClear(RowAxis, _x, y, damage, is_ban, Is_middle, is_CP, fTime, is_drop);

    public List<GameObject> PDestroyCollumn(int x, int _y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop) =>
        LineClear(ColumnAxis, _y, x, damage, is_ban, Is_middle, is_CP, fTime, is_drop);

    /// <summary>Left, right, below, above: each existing cell's overlay is lifted.</summary>
    public void CellRemoveEffect(int x, int y)
    {
        foreach (var (cx, cy) in (ReadOnlySpan<(int, int)>)[(x - 1, y), (x + 1, y), (x, y - 1), (x, y + 1)])
            CellAt(cx, cy)?.RemoveEffect();
    }

    /// <summary>The walk of one line through (origin, across) along the axis; the job lands after <paramref name="fTime"/>.</summary>
    private List<GameObject> LineClear(LineAxis axis, int origin, int across, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop)
    {
        var (ox, oy) = axis.At(origin, across);
        var job = new LineClearJob(this, Gc, axis, origin, across)
        {
            Is_middle = Is_middle, damage = damage, is_ban = is_ban, is_drop = is_drop, is_PuCaoPing = is_CP || IsLawn(ox, oy),
        };
        var lights = new List<Vector2>();
        Busy();
        for (int i = origin; i <= 8; i++)
            if (!Visit(job, lights, i, true)) break;
        for (int i = origin - 1; i >= 0; i--)
            if (!Visit(job, lights, i, false)) break;
        var result = new List<GameObject>(job.jeweldes);
        TimeMgr.Wait(fTime, job.Land);
        EffectSpawner.effect?.CellLight(lights);
        return result;
    }

    /// <summary>One cell of the walk; false when the side ends there.</summary>
    private static bool Visit(LineClearJob job, List<Vector2> lights, int i, bool forward)
    {
        var axis = job.Axis;
        var (x, y) = axis.At(i, job.Across);
        if (CellAt(x, y) is { } cell && (forward ? axis.LightForward(cell) : axis.LightBackward(cell))) lights.Add(cell.cell.CellPosition);
        if (PieceAt(x, y) is not { } piece || piece.jewel.is_DestroyAnim) return true;
        var j = piece.jewel;
        if (i == job.Origin && !job.Is_middle && j.JewelPower == axis.Power && !j.is_NewInit && !j.has_destroy && Coloured(piece)) j.JewelPower = 0;
        if (Coloured(piece) && IsMagic(piece) && (axis.TakesNewMagic || !j.is_NewInit))
        {
            j.is_DestroyAnim = true;
            (j.JewelPower == (int)GameController.Power.MAGIC ? job.jewelMagic : job.jewelSix).Add(piece.GameObject);
            return true;
        }
        if (!IsHitKind(j.Type)) return true;
        bool jar = j.Type == JewelObj.Type.Guanzi;
        if (forward && jar)
        {
            job.jeweldes.Add(piece.GameObject);
            if (i != job.Origin) return false;
        }
        if (!(IsMagic(piece) && Coloured(piece))) job.jeweldes.Add(piece.GameObject);
        if (!forward && jar)
        {
            job.jeweldes.Add(piece.GameObject);
            return false;
        }
        return true;
    }
}
