/*
 * Checks how a furniture skin is confirmed, paid for, granted and rebuilt. One theory asks
 * ConfirmFor directly; the purchase tests start from Frame, which finishes the sofa's task, and
 * then press a slot, the confirm and a button of the unlock panel, in that order. The last test
 * rebuilds the sofa directly and counts the events that reach a GameServer. Ad, network and points
 * settings are reached through static members or the environment, so the tests that change them
 * put them back in a finally block.
 */
using Tavimo.Engine;
using Tavimo.Tests.net;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>A furniture's skins: the confirm by flow and unlock kind, the unlock panel's gold and ad, the grant and the rebuilds.</summary>
[Collection("game")]
public class SkinTests
{
    /// <summary>
    /// In the Change flow, owning the skin turns the answer for kinds 2 and 3 from "bton" to
    /// "finish". Kind 1 finishes in both flows even when not owned, and kinds outside 1 to 3 give
    /// null.
    /// </summary>
    [Theory]
    // flow, unlock kind, owned → confirm (null: left as it is)
    [InlineData(MainSceneCtrl.SkinFlow.Finish, 1, false, "finish")]
    [InlineData(MainSceneCtrl.SkinFlow.Finish, 2, true, "bton")] // the task's frame asks for an unlock even of an owned skin
    [InlineData(MainSceneCtrl.SkinFlow.Finish, 3, false, "bton")]
    [InlineData(MainSceneCtrl.SkinFlow.Change, 1, false, "finish")]
    [InlineData(MainSceneCtrl.SkinFlow.Change, 2, true, "finish")]
    [InlineData(MainSceneCtrl.SkinFlow.Change, 3, true, "finish")]
    [InlineData(MainSceneCtrl.SkinFlow.Change, 2, false, "bton")]
    [InlineData(MainSceneCtrl.SkinFlow.Change, 3, false, "bton")]
    [InlineData(MainSceneCtrl.SkinFlow.Finish, 4, false, null)]
    [InlineData(MainSceneCtrl.SkinFlow.Change, 0, false, null)]
    public void The_confirm_applies_or_unlocks_by_the_flow_the_skins_unlock_kind_and_whether_it_is_owned(MainSceneCtrl.SkinFlow flow, int kind, bool owned, string? confirm)
    {
        // The id only has to match the owned list, which is [7] or empty.
        var skin = new Furnitureskin { Id = 7, UnlockType = kind };
        Assert.Equal(confirm, MainSceneCtrl.ConfirmFor(skin, flow, owned ? [7] : []));
    }

    /// <summary>The sofa built and paid, its frame open.</summary>
    private static HomeRig Frame(int gold)
    {
        // The gold amount goes into soap, the field the unlock is paid from. The wait after
        // pressing missionBack gives the frame time to open before Slot and Confirm look for it.
        // The caller owns the rig and must dispose it.
        var rig = new HomeRig(seed: p => (p.Unlocklevel, p.soap) = (3, gold));
        rig.Home.FinishFurnitureMission(2, 1, 20);
        rig.Home.MissionFlow!.missionBack!.GetComponent<Button>()!.OnClick.Invoke();
        rig.Wait(3f);
        return rig;
    }

