/*
 * Draws the pictures for the event popups straight onto a pixel canvas, from code alone. Each
 * method reads its colours, and for the bowl and the red packet a label that picks the variant,
 * from the recipe's arguments. It then sets up a design box of fixed size and paints from back to
 * front, so the order of the calls decides what covers what. Heights grow upwards in these boxes,
 * which is why gradients named top to bottom start at the larger y. The methods keep no state
 * between calls, and the packet's button is the one picture measured from the canvas itself.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The event popups' pictures: the food festival's bowls, the cash red packet's pieces and the event pages.
public static partial class AtlasRecipes
{
    /// <summary>
    /// A festival bowl seen from the front: "full" heaped with noodles, an egg, greens and a shrimp under rising
    /// steam; "empty" the bare bowl with a few crumbs. Colours: bowl, band.
    /// </summary>
    private static void Bowl(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 200, 200);
        var bowl = a.Colour(0, "#FFFFFF");
        var band = a.Colour(1, "#FF7BA5");
        // Any label other than exactly "full" gives the empty bowl.
        bool full = a.Label == "full";
        c.FillEllipse(s.P(100, 34), new Vector2(s.L(70), s.L(12)), new Color(0.35f, 0.2f, 0.1f, 0.22f));
        // The food goes on before the bowl, whose body then hides its lower half. The broth spans
        // y 72 to 152 and the body's top edge lies at 112, so just the heap above the rim stays in
        // sight.
        if (full)
        {
            c.FillEllipse(s.P(100, 112), new Vector2(s.L(80), s.L(40)), Paint.Radial(s.P(92, 124), s.L(80), Color.FromHex("#FFE7A8"), Color.FromHex("#F2B85C")));
            // The arcs' centres stand 12 apart with a radius of 16, so neighbouring noodles
            // overlap into a tangle.
            for (int i = 0; i < 6; i++)
                c.DrawArc(s.P(70 + i * 12, 110), s.L(16), s.L(3.5f), 20, 140, Color.FromHex("#FFF4CF"));
            c.FillEllipse(s.P(66, 124), new Vector2(s.L(20), s.L(15)), Color.White);
            c.FillCircle(s.P(68, 124), s.L(8), Color.FromHex("#FFB52E"));
            c.FillEllipse(s.P(130, 126), new Vector2(s.L(18), s.L(9)), Color.FromHex("#6CC26A"));
            c.FillEllipse(s.P(118, 132), new Vector2(s.L(12), s.L(7)), Color.FromHex("#4FAE5F"));
            c.DrawArc(s.P(104, 128), s.L(13), s.L(7), 180, 200, Color.FromHex("#FF8A5C"));
            // Three wisps of steam zigzag from y 150 to 194, starting at x 72, 100 and 128.
            for (int i = 0; i < 3; i++)
                c.DrawPolyline(s.Poly(72 + i * 28, 150, 66 + i * 28, 166, 76 + i * 28, 180, 70 + i * 28, 194), s.L(4), Color.White.WithAlpha(0.7f));
        }
        var body = new PolygonShape(s.Poly(20, 112, 180, 112, 164, 66, 142, 46, 58, 46, 36, 66));
        Shadowed(c, s, x => x.Fill(body, Paint.Linear(s.P(0, 112), s.P(0, 46), bowl, Darker(bowl, 0.12f))), 3, 4);
        // The band's slanted ends follow the bowl's walls from just inside: at y 96 the left wall
        // is at about x 25.6 and the band starts at 28. If the body's outline changes, these
        // corners must move with it.
        c.Fill(new PolygonShape(s.Poly(28, 96, 172, 96, 166, 82, 34, 82)), band);
        for (int i = 0; i < 5; i++) c.FillCircle(s.P(52 + i * 24, 89), s.L(3.5f), Color.White);
        // This ellipse turns the body's flat top edge into a round opening. Its half width of 80
        // matches the edge from x 20 to 180, and the full bowl takes the broth's outer colour so
        // that the two blend.
        c.FillEllipse(s.P(100, 112), new Vector2(s.L(80), s.L(10)), full ? Color.FromHex("#F2B85C") : Darker(bowl, 0.18f));
        c.StrokeEllipse(s.P(100, 112), new Vector2(s.L(80), s.L(10)), s.L(3), Color.White);
        c.FillRoundedRect(s.R(74, 38, 52, 10), s.L(4), Darker(bowl, 0.2f));
        // The crumbs have to follow the fill of the opening, which would otherwise paint over
        // them. Their heights of 110 to 114 keep them within its span of 102 to 122.
        if (!full)
            foreach (var (x, y) in new[] { (84f, 112f), (110f, 114f), (124f, 110f) })
                c.FillCircle(s.P(x, y), s.L(2.5f), Color.FromHex("#E8C27A"));
        c.Highlight(body, 0.3f);
    }

    /// <summary>
    /// The cash red packet's pieces: "sealed" (its front with the flap and gold trim), "coin" (the gold open coin),
    /// "ribbon" (the title band), "opened" (the packet open with a cream card risen out of it), "diamond" (the
    /// diamonds it holds) and "collect" (the gold button). Colours: paper, gold.
    /// </summary>
    private static void HongBao(PixelCanvas c, RecipeArgs a)
    {
        var paper = a.Colour(0, "#E8323F");
        var gold = a.Colour(1, "#FFCC3D");
        // Each case has its own block and its own design box, as the pieces differ in shape. The
        // button is the default, so "collect" and any unknown label both end there.
        switch (a.Label)
        {
            case "sealed" or "opened":
            {
                // The sealed and the opened packet share one box and the same outer extent, x 20
                // to 520 and y 20 to 720, so one can take the other's place without a jump.
                var s = new Space(c, 540, 740);
                var body = new RoundedRectShape(s.R(20, 20, 500, 700), s.L(40));
                if (a.Label == "opened")
                {
                    // The card is painted first and the pocket over it. The card's foot at y 250
                    // lies below the lowest point of the pocket's notch, 330, so no gap opens
                    // between them; a shorter card must still reach under that point.
                    var card = new RoundedRectShape(s.R(60, 250, 420, 470), s.L(30));
                    Shadowed(c, s, x => x.Fill(card, Paint.Linear(s.P(0, 720), s.P(0, 250), Color.FromHex("#FFFDF4"), Color.FromHex("#FFEBC8"))), 6, 8);
                    c.Stroke(new RoundedRectShape(s.R(78, 268, 384, 434), s.L(22)), s.L(5), gold.WithAlpha(0.8f));
                    var pocket = new PolygonShape(s.Poly(20, 20, 520, 20, 520, 420, 270, 330, 20, 420));
                    Shadowed(c, s, x => x.Fill(pocket, Paint.Linear(s.P(0, 420), s.P(0, 20), Lighter(paper, 0.1f), Darker(paper, 0.15f))), 6, 8);
                    // The gold edge retraces the pocket's three upper corners, so both lists of
                    // points must change together.
                    c.DrawPolyline(s.Poly(20, 420, 270, 330, 520, 420), s.L(8), gold);
                    for (int i = 0; i < 6; i++) c.FillStar(s.P(80 + i * 76, 90 + (i % 2) * 24), s.L(12), s.L(5), 5, gold.WithAlpha(0.55f));
                    c.Highlight(pocket, 0.2f);
                    return;
                }
                Shadowed(c, s, x => x.Fill(body, Paint.Linear(s.P(0, 720), s.P(0, 20), Lighter(paper, 0.12f), Darker(paper, 0.12f))), 6, 8);
                // The flap is the lower part of an ellipse wider than the packet, from x -60 to
                // 600, cut to the packet's shape by the intersection. Its lowest point is 640 -
                // 260 = 380, where the flap's gradient also ends.
                var rim = new EllipseShape(s.P(270, 640), new Vector2(s.L(330), s.L(260)));
                c.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(rim, body), Paint.Linear(s.P(0, 720), s.P(0, 380), Lighter(paper, 0.2f), Darker(paper, 0.05f)));
                // The flap's gold edge ends at the packet's sides.
                c.Fill(new IntersectShape<OutlineShape<EllipseShape>, RoundedRectShape>(new OutlineShape<EllipseShape>(rim, s.L(8)), body), gold);
                // The trim is inset by 20 on all sides and comes after the flap, so it runs
                // unbroken across it.
                c.Stroke(new RoundedRectShape(s.R(40, 40, 460, 660), s.L(28)), s.L(5), gold.WithAlpha(0.7f));
                for (int i = 0; i < 5; i++) c.FillStar(s.P(90 + i * 90, 80), s.L(14), s.L(6), 5, gold.WithAlpha(0.6f));
                c.Highlight(body, 0.18f);
                return;
            }
            case "coin":
            {
                var s = new Space(c, 210, 210);
                var disc = new CircleShape(s.P(105, 105), s.L(96));
                // The gradient's centre sits up and to the left of the disc's own centre, (88,
                // 126) against (105, 105), which makes the coin look lit from that side.
                Shadowed(c, s, x => x.Fill(disc, Paint.Radial(s.P(88, 126), s.L(110), Lighter(gold, 0.55f), Darker(gold, 0.12f))), 5, 6);
                c.StrokeCircle(s.P(105, 105), s.L(84), s.L(6), Darker(gold, 0.25f));
                c.StrokeCircle(s.P(105, 105), s.L(94), s.L(4), Color.White.WithAlpha(0.8f));
                c.Highlight(disc, 0.45f);
                return;
            }
            case "ribbon":
            {
                var s = new Space(c, 420, 110);
                // The notched tails come first so that the band covers their inner ends: they
                // reach x 60 and 360, while the band spans 40 to 380, an overlap of 20 at either
                // side.
                c.FillPolygon(s.Poly(0, 20, 60, 30, 60, 90, 0, 100, 24, 60), Darker(gold, 0.2f));
                c.FillPolygon(s.Poly(420, 20, 360, 30, 360, 90, 420, 100, 396, 60), Darker(gold, 0.2f));
                var band = new RoundedRectShape(s.R(40, 24, 340, 72), s.L(14));
                c.Fill(band, Paint.Linear(s.P(0, 96), s.P(0, 24), Lighter(gold, 0.3f), Darker(gold, 0.1f)));
                c.Stroke(band, s.L(3), Color.White.WithAlpha(0.8f));
                c.Highlight(band, 0.35f);
                return;
            }
            case "diamond":
            {
                var s = new Space(c, 190, 190);
                var gem = new PolygonShape(s.Poly(95, 20, 170, 110, 140, 150, 50, 150, 20, 110));
                Shadowed(c, s, x => x.Fill(gem, Paint.Linear(s.P(0, 150), s.P(0, 20), Color.FromHex("#BDEBFF"), Color.FromHex("#4B9BFF"))), 4, 5);
                c.FillPolygon(s.Poly(50, 150, 140, 150, 120, 110, 70, 110), Color.FromHex("#D8F4FF"));
                // One unbroken line draws the facets: along the widest level to x 70, down to the
                // tip, up to x 120 and on to the right corner. The stretch between 70 and 120
                // needs no line, as the lighter facet's lower edge shows there.
                c.DrawPolyline(s.Poly(20, 110, 70, 110, 95, 20, 120, 110, 170, 110), s.L(3), Color.White.WithAlpha(0.8f));
                c.FillStar(s.P(150, 160), s.L(16), s.L(6), 4, Color.White);
                c.FillStar(s.P(36, 150), s.L(10), s.L(4), 4, Color.White);
                c.Highlight(gem, 0.4f);
                return;
            }
            default:
            {
                // The button is measured in fractions of its height, so a wider canvas stretches
                // the middle and leaves the margins and corners alone. At 300 by 100 the face
                // spans x 6 to 294 and y 14 to 94.
                float w = c.Width, h = c.Height, r = h * 0.42f;
                var face = new RoundedRectShape(new Rect(h * 0.06f, h * 0.14f, w - h * 0.12f, h * 0.8f), r);
                // A darker copy of the face lies 0.06 of the height lower and shows as the
                // button's thick lower edge: at a height of 100 it starts at y 8 and the face at
                // 14. It must be painted before the face.
                c.DrawWithShadow(x => x.Fill(new RoundedRectShape(new Rect(h * 0.06f, h * 0.08f, w - h * 0.12f, h * 0.8f), r), Darker(gold, 0.3f)),
                    new Vector2(0, -h * 0.03f), h * 0.04f, DropShadow);
                c.Fill(face, Paint.Linear(new Vector2(0, h * 0.94f), new Vector2(0, h * 0.14f), Lighter(gold, 0.35f), Darker(gold, 0.1f)));
                c.Highlight(face, 0.4f);
                return;
            }
        }
    }

    /// <summary>
    /// An event page's picture: a rounded sky of two colours with soft light, and on it bubbles of every size rising
    /// from the bottom corners, three of them holding gifts, the middle left clear for the page's text. Colours:
    /// top, bottom.
    /// </summary>
    private static void EventPage(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 1360, 600);
        var top = a.Colour(0, "#FFD6E6");
        var bottom = a.Colour(1, "#CDE9FF");
        var body = new RoundedRectShape(s.R(8, 8, 1344, 584), s.L(60));
        c.Fill(body, Paint.Linear(s.P(0, 600), s.P(0, 0), top, bottom));
        c.FillEllipse(s.P(680, 470), new Vector2(s.L(520), s.L(120)), Color.White.WithAlpha(0.25f));
        // The fixed seed keeps the bubbles in the same places whenever the page is drawn. The
        // numbers are taken in the order x, y, radius, so adding or swapping a draw rearranges the
        // bubbles that follow.
        var rnd = new SeededRandom(11);
        for (int i = 0; i < 34; i++)
        {
            // Bubbles alternate between the sides, 17 on each. Centres stay at or below x 420 or
            // at or above 940, and the radius is at most 46, so nothing from this loop enters the
            // strip from 466 to 894 where the text goes.
            bool left = i % 2 == 0;
            float x = left ? rnd.Next(40, 420) : rnd.Next(940, 1320), y = rnd.Next(40, 560), r = rnd.Next(10, 46);
            // The white is almost clear at the centre and densest at the rim, which makes the disc
            // read as a hollow bubble.
            c.FillCircle(s.P(x, y), s.L(r), Paint.Radial(s.P(x, y), s.L(r), new GradientStop(0, new Color(1, 1, 1, 0.05f)), new GradientStop(0.8f, new Color(1, 1, 1, 0.25f)), new GradientStop(1, new Color(1, 1, 1, 0.75f))));
            // The shine's width follows the radius but never drops under 2: a radius of 40 gives
            // 5, while 10 would give 1.25 and is raised to 2.
            c.DrawArc(s.P(x, y), s.L(r * 0.75f), s.L(Math.Max(2, r / 8f)), 110, 60, Color.White.WithAlpha(0.8f));
        }
        // Colours and places are paired by index and the loop counts the places, so a fourth place
        // needs a fourth colour or the lookup runs out of range.
        string[] gifts = ["#FF7BA5", "#4B9BFF", "#B07CFF"];
        (float X, float Y, float R)[] at = [(200, 330, 110), (1150, 400, 90), (1040, 180, 70)];
        for (int i = 0; i < at.Length; i++)
        {
            var (x, y, r) = at[i];
            var gift = Color.FromHex(gifts[i]);
            c.FillCircle(s.P(x, y), s.L(r), Paint.Radial(s.P(x, y), s.L(r), new GradientStop(0, new Color(0.85f, 0.95f, 1, 0.15f)), new GradientStop(0.85f, new Color(0.8f, 0.92f, 1, 0.35f)), new GradientStop(1, new Color(0.75f, 0.88f, 1, 0.8f))));
            // The gift is sized in fractions of the bubble's radius so that it fits any bubble.
            // With a radius of 100 the box runs from 45 below the centre to 21 above, and the lid
            // from 15 to 39 above, overlapping the box by 6.
            var box = s.R(x - r * 0.42f, y - r * 0.45f, r * 0.84f, r * 0.66f);
            Shadowed(c, s, p =>
            {
                p.Fill(new RoundedRectShape(box, s.L(r * 0.1f)), Lit(box, gift));
                p.FillRoundedRect(s.R(x - r * 0.5f, y + r * 0.15f, r, r * 0.24f), s.L(r * 0.08f), Lighter(gift, 0.15f));
                p.FillRoundedRect(s.R(x - r * 0.07f, y - r * 0.45f, r * 0.14f, r * 0.84f), s.L(2), Color.FromHex("#FFE27A"));
                p.Fill(new EllipseShape(s.P(x - r * 0.14f, y + r * 0.48f), new Vector2(s.L(r * 0.16f), s.L(r * 0.11f))), Color.FromHex("#FFE27A"));
                p.Fill(new EllipseShape(s.P(x + r * 0.14f, y + r * 0.48f), new Vector2(s.L(r * 0.16f), s.L(r * 0.11f))), Color.FromHex("#FFE27A"));
            }, 3, 4);
            // The shine follows the gift, so the glass appears to lie in front of it.
            c.DrawArc(s.P(x, y), s.L(r * 0.8f), s.L(r * 0.09f), 110, 60, Color.White.WithAlpha(0.8f));
        }
        c.Stroke(new RoundedRectShape(s.R(20, 20, 1320, 560), s.L(50)), s.L(6), Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The bar event's page picture: an evening bar, string lights across the top, five stage stars, a counter with
    /// three cocktails, the bottom left light for the page's text. Colours: the evening, the floor.
    /// </summary>
    private static void BarPage(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 1100, 640);
        var evening = a.Colour(0, "#5E3F9E");
        var floor = a.Colour(1, "#FFE6F0");
        var body = new RoundedRectShape(s.R(8, 8, 1084, 624), s.L(56));
        c.Fill(body, Paint.Linear(s.P(0, 632), s.P(0, 8), new GradientStop(0, evening), new GradientStop(0.55f, Color.FromHex("#C978B8")), new GradientStop(1, floor)));
        c.FillEllipse(s.P(550, 420), new Vector2(s.L(430), s.L(150)), Color.White.WithAlpha(0.12f));
        // The string of lights, sagging between the corners.
        string[] bulbs = ["#FFD166", "#FF7BA5", "#7FD3FF", "#B8F28A"];
        // Forty short segments make the sagging curve: the sine is zero at both ends, leaving them
        // at y 585, and one in the middle, which hangs at 530.
        var wire = Enumerable.Range(0, 41).Select(k => k / 40f).Select(t => s.P(50 + 1000 * t, 585 - 55 * MathF.Sin(MathF.PI * t))).ToArray();
        c.DrawPolyline(wire, s.L(3), Color.FromHex("#3E2A66").WithAlpha(0.8f));
        // Counting from 1 to 13 leaves the wire's two ends without a bulb.
        for (int k = 1; k < 14; k++)
        {
            float t = k / 14f;
            // This repeats the wire's formula and hangs the bulb 16 lower, so a change to the sag
            // belongs in both places. The middle bulb, k = 7, lands at (550, 514).
            var at = s.P(50 + 1000 * t, 585 - 55 * MathF.Sin(MathF.PI * t) - 16);
            var bulb = Color.FromHex(bulbs[k % bulbs.Length]);
            c.FillCircle(at, s.L(24), bulb.WithAlpha(0.22f));
            c.FillEllipse(at, new Vector2(s.L(9), s.L(12)), Paint.Radial(at + new Vector2(-s.L(3), s.L(4)), s.L(12), Lighter(bulb, 0.6f), bulb));
        }
        // Five stage stars, the gifts the event unlocks one after another.
        for (int i = 0; i < 5; i++)
        {
            // The stars form a low arch, at heights 462, 470, 478, 470 and 462, while their radius
            // grows steadily from 24 at the left to 32 at the right.
            float x = 550 + (i - 2) * 96, y = 462 + (2 - Math.Abs(i - 2)) * 8, r = 24 + i * 2;
            Shadowed(c, s, p => p.FillStar(s.P(x, y), s.L(r), s.L(r * 0.48f), 5, Paint.Radial(s.P(x - r * 0.3f, y + r * 0.3f), s.L(r * 1.2f), Color.FromHex("#FFF3B0"), Color.FromHex("#FFB627")), s.L(4)), 3, 4);
        }
        // The counter and its cocktails.
        var top = s.R(50, 232, 1000, 34);
        // The counter's front reaches y 240 and its top starts at 232, so the top, painted second,
        // hides the joint. Apart from the shadow nothing is drawn below the front's foot at 170,
        // which leaves the floor free for words.
        Shadowed(c, s, p =>
        {
            p.Fill(new RoundedRectShape(s.R(70, 170, 960, 70), s.L(14)), Lit(s.R(70, 170, 960, 70), Color.FromHex("#9E6240")));
            p.Fill(new RoundedRectShape(top, s.L(14)), Lit(top, Color.FromHex("#D4955F"), 0.35f));
        });
        for (int k = 0; k < 6; k++) c.DrawLine(s.P(150 + k * 160, 178), s.P(150 + k * 160, 232), s.L(3), Color.FromHex("#7E4A2E").WithAlpha(0.45f));
        string[] drinks = ["#FF7BA5", "#7FD3FF", "#FFD166"];
        float[] at3 = [250, 550, 850];
        for (int i = 0; i < 3; i++)
        {
            // The glasses stand on the counter's upper edge, 232 + 34 = 266; moving the counter
            // means changing this number too.
            float x = at3[i], y = 266;
            var drink = Color.FromHex(drinks[i]);
            Shadowed(c, s, p =>
            {
                p.FillEllipse(s.P(x, y + 6), new Vector2(s.L(42), s.L(9)), Color.White.WithAlpha(0.9f));
                p.DrawLine(s.P(x, y + 8), s.P(x, y + 74), s.L(7), Color.White.WithAlpha(0.9f));
                // The glass's point at y + 70 dips below the stem's end at y + 74, so the two join
                // without a gap. The drink's triangle is smaller and stops 12 below the rim,
                // leaving a margin of bare glass around it.
                p.FillPolygon(s.Poly(x - 74, y + 146, x + 74, y + 146, x, y + 70), Color.White.WithAlpha(0.55f));
                p.FillPolygon(s.Poly(x - 60, y + 134, x + 60, y + 134, x, y + 82), Paint.Linear(s.P(0, y + 134), s.P(0, y + 82), Lighter(drink, 0.3f), Darker(drink, 0.1f)));
            }, 4, 5);
            c.StrokePolygon(s.Poly(x - 74, y + 146, x + 74, y + 146, x, y + 70), s.L(3), Color.White.WithAlpha(0.9f));
            c.DrawLine(s.P(x - 38, y + 128), s.P(x - 12, y + 96), s.L(5), Color.White.WithAlpha(0.6f));
            // The stalk starts inside the cherry, which is painted next and hides that end.
            c.DrawLine(s.P(x + 32, y + 136), s.P(x + 48, y + 172), s.L(3), Color.FromHex("#3E7A3A"));
            c.FillCircle(s.P(x + 32, y + 140), s.L(13), Paint.Radial(s.P(x + 28, y + 144), s.L(14), Color.FromHex("#FF8A8A"), Color.FromHex("#D62F4B")));
        }
        foreach (var (x, y, r) in new (float, float, float)[] { (130, 360, 14), (980, 380, 12), (410, 470, 9), (700, 480, 10), (960, 300, 8) })
            c.FillStar(s.P(x, y), s.L(r), s.L(r * 0.3f), 4, Color.White.WithAlpha(0.85f));
        c.Stroke(body, s.L(6), Color.White.WithAlpha(0.75f));
    }

    /// <summary>
    /// A shop gift card, the wheel's cash prize: a glossy card crossed by a gold ribbon tied in a bow, a gold chip
    /// and a shine. Colours: the card's top, its bottom.
    /// </summary>
    private static void GiftCard(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 180, 120);
        var top = a.Colour(0, "#FF6B6B");
        var bottom = a.Colour(1, "#D63A3A");
        var gold = Color.FromHex("#FFD35A");
        var card = s.R(10, 14, 160, 96);
        var body = new RoundedRectShape(card, s.L(14));
        Shadowed(c, s, p => p.Fill(body, Paint.Linear(s.P(0, 110), s.P(0, 14), top, bottom)), 3, 4);
        for (int k = 0; k < 5; k++) c.DrawLine(s.P(60 + k * 26, 14), s.P(100 + k * 26, 110), s.L(7), Color.White.WithAlpha(0.06f));
        // The upright ribbon is centred on x 58 and the level one on y 77. The bow is built around
        // that crossing, its loops 13 to either side and its knot at (58, 78), so ribbons and bow
        // must move together.
        c.Fill(new RoundedRectShape(s.R(50, 14, 16, 96), s.L(2)), Paint.Linear(s.P(0, 110), s.P(0, 14), Lighter(gold, 0.3f), Darker(gold, 0.1f)));
        c.Fill(new RoundedRectShape(s.R(10, 70, 160, 14), s.L(2)), Paint.Linear(s.P(0, 84), s.P(0, 70), Lighter(gold, 0.3f), Darker(gold, 0.1f)));
        c.FillEllipse(s.P(45, 88), new Vector2(s.L(15), s.L(10)), gold);
        c.FillEllipse(s.P(71, 88), new Vector2(s.L(15), s.L(10)), gold);
        c.FillCircle(s.P(58, 78), s.L(8), Darker(gold, 0.15f));
        // Both tails begin within the knot's radius of 8, so they look tied to it.
        c.DrawLine(s.P(56, 74), s.P(44, 56), s.L(5), Darker(gold, 0.1f));
        c.DrawLine(s.P(60, 74), s.P(72, 56), s.L(5), Darker(gold, 0.1f));
        var chip = s.R(120, 34, 34, 24);
        // The chip's top at y 58 stays clear of the level ribbon, which starts at 70. The two dark
        // lines that follow cross at its centre, (137, 46).
        c.Fill(new RoundedRectShape(chip, s.L(5)), Paint.Linear(s.P(0, 58), s.P(0, 34), Lighter(gold, 0.4f), Darker(gold, 0.15f)));
        c.DrawLine(s.P(120, 46), s.P(154, 46), s.L(2), Darker(gold, 0.35f));
        c.DrawLine(s.P(137, 34), s.P(137, 58), s.L(2), Darker(gold, 0.35f));
        c.FillStar(s.P(150, 94), s.L(7), s.L(2), 4, Color.White.WithAlpha(0.9f));
        // The gloss comes after the ribbon and chip so that it lies over them as well as the card,
        // and the white edge goes on last to stay crisp.
        c.Highlight(body, 0.3f);
        c.Stroke(body, s.L(3), Color.White.WithAlpha(0.7f));
    }
}
