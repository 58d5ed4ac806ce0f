using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The start of two swapped specials: they are pulled apart along the swap, a lightning joins them, and they slam
// together on the dragged piece's new cell, where the pair's clear follows.
public partial class GameController
{
    /// <summary>The seconds from the call to the pair's clear.</summary>
    public const float PairStartTime = 0.5f;

    /// <summary>
    /// Pulls <paramref name="selector"/> (the dragged piece) half a cell and <paramref name="target"/> a whole cell
    /// back along the swap, their grid cells already exchanged, and brings both onto the target's place; returns
    /// the delay of the pair's clear. The pull takes over the swap's slide.
    /// </summary>
    public float ZuheDestroy(GameObject selector, GameObject target)
    {
        JewelMark?.SetActive(false);
        Selector?.SetActive(false);
        Depth(selector, target, -3);
        var s = selector.GetComponent<JewelObj>()!.jewel.JewelPosition;
        var t = target.GetComponent<JewelObj>()!.jewel.JewelPosition;
        var axis = MathF.Abs(s.X - t.X) > MathF.Abs(s.Y - t.Y)
            ? new Vector3(s.X < t.X ? 1 : -1, 0, 0)
            : new Vector3(0, s.Y < t.Y ? 1 : -1, 0);
        var result = target.Transform.LocalPosition;
        selector.Transform.LocalScale = target.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
        EffectSpawner.effect?.HechengLightning(target, selector, 0.5f);
        Pull(selector, selector.Transform.LocalPosition + axis * 0.5f, 0.4f);
        Pull(target, result - axis, 0.4f);
        TimeMgr.Wait(0.4f, () =>
        {
            Pull(selector, result, 0.1f);
            Pull(target, result, 0.1f);
        });
        TimeMgr.Wait(PairStartTime, () =>
        {
            JewelMark?.SetActive(true);
            Func.CallAnim(0, Timer.timer?.MapDouDong, "JewelDoudong2");
            EffectSpawner.effect?.HechengEnd(result);
            foreach (var go in (ReadOnlySpan<GameObject>)[selector, target])
            {
                if (!go.IsAlive()) continue;
                Tweens.Kill(go, complete: true);
                go.Transform.LocalScale = Vector3.One;
            }
            Depth(selector, target, 3);
        });
        return PairStartTime;
    }

    private static void Pull(GameObject go, Vector3 to, float time)
    {
        if (!go.IsAlive()) return;
        Ulti.StopMove(go);
        Tweens.MoveLocal(go.Transform, to, time).SetEase(Ease.OutQuad);
    }

    private static void Depth(GameObject a, GameObject b, float dz)
    {
        foreach (var go in (ReadOnlySpan<GameObject>)[a, b])
            if (go.IsAlive()) go.Transform.LocalPosition += new Vector3(0, 0, dz);
    }
}
