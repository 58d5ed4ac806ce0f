/*
 * Keeps one set of static tables for three uses, so that built objects, bound sprites and checked
 * content agree. MapTemplates creates an image or sprite renderer at the paths of the binding
 * tables; Bind later walks such a table over an object and hands each entry to MapArt.Bind, which
 * finds the child and sets its sprite. AllSprites and TemplatePaths flatten the same tables into
 * plain tuples. Changing a path here therefore changes the template built from it as well as the
 * binding, while code that finds the child by a literal name must be changed by hand.
 */
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What the map's sprite binding sets, as data: each binding names a child path ("" for the object itself), a
/// sprite and its atlas (the map's own "MainSceneTop" unless named) and whether a sprite renderer takes it. The
/// content check walks the same tables.
/// </summary>
public static class MapSprites
{
    /// <summary>
    /// Leaving the atlas out selects the default one: new("red dot") looks in "MainSceneTop",
    /// new("35", Jewels) in "Jewels".
    /// </summary>
    public readonly record struct Picture(string Sprite, string Atlas = MapArt.DefaultAtlas);

    /// <summary>
    /// Path is relative to the object being bound, with "/" between levels. Renderer is read twice,
    /// by MapTemplates to choose the component it adds and by MapArt.Bind to choose the one it
    /// looks for; if the object carries the other kind, the binding is logged and sets nothing.
    /// </summary>
    public readonly record struct Binding(string Path, string Sprite, string Atlas = MapArt.DefaultAtlas, bool Renderer = false);

    /// <summary>
    /// Atlas names, passed on unchanged to the sprite pool's look-up.
    /// </summary>
    private const string Jewels = "Jewels", UI1 = "UI1", XuanZhe = "XuanZhe", ShouCai = "ShouCai", ZhuTiWu = "ZhuTiWu", March = "3yuehuodong";

    /// <summary>
    /// The second argument of Range is a count, not an end: 14397 with 12 gives "Group 14397" to
    /// "Group 14408". With the three layers after them the array has 15 entries, at indices 0 to
    /// 14.
    /// </summary>
    public static readonly Picture[] FriendHead =
    [
        .. Enumerable.Range(14397, 12).Select(n => new Picture("Group " + n)),
        new("Layer 812"), new("Layer 812-1"), new("Layer 815"),
    ];

    /// <summary>
    /// "Toggle" and "Group" have no binding of their own, so the template builder creates them only
    /// as plain parents on the way to their children, without an image.
    /// </summary>
    public static readonly Binding[] FriendRow =
    [
        new("", "line copy 13"), new("bk01", "line copy 13"), new("bk02", "line copy 14"), new("Toggle/Background", "4231"),
        new("Toggle/Background/Checkmark", "nike"), new("Send", "Layer 8091"), new("Get", "Group 55"), new("delegate", "Layer 791 copy"),
        new("Group/Sended", "01"), new("Group/Geted", "00"),
    ];

    /// <summary>The two pictures of the overview page's lines, at even and odd positions.</summary>
    public static readonly Picture[] OverviewLines = [new("Layer 2466"), new("Layer 2467")];

    /// <summary>
    /// Paths are relative to one cell; MapTemplates puts "gezi/0/" to "gezi/6/" before them, which
    /// makes 35 images a page. It also compares "guangquan", "gaonandu" and "xinyuansu" by name to
    /// choose size and offset, so a path renamed only here would fall back to the centred size of
    /// 110.
    /// </summary>
    public static readonly Binding[] OverviewCell =
    [
        new("touming", "Layer 2447 copy 2"), new("zisekuai", "Layer 2447 copy 2-1"), new("guangquan", "Group 14445"),
        new("gaonandu", "map1"), new("xinyuansu", "map2"),
    ];

