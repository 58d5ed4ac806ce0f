/*
 * Answers point and ray queries for a rectangle by taking them into local space, where its edges
 * stay parallel to the axes even when the object is rotated. WorldBounds goes the other way,
 * giving the world box that ColliderWorld checks before OverlapPoint. All three use the absolute
 * Size, so a negative size works like its positive one.
 */
using System.Numerics;

namespace Tavimo.Engine;

/// <summary>A rectangle of <see cref="Size"/> around <see cref="Collider2D.Offset"/>, in the object's local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size { get => _size; set => Reshape(ref _size, value); }

    internal override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var half = Vector2.Abs(Size) / 2f;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        // Rotation can make any corner the extreme one: a unit square turned 45 degrees spans
        // about 1.41 on each axis.
        foreach (var corner in (ReadOnlySpan<Vector2>)[Offset - half, Offset + half, new(Offset.X - half.X, Offset.Y + half.Y), new(Offset.X + half.X, Offset.Y - half.Y)])
        {
            var p = Transform.TransformPoint(new Vector3(corner, 0));
            (min, max) = (Vector2.Min(min, new Vector2(p.X, p.Y)), Vector2.Max(max, new Vector2(p.X, p.Y)));
        }
        return (min, max);
    }

    public override bool OverlapPoint(Vector2 world)
    {
        if (ToLocal(world) is not { } p) return false;
        var d = Vector2.Abs(p - Offset);
        var half = Vector2.Abs(Size) / 2f;
        return d.X <= half.X && d.Y <= half.Y;
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        distance = 0;
        // The local map is affine, so the ray parameter is the same on both sides.
        if (ToLocal(origin) is not { } o || ToLocal(origin + direction) is not { } tip) return false;
        var d = tip - o;
        var half = Vector2.Abs(Size) / 2f;
        var min = Offset - half;
        var max = Offset + half;
        // Starting at 0 reports distance 0 for an origin inside and rejects a box behind the ray,
        // whose exit is negative.
        float tMin = 0f, tMax = maxDistance;
        for (int axis = 0; axis < 2; axis++)
        {
            float oa = axis == 0 ? o.X : o.Y, da = axis == 0 ? d.X : d.Y;
            float lo = axis == 0 ? min.X : min.Y, hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(da) < 1e-9f)
            {
                if (oa < lo || oa > hi) return false;
                continue;
            }
            // Entry and exit for this pair of edges: with lo -0.5, hi 0.5, oa 2 and da -1, t1 is
            // 2.5 and t2 is 1.5, so they swap.
            float t1 = (lo - oa) / da, t2 = (hi - oa) / da;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) return false;
        }
        distance = tMin;
        return true;
    }
}
