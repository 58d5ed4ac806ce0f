using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The activity centre's entrance pages, as wide as the centre's page: each picture keeps its middle band clear for the
// page's words and the bottom middle for its button, and draws its theme at the top and in the bottom corners.
public static partial class AtlasRecipes
{
    /// <summary>
    /// The questionnaire's page: five rating stars over the words, a clipboard with ticked answers at the bottom left,
    /// a pencil and a gift at the bottom right. Colours: the top, the bottom.
    /// </summary>
    private static void SurveyPage(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 1100, 640);
        var body = EntryPageBack(c, s, a.Colour(0, "#EFE3FF"), a.Colour(1, "#FFFFFF"), Color.FromHex("#C9B3FF"));
        // The rating: four stars lit and one still to give.
        for (int i = 0; i < 5; i++)
        {
            float x = 550 + (i - 2) * 92, y = 560;
            var lit = i < 4;
            Shadowed(c, s, p => p.FillStar(s.P(x, y), s.L(34), s.L(16), 5,
                lit ? Paint.Radial(s.P(x - 10, y + 10), s.L(40), Color.FromHex("#FFF3B0"), Color.FromHex("#FFB627")) : Color.FromHex("#E4DAF5"), s.L(5)), 3, 4);
        }
        // The clipboard and its answers.
        var board = s.R(70, 40, 230, 260);
        Shadowed(c, s, p =>
        {
            p.Fill(new RoundedRectShape(board, s.L(22)), Lit(board, Color.FromHex("#C98A5A")));
            p.FillRoundedRect(s.R(88, 58, 194, 214), s.L(10), Color.White);
            p.Fill(new RoundedRectShape(s.R(135, 262, 100, 46), s.L(14)), Lit(s.R(135, 262, 100, 46), Color.FromHex("#9B72F2"), 0.35f));
        });
        c.FillCircle(s.P(185, 292), s.L(8), Color.White.WithAlpha(0.9f));
        string[] ticks = ["#45B865", "#FF7BA5", "#4B9BFF"];
        for (int k = 0; k < 3; k++)
        {
            float y = 222 - k * 58;
            c.StrokeRoundedRect(s.R(104, y - 16, 32, 32), s.L(7), s.L(4), Color.FromHex("#B8A6D9"));
            c.DrawPolyline([s.P(108, y), s.P(118, y - 11), s.P(138, y + 16)], s.L(6), Color.FromHex(ticks[k]));
            c.FillRoundedRect(s.R(150, y - 6, k == 1 ? 90 : 116, 12), s.L(6), Color.FromHex("#DCD2EE"));
        }
        // The pencil, leaning towards the clipboard.
        Shadowed(c, s, p =>
        {
            p.FillPolygon(s.Poly(880, 90, 904, 66, 1030, 192, 1006, 216), Paint.Linear(s.P(880, 90), s.P(904, 66), Color.FromHex("#FFD166"), Color.FromHex("#F2A93B")));
            p.FillPolygon(s.Poly(1006, 216, 1030, 192, 1048, 210, 1024, 234), Color.FromHex("#FF8FB1"));
            p.FillPolygon(s.Poly(880, 90, 904, 66, 866, 52), Color.FromHex("#F5D7B0"));
            p.FillPolygon(s.Poly(872, 70, 880, 62, 866, 52), Color.FromHex("#5A4A6E"));
        }, 4, 5);
        GiftBox(c, s, new Vector2(790, 60), 56, Color.FromHex("#FF7BA5"), Color.FromHex("#FFE27A"));
        Sparkles(c, s, [(120, 400, 14), (980, 420, 12), (330, 250, 9), (760, 270, 10), (250, 560, 10), (860, 560, 11)]);
        c.Stroke(body, s.L(6), Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The players' group page: chat bubbles across the top, three friends side by side at the bottom left, a bubble
    /// with a heart and a gift at the bottom right. Colours: the top, the bottom.
    /// </summary>
    private static void GroupPage(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 1100, 640);
        var body = EntryPageBack(c, s, a.Colour(0, "#DCEBFF"), a.Colour(1, "#FFFFFF"), Color.FromHex("#A9CCFF"));
        // Bubbles of a chat going on, each with its few dots of words.
        foreach (var (x, y, w, colour, left) in new (float, float, float, string, bool)[]
                 { (90, 540, 190, "#FFB3CF", true), (330, 556, 150, "#8FD3FF", true), (530, 536, 210, "#FFE27A", false), (790, 552, 160, "#B8F28A", false) })
        {
            var face = Color.FromHex(colour);
            Shadowed(c, s, p =>
            {
                p.Fill(new RoundedRectShape(s.R(x, y, w, 64), s.L(30)), Lit(s.R(x, y, w, 64), face, 0.3f, 0.05f));
                float tx = left ? x + 30 : x + w - 30;
                p.FillPolygon(s.Poly(tx - 14, y + 4, tx + 14, y + 4, left ? tx - 20 : tx + 20, y - 18), Darker(face, 0.05f));
            }, 3, 4);
            for (int k = 0; k < 3; k++) c.FillCircle(s.P(x + w / 2 + (k - 1) * 28, y + 32), s.L(8), Color.White.WithAlpha(0.95f));
        }
        // Three friends: a head of hair, a face and a smile each.
        foreach (var (x, hair, size) in new (float, string, float)[] { (100, "#6E4B3A", 62), (210, "#F2A93B", 70), (320, "#3E2A66", 62) })
        {
            float y = 40 + size + 40;
            Shadowed(c, s, p =>
            {
                p.FillEllipse(s.P(x, 40 + size * 0.45f), new Vector2(s.L(size * 0.95f), s.L(size * 0.6f)), Lit(s.R(x - size, 40, size * 2, size), Color.FromHex(hair == "#F2A93B" ? "#FF8FB1" : "#8FD3FF")));
                p.FillCircle(s.P(x, y + 8), s.L(size * 0.82f), Color.FromHex(hair));
                p.FillCircle(s.P(x, y - 4), s.L(size * 0.7f), Color.FromHex("#FFE3D1"));
                p.FillEllipse(s.P(x, y + size * 0.42f), new Vector2(s.L(size * 0.72f), s.L(size * 0.3f)), Color.FromHex(hair));
            }, 4, 5);
            foreach (int side in (ReadOnlySpan<int>)[-1, 1])
            {
                c.FillCircle(s.P(x + side * size * 0.28f, y - 2), s.L(size * 0.09f), Color.FromHex("#4A3A4E"));
                c.FillEllipse(s.P(x + side * size * 0.45f, y - size * 0.22f), new Vector2(s.L(size * 0.13f), s.L(size * 0.08f)), Color.FromHex("#FF8FB1").WithAlpha(0.55f));
            }
            var smile = Enumerable.Range(0, 9).Select(k => (k - 4) / 4f).Select(t => s.P(x + t * size * 0.2f, y - size * 0.3f - (1 - t * t) * size * 0.1f)).ToArray();
            c.DrawPolyline(smile, s.L(4), Color.FromHex("#C4566E"));
        }
        // The group's own bubble, with a heart, and its gift.
        var bubble = s.R(790, 150, 220, 130);
        Shadowed(c, s, p =>
        {
            p.Fill(new RoundedRectShape(bubble, s.L(50)), Lit(bubble, Color.FromHex("#4B9BFF"), 0.3f, 0.05f));
            p.FillPolygon(s.Poly(830, 156, 880, 156, 812, 118), Color.FromHex("#4B9BFF"));
        });
        c.FillHeart(s.P(900, 214), s.L(40), Color.White);
        GiftBox(c, s, new Vector2(980, 64), 50, Color.FromHex("#FFB347"), Color.FromHex("#FF7BA5"));
        Sparkles(c, s, [(110, 420, 13), (990, 430, 12), (470, 250, 9), (720, 260, 10), (1010, 320, 8)]);
        c.Stroke(body, s.L(6), Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The points shop's page: a striped awning across the top, a stack of point coins at the bottom left, a shelf of
    /// prizes with their price tag at the bottom right. Colours: the top, the bottom.
    /// </summary>
    private static void PointsShopPage(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 1100, 640);
        var body = EntryPageBack(c, s, a.Colour(0, "#FFF1C9"), a.Colour(1, "#FFFFFF"), Color.FromHex("#FFCF7A"));
        // The awning: stripes of two colours, each with its scalloped hem.
        for (int k = 0; k < 10; k++)
        {
            float x = 70 + k * 96;
            var stripe = Color.FromHex(k % 2 == 0 ? "#FF7BA5" : "#FFFFFF");
            Shadowed(c, s, p =>
            {
                p.FillRoundedRect(s.R(x, 560, 96, 62), 0, stripe);
                p.FillEllipse(s.P(x + 48, 560), new Vector2(s.L(48), s.L(26)), stripe);
            }, 3, 4);
        }
        c.FillRoundedRect(s.R(60, 604, 980, 24), s.L(10), Color.FromHex("#E2557F"));
        // The point coins.
        foreach (var (x, y) in new (float, float)[] { (130, 60), (130, 92), (130, 124), (205, 60), (205, 92), (205, 124), (205, 156), (280, 60), (280, 92) })
            PointCoin(c, s, new Vector2(x, y), 52);
        // The prize shelf and its prizes.
        Shadowed(c, s, p => p.Fill(new RoundedRectShape(s.R(760, 60, 290, 26), s.L(10)), Lit(s.R(760, 60, 290, 26), Color.FromHex("#C98A5A"))));
        GiftBox(c, s, new Vector2(830, 86), 46, Color.FromHex("#8FD3FF"), Color.FromHex("#FF7BA5"));
        Shadowed(c, s, p =>
        {
            p.FillCircle(s.P(960, 150), s.L(54), Paint.Radial(s.P(944, 168), s.L(60), Color.FromHex("#FFB3CF"), Color.FromHex("#FF7BA5")));
            p.FillHeart(s.P(960, 146), s.L(56), Color.White);
        }, 4, 5);
        var tag = s.R(860, 230, 150, 56);
        Shadowed(c, s, p => p.Fill(new RoundedRectShape(tag, s.L(26)), Lit(tag, Color.FromHex("#FFB347"), 0.3f, 0.05f)), 3, 4);
        PointCoin(c, s, new Vector2(900, 258), 22);
        for (int k = 0; k < 3; k++) c.FillCircle(s.P(945 + k * 20, 258), s.L(6), Color.White);
        Sparkles(c, s, [(110, 420, 13), (990, 430, 12), (340, 250, 9), (720, 260, 10), (1010, 340, 8)]);
        c.Stroke(body, s.L(6), Color.White.WithAlpha(0.8f));
    }

    /// <summary>
    /// The room income's page: coins hanging along a garland at the top, a little house with its heart at the bottom
    /// left, coins stacked rising beside an arrow at the bottom right. Colours: the top, the bottom.
    /// </summary>
    private static void RoomIncomePage(PixelCanvas c, RecipeArgs a)
    {
        var s = new Space(c, 1100, 640);
        var body = EntryPageBack(c, s, a.Colour(0, "#FFF1C9"), a.Colour(1, "#FFFFFF"), Color.FromHex("#FFCF7A"));
        var wire = Enumerable.Range(0, 41).Select(k => k / 40f).Select(t => s.P(50 + 1000 * t, 600 - 40 * MathF.Sin(MathF.PI * t))).ToArray();
        c.DrawPolyline(wire, s.L(3), Color.FromHex("#C98A5A").WithAlpha(0.8f));
        for (int k = 1; k < 10; k++)
        {
            float t = k / 10f, x = 50 + 1000 * t, y = 600 - 40 * MathF.Sin(MathF.PI * t);
            c.DrawLine(s.P(x, y), s.P(x, y - 22), s.L(2), Color.FromHex("#C98A5A").WithAlpha(0.8f));
            PointCoin(c, s, new Vector2(x, y - 44), 22 + (k % 2) * 6);
        }
        // The house.
        Shadowed(c, s, p =>
        {
            p.FillRoundedRect(s.R(250, 240, 34, 60), s.L(6), Color.FromHex("#B05A3C"));
            p.Fill(new RoundedRectShape(s.R(90, 40, 220, 170), s.L(16)), Lit(s.R(90, 40, 220, 170), Color.FromHex("#FFF6EA")));
            p.FillPolygon(s.Poly(64, 196, 336, 196, 200, 300), Paint.Linear(s.P(0, 300), s.P(0, 196), Color.FromHex("#FF8FA3"), Color.FromHex("#E2557F")));
        });
        c.FillHeart(s.P(200, 238), s.L(34), Color.White);
        c.Fill(new RoundedRectShape(s.R(172, 40, 56, 92), s.L(24)), Lit(s.R(172, 40, 56, 92), Color.FromHex("#C98A5A")));
        foreach (float x in (ReadOnlySpan<float>)[126, 274])
        {
            c.FillRoundedRect(s.R(x - 30, 110, 60, 56), s.L(10), Color.FromHex("#8FD3FF"));
            c.DrawLine(s.P(x, 110), s.P(x, 166), s.L(4), Color.White);
        }
        // The income growing: three stacks, each taller, and the arrow over them.
        for (int col = 0; col < 3; col++)
            for (int k = 0; k <= col + 1; k++)
                PointCoin(c, s, new Vector2(800 + col * 90, 60 + k * 30), 40);
        Shadowed(c, s, p =>
        {
            p.DrawPolyline([s.P(770, 170), s.P(860, 210), s.P(920, 200), s.P(1000, 262)], s.L(14), Color.FromHex("#45B865"));
            p.FillPolygon(s.Poly(980, 290, 1030, 286, 1014, 238), Color.FromHex("#45B865"));
        }, 3, 4);
        Sparkles(c, s, [(110, 420, 13), (990, 430, 12), (380, 230, 9), (720, 250, 10)]);
        c.Stroke(body, s.L(6), Color.White.WithAlpha(0.8f));
    }

    /// <summary>A gold coin with its star, centred at <paramref name="at"/>, seen a little from above.</summary>
    private static void PointCoin(PixelCanvas c, Space s, Vector2 at, float size)
    {
        var centre = s.P(at.X, at.Y);
        var radii = new Vector2(s.L(size * 0.5f), s.L(size * 0.32f));
        c.FillEllipse(centre - new Vector2(0, s.L(size * 0.1f)), radii, Color.FromHex("#D98A1E"));
        c.FillEllipse(centre, radii, Paint.Radial(centre + new Vector2(-radii.X * 0.3f, radii.Y * 0.3f), radii.X * 1.2f, Color.FromHex("#FFF3B0"), Color.FromHex("#FFB627")));
        c.StrokeEllipse(centre, radii * 0.72f, s.L(Math.Max(1.5f, size * 0.05f)), Color.FromHex("#F29A1E").WithAlpha(0.8f));
        c.FillStar(centre, radii.Y * 0.55f, radii.Y * 0.25f, 5, Color.White.WithAlpha(0.9f));
    }

    /// <summary>
    /// An entrance page's card over the whole canvas (its design box is centred in it): a soft gradient from
    /// <paramref name="top"/> to <paramref name="bottom"/>, a light behind the words and a dotted band at the foot.
    /// </summary>
    private static RoundedRectShape EntryPageBack(PixelCanvas c, Space s, Color top, Color bottom, Color dots)
    {
        var body = new RoundedRectShape(new Rect(8, 8, c.Width - 16, c.Height - 16), s.L(56));
        c.Fill(body, Paint.Linear(new Vector2(0, c.Height - 8), new Vector2(0, 8), top, bottom));
        c.FillEllipse(s.P(550, 380), new Vector2(c.Width * 0.43f, s.L(130)), Color.White.WithAlpha(0.55f));
        int count = (int)((c.Width - 100) / s.L(47.6f));
        for (int k = 0; k <= count; k++)
            c.FillCircle(new Vector2(50 + k * (c.Width - 100f) / count, s.P(0, 22 + (k % 2) * 10).Y), s.L(6), dots.WithAlpha(0.5f));
        return body;
    }

    /// <summary>A wrapped gift of <paramref name="size"/> standing on <paramref name="foot"/>, its ribbon tied in a bow.</summary>
    private static void GiftBox(PixelCanvas c, Space s, Vector2 foot, float size, Color paper, Color ribbon)
    {
        float x = foot.X, y = foot.Y;
        var box = s.R(x - size, y, size * 2, size * 1.5f);
        var lid = s.R(x - size * 1.12f, y + size * 1.4f, size * 2.24f, size * 0.45f);
        Shadowed(c, s, p =>
        {
            p.Fill(new RoundedRectShape(box, s.L(size * 0.15f)), Lit(box, paper));
            p.Fill(new RoundedRectShape(lid, s.L(size * 0.15f)), Lit(lid, Lighter(paper, 0.15f)));
            p.FillRoundedRect(s.R(x - size * 0.18f, y, size * 0.36f, size * 1.85f), s.L(4), ribbon);
            p.FillEllipse(s.P(x - size * 0.4f, y + size * 2.02f), new Vector2(s.L(size * 0.42f), s.L(size * 0.24f)), ribbon);
            p.FillEllipse(s.P(x + size * 0.4f, y + size * 2.02f), new Vector2(s.L(size * 0.42f), s.L(size * 0.24f)), ribbon);
            p.FillCircle(s.P(x, y + size * 1.95f), s.L(size * 0.18f), Darker(ribbon, 0.1f));
        }, 4, 5);
    }

    /// <summary>Four-pointed white sparkles at (x, y) of radius r each.</summary>
    private static void Sparkles(PixelCanvas c, Space s, (float X, float Y, float R)[] at)
    {
        foreach (var (x, y, r) in at) c.FillStar(s.P(x, y), s.L(r), s.L(r * 0.3f), 4, Color.White.WithAlpha(0.9f));
    }
}
