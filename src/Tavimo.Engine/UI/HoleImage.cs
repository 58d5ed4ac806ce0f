using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>
/// A sprite (or a flat colour without one) stretched over the rect everywhere but inside a hole: the ellipse
/// inscribed in the rect of <see cref="Hole"/>, taken where it lies on the screen, so what is behind shows through
/// a clear opening that grows, shrinks or moves with the hole's rect. Without a hole, or with an empty one, the
/// whole rect is drawn; the pointer hits the rect outside the opening only.
/// </summary>
public sealed class HoleImage : Graphic, ISpriteTarget
{
    /// <summary>Points on the opening's rim.</summary>
    private const int Rim = 64;

    private Sprite? _sprite;
    private RectTransform? _hole;
    private (Vector2 Centre, Vector2 Radii) _built;

    public Sprite? Sprite
    {
        get => _sprite.AliveOrNull();
        set
        {
            if (_sprite == value) return;
            _sprite = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The rect whose inscribed ellipse is left clear.</summary>
    public RectTransform? Hole
    {
        get => _hole.AliveOrNull();
        set
        {
            _hole = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The opening in this graphic's local units (relative to its pivot): its centre and radii; zero radii for none.</summary>
    public (Vector2 Centre, Vector2 Radii) Opening()
    {
        if (Hole is not { } hole || RectTransform is not { } rt) return default;
        var r = hole.Rect;
        Vector2 At(float x, float y)
        {
            var p = rt.InverseTransformPoint(hole.TransformPoint(new Vector3(x, y, 0)));
            return new Vector2(p.X, p.Y);
        }
        var centre = At(r.X + r.Width / 2, r.Y + r.Height / 2);
        var radii = new Vector2(Vector2.Distance(At(r.XMax, r.Y + r.Height / 2), centre), Vector2.Distance(At(r.X + r.Width / 2, r.YMax), centre));
        return radii.X > 0.01f && radii.Y > 0.01f ? (centre, radii) : (centre, Vector2.Zero);
    }

    /// <summary>Whether <paramref name="local"/> (relative to the pivot) lies inside the opening.</summary>
    public bool InOpening(Vector2 local)
    {
        var (c, r) = Opening();
        if (r == Vector2.Zero) return false;
        var d = (local - c) / r;
        return d.LengthSquared() < 1;
    }

    public override bool IsRaycastLocationValid(Vector3 world)
    {
        if (RectTransform is not { } rt) return true;
        var p = rt.InverseTransformPoint(world);
        return !InOpening(new Vector2(p.X, p.Y));
    }

    /// <summary>Its opening follows another object, which moves unannounced.</summary>
    public override bool Steady => false;

    private protected override void BeforeDraw()
    {
        if (Opening() != _built) RebuildNow();
    }

    protected override void OnPopulateMesh(MeshBuilder mesh, Rect rect)
    {
        var sprite = Sprite;
        var tex = sprite?.Texture ?? Texture2D.White;
        var uv = sprite?.UV ?? new Rect(0, 0, 1, 1);
        var (c, r) = _built = Opening();
        float low = MathF.Max(rect.Y, c.Y - r.Y), high = MathF.Min(rect.YMax, c.Y + r.Y);
        if (r == Vector2.Zero || rect.Width <= 0 || rect.Height <= 0 || low >= high || c.X + r.X <= rect.X || c.X - r.X >= rect.XMax)
        {
            mesh.AddQuad(rect, uv, Color, tex);
            return;
        }
        UIVertex Vertex(float x, float y) =>
            new(new Vector2(x, y), new Vector2(uv.X + (x - rect.X) / rect.Width * uv.Width, uv.Y + (y - rect.Y) / rect.Height * uv.Height), Color, tex);
        void Quad(float x0, float x1, float y0, float y1, float x2, float x3)
        {
            // (x0, y0) and (x1, y0) along the lower side, (x2, y1) and (x3, y1) along the upper one.
            if (x1 - x0 < 1e-4f && x3 - x2 < 1e-4f) return;
            mesh.AddQuad(Vertex(x0, y0), Vertex(x2, y1), Vertex(x3, y1), Vertex(x1, y0));
        }
        float Clamp(float x) => Math.Clamp(x, rect.X, rect.XMax);
        float HalfWidth(float y)
        {
            float t = (y - c.Y) / r.Y;
            return r.X * MathF.Sqrt(MathF.Max(0, 1 - t * t));
        }
        // Above and below the opening the rows are whole; across it, bands on the opening's own grid (so pieces side
        // by side cut one rim) leave out the middle of each row.
        if (low > rect.Y) Quad(rect.X, rect.XMax, rect.Y, low, rect.X, rect.XMax);
        if (high < rect.YMax) Quad(rect.X, rect.XMax, high, rect.YMax, rect.X, rect.XMax);
        var ys = new List<float> { low, high };
        for (int k = 1; k < Rim; k++)
        {
            float y = c.Y - r.Y + 2 * r.Y * k / Rim;
            if (y > low && y < high) ys.Add(y);
        }
        ys.Sort();
        for (int i = 0; i + 1 < ys.Count; i++)
        {
            float y0 = ys[i], y1 = ys[i + 1], w0 = HalfWidth(y0), w1 = HalfWidth(y1);
            Quad(rect.X, Clamp(c.X - w0), y0, y1, rect.X, Clamp(c.X - w1));
            Quad(Clamp(c.X + w0), rect.XMax, y0, y1, Clamp(c.X + w1), rect.XMax);
        }
    }
}
