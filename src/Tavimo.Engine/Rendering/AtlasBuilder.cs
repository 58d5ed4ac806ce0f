using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// Collects named sprite recipes (size, pivot, nine-slice border and a painter delegate) and bakes them once into
/// packed atlas pages of at most <c>maxPageSize</c>² pixels, as many pages as needed. Each picture gets a
/// transparent gutter of <c>padding</c> pixels with its edge pixels repeated into it, so filtering never
/// picks up a neighbour. The recipes of a page are painted side by side on the <see cref="BakeWorkers"/>, so a
/// painter must not touch shared state.
/// </summary>
public sealed class AtlasBuilder
{
    private sealed record Recipe(string Name, int Width, int Height, Vector2 Pivot, Vector4 Border, float PixelsPerUnit, Action<PixelCanvas> Draw);

    private readonly List<Recipe> _recipes = new();
    private readonly string _name;
    private readonly int _maxPageSize, _padding;
    private readonly float _pixelsPerUnit;

    public AtlasBuilder(string name, int maxPageSize = 4096, int padding = 2, float pixelsPerUnit = 100f)
    {
        _name = name;
        _maxPageSize = Math.Clamp(maxPageSize, 16, 4096);
        _padding = Math.Max(0, padding);
        _pixelsPerUnit = pixelsPerUnit;
    }

    public int Count => _recipes.Count;

    /// <summary>
    /// Registers a sprite of <paramref name="width"/>×<paramref name="height"/> pixels painted by <paramref name="draw"/>;
    /// the pivot defaults to the centre. A second recipe with the same name replaces the first.
    /// </summary>
    public AtlasBuilder Add(string name, int width, int height, Action<PixelCanvas> draw, Vector2? pivot = null, Vector4 border = default, float? pixelsPerUnit = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Sprite '{name}' needs a positive size.");
        var recipe = new Recipe(name, width, height, pivot ?? new Vector2(0.5f, 0.5f), border, pixelsPerUnit ?? _pixelsPerUnit, draw);
        int existing = _recipes.FindIndex(r => r.Name == name);
        if (existing >= 0) _recipes[existing] = recipe; else _recipes.Add(recipe);
        return this;
    }

    /// <summary>
    /// False for a builder whose painters draw from anything but the painting code and the recipes' names and
    /// sizes (such a caller keys the <see cref="AtlasCache"/> itself).
    /// </summary>
    public bool Cached { get; init; } = true;

    /// <summary>Paints every recipe and packs the pictures into pages, or reads them from the current <see cref="AtlasCache"/>.</summary>
    public Atlas Bake() => Cached && AtlasCache.Current is { } cache ? cache.Get(_name, Inputs(), Pack) : Pack();

    /// <summary>Everything of the recipes but their painters, which the cache's version covers.</summary>
    private string Inputs()
    {
        var sb = new System.Text.StringBuilder().Append(FormattableString.Invariant($"{_maxPageSize} {_padding}"));
        foreach (var r in _recipes)
            sb.Append('\n').Append(FormattableString.Invariant($"{r.Name}\t{r.Width}x{r.Height}\t{r.Pivot.X:R},{r.Pivot.Y:R}\t{r.Border.X:R},{r.Border.Y:R},{r.Border.Z:R},{r.Border.W:R}\t{r.PixelsPerUnit:R}"));
        return sb.ToString();
    }

    private Atlas Pack()
    {
        int pad = _padding;
        var pending = new List<int>();
        for (int i = 0; i < _recipes.Count; i++)
        {
            var r = _recipes[i];
            if (r.Width + 2 * pad > _maxPageSize || r.Height + 2 * pad > _maxPageSize)
                Log.Error($"Atlas '{_name}': sprite '{r.Name}' ({r.Width}x{r.Height}) does not fit a {_maxPageSize} page; skipped.");
            else pending.Add(i);
        }
        // Tallest first packs a skyline tightly; the registration index keeps the order stable.
        pending.Sort((a, b) =>
        {
            var ra = _recipes[a];
            var rb = _recipes[b];
            int c = rb.Height.CompareTo(ra.Height);
            if (c == 0) c = rb.Width.CompareTo(ra.Width);
            return c != 0 ? c : a.CompareTo(b);
        });

        var pages = new List<Texture2D>();
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        while (pending.Count > 0)
        {
            var (size, usedHeight, placements) = PackPage(pending);
            var page = new Texture2D(size, usedHeight, $"{_name}#{pages.Count}") { KeepsPixels = false };
            // Each picture and its gutter cover pixels of their own.
            BakeWorkers.For(placements.Count, k => Paint(_recipes[placements[k].index], page, placements[k].x + pad, placements[k].y + pad));
            foreach (var (index, x, y) in placements)
            {
                var r = _recipes[index];
                sprites[r.Name] = new Sprite(page, new Rect(x + pad, y + pad, r.Width, r.Height), r.Pivot, r.PixelsPerUnit, r.Border, r.Name);
            }
            page.Apply();
            pages.Add(page);
            var placed = placements.Select(p => p.index).ToHashSet();
            pending.RemoveAll(placed.Contains);
        }
        return new Atlas(_name, pages, _recipes.Where(r => sprites.ContainsKey(r.Name)).Select(r => sprites[r.Name]).ToList());
    }

