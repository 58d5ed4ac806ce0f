/*
 * Paints round setting buttons and the photo logo, with Label picking the sign and Colour
 * supplying the tints. Switch builds up layers in a fixed order: shadowed disc, pale rim, sign,
 * the red slash for "off" labels, then a highlight over everything. Signs are mostly white, and
 * details painted in the disc's own colour look like holes cut through to it. Both methods work in
 * Space design units with y growing upwards, and a later shape covers an earlier one.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Round setting buttons (music and sound, on and off; the settings gear; the camera) and the photo logo.
public static partial class AtlasRecipes
{
    /// <summary>
    /// A glossy round button with a white sign: "music", "musicoff", "sound", "soundoff", "gear", "plan", "camera", and
    /// the map's "friends", "update", "gift", "mission", "points", "glass", "bubble", "dog", "puzzle", "invite",
    /// "wheel", "ad", "return"; the "off" signs are crossed out. Colours: disc.
    /// </summary>
    private static void Switch(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 120, 120);
        var disc = a.Colour(0, "#4B9BFF");
        var shape = new CircleShape(s.P(60, 60), s.L(52));
        // The gradient runs from 112 to 8, the upper and lower edges of the disc (60 plus and
        // minus 52), lighter at the top.
        c.DrawWithShadow(x => x.Fill(shape, Paint.Linear(s.P(0, 112), s.P(0, 8), Lighter(disc, 0.3f), Darker(disc, 0.2f))), new Vector2(0, -s.L(4)), s.L(5), DropShadow);
        c.StrokeCircle(s.P(60, 60), s.L(49), s.L(5), Color.White.WithAlpha(0.9f));
        var white = Color.White;
        // There is no default case: a label that matches nothing leaves a plain disc with rim and
        // highlight.
        switch (a.Label)
        {
            case "music" or "musicoff":
                c.FillEllipse(s.P(44, 40), new Vector2(s.L(11), s.L(8)), white);
                c.FillEllipse(s.P(76, 46), new Vector2(s.L(11), s.L(8)), white);
                c.DrawLine(s.P(53, 40), s.P(53, 84), s.L(6), white);
                c.DrawLine(s.P(85, 46), s.P(85, 90), s.L(6), white);
                // The beam runs from 50 to 88, the outer edges of the two stems (53 - 3 and 85 +
                // 3), so it closes flush with both.
                c.FillPolygon(s.Poly(50, 78, 88, 86, 88, 96, 50, 88), white);
                break;
            case "sound" or "soundoff":
                c.FillRoundedRect(s.R(28, 48, 16, 24), s.L(3), white);
                c.FillPolygon(s.Poly(40, 50, 62, 32, 62, 88, 40, 70), white);
                // Only "sound" gets waves; "soundoff" keeps the bare speaker and is crossed out
                // after the switch. Each arc starts at -50 degrees and sweeps 100, which centres
                // it on the rightward direction.
                if (a.Label == "sound")
                {
                    c.DrawArc(s.P(62, 60), s.L(14), s.L(5), -50, 100, white);
                    c.DrawArc(s.P(62, 60), s.L(26), s.L(5), -50, 100, white);
                }
                break;
            case "gear":
                // Eight teeth 45 degrees apart reach from 22 to 36 units. The ring is painted
                // after them, at radius 22, to cover their inner ends.
                for (int i = 0; i < 8; i++)
                {
                    float t = i * MathF.PI / 4;
                    var d = new Vector2(MathF.Cos(t), MathF.Sin(t));
                    c.DrawLine(s.P(60 + d.X * 22, 60 + d.Y * 22), s.P(60 + d.X * 36, 60 + d.Y * 36), s.L(12), white);
                }
                c.DrawRing(s.P(60, 60), s.L(22), s.L(12), white);
                break;
            case "plan":
                c.FillRoundedRect(s.R(28, 30, 64, 60), s.L(6), white);
                // The walls are an open line: it ends at (56, 40), the next line climbs to (56,
                // 58), and the space left from there to (38, 62) reads as a doorway.
                c.DrawPolyline(s.Poly(38, 62, 38, 80, 82, 80, 82, 40, 56, 40), s.L(4), disc);
                c.DrawLine(s.P(56, 40), s.P(56, 58), s.L(4), disc);
                c.FillRoundedRect(s.R(62, 48, 14, 12), s.L(2), disc);
                c.FillPolygon(s.Poly(84, 26, 96, 38, 72, 62, 62, 64, 64, 54), Color.FromHex("#FFD166"));
                break;
            case "friends":
                c.FillCircle(s.P(46, 70), s.L(12), white);
                c.FillRoundedRect(s.R(28, 34, 36, 26), s.L(12), white);
                // The second figure is smaller and slightly see-through, which sets it behind the
                // first.
                c.FillCircle(s.P(76, 74), s.L(10), white.WithAlpha(0.85f));
                c.FillRoundedRect(s.R(62, 40, 30, 24), s.L(11), white.WithAlpha(0.85f));
                break;
            case "update":
                c.DrawLine(s.P(60, 92), s.P(60, 52), s.L(10), white);
                // With y upwards the tip at 36 is the lowest corner, so the arrow points down into
                // the tray drawn next.
                c.FillPolygon(s.Poly(40, 58, 80, 58, 60, 36), white);
                c.DrawPolyline(s.Poly(30, 44, 30, 28, 90, 28, 90, 44), s.L(8), white);
                break;
            case "gift":
                c.FillRoundedRect(s.R(30, 28, 60, 40), s.L(6), white);
                c.FillRoundedRect(s.R(26, 64, 68, 16), s.L(5), white);
                // One ribbon strip from 28 to 80 crosses both box and lid, so it has to come after
                // them.
                c.FillRoundedRect(s.R(55, 28, 10, 52), s.L(2), disc);
                c.FillEllipse(s.P(50, 86), new Vector2(s.L(10), s.L(7)), white);
                c.FillEllipse(s.P(70, 86), new Vector2(s.L(10), s.L(7)), white);
                break;
            case "mission":
                c.FillRoundedRect(s.R(34, 24, 52, 68), s.L(8), white);
                c.FillRoundedRect(s.R(48, 86, 24, 12), s.L(4), white);
                c.DrawPolyline(s.Poly(42, 66, 50, 58, 64, 74), s.L(5), disc);
                c.FillRoundedRect(s.R(42, 40, 36, 6), s.L(3), disc);
                break;
            case "points":
                c.FillCircle(s.P(60, 60), s.L(32), Paint.Radial(s.P(52, 70), s.L(36), Color.FromHex("#FFF1A8"), Color.FromHex("#FFC02E")));
                c.FillStar(s.P(60, 59), s.L(18), s.L(8), 5, white, s.L(2));
                break;
            case "glass":
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(34, 84, 86, 84, 60, 56)), s.L(3)), white);
                c.DrawLine(s.P(60, 58), s.P(60, 34), s.L(6), white);
                c.FillRoundedRect(s.R(44, 26, 32, 8), s.L(3), white);
                c.FillCircle(s.P(78, 88), s.L(7), Color.FromHex("#FFD166"));
                break;
            case "bubble":
                c.StrokeCircle(s.P(52, 56), s.L(22), s.L(5), white);
                c.StrokeCircle(s.P(80, 80), s.L(11), s.L(4), white);
                c.FillCircle(s.P(44, 64), s.L(5), white);
                break;
            case "dog":
                c.FillCircle(s.P(60, 56), s.L(26), white);
                c.FillEllipse(s.P(36, 70), new Vector2(s.L(10), s.L(18)), Color.FromHex("#FFE3C7"));
                c.FillEllipse(s.P(84, 70), new Vector2(s.L(10), s.L(18)), Color.FromHex("#FFE3C7"));
                c.FillCircle(s.P(50, 60), s.L(4), disc);
                c.FillCircle(s.P(70, 60), s.L(4), disc);
                c.FillEllipse(s.P(60, 48), new Vector2(s.L(7), s.L(5)), Color.FromHex("#5A3A2E"));
                break;
            case "puzzle":
                c.FillRoundedRect(s.R(32, 32, 52, 52), s.L(8), white);
                // The knobs are centred 4 units outside the square's upper and right edges at 84;
                // with radius 10 they still overlap it and join without a seam.
                c.FillCircle(s.P(58, 88), s.L(10), white);
                c.FillCircle(s.P(88, 58), s.L(10), white);
                break;
            case "invite":
                c.FillRoundedRect(s.R(26, 36, 68, 48), s.L(8), white);
                c.DrawPolyline(s.Poly(30, 80, 60, 56, 90, 80), s.L(5), disc);
                break;
            case "wheel":
                c.DrawRing(s.P(60, 60), s.L(30), s.L(7), white);
                // Four lines through the centre give eight spokes. Each reaches 26 units, up to
                // the inner edge of the rim.
                for (int i = 0; i < 4; i++)
                {
                    float t = i * MathF.PI / 4;
                    var d = new Vector2(MathF.Cos(t), MathF.Sin(t)) * 26;
                    c.DrawLine(s.P(60 - d.X, 60 - d.Y), s.P(60 + d.X, 60 + d.Y), s.L(4), white);
                }
                c.FillCircle(s.P(60, 60), s.L(8), white);
                break;
            case "ad":
                c.FillRoundedRect(s.R(26, 34, 68, 50), s.L(10), white);
                c.FillPolygon(s.Poly(52, 46, 52, 72, 74, 59), disc);
                break;
            case "return":
                c.FillPolygon(s.Poly(28, 60, 60, 90, 92, 60), white);
                c.FillRoundedRect(s.R(36, 28, 48, 36), s.L(5), white);
                c.FillHeart(s.P(60, 46), s.L(18), disc);
                break;
            case "camera":
                c.FillRoundedRect(s.R(24, 34, 72, 48), s.L(10), white);
                c.FillRoundedRect(s.R(44, 78, 32, 12), s.L(4), white);
                c.FillCircle(s.P(60, 58), s.L(16), disc);
                // A white circle on a larger disc-coloured one leaves a ring 6 units wide as the
                // lens.
                c.FillCircle(s.P(60, 58), s.L(10), white);
                c.FillCircle(s.P(84, 74), s.L(3), disc);
                break;
        }
        // Tests the ending and not the two names, so any label ending in "off" is crossed out, on
        // top of its sign. Label must not be null here.
        if (a.Label.EndsWith("off", StringComparison.Ordinal)) c.DrawLine(s.P(30, 30), s.P(90, 90), s.L(8), Color.FromHex("#F0454A"));
        c.Highlight(shape, 0.3f);
    }

    /// <summary>The photo logo: a little house with a heart in a rounded ribbon, "android" or "ios" by its sparkle. Colours: ribbon, sparkle.</summary>
    private static void Logo(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 260, 100);
        var ribbon = a.Colour(0, "#FF8FB1");
        var sparkle = a.Colour(1, "#FFE27A");
        var band = s.R(6, 10, 248, 80);
        // The corner radius of 40 is half the band's height of 80, which makes a full pill; the
        // inner line below keeps the same form with 34 for 68.
        c.DrawWithShadow(x => x.Fill(new RoundedRectShape(band, s.L(40)), Lit(band, ribbon)), new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        c.StrokeRoundedRect(s.R(12, 16, 236, 68), s.L(34), s.L(3), Color.White.WithAlpha(0.85f));
        c.FillPolygon(s.Poly(26, 54, 52, 80, 78, 54), Color.White);
        // The walls reach 56, 2 units into the roof that starts at 54, so no seam shows between
        // them.
        c.FillRoundedRect(s.R(32, 24, 40, 32), s.L(4), Color.White);
        c.FillHeart(s.P(52, 40), s.L(18), ribbon);
        // Only "ios" gets the round dot; every other label, "android" included, gets the
        // four-pointed star.
        if (a.Label == "ios") c.FillCircle(s.P(232, 74), s.L(8), sparkle);
        else c.FillStar(s.P(232, 74), s.L(11), s.L(5), 4, sparkle);
        c.Highlight(new RoundedRectShape(band, s.L(40)), 0.3f);
    }
}
