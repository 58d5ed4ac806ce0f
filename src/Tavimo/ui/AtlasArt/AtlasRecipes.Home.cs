using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The home's interface pictures: the markers' halo, the door plate, the task panel's card and pointer, the skin
// slots and the frame's confirm, the level button, the first visit's bubble and tap hint, a dim backing, and the
// board's cell looks for the home's sprite lists.
public static partial class AtlasRecipes
{
    /// <summary>A soft glowing ring round a marker, breathing as it loops. Colours: glow.</summary>
    private static void Halo(PixelCanvas c, RecipeArgs a)
    {
        var glow = a.Colour(0, "#FFE27A");
        var o = c.Center;
        float r = MathF.Min(c.Width, c.Height) / 2f;
        c.DrawRing(o, r * 0.78f, r * 0.16f, glow.WithAlpha(0.9f));
        c.Blur(r * 0.08f);
        c.DrawRing(o, r * 0.78f, r * 0.06f, Color.White.WithAlpha(0.85f));
    }

    /// <summary>A wooden door plate hanging from two strings, with flowers at its corners. Colours: board, flowers.</summary>
    private static void DoorPlate(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 560, 150);
        var board = a.Colour(0, "#E8B98A");
        var flower = a.Colour(1, "#FF7BA5");
        foreach (float x in new[] { 130f, 430f }) c.DrawLine(s.P(x, 150), s.P(x, 110), s.L(4), Color.FromHex("#8A5A3C"));
        var plate = s.R(20, 10, 520, 110);
        Shadowed(c, s, x => x.Fill(new RoundedRectShape(plate, s.L(40)), Lit(plate, board, 0.25f)), 5, 6);
        c.Stroke(new RoundedRectShape(s.R(32, 22, 496, 86), s.L(32)), s.L(4), Color.White.WithAlpha(0.7f));
        foreach (var p in new[] { s.P(44, 104), s.P(516, 104) })
        {
            for (int k = 0; k < 5; k++)
            {
                float t = k * MathF.Tau / 5;
                c.FillCircle(p + new Vector2(MathF.Cos(t), MathF.Sin(t)) * s.L(12), s.L(11), flower);
            }
            c.FillCircle(p, s.L(8), Color.FromHex("#FFE27A"));
        }
        c.Highlight(new RoundedRectShape(plate, s.L(40)), 0.3f);
    }

    /// <summary>A pointer: "down", a fat arrow pointing down, or "small", a little triangle. Colours: fill.</summary>
    private static void Pointer(PixelCanvas c, RecipeArgs a)
    {
        var fill = a.Colour(0, "#FF7BA5");
        var s = new Space(c, 100, 100);
        var shape = a.Label == "small" ? new PolygonShape(s.Poly(14, 86, 86, 86, 50, 16)) : new PolygonShape(s.Poly(30, 96, 70, 96, 70, 56, 92, 56, 50, 6, 8, 56, 30, 56));
        c.DrawWithShadow(x => x.Fill(new OffsetShape<PolygonShape>(shape, s.L(5)), Paint.Linear(s.P(0, 96), s.P(0, 6), Lighter(fill, 0.25f), fill)),
            new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        c.Stroke(new OffsetShape<PolygonShape>(shape, s.L(5)), s.L(4), Color.White);
        c.Highlight(shape, 0.35f);
    }

    /// <summary>The task panel's card: a cream card with a ribbon along its top. Colours: card, ribbon.</summary>
    private static void TaskCard(PixelCanvas c, RecipeArgs a)
    {
        var card = a.Colour(0, "#FFF6E6");
        var ribbon = a.Colour(1, "#FF9FB8");
        var s = new Space(c, 460, 210);
        var body = s.R(6, 8, 448, 196);
        c.DrawWithShadow(x => x.Fill(new RoundedRectShape(body, s.L(36)), Lit(body, card, 0.1f, 0.06f)), new Vector2(0, -s.L(5)), s.L(7), DropShadow);
        c.Fill(new IntersectShape<RoundedRectShape, RoundedRectShape>(new RoundedRectShape(s.R(6, 150, 448, 60), 0), new RoundedRectShape(body, s.L(36))), Lit(s.R(6, 150, 448, 54), ribbon));
        c.Stroke(new RoundedRectShape(s.R(16, 18, 428, 176), s.L(28)), s.L(4), Color.FromHex("#FFD9C2"));
        for (int i = 0; i < 6; i++) c.FillStar(s.P(90 + i * 60, 178), s.L(6), s.L(3), 4, Color.White.WithAlpha(0.7f));
    }

    /// <summary>A skin slot's back: "normal", "selected" (glowing) or "paid" (a gold rim). Colours: fill.</summary>
    private static void SkinSlot(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 170, 170);
        var fill = a.Colour(0, a.Label == "paid" ? "#FFF1D6" : "#FFFFFF");
        var rim = a.Label switch { "selected" => Color.FromHex("#FF7BA5"), "paid" => Color.FromHex("#FFB347"), _ => Color.FromHex("#E8D5C8") };
        var tile = new RoundedRectShape(s.R(10, 10, 150, 150), s.L(30));
        if (a.Label == "selected") c.DrawWithGlow(x => x.Fill(tile, fill), s.L(8), rim.WithAlpha(0.7f));
        else c.DrawWithShadow(x => x.Fill(tile, fill), new Vector2(0, -s.L(3)), s.L(4), DropShadow);
        c.Stroke(new RoundedRectShape(s.R(14, 14, 142, 142), s.L(26)), s.L(a.Label == "normal" ? 4 : 7), rim);
    }

    /// <summary>The skin frame's confirm: "apply" (a tick) or "unlock" (a padlock on a coin). Colours: disc.</summary>
    private static void Confirm(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 140, 140);
        var disc = a.Colour(0, a.Label == "unlock" ? "#FFA53D" : "#45B865");
        var shape = new CircleShape(s.P(70, 70), s.L(60));
        c.DrawWithShadow(x => x.Fill(shape, Paint.Linear(s.P(0, 130), s.P(0, 10), Lighter(disc, 0.3f), Darker(disc, 0.15f))), new Vector2(0, -s.L(4)), s.L(5), DropShadow);
        c.StrokeCircle(s.P(70, 70), s.L(56), s.L(5), Color.White);
        if (a.Label == "unlock")
        {
            c.DrawArc(s.P(70, 78), s.L(18), s.L(8), 0, 180, Color.White);
            c.FillRoundedRect(s.R(44, 40, 52, 40), s.L(10), Color.White);
            c.FillCircle(s.P(70, 60), s.L(7), disc);
        }
        else c.DrawPolyline(s.Poly(40, 72, 62, 50, 102, 92), s.L(14), Color.White);
        c.Highlight(shape, 0.35f);
    }

    /// <summary>The level button: a round picture of a winding road to a flag, in a thick rim. Colours: rim, road.</summary>
    private static void LevelPicture(PixelCanvas c, RecipeArgs a)
    {
        var rim = a.Colour(0, "#FF8A3D");
        var road = a.Colour(1, "#FFE3A3");
        var s = new Space(c, 250, 250);
        var disc = new CircleShape(s.P(125, 125), s.L(112));
        c.DrawWithShadow(x => x.Fill(disc, Paint.Linear(s.P(0, 237), s.P(0, 13), Lighter(rim, 0.35f), Darker(rim, 0.12f))), new Vector2(0, -s.L(5)), s.L(7), DropShadow);
        var inner = new CircleShape(s.P(125, 125), s.L(92));
        c.Fill(inner, Paint.Linear(s.P(0, 217), s.P(0, 33), Color.FromHex("#BDEBFF"), Color.FromHex("#8ED67A")));
        c.Fill(new IntersectShape<EllipseShape, CircleShape>(new EllipseShape(s.P(125, 60), new Vector2(s.L(120), s.L(60))), inner), Color.FromHex("#6CC15E"));
        c.DrawPolyline(s.Poly(60, 40, 120, 80, 90, 120, 150, 150, 170, 180), s.L(16), road);
        c.DrawLine(s.P(170, 178), s.P(170, 214), s.L(5), Color.White);
        c.FillPolygon(s.Poly(172, 214, 200, 204, 172, 194), Color.FromHex("#FF5A7A"));
        c.StrokeCircle(s.P(125, 125), s.L(94), s.L(6), Color.White.WithAlpha(0.9f));
        c.Highlight(disc, 0.3f);
    }

    /// <summary>A speech bubble with its tail at the lower left. Colours: fill, rim.</summary>
    private static void Speech(PixelCanvas c, RecipeArgs a)
    {
        var fill = a.Colour(0, "#FFFDF7");
        var rim = a.Colour(1, "#FF9FB8");
        var s = new Space(c, 900, 260);
        var body = s.R(10, 40, 880, 210);
        c.DrawWithShadow(x =>
        {
            x.Fill(new RoundedRectShape(body, s.L(80)), fill);
            x.FillPolygon(s.Poly(120, 60, 200, 60, 90, 6), fill);
        }, new Vector2(0, -s.L(5)), s.L(8), DropShadow);
        c.Stroke(new RoundedRectShape(s.R(22, 52, 856, 186), s.L(70)), s.L(5), rim);
        c.FillHeart(s.P(840, 210), s.L(34), rim);
    }

    /// <summary>A rounded hint pill with a tapping hand at its left. Colours: pill.</summary>
    private static void TapHint(PixelCanvas c, RecipeArgs a)
    {
        var pill = a.Colour(0, "#FF7BA5");
        var s = new Space(c, 520, 120);
        var body = s.R(6, 10, 508, 100);
        c.DrawWithShadow(x => x.Fill(new RoundedRectShape(body, s.L(50)), Lit(body, pill)), new Vector2(0, -s.L(3)), s.L(5), DropShadow);
        c.Stroke(new RoundedRectShape(s.R(14, 18, 492, 84), s.L(42)), s.L(3), Color.White.WithAlpha(0.8f));
        // A hand: the palm, the pointing finger and the tap's rings.
        c.FillRoundedRect(s.R(52, 24, 40, 44), s.L(14), Color.White);
        c.FillRoundedRect(s.R(60, 56, 16, 42), s.L(8), Color.White);
        foreach (float r in new[] { 14f, 24f }) c.StrokeCircle(s.P(68, 98), s.L(r), s.L(3), Color.White.WithAlpha(r < 20 ? 0.8f : 0.5f));
    }

    /// <summary>A flat dim backing. Colours: tint.</summary>
    private static void Dim(PixelCanvas c, RecipeArgs a) => c.Clear(a.Colour(0, "#2B1F2E").WithAlpha(0.6f));

    /// <summary>A board cell look for the home's sprite lists, by its name as the label.</summary>
    private static void CellLook(PixelCanvas c, RecipeArgs a) => BoardArt.PaintLook(c, a.Label);
}
