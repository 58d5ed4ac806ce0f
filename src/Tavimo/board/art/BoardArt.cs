using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The board's atlases, painted in code and baked once: "Cells" (floors, layers, plates), "Jewels1" (the plate
/// target icons) and "Board" (the pieces of the cell template, masks, frame and fence flash). One cell is
/// 100 pixels, one world unit.
/// </summary>
public static partial class BoardArt
{
    public const int Cell = 100;

    /// <summary>The board panel's colour; masks are painted with it.</summary>
    public static readonly Color Panel = Color.FromHex("#2A1F4D");

    /// <summary>The bakes of the atlases by name, which the launch starts ahead of the play scene.</summary>
    public static readonly IReadOnlyDictionary<string, BackgroundBake<Atlas>> Prebakes = new Dictionary<string, BackgroundBake<Atlas>>
    {
        ["Cells"] = new(BakeCells),
        ["Jewels1"] = new(BakeJewels1),
        ["Board"] = new(BakeBoard),
        ["BoardObjects"] = new(BakeObjects),
        ["Obstacles"] = new(BakeObstacles),
    };

    /// <summary>A sprite of one of the board's atlases; none when the atlas or the sprite does not exist.</summary>
    public static Sprite? Sprite(string atlas, string name) => Prebakes.TryGetValue(atlas, out var bake) ? bake.Value.GetSprite(name) : null;

    private static Rect Inset(PixelCanvas c, float d) => new(d, d, c.Width - 2 * d, c.Height - 2 * d);

    /// <summary>
    /// The cell looks that the home's sprite lists name too: the floors, layers and plates of "Cells" and the plate
    /// icons of "Jewels1", each by name with its size in cells.
    /// </summary>
    private static readonly (string Atlas, string Name, int Cells, Action<PixelCanvas> Paint)[] Looks =
    [
        ("Cells", "cell_gray", 1, c =>
        {
            var tile = new RoundedRectShape(Inset(c, 3), 12);
            c.Fill(tile, Paint.Linear(new Vector2(0, Cell), Vector2.Zero, Color.FromHex("#8E7FD0"), Color.FromHex("#7563BA")));
            c.Highlight(tile, 0.18f);
        }),
        ("Cells", "IceCell2", 1, c => Foam(c, 0.55f, 5, 21)),
        ("Cells", "IceCell3", 1, c => Foam(c, 0.9f, 9, 34)),
        ("Cells", "pulu", 1, Lawn),
        ("Cells", "Jam", 1, PaintJam),
        ("Cells", "3x3", 3, BluePlate),
        ("Cells", "gw3x3", 3, PinkPlate),
        ("Cells", "pd3x3", 3, GoldPlate),
        ("Jewels1", "tuzi", 1, BluePlate),
        ("Jewels1", "gw", 1, PinkPlate),
        ("Jewels1", "pd", 1, GoldPlate),
    ];

    private static void BluePlate(PixelCanvas c) => Plate(c, Color.FromHex("#FFFFFF"), Color.FromHex("#6FB8FF"), Color.FromHex("#D8ECFF"));
    private static void PinkPlate(PixelCanvas c) => Plate(c, Color.FromHex("#FFF3F7"), Color.FromHex("#FF7FA8"), Color.FromHex("#FFD3E2"));
    private static void GoldPlate(PixelCanvas c) => Plate(c, Color.FromHex("#FFF8E1"), Color.FromHex("#F2B233"), Color.FromHex("#FFE7A3"));

    /// <summary>Paints the cell look <paramref name="name"/> into a canvas of its size (100 pixels a cell); nothing for another name.</summary>
    public static void PaintLook(PixelCanvas c, string name)
    {
        foreach (var look in Looks)
            if (look.Name == name)
            {
                look.Paint(c);
                return;
            }
    }

    private static void AddLooks(AtlasBuilder b, string atlas)
    {
        foreach (var look in Looks)
            if (look.Atlas == atlas) b.Add(look.Name, look.Cells * Cell, look.Cells * Cell, look.Paint);
    }

