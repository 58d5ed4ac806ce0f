using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The in-level boosters: arming a hammer from its slot, the single, cross and scatter strikes, and the shuffle.
public partial class GameController
{

    /// <summary>Kinds the single hammer cannot strike.</summary>
    private static bool Blocked(JewelObj.Type kind) => kind is JewelObj.Type.Iron or JewelObj.Type.Fall or JewelObj.Type.Monster
        or JewelObj.Type.Shaoping or JewelObj.Type.Fangxiang or JewelObj.Type.Fall_B or JewelObj.Type.A_To_B_End;

    /// <summary>Kinds that make a block worth a child blast of the scatter hammer: the hit kinds without the mover's start.</summary>
    private static bool Counted(JewelObj.Type kind) => SpecialClears.IsHitKind(kind) && kind != JewelObj.Type.A_To_B_Satrt;

    private static bool Coloured(JewelObj p) => p.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble;

    /// <summary>
    /// A slot press: 1 to 3 arm that hammer (an empty one opens the store), a press while armed disarms, 4 shuffles;
    /// −1 disarms. Ignored within <see cref="PropTime"/>, while the board is busy, or out of play.
    /// </summary>
    public void UsePopBoom(int type)
    {
        if (PropTime > 0 || Is_stop || isWin || GameState != (int)Timer.GameState.PLAYING) return;
        SoundController.Sound?.Click();
        if (DataLoader.player is not { } p) return;
        if (type == BoosterKinds.ShuffleSlot + 1)
        {
            Shuffle(p);
            return;
        }
        if (PopBoom)
        {
            Disarm();
            return;
        }
        if (type is < 1 or > 3) return;
        if (BoosterKinds.Total(p, type - 1) < 1)
        {
            Timer.timer?.BuyPropShow(type);
            return;
        }
        if (type == 1 && PLayerInfo.MapPlayer is { Level: 15, Scene: 1 } && Prefs.GetInt(PropGuideKey + 2) != 1)
        {
            if (Prefs.GetInt("战中1道具引导") != 1) TaikingDataCtrl.GuideInfo_new_new("战中1道具引导");
            PlayGuideCtrl._guide.AliveOrNull()?.StartMapPropUseGuide(1);
        }
        Arm(type);
    }

    private void Shuffle(Player p)
    {
        if (p.Shuffle < 1)
        {
            Timer.timer?.BuyPropShow(BoosterKinds.ShuffleSlot + 1);
            return;
        }
        p.Shuffle--;
        if (LineMode_btn != null) LineMode_btn.Interactable = false;
        ResetJewel();
        BoosterHooks.Progress(BoosterHooks.InLevelBoosterTask);
        playerUtils.playerSave(p);
        SetPropCount();
    }

    private void Arm(int type)
    {
        if (PopTipsEffect.IsAlive()) GameObject.Destroy(PopTipsEffect);
        PopTipsEffect = null;
        if (LineMode_btn != null) LineMode_btn.Interactable = false;
        if (Supporter.sp.IsAlive())
        {
            Supporter.sp.StopSuggestionAnim();
            Supporter.sp.Enabled = false;
        }
        PopBoomType = type;
        if (type - 1 < PopBoomTx.Count) PopBoomTx[type - 1]?.SetActive(true);
        PopBoom = true;
        ArrowButtons(false);
        Pointer = Selected = null;
        Selector?.SetActive(false);
    }

    private void Disarm()
    {
        if (LineMode_btn != null) LineMode_btn.Interactable = true;
        PopBoomType = -1;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = true;
        foreach (var tip in PopBoomTx) tip.AliveOrNull()?.SetActive(false);
        ArrowButtons(true);
        PopBoom = false;
        PropTime = 0.2f;
    }

    private void ArrowButtons(bool on)
    {
        foreach (var arrow in FangxiangList)
            if (arrow.AliveOrNull()?.Transform.Find("Back")?.GetComponent<Button>() is { } back) back.Interactable = on;
    }

