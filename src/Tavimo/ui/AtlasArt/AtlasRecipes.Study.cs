/*
 * Paints furniture and garden pictures onto a PixelCanvas, one method per picture, with a shared
 * signature and no state kept between calls. Each method sets up a Space, which turns coordinates
 * in its own design units into canvas points, lengths and rectangles, then paints back to front,
 * since a later shape covers an earlier one. Y grows upwards, so the second number of a rectangle
 * is its bottom edge. Except in Lanterns, the body is painted inside the Shadowed callback on the
 * canvas handed to it, and glints or extras that go straight onto c afterwards stay out of that
 * shadow.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The study's furniture: the desk, the office chair, a globe, the piano and the telescope; and the garden's: a
// table, a parasol, a flower bed, a fountain and a string of lanterns.
public static partial class AtlasRecipes
{
    private static void Desk(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 520, 260);
        Shadowed(c, s, x =>
        {
            // The drawer block and the leg both rise to 190, 4 units past the underside of the top
            // at 186. The top is painted after them and hides the overlap, so no gap can show at
            // the joint.
            var drawers = s.R(340, 4, 160, 186);
            x.Fill(new RoundedRectShape(drawers, s.L(12)), Lit(drawers, main, 0.2f));
            // Fronts are 46 tall and 56 apart, which leaves 10 between them; the last ends at 132
            // + 46 = 178, under the desk top. The knob sits at dy + 23, half the height of a
            // front.
            foreach (float dy in new[] { 20f, 76f, 132f })
            {
                x.Fill(new RoundedRectShape(s.R(352, dy, 136, 46), s.L(8)), Lit(s.R(352, dy, 136, 46), Lighter(main, 0.12f)));
                x.FillCircle(s.P(420, dy + 23), s.L(6), accent);
            }
            x.Fill(new RoundedRectShape(s.R(30, 4, 18, 186), s.L(6)), Darker(main, 0.1f));
            var top = s.R(8, 186, 504, 26);
            x.Fill(new RoundedRectShape(top, s.L(10)), Lit(top, wood, 0.3f));
            // Books, a pencil cup and an open notebook.
            x.Fill(new RoundedRectShape(s.R(40, 212, 80, 16), s.L(3)), accent);
            x.Fill(new RoundedRectShape(s.R(48, 228, 70, 14), s.L(3)), Lighter(main, 0.3f));
            x.Fill(new RoundedRectShape(s.R(180, 212, 44, 40), s.L(8)), Color.FromHex("#8FD3FF"));
            // The pencils start at 250, just inside the cup's rim at 252, and lean right by 4.
            // Only px 190 is below 200, so the first is pink and the other two are yellow.
            foreach (float px in new[] { 190f, 202f, 214f }) x.DrawLine(s.P(px, 250), s.P(px + 4, 258), s.L(4), Color.FromHex(px < 200 ? "#FF7BA5" : "#FFD166"));
            x.Fill(new PolygonShape(s.Poly(270, 212, 420, 212, 410, 232, 280, 232)), Color.White);
            // The fold lies at 345, halfway between the notebook's corners at 270 and 420; move it
            // together with the polygon.
            x.DrawLine(s.P(345, 212), s.P(345, 232), s.L(2), Color.FromHex("#D8C6B8"));
        }, 6, 8);
    }

    private static void OfficeChair(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 180, 230);
        Shadowed(c, s, x =>
        {
            // Feet and wheels use the same four x values, which mirror each other about the column
            // at 90 (24 + 156 = 66 + 114 = 180). Change both lists together or the wheels come off
            // their feet.
            foreach (float fx in new[] { 24f, 66f, 114f, 156f }) x.DrawLine(s.P(90, 20), s.P(fx, 12), s.L(8), Color.FromHex("#5A5F6E"));
            foreach (float wx in new[] { 24f, 66f, 114f, 156f }) x.FillCircle(s.P(wx, 10), s.L(8), Color.FromHex("#3A3E4A"));
            x.DrawLine(s.P(90, 18), s.P(90, 84), s.L(12), Color.FromHex("#7C8190"));
            // The seat starts at 78 and so covers the end of the column at 84; the back starts at
            // 110, 2 units below the seat's upper edge, to close that joint too.
            var seat = s.R(20, 78, 140, 34);
            x.Fill(new RoundedRectShape(seat, s.L(16)), Lit(seat, main));
            var back = s.R(36, 110, 108, 112);
            x.Fill(new RoundedRectShape(back, s.L(40)), Lit(back, Darker(main, 0.08f)));
            x.Fill(new RoundedRectShape(s.R(58, 130, 64, 70), s.L(26)), accent.WithAlpha(0.7f));
        }, 4, 6);
    }

    private static void Globe(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 120, 150);
        Shadowed(c, s, x =>
        {
            x.Fill(new EllipseShape(s.P(60, 10), new Vector2(s.L(34), s.L(8))), Lit(s.R(26, 4, 68, 14), wood));
            x.DrawLine(s.P(60, 12), s.P(60, 32), s.L(8), Darker(wood, 0.1f));
            // The arc takes a start angle and a sweep in degrees: 200 + 230 = 430, that is 70, so
            // the mount runs under and up the right side and stays open at the upper left. Its
            // radius of 52 keeps it clear of the ball's 44.
            x.DrawArc(s.P(60, 88), s.L(52), s.L(5), 200, 230, Color.FromHex("#D9B56A"));
            var ball = new CircleShape(s.P(60, 88), s.L(44));
            x.Fill(ball, Paint.Radial(s.P(48, 102), s.L(54), Lighter(main, 0.35f), main));
            // Each land patch is cut to the ball, because an ellipse may spill over its edge: the
            // second one reaches (102, 72), about 45 units from the centre, while the ball's
            // radius is 44.
            x.Fill(new IntersectShape<EllipseShape, CircleShape>(new EllipseShape(s.P(46, 98), new Vector2(s.L(20), s.L(26))), ball), accent);
            x.Fill(new IntersectShape<EllipseShape, CircleShape>(new EllipseShape(s.P(84, 72), new Vector2(s.L(18), s.L(14))), ball), accent);
            x.Fill(new IntersectShape<EllipseShape, CircleShape>(new EllipseShape(s.P(70, 120), new Vector2(s.L(14), s.L(8))), ball), accent);
        }, 3, 4);
        // Repeats the centre and radius of the ball, which is local to the callback; keep the two
        // in step.
        c.Highlight(new CircleShape(s.P(60, 88), s.L(44)), 0.35f);
    }

    private static void Piano(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 300, 300);
        Shadowed(c, s, x =>
        {
            foreach (float lx in new[] { 30f, 254f }) x.Fill(new RoundedRectShape(s.R(lx, 4, 16, 120), s.L(6)), Darker(main, 0.2f));
            var body = s.R(14, 110, 272, 180);
            x.Fill(new RoundedRectShape(body, s.L(18)), Lit(body, main, 0.25f, 0.15f));
            // The key shelf is 8 units wider than the body on each side and is painted after the
            // legs and body, so it covers the tops of the legs.
            x.Fill(new RoundedRectShape(s.R(6, 100, 288, 40), s.L(10)), Lit(s.R(6, 100, 288, 40), Darker(main, 0.1f)));
            // The keys.
            x.Fill(new RoundedRectShape(s.R(22, 108, 256, 26), s.L(4)), Color.White);
            // The white slab is 256 wide, so 15 dividers 16 apart make 16 white keys.
            for (int k = 1; k < 16; k++) x.DrawLine(s.P(22 + k * 16, 108), s.P(22 + k * 16, 134), s.L(1.5f), Color.FromHex("#D0C8C0"));
            // Black key k is centred on a divider: 33 + 16k + 5 = 22 + 16(k + 1). Leaving out
            // remainders 2 and 6 gives the groups of two and three found on a real keyboard; of
            // the 15 places, k = 2, 6, 9 and 13 stay empty.
            for (int k = 0; k < 15; k++) if (k % 7 is not (2 or 6)) x.Fill(new RoundedRectShape(s.R(33 + k * 16, 118, 10, 16), s.L(2)), Color.FromHex("#2A2630"));
            // Sheet music and a candle.
            x.Fill(new RoundedRectShape(s.R(92, 160, 116, 80), s.L(4)), Color.FromHex("#FFF8EC"));
            // The two notes below sit on these lines, at 206 and 190, so moving a line means
            // moving its note.
            foreach (float ly in new[] { 222f, 206f, 190f, 174f }) x.DrawLine(s.P(102, ly), s.P(198, ly), s.L(2), Color.FromHex("#C9B8A8"));
            x.FillCircle(s.P(126, 206), s.L(5), Color.FromHex("#5A3A2E"));
            x.FillCircle(s.P(160, 190), s.L(5), Color.FromHex("#5A3A2E"));
        }, 6, 8);
        c.FillRoundedRect(s.R(244, 240, 14, 40), s.L(4), Color.FromHex("#FFF6E6"));
        c.FillEllipse(s.P(251, 290), new Vector2(s.L(6), s.L(9)), Color.FromHex("#FFB13D"));
        // Starts at 140, the upper edge of the key shelf, so the gloss covers the body above the
        // shelf and leaves the keys alone.
        c.Highlight(new RoundedRectShape(s.R(14, 140, 272, 150), s.L(18)), 0.22f);
    }

    private static void Telescope(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 200, 300);
        Shadowed(c, s, x =>
        {
            // The third foot ends higher, at 20 against 6, which makes that leg seem to stand
            // behind the other two. The joint circle painted next hides where the legs meet.
            foreach (var foot in new[] { s.P(30, 6), s.P(170, 6), s.P(100, 20) }) x.DrawLine(s.P(100, 150), foot, s.L(9), wood);
            x.FillCircle(s.P(100, 150), s.L(12), Darker(wood, 0.15f));
            var tube = new PolygonShape(s.Poly(40, 170, 60, 150, 186, 262, 166, 282));
            // OffsetShape grows the slanted polygon by 6 units all round, so the tube is thicker
            // than its four corner points say.
            x.Fill(new OffsetShape<PolygonShape>(tube, s.L(6)), Lit(s.R(40, 150, 146, 132), main, 0.3f));
            x.DrawLine(s.P(104, 196), s.P(124, 214), s.L(14), accent);
            x.DrawLine(s.P(168, 262), s.P(184, 278), s.L(24), Lighter(main, 0.2f));
            // The eyepiece is centred on the middle of the tube's lower end, between (40, 170) and
            // (60, 150).
            x.FillCircle(s.P(50, 160), s.L(9), Color.FromHex("#3A3E4A"));
        }, 4, 6);
        c.FillStar(s.P(40, 270), s.L(12), s.L(5), 4, Color.FromHex("#FFE27A"));
    }

    private static void GardenTable(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 300, 200);
        Shadowed(c, s, x =>
        {
            // Both legs run to one point at (150, 110), which the table top, spanning 92 to 140,
            // then covers.
            foreach (float lx in new[] { 44f, 242f }) x.DrawLine(s.P(lx + 8, 10), s.P(150, 110), s.L(8), Color.FromHex("#F4F0EA"));
            var top = new EllipseShape(s.P(150, 116), new Vector2(s.L(140), s.L(24)));
            x.Fill(top, Lit(s.R(10, 92, 280, 48), main));
            x.Stroke(top, s.L(5), Color.White);
            // A teacup, a cake and a little jug of flowers.
            x.Fill(new RoundedRectShape(s.R(70, 128, 36, 26), s.L(10)), Color.White);
            x.StrokeCircle(s.P(108, 142), s.L(6), s.L(3), Color.White);
            x.Fill(new RoundedRectShape(s.R(140, 128, 56, 30), s.L(8)), Color.FromHex("#FFF1DC"));
            // The icing laps 8 units over the cake and rises 4 above it, to 162; the cherry, with
            // radius 6 at 168, rests exactly on that height.
            x.Fill(new RoundedRectShape(s.R(140, 150, 56, 12), s.L(6)), accent);
            x.FillCircle(s.P(168, 168), s.L(6), Color.FromHex("#FF5A7A"));
            x.Fill(new RoundedRectShape(s.R(222, 128, 28, 32), s.L(8)), Color.FromHex("#8FD3FF"));
            for (int i = 0; i < 3; i++) x.FillCircle(s.P(226 + i * 10, 170 + (i % 2) * 8), s.L(7), i == 1 ? Color.FromHex("#FFD166") : accent);
        }, 5, 7);
    }

    private static void Parasol(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 380, 320);
        Shadowed(c, s, x =>
        {
            x.DrawLine(s.P(190, 0), s.P(190, 250), s.L(10), Color.FromHex("#F4F0EA"));
            // The pole reaches 250, well inside the canopy, which is painted later and hides its
            // end.
            var canopy = s.Poly(10, 220, 190, 312, 370, 220);
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(canopy), s.L(10)), main);
            for (int i = 0; i < 6; i++)
            {
                // The canopy is cut into six slices 60 wide that meet near the tip. Only slices 0,
                // 2 and 4 are painted, and the skipped ones let the main colour below show through
                // as the other stripes.
                if (i % 2 == 1) continue;
                float x0 = 10 + i * 60, x1 = x0 + 60;
                x.Fill(new PolygonShape(s.Poly(x0, 220, 190, 310, x1, 220)), accent);
            }
            // Seven scallops sit on the slice borders, 10 + 60i, so there is one more of them than
            // there are slices.
            for (int i = 0; i < 7; i++) x.FillCircle(s.P(10 + i * 60, 216), s.L(22), i % 2 == 0 ? Lighter(main, 0.1f) : Lighter(accent, 0.1f));
            x.FillCircle(s.P(190, 312), s.L(10), Color.FromHex("#FFD166"));
        }, 5, 8);
        c.Highlight(new PolygonShape(s.Poly(40, 224, 190, 300, 340, 224)), 0.3f);
    }

    private static void FlowerBed(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 300, 160);
        // The fixed seed keeps the flower heights the same from one drawing to the next. The loop
        // draws one number per flower, in order, so an extra draw inside it would shift the
        // flowers after it.
        var rnd = new SeededRandom(23);
        Shadowed(c, s, x =>
        {
            var box = s.R(10, 6, 280, 64);
            x.Fill(new RoundedRectShape(box, s.L(14)), Lit(box, wood, 0.25f));
            for (float px = 18; px < 290; px += 40) x.DrawLine(s.P(px, 10), s.P(px, 66), s.L(2), Darker(wood, 0.15f).WithAlpha(0.5f));
            x.FillEllipse(s.P(150, 70), new Vector2(s.L(138), s.L(18)), Color.FromHex("#7A5236"));
            for (int i = 0; i < 14; i++)
            {
                // p is already a canvas point, so the leaf and petals are placed by adding lengths
                // from s.L; passing it through s.P again would convert it twice.
                var p = s.P(24 + i * 19, 90 + rnd.Next(0, 50));
                x.DrawLine(s.P(24 + i * 19, 72), p, s.L(3), Color.FromHex("#5FAE5A"));
                x.FillEllipse(p + new Vector2(-s.L(8), -s.L(14)), new Vector2(s.L(8), s.L(4)), Color.FromHex("#74C765"));
                var petal = i % 3 == 0 ? main : i % 3 == 1 ? accent : Color.FromHex("#FFD166");
                for (int k = 0; k < 5; k++)
                {
                    // Five petals stand 72 degrees apart, at 7 units from the heart with radius 6,
                    // so they overlap it; the heart is painted last to cover the middle.
                    float t = k * MathF.Tau / 5;
                    x.FillCircle(p + new Vector2(MathF.Cos(t), MathF.Sin(t)) * s.L(7), s.L(6), petal);
                }
                x.FillCircle(p, s.L(4), Color.FromHex("#FFF4B0"));
            }
        }, 4, 5);
    }

    private static void Fountain(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 260, 280);
        Shadowed(c, s, x =>
        {
            var basin = new EllipseShape(s.P(130, 60), new Vector2(s.L(122), s.L(44)));
            x.Fill(new RoundedRectShape(s.R(8, 20, 244, 50), s.L(20)), Lit(s.R(8, 20, 244, 50), main, 0.2f));
            x.Fill(basin, Lit(s.R(8, 16, 244, 88), main, 0.3f));
            // The gradient runs from 98 to 34, the upper and lower edges of this water ellipse (66
            // plus and minus 32); resize both together.
            x.Fill(new EllipseShape(s.P(130, 66), new Vector2(s.L(104), s.L(32))), Paint.Linear(s.P(0, 98), s.P(0, 34), Color.FromHex("#BDE9FF"), Color.FromHex("#6FC3FF")));
            x.Fill(new RoundedRectShape(s.R(112, 70, 36, 110), s.L(12)), Lit(s.R(112, 70, 36, 110), main, 0.2f));
            // Painted after the column, so the bowl covers the column's upper end at 180.
            var bowl = new EllipseShape(s.P(130, 180), new Vector2(s.L(64), s.L(20)));
            x.Fill(bowl, Lit(s.R(66, 160, 128, 40), main, 0.3f));
            x.Fill(new EllipseShape(s.P(130, 184), new Vector2(s.L(50), s.L(13))), Color.FromHex("#8FD3FF"));
            x.FillCircle(s.P(130, 206), s.L(12), accent);
        }, 5, 7);
        c.FillEllipse(s.P(100, 72), new Vector2(s.L(18), s.L(5)), Color.White.WithAlpha(0.6f));
    }

    private static void Lanterns(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 1100, 150);
        var line = new List<Vector2>();
        for (int i = 0; i <= 40; i++)
        {
            float t = i / 40f;
            // The cord starts and ends at 130. A tent-shaped term lowers the middle by up to 30
            // and a sine of one and a half waves adds a ripple of 10: at t = 0.5 the sine is -1,
            // so y = 130 + 10 - 30 = 110.
            line.Add(s.P(10 + t * 1080, 130 - MathF.Sin(t * MathF.PI * 3) * 10 - 30 * (1 - MathF.Abs(2 * t - 1))));
        }
        c.DrawPolyline(line.ToArray(), s.L(3), Darker(wood, 0.2f));
        Color[] hues = [main, accent, Color.FromHex("#FFD166"), Color.FromHex("#8FD3FF"), Color.FromHex("#B79CFF")];
        for (int i = 1; i < 12; i++)
        {
            // Lanterns hang from actual points of the cord, so they can't drift off it. Integer
            // division picks indices 3, 6, 10 and so on to 36, leaving both ends free; 40 must
            // match the last index built above.
            var top = line[i * 40 / 12];
            var hue = hues[i % hues.Length];
            // The glow goes on before the lantern and outside its shadow call. Its centre, 30
            // units under the cord, is also the centre of the lantern body.
            c.FillCircle(top + new Vector2(0, -s.L(30)), s.L(30), new Color(1f, 0.95f, 0.7f, 0.25f));
            c.DrawWithShadow(x =>
            {
                x.FillRoundedRect(new Rect(top.X - s.L(8), top.Y - s.L(10), s.L(16), s.L(8)), s.L(3), Color.FromHex("#5A4A40"));
                x.Fill(new EllipseShape(top + new Vector2(0, -s.L(30)), new Vector2(s.L(20), s.L(24))), Paint.Radial(top + new Vector2(-s.L(6), -s.L(24)), s.L(26), Lighter(hue, 0.5f), hue));
            }, new Vector2(0, -s.L(2)), s.L(3), DropShadow);
        }
    }
}
