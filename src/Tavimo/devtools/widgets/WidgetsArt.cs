/*
 * Paints the widget check scenes' sprites into one atlas and hands them out by name. The first Get
 * calls Bake, which registers a drawing for each name on one builder and bakes them together;
 * later calls read the kept atlas until it is destroyed, and then the next one bakes again. In the
 * drawings y grows upward, so a shadow offset of −3 falls below its shape. Pictures meant to
 * stretch carry a border, in which their ends stay unscaled.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of the widget check scenes, painted in code and baked once: cards, tabs, the tab marker, page
/// backgrounds, bars, arrows, the lamp, spinners and flying icons. Light pictures are tinted where they are used.
/// </summary>
public static class WidgetsArt
{
    /// <summary>
    /// Null until the first Get. A destroyed atlas stays referenced here, so IsDestroyed is tested
    /// as well as null.
    /// </summary>
    private static Atlas? _atlas;

    /// <summary>
    /// A name that Bake did not register throws with that name in the message, so a misspelling
    /// shows at once instead of as an empty picture.
    /// </summary>
    public static Sprite Get(string name) =>
        (_atlas is { IsDestroyed: false } a ? a : _atlas = Bake()).GetSprite(name) ?? throw new KeyNotFoundException("widget sprite " + name);

    private static readonly Color Shade = new(0.25f, 0.12f, 0.05f, 0.3f);

    private static Atlas Bake()
    {
        var b = new AtlasBuilder("WidgetsArt");
        // The corners end at 6 + 22 = 28, inside the 34-unit border, so only the 28 units between
        // the borders stretch.
        b.Add("card", 96, 96, c =>
        {
            c.DrawWithShadow(x => x.FillRoundedRect(new Rect(6, 8, 84, 82), 22, Color.White), new Vector2(0, -3), 3, Shade);
            c.StrokeRoundedRect(new Rect(10, 12, 76, 74), 18, 3, new Color(1, 1, 1, 0.6f));
        }, border: new Vector4(34, 34, 34, 34));
        b.Add("page", 96, 96, c =>
        {
            c.Fill(new RoundedRectShape(new Rect(2, 2, 92, 92), 26), Paint.Linear(new Vector2(0, 94), new Vector2(0, 2), Color.White, new Color(0.86f, 0.86f, 0.86f)));
            c.StrokeRoundedRect(new Rect(6, 6, 84, 84), 22, 2.5f, new Color(1, 1, 1, 0.8f));
        }, border: new Vector4(36, 36, 36, 36));
        b.Add("tab", 96, 72, c =>
        {
            c.DrawWithShadow(x => x.Fill(new RoundedRectShape(new Rect(6, 8, 84, 58), 24),
                Paint.Linear(new Vector2(0, 66), new Vector2(0, 8), Color.FromHex("#FFF3E0"), Color.FromHex("#F5C9A0"))), new Vector2(0, -3), 3, Shade);
            c.StrokeRoundedRect(new Rect(8, 10, 80, 54), 22, 2.5f, Color.FromHex("#E0A070"));
        }, border: new Vector4(34, 30, 34, 30));
        b.Add("marker", 96, 80, c =>
        {
            c.DrawWithShadow(x => x.Fill(new RoundedRectShape(new Rect(4, 8, 88, 68), 28),
                Paint.Linear(new Vector2(0, 76), new Vector2(0, 8), Color.FromHex("#FFE27A"), Color.FromHex("#FF9A3D"))), new Vector2(0, -4), 4, Shade);
            // A translucent gloss over the upper part of the plate, y 48 to 68 of its 8 to 76.
            c.Fill(new RoundedRectShape(new Rect(16, 48, 64, 20), 10), new Color(1, 1, 1, 0.35f));
            c.StrokeRoundedRect(new Rect(6, 10, 84, 64), 26, 3, Color.White);
        }, border: new Vector4(36, 34, 36, 34));
        // The round ends finish at 1 + 11 = 12, which is the side border, so a long bar keeps them
        // round.
        b.Add("track", 48, 24, c => c.FillRoundedRect(new Rect(1, 1, 46, 22), 11, new Color(0.35f, 0.2f, 0.15f, 0.35f)), border: new Vector4(12, 11, 12, 11));
        b.Add("handle", 48, 24, c =>
        {
            c.Fill(new RoundedRectShape(new Rect(1, 1, 46, 22), 11), Paint.Linear(new Vector2(0, 23), new Vector2(0, 1), Color.White, Color.FromHex("#FFD9B0")));
        }, border: new Vector4(12, 11, 12, 11));
        // Square-ended, so that a partly filled bar ends cleanly.
        b.Add("fill", 64, 24, c =>
        {
            c.Fill(new RoundedRectShape(new Rect(0, 1, 64, 22), 3), Paint.Linear(new Vector2(0, 23), new Vector2(0, 1), Color.FromHex("#A6F07A"), Color.FromHex("#3DB860")));
            c.Fill(new RoundedRectShape(new Rect(0, 13, 64, 5), 2), new Color(1, 1, 1, 0.4f));
        });
        b.Add("arrow", 64, 80, c =>
        {
            // The tip is the low point (32, 4), so the unturned arrow points down; users rotate it
            // for other directions.
            Vector2[] shape = [new(20, 78), new(44, 78), new(44, 40), new(60, 40), new(32, 4), new(4, 40), new(20, 40)];
            c.DrawWithShadow(x => x.Fill(new OffsetShape<PolygonShape>(new PolygonShape(shape), 2),
                Paint.Linear(new Vector2(0, 78), new Vector2(0, 4), Color.FromHex("#FFB347"), Color.FromHex("#FF6A2F"))), new Vector2(0, -3), 3, Shade);
            c.Stroke(new PolygonShape(shape), 2.5f, Color.White);
        });
        b.Add("lamp", 120, 200, c =>
        {
            // The cord reaches the top edge, where the pivot lies, so a turned lamp swings from
            // its hanging point. Its lower end at 110 is hidden by the shade drawn later.
            c.DrawLine(new Vector2(60, 200), new Vector2(60, 110), 4, Color.FromHex("#6B4A3A"));
            c.FillCircle(new Vector2(60, 60), 52, Paint.Radial(new Vector2(60, 60), 52, new Color(1f, 0.95f, 0.6f, 0.55f), new Color(1f, 0.9f, 0.5f, 0)));
            Vector2[] shade = [new(30, 112), new(90, 112), new(110, 70), new(10, 70)];
            c.Fill(new OffsetShape<PolygonShape>(new PolygonShape(shade), 3), Paint.Linear(new Vector2(0, 112), new Vector2(0, 70), Color.FromHex("#FF9FB0"), Color.FromHex("#E0507A")));
            c.FillEllipse(new Vector2(60, 66), new Vector2(18, 12), Color.FromHex("#FFF3B0"));
        }, pivot: new Vector2(0.5f, 1f));
        b.Add("spinner", 96, 96, c =>
        {
            for (int k = 0; k < 8; k++)
            {
                // Dots sit 45 degrees apart and grow in size and opacity, which makes the turning
                // visible: the first has radius 7 and alpha 0.3, the last 11.2 and 0.93.
                float a = k * MathF.PI / 4;
                c.FillCircle(new Vector2(48 + 34 * MathF.Cos(a), 48 + 34 * MathF.Sin(a)), 7 + k * 0.6f, Palette.Sky with { A = 0.3f + 0.09f * k });
            }
        });
        b.Add("coin", 64, 64, c =>
        {
            // The gradient's centre is up and left of the coin's, so the light seems to come from
            // there.
            c.DrawWithShadow(x => x.FillCircle(new Vector2(32, 33), 26, Paint.Radial(new Vector2(26, 40), 30, Color.FromHex("#FFF2A0"), Color.FromHex("#F0A81C"))), new Vector2(0, -2), 2, Shade);
            c.StrokeCircle(new Vector2(32, 33), 20, 3, Color.FromHex("#FFE27A"));
            c.FillStar(new Vector2(32, 33), 11, 5, 5, Color.FromHex("#E08A10"));
        });
        b.Add("heart", 64, 64, c => c.DrawWithShadow(x => x.FillHeart(new Vector2(32, 30), 50,
            Paint.Radial(new Vector2(24, 40), 34, Color.FromHex("#FF9FB0"), Color.FromHex("#E8345A"))), new Vector2(0, -2), 2, Shade));
        return b.Bake();
    }
}
