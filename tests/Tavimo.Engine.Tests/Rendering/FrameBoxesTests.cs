using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

/// <summary>Where a quad can change the screen, and where it hides what lies below: from its texture's pixels.</summary>
[Collection("engine")]
public class FrameBoxesTests
{
    /// <summary>A 16 × 16 texture, transparent but for an opaque block of <paramref name="size"/> pixels from (6, 6) and a faint pixel at (13, 2).</summary>
    private static Texture2D Texture(int size = 4)
    {
        var t = new Texture2D(16, 16, "block");
        for (int y = 6; y < 6 + size; y++)
            for (int x = 6; x < 6 + size; x++)
                t.Pixels[y * 16 + x] = 0xFFFFFFFF;
        t.Pixels[2 * 16 + 13] = 0x01000000;
        return t;
    }

    private static Rect Texels(float x0, float y0, float x1, float y1) => Rect.MinMax(x0 / 16, y0 / 16, x1 / 16, y1 / 16);

    [Fact]
    public void The_visible_part_takes_in_every_pixel_not_clear_and_the_filter_s_reach_the_opaque_part_only_what_reads_opaque_pixels()
    {
        var t = Texture();
        // The block and the faint pixel, a pixel beyond each; the block less a pixel.
        Assert.Equal(Texels(5, 1, 15, 11), t.VisiblePart(Texels(0, 0, 16, 16)));
        Assert.Equal(Texels(7, 7, 9, 9), t.OpaquePart(Texels(0, 0, 16, 16)));
        // Within a rectangle of the block, the block's own edge pixels count once the pixels beyond them are opaque too.
        Assert.Equal(Texels(7, 7, 9, 9), t.OpaquePart(Texels(7, 7, 9, 9)));
        Assert.Equal(0, t.VisiblePart(Texels(0, 12, 4, 16)).Width);
        Assert.Equal(0, Texture(size: 2).OpaquePart(Texels(0, 0, 16, 16)).Width);
        // Applied pixels are read again.
        Array.Fill(t.Pixels, 0u);
        t.Apply();
        Assert.Equal(0, t.VisiblePart(Texels(0, 0, 16, 16)).Width);
        // The one-pixel white of solid quads is opaque wherever it is read.
        Assert.Equal(new Rect(0, 0, 1, 1), Texture2D.White.OpaquePart(new Rect(0, 0, 1, 1)));
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("pixels applied")]
    [InlineData("moved")]
    [InlineData("a sprite drawn before it")]
    public void A_frame_measured_again_keeps_only_what_is_drawn_the_same_in_the_same_place(string change)
    {
        using var e = new HeadlessEngine();
        var texture = Texture();
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(texture, pixelsPerUnit: 10); // a texel is 10 pixels
        sprite.SortingOrder = 1;
        var frame = new FrameRenderer();
        var boxes = new FrameBoxes();
        PixelBox Measured()
        {
            e.Frame();
            frame.Build(e.Host);
            boxes.Measure(frame.Passes, 1920, 1080);
            int pass = Enumerable.Range(0, frame.Passes.Length).Last(p => frame.Passes[p].List.CommandCount > 0);
            return boxes.Quads(pass, frame.Passes[pass].List.CommandCount - 1)[0];
        }
        var before = Measured();
        Assert.Equal(before, Measured());
        var expected = before;
        switch (change)
        {
            case "pixels applied":
                texture.Pixels[6 * 16 + 6] = 0; // the block's corner: the visible part is the same, one texel in
                texture.Pixels[2 * 16 + 13] = 0; // the faint pixel gone: it ends at the block
                texture.Apply();
                expected = new PixelBox(before.X0, before.Y0 + 40, before.X1 - 40, before.Y1);
                break;
            case "moved":
                sprite.Transform.LocalPosition = new Vector3(1, 0, 0);
                expected = new PixelBox(before.X0 + 100, before.Y0, before.X1 + 100, before.Y1);
                break;
            case "a sprite drawn before it":
                new GameObject("before").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(Texture(size: 8));
                break;
        }
        Assert.Equal(expected, Measured());
    }

