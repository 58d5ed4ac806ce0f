using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of the guides, painted in code and baked once: the lit board cell with its bright frame ("cell",
/// one cell across inside its glow), the ring around a booster slot ("ring"), the arrow that points down
/// ("arrow", about 2.4 units tall), the pointing hand ("hand", its pivot on the fingertip), the swap marker
/// between two cells ("swap"), the guide bubble ("bubble", nine-sliced) and the square highlight of a control
/// ("frame", nine-sliced).
/// </summary>
public static class GuideArt
{
    /// <summary>Pixels per board cell of the cell mark.</summary>
    private const int Cell = 128;

    private static readonly Color Gold = Color.FromHex("#FFD54A");
    private static readonly Color Warm = Color.FromHex("#FFF4C2");
    private static readonly Color Outline = Color.FromHex("#7A4426");

    /// <summary>The bake, which the launch starts ahead of the play scene.</summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    public static Sprite? Sprite(string name) => Baked.GetSprite(name);

    private static Atlas Baked => Prebake.Value;

    private static Atlas Bake()
    {
        var b = new AtlasBuilder("GuideArt");
        b.Add("cell", 176, 176, LitCell, pixelsPerUnit: Cell);
        b.Add("ring", 220, 220, Ring);
        b.Add("arrow", 180, 240, Arrow);
        b.Add("hand", 128, 160, Hand, pivot: new Vector2(34f / 128, 152f / 160), pixelsPerUnit: 230);
        b.Add("swap", 200, 100, Swap, pixelsPerUnit: Cell);
        b.Add("bubble", 120, 120, Bubble, border: new Vector4(48, 48, 48, 48));
        b.Add("frame", 120, 120, Frame, border: new Vector4(44, 44, 44, 44));
        return b.Bake();
    }

    /// <summary>A warm light filling one cell, a bright golden frame on its edge and a soft glow beyond it.</summary>
    private static void LitCell(PixelCanvas c)
    {
        var o = c.Center;
        var cell = new Rect(o.X - Cell / 2f, o.Y - Cell / 2f, Cell, Cell);
        c.Fill(new RoundedRectShape(cell, 18), Paint.Radial(o, Cell * 0.75f,
            new GradientStop(0, Color.FromHex("#FFFDF2").WithAlpha(0.95f)), new GradientStop(1, Warm.WithAlpha(0.8f))));
        c.DrawWithGlow(x => x.StrokeRoundedRect(new Rect(cell.X + 3, cell.Y + 3, Cell - 6, Cell - 6), 16, 7, Gold), 9, Color.FromHex("#FFB020"), 1.6f);
        c.StrokeRoundedRect(new Rect(cell.X + 5, cell.Y + 5, Cell - 10, Cell - 10), 14, 2.5f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>A glowing golden ring with a white core line.</summary>
    private static void Ring(PixelCanvas c)
    {
        var o = c.Center;
        c.DrawWithGlow(x => x.DrawRing(o, 92, 10, Gold), 10, Color.FromHex("#FFB020"), 1.6f);
        c.DrawRing(o, 92, 3, Color.White.WithAlpha(0.9f));
    }

    /// <summary>A thick arrow pointing down, orange with a white rim and a soft shadow; its tip on the bottom edge.</summary>
    private static void Arrow(PixelCanvas c)
    {
        Vector2[] shape = [new(62, 228), new(118, 228), new(118, 110), new(164, 110), new(90, 14), new(16, 110), new(62, 110)];
        c.DrawWithShadow(x =>
        {
            x.Fill(new PolygonShape(shape), Color.White);
            x.Stroke(new PolygonShape(shape), 14, Color.White);
        }, new Vector2(0, -4), 4, new Color(0.3f, 0.12f, 0, 0.45f));
        c.Fill(new PolygonShape(shape), Paint.Linear(new Vector2(0, 228), new Vector2(0, 14), Color.FromHex("#FFD36B"), Color.FromHex("#FF7A2F")));
        c.Highlight(new PolygonShape(shape), 0.35f);
    }

    /// <summary>A pointing hand, the index finger up and a little to the left; the fingertip at (34, 152).</summary>
    private static void Hand(PixelCanvas c)
    {
        var skin = Paint.Linear(new Vector2(20, 150), new Vector2(110, 10), Color.FromHex("#FFF1E4"), Color.FromHex("#FFCBA4"));
        void Shape(PixelCanvas x, Paint paint, float grow)
        {
            x.DrawLine(new Vector2(34, 138), new Vector2(46, 70), 30 + 2 * grow, paint);
            x.FillRoundedRect(new Rect(34 - grow, 12 - grow, 80 + 2 * grow, 70 + 2 * grow), 28 + grow, paint);
            x.FillCircle(new Vector2(70, 78), 16 + grow, paint);
            x.FillCircle(new Vector2(92, 72), 15 + grow, paint);
            x.FillCircle(new Vector2(108, 60), 13 + grow, paint);
            x.DrawLine(new Vector2(40, 44), new Vector2(18, 64), 20 + 2 * grow, paint);
        }
        c.DrawWithShadow(x => Shape(x, Outline, 4), new Vector2(3, -4), 3, new Color(0.2f, 0.08f, 0, 0.4f));
        Shape(c, skin, 0);
        c.DrawLine(new Vector2(62, 70), new Vector2(66, 56), 2.5f, Outline.WithAlpha(0.6f));
        c.DrawLine(new Vector2(86, 64), new Vector2(88, 52), 2.5f, Outline.WithAlpha(0.6f));
        c.FillEllipse(new Vector2(34, 134), new Vector2(8, 5), Color.White.WithAlpha(0.7f));
    }

    /// <summary>Two arrowheads pointing apart on a light band: the two cells change places.</summary>
    private static void Swap(PixelCanvas c)
    {
        c.DrawWithGlow(x =>
        {
            x.DrawLine(new Vector2(44, 50), new Vector2(156, 50), 14, Color.White);
            x.FillPolygon([new(10, 50), new(52, 84), new(52, 16)], Color.White);
            x.FillPolygon([new(190, 50), new(148, 84), new(148, 16)], Color.White);
        }, 8, Gold, 1.4f);
    }

    /// <summary>A glowing golden rounded frame with a white core line, open in the middle.</summary>
    private static void Frame(PixelCanvas c)
    {
        var edge = new Rect(16, 16, 88, 88);
        c.DrawWithGlow(x => x.StrokeRoundedRect(edge, 22, 8, Gold), 10, Color.FromHex("#FFB020"), 1.6f);
        c.StrokeRoundedRect(edge, 22, 2.5f, Color.White.WithAlpha(0.9f));
    }

    /// <summary>A cream bubble with an orange rim and a soft shadow.</summary>
    private static void Bubble(PixelCanvas c)
    {
        var body = new Rect(6, 10, 108, 104);
        c.DrawWithShadow(x => x.FillRoundedRect(body, 40, Color.FromHex("#FFFBF0")), new Vector2(0, -4), 4, new Color(0.3f, 0.15f, 0.05f, 0.4f));
        c.StrokeRoundedRect(new Rect(9, 13, 102, 98), 37, 5, Color.FromHex("#FF9A3D"));
    }
}
