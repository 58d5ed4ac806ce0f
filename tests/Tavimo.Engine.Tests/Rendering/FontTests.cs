/*
 * Checks the default TrueType font: its metrics and coverage, the box shown for characters it
 * lacks, glyph caching by size and raster scale, and which texture rows a new glyph touches. The
 * tests share one font instance through Committed, so glyphs cached by one test are still there
 * for the next. Font.RasterScale is static as well and has to be put back after use. The "engine"
 * collection keeps these tests from running in parallel with others of that collection.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

[Collection("engine")]
public class FontTests
{
    /// <summary>
    /// Fails at once if the default is any other kind of font, so the tests never measure a
    /// substitute.
    /// </summary>
    private static TrueTypeFont Committed() => Assert.IsType<TrueTypeFont>(Fonts.LoadDefault());

    /// <summary>
    /// Finds the strongest alpha in the glyph's part of its page by turning UVs back into texels; a
    /// glyph without area gives 0.
    /// </summary>
    private static float MaxAlpha(Glyph g)
    {
        var t = g.Texture;
        int x0 = (int)(g.UV.X * t.Width), y0 = (int)(g.UV.Y * t.Height);
        // The far edges are rounded because a product a hair below a whole number would be cut
        // down and lose the last column or row.
        int x1 = (int)MathF.Round(g.UV.XMax * t.Width), y1 = (int)MathF.Round(g.UV.YMax * t.Height);
        float max = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++) max = MathF.Max(max, t.GetPixel(x, y).A);
        return max;
    }

    [Fact]
    public void The_committed_font_is_the_default_and_gives_cjk_and_latin_metrics()
    {
        var font = Committed();
        Assert.Same(font, Font.Default);
        Assert.Same(font, Fonts.LoadDefault());
        Assert.Equal(40 * 1.448f, font.LineHeight(40), 2);
        Assert.Equal(40 * 1.16f, font.Ascent(40), 2);

        var zhong = font.GetGlyph('中', 40);
        Assert.Equal(40f, zhong.Advance, 3); // a full em
        Assert.InRange(zhong.Size.X, 28, 40);
        Assert.InRange(zhong.Size.Y, 32, 44);
        Assert.InRange(zhong.Offset.Y, -6, 0); // sits slightly below the baseline
        Assert.True(MaxAlpha(zhong) > 0.99f);

        var a = font.GetGlyph('A', 40);
        Assert.InRange(a.Advance, 20, 30);
        Assert.InRange(a.Offset.Y, -1, 1); // on the baseline
        var g = font.GetGlyph('g', 40);
        Assert.True(g.Offset.Y < -5); // a descender
        var space = font.GetGlyph(' ', 40);
        Assert.InRange(space.Advance, 5, 15);
        Assert.Equal(0, space.Size.X);
    }

    [Fact]
    public void Characters_the_font_lacks_show_the_box()
    {
        var font = Committed();
        // Covers characters of other scripts, the highest Unicode code point and a negative
        // number, which is no character at all; none may throw.
        foreach (int cp in new[] { 0x0E01, 0x1F600, 0x10FFFF, -1 })
        {
            Assert.False(font.HasGlyph(cp));
            var glyph = font.GetGlyph(cp, 30);
            Assert.Same(BoxFont.Instance.GetGlyph(cp, 30).Texture, glyph.Texture);
            Assert.True(glyph.Size.X > 0);
        }
    }

    [Fact]
    public void The_subset_covers_common_hanzi_and_punctuation()
    {
        var font = Committed();
        foreach (var rune in "开始游戏关卡啊座，。！？“”…—《》（）０９ＡＺ★Tavimo 123".EnumerateRunes())
            Assert.True(font.HasGlyph(rune.Value), $"missing {rune}");
    }

    [Fact]
    public void Glyphs_are_cached_per_size_bucket_and_follow_the_raster_scale()
    {
        var font = Committed();
        var first = font.GetGlyph('游', 32);
        Assert.Equal(first, font.GetGlyph('游', 32));
        // Width in texels, not units, taken before the raster scale changes: it should grow while
        // Size and Advance stay put.
        float pixels = first.UV.Width * first.Texture.Width;
        try
        {
            Font.RasterScale = 2f;
            var sharp = font.GetGlyph('游', 32);
            Assert.Equal(first.Size.X, sharp.Size.X, 1f); // bitmaps round to whole pixels at each size
            Assert.Equal(first.Size.Y, sharp.Size.Y, 1f);
            Assert.Equal(first.Advance, sharp.Advance);
            // Doubling the scale should about double the texels; 1.8 leaves room for rounding to
            // whole pixels.
            Assert.True(sharp.UV.Width * sharp.Texture.Width > pixels * 1.8f);
        }
        finally
        {
            Font.RasterScale = 1f;
        }
    }

    [Fact]
    public void A_new_glyph_marks_only_the_rows_it_went_on()
    {
        var font = Committed();
        // No other test in this class uses size 61, so the glyph requested below is new to the
        // page; a cached one would change no rows.
        var page = font.GetGlyph('漫', 61).Texture;
        page.RowsSent();
        // The version before the new glyph is the baseline that RowsChangedSince compares with.
        int copy = page.Version;
        var glyph = font.GetGlyph('湾', 61);
        Assert.Same(page, glyph.Texture);
        Assert.True(page.RowsChangedSince(copy, out int first, out int count));
        int y0 = (int)(glyph.UV.Y * page.Height), y1 = (int)MathF.Round(glyph.UV.YMax * page.Height);
        Assert.Equal((y0, y1 - y0), (first, count));
    }

    [Fact]
    public void A_file_that_is_not_a_font_is_rejected_clearly()
    {
        Assert.Throws<InvalidDataException>(() => new TrueTypeFont(new byte[64]));
        // Just six bytes long, so running out of data must also surface as InvalidDataException
        // and not as a range error.
        Assert.Throws<InvalidDataException>(() => new TrueTypeFont([0x00, 0x01, 0x00, 0x00, 0x00, 0x05]));
    }
}
