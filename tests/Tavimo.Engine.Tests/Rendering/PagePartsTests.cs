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
        Assert.InRange(pp.Sheets.Count, 1, PageParts.MostSheets);
        Assert.All(pp.Sheets, s => Assert.True(Pow2(s.Width) && Pow2(s.Height), $"{s}"));
        Assert.True(pp.Texels <= pp.MostTexels);
        var placed = pp.Parts;
        foreach (var p in placed)
        {
            // At or before its own place (the shift only lowers a coordinate), inside its sheet, and at the sheet's
            // edge where it holds the page's (whose clamp then repeats the same texels).
            var sheet = pp.Sheets[p.Sheet];
            Assert.InRange(p.X, 0, p.Part.X0);
            Assert.InRange(p.Y, 0, p.Part.Y0);
            Assert.True(p.X + p.Part.Width <= sheet.Width && p.Y + p.Part.Height <= sheet.Height);
            if (p.Part.X0 == 0) Assert.Equal(0, p.X);
            if (p.Part.Y0 == 0) Assert.Equal(0, p.Y);
        }
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var (a, b) = (placed[i], placed[j]);
                bool apart = a.Sheet != b.Sheet || a.X + a.Part.Width <= b.X || b.X + b.Part.Width <= a.X || a.Y + a.Part.Height <= b.Y || b.Y + b.Part.Height <= a.Y;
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
        PlaceAll(4096, 3552, parts);
    }

    [Fact]
    public void Parts_with_no_room_beside_screen_sized_ones_at_the_bottom_left_go_to_a_second_sheet()
    {
        // Two screen-sized pictures at the page's bottom left take the bottom of any sheet narrower than the page: a
        // part to their right and below their top has no place at or before its own in the same sheet.
        var parts = new List<Part>
        {
            new(0, 0, 964, 1084), new(964, 0, 1928, 1084), new(3032, 792, 3236, 996),
            new(204, 1466, 428, 1534), new(1808, 1362, 1912, 1466), new(0, 1382, 104, 1486), new(3488, 1334, 3592, 1438),
            new(1484, 1238, 1608, 1362), new(3720, 1428, 3824, 1532),
        };
        var pp = PlaceAll(4096, 1648, parts);
        // One texture would take 4096 x 2048, more than the page is allowed.
        Assert.Equal(2, pp.Sheets.Count);
        Assert.True(pp.Texels <= 2048 * 2048 + 256 * 256, $"{pp.Texels} texels");
    }

    [Fact]
    public void A_part_inside_one_placed_is_found_there_and_parts_that_cannot_share_a_corner_take_a_sheet_each()
    {
        var pp = new PageParts(2048, 2048);
        var sprite = pp.Find(new Part(500, 600, 700, 800), out bool added)!.Value;
        Assert.True(added);
        Assert.Equal(sprite, pp.Find(new Part(520, 610, 600, 700), out added));
        Assert.False(added);

        // Both hold the corner texel, which only a sheet's corner can hold: each takes a sheet.
        var corner = new PageParts(2048, 2048);
        Assert.NotNull(corner.Find(new Part(0, 0, 100, 10), out _));
        var other = new Part(0, 0, 10, 100);
        Assert.Null(corner.Find(other, out _));
        Assert.True(corner.Grow(other));
        Assert.Equal([(0, 0, 0), (1, 0, 0)], corner.Parts.Select(p => (p.Sheet, p.X, p.Y)).Order());

        // A third has no sheet left: the page is to be drawn whole, its layout as it was.
        var third = new Part(0, 0, 50, 50);
        Assert.Null(corner.Find(third, out _));
        Assert.False(corner.Grow(third));
        Assert.Equal(2, corner.Parts.Count);

        // Parts that take more than two thirds of the page: drawn whole too.
        var most = new PageParts(1024, 1024);
        var large = new Part(0, 0, 1000, 1000);
        Assert.Null(most.Find(large, out _));
        Assert.False(most.Grow(large));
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
