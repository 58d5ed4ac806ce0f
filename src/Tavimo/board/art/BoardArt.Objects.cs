/*
 * Paints the sprites of the board's plates, hat, belts, tracks, arrows, lock and key in code, from
 * canvas shapes and gradients. BakeObjects registers its sprites in a new builder under a name, a
 * pixel size and a painter, then returns the baked atlas. AddPlateShapes adds to a builder its
 * caller owns and leaves the baking to that caller. Painters layer from back to front with y
 * pointing up, so statement order decides what covers what. Their coordinates are largely literal
 * pixels tied to the registered size, so change both together.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The plates of every shape and style, the hat, and the "BoardObjects" atlas: belts, movers' tracks, arrows with their chevrons,
// lock and key, the unlock flash and the bar-event plates.
public static partial class BoardArt
{
    /// <summary>The three plate styles: sprite prefix, face, rim and well colours.</summary>
    private static readonly (string prefix, string face, string rim, string well)[] PlateStyles =
    [
        ("", "#FFFFFF", "#6FB8FF", "#D8ECFF"),
        ("gw", "#FFF3F7", "#FF7FA8", "#FFD3E2"),
        ("pd", "#FFF8E1", "#F2B233", "#FFE7A3"),
    ];

    /// <summary>The bar-event plates by stage: tray, rim and glass colours.</summary>
    public static readonly string[] BarStages = ["bar0", "bar1", "bar2"];
    /// <summary>
    /// Matched to BarStages by index, and BakeObjects loops over the names: a stage added there
    /// without a row here fails with an index error, while an extra row here is ignored.
    /// </summary>
    private static readonly (string tray, string rim, string drink)[] BarColours =
    [
        ("#C98A55", "#8A5530", "#FF8FB1"),
        ("#D5E0EC", "#6F859C", "#4FC3F7"),
        ("#FFD766", "#C98A12", "#B98CFF"),
    ];

    private static void AddPlateShapes(AtlasBuilder b)
    {
        // Names are prefix plus size in cells, width first, giving nine sprites: the empty prefix
        // yields "1x2", "gw" yields "gw1x2", and "pd" yields "pd2x3". A new style needs a prefix
        // of its own, or its names would collide with these.
        foreach (var (prefix, face, rim, well) in PlateStyles)
        {
            // Parsed once per style and declared inside the loop, so the three painters below
            // capture this style's own colours.
            var (f, r, w) = (Color.FromHex(face), Color.FromHex(rim), Color.FromHex(well));
            b.Add(prefix + "1x2", Cell, 2 * Cell, c => Plate(c, f, r, w));
            b.Add(prefix + "2x2", 2 * Cell, 2 * Cell, c => Plate(c, f, r, w));
            b.Add(prefix + "2x3", 2 * Cell, 3 * Cell, c => Plate(c, f, r, w));
        }
    }

    /// <summary>The hat: a round crown with a band over a wide brim, a porthole where its next piece shows, and a pompom.</summary>
    private static void Cap(PixelCanvas c)
    {
        c.DrawWithShadow(x =>
        {
            // The crown spans x 13 to 97 and y 24 to 98, centred on x = 55 like the brim, porthole
            // and pompom; move them together. Gradient ends are canvas coordinates too, here the
            // crown's top and bottom edges.
            var crown = new RoundedRectShape(new Rect(13, 24, 84, 74), 36);
            x.Fill(crown, Paint.Linear(new Vector2(0, 98), new Vector2(0, 24), Color.FromHex("#B993FF"), Color.FromHex("#6E45D8")));
            x.Highlight(crown, 0.4f);
            x.FillRoundedRect(new Rect(14, 30, 82, 13), 6, Paint.Linear(new Vector2(0, 43), new Vector2(0, 30), Color.FromHex("#FF8FB8"), Color.FromHex("#E0467F")));
            // Painted after the crown and band because it must cover their lower edges: it reaches
            // y = 40, while the band runs from 30 to 43 and keeps only a strip visible above the
            // middle of the brim.
            var brim = new EllipseShape(new Vector2(55, 27), new Vector2(53, 13));
            x.Fill(brim, Paint.Linear(new Vector2(0, 40), new Vector2(0, 14), Color.FromHex("#9C74F2"), Color.FromHex("#4E2BA8")));
            x.Highlight(brim, 0.35f);
            // The porthole, 30 px above the pivot.
            var hole = new Vector2(55, 66);
            // The radial centre sits 6 px up and left of the hole, which puts the light on the
            // same side as on the pompom.
            x.FillCircle(hole, 24, Paint.Radial(hole + new Vector2(-6, 6), 27, Color.FromHex("#FFFDF5"), Color.FromHex("#E6DAFA")));
            x.StrokeCircle(hole, 24, 4, Color.FromHex("#FFE16B"));
            x.DrawArc(hole, 19, 3, 100, 70, Color.White.WithAlpha(0.9f));
            var pompom = new Vector2(55, 103);
            // Reaches down to y = 93, 5 px into the crown's top at 98, so no gap opens between
            // them.
            x.FillCircle(pompom, 10, Paint.Radial(pompom + new Vector2(-3, 3), 11, Color.White, Color.FromHex("#FFD1E6")));
        }, new Vector2(0, -3), 3, new Color(0.2f, 0.05f, 0.3f, 0.4f));
    }

    private static Atlas BakeObjects()
    {
        var b = new AtlasBuilder("BoardObjects");
        b.Add("belt", Cell, Cell, Belt);
        b.Add("belt_corner", Cell, Cell, BeltCorner);
        b.Add("track", Cell, Cell, Track);
        b.Add("track_link", 34, 40, TrackLink);
        b.Add("arrow_back", 2 * Cell, 2 * Cell, ArrowBack);
        // Both chevron sprites share one size and one painter, so swapping the plain one for the
        // lit one leaves the outline in place; only colours and the shadow or glow differ.
        b.Add("chevron", 96, 44, c => c.DrawWithShadow(x => Chevron(x, Color.FromHex("#FFFFFF").WithAlpha(0.85f), Color.FromHex("#CFEFFF").WithAlpha(0.8f)), new Vector2(0, -2), 2, new Color(0.05f, 0.15f, 0.4f, 0.5f)));
        b.Add("chevron_lit", 96, 44, c => c.DrawWithGlow(x => Chevron(x, Color.FromHex("#FFFFFF"), Color.FromHex("#FFE45C")), 6, Color.FromHex("#FFF3A0"), 1.4f));
        // Pivots are fractions of the sprite size: 0.42 × 130 puts this one at y = 54.6, inside
        // the lock's body rather than at the middle of the whole sprite.
        b.Add("lock", 120, 130, Padlock, pivot: new Vector2(0.5f, 0.42f));
        // Only the keyhole's slot, 12 px wide at the bottom and 6 at the top, filling y 2 to 22;
        // the round part is the dark disc painted by Padlock.
        b.Add("hole", 30, 44, c => c.Fill(new PolygonShape([new(9, 2), new(21, 2), new(18, 22), new(12, 22)]), Color.FromHex("#5A3A12")) );
        // The pivot falls at about (11.5, 20), next to the bow's centre at (13, 20), so a rotated
        // key swings around its bow.
        b.Add("key", 96, 40, Key, pivot: new Vector2(0.12f, 0.5f));
        b.Add("flash", 2 * Cell, 2 * Cell, Flash);
        for (int i = 0; i < BarStages.Length; i++)
        {
            // Copied into variables of this pass because the painter must not read i: the loop
            // shares one i, which is 3 once it ends.
            var (tray, rim, drink) = BarColours[i];
            b.Add(BarStages[i], Cell, Cell, c => BarPlate(c, Color.FromHex(tray), Color.FromHex(rim), Color.FromHex(drink)));
        }
        return b.Bake();
    }

    /// <summary>A stretch of belt running left: rails, a dark band, and two chevrons pointing the way.</summary>
    private static void Belt(PixelCanvas c)
    {
        // Runs the full cell width with square corners, so belts in neighbouring cells join
        // without a notch. The rails overlap its top and bottom edges, and all of it is symmetric
        // about y = 50.
        var band = new Rect(0, 14, Cell, 72);
        c.Fill(new RoundedRectShape(band, 0), Paint.Linear(new Vector2(0, 86), new Vector2(0, 14), Color.FromHex("#5B5F7A").WithAlpha(0.85f), Color.FromHex("#3A3D55").WithAlpha(0.85f)));
        c.FillRoundedRect(new Rect(0, 80, Cell, 8), 3, Color.FromHex("#B9C0DA"));
        c.FillRoundedRect(new Rect(0, 12, Cell, 8), 3, Color.FromHex("#8D94B0"));
        for (int i = 0; i < 2; i++)
        {
            // Tips fall at x = 18 and 66 with the arms 22 px to the right, so the pair covers 18
            // to 40 and 66 to 88.
            float tip = 18 + 48 * i;
            var chevron = new PolylineShape([new(tip + 22, 70), new(tip, 50), new(tip + 22, 30)], 10);
            c.Fill(chevron, Paint.Linear(new Vector2(0, 70), new Vector2(0, 30), Color.FromHex("#E9FFB0"), Color.FromHex("#8EE04A")));
        }
    }

    /// <summary>A turntable where a belt turns: a disc with a ring and a chevron pointing the way out (left).</summary>
    private static void BeltCorner(PixelCanvas c)
    {
        var center = c.Center;
        // A stub of band on the exit side only, at the same height as Belt's so the two line up;
        // the disc then covers its inner end.
        c.FillRoundedRect(new Rect(0, 14, 50, 72), 0, Color.FromHex("#3A3D55").WithAlpha(0.85f));
        c.FillCircle(center, 44, Paint.Radial(center + new Vector2(-8, 10), 50, Color.FromHex("#6E7392"), Color.FromHex("#3A3D55")));
        c.StrokeCircle(center, 44, 5, Color.FromHex("#B9C0DA"));
        c.DrawRing(center, 30, 3, Color.FromHex("#8D94B0").WithAlpha(0.8f));
        var chevron = new PolylineShape([new(62, 72), new(36, 50), new(62, 28)], 11);
        c.Fill(chevron, Paint.Linear(new Vector2(0, 72), new Vector2(0, 28), Color.FromHex("#E9FFB0"), Color.FromHex("#8EE04A")));
    }

    /// <summary>A stretch of a mover's track: a warm sandy tile whose rim shows around the piece on it.</summary>
    private static void Track(PixelCanvas c)
    {
        // The fill is slightly transparent, so the cell behind tints it.
        var tile = new RoundedRectShape(Inset(c, 5), 16);
        c.Fill(tile, Paint.Linear(new Vector2(0, Cell), Vector2.Zero, Color.FromHex("#FFE6A8").WithAlpha(0.95f), Color.FromHex("#F2B54E").WithAlpha(0.95f)));
        c.Stroke(tile, 4, Color.FromHex("#FFF7DC").WithAlpha(0.9f));
        c.Stroke(new RoundedRectShape(Inset(c, 13), 10), 2, Color.FromHex("#D98A2B").WithAlpha(0.55f));
        c.Highlight(tile, 0.25f);
    }

    /// <summary>The step from one track tile to the next: a chevron pointing the way (right).</summary>
    private static void TrackLink(PixelCanvas c) => c.DrawWithShadow(x =>
    {
        var chevron = new PolylineShape([new(9, 33), new(24, 20), new(9, 7)], 9);
        x.Fill(chevron, Paint.Linear(new Vector2(0, 33), new Vector2(0, 7), Color.FromHex("#FFB347"), Color.FromHex("#F0711E")));
        x.Stroke(chevron, 2, Color.White.WithAlpha(0.85f));
    }, new Vector2(0, -2), 2, new Color(0.3f, 0.12f, 0, 0.45f));

    /// <summary>The arrow's glassy plate over its two by two cells.</summary>
    private static void ArrowBack(PixelCanvas c)
    {
        var plate = new RoundedRectShape(Inset(c, 12), 40);
        c.DrawWithShadow(x =>
        {
            x.Fill(plate, Paint.Radial(new Vector2(80, 130), 140, Color.FromHex("#8FE3FF").WithAlpha(0.8f), Color.FromHex("#2F7FD6").WithAlpha(0.8f)));
            x.Stroke(plate, 6, Color.White.WithAlpha(0.85f));
            x.Highlight(plate, 0.4f);
        }, new Vector2(0, -4), 5, new Color(0.05f, 0.1f, 0.3f, 0.45f));
    }

    /// <summary>One chevron pointing up.</summary>
    private static void Chevron(PixelCanvas c, Color top, Color bottom)
    {
        // The apex at y = 34 lies above both arm ends at y = 8, which makes it point up.
        var shape = new PolylineShape([new(12, 8), new(48, 34), new(84, 8)], 13);
        c.Fill(shape, Paint.Linear(new Vector2(0, 38), new Vector2(0, 4), top, bottom));
    }

    /// <summary>A padlock: a round shackle over a golden body.</summary>
    private static void Padlock(PixelCanvas c)
    {
        c.DrawWithShadow(x =>
        {
            x.Fill(new ArcShape(new Vector2(60, 78), 28, 12, 0, 180), Paint.Linear(new Vector2(0, 118), new Vector2(0, 78), Color.FromHex("#F1F4FA"), Color.FromHex("#9AA3B8")));
            // Straight legs continue the half-circle downwards from y = 84 to 70. The body is
            // painted later and reaches 78, hiding their lowest 8 px so that the shackle seems to
            // enter it.
            x.FillRoundedRect(new Rect(24, 70, 12, 14), 4, Color.FromHex("#9AA3B8"));
            x.FillRoundedRect(new Rect(84, 70, 12, 14), 4, Color.FromHex("#9AA3B8"));
            var body = new RoundedRectShape(new Rect(14, 8, 92, 70), 18);
            x.Fill(body, Paint.Linear(new Vector2(0, 78), new Vector2(0, 8), Color.FromHex("#FFE27A"), Color.FromHex("#E0921A")));
            x.Stroke(body, 4, Color.FromHex("#B86E0E"));
            x.Highlight(body, 0.5f);
            x.FillCircle(new Vector2(60, 50), 15, Color.FromHex("#B86E0E").WithAlpha(0.55f));
        }, new Vector2(0, -3), 3, new Color(0.2f, 0.1f, 0, 0.45f));
    }

    /// <summary>A golden key lying along x, its bow at the pivot.</summary>
    private static void Key(PixelCanvas c)
    {
        c.DrawWithShadow(x =>
        {
            // One paint serves all the parts, so the gradient runs unbroken over the whole key
            // instead of restarting in each piece.
            var gold = Paint.Linear(new Vector2(0, 34), new Vector2(0, 6), Color.FromHex("#FFF0A0"), Color.FromHex("#E8A21E"));
            x.Fill(new RingShape(new Vector2(13, 20), 9, 6), gold);
            x.FillRoundedRect(new Rect(22, 16, 66, 8), 3, gold);
            // The two teeth rise to y = 18, 2 px into the shaft that starts at 16, which leaves no
            // seam.
            x.FillRoundedRect(new Rect(70, 6, 7, 12), 2, gold);
            x.FillRoundedRect(new Rect(81, 8, 7, 10), 2, gold);
        }, new Vector2(0, -2), 2, new Color(0.2f, 0.1f, 0, 0.4f));
    }

    /// <summary>A soft starburst of light.</summary>
    private static void Flash(PixelCanvas c)
    {
        var center = c.Center;
        // The outer stop has zero alpha, so the light fades out at radius 96 without a visible
        // rim; the star's paint likewise fades out at its own 92.
        c.FillCircle(center, 96, Paint.Radial(center, 96, new GradientStop(0, Color.White), new GradientStop(0.35f, Color.FromHex("#FFF6B0").WithAlpha(0.8f)), new GradientStop(1, Color.FromHex("#FFD23F").WithAlpha(0))));
        c.FillStar(center, 92, 18, 8, Paint.Radial(center, 92, Color.White.WithAlpha(0.9f), Color.FromHex("#FFE45C").WithAlpha(0)));
    }

    /// <summary>A bar plate: a round tray and, seen from above, a cocktail on it with ice, a lemon slice and a straw.</summary>
    private static void BarPlate(PixelCanvas c, Color tray, Color rim, Color drink)
    {
        var center = c.Center;
        c.DrawWithShadow(x =>
        {
            // Only the tray is inside the shadow call; the glass and everything on it are painted
            // flat afterwards.
            x.FillCircle(center, 46, Paint.Radial(center + new Vector2(-12, 14), 56, Color.Lerp(tray, Color.White, 0.35f), Color.Lerp(tray, rim, 0.35f)));
            x.StrokeCircle(center, 46, 4, rim);
            x.DrawRing(center, 39, 2, Color.White.WithAlpha(0.45f));
        }, new Vector2(0, -3), 3, new Color(0.1f, 0.05f, 0.2f, 0.35f));
        // The glass and its drink.
        c.FillCircle(center, 30, Color.White.WithAlpha(0.75f));
        c.FillCircle(center, 25, Paint.Radial(center + new Vector2(-7, 8), 30, Color.Lerp(drink, Color.White, 0.55f), drink));
        foreach (var (dx, dy) in new (float, float)[] { (-9, -6), (6, -11) })
            c.FillRoundedRect(new Rect(center.X + dx - 6, center.Y + dy - 6, 12, 12), 3, Color.White.WithAlpha(0.55f));
        var lemon = center + new Vector2(11, 9);
        c.FillCircle(lemon, 10, Color.FromHex("#FFF3B0"));
        c.FillCircle(lemon, 8, Color.FromHex("#FFD84D"));
        for (int k = 0; k < 3; k++)
        {
            // Each line crosses the full slice, so angles of 0, 60 and 120 degrees already give
            // six spokes; 180 would repeat the first. The half length of 7 stays inside the
            // flesh's radius of 8.
            float t = k * MathF.PI / 3;
            var d = new Vector2(MathF.Cos(t), MathF.Sin(t)) * 7;
            c.DrawLine(lemon - d, lemon + d, 1.5f, Color.FromHex("#FFF3B0"));
        }
        // The far end lies about 42 px from the centre: past the glass's 30, yet within the tray's
        // 46. The thin white line after it follows the straw's middle as a gleam, so it must come
        // second.
        c.DrawLine(center + new Vector2(-4, 2), center + new Vector2(-30, 30), 6, Color.FromHex("#FF5C8A"));
        c.DrawLine(center + new Vector2(-12, 10), center + new Vector2(-22, 22), 2, Color.White.WithAlpha(0.9f));
        c.DrawArc(center, 28, 3, 110, 70, Color.White.WithAlpha(0.85f));
    }
}
