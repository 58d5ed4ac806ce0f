using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// A CPU painter for authoring sprites in code: anti-aliased shapes, gradients, source-over compositing, blur,
/// shadows, glows and highlights. Coordinates are pixels with y up from the bottom-left corner; pixel (x, y)
/// covers [x, x+1]×[y, y+1]. Colours are kept premultiplied in floats, so results are deterministic and edges
/// blend without dark fringes.
/// </summary>
public sealed class PixelCanvas
{
    private readonly Vector4[] _px;

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
        _px = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(Width / 2f, Height / 2f);
    public Rect Bounds => new(0, 0, Width, Height);

    /// <summary>The straight (not premultiplied) colour of a pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var p = _px[y * Width + x];
        return p.W <= 0f ? Color.Clear : new Color(p.X / p.W, p.Y / p.W, p.Z / p.W, p.W);
    }

    public void Clear() => Array.Clear(_px);

    /// <summary>Replaces every pixel with <paramref name="color"/>.</summary>
    public void Clear(Color color) => Array.Fill(_px, Paint.Premultiply(color));

    // ---- shapes ----

    /// <summary>Paints the inside of a shape, its edge anti-aliased over one pixel.</summary>
    public void Fill<T>(in T shape, Paint paint, float opacity = 1f) where T : IShape
    {
        var b = shape.Bounds;
        int x0 = Math.Max(0, (int)MathF.Floor(b.X - 1)), x1 = Math.Min(Width, (int)MathF.Ceiling(b.XMax + 1));
        int y0 = Math.Max(0, (int)MathF.Floor(b.Y - 1)), y1 = Math.Min(Height, (int)MathF.Ceiling(b.YMax + 1));
        for (int y = y0; y < y1; y++)
        {
            int row = y * Width;
            for (int x = x0; x < x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float coverage = Math.Clamp(0.5f - shape.Distance(p), 0f, 1f) * opacity;
                if (coverage <= 0f) continue;
                Blend(ref _px[row + x], paint.At(p) * coverage);
            }
        }
    }

    /// <summary>Paints a band of <paramref name="width"/> centred on the shape's edge.</summary>
    public void Stroke<T>(in T shape, float width, Paint paint, float opacity = 1f) where T : IShape
        => Fill(new OutlineShape<T>(shape, width), paint, opacity);

    public void FillCircle(Vector2 center, float radius, Paint paint) => Fill(new CircleShape(center, radius), paint);
    public void StrokeCircle(Vector2 center, float radius, float width, Paint paint) => Fill(new RingShape(center, radius, width), paint);
    public void FillEllipse(Vector2 center, Vector2 radii, Paint paint) => Fill(new EllipseShape(center, radii), paint);
    public void StrokeEllipse(Vector2 center, Vector2 radii, float width, Paint paint) => Stroke(new EllipseShape(center, radii), width, paint);
    public void FillRoundedRect(Rect rect, float radius, Paint paint) => Fill(new RoundedRectShape(rect, radius), paint);
    public void StrokeRoundedRect(Rect rect, float radius, float width, Paint paint) => Stroke(new RoundedRectShape(rect, radius), width, paint);
    public void FillPolygon(Vector2[] points, Paint paint) => Fill(new PolygonShape(points), paint);
    public void StrokePolygon(Vector2[] points, float width, Paint paint) => Stroke(new PolygonShape(points), width, paint);
    public void FillStar(Vector2 center, float outerRadius, float innerRadius, int points, Paint paint, float cornerRadius = 0f)
        => Fill(Rounded(PolygonShape.Star(center, outerRadius - cornerRadius, innerRadius - cornerRadius, points), cornerRadius), paint);
    public void FillHeart(Vector2 center, float size, Paint paint) => Fill(PolygonShape.Heart(center, size), paint);
    public void DrawLine(Vector2 a, Vector2 b, float width, Paint paint) => Fill(new LineShape(a, b, width), paint);
    public void DrawPolyline(Vector2[] points, float width, Paint paint) => Fill(new PolylineShape(points, width), paint);
    public void DrawRing(Vector2 center, float radius, float width, Paint paint) => Fill(new RingShape(center, radius, width), paint);
    public void DrawArc(Vector2 center, float radius, float width, float startDegrees, float sweepDegrees, Paint paint)
        => Fill(new ArcShape(center, radius, width, startDegrees, sweepDegrees), paint);

    private static OffsetShape<PolygonShape> Rounded(PolygonShape shape, float radius) => new(shape, radius);

    /// <summary>
    /// A glossy light on the upper part of a shape: white fading from <paramref name="strength"/> at the top to
    /// nothing at the middle, kept a little inside the edge.
    /// </summary>
    public void Highlight<T>(in T shape, float strength = 0.45f) where T : IShape
    {
        var b = shape.Bounds;
        float inset = MathF.Max(1f, MathF.Min(b.Width, b.Height) * 0.07f);
        var paint = Paint.Linear(new Vector2(b.Center.X, b.YMax - inset), new Vector2(b.Center.X, b.Center.Y),
            Color.White.WithAlpha(strength), Color.White.WithAlpha(0f));
        Fill(new OffsetShape<T>(shape, -inset), paint);
    }

    // ---- layers and effects ----

    /// <summary>Composites another canvas over this one with its bottom-left corner at (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public void DrawCanvas(PixelCanvas source, int dx = 0, int dy = 0, float opacity = 1f)
    {
        int x0 = Math.Max(0, dx), x1 = Math.Min(Width, dx + source.Width);
        int y0 = Math.Max(0, dy), y1 = Math.Min(Height, dy + source.Height);
        for (int y = y0; y < y1; y++)
        {
            int row = y * Width, srow = (y - dy) * source.Width - dx;
            for (int x = x0; x < x1; x++)
            {
                var s = source._px[srow + x];
                if (s.W <= 0f) continue;
                Blend(ref _px[row + x], s * opacity);
            }
        }
    }

    /// <summary>Gaussian blur of the whole canvas; <paramref name="radius"/> is where the kernel ends (about three deviations).</summary>
    public void Blur(float radius)
    {
        if (radius < 0.5f) return;
        int r = (int)MathF.Ceiling(radius);
        float sigma = MathF.Max(radius / 3f, 0.5f);
        var kernel = new float[2 * r + 1];
        float sum = 0;
        for (int i = -r; i <= r; i++) sum += kernel[i + r] = MathF.Exp(-(i * i) / (2f * sigma * sigma));
        for (int i = 0; i < kernel.Length; i++) kernel[i] /= sum;

        var tmp = new Vector4[_px.Length];
        // Horizontal then vertical; outside the canvas counts as transparent.
        for (int y = 0; y < Height; y++)
        {
            int row = y * Width;
            for (int x = 0; x < Width; x++)
            {
                var acc = Vector4.Zero;
                int k0 = Math.Max(-r, -x), k1 = Math.Min(r, Width - 1 - x);
                for (int k = k0; k <= k1; k++) acc += _px[row + x + k] * kernel[k + r];
                tmp[row + x] = acc;
            }
        }
        for (int y = 0; y < Height; y++)
        {
            int k0 = Math.Max(-r, -y), k1 = Math.Min(r, Height - 1 - y);
            for (int x = 0; x < Width; x++)
            {
                var acc = Vector4.Zero;
                for (int k = k0; k <= k1; k++) acc += tmp[(y + k) * Width + x] * kernel[k + r];
                _px[y * Width + x] = acc;
            }
        }
    }

    /// <summary>Draws what <paramref name="draw"/> paints, over its own soft shadow moved by <paramref name="offset"/> pixels.</summary>
    public void DrawWithShadow(Action<PixelCanvas> draw, Vector2 offset, float blur, Color shadow)
    {
        var layer = Layer(draw);
        var silhouette = layer.Silhouette(shadow);
        silhouette.Blur(blur);
        DrawCanvas(silhouette, (int)MathF.Round(offset.X), (int)MathF.Round(offset.Y));
        DrawCanvas(layer);
    }

    /// <summary>Draws what <paramref name="draw"/> paints, over a glow around it; <paramref name="strength"/> above 1 widens the glow.</summary>
    public void DrawWithGlow(Action<PixelCanvas> draw, float radius, Color glow, float strength = 1f)
    {
        var layer = Layer(draw);
        var silhouette = layer.Silhouette(glow);
        silhouette.Blur(radius);
        if (strength != 1f) silhouette.ScaleAlpha(strength);
        DrawCanvas(silhouette);
        DrawCanvas(layer);
    }

    private PixelCanvas Layer(Action<PixelCanvas> draw)
    {
        var layer = new PixelCanvas(Width, Height);
        draw(layer);
        return layer;
    }

    /// <summary>A canvas of <paramref name="color"/> wherever this one has coverage.</summary>
    private PixelCanvas Silhouette(Color color)
    {
        var result = new PixelCanvas(Width, Height);
        var c = Paint.Premultiply(color);
        for (int i = 0; i < _px.Length; i++) result._px[i] = c * _px[i].W;
        return result;
    }

    private void ScaleAlpha(float k)
    {
        for (int i = 0; i < _px.Length; i++)
        {
            var p = _px[i];
            float a = MathF.Min(1f, p.W * k);
            _px[i] = p.W > 0 ? p * (a / p.W) : p;
        }
    }

    /// <summary>
    /// Repaints every pixel in <paramref name="tone"/>, keeping its coverage and, by <paramref name="shading"/> (0 flat,
    /// 1 full), its lightness: a silhouette that still reads its shapes.
    /// </summary>
    public void Monochrome(Color tone, float shading)
    {
        for (int i = 0; i < _px.Length; i++)
        {
            var p = _px[i];
            if (p.W <= 0f) continue;
            float lum = (0.3f * p.X + 0.59f * p.Y + 0.11f * p.Z) / p.W;
            float k = MathF.Min(1f, 1f - shading + shading * lum * 1.25f);
            _px[i] = new Vector4(tone.R * k * p.W, tone.G * k * p.W, tone.B * k * p.W, p.W);
        }
    }

    private static void Blend(ref Vector4 dst, Vector4 src) => dst = src + dst * (1f - src.W);

    // ---- output ----

    /// <summary>Writes the pixels (straight RGBA32, rows from the bottom) into a texture's pixel array at (<paramref name="dx"/>, <paramref name="dy"/>).</summary>
    public void CopyTo(uint[] pixels, int stride, int dx, int dy)
    {
        for (int y = 0; y < Height; y++)
        {
            int dst = (dy + y) * stride + dx, src = y * Width;
            for (int x = 0; x < Width; x++) pixels[dst + x] = Pack(_px[src + x]);
        }
    }

    public Texture2D ToTexture(string name = "canvas")
    {
        var t = new Texture2D(Width, Height, name);
        CopyTo(t.Pixels, Width, 0, 0);
        t.Apply();
        return t;
    }

    private static uint Pack(Vector4 p)
    {
        float a = Math.Clamp(p.W, 0f, 1f);
        if (a <= 0f) return 0u;
        return new Color(p.X / a, p.Y / a, p.Z / a, a).ToRgba32();
    }
}
