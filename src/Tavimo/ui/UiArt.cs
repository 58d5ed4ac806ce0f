/*
 * Holds the drawing code for a set of named UI sprites, which callers fetch by name through Get.
 * Get reads Atlas, which hands back the value of Prebake, and Prebake gets that value by running
 * Bake. Bake registers one paint callback per sprite on a single AtlasBuilder and returns the
 * finished atlas; AddButton and Badge hold the drawing that several sprites share. Coordinates are
 * pixels with y growing upward, so highlights have larger y values and shadows negative offsets.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The shared UI atlas: buttons, panels, dots and backgrounds, painted in code and baked once on first use.
/// </summary>
public static class UiArt
{
    /// <summary>The bake, which the launch starts ahead of the first screen.</summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    /// <summary>
    /// An unknown name throws KeyNotFoundException here, so a misspelt sprite fails at the lookup
    /// and callers never get null.
    /// </summary>
    public static Sprite Get(string name)
    {
        var atlas = Atlas;
        return atlas.GetSprite(name) ?? throw new KeyNotFoundException("UI sprite " + name);
    }

    public static Atlas Atlas => Prebake.Value;

    /// <summary>
    /// Must not call Get or Atlas: both need the value that this method is still producing.
    /// </summary>
    private static Atlas Bake()
    {
        var b = new AtlasBuilder("UiArt");
        AddButton(b, "button_orange", Color.FromHex("#FFB347"), Color.FromHex("#FF7A2F"), Color.FromHex("#D9561C"));
        AddButton(b, "button_green", Color.FromHex("#8EE07A"), Color.FromHex("#45B865"), Color.FromHex("#2E8A4A"));
        AddButton(b, "button_blue", Color.FromHex("#8FD3FF"), Color.FromHex("#4B9BFF"), Color.FromHex("#2F6FD0"));
        AddButton(b, "button_pink", Color.FromHex("#FFB3CF"), Color.FromHex("#FF7BA5"), Color.FromHex("#D9527F"));
        AddButton(b, "button_purple", Color.FromHex("#D2B8FF"), Color.FromHex("#9B72F2"), Color.FromHex("#6E4BC4"));
        b.Add("mark_done", 64, 64, c =>
        {
            c.DrawWithShadow(x => x.FillCircle(new Vector2(32, 33), 27, Paint.Radial(new Vector2(26, 42), 34, Color.FromHex("#9BE88A"), Color.FromHex("#3FAE5A"))),
                new Vector2(0, -2), 2, new Color(0.1f, 0.3f, 0.1f, 0.35f));
            c.DrawPolyline([new Vector2(19, 33), new Vector2(28, 24), new Vector2(45, 42)], 7, Color.White);
        });
        b.Add("mark_todo", 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 26, new Color(1, 1, 1, 0.85f));
            c.StrokeCircle(new Vector2(32, 32), 24, 5, Color.FromHex("#D8C6B8"));
        });
        // The mail rows' markers: a gift for a mail with attachments, a letter for one without.
        b.Add("mail_gift", 120, 120, c =>
        {
            Badge(c, Color.FromHex("#FFC2D8"), Color.FromHex("#FF6F9C"));
            var ribbon = Color.FromHex("#E8455E");
            // Painted back to front: the box spans y 28 to 68 and the lid 64 to 80, so they
            // overlap by 4 and leave no gap. The ribbon, 28 to 80, then crosses both, and the knot
            // goes last to cover where the two bows meet at x 60.
            c.FillRoundedRect(new Rect(34, 28, 52, 40), 6, Color.FromHex("#FFF6E8"));
            c.FillRoundedRect(new Rect(29, 64, 62, 16), 5, Color.White);
            c.FillRoundedRect(new Rect(54, 28, 12, 52), 1, ribbon);
            c.FillEllipse(new Vector2(49, 86), new Vector2(11, 8), ribbon);
            c.FillEllipse(new Vector2(71, 86), new Vector2(11, 8), ribbon);
            c.FillCircle(new Vector2(60, 83), 6, Color.FromHex("#C7324A"));
        });
        b.Add("mail_letter", 120, 120, c =>
        {
            Badge(c, Color.FromHex("#A8DCFF"), Color.FromHex("#4B9BFF"));
            var body = new Rect(28, 34, 64, 48);
            c.FillRoundedRect(body, 7, Color.FromHex("#FFF6E8"));
            // The flap's V falls from the top corners to the middle; the two fainter lines below
            // rise from the bottom corners as the lower folds.
            c.DrawPolyline([new Vector2(31, 79), new Vector2(60, 56), new Vector2(89, 79)], 4, Color.FromHex("#9CC3EA"));
            c.DrawPolyline([new Vector2(31, 37), new Vector2(51, 56)], 3, Color.FromHex("#C9DDF2"));
            c.DrawPolyline([new Vector2(89, 37), new Vector2(69, 56)], 3, Color.FromHex("#C9DDF2"));
        });
        b.Add("panel", 96, 96, c =>
        {
            var r = new Rect(4, 6, 88, 86);
            c.DrawWithShadow(x => x.FillRoundedRect(r, 28, Palette.Cream), new Vector2(0, -3), 3, new Color(0.35f, 0.2f, 0.1f, 0.35f));
            // Inset 5 from the panel's edge with radius 23 instead of 28, so both outlines share
            // corner centres and the band keeps an even width.
            c.StrokeRoundedRect(new Rect(9, 11, 78, 76), 23, 3, new Color(1f, 0.85f, 0.7f));
        }, border: new Vector4(36, 36, 36, 36));
        b.Add("dot", 40, 40, c =>
        {
            c.FillCircle(new Vector2(20, 20), 16, Paint.Radial(new Vector2(15, 25), 20, Color.White, Palette.Gold));
            c.StrokeCircle(new Vector2(20, 20), 16, 2.5f, Color.FromHex("#E09A1A"));
        });
        b.Add("loading_ring", 128, 128, c =>
        {
            // Twelve dots fading round the ring: turned, it reads as a spinner.
            for (int i = 0; i < 12; i++)
            {
                // Twelve steps of 30 degrees, starting at the right and running counterclockwise.
                float a = i * MathF.PI / 6f;
                var p = new Vector2(64 + 46 * MathF.Cos(a), 64 + 46 * MathF.Sin(a));
                // Size and opacity rise together, from radius 6 at alpha 0.15 for the first dot to
                // 10.95 at 0.92 for the last, so the brightest dot sits beside the faintest.
                c.FillCircle(p, 6 + i * 0.45f, new Color(1f, 0.95f, 0.85f, 0.15f + i * 0.07f));
            }
        });
        // Each corner ends at 4 + 40 = 44, exactly the border, which leaves an 8 pixel middle free
        // of curves.
        b.Add("toast_back", 96, 96, c =>
            c.FillRoundedRect(new Rect(4, 4, 88, 88), 40, new Color(0.17f, 0.14f, 0.31f, 0.88f)), border: new Vector4(44, 44, 44, 44));
        b.Add("Play_NormalBack", 256, 144, c =>
        {
            c.Clear();
            c.Fill(new RoundedRectShape(c.Bounds, 0), Paint.Linear(new Vector2(0, 144), new Vector2(0, 0),
                new GradientStop(0, Color.FromHex("#FFE3C7")), new GradientStop(0.55f, Color.FromHex("#FFC9B5")), new GradientStop(1, Color.FromHex("#F7A8C4"))));
            // The fixed seed, created inside the callback, gives the same dots on each bake.
            // Adding or reordering draws in the loop changes the whole pattern.
            var rnd = new SeededRandom(11);
            for (int i = 0; i < 26; i++)
            {
                var p = new Vector2(rnd.Next(0, 256), rnd.Next(0, 144));
                c.FillCircle(p, 2 + rnd.Next(0, 6), new Color(1, 1, 1, 0.12f + rnd.NextFloat() * 0.12f));
            }
        });
        return b.Bake();
    }

    /// <summary>A round badge with a soft shadow, lit from the top left.</summary>
    private static void Badge(PixelCanvas c, Color light, Color deep)
    {
        c.DrawWithShadow(x => x.FillCircle(new Vector2(60, 61), 52, Paint.Radial(new Vector2(48, 78), 66, light, deep)),
            new Vector2(0, -3), 3, new Color(0.3f, 0.15f, 0.1f, 0.3f));
        c.StrokeCircle(new Vector2(60, 61), 50, 3, new Color(1, 1, 1, 0.55f));
    }

    private static void AddButton(AtlasBuilder b, string name, Color top, Color bottom, Color rim)
    {
        b.Add(name, 120, 96, c =>
        {
            var body = new Rect(6, 10, 108, 80);
            c.DrawWithShadow(x => x.FillRoundedRect(body, 34, rim), new Vector2(0, -4), 3, new Color(0.2f, 0.1f, 0.05f, 0.35f));
            // Shares its top, y 90, with the body but starts 6 higher at the bottom, so a strip of
            // the rim colour stays visible there as the button's thickness.
            var face = new Rect(6, 16, 108, 74);
            c.Fill(new RoundedRectShape(face, 34), Paint.Linear(new Vector2(0, 90), new Vector2(0, 16), top, bottom));
            c.Fill(new RoundedRectShape(new Rect(18, 58, 84, 24), 12), new Color(1, 1, 1, 0.28f));
        }, border: new Vector4(44, 40, 44, 40));
    }
}
