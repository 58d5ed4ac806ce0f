/*
 * Gives PixelCanvas its geometry as signed distance functions, so one fill loop can paint every
 * kind of shape. Fill walks the pixels around Bounds and turns Distance at each pixel centre into
 * coverage. The basic shapes measure a point against a circle, ellipse, box, polygon, line or arc,
 * while the outline, offset and intersection wrappers only rework the distances and bounds of the
 * shapes they hold, so they can be nested. Coordinates are canvas pixels with y up.
 */
using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// A shape for the <see cref="PixelCanvas"/>: the signed distance in pixels from a point to its edge (negative
/// inside), which gives one-pixel anti-aliased edges, and a bounding box that contains it.
/// </summary>
public interface IShape
{
    /// <summary>
    /// Fill uses 0.5 - Distance clamped to 0..1 as coverage, so -0.2 gives 0.7 and 0.5 or more
    /// paints nothing. OutlineShape and OffsetShape also read distances further from the edge, so
    /// errors there move their edges.
    /// </summary>
    float Distance(Vector2 p);
    /// <summary>
    /// Fill visits only this box plus a pixel on each side: a box that is too small crops the
    /// shape, and one that is too large only costs time. PixelCanvas.Highlight also places its
    /// gradient by it.
    /// </summary>
    Rect Bounds { get; }
}

public readonly struct CircleShape(Vector2 center, float radius) : IShape
{
    public float Distance(Vector2 p) => Vector2.Distance(p, center) - radius;
    public Rect Bounds => new(center.X - radius, center.Y - radius, 2 * radius, 2 * radius);
}

public readonly struct EllipseShape(Vector2 center, Vector2 radii) : IShape
{
    public float Distance(Vector2 p)
    {
        // The implicit function divided by its gradient: close to the true distance near the edge.
        var q = p - center;
        float a2 = radii.X * radii.X, b2 = radii.Y * radii.Y;
        // Zero on the edge and negative inside. With radii (4,2) and a point 5 to the right of the
        // centre, f is 0.5625 and the gradient 0.625, giving 0.9 where the true distance is 1.
        float f = q.X * q.X / a2 + q.Y * q.Y / b2 - 1f;
        float gx = 2f * q.X / a2, gy = 2f * q.Y / b2;
        float g = MathF.Sqrt(gx * gx + gy * gy);
        // The gradient vanishes at the centre, where the nearest edge is one shorter radius away.
        return g < 1e-6f ? -MathF.Min(radii.X, radii.Y) : f / g;
    }

    public Rect Bounds => new(center.X - radii.X, center.Y - radii.Y, 2 * radii.X, 2 * radii.Y);
}

