using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>The sliced and filled meshes of an image.</summary>
internal static class ImageGeometry
{
    /// <summary>Nine quads: the sprite's border keeps its size (shrunk when the rect is smaller), the middle stretches.</summary>
    public static void Sliced(MeshBuilder mesh, Rect rect, Sprite sprite, Color color)
    {
        var b = sprite.Border; // left, bottom, right, top in pixels
        float toUnits = Image.ReferencePixelsPerUnit / sprite.PixelsPerUnit;
        float l = b.X * toUnits, bo = b.Y * toUnits, r = b.Z * toUnits, t = b.W * toUnits;
        if (l + r > rect.Width && l + r > 0)
        {
            float k = rect.Width / (l + r);
            l *= k;
            r *= k;
        }
        if (bo + t > rect.Height && bo + t > 0)
        {
            float k = rect.Height / (bo + t);
            bo *= k;
            t *= k;
        }
        var tex = sprite.Texture;
        var sr = sprite.Rect;
        Span<float> xs = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax];
        Span<float> us = [sr.X / tex.Width, (sr.X + b.X) / tex.Width, (sr.XMax - b.Z) / tex.Width, sr.XMax / tex.Width];
        Span<float> vs = [sr.Y / tex.Height, (sr.Y + b.Y) / tex.Height, (sr.YMax - b.W) / tex.Height, sr.YMax / tex.Height];
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] - xs[x] <= 0 || ys[y + 1] - ys[y] <= 0) continue;
                mesh.AddQuad(Rect.MinMax(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMax(us[x], vs[y], us[x + 1], vs[y + 1]), color, tex);
            }
    }

    public static void Filled(MeshBuilder mesh, Rect rect, Rect uv, Texture2D tex, Color color, FillMethod method, int origin, bool clockwise, float amount)
    {
        if (amount <= 0f) return;
        if (method == FillMethod.Radial360)
        {
            Radial(mesh, rect, uv, tex, color, origin, clockwise, amount);
            return;
        }
        // The visible part in normalised coordinates of the rect.
        float lo = origin == 1 ? 1f - amount : 0f, hi = origin == 1 ? 1f : amount;
        var n = method == FillMethod.Horizontal ? Rect.MinMax(lo, 0, hi, 1) : Rect.MinMax(0, lo, 1, hi);
        mesh.AddQuad(Map(rect, n), Map(uv, n), color, tex);
    }

    private static Rect Map(Rect r, Rect n) => Rect.MinMax(r.X + n.X * r.Width, r.Y + n.Y * r.Height, r.X + n.XMax * r.Width, r.Y + n.YMax * r.Height);

    private static Vector2 Map(Rect r, Vector2 n) => new(r.X + n.X * r.Width, r.Y + n.Y * r.Height);

    /// <summary>A fan from the centre, sweeping <paramref name="amount"/> of a full turn from the origin side.</summary>
    private static void Radial(MeshBuilder mesh, Rect rect, Rect uv, Texture2D tex, Color color, int origin, bool clockwise, float amount)
    {
        float start = (origin & 3) switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
        float sweep = 360f * amount * (clockwise ? -1f : 1f);
        var centre = new Vector2(0.5f, 0.5f);
        int c = mesh.VertexCount;
        mesh.AddVertex(Vertex(rect, uv, centre, color, tex));

        // Boundary points: the start, every corner passed, the end.
        Span<float> angles = stackalloc float[8];
        int count = 0;
        angles[count++] = start;
        float step = clockwise ? -1f : 1f;
        // Corners lie at 45 + 90k degrees; walk them in sweep direction.
        float firstCorner = clockwise
            ? 45f + 90f * MathF.Floor((start - 45f) / 90f - 1e-4f)
            : 45f + 90f * MathF.Ceiling((start - 45f) / 90f + 1e-4f);
        for (float a = firstCorner; clockwise ? a > start + sweep : a < start + sweep; a += 90f * step)
            angles[count++] = a;
        angles[count++] = start + sweep;

        int prev = -1;
        for (int i = 0; i < count; i++)
        {
            int v = mesh.VertexCount;
            mesh.AddVertex(Vertex(rect, uv, EdgePoint(angles[i]), color, tex));
            if (prev >= 0) AddClockwise(mesh, c, prev, v);
            prev = v;
        }
    }

    private static UIVertex Vertex(Rect rect, Rect uv, Vector2 n, Color color, Texture2D tex) => new(Map(rect, n), Map(uv, n), color, tex);

    /// <summary>Where a ray from the centre at <paramref name="degrees"/> leaves the unit square.</summary>
    private static Vector2 EdgePoint(float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        float k = 0.5f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return new Vector2(0.5f, 0.5f) + d * k;
    }

    /// <summary>Adds a triangle wound like the quads (clockwise with y up).</summary>
    private static void AddClockwise(MeshBuilder mesh, int a, int b, int c)
    {
        var pa = mesh.GetVertex(a).Position;
        var ab = mesh.GetVertex(b).Position - pa;
        var ac = mesh.GetVertex(c).Position - pa;
        if (ab.X * ac.Y - ab.Y * ac.X > 0) mesh.AddTriangle(a, c, b);
        else mesh.AddTriangle(a, b, c);
    }
}
