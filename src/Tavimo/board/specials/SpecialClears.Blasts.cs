using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Bomb blasts: one rule per visited cell; the blasts differ in their window, in when the magics they meet fire and
// in who delivers the hits.
public sealed partial class SpecialClears
{
    /// <summary>What one blast collects: the pieces to hit, the cells to light and to lay lawn on, the magics to fire later.</summary>
    private sealed class Blast(bool onLawn, bool magicsLater, Func<JewelObj.Type, bool> hits)
    {
        public readonly bool OnLawn = onLawn;
        public readonly bool MagicsLater = magicsLater;
        public readonly Func<JewelObj.Type, bool> Hits = hits;
        public readonly List<GameObject> HitList = new();
        public readonly List<Vector2> LightList = new();
        public readonly List<Vector2> allpos = new();
        public readonly List<GameObject> jewelMagic = new();
        public readonly List<GameObject> jewelSix = new();
    }

    /// <summary>The hit kinds less the fixed boxes and the mover start.</summary>
    private static bool BigBlastHits(JewelObj.Type kind) => IsHitKind(kind)
        && kind is not (JewelObj.Type.MagicBox or JewelObj.Type.ChainBox or JewelObj.Type.ChainBox_B or JewelObj.Type.A_To_B_Satrt);

    public void PBoom(int x, int y, bool is_drop)
    {
        Busy();
        var blast = new Blast(IsLawn(x, y), false, IsHitKind);
        for (int cx = x - 1; cx <= x + 1; cx++)
            for (int cy = y - 1; cy <= y + 1; cy++)
                if (OnBoard(cx, cy)) Visit(blast, cx, cy, light: true, piece: cx != x || cy != y);
        var gc = Gc;
        if (gc?.posList?[x, y] is { } anchor) EffectSpawner.effect?._rectangularMatrix.BoomSmall(anchor);
        HitAll(blast.HitList, 1, is_drop);
        EffectSpawner.effect?.CellLight(blast.LightList);
        gc?.PuCaoPing(blast.allpos);
        if (gc == null) return;
        gc.Is_Combination = false;
        if (is_drop) gc.dropjewel();
    }

    public void PBoom_Five(int x, int y) => AreaBlast(x, y, 2, square: true);

    public void PrismaticPBoom(int x, int y, int index) => AreaBlast(x, y, index, square: false);

    /// <summary>
    /// The square (or the diamond, lighting the square) around the middle piece, played by the area blast; the
    /// magics met fire a second later, when the lawn is laid too.
    /// </summary>
    private void AreaBlast(int x, int y, int reach, bool square)
    {
        Busy();
        var blast = new Blast(IsLawn(x, y), true, IsHitKind);
        for (int cx = x - reach; cx <= x + reach; cx++)
            for (int cy = y - reach; cy <= y + reach; cy++)
                if (OnBoard(cx, cy)) Visit(blast, cx, cy, light: true, piece: square || Math.Abs(cx - x) + Math.Abs(cy - y) <= reach);
        EffectSpawner.effect?._rectangularMatrix.Boom(PieceAt(x, y)?.GameObject, blast.HitList);
        var gc = Gc;
        TimeMgr.Wait(1f, () =>
        {
            FireMagics(blast.jewelMagic, blast.jewelSix);
            gc?.PuCaoPing(blast.allpos);
        });
        EffectSpawner.effect?.CellLight(blast.LightList);
    }

    public void PBoom_Seven(int x, int y)
    {
        Busy();
        var blast = new Blast(IsLawn(x, y), false, IsHitKind);
        for (int cx = x - 3; cx <= x + 3; cx++)
            for (int cy = y - 3; cy <= y + 3; cy++)
                if (OnBoard(cx, cy)) Visit(blast, cx, cy, light: true, piece: true);
        EffectSpawner.effect?._rectangularMatrix.Boom(PieceAt(x, y)?.GameObject, blast.HitList);
        Gc?.PuCaoPing(blast.allpos);
        EffectSpawner.effect?.CellLight(blast.LightList);
    }

    public void BigPBoom(int x, int y, bool is_PuCaoPing)
    {
        _ = is_PuCaoPing;
        Busy();
        var blast = new Blast(false, false, BigBlastHits);
        for (int cx = x - 2; cx <= x + 2; cx++)
            for (int cy = y - 2; cy <= y + 2; cy++)
            {
                if (!OnBoard(cx, cy)) continue;
                int before = blast.HitList.Count;
                Visit(blast, cx, cy, light: false, piece: true);
                if (blast.HitList.Count > before && (Math.Abs(cx - x) + Math.Abs(cy - y) > 2 || IsMagic(PieceAt(cx, cy)!))) blast.HitList.RemoveAt(before);
            }
        HitAll(blast.HitList, 1, true);
        Gc?.dropjewel();
    }

    /// <summary>
    /// The blast rule for one cell: light it, take it for lawn on a lawn blast, fire or keep a magic, and list any
    /// other piece of a hit kind. A magic made in this move is neither fired nor hit.
    /// </summary>
    private void Visit(Blast blast, int cx, int cy, bool light, bool piece)
    {
        var cell = CellAt(cx, cy);
        if (light && cell != null && cell.cell.Type != CellObj.CellType.Airwall) blast.LightList.Add(cell.cell.CellPosition);
        if (!piece) return;
        if (blast.OnLawn && cell != null && CheckItCouldPuCP(new Vector2(cx, cy))) blast.allpos.Add(cell.cell.CellPosition);
        if (PieceAt(cx, cy) is not { } p || p.jewel.is_DestroyAnim) return;
        if (Coloured(p) && IsMagic(p) && !p.jewel.is_NewInit)
        {
            p.jewel.is_DestroyAnim = true;
            bool six = p.jewel.JewelPower == (int)GameController.Power.SIX;
            if (blast.MagicsLater) (six ? blast.jewelSix : blast.jewelMagic).Add(p.GameObject);
            else if (six) DestroySixRandomType(p.GameObject);
            else DestroyRandomType(p.GameObject);
            return;
        }
        if (!blast.Hits(p.jewel.Type) || (IsMagic(p) && Coloured(p))) return;
        blast.HitList.Add(p.GameObject);
    }

    public bool CheckItCouldPuCP(Vector2 pos)
    {
        if (PieceAt((int)pos.X, (int)pos.Y) is not { } p) return true;
        return p.jewel.Type is JewelObj.Type.Fall or JewelObj.Type.Fall_B or JewelObj.Type.Jewel or JewelObj.Type.SoapBubble or JewelObj.Type.Randomjewel
            || (p.jewel.Type == JewelObj.Type.JewelLock && p.jewel.JewelLife == 2 && p.jewel.JewelType < 8);
    }

    public void BoomJewelBehavior(int x, int y) { }

    public IEnumerator BubbleSoapCrash(Vector2 pos, int type)
    {
        yield return new WaitForSeconds(0.25f);
        EffectSpawner.effect?.BubbleSoapCash(pos, type);
    }
}