    /// <summary>The activity centre's templates in loading order, each with its bindings.</summary>
    public static readonly (string Path, Binding[] Bindings)[] ActivityTemplates =
    [
        ("Prefabs/HuoDongButtonPrefab", [new("Yellow", "2 copy 3"), new("Blue", "Group 65 copy"), new("hongdiantishi", "red dot")]),
        ("Prefabs/huodongmeiriprefab", [new("", "Layer 845 copy"), new("getbtn", "button3"), new("getbtn/get", "Group 14429"), new("getedbtn", "Group 14431")]),
        ("Prefabs/huodonguiprefab01", [new("wenhao", "Layer 1775"), new("Button", "Group 29")]),
        ("Prefabs/huodonguiprefab02", [new("wenhao", "Layer 1775")]),
        ("Prefabs/huodonguiprefab04", [new("", "diaocha"), new("wenhao", "Layer 1775"), new("Button", "Group 29"), new("Button/Tiaozhan", "Group 144031")]),
        ("Prefabs/huodonguiprefab05", [new("Button", "Group 29"), new("", "jiaqq"), new("Button/Tiaozhan", "Group 14424")]),
        ("Prefabs/huodonguiprefab12", [new("Button", "Group 29"), new("", "jifenshop", XuanZhe)]),
        ("Prefabs/huodonguiprefab06",
        [
            new("", "guanzhu"), new("Image", "Layer 5"), new("1", "Group 14340 copy 4"), new("1/Image", "Group 14347"), new("2", "Group 14340 copy 4"),
            new("2/Image", "coin", March), new("3", "Group 14340 copy 4"), new("3/Image", "hongbao", March), new("3/xian", "duihuanxian", March),
        ]),
        ("Prefabs/huodonguiprefab13", [new("Button", "Group 29"), new("Button/Image", "w", ShouCai), new("", "13", ShouCai)]),
        ("Prefabs/huodonguiprefab07",
        [
            new("", "Layer 1637"), new("Image", "Group 14443"), new("TourDogTip", "Group 144011"), new("share", "Group 14446"), new("wenhao", "Layer 1775"),
            new("leisile", "douleisile"), new("Button01", "Group 29"), new("Button01/Sta01", "Group 144422"), new("Button01/Sta02", "Group 144471"),
            new("Button02", "button3"), new("Button02/Sta", "Group 14429"), new("Button03", "Group 144441"), new("Button03/Sta", "Group 144451"),
            new("weixinshare/you", "Group 29"), new("weixinshare/zuo", "Group 29"), new("weixinshare/you/Sta01", "Group 14448 copy"),
            new("weixinshare/zuo/Sta01", "Layer 969 copy"),
        ]),
        ("Prefabs/huodonguiprefab08",
        [
            new("", "Group 144461"), new("wenhao", "Layer 1775"), new("Button", "Group 29"), new("Button/Tiaozhan", "Group 14426"), new("Remain", "dog2"),
            new("wenhao (1)", "Group 1444511"),
        ]),
        ("Prefabs/huodonguiprefab09",
        [
            new("wenhao", "Layer 1775"), new("Button", "Group 29"), new("", "jialong", XuanZhe), new("Image", "16", ZhuTiWu),
            new("Group/Image", "Layer 804 copy 2", ZhuTiWu),
            .. new[] { "Group 14418 copy", "Group 14422 copy", "Group 14415 copy 2", "Group 14421 copy", "Group 14415 copy", "Group 14422 copy 2", "Group 14420 copy", "Layer 804 copy" }
                .Select((sprite, i) => new Binding($"Group/Image ({i + 1})", sprite, ZhuTiWu)),
            new("wenzi1", "Group 14459", XuanZhe), new("wenzi2", "Group 14459 copy", XuanZhe), new("Button/Tiaozhan", "pintub"),
        ]),
    ];

    /// <summary>
    /// Runs from index 0, "oneday", to index 6, "sevenday".
    /// </summary>
    public static readonly Picture[] SevenDays = new[] { "oneday", "twoday", "threeday", "fourday", "fiveday", "sixday", "sevenday" }.Select(n => new Picture(n)).ToArray();

    /// <summary>
    /// The key the bar template is registered under, and also its name in the lists of both check
    /// methods.
    /// </summary>
    public const string BarTemplate = "Prefabs/Jiuba";

    /// <summary>
    /// "Prop" has to stay ahead of "Prop/Empty": the template builder creates a missing parent in
    /// the kind of the binding that first needs it, so the renderer entry coming first would make
    /// "Prop" a plain object instead of a UI one.
    /// </summary>
    public static readonly Binding[] BarPanel =
    [
        new("pause_uijiuba", "pause_ui"), new("Back", "pause_ui", Renderer: true), new("1", "jiubabk1", Renderer: true), new("2", "jiuba2", Renderer: true),
        new("Button", "Group 11"), new("Prop", "Group 14436435"), new("Prop/Empty", "Group 144535", Renderer: true), new("dawanle", "buqian"),
    ];

    /// <summary>The bar panel's close picture, also on the sprite renderer under its "Button".</summary>
    public const string BarClose = "Group 11";

    /// <summary>Bar stage <paramref name="i"/>'s glass, shadow, three counters and selector, all sprite renderers.</summary>
    public static Binding[] BarStage(int i) =>
    [
        new("Empty", $"j{i}f", Renderer: true), new("Full", $"j{i}", Renderer: true), new("Shadow", "shadow", Renderer: true),
        new("Count/L", $"n{i}L", Renderer: true), new("Count/F", $"n{i}F", Renderer: true), new("Count/D", $"n{i}D", Renderer: true),
        new("Tips", "selector", Renderer: true),
    ];

