using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The painters of the atlas manifests, by recipe name. Each paints into the whole canvas it is given, from a
/// design box of its own that is scaled to fit and centred; the manifest's colours and label choose its look.
/// </summary>
public static partial class AtlasRecipes
{
    private static readonly Dictionary<string, Action<PixelCanvas, RecipeArgs>> All = new()
    {
        ["roomcard"] = RoomCard,
        ["scene"] = ScenePicture,
        ["floor"] = Floor,
        ["wall"] = Wall,
        ["plan"] = Plan,
        ["furniture"] = Furniture,
        ["silhouette"] = Silhouette,
        ["shadow"] = Shadow,
        ["clothes"] = Clothes,
        ["portrait"] = Portrait,
        ["mission"] = Mission,
        ["outline"] = Outline,
        ["pedestal"] = Pedestal,
        ["banner"] = Banner,
        ["panel"] = Panel,
        ["frame"] = Frame,
        ["button"] = Button,
        ["badge"] = Badge,
        ["tooltip"] = Tooltip,
        ["chest"] = Chest,
        ["bubble"] = Bubble,
        ["redpacket"] = RedPacket,
        ["switch"] = Switch,
        ["logo"] = Logo,
        ["piece"] = (c, a) => JewelArt.Draw(c, a.Label),
        ["cell"] = CellLook,
        ["halo"] = Halo,
        ["doorplate"] = DoorPlate,
        ["pointer"] = Pointer,
        ["taskcard"] = TaskCard,
        ["skinslot"] = SkinSlot,
        ["confirm"] = Confirm,
        ["levelpicture"] = LevelPicture,
        ["speech"] = Speech,
        ["taphint"] = TapHint,
        ["dim"] = Dim,
        ["mapback"] = MapBack,
        ["pill"] = Pill,
        ["node"] = Node,
        ["glow"] = Glow,
        ["bowl"] = Bowl,
        ["hongbao"] = HongBao,
        ["eventpage"] = EventPage,
        ["barpage"] = BarPage,
        ["surveypage"] = SurveyPage,
        ["grouppage"] = GroupPage,
        ["pointsshoppage"] = PointsShopPage,
        ["roomincomepage"] = RoomIncomePage,
        ["giftcard"] = GiftCard,
    };

    public static bool Has(string recipe) => All.ContainsKey(recipe);

    public static void Draw(PixelCanvas c, AtlasSprite sprite) => All[sprite.Recipe](c, new RecipeArgs(sprite.Colours, sprite.Label));

    private static readonly Color DropShadow = new(0.3f, 0.15f, 0.05f, 0.32f);

    private static Color Darker(Color c, float k) => Color.Lerp(c, Color.Black, k) with { A = c.A };

    private static Color Lighter(Color c, float k) => Color.Lerp(c, Color.White, k) with { A = c.A };

    /// <summary>A top-lit vertical gradient over a rect: lighter at the top, darker at the bottom.</summary>
    private static Paint Lit(Rect r, Color c, float light = 0.25f, float dark = 0.15f) =>
        Paint.Linear(new Vector2(0, r.YMax), new Vector2(0, r.Y), Lighter(c, light), Darker(c, dark));

    /// <summary>Paints <paramref name="draw"/> over its soft shadow a little below it.</summary>
    private static void Shadowed(PixelCanvas c, Space s, Action<PixelCanvas> draw, float drop = 6, float blur = 6) =>
        c.DrawWithShadow(draw, new Vector2(0, -s.L(drop)), s.L(blur), DropShadow);
}

/// <summary>What a manifest line gives its recipe: colours by position and the label.</summary>
public readonly struct RecipeArgs(IReadOnlyList<Color> colours, string label)
{
    public string Label { get; } = label;

    /// <summary>Colour <paramref name="i"/> of the line, or the recipe's own when the line gives fewer.</summary>
    public Color Colour(int i, string fallback) => i < colours.Count ? colours[i] : Color.FromHex(fallback);
}

/// <summary>A design box of <c>w</c>×<c>h</c> units scaled uniformly into a canvas and centred; y up.</summary>
internal readonly struct Space
{
    private readonly float _s;
    private readonly Vector2 _o;

    public Space(PixelCanvas c, float w, float h)
    {
        _s = MathF.Min(c.Width / w, c.Height / h);
        _o = new Vector2((c.Width - w * _s) / 2f, (c.Height - h * _s) / 2f);
    }

    public Vector2 P(float x, float y) => _o + new Vector2(x, y) * _s;

    public float L(float v) => v * _s;

    public Rect R(float x, float y, float w, float h) => new(_o.X + x * _s, _o.Y + y * _s, w * _s, h * _s);

    public Vector2[] Poly(params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = P(xy[2 * i], xy[2 * i + 1]);
        return pts;
    }
}