    [Fact]
    public void A_picture_whose_pixels_are_still_being_read_counts_whole_and_is_measured_once_they_are_in()
    {
        using var e = new HeadlessEngine();
        using var gate = new ManualResetEventSlim();
        var late = new Texture2D(16, 16, "late", () =>
        {
            // A measure that waited for the read would find the pixels in after this.
            gate.Wait(TimeSpan.FromSeconds(5));
            return Texture().Pixels;
        });
        var sprite = new GameObject("s").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Create(late, pixelsPerUnit: 10);
        var frame = new FrameRenderer();
        var boxes = new FrameBoxes();
        (PixelBox Quad, PixelBox Core) Measured()
        {
            e.Frame();
            frame.Build(e.Host);
            boxes.Measure(frame.Passes, 1920, 1080);
            int pass = Enumerable.Range(0, frame.Passes.Length).Last(p => frame.Passes[p].List.CommandCount > 0);
            int cmd = frame.Passes[pass].List.CommandCount - 1;
            return (boxes.Quads(pass, cmd)[0], boxes.Cores(pass, cmd)[0]);
        }

        // Measured without waiting for the read it starts: the whole rectangle (16 texels of 10 pixels), covering nothing.
        var (whole, none) = Measured();
        Assert.Equal((160, 160), (whole.X1 - whole.X0, whole.Y1 - whole.Y0));
        Assert.True(none.IsEmpty);
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => late.PixelsReady, 10_000));
        // Then by its pixels: the block and the faint pixel with a pixel beyond each, and the block less a pixel inside.
        var (visible, core) = Measured();
        Assert.Equal(new PixelBox(whole.X0 + 50, whole.Y0 + 10, whole.X0 + 150, whole.Y0 + 110), visible);
        Assert.Equal((20, 20), (core.X1 - core.X0, core.Y1 - core.Y0));
    }

    private static readonly RenderPass View = new();

    /// <summary>The six vertices of a quad showing all of its texture on <paramref name="size"/> world units from the origin, turned by <paramref name="degrees"/>.</summary>
    private static DrawVertex[] Quad(float size, Color color, float degrees = 0)
    {
        var list = new DrawList();
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        Vector2 At(float x, float y) => Vector2.Transform(new Vector2(x, y) * size, turn);
        list.AddQuad(Texture(), default, At(0, 0), At(0, 1), At(1, 1), At(1, 0), new Rect(0, 0, 1, 1), color);
        return list.Vertices.ToArray();
    }

    [Fact]
    public void A_quad_changes_the_pixels_around_its_picture_s_visible_part_and_hides_those_inside_its_opaque_part()
    {
        // 100 pixels a world unit from the centre of a 1920 × 1080 screen: a texel of a 1.6-unit quad is 10 pixels.
        var quad = Quad(1.6f, Color.White);
        Assert.Equal(new PixelBox(1010, 550, 1110, 650), FrameBoxes.Quad(View, quad, Texture(), trims: true, 1920, 1080));
        Assert.Equal(new PixelBox(960, 540, 1120, 700), FrameBoxes.Quad(View, quad, Texture(), trims: false, 1920, 1080));
        Assert.Equal(new PixelBox(1030, 610, 1050, 630), FrameBoxes.Core(View, quad, Texture(), 1920, 1080));
        Assert.True(FrameBoxes.Quad(View, Quad(1.6f, Color.Clear), Texture(), trims: true, 1920, 1080).IsEmpty);
        // Only an opaque colour on an upright quad hides what is below.
        Assert.True(FrameBoxes.Core(View, Quad(1.6f, Color.White.WithAlpha(0.9f)), Texture(), 1920, 1080).IsEmpty);
        Assert.True(FrameBoxes.Core(View, Quad(1.6f, Color.White, degrees: 10), Texture(), 1920, 1080).IsEmpty);
    }

    [Theory]
    [InlineData(0.001f, 0)] // a rounding's worth inside the edge: the cover of a loading screen
    [InlineData(0.25f, 1)] // a quarter of the edge pixels left out: they are not covered
    public void A_picture_laid_on_the_screen_s_edge_covers_the_edge_pixels_unless_it_leaves_a_real_part_of_them(float inside, int first)
    {
        var opaque = new Texture2D(16, 16, "opaque");
        Array.Fill(opaque.Pixels, 0xFFFFFFFF);
        var list = new DrawList();
        // 100 pixels a world unit: the screen runs from -9.6 to 9.6 across, the picture's texels a pixel in from its edge.
        Vector2 bl = new(-9.6f + inside / 100, -5.4f), tr = new(9.6f, 5.4f);
        list.AddQuad(opaque, default, bl, new Vector2(bl.X, tr.Y), tr, new Vector2(tr.X, bl.Y), Texels(1, 1, 15, 15), Color.White);
        Assert.Equal(new PixelBox(first, 0, 1920, 1080), FrameBoxes.Core(View, list.Vertices.ToArray(), opaque, 1920, 1080));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(30f, false)]
    [InlineData(-75f, true)]
    public void A_one_colour_quad_is_drawn_as_its_visible_part_on_the_pixels_where_the_whole_quad_shows_it(float degrees, bool mirrored)
    {
        var pass = new RenderPass();
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180);
        Vector2 Corner(float x, float y) => Vector2.Transform(new Vector2(x, y) * 1.6f, turn);
        // Where the quad shows a texture coordinate.
        Vector2 At(Vector2 uv) => Corner(mirrored ? 1 - uv.X : uv.X, uv.Y);
        var uv = mirrored ? new Rect(1, 0, -1, 1) : new Rect(0, 0, 1, 1);
        pass.List.AddQuad(Texture(), default, Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0), uv, Color.White);
        var boxes = new FrameBoxes();
        boxes.Measure([pass], 1920, 1080);

        var part = boxes.Trims(0, 0)[0];
        Assert.Equal(Texels(5, 1, 15, 11), part);
        var corners = new DrawVertex[4];
        FrameBoxes.Trim(pass.List.Vertices[..FrameBoxes.QuadVertices], part, corners);
        foreach (var corner in corners)
        {
            Assert.Contains(corner.UV.X, new[] { part.X, part.XMax });
            Assert.Contains(corner.UV.Y, new[] { part.Y, part.YMax });
            Assert.True(Vector2.Distance(At(corner.UV), corner.Position) < 1e-5f, $"{corner.UV} at {corner.Position}");
        }
        // Corners in the quad's own order, so the two triangles stay a parallelogram.
        Assert.True(Vector2.Distance(corners[0].Position + corners[2].Position, corners[1].Position + corners[3].Position) < 1e-5f);
    }

    [Fact]
    public void A_quad_whose_corners_differ_in_colour_is_drawn_whole()
    {
        var pass = new RenderPass();
        Vector2 a = new(0, 0), b = new(0, 1.6f), c = new(1.6f, 1.6f), d = new(1.6f, 0);
        DrawVertex V(Vector2 p, Color colour) => new(p, p / 1.6f, colour);
        pass.List.AddTriangles(Texture(), default, [V(a, Color.White), V(b, Color.White), V(c, Color.White), V(a, Color.White), V(c, Color.White), V(d, Color.Black)]);
        var boxes = new FrameBoxes();
        boxes.Measure([pass], 1920, 1080);
        Assert.Equal(0, boxes.Trims(0, 0)[0].Width);
    }
}
