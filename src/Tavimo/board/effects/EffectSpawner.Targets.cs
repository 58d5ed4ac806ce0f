using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The flights of collected pieces, plates and fall items to their slot of the target panel, and the collect-flight
// counter they keep: each start raises it, each arrival step lowers it once and clears the flag when it is below 1.
public partial class EffectSpawner
{
    private bool _noLayoutLogged;

    /// <summary>The kinds whose cleared-piece flight refreshes its slot; the mouse's slot is written by the flight itself.</summary>
    private static bool RefreshesSlot(JewelObj.Type kind) => kind is JewelObj.Type.Jewel or JewelObj.Type.Honey_egg or JewelObj.Type.SaltSoda
        or JewelObj.Type.Pot or JewelObj.Type.Qiqiu or JewelObj.Type.Basket or JewelObj.Type.A_To_B_Satrt;

    /// <summary>
    /// A cleared piece flies from <paramref name="jewelPos"/> (or from <paramref name="start"/>) to slot i after
    /// <paramref name="waittime"/> s, along the curve at speed 1.5 ending with slope −1500, shrinking to 0.7; its
    /// slot is refreshed 0.6 s after it leaves.
    /// </summary>
    public void TargetMove(JewelObj tmp, Vector3 jewelPos, int type, int i, GameObject? start, float waittime)
    {
        if (GameController.action is not { } gc) return;
        Raise(gc);
        var kind = tmp.jewel.Type;
        int colour = tmp.jewel.JewelType;
        var cell = tmp.jewel.JewelPosition;
        TimeMgr.Wait(waittime, () =>
        {
            if (!this.IsAlive()) return;
            if (Slot(i) is { } slot && (kind == JewelObj.Type.Basket ? Collect_Jidanzai : Template("Collect_Anim")) is { } template)
            {
                var flying = GameObject.Instantiate(template, parent?.Transform);
                Dress(flying, kind, colour, cell);
                if (start.AliveOrNull() is { } from) flying.Transform.Position = from.Transform.Position;
                else flying.Transform.LocalPosition = jewelPos;
                Hang(flying, slot.at);
                var p = flying.Transform.LocalPosition;
                var flight = flying.AddComponent<AnimationCurveTutor>();
                flight.num = p.Y > slot.icon.Y ? 1500 : -1500;
                flight.SetPos(new Vector2(p.X, p.Y), slot.icon, true, false, 1.5f);
                flight.ChangeObjScale(new Vector3(0.7f, 0.7f, 1), 0.8f);
            }
            TimeMgr.Wait(0.6f, () =>
            {
                Lower(gc);
                if (kind == JewelObj.Type.Mouse) WriteCount(gc, i);
                if (!RefreshesSlot(kind)) return;
                SoundController.Sound?.QiPaoGUQi();
                gc.TargetCountChange(i, kind == JewelObj.Type.Jewel ? 0 : 1);
            });
        });
    }

    /// <summary>The picture of a cleared piece: its colour without shadow, the honey egg's or the mover start's; others keep the template's.</summary>
    private static void Dress(GameObject flying, JewelObj.Type kind, int colour, Vector2 cell)
    {
        var spawner = JewelSpawner.spawn;
        var sprite = kind switch
        {
            JewelObj.Type.Jewel => colour >= 0 && spawner != null && colour < spawner.NoShadowJewel.Count ? spawner.NoShadowJewel[colour] : null,
            JewelObj.Type.Honey_egg => Guarded.Entry(spawner?.JewelSprite, 18, "piece sprites"),
            JewelObj.Type.A_To_B_Satrt => Guarded.Entry(spawner?.JewelSprite, 27, "piece sprites"),
            _ => null,
        };
        if (sprite != null && Picture(flying) is { } r) r.Sprite = sprite;
        else if (kind == JewelObj.Type.Jewel) Log.Info(colour + "---" + GameController.FormatPos(cell));
    }

