/*
 * Checks the map's popups by feeding them event data and reading back what became visible. Each
 * test builds a MapWorld, which starts a map for a given player, then calls a popup's opening
 * method and compares active flags, texts, child counts and stored Prefs keys. Event data goes
 * into the shared DataBaseLoad.Hub; where the map must find it while it starts, it is written in
 * the `before` callback, otherwise it is set once the world stands. The hub and several
 * CameraMovement fields are static and outlive the world, so tests that change them put them back
 * at the end.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.net;

namespace Tavimo.Tests.map;

/// <summary>The login chain's popups on the map: finished events, the returning player, the theme houses, the ad offer, the red packet, the food festival.</summary>
[Collection("game")]
public class ChainPopupTests
{
    /// <summary>
    /// Hearts are at their limit (25 of 25), so heart recovery changes nothing while a popup is
    /// tested. Level 45 lies above the festival's threshold of 40; tests about a level gate pass
    /// their own level.
    /// </summary>
    private static MapWorld World(int unlocked = 45, Action? before = null) =>
        new(new Player { Unlocklevel = unlocked, energy = 25, energy_limit = 25 }, before: before);

    /// <summary>
    /// Reads only the object's own flag, so a child can count as shown under a hidden parent. A
    /// null object or a path that does not exist throws instead of giving false.
    /// </summary>
    private static bool Shown(GameObject? go, string path = "") => (path.Length == 0 ? go!.Transform : go!.Transform.Find(path)!).GameObject.ActiveSelf;

    /// <summary>
    /// Puts the static event data back to "nothing running", because the next test's world would
    /// otherwise start with this test's events.
    /// </summary>
    private static void Reset()
    {
        var hub = DataBaseLoad.Hub;
        (hub._huiGuiActivity, hub._wuinfo, hub._Heartbeatinfo, hub._Heartbeatward) = (null, [], new ActivityHeartBeat(), null);
        (hub._barinfo, hub._Paopaoinfo) = (new ActivityBarInfo(), new ActivityPaopaoInfo());
        (hub.IsGuanggaoA, hub.IsGuanggaoB) = (false, false);
        CameraMovement.zhuTiWuIndex = 0;
    }

    /// <summary>
    /// The rows pin the edges. Event 2 needs level 10 together with the last gift, and level 9 is
    /// too low; event 1 is content with level 5. Event 7 stays unfinished even with level 10 and
    /// the gifts taken. For event 15 the gifts play no part: 9 and 8 passed levels are too few, 9
    /// and 12 are enough, and an empty house list counts as finished.
    /// </summary>
    [Theory]
    // event, theme houses' levels passed (-1: none listed), bubble or bar level, all their gifts taken → finished
    [InlineData(15, "9,8", 0, false, false)]
    [InlineData(15, "9,12", 0, false, true)]
    [InlineData(15, "", 0, false, true)]
    [InlineData(2, "", 10, true, true)]
    [InlineData(2, "", 10, false, false)]
    [InlineData(2, "", 9, true, false)]
    [InlineData(1, "", 5, true, true)]
    [InlineData(1, "", 5, false, false)]
    [InlineData(7, "", 10, true, false)]
    public void An_event_is_finished_once_its_levels_and_gifts_are_all_done(int activity, string houses, int level, bool gifts, bool finished)
    {
        using var world = World();
        var hub = DataBaseLoad.Hub;
        // Makes one house per number, with that many entries in FinishLevel: "9,12" gives two
        // houses holding 9 and 12 entries.
        hub._wuinfo = houses.Length == 0 ? [] : houses.Split(',').Select(n => new ActivityZhuTiWuInfo { FinishLevel = Enumerable.Repeat("1", int.Parse(n)).ToList() }).ToList();
        int g = gifts ? 1 : 0;
        // Both event objects get the same level and gifts, so a row need not say which of them its
        // event reads. Only the last gift flag varies: a row with gifts false has all but one
        // taken, which must be enough to keep the event open.
        hub._Paopaoinfo = new ActivityPaopaoInfo { Level = level, Rewardone = 1, Rewardtwo = 1, Rewardthree = g };
        hub._barinfo = new ActivityBarInfo { Level = level, Rewardone = 1, Rewardtwo = 1, Rewardthree = 1, Rewardfour = 1, Rewardfive = g };
        Assert.Equal(finished, world.Map.ActivityFinished(activity));
        Reset();
    }

    [Fact]
    public void The_returning_player_panel_counts_down_to_the_end_opens_on_its_login_tab_and_waits_out_a_guarded_tap()
    {
        var end = MapWorld.Start.AddDays(3);
        using var world = World(before: () => DataBaseLoad.Hub._huiGuiActivity = new HuiGuiActivity
        {
            endTime = end, SignIndex = 1, returnSignList = [new() { reWard = "1001_100" }, new() { reWard = "1008_2" }, new() { reWard = "1001_300" }],
            returnMissionsList = [new() { info = "通过5关", reWard = "1001_50", count = 5, jindu = 7 }],
        });
        var map = world.Map;
        // No frame runs between these calls. Straight after an allowed tap, opening with -1 is
        // refused and leaves the panel hidden, while opening with 0 goes through.
        Assert.True(map.TapAllowed());
        Assert.False(map.ComeBackOpen(-1));
        Assert.False(Shown(map.backObj));
        Assert.True(map.ComeBackOpen(0));
        var panel = map.backObj!.Transform;
        // The default of 1 is what a missing key would give, so reading 2 proves that opening
        // wrote the key.
        Assert.Equal(2, Prefs.GetInt(DataBaseLoad.RETURNTANCHU, 1));
        var countdown = panel.Find("time/Text")!.GameObject.GetComponent<ZhuTiWuCountDown>()!;
        Assert.Equal((1, end), (countdown.type, countdown.endTime));
        // A tab shows Yellow while it is selected and Blue while it is not: the login tab has its
        // Blue hidden, the task tab has its Yellow hidden and its Blue shown.
        Assert.Equal((true, true, false, false, true), (Shown(map.backObj), Shown(map.Pause_UI), Shown(map.backObj, "denglu/Blue"), Shown(map.backObj, "renwu/Yellow"),
            Shown(map.backObj, "renwu/Blue")));
        // Sums up the list in child order, giving each row's name, which of its two button states
        // is active and that state's caption, so one string checks order, state and text together.
        string States() => string.Join(" ", Enumerable.Range(0, panel.Find("Mask/content")!.ChildCount).Select(i => panel.Find("Mask/content")!.GetChild(i))
            .Select(r => r.Name + (r.Find("Button/doing")!.GameObject.ActiveSelf ? " doing " + r.Find("Button/doing/Text/Text")!.GameObject.GetComponent<Text>()!.Content
                : " done " + r.Find("Button/done/Text")!.GameObject.GetComponent<Text>()!.Content)));
        // SignIndex 1 means one of the three days is taken. Day 2 can be claimed and comes first,
        // day 3 has not started, and the finished day 1 has moved to the end.
        Assert.Equal("2 doing 领取 3 done 未开始 1 done 完成", States());
        map.ClickRenWuBtn();
        // The task stands at 7 of the 5 needed, so its reward can be claimed.
        Assert.Equal("task0 doing 领取", States());
        Assert.True(Shown(map.backObj, "renwu/Yellow"));
        map.ComeBackClose();
        world.Run(60);
        Assert.Equal((false, false), (Shown(map.backObj), Shown(map.Pause_UI)));
        Reset();
    }

    /// <summary>
    /// The widths grow by 246 for each further house: 226 for one, 226 + 2 × 246 = 718 for three.
    /// </summary>
    [Theory]
    // houses, chosen house → arrows shown, the strip's width and its x (null: not moved)
    [InlineData(0, 0, false, 0f, null)]
    [InlineData(1, 0, false, 226f, null)]
    [InlineData(3, 3, true, 718f, 112f)]
    [InlineData(3, 1, true, 718f, null)]
    public void The_theme_house_panel_marks_itself_shown_and_fits_its_name_strip_to_the_houses(int houses, int chosen, bool arrows, float width, float? x)
    {
        using var world = World(before: () => DataBaseLoad.Hub._wuinfo = Enumerable.Range(0, houses).Select(_ => new ActivityZhuTiWuInfo()).ToList());
        var map = world.Map;
        CameraMovement.zhuTiWuIndex = chosen;
        var strip = map.zhuTiWuObj!.Transform.Find("Top/Name/content")!.RectTransform!;
        float before = strip.SizeDelta.X;
        Assert.Equal(houses > 0, map.OpenZhuTiWu(0));
        // Both marks are expected before the branch on zero houses: the panel counts as shown and
        // viewed today even when OpenZhuTiWu returns false and nothing appears.
        Assert.Equal((2, true), (Prefs.GetInt(DataBaseLoad.PINTUTANCHU, 1), ViewedToday.Is(DataBaseLoad.PINTUHONGDIANTIME)));
        Assert.Equal(houses > 0, Shown(map.zhuTiWuObj));
        if (houses == 0)
        {
            // With no houses the strip keeps the width it was built with, so the row's 0 is not
            // compared. The row leaves the house list empty and the index 0, which are the values
            // Reset writes.
            Assert.Equal(before, strip.SizeDelta.X);
            return;
        }
        Assert.Equal((arrows, arrows), (Shown(map.zhuTiWuObj, "Top/Left"), Shown(map.zhuTiWuObj, "Top/Right")));
        Assert.Equal(width, strip.SizeDelta.X);
        // A null x skips the position check.
        if (x is { } at) Assert.Equal(at, strip.AnchoredPosition.X);
        Assert.Equal(houses, strip.ChildCount);
        Reset();
    }

    /// <summary>
    /// Level 7 is enough for an ad and level 6 is not, even with both kinds switched on. Kind A
    /// asks for row 23 or 24, kind B for row 26 with placement 2.
    /// </summary>
    [Theory]
    // after a level, ad kinds A and B, unlocked level → the key written, the ads asked for ("" none)
    [InlineData(false, true, false, 7, DataBaseLoad.GUANGGAOTANCHU, "23 1 1|24 1 1")]
    [InlineData(true, false, true, 8, DataBaseLoad.GUANGGAOTANCHU2, "26 1 2")]
    [InlineData(false, true, true, 6, DataBaseLoad.GUANGGAOTANCHU, "")]
    [InlineData(false, false, false, 30, DataBaseLoad.GUANGGAOTANCHU, "")]
    public void The_ad_offer_marks_its_form_asks_ad_a_at_even_odds_or_else_ad_b_and_else_stays_open(bool afterLevel, bool a, bool b, int unlocked, string key,
        string asked)
    {
        using var world = World(unlocked);
        var hub = DataBaseLoad.Hub;
        (hub.IsGuanggaoA, hub.IsGuanggaoB) = (a, b);
        // Selects the form of the offer and with it the key that is marked: false writes
        // GUANGGAOTANCHU, true GUANGGAOTANCHU2.
        CameraMovement.is_playtomapGG = afterLevel;
        var map = world.Map;
        Assert.True(map.OpenTanChuangADS());
        Assert.Equal(2, Prefs.GetInt(key, 1));
        var watch = map.TanChuangADS!.Transform.Find("Button")!.GameObject.GetComponent<Button>()!;
        hub.MyRewardData = [.. new[] { 23, 24, 26 }.Select(id => new RewardConfig { id = id })];
        // A set, so repeated taps leave only the distinct requests.
        var rows = new HashSet<string>();
        void Asked(AdRequest r) => rows.Add($"{r.Row?.id} {r.Datatype} {r.Placement}");
        Protocal.AdRequested += Asked;
        try
        {
            // Forty taps make it practically certain that both kind A rows turn up: at even odds
            // the chance of seeing just one of them is 2 × 0.5^40, about 2 in a million million.
            for (int i = 0; i < 40; i++)
            {
                watch.OnClick.Invoke();
                // Ends the ad claim after each tap, so that a request still open cannot hold back
                // the next one.
                Protocal.State.EndClaim(Protocal.AdClaim);
            }
        }
        finally { Protocal.AdRequested -= Asked; }
        // The event is static, so the handler has to come off even when a tap throws; otherwise
        // later tests would still call it.
        hub.MyRewardData = new();
        // Sorting makes the result independent of which row was drawn first. With no request the
        // join gives the empty string.
        Assert.Equal(asked, string.Join("|", rows.Order()));
        Assert.True(Shown(map.TanChuangADS));

        map.CloseTanChuangADS();
        Assert.Equal(CameraMovement.TapGuard, map.UIClickTime);
        world.Run(60);
        Assert.Equal((false, false), (Shown(map.TanChuangADS), Shown(map.Pause_UI)));
        Reset();
    }

    [Fact]
    public void The_red_packet_is_a_dressed_copy_that_shows_its_amount_and_is_hidden_after_its_confirm()
    {
        using var world = World(before: MapTemplates.Register);
        // The packet's pictures are looked up by atlas and name, so each listed sprite must be
        // registered before the packet is opened.
        MapWorld.Atlases(CameraMovement.HongBaoSprites.Select(s => (CameraMovement.HongBaoAtlas, s.Sprite)));
        var map = world.Map;
        Prefs.SetInt(CameraMovement.HongBaoKey, 1);
        Prefs.SetInt(CameraMovement.HongBaoRewardKey, 36500);
        Assert.True(map.OpenXianJinHongBao());
        // Opening clears the waiting flag from 1 to 0; the default of 1 makes sure that a missing
        // key would fail here.
        Assert.Equal(0, Prefs.GetInt(CameraMovement.HongBaoKey, 1));
        var packet = map.HongBaoFather!.Transform.GetChild(0);
        foreach (var (path, sprite) in CameraMovement.HongBaoSprites)
            Assert.Equal(sprite, packet.Find(path)!.GameObject.GetComponent<Image>()!.Sprite?.Name);
        packet.Find("Close/Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The first button turns the packet over: the "Close" side goes and the "Open" side with
        // the amount appears.
        Assert.Equal((false, true), (packet.Find("Close")!.GameObject.ActiveSelf, packet.Find("Open")!.GameObject.ActiveSelf));
        // The amount is the stored reward divided by 10000: 36500 / 10000 = 3.65, with the
        // undivided number in the line below.
        Assert.Equal(("3.65", "= 36500钻石"), (packet.Find("Open/Yuan")!.GameObject.GetComponent<Text>()!.Content,
            packet.Find("Open/Yuan/zuan")!.GameObject.GetComponent<Text>()!.Content));
        packet.Find("Open/Button")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        world.Run(60);
        // Confirming hides the packet but keeps it under its parent, and the chain is free for the
        // next popup.
        Assert.Equal((1, false), (map.HongBaoFather.Transform.ChildCount, packet.GameObject.ActiveSelf));
        Assert.False(map.TanChuangCunZai);
        world.Run(60);
        Assert.True(map.OpenXianJinHongBao());
        // The second opening uses the same object again: there is still one child, turned back to
        // its "Close" side.
        Assert.Equal((1, true, false), (map.HongBaoFather.Transform.ChildCount, packet.Find("Close")!.GameObject.ActiveSelf, packet.Find("Open")!.GameObject.ActiveSelf));
        // The atlas table is static, and the test of a packet without pictures relies on finding
        // none.
        SpritePool.AltasPrefabs = null;
    }

    [Fact]
    public void Without_its_pictures_the_red_packet_opens_nothing_and_frees_the_chain()
    {
        // Capturing starts before the world is built, because the message is logged while the map
        // starts.
        using var log = new LogCapture();
        using var world = World(before: () =>
        {
            // The activity and the flag are in place before the map starts, so its own popup chain
            // tries to open the packet. The first three checks read the outcome of that attempt;
            // only the last one calls the method directly.
            DataBaseLoad.Hub._xianJinaActivity = new XianJinaActivity();
            Prefs.SetInt(CameraMovement.HongBaoKey, 1);
        });
        var map = world.Map;
        Assert.Equal(0, map.HongBaoFather!.Transform.ChildCount);
        Assert.False(map.TanChuangCunZai);
        Assert.Contains(log.Lines, l => l.Contains("is missing (OpenXianJinHongBao)"));
        Assert.False(map.OpenXianJinHongBao());
        DataBaseLoad.Hub._xianJinaActivity = null;
    }

    /// <summary>
    /// A stage's reward is a comma-separated list of id_count pairs. Stages 9 and 10 hold two and
    /// three pairs, which gives the preview test different item counts to tell apart.
    /// </summary>
    private static HeartBeatReward Stages() => new()
    {
        Jieduan01 = "1001_10", Jieduan02 = "1001_20", Jieduan03 = "1001_30", Jieduan04 = "1001_40", Jieduan05 = "1008_1", Jieduan06 = "1001_60",
        Jieduan07 = "1001_70", Jieduan08 = "1001_80", Jieduan09 = "1001_90,1008_2", Jieduan10 = "1001_100,1008_3,1002_1",
    };

    [Theory]
    // unlocked level, festival open, "catetanchu" → shown, the key after
    [InlineData(39, true, 1, false, 1)]
    [InlineData(40, false, 1, false, 1)]
    [InlineData(40, true, 1, true, 2)]
    [InlineData(40, true, 2, false, 2)]
    public void The_food_festival_shows_itself_once_from_level_40_while_it_runs(int unlocked, bool open, int stored, bool shown, int after)
    {
        using var world = World(unlocked);
        Prefs.SetInt(DataBaseLoad.CATETANCHU, stored);
        // Level and Is_reward are equal, so no stage is waiting to be claimed and only the popup's
        // own gate is under test.
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat { Open = open, Level = 3, Is_reward = 3 };
        world.Map.GourmetFestivalTanChu();
        Assert.Equal((shown, after), (Shown(world.Map.GourmetFestivalTanChuUI), Prefs.GetInt(DataBaseLoad.CATETANCHU, 1)));
        Reset();
    }

    [Fact]
    public void The_festival_rings_the_current_bowl_eats_the_claimed_ones_and_previews_every_stage_ahead_up_to_the_tenth()
    {
        using var log = new LogCapture();
        using var world = World();
        var map = world.Map;
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat { Open = true, Level = 3, Is_reward = 1, Step = 12 };
        DataBaseLoad.Hub._Heartbeatward = Stages();
        map.GourmetFestivalTanChu();
        var panel = map.GourmetFestivalTanChuUI!.Transform.Find("Image")!;
        Assert.Equal("12", panel.Find("backgroud/remainstep/step")!.GameObject.GetComponent<Text>()!.Content);
        // The ring's position is taken at index Level, so level 3 uses the fourth entry.
        Assert.Equal(map.GuangquanPos[3], panel.Find("guangquan")!.LocalPosition);
        var food = panel.Find("Food")!;
        Assert.Equal(ChainPopupViews.FestivalStages, food.ChildCount);
        // One stage is claimed, so only bowl 0 is empty. Bowls 1 and 2 are passed but unclaimed
        // and still full.
        Assert.Equal("empty full full", string.Join(" ", Enumerable.Range(0, 3).Select(i => food.GetChild(i).Find("full")!.GameObject.ActiveSelf ? "full" : "empty")));
        Button Bowl(int i) => food.GetChild(i).Find("full")!.GameObject.GetComponent<Button>()!;
        // Bowl 3 belongs to the current stage: tapping it logs a line, whereas the bowls ahead
        // open a preview.
        Bowl(3).OnClick.Invoke();
        Assert.Contains("打关卡", log.Lines);
        // Bowls of the panel's right half show the left preview, those of its left half the right one.
        foreach (var (bowl, right, items) in new[] { (4, false, 1), (5, false, 1), (8, true, 2), (9, true, 3) })
        {
            Bowl(bowl).OnClick.Invoke();
            var preview = right ? map.JiangliFestivalRight! : map.JiangliFestivalLeft!;
            Assert.Equal((true, false, true), (preview.ActiveSelf, (right ? map.JiangliFestivalLeft! : map.JiangliFestivalRight!).ActiveSelf, map.PauseUIFestivalJiangli!.ActiveSelf));
            Assert.Equal(map.JiangliPos[bowl], preview.Transform.LocalPosition);
            // Bowl i previews stage i + 1: bowl 8 shows Jieduan09 with two items, bowl 9 shows
            // Jieduan10 with three.
            Assert.Equal(items, preview.Transform.Find("Mask/content")!.ChildCount);
        }
        map.PauseUIFestivalJiangli!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(map.JiangliFestivalRight!.ActiveSelf);

        // Level 14 lies beyond the ring's positions. The ring stays on the last one and an error
        // is logged instead of an index failure.
        DataBaseLoad.Hub._Heartbeatinfo.Level = 14;
        map.GourmetFestivalTanChu();
        Assert.Equal(map.GuangquanPos[^1], panel.Find("guangquan")!.LocalPosition);
        Assert.Contains(log.Errors, l => l.Contains("stage 14 has no ring position"));
        Reset();
    }

    [Fact]
    public void A_passed_unclaimed_stage_sends_one_claim_of_the_current_stage_while_none_is_in_flight()
    {
        using var server = new GameServer();
        using var world = World(before: () =>
        {
            Protocal.State.URL = server.Root + "/game/";
            Protocal.State.SetValueURL();
        });
        // Lets the requests made at start-up finish first, so that they do not mix with the claim.
        server.RunUntilQuiet(world.Game.Host);
        Protocal.State.actheartbeat = new ActivityObj { id = 107, ActivityType = 7 };
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat { Open = true, Level = 3, Is_reward = 1 };
        var map = world.Map;
        // The three calls follow each other with no frame between them, so the first claim is
        // still in flight and the other two must not send.
        map.GourmetFestivalTanChu();
        map.GourmetFestivalTanChu();
        map.GourmetFestivalTanChu();
        server.RunUntilQuiet(world.Game.Host);
        var claims = server.At("/game/activityheartbeat");
        Assert.Single(claims);
        // The claim names the current level 3, not stage 2 that would follow the last claimed one.
        Assert.Equal("3", claims[0].Fields.Single(f => f.Key == "level").Value);
        // With Is_reward level with Level nothing is left to claim, so the server's count must
        // stay at one.
        DataBaseLoad.Hub._Heartbeatinfo.Is_reward = 3;
        map.GourmetFestivalTanChu();
        server.RunUntilQuiet(world.Game.Host);
        Assert.Single(server.At("/game/activityheartbeat"));
        Protocal.State.actheartbeat = null;
        Reset();
    }

    [Fact]
    public void The_reward_panel_goes_on_its_close()
    {
        using var world = World();
        var map = world.Map;
        // The open state is set by hand, so closing is tested without earning a reward first.
        map.Is_reward = true;
        map.RewardUI!.SetActive(true);
        map.CloseRewardUI();
        Assert.Equal((false, false), (map.Is_reward, map.RewardUI.ActiveSelf));
    }
}
