/*
 * Builds two short clips whose frames are computed pixel by pixel on the CPU. Clip picks a builder
 * by name; the builder paints its still pictures once through Layer.Paint, and the frame callback
 * it hands to VideoClip keeps them and only reads them. In each frame Sky must come first, because
 * it overwrites the previous frame with opaque pixels; Blit calls then stack the pictures from
 * back to front, and Apply follows the last write. A frame depends on the time alone, so no state
 * passes from one to the next.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The story movies, painted in code: "Movie_Welcome", sunrise over the sweet town on its hills with drifting
/// clouds and birds, and "Movie_Bar", the bar's lit front on a starry night with twinkling string lights. The
/// still layers are painted once with anti-aliased shapes; each frame lays the sky, the moving sprites and the
/// layers over one another.
/// </summary>
public static class StoryMovies
{
    /// <summary>
    /// Sky and Blit use Width as the row stride of the frame's pixels, so the texture must have
    /// exactly this size. The scenes are placed with literal coordinates and do not scale with it.
    /// </summary>
    public const int Width = 540, Height = 270;
    private const float Seconds = 6f;

    /// <summary>A painted picture with straight alpha, rows from the bottom.</summary>
    private sealed record Layer(int W, int H, uint[] Px)
    {
        /// <summary>
        /// The canvas is copied out into an array of its own, row after row with stride w, which is
        /// the layout Blit indexes.
        /// </summary>
        public static Layer Paint(int w, int h, Action<PixelCanvas> paint)
        {
            var c = new PixelCanvas(w, h);
            paint(c);
            var px = new uint[w * h];
            c.CopyTo(px, w, 0, 0);
            return new Layer(w, h, px);
        }
    }

    /// <summary>
    /// Any name but "Movie_Bar" gives the welcome movie, and the clip still carries the name asked
    /// for.
    /// </summary>
    public static VideoClip Clip(string name) => name == "Movie_Bar" ? Bar(name) : Welcome(name);

    /// <summary>
    /// Smoothstep for t from 0 to 1: it starts and ends with no speed, e.g. 0.25 gives 0.156 and
    /// 0.5 gives 0.5. Outside that range it bends back, so callers clamp first.
    /// </summary>
    private static float Ease(float t) => t * t * (3 - 2 * t);

    // ---- the welcome: sunrise over the town ----

    private static VideoClip Welcome(string name)
    {
        var land = Layer.Paint(Width, Height, Town);
        var sun = Layer.Paint(200, 200, c =>
        {
            var o = c.Center;
            // The halo goes under the rays and the disc, and fades to nothing at radius 96, inside
            // the 100 the canvas allows, so no square edge shows.
            c.FillCircle(o, 96, Paint.Radial(o, 96, new GradientStop(0, Color.FromHex("#FFF3B0").WithAlpha(0.55f)), new GradientStop(1, Color.FromHex("#FFE08A").WithAlpha(0))));
            for (int i = 0; i < 12; i++)
            {
                float a = i * MathF.Tau / 12;
                // Twelve rays, 30 degrees apart, start at 36 and so leave a gap around the disc of
                // radius 30.
                c.DrawLine(o + 36 * Dir(a), o + 62 * Dir(a), 5, Color.FromHex("#FFE58A").WithAlpha(0.7f));
            }
            c.FillCircle(o, 30, Paint.Radial(o + new Vector2(-8, 8), 36, Color.FromHex("#FFFBE0"), Color.FromHex("#FFC94A")));
        });
        var clouds = new[] { Cloud(110, 44), Cloud(84, 34), Cloud(130, 50) };
        var birds = new[] { Bird(true), Bird(false) };
        return new VideoClip(name, Width, Height, Seconds, (texture, t) =>
        {
            float day = Ease(Math.Clamp(t / Seconds, 0, 1));
            Sky(texture.Pixels, Color.Lerp(Color.FromHex("#8E7CCF"), Color.FromHex("#86CCF5"), day), Color.Lerp(Color.FromHex("#FFB08A"), Color.FromHex("#FFE8C4"), day));
            // Subtracting 100, half the layer, turns the centre into a corner. The centre climbs
            // from y 70 to 165; the far hill there reaches about 134, so the disc starts hidden
            // and ends in the open.
            Blit(texture.Pixels, sun, 440 - 100, (int)(70 + 95 * day) - 100);
            for (int i = 0; i < clouds.Length; i++)
            {
                // Clouds drift right at 8, 11 and 14 pixels a second. x runs from -140 to 560, so
                // even the 130-wide cloud wraps while wholly outside the frame.
                float x = (i * 190 + t * (8 + 3 * i)) % (Width + 160) - 140;
                Blit(texture.Pixels, clouds[i], (int)x, 175 + 32 * (i % 2) - 12 * i);
            }
            for (int i = 0; i < 3; i++)
            {
                // Birds fly left from 540 down to -60; being 20 wide, they have left the frame
                // before they wrap.
                float x = Width - (t * 38 + i * 34) % (Width + 60), y = 196 + 10 * MathF.Sin(t * 1.3f + i) - 9 * i;
                // The wings change pose six times a second, and adding i puts neighbouring birds
                // in opposite poses.
                Blit(texture.Pixels, birds[((int)(t * 6) + i) % 2], (int)x, (int)y);
            }
            // The land comes last so that its hills cover the low sun; its unpainted pixels stay
            // transparent and let the sky through.
            Blit(texture.Pixels, land, 0, 0);
            texture.Apply();
        });
    }

    /// <summary>The hills and the town: far hills, the town on the middle hill, trees, a path and a flowered hill in front.</summary>
    private static void Town(PixelCanvas c)
    {
        c.FillEllipse(new Vector2(120, 78), new Vector2(220, 70), Color.FromHex("#B7B4E6"));
        c.FillEllipse(new Vector2(430, 70), new Vector2(200, 64), Color.FromHex("#AFC3EC"));
        // With a centre at 20 and a vertical radius of 110 the hill tops out at 130, where its
        // gradient starts.
        c.FillEllipse(new Vector2(270, 20), new Vector2(360, 110), Paint.Linear(new Vector2(0, 130), new Vector2(0, 20), Color.FromHex("#9FD97A"), Color.FromHex("#6DBA55")));
        // The town on the middle hill: pastel walls, roofs, lit windows and chimneys, back row first.
        (float x, float y, float w, float h, string wall, string roof)[] houses =
        [
            (150, 104, 34, 30, "#FFE9F0", "#B58CE0"), (300, 108, 30, 28, "#FFF4E2", "#7FC3EE"), (215, 96, 44, 38, "#FFF6EA", "#FF7F9E"),
            (262, 92, 36, 44, "#FFEFD9", "#FF9F5A"), (338, 94, 40, 34, "#FFF0F6", "#FF7F9E"), (180, 88, 36, 30, "#FFF6E6", "#7DCB7F"),
        ];
        // Array order is paint order, so later houses cover earlier ones. Each house is drawn in
        // one call, giving it a single shadow.
        foreach (var (x, y, w, h, wall, roof) in houses)
            c.DrawWithShadow(k =>
            {
                k.FillRoundedRect(new Rect(x, y, w, h), 3, Color.FromHex(wall));
                // The eaves reach 5 past each wall and 2 below its top, so no gap opens between
                // wall and roof.
                k.FillPolygon([new(x - 5, y + h - 2), new(x + w + 5, y + h - 2), new(x + w / 2, y + h + w * 0.55f)], Color.FromHex(roof));
                k.FillRoundedRect(new Rect(x + w * 0.68f, y + h + 4, 5, 12), 1, Color.FromHex("#C98B6B"));
                k.FillRoundedRect(new Rect(x + w / 2 - 4, y, 8, h * 0.42f), 3, Color.FromHex("#C98B6B"));
                // Both windows sit 5 in from their wall. They start at 0.55 of the height, above
                // the door's 0.42, so they clear it even in the 30-wide house, where their columns
                // overlap the door's.
                k.FillRoundedRect(new Rect(x + 5, y + h * 0.55f, 7, 7), 2, Color.FromHex("#FFD66B"));
                k.FillRoundedRect(new Rect(x + w - 12, y + h * 0.55f, 7, 7), 2, Color.FromHex("#FFD66B"));
            }, new Vector2(2, -2), 2, new Color(0.25f, 0.2f, 0.35f, 0.25f));
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(120, 92, 13), (395, 96, 12), (420, 88, 10), (100, 84, 9)])
        {
            // The trunk reaches 4 into the crown, which is painted afterwards and hides the joint.
            c.FillRoundedRect(new Rect(x - 2, y - r - 6, 4, 10), 1, Color.FromHex("#9A6A48"));
            c.FillCircle(new Vector2(x, y), r, Paint.Radial(new Vector2(x - r / 3, y + r / 3), r * 1.4f, Color.FromHex("#7FCB63"), Color.FromHex("#4E9E40")));
        }
        // The near hill with its path into the town and its flowers.
        c.FillEllipse(new Vector2(110, -30), new Vector2(330, 100), Paint.Linear(new Vector2(0, 70), new Vector2(0, 0), Color.FromHex("#8CCF63"), Color.FromHex("#58A544")));
        c.FillEllipse(new Vector2(480, -40), new Vector2(260, 104), Paint.Linear(new Vector2(0, 64), new Vector2(0, 0), Color.FromHex("#84C95E"), Color.FromHex("#4F9C3E")));
        c.FillPolygon([new(236, 0), new(300, 0), new(262, 70), new(252, 70)], Color.FromHex("#F2DDB2"));
        for (int i = 0; i < 22; i++)
        {
            // The remainders scatter the flowers the same way each time: i = 2 lands at x 71, y
            // 38.
            float x = 12 + i * 24.5f + (i % 3) * 5, y = 10 + (i * 37 % 5) * 7;
            // Keeps flowers off the path, whose foot spans 236 to 300; this drops i = 9, 10 and
            // 11.
            if (x is > 226 and < 306) continue;
            c.FillCircle(new Vector2(x, y), 3.6f, Color.FromHex(i % 3 == 0 ? "#FF9AB8" : i % 3 == 1 ? "#FFFFFF" : "#FFD46B"));
            c.FillCircle(new Vector2(x, y), 1.4f, Color.FromHex("#FFB347"));
        }
    }

    private static Layer Cloud(int w, int h) => Layer.Paint(w, h, c =>
    {
        // One gradient anchored to the canvas colours all three shapes, so their overlaps show no
        // seams. The higher puff ends at 0.94 of h, within the canvas.
        var white = Paint.Linear(new Vector2(0, h), new Vector2(0, 0), Color.FromHex("#FFFFFF"), Color.FromHex("#F1E8FA"));
        c.FillRoundedRect(new Rect(4, 4, w - 8, h * 0.42f), h * 0.2f, white);
        c.FillCircle(new Vector2(w * 0.34f, h * 0.5f), h * 0.3f, white);
        c.FillCircle(new Vector2(w * 0.6f, h * 0.58f), h * 0.36f, white);
    });

    private static Layer Bird(bool up) => Layer.Paint(20, 12, c =>
    {
        var tip = up ? 10f : 2f;
        c.DrawPolyline([new(2, tip), new(10, 4), new(18, tip)], 2.2f, Color.FromHex("#5B4A7A"));
    });

    // ---- the bar: a lit front on a starry night ----

    private static readonly Color NightTop = Color.FromHex("#2A2257"), NightHorizon = Color.FromHex("#7A4C8C");
    /// <summary>
    /// The height of the moon's centre, used both to place the moon and to choose the colour of its
    /// bite.
    /// </summary>
    private const int MoonY = 212;

    private static VideoClip Bar(string name)
    {
        var front = Layer.Paint(Width, Height, BarFront);
        var moon = Layer.Paint(120, 120, c =>
        {
            var o = c.Center;
            c.FillCircle(o, 24, Color.FromHex("#FFF3C2"));
            // The bite takes the sky's colour at the moon's height; the glow lies over both alike.
            c.FillCircle(o + new Vector2(10, 8), 21, SkyAt(NightTop, NightHorizon, MoonY));
            c.FillCircle(o, 58, Paint.Radial(o, 58, new GradientStop(0, Color.FromHex("#FFF6D0").WithAlpha(0.4f)), new GradientStop(1, Color.FromHex("#FFF6D0").WithAlpha(0))));
        });
        var lit = Layer.Paint(14, 14, c => c.FillCircle(c.Center, 6.5f, Paint.Radial(c.Center, 7, Color.FromHex("#FFFBE0"), Color.FromHex("#FFC94A").WithAlpha(0.2f))));
        var star = Layer.Paint(9, 9, c => c.FillStar(c.Center, 4.4f, 1.6f, 4, Color.FromHex("#FFF6D8")));
        var lights = BarLights();
        return new VideoClip(name, Width, Height, Seconds, (texture, t) =>
        {
            Sky(texture.Pixels, NightTop, NightHorizon);
            for (int i = 0; i < 26; i++)
            {
                // Fixed scatter: i = 6 stands at x 55, y 238. Stars that run over the right or top
                // edge are clipped by Blit.
                int x = (i * 97 + 13) % Width, y = 150 + (i * 53) % 115;
                // Each star is dark for one third of a second in every 4/3, and the 1.7 step
                // staggers them: at t = 0 star 0 is dark and star 1 lit.
                if ((int)(t * 3 + i * 1.7f) % 4 != 0) Blit(texture.Pixels, star, x, y);
            }
            // Drawn after the stars, so the opaque moon hides those behind it.
            Blit(texture.Pixels, moon, 430 - 60, MoonY - 60);
            Blit(texture.Pixels, front, 0, 0);
            // Every third bulb is dark for a quarter second: 0, 3, 6, 9 and 12 at t = 0, then 2,
            // 5, 8 and 11. The 7 is half a bulb layer.
            for (int i = 0; i < lights.Length; i++)
                if ((int)(t * 4 + i) % 3 != 0) Blit(texture.Pixels, lit, (int)lights[i].X - 7, (int)lights[i].Y - 7);
            texture.Apply();
        });
    }

    /// <summary>The bulbs of the string light that hangs along the awning, on the curve <see cref="BarFront"/> draws.</summary>
    private static Vector2[] BarLights() =>
        Enumerable.Range(0, 13).Select(i =>
        {
            float x = 120 + i * 25;
            // Half a sine wave over the 300 pixels: y is 168 at both ends and sags to 158 at x
            // 270.
            return new Vector2(x, 168 - 10 * MathF.Sin((x - 120) / 300 * MathF.PI));
        }).ToArray();

    /// <summary>
    /// Painted in frame coordinates from back to front, with everything that stands on the street
    /// starting at y 36. The sky area stays transparent for the stars and the moon.
    /// </summary>
    private static void BarFront(PixelCanvas c)
    {
        // The street and the houses beside the bar, dark against the sky.
        c.FillRoundedRect(new Rect(0, 0, Width, 36), 0, Paint.Linear(new Vector2(0, 36), new Vector2(0, 0), Color.FromHex("#4A3A6E"), Color.FromHex("#2E2450")));
        c.FillRoundedRect(new Rect(0, 36, 96, 120), 0, Color.FromHex("#3A2F63"));
        c.FillPolygon([new(-10, 156), new(106, 156), new(48, 196)], Color.FromHex("#33295A"));
        c.FillRoundedRect(new Rect(450, 36, 90, 96), 0, Color.FromHex("#3A2F63"));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(22, 100), (58, 100), (472, 84), (506, 84)])
            c.DrawWithGlow(k => k.FillRoundedRect(new Rect(x, y, 16, 20), 2, Color.FromHex("#FFCB6B")), 5, Color.FromHex("#FFB347"), 0.8f);
        // The bar: walls, the striped awning, the big warm windows with their glow, the door and the sign.
        c.DrawWithShadow(k => k.FillRoundedRect(new Rect(110, 36, 320, 150), 6, Paint.Linear(new Vector2(0, 186), new Vector2(0, 36), Color.FromHex("#8A4E6E"), Color.FromHex("#6A3A5A"))),
            new Vector2(0, -3), 4, new Color(0.05f, 0.02f, 0.1f, 0.5f));
        // Eight stripes of 41.5 span 104 to 436, overhanging the walls by 6 on each side.
        for (int i = 0; i < 8; i++)
            c.FillPolygon([new(104 + i * 41.5f, 150), new(145.5f + i * 41.5f, 150), new(141 + i * 41.5f, 176), new(108 + i * 41.5f, 176)],
                Color.FromHex(i % 2 == 0 ? "#FF7F9E" : "#FFF0F4"));
        c.DrawWithGlow(k =>
        {
            k.FillRoundedRect(new Rect(130, 60, 92, 70), 8, Paint.Linear(new Vector2(0, 130), new Vector2(0, 60), Color.FromHex("#FFE7A8"), Color.FromHex("#FFB35C")));
            k.FillRoundedRect(new Rect(318, 60, 92, 70), 8, Paint.Linear(new Vector2(0, 130), new Vector2(0, 60), Color.FromHex("#FFE7A8"), Color.FromHex("#FFB35C")));
        }, 12, Color.FromHex("#FFB347"), 1.2f);
        // The window centres; the bars reach 46 either way, to the panes' edges, and are drawn
        // outside the glow call so that they stay dark.
        foreach (var x in (ReadOnlySpan<float>)[176, 364])
        {
            c.DrawLine(new Vector2(x, 60), new Vector2(x, 130), 3, Color.FromHex("#8A4E6E"));
            c.DrawLine(new Vector2(x - 46, 95), new Vector2(x + 46, 95), 3, Color.FromHex("#8A4E6E"));
        }
        // Glasses on the window sills.
        foreach (var x in (ReadOnlySpan<float>)[150, 196, 338, 384])
        {
            c.FillPolygon([new(x - 7, 84), new(x + 7, 84), new(x + 3, 70), new(x - 3, 70)], Color.FromHex("#FF9AB8").WithAlpha(0.9f));
            c.DrawLine(new Vector2(x, 70), new Vector2(x, 62), 2, Color.FromHex("#FFF6E8"));
        }
        c.FillRoundedRect(new Rect(246, 36, 48, 84), 10, Color.FromHex("#5A2E48"));
        c.FillCircle(new Vector2(284, 78), 3, Color.FromHex("#FFD66B"));
        // Only the outer plate glows; the pale one after it is inset by 6 on each side and leaves
        // a pink rim.
        c.DrawWithGlow(k => k.FillRoundedRect(new Rect(216, 188, 108, 34), 10, Color.FromHex("#FF7F9E")), 10, Color.FromHex("#FF9AB8"), 1.1f);
        c.FillRoundedRect(new Rect(222, 194, 96, 22), 7, Color.FromHex("#FFE3EC"));
        foreach (var (x, glass) in (ReadOnlySpan<(float, bool)>)[(244, true), (270, false), (296, true)])
        {
            if (glass) c.FillPolygon([new(x - 8, 212), new(x + 8, 212), new(x, 202)], Color.FromHex("#FF7F9E"));
            else c.FillStar(new Vector2(x, 205), 7, 3, 5, Color.FromHex("#FFB347"));
        }
        // The string light's wire along the awning (its bulbs twinkle in the frames).
        c.DrawPolyline(BarLights().Select(p => p + new Vector2(0, 3)).ToArray(), 1.6f, Color.FromHex("#2A2040"));
        // Lamp-post at the right with its glow.
        c.FillRoundedRect(new Rect(440, 36, 5, 110), 2, Color.FromHex("#2A2040"));
        c.FillCircle(new Vector2(442, 150), 26, Paint.Radial(new Vector2(442, 150), 26, new GradientStop(0, Color.FromHex("#FFE7A8").WithAlpha(0.7f)), new GradientStop(1, Color.FromHex("#FFE7A8").WithAlpha(0))));
        c.FillCircle(new Vector2(442, 150), 7, Color.FromHex("#FFF3C2"));
    }

    // ---- compositing ----

    private static Vector2 Dir(float a) => new(MathF.Cos(a), MathF.Sin(a));

    /// <summary>
    /// The power below 1 brings the top colour in sooner: row 134 is already 57% of the way. The
    /// cast matters, since integer division would give 0 for every row but the last.
    /// </summary>
    private static Color SkyAt(Color top, Color horizon, int y) => Color.Lerp(horizon, top, MathF.Pow(y / (float)(Height - 1), 0.8f));

    /// <summary>A vertical gradient from <paramref name="horizon"/> at the bottom to <paramref name="top"/>, opaque.</summary>
    private static void Sky(uint[] px, Color top, Color horizon)
    {
        // The colour depends on the row alone, so it is worked out once per row. Forcing alpha to
        // 255 gives Blit the opaque background it assumes.
        for (int y = 0; y < Height; y++) Array.Fill(px, SkyAt(top, horizon, y).ToRgba32() | 0xFF000000u, y * Width, Width);
    }

    /// <summary>Lays <paramref name="src"/> over the frame with its lower left corner at (<paramref name="x0"/>, <paramref name="y0"/>).</summary>
    private static void Blit(uint[] dst, Layer src, int x0, int y0)
    {
        // Clips to the frame; a layer wholly outside gives an empty range and draws nothing.
        int xa = Math.Max(0, x0), xb = Math.Min(Width, x0 + src.W), ya = Math.Max(0, y0), yb = Math.Min(Height, y0 + src.H);
        for (int y = ya; y < yb; y++)
        {
            // s may be negative by itself, but s + x is in range once x reaches x0. For the sun at
            // (340, -30), row 0 gives s = 5660, and x = 340 reads pixel 6000, the start of its row
            // 30.
            int s = (y - y0) * src.W - x0, d = y * Width;
            for (int x = xa; x < xb; x++)
            {
                uint p = src.Px[s + x];
                uint a = p >> 24;
                if (a == 0) continue;
                if (a == 255) { dst[d + x] = p; continue; }
                uint q = dst[d + x], keep = 255 - a;
                // Straight alpha: colour 200 at alpha 128 over 100 gives 38300 / 255 = 150. The
                // weights add up to 255, so a channel cannot spill into the next one.
                uint r = ((p & 0xFF) * a + (q & 0xFF) * keep) / 255;
                uint g = (((p >> 8) & 0xFF) * a + ((q >> 8) & 0xFF) * keep) / 255;
                uint b = (((p >> 16) & 0xFF) * a + ((q >> 16) & 0xFF) * keep) / 255;
                dst[d + x] = r | (g << 8) | (b << 16) | 0xFF000000u;
            }
        }
    }
}