    /// <summary>
    /// A pot's popcorn: after <paramref name="waittime"/> s a glow and a burst at the pot, 0.55 s later two pieces
    /// grow beside the slot and fly to it 0.8 s after each appears; the slot is refreshed 1.6 s after the pieces began.
    /// </summary>
    public void BaomihuaTargetMove(Vector3 pos, JewelObj tmp, Vector3 jewelPos, int type, int i, GameObject? start, float waittime)
    {
        if (GameController.action is not { } gc) return;
        Raise(gc);
        var kind = tmp.jewel.Type;
        TimeMgr.Wait(waittime, () =>
        {
            if (!this.IsAlive()) return;
            Spawn(Template("SG_01"), jewelPos, new Vector3(0.3f, 0.3f, 0.3f), 2f);
            Spawn(Template("Baomihua_Baozha"), jewelPos, Vector3.One, 1.5f);
            TimeMgr.Wait(0.55f, () =>
            {
                if (!this.IsAlive()) return;
                Popcorn("Baomihua_Idle_01", jewelPos, i);
                TimeMgr.Wait(0.1f, () => { if (this.IsAlive()) Popcorn("Baomihua_Idle_02", jewelPos, i); });
                TimeMgr.Wait(1.6f, () =>
                {
                    Lower(gc);
                    if (kind is JewelObj.Type.A_To_B_Satrt || !RefreshesSlot(kind)) return;
                    SoundController.Sound?.QiPaoGUQi();
                    gc.TargetCountChange(i, kind == JewelObj.Type.Jewel ? 0 : 1);
                });
            });
        });
    }

    private void Popcorn(string name, Vector3 jewelPos, int i)
    {
        if (Slot(i) is not { } slot || Template(name) is not { } template) return;
        var piece = GameObject.Instantiate(template, parent?.Transform);
        piece.Transform.LocalPosition = jewelPos;
        Hang(piece, slot.at);
        piece.Transform.LocalScale = Vector3.Zero;
        Tweens.Scale(piece.Transform, new Vector3(135, 135, 135), 0.3f);
        TimeMgr.Wait(0.8f, () =>
        {
            if (!piece.IsAlive()) return;
            piece.Transform.Find("smoke01")?.GameObject.SetActive(false);
            piece.Transform.Find("smoke02")?.GameObject.SetActive(false);
            var p = piece.Transform.LocalPosition;
            var flight = piece.AddComponent<AnimationCurveTutor>();
            flight.num = 3000;
            flight.SetPos(new Vector2(p.X, p.Y), slot.icon, true, false, 1.3f);
        });
    }

    /// <summary>A plate (type 1), ice (2) or piece in ice (3) flies straight to slot i; the slot is refreshed as it lands.</summary>
    public void ObjTargetMove(Vector3 jewelPos, int type, int i)
    {
        if (GameController.action is not { } gc) return;
        Raise(gc);
        StartRoutine(ObjFlight(gc, jewelPos, type, i));
    }

    private IEnumerator ObjFlight(GameController gc, Vector3 jewelPos, int type, int i)
    {
        bool bar = GameController.is_Bar, pintu = GameController.is_Pintu;
        int plate = gc.PanZiType;
        var slot = Slot(i);
        GameObject? flying = null;
        if (slot != null && Template("Collect_Anim") is { } template)
        {
            flying = GameObject.Instantiate(template, parent?.Transform);
            DressObject(flying, type, plate, bar, pintu);
            flying.Transform.LocalPosition = jewelPos;
            Hang(flying, slot.Value.at);
        }
        yield return new WaitForSeconds(bar ? 0.4f : 1f);
        if (flying.IsAlive() && slot is { } s)
        {
            if (flying.GetComponent<Animator>() is { } animator) animator.Enabled = false;
            Ulti.MoveTo(flying, s.icon, 0.4f);
            if (!bar && !pintu) StartRoutine(JewelMoveSmall(flying, 0.35f, type == 1 ? (plate == 94 ? 4.5f : 6f) : 2f));
            EngineObject.Destroy(flying, 0.5f);
        }
        yield return new WaitForSeconds(0.4f);
        SoundController.Sound?.QiPaoGUQi();
        if (type == 1) WriteCount(gc, i);
        if (type is 1 or 2 or 3) gc.TargetCountChange(i, 1);
        Lower(gc);
        yield return null;
    }

