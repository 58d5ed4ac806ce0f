/*
 * Paints one clothes icon in a 128 by 128 design space with y pointing up. Clothes lays down the
 * round backdrop, has ClothesItem paint the item inside Shadowed, and adds a gloss spot over both.
 * ClothesItem chooses the shapes by the recipe's label; related labels share a case and part again
 * on the same string. Within a case, paint order is depth, so parts meant to look behind come
 * first. The boxes given to Lit are written by hand to fit their shapes and must be changed along
 * with them.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Icons of the clothes store: headwear, tops, shoes, ornaments, wings and suits on a soft round backdrop.
public static partial class AtlasRecipes
{
    /// <summary>A clothes icon; the label names the item ("cap", "bow", "dress", "boot", "wand", "angel", "suit", …). Colours: main, accent.</summary>
    private static void Clothes(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 128, 128);
        var main = a.Colour(0, "#4B9BFF");
        var accent = a.Colour(1, "#FFFFFF");
        // Both tints come from main, so the disc matches the item yet stays paler. The gradient's
        // centre lies up and left of the disc's, on the same side as the gloss spot below.
        c.FillCircle(s.P(64, 64), s.L(60), Paint.Radial(s.P(52, 84), s.L(80), Lighter(main, 0.85f), Lighter(main, 0.62f)));
        c.StrokeCircle(s.P(64, 64), s.L(58), s.L(3), Color.White.WithAlpha(0.9f));
        // Only the item is painted through Shadowed; the backdrop is already on c.
        Shadowed(c, s, x => ClothesItem(x, s, a.Label, main, accent), 3, 4);
        c.FillEllipse(s.P(44, 96), new Vector2(s.L(12), s.L(6)), Color.White.WithAlpha(0.55f));
    }

    private static void ClothesItem(PixelCanvas c, Space s, string item, Color main, Color accent)
    {
        var dark = Darker(main, 0.18f);
        // The match is exact and case-sensitive.
        switch (item)
        {
            case "bow":
                // The offset of 8 rounds the triangle and widens it, from 26 to 18 at the left,
                // which is why the shading box starts at 18. The other half mirrors it about x 64,
                // and the knot covers where the tips meet.
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(64, 64, 26, 88, 26, 40)), s.L(8)), Lit(s.R(18, 32, 46, 64), main));
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(64, 64, 102, 88, 102, 40)), s.L(8)), Lit(s.R(64, 32, 46, 64), main));
                c.FillCircle(s.P(64, 64), s.L(12), dark);
                c.FillCircle(s.P(60, 68), s.L(4), accent.WithAlpha(0.8f));
                break;
            case "crown":
                // The metal is a fixed gold; main and accent colour only the gems.
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(28, 40, 100, 40, 104, 88, 84, 66, 64, 94, 44, 66, 24, 88)), s.L(3)), Lit(s.R(24, 40, 80, 54), Color.FromHex("#FFCC3D"), 0.35f));
                foreach (var (x, col) in new[] { (40f, main), (64f, accent), (88f, main) }) c.FillCircle(s.P(x, 52), s.L(6), col);
                break;
            case "beret":
                c.Fill(new EllipseShape(s.P(64, 62), new Vector2(s.L(44), s.L(22))), Lit(s.R(20, 40, 88, 44), main));
                c.FillRoundedRect(s.R(60, 82, 8, 12), s.L(4), dark);
                c.DrawArc(s.P(64, 58), s.L(36), s.L(4), 200, 140, accent.WithAlpha(0.8f));
                break;
            case "hairband":
                // The angles are a start and a sweep, anticlockwise from the right: 10 and 160
                // give an arc over the top from 10 to 170 degrees.
                c.DrawArc(s.P(64, 46), s.L(38), s.L(10), 10, 160, main);
                c.FillStar(s.P(88, 78), s.L(16), s.L(8), 5, accent, s.L(3));
                c.FillCircle(s.P(88, 78), s.L(5), Color.FromHex("#FFD166"));
                break;
            case "hat":
                c.Fill(new EllipseShape(s.P(64, 48), new Vector2(s.L(50), s.L(14))), Lit(s.R(14, 34, 100, 28), main));
                c.Fill(new RoundedRectShape(s.R(38, 48, 52, 40), s.L(18)), Lit(s.R(38, 48, 52, 40), main));
                // As wide as the hat's crown and painted after it, the band hides the line where
                // crown and brim overlap.
                c.FillRoundedRect(s.R(38, 50, 52, 10), s.L(4), accent);
                c.FillStar(s.P(82, 56), s.L(8), s.L(4), 5, Color.FromHex("#FFD166"), s.L(2));
                break;
            case "beanie":
                c.Fill(new RoundedRectShape(s.R(32, 44, 64, 52), s.L(30)), Lit(s.R(32, 44, 64, 52), main));
                // The cuff is 4 units wider than the dome on each side and covers its rounded
                // bottom.
                c.Fill(new RoundedRectShape(s.R(28, 36, 72, 18), s.L(9)), Lit(s.R(28, 36, 72, 18), accent, 0.1f));
                c.FillCircle(s.P(64, 100), s.L(10), accent);
                break;
            case "tshirt":
            case "hoodie":
            case "jacket":
                // One outline, mirrored about x 64, serves all three tops; the branches below add
                // only the details.
                var shirt = new PolygonShape(s.Poly(44, 24, 84, 24, 84, 72, 102, 64, 110, 84, 86, 100, 42, 100, 18, 84, 26, 64, 44, 72));
                c.Fill(new OffsetShape<PolygonShape>(shirt, s.L(4)), Lit(s.R(18, 24, 92, 76), main));
                if (item == "hoodie")
                {
                    c.Fill(new EllipseShape(s.P(64, 100), new Vector2(s.L(22), s.L(12))), dark);
                    c.FillRoundedRect(s.R(48, 34, 32, 16), s.L(6), dark);
                }
                else if (item == "jacket")
                {
                    c.DrawLine(s.P(64, 24), s.P(64, 96), s.L(3), dark);
                    foreach (float y in new[] { 44f, 60f, 76f }) c.FillCircle(s.P(70, y), s.L(3), accent);
                    c.FillPolygon(s.Poly(50, 100, 64, 84, 78, 100), accent);
                }
                else
                {
                    // Only "tshirt" gets here. The arc runs from 200 to 340 degrees, the lower
                    // part of its circle, so the neckline dips to 88.
                    c.DrawArc(s.P(64, 100), s.L(12), s.L(4), 200, 140, dark);
                    c.FillStar(s.P(64, 56), s.L(14), s.L(7), 5, accent, s.L(3));
                }
                c.Highlight(shirt, 0.3f);
                break;
            case "dress":
                var dress = new PolygonShape(s.Poly(50, 98, 78, 98, 82, 70, 104, 24, 24, 24, 46, 70));
                c.Fill(new OffsetShape<PolygonShape>(dress, s.L(4)), Lit(s.R(24, 24, 80, 74), main));
                // The belt spans 64 to 72 and so covers the waist, the outline's narrowest place,
                // at 70.
                c.FillRoundedRect(s.R(44, 64, 40, 8), s.L(4), accent);
                c.FillHeart(s.P(64, 68), s.L(14), Color.FromHex("#FF7BA5"));
                // Radius 36 below a centre at 60 brings the trim's lowest point to 24, the hem.
                c.DrawArc(s.P(64, 60), s.L(36), s.L(3), 230, 80, accent.WithAlpha(0.7f));
                c.Highlight(dress, 0.3f);
                break;
            case "sneaker":
            case "boot":
            case "flat":
                if (item == "boot")
                    c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(40, 34, 96, 34, 100, 48, 70, 56, 66, 100, 40, 100)), s.L(5)), Lit(s.R(36, 30, 68, 74), main));
                else
                    c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(s.Poly(22, 38, 104, 38, 104, 50, 76, 66, 56, 72, 30, 70)), s.L(8)), Lit(s.R(16, 30, 96, 50), main));
                // Painted after the upper, so the sole covers its lower edge for all three shoes.
                c.FillRoundedRect(s.R(16, 28, 96, 12), s.L(6), Color.White);
                if (item == "flat") c.FillHeart(s.P(74, 62), s.L(16), accent);
                else if (item == "sneaker")
                    foreach (float x in new[] { 58f, 68f, 78f }) c.DrawLine(s.P(x - 4, 56), s.P(x + 4, 64), s.L(3), accent);
                else c.FillRoundedRect(s.R(38, 86, 32, 8), s.L(4), accent);
                break;
            case "necklace":
                for (int i = 0; i <= 10; i++)
                {
                    // Eleven beads run from 1.1π to 1.9π, the lower part of an ellipse. Bead 5 is
                    // at 1.5π, so it lands at (64, 42), the lowest point, where the pendant is
                    // then painted over it.
                    float t = MathF.PI * (1.1f + 0.8f * i / 10f);
                    c.FillCircle(s.P(64 + 38 * MathF.Cos(t), 86 + 44 * MathF.Sin(t)), s.L(5), i % 2 == 0 ? accent : main);
                }
                c.FillHeart(s.P(64, 36), s.L(26), main);
                c.FillEllipse(s.P(58, 40), new Vector2(s.L(4), s.L(3)), Color.White.WithAlpha(0.8f));
                break;
            case "glasses":
                // The lenses sit 22 units either side of x 64 and are slightly see-through, so the
                // backdrop tints them.
                c.FillHeart(s.P(42, 62), s.L(34), main.WithAlpha(0.85f));
                c.FillHeart(s.P(86, 62), s.L(34), main.WithAlpha(0.85f));
                c.DrawArc(s.P(64, 64), s.L(8), s.L(4), 20, 140, dark);
                c.FillEllipse(s.P(36, 68), new Vector2(s.L(5), s.L(3)), Color.White.WithAlpha(0.8f));
                c.FillEllipse(s.P(80, 68), new Vector2(s.L(5), s.L(3)), Color.White.WithAlpha(0.8f));
                break;
            case "scarf":
                c.DrawPolyline(s.Poly(26, 84, 46, 76, 64, 82, 82, 76, 102, 84), s.L(18), main);
                c.Fill(new RoundedRectShape(s.R(68, 26, 18, 56), s.L(8)), Lit(s.R(68, 26, 18, 56), main));
                // The fringe hangs from the tail's lower edge at 26 down to 18, within its width
                // of 68 to 86.
                foreach (float x in new[] { 70f, 77f, 84f }) c.DrawLine(s.P(x, 26), s.P(x, 18), s.L(3), accent);
                c.DrawPolyline(s.Poly(30, 84, 46, 78, 64, 84, 82, 78, 98, 84), s.L(4), accent.WithAlpha(0.7f));
                break;
            case "wand":
                c.DrawLine(s.P(34, 26), s.P(78, 78), s.L(7), Color.FromHex("#C98A5A"));
                // The star is centred just past the stick's end at (78, 78) and painted later, so
                // it hides the tip.
                c.FillStar(s.P(84, 86), s.L(28), s.L(13), 5, main, s.L(4));
                c.FillStar(s.P(84, 86), s.L(12), s.L(6), 5, accent, s.L(2));
                c.FillStar(s.P(40, 96), s.L(7), s.L(3), 4, Color.FromHex("#FFD166"));
                break;
            case "bag":
                // The handle's ends are at 74, below the bag's top edge at 78, so the bag must be
                // painted after it.
                c.DrawArc(s.P(64, 74), s.L(20), s.L(5), 0, 180, dark);
                c.Fill(new RoundedRectShape(s.R(32, 28, 64, 50), s.L(16)), Lit(s.R(32, 28, 64, 50), main));
                c.FillHeart(s.P(64, 52), s.L(20), accent);
                break;
            case "angel":
            case "star":
                foreach (float side in new[] { -1f, 1f })
                    for (int i = 0; i < 3; i++)
                    {
                        // Each step outward moves a feather 12 units sideways and 10 down and
                        // makes it smaller: offsets 18, 30 and 42 at heights 70, 60 and 50. The
                        // side's sign mirrors the wing.
                        var p = s.P(64 + side * (18 + i * 12), 70 - i * 10);
                        // p and r are already in canvas units, so the shading box below is built
                        // from them directly, not through s.R.
                        var r = new Vector2(s.L(16 - i * 2), s.L(30 - i * 5));
                        if (item == "star") c.FillStar(p, s.L(24 - i * 5), s.L(11 - i * 2), 5, Color.Lerp(main, accent, i / 3f), s.L(3));
                        else c.Fill(new EllipseShape(p, r), Lit(new Rect(p.X - r.X, p.Y - r.Y, r.X * 2, r.Y * 2), Color.Lerp(main, accent, i / 3f), 0.3f));
                    }
                c.FillCircle(s.P(64, 66), s.L(7), Color.FromHex("#FFD166"));
                break;
            case "suit":
                c.DrawArc(s.P(64, 96), s.L(8), s.L(4), 0, 200, Color.FromHex("#9A9A9A"));
                // The hanger comes before the coat, which covers it wherever the two overlap.
                c.DrawPolyline(s.Poly(24, 74, 64, 90, 104, 74), s.L(5), Color.FromHex("#C98A5A"));
                var coat = new PolygonShape(s.Poly(34, 20, 94, 20, 98, 72, 64, 86, 30, 72));
                c.Fill(new OffsetShape<PolygonShape>(coat, s.L(4)), Lit(s.R(30, 20, 68, 66), main));
                c.FillPolygon(s.Poly(54, 86, 64, 60, 74, 86), accent);
                c.FillStar(s.P(64, 44), s.L(12), s.L(6), 5, accent, s.L(2));
                c.Highlight(coat, 0.3f);
                break;
            // Takes "cap" and every label without a case of its own, so an unknown name still
            // yields an icon.
            default:
                // A cap with a peak.
                var dome = new IntersectShape<EllipseShape, RoundedRectShape>(new EllipseShape(s.P(64, 50), new Vector2(s.L(38), s.L(42))), new RoundedRectShape(s.R(0, 50, 128, 78), 0));
                // The square-cornered rectangle starts at the ellipse's centre height, 50, so only
                // the upper half remains, 50 to 92.
                c.Fill(dome, Lit(s.R(26, 50, 76, 42), main));
                c.Highlight(dome, 0.35f);
                // The band spans 40 to 58 and covers the dome's flat cut at 50.
                c.Fill(new RoundedRectShape(s.R(20, 40, 88, 18), s.L(9)), Lit(s.R(20, 40, 88, 18), dark));
                c.Fill(new EllipseShape(s.P(96, 44), new Vector2(s.L(22), s.L(8))), dark);
                c.FillCircle(s.P(64, 92), s.L(5), accent);
                c.FillStar(s.P(64, 68), s.L(10), s.L(5), 5, accent, s.L(2));
                break;
        }
    }
}
