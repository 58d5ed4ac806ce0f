using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The colour magic: it settles on a colour, sends a light ball to each piece of it, marks them (handing on the
// power it was swapped with) and after a pause destroys them and itself. The random pick, the first ring and the
// end phase serve the six magic as well.
public sealed partial class SpecialClears
{
    public const string Fx4 = EffectSpawner.path + "Fx_4";

    /// <summary>Seconds between a light ball's launch and its target's marker.</summary>
    private const float BallFlight = 0.9f;

    public void DestroyRandomType(GameObject jewel) => Gc?.PDestroyType(PickColour(), jewel, 0);

    /// <summary>
    /// A weighted draw over the level's colours, each colour tried once, until one is on the board and free; the
    /// last drawn is used even when it is not. −1 when running magics hold every colour.
    /// </summary>
    private int PickColour()
    {
        if (Gc is not { } gc || JewelSpawner.spawn is not { } spawner) return -1;
        if (gc.MagicOrSixChooseType.Count >= gc.JewelTypeList.Count) return -1;
        var tried = new List<int>();
        int colour;
        bool present;
        do
        {
            colour = spawner.RandomJewelType(tried);
            present = checkJewelExit(colour);
            tried.Add(colour);
        }
        while (!present && tried.Count < gc.JewelTypeList.Count);
        if (!gc.MagicOrSixChooseType.Contains(colour)) gc.MagicOrSixChooseType.Add(colour);
        return colour;
    }

    public bool checkJewelExit(int type)
    {
        if (Gc is { } gc && gc.MagicOrSixChooseType.Contains(type)) return false;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (PieceAt(x, y) is { } p && p.jewel.JewelType == type && p.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.JewelLock or JewelObj.Type.SoapBubble)
                    return true;
        return false;
    }

    public void DestroyTypeFunc(int type, GameObject _jewel, int power, List<GameObject> CoverList)
    {
        if (_jewel.AliveOrNull()?.GetComponent<JewelObj>() is not { } magic) return;
        bool onLawn = StartMagic(type, magic, 1);
        var jeweldes = FirstRing(type, power);
        DestroyTypeBegin(0, power, type, magic);
        float delay = SelectFirstRing(jeweldes, CoverList, _jewel);
        DestroyTypeEnd(delay + 1f, type, _jewel, CoverList, jeweldes, onLawn, power);
    }

    /// <summary>The start of either magic: its colour is taken, the board is busy and the gold is paid. Whether the magic stands on lawn.</summary>
    private static bool StartMagic(int type, JewelObj magic, int gold)
    {
        var at = magic.jewel.JewelPosition;
        bool onLawn = IsLawn((int)at.X, (int)at.Y);
        if (Gc is not { } gc) return onLawn;
        if (!gc.MagicOrSixChooseType.Contains(type)) gc.MagicOrSixChooseType.Add(type);
        gc.Is_MagicOrSixPlay = true;
        gc.AddGold(gold, magic);
        Busy();
        return onLawn;
    }

    /// <summary>
    /// Every plain, soap, locked or balloon piece of the colour, in board order; with a partner power, each one
    /// without a power takes it (a bomb armed for two blasts, a lock opened to one life first).
    /// </summary>
    private static List<GameObject> FirstRing(int type, int power)
    {
        var ring = new List<GameObject>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (PieceAt(x, y) is not { } p || p.jewel.JewelType != type) continue;
                if (p.jewel.Type is not (JewelObj.Type.Jewel or JewelObj.Type.SoapBubble or JewelObj.Type.JewelLock or JewelObj.Type.Qiqiu)) continue;
                ring.Add(p.GameObject);
                if (power == 0 || p.jewel.JewelPower != 0) continue;
                if (p.jewel.Type == JewelObj.Type.JewelLock) p.jewel.JewelLife = 1;
                p.is_magic = true;
                p.jewel.JewelPower = power;
                if (power != (int)GameController.Power.BOOM) continue;
                p.jewel.is_DestroyAnim = true;
                p.jewel.JewelLife = 2;
            }
        return ring;
    }

    /// <summary>One select phase per target, 0.05 s apart from 0.5 s; the delay of the last.</summary>
    private float SelectFirstRing(List<GameObject> jeweldes, List<GameObject> CoverList, GameObject magic)
    {
        float delay = 0.45f;
        foreach (var target in jeweldes)
        {
            if (!target.IsAlive()) continue;
            delay += 0.05f;
            DestroyTypeSelectLV1(delay, CoverList, target, magic);
        }
        return delay;
    }

    public void DestroyTypeBegin(float fTime, int power, int type, JewelObj jewel)
    {
        _ = (power, type);
        TimeMgr.Wait(fTime, () =>
        {
            if (!jewel.IsAlive()) return;
            SoundController.Sound?.MagicStart();
            var start = EffectSpawner.effect?.Magic_Start;
            SpecialFx.Child(start, jewel.Transform, Vector3.Zero, new Vector3(1.3f, 1.3f, 1.3f));
            SpinUp(jewel, 0, new Vector3(1.2f, 1.2f, 1f));
            Timer.timer?.NoSelect?.SetActive(true);
        });
    }

    /// <summary>The piece on the magic's cell spins its magic visual (child <paramref name="visual"/> of its first child) ten times faster and swells.</summary>
    private static void SpinUp(JewelObj magic, int visual, Vector3 scale)
    {
        var at = magic.jewel.JewelPosition;
        if (JewelSpawner.spawn?.JewelGrib[(int)at.X, (int)at.Y].AliveOrNull() is { } piece)
        {
            if (piece.Transform.ChildCount > 0 && piece.Transform.GetChild(0) is { } first && first.ChildCount > visual)
                first.GetChild(visual).GameObject.GetComponent<MagicRotate>()?.ChangeSpeed(10);
            piece.Transform.LocalScale = scale;
        }
    }

    public void DestroyTypeSelectLV1(float fTime, List<GameObject> CoverList, GameObject selector, GameObject jewel)
    {
        if (selector.AliveOrNull()?.GetComponent<JewelObj>() is not { } target) return;
        int colour = target.jewel.JewelType, power = target.jewel.JewelPower;
        TimeMgr.Wait(fTime, () =>
        {
            SoundController.Sound?.MagicMiddle();
            if (jewel.IsAlive())
            {
                var from = jewel.Transform.LocalPosition;
                EffectSpawner.effect?.MGE(new Vector3(from.X, from.Y, 0), new Vector3(target.jewel.JewelPosition, 0), false, colour);
            }
            TimeMgr.Wait(BallFlight, () =>
            {
                if (!target.IsAlive()) return;
                var tips = SpecialFx.Child(EffectSpawner.effect?.SelectTips, target.Transform, Vector3.Zero, new Vector3(1.3f, 1.3f, 1.3f));
                if (tips != null && !CoverList.Contains(tips)) CoverList.Add(tips);
                Flash(target);
                if (power != 0 && target.jewel.JewelPower == power) TakeLook(target, power);
            });
        });
    }

    /// <summary>The "Fx_4" flash on a marked piece for half a second.</summary>
    private static void Flash(JewelObj target)
    {
        if (SpecialFx.Child(SpecialFx.Load(Fx4), target.Transform, new Vector3(0, 0, -1), Vector3.One) is { } flash) Func.Destroy(0.5f, flash);
    }

    /// <summary>A marked piece shows the special it was given, in its colour, and becomes a plain piece.</summary>
    private static void TakeLook(JewelObj target, int power)
    {
        var spawner = JewelSpawner.spawn;
        bool bomb = power is (int)GameController.Power.BOOM or (int)GameController.Power.S_BOOM;
        if (spawner?.ColourMaterial(target.jewel.JewelType, bomb ? 1 : 0) is { } material && target.render != null) target.render.materials = [material];
        if (power == (int)GameController.Power.BOOM) spawner?.InstantiateBoomEffect(target.GameObject);
        else if (power == (int)GameController.Power.S_BOOM) spawner?.InstantiateSmallBoomEffect(target.GameObject);
        else spawner?.InstantiateHVEffect(target.GameObject);
        target.jewel.Type = JewelObj.Type.Jewel;
        target.show?.Transform.Parent?.GameObject.SetActive(false);
    }

    public void DestroyTypeEnd(float fTime, int type, GameObject jewel, List<GameObject> CoverList, List<GameObject> jeweldes, bool is_PuCaoPing, int power) =>
        TimeMgr.Wait(fTime, () =>
        {
            SoundController.Sound?.MagicFinish();
            jeweldes.Add(jewel);
            EndFirstRing(jeweldes, power, is_PuCaoPing);
            EndMagic(type, CoverList);
        });

    /// <summary>
    /// Each target still there is destroyed, or, when it holds the partner's power, queued to fire it; the
    /// magic itself is always destroyed. Lawn follows each on a lawn magic.
    /// </summary>
    private static void EndFirstRing(List<GameObject> jeweldes, int power, bool onLawn)
    {
        var gc = Gc;
        foreach (var go in jeweldes)
        {
            if (!go.IsAlive() || go.GetComponent<JewelObj>() is not { } p) continue;
            if (power < 1 || p.jewel.JewelPower < 1 || IsMagic(p)) p.Destroy(1, false, 0, true, false);
            else gc?.PowerJewelDestroyList.Add(go);
            if (gc == null) continue;
            gc.Is_stable = false;
            if (onLawn) gc.PuCaoPing(p.jewel.JewelPosition);
        }
    }

    /// <summary>The run gives its colour back; its markers go 0.2 s later, when the board refills and takes touches again.</summary>
    private static void EndMagic(int type, List<GameObject> CoverList)
    {
        var gc = Gc;
        TimeMgr.Wait(0.2f, () =>
        {
            foreach (var cover in CoverList)
            {
                if (!cover.IsAlive()) continue;
                Cinematic.Kill(cover);
                if (gc != null) gc.Is_stable = false;
            }
            gc?.dropjewel();
            Timer.timer?.NoSelect?.SetActive(false);
        });
        if (gc == null) return;
        gc.MagicOrSixChooseType.Remove(type);
        if (gc.MagicOrSixChooseType.Count == 0) gc.Is_MagicOrSixPlay = false;
    }
}
