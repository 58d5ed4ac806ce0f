/*
 * Checks that a texture still answers questions about its alpha once its pixels are released,
 * makes deferred pixels only when needed, and tracks which rows a copy lacks. Picture builds the
 * same patterned texture at each call, so one instance can keep its pixels as the reference while
 * another gives them up or reads them from a raw file. The row test follows a copy by its version
 * number, through ApplyRows, RowsSent and Apply.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

public sealed class TexturePixelsTests
{
    /// <summary>A picture with every alpha band: clear margins, a faint ring, soft and opaque parts, alphas either side of the hit threshold.</summary>
    private static Texture2D Picture()
    {
        // The fixed seed below matters: tests compare two separately built pictures and expect the
        // same pixels in both.
        var t = new Texture2D(37, 29, "bands") { KeepsPixels = false };
        var rng = new Random(7);
        byte[] alphas = [0, 1, Texture2D.HitAlpha - 1, Texture2D.HitAlpha, 128, 254, 255];
        for (int y = 0; y < t.Height; y++)
            for (int x = 0; x < t.Width; x++)
            {
                bool margin = x < 3 || y < 2 || x > 31 || y > 25, core = x is > 10 and < 26 && y is > 8 and < 20;
                byte a = margin ? (byte)0 : core ? (byte)255 : alphas[rng.Next(alphas.Length)];
                t.Pixels[y * t.Width + x] = 0x00336699u | (uint)a << 24;
            }
        t.Apply();
        return t;
    }

    /// <summary>
    /// The whole picture, a wide part, a corner that is mostly clear margin, a part near the middle
    /// and a narrow strip at the right.
    /// </summary>
    private static readonly Rect[] Uvs =
    [
        new(0, 0, 1, 1), new(0.2f, 0.25f, 0.6f, 0.5f), new(0, 0, 0.1f, 0.1f), new(0.3f, 0.3f, 0.4f, 0.4f), new(0.9f, 0.05f, 0.1f, 0.9f),
    ];

    [Fact]
    public void Released_pixels_keep_the_visible_and_opaque_parts_and_the_hit_test_exactly()
    {
        var kept = Picture();
        var released = Picture();
        // Copied before the release, because the texture's own array is empty afterwards.
        var exact = released.Pixels.ToArray();
        released.ReleasePixels();

        Assert.True(released.PixelsReleased);
        Assert.Empty(released.Pixels);
        foreach (var uv in Uvs)
        {
            Assert.Equal(kept.VisiblePart(uv), released.VisiblePart(uv));
            Assert.Equal(kept.OpaquePart(uv), released.OpaquePart(uv));
        }
        foreach (float threshold in new[] { 0f, 0.1f, 1f })
            for (int y = 0; y < released.Height; y++)
                for (int x = 0; x < released.Width; x++)
                    Assert.True((exact[y * released.Width + x] >> 24) / 255f >= threshold == released.AlphaAtLeast(x, y, threshold), $"({x}, {y}) at {threshold}");
    }

    [Fact]
    public void Deferred_pixels_kept_raw_answer_their_first_use_from_their_bands()
    {
        // The first use of a page whose pixels are kept raw reads only their bands, whichever question comes first.
        var exact = Picture().Pixels.ToArray();
        var path = Path.Combine(Path.GetTempPath(), $"kept-{Guid.NewGuid():N}.raw");
        // Written as the bare uint array in memory order, with no header, row by row as Pixels
        // holds it.
        File.WriteAllBytes(path, System.Runtime.InteropServices.MemoryMarshal.AsBytes(exact.AsSpan()).ToArray());
        try
        {
            // The factory throws, so any answer that falls back to making the pixels fails the
            // test instead of passing slowly.
            Texture2D Kept() => new(37, 29, "kept", () => throw new InvalidOperationException("made again")) { KeepsPixels = false, KeptAt = path };
            var held = Picture();
            var uv = Uvs[1];
            var first = new Func<Texture2D, object>[]
            {
                t => t.AlphaAtLeast(12, 10, 0.1f), t => t.AlphaAtLeast(5, 5, 1f), t => t.VisiblePart(uv), t => t.OpaquePart(uv), t => t.OpaquePart(new Rect(0, 0, 1, 1)),
            };
            foreach (var ask in first)
            {
                // A new texture for each question makes that question the first use; a shared one
                // would test only the first in the list.
                var kept = Kept();
                Assert.Equal(ask(held), ask(kept));
                Assert.True(kept.PixelsReleased);
            }
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Deferred_pixels_are_made_once_at_their_first_use()
    {
        int made = 0;
        var t = new Texture2D(4, 3, "later", () => { made++; return Enumerable.Range(0, 12).Select(i => (uint)i).ToArray(); });
        Assert.Equal(0, made);
        Assert.Equal(5u, t.Pixels[5]);
        Assert.Equal(11u, t.Pixels[11]);
        Assert.Equal(1, made);
        // Three values cannot fill 4 × 4 pixels, and the error comes when Pixels is read.
        Assert.Throws<InvalidOperationException>(() => new Texture2D(4, 4, "short", () => new uint[3]).Pixels);
    }

    [Fact]
    public void A_copy_takes_only_the_rows_changed_since_it_was_made_unless_more_changed()
    {
        var t = new Texture2D(8, 16, "glyphs");
        int copy = t.Version;
        t.ApplyRows(2, 3);
        t.ApplyRows(10, 1);
        Assert.True(t.RowsChangedSince(copy, out int first, out int count));
        // Changes are merged into one span: rows 2 to 4 and row 10 give rows 2 to 10, nine in all,
        // including the untouched ones between.
        Assert.Equal((2, 9), (first, count));
        // Ends the collected span, so the next change is reported as row 5 alone and not joined to
        // rows 2 to 10.
        t.RowsSent();
        copy = t.Version;
        t.ApplyRows(5, 1);
        Assert.True(t.RowsChangedSince(copy, out first, out count));
        Assert.Equal((5, 1), (first, count));
        // A copy from before the last one sent lacks more than these rows.
        Assert.False(t.RowsChangedSince(copy - 1, out _, out _));
        // A full Apply names no rows, so even a copy just one version behind must be taken whole.
        t.Apply();
        Assert.False(t.RowsChangedSince(t.Version - 1, out _, out _));
    }
}
