using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// What a cleared piece does to its surroundings: its burst, the hits on the obstacles beside it, and the small
// reactions that destruction asks of a basket, an ice stage and a collected key.
public partial class JewelObj
{
    /// <summary>The four neighbours in scan order: right, left, up, down.</summary>
    private static readonly (int dx, int dy)[] Around = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>The clear burst: a plain piece's of its colour (not the magics'), a soap bubble's with its colour code.</summary>
    public void JewelCrash()
    {
        var at = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (jewel.Type == Type.Jewel && jewel.JewelType is not (8 or 9)) EffectSpawner.effect?.JewelCash(at, jewel.JewelType);
        else if (jewel.Type == Type.SoapBubble) EffectSpawner.effect?.BubbleSoapCash(at, jewel.JewelType);
    }

    /// <summary>
    /// The neighbour scan of a cleared plain piece, random piece, soap bubble or balloon: each obstacle beside it
    /// takes the hit of its kind. A clear-the-board level then checks for the win.
    /// </summary>
    public void CheckAround()
    {
        if (jewel.Type is not (Type.Jewel or Type.Randomjewel or Type.SoapBubble or Type.Qiqiu)) return;
        if (JewelSpawner.spawn is { } spawner)
            foreach (var (dx, dy) in Around)
                if (Neighbour(spawner, dx, dy) is { } obj) React(obj);
        WinCheckAfterScan();
    }

    /// <summary>Foam beside a cleared plain piece, random piece or soap bubble breaks, whatever cleared the piece; then the win check of a clear-the-board level.</summary>
    public void CheckedAroundFoam()
    {
        if (jewel.Type is not (Type.Jewel or Type.Randomjewel or Type.SoapBubble)) return;
        if (JewelSpawner.spawn is { } spawner)
            foreach (var (dx, dy) in Around)
                if (Neighbour(spawner, dx, dy) is { jewel.Type: Type.Foam } foam) FoamBrokenAround(foam);
        WinCheckAfterScan();
    }

    private static void WinCheckAfterScan()
    {
        if (GameController.action is { GameType: (int)GameController.GameMode.AllClear } gc) gc.WinChecker(gc.GameType);
    }

    /// <summary>The piece beside this one, inside the board; none when the cell is off the board or empty.</summary>
    private JewelObj? Neighbour(JewelSpawner spawner, int dx, int dy)
    {
        int x = (int)jewel.JewelPosition.X + dx, y = (int)jewel.JewelPosition.Y + dy;
        return x is < 0 or > 8 || y is < 0 or > 8 ? null : spawner.JewelGribScript[x, y].AliveOrNull();
    }

    private void React(JewelObj obj)
    {
        switch (obj.jewel.Type)
        {
            case Type.MoveIce or Type.SaltSoda or Type.JamBottle: MoveIceBrokenAround(obj); break;
            case Type.Ice: IceBrokenAround(obj); break;
            case Type.ChainBox: ChainBoxBrokenAround(obj, jewel.JewelType); break;
            case Type.ChainBox_B: ChainBox_BAround(obj); break;
            case Type.Honey_egg or Type.JewelIce: HoneyEggBrokenAround(obj); break;
            case Type.Bubble: BubbleBrokenAround(obj); break;
            case Type.Mouse: MouseBrokenAround(obj); break;
            case Type.Pinggai or Type.MagicBox or Type.Guanzi: PinggaiBrokenAround(obj); break;
            case Type.Shaoping: ShaopingBrokenAround(obj); break;
            case Type.Basket: BasketBrokenAround(obj); break;
            case Type.A_To_B_Satrt: A_To_BCaahAround(obj); break;
        }
    }

    /// <summary>Moving ice, salt soda and jam bottles lose a life, show the break of the life left, and crack.</summary>
    public void MoveIceBrokenAround(JewelObj obj)
    {
        var j = obj.jewel;
        j.JewelLife--;
        if (j.JewelLife > 0)
        {
            if (j.Type == Type.JamBottle) EffectSpawner.effect?.JamBottleBreaked(j.JewelPosition, j.JewelLife);
            else EffectSpawner.effect?.SaltSodaBreaked(j.JewelPosition, j.JewelLife);
        }
        SoundController.Sound?.Icebreak();
        obj.Destroy(0, false, 0, true, false);
    }

    /// <summary>Ice with a layer left takes one hit.</summary>
    public void IceBrokenAround(JewelObj obj)
    {
        if (obj.jewel.JewelLife >= 1) obj.Destroy(1, false, 0, true, false);
    }

    /// <summary>Honey eggs and honey take one hit, unless their end has run.</summary>
    public void HoneyEggBrokenAround(JewelObj obj)
    {
        if (!obj.jewel.is_destroy) obj.Destroy(1, false, 0, true, false);
    }

    /// <summary>Darkness clears: its life goes, the clear plays and the level notes a cleared darkness.</summary>
    public void BubbleBrokenAround(JewelObj obj)
    {
        obj.jewel.JewelLife--;
        EffectSpawner.effect?.DarkCrash(obj.jewel.JewelPosition);
        if (GameController.action is { } gc) gc.is_D_dark = true;
        SoundController.Sound?.DarknessClean();
        obj.Destroy(0, false, 0, true, false);
    }

    /// <summary>A mouse loses two lives and goes when none is left: a fresh mouse survives one clear beside it.</summary>
    public void MouseBrokenAround(JewelObj obj)
    {
        if (obj.jewel.JewelLife < 1) return;
        obj.jewel.JewelLife -= 2;
        if (obj.jewel.JewelLife < 1) obj.Destroy(0, false, 0, true, false);
    }

    /// <summary>Caps, magic boxes and pipes take one hit as from a blast, unless their end has run.</summary>
    public void PinggaiBrokenAround(JewelObj obj)
    {
        if (!obj.jewel.is_destroy) obj.Destroy(1, true, 0, true, false);
    }

    /// <summary>Foam takes one hit as from a blast, unless its end has run.</summary>
    public void FoamBrokenAround(JewelObj obj)
    {
        if (!obj.jewel.is_destroy) obj.Destroy(1, true, 0, true, false);
    }

    /// <summary>
    /// A clear beside a bottle cell counts one hit for the first bottle over that cell not yet hit in this clearing
    /// step; its third hit throws.
    /// </summary>
    public void ShaopingBrokenAround(JewelObj obj)
    {
        if (GameController.action is not { } gc) return;
        var bottle = JewelSpawner.Covering<ShaopingObj>(gc.ShaopingList, obj.jewel.JewelPosition, static b => !b.is_change);
        if (bottle == null) return;
        bottle.State++;
        bottle.is_change = true;
        if (bottle.State == 3) JewelSpawner.spawn?.JewelInstantiateByShaoping(bottle);
    }

    /// <summary>
    /// A hit on a basket cell: one doll of the basket over it leaves for the targets and the dolls left stay shown;
    /// the last doll clears the basket's cells and sends the basket off the board to the nearer side.
    /// </summary>
    public void BasketBrokenAround(JewelObj obj)
    {
        SoundController.Sound?.Lanzi();
        if (GameController.action is not { } gc || JewelSpawner.Covering<BasketObj>(gc.BasketList, obj.jewel.JewelPosition) is not { } basket) return;
        int c = basket.Count;
        basket.Count = c - 1;
        // A basket counted with more dolls than its picture holds, or none, flies no doll for the hit.
        var doll = c - 1 >= 0 && c - 1 < basket.DollList.Count ? basket.DollList[c - 1] : null;
        TargetCheck(obj, obj.jewel.JewelType, doll);
        var t = basket.Transform;
        for (int i = Math.Max(basket.Count, 0); i < t.ChildCount - 1; i++) t.GetChild(i).GameObject.SetActive(false);
        if (basket.Count > 0)
        {
            Func.PlayAnim(basket.GameObject, BasketObj.Shake, 0);
            return;
        }
        if (JewelSpawner.spawn is { } spawner)
            foreach (var p in basket.PosList)
                if (spawner.JewelGrib[(int)p.X, (int)p.Y] is { } piece && piece.IsAlive()) EngineObject.Destroy(piece);
        gc.BasketList.Remove(basket.GameObject);
        var from = new Vector2(t.LocalPosition.X, t.LocalPosition.Y);
        bool left = from.X < 4;
        var flight = basket.GameObject.AddComponent<AnimationCurveTutor>();
        flight.num = left ? -20 : 20;
        flight.SetPos(from, new Vector2(left ? -3 : 11, from.Y - 3));
    }

    /// <summary>A clear beside a resting A-to-B start charges it by one, up to its cap, and lists it to move.</summary>
    public void A_To_BCaahAround(JewelObj obj)
    {
        if (obj.GetComponent<AToBObj>() is not { has_move: false } mover || mover.cashTimes >= mover.MaxCount) return;
        mover.cashTimes = Math.Min(mover.cashTimes + 1, mover.MaxCount);
        Log.Info(GameController.FormatPos(obj.jewel.JewelPosition) + "旁边消除+1:" + mover.cashTimes);
        if (GameController.action is { } gc && !gc.A_To_B_ActList.Contains(obj)) gc.A_To_B_ActList.Add(obj);
    }

    /// <summary>The ice's break for its life, and the look of the layers left (lives 1–4).</summary>
    public void IceLifeChange(JewelObj obj)
    {
        int life = obj.jewel.JewelLife;
        EffectSpawner.effect?.PizzaBreaked(obj, life);
        if (life is >= 1 and <= 4) Look(obj.render, Guarded.Entry(Pool?.IceMaterial, life - 1, "ice looks"));
    }

    /// <summary>
    /// A collected key picks one locked arrow not yet chosen: after 1 s the key's figure flies onto it and shrinks
    /// away, and at 1.2 s the figure goes and the arrow unlocks. Without a locked arrow nothing happens.
    /// </summary>
    public void CheckFangxiangLock(GameObject? effect)
    {
        if (GameController.action is not { } gc) return;
        var locked = new List<FangxiangObj>();
        foreach (var obj in gc.FangxiangList)
            if (obj.IsAlive() && obj.GetComponent<FangxiangObj>() is { Is_lock: true, isselect: false } arrow) locked.Add(arrow);
        if (locked.Count == 0) return;
        var chosen = locked[Rng.Range(0, locked.Count)];
        chosen.isselect = true;
        TimeMgr.Wait(1f, () =>
        {
            if (!effect.IsAlive() || !chosen.IsAlive()) return;
            if (effect.GetComponent<Animator>() is { } states) states.Enabled = false;
            var to = chosen.Transform.LocalPosition;
            Ulti.MoveTo(effect, new Vector2(to.X, to.Y), 0.2f);
            Tweens.Scale(effect.Transform, Vector3.Zero, 1f);
        });
        TimeMgr.Wait(1.2f, () =>
        {
            if (effect.IsAlive()) EngineObject.Destroy(effect);
            if (chosen.IsAlive()) chosen.Unlock();
        });
    }
}
