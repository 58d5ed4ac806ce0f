using Tavimo.Engine;
using Part = Tavimo.Engine.PageParts.Part;

namespace Tavimo.Engine.Tests.Rendering;

public sealed class PagePartsTests
{
    /// <summary>Places every part, growing as a frame would, and checks what the shift sampling needs of each place.</summary>
    private static PageParts PlaceAll(int pageW, int pageH, IEnumerable<Part> parts)
    {
        var pp = new PageParts(pageW, pageH);
        foreach (var part in parts)
            if (pp.Find(part, out _) == null) Assert.True(pp.Grow(part), $"{part} did not fit");
        Assert.True(Pow2(pp.Width) && Pow2(pp.Height));
        var placed = pp.Parts;
        foreach (var p in placed)
        {
            // At or before its own place (the shift only lowers a coordinate), inside the texture, and at its edge
            // where it holds the page's (whose clamp then repeats the same texels).
            Assert.InRange(p.X, 0, p.Part.X0);
            Assert.InRange(p.Y, 0, p.Part.Y0);
            Assert.True(p.X + p.Part.Width <= pp.Width && p.Y + p.Part.Height <= pp.Height);
            if (p.Part.X0 == 0) Assert.Equal(0, p.X);
            if (p.Part.Y0 == 0) Assert.Equal(0, p.Y);
        }
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                bool apart = a.X + a.Part.Width <= b.X || b.X + b.Part.Width <= a.X || a.Y + a.Part.Height <= b.Y || b.Y + b.Part.Height <= a.Y;
                Assert.True(apart, $"{a} overlaps {b}");
            }
        foreach (var part in parts) Assert.True(pp.Find(part, out bool added)?.Part.Contains(part) == true && !added);
        return pp;
    }

    private static bool Pow2(int n) => n > 0 && (n & (n - 1)) == 0;

    [Fact]
    public void Parts_spread_over_a_page_pack_small_at_or_before_their_places_without_overlap()
    {
        // Of sprites packed side by side on a page, a random third drawn: each part its sprite and a texel or two around.
        var random = new Random(7);
        var parts = new List<Part>();
        for (int y = 0; y + 150 <= 3552; y += 150)
            for (int x = 0; x + 200 <= 4096; x += 200)
                if (random.Next(3) == 0)
                {
                    int w = random.Next(8, 200), h = random.Next(8, 150);
                    parts.Add(new Part(Math.Max(0, x - 2), Math.Max(0, y - 2), x + w + 2, y + h + 2));
                }
        // Parts on the left and bottom edges, and one past the top right corner (its edge repeated).
        parts.Add(new Part(0, 900, 190, 1040));
        parts.Add(new Part(3900, 3400, 4097, 3553));
        var pp = PlaceAll(4096, 3552, parts);
        Assert.True((long)pp.Width * pp.Height <= pp.MostTexels);
    }

    [Fact]
    public void A_part_inside_one_placed_is_found_there_and_parts_that_cannot_share_the_corner_give_up()
    {
        var pp = new PageParts(2048, 2048);
        var sprite = pp.Find(new Part(500, 600, 700, 800), out bool added)!.Value;
        Assert.True(added);
        Assert.Equal(sprite, pp.Find(new Part(520, 610, 600, 700), out added));
        Assert.False(added);

        // Both hold the corner texel, which only the texture's corner can hold: the page is to be drawn whole.
        var corner = new PageParts(2048, 2048);
        Assert.NotNull(corner.Find(new Part(0, 0, 100, 10), out _));
        var other = new Part(0, 0, 10, 100);
        Assert.Null(corner.Find(other, out _));
        Assert.False(corner.Grow(other));
    }

    [Theory]
    // u0, v0, u1, v1 on a 1000 x 500 page: the texels the filter reads (a half texel in from the coordinate, the
    // next one up) and one more each way, clamped to the page and one past it.
    [InlineData(0.1f, 0.2f, 0.3f, 0.4f, 98, 98, 302, 202)]
    [InlineData(0f, 0f, 1f, 1f, 0, 0, 1001, 501)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 498, 248, 502, 252)]
    public void A_quad_reads_the_texels_its_filter_takes_and_one_more(float u0, float v0, float u1, float v1, int x0, int y0, int x1, int y1)
    {
        Assert.Equal(new Part(x0, y0, x1, y1), new PageParts(1000, 500).PartOf(u0, v0, u1, v1));
    }

    [Theory]
    [InlineData(-0.01f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 1.01f, 0.5f)]
    [InlineData(0.6f, 0f, 0.5f, 0.5f)]
    [InlineData(float.NaN, 0f, 0.5f, 0.5f)]
    public void A_quad_reaching_past_the_page_has_no_part(float u0, float v0, float u1, float v1)
    {
        Assert.Null(new PageParts(1000, 500).PartOf(u0, v0, u1, v1));
    }
}