public readonly struct RoundedRectShape(Rect rect, float radius) : IShape
{
    public float Distance(Vector2 p)
    {
        var half = rect.Size / 2f;
        // A radius above half the shorter side would make the corner circles overlap, so it stops
        // there and the short sides become half circles.
        float r = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        // Symmetry folds the point into one quadrant, and q is measured from the corner circle's
        // centre. For a 10x6 box with radius 2, the middle gives q = (-3,-1) and a distance of 0 -
        // 1 - 2 = -3, the way to the nearest side.
        var q = Vector2.Abs(p - rect.Center) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    public Rect Bounds => rect;
}

/// <summary>A closed polygon (any winding; self-overlaps fill by the even-odd rule).</summary>
public readonly struct PolygonShape : IShape
{
    private readonly Vector2[] _points;

    /// <summary>
    /// Keeps the caller's array rather than a copy, while Bounds is worked out once here, so the
    /// points must not change afterwards.
    /// </summary>
    public PolygonShape(Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs three points.", nameof(points));
        _points = points;
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in points)
        {
            x0 = MathF.Min(x0, v.X); y0 = MathF.Min(y0, v.Y);
            x1 = MathF.Max(x1, v.X); y1 = MathF.Max(y1, v.Y);
        }
        Bounds = Rect.MinMax(x0, y0, x1, y1);
    }

    public Rect Bounds { get; }

    public ReadOnlySpan<Vector2> Points => _points;

    public float Distance(Vector2 p)
    {
        var v = _points;
        // Squared distances are compared throughout, which leaves a single square root at the end.
        float d = Vector2.DistanceSquared(p, v[0]);
        bool inside = false;
        // j trails i by one and starts at the last point, so the closing edge is included.
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            // Position of the nearest point on the edge, from 0 at v[i] to 1 at v[j]; clamping
            // makes a corner the nearest point beyond the ends.
            float t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            d = MathF.Min(d, (w - e * t).LengthSquared());
            // Counts the edges that cross p's height to its right; an odd count means inside.
            // Comparing with >= at one end and < at the other stops a corner exactly at p's height
            // from being counted twice.
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) inside = !inside;
        }
        float dist = MathF.Sqrt(d);
        return inside ? -dist : dist;
    }

    /// <summary>A regular polygon with its first corner straight up (turned by <paramref name="rotationDegrees"/>).</summary>
    public static PolygonShape Regular(Vector2 center, float radius, int sides, float rotationDegrees = 0f)
    {
        var pts = new Vector2[Math.Max(3, sides)];
        for (int i = 0; i < pts.Length; i++) pts[i] = center + Polar(radius, 90f + rotationDegrees + 360f * i / pts.Length);
        return new PolygonShape(pts);
    }

    /// <summary>A star of <paramref name="points"/> tips, the first straight up.</summary>
    public static PolygonShape Star(Vector2 center, float outerRadius, float innerRadius, int points = 5, float rotationDegrees = 0f)
    {
        int n = Math.Max(2, points);
        var pts = new Vector2[n * 2];
        // Even corners are tips and odd ones notches, spaced 180/n degrees: five tips give ten
        // corners 36 degrees apart.
        for (int i = 0; i < pts.Length; i++)
            pts[i] = center + Polar(i % 2 == 0 ? outerRadius : innerRadius, 90f + rotationDegrees + 180f * i / n);
        return new PolygonShape(pts);
    }

    /// <summary>A heart that fits a box of <paramref name="size"/> centred on <paramref name="center"/>.</summary>
    public static PolygonShape Heart(Vector2 center, float size, int segments = 96)
    {
        var raw = new Vector2[Math.Max(16, segments)];
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        for (int i = 0; i < raw.Length; i++)
        {
            float t = MathF.Tau * i / raw.Length;
            float s = MathF.Sin(t);
            var v = new Vector2(16f * s * s * s, 13f * MathF.Cos(t) - 5f * MathF.Cos(2 * t) - 2f * MathF.Cos(3 * t) - MathF.Cos(4 * t));
            raw[i] = v;
            x0 = MathF.Min(x0, v.X); y0 = MathF.Min(y0, v.Y);
            x1 = MathF.Max(x1, v.X); y1 = MathF.Max(y1, v.Y);
        }
        // The longer side of the sampled curve becomes size. The curve is not symmetric about its
        // own origin in y, so the middle of its box, not the origin, is moved to the centre.
        float k = size / MathF.Max(x1 - x0, y1 - y0);
        var mid = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        for (int i = 0; i < raw.Length; i++) raw[i] = center + (raw[i] - mid) * k;
        return new PolygonShape(raw);
    }

    /// <summary>
    /// An offset from the origin, with angles counter-clockwise from +x, so 90 points up.
    /// </summary>
    internal static Vector2 Polar(float r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
    }
}

/// <summary>A thick line with round ends.</summary>
public readonly struct LineShape(Vector2 a, Vector2 b, float width) : IShape
{
    public float Distance(Vector2 p) => SegmentDistance(p, a, b) - width / 2f;

    public Rect Bounds
    {
        get
        {
            float h = width / 2f;
            return Rect.MinMax(MathF.Min(a.X, b.X) - h, MathF.Min(a.Y, b.Y) - h, MathF.Max(a.X, b.X) + h, MathF.Max(a.Y, b.Y) + h);
        }
    }

    /// <summary>
    /// Also used by PolylineShape. For a segment from (0,0) to (10,0) and p = (13,4), t clamps to 1
    /// and the distance is 5. A segment without length uses t = 0, so such a line paints a dot.
    /// </summary>
    internal static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var e = b - a;
        float len2 = e.LengthSquared();
        float t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, e) / len2, 0f, 1f) : 0f;
        return Vector2.Distance(p, a + e * t);
    }
}

/// <summary>An open chain of thick segments with round joins and ends; overlaps paint once.</summary>
public readonly struct PolylineShape : IShape
{
    private readonly Vector2[] _points;
    private readonly float _width;

    /// <summary>
    /// As in PolygonShape, the array is shared and Bounds is fixed here, so the points must stay
    /// unchanged.
    /// </summary>
    public PolylineShape(Vector2[] points, float width)
    {
        if (points.Length < 2) throw new ArgumentException("A polyline needs two points.", nameof(points));
        _points = points;
        _width = width;
        float h = width / 2f, x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var v in points)
        {
            x0 = MathF.Min(x0, v.X); y0 = MathF.Min(y0, v.Y);
            x1 = MathF.Max(x1, v.X); y1 = MathF.Max(y1, v.Y);
        }
        Bounds = Rect.MinMax(x0 - h, y0 - h, x1 + h, y1 + h);
    }

    public Rect Bounds { get; }

    public float Distance(Vector2 p)
    {
        float d = float.MaxValue;
        // Taking the nearest centre line before removing half the width merges the segments into
        // one shape, so a translucent paint does not darken at the joins.
        for (int i = 1; i < _points.Length; i++) d = MathF.Min(d, LineShape.SegmentDistance(p, _points[i - 1], _points[i]));
        return d - _width / 2f;
    }
}

