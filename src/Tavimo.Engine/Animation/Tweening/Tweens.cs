using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// Moves, scales, turns, fades and tints objects over time. Each tween reads its start value when it starts (after
/// its delay), steps after Update, and stops silently, leaving the object as it is, once its object is destroyed.
/// A tween on a missing object does nothing. A duration of 0 or less lands on the end value at the first step.
/// </summary>
public static class Tweens
{
    private static TweenSystem? Sys => EngineHost.Current?.System<TweenSystem>();

    /// <summary>Moves to a world position.</summary>
    public static Tweener Move(Transform? transform, Vector3 to, float duration) => OnTransform(TweenKind.Move, transform, to, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tweener MoveLocal(Transform? transform, Vector3 to, float duration) => OnTransform(TweenKind.MoveLocal, transform, to, duration);

    /// <summary>Scales to a local scale.</summary>
    public static Tweener Scale(Transform? transform, Vector3 to, float duration) => OnTransform(TweenKind.Scale, transform, to, duration);

    /// <summary>Turns the local z rotation to <paramref name="degrees"/>, the long way when asked (0 → 360 is a full turn).</summary>
    public static Tweener Rotate(Transform? transform, float degrees, float duration)
    {
        var s = Start(TweenKind.Rotate, transform, transform, duration);
        if (s == null) return default;
        s.Transform = transform;
        s.ToValue = degrees;
        return new Tweener(s);
    }

    /// <summary>Runs along the points (the first is the start), in world space or the parent's.</summary>
    public static Tweener Path(Transform? transform, IReadOnlyList<Vector3> points, float duration, PathMode mode = PathMode.Smooth, bool local = false)
    {
        if (points == null || points.Count == 0)
        {
            Log.Error("Path tween needs at least one point.");
            return default;
        }
        var s = Start(TweenKind.Path, transform, transform, duration);
        if (s == null) return default;
        s.Transform = transform;
        s.PathMode = mode;
        s.PathLocal = local;
        s.SetPoints(points);
        return new Tweener(s);
    }

    /// <summary>
    /// Fades the opacity of <paramref name="target"/>: its <see cref="IAlphaTarget"/> (a component, or the first on an
    /// object), else the alpha of its <see cref="IColorTarget"/>.
    /// </summary>
    public static Tweener Fade(EngineObject? target, float to, float duration)
    {
        var alpha = target as IAlphaTarget ?? ObjectOf(target)?.GetComponent<IAlphaTarget>();
        var color = alpha == null ? target as IColorTarget ?? ObjectOf(target)?.GetComponent<IColorTarget>() : null;
        if (alpha == null && color == null) return Missing(target, "nothing to fade");
        var s = Start(TweenKind.Fade, alpha as EngineObject ?? color as EngineObject, ObjectOf(target), duration);
        if (s == null) return default;
        s.AlphaTarget = alpha;
        s.ColorTarget = color;
        s.ToValue = to;
        return new Tweener(s);
    }

    /// <summary>Tints the <see cref="IColorTarget"/> of <paramref name="target"/> (a component, or the first on an object).</summary>
    public static Tweener Color(EngineObject? target, Color to, float duration)
    {
        var color = target as IColorTarget ?? ObjectOf(target)?.GetComponent<IColorTarget>();
        if (color == null) return Missing(target, "no colour to tween");
        var s = Start(TweenKind.Color, color as EngineObject, ObjectOf(target), duration);
        if (s == null) return default;
        s.ColorTarget = color;
        s.ToColor = to;
        return new Tweener(s);
    }

    /// <summary>Calls <paramref name="setter"/> with a value running from <paramref name="from"/> to <paramref name="to"/>; it stops once <paramref name="owner"/> (if given) is destroyed.</summary>
    public static Tweener Value(float from, float to, float duration, Action<float> setter, EngineObject? owner = null)
    {
        if (setter == null) { Log.Error("Value tween needs a setter."); return default; }
        if (owner != null && owner.IsDestroyed) return default;
        var sys = Sys;
        if (sys == null) return default;
        var s = sys.Rent(TweenKind.Value, duration);
        s.Target = owner;
        s.Owner = ObjectOf(owner);
        s.LifeTarget = owner;
        s.Setter = setter;
        s.FromValue = from;
        s.ToValue = to;
        return new Tweener(s);
    }

    /// <summary>
    /// Stops the tweens of <paramref name="target"/>: for an object or its transform every tween on that object,
    /// otherwise those made on exactly that target. Returns how many were stopped.
    /// </summary>
    public static int Kill(object? target, bool complete = false) => target == null ? 0 : Sys?.Kill(target, complete) ?? 0;

    public static void KillAll(bool complete = false) => Sys?.KillAll(complete);

    /// <summary>True while <paramref name="target"/> (matched as in <see cref="Kill"/>) has a running tween.</summary>
    public static bool IsTweening(object? target) => target != null && (Sys?.IsTweening(target) ?? false);

    public static int ActiveCount => Sys?.ActiveCount ?? 0;

    private static Tweener OnTransform(TweenKind kind, Transform? transform, Vector3 to, float duration)
    {
        var s = Start(kind, transform, transform, duration);
        if (s == null) return default;
        s.Transform = transform;
        s.To = to;
        return new Tweener(s);
    }

    private static TweenState? Start(TweenKind kind, EngineObject? target, EngineObject? ownerOf, float duration)
    {
        var owner = ObjectOf(ownerOf);
        if (target == null || target.IsDestroyed || owner == null || owner.IsDestroyed) return null;
        var sys = Sys;
        if (sys == null) return null;
        var s = sys.Rent(kind, duration);
        s.Target = target;
        s.Owner = owner;
        s.LifeTarget = target;
        return s;
    }

    private static GameObject? ObjectOf(EngineObject? o) => o switch
    {
        GameObject go => go,
        Component c => c.GameObject,
        _ => null,
    };

    private static Tweener Missing(EngineObject? target, string what)
    {
        if (target.IsAlive()) Log.Warning($"Tween on '{target.Name}' skipped: {what}.");
        return default;
    }
}
