/*
 * Paints the pictures of the covers and obstacles from shapes and gradients onto a PixelCanvas.
 * ObstacleLooks lists look names, and DrawObstacle picks the drawing method for one name, first by
 * exact match and then by a prefix with a stage number. The drawing methods think in a design box
 * of 100 by 100 units with y pointing up, which Space converts to the canvas. Later fills cover
 * earlier ones, so the order of calls inside a method is part of the picture. The two small
 * structs at the end shift or turn a shape by changing the point at which its distance is asked.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The looks of the covers and obstacles, one per material: lock and honey over a piece (the piece stays plain to
// see), ice, honey eggs, iron, the owl, balloons, caps, foam, key, jar, chain boxes, vine boxes and their vine, the
// A-to-B ends and the magic boxes. Every life stage differs in shape, not only in hue, so it reads in greyscale.
public static partial class JewelArt
{
    /// <summary>Every look name of the covers and obstacles, in bake order.</summary>
    public static IEnumerable<string> ObstacleLooks()
    {
        yield return "lock";
        for (int i = 1; i <= 3; i++) yield return "honey" + i;
        for (int i = 1; i <= 5; i++) yield return "Ice" + i;
        for (int i = 1; i <= 3; i++) yield return "honey_egg" + i;
        foreach (var name in (string[])["Iron", "Owl", "Foam", "key", "Guanzi1", "ChainBox_B_Line", "A_To_B_Satrt", "A_To_B_End", "MagicBox1", "MagicBox2", "JewelStar", "Mouse", "Gold"])
            yield return name;
        // Counts from 0, unlike the numbered names around it, which start at 1; this fits the
        // colour range 0 to 7 that BalloonLook takes.
        for (int i = 0; i < 8; i++) yield return "qiqiu" + i;
        for (int i = 1; i <= 3; i++) yield return "Pinggai" + i;
        // Thirty names stand for six colours of five lives each, in the order colour 0 life 1 to
        // 5, then colour 1, and so on. DrawObstacle splits the number again by the same 5, so both
        // places must change together.
        for (int i = 1; i <= 30; i++) yield return "ChainBox" + i;
        for (int i = 1; i <= 3; i++) yield return "ChainBox_B" + i;
    }

    /// <summary>
    /// Draws one look by its name, matching upper and lower case exactly in the switch. A name that
    /// no branch here knows leaves the canvas as it was, without an error.
    /// </summary>
    private static void DrawObstacle(PixelCanvas c, Space s, string name)
    {
        // Fixed names return straight from the switch, so only names that carry a stage number
        // reach the prefix tests below it.
        switch (name)
        {
            case "lock": Lock(c, s); return;
            case "Iron": Iron(c, s); return;
            case "Owl": Owl(c, s); return;
            case "Foam": Foam(c, s); return;
            case "key": KeyLook(c, s); return;
            case "Guanzi1": Jar(c, s); return;
            case "ChainBox_B_Line": VineLink(c, s); return;
            case "A_To_B_End": ParcelEnd(c, s); return;
            case "MagicBox1": MagicBox(c, s, Color.FromHex("#8E5BFF"), Color.FromHex("#FFD23F")); return;
            case "MagicBox2": MagicBox(c, s, Color.FromHex("#FF8A2E"), Color.FromHex("#6FE3FF")); return;
            case "JewelStar": GoldStar(c, s); return;
            case "Mouse": Mouse(c, s); return;
            // A fall item without its figure (a long map's): the chick the figure shows, as large.
            case "Gold": JewelEffectArt.Chick(c, new Space(c, 165, 165)); return;
        }
        // Stage gives null unless the whole rest of the name is a number in range, which keeps
        // overlapping prefixes apart: "honey_egg2" tested against "honey" leaves "_egg2", which is
        // no number. The chain box number is split into colour and life: 7 gives (7 - 1) / 5 = 1
        // and (7 - 1) % 5 + 1 = 2, while 30 gives colour 5 and life 5. The range check also
        // protects the drawing methods that index arrays by stage.
        if (Stage(name, "honey_egg", 3) is { } egg) HoneyEgg(c, s, egg);
        else if (Stage(name, "honey", 3) is { } honey) Honey(c, s, honey);
        else if (Stage(name, "Ice", 5) is { } ice) Ice(c, s, ice);
        else if (Stage(name, "Pinggai", 3) is { } cap) Cap(c, s, cap);
        else if (Stage(name, "ChainBox_B", 3) is { } vines) VineBox(c, s, vines);
        else if (Stage(name, "ChainBox", 30) is { } entry) ChainBox(c, s, (entry - 1) / 5, (entry - 1) % 5 + 1);
    }

    /// <summary>The number after <paramref name="prefix"/>, 1 to <paramref name="last"/>; none for another name.</summary>
    private static int? Stage(string name, string prefix, int last) =>
        name.StartsWith(prefix) && int.TryParse(name[prefix.Length..], out int n) && n >= 1 && n <= last ? n : null;

    /// <summary>
    /// The light and dark ends of the chain gradient, shared by the lock and the chain boxes so
    /// that their chains match.
    /// </summary>
    private static readonly Color Steel = Color.FromHex("#C9D2E3"), SteelDark = Color.FromHex("#5E6982");

    // ---- covers: drawn over the piece under them ----

    /// <summary>
    /// A lock: two chains crossed over the cell and a padlock where they meet at the bottom; the chains run along
    /// the diagonals, so the piece shows between them.
    /// </summary>
    private static void Lock(PixelCanvas c, Space s)
    {
        // The whole lock is painted through the canvas passed to the callback, so chains and
        // padlock cast their shadow together; the negative y offset puts it below them.
        c.DrawWithShadow(x =>
        {
            // The two chains mirror each other about x = 50 and cross at (50, 52). The padlock is
            // centred at (50, 24), so it hangs below the crossing, between their lower ends.
            Chain(x, s.P(8, 92), s.P(92, 12), 7, Steel, SteelDark);
            Chain(x, s.P(92, 92), s.P(8, 12), 7, Steel, SteelDark);
            var o = s.P(50, 24);
            // The shackle is a half ring whose feet end 8 units above the padlock's centre. The
            // body reaches up to 10 units and is filled afterwards, so it hides the feet and the
            // two parts look joined.
            x.Fill(new ArcShape(o + new Vector2(0, s.L(8)), s.L(10), s.L(5), 0, 180), Paint.Linear(o + new Vector2(0, s.L(20)), o, Color.FromHex("#F4F6FB"), Color.FromHex("#8D97AE")));
            var body = new RoundedRectShape(new Rect(o.X - s.L(15), o.Y - s.L(12), s.L(30), s.L(22)), s.L(6));
            x.Fill(body, Paint.Linear(new Vector2(0, body.Bounds.YMax), new Vector2(0, body.Bounds.Y), Color.FromHex("#FFE27A"), Color.FromHex("#E0921A")));
            x.Stroke(body, s.L(2.2f), Color.FromHex("#9A5A08"));
            x.Highlight(body, 0.5f);
            // A circle and a narrow bar below it in the same brown merge into one keyhole.
            x.FillCircle(o + new Vector2(0, s.L(1)), s.L(3.4f), Color.FromHex("#7A4606"));
            x.FillRoundedRect(new Rect(o.X - s.L(1.4f), o.Y - s.L(7), s.L(2.8f), s.L(7)), s.L(1), Color.FromHex("#7A4606"));
        }, new Vector2(0, -s.L(2.5f)), s.L(2.5f), Shade);
    }

    /// <summary>A chain of oval links from <paramref name="a"/> to <paramref name="b"/>, alternately seen flat and edge-on.</summary>
    private static void Chain(PixelCanvas c, Vector2 a, Vector2 b, int links, Color light, Color dark)
    {
        // The two ends must differ, because the direction is the difference divided by its length.
        // The links share the length evenly: a band of 92 units with 6 links gives a step of about
        // 15.3.
        var d = b - a;
        float len = d.Length();
        var dir = d / len;
        float step = len / links;
        float angle = MathF.Atan2(dir.Y, dir.X);
        // The normal points to the left of the direction of travel and decides which side is lit.
        // A chain drawn from left to right is light on top; swapping its ends would put the light
        // below.
        var normal = new Vector2(-dir.Y, dir.X);
        for (int i = 0; i < links; i++)
        {
            // The half step centres each link in its own share of the length. A flat link reaches
            // 0.68 of a step to either side and an edge-on one 0.66, so neighbours overlap by
            // about a third of a step and the chain has no gaps.
            var at = a + dir * (step * (i + 0.5f));
            bool flat = i % 2 == 0;
            var radii = flat ? new Vector2(step * 0.68f, step * 0.42f) : new Vector2(step * 0.66f, step * 0.13f);
            var link = new Rotated<EllipseShape>(new EllipseShape(at, radii), at, angle);
            var paint = Paint.Linear(at + normal * step * 0.45f, at - normal * step * 0.45f, light, dark);
            // A flat link is only an outline, which leaves its hole open to the picture beneath;
            // an edge-on link is so thin that it is filled solid. The fine dark line that follows
            // separates overlapping links.
            if (flat) c.Fill(new OutlineShape<Rotated<EllipseShape>>(link, step * 0.2f), paint);
            else c.Fill(link, paint);
            c.Fill(new OutlineShape<Rotated<EllipseShape>>(link, step * 0.05f), dark.WithAlpha(0.8f));
        }
    }

    /// <summary>
    /// Honey of life 2, 3 or 4 (stage 1–3): an amber glaze over the cell, clearer at the middle so the piece shows,
    /// thicker and with one more drip and comb cell per stage.
    /// </summary>
    private static void Honey(PixelCanvas c, Space s, int stage)
    {
        var amber = Color.FromHex("#FFB21E");
        var deep = Color.FromHex("#C76B00");
        // Opacity grows with the stage: stage 1 gives 0.58 at the rim and 0.16 in the middle,
        // stage 3 gives 0.84 and 0.36. The drips add up to 0.15 to the rim value, which reaches
        // 0.99 at stage 3, so a fourth stage would pass 1.
        float edge = 0.45f + 0.13f * stage, middle = 0.06f + 0.1f * stage;
        var glaze = new RoundedRectShape(s.R(6, 10, 88, 84), s.L(22));
        c.Fill(glaze, Paint.Radial(s.P(50, 52), s.L(50), new GradientStop(0, amber.WithAlpha(middle)), new GradientStop(0.6f, amber.WithAlpha(middle + 0.08f)), new GradientStop(1, deep.WithAlpha(edge))));
        // The drips are taken in this order, so a higher stage keeps those of the lower one and
        // adds its own: left, then right, then the middle. There are three entries, as many as the
        // stages.
        float[] drips = [30, 70, 50];
        for (int i = 0; i < stage; i++)
        {
            var top = s.P(drips[i], 14);
            // Each further drip is 4 units longer: 8, 12 and 16. The bar starts 4 units above the
            // drip's anchor, which tucks its top into the glaze, and the circle rounds off its
            // lower end.
            float h = 8 + 4 * i;
            c.FillRoundedRect(new Rect(top.X - s.L(4), top.Y - s.L(h), s.L(8), s.L(h + 4)), s.L(4), deep.WithAlpha(edge + 0.1f));
            c.FillCircle(top - new Vector2(0, s.L(h - 1)), s.L(5), deep.WithAlpha(edge + 0.15f));
        }
        c.Stroke(glaze, s.L(2.5f + stage), deep.WithAlpha(0.55f + 0.12f * stage));
        // Comb cells in the top corner: one, two or three.
        (float x, float y)[] comb = [(20, 82), (31, 82), (25.5f, 73)];
        for (int i = 0; i < stage; i++)
        {
            // A hexagon of radius 6.2 measures about 10.7 between opposite flat sides, and the
            // centres lie about 11 and 10.5 apart, so the cells fit together like a comb.
            var hex = PolygonShape.Regular(s.P(comb[i].x, comb[i].y), s.L(6.2f), 6, 30);
            c.Fill(hex, amber.WithAlpha(0.85f));
            c.Stroke(hex, s.L(1.6f), deep);
        }
        c.DrawArc(s.P(50, 52), s.L(36), s.L(3), 60, 50, Color.White.WithAlpha(0.7f));
        c.FillEllipse(s.P(70, 78), new Vector2(s.L(6), s.L(3)), Color.White.WithAlpha(0.75f));
    }

    // ---- obstacles that fill their cell ----

    /// <summary>Ice of life 1–5: a frozen block, bluer and with one more bevelled layer per life, and frost lines.</summary>
    private static void Ice(PixelCanvas c, Space s, int life)
    {
        // Life 1 to 5 becomes a blend of 0 to 1 in quarters; the division by 4f keeps the
        // fractions that a whole-number division would drop. Life 3 gives 0.5, halfway between the
        // pale and the deep blue.
        var light = Color.Lerp(Color.FromHex("#F2FBFF"), Color.FromHex("#9FD8F7"), (life - 1) / 4f);
        var dark = Color.Lerp(Color.FromHex("#A9DDF7"), Color.FromHex("#2E7BC4"), (life - 1) / 4f);
        c.DrawWithShadow(x =>
        {
            var block = new RoundedRectShape(s.R(6, 6, 88, 88), s.L(14));
            x.Fill(block, Paint.Linear(s.P(20, 94), s.P(80, 6), light, dark));
            // Draws life - 1 inner frames, so life 1 has none and life 5 has four. Each lies 7.5
            // units further in: the first starts at 13.5, and the fourth starts at 36 and is 28
            // wide. The corners tighten with them, from 12 to 6.
            for (int i = 1; i < life; i++)
            {
                float d = 6 + 7.5f * i;
                x.Stroke(new RoundedRectShape(s.R(d, d, 100 - 2 * d, 100 - 2 * d), s.L(Math.Max(4, 14 - 2 * i))), s.L(2.2f), Color.White.WithAlpha(0.75f));
            }
            x.Stroke(block, s.L(3), Color.White.WithAlpha(0.9f));
            x.DrawLine(s.P(20, 74), s.P(38, 56), s.L(3), Color.White.WithAlpha(0.85f));
            x.DrawLine(s.P(26, 80), s.P(34, 72), s.L(2), Color.White.WithAlpha(0.7f));
            x.DrawLine(s.P(62, 30), s.P(78, 18), s.L(2.5f), Color.White.WithAlpha(0.6f));
            x.Highlight(block, 0.45f);
        }, new Vector2(0, -s.L(2)), s.L(2), Shade with { A = 0.3f });
    }

    /// <summary>A honey egg of life 1–3: whole at 3, one crack at 2, split with honey oozing at 1.</summary>
    private static void HoneyEgg(PixelCanvas c, Space s, int life)
    {
        var egg = new EllipseShape(s.P(50, 46), new Vector2(s.L(31), s.L(39)));
        c.DrawWithShadow(x =>
        {
            x.Fill(egg, Paint.Radial(s.P(40, 62), s.L(46), Color.FromHex("#FFF9EA"), Color.FromHex("#EBC27A")));
            x.FillEllipse(s.P(50, 80), new Vector2(s.L(20), s.L(7)), Color.FromHex("#FFB627"));
            x.FillEllipse(s.P(38, 72), new Vector2(s.L(5), s.L(9)), Color.FromHex("#FFB627"));
            x.FillEllipse(s.P(63, 70), new Vector2(s.L(4), s.L(11)), Color.FromHex("#FFB627"));
            var crack = Color.FromHex("#8A5A14");
            // Damage adds up as life falls: the upper crack stays at life 1, where the lower crack
            // and the honey join it. At life 3 neither condition holds and the egg is whole.
            if (life <= 2) x.DrawPolyline(s.Poly(24, 44, 34, 52, 42, 42, 52, 52, 60, 42, 68, 50, 76, 44), s.L(3.2f), crack);
            if (life == 1)
            {
                x.DrawPolyline(s.Poly(30, 24, 40, 32, 48, 22, 58, 32, 68, 24), s.L(3.2f), crack);
                // The puddle is centred near the egg's lowest point, at y = 7, and is wider than
                // the shell there, so the honey appears to run out underneath it.
                x.FillEllipse(s.P(50, 12), new Vector2(s.L(22), s.L(6)), Color.FromHex("#FFA10A"));
                x.FillEllipse(s.P(36, 20), new Vector2(s.L(4), s.L(8)), Color.FromHex("#FFA10A"));
            }
            x.Highlight(egg, 0.45f);
            x.FillEllipse(s.P(38, 62), new Vector2(s.L(6), s.L(9)), Color.White.WithAlpha(0.7f));
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>An iron block: a dark steel plate with a cross brace and four rivets.</summary>
    private static void Iron(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            var plate = new RoundedRectShape(s.R(6, 6, 88, 88), s.L(10));
            x.Fill(plate, Paint.Linear(s.P(20, 94), s.P(80, 6), Color.FromHex("#9AA4B8"), Color.FromHex("#3F4758")));
            x.Stroke(new RoundedRectShape(s.R(14, 14, 72, 72), s.L(6)), s.L(3), Color.FromHex("#2C3240").WithAlpha(0.7f));
            x.DrawLine(s.P(22, 22), s.P(78, 78), s.L(9), Color.FromHex("#5C6577"));
            x.DrawLine(s.P(22, 78), s.P(78, 22), s.L(9), Color.FromHex("#5C6577"));
            // This thin line lies one unit above the middle of the rising brace and is drawn after
            // both braces, so it runs on unbroken across the other one and puts the rising brace
            // visually on top.
            x.DrawLine(s.P(22, 23), s.P(78, 79), s.L(2), Color.FromHex("#B8C1D3").WithAlpha(0.7f));
            foreach (var (px, py) in new (float, float)[] { (16, 16), (84, 16), (16, 84), (84, 84) })
            {
                // The gradient's centre sits 1.5 units up and to the left of the rivet, which
                // makes it look domed and lit from that side.
                x.FillCircle(s.P(px, py), s.L(5), Paint.Radial(s.P(px - 1.5f, py + 1.5f), s.L(5), Color.FromHex("#E9EEF6"), Color.FromHex("#646D80")));
            }
            x.Stroke(plate, s.L(2.5f), Color.FromHex("#252A36"));
            x.Highlight(plate, 0.3f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>The owl monster: a round blue owl with big eyes, ear tufts and folded wings.</summary>
    private static void Owl(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            var body = new EllipseShape(s.P(50, 44), new Vector2(s.L(36), s.L(38)));
            // The ear tufts go down before the body, which then covers their inner corners so that
            // they seem to grow out of the head. The wings come after the body and lie on top of
            // it.
            x.FillPolygon(s.Poly(18, 70, 22, 94, 38, 78), Color.FromHex("#3D4FB8"));
            x.FillPolygon(s.Poly(82, 70, 78, 94, 62, 78), Color.FromHex("#3D4FB8"));
            x.Fill(body, Paint.Radial(s.P(42, 62), s.L(52), Color.FromHex("#7F9BFF"), Color.FromHex("#3446A8")));
            x.FillEllipse(s.P(50, 30), new Vector2(s.L(20), s.L(18)), Color.FromHex("#CFE0FF"));
            // Each arc begins at 200 degrees and sweeps 140, to 340, so it hangs like a bowl. The
            // three are centred at heights 36, 28 and 20 and read as rows of breast feathers.
            for (int i = 0; i < 3; i++) x.DrawArc(s.P(50, 36 - 8 * i), s.L(7), s.L(1.8f), 200, 140, Color.FromHex("#8FA7E8"));
            x.FillEllipse(s.P(18, 40), new Vector2(s.L(8), s.L(20)), Color.FromHex("#2C3C96"));
            x.FillEllipse(s.P(82, 40), new Vector2(s.L(8), s.L(20)), Color.FromHex("#2C3C96"));
            foreach (float ex in (float[])[35, 65])
            {
                x.FillCircle(s.P(ex, 60), s.L(14), Color.White);
                x.StrokeCircle(s.P(ex, 60), s.L(14), s.L(2.5f), Color.FromHex("#FFC53D"));
                // Pupils and glints are shifted the same way in both eyes, not mirrored, so the
                // owl looks in one direction.
                x.FillCircle(s.P(ex + 1, 58), s.L(7.5f), Color.FromHex("#241A3A"));
                x.FillCircle(s.P(ex - 2, 62), s.L(2.5f), Color.White);
            }
            x.FillPolygon(s.Poly(44, 50, 56, 50, 50, 40), Color.FromHex("#FF9A2E"));
            x.FillEllipse(s.P(38, 8), new Vector2(s.L(8), s.L(4)), Color.FromHex("#FF9A2E"));
            x.FillEllipse(s.P(62, 8), new Vector2(s.L(8), s.L(4)), Color.FromHex("#FF9A2E"));
            x.Highlight(body, 0.3f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>The mouse: a round grey mouse face with big pink ears, whiskers and a nibbling tooth.</summary>
    private static void Mouse(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            // The ears are painted before the head, which overlaps their lower inner parts.
            foreach (float ex in (float[])[22, 78])
            {
                x.FillCircle(s.P(ex, 70), s.L(20), Paint.Radial(s.P(ex - 4, 74), s.L(22), Color.FromHex("#C9CCD8"), Color.FromHex("#7E8396")));
                x.FillCircle(s.P(ex, 70), s.L(12), Color.FromHex("#FFB3C8"));
            }
            var head = new EllipseShape(s.P(50, 42), new Vector2(s.L(34), s.L(30)));
            x.Fill(head, Paint.Radial(s.P(42, 56), s.L(44), Color.FromHex("#E4E6EE"), Color.FromHex("#8A8FA3")));
            foreach (float ex in (float[])[37, 63])
            {
                x.FillEllipse(s.P(ex, 48), new Vector2(s.L(6), s.L(7.5f)), Color.FromHex("#241A3A"));
                x.FillCircle(s.P(ex - 1.5f, 51), s.L(2.2f), Color.White);
            }
            x.FillEllipse(s.P(50, 32), new Vector2(s.L(7), s.L(5)), Color.FromHex("#FF7AA2"));
            x.FillRoundedRect(s.R(46.5f, 18, 7, 9), s.L(2), Color.White);
            x.Stroke(new RoundedRectShape(s.R(46.5f, 18, 7, 9), s.L(2)), s.L(1), Color.FromHex("#8A8FA3"));
            // The side of -1 or 1 mirrors the whiskers about x = 50. On either side they start 3
            // units apart, at heights 28, 31 and 34, and end 8 apart, at 25, 33 and 41, so they
            // fan outwards.
            foreach (float side in (float[])[-1, 1])
                for (int i = 0; i < 3; i++)
                    x.DrawLine(s.P(50 + side * 12, 31 + 3 * (i - 1)), s.P(50 + side * 36, 33 + 8 * (i - 1)), s.L(1.6f), Color.FromHex("#5E6378"));
            x.Highlight(head, 0.35f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>
    /// A balloon of colour 0–7 on its string, marked with its colour's silhouette so that it reads without its hue.
    /// </summary>
    private static void BalloonLook(PixelCanvas c, Space s, int colour)
    {
        c.DrawWithShadow(x =>
        {
            Balloon(x, s, s.P(50, 56), 1.25f, Hue(colour));
            // Silhouette is given a size but no position, so Moved lifts the mark 10 units to
            // bring it onto the balloon's body instead of the middle of the cell.
            var emblem = Silhouette(s, colour, 0.34f);
            x.Fill(new Moved<Boxed>(new Boxed(emblem), new Vector2(0, s.L(10))), Color.White.WithAlpha(0.8f));
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A bottle cap of 1–3 steps: a crown cork with as many white stars.</summary>
    private static void Cap(PixelCanvas c, Space s, int steps)
    {
        var o = s.P(50, 50);
        c.DrawWithShadow(x =>
        {
            // A star of 21 shallow points, between radius 38 and 44, gives the crimped rim;
            // growing it by one unit softens the points.
            var crown = new OffsetShape<PolygonShape>(PolygonShape.Star(o, s.L(44), s.L(38), 21), s.L(1));
            x.Fill(crown, Paint.Linear(s.P(0, 94), s.P(0, 6), Color.FromHex("#6FE08A"), Color.FromHex("#1E9A4A")));
            x.FillCircle(o, s.L(33), Paint.Radial(o + new Vector2(-s.L(8), s.L(10)), s.L(40), Color.FromHex("#B8FFC8"), Color.FromHex("#36B862")));
            x.StrokeCircle(o, s.L(33), s.L(2.5f), Color.FromHex("#127A36"));
            (float x, float y)[][] layouts = [[(50, 50)], [(36, 50), (64, 50)], [(50, 62), (35, 40), (65, 40)]];
            // The stars shrink as their number grows, so that they stay apart and inside the disc
            // of radius 33. Two stars of radius 14 have centres 28 apart, and with three of radius
            // 12 the nearest centres are about 26.6 apart. The layout is picked by steps - 1, so
            // steps must be 1 to 3.
            float r = steps == 1 ? 20 : steps == 2 ? 14 : 12;
            foreach (var (sx, sy) in layouts[steps - 1]) x.FillStar(s.P(sx, sy), s.L(r), s.L(r * 0.45f), 5, Color.White, s.L(1.5f));
            x.Highlight(new CircleShape(o, s.L(33)), 0.4f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A golden key lying across the cell.</summary>
    private static void KeyLook(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            var gold = Paint.Linear(s.P(0, 80), s.P(0, 20), Color.FromHex("#FFF2A8"), Color.FromHex("#E49A14"));
            var bow = s.P(30, 66);
            // The ring is 10 wide around a radius of 16, so its outer edge is at 21, where the
            // next line draws the outline.
            x.Fill(new RingShape(bow, s.L(16), s.L(10)), gold);
            x.StrokeCircle(bow, s.L(21), s.L(2), Color.FromHex("#A8650A"));
            // The shaft is laid out flat, from 12 to 68 units right of the bow's centre, and then
            // turned about that centre by -0.78 radians, nearly 45 degrees clockwise. It therefore
            // points down to the right, and its near end stays joined to the bow.
            x.Fill(new Rotated<RoundedRectShape>(new RoundedRectShape(new Rect(bow.X + s.L(12), bow.Y - s.L(5), s.L(56), s.L(10)), s.L(4)), bow, -0.78f), gold);
            // The point lies 47 units right and 47 down, about 66.5 along the turned shaft and so
            // just short of its end. The two teeth hang below this point before they are turned
            // about it by the shaft's angle; if the shaft's angle changes, this offset and the
            // teeth must follow.
            var tip = bow + new Vector2(s.L(47), -s.L(47));
            x.Fill(new Rotated<RoundedRectShape>(new RoundedRectShape(new Rect(tip.X - s.L(18), tip.Y - s.L(16), s.L(9), s.L(16)), s.L(2)), tip, -0.78f), gold);
            x.Fill(new Rotated<RoundedRectShape>(new RoundedRectShape(new Rect(tip.X - s.L(5), tip.Y - s.L(14), s.L(9), s.L(14)), s.L(2)), tip, -0.78f), gold);
            x.FillCircle(bow, s.L(5), Color.FromHex("#FF6F91"));
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A porcelain jar with a blue band and a knobbed lid.</summary>
    private static void Jar(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            var body = new EllipseShape(s.P(50, 40), new Vector2(s.L(34), s.L(32)));
            x.Fill(body, Paint.Radial(s.P(40, 54), s.L(44), Color.White, Color.FromHex("#C9D8F2")));
            // Cutting the straight band with the body's ellipse makes its ends follow the jar's
            // sides instead of sticking out as corners.
            x.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(body, new RoundedRectShape(s.R(10, 30, 80, 14), 0)), Color.FromHex("#3F6FD8"));
            for (int i = 0; i < 4; i++) x.FillCircle(s.P(28 + 15 * i, 37), s.L(3), Color.White.WithAlpha(0.9f));
            // The neck starts at y = 66, below the body's top at 72, so no gap shows between them;
            // the lid and its knob are stacked above in the same overlapping way.
            x.FillRoundedRect(s.R(30, 66, 40, 10), s.L(4), Color.FromHex("#3F6FD8"));
            x.FillEllipse(s.P(50, 78), new Vector2(s.L(24), s.L(6)), Paint.Linear(s.P(0, 84), s.P(0, 72), Color.FromHex("#E6EEFF"), Color.FromHex("#8FA8DA")));
            x.FillCircle(s.P(50, 86), s.L(5), Color.FromHex("#3F6FD8"));
            x.Stroke(body, s.L(2), Color.FromHex("#6C86BC"));
            x.Highlight(body, 0.5f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>
    /// A chain box of colour 0–5 and life 1–5: a crate of the colour with its silhouette on the lid, bound by one
    /// chain per life (across, then down, then the second of each, the fifth with a padlock).
    /// </summary>
    private static void ChainBox(PixelCanvas c, Space s, int colour, int life)
    {
        var hue = Hue(colour);
        c.DrawWithShadow(x =>
        {
            var crate = new RoundedRectShape(s.R(8, 8, 84, 84), s.L(12));
            x.Fill(crate, Paint.Linear(s.P(0, 92), s.P(0, 8), Lighter(hue, 0.35f), Darker(hue, 0.3f)));
            x.Stroke(new RoundedRectShape(s.R(16, 16, 68, 68), s.L(8)), s.L(3), Darker(hue, 0.45f).WithAlpha(0.6f));
            // The silhouette goes on before the chains, so they run across it, and its light tint
            // of the same hue keeps it visible against the crate.
            x.Fill(new Boxed(Silhouette(s, colour, 0.5f)), Lighter(hue, 0.6f).WithAlpha(0.9f));
            x.Stroke(crate, s.L(3), Darker(hue, 0.5f));
            x.Highlight(crate, 0.3f);
            // The order of the bands decides which chain each life adds: upper across, left down,
            // lower across, right down. They run from 4 to 96 while the crate ends at 8 and 92, so
            // they reach over its edges.
            var bands = new (float, float, float, float)[] { (4, 72, 96, 72), (28, 96, 28, 4), (4, 28, 96, 28), (72, 96, 72, 4) };
            // The number of chains stops at four, the length of the table. Life 3 draws the first
            // three bands; life 5 draws the same four as life 4 and is told apart by the padlock
            // below.
            for (int i = 0; i < Math.Min(life, 4); i++)
            {
                var (ax, ay, bx, by) = bands[i];
                Chain(x, s.P(ax, ay), s.P(bx, by), 6, Steel, SteelDark);
            }
            if (life == 5)
            {
                var o = s.P(50, 50);
                x.Fill(new ArcShape(o + new Vector2(0, s.L(6)), s.L(9), s.L(4.5f), 0, 180), Steel);
                x.FillRoundedRect(new Rect(o.X - s.L(13), o.Y - s.L(11), s.L(26), s.L(19)), s.L(5), Paint.Linear(o + new Vector2(0, s.L(8)), o - new Vector2(0, s.L(11)), Color.FromHex("#FFE27A"), Color.FromHex("#D9860F")));
                x.FillCircle(o - new Vector2(0, s.L(1)), s.L(3), Color.FromHex("#7A4606"));
            }
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A vine chain box of life 1–3: a wooden crate wound with one, two or three leafy vines.</summary>
    private static void VineBox(PixelCanvas c, Space s, int life)
    {
        c.DrawWithShadow(x =>
        {
            var crate = new RoundedRectShape(s.R(8, 8, 84, 84), s.L(10));
            x.Fill(crate, Paint.Linear(s.P(0, 92), s.P(0, 8), Color.FromHex("#E9B77A"), Color.FromHex("#A8672F")));
            for (int i = 0; i < 3; i++) x.DrawLine(s.P(12, 30 + 20 * i), s.P(88, 30 + 20 * i), s.L(2), Color.FromHex("#7E4A1E").WithAlpha(0.55f));
            x.Stroke(crate, s.L(3.5f), Color.FromHex("#6E3E15"));
            x.Highlight(crate, 0.3f);
            // The first vine takes the middle, the second the upper place and the third the lower
            // one, so a box that loses a life keeps its other vines where they were. The
            // alternating sign makes the second wave run opposite to its neighbours. Life may not
            // exceed the three heights.
            float[] heights = [50, 74, 26];
            for (int i = 0; i < life; i++) Vine(x, s, heights[i], i % 2 == 0 ? 1 : -1);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A green vine across the design box at height <paramref name="y"/>, waving, with leaves.</summary>
    private static void Vine(PixelCanvas c, Space s, float y, int phase)
    {
        var pts = new Vector2[13];
        for (int i = 0; i < pts.Length; i++)
        {
            float t = i / 12f;
            // Over the 13 points the sine passes through three half waves, 5 units high. With
            // phase 1 the vine is at its highest at point 2, where t is 1/6, and phase -1 turns
            // that into a dip.
            pts[i] = s.P(2 + 96 * t, y + phase * 5 * MathF.Sin(t * MathF.PI * 3));
        }
        // The same path is drawn twice, wide and dark and then narrow and light, which gives the
        // vine a rounded look.
        c.DrawPolyline(pts, s.L(6.5f), Color.FromHex("#2E8B3A"));
        c.DrawPolyline(pts, s.L(2.5f), Color.FromHex("#7BD96A"));
        // Leaves sit at points 2, 5, 8 and 11, which leaves both ends bare. Even points carry
        // theirs above the vine and odd ones below. The opposite turns of 0.6 and -0.6 radians
        // about the point on the vine make both kinds lean back to the left.
        for (int i = 2; i < pts.Length - 1; i += 3)
        {
            var p = pts[i];
            var leaf = new Rotated<EllipseShape>(new EllipseShape(p + new Vector2(0, s.L(6) * (i % 2 == 0 ? 1 : -1)), new Vector2(s.L(6), s.L(3.2f))), p, i % 2 == 0 ? 0.6f : -0.6f);
            c.Fill(leaf, Color.FromHex("#4CCB5A"));
        }
    }

    /// <summary>The vine between two vine boxes: one thick leafy strand filling the canvas, drawn squashed into a thin bar.</summary>
    private static void VineLink(PixelCanvas c, Space s)
    {
        var pts = new Vector2[9];
        for (int i = 0; i < pts.Length; i++) pts[i] = s.P(100 * i / 8f, 50 + 14 * MathF.Sin(i / 8f * MathF.PI * 2));
        c.DrawPolyline(pts, s.L(30), Color.FromHex("#2E8B3A"));
        c.DrawPolyline(pts, s.L(11), Color.FromHex("#7BD96A"));
    }

    /// <summary>The A-to-B end: a round landing pad with a ring and the parcel's ribbon bow.</summary>
    private static void ParcelEnd(PixelCanvas c, Space s)
    {
        var o = s.P(50, 50);
        c.DrawWithShadow(x =>
        {
            x.FillCircle(o, s.L(42), Paint.Radial(o + new Vector2(-s.L(8), s.L(10)), s.L(50), Color.FromHex("#FFE0EE"), Color.FromHex("#E0508A")));
            x.StrokeCircle(o, s.L(30), s.L(4), Color.White.WithAlpha(0.9f));
            x.StrokeCircle(o, s.L(16), s.L(4), Color.White.WithAlpha(0.9f));
            // The two loops mirror each other and meet in a point at the centre; the knot is
            // filled last and covers the joint.
            x.FillPolygon(s.Poly(50, 50, 32, 62, 34, 40), Color.FromHex("#FFE27A"));
            x.FillPolygon(s.Poly(50, 50, 68, 62, 66, 40), Color.FromHex("#FFE27A"));
            x.FillCircle(o, s.L(6), Color.FromHex("#FFC53D"));
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A magic box: a gift box of the variant's colour with a contrasting ribbon and a question mark.</summary>
    private static void MagicBox(PixelCanvas c, Space s, Color box, Color ribbon)
    {
        c.DrawWithShadow(x =>
        {
            var body = new RoundedRectShape(s.R(12, 8, 76, 62), s.L(8));
            x.Fill(body, Paint.Linear(s.P(0, 70), s.P(0, 8), Lighter(box, 0.25f), Darker(box, 0.3f)));
            // The lid overlaps the body by 8 units and is 5 wider on either side. The ribbon
            // follows, running from the foot of the body to the top of the lid, so it must be
            // filled after both.
            var lid = new RoundedRectShape(s.R(7, 62, 86, 18), s.L(6));
            x.Fill(lid, Paint.Linear(s.P(0, 80), s.P(0, 62), Lighter(box, 0.45f), box));
            x.FillRoundedRect(s.R(44, 8, 12, 72), s.L(2), ribbon);
            x.FillPolygon(s.Poly(50, 80, 30, 94, 34, 80), ribbon);
            x.FillPolygon(s.Poly(50, 80, 70, 94, 66, 80), ribbon);
            var q = s.P(50, 40);
            // The hook of the question mark starts at the lower right, at -60 degrees, and sweeps
            // 240 round to the left. The short stem below overlaps that lower end, so hook and
            // stem read as one stroke, with the dot set apart beneath.
            x.Fill(new ArcShape(q + new Vector2(0, s.L(8)), s.L(10), s.L(6), -60, 240), Color.White);
            x.DrawLine(q + new Vector2(s.L(4), s.L(3)), q + new Vector2(0, -s.L(4)), s.L(6), Color.White);
            x.FillCircle(q - new Vector2(0, s.L(14)), s.L(4), Color.White);
            x.Highlight(lid, 0.4f);
            x.Stroke(body, s.L(2), Darker(box, 0.45f));
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>The star piece: a plump golden star with a glint.</summary>
    private static void GoldStar(PixelCanvas c, Space s)
    {
        var o = s.P(50, 48);
        c.DrawWithShadow(x =>
        {
            // Growing a star with points at 42 by 5 units rounds its tips and fills out its
            // notches, which makes it plump; the tips then reach about 47 from the centre.
            var star = new OffsetShape<PolygonShape>(PolygonShape.Star(o, s.L(42), s.L(20), 5), s.L(5));
            x.Fill(star, Paint.Radial(o + new Vector2(-s.L(10), s.L(12)), s.L(50), Color.FromHex("#FFF6B8"), Color.FromHex("#F0A20E")));
            x.Stroke(star, s.L(3), Color.FromHex("#C27A06"));
            x.Highlight(star, 0.55f);
            x.FillStar(o + new Vector2(s.L(14), s.L(14)), s.L(9), s.L(2.5f), 4, Color.White);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A shape moved by an offset.</summary>
    private readonly struct Moved<T>(T shape, Vector2 by) : IShape where T : IShape
    {
        /// <summary>
        /// Instead of moving the shape, the point is moved back: with an offset of (0, 10), asking
        /// at (0, 10) measures the inner shape at (0, 0). The bounds shift forward by the same
        /// offset, so they still enclose the moved shape.
        /// </summary>
        public float Distance(Vector2 p) => shape.Distance(p - by);
        public Rect Bounds => new(shape.Bounds.X + by.X, shape.Bounds.Y + by.Y, shape.Bounds.Width, shape.Bounds.Height);
    }

    /// <summary>A shape turned by <paramref name="radians"/> about <paramref name="pivot"/>.</summary>
    private readonly struct Rotated<T>(T shape, Vector2 pivot, float radians) : IShape where T : IShape
    {
        public float Distance(Vector2 p)
        {
            // The point is turned the opposite way about the pivot and measured against the
            // unturned shape. Turning keeps lengths, so the result is the true distance to the
            // turned shape. Positive radians turn the shape anticlockwise where y points up.
            float cos = MathF.Cos(-radians), sin = MathF.Sin(-radians);
            var d = p - pivot;
            return shape.Distance(pivot + new Vector2(d.X * cos - d.Y * sin, d.X * sin + d.Y * cos));
        }

        /// <summary>
        /// A square around the pivot that holds the shape at whatever angle, so the angle is not
        /// used. The radius is the distance to the middle of the inner bounds plus 0.71 of their
        /// longer side, just over the half diagonal of a square (0.7071). For the key's shaft this
        /// is 40 + 56 * 0.71, about 79.8 units, while its farthest corner is about 68.2 away:
        /// roomy, but never too small.
        /// </summary>
        public Rect Bounds
        {
            get
            {
                var b = shape.Bounds;
                float r = Vector2.Distance(pivot, b.Center) + MathF.Max(b.Width, b.Height) * 0.71f;
                return new Rect(pivot.X - r, pivot.Y - r, 2 * r, 2 * r);
            }
        }
    }
}