    /// <summary>
    /// The index counts from 0, so 1 is the gold skin and 2 the ad skin. Pressing a slot previews
    /// the skin without storing it.
    /// </summary>
    private static void Slot(MainSceneCtrl home, int index) =>
        home.MissionFlow!.kuang!.Transform.GetChild(index).Find("back")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// For a skin that needs an unlock this opens the panel and leaves the frame up, so Slot must
    /// come first to choose the skin.
    /// </summary>
    private static void Confirm(MainSceneCtrl home) =>
        home.MissionFlow!.kuang!.Transform.Find("duihao/Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// Needs the unlock panel to exist, so call it after Confirm.
    /// </summary>
    private static Button PanelButton(MainSceneCtrl home, string path) => home.jieSuoFurnitureSkinPanel!.Transform.Find(path)!.GameObject.GetComponent<Button>()!;

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void Exact_gold_unlocks_a_gold_skin_and_one_less_shows_the_price_red_and_only_closes_the_panel(int gold, bool unlocks)
    {
        using var rig = Frame(gold);
        var home = rig.Home;
        Slot(home, 1);
        // The preview already shows skin 2, while oldSkinId is still 0.
        Assert.Equal((2, 0), (home.FurnitureList.Single(f => f.Name == "Sofa").GetComponent<FurnitureCtrl>()!.Furniture.SkinId, home.FurnitureList.Single(f => f.Name == "Sofa").GetComponent<FurnitureCtrl>()!.oldSkinId));
        Confirm(home);
        var panel = home.jieSuoFurnitureSkinPanel!;
        Assert.True(panel.ActiveSelf);
        Assert.False(panel.Transform.Find("Button/AD")!.GameObject.ActiveSelf);
        Assert.Equal("300", rig.TextAt("CanvasTop/jieSuoFurnitureSkinPanel/Button/Glod/count/Text"));
        Assert.Equal(unlocks ? Color.White : Color.FromHex("#FF4B4B"), panel.Transform.Find("Button/Glod/count/Text")!.GameObject.GetComponent<Text>()!.Color);
        PanelButton(home, "Button/Glod").OnClick.Invoke();
        var p = rig.Player;
        Assert.False(panel.ActiveSelf);
        // With 300 gold the price leaves 0, skin id 4 is added, the config becomes [2] and the
        // frame goes away. With 299 the gold, the owned skins and the config stay as they were and
        // the frame remains, so the player can choose again.
        Assert.Equal(unlocks ? 0 : gold, p.soap);
        Assert.Equal(unlocks, p.FurnitureSkinGet.Contains(4));
        Assert.Equal(unlocks ? [2] : [1], p.FurnitureSkinConfig);
        Assert.Equal(unlocks, !home.MissionFlow!.kuang.IsAlive());
        if (unlocks) Assert.Equal("2", Prefs.GetString("JIAJUCONFIGDATA"));
    }

    [Fact]
    public void A_task_or_a_look_priced_below_0_is_skipped_and_logged_and_never_pays_the_player()
    {
        using var rig = Frame(500);
        var home = rig.Home;
        // The skin row is shared by the whole process, so its price is kept here and put back in
        // the finally block; otherwise later tests would read -300.
        var skin = FurnitureRows.Skins[3];
        int price = skin.Count;
        using var log = new LogCapture();
        skin.Count = -300;
        try
        {
            Slot(home, 1);
            Confirm(home);
            PanelButton(home, "Button/Glod").OnClick.Invoke();
            // Subtracting a price of -300 would have raised the gold from 500 to 800.
            Assert.Equal(500, rig.Player.soap);
            Assert.DoesNotContain(4, rig.Player.FurnitureSkinGet);
        }
        finally
        {
            skin.Count = price;
        }
        int stars = rig.Player.star;
        var flow = home.MissionFlow;
        home.FinishFurnitureMission(3, 1, -20);
        // The task priced at -20 must not start a new flow, so MissionFlow is still the same
        // object. Together with the skin's refusal that makes the two logged errors.
        Assert.Same(flow, home.MissionFlow);
        Assert.Equal(stars, rig.Player.star);
        Assert.Equal(2, log.Errors.Count(l => l.Contains("is below 0")));
    }

    [Fact]
    public void An_ad_skin_asks_for_the_ad_online_shows_the_no_network_tip_offline_and_a_watched_ad_grants_it_once_even_after_a_reopen()
    {
        using var rig = Frame(0);
        var home = rig.Home;
        DataBaseLoad.Hub.ADInitSuccess = true;
        try
        {
            Slot(home, 2);
            Assert.Equal(1, home.jieSuoFurnitureSkinType);
            Confirm(home);
            Assert.True(home.jieSuoFurnitureSkinPanel!.Transform.Find("Button/AD")!.GameObject.ActiveSelf);
            var asked = new List<Profile.AdRequest>();
            // The event is static, so the handler has to come off even when the press throws. Both
            // uses of asked.Add make equal delegates, which is why the removal finds it.
            Profile.Protocal.AdRequested += asked.Add;
            try { PanelButton(home, "Button/AD").OnClick.Invoke(); }
            finally { Profile.Protocal.AdRequested -= asked.Add; }
            Assert.Equal([(8, 1, AdPlacements.RowOf(MainSceneCtrl.GuanggaoD1))], asked.Select(r => (r.Placement, r.Datatype, r.Row)));
            // The variable holds for the whole process. It is cleared right after the press, and
            // again in the finally block in case the press throws.
            Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
            PanelButton(home, "Button/AD").OnClick.Invoke();
            Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
            Assert.True(home.FurnitureAnniu!.ActiveSelf);
            Assert.Equal(MainSceneCtrl.Preset(2), rig.TextAt("CanvasTop/FurnitureAnniu/MengxinDuihuan/MengxinDuihuan"));
            rig.Wait(1.6f);
            Assert.False(home.FurnitureAnniu.ActiveSelf);

            // Closed and opened again, the panel ties the ad to this frame once more.
            home.CloseJieSuoFurnitureSkinPanel();
            Assert.Equal(-1, home.jieSuoFurnitureSkinType);
            Confirm(home);
            Assert.Equal(1, home.jieSuoFurnitureSkinType);
            // The first call grants the skin and sets the type back to -1; the second must change
            // nothing. Id 5 therefore appears once in the owned list, while the config holds 3,
            // the skin's number within the sofa and not its id.
            home.InFinishFurnitureGetSkin();
            home.InFinishFurnitureGetSkin();
            Assert.Equal([3, 5], rig.Player.FurnitureSkinGet);
            Assert.Equal([3], rig.Player.FurnitureSkinConfig);
            Assert.Equal(-1, home.jieSuoFurnitureSkinType);
        }
        finally
        {
            DataBaseLoad.Hub.ADInitSuccess = false;
            Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
        }
    }

    [Fact]
    public void Every_rebuild_reports_the_points_events_fifth_goal_while_it_is_not_met()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [2], [1]));
        using var server = new GameServer();
        rig.World.SecretStore.Set(Profile.Protocal.TokenKey, server.IssueToken("skins"));
        var state = Profile.Protocal.State;
        var points = new XianJinaActivity();
        (state.Is_jifen, state.Jifenactivityid, DataBaseLoad.Hub._xianJinaActivity) = (true, 140, points);
        try
        {
            rig.Home.ChangeFurnitureZujianSkin(2, 2, 1);
            rig.Home.ChangeFurnitureZujianSkin(1, 2, 1);
            // Index 4 is the fifth goal. Two rebuilds run before its state becomes 1 and one
            // after, so the server should see two "d5" events and not three.
            points.missionList[4]!.missionState = 1;
            rig.Home.ChangeFurnitureZujianSkin(2, 2, 1);
            // The requests have to be worked off before they can be counted.
            server.RunUntilQuiet(rig.Host);
            Assert.Equal(2, server.At("/game/activity_points_mall").Count(e => e.Datatype == "d5"));
            var sofa = rig.Home.FurnitureList.Single(f => f.Name == "Sofa").GetComponent<FurnitureCtrl>()!;
            Assert.Equal((2, 1), (sofa.Furniture.SkinId, sofa.oldSkinId));
        }
        finally
        {
            (state.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, null);
        }
    }
}
