/*
 * Schedules work on a scene object for later: the delayed methods hand TimeMgr.Wait a delay and a
 * closure. The closure captures the object's reference and looks at it only when it runs, so the
 * object may be gone by then. The animation, particle, activation, destroy and jewel calls then do
 * nothing, while the movement, turning and scaling calls construct a timer object at that moment
 * and pass their references on unchecked. PlayAnim and the copying in CreateObj act immediately.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>Delayed one-object actions: each call schedules a closure on <see cref="TimeMgr"/> that checks its object first.</summary>
public static class Func
{
    public static void CallAnim(float fTime, GameObject? Gobj, string AnimName) => CallAnim(fTime, Gobj, AnimName, 0f);

    /// <summary>
    /// The liveness check is inside PlayAnim, so it judges the object after the delay, not at the
    /// time of this call.
    /// </summary>
    public static void CallAnim(float fTime, GameObject? Gobj, string AnimName, float CrossFadeTime) =>
        TimeMgr.Wait(fTime, () => PlayAnim(Gobj, AnimName, CrossFadeTime));

    /// <summary>Enables the object's animator and cross-fades every layer to the state at once.</summary>
    public static void PlayAnim(GameObject? Gobj, string AnimName, float CrossFadeTime)
    {
        if (!Gobj.IsAlive()) return;
        var animator = Gobj.GetComponent<Animator>();
        if (animator == null) return;
        animator.Enabled = true;
        // Layers are numbered from 0, so an animator with three layers gets the same state name on
        // 0, 1 and 2.
        for (int layer = 0; layer < animator.LayerCount; layer++) animator.CrossFade(AnimName, CrossFadeTime, layer);
    }

    public static void HaltPs(float fTime, GameObject? Gobj) =>
        TimeMgr.Wait(fTime, () => { if (Gobj.IsAlive()) Particles.StopAll(Gobj); });

    public static void DelayedSetable(float fTime, GameObject? Gobj, bool state) =>
        TimeMgr.Wait(fTime, () => { if (Gobj.IsAlive()) Gobj.SetActive(state); });

    /// <summary>
    /// Nothing is checked here, so a delegate that touches scene objects must test them itself.
    /// </summary>
    public static void DelayDo(float fTime, ArtFunCtionTimer.EventHandler DoSomething) => TimeMgr.Wait(fTime, DoSomething);

    public static void Destroy(float fTime, EngineObject? Gobj) =>
        TimeMgr.Wait(fTime, () => { if (Gobj.IsAlive()) Cinematic.Kill(Gobj); });

    /// <summary>An inactive copy placed at once; it becomes active when the delay has passed.</summary>
    public static GameObject? CreateObj(float fTime, GameObject? Gobj, GameObject? TarGobj, HierarchyForCreate CreType, bool SameScaleAsTar)
    {
        // Copying before the wait lets the caller receive and adjust the copy while it is still
        // inactive. The result can be null, which callers must handle.
        var copy = Cinematic.Create(Gobj, TarGobj, CreType, SameScaleAsTar);
        TimeMgr.Wait(fTime, () => { if (copy.IsAlive()) copy.SetActive(true); });
        return copy;
    }

    /// <summary>
    /// The timer is constructed inside the closure and discarded, so the caller gets no handle to
    /// it.
    /// </summary>
    public static void LinearMove(float fTime, GameObject? Gobj, GameObject? TarGobj, Vector3 BiasPos, float TargetTime, float Accr, bool isBiasAbsolute, bool isLocal) =>
        TimeMgr.Wait(fTime, () => _ = new LinearMoveTimer(Gobj, TarGobj, BiasPos, TargetTime, Accr, isBiasAbsolute, isLocal));

    public static void HermiteMove(float fTime, GameObject? Gobj, GameObject? TarGobj, Vector3 BiasPos, float TargetTime, float Ini_Len, float Ini_Angle, float Fnl_Len, float Fnl_Angle) =>
        TimeMgr.Wait(fTime, () => _ = new HermiteMoveTimer(Gobj, TarGobj, BiasPos, TargetTime, Ini_Len, Ini_Angle, Fnl_Len, Fnl_Angle));

    public static void PointAt(float fTime, GameObject? Gobj, GameObject? TarObj, Vector3 BiasPos, float TargetTime, bool IsFollow, bool isBiasAbsolute, bool isLocal) =>
        TimeMgr.Wait(fTime, () => _ = new RotationTimer(Gobj, TarObj, BiasPos, TargetTime, IsFollow, isBiasAbsolute, isLocal));

    public static void Follow(float fTime, GameObject? Gobj, GameObject? TarGobj, float TargetTime) =>
        TimeMgr.Wait(fTime, () => _ = new FollowTimer(Gobj, TarGobj, TargetTime));

    public static void JewelDestroy(float fTime, GameObject? Gobj, int damage, bool is_power) =>
        TimeMgr.Wait(fTime, () =>
        {
            if (!Gobj.IsAlive()) return;
            // An object without a JewelObj component is left as it is.
            Gobj.GetComponent<JewelObj>()?.Destroy(damage, is_power, 0, true, false);
        });

    public static void ScaleChange(float fTime, GameObject? Gobj, GameObject? TarGobj, Vector3 BiasPos, float fristTime, float secondTime, float Accr) =>
        TimeMgr.Wait(fTime, () => _ = new ScaleChangeTimer(Gobj, TarGobj, BiasPos, fristTime, secondTime, Accr));
}
