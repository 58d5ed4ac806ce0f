/*
 * Paints the pictures into one shared atlas and hands them out by name. Bake gives the builder a
 * name, a pixel size and a drawing callback for each picture, and Get looks a name up in the
 * result held by Prebake. MapEffects asks for these names when it builds its objects, so a renamed
 * picture must be renamed there too. Coordinates are pixels with y pointing up, as the van shows
 * with wheels at 40 under a body reaching 140, and later calls in a callback paint over earlier
 * ones.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The map effects' pictures, painted in code and baked once on first use: the broom, a puff of smoke, the white
/// flash, the padlock and its key, the delivery van, a shopping bag, a hammer and spanner, a spark, a light spot,
/// a shooting star and a sparkle ring.
/// </summary>
public static class MapEffectArt
{
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    /// <summary>
    /// An unknown name throws here, with the name in the message, so a misspelt sprite stops the
    /// effect's builder instead of leaving a part without a picture.
    /// </summary>
    public static Sprite Get(string name) => Prebake.Value.GetSprite(name) ?? throw new KeyNotFoundException("map effect sprite " + name);

    private static readonly Color Ink = Color.FromHex("#6B3E26");

    /// <summary>
    /// The sizes given here set the proportions the parts in MapEffects follow: the van is 256 by
    /// 160 and shown 16 by 10, both 1.6 to 1. Change one side alone and the picture is stretched.
    /// </summary>
    private static Atlas Bake()
    {
        var b = new AtlasBuilder("MapEffectArt");
        b.Add("broom", 96, 160, c =>
        {
            c.DrawLine(new Vector2(48, 154), new Vector2(48, 60), 9, Paint.Linear(new Vector2(0, 60), new Vector2(0, 154), Color.FromHex("#C98A5A"), Color.FromHex("#8A5A3C")));
            c.FillRoundedRect(new Rect(30, 50, 36, 16), 6, Color.FromHex("#FF7BA5"));
            var head = new[] { new Vector2(30, 54), new Vector2(66, 54), new Vector2(90, 6), new Vector2(6, 6) };
            c.DrawWithShadow(x => x.FillPolygon(head, Paint.Linear(new Vector2(0, 54), new Vector2(0, 6), Color.FromHex("#FFE27A"), Color.FromHex("#E0A83D"))), new Vector2(0, -2), 2, new Color(0.3f, 0.2f, 0.1f, 0.3f));
            // The bristles fan out inside the head: the first runs from x 34 to 12 and the last
            // from 64 to 84, while the head widens from 30–66 to 6–90.
            for (int i = 0; i < 7; i++) c.DrawLine(new Vector2(34 + i * 5, 50), new Vector2(12 + i * 12, 10), 2, Color.FromHex("#C98A3D"));
        });
        b.Add("smoke", 128, 128, c =>
        {
            // Each circle's gradient is centred 8 left and 10 up of the circle, so the puffs look
            // lit from the upper left. Its radius is 1.2 times the circle's, 36 for a circle of
            // 30.
            foreach (var (p, r) in new[] { (new Vector2(44, 52), 30f), (new Vector2(80, 56), 34f), (new Vector2(62, 84), 30f), (new Vector2(60, 48), 26f) })
                c.FillCircle(p, r, Paint.Radial(p + new Vector2(-8, 10), r * 1.2f, new Color(1, 1, 1, 0.95f), new Color(0.86f, 0.84f, 0.92f, 0.75f)));
        });
        b.Add("flash", 128, 128, c =>
        {
            // The glow reaches alpha 0 at radius 62, just inside the 64 pixels to the picture's
            // edge, so no square border shows when it is enlarged.
            c.FillCircle(new Vector2(64, 64), 62, Paint.Radial(new Vector2(64, 64), 62, new Color(1, 1, 1, 0.95f), new Color(1, 0.97f, 0.85f, 0)));
            c.FillStar(new Vector2(64, 64), 60, 8, 4, new Color(1, 1, 1, 0.9f));
        });
        b.Add("padlock", 128, 144, c =>
        {
            // The shackle comes before the body: its ends stop at y 84 and the body's top is at
            // 88, which hides them.
            c.DrawArc(new Vector2(64, 84), 30, 12, 0, 180, Color.FromHex("#B8B0C8"));
            c.DrawWithShadow(x => x.FillRoundedRect(new Rect(18, 8, 92, 80), 18, Paint.Linear(new Vector2(0, 88), new Vector2(0, 8), Color.FromHex("#FFD76A"), Color.FromHex("#E69A2E"))),
                new Vector2(0, -3), 3, new Color(0.3f, 0.2f, 0.1f, 0.35f));
            c.FillCircle(new Vector2(64, 54), 11, Ink);
            // The slot's top, 24 + 30 = 54, is the height of the circle's centre, so the two join
            // into one keyhole.
            c.FillRoundedRect(new Rect(59, 24, 10, 30), 4, Ink);
        });
        b.Add("key", 128, 64, c =>
        {
            c.StrokeCircle(new Vector2(28, 32), 18, 8, Color.FromHex("#FFCC3D"));
            c.DrawLine(new Vector2(44, 32), new Vector2(120, 32), 9, Color.FromHex("#FFCC3D"));
            c.DrawLine(new Vector2(100, 32), new Vector2(100, 16), 8, Color.FromHex("#FFCC3D"));
            c.DrawLine(new Vector2(114, 32), new Vector2(114, 14), 8, Color.FromHex("#FFCC3D"));
        });
        b.Add("van", 256, 160, c =>
        {
            // Body and cab are drawn in one shadow call, so they cast a single shadow and neither
            // throws one on the other where they overlap between x 160 and 170.
            c.DrawWithShadow(x =>
            {
                x.FillRoundedRect(new Rect(10, 40, 160, 100), 16, Paint.Linear(new Vector2(0, 140), new Vector2(0, 40), Color.FromHex("#FF9FB8"), Color.FromHex("#F06A8E")));
                x.FillRoundedRect(new Rect(160, 40, 86, 74), 18, Paint.Linear(new Vector2(0, 114), new Vector2(0, 40), Color.FromHex("#FFE27A"), Color.FromHex("#FFB347")));
            }, new Vector2(0, -4), 4, new Color(0.3f, 0.15f, 0.1f, 0.35f));
            c.FillRoundedRect(new Rect(180, 72, 50, 32), 8, Color.FromHex("#BFE8FF"));
            c.FillHeart(new Vector2(90, 92), 26, Color.White);
            // Wheels come after the body, whose lower edge at y 40 runs through their centres;
            // painted earlier, their upper halves would be covered.
            foreach (var x in new[] { 52f, 200f })
            {
                c.FillCircle(new Vector2(x, 40), 24, Color.FromHex("#4A3A4E"));
                c.FillCircle(new Vector2(x, 40), 10, Color.FromHex("#D8D0E0"));
            }
        });
        b.Add("bag", 128, 144, c =>
        {
            c.DrawArc(new Vector2(64, 100), 24, 8, 0, 180, Color.FromHex("#C98A5A"));
            c.DrawWithShadow(x => x.FillRoundedRect(new Rect(14, 8, 100, 96), 16, Paint.Linear(new Vector2(0, 104), new Vector2(0, 8), Color.FromHex("#8FD3FF"), Color.FromHex("#4B9BFF"))),
                new Vector2(0, -3), 3, new Color(0.1f, 0.2f, 0.4f, 0.35f));
            c.FillStar(new Vector2(64, 56), 26, 11, 5, Color.FromHex("#FFE27A"));
        });
        b.Add("hammer", 128, 128, c =>
        {
            c.DrawLine(new Vector2(30, 14), new Vector2(86, 92), 12, Paint.Linear(new Vector2(0, 14), new Vector2(0, 92), Color.FromHex("#8A5A3C"), Color.FromHex("#C98A5A")));
            // The head covers the handle's upper end at (86, 92), which lies inside its rectangle.
            c.DrawWithShadow(x => x.FillRoundedRect(new Rect(62, 84, 58, 30), 8, Paint.Linear(new Vector2(0, 114), new Vector2(0, 84), Color.FromHex("#D8D0E0"), Color.FromHex("#8E86A0"))),
                new Vector2(0, -2), 2, new Color(0.2f, 0.2f, 0.3f, 0.35f));
        });
        b.Add("spark", 64, 64, c =>
        {
            c.FillStar(new Vector2(32, 32), 30, 7, 4, Paint.Radial(new Vector2(32, 32), 30, Color.White, new Color(1f, 0.9f, 0.5f, 0.4f)));
            c.FillCircle(new Vector2(32, 32), 6, Color.White);
        });
        b.Add("spot", 64, 64, c =>
            c.FillCircle(new Vector2(32, 32), 30, Paint.Radial(new Vector2(32, 32), 30, new Color(1, 1, 0.95f, 1), new Color(1f, 0.9f, 0.6f, 0))));
        b.Add("spot2", 64, 64, c =>
        {
            c.FillCircle(new Vector2(32, 32), 30, Paint.Radial(new Vector2(32, 32), 30, new Color(0.95f, 0.9f, 1, 1), new Color(0.8f, 0.7f, 1f, 0)));
            c.FillStar(new Vector2(32, 32), 22, 4, 4, new Color(1, 1, 1, 0.9f));
        });
        b.Add("star_tail", 256, 48, c =>
        {
            // The tail is clear at its tip on the left and brightest at x 220, where the star's
            // head covers its blunt end. BuildStar mirrors the picture, so it relies on the head
            // being at the right.
            c.FillPolygon([new Vector2(0, 24), new Vector2(220, 36), new Vector2(220, 12)], Paint.Linear(new Vector2(0, 0), new Vector2(220, 0), new Color(1, 1, 1, 0), new Color(1f, 0.95f, 0.8f, 0.9f)));
            c.FillStar(new Vector2(224, 24), 22, 8, 5, Color.White);
        });
        b.Add("star_tail2", 256, 48, c =>
        {
            c.FillPolygon([new Vector2(0, 24), new Vector2(220, 34), new Vector2(220, 14)], Paint.Linear(new Vector2(0, 0), new Vector2(220, 0), new Color(0.8f, 0.9f, 1, 0), new Color(0.8f, 0.9f, 1f, 0.9f)));
            c.FillCircle(new Vector2(226, 24), 12, Paint.Radial(new Vector2(226, 24), 12, Color.White, new Color(0.8f, 0.9f, 1f, 0.4f)));
        });
        b.Add("ring", 128, 128, c => c.StrokeCircle(new Vector2(64, 64), 54, 8, Paint.Radial(new Vector2(64, 64), 62, new Color(1, 1, 1, 0.2f), new Color(1f, 0.9f, 0.5f, 0.9f))));
        return b.Bake();
    }
}
