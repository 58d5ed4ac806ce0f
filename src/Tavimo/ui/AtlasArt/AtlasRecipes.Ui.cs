/*
 * Paints the interface pictures, one method per recipe, with Label choosing a variant and Colour
 * supplying the tints. Portrait, Mission, Pedestal, Banner, Badge, Chest, Bubble and RedPacket
 * work in the design units of a Space, while Outline, Panel, Frame, Button and Tooltip measure
 * from the canvas's own width and height, so their borders follow the size asked for. Y grows
 * upwards and later shapes cover earlier ones, so the order of calls is part of each picture.
 * Digit is a helper that Badge uses for its numbered signs. No method keeps state between calls.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Interface pictures of the atlases: portraits, task markers, outlines, pedestals, banners, panels, frames,
// buttons, badges, chests, bubbles and red packets.
public static partial class AtlasRecipes
{
    /// <summary>A speaker's round portrait, a girl with long hair and a bow or ("boy") short hair. Colours: hair, bow or collar, backdrop.</summary>
    private static void Portrait(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 200, 200);
        var hair = a.Colour(0, "#8A4B2E");
        var bow = a.Colour(1, "#FF7BA5");
        var backdrop = a.Colour(2, "#FFE3EC");
        var skin = Color.FromHex("#FFE0C7");
        var disc = new CircleShape(s.P(100, 100), s.L(94));
        c.DrawWithShadow(x => x.Fill(disc, Paint.Radial(s.P(80, 130), s.L(130), Lighter(backdrop, 0.5f), backdrop)), new Vector2(0, -s.L(4)), s.L(5), DropShadow);
        // Fills only the part of a shape that lies inside the round backdrop. The shoulders need
        // it: their ellipse reaches down to y = -26, while the disc ends at 6.
        void Clip<T>(T shape, Paint p) where T : IShape => c.Fill(new IntersectShape<T, CircleShape>(shape, disc), p);
        bool boy = a.Label == "boy";
        // The long hair is painted before the face, which then covers its middle and leaves hair
        // showing around it. A boy skips this layer and the bow, and everything else is shared.
        if (!boy) Clip(new EllipseShape(s.P(100, 88), new Vector2(s.L(66), s.L(74))), Lit(s.R(34, 14, 132, 148), hair, 0.15f));
        Clip(new EllipseShape(s.P(100, 8), new Vector2(s.L(58), s.L(34))), Lit(s.R(42, -26, 116, 68), bow, 0.2f));
        c.Fill(new EllipseShape(s.P(100, 94), new Vector2(s.L(50), s.L(52))), Paint.Radial(s.P(92, 110), s.L(60), Lighter(skin, 0.3f), skin));
        // Hair over the crown, with a scalloped fringe of three locks.
        var crown = new IntersectShape<EllipseShape, RoundedRectShape>(new EllipseShape(s.P(100, 124), new Vector2(s.L(56), s.L(38))), new RoundedRectShape(s.R(0, 124, 200, 80), 0));
        // Crown and fringe share one paint, laid out over a rectangle that spans both, so the
        // shading runs on across them and they read as one mass of hair.
        var locks = Lit(s.R(44, 112, 112, 50), hair, 0.2f);
        c.Fill(crown, locks);
        // Neighbouring locks overlap (48 to 92, 76 to 124, 108 to 152) and hang below the crown's
        // flat edge at 124, down to between 110 and 114, which hides that edge.
        foreach (var (x, y, rx, ry) in new[] { (70f, 130f, 22f, 20f), (100f, 134f, 24f, 20f), (130f, 130f, 22f, 20f) })
            c.Fill(new EllipseShape(s.P(x, y), new Vector2(s.L(rx), s.L(ry))), locks);
        c.Highlight(crown, 0.3f);
        foreach (float ex in new[] { 80f, 120f })
        {
            c.FillEllipse(s.P(ex, 96), new Vector2(s.L(8), s.L(11)), Color.FromHex("#3B2A2A"));
            // The glint is shifted the same way in both eyes, as if from one light, whereas the
            // cheeks on the next line are mirrored: 8 units outwards, to 72 and 128.
            c.FillCircle(s.P(ex + 3, 100), s.L(3.2f), Color.White);
            c.FillEllipse(s.P(ex + (ex < 100 ? -8 : 8), 78), new Vector2(s.L(10), s.L(6)), Color.FromHex("#FF9FB0").WithAlpha(0.6f));
        }
        // Starting at 210 degrees and sweeping 120 takes the lower part of the circle, from 210 to
        // 330, which gives a smile.
        c.DrawArc(s.P(100, 78), s.L(12), s.L(3.5f), 210, 120, Color.FromHex("#C0504D"));
        // Bow on the hair.
        if (!boy) c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(150, 150, 128, 168, 130, 136)), s.L(5)), Lit(s.R(124, 130, 30, 44), bow));
        if (!boy)
        {
            c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(150, 150, 172, 170, 174, 138)), s.L(5)), Lit(s.R(146, 132, 32, 44), bow));
            // The knot comes after both loops because it covers the point at (150, 150) where they
            // meet.
            c.FillCircle(s.P(150, 151), s.L(7), Darker(bow, 0.15f));
        }
        // Painted last, since the rim runs along the disc's edge and tidies up where hair and
        // shoulders were cut.
        c.StrokeCircle(s.P(100, 100), s.L(92), s.L(6), Color.White);
    }

    /// <summary>A furniture task marker: "build" (hammer), "paint" (brush) or "star". Colours: disc.</summary>
    private static void Mission(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 96, 96);
        var disc = a.Colour(0, "#FF9F40");
        var shape = new CircleShape(s.P(48, 48), s.L(40));
        // The gradient ends, 88 and 8, are the disc's upper and lower edges (48 plus and minus
        // 40).
        c.DrawWithShadow(x => x.Fill(shape, Paint.Linear(s.P(0, 88), s.P(0, 8), Lighter(disc, 0.3f), Darker(disc, 0.15f))), new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        c.StrokeCircle(s.P(48, 48), s.L(38), s.L(4), Color.White);
        switch (a.Label)
        {
            case "paint":
                c.DrawLine(s.P(30, 28), s.P(56, 56), s.L(8), Color.White);
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(54, 58, 62, 50, 74, 66, 68, 72)), s.L(3)), Color.FromHex("#FFE27A"));
                c.FillCircle(s.P(70, 32), s.L(6), Color.White);
                break;
            case "star":
                c.FillStar(s.P(48, 47), s.L(24), s.L(11), 5, Color.White, s.L(3));
                break;
            // The hammer is the default, so "build" and any label without a case of its own end up
            // here.
            default:
                c.DrawLine(s.P(34, 26), s.P(58, 58), s.L(7), Color.White);
                c.Fill(new RoundedRectShape(s.R(44, 56, 34, 16), s.L(5)), Color.White);
                break;
        }
        c.Highlight(shape, 0.35f);
    }

    /// <summary>A dashed outline showing where a furniture will stand: "rect", "ellipse" or "round". Colours: dash.</summary>
    private static void Outline(PixelCanvas c, RecipeArgs a)
    {
        var dash = a.Colour(0, "#FFFFFF");
        // Works in canvas pixels. The dash thickness t is 3.5% of the shorter side but at least 3,
        // and the margin m is 2t: a 200 by 100 canvas gives t = 3.5 and m = 7. That margin is
        // exactly half a dash thickness plus the 1.5t given to the glow below, so shrinking it
        // would risk cutting the glow at the canvas edge.
        float w = c.Width, h = c.Height, t = MathF.Max(3f, MathF.Min(w, h) * 0.035f), m = t * 2f;
        c.DrawWithGlow(x =>
        {
            if (a.Label == "ellipse")
            {
                // 24 steps of 15 degrees go once round; each draws a straight chord over 8 degrees
                // and leaves 7 open. The steps are equal in angle and not in length, so on a long
                // ellipse the dashes vary in size.
                for (int i = 0; i < 24; i++)
                {
                    float a0 = i * 15f;
                    var rx = w / 2f - m;
                    var ry = h / 2f - m;
                    var p0 = new Vector2(w / 2f + rx * MathF.Cos(a0 * MathF.PI / 180), h / 2f + ry * MathF.Sin(a0 * MathF.PI / 180));
                    var p1 = new Vector2(w / 2f + rx * MathF.Cos((a0 + 8) * MathF.PI / 180), h / 2f + ry * MathF.Sin((a0 + 8) * MathF.PI / 180));
                    x.DrawLine(p0, p1, t, dash);
                }
                // Leaves only the callback; the glow call around it still completes.
                return;
            }
            // The corner radius is a quarter of the shorter side for "round" and 2t for every
            // other label. In both cases the straight edges have a positive length only when the
            // shorter side is over 24 pixels.
            float r = a.Label == "round" ? MathF.Min(w, h) * 0.25f : t * 2f;
            var box = new Rect(m, m, w - 2 * m, h - 2 * m);
            float seg = MathF.Min(w, h) * 0.12f;
            // Draws one straight side as a whole number of evenly spread dashes. The two ends must
            // differ, because the direction is found by dividing by the length.
            void Edge(Vector2 from, Vector2 to)
            {
                float len = Vector2.Distance(from, to);
                // Rounds down, with at least one dash, then stretches the step to fill the side.
                // On a 200 by 100 "rect", len = 172 and seg = 12, so 172 / 19.2 gives n = 8 and a
                // step of 21.5.
                int n = Math.Max(1, (int)(len / (seg * 1.6f)));
                var dir = (to - from) / len;
                float step = len / n;
                // Each dash fills the middle 60% of its step, so a side begins and ends with half
                // a gap and looks the same from both directions.
                for (int i = 0; i < n; i++) x.DrawLine(from + dir * (i * step + step * 0.2f), from + dir * (i * step + step * 0.8f), t, dash);
            }
            Edge(new(box.X + r, box.Y), new(box.XMax - r, box.Y));
            Edge(new(box.X + r, box.YMax), new(box.XMax - r, box.YMax));
            Edge(new(box.X, box.Y + r), new(box.X, box.YMax - r));
            Edge(new(box.XMax, box.Y + r), new(box.XMax, box.YMax - r));
            // Each corner is a quarter turn, of which 60 degrees are drawn with 15 left free at
            // either end. The lower left covers 180 to 270, hence the start at 195; the other
            // three starts are this one turned by 90 degrees each.
            x.DrawArc(new(box.X + r, box.Y + r), r, t, 195, 60, dash);
            x.DrawArc(new(box.XMax - r, box.Y + r), r, t, 285, 60, dash);
            x.DrawArc(new(box.XMax - r, box.YMax - r), r, t, 15, 60, dash);
            x.DrawArc(new(box.X + r, box.YMax - r), r, t, 105, 60, dash);
        }, t * 1.5f, new Color(1f, 0.85f, 0.4f, 0.8f));
    }

    /// <summary>The stage under the avatar: "round" or "star". Colours: top, side.</summary>
    private static void Pedestal(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 400, 120);
        var top = a.Colour(0, "#FFD1DF");
        var side = a.Colour(1, "#F28CA8");
        Shadowed(c, s, x =>
        {
            // Three layers of equal width, 10 to 390, form a drum: the lower ellipse centred at
            // 46, a strip from 46 to 70, and the top ellipse centred at 70. The drum's height is
            // the difference of 24, so the strip has to change along with either centre.
            x.Fill(new EllipseShape(s.P(200, 46), new Vector2(s.L(190), s.L(40))), Lit(s.R(10, 6, 380, 80), side, 0.1f, 0.2f));
            x.Fill(new RoundedRectShape(s.R(10, 46, 380, 24), 0), Lit(s.R(10, 46, 380, 24), side, 0.1f, 0.1f));
            x.Fill(new EllipseShape(s.P(200, 70), new Vector2(s.L(190), s.L(40))), Paint.Radial(s.P(170, 84), s.L(200), Lighter(top, 0.5f), top));
        }, 5, 6);
        c.Stroke(new EllipseShape(s.P(200, 70), new Vector2(s.L(170), s.L(32))), s.L(4), Color.White.WithAlpha(0.7f));
        // Only "star" gets the row of five, at x = 80 to 320 in steps of 60, alternating between
        // 62 and 80 in height; any other label gets the heart.
        if (a.Label == "star")
            for (int i = 0; i < 5; i++)
                c.FillStar(s.P(80 + i * 60, 70 + (i % 2 == 0 ? -8 : 10)), s.L(11), s.L(5), 5, Color.FromHex("#FFE27A"), s.L(2));
        else c.FillHeart(s.P(200, 70), s.L(34), Lighter(side, 0.25f));
        c.FillEllipse(s.P(130, 88), new Vector2(s.L(40), s.L(8)), Color.White.WithAlpha(0.45f));
    }

    /// <summary>A ribbon banner with folded tails, for a screen's title. Colours: ribbon, tails.</summary>
    private static void Banner(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 900, 150);
        var ribbon = a.Colour(0, "#FF8FB1");
        var tail = a.Colour(1, "#E05D86");
        Shadowed(c, s, x =>
        {
            // The corner at (60, 65) cuts the notch into the ribbon's end. The shading rectangle
            // is the polygon's bounds grown by the same 6 units as its outline: 20 - 6 = 14 and
            // 110 + 12 = 122.
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(20, 30, 130, 30, 130, 100, 20, 100, 60, 65)), s.L(6)), Lit(s.R(14, 24, 122, 82), tail));
            // The left tail mirrored about the middle of the 900 units: each x becomes 900 - x.
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(880, 30, 770, 30, 770, 100, 880, 100, 840, 65)), s.L(6)), Lit(s.R(764, 24, 122, 82), tail));
            // Begins at 90, so it covers the inner part of both tails and makes them seem folded
            // behind; it must be painted after them.
            var band = s.R(90, 40, 720, 96);
            x.Fill(new RoundedRectShape(band, s.L(34)), Lit(band, ribbon, 0.3f, 0.12f));
        }, 6, 8);
        c.Highlight(new RoundedRectShape(s.R(90, 40, 720, 96), s.L(34)), 0.3f);
        // Stitches of 12 with gaps of 14. There are 25 in a row, the last from 754 to 766, and the
        // two rows lie 12 units in from the band's lower and upper edges.
        for (float x = 130; x < 780; x += 26) c.DrawLine(s.P(x, 52), s.P(x + 12, 52), s.L(3), Color.White.WithAlpha(0.8f));
        for (float x = 130; x < 780; x += 26) c.DrawLine(s.P(x, 124), s.P(x + 12, 124), s.L(3), Color.White.WithAlpha(0.8f));
        c.FillHeart(s.P(128, 88), s.L(30), Color.White);
        c.FillHeart(s.P(772, 88), s.L(30), Color.White);
    }

    /// <summary>A rounded panel filling the canvas, with a drop shadow, or edge to edge with the label "bleed". Colours: fill, border.</summary>
    private static void Panel(PixelCanvas c, RecipeArgs a)
    {
        // Sizes follow the shorter side: at 400 by 300 the radius r is 66 and the margin m is 9.9.
        // The minimum of 4 keeps room for a shadow on small canvases.
        float r = MathF.Min(c.Width, c.Height) * 0.22f, m = MathF.Max(4, r * 0.15f);
        var fill = a.Colour(0, "#FFF6E6");
        var border = a.Colour(1, "#FFFFFF");
        if (a.Label == "bleed")
        {
            // Edge to edge, for a cover that must hide all that is under it.
            c.Fill(new RoundedRectShape(new Rect(0, 0, c.Width, c.Height), r * 0.3f), Paint.Linear(new Vector2(0, c.Height), Vector2.Zero, Lighter(fill, 0.2f), fill));
            c.Stroke(new RoundedRectShape(new Rect(m * 2, m * 2, c.Width - 4 * m, c.Height - 4 * m), r * 0.6f), MathF.Max(2, m * 0.5f), border.WithAlpha(0.8f));
            return;
        }
        // The lower margin is 1.5m against m on the other sides, because the shadow falls
        // downwards: its shift of 0.6m and softness of 0.8m add up to 1.4m and still fit.
        var body = new RoundedRectShape(new Rect(m, m * 1.5f, c.Width - 2 * m, c.Height - 2.5f * m), r);
        c.DrawWithShadow(x => x.Fill(body, Paint.Linear(new Vector2(0, c.Height), Vector2.Zero, Lighter(fill, 0.2f), fill)), new Vector2(0, -m * 0.6f), m * 0.8f, DropShadow);
        // The border line lies m inside the body on all four sides, which is why its offsets are
        // 2m across, 2.5m from below and 2m from above.
        c.Stroke(new RoundedRectShape(new Rect(m * 2, m * 2.5f, c.Width - 4 * m, c.Height - 4.5f * m), r * 0.8f), MathF.Max(2, m * 0.5f), border.WithAlpha(0.8f));
    }

    /// <summary>A thick rounded frame round an open middle, with stars at the corners. Colours: frame, stars.</summary>
    private static void Frame(PixelCanvas c, RecipeArgs a)
    {
        var frame = a.Colour(0, "#FFB38A");
        var star = a.Colour(1, "#FFE27A");
        float w = c.Width, h = c.Height, band = MathF.Min(w, h) * 0.06f;
        // Filling an outline and not a rectangle is what keeps the middle open for whatever is put
        // behind. The band is 6% of the shorter side, so 24 pixels at 500 by 400.
        var ring = new OutlineShape<RoundedRectShape>(new RoundedRectShape(new Rect(band, band, w - 2 * band, h - 2 * band), band * 1.6f), band);
        c.DrawWithShadow(x => x.Fill(ring, Paint.Linear(new Vector2(0, h), Vector2.Zero, Lighter(frame, 0.3f), Darker(frame, 0.1f))), new Vector2(0, -band * 0.2f), band * 0.3f, DropShadow);
        // Follows the same rectangle and radius as the ring, so this thin white line runs along
        // the frame; alter both together.
        c.Stroke(new RoundedRectShape(new Rect(band, band, w - 2 * band, h - 2 * band), band * 1.6f), band * 0.18f, Color.White.WithAlpha(0.8f));
        // The stars sit on the square corners of that rectangle, and so cover the places where the
        // rounded frame turns inside them.
        foreach (var p in new Vector2[] { new(band, band), new(w - band, band), new(band, h - band), new(w - band, h - band) })
            c.FillStar(p, band * 0.9f, band * 0.42f, 5, star, band * 0.12f);
    }

    /// <summary>A glossy pill button; the label may put a "pause", "play", "check" or "gear" sign on it. Colours: top, bottom.</summary>
    private static void Button(PixelCanvas c, RecipeArgs a)
    {
        var top = a.Colour(0, "#FFB347");
        var bottom = a.Colour(1, "#FF7A2F");
        // All measures come from the height alone, so a wider button keeps the same ends, lip and
        // sign and only its middle grows.
        float w = c.Width, h = c.Height, r = h * 0.42f;
        var face = new RoundedRectShape(new Rect(h * 0.06f, h * 0.14f, w - h * 0.12f, h * 0.8f), r);
        // A darker copy of the face lies 0.06h lower. The face is painted over it, and the strip
        // left visible underneath looks like the button's thickness.
        c.DrawWithShadow(x => x.Fill(new RoundedRectShape(new Rect(h * 0.06f, h * 0.08f, w - h * 0.12f, h * 0.8f), r), Darker(bottom, 0.2f)),
            new Vector2(0, -h * 0.03f), h * 0.04f, DropShadow);
        c.Fill(face, Paint.Linear(new Vector2(0, h * 0.94f), new Vector2(0, h * 0.14f), top, bottom));
        // The gloss goes on before the sign here, so the sign stays plain white.
        c.Highlight(face, 0.4f);
        // The sign is centred on the face and not on the canvas: 0.14h plus half of 0.8h is 0.54h.
        // The length k = 0.2h is the unit for every sign.
        var m = new Vector2(w / 2f, h * 0.54f);
        float k = h * 0.2f;
        // Without a matching label the button stays blank, ready for text or for a picture of its
        // own.
        switch (a.Label)
        {
            case "pause":
                // The bars span -0.9k to -0.3k and 0.3k to 0.9k, so they are as wide as the gap
                // between them and balanced about m.
                c.FillRoundedRect(new Rect(m.X - k * 0.9f, m.Y - k, k * 0.6f, k * 2), k * 0.2f, Color.White);
                c.FillRoundedRect(new Rect(m.X + k * 0.3f, m.Y - k, k * 0.6f, k * 2), k * 0.2f, Color.White);
                break;
            case "play":
                // The triangle reaches k to the right but only 0.6k to the left, which puts its
                // centre of area close to m; equal reach would make it look shifted to the left.
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape([m + new Vector2(-k * 0.6f, -k), m + new Vector2(k, 0), m + new Vector2(-k * 0.6f, k)]), k * 0.15f), Color.White);
                break;
            case "check":
                c.DrawPolyline([m + new Vector2(-k, 0), m + new Vector2(-k * 0.2f, -k * 0.8f), m + new Vector2(k * 1.1f, k * 0.7f)], k * 0.45f, Color.White);
                break;
            case "gear":
                for (int i = 0; i < 8; i++)
                {
                    float t = i * MathF.PI / 4;
                    var dir = new Vector2(MathF.Cos(t), MathF.Sin(t));
                    c.DrawLine(m + dir * k * 0.6f, m + dir * k * 1.15f, k * 0.42f, Color.White);
                }
                // Comes after the teeth, which begin at 0.6k, so the ring at 0.62k covers their
                // inner ends.
                c.StrokeCircle(m, k * 0.62f, k * 0.34f, Color.White);
                break;
        }
    }

    /// <summary>
    /// A round glossy badge with a sign: "bomb", "bombline", "line", "plus", "heart", "heartoff", "coin", "star", "lock", "palette", "brush",
    /// "count", "ribbon", "hammer" (one to three heads: "hammer", "hammer2", "hammer3"), "close", "add2", "add3", "shuffle"
    /// (two turning arrows), "bubble" (the disc alone), "arrow" (pointing down), "stage1" to "stage3", "glass", "clock"
    /// (a time limit), "infinite" (the sign ∞), "check", "question", "up", "down", "minus", "map" (a folded map with a
    /// pin), "play" (a video's play sign), "video" (a screen with a play sign and a coin), "bell", "tasks" (a clipboard
    /// with ticked lines), "mail" (an envelope with a heart seal), "gift" (a wrapped box with a bow), "card" (a gold
    /// card with a crown), "podium" (three steps under a star), "wheel" (a prize wheel with its pointer), "bubbles".
    /// Colours: disc.
    /// </summary>
    private static void Badge(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 100, 100);
        var disc = a.Colour(0, "#4B9BFF");
        var shape = new CircleShape(s.P(50, 50), s.L(42));
        c.DrawWithShadow(x => x.Fill(shape, Paint.Linear(s.P(0, 92), s.P(0, 8), Lighter(disc, 0.3f), Darker(disc, 0.18f))), new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        c.StrokeCircle(s.P(50, 50), s.L(40), s.L(4), Color.White.WithAlpha(0.9f));
        var white = Color.White;
        // Every case paints between the rim above and the highlight after the switch. Labels with
        // no case fall to the default star, so a misspelt label shows a star and raises no error.
        switch (a.Label)
        {
            case "bomb":
                c.FillCircle(s.P(46, 44), s.L(20), Color.FromHex("#3B3550"));
                // The fuse starts at 90 degrees and sweeps 90 more, from (62, 76) above down to
                // (50, 64) on the bomb's edge; the spark sits on its upper end.
                c.DrawArc(s.P(62, 64), s.L(12), s.L(4), 90, 90, Color.FromHex("#C98A5A"));
                c.FillStar(s.P(62, 78), s.L(9), s.L(4), 6, Color.FromHex("#FFD166"));
                c.FillCircle(s.P(40, 50), s.L(5), white.WithAlpha(0.7f));
                break;
            case "bombline":
                c.FillCircle(s.P(40, 42), s.L(16), Color.FromHex("#3B3550"));
                c.FillStar(s.P(52, 60), s.L(7), s.L(3), 6, Color.FromHex("#FFD166"));
                c.FillCircle(s.P(35, 47), s.L(4), white.WithAlpha(0.7f));
                // One arrow points right and the other down. Each is a bar with a triangle whose
                // base overlaps the bar.
                c.Fill(new RoundedRectShape(s.R(58, 60, 24, 9), s.L(4)), white);
                c.FillPolygon(s.Poly(88, 64, 78, 56, 78, 72), white);
                c.Fill(new RoundedRectShape(s.R(64, 22, 9, 30), s.L(4)), white);
                c.FillPolygon(s.Poly(68, 16, 60, 26, 76, 26), white);
                break;
            case "hammer" or "hammer2" or "hammer3":
                c.DrawLine(s.P(34, 24), s.P(58, 58), s.L(8), Color.FromHex("#C98A5A"));
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(44, 62, 62, 44, 76, 58, 58, 76)), s.L(4)), white);
                // All three labels show the same hammer, and the level is told by sparkles: none
                // for "hammer", one for "hammer2", two for "hammer3".
                if (a.Label != "hammer") c.FillStar(s.P(26, 72), s.L(9), s.L(4), 4, Color.FromHex("#FFE27A"));
                if (a.Label == "hammer3") c.FillStar(s.P(78, 28), s.L(8), s.L(3.5f), 4, Color.FromHex("#FFE27A"));
                break;
            case "shuffle":
                c.DrawArc(s.P(50, 50), s.L(22), s.L(7), 20, 140, white);
                c.FillPolygon(s.Poly(22, 60, 14, 44, 32, 46), white);
                // The second arrow is the first turned half way round the centre: the start angle
                // grows by 180 and each point (x, y) becomes (100 - x, 100 - y).
                c.DrawArc(s.P(50, 50), s.L(22), s.L(7), 200, 140, white);
                c.FillPolygon(s.Poly(78, 40, 86, 56, 68, 54), white);
                break;
            // Empty on purpose of the label: without this case the default would put a star on the
            // disc.
            case "bubble":
                break;
            case "arrow":
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(30, 62, 70, 62, 50, 28)), s.L(5)), white);
                c.FillRoundedRect(s.R(42, 58, 16, 18), s.L(4), white);
                break;
            case "stage1" or "stage2" or "stage3":
                c.FillStar(s.P(50, 50), s.L(34), s.L(24), 8, white.WithAlpha(0.35f));
                // A 1 is drawn here as a plain bar, because Digit knows only 3 and 2 and would
                // draw a 2 for it. The last character of the label is the number.
                if (a.Label[^1] == '1') c.FillRoundedRect(s.R(45, 32, 10, 38), s.L(5), white);
                else Digit(c, s, a.Label[^1], s.P(50, 50), white);
                break;
            case "glass":
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(28, 70, 72, 70, 50, 46)), s.L(3)), white.WithAlpha(0.9f));
                c.FillPolygon(s.Poly(36, 66, 64, 66, 50, 50), Color.FromHex("#FF8FB1"));
                c.DrawLine(s.P(50, 46), s.P(50, 26), s.L(5), white);
                c.FillRoundedRect(s.R(36, 20, 28, 7), s.L(3), white);
                c.FillCircle(s.P(64, 74), s.L(5), Color.FromHex("#FFD166"));
                break;
            case "clock":
                c.FillCircle(s.P(50, 50), s.L(25), white);
                c.StrokeCircle(s.P(50, 50), s.L(25), s.L(4), Darker(disc, 0.25f));
                c.DrawLine(s.P(50, 50), s.P(50, 66), s.L(5), Darker(disc, 0.35f));
                c.DrawLine(s.P(50, 50), s.P(61, 44), s.L(5), Darker(disc, 0.35f));
                c.FillCircle(s.P(50, 50), s.L(4), Darker(disc, 0.35f));
                break;
            case "play":
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(40, 30, 40, 70, 72, 50)), s.L(4)), white);
                break;
            case "video":
                c.FillRoundedRect(s.R(20, 34, 54, 40), s.L(9), white);
                c.FillPolygon(s.Poly(40, 44, 40, 64, 58, 54), Darker(disc, 0.1f));
                // The coin comes after the screen and overlaps its lower right corner.
                c.FillCircle(s.P(70, 32), s.L(15), Paint.Radial(s.P(66, 37), s.L(17), Color.FromHex("#FFF1A8"), Color.FromHex("#FFC02E")));
                c.StrokeCircle(s.P(70, 32), s.L(15), s.L(2.5f), Color.FromHex("#E09A1A"));
                c.FillStar(s.P(70, 32), s.L(7), s.L(3.5f), 5, Color.FromHex("#E09A1A"), s.L(1));
                break;
            case "infinite":
                // The centres are 28 apart and each ring has radius 13 with a thick stroke, so the
                // two touch in the middle and read as one looped sign.
                c.StrokeCircle(s.P(36, 50), s.L(13), s.L(7), white);
                c.StrokeCircle(s.P(64, 50), s.L(13), s.L(7), white);
                break;
            case "close":
                c.DrawLine(s.P(34, 34), s.P(66, 66), s.L(10), white);
                c.DrawLine(s.P(34, 66), s.P(66, 34), s.L(10), white);
                break;
            case "check":
                c.DrawPolyline(s.Poly(30, 50, 45, 35, 72, 64), s.L(9), white);
                break;
            case "question":
                // The hook runs from -60 degrees through the top to 180. Its lower end lies at
                // about (56, 52), where the stem on the next line takes over.
                c.DrawArc(s.P(50, 62), s.L(12), s.L(7), -60, 240, white);
                c.DrawLine(s.P(56, 52), s.P(50, 42), s.L(7), white);
                c.FillCircle(s.P(50, 28), s.L(5), white);
                break;
            case "up" or "down":
                // The "down" points are the "up" points mirrored about y = 50: 42 becomes 58 and
                // 68 becomes 32.
                var tip = a.Label == "up" ? s.Poly(30, 42, 70, 42, 50, 68) : s.Poly(30, 58, 70, 58, 50, 32);
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(tip), s.L(4)), white);
                break;
            case "minus":
                c.FillRoundedRect(s.R(26, 44, 48, 12), s.L(6), white);
                break;
            case "bell":
                c.Fill(new PolygonShape(s.Poly(30, 36, 70, 36, 64, 48, 62, 66, 50, 76, 38, 66, 36, 48)), white);
                c.FillRoundedRect(s.R(26, 32, 48, 8), s.L(4), white);
                c.FillCircle(s.P(50, 26), s.L(6), white);
                c.FillCircle(s.P(50, 78), s.L(4), white);
                break;
            case "map":
                // Three panels slope in turn, up, down and up, with 2 units between them where the
                // disc shows as a crease. The middle one is fainter, like paper turned away from
                // the light.
                c.FillPolygon(s.Poly(24, 30, 40, 38, 40, 74, 24, 66), white);
                c.FillPolygon(s.Poly(42, 38, 58, 30, 58, 66, 42, 74), white.WithAlpha(0.8f));
                c.FillPolygon(s.Poly(60, 30, 76, 38, 76, 74, 60, 66), white);
                c.FillCircle(s.P(52, 62), s.L(8), Color.FromHex("#F0454A"));
                c.FillPolygon(s.Poly(46, 60, 58, 60, 52, 46), Color.FromHex("#F0454A"));
                c.FillCircle(s.P(52, 62), s.L(3), white);
                break;
            case "add2" or "add3":
                // The small plus is centred at (34, 50), where its two bars cross, level with the
                // digit at 64.
                c.FillRoundedRect(s.R(22, 46, 24, 8), s.L(4), white);
                c.FillRoundedRect(s.R(30, 38, 8, 24), s.L(4), white);
                Digit(c, s, a.Label[^1], s.P(64, 50), white);
                break;
            case "line":
                c.Fill(new RoundedRectShape(s.R(22, 42, 56, 16), s.L(8)), white);
                c.FillPolygon(s.Poly(14, 50, 28, 36, 28, 64), white);
                c.FillPolygon(s.Poly(86, 50, 72, 36, 72, 64), white);
                break;
            case "plus":
            case "count":
                c.FillRoundedRect(s.R(44, 26, 12, 48), s.L(6), white);
                c.FillRoundedRect(s.R(26, 44, 48, 12), s.L(6), white);
                break;
            case "heart":
            case "heartoff":
                // The lost heart differs in two ways, its grey colour and the slash added below.
                c.FillHeart(s.P(50, 48), s.L(46), a.Label == "heart" ? Color.FromHex("#FF5A7A") : Color.FromHex("#B8B0C8"));
                c.FillEllipse(s.P(38, 58), new Vector2(s.L(7), s.L(4)), white.WithAlpha(0.7f));
                if (a.Label == "heartoff") c.DrawLine(s.P(28, 28), s.P(72, 72), s.L(6), white);
                break;
            case "coin":
                c.FillCircle(s.P(50, 50), s.L(26), Paint.Radial(s.P(42, 60), s.L(30), Color.FromHex("#FFF1A8"), Color.FromHex("#FFC02E")));
                c.StrokeCircle(s.P(50, 50), s.L(20), s.L(3), Color.FromHex("#E09A1A"));
                c.FillStar(s.P(50, 49), s.L(12), s.L(6), 5, Color.FromHex("#E09A1A"), s.L(2));
                break;
            case "lock":
                c.DrawArc(s.P(50, 54), s.L(14), s.L(7), 0, 180, white);
                // The body reaches 56 and is painted over the shackle, whose ends stop at 54, so
                // the two join.
                c.FillRoundedRect(s.R(30, 24, 40, 32), s.L(8), white);
                c.FillCircle(s.P(50, 42), s.L(5), disc);
                break;
            case "palette":
                c.Fill(new EllipseShape(s.P(50, 50), new Vector2(s.L(28), s.L(23))), white);
                c.FillCircle(s.P(62, 40), s.L(6), disc);
                foreach (var (px, py, col) in new[] { (36f, 56f, "#FF5A7A"), (50f, 64f, "#FFD166"), (64f, 58f, "#4FC3F7"), (38f, 40f, "#7ED957") })
                    c.FillCircle(s.P(px, py), s.L(5), Color.FromHex(col));
                break;
            case "brush":
                c.DrawLine(s.P(30, 72), s.P(56, 46), s.L(8), Color.FromHex("#C98A5A"));
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(54, 48, 62, 40, 76, 28, 64, 54)), s.L(3)), white);
                c.FillCircle(s.P(70, 30), s.L(6), Color.FromHex("#FF7BA5"));
                break;
            case "tasks":
                c.FillRoundedRect(s.R(27, 17, 46, 62), s.L(7), white);
                c.FillRoundedRect(s.R(39, 72, 22, 12), s.L(5), Darker(disc, 0.3f));
                // The values are the middle heights of three rows, 15 apart. Tick and line are
                // both placed relative to y, so a row can be moved by its number alone.
                foreach (float y in (ReadOnlySpan<float>)[59, 44, 29])
                {
                    c.DrawPolyline(s.Poly(33, y, 37, y - 4, 44, y + 4), s.L(3.5f), Color.FromHex("#45B865"));
                    c.FillRoundedRect(s.R(48, y - 3, 19, 6), s.L(3), Lighter(disc, 0.1f).WithAlpha(0.75f));
                }
                break;
            case "mail":
                c.FillRoundedRect(s.R(20, 28, 60, 42), s.L(7), white);
                c.DrawPolyline(s.Poly(23, 66, 50, 45, 77, 66), s.L(4), Darker(disc, 0.15f));
                c.DrawLine(s.P(23, 32), s.P(40, 50), s.L(3), Lighter(disc, 0.2f));
                c.DrawLine(s.P(77, 32), s.P(60, 50), s.L(3), Lighter(disc, 0.2f));
                // The seal is painted last because it covers the point of the flap at (50, 45).
                c.FillHeart(s.P(50, 46), s.L(16), Color.FromHex("#FF5A7A"));
                break;
            case "gift":
                c.FillRoundedRect(s.R(26, 20, 48, 38), s.L(5), white);
                c.FillRoundedRect(s.R(21, 54, 58, 14), s.L(5), Lighter(disc, 0.6f));
                c.FillRoundedRect(s.R(45, 20, 10, 48), s.L(2), Color.FromHex("#FF5A7A"));
                c.Fill(new EllipseShape(s.P(40, 74), new Vector2(s.L(10), s.L(7))), Color.FromHex("#FF5A7A"));
                c.Fill(new EllipseShape(s.P(60, 74), new Vector2(s.L(10), s.L(7))), Color.FromHex("#FF5A7A"));
                c.FillCircle(s.P(50, 71), s.L(5), Color.FromHex("#E03E62"));
                break;
            case "card":
                c.FillRoundedRect(s.R(19, 27, 62, 46), s.L(8), Paint.Linear(s.P(0, 73), s.P(0, 27), Color.FromHex("#FFF1A8"), Color.FromHex("#FFC02E")));
                c.StrokeRoundedRect(s.R(19, 27, 62, 46), s.L(8), s.L(2.5f), Color.FromHex("#E09A1A"));
                c.FillPolygon(s.Poly(33, 38, 33, 58, 41, 50, 50, 63, 59, 50, 67, 58, 67, 38), Color.FromHex("#FF7A2F"));
                c.FillCircle(s.P(50, 47), s.L(3.5f), white);
                break;
            case "podium":
                // Neighbouring steps overlap by one unit (41 over 40, 60 over 59) so that no
                // sliver of disc shows between them.
                c.FillRoundedRect(s.R(22, 20, 19, 24), s.L(3), white.WithAlpha(0.85f));
                c.FillRoundedRect(s.R(40, 20, 20, 36), s.L(3), white);
                c.FillRoundedRect(s.R(59, 20, 19, 17), s.L(3), white.WithAlpha(0.85f));
                c.FillStar(s.P(50, 71), s.L(14), s.L(6.5f), 5, Color.FromHex("#FFE27A"), s.L(1.5f));
                break;
            case "wheel":
            {
                string[] colours = ["#FF5A7A", "#FFD166", "#4FC3F7", "#7ED957"];
                var mid = s.P(50, 48);
                for (int i = 0; i < 8; i++)
                {
                    // Each wedge is a fan of seven points: the hub, then six rim points 9 degrees
                    // apart. A wedge ends at the angle where the next begins, and with four
                    // colours for eight wedges, opposite ones match.
                    float a0 = i * MathF.PI / 4, a1 = a0 + MathF.PI / 4;
                    var wedge = new Vector2[7];
                    wedge[0] = mid;
                    for (int k = 0; k <= 5; k++)
                    {
                        float t = a0 + (a1 - a0) * k / 5;
                        wedge[k + 1] = mid + new Vector2(MathF.Cos(t), MathF.Sin(t)) * s.L(27);
                    }
                    c.FillPolygon(wedge, Color.FromHex(colours[i % 4]));
                }
                // The white rim covers the short straight edges of the wedges.
                c.StrokeCircle(mid, s.L(27), s.L(3.5f), white);
                c.FillCircle(mid, s.L(6), white);
                // The tip reaches down to 70, inside the wheel's upper edge at 48 + 27 = 75, so
                // the pointer must be painted after the wheel.
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(43, 84, 57, 84, 50, 70)), s.L(1.5f)), Color.FromHex("#E03E62"));
                break;
            }
            case "bubbles":
                foreach (var (px, py, r) in new[] { (42f, 44f, 17f), (64f, 60f, 11f), (62f, 32f, 8f) })
                {
                    c.FillCircle(s.P(px, py), s.L(r), white.WithAlpha(0.3f));
                    c.StrokeCircle(s.P(px, py), s.L(r), s.L(3), white);
                    // The glint's offset and size are fractions of r, so it stays at the upper
                    // left of a bubble of any size.
                    c.FillEllipse(s.P(px - r * 0.35f, py + r * 0.35f), new Vector2(s.L(r * 0.3f), s.L(r * 0.2f)), white);
                }
                break;
            case "ribbon":
                // The tails come first and the medal then covers their upper ends.
                c.FillPolygon(s.Poly(36, 18, 44, 40, 50, 36, 56, 40, 64, 18, 50, 26), white);
                c.FillCircle(s.P(50, 56), s.L(20), Color.FromHex("#FFD166"));
                c.FillStar(s.P(50, 56), s.L(12), s.L(6), 5, white, s.L(2));
                break;
            default:
                c.FillStar(s.P(50, 49), s.L(26), s.L(12), 5, Color.FromHex("#FFE27A"), s.L(3));
                break;
        }
        c.Highlight(shape, 0.35f);
    }

    /// <summary>
    /// The pieces of a speech-bubble tooltip that a layout stretches and joins: "band" (the middle, plain along its
    /// width so it stretches cleanly), "left" and "right" (its rounded ends) and "tail" (the point under it).
    /// Colours: fill, rim.
    /// </summary>
    private static void Tooltip(PixelCanvas c, RecipeArgs a)
    {
        var fill = a.Colour(0, "#FFF6E6");
        var rim = a.Colour(1, "#FFB38A");
        // The rim thickness t is 6% of the height, at least 3. All the vertical measures below
        // depend on h alone, so the band and its ends line up only when they are drawn at the same
        // height.
        float w = c.Width, h = c.Height, t = MathF.Max(3, h * 0.06f);
        var body = Paint.Linear(new Vector2(0, h), Vector2.Zero, Lighter(fill, 0.3f), fill);
        switch (a.Label)
        {
            case "band":
                // Rim and fill run the full width with no edge at the sides, so neighbouring
                // pieces join without a line. With h = 100, t is 6: the rim spans 3.6 to 94 and
                // the fill 9.6 to 88, which leaves a border of 6 above and below.
                c.Fill(new RoundedRectShape(new Rect(0, t * 0.6f, w, h - t * 1.6f), 0), rim);
                c.Fill(new RoundedRectShape(new Rect(0, t * 1.6f, w, h - t * 3.6f), 0), body);
                break;
            case "left" or "right":
                // A half pill: the round end of a band of the same height, its flat side against the band.
                bool left = a.Label == "left";
                // The ellipse is centred on the side that touches the band, the right edge for
                // "left" and x = 0 for "right", so half of it falls outside the canvas and is
                // clipped. With h = 100, r is 45.2 and the centre 48.8, which gives 3.6 to 94
                // again, the band's own rim.
                float r = (h - t * 1.6f) / 2f, cx = left ? w : 0;
                var clip = new RoundedRectShape(new Rect(0, 0, w, h), 0);
                c.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(new EllipseShape(new Vector2(cx, t * 0.6f + r), new Vector2(w, r)), clip), rim);
                // Taking t off both radii keeps the border as thick as the band's where the two
                // pieces meet.
                c.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(new EllipseShape(new Vector2(cx, t * 0.6f + r), new Vector2(w - t, r - t)), clip), body);
                break;
            default:
                c.FillPolygon([new Vector2(w * 0.1f, h), new Vector2(w * 0.9f, h), new Vector2(w * 0.5f, t)], rim);
                // The fill goes 1 pixel past the upper edge and is inset only along the slopes, so
                // no rim line crosses the joint with the bubble. It uses the plain fill colour,
                // the one the band's gradient ends on at the bottom.
                c.FillPolygon([new Vector2(w * 0.1f + t * 1.6f, h + 1), new Vector2(w * 0.9f - t * 1.6f, h + 1), new Vector2(w * 0.5f, t * 2.8f)], fill);
                break;
        }
    }

    /// <summary>A stroked digit 2 or 3 about 36 units tall, centred on <paramref name="m"/>.</summary>
    private static void Digit(PixelCanvas c, Space s, char digit, Vector2 m, Color colour)
    {
        // Only lengths are taken from s, since m is already a canvas point.
        float r = s.L(9), w = s.L(6.5f);
        var top = m + new Vector2(0, r);
        // The 3 is two arcs, centred r above and r below m. The upper one starts at -90 degrees
        // and the lower one ends at -150 + 240 = 90, and both of these points are m itself, so the
        // strokes meet in the middle.
        if (digit == '3')
        {
            c.DrawArc(top, r, w, -90, 240, colour);
            c.DrawArc(m - new Vector2(0, r), r, w, -150, 240, colour);
            return;
        }
        // Any character other than '3' is drawn as a 2, so callers must handle other digits
        // themselves.
        c.DrawArc(top, r, w, -20, 190, colour);
        // The point where the arc starts, at -20 degrees, worked out by hand so the slanted stroke
        // leaves from exactly there. Changing the arc's start angle means changing both uses of
        // -20 here.
        var turn = top + new Vector2(r * MathF.Cos(-20 * MathF.PI / 180), r * MathF.Sin(-20 * MathF.PI / 180));
        c.DrawPolyline([turn, m + new Vector2(-r, -2 * r), m + new Vector2(r * 1.1f, -2 * r)], w, colour);
    }

    /// <summary>A treasure chest, "closed" or "open". Colours: wood, trim.</summary>
    private static void Chest(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 128, 112);
        var wood = a.Colour(0, "#C77D4A");
        var trim = a.Colour(1, "#FFCC3D");
        bool open = a.Label == "open";
        // The glow is painted before the chest, so it shows only around it.
        if (open) c.FillCircle(s.P(64, 64), s.L(48), new Color(1f, 0.9f, 0.5f, 0.35f));
        Shadowed(c, s, x =>
        {
            var body = s.R(14, 10, 100, 56);
            x.Fill(new RoundedRectShape(body, s.L(10)), Lit(body, wood));
            if (open)
            {
                x.Fill(new RoundedRectShape(s.R(18, 60, 92, 14), s.L(6)), Color.FromHex("#5A3A2E"));
                // The coins go between the dark inside and the raised lid: they cover the first,
                // and the lid, from 76 up, then cuts off their tops.
                foreach (var (px, py) in new[] { (40f, 70f), (64f, 74f), (88f, 70f) }) x.FillCircle(s.P(px, py), s.L(10), Paint.Radial(s.P(px - 3, py + 3), s.L(12), Color.FromHex("#FFF1A8"), trim));
                x.Fill(new RoundedRectShape(s.R(14, 76, 100, 30), s.L(12)), Lit(s.R(14, 76, 100, 30), Darker(wood, 0.1f)));
            }
            else x.Fill(new RoundedRectShape(s.R(14, 56, 100, 40), s.L(18)), Lit(s.R(14, 56, 100, 40), Lighter(wood, 0.08f)));
            // The straps start at 10 and end with the wood: 10 + 56 = 66 is the body's upper edge
            // when open, 10 + 86 = 96 the closed lid's.
            foreach (float bx in new[] { 30f, 90f }) x.FillRoundedRect(s.R(bx, 10, 10, open ? 56 : 86), s.L(3), trim);
            x.FillRoundedRect(s.R(56, 44, 16, 20), s.L(4), trim);
        }, 4, 5);
        c.FillCircle(s.P(64, 52), s.L(3), Darker(wood, 0.4f));
    }

    /// <summary>A soap bubble holding a gift box. Colours: gift, ribbon.</summary>
    private static void Bubble(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 120, 120);
        var gift = a.Colour(0, "#FF7BA5");
        var ribbon = a.Colour(1, "#FFE27A");
        // The three stops make the film almost clear in the middle and densest at the edge, with
        // alpha going from 0.1 to 0.3 to 0.7, which is what makes a flat circle look hollow.
        c.FillCircle(s.P(60, 60), s.L(54), Paint.Radial(s.P(60, 60), s.L(54), new GradientStop(0, new Color(0.8f, 0.95f, 1, 0.1f)), new GradientStop(0.8f, new Color(0.75f, 0.9f, 1, 0.3f)), new GradientStop(1, new Color(0.7f, 0.85f, 1, 0.7f))));
        Shadowed(c, s, x =>
        {
            x.Fill(new RoundedRectShape(s.R(36, 30, 48, 40), s.L(6)), Lit(s.R(36, 30, 48, 40), gift));
            x.Fill(new RoundedRectShape(s.R(32, 64, 56, 14), s.L(5)), Lit(s.R(32, 64, 56, 14), Lighter(gift, 0.1f)));
            // One strip from 30 to 78 crosses both box and lid, so it follows them.
            x.FillRoundedRect(s.R(56, 30, 8, 48), s.L(2), ribbon);
            x.Fill(new EllipseShape(s.P(52, 82), new Vector2(s.L(8), s.L(6))), ribbon);
            x.Fill(new EllipseShape(s.P(68, 82), new Vector2(s.L(8), s.L(6))), ribbon);
        }, 2, 3);
        // Covers 110 to 170 degrees, the upper left of the bubble, and comes after the gift so the
        // reflection lies in front of it.
        c.DrawArc(s.P(60, 60), s.L(44), s.L(5), 110, 60, Color.White.WithAlpha(0.75f));
        c.FillCircle(s.P(86, 86), s.L(5), Color.White.WithAlpha(0.8f));
    }

    /// <summary>A red packet with a gold coin. Colours: paper, coin.</summary>
    private static void RedPacket(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 96, 128);
        var paper = a.Colour(0, "#F0454A");
        var coin = a.Colour(1, "#FFCC3D");
        Shadowed(c, s, x =>
        {
            var body = s.R(10, 8, 76, 112);
            x.Fill(new RoundedRectShape(body, s.L(12)), Lit(body, paper));
            // The flap is an ellipse wider and taller than the packet, cut to the same rounded
            // body so that it follows the corners; a changed corner radius must be changed in both
            // places.
            x.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(new EllipseShape(s.P(48, 100), new Vector2(s.L(46), s.L(30))), new RoundedRectShape(body, s.L(12))), Darker(paper, 0.12f));
            // The coin, from 56 to 88, covers the lowest point of the flap at 70, like a seal
            // holding it shut.
            x.FillCircle(s.P(48, 72), s.L(16), Paint.Radial(s.P(44, 76), s.L(18), Lighter(coin, 0.5f), coin));
            x.FillStar(s.P(48, 72), s.L(8), s.L(4), 5, Darker(coin, 0.2f), s.L(1));
        }, 4, 5);
        c.Highlight(new RoundedRectShape(s.R(10, 8, 76, 112), s.L(12)), 0.2f);
    }
}
