/*
 * Turns material and icon names into pictures by painting shapes on a pixel canvas, and serves the
 * board's looks as sprites. Bake walks the names of Looks and ObstacleLooks, has Draw paint each
 * on its own canvas, lets JewelEffectArt add its pictures and packs them together; Look then finds
 * a sprite by the same name through Prebake. Draw is also the dispatcher for icons outside Looks:
 * it parses the name and calls one painter. Painters work in a 100 by 100 design box with y
 * pointing up, and later strokes cover earlier ones, so their statement order is part of the
 * picture.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of pieces, painted in code: one look per piece material, named as the material ("0" … "34" colour
/// × 5 + variant, "99" the eighth colour, "35" colour magic, "36" six magic, "SaltSoda1", "Guo" …), and the
/// target icons of the atlases. Each colour has its own silhouette and hue: 0 heart, 1 rounded square, 2 star,
/// 3 hexagon, 4 drop, 5 diamond, 6 pearl, 7 crescent. Variant 1 is the bomb, 4 the soap bubble, the others plain.
/// The board looks are baked once at 128 pixels per cell, ten render units.
/// </summary>
public static partial class JewelArt
{
    /// <summary>
    /// Side of each baked canvas in pixels. PixelsPerUnit is derived from it (128 / 10 = 12.8), so
    /// changing it alters the sharpness of a look but not its size on the board.
    /// </summary>
    public const int Px = 128;

    /// <summary>Pixels per render unit: a look spans ten units, one cell under a renderer at rest scale 0.1.</summary>
    public const float PixelsPerUnit = Px / 10f;

    /// <summary>
    /// The translucent dark violet that the painters here pass as shadow colour; SoapBubble lowers
    /// its alpha to 0.25 to suit a see-through body.
    /// </summary>
    private static readonly Color Shade = new(0.12f, 0.04f, 0.2f, 0.38f);

    /// <summary>
    /// The bake of the board's pictures, which the launch starts ahead of the play scene: the pieces' looks, the
    /// covers' and obstacles' and the piece effects' (<see cref="JewelEffectArt"/>) on one atlas, so a board's pieces
    /// and what lies on and over them draw from one texture.
    /// </summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    /// <summary>Every look name of the pieces, in bake order; variants 2 and 3 share variant 0's.</summary>
    public static IEnumerable<string> Looks()
    {
        // Yields 0, 1, 4, 5, 6, 9 and so on up to 34: three variants for each of seven colours, 21
        // names. A numbered look skipped here has no sprite of its own, so Look has to redirect
        // it.
        for (int n = 0; n < 35; n++)
            if (n % 5 is not (2 or 3)) yield return n.ToString();
        // These names are both atlas keys and inputs to Draw, so a name added here also needs a
        // painter there.
        foreach (var name in (string[])["99", "35", "36", "SaltSoda1", "SaltSoda2", "Guo", "JamBottle1", "JamBottle2"]) yield return name;
    }

    /// <summary>The picture of a material; none for a material without a look.</summary>
    public static Sprite? Look(Material? material) => material == null ? null : Look(material.Name);

    /// <summary>
    /// Sends variants 2 and 3 to variant 0 of their colour, because Looks leaves them out of the
    /// bake: "13" gives 13 % 5 = 3 and becomes "10", while "14" stays "14". Names that are not
    /// numbers from 0 to 34 are looked up unchanged.
    /// </summary>
    public static Sprite? Look(string name) =>
        Baked.GetSprite(int.TryParse(name, out int n) && n is >= 0 and < 35 && n % 5 is 2 or 3 ? (n - n % 5).ToString() : name);

    /// <summary>The atlas of the board's pictures.</summary>
    internal static Atlas Baked => Prebake.Value;

    /// <summary>
    /// Runs through Prebake, not directly. Everything must be added to the builder before its Bake
    /// call, which produces the atlas.
    /// </summary>
    private static Atlas Bake()
    {
        var b = new AtlasBuilder("BoardLooks", maxPageSize: 2048, pixelsPerUnit: PixelsPerUnit);
        // The name is used twice, as the atlas key and as the choice of painter, which is what
        // ties Look to the right picture.
        foreach (var name in Looks().Concat(ObstacleLooks())) b.Add(name, Px, Px, c => Draw(c, name));
        JewelEffectArt.AddTo(b);
        return b.Bake();
    }

    /// <summary>
    /// Paints a look or an icon into the whole canvas. Icons: "qiqiu0" … "qiqiu7", "flat0" … "flat6" (colours
    /// without shadow), "egg", "Boll", "Gold", "SaltSoda", "honeyed" (a piece under honey), "baomihua", "A_To_B_Satrt", "balls", "lawn",
    /// "foam", "icefloor", "Jam". Unknown names paint nothing.
    /// </summary>
    public static void Draw(PixelCanvas c, string name)
    {
        // Gives the painters design coordinates from 0 to 100 whatever the canvas size, through
        // s.P for points, s.L for lengths and s.R for rectangles.
        var s = new Space(c, 100, 100);
        if (int.TryParse(name, out int n) && n is >= 0 and < 35)
        {
            // "16" splits into colour 3, variant 1, a hexagon bomb. Variants 2 and 3 paint exactly
            // like 0, which is why sharing variant 0's sprite loses nothing.
            int colour = n / 5, variant = n % 5;
            if (variant == 4) SoapBubble(c, s, colour);
            else Piece(c, s, colour, variant == 1, shadow: true);
            return;
        }
        switch (name)
        {
            // Colour 7 has no place in the 0 to 34 numbering, so it is reached by this name;
            // Silhouette's default case gives it the crescent.
            case "99": Piece(c, s, 7, false, shadow: true); break;
            case "35": Magic(c, s); break;
            case "36": Six(c, s); break;
            case "SaltSoda1" or "SaltSoda": Cracker(c, s, 1); break;
            case "SaltSoda2": Cracker(c, s, 2); break;
            case "Guo": Pot(c, s); break;
            case "JamBottle1": Jar(c, s, 0.55f); break;
            case "JamBottle2": Jar(c, s, 0.8f); break;
            case "egg": Egg(c, s); break;
            case "Boll": Basket(c, s); break;
            case "Gold": JewelEffectArt.Chick(c, s); break;
            case "honeyed": Honey(c, s); break;
            case "baomihua": Popcorn(c, s, s.P(50, 50), 1f); break;
            case "A_To_B_Satrt": Parcel(c, s); break;
            case "balls": Balloons(c, s); break;
            case "lawn": Lawn(c, s); break;
            case "foam": Foam(c, s); break;
            case "icefloor": IceFloor(c, s); break;
            // Passes only the canvas, so this painter does not use the design box set up above.
            case "Jam": BoardArt.PaintJam(c); break;
            default:
                // The digits after the prefix must parse to 0 to 7. If they do not, as in "flat9",
                // the name is not rejected here but goes on to DrawObstacle like any other
                // unmatched name.
                if (name.StartsWith("qiqiu") && int.TryParse(name[5..], out int q) && q is >= 0 and < 8) BalloonLook(c, s, q);
                else if (name.StartsWith("flat") && int.TryParse(name[4..], out int f) && f is >= 0 and < 8) Piece(c, s, f, false, shadow: false);
                else DrawObstacle(c, s, name);
                break;
        }
    }

    /// <summary>
    /// Clamping means a colour outside the palette takes the nearest end of it instead of throwing.
    /// </summary>
    private static Color Hue(int colour) => JewelMaterials.Colours[Math.Clamp(colour, 0, JewelMaterials.Colours.Length - 1)];

    /// <summary>
    /// The blend would pull alpha towards that of white as well, so the source alpha is put back;
    /// callers can lighten a translucent colour without making it more solid.
    /// </summary>
    private static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k) with { A = c.A };

    private static Color Darker(Color c, float k) => Color.Lerp(c, Color.Black, k) with { A = c.A };

    // ---- the coloured pieces ----

    /// <summary>The silhouette of a colour, centred at (50, 50) in the design box, about 80 units across.</summary>
    private static IShape Silhouette(Space s, int colour, float scale = 1f)
    {
        var o = s.P(50, 50);
        // One design unit in pixels times the scale. Every size below is multiplied by it, so a
        // piece shrinks about the centre of the box and keeps its proportions.
        float k = s.L(1) * scale;
        Vector2 P(float x, float y) => o + new Vector2(x, y) * k;
        switch (colour)
        {
            case 0: return PolygonShape.Heart(P(0, -1), 84 * k);
            case 1: return new RoundedRectShape(Rect.MinMax(P(-36, -36).X, P(-36, -36).Y, P(36, 36).X, P(36, 36).Y), 17 * k);
            // The outline is drawn small and then grown, which rounds the sharp tips: an outer
            // radius of 38 plus 6 reaches about 44. The hexagon and the diamond below use the same
            // trick, so change both numbers together to keep the overall size.
            case 2: return new OffsetShape<PolygonShape>(PolygonShape.Star(P(0, -1), 38 * k, 18 * k, 5), 6 * k);
            case 3: return new OffsetShape<PolygonShape>(PolygonShape.Regular(P(0, 0), 40 * k, 6, 30), 3 * k);
            case 4: return Drop(P(0, 0), 40 * k);
            case 5: return new OffsetShape<PolygonShape>(new PolygonShape([P(0, 40), P(32, 6), P(0, -40), P(-32, 6)]), 4 * k);
            case 6: return new CircleShape(P(0, 0), 34 * k);
            // Also catches any colour outside 0 to 6. The cut's centre lies about 20.6 from the
            // disc's, and 20.6 + 31 exceeds 40, so the cut breaks through the rim and leaves an
            // open crescent, about 29.6 thick at its widest.
            default: return new CrescentShape(P(-4, 0), 40 * k, P(14, 10), 31 * k);
        }
    }

    /// <summary>A rain drop, tip up, filling a box of about 2r.</summary>
    private static PolygonShape Drop(Vector2 centre, float r)
    {
        var pts = new Vector2[72];
        // The belly circle reaches down to -0.28r - 0.7r = -0.98r and the tip stands at 1.02r,
        // which makes the drop 2r high and nearly centred on its middle.
        var bottom = centre + new Vector2(0, -0.28f * r);
        float rr = 0.7f * r;
        var tip = centre + new Vector2(0, 1.02f * r);
        for (int i = 0; i < pts.Length; i++)
        {
            float t = (float)i / pts.Length;
            // The round belly over 260° below, the two flanks rising to the tip.
            float a = -220f + 260f * t;
            // Angles start at -220°, the upper left, and run counter-clockwise under the bottom.
            // As t stops at 71/72, the last point is near 36° on the upper right, where the right
            // flank takes over.
            pts[i] = bottom + new Vector2(MathF.Cos(a * MathF.PI / 180f), MathF.Sin(a * MathF.PI / 180f)) * rr;
        }
        var belly = pts.ToList();
        int half = belly.Count;
        var result = new List<Vector2>(half + 12);
        result.AddRange(belly);
        var right = belly[^1];
        // Steps of 1/7 leave out both ends, since the belly's last point and the tip are added
        // separately. The sine term is zero at the ends and bows the flank outwards by up to about
        // 0.08r in between.
        for (int i = 1; i <= 6; i++)
        {
            float u = i / 7f;
            result.Add(Vector2.Lerp(right, tip, u) + new Vector2(0.08f * r * MathF.Sin(u * MathF.PI), 0));
        }
        result.Add(tip);
        var left = belly[0];
        // Counts down so that the points run from the tip back to the belly's first point. The
        // outline must stay in one continuous order, or the polygon would cross itself.
        for (int i = 6; i >= 1; i--)
        {
            float u = i / 7f;
            result.Add(Vector2.Lerp(left, tip, u) - new Vector2(0.08f * r * MathF.Sin(u * MathF.PI), 0));
        }
        return new PolygonShape(result.ToArray());
    }

    /// <summary>A glossy candy of <paramref name="colour"/>; a bomb also shows a bright core and a spark.</summary>
    private static void Piece(PixelCanvas c, Space s, int colour, bool bomb, bool shadow, float scale = 1f)
    {
        var shape = Silhouette(s, colour, scale);
        var hue = Hue(colour);
        // The candy is painted through the canvas handed to the callback, so its shadow comes from
        // the finished picture. Callers that already sit inside such a group pass shadow false to
        // avoid a second one.
        if (shadow) c.DrawWithShadow(x => Candy(x, s, shape, hue, bomb, scale), new Vector2(0, -s.L(4)), s.L(4), Shade);
        else Candy(c, s, shape, hue, bomb, scale);
    }

    private static void Candy(PixelCanvas c, Space s, IShape shape, Color hue, bool bomb, float scale)
    {
        var b = shape.Bounds;
        // The light sits up and to the left, placed by fractions of the bounds so that it follows
        // each silhouette. A pearl 68 wide gets a reach of 61.2, and the hue turns from light to
        // dark across it.
        var light = new Vector2(b.X + b.Width * 0.36f, b.Y + b.Height * 0.7f);
        float reach = MathF.Max(b.Width, b.Height) * 0.9f;
        c.Fill(new Boxed(shape), Paint.Radial(light, reach,
            new GradientStop(0f, Lighter(hue, 0.55f)), new GradientStop(0.45f, hue), new GradientStop(1f, Darker(hue, 0.4f))));
        float rim = s.L(3.2f) * scale;
        // Moving the outline inwards by half its width keeps a band centred on it inside the
        // silhouette: 3.2 wide, centred 1.6 deep, it covers depths 0 to 3.2.
        c.Fill(new OutlineShape<OffsetShape<Boxed>>(new OffsetShape<Boxed>(new Boxed(shape), -rim / 2f), rim), Darker(hue, 0.35f).WithAlpha(0.55f));
        if (bomb)
        {
            // The same silhouette shrunk by 11 units, so the core of a bomb repeats the outline of
            // its colour. The glow, ring and spark go on before the gloss below and so lie beneath
            // it.
            var inner = new OffsetShape<Boxed>(new Boxed(shape), -s.L(11) * scale);
            c.Fill(inner, Paint.Radial(b.Center, reach * 0.45f, Color.White.WithAlpha(0.75f), Lighter(hue, 0.35f).WithAlpha(0.15f)));
            c.Fill(new OutlineShape<OffsetShape<Boxed>>(inner, s.L(2.5f) * scale), Color.White.WithAlpha(0.85f));
            c.FillStar(b.Center, s.L(15) * scale, s.L(4) * scale, 4, Color.White);
        }
        c.Highlight(new Boxed(shape), 0.6f);
        // The two glints are also placed by fractions of the bounds. On a pearl this one lands
        // 13.6 left of and 16.3 above the centre.
        c.FillEllipse(new Vector2(b.X + b.Width * 0.3f, b.Y + b.Height * 0.74f), new Vector2(s.L(7) * scale, s.L(4.5f) * scale), Color.White.WithAlpha(0.9f));
        c.FillCircle(new Vector2(b.X + b.Width * 0.44f, b.Y + b.Height * 0.8f), s.L(2.2f) * scale, Color.White.WithAlpha(0.85f));
    }

    /// <summary>The candy in a clear soap bubble.</summary>
    private static void SoapBubble(PixelCanvas c, Space s, int colour)
    {
        var o = s.P(50, 50);
        float r = s.L(45);
        c.DrawWithShadow(x =>
        {
            x.FillCircle(o, r, Paint.Radial(o, r, new GradientStop(0, Color.FromHex("#E8F7FF").WithAlpha(0.25f)), new GradientStop(0.8f, Color.FromHex("#BDE6FF").WithAlpha(0.35f)), new GradientStop(1, Color.FromHex("#8FD0FF").WithAlpha(0.7f))));
            // Painted between the film and the ring, so the candy appears inside the bubble. At
            // 0.74 it is about 59 units across in a bubble of 90, and the shadow is left to the
            // surrounding group.
            Piece(x, s, colour, false, shadow: false, scale: 0.74f);
            x.StrokeCircle(o, r - s.L(1.5f), s.L(3), Color.White.WithAlpha(0.85f));
            x.DrawArc(o, r - s.L(8), s.L(5), 110, 60, Color.White.WithAlpha(0.9f));
            x.FillCircle(o + new Vector2(-s.L(30), s.L(12)), s.L(3.5f), Color.White.WithAlpha(0.9f));
            x.DrawArc(o, r - s.L(7), s.L(3), 290, 50, Color.FromHex("#FFD6F5").WithAlpha(0.7f));
        }, new Vector2(0, -s.L(3)), s.L(3), Shade with { A = 0.25f });
    }

    /// <summary>The colour magic: a rainbow ball in seven wedges under a glaze.</summary>
    private static void Magic(PixelCanvas c, Space s)
    {
        var o = s.P(50, 50);
        float r = s.L(40);
        c.DrawWithShadow(x =>
        {
            for (int i = 0; i < 7; i++)
            {
                // Wedges start at the top and go counter-clockwise, each 360 / 7 ≈ 51.4° wide. The
                // extra degree lets neighbours overlap, so no gap shows along the seams.
                float a0 = 90 + i * 360f / 7, a1 = a0 + 360f / 7 + 1;
                var wedge = new List<Vector2> { o };
                for (int k = 0; k <= 8; k++)
                {
                    float a = (a0 + (a1 - a0) * k / 8f) * MathF.PI / 180f;
                    // The arc is made of eight straight chords, which dip slightly inwards between
                    // their ends. The extra pixel of radius keeps them outside the ball, so the
                    // circle it is intersected with sets a smooth edge.
                    wedge.Add(o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (r + 1));
                }
                x.Fill(new IntersectShape<PolygonShape, CircleShape>(new PolygonShape(wedge.ToArray()), new CircleShape(o, r)), Hue(i));
            }
            // The glaze must stay translucent, as it covers the whole ball and the wedges have to
            // show through; it clears near the middle and darkens at the far rim.
            x.FillCircle(o, r, Paint.Radial(o + new Vector2(-r * 0.35f, r * 0.4f), r * 1.5f,
                new GradientStop(0, Color.White.WithAlpha(0.55f)), new GradientStop(0.55f, Color.White.WithAlpha(0.05f)), new GradientStop(1, new Color(0.2f, 0, 0.3f, 0.45f))));
            x.StrokeCircle(o, r - s.L(1.5f), s.L(3), Color.White.WithAlpha(0.8f));
            x.FillStar(o, s.L(16), s.L(5), 4, Color.White);
            x.Highlight(new CircleShape(o, r), 0.5f);
        }, new Vector2(0, -s.L(4)), s.L(4), Shade);
    }

    /// <summary>The six magic: a hexagonal gem of six coloured facets around a white heart.</summary>
    private static void Six(PixelCanvas c, Space s)
    {
        var o = s.P(50, 50);
        float r = s.L(42);
        var hex = PolygonShape.Regular(o, r, 6, 30);
        c.DrawWithShadow(x =>
        {
            var corners = hex.Points.ToArray();
            for (int i = 0; i < 6; i++)
            {
                // The modulo closes the ring: facet 5 runs from corner 5 back to corner 0.
                var tri = new PolygonShape([o, corners[i], corners[(i + 1) % 6]]);
                var hue = Hue(i);
                // Growing each facet by 0.6 makes neighbours overlap and hides the seams. The
                // gradient runs from the centre to the middle of the facet's outer edge.
                x.Fill(new OffsetShape<PolygonShape>(tri, 0.6f), Paint.Linear(o, (corners[i] + corners[(i + 1) % 6]) / 2, Lighter(hue, 0.45f), Darker(hue, 0.15f)));
            }
            x.Stroke(hex, s.L(3), Color.FromHex("#FFF4C2"));
            // A small hexagon painted after the facets, so it covers the point where all six meet.
            x.Fill(PolygonShape.Regular(o, s.L(14), 6, 30), Paint.Radial(o, s.L(14), Color.White, Color.FromHex("#FFE9A8")));
            x.Highlight(hex, 0.45f);
        }, new Vector2(0, -s.L(4)), s.L(4), Shade);
    }

    // ---- obstacles ----

    /// <summary>A salt-soda cracker; two stacked for life 2.</summary>
    private static void Cracker(PixelCanvas c, Space s, int layers)
    {
        c.DrawWithShadow(x =>
        {
            // Counts down so the rear cracker is painted first and the front one, l = 0, covers
            // it.
            for (int l = layers - 1; l >= 0; l--)
            {
                // Each layer back moves 5 right and 6 up, and the width gives up the same 5 per
                // extra layer. One cracker spans x 14 to 86; with two, the front spans 14 to 81
                // and the rear 19 to 86, so the total width is unchanged.
                var r = s.R(14 + 5 * l, 14 + 6 * l, 72 - 5 * (layers - 1), 66);
                var box = new RoundedRectShape(r, s.L(10));
                x.Fill(box, Paint.Linear(new Vector2(0, r.YMax), new Vector2(0, r.Y), Color.FromHex("#FFE2A6"), Color.FromHex("#E3A95A")));
                x.Stroke(new OffsetShape<RoundedRectShape>(box, -s.L(2)), s.L(3), Color.FromHex("#C98A3E").WithAlpha(0.7f));
                for (int i = 0; i < 3; i++)
                    for (int j = 0; j < 3; j++)
                        x.FillCircle(new Vector2(r.X + r.Width * (0.25f + 0.25f * i), r.Y + r.Height * (0.25f + 0.25f * j)), s.L(2.8f), Color.FromHex("#B9782F"));
                x.Highlight(box, 0.35f);
            }
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>The popcorn pot: a striped bucket heaped with popcorn.</summary>
    private static void Pot(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            var bucket = new PolygonShape(s.Poly(20, 60, 80, 60, 70, 10, 30, 10));
            x.Fill(bucket, Color.White);
            for (int i = 0; i < 3; i++)
            {
                float x0 = 28 + i * 16;
                // The stripes run from 62 down to 8, past the bucket's 60 and 10, and the
                // intersection trims them to its slanted sides.
                x.Fill(new IntersectShape<PolygonShape, PolygonShape>(bucket, new PolygonShape(s.Poly(x0 - 6, 62, x0 + 4, 62, x0 + 3, 8, x0 - 3, 8))), Color.FromHex("#F0454A"));
            }
            x.Stroke(bucket, s.L(2.5f), Color.FromHex("#C7303B"));
            // Painted after the bucket so that it spills over the rim: the lowest puffs are
            // centred at 68 with radius 9.6 and reach down to 58.4, below the rim at 60.
            Popcorn(x, s, s.P(50, 68), 0.8f);
            x.Highlight(bucket, 0.3f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    private static void Popcorn(PixelCanvas c, Space s, Vector2 at, float k)
    {
        (float x, float y, float r)[] puffs = [(-22, 0, 12), (-8, 8, 13), (8, 6, 13), (22, 0, 12), (0, 18, 12), (-14, 16, 9), (15, 17, 9)];
        foreach (var (px, py, pr) in puffs)
        {
            // Offsets and radii are in design units around the given point and scale together with
            // k. At scale 1 the heap reaches 34 to each side, 12 down and 30 up, and later puffs
            // cover earlier ones.
            var p = at + new Vector2(px, py) * s.L(1) * k;
            c.FillCircle(p, pr * s.L(1) * k, Paint.Radial(p + new Vector2(-2, 3) * s.L(1) * k, pr * s.L(1) * k, Color.FromHex("#FFFDF0"), Color.FromHex("#F6D98A")));
            c.FillCircle(p + new Vector2(pr * 0.3f, -pr * 0.3f) * s.L(1) * k, 2.5f * s.L(1) * k, Color.FromHex("#E9B44C"));
        }
    }

    /// <summary>A glass jam jar filled to <paramref name="fill"/>.</summary>
    private static void Jar(PixelCanvas c, Space s, float fill)
    {
        c.DrawWithShadow(x =>
        {
            var glass = new RoundedRectShape(s.R(22, 10, 56, 66), s.L(14));
            x.Fill(glass, Color.FromHex("#E8F6FF").WithAlpha(0.6f));
            // Maps a fill of 0 to 1 onto the inside of the jar, from 12 to 74: 0.55 gives a
            // surface at 46.1 and 0.8 one at 61.6.
            float top = 12 + 62 * fill;
            // The jam is the rounded inside of the jar cut by a square-cornered rectangle reaching
            // up to the surface, which keeps the bottom corners round and the surface flat.
            x.Fill(new IntersectShape<RoundedRectShape, RoundedRectShape>(new RoundedRectShape(s.R(24, 12, 52, 62), s.L(12)), new RoundedRectShape(Rect.MinMax(0, 0, c.Width, s.P(0, top).Y), 0)),
                Paint.Linear(s.P(0, top), s.P(0, 12), Color.FromHex("#FF5C8A"), Color.FromHex("#B3124A")));
            x.Stroke(glass, s.L(2.5f), Color.White.WithAlpha(0.85f));
            // The lid starts at 74 while the glass ends at 76, so it must come after the glass to
            // cover its top edge.
            x.FillRoundedRect(s.R(18, 74, 64, 14), s.L(6), Paint.Linear(s.P(0, 88), s.P(0, 74), Color.FromHex("#FFB36B"), Color.FromHex("#E07B2A")));
            x.FillRoundedRect(s.R(32, 30, 36, 18), s.L(5), Color.FromHex("#FFF6E0"));
            x.FillHeart(s.P(50, 39), s.L(12), Color.FromHex("#FF5C8A"));
            x.FillRoundedRect(s.R(28, 18, 6, 44), s.L(3), Color.White.WithAlpha(0.55f));
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    // ---- icons ----

    private static void Balloon(PixelCanvas c, Space s, Vector2 at, float k, Color hue)
    {
        // One design unit at this balloon's scale; all offsets below are multiples of it, measured
        // from the centre of the body, not from the end of the string.
        float u = s.L(1) * k;
        c.DrawLine(at + new Vector2(0, -30 * u), at + new Vector2(4 * u, -44 * u), 2 * u, Color.FromHex("#8A7A9A"));
        var body = new EllipseShape(at, new Vector2(24 * u, 30 * u));
        c.Fill(body, Paint.Radial(at + new Vector2(-8 * u, 12 * u), 34 * u, Lighter(hue, 0.5f), Darker(hue, 0.2f)));
        // The knot spans -33 to -27 and so bridges the foot of the body at -30 and the start of
        // the string, both of which are already painted.
        c.FillPolygon([at + new Vector2(-5 * u, -33 * u), at + new Vector2(5 * u, -33 * u), at + new Vector2(0, -27 * u)], Darker(hue, 0.2f));
        c.FillEllipse(at + new Vector2(-9 * u, 12 * u), new Vector2(5 * u, 8 * u), Color.White.WithAlpha(0.75f));
    }

    private static void Balloons(PixelCanvas c, Space s)
    {
        Balloon(c, s, s.P(34, 58), 0.8f, Hue(0));
        Balloon(c, s, s.P(66, 58), 0.8f, Hue(4));
        // Painted last, so the higher middle balloon stands in front of the other two.
        Balloon(c, s, s.P(50, 66), 0.85f, Hue(2));
    }

    private static void Egg(PixelCanvas c, Space s)
    {
        var egg = new EllipseShape(s.P(50, 46), new Vector2(s.L(30), s.L(38)));
        c.DrawWithShadow(x =>
        {
            x.Fill(egg, Paint.Radial(s.P(40, 60), s.L(44), Color.FromHex("#FFF8E6"), Color.FromHex("#F2C46B")));
            // The cap and its two drips share one opaque colour, so their overlaps merge into a
            // single run of glaze.
            x.FillEllipse(s.P(50, 76), new Vector2(s.L(22), s.L(9)), Color.FromHex("#FFB627"));
            x.FillEllipse(s.P(40, 66), new Vector2(s.L(5), s.L(10)), Color.FromHex("#FFB627"));
            x.FillEllipse(s.P(62, 64), new Vector2(s.L(4), s.L(13)), Color.FromHex("#FFB627"));
            x.Highlight(egg, 0.4f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    private static void Basket(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            // The handle comes first because its ends, at height 48, must disappear behind the
            // body and the rim band.
            x.DrawArc(s.P(50, 48), s.L(28), s.L(6), 0, 180, Color.FromHex("#A8663A"));
            var body = new RoundedRectShape(s.R(16, 14, 68, 40), s.L(10));
            x.Fill(body, Paint.Linear(s.P(0, 54), s.P(0, 14), Color.FromHex("#E0A060"), Color.FromHex("#A8663A")));
            for (int i = 0; i < 4; i++) x.DrawLine(s.P(20, 22 + 9 * i), s.P(80, 22 + 9 * i), s.L(2), Color.FromHex("#8A4E26").WithAlpha(0.6f));
            for (int i = 0; i < 6; i++) x.DrawLine(s.P(24 + 10 * i, 16), s.P(24 + 10 * i, 52), s.L(2), Color.FromHex("#8A4E26").WithAlpha(0.4f));
            // Covers y 50 to 58, hiding the upper ends of the upright weave lines, which stop at
            // 52, and the top edge of the body.
            x.FillRoundedRect(s.R(12, 50, 76, 8), s.L(4), Color.FromHex("#C98448"));
            x.Highlight(body, 0.3f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    private static void Honey(PixelCanvas c, Space s)
    {
        // The star goes down first, with its own shadow, so the translucent honey tints it. The
        // honey itself is painted straight on the canvas and casts none.
        Piece(c, s, 2, false, shadow: true, scale: 0.8f);
        var blob = new RoundedRectShape(s.R(10, 18, 80, 66), s.L(26));
        c.Fill(blob, Color.FromHex("#FFB627").WithAlpha(0.55f));
        c.FillEllipse(s.P(30, 16), new Vector2(s.L(7), s.L(10)), Color.FromHex("#FFB627").WithAlpha(0.7f));
        c.FillEllipse(s.P(66, 14), new Vector2(s.L(6), s.L(12)), Color.FromHex("#FFB627").WithAlpha(0.7f));
        c.Stroke(blob, s.L(3), Color.FromHex("#E08A00").WithAlpha(0.8f));
        c.Highlight(blob, 0.5f);
    }

    private static void Parcel(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            var box = new RoundedRectShape(s.R(18, 16, 64, 60), s.L(10));
            x.Fill(box, Paint.Linear(s.P(0, 76), s.P(0, 16), Color.FromHex("#FFB0CF"), Color.FromHex("#E0508A")));
            x.FillRoundedRect(s.R(44, 16, 12, 60), s.L(3), Color.FromHex("#FFE27A"));
            // The two bow loops mirror each other about x = 50: 34 pairs with 66 and 38 with 62.
            // Move them together with the ribbon, which is centred on the same line.
            x.FillPolygon(s.Poly(50, 76, 34, 90, 38, 76), Color.FromHex("#FFE27A"));
            x.FillPolygon(s.Poly(50, 76, 66, 90, 62, 76), Color.FromHex("#FFE27A"));
            x.Highlight(box, 0.35f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>The lawn target: a tuft of turf with grass blades and a flower.</summary>
    private static void Lawn(PixelCanvas c, Space s)
    {
        var turf = new RoundedRectShape(s.R(12, 12, 76, 76), s.L(14));
        c.DrawWithShadow(x =>
        {
            x.Fill(turf, Paint.Linear(s.P(0, 88), s.P(0, 12), Color.FromHex("#9BE477"), Color.FromHex("#3FA142")));
            (float x, float y, float dx, float h)[] blades = [(24, 22, -3, 20), (34, 30, 2, 24), (46, 20, -2, 22), (58, 28, 3, 20), (70, 20, -2, 24), (30, 50, 2, 18), (64, 48, -3, 18), (76, 40, 2, 16)];
            for (int i = 0; i < blades.Length; i++)
            {
                // The first blade, (24, 22, -3, 20), runs from (24, 22) to (21, 42). Even entries
                // are light and odd ones dark, so the order of the list also sets the colours.
                var (bx, by, dx, h) = blades[i];
                x.DrawLine(s.P(bx, by), s.P(bx + dx, by + h), s.L(4), Color.FromHex(i % 2 == 0 ? "#C4F59A" : "#2F8A36"));
            }
            x.FillCircle(s.P(50, 66), s.L(7), Color.FromHex("#FFF6A8"));
            x.FillCircle(s.P(50, 66), s.L(3), Color.FromHex("#FFB347"));
            x.Stroke(turf, s.L(3), Color.White.WithAlpha(0.85f));
            x.Highlight(turf, 0.35f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    private static void Foam(PixelCanvas c, Space s)
    {
        (float x, float y, float r)[] bubbles = [(34, 40, 20), (62, 38, 22), (48, 62, 22), (72, 62, 14), (26, 62, 12)];
        c.DrawWithShadow(x =>
        {
            foreach (var (bx, by, br) in bubbles)
                x.FillCircle(s.P(bx, by), s.L(br), Paint.Radial(s.P(bx - br * 0.3f, by + br * 0.3f), s.L(br), Color.White, Color.FromHex("#CFE9FA")));
            // A second pass, so that no glint is hidden under a bubble painted later. Each is
            // shifted up and left by 0.35 of its bubble's radius.
            foreach (var (bx, by, br) in bubbles) x.FillCircle(s.P(bx - br * 0.35f, by + br * 0.35f), s.L(br * 0.22f), Color.White);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    private static void IceFloor(PixelCanvas c, Space s)
    {
        var tile = new RoundedRectShape(s.R(12, 12, 76, 76), s.L(12));
        c.DrawWithShadow(x =>
        {
            x.Fill(tile, Paint.Linear(s.P(0, 88), s.P(0, 12), Color.FromHex("#E6F7FF"), Color.FromHex("#7CC8F2")));
            x.DrawLine(s.P(26, 70), s.P(44, 52), s.L(3), Color.White.WithAlpha(0.8f));
            x.DrawLine(s.P(56, 40), s.P(72, 26), s.L(3), Color.White.WithAlpha(0.6f));
            // The pale edge follows the fill and the two scratches, so it stays unbroken around
            // the tile.
            x.Stroke(tile, s.L(3), Color.White.WithAlpha(0.9f));
            x.Highlight(tile, 0.5f);
        }, new Vector2(0, -s.L(3)), s.L(3), Shade);
    }

    /// <summary>A shape chosen at run time, for the generic shape painters.</summary>
    private readonly struct Boxed(IShape shape) : IShape
    {
        /// <summary>
        /// The generic painters and shape wrappers take a concrete type, while Silhouette only
        /// returns an IShape. This forwards to it and lets nested types such as
        /// OffsetShape&lt;Boxed&gt; be written; a default instance holds no shape and would throw.
        /// </summary>
        public float Distance(Vector2 p) => shape.Distance(p);
        public Rect Bounds => shape.Bounds;
    }

    /// <summary>A disc with a smaller disc cut out of it.</summary>
    internal readonly struct CrescentShape(Vector2 centre, float radius, Vector2 cutCentre, float cutRadius) : IShape
    {
        /// <summary>
        /// Negative only inside the disc and outside the cut. With the disc at (0, 0) radius 40 and
        /// the cut at (18, 10) radius 31, the point (-30, 0) gives max(-10, -18) = -10, inside,
        /// while (0, 0) gives max(-40, 10.4) = 10.4, outside.
        /// </summary>
        public float Distance(Vector2 p) => MathF.Max(Vector2.Distance(p, centre) - radius, cutRadius - Vector2.Distance(p, cutCentre));
        /// <summary>
        /// The bounds of the whole disc, ignoring the cut, so Candy places its light and glints on
        /// a crescent as if it were a full disc.
        /// </summary>
        public Rect Bounds => new(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius);
    }
}