    /// <summary>
    /// Indices 7 and 8 hold the same sprite on purpose of position: dropping one would move
    /// "shop1_0005_Layer-763" from index 9 to 8 and shift the two entries after it.
    /// </summary>
    public static readonly Picture[] ItemPictures =
    [
        new("shop1_0006_Layer-762"), new("35", Jewels), new("36", Jewels), new("1_0004_Layer-761"), new("shop1_0000_Layer-665"),
        new("shop1_0002_Layer-663"), new("shop1_0001_Layer-664"), new("shop1_0008_Layer-665"), new("shop1_0008_Layer-665"),
        new("shop1_0005_Layer-763"), new("Layer 1252", UI1), new("duihuanzhou", March),
    ];

    /// <summary>
    /// Repeats fill whole runs of indices: 0 to 2 share one sprite and 3 to 5 another, so the
    /// single pictures start at index 6.
    /// </summary>
    public static readonly Picture[] AchievementPictures =
    [
        new("shop1_0006_Layer-762"), new("shop1_0006_Layer-762"), new("shop1_0006_Layer-762"), new("shop1_0008_Layer-665"), new("shop1_0008_Layer-665"),
        new("shop1_0008_Layer-665"), new("35", Jewels), new("36", Jewels), new("1_0004_Layer-761"), new("Layer 1252", UI1),
        new("shop1_0000_Layer-665"), new("shop1_0002_Layer-663"),
    ];

    /// <summary>
    /// The same four sprites, in the same order, stand at 6 to 9 in AchievementPictures but at 1,
    /// 2, 3 and 10 in ItemPictures; an index for one table does not fit another.
    /// </summary>
    public static readonly Picture[] BoosterPictures = [new("35", Jewels), new("36", Jewels), new("1_0004_Layer-761"), new("Layer 1252", UI1)];

    /// <summary>The close picture of the shared popup and the red dot of the missions panel's tabs.</summary>
    public static readonly Picture[] Singles = [new("Group 11"), new("red dot")];

    /// <summary>Sets every binding on <paramref name="go"/>.</summary>
    public static void Bind(GameObject? go, Binding[] bindings, string binding)
    {
        // A null object is passed over without a log entry; a template that MapArt.Template failed
        // to find has been logged there.
        if (go == null) return;
        // Entries are independent: a missing child or sprite is logged by MapArt.Bind and the loop
        // goes on. MapArt.Bind takes the atlas before the sprite, the reverse of the record's
        // order, and both are strings, so the compiler would not notice a swap.
        foreach (var b in bindings) MapArt.Bind(go.Transform, b.Path, b.Atlas, b.Sprite, b.Renderer, binding);
    }

    /// <summary>Every sprite the binding names, with the group that names it, for the content check.</summary>
    public static IEnumerable<(string Atlas, string Sprite, string Group)> AllSprites()
    {
        // Puts the atlas first, as the returned tuple has it, and tags each picture with its
        // group.
        IEnumerable<(string, string, string)> Of(IEnumerable<Picture> p, string group) => p.Select(x => (x.Atlas, x.Sprite, group));
        // Path and Renderer are dropped here, since only the sprite is looked up; TemplatePaths
        // reports the paths.
        IEnumerable<(string, string, string)> OfBindings(IEnumerable<Binding> b, string group) => b.Select(x => (x.Atlas, x.Sprite, group));
        // A new table must be added to this chain, or the check does not see its sprites.
        // Duplicates stay, each under its group: "Group 11" comes from the bar panel and again
        // from Singles. Stages 1 to 5, the same range MapTemplates builds, add 7 entries each to
        // the panel's 8, so the bar gives 43.
        return Of(FriendHead, "FriendHead")
            .Concat(OfBindings(FriendRow, "FriendPrefab"))
            .Concat(Of(OverviewLines, "MapInformationPrefab07")).Concat(OfBindings(OverviewCell, "MapInformationPrefab07"))
            .Concat(ActivityTemplates.SelectMany(t => OfBindings(t.Bindings, t.Path)))
            .Concat(Of(SevenDays, "sevendays"))
            .Concat(OfBindings(BarPanel.Concat(Enumerable.Range(1, 5).SelectMany(BarStage)), BarTemplate))
            .Concat(Of(ItemPictures, "propsp")).Concat(Of(AchievementPictures, "ChengJuShouCaiJLImage")).Concat(Of(BoosterPictures, "DaoJuImage"))
            .Concat(Of(Singles, "SetSprite"));
    }

    /// <summary>Every template path and object path the binding sets, for the content check.</summary>
    public static IEnumerable<(string Template, string Path)> TemplatePaths() =>
        ActivityTemplates.SelectMany(t => t.Bindings.Select(b => (t.Path, b.Path)))
            .Concat(BarPanel.Concat(Enumerable.Range(1, 5).SelectMany(i => BarStage(i).Select(b => b with { Path = $"Jiu{i}/{b.Path}" })))
                .Select(b => (BarTemplate, b.Path)))
            .Concat(FriendRow.Select(b => (MapTemplates.FriendRow, b.Path)));
}
