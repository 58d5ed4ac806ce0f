using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of the piece effects, painted in code and baked with the board's looks, each one world unit across: the bomb glow
/// ("halo", "rays", "sparks"), the line streak ("beam", "chevrons", "spark"), the six magic's "sixbase" and
/// "sparkring", the fall item's "chick" (standing on its bottom edge) and the event "coin".
/// </summary>
public static class JewelEffectArt
{
    private const int Px = 128;

    /// <summary>The effect called <paramref name="name"/>, on the atlas of the board's pictures (<see cref="JewelArt.Prebake"/>).</summary>
    public static Sprite? Sprite(string name) => JewelArt.Baked.GetSprite(name);

    /// <summary>Adds the effects' recipes to <paramref name="b"/>, each one world unit across.</summary>
    internal static void AddTo(AtlasBuilder b)
    {
        b.Add("halo", Px, Px, Halo, pixelsPerUnit: Px);
        b.Add("rays", Px, Px, Rays, pixelsPerUnit: Px);
        b.Add("sparks", Px, Px, c => Sparks(c, 7, 11), pixelsPerUnit: Px);
        b.Add("beam", Px, Px, Beam, pixelsPerUnit: Px);
        b.Add("chevrons", Px, Px, Chevrons, pixelsPerUnit: Px);
        b.Add("spark", 32, 32, c => Twinkle(c, c.Center, 15, 4), pixelsPerUnit: Px);
        b.Add("sixbase", Px, Px, SixBase, pixelsPerUnit: Px);
        b.Add("sparkring", Px, Px, SparkRing, pixelsPerUnit: Px);
        b.Add("chick", Px, Px, c => Chick(c, new Space(c, 100, 100)), pivot: new Vector2(0.5f, 0), pixelsPerUnit: Px);
        b.Add("coin", 64, 64, Coin, pixelsPerUnit: Px);
    }

