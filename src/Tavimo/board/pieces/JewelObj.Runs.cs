using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The four same-colour runs from a cell, nearest piece first, that match gathering builds on.
public partial class JewelObj
{
    public List<JewelObj> GetLeft(Vector2 Pos, int type, bool is_new) => Run(Pos, -1, 0, type, is_new);

    public List<JewelObj> GetRight(Vector2 Pos, int type, bool is_new) => Run(Pos, 1, 0, type, is_new);

    public List<JewelObj> GetTop(Vector2 Pos, int type, bool is_new) => Run(Pos, 0, 1, type, is_new);

    public List<JewelObj> GetBot(Vector2 Pos, int type, bool is_new) => Run(Pos, 0, -1, type, is_new);

    /// <summary>
    /// Walks from the cell next to <paramref name="Pos"/> in direction (dx, dy) to the board's edge or to this piece's
    /// own column (sideways) or row (up and down); the run ends at an empty cell, a claimed piece, another colour, a
    /// cell with an overlay effect, or a kind other than plain, locked or soap bubble. With <paramref name="is_new"/>
    /// only refill pieces join, and the others do not end the run.
    /// </summary>
    private List<JewelObj> Run(Vector2 Pos, int dx, int dy, int type, bool is_new)
    {
        var run = new List<JewelObj>();
        var grid = JewelSpawner.spawn?.JewelGribScript;
        if (grid == null) return run;
        int own = dx != 0 ? (int)jewel.JewelPosition.X : (int)jewel.JewelPosition.Y;
        for (int x = (int)Pos.X + dx, y = (int)Pos.Y + dy; x is >= 0 and <= 8 && y is >= 0 and <= 8; x += dx, y += dy)
        {
            if ((dx != 0 ? x : y) == own) break;
            var piece = grid[x, y].AliveOrNull();
            if (!Joins(piece, type, x, y)) break;
            if (!is_new || piece!.jewel.is_New) run.Add(piece!);
        }
        return run;
    }

    /// <summary>A piece of the colour that match gathering takes: unclaimed, on a cell without an overlay, plain, locked or in a soap bubble.</summary>
    private static bool Joins(JewelObj? piece, int type, int x, int y) =>
        piece != null && !piece.jewel.is_DestroyAnim && piece.jewel.JewelType == type && CellEffect(x, y) == 0
        && piece.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.JewelLock or JewelObj.Type.SoapBubble;

    private static int CellEffect(int x, int y) => GribManager.cell?.GribCellObj[x, y] is { } c ? c.cell.CellEffect : 0;

    /// <summary>The bump toward the other piece of a swap refused by a fence: 1 up, 2 down, 3 left, 4 right.</summary>
    public void MoveByLink(int type) => StartRoutine(MoveByLinkAnim(type));

    /// <summary>Out a little over a quarter cell and back at 2 units a second of smoothed time, ending on the cell.</summary>
    private IEnumerator MoveByLinkAnim(int type)
    {
        var t = Transform;
        float cx = (int)jewel.JewelPosition.X, cy = (int)jewel.JewelPosition.Y;
        bool vertical = type is 1 or 2;
        float sign = type is 1 or 4 ? 1 : -1;
        float Offset() => vertical ? t.LocalPosition.Y - cy : t.LocalPosition.X - cx;
        // Up and right: out while offset − 0.25 ≤ 0.01, back while offset ≥ 0.01; down and left mirror the offset's sign.
        bool Out() => sign > 0 ? Offset() - 0.25f <= 0.01f : Offset() + 0.25f >= 0.01f;
        bool Back() => sign > 0 ? Offset() >= 0.01f : Offset() <= 0.01f;
        void Step(float d)
        {
            var p = t.LocalPosition;
            t.LocalPosition = vertical ? p with { Y = p.Y + d } : p with { X = p.X + d };
        }
        while (Out())
        {
            Step(sign * 2 * Time.SmoothDeltaTime);
            yield return null;
        }
        while (Back())
        {
            Step(-sign * 2 * Time.SmoothDeltaTime);
            yield return null;
        }
        t.LocalPosition = new Vector3(cx, cy, t.LocalPosition.Z);
        yield return null;
    }
}