    /// <summary>The look of a plate or ice flight: no spin, its picture, and for a plate outside the events its size.</summary>
    private static void DressObject(GameObject flying, int type, int plate, bool bar, bool pintu)
    {
        if (type is < 1 or > 3) return;
        if (flying.GetComponent<RotationCtrl>() is { } spin) spin.Enabled = false;
        var picture = Picture(flying);
        if (type is 2 or 3)
        {
            if (picture != null && Guarded.Entry(JewelSpawner.spawn?.JewelSprite, type == 3 ? 23 : 24, "piece sprites") is { } ice) picture.Sprite = ice;
            Func.PlayAnim(flying, "Collect_Anim", 0);
            return;
        }
        var gc = GameController.action;
        var sprite = bar
            ? Guarded.Entry(gc?.Barsp, DataBaseLoad.Hub._barinfo.Level, "bar plate sprites")
            : plate switch { 96 => 7, 95 => 9, 94 => 11, _ => -1 } is var k and >= 0 ? Guarded.Entry(GribManager.cell?.CellSprite, k, "cell sprites") : null;
        if (picture != null && sprite != null) picture.Sprite = sprite;
        if (bar || pintu) return;
        float size = plate == 94 ? 135 : 170;
        if (picture != null) picture.Transform.LocalScale = new Vector3(size, size, size);
        Func.PlayAnim(flying, "Collect_Anim", 0);
    }

    /// <summary>
    /// A collected fall item: its figure shows at the cell after 0.1 s, at 1.1 s it flies to slot i (the board
    /// refills meanwhile), and at 2 s the slot is refreshed.
    /// </summary>
    public void TargetJiMove(JewelObj tmp, Vector3 jewelPos, int i, GameObject? start, float waittime)
    {
        if (GameController.action is not { } gc) return;
        Raise(gc);
        SoundController.Sound?.JiGet();
        GameObject? flying = null;
        GameObject? figure = null;
        if (Slot(i) is { } slot && Template("Collect_Anim") is { } template && Template("TargetJi") is { } ji)
        {
            flying = GameObject.Instantiate(template, parent?.Transform);
            figure = GameObject.Instantiate(ji, flying.Transform);
            figure.Transform.LocalPosition = Vector3.Zero;
            figure.Transform.LocalScale = new Vector3(80, 80, 80);
            figure.SetActive(false);
            flying.Transform.LocalPosition = jewelPos;
            Hang(flying, slot.at);
            var icon = slot.icon;
            TimeMgr.Wait(1.1f, () =>
            {
                if (!flying.IsAlive()) return;
                SoundController.Sound?.JiFly();
                if (flying.GetComponent<Animator>() is { } animator) animator.Enabled = false;
                if (FallFly != null) GameObject.Instantiate(FallFly, flying.Transform).Transform.LocalScale = Vector3.One;
                var p = flying.Transform.LocalPosition;
                var flight = flying.AddComponent<AnimationCurveTutor>();
                flight.num = 0;
                flight.SetPos(new Vector2(p.X, p.Y), icon, true, false, 1f);
                Tweens.Scale(flying.Transform, new Vector3(0.7f, 0.7f, 0.7f), 0.8f);
            });
        }
        var hen = figure?.Transform.ChildCount > 0 ? figure.Transform.GetChild(0).GameObject.GetComponent<JiCtrl>() : null;
        TimeMgr.Wait(0.1f, () =>
        {
            if (!flying.IsAlive()) return;
            figure!.SetActive(true);
            hen.AliveOrNull()?.SetNpcState(2, 0);
            if (Picture(flying) is { } own) own.Enabled = false;
            Func.PlayAnim(flying, "Collect_Anim", 0);
        });
        TimeMgr.Wait(1.1f, gc.dropjewel);
        TimeMgr.Wait(2f, () =>
        {
            Lower(gc);
            gc.FollowCollectCount--;
            gc.TargetCountChange(i, 1);
        });
    }

    /// <summary>A coloured picture of colour <paramref name="type"/> flies straight to slot i; the slot is refreshed as it lands.</summary>
    public void JewelTargetMove(Vector3 jewelPos, int type, int i)
    {
        if (GameController.action is not { } gc) return;
        Raise(gc);
        StartRoutine(ColourFlight(gc, jewelPos, type, i));
    }

