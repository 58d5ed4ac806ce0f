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

    /// <summary>A filled ellipse of <paramref name="width"/>×<paramref name="height"/> pixels, lit slightly from above, with a soft rim.</summary>
    public static Sprite Ellipse(int width, int height, Color color, float pixelsPerUnit = 100f, string name = "ellipse")
        => Rasterize(width, height, color, pixelsPerUnit, name, static (px, py, w, h) =>
        {
            // Signed distance (in pixels, approximately) to the ellipse edge; negative inside.
            float rx = w / 2f, ry = h / 2f;
            float nx = (px - rx) / rx, ny = (py - ry) / ry;
            float k = MathF.Sqrt(nx * nx + ny * ny);
            return (k - 1f) * MathF.Min(rx, ry);
        });

    /// <summary>A rectangle of <paramref name="width"/>×<paramref name="height"/> pixels with fully rounded ends.</summary>
    public static Sprite Capsule(int width, int height, Color color, float pixelsPerUnit = 100f, string name = "capsule")
        => Rasterize(width, height, color, pixelsPerUnit, name, static (px, py, w, h) =>
        {
            float r = MathF.Min(w, h) / 2f;
            float cx = Math.Clamp(px, r, w - r), cy = Math.Clamp(py, r, h - r);
            return MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)) - r;
        });

    private static Sprite Rasterize(int width, int height, Color color, float ppu, string name, Func<float, float, int, int, float> distance)
    {
        width = Math.Clamp(width, 1, 1024);
        height = Math.Clamp(height, 1, 1024);
        var tex = new Texture2D(width, height, name);
        for (int y = 0; y < height; y++)
        {
            float light = 0.9f + 0.18f * y / Math.Max(1, height - 1);
            for (int x = 0; x < width; x++)
            {
                float d = distance(x + 0.5f, y + 0.5f, width, height);
                float coverage = Math.Clamp(0.5f - d / 1.5f, 0f, 1f);
                if (coverage <= 0f) continue;
                // A slightly darker rim reads as a soft outline.
                float rim = d > -2.5f ? 0.82f : 1f;
                tex.SetPixel(x, y, new Color(Math.Min(1f, color.R * light * rim), Math.Min(1f, color.G * light * rim),
                    Math.Min(1f, color.B * light * rim), color.A * coverage));
            }
        }
        tex.Apply();
        return new Sprite(tex, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), ppu, default, name);
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
