/*
 * Describes a fill and evaluates it as a premultiplied colour at a canvas point. The factories and
 * the conversion from Color end in the private constructor, which sorts and premultiplies gradient
 * stops once. PixelCanvas.Fill calls At for covered pixel centres; At reduces the point to a
 * position along the gradient, and Sample blends the stops around it.
 */
using System.Numerics;

namespace Tavimo.Engine;

/// <summary>A colour at a position 0..1 along a gradient.</summary>
public readonly record struct GradientStop(float At, Color Color);

/// <summary>What a painter fills with: a flat colour, or a linear or radial gradient in canvas pixels.</summary>
public readonly struct Paint
{
    /// <summary>
    /// Solid is the zero value, so default(Paint), which skips the constructor, paints transparent.
    /// </summary>
    private enum Kind : byte { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Vector4 _solid;
    private readonly Vector2 _origin, _axis;
    private readonly float _radius;
    private readonly float[]? _positions;
    private readonly Vector4[]? _colors;

    private Paint(Kind kind, Vector4 solid, Vector2 origin, Vector2 axis, float radius, GradientStop[]? stops)
    {
        _kind = kind;
        _solid = solid;
        _origin = origin;
        _axis = axis;
        _radius = radius;
        if (kind == Kind.Solid)
        {
            _positions = null;
            _colors = null;
            return;
        }
        if (stops is not { Length: > 0 }) throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        // Sample needs ascending positions. The sort is stable, so two stops at one position keep
        // the caller's order and make a hard edge.
        var sorted = stops.OrderBy(s => s.At).ToArray();
        _positions = sorted.Select(s => s.At).ToArray();
        _colors = sorted.Select(s => Premultiply(s.Color)).ToArray();
    }

    public static implicit operator Paint(Color c) => Solid(c);

    public static Paint Solid(Color c) => new(Kind.Solid, Premultiply(c), default, default, 0, null);

    /// <summary>A gradient from <paramref name="from"/> (stop 0) to <paramref name="to"/> (stop 1), constant beyond both ends.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, Color a, Color b) => Linear(from, to, new GradientStop(0, a), new GradientStop(1, b));

    public static Paint Linear(Vector2 from, Vector2 to, params GradientStop[] stops)
    {
        // Dividing the axis by its squared length lets At find the position with one dot product:
        // from (0,0) to (10,0) the axis is (0.1,0), so x = 5 gives 0.5. Equal ends give a zero
        // axis, hence position 0 everywhere.
        var axis = to - from;
        float len2 = axis.LengthSquared();
        return new Paint(Kind.Linear, default, from, len2 > 0 ? axis / len2 : Vector2.Zero, 0, stops);
    }

    /// <summary>A gradient from <paramref name="center"/> (stop 0) out to <paramref name="radius"/> (stop 1).</summary>
    public static Paint Radial(Vector2 center, float radius, Color inner, Color outer) => Radial(center, radius, new GradientStop(0, inner), new GradientStop(1, outer));

    /// <summary>
    /// The minimum radius keeps At from dividing by zero.
    /// </summary>
    public static Paint Radial(Vector2 center, float radius, params GradientStop[] stops)
        => new(Kind.Radial, default, center, default, Math.Max(radius, 1e-4f), stops);

    /// <summary>The premultiplied colour at a canvas point.</summary>
    internal Vector4 At(Vector2 p)
    {
        switch (_kind)
        {
            case Kind.Linear: return Sample(Vector2.Dot(p - _origin, _axis));
            case Kind.Radial: return Sample(Vector2.Distance(p, _origin) / _radius);
            default: return _solid;
        }
    }

    private Vector4 Sample(float t)
    {
        var pos = _positions!;
        var col = _colors!;
        if (t <= pos[0]) return col[0];
        int last = pos.Length - 1;
        if (t >= pos[last]) return col[last];
        // The returns above leave t strictly between the first and last positions, so the search
        // stops in range. With stops 0, 0.5 and 1, t = 0.75 blends the last two equally.
        int i = 1;
        while (pos[i] < t) i++;
        float span = pos[i] - pos[i - 1];
        float k = span > 0 ? (t - pos[i - 1]) / span : 1f;
        return Vector4.Lerp(col[i - 1], col[i], k);
    }

    internal static Vector4 Premultiply(Color c)
    {
        // Clamping first keeps the colour channels at or below alpha: (1, 0.5, 0) at alpha 0.5
        // becomes (0.5, 0.25, 0, 0.5).
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Vector4(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }
}
