using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of the obstacles' turns, painted in code and baked once, each one world unit across: the owl's
/// "wing" (its shoulder on the right edge), the darkness cover "night" and a foam "bubble".
/// </summary>
public static class TurnEffectArt
{
    private const int Px = 128;

    /// <summary>The atlas, painted ahead on a worker in a window run.</summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    public static Sprite? Sprite(string name) => Baked.GetSprite(name);

    private static Atlas Baked => Prebake.Value;

    private static Atlas Bake()
    {
        var b = new AtlasBuilder("TurnEffects", maxPageSize: 1024, pixelsPerUnit: Px);
        b.Add("wing", Px, Px, c => Wing(c, new Space(c, 100, 100)), pivot: new Vector2(0.9f, 0.5f));
        b.Add("night", Px, Px, c => Night(c, new Space(c, 100, 100)));
        b.Add("bubble", 64, 64, c => Bubble(c, new Space(c, 100, 100)));
        return b.Bake();
    }

    /// <summary>A spread owl wing of three feather rows, pointing left and up from the shoulder.</summary>
    private static void Wing(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            var deep = Color.FromHex("#2C3C96");
            var mid = Color.FromHex("#4A5FD0");
            var light = Color.FromHex("#8FA7FF");
            x.FillPolygon(s.Poly(90, 50, 70, 86, 40, 92, 10, 80, 4, 66, 30, 56), deep);
            x.FillPolygon(s.Poly(90, 50, 62, 74, 34, 76, 12, 62, 18, 50, 44, 46), mid);
            x.FillPolygon(s.Poly(90, 50, 60, 58, 36, 54, 22, 40, 34, 32, 62, 38), light);
            for (int i = 0; i < 4; i++)
                x.DrawLine(s.P(86, 50), s.P(14 + 8 * i, 78 - 12 * i), s.L(1.8f), Color.FromHex("#1E2A70").WithAlpha(0.7f));
            x.FillCircle(s.P(86, 50), s.L(7), mid);
        }, new Vector2(0, -s.L(2)), s.L(2), new Color(0.05f, 0.03f, 0.2f, 0.35f));
    }

    /// <summary>A puff of night over the cell: a deep blue cloud with a crescent moon and twinkling stars.</summary>
    private static void Night(PixelCanvas c, Space s)
    {
        c.DrawWithGlow(x =>
        {
            var cloud = Color.FromHex("#1B1442");
            foreach (var (px, py, r) in new (float, float, float)[] { (50, 50, 34), (26, 40, 20), (74, 40, 20), (34, 68, 19), (66, 68, 19), (50, 24, 20) })
                x.FillCircle(s.P(px, py), s.L(r), Paint.Radial(s.P(px - r * 0.3f, py + r * 0.4f), s.L(r * 1.4f), Color.FromHex("#3A2E86"), cloud));
            x.Fill(new JewelArt.CrescentShape(s.P(42, 56), s.L(17), s.P(50, 62), s.L(14)), Paint.Radial(s.P(38, 60), s.L(20), Color.FromHex("#FFF3B0"), Color.FromHex("#FFC94A")));
            foreach (var (px, py, r) in new (float, float, float)[] { (68, 58, 6), (62, 32, 4.5f), (30, 32, 4), (76, 76, 3.5f) })
                x.FillStar(s.P(px, py), s.L(r), s.L(r * 0.35f), 4, Color.FromHex("#FFF6D8"));
        }, s.L(3), Color.FromHex("#6B5BD6").WithAlpha(0.8f), 0.8f);
    }

    /// <summary>One foam bubble: a pale blue sphere with a bright rim and a window highlight.</summary>
    private static void Bubble(PixelCanvas c, Space s)
    {
        var o = s.P(50, 50);
        c.FillCircle(o, s.L(44), Paint.Radial(s.P(42, 58), s.L(52), Color.FromHex("#FFFFFF").WithAlpha(0.55f), Color.FromHex("#9FD8FF").WithAlpha(0.45f)));
        c.DrawRing(o, s.L(42), s.L(5), Color.FromHex("#E8F7FF").WithAlpha(0.95f));
        c.FillEllipse(s.P(36, 64), new Vector2(s.L(12), s.L(7)), Color.White.WithAlpha(0.9f));
    }
}