    /// <summary>Packs into the narrowest page that takes everything, else fills a page of the largest size; the height is cut to what is used.</summary>
    private (int size, int usedHeight, List<(int index, int x, int y)> placements) PackPage(List<int> pending)
    {
        int size = 64;
        while (true)
        {
            var packer = new SkylinePacker(size, size);
            var placements = new List<(int, int, int)>();
            foreach (int i in pending)
            {
                var r = _recipes[i];
                if (packer.TryPack(r.Width + 2 * _padding, r.Height + 2 * _padding, out int x, out int y))
                    placements.Add((i, x, y));
            }
            if (placements.Count == pending.Count || size >= _maxPageSize) return (size, packer.UsedHeight, placements);
            size = Math.Min(size * 2, _maxPageSize);
        }
    }

    /// <summary>Pixels from which a sprite is large: its canvas and the layers its painter may add take tens of megabytes.</summary>
    private const int LargeSprite = 512 * 512;

    /// <summary>Large sprites painted at once, by all the builders together; the other workers paint the small ones meanwhile.</summary>
    private static readonly SemaphoreSlim LargePainting = new(1);

    private void Paint(Recipe r, Texture2D page, int x, int y)
    {
        bool large = r.Width * r.Height >= LargeSprite;
        if (large) BakeWorkers.Enter(LargePainting);
        try
        {
            var canvas = new PixelCanvas(r.Width, r.Height);
            try { r.Draw(canvas); }
            catch (Exception e) { Log.Exception(e, $"painting sprite '{r.Name}' of atlas '{_name}'"); }
            canvas.CopyTo(page.Pixels, page.Width, x, y);
        }
        finally
        {
            if (large) LargePainting.Release();
        }
        if (_padding > 0) Extrude(page, x, y, r.Width, r.Height);
    }

    /// <summary>
    /// Repeats the picture's outermost pixels one pixel out into its gutter, corners included, as the window's clamped
    /// textures read past their edge.
    /// </summary>
    internal static void Extrude(Texture2D page, int x, int y, int w, int h)
    {
        var px = page.Pixels;
        int stride = page.Width;
        for (int i = 0; i < w; i++)
        {
            px[(y - 1) * stride + x + i] = px[y * stride + x + i];
            px[(y + h) * stride + x + i] = px[(y + h - 1) * stride + x + i];
        }
        for (int j = -1; j <= h; j++)
        {
            int row = (y + j) * stride;
            px[row + x - 1] = px[row + x];
            px[row + x + w] = px[row + x + w - 1];
        }
    }
}

/// <summary>Baked atlas pages and the sprites on them by name.</summary>
public sealed class Atlas : Asset
{
    private readonly Dictionary<string, Sprite> _byName;

    internal Atlas(string name, IReadOnlyList<Texture2D> pages, IReadOnlyList<Sprite> sprites)
    {
        Name = name;
        Pages = pages;
        Sprites = sprites;
        _byName = sprites.ToDictionary(s => s.Name, StringComparer.Ordinal);
    }

    public IReadOnlyList<Texture2D> Pages { get; }

    /// <summary>Every sprite, in the order the recipes were added.</summary>
    public IReadOnlyList<Sprite> Sprites { get; }

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => _byName.TryGetValue(name, out var s) && !s.IsDestroyed ? s : null;

    protected override void OnUnloaded()
    {
        foreach (var s in Sprites) Destroy(s);
        foreach (var p in Pages) Destroy(p);
    }
}

/// <summary>Bottom-left skyline packing of rectangles into a fixed area.</summary>
internal sealed class SkylinePacker(int width, int height)
{
    private readonly List<(int X, int Y, int W)> _sky = [(0, 0, width)];

    /// <summary>The highest top edge of anything packed so far.</summary>
    public int UsedHeight { get; private set; } = 1;

    public bool TryPack(int w, int h, out int x, out int y)
    {
        int best = -1, bestTop = int.MaxValue, bestX = 0, bestY = 0;
        for (int i = 0; i < _sky.Count; i++)
        {
            int sx = _sky[i].X;
            if (sx + w > width) break;
            int top = 0, covered = 0;
            for (int j = i; covered < w; j++)
            {
                top = Math.Max(top, _sky[j].Y);
                covered += _sky[j].W;
            }
            if (top + h > height) continue;
            if (top + h < bestTop)
            {
                best = i;
                bestTop = top + h;
                bestX = sx;
                bestY = top;
            }
        }
        x = bestX;
        y = bestY;
        if (best < 0) return false;

        _sky.Insert(best, (x, y + h, w));
        UsedHeight = Math.Max(UsedHeight, y + h);
        int end = x + w;
        for (int k = best + 1; k < _sky.Count;)
        {
            var s = _sky[k];
            if (s.X >= end) break;
            int overlap = end - s.X;
            if (s.W <= overlap) { _sky.RemoveAt(k); continue; }
            _sky[k] = (s.X + overlap, s.Y, s.W - overlap);
            break;
        }
        for (int k = 0; k + 1 < _sky.Count;)
        {
            if (_sky[k].Y == _sky[k + 1].Y) { _sky[k] = (_sky[k].X, _sky[k].Y, _sky[k].W + _sky[k + 1].W); _sky.RemoveAt(k + 1); }
            else k++;
        }
        return true;
    }
}
