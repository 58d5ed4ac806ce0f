using System.Numerics;

namespace Tavimo.Engine;

/// <summary>Small pictures rasterized in code: a soft dot for particles and soft-edged shapes for skeleton parts.</summary>
public static class SoftShapes
{
    private static Sprite? _dot;

    /// <summary>A white dot fading out from its centre, one world unit across; made once.</summary>
    public static Sprite Dot
    {
        get
        {
            if (_dot is { IsDestroyed: false } d && !d.Texture.IsDestroyed) return d;
            const int n = 32;
            var tex = new Texture2D(n, n, "soft-dot");
            for (int y = 0; y < n; y++)
                for (int x = 0; x < n; x++)
                {
                    float dx = (x + 0.5f) / n * 2f - 1f, dy = (y + 0.5f) / n * 2f - 1f;
                    float r = MathF.Min(1f, MathF.Sqrt(dx * dx + dy * dy));
                    tex.SetPixel(x, y, new Color(1, 1, 1, Smooth(1f - r)));
                }
            tex.Apply();
            return _dot = Sprite.Create(tex, n, "soft-dot");
        }
    }

    /// <summary>The kinds of soft shape: how far a pixel centre lies from the edge (negative inside).</summary>
    public enum Kind { Ellipse, Capsule }

    /// <summary>A filled ellipse of <paramref name="width"/>×<paramref name="height"/> pixels, lit slightly from above, with a soft rim.</summary>
    public static Sprite Ellipse(int width, int height, Color color, float pixelsPerUnit = 100f, string name = "ellipse")
        => Alone(new Shape(Kind.Ellipse, width, height, color), pixelsPerUnit, name);

    /// <summary>A rectangle of <paramref name="width"/>×<paramref name="height"/> pixels with fully rounded ends.</summary>
    public static Sprite Capsule(int width, int height, Color color, float pixelsPerUnit = 100f, string name = "capsule")
        => Alone(new Shape(Kind.Capsule, width, height, color), pixelsPerUnit, name);

    /// <summary>One soft shape: its kind, size in pixels (1 to 1024 each way) and colour.</summary>
    public readonly record struct Shape(Kind Kind, int Width, int Height, Color Color)
    {
        public int W => Math.Clamp(Width, 1, 1024);
        public int H => Math.Clamp(Height, 1, 1024);
    }

    private static Sprite Alone(Shape shape, float ppu, string name)
    {
        var tex = new Texture2D(shape.W, shape.H, name);
        Paint(shape, tex, 0, 0);
        tex.Apply();
        return new Sprite(tex, new Rect(0, 0, shape.W, shape.H), new Vector2(0.5f, 0.5f), ppu, default, name);
    }

    /// <summary>Gutter around each shape of a sheet (<see cref="Extrude"/>).</summary>
    private const int Gutter = 2;

    /// <summary>The widest sheet, and the tallest; shapes that do not fit one stay on textures of their own.</summary>
    private const int SheetWidth = 1024, SheetMaxHeight = 2048;

    /// <summary>
    /// The <paramref name="shapes"/> painted side by side on one texture named <paramref name="name"/>, each in a gutter
    /// that filters as a texture of its own would, so what is drawn with them goes in one batch; the rect of each shape
    /// on it, in the list's order. Null for no shapes or more than one sheet holds.
    /// </summary>
    public static (Texture2D texture, Rect[] rects)? Sheet(IReadOnlyList<Shape> shapes, string name)
    {
        if (shapes.Count == 0) return null;
        // Shelves, tallest first, in a sheet as wide as the widest shape needs.
        var order = Enumerable.Range(0, shapes.Count).OrderByDescending(i => shapes[i].H).ThenBy(i => i).ToArray();
        int width = 256;
        foreach (var sh in shapes) while (width < sh.W + 2 * Gutter) width *= 2;
        if (width > SheetWidth) return null;
        var at = new (int x, int y)[shapes.Count];
        int x = 0, y = 0, shelf = 0;
        foreach (int i in order)
        {
            int w = shapes[i].W + 2 * Gutter, h = shapes[i].H + 2 * Gutter;
            if (x + w > width) (x, y, shelf) = (0, y + shelf, 0);
            at[i] = (x + Gutter, y + Gutter);
            (x, shelf) = (x + w, Math.Max(shelf, h));
        }
        int height = y + shelf;
        if (height > SheetMaxHeight) return null;
        var tex = new Texture2D(width, height, name);
        var rects = new Rect[shapes.Count];
        for (int i = 0; i < shapes.Count; i++)
        {
            Paint(shapes[i], tex, at[i].x, at[i].y);
            AtlasBuilder.Extrude(tex, at[i].x, at[i].y, shapes[i].W, shapes[i].H);
            rects[i] = new Rect(at[i].x, at[i].y, shapes[i].W, shapes[i].H);
        }
        tex.Apply();
        return (tex, rects);
    }

    private static void Paint(Shape shape, Texture2D tex, int ox, int oy)
    {
        int width = shape.W, height = shape.H;
        var color = shape.Color;
        for (int y = 0; y < height; y++)
        {
            float light = 0.9f + 0.18f * y / Math.Max(1, height - 1);
            for (int x = 0; x < width; x++)
            {
                float d = Distance(shape.Kind, x + 0.5f, y + 0.5f, width, height);
                float coverage = Math.Clamp(0.5f - d / 1.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                // A slightly darker rim reads as a soft outline.
                float rim = d > -2.5f ? 0.82f : 1f;
                tex.SetPixel(ox + x, oy + y, new Color(Math.Min(1f, color.R * light * rim), Math.Min(1f, color.G * light * rim),
                    Math.Min(1f, color.B * light * rim), color.A * coverage));
            }
        }
    }

    /// <summary>Signed distance in pixels (approximately, for the ellipse) from a pixel centre to the shape's edge; negative inside.</summary>
    private static float Distance(Kind kind, float px, float py, int w, int h)
    {
        if (kind == Kind.Ellipse)
        {
            float rx = w / 2f, ry = h / 2f;
            float nx = (px - rx) / rx, ny = (py - ry) / ry;
            float k = MathF.Sqrt(nx * nx + ny * ny);
            return (k - 1f) * MathF.Min(rx, ry);
        }
        float r = MathF.Min(w, h) / 2f;
        float cx = Math.Clamp(px, r, w - r), cy = Math.Clamp(py, r, h - r);
        return MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
