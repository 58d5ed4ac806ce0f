/*
 * Draws the pictures of a level map on a canvas, with colours and a variant label taken from
 * RecipeArgs. MapBack and Node choose what to paint by that label, and an unknown one falls
 * through to the landscape or to the locked node. The landscape is built from back to front, with
 * Cloud, Tree and Cottage placing their shapes relative to a point in the Space they are given.
 * Pill measures itself from the canvas instead of a fixed design size, so it can be drawn at
 * different proportions.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The level map's pictures: its landscape, the HUD's counters, the road's level nodes and the attention glow.
public static partial class AtlasRecipes
{
    /// <summary>
    /// The map's landscape in two layers: "sky", a morning sky from top to horizon that stretches to any screen, and
    /// "land", on a clear sky twice as wide as tall and more: the sun and clouds, far hills, a meadow with a pond,
    /// the family's cottage on a hill at the left, trees, flowers and a fence. Colours: sky top, meadow.
    /// </summary>
    private static void MapBack(PixelCanvas c, RecipeArgs a)
    {
        var skyTop = a.Colour(0, "#8FD3FF");
        if (a.Label == "sky")
        {
            // The gradient starts at the canvas height, the top, and ends at zero. It uses the
            // canvas's own size and no Space, so it fills whatever proportions the canvas has.
            c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, c.Height), Vector2.Zero,
                new GradientStop(0, skyTop), new GradientStop(0.45f, Color.FromHex("#DDF3FF")), new GradientStop(1, Color.FromHex("#FFF4E0"))));
            return;
        }
        // Nothing is filled behind the land, so the area above the hills stays as it was and a
        // separately drawn sky can show through.
        var s = new Space(c, 1280, 540);
        var meadow = a.Colour(1, "#9BDB7C");
        c.FillCircle(s.P(960, 470), s.L(60), new Color(1f, 0.96f, 0.75f, 0.35f));
        c.FillCircle(s.P(960, 470), s.L(38), Paint.Radial(s.P(952, 478), s.L(40), Color.FromHex("#FFFBE0"), Color.FromHex("#FFD65C")));
        foreach (var (x, y, k) in new[] { (70f, 430f, 0.9f), (310f, 455f, 1.1f), (590f, 495f, 0.8f), (800f, 430f, 1f), (490f, 400f, 0.6f), (1180f, 470f, 0.9f) }) Cloud(c, s, x, y, k);

        c.Fill(new EllipseShape(s.P(100, 165), new Vector2(s.L(330), s.L(115))), Color.FromHex("#B3E0BF"));
        c.Fill(new EllipseShape(s.P(320, 170), new Vector2(s.L(330), s.L(120))), Color.FromHex("#B8E3C2"));
        c.Fill(new EllipseShape(s.P(720, 160), new Vector2(s.L(300), s.L(95))), Color.FromHex("#A9DDB6"));
        c.Fill(new EllipseShape(s.P(1060, 175), new Vector2(s.L(300), s.L(110))), Color.FromHex("#B3E0BF"));
        c.Fill(new RoundedRectShape(s.R(0, 0, 1280, 60), 0), Darker(meadow, 0.05f));
        // Only the cap of this ellipse is seen, since its centre lies at y -20. It peaks at y 210
        // and is still at about y 134 at the left and right edges, so the ground spans the full
        // width.
        c.Fill(new EllipseShape(s.P(640, -20), new Vector2(s.L(860), s.L(230))), Paint.Linear(s.P(0, 210), s.P(0, 0), Lighter(meadow, 0.15f), Darker(meadow, 0.1f)));
        // The hill's crest is at y 230 (60 + 170). The cottage's base at y 170 lies inside it,
        // which puts the house on grass and not against the sky.
        c.Fill(new EllipseShape(s.P(330, 60), new Vector2(s.L(320), s.L(170))), Paint.Linear(s.P(0, 230), s.P(0, 0), Lighter(meadow, 0.25f), meadow));

        // The pond.
        var pond = new EllipseShape(s.P(580, 70), new Vector2(s.L(110), s.L(34)));
        c.Fill(pond, Paint.Linear(s.P(0, 104), s.P(0, 36), Color.FromHex("#A8E4FF"), Color.FromHex("#5EB8F0")));
        c.Stroke(pond, s.L(4), Color.White.WithAlpha(0.7f));
        c.DrawArc(s.P(560, 72), s.L(40), s.L(3), 20, 60, Color.White.WithAlpha(0.8f));

        foreach (var (x, y, k) in new[] { (40f, 160f, 0.8f), (200f, 175f, 1f), (490f, 170f, 0.8f), (780f, 150f, 0.9f), (860f, 135f, 0.7f), (1090f, 160f, 1f), (1240f, 150f, 0.8f) })
            Tree(c, s, x, y, k);
        Cottage(c, s, 330, 170);
        // A fence along the hill.
        for (int i = 0; i < 7; i++) c.FillRoundedRect(s.R(422 + i * 18, 120 - i * 4, 7, 30), s.L(3), Color.FromHex("#FFF6E6"));
        c.DrawLine(s.P(418, 140), s.P(540, 116), s.L(4), Color.FromHex("#FFF6E6"));
        string[] petals = ["#FF7BA5", "#FFD166", "#B79CFF", "#FFFFFF", "#FF9F6B"];
        var rnd = new SeededRandom(7);
        for (int i = 0; i < 62; i++)
        {
            var p = s.P(rnd.Next(10, 1270), rnd.Next(8, 120));
            // Keeps flowers out of the pond with a circle of radius 125 around its centre, 15 more
            // than the pond's half width of 110. Both sides of the test are in canvas units. A
            // skipped flower has already used its two draws and its turn in the petal colours, so
            // the others are unaffected and at most 62 appear.
            if (Vector2.Distance(p, s.P(580, 70)) < s.L(125)) continue;
            c.FillStar(p, s.L(6), s.L(3), 5, Color.FromHex(petals[i % petals.Length]), s.L(1));
            c.FillCircle(p, s.L(1.6f), Color.FromHex("#FFF4B0"));
        }
    }

    /// <summary>
    /// The factor k scales sizes and offsets alike, so the cloud keeps its shape around (x, y). At
    /// k = 1 it is 120 wide and reaches 46 above y (18 + 28).
    /// </summary>
    private static void Cloud(PixelCanvas c, Space s, float x, float y, float k)
    {
        var white = Color.White.WithAlpha(0.92f);
        c.FillEllipse(s.P(x, y), new Vector2(s.L(60 * k), s.L(20 * k)), white);
        c.FillCircle(s.P(x - 22 * k, y + 12 * k), s.L(22 * k), white);
        c.FillCircle(s.P(x + 14 * k, y + 18 * k), s.L(28 * k), white);
    }

    private static void Tree(PixelCanvas c, Space s, float x, float y, float k)
    {
        // The trunk goes first, so the crown covers its upper part. At k = 1 it runs from 8 below
        // y to 26 above, while the main crown spans 14 to 66 above.
        c.FillRoundedRect(s.R(x - 5 * k, y - 8 * k, 10 * k, 34 * k), s.L(3 * k), Color.FromHex("#B8774C"));
        c.FillCircle(s.P(x, y + 40 * k), s.L(26 * k), Paint.Radial(s.P(x - 8 * k, y + 50 * k), s.L(32 * k), Color.FromHex("#9BE07F"), Color.FromHex("#4FAE5F")));
        c.FillCircle(s.P(x - 16 * k, y + 26 * k), s.L(18 * k), Color.FromHex("#5FBF6A"));
        c.FillCircle(s.P(x + 16 * k, y + 28 * k), s.L(18 * k), Color.FromHex("#58B563"));
    }

    /// <summary>
    /// The point (bx, by) is the middle of the house at ground level. The roof starts at by + 80
    /// and the walls end at by + 86, so the overlap leaves no gap between them.
    /// </summary>
    private static void Cottage(PixelCanvas c, Space s, float bx, float by)
    {
        Shadowed(c, s, x =>
        {
            x.FillRoundedRect(s.R(bx - 70, by, 140, 86), s.L(8), Color.FromHex("#FFF1DC"));
            x.FillPolygon(s.Poly(bx - 86, by + 80, bx + 86, by + 80, bx, by + 140), Color.FromHex("#F07A6A"));
            // The chimney's foot at by + 96 is below the roof's slope there, about by + 116 on its
            // left side and by + 104 on its right, so it stands firmly in the roof and rises out
            // of it.
            x.FillRoundedRect(s.R(bx + 34, by + 96, 18, 34), s.L(3), Color.FromHex("#C85B4E"));
            x.FillRoundedRect(s.R(bx - 14, by, 28, 48), s.L(12), Color.FromHex("#B8774C"));
            x.FillRoundedRect(s.R(bx - 56, by + 40, 28, 26), s.L(5), Color.FromHex("#8FD3FF"));
            x.FillRoundedRect(s.R(bx + 28, by + 40, 28, 26), s.L(5), Color.FromHex("#8FD3FF"));
        }, 3, 4);
        c.FillHeart(s.P(bx, by + 104), s.L(22), Color.White);
        c.DrawLine(s.P(bx - 42, by + 40), s.P(bx - 42, by + 66), s.L(2), Color.White);
        c.DrawLine(s.P(bx + 42, by + 40), s.P(bx + 42, by + 66), s.L(2), Color.White);
    }

    /// <summary>A counter's rounded pill. Colours: fill, rim.</summary>
    private static void Pill(PixelCanvas c, RecipeArgs a)
    {
        var fill = a.Colour(0, "#FFF8EE");
        var rim = a.Colour(1, "#FFB38A");
        // The margin m is 8 percent of the height, and the other measures follow from it, so a
        // wider canvas lengthens the pill without altering its ends or rim.
        float w = c.Width, h = c.Height, m = h * 0.08f;
        // The body leaves m at the top and sides and 1.6 m below, where the extra room takes the
        // shadow. With a height of 100, m is 8, the body is 79.2 high from y 12.8, and the radius
        // of 39.6 rounds the ends to half circles.
        var body = new RoundedRectShape(new Rect(m, m * 1.6f, w - 2 * m, h - 2.6f * m), (h - 2.6f * m) / 2);
        c.DrawWithShadow(x => x.Fill(body, Paint.Linear(new Vector2(0, h), Vector2.Zero, Lighter(fill, 0.3f), fill)), new Vector2(0, -m * 0.5f), m * 0.7f, DropShadow);
        c.Stroke(body, m * 0.55f, rim);
        c.Highlight(body, 0.25f);
    }

    /// <summary>A level node of the road: "now" (big, glossy, with a ring of sparkles), "done" (gold) or "lock". Colours: disc.</summary>
    private static void Node(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 120, 120);
        var disc = a.Colour(0, a.Label switch { "now" => "#FF7BA5", "done" => "#FFC23D", _ => "#C9BFD8" });
        if (a.Label == "now") c.FillCircle(s.P(60, 60), s.L(58), Paint.Radial(s.P(60, 60), s.L(58), new Color(1f, 0.9f, 0.6f, 0.75f), new Color(1f, 0.9f, 0.6f, 0f)));
        // The current level's disc is 4 units larger in radius, and still leaves 12 units of its
        // halo of 58 visible around it.
        float r = a.Label == "now" ? 46 : 42;
        var shape = new CircleShape(s.P(60, 60), s.L(r));
        c.DrawWithShadow(x => x.Fill(shape, Paint.Linear(s.P(0, 60 + r), s.P(0, 60 - r), Lighter(disc, 0.35f), Darker(disc, 0.15f))), new Vector2(0, -s.L(4)), s.L(5), DropShadow);
        // Drawn just inside the rim: with radius 46 the ring's centre line is at 43 and its 5
        // units of thickness stay within the disc.
        c.StrokeCircle(s.P(60, 60), s.L(r - 3), s.L(5), Color.White.WithAlpha(0.95f));
        switch (a.Label)
        {
            case "now":
                for (int i = 0; i < 6; i++)
                {
                    float t = i * MathF.PI / 3 + 0.3f;
                    // The sparkles circle at 54 with a radius of 6, so they reach 60, exactly half
                    // the design size. A larger orbit or star would leave the design area.
                    c.FillStar(s.P(60 + 54 * MathF.Cos(t), 60 + 54 * MathF.Sin(t)), s.L(6), s.L(2.5f), 4, Color.FromHex("#FFE27A"));
                }
                break;
            case "done":
                c.FillStar(s.P(60, 60), s.L(30), s.L(15), 5, Color.White.WithAlpha(0.3f), s.L(3));
                break;
            default:
                // The shackle's ends at y 68 lie below the top of the lock's body at 70, so the
                // body painted next covers them. The keyhole reuses the disc's colour and looks
                // like a hole through the white.
                c.DrawArc(s.P(60, 68), s.L(11), s.L(5), 0, 180, Color.White);
                c.FillRoundedRect(s.R(46, 46, 28, 24), s.L(6), Color.White);
                c.FillCircle(s.P(60, 58), s.L(3.5f), disc);
                break;
        }
        c.Highlight(shape, 0.35f);
    }

    /// <summary>A soft burst of light behind a counter's picture. Colours: light.</summary>
    private static void Glow(PixelCanvas c, RecipeArgs a)
    {
        var light = a.Colour(0, "#FFE27A");
        var s = new Space(c, 120, 120);
        // Both ends of the gradient use the same light colour and differ only in alpha, so the
        // burst fades out without changing hue. The star on top, with radius 56, stays inside this
        // circle of 58.
        c.FillCircle(s.P(60, 60), s.L(58), Paint.Radial(s.P(60, 60), s.L(58), light.WithAlpha(0.85f), light.WithAlpha(0f)));
        c.FillStar(s.P(60, 60), s.L(56), s.L(24), 8, light.WithAlpha(0.45f));
    }
}