    private IEnumerator ColourFlight(GameController gc, Vector3 jewelPos, int type, int i)
    {
        bool events = GameController.is_Bar || GameController.is_Pintu;
        var slot = Slot(i);
        GameObject? flying = null;
        if (slot != null && Template("Collect_Anim") is { } template)
        {
            flying = GameObject.Instantiate(template, parent?.Transform);
            if (flying.GetComponent<RotationCtrl>() is { } spin) spin.Enabled = false;
            if (Picture(flying) is { } picture)
            {
                var spawner = JewelSpawner.spawn;
                if (spawner != null && type >= 0 && type < spawner.NoShadowJewel.Count && spawner.NoShadowJewel[type] is { } sprite) picture.Sprite = sprite;
                picture.Transform.LocalScale = new Vector3(170, 170, 170);
            }
            Func.PlayAnim(flying, "Collect_Anim", 0);
            flying.Transform.LocalPosition = jewelPos;
            Hang(flying, slot.Value.at);
        }
        yield return new WaitForSeconds(0.4f);
        if (flying.IsAlive() && slot is { } s)
        {
            if (flying.GetComponent<Animator>() is { } animator) animator.Enabled = false;
            Ulti.MoveTo(flying, s.icon, 0.4f);
            float step = type switch { 1 => 5f, 2 => 3.5f, 3 => 3f, _ => 0f };
            if (!events && step > 0) StartRoutine(JewelMoveSmall(flying, 0.35f, step));
            EngineObject.Destroy(flying, 0.5f);
        }
        yield return new WaitForSeconds(0.4f);
        SoundController.Sound?.QiPaoGUQi();
        if (type == 1)
        {
            WriteCount(gc, i);
            gc.TargetCountChange(i, 1);
        }
        Lower(gc);
        yield return null;
    }

    /// <summary>Shrinks child 0 of <paramref name="obj"/> by <paramref name="scale"/> per frame for <paramref name="time"/> s or until it is gone.</summary>
    public IEnumerator JewelMoveSmall(GameObject obj, float time, float scale)
    {
        float left = time;
        while (obj.IsAlive() && obj.Transform.ChildCount > 0 && left > 0)
        {
            var child = obj.Transform.GetChild(0);
            var s = child.LocalScale;
            if (s.X <= 0) break;
            left -= Time.DeltaTime;
            child.LocalScale = new Vector3(s.X - scale, s.Y - scale, s.Z);
            yield return null;
        }
        yield return null;
    }

    private static void Raise(GameController gc)
    {
        gc.Is_CollectPlay = true;
        gc.CollectPlayCount++;
    }

    private static void Lower(GameController gc)
    {
        gc.CollectPlayCount--;
        if (gc.CollectPlayCount < 1) gc.Is_CollectPlay = false;
    }

    /// <summary>Writes the count still to collect of target i into slot i's count text, for every panel entry of its kind.</summary>
    private static void WriteCount(GameController gc, int i)
    {
        if (gc.target is not { } panel || gc.Target is not { } target || i < 0 || i >= gc.TargetCount) return;
        int n = panel.targetList.Length;
        if (n is < 1 or > 3 || n > panel.jewel_soap.Count) return;
        var counts = panel.jewel_soap[n - 1].Transform;
        if (counts.ChildCount < 2 || counts.GetChild(1) is not { } row || i >= row.ChildCount) return;
        if (row.GetChild(i).GameObject.GetComponent<Text>() is not { } text) return;
        foreach (var record in panel.targetList)
            if (record != null && record.Type == target[i, 0]) text.Content = target[i, 1].ToString();
    }

    /// <summary>
    /// Slot i of the target panel's layout for the level's number of targets, and its icon's local (x, y), the end
    /// of every flight to it. None without a panel, or for a level of more targets than the panel has layouts
    /// (logged once): such flights count as usual without a flying object.
    /// </summary>
    private (Transform at, Vector2 icon)? Slot(int i)
    {
        if (GameController.action?.target is not { } panel) return null;
        int n = panel.targetList.Length;
        if (n < 1 || n > panel.jewel_soap.Count)
        {
            if (!_noLayoutLogged) Log.Error($"target panel: no layout for {n} targets; the flights count without a flying object");
            _noLayoutLogged = true;
            return null;
        }
        var icons = panel.jewel_soap[n - 1].AliveOrNull()?.Transform;
        if (icons == null || icons.ChildCount == 0) return null;
        var row = icons.GetChild(0);
        if (i < 0 || i >= row.ChildCount) return null;
        var slot = row.GetChild(i);
        if (slot.ChildCount == 0) return null;
        var icon = slot.GetChild(0).LocalPosition;
        return (slot, new Vector2(icon.X, icon.Y));
    }

    /// <summary>Moves a flying object under its slot, keeping where it shows, at scale 1.</summary>
    private static void Hang(GameObject flying, Transform slot)
    {
        flying.Transform.SetParent(slot, worldPositionStays: true);
        flying.Transform.LocalScale = Vector3.One;
    }

    /// <summary>The picture of a flying object: the sprite on its child 0.</summary>
    private static SpriteRenderer? Picture(GameObject flying) =>
        flying.Transform.ChildCount > 0 ? flying.Transform.GetChild(0).GameObject.GetComponent<SpriteRenderer>() : null;
}
