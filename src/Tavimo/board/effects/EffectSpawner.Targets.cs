using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The flights of collected pieces to their slot of the target panel.
public partial class EffectSpawner
{
    /// <summary>Seconds a collected piece flies.</summary>
    public const float FlightTime = 0.6f;

    /// <summary>
    /// A collected piece's icon flies from board position <paramref name="pos"/> to target slot i after
    /// <paramref name="waittime"/> s; the slot's count is refreshed on arrival. The flight counts as running origin now.
    /// </summary>
    public void TargetMove(JewelObj jewel, Vector3 pos, int type, int i, GameObject? start, float waittime)
    {
        _ = (type, start);
        if (GameController.action is not { } gc) return;
        gc.Is_CollectPlay = true;
        gc.CollectPlayCount++;
        var sprite = jewel.render?.Mesh?.Sprite;
        TimeMgr.Wait(waittime, () =>
        {
            Fly(sprite, pos, i, FlightTime, 1f);
            TimeMgr.Wait(FlightTime, () =>
            {
                gc.CollectPlayCount--;
                gc.TargetCountChange(i, 0);
            });
        });
    }

    /// <summary>
    /// A collected fall item: its hen shows at the cell after 0.1 s and hops, flies to slot i at 1.1 s (the board
    /// drops meanwhile), and the slot's count is refreshed at 2 s.
    /// </summary>
    public void TargetJiMove(JewelObj jewel, Vector3 pos, int i, GameObject? start, float waittime)
    {
        _ = (jewel, start, waittime);
        if (GameController.action is not { } gc) return;
        gc.Is_CollectPlay = true;
        gc.CollectPlayCount++;
        SoundController.Sound?.JiGet();
        GameObject? hen = null;
        if (Resources.Load<GameObject>(EffectTemplates.JiCollect) is { } template)
        {
            hen = GameObject.Instantiate(template, parent?.Transform);
            hen.Transform.LocalPosition = pos with { Z = -1 };
        }
        TimeMgr.Wait(0.1f, () =>
        {
            if (!hen.IsAlive()) return;
            hen.Transform.GetChild(0).GameObject.SetActive(true);
            Func.PlayAnim(hen, "Collect_Anim", 0);
        });
        TimeMgr.Wait(1.1f, () =>
        {
            SoundController.Sound?.JiFly();
            if (hen.IsAlive()) FlyObject(hen, i, 0.8f, 0.7f);
            gc.dropjewel();
        });
        TimeMgr.Wait(2f, () =>
        {
            gc.CollectPlayCount--;
            gc.FollowCollectCount--;
            gc.TargetCountChange(i, 1);
        });
    }

    public void BaomihuaTargetMove(Vector3 position, JewelObj jewel, Vector3 pos, int type, int i, GameObject? start, float waittime) { }

    public void ObjTargetMove(Vector3 pos, int type, int i) => Log.Info($"effect ObjTargetMove {pos} {type} {i}");

    /// <summary>A copy of <paramref name="sprite"/> flying from <paramref name="origin"/> to slot i, removed on arrival.</summary>
    private void Fly(Sprite? sprite, Vector3 origin, int i, float time, float scale)
    {
        if (sprite == null || Resources.Load<GameObject>(EffectTemplates.Flight) is not { } template) return;
        var icon = GameObject.Instantiate(template, parent?.Transform);
        icon.Transform.LocalPosition = origin with { Z = -1.5f };
        if (icon.GetComponent<SpriteRenderer>() is { } r) r.Sprite = sprite;
        FlyObject(icon, i, time, scale);
    }

    /// <summary>Moves an effect-layer object to target slot i in <paramref name="time"/> s, scaling it to <paramref name="scale"/>, then removes it.</summary>
    private void FlyObject(GameObject go, int i, float time, float scale)
    {
        var t = go.Transform;
        var origin = t.LocalPosition;
        var to = SlotPoint(i) ?? origin;
        var s0 = t.LocalScale;
        Tweens.Value(0f, 1f, time, u =>
        {
            if (!go.IsAlive()) return;
            t.LocalPosition = Vector3.Lerp(origin, to with { Z = origin.Z }, u);
            t.LocalScale = Vector3.Lerp(s0, s0 * scale, u);
        }, go).SetEase(Ease.InQuad);
        Func.Destroy(time, go);
    }

    /// <summary>Where slot i of the target panel shows, in the effect layer's space; none without a panel or camera.</summary>
    private Vector3? SlotPoint(int i)
    {
        var gc = GameController.action;
        var panel = gc?.target;
        if (panel == null || Camera.Main is not { } camera) return null;
        int n = panel.targetList.Length;
        if (n is < 1 or > 3 || n > panel.jewel_soap.Count) return null;
        var slot = panel.jewel_soap[n - 1].Transform.Find($"Icon/{i + 1}")?.RectTransform;
        if (slot == null) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        slot.GetWorldCorners(corners);
        var screen = RectTransformUtil.WorldToScreen(slot, (corners[0] + corners[2]) / 2);
        var world = camera.ScreenToWorld(screen);
        return parent != null ? parent.Transform.InverseTransformPoint(world) : world;
    }
}