    /// <summary>
    /// The armed hammer on the pressed piece or cell. An air wall, or for the single hammer an empty cell or a
    /// blocked kind, changes nothing and leaves it armed. Otherwise the use begins, the strike plays, and 0.8 s
    /// (scatter 1.2 s) later the hammer is spent and strikes.
    /// </summary>
    public IEnumerator PopChuiziAnim(GameObject pos, int type)
    {
        Vector2 at;
        JewelObj? piece;
        if (pos.GetComponent<CellObj>() is { } cell)
        {
            if (cell.cell.Type == CellObj.CellType.Airwall) yield break;
            at = cell.cell.CellPosition;
            piece = PieceAt((int)at.X, (int)at.Y);
        }
        else if (pos.GetComponent<JewelObj>() is { } hit)
        {
            piece = hit;
            at = hit.jewel.JewelPosition;
        }
        else yield break;
        if (type == 1 && (piece == null || Blocked(piece.jewel.Type)))
        {
            yield return null;
            yield break;
        }
        MoveStep++;
        BoosterHooks.Progress(BoosterHooks.InLevelBoosterTask);
        isNeedToGetSupporter = false;
        UsePopBoom(-1);
        Is_stop = true;
        Is_stable = false;
        bool lawn = IsLawnAt(at);
        EffectSpawner.effect?.UsePropBoom(type, at);
        yield return new WaitForSeconds(type == 3 ? 1.2f : 0.8f);
        var p = DataLoader.player;
        if (p != null) BoosterStock.Spend(p, BoosterKinds.InLevel[type - 1].PropType);
        switch (type)
        {
            case 1:
                if (piece.IsAlive()) StrikeOne(piece, false);
                dropjewel();
                EndUse();
                Report(type);
                break;
            case 2:
                SoundController.Sound?.Fire();
                int x = (int)at.X, y = (int)at.Y;
                var column = Clears.PDestroyCollumn(x, y, 1, false, true, lawn, 0, true);
                EffectSpawner.effect?._LinearElimination.Line(x, y, false, column);
                var row = Clears.PDestroyRow(x, y, 1, false, true, lawn, 0, true);
                EffectSpawner.effect?._LinearElimination.Line(x, y, true, row);
                if (piece.IsAlive()) StrikeOne(piece, true);
                dropjewel();
                Report(type);
                EndUse();
                break;
            case 3:
                yield return ScatterBlast(at, lawn);
                break;
        }
    }

    /// <summary>One strike on a piece: a colour or six magic fires on a random colour, anything else takes one damage.</summary>
    private void StrikeOne(JewelObj piece, bool cross)
    {
        var j = piece.jewel;
        bool magic = j.JewelPower == (int)Power.MAGIC, six = j.JewelPower == (int)Power.SIX;
        if ((magic || six) && Coloured(piece))
        {
            j.is_DestroyAnim = true;
            if (six) Clears.DestroySixRandomType(piece.GameObject);
            else Clears.DestroyRandomType(piece.GameObject);
            return;
        }
        if (cross && (j.is_destroy || Blocked(j.Type))) return;
        if (j.Type is JewelObj.Type.Iron or JewelObj.Type.Fall or JewelObj.Type.Shaoping) return;
        piece.Destroy(1, true, 0, true, false);
    }

    private static bool IsLawnAt(Vector2 at) =>
        at.X is >= 0 and <= 8 && at.Y is >= 0 and <= 8 && GribManager.cell?.GribCellObj?[(int)at.X, (int)at.Y].AliveOrNull() is { cell.Type: CellObj.CellType.Caiping };

    /// <summary>The scatter hammer's main blast, up to three child blasts on nearby blocks with counted pieces, and the refill 0.6 s on.</summary>
    private IEnumerator ScatterBlast(Vector2 at, bool lawn)
    {
        var hits = BlastBlock(at, lawn, out var lights, out var lawns);
        var candidates = ChildCandidates(at).Select(c => (c, n: Get9jewel(c))).ToList();
        int started = 0;
        while (started < 3 && candidates.Count > 0)
        {
            int i = Rng.Range(0, candidates.Count);
            if (candidates[i].n >= 1)
            {
                StartRoutine(PopLv3ChildBoom(at, candidates[i].c));
                started++;
            }
            candidates.RemoveAt(i);
        }
        HitCollected(hits);
        EffectSpawner.effect?.CellLight(lights);
        if (lawns.Count > 0) PuCaoPing(lawns);
        if (posList?[(int)at.X, (int)at.Y] is { } anchor) EffectSpawner.effect?._rectangularMatrix.BoomSmall(anchor);
        yield return new WaitForSeconds(0.6f);
        dropjewel();
        Report(3);
        EndUse();
    }

