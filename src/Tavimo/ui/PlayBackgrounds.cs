/*
 * Paints four backgrounds into one atlas and serves them as sprites under numbered resource paths.
 * Register stores a factory for each path, and a factory fetches its sprite from the shared bake
 * only when called. All loads the same paths in index order, so Register has to run before it.
 * Each painter fills the whole canvas first and then adds its details from back to front.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The level backgrounds that <see cref="SetBackground"/> picks by scene number: "PlayBack/0" a plain default,
/// then the main levels (1), the bar event (2) and the jigsaw event (3). Painted in code, a screen high in world units.
/// </summary>
public static class PlayBackgrounds
{
    /// <summary>
    /// Count drives both Register and All, so a new background needs a matching Add in Bake as well
    /// as a higher count.
    /// </summary>
    public const int Count = 4, Width = 640, Height = 360;

    /// <summary>The bake, which the launch starts ahead of the play scene.</summary>
    public static readonly BackgroundBake<Atlas> Prebake = new(Bake);

    public static void Register()
    {
        for (int i = 0; i < Count; i++)
        {
            // A copy for each pass, since the factory runs after the loop, when i has already
            // reached Count.
            int index = i;
            Resources.Register("PlayBack/" + i, () => Atlas.GetSprite(index.ToString())!);
        }
    }

    /// <summary>The backgrounds in scene-number order, for a <see cref="SetBackground"/>.</summary>
    public static Sprite?[] All() => Enumerable.Range(0, Count).Select(i => Resources.Load<Sprite>("PlayBack/" + i)).ToArray();

    private static Atlas Atlas => Prebake.Value;

    /// <summary>
    /// The sprite names must equal the index strings used in Register. At 360 / 10.8, about 33.3
    /// pixels per unit, the 640 pixel width comes to 19.2 world units.
    /// </summary>
    private static Atlas Bake()
    {
        // 10.8 world units high: the default camera's view.
        var b = new AtlasBuilder("PlayBack", maxPageSize: 2048, padding: 2, pixelsPerUnit: Height / 10.8f);
        b.Add("0", Width, Height, Plain);
        b.Add("1", Width, Height, Meadow);
        b.Add("2", Width, Height, Cafe);
        b.Add("3", Width, Height, Starry);
        return b.Bake();
    }

    /// <summary>
    /// The gradient spans the full canvas height even when the filled shape is lower, so the café's
    /// counter, 120 high, shows only the lower third of its range.
    /// </summary>
    private static Paint Vertical(string top, string bottom) => Paint.Linear(new Vector2(0, Height), Vector2.Zero, Color.FromHex(top), Color.FromHex(bottom));

    private static void Plain(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Vertical("#FFF6E6", "#FBE3CF"));
        // Every second column starts 20 higher, which staggers the dots: column 0 begins at (10,
        // 10), column 1 at (50, 30).
        for (int x = 0; x < Width; x += 40)
            for (int y = (x / 40) % 2 * 20; y < Height; y += 40)
                c.FillCircle(new Vector2(x + 10, y + 10), 3, new Color(1f, 0.8f, 0.65f, 0.35f));
    }

    private static void Meadow(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Vertical("#8FD3FF", "#DDF3FF"));
        c.FillCircle(new Vector2(540, 300), 34, Color.FromHex("#FFE066"));
        c.FillCircle(new Vector2(540, 300), 52, new Color(1f, 0.95f, 0.6f, 0.25f));
        // Two clouds of three overlapping circles each, given as centre and radius.
        foreach (var (x, y, r) in new[] { (110f, 290f, 26f), (150f, 300f, 32f), (190f, 288f, 24f), (380f, 320f, 20f), (412f, 326f, 26f), (444f, 318f, 18f) })
            c.FillCircle(new Vector2(x, y), r, new Color(1, 1, 1, 0.9f));
        c.FillEllipse(new Vector2(140, 40), new Vector2(260, 120), Color.FromHex("#8ED47A"));
        c.FillEllipse(new Vector2(520, 30), new Vector2(260, 110), Color.FromHex("#73C365"));
        c.Fill(new RoundedRectShape(new Rect(0, 0, Width, 60), 0), Color.FromHex("#5DB35A"));
        var rnd = new SeededRandom(5);
        for (int i = 0; i < 30; i++)
        {
            // The flowers may lie above the grass strip's edge at y 60, because the hills behind
            // it continue the green.
            var p = new Vector2(rnd.Next(0, Width), rnd.Next(8, 90));
            c.FillCircle(p, 4, Color.FromHex(i % 3 == 0 ? "#FF8FB1" : i % 3 == 1 ? "#FFFFFF" : "#FFE066"));
        }
    }

    private static void Cafe(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Vertical("#F3D2B3", "#E4B48C"));
        // Stripes 16 wide at every 32 pixels, from the counter's top at y 120 up to the canvas
        // edge.
        for (int x = 0; x < Width; x += 32) c.Fill(new RoundedRectShape(new Rect(x, 120, 16, Height - 120), 0), new Color(1, 1, 1, 0.12f));
        c.Fill(new RoundedRectShape(new Rect(0, 0, Width, 120), 0), Vertical("#A8683F", "#8A5231"));
        c.Fill(new RoundedRectShape(new Rect(0, 112, Width, 14), 0), Color.FromHex("#C98A5B"));
        foreach (var x in new[] { 120f, 320f, 520f })
        {
            // The cord ends at y 280, inside the shade's span of 250 to 286, so the shade painted
            // next hides its end. The glow goes over both.
            c.DrawLine(new Vector2(x, Height), new Vector2(x, 280), 3, Color.FromHex("#6B4A36"));
            c.FillPolygon([new(x - 34, 250), new(x + 34, 250), new(x + 18, 286), new(x - 18, 286)], Color.FromHex("#FF9F68"));
            c.FillCircle(new Vector2(x, 246), 40, new Color(1f, 0.9f, 0.55f, 0.25f));
        }
        c.FillRoundedRect(new Rect(420, 130, 150, 96), 14, Color.FromHex("#6B4A36"));
        // Inset by 10 on each side, so the darker board keeps a visible frame.
        c.FillRoundedRect(new Rect(430, 140, 130, 76), 10, Color.FromHex("#3E2A1F"));
        c.FillHeart(new Vector2(495, 178), 26, Color.FromHex("#FF8FB1"));
    }

    private static void Starry(PixelCanvas c)
    {
        c.Fill(new RoundedRectShape(c.Bounds, 0), Vertical("#2B2350", "#6B4FA0"));
        c.FillCircle(new Vector2(520, 290), 36, Color.FromHex("#FFF2B3"));
        // Covers most of the moon with a dark disc shifted by 16 and 10, leaving a crescent.
        c.FillCircle(new Vector2(536, 300), 32, Color.FromHex("#3A2F68"));
        var rnd = new SeededRandom(9);
        for (int i = 0; i < 60; i++)
        {
            var p = new Vector2(rnd.Next(0, Width), rnd.Next(80, Height));
            // Indices 0, 7, up to 56 give 9 stars among the 60 points. Only the dots draw further
            // random numbers, for size and opacity, so changing the divisor also moves the later
            // points.
            if (i % 7 == 0) c.FillStar(p, 7, 3, 5, Color.FromHex("#FFE066"));
            else c.FillCircle(p, 1.5f + rnd.NextFloat() * 1.5f, new Color(1, 1, 1, 0.5f + rnd.NextFloat() * 0.5f));
        }
        // Jigsaw hills.
        c.FillEllipse(new Vector2(160, 10), new Vector2(240, 90), Color.FromHex("#5B3F8C"));
        // The hills are painted last and reach y 100, so they cover the stars placed between 80
        // and their outline.
        c.FillEllipse(new Vector2(500, 0), new Vector2(260, 100), Color.FromHex("#4A3278"));
    }
}