/// <summary>A band of <paramref name="width"/> centred on a circle of <paramref name="radius"/>.</summary>
public readonly struct RingShape(Vector2 center, float radius, float width) : IShape
{
    /// <summary>
    /// With radius 10 and width 4, a point 11 from the centre gives 1 - 2 = -1, inside the band.
    /// </summary>
    public float Distance(Vector2 p) => MathF.Abs(Vector2.Distance(p, center) - radius) - width / 2f;

    public Rect Bounds
    {
        get
        {
            float r = radius + width / 2f;
            return new Rect(center.X - r, center.Y - r, 2 * r, 2 * r);
        }
    }
}

/// <summary>Part of a ring from <paramref name="startDegrees"/> (counter-clockwise from +x) over <paramref name="sweepDegrees"/>, with round ends.</summary>
public readonly struct ArcShape(Vector2 center, float radius, float width, float startDegrees, float sweepDegrees) : IShape
{
    public float Distance(Vector2 p)
    {
        var q = p - center;
        float sweep = MathF.Abs(sweepDegrees);
        if (sweep >= 360f) return MathF.Abs(q.Length() - radius) - width / 2f;
        // A negative sweep becomes the same arc walked forwards: start 90 with sweep -30 is start
        // 60 with sweep 30.
        float start = sweepDegrees >= 0 ? startDegrees : startDegrees + sweepDegrees;
        float angle = MathF.Atan2(q.Y, q.X) * 180f / MathF.PI - start;
        // The remainder keeps the sign of its left side, so negative angles are lifted into
        // 0..360. With start 350, a point at 10 degrees gives -340 and then 20.
        angle %= 360f;
        if (angle < 0) angle += 360f;
        if (angle <= sweep) return MathF.Abs(q.Length() - radius) - width / 2f;
        // Outside the sweep the nearest part is one of the two ends, and distance to those points
        // makes the round caps.
        var a = PolygonShape.Polar(radius, start);
        var b = PolygonShape.Polar(radius, start + sweep);
        return MathF.Min(Vector2.Distance(q, a), Vector2.Distance(q, b)) - width / 2f;
    }

    /// <summary>
    /// The box of the whole ring, which contains the arc for any start and sweep.
    /// </summary>
    public Rect Bounds => new RingShape(center, radius, width).Bounds;
}

/// <summary>The band of <paramref name="width"/> centred on another shape's edge.</summary>
public readonly struct OutlineShape<T>(T shape, float width) : IShape where T : IShape
{
    /// <summary>
    /// The absolute value makes both sides of the edge count alike, so the band reaches half the
    /// width inwards and outwards.
    /// </summary>
    public float Distance(Vector2 p) => MathF.Abs(shape.Distance(p)) - width / 2f;

    public Rect Bounds
    {
        get
        {
            var b = shape.Bounds;
            float h = width / 2f;
            return new Rect(b.X - h, b.Y - h, b.Width + width, b.Height + width);
        }
    }
}

/// <summary>Another shape grown by <paramref name="amount"/> pixels (shrunk when negative); growing rounds its corners.</summary>
public readonly struct OffsetShape<T>(T shape, float amount) : IShape where T : IShape
{
    public float Distance(Vector2 p) => shape.Distance(p) - amount;

    public Rect Bounds
    {
        get
        {
            var b = shape.Bounds;
            // Shrinking keeps the inner shape's box, which still contains the result.
            float g = MathF.Max(amount, 0f);
            return new Rect(b.X - g, b.Y - g, b.Width + 2 * g, b.Height + 2 * g);
        }
    }
}

/// <summary>Where two shapes overlap.</summary>
public readonly struct IntersectShape<TA, TB>(TA a, TB b) : IShape where TA : IShape where TB : IShape
{
    /// <summary>
    /// The larger distance is negative only where both are, so a point must lie inside both shapes.
    /// </summary>
    public float Distance(Vector2 p) => MathF.Max(a.Distance(p), b.Distance(p));
    public Rect Bounds => a.Bounds.Intersect(b.Bounds);
}
