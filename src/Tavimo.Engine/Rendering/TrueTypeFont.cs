using System.Numerics;
using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>
/// A TrueType/OpenType font rasterised on demand by raylib's CPU font code (no window needed) and cached in
/// glyph atlas pages at a set of pixel sizes; a glyph is drawn from the nearest size at or above the one on
/// screen, scaled with bilinear filtering. A character the font lacks gets the <see cref="BoxFont"/> box.
/// Font sizes are em sizes: a CJK character is one size wide.
/// </summary>
public sealed class TrueTypeFont : Font
{
    private static readonly int[] Buckets = [10, 12, 14, 16, 18, 20, 24, 28, 32, 36, 40, 48, 56, 64, 72, 80, 96, 112, 128, 160, 200, 256];
    private const int PageSize = 1024;

    /// <summary>A glyph as rasterised at one bucket, in em units (multiply by the font size).</summary>
    private readonly record struct Cached(Texture2D Texture, Rect UV, Vector2 Offset, Vector2 Size);

    private readonly byte[] _data;
    private readonly OpenTypeTables _tables;
    private readonly Dictionary<long, Cached> _cache = new();
    private readonly List<Texture2D> _pages = new();
    private SkylinePacker? _packer;
    private Texture2D? _page;

    public TrueTypeFont(byte[] data, string name = "font")
    {
        _tables = new OpenTypeTables(data);
        _data = GC.AllocateUninitializedArray<byte>(data.Length, pinned: true);
        data.CopyTo(_data, 0);
        Name = name;
    }

    /// <summary>Loads a .ttf or .otf file.</summary>
    public static TrueTypeFont FromFile(string path) => new(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <summary>Glyph pages made so far (for tests and diagnostics).</summary>
    public int PageCount => _pages.Count;

    private float Em(int units, float size) => units * size / _tables.UnitsPerEm;

    public override float LineHeight(float size) => Em(_tables.Ascender - _tables.Descender + _tables.LineGap, size);

    public override float Ascent(float size) => Em(_tables.Ascender, size);

    public override bool HasGlyph(int codepoint) => _tables.GlyphIndex(codepoint) != 0;

    public override Glyph GetGlyph(int codepoint, float size)
    {
        int gid = _tables.GlyphIndex(codepoint);
        if (gid == 0 || IsDestroyed) return BoxFont.Instance.GetGlyph(codepoint, size);
        float advance = Em(_tables.Advance(gid), size);
        if (size <= 0f) return new Glyph(0f, Vector2.Zero, Vector2.Zero, Texture2D.White, new Rect(0, 0, 1, 1));
        int bucket = BucketIndex(size * RasterScale);
        long key = ((long)codepoint << 5) | (uint)bucket;
        if (!_cache.TryGetValue(key, out var c) || c.Texture.IsDestroyed)
        {
            c = Rasterize(codepoint, Buckets[bucket]);
            _cache[key] = c;
        }
        return new Glyph(advance, c.Offset * size, c.Size * size, c.Texture, c.UV);
    }

    private static int BucketIndex(float pixels)
    {
        // Allow a little enlargement before moving up a size: it keeps strokes sharp and the cache small.
        for (int i = 0; i < Buckets.Length; i++)
            if (Buckets[i] >= pixels * 0.92f) return i;
        return Buckets.Length - 1;
    }

    private unsafe Cached Rasterize(int codepoint, int emPixels)
    {
        // raylib sizes fonts by ascender-to-descender height; convert from the em size.
        int span = _tables.Ascender - _tables.Descender;
        int rasterSize = Math.Max(1, (int)MathF.Round(emPixels * (float)span / _tables.UnitsPerEm));
        float scale = (float)rasterSize / span;
        float emPx = scale * _tables.UnitsPerEm;
        int ascentPx = (int)(_tables.Ascender * scale);

        int cp = codepoint;
        GlyphInfo* info;
        fixed (byte* data = _data)
            info = Raylib.LoadFontData(data, _data.Length, rasterSize, &cp, 1, FontType.Default);
        if (info == null) return Empty();
        try
        {
            var image = info->Image;
            int w = image.Width, h = image.Height;
            if (image.Data == null || w <= 0 || h <= 0 || image.Format != PixelFormat.UncompressedGrayscale) return Empty();
            var src = new ReadOnlySpan<byte>(image.Data, w * h);
            if (!src.ContainsAnyExcept((byte)0)) return Empty(); // spaces come back as blank bitmaps
            var (page, x, y) = Place(w, h);
            // The bitmap's rows run top-down; the page's run bottom-up.
            var px = page.Pixels;
            for (int row = 0; row < h; row++)
            {
                int dst = (y + h - 1 - row) * page.Width + x;
                for (int col = 0; col < w; col++) px[dst + col] = 0x00FFFFFFu | ((uint)src[row * w + col] << 24);
            }
            page.ApplyRows(y, h);
            float top = ascentPx - info->OffsetY;
            return new Cached(page, new Rect((float)x / page.Width, (float)y / page.Height, (float)w / page.Width, (float)h / page.Height),
                new Vector2(info->OffsetX, top - h) / emPx, new Vector2(w, h) / emPx);
        }
        finally
        {
            Raylib.UnloadFontData(info, 1);
        }
    }

    private static Cached Empty() => new(Texture2D.White, new Rect(0, 0, 1, 1), Vector2.Zero, Vector2.Zero);

    /// <summary>Room for a w×h bitmap with a one-pixel gutter, on the current page or a new one.</summary>
    private (Texture2D page, int x, int y) Place(int w, int h)
    {
        if (_page == null || _page.IsDestroyed || !_packer!.TryPack(w + 2, h + 2, out int x, out int y))
        {
            _page = new Texture2D(PageSize, PageSize, $"{Name} glyphs #{_pages.Count}") { Smooth = true };
            _pages.Add(_page);
            _packer = new SkylinePacker(PageSize, PageSize);
            _packer.TryPack(w + 2, h + 2, out x, out y);
        }
        return (_page, x + 1, y + 1);
    }

    protected override void OnUnloaded()
    {
        foreach (var p in _pages) Destroy(p);
        _pages.Clear();
        _cache.Clear();
        _page = null;
    }
}
