/*
 * Draws shapes on small canvases and checks single pixels by hand-worked values: edge coverage,
 * strokes, source-over blending, gradients, blur, shadows and polygon fills. Pixel (x, y) is
 * sampled about its centre at (x + 0.5, y + 0.5), with y growing upwards, and the expected numbers
 * rest on both. Scene mixes most kinds of drawing for the repeatability test; the other tests
 * build their own canvas, so no state passes between them.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

public class PixelCanvasTests
{
    /// <summary>
    /// Layers overlapping fills, strokes, a shadow and a glow, so that a change in any of them, or
    /// in their order, can show in the pixels. It must stay free of random or time-based input,
    /// since two calls are compared pixel for pixel.
    /// </summary>
    private static PixelCanvas Scene()
    {
        var c = new PixelCanvas(96, 96);
        c.DrawWithShadow(k =>
        {
            k.FillCircle(new Vector2(48, 50), 30, Paint.Radial(new Vector2(40, 60), 40, Color.FromHex("#ff8a8a"), Color.FromHex("#c0142a")));
            k.Highlight(new CircleShape(new Vector2(48, 50), 30));
        }, new Vector2(0, -4), 6, new Color(0, 0, 0, 0.5f));
        c.FillStar(c.Center, 20, 9, 5, Color.Yellow, cornerRadius: 2);
        c.FillHeart(new Vector2(20, 20), 16, Color.Red);
        c.DrawArc(c.Center, 40, 4, 0, 270, Color.Blue);
        c.DrawPolyline([new(5, 90), new(30, 70), new(60, 90)], 3, Color.Green.WithAlpha(0.5f));
        c.DrawWithGlow(k => k.FillRoundedRect(new Rect(60, 5, 30, 20), 6, Color.White), 5, Color.Yellow, 2f);
        return c;
    }

    [Fact]
    public void The_same_drawing_gives_the_same_pixels()
    {
        var a = Scene().ToTexture().Pixels;
        var b = Scene().ToTexture().Pixels;
        Assert.Equal(a, b);
        // Alpha is the top byte of a packed pixel. Finding partly transparent ones keeps the
        // comparison from passing on two blank or hard-edged pictures.
        Assert.Contains(a, p => p >> 24 is > 0 and < 255); // soft edges exist
    }

    [Theory]
    [InlineData(16, 1.0)]  // well inside
    [InlineData(24, 0.75)] // centre 0.25 px inside the edge
    [InlineData(25, 0.0)]  // centre 0.75 px outside
    public void Circle_edges_are_antialiased_by_coverage(int x, double alpha)
    {
        // Centring the circle on the middle of pixel 16 makes distances along the row whole
        // numbers: pixel 24 lies 8 from the centre, 0.25 inside the 8.25 radius, so its coverage
        // is 0.5 + 0.25 = 0.75.
        var c = new PixelCanvas(32, 32);
        c.FillCircle(new Vector2(16.5f, 16.5f), 8.25f, Color.White);
        Assert.Equal(alpha, c.GetPixel(x, 16).A, 3);
    }

    [Fact]
    public void Strokes_are_centred_on_the_edge()
    {
        var c = new PixelCanvas(32, 32);
        c.StrokeRoundedRect(new Rect(4, 4, 24, 24), 0, 2, Color.White);
        Assert.Equal(1f, c.GetPixel(4, 16).A, 3);    // covers [3,5] around the edge at 4
        Assert.Equal(0f, c.GetPixel(16, 16).A, 3);   // hollow inside
        Assert.Equal(0f, c.GetPixel(1, 16).A, 3);
    }

    [Fact]
    public void Painting_composites_source_over()
    {
        var c = new PixelCanvas(4, 4);
        c.FillRoundedRect(new Rect(0, 0, 2, 4), 0, Color.Red);
        c.FillRoundedRect(new Rect(0, 0, 4, 4), 0, new Color(0, 0, 1, 0.5f));
        // Half-transparent blue over opaque red keeps 1 × (1 - 0.5) = 0.5 of the red, while alpha
        // comes to 0.5 + 1 × 0.5 = 1.
        var over = c.GetPixel(0, 0);
        Assert.Equal(0.5f, over.R, 3);
        Assert.Equal(0.5f, over.B, 3);
        Assert.Equal(1f, over.A, 3);
        var alone = c.GetPixel(3, 0);
        // Where nothing lay beneath, the colour reads back with blue still 1, not darkened by its
        // own alpha.
        Assert.Equal(new Color(0, 0, 1, 0.5f).ToRgba32(), alone.ToRgba32());
    }

    [Fact]
    public void Gradients_run_between_their_points()
    {
        // The end points sit on the centres of the first and last pixels, so both end colours come
        // out exact and pixel 5, centred at 5.5, falls halfway.
        var c = new PixelCanvas(11, 1);
        c.FillRoundedRect(c.Bounds, 0, Paint.Linear(new Vector2(0.5f, 0), new Vector2(10.5f, 0), Color.Black, Color.White));
        Assert.Equal(0f, c.GetPixel(0, 0).R, 3);
        Assert.Equal(0.5f, c.GetPixel(5, 0).R, 3);
        Assert.Equal(1f, c.GetPixel(10, 0).R, 3);

        var r = new PixelCanvas(21, 21);
        r.FillRoundedRect(r.Bounds, 0, Paint.Radial(new Vector2(10.5f, 10.5f), 10, Color.White, Color.Black));
        Assert.Equal(1f, r.GetPixel(10, 10).R, 3);
        Assert.Equal(0f, r.GetPixel(20, 10).R, 3);
    }

    [Fact]
    public void Blur_spreads_a_pixel_and_keeps_its_total_coverage()
    {
        var c = new PixelCanvas(21, 21);
        c.FillRoundedRect(new Rect(10, 10, 1, 1), 0, Color.White);
        c.Blur(4);
        float sum = 0;
        for (int y = 0; y < 21; y++)
            for (int x = 0; x < 21; x++) sum += c.GetPixel(x, y).A;
        // Spreading must neither gain nor lose coverage; the pixel lies far enough from the
        // borders for the whole blur to stay on the canvas.
        Assert.Equal(1f, sum, 3);
        Assert.True(c.GetPixel(10, 10).A < 0.5f);
        Assert.Equal(c.GetPixel(8, 10).A, c.GetPixel(12, 10).A, 5);
        Assert.Equal(c.GetPixel(10, 8).A, c.GetPixel(8, 10).A, 5);
    }

    [Fact]
    public void A_shadow_falls_under_the_shape_at_its_offset()
    {
        var c = new PixelCanvas(40, 40);
        c.DrawWithShadow(k => k.FillRoundedRect(new Rect(10, 20, 20, 10), 0, Color.White), new Vector2(0, -8), 2, Color.Black);
        Assert.Equal(Color.White.ToRgba32(), c.GetPixel(20, 25).ToRgba32());
        // The shadow spans y 12 to 22 and the shape 20 to 30, so row 14 shows shadow alone, 2.5
        // inside its lower edge, where a blur of 2 has hardly thinned it.
        var shadow = c.GetPixel(20, 14);
        Assert.True(shadow.A > 0.9f && shadow.R < 0.01f);
        Assert.Equal(0f, c.GetPixel(20, 35).A, 3);
    }

    [Fact]
    public void Stars_and_hearts_fill_their_inside_only()
    {
        var c = new PixelCanvas(64, 64);
        // The upper sample is 26.5 from the centre, within the tip radius of 30; the lower one is
        // 23.5 away, well beyond the inner radius of 12.
        var star = PolygonShape.Star(new Vector2(32, 32), 30, 12);
        c.Fill(star, Color.White);
        Assert.Equal(1f, c.GetPixel(32, 32).A);
        Assert.Equal(1f, c.GetPixel(32, 58).A); // towards the top tip
        Assert.Equal(0f, c.GetPixel(32, 8).A);  // below the centre lies a gap between two tips
        var h = new PixelCanvas(64, 64);
        h.FillHeart(new Vector2(32, 32), 60, Color.White);
        Assert.Equal(1f, h.GetPixel(32, 32).A);
        Assert.Equal(0f, h.GetPixel(32, 61).A); // the dip between the lobes
        Assert.Equal(1f, h.GetPixel(16, 50).A); // a lobe
    }
}
