namespace Tavimo;

/// <summary>
/// The pictures the level views set by name, as data: the map's level view in its two themes, the hint finger and
/// the watch-ad button, the purchase panel's offers, and the home's level panel and purchase. The content check
/// walks the same tables.
/// </summary>
public static class EntrySprites
{
    public const string UI1 = "UI1", XuanZhe = "XuanZhe", MainSceneUi = "MainSceneUi", Icons = "Icons";

    /// <summary>A theme: the sprites of the host's paths (all of "MainSceneTop") and of the close control.</summary>
    public sealed record Theme(string Name, (string Path, string Sprite)[] Host, string Close);

    public static readonly Theme Pink = new("pink",
    [
        ("type03/top", "pinkLayer 10"), ("type03/middle", "pinkLayer 6"), ("type03/bottom", "pinkLayer 11"), ("Play/Play", "pinkbutton"),
        ("Play/LevelInformation", "Layer 1320"), ("Play/LevelInformation/Image", "Layer 1323"), ("Play/LevelInformation/Image (1)", "Layer 1323"),
    ], "x555");

    /// <summary>The blue theme is the view's own look, which a pink level leaves behind.</summary>
    public static readonly Theme Blue = new("blue",
    [
        ("type03/top", "blueLayer 10"), ("type03/middle", "blueLayer 6"), ("type03/bottom", "blueLayer 11"), ("Play/Play", "playbutton"),
        ("Play/LevelInformation", "Layer 1321"), ("Play/LevelInformation/Image", "Layer 1324"), ("Play/LevelInformation/Image (1)", "Layer 1324"),
    ], "Group 11");

    public const string Finger = "finger", AdButton = "btn1";

    /// <summary>An offer of the purchase panel.</summary>
    public static readonly MapSprites.Binding[] Offer =
    [
        new("Back", "1(1)"), new("kuang", "Group 14516", UI1), new("zhekou", "Group 14398", UI1), new("Buy", "Group 29"), new("Buy/Soap", "Group 56"),
    ];

    /// <summary>The badges of offers 2 to 4, and the small popup's switch and quantity pictures.</summary>
    public static readonly MapSprites.Picture[] Singles =
    [
        new("9", UI1), new("8", UI1), new("7", UI1), new("Layer 1229", XuanZhe), new("Group 14375", XuanZhe), new("Group 14375 copy", XuanZhe),
        new("propcount"), new(Finger), new(AdButton), new("back", UI1),
    ];

    /// <summary>The home's level panel: its backs and closes by the level's gold, the challenge's back.</summary>
    public static readonly MapSprites.Picture[] Home =
    [
        new("UI1", MainSceneUi), new("UI2", MainSceneUi), new("Close", MainSceneUi), new("Close2", MainSceneUi), new("HardBack", MainSceneUi),
    ];

    /// <summary>Every sprite these tables name, with its group, for the content check.</summary>
    public static IEnumerable<(string Atlas, string Sprite, string Group)> AllSprites() =>
        Pink.Host.Concat(Blue.Host).Select(h => (MapArt.DefaultAtlas, h.Sprite, "PopUpUIObj"))
            .Concat([(MapArt.DefaultAtlas, Pink.Close, "PopUpUIObj"), (MapArt.DefaultAtlas, Blue.Close, "PopUpUIObj")])
            .Concat(Offer.Select(b => (b.Atlas, b.Sprite, "DaoJuPre")))
            .Concat(Singles.Concat(Home).Select(p => (p.Atlas, p.Sprite, "level views")))
            .Concat(MainSceneCtrl.StageGifts.SelectMany(g => new[] { g.Image, g.Back, g.X }).Select(s => (Icons, s, "bubble gifts")));
}
