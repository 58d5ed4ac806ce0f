/*
 * Paints the kitchen pieces, which Furniture reaches through the FurniturePainters table by label.
 * The methods share that table's delegate signature, so they accept main, accent and wood even
 * where a piece has no use for one of them. Each opens a Space in its own design units, with y
 * growing upwards, and paints from back to front inside a Shadowed group, so later shapes hide the
 * joints of earlier ones. Counter and Fridge add a highlight once the group is done.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The kitchen's furniture: the counter with its sink and hob, the fridge, the range hood, the dining table and its
// chairs, the spice rack and the microwave.
public static partial class AtlasRecipes
{
    private static void Counter(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 700, 330);
        Shadowed(c, s, x =>
        {
            var body = s.R(10, 6, 680, 260);
            x.Fill(new RoundedRectShape(body, s.L(14)), Lit(body, main, 0.15f));
            // Doors 150 wide stand 166 apart, from x 26 to 674. Even doors have the handle near
            // their right edge and odd ones near their left, so they open as pairs: handles at 146
            // and 210 flank the gap between doors 0 and 1.
            for (int i = 0; i < 4; i++)
            {
                var door = s.R(26 + i * 166, 20, 150, 200);
                x.Fill(new RoundedRectShape(door, s.L(12)), Lit(door, Lighter(main, 0.12f)));
                x.Fill(new RoundedRectShape(s.R(26 + i * 166 + (i % 2 == 0 ? 120 : 18), 110, 10, 40), s.L(4)), accent);
            }
            // The worktop overlaps the body's upper 10 units (256 to 266) and must be down before
            // the sink, tap and hob, which are painted on it.
            var top = s.R(0, 256, 700, 30);
            x.Fill(new RoundedRectShape(top, s.L(10)), Lit(top, Color.FromHex("#F2EEE8"), 0.2f));
            // The sink with its tap, and the hob with two pans.
            x.Fill(new RoundedRectShape(s.R(70, 270, 160, 14), s.L(6)), Color.FromHex("#B9C3CC"));
            // The tap rises from the sink to 316, runs across to x 176 and turns down to 300,
            // leaving its spout above the basin.
            x.DrawPolyline(s.Poly(150, 280, 150, 316, 176, 316, 176, 300), s.L(8), Color.FromHex("#C9D2DA"));
            x.Fill(new RoundedRectShape(s.R(400, 270, 220, 10), s.L(4)), Color.FromHex("#3E3A46"));
            // The pans start at y 280, exactly the top of the hob (270 + 10); move the hob and
            // they float or sink.
            x.Fill(new RoundedRectShape(s.R(420, 280, 80, 34), s.L(10)), Lit(s.R(420, 280, 80, 34), accent));
            x.DrawLine(s.P(500, 304), s.P(540, 308), s.L(8), Darker(accent, 0.2f));
            x.Fill(new RoundedRectShape(s.R(540, 280, 66, 26), s.L(9)), Color.FromHex("#8A8D99"));
        }, 6, 9);
        // Repeats the worktop's rectangle, because the one above is local to the lambda. Coming
        // last, the shine also passes over the parts of the sink and hob inside it.
        c.Highlight(new RoundedRectShape(s.R(0, 256, 700, 30), s.L(10)), 0.35f);
    }

    private static void Fridge(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 230, 460);
        Shadowed(c, s, x =>
        {
            var body = s.R(12, 6, 206, 448);
            x.Fill(new RoundedRectShape(body, s.L(28)), Lit(body, main, 0.25f, 0.1f));
            // The seam at 290 to 298 divides the front into two doors. The handles below keep
            // clear of it: the upper one runs from 310 to 420, the lower one from 60 to 260.
            x.Fill(new RoundedRectShape(s.R(12, 290, 206, 8), 0), Darker(main, 0.15f));
            foreach (var (y, h) in new[] { (310f, 110f), (60f, 200f) }) x.Fill(new RoundedRectShape(s.R(180, y, 14, h), s.L(7)), Color.FromHex("#E8ECEF"));
            // Magnets and a note.
            x.FillHeart(s.P(70, 370), s.L(30), accent);
            x.FillCircle(s.P(120, 400), s.L(10), Color.FromHex("#FFD166"));
            x.Fill(new RoundedRectShape(s.R(50, 180, 70, 80), s.L(4)), Color.FromHex("#FFF6C8"));
            foreach (float ly in new[] { 240f, 222f, 204f }) x.DrawLine(s.P(60, ly), s.P(110, ly), s.L(3), Color.FromHex("#C9B27A"));
        }, 6, 9);
        c.Highlight(new RoundedRectShape(s.R(12, 6, 206, 448), s.L(28)), 0.3f);
    }

    private static void RangeHood(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 300, 220);
        Shadowed(c, s, x =>
        {
            // The duct starts at y 110 and the hood reaches 120, so the hood, drawn second, covers
            // the joint.
            x.Fill(new RoundedRectShape(s.R(110, 110, 80, 106), s.L(8)), Lit(s.R(110, 110, 80, 106), main, 0.2f));
            var hood = s.Poly(20, 10, 280, 10, 210, 120, 90, 120);
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(hood), s.L(8)), Paint.Linear(s.P(0, 120), s.P(0, 10), Lighter(main, 0.2f), Darker(main, 0.08f)));
            x.Fill(new RoundedRectShape(s.R(12, 4, 276, 22), s.L(10)), Darker(main, 0.2f));
            // The lights sit at y 15, the middle of the lower bar (4 to 26), and have to follow it
            // to be seen.
            foreach (float lx in new[] { 80f, 150f, 220f }) x.FillCircle(s.P(lx, 15), s.L(5), accent);
        }, 4, 6);
    }

    private static void DiningTable(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 460, 250);
        Shadowed(c, s, x =>
        {
            foreach (float lx in new[] { 50f, 396f }) x.Fill(new RoundedRectShape(s.R(lx, 4, 16, 150), s.L(6)), Lit(s.R(lx, 4, 16, 150), Darker(wood, 0.1f)));
            // The cloth's upper edge at 150 is tucked behind the board painted later at 146 to
            // 166, which also hides the tops of the legs.
            var cloth = s.Poly(14, 150, 446, 150, 430, 90, 30, 90);
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(cloth), s.L(6)), Lit(s.R(14, 90, 432, 60), main));
            // Dots run from x 40 to 400, ten in all; the next would be at 440, past the limit.
            // Whole steps of 40 are exact in a float, so the count does not drift.
            for (float fx = 40; fx < 430; fx += 40) x.FillCircle(s.P(fx, 98), s.L(7), accent.WithAlpha(0.6f));
            x.Fill(new RoundedRectShape(s.R(8, 146, 444, 20), s.L(10)), Lit(s.R(8, 146, 444, 20), wood, 0.3f));
            // Plates, a teapot and fruit.
            foreach (float px in new[] { 110f, 350f }) x.FillEllipse(s.P(px, 172), new Vector2(s.L(40), s.L(10)), Color.White);
            // The teapot's body is centred at 196 with a half height of 30, so it rests on the
            // board's top edge at 166.
            x.FillEllipse(s.P(230, 196), new Vector2(s.L(34), s.L(30)), Color.FromHex("#FFF6E6"));
            x.FillRoundedRect(s.R(220, 222, 20, 10), s.L(4), accent);
            x.DrawLine(s.P(262, 196), s.P(290, 212), s.L(6), Color.FromHex("#FFF6E6"));
            // The third fruit, midway between the others at 341, is raised by 14 and drawn last,
            // so it sits on top of the pair. The test compares with the literal in the list, so
            // change both together or the pile goes flat.
            foreach (var (fx, col) in new[] { (330f, "#FF6B6B"), (352f, "#FFB347"), (341f, "#FF8A65") }) x.FillCircle(s.P(fx, 182 + (fx == 341 ? 14 : 0)), s.L(12), Color.FromHex(col));
        }, 6, 8);
    }

    private static void Chair(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 180, 220);
        Shadowed(c, s, x =>
        {
            foreach (float lx in new[] { 30f, 136f }) x.Fill(new RoundedRectShape(s.R(lx, 4, 14, 100), s.L(5)), Darker(wood, 0.1f));
            // The uprights start at 100, just under the tops of the front legs at 104. The seat,
            // painted last over y 92 to 122, hides where they meet.
            foreach (float lx in new[] { 32f, 134f }) x.Fill(new RoundedRectShape(s.R(lx, 100, 14, 110), s.L(5)), wood);
            var back = s.R(28, 140, 124, 76);
            x.Fill(new RoundedRectShape(back, s.L(24)), Lit(back, wood, 0.25f));
            x.FillHeart(s.P(90, 178), s.L(30), accent);
            var seat = s.R(18, 92, 144, 30);
            x.Fill(new RoundedRectShape(seat, s.L(14)), Lit(seat, main));
        }, 4, 6);
    }

    private static void SpiceRack(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 300, 120);
        Shadowed(c, s, x =>
        {
            var board = s.R(6, 10, 288, 16);
            x.Fill(new RoundedRectShape(board, s.L(6)), Lit(board, wood, 0.3f));
            // One lid for each of the six jars; the loop indexes this array directly, so more jars
            // without more lids would throw.
            Color[] lids = [accent, main, Color.FromHex("#FFD166"), Color.FromHex("#8FD3FF"), Lighter(accent, 0.3f), Color.FromHex("#9BE3B5")];
            for (int i = 0; i < 6; i++)
            {
                float jx = 22 + i * 46;
                x.Fill(new RoundedRectShape(s.R(jx, 26, 34, 60), s.L(8)), Color.FromHex("#F4F7FA").WithAlpha(0.95f));
                // The filling's height cycles through 30, 38 and 46, so its top reaches 76 at most
                // and stays below the jar's top at 86. The lid then covers the jar's mouth from
                // 84.
                x.Fill(new RoundedRectShape(s.R(jx + 3, 30, 28, 30 + (i % 3) * 8), s.L(6)), Color.FromHex(i % 2 == 0 ? "#E9A15E" : "#C9655A").WithAlpha(0.8f));
                x.Fill(new RoundedRectShape(s.R(jx - 2, 84, 38, 14), s.L(5)), lids[i]);
            }
        }, 3, 4);
    }

    private static void Microwave(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 180, 110);
        Shadowed(c, s, x =>
        {
            var body = s.R(6, 6, 168, 98);
            x.Fill(new RoundedRectShape(body, s.L(14)), Lit(body, main, 0.2f));
            x.Fill(new RoundedRectShape(s.R(16, 16, 110, 78), s.L(10)), Paint.Linear(s.P(0, 94), s.P(0, 16), Color.FromHex("#4E5666"), Color.FromHex("#2E3440")));
            x.DrawLine(s.P(30, 80), s.P(60, 30), s.L(6), Color.White.WithAlpha(0.25f));
            // Buttons stand in the strip between the window's edge at 126 and the body's at 174.
            // The top one is picked out by its height of 74, so that value must match in the list
            // and in the test.
            foreach (float by in new[] { 74f, 52f, 30f }) x.FillCircle(s.P(152, by), s.L(7), by == 74 ? accent : Color.White);
        }, 3, 4);
    }
}
