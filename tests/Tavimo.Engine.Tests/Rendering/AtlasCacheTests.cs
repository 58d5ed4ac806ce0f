using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

public sealed class AtlasCacheTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "atlas-cache-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    /// <summary>Two pages of sprites with their own pivot, border and scale; counts the paintings.</summary>
    private static Func<Atlas> Painter(Action count) => () =>
    {
        count();
        var b = new AtlasBuilder("pics", maxPageSize: 64, padding: 1);
        for (int i = 0; i < 5; i++)
        {
            int k = i;
            b.Add("p" + i, 30, 20 + i, c => { c.Clear(new Color(k / 5f, 0.5f, 1f - k / 5f, 0.25f + k * 0.15f)); c.FillCircle(new Vector2(8, 8), 5, Color.White); },
                pivot: new Vector2(0.1f * k, 0.3f), border: new Vector4(k, 1, 2, 3), pixelsPerUnit: 10 + k);
        }
        return b.Bake();
    };

    [Fact]
    public void A_stored_atlas_is_read_back_whole_and_other_inputs_or_versions_paint_again()
    {
        int painted = 0;
        var paint = Painter(() => painted++);
        var first = new AtlasCache(_root, "v1").Get("pics", "a", paint);
        var again = new AtlasCache(_root, "v1").Get("pics", "a", paint);

        Assert.Equal(1, painted);
        Assert.True(first.Pages.Count > 1);
        Assert.Equal(first.Pages.Select(p => (p.Width, p.Height, p.Name)), again.Pages.Select(p => (p.Width, p.Height, p.Name)));
        for (int i = 0; i < first.Pages.Count; i++) Assert.Equal(first.Pages[i].Pixels, again.Pages[i].Pixels);
        Assert.Equal(first.Sprites.Select(s => (s.Name, s.Rect, s.Pivot, s.Border, s.PixelsPerUnit, first.Pages.ToList().IndexOf(s.Texture))),
            again.Sprites.Select(s => (s.Name, s.Rect, s.Pivot, s.Border, s.PixelsPerUnit, again.Pages.ToList().IndexOf(s.Texture))));

        new AtlasCache(_root, "v1").Get("pics", "b", paint);
        Assert.Equal(2, painted);
        new AtlasCache(_root, "v2").Get("pics", "a", paint);
        Assert.Equal(3, painted);
        Assert.Single(Directory.GetDirectories(_root)); // the other version's entries are gone
    }

    [Theory]
    [InlineData("truncated", false)]
    [InlineData("garbage", false)]
    [InlineData("empty", false)]
    [InlineData("removed", true)]
    [InlineData("truncated", true)]
    public void A_damaged_entry_is_noted_painted_again_and_rewritten(string damage, bool afterTableRead)
    {
        int painted = 0;
        var paint = Painter(() => painted++);
        var good = new AtlasCache(_root, "v").Get("pics", "", paint);
        var file = Directory.GetFiles(Directory.GetDirectories(_root).Single()).Single();
        var bytes = File.ReadAllBytes(file);
        void Damage()
        {
            if (damage == "removed") File.Delete(file);
            else File.WriteAllBytes(file, damage switch
            {
                "truncated" => bytes[..(bytes.Length / 2)],
                "garbage" => bytes.Select((b, i) => i > 8 ? (byte)(b ^ 0x5A) : b).ToArray(),
                _ => [],
            });
        }

        var cache = new AtlasCache(_root, "v");
        if (!afterTableRead) Damage();
        var repainted = cache.Get("pics", "", paint);
        if (afterTableRead) Damage();
        // The pages' pixels are read at their first use; a damage found then paints the atlas there.
        var pixels = repainted.Pages.Select(p => p.Pixels).ToList();
        using (var log = new LogCapture(l => l.Contains("of 'pics' could not be read")))
        {
            cache.FlushLog();
            Assert.NotEmpty(log.Lines);
        }

        Assert.Equal(2, painted);
        Assert.Equal(good.Pages.Select(p => p.Pixels), pixels);
        var reread = new AtlasCache(_root, "v").Get("pics", "", paint);
        Assert.Equal(good.Pages.Select(p => p.Pixels), reread.Pages.Select(p => p.Pixels));
        Assert.Equal(2, painted); // rewritten whole
    }

    [Fact]
    public void Pages_read_from_an_entry_hold_no_pixels_until_used_and_a_prefetch_reads_them_once()
    {
        int painted = 0;
        var paint = Painter(() => painted++);
        var good = new AtlasCache(_root, "v").Get("pics", "", paint);
        var read = new AtlasCache(_root, "v").Get("pics", "", paint);
        var file = Directory.GetFiles(Directory.GetDirectories(_root).Single()).Single();

        read.Pages[0].Prefetch();
        Assert.Equal(good.Pages[0].Pixels, read.Pages[0].Pixels);
        File.Delete(file); // the pages were read together: the second needs the entry no more
        Assert.Equal(good.Pages[1].Pixels, read.Pages[1].Pixels);
        Assert.Equal(1, painted);
        Assert.All(read.Pages, p => Assert.False(p.KeepsPixels));
    }
}