    private static Atlas BakeCells()
    {
        var b = new AtlasBuilder("Cells");
        b.Add("back", Cell, Cell, c => c.Clear(Color.FromHex("#46367A")));
        AddLooks(b, "Cells");
        AddPlateShapes(b);
        b.Add("cap", 110, 120, Cap, pivot: new Vector2(0.5f, 0.3f));
        return b.Bake();
    }

    private static Atlas BakeJewels1()
    {
        var b = new AtlasBuilder("Jewels1");
        AddLooks(b, "Jewels1");
        return b.Bake();
    }

    /// <summary>Soap foam: a milky sheet with bubbles; <paramref name="density"/> sets how opaque it is.</summary>
    private static void Foam(PixelCanvas c, float density, int bubbles, int seed)
    {
        var sheet = new RoundedRectShape(Inset(c, 4), 18);
        c.Fill(sheet, Paint.Radial(new Vector2(40, 62), 70, Color.FromHex("#F4FBFF").WithAlpha(density), Color.FromHex("#A9D8F5").WithAlpha(density * 0.85f)));
        c.Stroke(sheet, 3, Color.White.WithAlpha(0.6f * density + 0.2f));
        var rnd = new SeededRandom(seed);
        for (int i = 0; i < bubbles; i++)
        {
            var p = new Vector2(rnd.Next(18, 82), rnd.Next(18, 82));
            float r = 5 + rnd.Next(0, 9);
            c.FillCircle(p, r, Paint.Radial(p + new Vector2(-r * 0.3f, r * 0.3f), r, Color.White.WithAlpha(0.9f), Color.FromHex("#CDEBFF").WithAlpha(0.35f)));
            c.StrokeCircle(p, r, 1.5f, Color.FromHex("#8CC7EE").WithAlpha(0.8f));
            c.FillCircle(p + new Vector2(-r * 0.35f, r * 0.35f), r * 0.28f, Color.White);
        }
    }

    private static void Lawn(PixelCanvas c)
    {
        var turf = new RoundedRectShape(Inset(c, 3), 12);
        c.Fill(turf, Paint.Linear(new Vector2(0, Cell), Vector2.Zero, Color.FromHex("#8EDB6A"), Color.FromHex("#4FAE48")));
        var rnd = new SeededRandom(8);
        for (int i = 0; i < 14; i++)
        {
            var root = new Vector2(rnd.Next(14, 86), rnd.Next(10, 70));
            var tip = root + new Vector2(rnd.Next(-6, 7), 12 + rnd.Next(0, 10));
            c.DrawLine(root, tip, 3.5f, Color.FromHex(i % 2 == 0 ? "#B6F08A" : "#3E9440"));
        }
        c.FillCircle(new Vector2(28, 74), 5, Color.FromHex("#FFF6A8"));
        c.FillCircle(new Vector2(72, 30), 4, Color.FromHex("#FFFFFF"));
        c.Highlight(turf, 0.2f);
    }

    /// <summary>Jam over a cell, in a canvas of one cell.</summary>
    internal static void PaintJam(PixelCanvas c)
    {
        c.DrawWithShadow(x =>
        {
            var blob = new RoundedRectShape(Inset(x, 5), 26);
            x.Fill(blob, Paint.Radial(new Vector2(38, 64), 80, Color.FromHex("#FF6F9C"), Color.FromHex("#C2185B")));
            // Drips along the lower edge.
            x.FillEllipse(new Vector2(30, 9), new Vector2(9, 11), Color.FromHex("#C8205F"));
            x.FillEllipse(new Vector2(66, 7), new Vector2(7, 10), Color.FromHex("#C8205F"));
            x.Highlight(blob, 0.5f);
            x.FillEllipse(new Vector2(32, 70), new Vector2(13, 7), Color.White.WithAlpha(0.8f));
            x.FillCircle(new Vector2(52, 74), 3.5f, Color.White.WithAlpha(0.8f));
        }, new Vector2(0, -3), 3, new Color(0.25f, 0, 0.1f, 0.35f));
    }

