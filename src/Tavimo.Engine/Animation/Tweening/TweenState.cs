/*
 * Carries the data of a single tween through its life and does the reading and writing of its
 * target. TweenSystem resets it when it is rented, the factory methods then fill in the fields its
 * kind needs, Capture reads the start values once the delay has run out, and Apply writes a value
 * for each step. Version ties a handle to one rental, while Dead marks a tween that has ended but
 * still sits in the active list.
 */
using System.Numerics;

namespace Tavimo.Engine;

public enum LoopType { Restart, Yoyo }

/// <summary>How a path tween runs through its points: straight segments or a smooth curve through every point.</summary>
public enum PathMode { Linear, Smooth }

internal enum TweenKind { Move, MoveLocal, Scale, Rotate, Fade, Color, Path, Value }

/// <summary>One running tween; pooled, so handles check <see cref="Version"/> before touching it.</summary>
internal sealed class TweenState
{
    public int Version;
    public bool Dead;
    public TweenKind Kind;
    public object? Target;
    public GameObject? Owner;
    public EngineObject? LifeTarget;
    public Transform? Transform;
    public IAlphaTarget? AlphaTarget;
    public IColorTarget? ColorTarget;
    public Action<float>? Setter;
    public Action? OnComplete;

    /// <summary>
    /// From and FromValue are mostly filled by Capture, and the To side by the factories, so Reset
    /// leaves these pairs alone.
    /// </summary>
    public Vector3 From, To;
    public Color FromColor, ToColor;
    public float FromValue, ToValue;
    /// <summary>
    /// Both arrays outlive a rental and may be longer than the current path, so only the first
    /// PointCount entries are valid.
    /// </summary>
    public Vector3[] Points = [];
    public float[] PointAt = [];
    public int PointCount;
    public PathMode PathMode;
    public bool PathLocal;

    /// <summary>
    /// Delay counts down to zero before the start; Elapsed is the time within the current pass,
    /// since whole passes are subtracted from it.
    /// </summary>
    public float Duration, Delay, Elapsed;
    public Ease Ease;
    public int Loops;
    public LoopType LoopType;
    /// <summary>
    /// Number of passes already completed; an odd value means a yoyo tween is running backwards.
    /// </summary>
    public int LoopIndex;
    public bool Unscaled;
    public bool Started;

    public void Reset()
    {
        // Raising the version is what cuts off old handles, because Dead goes back to false on the
        // next line. It happens both on return to the pool and on renting.
        Version++;
        Dead = false;
        // Dropping the references keeps a pooled tween from holding on to objects and closures.
        Target = null; Owner = null; LifeTarget = null; Transform = null;
        AlphaTarget = null; ColorTarget = null; Setter = null; OnComplete = null;
        PointCount = 0;
        Elapsed = Delay = 0f;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        LoopIndex = 0;
        Unscaled = false;
        Started = false;
    }

    /// <summary>
    /// A missing reference counts as alive, so a value tween without an owner runs until it
    /// finishes or is killed.
    /// </summary>
    public bool TargetAlive => (Owner == null || !Owner.IsDestroyed) && (LifeTarget == null || !LifeTarget.IsDestroyed);

    public bool BelongsTo(object target)
    {
        // The exact target matches first. Beyond that, a GameObject or its Transform matches every
        // tween owned by that object, while any other component matches only tweens made on
        // itself.
        if (ReferenceEquals(Target, target)) return true;
        var go = target as GameObject ?? (target as Transform)?.GameObject;
        return go != null && Owner == go;
    }

