/*
 * Paints the pictures of the home's effects into one atlas and hands them out by name. Get reads
 * the atlas through Prebake, which wraps Bake, and Bake draws each picture on a canvas of its own.
 * The names given to Add are what HomeEffects passes when it builds its parts, so a rename has to
 * be made on both sides.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The home's effect pictures, painted in code and baked once on first use: a soft glow, a flame, a twinkle, a
/// water spray, a burst of rays, a ring, the shine's light band and the paint brush of the sweeping mark.
/// </summary>
public static class HomeArt
{
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    /// <summary>
    /// A name that Bake never added throws here, so a mistyped sprite stops the building of an
    /// effect instead of leaving a blank part.
    /// </summary>
    public static Sprite Get(string name) => Prebake.Value.GetSprite(name) ?? throw new KeyNotFoundException("home effect sprite " + name);

    private static Atlas Bake()
    {
        var b = new AtlasBuilder("HomeArt");
        b.Add("glow", 128, 128, c =>
        {
            // The gradient reaches alpha 0 at radius 60, the circle's own edge, so the glow shows
            // no rim.
            c.FillCircle(new Vector2(64, 64), 60, Paint.Radial(new Vector2(64, 64), 60, new Color(1f, 0.95f, 0.7f, 0.85f), new Color(1f, 0.85f, 0.45f, 0f)));
        });
        b.Add("flame", 96, 128, c =>
        {
            // One flame, narrower and shorter as scale falls. At 1 the side points reach y 124 and
            // the middle 100, giving two tips; below 0.5 the middle lies farther out (58 against
            // 53.2 at 0.4), giving one. The calls go from large to small because each paints over
            // the last.
            void Tongue(float scale, Color inner, Color outer)
            {
                var pts = new[] { new Vector2(48, 6), new Vector2(48 + 34 * scale, 40), new Vector2(48 + 14 * scale, 118 * scale + 6), new Vector2(48, 70 * scale + 30),
                    new Vector2(48 - 14 * scale, 118 * scale + 6), new Vector2(48 - 34 * scale, 40) };
                c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(pts), 6), Paint.Linear(new Vector2(0, 6), new Vector2(0, 120), inner, outer));
            }
            Tongue(1f, Color.FromHex("#FF7A2F"), Color.FromHex("#FFC23D").WithAlpha(0.2f));
            Tongue(0.7f, Color.FromHex("#FFB13D"), Color.FromHex("#FFE27A").WithAlpha(0.5f));
            Tongue(0.4f, Color.FromHex("#FFF4B0"), Color.FromHex("#FFFFFF").WithAlpha(0.6f));
        });
        b.Add("twinkle", 64, 64, c =>
        {
            c.FillStar(new Vector2(32, 32), 30, 6, 4, Paint.Radial(new Vector2(32, 32), 30, Color.White, new Color(1f, 0.95f, 0.7f, 0.3f)));
            c.FillCircle(new Vector2(32, 32), 7, Color.White);
        });
        b.Add("drop", 48, 64, c =>
        {
            var pts = new[] { new Vector2(24, 60), new Vector2(40, 26), new Vector2(24, 6), new Vector2(8, 26) };
            c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(pts), 6), Paint.Radial(new Vector2(18, 30), 28, Color.FromHex("#E8F8FF"), Color.FromHex("#6FC3FF").WithAlpha(0.8f)));
            c.FillCircle(new Vector2(18, 30), 4, Color.White.WithAlpha(0.9f));
        });
        b.Add("rays", 192, 192, c =>
        {
            var o = new Vector2(96, 96);
            for (int i = 0; i < 12; i++)
            {
                // Rays stand 30 degrees apart. For i = 3 the tip is (96, 188) and side is (−11,
                // 0), so the base spans x 85 to 107.
                float a = i * MathF.PI / 6;
                var tip = o + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 92;
                var side = new Vector2(-MathF.Sin(a), MathF.Cos(a)) * 11;
                c.FillPolygon([o + side, tip, o - side], Paint.Linear(o, tip, new Color(1f, 0.95f, 0.6f, 0.9f), new Color(1f, 0.85f, 0.3f, 0f)));
            }
            c.FillCircle(o, 30, Paint.Radial(o, 30, Color.White, new Color(1f, 0.9f, 0.5f, 0.1f)));
        });
        b.Add("ring", 128, 128, c => c.DrawRing(new Vector2(64, 64), 54, 10, Paint.Radial(new Vector2(64, 64), 64, new Color(1f, 1f, 1f, 0.2f), new Color(1f, 0.9f, 0.5f, 0.95f))));
        b.Add("band", 64, 256, c =>
        {
            // The light peaks at x 32 and is clear at both sides, so the sweeping band has no hard
            // edge.
            c.Fill(new RoundedRectShape(new Rect(8, 0, 48, 256), 24), Paint.Linear(new Vector2(8, 0), new Vector2(56, 0),
                new GradientStop(0, new Color(1, 1, 1, 0)), new GradientStop(0.5f, new Color(1, 1, 1, 0.85f)), new GradientStop(1, new Color(1, 1, 1, 0))));
        });
        b.Add("brush", 160, 512, c =>
        {
            // A roller of pink paint, soft at its trailing edge.
            c.Fill(new RoundedRectShape(new Rect(40, 8, 80, 496), 36), Paint.Linear(new Vector2(40, 0), new Vector2(120, 0),
                new GradientStop(0, Color.FromHex("#FFB3CF").WithAlpha(0)), new GradientStop(0.45f, Color.FromHex("#FF9FC0").WithAlpha(0.75f)),
                new GradientStop(0.8f, Color.FromHex("#FFFFFF").WithAlpha(0.95f)), new GradientStop(1, Color.FromHex("#FFFFFF").WithAlpha(0))));
            // The fixed seed repeats the same stars on every bake; adding or reordering draws
            // moves the stars that follow.
            var rnd = new SeededRandom(5);
            for (int i = 0; i < 26; i++)
                c.FillStar(new Vector2(rnd.Next(70, 130), rnd.Next(20, 490)), 7 + rnd.Next(0, 6), 3, 4, Color.White.WithAlpha(0.9f));
        });
        return b.Bake();
    }
}
