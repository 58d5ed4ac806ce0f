/*
 * Paints front-view pictures of room furnishings from vector shapes, in three colours supplied by
 * the caller. A painter first builds a Space from its own design size; P, R and L then turn design
 * points, rectangles and lengths into canvas ones, with y running upwards. Shapes go down from
 * back to front, so the order of calls decides what hides what. Solid parts mostly go through a
 * Shadowed callback, while shine and loose details are drawn straight on the canvas around it. No
 * state is kept between calls: random variation comes from generators created with fixed seeds
 * inside the painters.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The living room's furniture, seen from the front: the feature wall, the window and its curtains, the fireplace,
// pictures, shelves, a clock, plants, an armchair, small tables, lamps, a vase and a pouf.
public static partial class AtlasRecipes
{
    /// <summary>A feature wall panel: main paper, accent pattern, wood moulding; the pattern follows the accent's hue (damask).</summary>
    private static void Wallpaper(PixelCanvas c, Color main, Color accent, Color wood) => WallPanel(c, main, accent, wood, 0);

    /// <summary>
    /// Passes pattern 1, the stripes with dots; colours and panel frame are handled exactly as for
    /// the other two wallpapers.
    /// </summary>
    private static void Wallpaper2(PixelCanvas c, Color main, Color accent, Color wood) => WallPanel(c, main, accent, wood, 1);

    /// <summary>
    /// Passes pattern 2, the small flowers, which is the only pattern that draws random numbers.
    /// </summary>
    private static void Wallpaper3(PixelCanvas c, Color main, Color accent, Color wood) => WallPanel(c, main, accent, wood, 2);

    /// <summary>The wall panel in one of three patterns: 0 damask diamonds, 1 stripes with dots, 2 small flowers.</summary>
    private static void WallPanel(PixelCanvas c, Color main, Color accent, Color wood, int pattern)
    {
        // The patterns, moulding and wainscot below use literal coordinates up to 1400 and 520, so
        // a change of the design size must be carried through those loops and rectangles too.
        var s = new Space(c, 1400, 520);
        var panel = s.R(0, 0, 1400, 520);
        c.Fill(new RoundedRectShape(panel, 0), Paint.Linear(s.P(0, 520), s.P(0, 0), Lighter(main, 0.15f), main));
        // The fixed seed makes the flowers land in the same places on each call, so a repainted
        // panel matches the earlier one.
        var rnd = new SeededRandom(17 + pattern);
        switch (pattern)
        {
            case 1:
                // A stripe is 30 wide in a pitch of 70, which leaves a gap of 40 for the dots.
                // Dots sit at x + 52, close to the gap's middle at x + 50.
                for (float x = 0; x < 1400; x += 70)
                {
                    c.Fill(new RoundedRectShape(s.R(x, 60, 30, 440), 0), accent.WithAlpha(0.35f));
                    // Columns at a multiple of 140 (0, 140, 280) start their dots at y 90 and
                    // those between (70, 210) at y 120, half the 60 step, so neighbouring columns
                    // are staggered.
                    for (float y = 90; y < 500; y += 60) c.FillCircle(s.P(x + 52, y + (x % 140 == 0 ? 0 : 30)), s.L(5), Lighter(accent, 0.4f).WithAlpha(0.8f));
                }
                break;
            case 2:
                // Rows fall at y 100, 180, 260, 340 and 420. The remainder by 160 is 100 for the
                // first, third and fifth and 20 for the others, which start 50 further right, half
                // the flower spacing.
                for (float y = 100; y < 500; y += 80)
                    for (float x = 20 + (y % 160 == 100 ? 0 : 50); x < 1400; x += 100)
                    {
                        // The jitter takes x first and then y from the generator. Swapping them,
                        // or adding another draw, moves the flowers that follow as well.
                        var p = s.P(x + rnd.Next(-6, 6), y + rnd.Next(-6, 6));
                        for (int k = 0; k < 5; k++)
                        {
                            // Five petals stand 72 degrees apart on a circle of radius 9. The
                            // point p is already in canvas units, so the offset has to be scaled
                            // with L before it is added.
                            float t = k * MathF.Tau / 5;
                            c.FillCircle(p + new Vector2(MathF.Cos(t), MathF.Sin(t)) * s.L(9), s.L(7), accent.WithAlpha(0.75f));
                        }
                        c.FillCircle(p, s.L(5), Color.FromHex("#FFF1A8"));
                        c.FillEllipse(p + new Vector2(s.L(16), -s.L(12)), new Vector2(s.L(8), s.L(4)), Color.FromHex("#8FCB8A").WithAlpha(0.8f));
                    }
                break;
            default:
                // Rows at y 90, 230, 370 and 510 leave 90 as the remainder by 140 and start at x
                // 0; those at 160, 300 and 440 leave 20 and start at 50. The limit of 1420 lets
                // the unshifted rows place a last diamond centred on the right edge at 1400,
                // matching the one at 0.
                for (float y = 90; y < 520; y += 70)
                    for (float x = (y % 140 == 90 ? 0 : 50); x < 1420; x += 100)
                    {
                        var p = s.P(x, y);
                        // The diamond is 28 wide and 44 high around p. The lowest row, at y 90,
                        // reaches down to 68, and the chair rail painted later covers its tip.
                        c.Fill(new PolygonShape([p + new Vector2(0, s.L(22)), p + new Vector2(s.L(14), 0), p + new Vector2(0, -s.L(22)), p + new Vector2(-s.L(14), 0)]), accent.WithAlpha(0.35f));
                        c.FillCircle(p, s.L(4), Lighter(accent, 0.3f).WithAlpha(0.7f));
                    }
                break;
        }
        // Crown moulding at the top, a chair rail and wainscot below.
        c.Fill(new RoundedRectShape(s.R(0, 500, 1400, 20), 0), Lit(s.R(0, 500, 1400, 20), Lighter(wood, 0.55f), 0.2f, 0.1f));
        var wainscot = s.R(0, 0, 1400, 70);
        c.Fill(new RoundedRectShape(wainscot, 0), Lit(wainscot, Lighter(main, 0.35f), 0.1f, 0.12f));
        // Ten frames fit: they start at x 20, 160 and so on up to 1280, are 110 wide with gaps of
        // 30, and the last one ends at 1390.
        for (float x = 20; x < 1400; x += 140) c.Stroke(new RoundedRectShape(s.R(x, 12, 110, 44), s.L(6)), s.L(3), Darker(main, 0.12f).WithAlpha(0.5f));
        // The rail starts at y 68, two units below the wainscot's top at 70, so that no seam of
        // wallpaper shows between them.
        c.Fill(new RoundedRectShape(s.R(0, 68, 1400, 14), 0), Lit(s.R(0, 68, 1400, 14), wood, 0.3f, 0.1f));
        // Soft vignette at the sides so the panel meets the room's wall gently.
        foreach (float x in new[] { 0f, 1340f })
            c.Fill(new RoundedRectShape(s.R(x, 0, 60, 520), 0), Paint.Linear(s.P(x == 0 ? 0 : 1400, 0), s.P(x == 0 ? 60 : 1340, 0), Darker(main, 0.15f).WithAlpha(0.35f), main.WithAlpha(0)));
    }

    /// <summary>
    /// The view is layered as frame, sky, sun, clouds, hills, glazing bars and sill. The bars must
    /// follow the landscape, or the hills and the cloud would run across them.
    /// </summary>
    private static void Window(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 380, 300);
        Shadowed(c, s, x =>
        {
            x.Fill(new RoundedRectShape(s.R(20, 36, 340, 256), s.L(18)), Lit(s.R(20, 36, 340, 256), main, 0.2f, 0.1f));
            var glass = s.R(42, 58, 296, 212);
            // The gradient starts at the top of the glass, y 270, with the full accent and pales
            // towards y 58, so the sky is lightest behind the hills.
            x.Fill(new RoundedRectShape(glass, s.L(10)), Paint.Linear(s.P(0, 270), s.P(0, 58), accent, Lighter(accent, 0.65f)));
            x.FillCircle(s.P(110, 220), s.L(26), Color.FromHex("#FFE98A"));
            x.FillEllipse(s.P(250, 200), new Vector2(s.L(44), s.L(16)), Color.White.WithAlpha(0.9f));
            x.FillEllipse(s.P(228, 212), new Vector2(s.L(22), s.L(14)), Color.White.WithAlpha(0.9f));
            x.FillEllipse(s.P(120, 56), new Vector2(s.L(120), s.L(40)), Color.FromHex("#9FD88A"));
            x.FillEllipse(s.P(290, 52), new Vector2(s.L(110), s.L(34)), Color.FromHex("#83C873"));
            // The upright bar runs from x 184 to 196, centred on 190, the middle of the glass (42
            // to 338).
            x.Fill(new RoundedRectShape(s.R(184, 58, 12, 212), 0), main);
            x.Fill(new RoundedRectShape(s.R(42, 158, 296, 10), 0), main);
            x.Fill(new RoundedRectShape(s.R(6, 14, 368, 30), s.L(10)), Lit(s.R(6, 14, 368, 30), wood, 0.3f, 0.1f));
        }, 5, 7);
        // The shine covers just the upper left pane, between the frame's inner edge at x 42 and
        // the upright bar. It is drawn on the canvas after the shadowed group, so it lies on top
        // of the finished window.
        c.Highlight(new RoundedRectShape(s.R(42, 160, 140, 110), s.L(8)), 0.35f);
    }

    /// <summary>
    /// Draws two tied-back panels and then the valance and rod across them. The panels reach y 360
    /// plus a 6 unit offset, so the valance, from 320 to 376, hides their upper edges.
    /// </summary>
    private static void Curtain(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 540, 400);
        Shadowed(c, s, x =>
        {
            foreach (float side in new[] { 0f, 1f })
            {
                float x0 = side == 0 ? 36 : 384;
                // The two outlines mirror each other about x 270, half the design width. The left
                // panel is pinched at x 128 (36 + 92) and the right one at 412 (384 + 28), which
                // is 540 - 128. Changing one list of points means changing the other.
                var pts = side == 0 ? s.Poly(x0, 360, x0 + 120, 360, x0 + 92, 190, x0 + 118, 14, x0, 14) : s.Poly(x0, 360, x0 + 120, 360, x0 + 120, 14, x0 + 2, 14, x0 + 28, 190);
                x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(pts), s.L(6)), Paint.Linear(s.P(x0, 0), s.P(x0 + 120, 0), Darker(main, 0.08f), Lighter(main, 0.15f)));
                // Four fold lines per panel, at offsets 24, 52, 80 and 108 from x0. Their lower
                // ends shift 8 units towards the middle of the window, hence the sign that depends
                // on the side.
                for (float f = x0 + 24; f < x0 + 110; f += 28) x.DrawLine(s.P(f, 350), s.P(f + (side == 0 ? 8 : -8), 30), s.L(4), Darker(main, 0.16f).WithAlpha(0.55f));
                // The tie spans y 170 to 196, so it wraps the pinch at y 190. Its offset from x0
                // differs by side because the gathered cloth lies at the outer edge of each panel.
                x.Fill(new RoundedRectShape(s.R(side == 0 ? x0 + 66 : x0 + 6, 170, 52, 26), s.L(12)), Lit(s.R(x0, 170, 52, 26), accent));
            }
            // The valance and the rod.
            var valance = s.R(26, 320, 488, 56);
            x.Fill(new RoundedRectShape(valance, s.L(22)), Lit(valance, Lighter(main, 0.08f)));
            // Nine discs centred at x 60 to 492 in steps of 54. Their centres lie 2 units above
            // the valance's lower edge at 320, so the lower halves hang out as scallops.
            for (float f = 40; f < 510; f += 54) x.FillCircle(s.P(f + 20, 322), s.L(22), Lighter(main, 0.05f));
            x.Fill(new RoundedRectShape(s.R(8, 370, 524, 16), s.L(8)), Lit(s.R(8, 370, 524, 16), wood, 0.35f));
            foreach (float end in new[] { 14f, 526f }) x.FillCircle(s.P(end, 378), s.L(13), Lighter(wood, 0.2f));
        }, 4, 6);
        c.Highlight(new RoundedRectShape(s.R(26, 320, 488, 56), s.L(22)), 0.3f);
    }

    /// <summary>The fireplace's surround and mantel; the fire or its logs are a component of their own.</summary>
    private static void Fireplace(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 380, 300);
        Shadowed(c, s, x =>
        {
            var body = s.R(24, 0, 332, 250);
            x.Fill(new RoundedRectShape(body, s.L(12)), Lit(body, main, 0.15f, 0.12f));
            for (int row = 0; row < 6; row++)
                for (int col = 0; col < 7; col++)
                {
                    // Odd rows shift by 24, half of the 48 pitch, to give a running brick bond. In
                    // row 0 the bricks start at x 28, 76, 124; in row 1 at 52, 100, 148.
                    float bx = 28 + col * 48 + (row % 2) * 24, by = 6 + row * 40;
                    // Drops just the seventh brick of odd rows, which would start at 28 + 288 + 24
                    // = 340 and end at 384, beyond the design width of 380. The seventh of even
                    // rows starts at 316 and is kept.
                    if (bx > 330) continue;
                    x.Stroke(new RoundedRectShape(s.R(bx, by, 44, 36), s.L(5)), s.L(2), Darker(main, 0.15f).WithAlpha(0.45f));
                }
            // The opening is painted over the brick outlines instead of the bricks being left out
            // there, so it has to come after the loop.
            var opening = new RoundedRectShape(s.R(92, 0, 196, 164), s.L(70));
            x.Fill(opening, Paint.Linear(s.P(0, 164), s.P(0, 0), Color.FromHex("#4A2E2A"), Color.FromHex("#22141A")));
            x.Fill(new RoundedRectShape(s.R(86, 0, 208, 20), s.L(6)), Darker(main, 0.25f));
            var mantel = s.R(4, 246, 372, 40);
            // The mantel begins at y 246, below the top of the body at 250, and so covers the
            // body's rounded upper corners.
            x.Fill(new RoundedRectShape(mantel, s.L(10)), Lit(mantel, wood, 0.3f, 0.12f));
            x.Fill(new RoundedRectShape(s.R(20, 232, 340, 16), s.L(6)), Darker(wood, 0.1f));
            x.FillHeart(s.P(190, 212), s.L(30), accent);
        }, 5, 7);
        c.Highlight(new RoundedRectShape(s.R(4, 246, 372, 40), s.L(10)), 0.35f);
    }

    /// <summary>Two crossed logs on the hearth, what the fire burns.</summary>
    private static void Logs(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 200, 90);
        c.FillEllipse(s.P(100, 16), new Vector2(s.L(86), s.L(12)), Color.FromHex("#6B5A58").WithAlpha(0.8f));
        // Each entry runs from the left end to the right end of a log. The second log is drawn
        // complete over the first, which is what makes them read as crossed.
        foreach (var (x0, y0, x1, y1) in new[] { (22f, 18f, 170f, 58f), (30f, 60f, 178f, 20f) })
        {
            c.DrawLine(s.P(x0, y0), s.P(x1, y1), s.L(26), Lit(s.R(0, 10, 200, 60), wood, 0.2f));
            // The disc's radius of 13 is half the log's thickness of 26, so it caps the right end
            // exactly; the ring inside marks the cut face.
            c.FillCircle(s.P(x1, y1), s.L(13), Lighter(wood, 0.3f));
            c.StrokeCircle(s.P(x1, y1), s.L(7), s.L(2), Darker(wood, 0.1f));
        }
        // The spot sits where the logs cross: at x 100 their centre lines are at about y 39 and y
        // 41.
        c.FillCircle(s.P(100, 40), s.L(10), accent.WithAlpha(0.7f));
    }

    private static void Painting(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 200, 170);
        Shadowed(c, s, x =>
        {
            x.Fill(new RoundedRectShape(s.R(8, 10, 184, 152), s.L(10)), Lit(s.R(8, 10, 184, 152), wood, 0.35f, 0.1f));
            var art = s.R(24, 26, 152, 120);
            x.Fill(new RoundedRectShape(art, s.L(4)), Paint.Linear(s.P(0, 146), s.P(0, 26), Lighter(main, 0.55f), Lighter(main, 0.2f)));
            // The ellipses are larger than the picture, so they are intersected with the art
            // rectangle. This one spans x -20 to 140 and y -20 to 72, while the art starts at x 24
            // and y 26; unclipped it would spill over the frame.
            x.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(new EllipseShape(s.P(60, 26), new Vector2(s.L(80), s.L(46))), new RoundedRectShape(art, s.L(4))), Darker(main, 0.05f));
            x.Fill(new IntersectShape<EllipseShape, RoundedRectShape>(new EllipseShape(s.P(150, 20), new Vector2(s.L(70), s.L(34))), new RoundedRectShape(art, s.L(4))), Darker(main, 0.2f));
            x.FillCircle(s.P(140, 112), s.L(14), accent);
        }, 3, 5);
        c.Highlight(new RoundedRectShape(s.R(24, 90, 152, 56), s.L(4)), 0.25f);
    }

    private static void Bookshelf(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 240, 380);
        // A fixed seed gives the same row of books on each call. The shelves share one generator,
        // so a change in the number of draws on a lower shelf alters those above it.
        var rnd = new SeededRandom(41);
        Shadowed(c, s, x =>
        {
            var body = s.R(10, 4, 220, 370);
            x.Fill(new RoundedRectShape(body, s.L(10)), Lit(body, wood, 0.2f, 0.15f));
            Color[] spines = [main, accent, Lighter(main, 0.35f), Darker(accent, 0.1f), Color.FromHex("#FFE3A3"), Color.FromHex("#B8D8FF")];
            for (int shelf = 0; shelf < 4; shelf++)
            {
                // Shelves are filled from the bottom up, with floors at y 20, 108, 196 and 284.
                // The 88 pitch holds a recess 74 high plus 14 for the board's space.
                float y0 = 20 + shelf * 88;
                x.Fill(new RoundedRectShape(s.R(22, y0, 196, 74), s.L(4)), Darker(wood, 0.35f));
                float bx = 28;
                while (bx < 200)
                {
                    // Width and height are drawn before the plant test below, so the plant's slot
                    // uses up two draws as well. Heights stay within 46 + 22 = 68, under the
                    // recess height of 74.
                    float w = 14 + rnd.Next(0, 12), h = 46 + rnd.Next(0, 22);
                    // On the third shelf the first slot starting beyond x 140 gets a potted plant,
                    // and the break leaves the rest of that shelf free.
                    if (shelf == 2 && bx > 140)
                    {
                        x.Fill(new RoundedRectShape(s.R(bx + 6, y0, 36, 26), s.L(6)), Color.FromHex("#E9855E"));
                        x.FillEllipse(s.P(bx + 24, y0 + 44), new Vector2(s.L(22), s.L(20)), Color.FromHex("#6CC070"));
                        break;
                    }
                    var book = s.R(bx, y0, w, h);
                    // The index stays within the array because Next is used with the array's
                    // length as an excluded upper bound. This is the third draw for a book, after
                    // its width and height.
                    x.Fill(new RoundedRectShape(book, s.L(3)), Lit(book, spines[rnd.Next(0, spines.Length)], 0.2f, 0.1f));
                    x.Fill(new RoundedRectShape(s.R(bx + 2, y0 + h - 12, w - 4, 4), 0), Color.White.WithAlpha(0.5f));
                    bx += w + 3;
                }
                x.Fill(new RoundedRectShape(s.R(16, y0 - 8, 208, 10), s.L(3)), Lighter(wood, 0.15f));
            }
        }, 6, 8);
    }

    private static void Clock(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 130, 130);
        Shadowed(c, s, x =>
        {
            x.FillCircle(s.P(65, 65), s.L(58), Lit(s.R(7, 7, 116, 116), main, 0.3f));
            x.FillCircle(s.P(65, 65), s.L(46), Color.FromHex("#FFF8EC"));
            for (int i = 0; i < 12; i++)
            {
                // Marks are 30 degrees apart, starting at the right and going anticlockwise, so i
                // = 0 is three o'clock and i = 3 is twelve. Multiples of 3 get the larger dot.
                float t = i * MathF.PI / 6;
                var d = new Vector2(MathF.Cos(t), MathF.Sin(t));
                x.FillCircle(s.P(65 + d.X * 38, 65 + d.Y * 38), s.L(i % 3 == 0 ? 4 : 2.5f), Darker(wood, 0.1f));
            }
            // The long hand goes straight up 31 units to twelve; the next, about 22 long, points
            // just below three. Both start at the centre, and the accent disc drawn last covers
            // the join.
            x.DrawLine(s.P(65, 65), s.P(65, 96), s.L(5), Darker(wood, 0.2f));
            x.DrawLine(s.P(65, 65), s.P(86, 58), s.L(4), Darker(wood, 0.2f));
            x.FillCircle(s.P(65, 65), s.L(6), accent);
        }, 3, 5);
        c.Highlight(new CircleShape(s.P(65, 65), s.L(58)), 0.3f);
    }

    /// <summary>
    /// The leaves share the root (80, 90), which lies below the pot's upper edge at 96. The pot and
    /// its rim are painted afterwards and hide the place where the leaves meet.
    /// </summary>
    private static void Plant(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 160, 260);
        Shadowed(c, s, x =>
        {
            Leaf(x, s, new Vector2(80, 90), new Vector2(30, 230), 26, main);
            Leaf(x, s, new Vector2(80, 90), new Vector2(132, 220), 24, Darker(main, 0.1f));
            Leaf(x, s, new Vector2(80, 90), new Vector2(80, 252), 24, Lighter(main, 0.1f));
            Leaf(x, s, new Vector2(80, 90), new Vector2(16, 150), 20, Darker(main, 0.15f));
            Leaf(x, s, new Vector2(80, 90), new Vector2(146, 150), 20, main);
            var pot = s.Poly(34, 96, 126, 96, 112, 6, 48, 6);
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(pot), s.L(4)), Lit(s.R(34, 6, 92, 90), accent));
            x.Fill(new RoundedRectShape(s.R(28, 88, 104, 18), s.L(8)), Lighter(accent, 0.2f));
        }, 4, 6);
    }

    /// <summary>A leaf from <paramref name="root"/> to <paramref name="tip"/>, <paramref name="width"/> wide, with its vein.</summary>
    private static void Leaf(PixelCanvas x, Space s, Vector2 root, Vector2 tip, float width, Color colour)
    {
        // Root and tip must differ, because normalising a zero vector gives NaN and with it an
        // outline without valid points.
        var dir = Vector2.Normalize(tip - root);
        // The perpendicular is scaled by the full width and used on both sides, so the kite
        // measures twice the width across. For root (80, 90), tip (80, 252) and width 24, the side
        // corners are at x 56 and 104, at y 171.
        var side = new Vector2(-dir.Y, dir.X) * width;
        var mid = (root + tip) / 2;
        x.Fill(new OffsetShape<PolygonShape>(new PolygonShape([s.P(root.X, root.Y), s.P(mid.X + side.X, mid.Y + side.Y), s.P(tip.X, tip.Y), s.P(mid.X - side.X, mid.Y - side.Y)]), s.L(4)), colour);
        // The vein stops 8 units short of the tip, measured along the leaf, so that it does not
        // poke out of the point.
        x.DrawLine(s.P(root.X, root.Y), s.P(tip.X - dir.X * 8, tip.Y - dir.Y * 8), s.L(2.5f), Lighter(colour, 0.3f).WithAlpha(0.8f));
    }

    /// <summary>
    /// These measurements are in the 260 by 240 units of the Space that Armchair builds, because
    /// SeatFrame receives both together; change the two in step.
    /// </summary>
    private static readonly SeatLayout ArmchairFrame = new((50, 194, 4), (40, 90, 180, 140, 56), (30, 30, 200, 86, 30), (6, 194), (30, 60, 128, 30), 0.3f);

    private static void Armchair(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 260, 240);
        Shadowed(c, s, x =>
        {
            SeatFrame(x, s, ArmchairFrame, main, wood);
            // The cushion is centred on x 130, half the design width, and comes after SeatFrame so
            // that it lies on the frame. The heart follows outside the shadowed group and is
            // centred on the same x.
            var cushion = s.R(74, 96, 112, 96);
            x.Fill(new RoundedRectShape(cushion, s.L(34)), Lit(cushion, Lighter(main, 0.12f)));
        }, 6, 8);
        c.FillHeart(s.P(130, 142), s.L(34), accent);
    }

    private static void SideTable(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 150, 150);
        Shadowed(c, s, x =>
        {
            x.Fill(new EllipseShape(s.P(75, 10), new Vector2(s.L(40), s.L(8))), Darker(wood, 0.1f));
            // The leg ends at y 84, above the table top's lower edge at 80, so the top painted
            // next covers the joint.
            x.DrawLine(s.P(75, 12), s.P(75, 84), s.L(14), Lit(s.R(68, 12, 14, 72), wood));
            var top = s.R(12, 80, 126, 22);
            x.Fill(new RoundedRectShape(top, s.L(11)), Lit(top, wood, 0.3f));
            // This flat ellipse around y 100 gives the top a visible surface. The books and cup
            // start at y 102, within it, and so appear to stand on the table.
            x.Fill(new EllipseShape(s.P(75, 100), new Vector2(s.L(60), s.L(9))), Lighter(wood, 0.25f));
            // A stack of books with a cup on top.
            x.Fill(new RoundedRectShape(s.R(34, 102, 64, 12), s.L(3)), main);
            x.Fill(new RoundedRectShape(s.R(40, 114, 56, 12), s.L(3)), accent);
            // The cup stands beside the books, from x 104 on, with its base at y 102 like the
            // lower book. The ring is centred 2 units outside its right side, which makes it a
            // handle.
            x.Fill(new RoundedRectShape(s.R(104, 102, 22, 26), s.L(6)), Color.White);
            x.StrokeCircle(s.P(128, 116), s.L(6), s.L(3), Color.White);
        }, 4, 5);
    }

    private static void CeilingLamp(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 160, 180);
        c.FillCircle(s.P(80, 54), s.L(70), new Color(1f, 0.93f, 0.6f, 0.25f));
        // The cord runs down to y 110, just under the shade's top at 112. It has to be drawn
        // before the shade, which hides its end.
        c.DrawLine(s.P(80, 180), s.P(80, 110), s.L(4), Darker(wood, 0.2f));
        c.Fill(new RoundedRectShape(s.R(66, 170, 28, 10), s.L(4)), wood);
        Shadowed(c, s, x =>
        {
            var shade = s.Poly(40, 112, 120, 112, 150, 52, 10, 52);
            x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(shade), s.L(8)), Paint.Linear(s.P(0, 112), s.P(0, 52), Lighter(main, 0.25f), main));
            x.Fill(new RoundedRectShape(s.R(6, 44, 148, 14), s.L(7)), accent);
        }, 3, 5);
        // The bulb reaches from y 28 to 56 and is painted after the shade's rim (44 to 58), so its
        // light shows over the rim as well as below it.
        c.FillEllipse(s.P(80, 42), new Vector2(s.L(22), s.L(14)), Color.FromHex("#FFF6C8"));
        c.Highlight(new PolygonShape(s.Poly(44, 108, 116, 108, 140, 58, 20, 58)), 0.35f);
    }

    private static void Vase(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 80, 120);
        // Flowers come before the vase, whose neck and rim then overlap the lower ends of the
        // stems at y 60. Stems start 10 apart and blooms stand 17 apart, so the bunch fans out;
        // odd blooms sit 12 higher and take the lighter colour.
        for (int i = 0; i < 4; i++)
        {
            var stem = s.P(26 + i * 10, 60);
            var bloom = s.P(14 + i * 17, 96 + (i % 2) * 12);
            c.DrawLine(stem, bloom, s.L(3), Color.FromHex("#5FAE5A"));
            for (int k = 0; k < 5; k++)
            {
                float t = k * MathF.Tau / 5;
                c.FillCircle(bloom + new Vector2(MathF.Cos(t), MathF.Sin(t)) * s.L(6), s.L(5), i % 2 == 0 ? accent : Lighter(accent, 0.4f));
            }
            c.FillCircle(bloom, s.L(4), Color.FromHex("#FFE27A"));
        }
        Shadowed(c, s, x =>
        {
            var body = new EllipseShape(s.P(40, 30), new Vector2(s.L(26), s.L(28)));
            x.Fill(body, Paint.Radial(s.P(32, 40), s.L(34), Lighter(main, 0.3f), main));
            x.Fill(new RoundedRectShape(s.R(28, 50, 24, 16), s.L(6)), main);
            x.Fill(new RoundedRectShape(s.R(24, 62, 32, 8), s.L(4)), Lighter(main, 0.2f));
        }, 2, 3);
    }

    private static void WallShelf(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 200, 120);
        Shadowed(c, s, x =>
        {
            // The brackets reach y 40 and the board starts at 36, so painting the board afterwards
            // hides their upper ends.
            foreach (float bx in new[] { 30f, 160f }) x.Fill(new PolygonShape(s.Poly(bx, 40, bx + 10, 40, bx + 10, 14, bx, 24)), Darker(wood, 0.15f));
            var board = s.R(6, 36, 188, 16);
            x.Fill(new RoundedRectShape(board, s.L(5)), Lit(board, wood, 0.3f));
            // Things on the shelf have their base at y 52, the board's top (36 + 16). Moving or
            // thickening the board means moving them too.
            x.Fill(new RoundedRectShape(s.R(24, 52, 30, 34), s.L(6)), Color.FromHex("#E9855E"));
            x.FillEllipse(s.P(39, 96), new Vector2(s.L(20), s.L(16)), main);
            x.FillEllipse(s.P(30, 104), new Vector2(s.L(10), s.L(12)), Lighter(main, 0.15f));
            x.Fill(new RoundedRectShape(s.R(74, 52, 22, 42), s.L(3)), accent);
            x.Fill(new RoundedRectShape(s.R(98, 52, 18, 50), s.L(3)), Lighter(accent, 0.35f));
            x.Fill(new RoundedRectShape(s.R(118, 52, 16, 38), s.L(3)), Color.FromHex("#B8D8FF"));
            x.Fill(new RoundedRectShape(s.R(146, 52, 30, 24), s.L(8)), Color.White);
            x.StrokeCircle(s.P(178, 64), s.L(6), s.L(3), Color.White);
        }, 3, 4);
    }

    private static void Pouf(PixelCanvas c, Color main, Color accent, Color wood)
    {
        var s = new Space(c, 160, 120);
        Shadowed(c, s, x =>
        {
            var body = s.R(10, 10, 140, 84);
            x.Fill(new RoundedRectShape(body, s.L(34)), Lit(body, main));
            // The ellipse spans y 72 to 112 across the body's top edge at 94 and serves as the
            // seat's upper face; the three buttons at y 90 lie on it.
            x.Fill(new EllipseShape(s.P(80, 92), new Vector2(s.L(70), s.L(20))), Lighter(main, 0.2f));
            foreach (float bx in new[] { 50f, 80f, 110f }) x.FillCircle(s.P(bx, 90), s.L(4), Darker(main, 0.15f));
            // The band is as wide as the body, x 10 to 150, and lies at y 36 to 48, below the
            // upper face.
            x.Fill(new RoundedRectShape(s.R(10, 36, 140, 12), s.L(6)), accent);
        }, 4, 5);
        c.Highlight(new RoundedRectShape(s.R(10, 10, 140, 84), s.L(34)), 0.3f);
    }
}
