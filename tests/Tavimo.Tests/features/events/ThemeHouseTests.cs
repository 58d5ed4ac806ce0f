/*
 * Runs the theme house on a local world whose themes, skins, rooms and level table are all made up
 * by the helpers here. World fills the static hub and loader, OpenZhuTiWu picks the current theme
 * into hub.ZhuTiWuing, and the tests then page, decorate, preview, claim or play and read the
 * panel back. A skin is worn by writing its sort number into the scene's RoomList, so most results
 * are checked there as well as on screen. Several actions finish only after the world has run on,
 * and Reset must clear the statics before the next test.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;

namespace Tavimo.Tests.features.events;

/// <summary>The theme house: its pages, the current theme's level and buttons, the room check, decorating, the preview and the claim.</summary>
[Collection("game")]
public class ThemeHouseTests
{
    /// <summary>
    /// Defaults to a theme with three levels, none passed and two chances. Empty entries are
    /// removed because splitting "" would otherwise give one empty level name and not an empty
    /// list.
    /// </summary>
    private static ActivityZhuTiWuInfo Theme(string finished = "", bool skin = false, int chance = 2, string skinId = "501") => new()
    {
        ActivityID = 12, SkinID = skinId, Chance = chance, GetSkin = skin, Level = ["1", "2", "3"],
        FinishLevel = finished.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList(),
    };

    /// <summary>
    /// Builds the data in the order it is needed: the skin rows must be there before SetSprite
    /// binds their effects. Themes, rooms and the level table follow before the caller opens the
    /// panel.
    /// </summary>
    private static MapWorld World(params ActivityZhuTiWuInfo[] themes)
    {
        var world = ActivityCentreTests.World();
        var hub = DataBaseLoad.Hub;
        hub.MyRoomSkinInfo = [Skin(1, 2, 1), Skin(2, 2, 1), Skin(501, 2, 2), Skin(502, 3, 2)];
        // The skins' effect templates are bound with the sprites.
        world.Map.SetSprite();
        hub._wuinfo = [.. themes];
        // One look per room, with room n at index n - 1. Room 2, where skin 501 belongs, is
        // therefore RoomList[1], and 1 is the ordinary look.
        hub.MySceneData = [new SceneConfiguration { Id = 1, RoomList = [1, 1, 1] }];
        // Gives the theme levels 1 to 3 a row each in scene 3; the play test finds its level here
        // and also empties the table.
        DataLoader.MyPintuMap = Enumerable.Range(1, 3).Select(n => new Plat { Level = n, Scene = 3, TargetInfo = "目标" + n }).ToList();
        return world;
    }

    /// <summary>
    /// Sort 1 is the ordinary look and has no name; a higher sort is a named skin. The num joins
    /// room and sort, so skin 501 gets "2-2".
    /// </summary>
    private static RoomSkin Skin(int id, int room, int sort) => new() { id = id, roonid = room, skinsort = sort, num = room + "-" + sort, name = sort > 1 ? "樱花小屋" : "" };

    /// <summary>
    /// Also sets the page index back to 0, as it is static and would make the next test open on
    /// another theme.
    /// </summary>
    private static void Reset()
    {
        var hub = DataBaseLoad.Hub;
        (hub._wuinfo, hub.ZhuTiWuing, hub.MyRoomSkinInfo, hub.MySceneData) = ([], null, [], []);
        (DataLoader.MyPintuMap, DataLoader.MyRegionData) = ([], []);
        CameraMovement.zhuTiWuIndex = 0;
        // A theme level shown in the level view leaves its way back to the theme house set.
        CameraMovement.PintuToMap = false;
        ActivityCentreTests.Reset();
    }

    private static bool Shown(GameObject? go, string path) => go!.Transform.Find(path)!.GameObject.ActiveSelf;

    /// <summary>
    /// Passed levels need not be in a row: with 1 and 3 passed the gap at 2 is offered. Once all
    /// are passed, level and place become 0 and Play disappears, replaced by DuiHuan while the skin
    /// is missing and by YiLing once it is owned.
    /// </summary>
    [Theory]
    // levels passed, skin got → level to play, its place, buttons shown (Play See DuiHuan YiLing)
    [InlineData("", false, 1, 1, "Play See")]
    [InlineData("1", false, 2, 2, "Play See")]
    [InlineData("1,3", false, 2, 2, "Play See")]
    [InlineData("1,2,3", false, 0, 0, "See DuiHuan")]
    [InlineData("1,2,3", true, 0, 0, "See YiLing")]
    public void The_current_theme_offers_its_first_level_not_passed_and_the_buttons_of_its_progress(string passed, bool skin, int level, int place, string buttons)
    {
        using var world = World(Theme(passed, skin));
        var map = world.Map;
        Assert.True(map.OpenZhuTiWu(0));
        var theme = DataBaseLoad.Hub.ZhuTiWuing!;
        // LevelID is the level's number and doLevel its place counted from 1. They agree here only
        // because the theme's levels are 1, 2 and 3.
        Assert.Equal((level, place), (theme.LevelID, theme.doLevel));
        string[] all = ["Play", "See", "DuiHuan", "YiLing"];
        Assert.Equal(buttons, string.Join(" ", all.Where(b => Shown(map.zhuTiWuObj, "Bottom/" + b))));
        Assert.Equal("樱花小屋", map.zhuTiWuObj!.Transform.Find("Top/Image/Title")!.GameObject.GetComponent<Text>()!.Content);
        Reset();
    }

    [Fact]
    public void Five_themes_page_round_and_the_strip_jumps_to_its_end_past_the_third()
    {
        using var world = World(Theme(), Theme(skinId: "502"), Theme(), Theme(), Theme());
        var map = world.Map;
        Assert.True(map.OpenZhuTiWu(0));
        var strip = map.zhuTiWuObj!.Transform.Find("Top/Name/content")!.RectTransform!;
        Assert.Equal(1210f, strip.SizeDelta.X);
        // One step left from index 0 wraps round to 4 and moves the strip to its end at -380. The
        // next step right wraps back to 0, and index 1 leaves the strip at its start.
        map.ChangeZhuTiLeft();
        Assert.Equal((4, -380f), (CameraMovement.zhuTiWuIndex, strip.AnchoredPosition.X));
        // Compares the instance, since several of these themes have equal contents and only
        // identity shows that the page really changed.
        Assert.Same(DataBaseLoad.Hub._wuinfo[4], DataBaseLoad.Hub.ZhuTiWuing);
        map.ChangeZhuTiRight();
        Assert.Equal((0, 0f), (CameraMovement.zhuTiWuIndex, strip.AnchoredPosition.X));
        map.ChangeZhuTiRight();
        Assert.Equal((1, 0f), (CameraMovement.zhuTiWuIndex, strip.AnchoredPosition.X));
        Assert.Same(DataBaseLoad.Hub._wuinfo[1], DataBaseLoad.Hub.ZhuTiWuing);
        Reset();
    }

    /// <summary>
    /// The result is 0 for incomplete, 1 for complete and 2 for complete and already wearing the
    /// skin. With pieces 1 and 2 the running count is 2: short of the first region's three, but
    /// equal to the second region's two, so 1 is expected. With one piece the answer is 0 even
    /// though the look is already 2.
    /// </summary>
    [Theory]
    // pieces owned of room 2's two regions (1-3 and 4-5), room 2's look → result, with one running count over both
    [InlineData("", 1, 0)]
    [InlineData("1,2", 1, 1)]
    [InlineData("1,2,3", 1, 1)]
    [InlineData("1,2,3,4,5", 1, 1)]
    [InlineData("1,2,3,4,5", 2, 2)]
    [InlineData("1", 2, 0)]
    public void A_room_counts_complete_by_one_running_count_over_its_regions(string owned, int look, int result)
    {
        using var world = World(Theme());
        // The region of room 3 stands between the two of room 2 and must not take part in the
        // count.
        DataLoader.MyRegionData = [new() { roomId = 2, furniturename = [1, 2, 3] }, new() { roomId = 3, furniturename = [9] }, new() { roomId = 2, furniturename = [4, 5] }];
        world.Player.FurnitureGet = owned.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        DataBaseLoad.Hub.MySceneData[0].RoomList[1] = look;
        Assert.Equal(result, world.Map.CheckRoom(501));
        // A skin id without a row gives 0 instead of an exception.
        Assert.Equal(0, world.Map.CheckRoom(777));
        Reset();
    }

    [Fact]
    public void Decorating_an_incomplete_room_tips_once_and_a_complete_one_wears_the_skin_stored_and_clears_the_flag()
    {
        using var world = World(Theme("1,2,3", skin: true));
        var map = world.Map;
        // A single region of ten pieces with nine owned, so exactly one is lacking and adding the
        // tenth below makes the room complete.
        DataLoader.MyRegionData = [new() { roomId = 2, furniturename = Enumerable.Range(1, 10).ToList() }];
        world.Player.FurnitureGet = Enumerable.Range(1, 9).ToList();
        Assert.True(map.OpenZhuTiWu(0));
        map.ZhuangBan();
        var tip = map.zhuTiWuObj!.Transform.Find("Bottom/YiLing/Anniu")!;
        Assert.Equal((true, CameraMovement.DecorateLocked), (tip.GameObject.ActiveSelf, tip.Find("Text")!.GameObject.GetComponent<Text>()!.Content));
        // The tip hides itself after a while; it has to be gone before the second attempt so that
        // its text there is new.
        world.Run(100);
        Assert.False(tip.GameObject.ActiveSelf);
        world.Player.FurnitureGet.Add(10);
        map.ZhuangBan();
        // The flag is up while the decorating runs and must drop by itself, or the map would stay
        // in that state.
        Assert.True(map.iszhuangban);
        world.Run(60);
        Assert.Equal((2, false), (DataBaseLoad.Hub.MySceneData[0].RoomList[1], map.iszhuangban));
        // The look is also kept in the preferences under the scene's id and the room's index. The
        // fallback of 1 is the ordinary look, so a value never stored would fail the comparison.
        Assert.Equal(2, Prefs.GetInt("Scene1_1", 1));
        Assert.False(map.zhuTiWuObj.ActiveSelf);
        // Decorating a second time finds the skin already worn and answers with the other tip.
        Assert.True(map.OpenZhuTiWu(0));
        map.ZhuangBan();
        Assert.Equal(CameraMovement.DecorateDone, tip.Find("Text")!.GameObject.GetComponent<Text>()!.Content);
        Reset();
    }

    [Fact]
    public void The_skin_claim_asks_nothing_and_leaves_the_chain_free()
    {
        using var world = World(Theme("1,2,3"));
        using var log = new LogCapture();
        var map = world.Map;
        Assert.True(map.OpenZhuTiWu(0));
        map.LingQuZhuTiWu();
        // A flag left up would block what follows, so the claim must end with it down although
        // nothing was sent.
        Assert.False(map.isLingQuSkin);
        Assert.Single(log.Lines, l => l.Contains("no claim is sent"));
        Assert.Equal(CameraMovement.SkinWithRewards, map.levelTishi!.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        Reset();
    }

    [Theory]
    // chances, level in the theme table → level view shown with its badge, no-chance dialog shown
    [InlineData(2, true, true, false)]
    [InlineData(0, true, false, true)]
    [InlineData(2, false, false, false)]
    public void Play_opens_the_level_view_with_the_chances_or_the_no_chance_dialog(int chance, bool listed, bool view, bool dialog)
    {
        using var world = World(Theme(chance: chance));
        var map = world.Map;
        // Without a level table the level cannot be found: neither the level view nor the dialog
        // opens, and the theme house stays on screen.
        if (!listed) DataLoader.MyPintuMap = [];
        Assert.True(map.OpenZhuTiWu(0));
        map.GoZhuTiWuLock();
        world.Run(30);
        // After 30 runs nothing may show yet; the view or dialog appears only within the next 40.
        Assert.False(map.PopUpUIObj!.ActiveSelf);
        world.Run(40);
        Assert.Equal((view, dialog), (map.PopUpUIObj.ActiveSelf, map.PintuIncChance!.ActiveSelf));
        Assert.Equal(listed, !map.zhuTiWuObj!.ActiveSelf);
        if (view)
        {
            Assert.Equal("2", map.PintuHD!.Transform.Find("num/Text")!.GameObject.GetComponent<Text>()!.Content);
            // Scene 3 and level 1 show that the theme's first unpassed level was looked up in the
            // table, not a level of the ordinary map.
            Assert.Equal((3, 1), (map.map!.Scene, map.map.Level));
        }
        Reset();
    }

    [Fact]
    public void A_preview_shows_the_skin_with_its_effect_and_going_back_restores_the_room_and_the_panel()
    {
        using var world = World(Theme());
        var map = world.Map;
        Assert.True(map.OpenZhuTiWu(0));
        world.Run(60);
        map.BackZhuTiWuImage();
        var effects = map.Scrollview!.Transform.Find(CameraMovement.RoomEffectPath)!;
        // The preview really changes the room's look to 2 for its duration, so going back has to
        // undo it.
        Assert.Equal((2, true, false), (DataBaseLoad.Hub.MySceneData[0].RoomList[1], map.inSeeZhuTiWuSkin, map.zhuTiWuObj!.ActiveSelf));
        Assert.NotNull(effects.FindChild("FurnituresBuff_501"));
        // Part "1" of the overlay stays hidden at first and appears only after the 130 runs below.
        Assert.False(Shown(map.ZTWPause_UI, "1"));
        world.Run(130);
        Assert.True(Shown(map.ZTWPause_UI, "1"));
        map.CloseZhuTiWuImage();
        Assert.Equal((1, false), (DataBaseLoad.Hub.MySceneData[0].RoomList[1], map.inSeeZhuTiWuSkin));
        // Leaving removes the effect object, named after the skin's id, along with the look;
        // otherwise it would remain over the ordinary room.
        Assert.Null(effects.FindChild("FurnituresBuff_501"));
        // Look and effect are restored at once, whereas the panel returns and the overlay closes
        // only after this delay.
        world.Run(60);
        Assert.Equal((true, false), (map.zhuTiWuObj.ActiveSelf, map.ZTWPause_UI!.ActiveSelf));
        Reset();
    }

    [Fact]
    public void A_theme_whose_skin_has_no_row_can_neither_preview_nor_decorate()
    {
        // All levels are passed and the skin is owned, so only the unknown id 999 can be the
        // reason for the disabled buttons. The error log has to name that id.
        using var world = World(Theme("1,2,3", skin: true, skinId: "999"));
        using var log = new LogCapture();
        var map = world.Map;
        Assert.True(map.OpenZhuTiWu(0));
        foreach (var button in new[] { "See", "YiLing" })
            Assert.False(map.zhuTiWuObj!.Transform.Find("Bottom/" + button)!.GameObject.GetComponent<Button>()!.Interactable);
        Assert.Contains(log.Errors, l => l.Contains("999"));
        Reset();
    }
}
