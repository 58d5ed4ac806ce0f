/*
 * Checks that SetSprite puts the right pictures into the map's arrays and templates. A world is
 * made without being switched on, the atlases are filled, and only then does the test call
 * SetSprite, so the sprites must be there before the binding asks for them. Results are compared
 * by sprite name, through Picture for objects and directly for arrays. The last test breaks one
 * template and one sprite to show what each failure leaves behind.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map;

/// <summary>The map's sprite binding: its groups in order, the templates loaded one after another, what a missing picture leaves.</summary>
[Collection("game")]
public class SpriteBindingTests
{
    /// <summary>
    /// Fills the atlases from the binding's own list of sprites, so a sprite added to that list
    /// needs no change here.
    /// </summary>
    private static void Atlases() => MapWorld.Atlases(MapSprites.AllSprites().Select(s => (s.Item1, s.Item2)));

    /// <summary>
    /// The templates are registered before the test's own step runs, which lets a test replace one
    /// of them; the other way round its replacement would be overwritten.
    /// </summary>
    private static MapWorld World(Action? before = null) => new(switchOn: false, before: () =>
    {
        MapTemplates.Register();
        before?.Invoke();
    });

    /// <summary>
    /// An empty path means the root itself. The flag chooses between the two components that can
    /// hold a sprite, since the bar template uses both; null comes back when the component has no
    /// sprite.
    /// </summary>
    private static string? Picture(GameObject? root, string path, bool renderer = false)
    {
        var at = path.Length == 0 ? root!.Transform : root!.Transform.Find(path)!;
        return renderer ? at.GameObject.GetComponent<SpriteRenderer>()!.Sprite?.Name : at.GameObject.GetComponent<Image>()!.Sprite?.Name;
    }

    /// <summary>
    /// The test loads the friend row and the overview page itself before the call; the activity and
    /// bar templates checked further down are loaded by the binding.
    /// </summary>
    [Fact]
    public void The_binding_fills_the_heads_the_items_and_the_templates_of_the_friends_overview_activities_and_bar()
    {
        using var world = World();
        Atlases();
        var map = world.Map;
        map.FriendPrefab = Resources.Load<GameObject>(MapTemplates.FriendRow);
        map.MapInformationPrefab07 = Resources.Load<GameObject>(MapTemplates.OverviewPage);
        map.SetSprite();
        Assert.Equal(("Group 14397", "Layer 812", 15), (map.FriendHead[0]!.Name, map.FriendHead[12]!.Name, map.FriendHead.Length));
        Assert.Equal(("line copy 13", "nike"), (Picture(map.FriendPrefab, ""), Picture(map.FriendPrefab, "Toggle/Background/Checkmark")));
        // The four lines take two sprites in turn: children 0 and 2 get Layer 2466, 1 and 3 get
        // Layer 2467.
        var lines = map.MapInformationPrefab07!.Transform.Find("xian")!;
        Assert.Equal(["Layer 2466", "Layer 2467", "Layer 2466", "Layer 2467"], Enumerable.Range(0, 4).Select(i => Picture(lines.GetChild(i).GameObject, "")));
        Assert.Equal("map1", Picture(map.MapInformationPrefab07, "gezi/3/gaonandu"));
        Assert.Equal(("2 copy 3", "jialong", "Group 14415 copy 2"), (Picture(map.huodongbtnprefab, "Yellow"), Picture(map.huodonguiprefab09, ""),
            Picture(map.huodonguiprefab09, "Group/Image (3)")));
        Assert.Equal(["oneday", "sevenday"], new[] { map.sevendays[0]!.Name, map.sevendays[6]!.Name });
        var bar = JiubaCtrl.jiuba!.JiubaPrefab;
        Assert.Equal(["j3f", "j3", "n3L", "n3F", "n3D"], new[] { "Empty", "Full", "Count/L", "Count/F", "Count/D" }.Select(p => Picture(bar, "Jiu3/" + p, renderer: true)));
        Assert.Equal(("Group 11", "Group 11"), (Picture(bar, "Button"), Picture(bar, "Button/Close", renderer: true)));
        Assert.Equal(("shop1_0006_Layer-762", "duihuanzhou", "Layer 1252"), (map.propsp[0]!.Name, map.propsp[11]!.Name, map.DaoJuImage[3]!.Name));
        Assert.Equal(("shop1_0006_Layer-762", "36"), (map.ChengJuShouCaiJLImage[2]!.Name, map.ChengJuShouCaiJLImage[7]!.Name));
        Assert.Equal("Group 11", map.LSclose!.Name);
    }

    /// <summary>
    /// Keys are skin ids, which start at 1: styles 1, 2, 0, 3 belong to ids 1 to 4, and only styles
    /// 2 and 3 lie above the standard 1, giving ids 2 and 4. The keys are sorted because a
    /// dictionary promises no order.
    /// </summary>
    [Theory]
    // skins' styles → the skins that get an effect entry
    [InlineData(new[] { 1, 2, 0, 3 }, new[] { 2, 4 })]
    [InlineData(new[] { 1, 1 }, new int[0])]
    public void Only_room_skins_above_the_standard_style_get_an_effect_entry(int[] styles, int[] entries)
    {
        using var world = World(() => DataBaseLoad.Hub.MyRoomSkinInfo = styles.Select((style, i) => new RoomSkin { id = i + 1, skinsort = style }).ToList());
        Atlases();
        world.Map.SetSprite();
        Assert.Equal(entries, world.Map.FurnituresBuffEffect.Keys.Order());
    }

    /// <summary>
    /// The templates load one after another, so a null at number 04 leaves 02 loaded but 05 and the
    /// bar empty. A missing sprite is milder: its image keeps the old picture and the binding goes
    /// on.
    /// </summary>
    [Fact]
    public void A_missing_template_stops_the_ones_after_it_and_a_missing_sprite_keeps_the_picture_with_one_error()
    {
        using var log = new LogCapture();
        using var world = World(() => Resources.Register<GameObject>("Prefabs/huodonguiprefab04", () => null!));
        Atlases();
        var map = world.Map;
        var overview = map.MapInformationPrefab07 = Resources.Load<GameObject>(MapTemplates.OverviewPage);
        var kept = new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default, 100, default, "kept");
        overview!.Transform.Find("gezi/0/touming")!.GameObject.GetComponent<Image>()!.Sprite = kept;
        // Removing the child from the atlas object makes the lookup of this one sprite fail while
        // the others still resolve.
        EngineObject.DestroyImmediate(SpritePool.LoadGameObjct(MapArt.DefaultAtlas)!.Transform.FindChild("Layer 2447 copy 2")!.GameObject);
        map.SetSprite();
        // The second run meets the same two gaps, and each must still have been logged only once.
        map.SetSprite();
        Assert.NotNull(map.huodonguiprefab02);
        Assert.Null(map.huodonguiprefab05);
        Assert.Null(JiubaCtrl.jiuba!.JiubaPrefab);
        Assert.Equal("kept", Picture(overview, "gezi/0/touming"));
        Assert.Single(log.Errors, e => e.Contains("\"Prefabs/huodonguiprefab04\""));
        Assert.Single(log.Errors, e => e.Contains("\"Layer 2447 copy 2\""));
    }
}