    /// <summary>
    /// Needs at least one point, since entry 0 is written unconditionally; Tweens.Path rejects an
    /// empty list beforehand.
    /// </summary>
    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        int n = points.Count;
        if (Points.Length < n) { Points = new Vector3[n]; PointAt = new float[n]; }
        for (int i = 0; i < n; i++) Points[i] = points[i];
        PointCount = n;
        // Each point's share of the whole length, so the speed along the path stays even.
        float total = 0f;
        PointAt[0] = 0f;
        for (int i = 1; i < n; i++)
        {
            total += Vector3.Distance(Points[i - 1], Points[i]);
            PointAt[i] = total;
        }
        // Points at x = 0, 3 and 4 give shares 0, 0.75 and 1. When all points coincide the total
        // is 0, so the shares are spaced by index instead of dividing by zero.
        for (int i = 1; i < n; i++) PointAt[i] = total > 0f ? PointAt[i] / total : (float)i / (n - 1);
    }

    /// <summary>Reads the start values once the delay is over.</summary>
    public void Capture()
    {
        // Path and Value have no case here: a path starts at its first point, and a value tween
        // got FromValue when it was made.
        switch (Kind)
        {
            case TweenKind.Move: From = Transform!.Position; break;
            case TweenKind.MoveLocal: From = Transform!.LocalPosition; break;
            case TweenKind.Scale: From = Transform!.LocalScale; break;
            case TweenKind.Rotate: FromValue = Transform!.LocalRotation; break;
            case TweenKind.Fade: FromValue = AlphaTarget?.Alpha ?? ColorTarget!.Color.A; break;
            case TweenKind.Color: FromColor = ColorTarget!.Color; break;
        }
    }

    /// <summary>Writes the value at eased progress <paramref name="e"/>.</summary>
    public void Apply(float e)
    {
        switch (Kind)
        {
            case TweenKind.Move: Transform!.Position = Vector3.Lerp(From, To, e); break;
            case TweenKind.MoveLocal: Transform!.LocalPosition = Vector3.Lerp(From, To, e); break;
            case TweenKind.Scale: Transform!.LocalScale = Vector3.Lerp(From, To, e); break;
            // Plain number interpolation without wrapping at 360, so the size and sign of the
            // difference decide how far and which way it turns.
            case TweenKind.Rotate: Transform!.LocalRotation = FromValue + (ToValue - FromValue) * e; break;
            case TweenKind.Fade:
            {
                float a = FromValue + (ToValue - FromValue) * e;
                // Only the alpha of the current colour is replaced, so red, green and blue set
                // elsewhere during the fade survive.
                if (AlphaTarget != null) AlphaTarget.Alpha = a;
                else ColorTarget!.Color = ColorTarget.Color with { A = a };
                break;
            }
            case TweenKind.Color: ColorTarget!.Color = Color.Lerp(FromColor, ToColor, e); break;
            case TweenKind.Path:
            {
                var p = PathPoint(e);
                if (PathLocal) Transform!.LocalPosition = p; else Transform!.Position = p;
                break;
            }
            case TweenKind.Value: Setter!(FromValue + (ToValue - FromValue) * e); break;
        }
    }

    private Vector3 PathPoint(float t)
    {
        int n = PointCount;
        if (n == 1 || t <= 0f) return Points[0];
        if (t >= 1f) return Points[n - 1];
        // Finds the segment whose end share reaches t. With shares 0, 0.75 and 1, t = 0.9 stops at
        // i = 2 and gives u = 0.15 / 0.25 = 0.6.
        int i = 1;
        while (i < n - 1 && PointAt[i] < t) i++;
        float span = PointAt[i] - PointAt[i - 1];
        // Two equal neighbouring points make an empty span; taking its end avoids a division by
        // zero.
        float u = span > 0f ? (t - PointAt[i - 1]) / span : 1f;
        var p1 = Points[i - 1];
        var p2 = Points[i];
        if (PathMode == PathMode.Linear) return Vector3.Lerp(p1, p2, u);
        // The first and last segments lack an outer neighbour, so their own end point stands in
        // for it.
        var p0 = i >= 2 ? Points[i - 2] : p1;
        var p3 = i + 1 < n ? Points[i + 1] : p2;
        return CatmullRom(p0, p1, p2, p3, u);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u, u3 = u2 * u;
        // At u = 0 this yields p1 and at u = 1 it yields p2, so the curve passes through every
        // point; p0 and p3 only shape the bend.
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