public sealed class KeptPagePixelsTests : IDisposable
{
    private readonly TempFolder _root = new();

    public void Dispose() => _root.Dispose();

    /// <summary>
    /// One page large enough to be kept raw: a soft disc on clear, so its alpha takes every band, and an opaque one with
    /// a soft edge, which has an opaque part.
    /// </summary>
    private static Atlas Paint()
    {
        var b = new AtlasBuilder("big", maxPageSize: 2048, padding: 2);
        b.Add("disc", 1200, 1000, c => c.FillCircle(new System.Numerics.Vector2(600, 500), 490, new Color(0.9f, 0.4f, 0.2f, 0.6f)));
        b.Add("solid", 601, 403, c => c.FillCircle(new System.Numerics.Vector2(300, 201), 199, new Color(0.2f, 0.5f, 0.9f, 1f)));
        b.Add("dot", 4, 4, c => c.Clear(Color.White));
        return b.Bake();
    }

    [Fact]
    public void A_large_page_is_kept_raw_and_read_back_by_parts_and_bands_without_being_held()
    {
        var heldAtlas = Paint();
        var held = heldAtlas.Pages[0];
        var pixels = held.Pixels.ToArray();
        var page = new AtlasCache(_root.Path, "v").Get("big", "", Paint).Pages[0];
        Assert.True(page.Width * page.Height >= AtlasCache.KeptFrom);
        // Kept raw as it was painted: its first use holds only its bands, as a later run's does.
        Assert.True(page.PartsKept);
        Assert.Empty(page.Pixels);
        Assert.True(page.PixelsReleased);
        var part = new uint[37 * 11];
        Assert.True(page.ReadPart(300, 700, 37, 11, part));
        for (int r = 0; r < 11; r++) Assert.Equal(pixels.AsSpan((700 + r) * page.Width + 300, 37).ToArray(), part.AsSpan(r * 37, 37).ToArray());

        // A later run: the page's bands come from the kept pixels, which are never held, and tell what the pixels did.
        var later = new AtlasCache(_root.Path, "v").Get("big", "", () => throw new InvalidOperationException("painted again")).Pages[0];
        Assert.Empty(later.Pixels);
        Assert.True(later.PixelsReleased);
        // Rectangles across the disc's edge, within it, of its clear corner only, one pixel wide, and the whole page;
        // the opaque disc's own, and ones across its edge at each offset within a byte of four pixels.
        var solid = heldAtlas.GetSprite("solid")!;
        Assert.Same(held, solid.Texture);
        var s = solid.Rect;
        Rect[] uvs = [new(0.1f, 0.2f, 0.5f, 0.6f), new(0.3f, 0.3f, 0.1f, 0.1f), new(0.001f, 0.001f, 0.03f, 0.03f),
            new(0.3f, 0.1f, 1f / held.Width, 0.8f), new(0f, 0f, 1f, 1f), new(0.2517f, 0.4f, 0.2f, 0.05f),
            new(s.X / held.Width, s.Y / held.Height, s.Width / held.Width, s.Height / held.Height),
            .. Enumerable.Range(0, 4).Select(k => new Rect((s.X + 40 + k) / held.Width, (s.Y + 150) / held.Height, 333f / held.Width, 99f / held.Height))];
        Assert.Contains(uvs, uv => held.OpaquePart(uv).Width > 0);
        foreach (var uv in uvs)
        {
            Assert.Equal(held.VisiblePart(uv), later.VisiblePart(uv));
            Assert.Equal(held.OpaquePart(uv), later.OpaquePart(uv));
        }
        var whole = new uint[pixels.Length];
        Assert.True(later.ReadPart(0, 0, later.Width, later.Height, whole));
        Assert.Equal(pixels, whole);
    }

    [Fact]
    public void Kept_pixels_cut_short_are_made_again_and_a_rewritten_entry_keeps_its_own()
    {
        var cache = new AtlasCache(_root.Path, "v");
        var pixels = Paint().Pages[0].Pixels.ToArray();
        cache.Get("big", "", Paint);
        var raw = Directory.GetFiles(cache.Folder, "*.raw").Single();
        File.WriteAllBytes(raw, new byte[100]);

        var again = new AtlasCache(_root.Path, "v").Get("big", "", Paint).Pages[0];
        Assert.False(again.PartsKept);
        Assert.Equal(pixels, again.Pixels);
        Assert.True(again.PartsKept); // kept anew as they were read

        // Pixels kept of the right size beside a damaged entry may not be its own: the entry painted anew keeps its own.
        File.WriteAllBytes(raw, new byte[pixels.Length * 4]);
        var entry = Directory.GetFiles(cache.Folder, "*.atlas").Single();
        File.WriteAllBytes(entry, [1, 2, 3]);
        var repainted = new AtlasCache(_root.Path, "v").Get("big", "", Paint).Pages[0];
        var whole = new uint[pixels.Length];
        Assert.True(repainted.ReadPart(0, 0, repainted.Width, repainted.Height, whole));
        Assert.Equal(pixels, whole);
    }
}
