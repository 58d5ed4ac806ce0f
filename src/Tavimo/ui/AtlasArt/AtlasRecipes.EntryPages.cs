using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The activity centre's entrance pages: each picture keeps its middle band clear for the page's words and the bottom
// middle for its button, and draws its theme at the top and in the bottom corners.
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
        foreach (var (x, hair, size) in new (float, string, float)[] { (130, "#6E4B3A", 62), (240, "#F2A93B", 70), (350, "#3E2A66", 62) })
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

    /// <summary>An entrance page's card: a soft gradient from <paramref name="top"/> to <paramref name="bottom"/>, a light behind the words and a dotted band at the foot.</summary>
    private static RoundedRectShape EntryPageBack(PixelCanvas c, Space s, Color top, Color bottom, Color dots)
    {
        var body = new RoundedRectShape(s.R(8, 8, 1084, 624), s.L(56));
        c.Fill(body, Paint.Linear(s.P(0, 632), s.P(0, 8), top, bottom));
        c.FillEllipse(s.P(550, 380), new Vector2(s.L(470), s.L(130)), Color.White.WithAlpha(0.55f));
        for (int k = 0; k < 22; k++) c.FillCircle(s.P(50 + k * 47.6f, 22 + (k % 2) * 10), s.L(6), dots.WithAlpha(0.5f));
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
