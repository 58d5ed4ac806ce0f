/*
 * Paints the comic's pictures from vector shapes, packs them under string names into one atlas and
 * hands them out as sprites. Prebake owns the result: it is given Bake, which pairs a name and a
 * size with a painter, and Sprite then looks a name up in the finished atlas. Painters share
 * nothing but Ink and the size constants. Each works in the pixels of its own canvas, with y
 * growing upwards from the bottom edge, and later shapes cover earlier ones, so the order of calls
 * inside a painter is its layering. ComicPanels asks for the sprites by these same names.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The opening comic's pictures, painted in code and baked once: five backdrops ("room", "hill", "burst", "roof",
/// "dusk", 1360 × 688, shown at 1.25), the panel frame ("frame", nine-sliced) and the props its panels animate
/// (the heart, the letter, the villa, a sparkle, the exclamation mark, the photo, the dream cloud with the
/// wedding arch, the strange bubble, a storm cloud, the lightning, the question mark).
/// </summary>
public static class ComicArt
{
    /// <summary>
    /// ComicPanels.Size multiplies these by 1.25, giving 1700 × 860 on the screen. Many positions
    /// in the painters are plain numbers chosen for 1360 × 688, so changing the constants alone
    /// moves the skies and floors but leaves windows, hills and houses where they were.
    /// </summary>
    public const int Width = 1360, Height = 688;

    /// <summary>
    /// Static initialisers run in textual order, so this colour, which Frame reads, is set before
    /// Prebake is created with Bake.
    /// </summary>
    private static readonly Color Ink = Color.FromHex("#4A2E2A");

    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    /// <summary>
    /// May return null. ComicPanels.Props checks for that and leaves the picture out, while its
    /// bone and slot stay.
    /// </summary>
    public static Sprite? Sprite(string name) => Prebake.Value.GetSprite(name);

    /// <summary>
    /// The names are the contract with ComicPanels, which uses them in its panel table, for the
    /// frame and in its prop lists. Renaming one here without renaming it there loses the picture.
    /// </summary>
    private static Atlas Bake()
    {
        var b = new AtlasBuilder("ComicArt");
        b.Add("room", Width, Height, Room);
        b.Add("hill", Width, Height, Hill);
        b.Add("burst", Width, Height, Burst);
        b.Add("roof", Width, Height, Roof);
        b.Add("dusk", Width, Height, Dusk);
        // The border keeps 40 pixels on each side unstretched. With a 120-pixel picture that
        // leaves a middle of 40 × 40 to stretch over the panel.
        b.Add("frame", 120, 120, Frame, border: new Vector4(40, 40, 40, 40));
        b.Add("heart", 160, 150, c => c.DrawWithGlow(x => x.FillHeart(c.Center, 62, Paint.Linear(new Vector2(0, 140), new Vector2(0, 10), Color.FromHex("#FF8FB1"), Color.FromHex("#E8396B"))), 10, Color.FromHex("#FFC2D4")));
        b.Add("letter", 220, 150, Letter);
        b.Add("house", 520, 440, House);
        b.Add("sparkle", 80, 80, c => c.DrawWithGlow(x => x.FillStar(c.Center, 34, 10, 4, Color.White), 8, Color.FromHex("#FFE27A")));
        b.Add("exclaim", 90, 170, Exclaim);
        b.Add("question", 110, 170, Question);
        b.Add("photo", 260, 210, Photo);
        b.Add("dream", 440, 340, Dream);
        b.Add("bubble", 220, 220, Bubble);
        // One painter serves both clouds; just the top and bottom colours differ.
        b.Add("storm", 380, 170, c => Cloud(c, Color.FromHex("#5A5470"), Color.FromHex("#3B3550")));
        b.Add("cloud", 380, 170, c => Cloud(c, Color.White, Color.FromHex("#DDE9F5")));
        b.Add("bolt", 130, 270, Bolt);
        return b.Bake();
    }

    // ---- backdrops ----

    private static void Room(PixelCanvas c)
    {
        // A linear paint runs from its first point to its second, so the first colour is at the
        // top here. The rectangle has no rounding and covers the whole canvas, which is why it
        // must be drawn before anything else.
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, Height), new Vector2(0, 0), Color.FromHex("#FCE7CF"), Color.FromHex("#F3C9A2")));
        // Odd rows shift by half a step to stagger the dots. The integer division decides it: y
        // 260 gives 260 / 90 = 2, even, no shift; y 350 gives 3, odd, a shift of 45.
        for (int x = 40; x < Width; x += 90)
            for (int y = 260; y < Height; y += 90)
                c.FillCircle(new Vector2(x + (y / 90 % 2) * 45, y), 7, Color.FromHex("#F7D7B6"));
        // The window with the night and the moon.
        var window = new Rect(880, 330, 330, 270);
        c.FillRoundedRect(window, 18, Paint.Linear(new Vector2(0, 600), new Vector2(0, 330), Color.FromHex("#2C3470"), Color.FromHex("#5B68B5")));
        c.FillCircle(new Vector2(1110, 520), 42, Color.FromHex("#FFF3C4"));
        // A second disc, moved by (18, 12), covers the upper right of the moon and leaves a
        // crescent. It has to follow the moon and come before the window's frame.
        c.FillCircle(new Vector2(1128, 532), 36, Color.FromHex("#4A56A0"));
        foreach (var star in (Vector2[])[new(930, 560), new(980, 450), new(1050, 580), new(1170, 400), new(940, 380)])
            c.FillStar(star, 9, 3, 4, Color.FromHex("#FFF8D8"));
        // The frame and the bar come after the sky, the moon and the stars, so they lie over them.
        // The bar stands at 880 + 330 / 2 = 1045, the middle of the window.
        c.StrokeRoundedRect(window, 18, 16, Color.FromHex("#B7825A"));
        c.DrawLine(new Vector2(1045, 330), new Vector2(1045, 600), 10, Color.FromHex("#B7825A"));
        // The floor, the lamp's glow and the sofa.
        c.Fill(new RoundedRectShape(new Rect(0, 0, Width, 200), 0), Paint.Linear(new Vector2(0, 200), new Vector2(0, 0), Color.FromHex("#D9A273"), Color.FromHex("#B87B4E")));
        for (int x = 0; x < Width; x += 170) c.DrawLine(new Vector2(x, 0), new Vector2(x + 60, 200), 3, Color.FromHex("#A86C42"));
        // The glow fades to the same colour with no alpha rather than to another colour, so its
        // rim at 200 pixels leaves no visible edge on the wall.
        c.FillCircle(new Vector2(230, 470), 200, Paint.Radial(new Vector2(230, 470), 200, new GradientStop(0, Color.FromHex("#FFF2C0").WithAlpha(0.8f)), new GradientStop(1, Color.FromHex("#FFF2C0").WithAlpha(0))));
        c.FillPolygon([new(170, 520), new(290, 520), new(260, 600), new(200, 600)], Color.FromHex("#FFB35C"));
        // The pole joins the top of the floor at 200 to the lower edge of the shade at 520.
        c.DrawLine(new Vector2(230, 200), new Vector2(230, 520), 8, Color.FromHex("#8A5A3A"));
        // Back and arms are drawn in one callback so that the sofa is shadowed as a single piece.
        // The arms come second because they overlap the ends of the back, for example 350 to 440
        // against a back that starts at 380.
        c.DrawWithShadow(x =>
        {
            x.FillRoundedRect(new Rect(380, 150, 560, 190), 50, Color.FromHex("#E86F7E"));
            x.FillRoundedRect(new Rect(350, 150, 90, 150), 40, Color.FromHex("#D35A6B"));
            x.FillRoundedRect(new Rect(880, 150, 90, 150), 40, Color.FromHex("#D35A6B"));
        }, new Vector2(0, -8), 8, new Color(0.3f, 0.1f, 0.05f, 0.35f));
    }

    private static void Hill(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, Height), new Vector2(0, 200), Color.FromHex("#7EC8F2"), Color.FromHex("#D8F0FF")));
        c.DrawWithGlow(x => x.FillCircle(new Vector2(1180, 560), 70, Color.FromHex("#FFE56B")), 30, Color.FromHex("#FFF2A8"), 1.4f);
        // The second vector holds the radii, so the crest is at 40 + 260 = 300, which is also
        // where the gradient starts. The two smaller hills follow and lie in front of it.
        c.FillEllipse(new Vector2(700, 40), new Vector2(900, 260), Paint.Linear(new Vector2(0, 300), new Vector2(0, 0), Color.FromHex("#8FD16A"), Color.FromHex("#5DAE4A")));
        c.FillEllipse(new Vector2(120, 60), new Vector2(420, 180), Color.FromHex("#79C25B"));
        c.FillEllipse(new Vector2(1300, 50), new Vector2(400, 170), Color.FromHex("#6CB850"));
        // The path narrows from 120 pixels at the bottom edge to 20 at y 270, which gives it
        // depth, and it stops 30 below the crest so that it stays on the hill.
        c.FillPolygon([new(640, 0), new(760, 0), new(710, 270), new(690, 270)], Color.FromHex("#E8D6A8"));
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(200, 130), (320, 90), (1080, 120), (1180, 80), (980, 70)])
        {
            c.FillCircle(new Vector2(x, y), 14, Color.FromHex("#FF9AB8"));
            c.FillCircle(new Vector2(x, y), 6, Color.FromHex("#FFE27A"));
        }
    }

    private static void Burst(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Color.FromHex("#FFE08A"));
        // The centre sits 40 below the middle of the canvas, at (680, 304).
        var o = new Vector2(Width / 2f, Height / 2f - 40);
        for (int i = 0; i < 24; i++)
        {
            // Rays start every 15° and are 7.5° wide, so a ray and a gap of the background are
            // equally broad.
            float a0 = i * MathF.Tau / 24, a1 = a0 + MathF.Tau / 48;
            // The length of 1200 takes each ray past the canvas: the farthest corner is about 781
            // pixels from the centre, so the outer ends are not seen.
            c.FillPolygon([o, o + 1200 * new Vector2(MathF.Cos(a0), MathF.Sin(a0)), o + 1200 * new Vector2(MathF.Cos(a1), MathF.Sin(a1))], Color.FromHex("#FFC24A"));
        }
        c.FillCircle(o, 260, Paint.Radial(o, 260, new GradientStop(0, Color.FromHex("#FFFBE6")), new GradientStop(1, Color.FromHex("#FFFBE6").WithAlpha(0))));
    }

    private static void Roof(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, Height), new Vector2(0, 250), Color.FromHex("#9CD6F5"), Color.FromHex("#FFE9D2")));
        // The town far below, then the terrace's tiles and railing.
        for (int i = 0; i < 16; i++)
        {
            // The remainder varies the heights without a random source, so each bake gives the
            // same skyline: i = 0, 1, 2, 3, 4 give 60, 116, 172, 88, 144, and then the pattern
            // repeats.
            float x = i * 90, h = 60 + (i * 37 % 5) * 28;
            c.FillRoundedRect(new Rect(x, 230, 80, h), 0, Color.FromHex(i % 2 == 0 ? "#B9C7E2" : "#A7B6D6"));
        }
        // The terrace reaches 240 while the houses start at 230, so it has to be drawn after them
        // to cover their lowest 10 pixels.
        c.Fill(new RoundedRectShape(new Rect(0, 0, Width, 240), 0), Paint.Linear(new Vector2(0, 240), new Vector2(0, 0), Color.FromHex("#E7C9A2"), Color.FromHex("#C9A079")));
        for (int x = 0; x < Width; x += 120) c.DrawLine(new Vector2(x, 0), new Vector2(x + 40, 240), 3, Color.FromHex("#B48B64"));
        c.DrawLine(new Vector2(0, 330), new Vector2(Width, 330), 14, Color.White);
        // The posts run from the terrace's edge at 240 to the rail at 330; moving either means
        // changing both ends here.
        for (int x = 20; x < Width; x += 70) c.DrawLine(new Vector2(x, 240), new Vector2(x, 330), 8, Color.White);
        foreach (var x in (ReadOnlySpan<float>)[120, 1240])
        {
            c.FillCircle(new Vector2(x, 270), 46, Color.FromHex("#6CB850"));
            c.FillCircle(new Vector2(x - 18, 290), 12, Color.FromHex("#FF8FB1"));
            c.FillCircle(new Vector2(x + 20, 280), 12, Color.FromHex("#FFE27A"));
        }
    }

    private static void Dusk(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, Height), new Vector2(0, 150), Color.FromHex("#3A2E66"), Color.FromHex("#E58A7A")));
        c.FillEllipse(new Vector2(680, 0), new Vector2(1000, 220), Color.FromHex("#3D3A5C"));
        // The villa as a dark shape with two lit windows.
        c.FillRoundedRect(new Rect(470, 150, 420, 230), 0, Color.FromHex("#2E2A48"));
        // The roof's base lies on the top of the walls, 150 + 230 = 380, and overhangs them by 30
        // on each side.
        c.FillPolygon([new(440, 380), new(920, 380), new(680, 520)], Color.FromHex("#262240"));
        foreach (var x in (ReadOnlySpan<float>)[540, 780])
            c.DrawWithGlow(k => k.FillRoundedRect(new Rect(x, 270, 50, 60), 0, Color.FromHex("#FFD27A")), 12, Color.FromHex("#FFB347"));
    }

    // ---- props ----

    private static void Frame(PixelCanvas c)
    {
        // Nothing is filled, so the panel shows through the middle. The rounded corners end at
        // most 33 pixels from the edge (17 + 16 on the inner line), inside the 40-pixel border set
        // in Bake; a larger radius would be distorted when the frame is stretched.
        c.StrokeRoundedRect(new Rect(8, 8, 104, 104), 24, 16, Color.White);
        c.StrokeRoundedRect(new Rect(4, 4, 112, 112), 28, 5, Ink);
        c.StrokeRoundedRect(new Rect(17, 17, 86, 86), 16, 3, Ink.WithAlpha(0.7f));
    }

    private static void Letter(PixelCanvas c)
    {
        var body = new Rect(14, 14, 192, 122);
        c.DrawWithShadow(x => x.FillRoundedRect(body, 10, Color.FromHex("#FFF8EC")), new Vector2(0, -5), 5, new Color(0.3f, 0.15f, 0.05f, 0.4f));
        // The flap hangs from the envelope's top edge at 136 down to (110, 62). The seal is drawn
        // last, centred 4 pixels above that tip, and hides it.
        c.FillPolygon([new(14, 136), new(206, 136), new(110, 62)], Color.FromHex("#F3E2C4"));
        c.StrokePolygon([new(14, 136), new(110, 62), new(206, 136)], 3, Color.FromHex("#C9A57A"));
        c.StrokeRoundedRect(body, 10, 3, Color.FromHex("#C9A57A"));
        c.FillCircle(new Vector2(110, 66), 20, Color.FromHex("#D8344B"));
        c.FillHeart(new Vector2(110, 66), 10, Color.FromHex("#FFB2C0"));
    }

    private static void House(PixelCanvas c)
    {
        c.DrawWithShadow(x =>
        {
            x.FillRoundedRect(new Rect(60, 20, 400, 250), 0, Color.FromHex("#FFF3E0"));
            x.FillPolygon([new(30, 270), new(490, 270), new(260, 420)], Color.FromHex("#D9534F"));
            // The chimney's foot must stay under the roof's slope. At its right side, x 410, the
            // slope is at about 322, so a foot at 320 just reaches into the roof; a higher one
            // would leave a gap.
            x.FillRoundedRect(new Rect(360, 320, 50, 80), 0, Color.FromHex("#B04040"));
        }, new Vector2(0, -8), 8, new Color(0.1f, 0.2f, 0.1f, 0.35f));
        // Repeats the roof's triangle from above, so the two lists of points have to change
        // together.
        c.Highlight(new PolygonShape([new(30, 270), new(490, 270), new(260, 420)]), 0.25f);
        // The x is a window's middle, hence the − 28 for a width of 56. The lower row has a window
        // at each end, leaving the space from 222 to 298 for the door.
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(100, 160), (200, 160), (320, 160), (400, 160), (100, 60), (400, 60)])
        {
            c.FillRoundedRect(new Rect(x - 28, y, 56, 64), 8, Color.FromHex("#8FD3FF"));
            c.StrokeRoundedRect(new Rect(x - 28, y, 56, 64), 8, 5, Color.FromHex("#B98B5E"));
        }
        c.FillRoundedRect(new Rect(222, 20, 76, 110), 30, Color.FromHex("#9A6A44"));
        c.FillCircle(new Vector2(282, 72), 6, Color.FromHex("#FFD54A"));
        c.FillCircle(new Vector2(260, 330), 30, Color.FromHex("#FFF3E0"));
        c.StrokeCircle(new Vector2(260, 330), 30, 5, Color.FromHex("#B98B5E"));
    }

    private static void Exclaim(PixelCanvas c) => c.DrawWithGlow(x =>
    {
        // The stroke narrows from 50 pixels at the top to 20 at y 55, and the dot ends at 25 + 17
        // = 42, which keeps 13 pixels between them.
        x.FillPolygon([new(20, 160), new(70, 160), new(55, 55), new(35, 55)], Color.FromHex("#E8396B"));
        x.FillCircle(new Vector2(45, 25), 17, Color.FromHex("#E8396B"));
    }, 8, Color.White, 1.6f);

    private static void Question(PixelCanvas c) => c.DrawWithGlow(x =>
    {
        x.DrawArc(new Vector2(55, 110), 34, 18, 200, -250, Color.FromHex("#8E7CFF"));
        // The stem begins at 76, the lowest point of the hook's circle (110 − 34), and ends at 52,
        // 18 above the dot's top at 34.
        x.DrawLine(new Vector2(55, 76), new Vector2(55, 52), 18, Color.FromHex("#8E7CFF"));
        x.FillCircle(new Vector2(55, 22), 12, Color.FromHex("#8E7CFF"));
    }, 8, Color.White, 1.6f);

    private static void Photo(PixelCanvas c)
    {
        c.DrawWithShadow(x => x.FillRoundedRect(new Rect(10, 10, 240, 190), 0, Color.White), new Vector2(4, -6), 5, new Color(0.2f, 0.1f, 0.05f, 0.4f));
        // The picture leaves 14 pixels of white at the sides and the top but 34 below, like an
        // instant photo.
        c.Fill(new RoundedRectShape(new Rect(24, 44, 212, 142), 0), Paint.Linear(new Vector2(0, 186), new Vector2(0, 44), Color.FromHex("#8FD3FF"), Color.FromHex("#D8F0FF")));
        c.FillRoundedRect(new Rect(80, 50, 100, 70), 0, Color.FromHex("#FFF3E0"));
        c.FillPolygon([new(70, 120), new(190, 120), new(130, 165)], Color.FromHex("#D9534F"));
        // The grass is drawn last so that it covers the lowest 4 pixels of the house, which starts
        // at 50.
        c.FillRoundedRect(new Rect(24, 44, 212, 10), 0, Color.FromHex("#79C25B"));
    }

    private static void Dream(PixelCanvas c)
    {
        c.DrawWithShadow(x =>
        {
            // The five large circles merge into the cloud; the two small ones at the lower left
            // are the trail of a thought bubble.
            foreach (var (px, py, r) in (ReadOnlySpan<(float, float, float)>)[(220, 190, 130), (110, 180, 90), (330, 180, 90), (160, 250, 80), (290, 250, 80), (40, 40, 18), (80, 80, 26)])
                x.FillCircle(new Vector2(px, py), r, Color.White);
        }, new Vector2(0, -5), 6, new Color(0.2f, 0.2f, 0.4f, 0.3f));
        // The wedding arch with its flowers.
        c.DrawArc(new Vector2(220, 160), 90, 14, 0, 180, Color.FromHex("#F7B6C8"));
        // The posts continue the arc's ends: 220 − 90 = 130 and 220 + 90 = 310, both at y 160.
        c.DrawLine(new Vector2(130, 160), new Vector2(130, 90), 14, Color.FromHex("#F7B6C8"));
        c.DrawLine(new Vector2(310, 160), new Vector2(310, 90), 14, Color.FromHex("#F7B6C8"));
        // Nine flowers, one every 22.5°, with both ends included by the <=. Even ones are pink, so
        // the two ends and the top (i = 4) match.
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * i / 8;
            var p = new Vector2(220, 160) + 90 * new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.FillCircle(p, 13, Color.FromHex(i % 2 == 0 ? "#FF7BA5" : "#FFE27A"));
        }
        c.FillHeart(new Vector2(220, 150), 24, Color.FromHex("#FF7BA5"));
    }

    private static void Bubble(PixelCanvas c)
    {
        var o = c.Center;
        // More opaque at the rim (0.55) than in the middle (0.15), so whatever is behind the
        // bubble stays visible through it.
        c.FillCircle(o, 96, Paint.Radial(o, 96, new GradientStop(0, Color.FromHex("#BFF3FF").WithAlpha(0.15f)), new GradientStop(1, Color.FromHex("#7BE0FF").WithAlpha(0.55f))));
        c.DrawWithGlow(x => x.DrawRing(o, 92, 5, Color.FromHex("#D9FBFF")), 12, Color.FromHex("#7BE0FF"), 1.4f);
        c.FillEllipse(o + new Vector2(-34, 40), new Vector2(24, 14), Color.White.WithAlpha(0.85f));
    }

    private static void Cloud(PixelCanvas c, Color top, Color bottom)
    {
        // Circles and base share one paint laid out in canvas pixels, so the colour depends on
        // height alone and the overlaps show no seams.
        var paint = Paint.Linear(new Vector2(0, 160), new Vector2(0, 10), top, bottom);
        foreach (var (x, y, r) in (ReadOnlySpan<(float, float, float)>)[(110, 70, 60), (190, 95, 75), (270, 70, 60), (60, 55, 40), (320, 55, 40)])
            c.FillCircle(new Vector2(x, y), r, paint);
        // Fills the hollows between the lower parts of the circles and gives the cloud a flat
        // base.
        c.FillRoundedRect(new Rect(40, 15, 300, 60), 30, paint);
    }

    private static void Bolt(PixelCanvas c) => c.DrawWithGlow(x =>
        x.FillPolygon([new(80, 262), new(20, 130), new(62, 130), new(30, 8), new(112, 160), new(70, 160), new(110, 262)], Color.FromHex("#FFE55C")), 12, Color.FromHex("#FFF6B0"), 1.6f);
}
