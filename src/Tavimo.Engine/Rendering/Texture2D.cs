namespace Tavimo.Engine;

/// <summary>
/// An RGBA image kept on the CPU (rows from the bottom, y up) and uploaded to the window's GPU on first draw
/// and after every <see cref="Apply"/>. Headless runs only ever hold the CPU copy.
/// </summary>
public sealed class Texture2D : Texture
{
    private static Texture2D? _white;

    public Texture2D(int width, int height, string name = "texture") : base(width, height, name) => Pixels = new uint[width * height];

    /// <summary>RGBA32 pixels packed as in <see cref="Color.ToRgba32"/>, row 0 at the bottom.</summary>
    public uint[] Pixels { get; }

    /// <summary>Bilinear filtering when drawn scaled (true) or nearest (false).</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Bumped by <see cref="Apply"/>; the renderer re-uploads when it changes.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's own handle for the uploaded copy.</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Called when the texture is unloaded, so the renderer can free its copy.</summary>
    public static event Action<Texture2D>? Released;

    public Color GetPixel(int x, int y)
    {
        uint p = Pixels[y * Width + x];
        return Color.FromBytes((byte)p, (byte)(p >> 8), (byte)(p >> 16), (byte)(p >> 24));
    }

    public void SetPixel(int x, int y, Color c) => Pixels[y * Width + x] = c.ToRgba32();

    /// <summary>
    /// Copies <paramref name="source"/> (pixels from the bottom-left) of the active render texture into this
    /// texture at (<paramref name="x"/>, <paramref name="y"/>); what lies outside either is dropped. Apply uploads it.
    /// </summary>
    public void ReadPixels(Rect source, int x, int y)
    {
        var active = RenderTexture.Active;
        if (!active.IsAlive())
        {
            Log.Error($"Texture '{Name}': no render texture is active to read pixels from.");
            return;
        }
        Graphics.Backend.ReadPixels(active, source, this, x, y);
    }

    private readonly Dictionary<Rect, Rect> _visible = new();
    private readonly Dictionary<Rect, Rect> _opaque = new();
    private int _partsVersion;

    /// <summary>
    /// The part of <paramref name="uv"/> (a rectangle of normalised texture coordinates) beyond which filtered sampling
    /// reads only fully transparent pixels: all that a quad showing <paramref name="uv"/> can put on the screen. Empty
    /// when it shows nothing. Found once for each rectangle, again after <see cref="Apply"/>.
    /// </summary>
    public Rect VisiblePart(Rect uv)
    {
        ForgetOldParts();
        if (!_visible.TryGetValue(uv, out var part)) _visible[uv] = part = FindVisiblePart(uv);
        return part;
    }

    /// <summary>
    /// A part of <paramref name="uv"/> (a rectangle of normalised texture coordinates), the rectangle drawn in from its
    /// most transparent edges as far as it takes, where filtered sampling reads only fully opaque pixels: what a quad
    /// showing <paramref name="uv"/> in an opaque colour covers whole. Empty when there is none. Found once for each
    /// rectangle, again after <see cref="Apply"/>.
    /// </summary>
    public Rect OpaquePart(Rect uv)
    {
        ForgetOldParts();
        if (!_opaque.TryGetValue(uv, out var part)) _opaque[uv] = part = FindOpaquePart(uv);
        return part;
    }

    private void ForgetOldParts()
    {
        if (_partsVersion == Version) return;
        _visible.Clear();
        _opaque.Clear();
        _partsVersion = Version;
    }