    /// <summary>A four-point twinkle with a soft core.</summary>
    private static void Twinkle(PixelCanvas c, Vector2 at, float r, float thin)
    {
        c.FillCircle(at, r * 0.55f, Paint.Radial(at, r * 0.55f, Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0)));
        c.FillStar(at, r, thin, 4, Color.White);
    }

    private static void Halo(PixelCanvas c)
    {
        var o = c.Center;
        c.FillCircle(o, Px * 0.5f, Paint.Radial(o, Px * 0.5f,
            new GradientStop(0, Color.FromHex("#FFF6C8").WithAlpha(0.95f)), new GradientStop(0.45f, Color.FromHex("#FFC94A").WithAlpha(0.6f)), new GradientStop(1, Color.FromHex("#FF7A2E").WithAlpha(0))));
    }

    private static void Rays(PixelCanvas c)
    {
        var o = c.Center;
        for (int i = 0; i < 8; i++)
        {
            float a = i * 45f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            c.FillPolygon([o + dir * Px * 0.3f + side * 5, o + dir * Px * 0.49f, o + dir * Px * 0.3f - side * 5], Color.FromHex("#FFE27A").WithAlpha(0.8f));
        }
        c.DrawRing(o, Px * 0.4f, 4, Color.FromHex("#FFF3B0").WithAlpha(0.9f));
        c.DrawRing(o, Px * 0.4f, 10, Color.FromHex("#FFC94A").WithAlpha(0.3f));
    }

    private static void Sparks(PixelCanvas c, int count, int seed)
    {
        var rnd = new SeededRandom(seed);
        for (int i = 0; i < count; i++)
        {
            float a = (i * 360f / count + rnd.Next(0, 30)) * MathF.PI / 180f;
            float d = Px * (0.33f + rnd.Next(0, 12) / 100f);
            Twinkle(c, c.Center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * d, 6 + rnd.Next(0, 5), 1.6f);
        }
    }

    /// <summary>A soft vertical light band over the middle of the box, fading to its ends.</summary>
    private static void Beam(PixelCanvas c)
    {
        var band = new RoundedRectShape(new Rect(Px * 0.43f, Px * 0.2f, Px * 0.14f, Px * 0.6f), Px * 0.07f);
        c.DrawWithGlow(x =>
        {
            x.Fill(band, Paint.Linear(new Vector2(0, Px * 0.2f), new Vector2(0, Px * 0.8f),
                new GradientStop(0, Color.White.WithAlpha(0)), new GradientStop(0.3f, Color.White.WithAlpha(0.55f)), new GradientStop(0.7f, Color.White.WithAlpha(0.55f)), new GradientStop(1, Color.White.WithAlpha(0))));
        }, 7, Color.FromHex("#9FE8FF"), 0.8f);
    }

    /// <summary>Two small chevrons at the band's ends, one pointing up and one down.</summary>
    private static void Chevrons(PixelCanvas c)
    {
        var ink = Color.White;
        c.DrawWithGlow(x =>
        {
            x.DrawPolyline([new(Px * 0.43f, Px * 0.65f), new(Px * 0.5f, Px * 0.72f), new(Px * 0.57f, Px * 0.65f)], 4.5f, ink);
            x.DrawPolyline([new(Px * 0.43f, Px * 0.35f), new(Px * 0.5f, Px * 0.28f), new(Px * 0.57f, Px * 0.35f)], 4.5f, ink);
        }, 4, Color.FromHex("#57C8FF"), 1.3f);
    }

    private static void SixBase(PixelCanvas c)
    {
        var o = c.Center;
        c.FillCircle(o, Px * 0.5f, Paint.Radial(o, Px * 0.5f,
            new GradientStop(0, Color.FromHex("#FFFFFF").WithAlpha(0.9f)), new GradientStop(0.55f, Color.FromHex("#FFE08A").WithAlpha(0.55f)), new GradientStop(1, Color.FromHex("#FFB347").WithAlpha(0))));
    }

    private static void SparkRing(PixelCanvas c)
    {
        var o = c.Center;
        c.DrawRing(o, Px * 0.44f, 2.5f, Color.White.WithAlpha(0.6f));
        for (int i = 0; i < 6; i++)
        {
            float a = (30 + i * 60f) * MathF.PI / 180f;
            Twinkle(c, o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * Px * 0.44f, i % 2 == 0 ? 10 : 7, 2);
        }
    }

    /// <summary>A round yellow chick on its feet, in a 100-unit box.</summary>
    internal static void Chick(PixelCanvas c, Space s)
    {
        c.DrawWithShadow(x =>
        {
            x.DrawLine(s.P(40, 4), s.P(40, 14), s.L(3.5f), Color.FromHex("#F08A24"));
            x.DrawLine(s.P(60, 4), s.P(60, 14), s.L(3.5f), Color.FromHex("#F08A24"));
            var body = new EllipseShape(s.P(50, 42), new Vector2(s.L(34), s.L(30)));
            x.Fill(body, Paint.Radial(s.P(40, 56), s.L(44), Color.FromHex("#FFF4A8"), Color.FromHex("#FFC02E")));
            var head = new CircleShape(s.P(50, 74), s.L(20));
            x.Fill(head, Paint.Radial(s.P(44, 82), s.L(24), Color.FromHex("#FFF7B8"), Color.FromHex("#FFC93A")));
            x.FillEllipse(s.P(50, 94), new Vector2(s.L(4), s.L(6)), Color.FromHex("#FFC93A"));
            x.FillEllipse(s.P(26, 44), new Vector2(s.L(9), s.L(14)), Color.FromHex("#FFB320"));
            x.FillEllipse(s.P(74, 44), new Vector2(s.L(9), s.L(14)), Color.FromHex("#FFB320"));
            x.FillCircle(s.P(43, 77), s.L(3.2f), Color.FromHex("#3B2A2A"));
            x.FillCircle(s.P(57, 77), s.L(3.2f), Color.FromHex("#3B2A2A"));
            x.FillCircle(s.P(42, 78), s.L(1.1f), Color.White);
            x.FillCircle(s.P(56, 78), s.L(1.1f), Color.White);
            x.FillPolygon(s.Poly(45, 70, 55, 70, 50, 63), Color.FromHex("#F08A24"));
            x.FillEllipse(s.P(37, 70), new Vector2(s.L(4), s.L(2.5f)), Color.FromHex("#FF8FA8").WithAlpha(0.8f));
            x.FillEllipse(s.P(63, 70), new Vector2(s.L(4), s.L(2.5f)), Color.FromHex("#FF8FA8").WithAlpha(0.8f));
            x.Highlight(body, 0.35f);
        }, new Vector2(0, -s.L(2)), s.L(3), new Color(0.3f, 0.15f, 0, 0.35f));
    }

    private static void Coin(PixelCanvas c)
    {
        var o = c.Center;
        float r = c.Width * 0.44f;
        c.DrawWithShadow(x =>
        {
            x.FillCircle(o, r, Paint.Radial(o + new Vector2(-r * 0.3f, r * 0.35f), r * 1.3f, Color.FromHex("#FFF3A6"), Color.FromHex("#F0A81E")));
            x.StrokeCircle(o, r * 0.72f, r * 0.1f, Color.FromHex("#D98A12"));
            x.FillStar(o, r * 0.45f, r * 0.2f, 5, Color.FromHex("#D98A12"), r * 0.05f);
            x.Highlight(new CircleShape(o, r), 0.5f);
        }, new Vector2(0, -2), 2, new Color(0.3f, 0.15f, 0, 0.4f));
    }
}