    /// <summary>The centres 3 cells away, in the order they are tried, that stay on the board.</summary>
    public static List<Vector2> ChildCandidates(Vector2 at)
    {
        var list = new List<Vector2>();
        foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(3, 0), (-3, 0), (0, 3), (0, -3), (3, 3), (3, -3), (-3, 3), (-3, -3)])
        {
            float x = at.X + dx, y = at.Y + dy;
            if (x is >= 0 and < 9 && y is >= 0 and < 9) list.Add(new Vector2(x, y));
        }
        return list;
    }

    /// <summary>The counted-kind pieces in the 3×3 block around <paramref name="pos"/>.</summary>
    public int Get9jewel(Vector2 pos)
    {
        int n = 0;
        for (int x = (int)pos.X - 1; x <= (int)pos.X + 1; x++)
            for (int y = (int)pos.Y - 1; y <= (int)pos.Y + 1; y++)
                if (PieceAt(x, y) is { } p && Counted(p.jewel.Type)) n++;
        return n;
    }

    /// <summary>
    /// One 3×3 block of a scatter blast, column by column from the left and upward within a column: the cells to light
    /// and (with <paramref name="lawn"/>) to lawn, magics fired on a random colour, and the blast-kind pieces collected.
    /// </summary>
    private List<JewelObj> BlastBlock(Vector2 at, bool lawn, out List<Vector2> lights, out List<Vector2> lawns)
    {
        var hits = new List<JewelObj>();
        lights = new();
        lawns = new();
        for (int x = (int)at.X - 1; x <= (int)at.X + 1; x++)
            for (int y = (int)at.Y - 1; y <= (int)at.Y + 1; y++)
            {
                if (x is < 0 or > 8 || y is < 0 or > 8) continue;
                var cell = new Vector2(x, y);
                if (GribManager.cell?.GribCellObj?[x, y].AliveOrNull() is { } c)
                {
                    if (c.cell.Type != CellObj.CellType.Airwall) lights.Add(cell);
                    if (lawn && Clears.CheckItCouldPuCP(cell)) lawns.Add(cell);
                }
                if (PieceAt(x, y) is not { jewel.is_DestroyAnim: false } piece) continue;
                var j = piece.jewel;
                if (j.JewelPower is (int)Power.MAGIC or (int)Power.SIX && Coloured(piece))
                {
                    j.is_DestroyAnim = true;
                    if (j.JewelPower == (int)Power.MAGIC) Clears.DestroyRandomType(piece.GameObject);
                    else Clears.DestroySixRandomType(piece.GameObject);
                }
                else if (SpecialClears.IsHitKind(j.Type)) hits.Add(piece);
            }
        return hits;
    }

    private static void HitCollected(List<JewelObj> hits)
    {
        foreach (var piece in hits)
        {
            if (!piece.IsAlive() || piece.jewel.is_DestroyAnim) continue;
            if (piece.jewel.JewelPower == (int)Power.BOOM && Coloured(piece)) piece.jewel.is_DestroyAnim = true;
            piece.Destroy(1, true, 0, true, false);
        }
    }

    /// <summary>A child blast of the scatter hammer: a light ball flies to the block in 0.5 s, flashes, the board shakes and the block is blasted.</summary>
    public IEnumerator PopLv3ChildBoom(Vector2 pos, Vector2 pos_end)
    {
        bool lawn = IsLawnAt(pos_end);
        var effects = EffectSpawner.effect;
        if (effects?.ShiningBall is { } ballTemplate && effects.parent != null)
        {
            var ball = GameObject.Instantiate(ballTemplate, effects.parent.Transform);
            ball.Transform.LocalPosition = new Vector3(pos.X, pos.Y, -2);
            ball.Transform.LocalScale = Vector3.One;
            Ulti.MoveTo(ball, new Vector3(pos_end.X, pos_end.Y, -2), 0.5f);
            Func.Destroy(0.5f, ball);
        }
        yield return new WaitForSeconds(0.5f);
        if (effects.AliveOrNull() is { Shining_End: { } flashTemplate, parent: { } layer })
        {
            var flash = GameObject.Instantiate(flashTemplate, layer.Transform);
            flash.Transform.LocalPosition = new Vector3(pos_end.X, pos_end.Y, -2);
            flash.Transform.LocalScale = new Vector3(2, 2, 2);
            Func.Destroy(1f, flash);
        }
        yield return new WaitForSeconds(0.1f);
        Func.PlayAnim(Timer.timer?.MapDouDong, "JewelDoudong2", 0);
        var hits = BlastBlock(pos_end, lawn, out var lights, out var lawns);
        HitCollected(hits);
        if (lawns.Count > 0) PuCaoPing(lawns);
        EffectSpawner.effect?.CellLight(lights);
    }

    /// <summary>The end of a hammer use: the after-hammer turn follows when the board settles; counts refreshed and saved.</summary>
    private void EndUse()
    {
        isProp = true;
        PopUseTimes++;
        Pointer = null;
        SetPropCount();
        if (DataLoader.player is { } p) playerUtils.playerSave(p);
    }

    private static void Report(int type) => BoosterHooks.Report(BoosterKinds.InLevel[type - 1].Name);

    /// <summary>The shuffle: unless the board is busy, the board is reshuffled without the "no moves" banner.</summary>
    public void ResetJewel()
    {
        if (Is_stop) return;
        isNeedToGetSupporter = false;
        drop?.NomoremoveAnim(true);
        PopUseTimes++;
    }
}
