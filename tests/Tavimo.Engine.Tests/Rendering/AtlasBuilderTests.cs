/*
 * Bakes small atlases with AtlasBuilder and checks where the sprites land, which pixels they hold
 * and which recipe values they keep. Add only needs a name, a size and a painter, and Bake returns
 * the atlas with its pages and sprites. The first test packs many random sizes and compares the
 * sprites on each page pairwise; the second covers replaced names, oversized pictures and a
 * painter that throws.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

public class AtlasBuilderTests
{
    /// <summary>
    /// The casts wrap past 255, so i = 7 gives red 259 - 256 = 3. As 37 is odd, the 60 indices used
    /// here all get different reds.
    /// </summary>
    private static Color ColorOf(int i) => Color.FromBytes((byte)(i * 37), (byte)(255 - i * 11), (byte)(i * 5 + 20));

    [Fact]
    public void Pictures_are_packed_apart_on_several_pages_and_keep_their_pixels()
    {
        const int padding = 2;
        var builder = new AtlasBuilder("test", maxPageSize: 256, padding: padding);
        // The fixed seed repeats the same sizes on each run.
        var rng = new Random(7);
        var sizes = new List<(int w, int h)>();
        for (int i = 0; i < 60; i++)
        {
            // The painter captures index and not i, because a for loop's variable is shared by its
            // closures and would have moved on if the painter ran later.
            int w = rng.Next(4, 120), h = rng.Next(4, 120), index = i;
            sizes.Add((w, h));
            builder.Add("s" + i, w, h, c =>
            {
                c.Clear(ColorOf(index));
                c.FillCircle(new Vector2(1, 1), 1.5f, Color.Black); // a mark at the bottom-left corner
            });
        }
        var atlas = builder.Bake();

        // The pictures average about 62 by 62, some 230,000 pixels together, while a page holds
        // 65,536.
        Assert.True(atlas.Pages.Count > 1);
        Assert.All(atlas.Pages, p => Assert.True(p.Width <= 256 && p.Height <= 256));
        Assert.Equal(60, atlas.Sprites.Count);
        for (int i = 0; i < 60; i++)
        {
            var s = atlas.GetSprite("s" + i)!;
            Assert.Equal(sizes[i], ((int)s.Rect.Width, (int)s.Rect.Height));
            int x0 = (int)s.Rect.X, y0 = (int)s.Rect.Y;
            Assert.True(x0 >= padding && y0 >= padding && s.Rect.XMax <= s.Texture.Width - padding && s.Rect.YMax <= s.Texture.Height - padding);
            Assert.Equal(Color.Black, s.Texture.GetPixel(x0, y0));
            // The corner opposite the mark must show the plain fill, which catches flipped, cut or
            // overwritten pictures.
            Assert.Equal(ColorOf(i).ToRgba32(), s.Texture.GetPixel(x0 + (int)s.Rect.Width - 1, y0 + (int)s.Rect.Height - 1).ToRgba32());
            for (int j = 0; j < i; j++)
            {
                var o = atlas.GetSprite("s" + j)!;
                if (o.Texture != s.Texture) continue;
                // Grown by 4 pixels on each side, so neighbours must keep twice the padding
                // between them.
                var grown = new Rect(s.Rect.X - 2 * padding, s.Rect.Y - 2 * padding, s.Rect.Width + 4 * padding, s.Rect.Height + 4 * padding);
                Assert.False(grown.Overlaps(o.Rect), $"s{i} and s{j} are closer than the padding");
            }
        }
    }

    [Fact]
    public void Recipes_keep_pivot_border_and_scale_and_oversized_ones_are_skipped()
    {
        var atlas = new AtlasBuilder("ui", maxPageSize: 128, pixelsPerUnit: 50)
            .Add("panel", 40, 30, c => c.Clear(Color.White), pivot: new Vector2(0, 1), border: new Vector4(4, 5, 6, 7))
            .Add("huge", 200, 10, c => c.Clear(Color.White))
            .Add("panel", 20, 20, c => c.Clear(Color.Red), pixelsPerUnit: 10) // same name replaces
            .Bake();
        var panel = atlas.GetSprite("panel")!;
        Assert.Equal(new Vector2(20, 20), panel.Rect.Size);
        // Back at the centre: the second recipe replaces the first whole and inherits neither its
        // pivot nor its scale.
        Assert.Equal(new Vector2(0.5f, 0.5f), panel.Pivot);
        Assert.Equal(10, panel.PixelsPerUnit);
        // 200 pixels cannot fit a 128 pixel page, so the sprite is left out and Bake still
        // succeeds.
        Assert.Null(atlas.GetSprite("huge"));

        var ui = new AtlasBuilder("ui2", pixelsPerUnit: 50)
            .Add("panel", 40, 30, c => c.Clear(Color.White), pivot: new Vector2(0, 1), border: new Vector4(4, 5, 6, 7))
            .Add("broken", 8, 8, _ => throw new InvalidOperationException("bad recipe"))
            .Bake();
        var p2 = ui.GetSprite("panel")!;
        Assert.Equal(new Vector2(0, 1), p2.Pivot);
        Assert.Equal(new Vector4(4, 5, 6, 7), p2.Border);
        // 40 / 50 and 30 / 50: pixels over pixels per unit.
        Assert.Equal(new Vector2(0.8f, 0.6f), p2.WorldSize);
        Assert.NotNull(ui.GetSprite("broken")); // a failing painter leaves a blank picture, not a hole
    }
}