    private Rect FindOpaquePart(Rect uv)
    {
        float u0 = MathF.Min(uv.X, uv.XMax), u1 = MathF.Max(uv.X, uv.XMax), v0 = MathF.Min(uv.Y, uv.YMax), v1 = MathF.Max(uv.Y, uv.YMax);
        // The rectangle's pixels and the one beyond each edge, which the filter reads too.
        int x0 = Math.Clamp((int)MathF.Floor(u0 * Width) - 1, 0, Width), x1 = Math.Clamp((int)MathF.Ceiling(u1 * Width) + 1, 0, Width);
        int y0 = Math.Clamp((int)MathF.Floor(v0 * Height) - 1, 0, Height), y1 = Math.Clamp((int)MathF.Ceiling(v1 * Height) + 1, 0, Height);
        int w = x1 - x0, h = y1 - y0;
        var empty = new Rect(u0, v0, 0, 0);
        // A texture too small to draw in from (the one-pixel white of solid quads) is opaque wherever it is read when all of it is.
        if (w < 3 || h < 3) return w == Width && h == Height && Pixels.All(p => p >> 24 == 0xFF) ? Rect.MinMax(u0, v0, u1, v1) : empty;
        // How many pixels short of opaque lie below and left of each corner, so any rectangle is counted at once.
        var shy = new int[(w + 1) * (h + 1)];
        for (int y = 0; y < h; y++)
        {
            int row = 0;
            for (int x = 0; x < w; x++)
            {
                if (Pixels[(y0 + y) * Width + x0 + x] >> 24 != 0xFF) row++;
                shy[(y + 1) * (w + 1) + x + 1] = shy[y * (w + 1) + x + 1] + row;
            }
        }
        int Shy(int l, int b, int r, int t) => shy[t * (w + 1) + r] - shy[b * (w + 1) + r] - shy[t * (w + 1) + l] + shy[b * (w + 1) + l];
        // The side with the largest share of pixels short of opaque is drawn in, a pixel at a time, until none is left.
        int left = 0, bottom = 0, right = w, top = h;
        while (right - left >= 3 && top - bottom >= 3 && Shy(left, bottom, right, top) > 0)
        {
            int across = right - left, up = top - bottom;
            // Shares compared across: a side's count over its length.
            long l = (long)Shy(left, bottom, left + 1, top) * across, r = (long)Shy(right - 1, bottom, right, top) * across;
            long b = (long)Shy(left, bottom, right, bottom + 1) * up, t = (long)Shy(left, top - 1, right, top) * up;
            long most = Math.Max(Math.Max(l, r), Math.Max(b, t));
            if (l == most) left++;
            else if (r == most) right--;
            else if (b == most) bottom++;
            else top--;
        }
        if (right - left < 3 || top - bottom < 3 || Shy(left, bottom, right, top) > 0) return empty;
        // A sample takes in the pixels next to it: only those a pixel in from the opaque ones read nothing else.
        return Rect.MinMax((x0 + left + 1f) / Width, (y0 + bottom + 1f) / Height, (x0 + right - 1f) / Width, (y0 + top - 1f) / Height)
            .Intersect(Rect.MinMax(u0, v0, u1, v1));
    }

    private Rect FindVisiblePart(Rect uv)
    {
        float u0 = MathF.Min(uv.X, uv.XMax), u1 = MathF.Max(uv.X, uv.XMax), v0 = MathF.Min(uv.Y, uv.YMax), v1 = MathF.Max(uv.Y, uv.YMax);
        // The filter reads a pixel beyond the rectangle's edge too.
        int x0 = Math.Clamp((int)MathF.Floor(u0 * Width) - 1, 0, Width), x1 = Math.Clamp((int)MathF.Ceiling(u1 * Width) + 1, 0, Width);
        int y0 = Math.Clamp((int)MathF.Floor(v0 * Height) - 1, 0, Height), y1 = Math.Clamp((int)MathF.Ceiling(v1 * Height) + 1, 0, Height);
        int xMin = int.MaxValue, xMax = -1, yMin = int.MaxValue, yMax = -1;
        for (int y = y0; y < y1; y++)
        {
            var row = Pixels.AsSpan(y * Width + x0, x1 - x0);
            int first = -1, last = -1;
            for (int x = 0; x < row.Length; x++)
                if (row[x] >> 24 != 0)
                {
                    if (first < 0) first = x;
                    last = x;
                }
            if (first < 0) continue;
            (xMin, xMax) = (Math.Min(xMin, x0 + first), Math.Max(xMax, x0 + last));
            (yMin, yMax) = (Math.Min(yMin, y), y);
        }
        if (xMax < 0) return new Rect(u0, v0, 0, 0);
        // A sample within a pixel of a visible pixel takes some of it.
        return Rect.MinMax((xMin - 1f) / Width, (yMin - 1f) / Height, (xMax + 2f) / Width, (yMax + 2f) / Height)
            .Intersect(Rect.MinMax(u0, v0, u1, v1));
    }

    /// <summary>The pixels as a PNG picture.</summary>
    public byte[] EncodeToPNG() => PictureEncoder.Png(Width, Height, Pixels);

    /// <summary>Marks the pixels changed.</summary>
    public void Apply() => Version++;

    /// <summary>A 1×1 white texture for flat colour quads.</summary>
    public static Texture2D White
    {
        get
        {
            if (_white is { IsDestroyed: false }) return _white;
            _white = new Texture2D(1, 1, "white");
            _white.Pixels[0] = 0xFFFFFFFF;
            return _white;
        }
    }

    protected override void OnUnloaded() => Released?.Invoke(this);
}
