/*
 * Answers bounds, point and ray queries in world space from the centre and radius that WorldCircle
 * works out anew on each call, so the shape stays round under uneven scale.
 */
using System.Numerics;

namespace Tavimo.Engine;

/// <summary>A circle of <see cref="Radius"/> around <see cref="Collider2D.Offset"/>; the radius scales with the larger axis of the world scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set => Reshape(ref _radius, value); }

    internal override (Vector2 Min, Vector2 Max) WorldBounds()
    {
        var (c, r) = WorldCircle();
        return (c - new Vector2(r), c + new Vector2(r));
    }

    private (Vector2 center, float radius) WorldCircle()
    {
        var c = Transform.TransformPoint(new Vector3(Offset, 0));
        var s = Transform.LossyScale;
        return (new Vector2(c.X, c.Y), MathF.Abs(Radius) * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }

    public override bool OverlapPoint(Vector2 world)
    {
        var (c, r) = WorldCircle();
        return Vector2.DistanceSquared(world, c) <= r * r;
    }

    internal override bool Raycast(Vector2 origin, Vector2 direction, float maxDistance, out float distance)
    {
        var (c, r) = WorldCircle();
        distance = 0;
        var m = origin - c;
        float cc = Vector2.Dot(m, m) - r * r;
        // An origin inside or on the circle hits at distance 0.
        if (cc <= 0) return true;
        float b = Vector2.Dot(m, direction);
        if (b > 0) return false;
        // Solves t² + 2bt + cc = 0, which needs a unit direction. From (-2, 0) along (1, 0) to
        // radius 0.5 at zero: cc 3.75, b -2, disc 0.25, distance 1.5.
        float disc = b * b - cc;
        if (disc < 0) return false;
        distance = -b - MathF.Sqrt(disc);
        return distance <= maxDistance;
    }
}
