/*
 * Tests the jigsaw of the current theme, from its tab in the activity centre to the board
 * map.Pintu and the skin effect at the end. Theme makes the server's view of a theme, and World
 * installs it in the hub, makes it current and supplies the levels, so PinTuTanChu can open the
 * board. Tapping a piece leads to the level view or to the no-chance dialog. All this state is
 * static, and this class's Reset clears it after each test.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.features.events;

/// <summary>The jigsaw tab and board of the current theme: pieces, rewards, the guide, taps, the closes and the skin effect.</summary>
[Collection("game")]
public class JigsawTests
{
    /// <summary>
    /// Levels run from 1 to the given number. A reward is an id and a count: level 3 gives 3 % 9 +
    /// 1 = 4 and 3 * 10, so "1004_30". Level 2 is the exception, "1009" with no count, to try a
    /// reward in another form.
    /// </summary>
    private static ActivityZhuTiWuInfo Theme(int levels, string finished = "", string claimed = "", int chance = 2) => new()
    {
        ActivityID = 12, SkinID = "501", Chance = chance,
        Level = Enumerable.Range(1, levels).Select(n => n.ToString()).ToList(),
        Reward = Enumerable.Range(1, levels).Select(n => n == 2 ? "1009" : "100" + (n % 9 + 1) + "_" + n * 10).ToList(),
        FinishLevel = finished.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList(),
        GetReward = claimed.Split(',', StringSplitOptions.RemoveEmptyEntries).ToList(),
    };

    /// <summary>
    /// The theme goes into the hub before MakeCurrent. _Pintureward starts as null and _Pintu
    /// without content, so opening the board has to build both.
    /// </summary>
    private static MapWorld World(ActivityZhuTiWuInfo theme, int unlocked = 45)
    {
        var world = ActivityCentreTests.World(unlocked);
        var hub = DataBaseLoad.Hub;
        // Both skins have roonid 2, the furnitureID the board test expects, and id 501 is the
        // theme's SkinID.
        hub.MyRoomSkinInfo = [new() { id = 1, roonid = 2, skinsort = 1 }, new() { id = 501, roonid = 2, skinsort = 2 }];
        (hub._wuinfo, hub._Pintureward, hub._Pintu) = ([theme], null, new ActivityPintuInfo());
        CameraMovement.MakeCurrent(theme);
        // Nine levels, each numbered like its piece and set in scene 3, which is how the tap test
        // recognises the level it was led to.
        DataLoader.MyPintuMap = Enumerable.Range(1, 9).Select(n => new Plat { Level = n, Scene = 3, TargetInfo = "目标" }).ToList();
        return world;
    }

    private static void Reset()
    {
        var hub = DataBaseLoad.Hub;
        (hub._wuinfo, hub.ZhuTiWuing, hub.MyRoomSkinInfo, hub._Pintureward) = ([], null, [], null);
        DataLoader.MyPintuMap = [];
        CameraMovement.PintuCanReward = false;
        // A theme level shown in the level view leaves its way back to the theme house set.
        CameraMovement.PintuToMap = false;
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// Pieces are counted from 1 like the levels, children from 0.
    /// </summary>
    private static Transform Piece(CameraMovement map, int n) => map.Pintu!.Transform.Find("Image/ditu")!.GetChild(n - 1);

    /// <summary>
    /// Level 1 is finished and claimed, so its piece is gone. Level 2 is finished but not claimed,
    /// and its piece stays like that of the unfinished level 3.
    /// </summary>
    [Fact]
    public void The_board_hides_the_pieces_won_shows_each_other_with_its_reward_and_creates_its_lists()
    {
        using var world = World(Theme(3, finished: "1,2", claimed: "1"));
        var map = world.Map;
        map.PinTuTanChu();
        var jigsaw = DataBaseLoad.Hub._Pintu;
        Assert.Equal((2, 1, 2, 2), (jigsaw.finishlevel!.Count, jigsaw.levelreward!.Count, jigsaw.chance, jigsaw.furnitureID));
        Assert.Equal(3, DataBaseLoad.Hub._Pintureward!.reward!.Count);
        Assert.Equal((false, true, true), (Piece(map, 1).GameObject.ActiveSelf, Piece(map, 2).GameObject.ActiveSelf, Piece(map, 3).GameObject.ActiveSelf));
        string Count(int n) => Piece(map, n).Find("Image/Prop/Text")!.GameObject.GetComponent<Text>()!.Content;
        // The second level's reward is not id_count: its piece shows no count.
        Assert.Equal(("", "×30"), (Count(2), Count(3)));
        Assert.Equal("2", map.Pintu!.Transform.Find("Image/shengyu/Text")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(map.Pintu.ActiveSelf && map.Pause_UI!.ActiveSelf);
        Reset();
    }

    /// <summary>
    /// Fifteen finished levels are not enough and sixteen are; the theme has sixteen levels so that
    /// both rows fit.
    /// </summary>
    [Theory]
    [InlineData(15, false)]
    [InlineData(16, true)]
    public void The_skin_guide_shows_past_fifteen_finished_levels(int finished, bool guide)
    {
        using var world = World(Theme(16, finished: string.Join(",", Enumerable.Range(1, finished))));
        world.Map.PinTuTanChu();
        Assert.Equal(guide, world.Map.Pintu!.Transform.Find("Image/Guide")!.GameObject.ActiveSelf);
        Reset();
    }

    /// <summary>
    /// The first two rows differ only in the chances and so pick the level view or the dialog. The
    /// last two have chances but a reward on show or still due; then the tap does nothing.
    /// </summary>
    [Theory]
    // chances, reward popup up, a reward due → level view, no-chance dialog
    [InlineData(2, false, false, true, false)]
    [InlineData(0, false, false, false, true)]
    [InlineData(2, true, false, false, false)]
    [InlineData(2, false, true, false, false)]
    public void A_piece_leads_to_its_level_or_the_no_chance_dialog_unless_a_reward_is_up(int chance, bool popup, bool due, bool view, bool dialog)
    {
        using var world = World(Theme(3, chance: chance));
        var map = world.Map;
        map.PinTuTanChu();
        world.Run(50);
        map.getProp!.SetActive(popup);
        // The popup and the due reward are set only after the board has opened, so they affect the
        // tap and not the opening.
        CameraMovement.PintuCanReward = due;
        Piece(map, 3).Find("Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(50);
        Assert.Equal((view, dialog), (map.PopUpUIObj!.ActiveSelf, map.PintuIncChance!.ActiveSelf));
        if (view) Assert.Equal((3, 3, true), (map.PituPlat!.Level, map.map!.Scene, CameraMovement.is_pintu));
        // The board closes exactly when the tap was accepted, whichever of the two ways it led.
        Assert.Equal(!popup && !due, !map.Pintu!.ActiveSelf);
        if (dialog)
        {
            // The dialog's close leads back to the board.
            map.PintuIncChance.Transform.Find("Close")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.True(map.Pintu.ActiveSelf);
        }
        map.getProp.SetActive(false);
        Reset();
    }

    /// <summary>
    /// The dimmer is still up after 20 steps and gone after 35. TanChuangCunZai is set by hand
    /// beforehand, to show that the same delayed step clears it.
    /// </summary>
    [Fact]
    public void Closing_with_the_pause_frees_the_dimmer_and_the_chain_a_little_later()
    {
        using var world = World(Theme(3));
        var map = world.Map;
        map.PinTuTanChu();
        map.TanChuangCunZai = true;
        map.PinTuTanChuClose(true);
        world.Run(20);
        Assert.True(map.Pause_UI!.ActiveSelf);
        world.Run(15);
        Assert.Equal((false, false), (map.Pause_UI.ActiveSelf, map.TanChuangCunZai));
        Reset();
    }

    /// <summary>
    /// Level 40 is refused with a notice and 41 passes. The last row has the level but a guard of
    /// 0.3, so the tap is dropped without any notice.
    /// </summary>
    [Theory]
    // unlocked level, tap guard → theme house opened, gate notice
    [InlineData(40, 0f, false, true)]
    [InlineData(41, 0f, true, false)]
    [InlineData(41, 0.3f, false, false)]
    public void The_jigsaw_tab_leads_past_level_40_to_the_theme_house_and_acts_at_a_spent_guard(int unlocked, float guard, bool house, bool notice)
    {
        using var world = World(Theme(3), unlocked);
        var map = world.Map;
        map.huodongopenbtn();
        map.HDUI!.SetActive(true);
        map.PintuOpen(new ActivityObj { ActivityType = 15, Description = "集齐拼图换皮肤", Content = "规则" });
        var page = map.huodongui!.Transform.GetChild(0);
        Assert.Equal("集齐拼图换皮肤", page.Find("Zhu2")!.GameObject.GetComponent<Text>()!.Content);
        // Comes after the openers, so the tap meets the row's own guard value.
        map.UIClickTime = guard;
        page.Find("Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(45);
        Assert.Equal(house, map.zhuTiWuObj!.ActiveSelf);
        Assert.Equal(notice, map.levelTishi!.ActiveSelf);
        if (notice) Assert.Equal("通过40关的玩家才可参与呦！", map.levelTishi.GetComponentInChildren<Text>(includeInactive: true)!.Content);
        Reset();
    }

    /// <summary>
    /// The returned seconds tell the caller how long to wait: 2 with the flash, 0 without.
    /// </summary>
    [Theory]
    [InlineData(true, 2f)]
    [InlineData(false, 0f)]
    public void The_skin_effect_lasts_two_seconds_with_its_flash(bool flash, float seconds)
    {
        using var world = World(Theme(3));
        var map = world.Map;
        Assert.Equal(seconds, map.PintuGetSkinEffect(flash, "501", true));
        Assert.Equal(flash, map.SceneWhile!.ActiveSelf);
        world.Run(90);
        // After 90 steps the effect must still be there; 40 more steps later the flash has to be
        // off. Together they hold the length between two bounds.
        Assert.Equal(flash, map.JiajuGetEffect!.Transform.FindChild("PintuSkinGet") != null);
        world.Run(40);
        Assert.False(map.SceneWhile.ActiveSelf);
        // Expected in both rows: the skin is noted as won through the jigsaw even when no flash is
        // shown.
        Assert.True(map.PintuSkinGet && !map.MengxinSkinGet);
        map.JiajuGetEffect.SetActive(false);
        Reset();
    }
}