    /// <summary>A dish seen from above, round on a square canvas and oval on a long one: rim, well and a glossy highlight.</summary>
    private static void Plate(PixelCanvas c, Color face, Color rim, Color well)
    {
        float s = Math.Min(c.Width, c.Height) / 100f;
        var center = c.Center;
        var outer = new RoundedRectShape(Inset(c, 6 * s), 44 * s);
        var inner = new RoundedRectShape(Inset(c, 19 * s), 31 * s);
        c.DrawWithShadow(x =>
        {
            x.Fill(outer, Paint.Radial(center + new Vector2(-10, 12) * s, Math.Max(c.Width, c.Height) / 2f, face, rim));
            x.Fill(inner, Paint.Radial(center + new Vector2(-6, 8) * s, Math.Max(c.Width, c.Height) / 2.9f, Color.White, well));
            x.Stroke(inner, 2 * s, rim.WithAlpha(0.6f));
            x.Stroke(new RoundedRectShape(Inset(c, 12 * s), 38 * s), 4 * s, Color.White.WithAlpha(0.55f));
            x.Highlight(outer, 0.3f);
        }, new Vector2(0, -3 * s), 3 * s, new Color(0.1f, 0.05f, 0.2f, 0.35f));
    }

    private static Atlas BakeBoard()
    {
        var b = new AtlasBuilder("Board");
        b.Add("mask", Cell, Cell, c => c.Clear(Panel));
        b.Add("panel", 64, 64, c =>
        {
            var r = new RoundedRectShape(Inset(c, 2), 22);
            c.Fill(r, Panel);
            c.Stroke(r, 4, Color.FromHex("#FFE9F5"));
        }, border: new Vector4(28, 28, 28, 28));
        b.Add("fence", Cell, 26, c =>
        {
            var bar = new RoundedRectShape(new Rect(2, 5, Cell - 4, 16), 8);
            c.DrawWithShadow(x =>
            {
                x.Fill(bar, Paint.Linear(new Vector2(0, 21), new Vector2(0, 5), Color.FromHex("#FFD07A"), Color.FromHex("#D9822B")));
                for (int i = 0; i < 4; i++) x.FillRoundedRect(new Rect(10 + i * 23, 3, 9, 20), 4, Color.FromHex("#B8641E"));
                x.Highlight(bar, 0.55f);
            }, new Vector2(0, -2), 2, new Color(0.2f, 0.1f, 0, 0.45f));
        });
        b.Add("drop", 64, 40, c => c.DrawWithShadow(x =>
        {
            var chevron = new PolylineShape([new(12, 30), new(32, 12), new(52, 30)], 11);
            x.Fill(chevron, Paint.Linear(new Vector2(0, 34), new Vector2(0, 8), Color.FromHex("#FFF6B0"), Color.FromHex("#FFB300")));
            x.Highlight(chevron, 0.35f);
        }, new Vector2(0, -2), 2, new Color(0.3f, 0.15f, 0, 0.4f)));
        b.Add("link", 250, 40, c => c.DrawWithGlow(x =>
            x.FillRoundedRect(new Rect(15, 12, 220, 16), 8, Paint.Linear(new Vector2(0, 28), new Vector2(0, 12), Color.FromHex("#FFFFFF"), Color.FromHex("#FF5252"))),
            9, Color.FromHex("#FF2D55"), 1.6f));
        b.Add("selector", Cell, Cell, c => c.DrawWithGlow(x => x.StrokeRoundedRect(Inset(c, 8), 20, 7, Color.FromHex("#FFF8D0")),
            6, Color.FromHex("#FFC83D"), 1.5f));
        b.Add("edge", Cell, 12, c => c.FillRoundedRect(new Rect(0, 2, Cell, 8), 4, Color.FromHex("#FFE9F5")));
        b.Add("corner_out", 24, 24, c => c.Fill(new IntersectShape<RingShape, RoundedRectShape>(
            new RingShape(new Vector2(24, 0), 18, 8), new RoundedRectShape(c.Bounds, 0)), Color.FromHex("#FFE9F5")));
        b.Add("corner_in", 24, 24, c => c.Fill(new IntersectShape<RingShape, RoundedRectShape>(
            new RingShape(new Vector2(0, 24), 6, 8), new RoundedRectShape(c.Bounds, 0)), Color.FromHex("#FFE9F5")));
        return b.Bake();
    }
}
