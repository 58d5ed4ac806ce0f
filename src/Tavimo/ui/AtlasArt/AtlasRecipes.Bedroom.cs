/*
 * Paints each piece of furniture with vector shapes in the colours its caller passes. A method
 * first makes a Space of the piece's own design size; s.P, s.R and s.L then turn points,
 * rectangles and lengths in those units, with y pointing up, into canvas ones. The shapes go onto
 * the canvas that Shadowed hands to the callback, and paint order is depth: a later shape covers
 * an earlier one. Where a Highlight is used, it goes on the outer canvas after the callback's
 * shapes. DeskLamp only passes measurements on to FootLamp.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The bedroom's furniture: a nightstand, a desk lamp, a dresser with its mirror, a teddy bear, a hanging plant and a pet's bed.
public static partial class AtlasRecipes
{
    private static void Nightstand(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 170, 180);
        Shadowed(c, s, x =>
        {
            // The legs reach up to 28 and the body starts at 20, so the body, painted next, hides
            // the joint.
            foreach (float lx in new[] { 22f, 134f }) x.FillRoundedRect(s.R(lx, 4, 14, 24), s.L(5), wood);
            var body = s.R(10, 20, 150, 136);
            x.Fill(new RoundedRectShape(body, s.L(16)), Lit(body, main, 0.2f));
            // The board spans 150 to 172, over the body's top edge at 156, and juts out 6 units on
            // each side.
            x.Fill(new RoundedRectShape(s.R(4, 150, 162, 22), s.L(10)), Lit(s.R(4, 150, 162, 22), wood, 0.3f));
            foreach (float dy in new[] { 30f, 90f })
            {
                var drawer = s.R(24, dy, 122, 50);
                x.Fill(new RoundedRectShape(drawer, s.L(10)), Lit(drawer, Lighter(main, 0.12f)));
                x.FillCircle(s.P(85, dy + 25), s.L(7), accent);
            }
        }, 4, 6);
        // The callback's body is out of scope here, so its rectangle is written again; the two
        // must stay alike.
        c.Highlight(new RoundedRectShape(s.R(10, 20, 150, 136), s.L(16)), 0.25f);
    }

    private static void DeskLamp(PixelCanvas c, Color main, Color accent, Color wood) =>
        FootLamp(c, (100, 140), (30, 12), (80, 30), (130, 16), (3, 4), main, accent, wood);

    private static void Dresser(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 260, 330);
        Shadowed(c, s, x =>
        {
            // The mirror on top.
            var frame = new EllipseShape(s.P(130, 250), new Vector2(s.L(78), s.L(70)));
            // The shading box is the ellipse's bounding box: 130 ± 78 by 250 ± 70.
            x.Fill(frame, Lit(s.R(52, 180, 156, 140), accent, 0.3f));
            // Radii 14 smaller than the frame's leave an even rim, and the gradient runs exactly
            // over the glass, 250 ± 56.
            x.Fill(new EllipseShape(s.P(130, 250), new Vector2(s.L(64), s.L(56))), Paint.Linear(s.P(0, 306), s.P(0, 194), Color.FromHex("#E8F6FF"), Color.FromHex("#A9D6F5")));
            x.DrawLine(s.P(96, 226), s.P(132, 282), s.L(8), Color.White.WithAlpha(0.6f));
            foreach (float lx in new[] { 30f, 216f }) x.FillRoundedRect(s.R(lx, 4, 14, 24), s.L(5), wood);
            var body = s.R(10, 20, 240, 150);
            x.Fill(new RoundedRectShape(body, s.L(16)), Lit(body, main, 0.2f));
            // The board hides the frame's lowest 4 units, and its upper edge, 184, is where the
            // small items stand.
            x.Fill(new RoundedRectShape(s.R(4, 164, 252, 20), s.L(9)), Lit(s.R(4, 164, 252, 20), wood, 0.3f));
            // Two drawers above one wide one: 24 + 212 and 136 + 100 both end at 236, so the right
            // edges line up.
            foreach (var (dx, dy, w) in new[] { (24f, 100f, 100f), (136f, 100f, 100f), (24f, 34f, 212f) })
            {
                var drawer = s.R(dx, dy, w, 56);
                x.Fill(new RoundedRectShape(drawer, s.L(10)), Lit(drawer, Lighter(main, 0.12f)));
                x.FillCircle(s.P(dx + w / 2, dy + 28), s.L(6), accent);
            }
            // Perfume and a jewellery box.
            x.Fill(new RoundedRectShape(s.R(40, 184, 22, 30), s.L(6)), Color.FromHex("#FFB3CF"));
            x.Fill(new RoundedRectShape(s.R(190, 184, 40, 22), s.L(5)), Color.FromHex("#FFE27A"));
        }, 6, 8);
        c.Highlight(new RoundedRectShape(s.R(10, 20, 240, 150), s.L(16)), 0.22f);
    }

    private static void Teddy(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 140, 160);
        Shadowed(c, s, x =>
        {
            // One paint over the whole figure, so ears, body and head share a single run of light.
            var fur = Lit(s.R(10, 0, 120, 160), main, 0.25f);
            foreach (float ex in new[] { 34f, 106f }) x.FillCircle(s.P(ex, 142), s.L(17), fur);
            foreach (float ex in new[] { 34f, 106f }) x.FillCircle(s.P(ex, 142), s.L(9), Lighter(main, 0.35f));
            x.FillEllipse(s.P(70, 54), new Vector2(s.L(46), s.L(50)), fur);
            x.FillCircle(s.P(70, 112), s.L(38), fur);
            foreach (float fx in new[] { 30f, 110f }) x.FillEllipse(s.P(fx, 18), new Vector2(s.L(22), s.L(16)), Darker(main, 0.08f));
            x.FillEllipse(s.P(70, 100), new Vector2(s.L(16), s.L(12)), Lighter(main, 0.45f));
            x.FillCircle(s.P(70, 104), s.L(5), Color.FromHex("#4A3030"));
            foreach (float ex in new[] { 56f, 84f }) x.FillCircle(s.P(ex, 120), s.L(5), Color.FromHex("#4A3030"));
            // The upper and lower edges cross at x 66 and 74, which pinches the bow at its middle.
            x.Fill(new PolygonShape(s.Poly(50, 78, 70, 68, 90, 78, 90, 62, 70, 72, 50, 62)), accent);
        }, 3, 5);
    }

    private static void HangingPlant(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 160, 260);
        Shadowed(c, s, x =>
        {
            // The cords end at 150, just below the pot's rim at 152, so the pot covers their ends.
            foreach (float rx in new[] { 44f, 116f }) x.DrawLine(s.P(80, 256), s.P(rx, 150), s.L(3), Lighter(wood, 0.3f));
            var pot = s.Poly(40, 152, 120, 152, 106, 100, 54, 100);
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(pot), s.L(4)), Lit(s.R(40, 100, 80, 52), accent));
            for (int i = 0; i < 5; i++)
            {
                float vx = 46 + i * 17;
                // Vines fan out from the middle one: their tips lie at x 22, 51, 80, 109 and 138,
                // at height 20 for even i and 50 for odd.
                var tip = new Vector2(vx + (i - 2) * 12, 20 + (i % 2) * 30);
                x.DrawLine(s.P(vx, 110), s.P(tip.X, tip.Y), s.L(3), Darker(main, 0.2f));
                // Gives four leaves, at 0.2, 0.4, 0.6 and 0.8 of the vine, in turn lighter and
                // plain main.
                for (float t = 0.2f; t < 1; t += 0.2f)
                {
                    var p = Vector2.Lerp(new Vector2(vx, 110), tip, t);
                    x.FillEllipse(s.P(p.X + (t * 10 % 2 < 1 ? 8 : -8), p.Y), new Vector2(s.L(9), s.L(6)), t % 0.4f < 0.2f ? main : Lighter(main, 0.15f));
                }
            }
        }, 3, 5);
    }

    private static void PetBed(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 200, 120);
        Shadowed(c, s, x =>
        {
            var rim = new EllipseShape(s.P(100, 50), new Vector2(s.L(94), s.L(44)));
            x.Fill(rim, Lit(s.R(6, 6, 188, 88), main));
            // The cushion's centre is 6 above the rim's, so the rim shows 22 units in front but 10
            // behind.
            x.Fill(new EllipseShape(s.P(100, 56), new Vector2(s.L(72), s.L(28))), Lighter(main, 0.35f));
            x.FillEllipse(s.P(100, 54), new Vector2(s.L(56), s.L(20)), accent.WithAlpha(0.85f));
            foreach (float bx in new[] { 80f, 100f, 120f }) x.FillCircle(s.P(bx, 56), s.L(4), Color.White.WithAlpha(0.8f));
            // A bone toy.
            x.DrawLine(s.P(150, 26), s.P(178, 34), s.L(8), Color.White);
            // Two knobs at each end, 4 units above and below the shaft's end point.
            foreach (var p in new[] { s.P(148, 22), s.P(150, 30), s.P(178, 30), s.P(180, 38) }) x.FillCircle(p, s.L(5), Color.White);
        }, 4, 5);
        c.Highlight(new EllipseShape(s.P(100, 50), new Vector2(s.L(94), s.L(44))), 0.25f);
    }
}
