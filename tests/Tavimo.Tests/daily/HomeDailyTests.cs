/*
 * Drives the home screen's daily features through HomeRig, which runs offline or, when asked,
 * against a test server. The tests seed a player, call the home or press its buttons, run frames,
 * and then read the scene tree, the player, Prefs and Protocal.State. A claim that needs the
 * server goes from the button to a request in flight, then to the reply and the getProp popup,
 * which CloseGetProp ends. Flags, tables and activities held in statics such as DataBaseLoad.Hub
 * and DataLoader outlive a rig, so tests that set them clear them in finally blocks.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.home;

namespace Tavimo.Tests.daily;

/// <summary>The home's daily features: the replies reach the home, the task panel, the sign-in, the mailbox, the three-day gift and the month card.</summary>
[Collection("game")]
public class HomeDailyTests
{
    /// <summary>
    /// The three helpers below take a path under the given root and fail with a null reference when
    /// the node is missing, so a renamed node breaks the test loudly.
    /// </summary>
    private static string TextOf(Transform root, string path) => root.Find(path)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Reads the node's own active flag only; a hidden parent does not make it false.
    /// </summary>
    private static bool On(Transform root, string path) => root.Find(path)!.GameObject.ActiveSelf;

    /// <summary>
    /// Invokes the click handlers directly, without going through a tap on the screen.
    /// </summary>
    private static void Press(Transform root, string path) => root.Find(path)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    /// <summary>
    /// Runs frames until the home's click lock has run out. Tests call it before opening a panel,
    /// because a panel asked for while UIClickTime is above zero may not open, as the sign-in test
    /// with 0.5 shows.
    /// </summary>
    private static void Unlocked(HomeRig rig) => Frames.Until(rig.Host, () => rig.Home.UIClickTime <= 0);

    [Theory]
    [InlineData(30, -128f)]
    [InlineData(60, 64f)]
    [InlineData(100, 259f)]
    [InlineData(120, 448f)]
    public void A_day_box_sits_at_its_share_of_the_bar_except_at_one_hundred(int point, float x) => Assert.Equal(x, MainSceneCtrl.DayBoxX(point), 3);

    [Fact]
    public void The_home_is_the_screen_the_replies_reach()
    {
        using var rig = new HomeRig();
        Assert.Same(rig.Home, SceneScreens.Home);
    }

    [Fact]
    public void The_task_panel_lists_five_tasks_without_ads_previews_a_box_below_its_points_and_pays_a_week_box_once()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        var info = DataLoader.HuoYueInfo!;
        (info.daily_point_day, info.daily_point_week) = (40, 100);
        // Only the fourth task, the furniture one, is complete; this drives both the badge and the
        // row order below.
        info.dailyTaskGetList = [0, 0, 0, 1, 0, 0];
        info.dailyTaskList = [0, 0, 0, 1, 0, 0];
        home.CheckDailyMissionHongDian();
        Assert.True(home.dailyMissionHongDian!.ActiveSelf);
        Unlocked(rig);
        rig.Tap("CanvasUI/DailyIcons/renwuBtn");
        Assert.False(home.dailyMissionHongDian.ActiveSelf);
        var rows = home.huoYueMissionParent!.Transform;
        Assert.Equal(5, rows.ChildCount);
        // The content is sized for five rows; a sixth row, or a missing one, would need another
        // height.
        Assert.Equal(new Vector2(980, 900), rows.GameObject.RectTransform!.SizeDelta);
        // The furniture task is done: it shows "Done" only and has moved last.
        var last = rows.GetChild(4);
        Assert.Equal(SaveFormat.Num(DataLoader.MyDailyTasks[3].Id), last.Name);
        Assert.Equal((true, false), (On(last, "Button/Done"), On(last, "Button/Go")));
        Assert.Equal("0/1", TextOf(rows.GetChild(0), "Button/Go/count"));
        // 40 points fill 0.4 of the bar, so a full bar stands for 100 points.
        Assert.Equal(0.4f, home.huoYueJinDuTiao!.Transform.Find("fill")!.GameObject.GetComponent<Image>()!.FillAmount, 3);

        // The claim state is read before the press, so the check after it fails only for a claim
        // that the press itself started.
        var requests = Protocal.State.ClaimInFlight(Protocal.ChestClaim);
        Press(home.huoYueJinDuTiao.Transform, "lihe/2/Close");
        Assert.False(Protocal.State.ClaimInFlight(Protocal.ChestClaim) && !requests);
        // Box "2" in the scene is item 1 of the list: node names count from 1, the list from 0.
        Assert.True(home.dayLiHeList[1].ActiveSelf);

        int gold = rig.Player.soap;
        // Reward rows are looked up by position, with RewardId counted from 1.
        var row = DataLoader.MyRewardData[DataLoader.MyZhouChangReward[0].RewardId - 1];
        home.GetWeekHuoYueReWard(1);
        // A week box pays at the call, before its popup is closed, unlike the day box, whose gold
        // is checked after closing.
        Assert.Equal(gold + row.Reward[0], rig.Player.soap);
        home.CloseGetProp();
        home.GetWeekHuoYueReWard(1);
        // The second call finds the box's key set to 1: the gold stays and no new popup opens.
        Assert.Equal(gold + row.Reward[0], rig.Player.soap);
        Assert.Equal(1, Prefs.GetInt(DataLoader.WeekBoxKey(1), 0));
        Assert.False(home.getProp!.ActiveSelf);
    }

    [Fact]
    public void The_furniture_tasks_go_only_closes_the_panel_and_a_level_tasks_go_opens_the_level_panel_after_it()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 12);
        var home = rig.Home;
        Unlocked(rig);
        home.OpenHuoYuePanel();
        var rows = home.huoYueMissionParent!.Transform;
        // With no task finished the rows keep the table's order, so row 3 is the furniture task
        // and row 0 a level task.
        Press(rows.GetChild(3), "Button/Go");
        rig.Wait(1.5f);
        Assert.False(home.huoYuePanel!.ActiveSelf);
        // The level panel may not have been built at this point, so a missing panel counts as
        // closed.
        Assert.False(home.MapSelectPlane.AliveOrNull()?.ActiveSelf ?? false);
        Unlocked(rig);
        home.OpenHuoYuePanel();
        // The rows are fetched again from the reopened panel instead of reusing the earlier ones.
        Press(home.huoYueMissionParent!.Transform.GetChild(0), "Button/Go");
        rig.Wait(1.5f);
        Assert.False(home.huoYuePanel.ActiveSelf);
        Assert.True(home.MapSelectPlane!.ActiveSelf);
    }

    [Fact]
    public void Offline_a_ready_day_box_gives_the_network_notice_and_asks_nothing()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        // 30 points are just enough for the first box, so the press is a real claim and not a
        // preview.
        DataLoader.HuoYueInfo!.daily_point_day = 30;
        Unlocked(rig);
        home.OpenHuoYuePanel();
        Press(home.huoYueJinDuTiao!.Transform, "lihe/1/Close");
        Assert.Equal((true, "网络不给力，请连接网络后再试"), (home.HuoYueAnniu!.ActiveSelf, TextOf(home.HuoYueAnniu.Transform, "MengxinDuihuan")));
        // Nothing is in flight and the box's key is still 0, so the box remains claimable once
        // there is a network.
        Assert.Equal((false, 0), (Protocal.State.ClaimInFlight(Protocal.ChestClaim), Prefs.GetInt(DataLoader.DayBoxKey(1), 0)));
    }

    [Fact]
    public void Against_the_server_a_day_box_is_granted_once_and_a_second_claim_shows_the_refusal()
    {
        using var rig = new HomeRig(server: true, seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        var server = rig.Server!;
        // Lets the start-up traffic finish first, so that the points set next are not mixed up
        // with replies still on their way.
        server.RunUntilQuiet(rig.Host);
        DataLoader.HuoYueInfo!.daily_point_day = 30;
        Unlocked(rig);
        home.OpenHuoYuePanel();
        int gold = rig.Player.soap;
        var row = DataLoader.MyRewardData[DataLoader.MyRiChangReward[0].RewardId - 1];
        Press(home.huoYueJinDuTiao!.Transform, "lihe/1/Close");
        // The request notes which box it asks for, so that the reply can be matched to box 1.
        Assert.Equal(1, Protocal.State._TaskNum);
        server.RunUntil(rig.Host, () => home.getProp!.ActiveSelf);
        // One save request of datatype "1" has reached the server for this claim.
        Assert.Single(server.At("/game/v2save"), e => e.Datatype == "1");
        Assert.Equal((false, true), (On(home.huoYueJinDuTiao.Transform, "lihe/1/Close"), On(home.huoYueJinDuTiao.Transform, "lihe/1/Open")));
        // No ads are ready in this rig, so the popup offers no doubling. The row is kept in
        // dayHuoYueReWardForAD all the same, for a doubling ad to pay later.
        Assert.False(home.getProp!.Transform.Find("Button/Doubble")!.GameObject.ActiveSelf);
        Assert.Same(row, home.dayHuoYueReWardForAD);
        home.CloseGetProp();
        // The gold of a day box is read after the popup is closed and 1.2 s have run.
        rig.Wait(1.2f);
        Assert.Equal(gold + row.Reward[0], rig.Player.soap);
        // Sends a claim for the same box past the button, which is now hidden. The server refuses
        // it, and the home answers with a notice that is gone after 1.6 s, leaving the gold alone.
        Protocal.UploadDailyTask("1000", 1);
        server.RunUntil(rig.Host, () => home.HuoYueAnniu!.ActiveSelf);
        Assert.Equal(MainSceneCtrl.Preset(17), TextOf(home.HuoYueAnniu!.Transform, "MengxinDuihuan"));
        rig.Wait(1.6f);
        Assert.False(home.HuoYueAnniu.ActiveSelf);
        Assert.Equal(gold + row.Reward[0], rig.Player.soap);
    }

    [Fact]
    public void Against_the_server_the_sign_in_opens_above_level_nine_pays_its_day_once_and_frees_the_chain_when_its_popup_closes()
    {
        using var rig = new HomeRig(server: true, seed: p => p.Unlocklevel = 10, ads: true);
        var home = rig.Home;
        var server = rig.Server!;
        // Nothing here opens the sign-in; at level 10 the home's own start does, once the server
        // has answered.
        server.RunUntil(rig.Host, () => home.SignInObj!.ActiveSelf);
        var panel = home.SignInObj!.Transform;
        var day1 = home.SevenDays[0]!.Transform;
        // The server's sign-in ad chances show the double claim.
        Assert.Equal((true, false, true), (On(day1, "huxiguan_sign"), On(day1, "Finish"), On(panel, "Button/two")));
        Assert.Equal(home.signGreen, day1.Find("daoju/Text")!.GameObject.GetComponent<Text>()!.Color);
        // TanChuangCunZai is true while a popup of the start chain is up. It must hold through the
        // panel, the request and the reward popup, and drop only after CloseGetProp, or the next
        // popup would open on top.
        Assert.True(home.TanChuangCunZai);
        var ward = home.ward!;
        // Taken before the press, because the sign-in reward is already on the player when the
        // popup appears. The last check of the test shows that closing the popup does not pay it
        // again.
        int gold = rig.Player.soap;
        Press(panel, "Button/one");
        Assert.False(home.SignInObj.ActiveSelf);
        // The panel closes at once, while the day number and the reward text wait in
        // Protocal.State for the reply.
        Assert.Equal((1, DataLoader.AwardTostring(ward, 1)), (Protocal.State._Day, Protocal.State._DayReward));
        server.RunUntil(rig.Host, () => home.getProp!.ActiveSelf);
        // The claimed day is dated by the server's clock, turned into local time.
        Assert.Equal(server.Now.ToLocalTime().ToString("yyyy-MM-dd"), rig.Player.DailySign.Day_one);
        Assert.Equal(gold + ward.Reward[0], rig.Player.soap);
        rig.Wait(0.5f);
        Assert.True(home.TanChuangCunZai);
        home.CloseGetProp();
        rig.Wait(0.2f);
        Assert.False(home.TanChuangCunZai);
        rig.Wait(1f);
        Assert.Equal(gold + ward.Reward[0], rig.Player.soap);
    }

    [Fact]
    public void A_doubled_sign_in_sends_the_row_and_one_hundred_gold_and_pays_both_once()
    {
        using var rig = new HomeRig(server: true, seed: p => p.Unlocklevel = 10);
        var home = rig.Home;
        var server = rig.Server!;
        server.RunUntil(rig.Host, () => home.SignInObj!.ActiveSelf);
        var ward = home.ward!;
        // The rig has no ads ready, so the test sets the hub's flag and shows the double button by
        // hand.
        DataBaseLoad.Hub.IsGuanggaojiuba = true;
        try
        {
            home.SignInObj!.Transform.Find("Button/two")!.GameObject.SetActive(true);
            Press(home.SignInObj.Transform, "Button/two");
            server.RunUntilQuiet(rig.Host);
            int gold = rig.Player.soap;
            // The ad's report of a watched doubling ad.
            home.GetSignDoubleReward();
            Assert.Equal(DataLoader.AwardTostring(ward, 1) + ",1001_100", Protocal.State._DayReward);
            server.RunUntil(rig.Host, () => home.getProp!.ActiveSelf);
            home.CloseGetProp();
            rig.Wait(1.2f);
            // The day's reward and the extra 100 each arrive once.
            Assert.Equal(gold + ward.Reward[0] + 100, rig.Player.soap);
            Assert.False(home.seeSignGuangGao);
        }
        finally { DataBaseLoad.Hub.IsGuanggaojiuba = false; }
    }

    [Fact]
    public void Day_seven_shows_at_most_three_items_and_a_day_without_a_reward_row_sends_nothing()
    {
        // No server is used here, so the request state alone shows whether a claim was started.
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 10);
        var home = rig.Home;
        var table = DataLoader.MySevenSignInfo;
        var (seventh, first) = (table[6].AwardId, table[0].AwardId);
        // Five values make five items for day 7, two more than its grid holds. Id 9902 is given no
        // row at all, which leaves the first day without a reward.
        DataLoader.MyRewardData.Add(new RewardConfig { id = 9901, Reward = [100, 1, 1, 1, 1] });
        table[6].AwardId = 9901;
        table[0].AwardId = 9902;
        // Opened before the panel, so that the messages logged while it builds are caught.
        using var log = new LogCapture();
        try
        {
            Unlocked(rig);
            home.SignInOpen(0);
            var grid = home.SevenDays[6]!.Transform.Find("Grid")!;
            Assert.Equal(3, home.Day7Prop);
            Assert.Equal(3, grid.Children.Count(c => c.GameObject.ActiveSelf));
            // One message is logged for each item over three, here the fourth and the fifth.
            Assert.Equal(2, log.Errors.Count(l => l.Contains("day 7 has more items")));
            Assert.Null(home.ward);
            Press(home.SignInObj!.Transform, "Button/one");
            Assert.False(Protocal.State.ClaimInFlight(Protocal.SignClaim));
            Assert.Contains(log.Errors, l => l.Contains("nothing is sent"));
        }
        finally
        {
            (table[6].AwardId, table[0].AwardId) = (seventh, first);
            DataLoader.MyRewardData.RemoveAll(r => r.id == 9901);
        }
    }

    [Fact]
    public void A_sign_in_panel_that_cannot_show_frees_the_chain()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 10);
        var home = rig.Home;
        home.TanChuangCunZai = true;
        // A click lock still running is what keeps the panel from showing. SignInOpen must then
        // clear the flag itself, since no popup will be closed to do it.
        home.UIClickTime = 0.5f;
        home.SignInOpen(2);
        Assert.False(home.TanChuangCunZai);
        Assert.False(home.SignInObj!.ActiveSelf);
    }

    [Fact]
    public void Offline_the_mail_icon_says_to_connect_and_asks_nothing()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        Unlocked(rig);
        rig.Tap("CanvasUI/DailyIcons/mailIcon", 0);
        Assert.Equal((true, MainSceneCtrl.Preset(2)), (rig.Home.FurnitureAnniu!.ActiveSelf, TextOf(rig.Home.FurnitureAnniu.Transform, "MengxinDuihuan")));
        // The panel stays closed and no mail request type is set.
        Assert.Equal((0, false), (rig.Home.showmailtype, rig.Home.SystemMailPanel!.ActiveSelf));
        // The notice stays its 1.5 s, then goes.
        rig.Wait(1.4f);
        Assert.True(rig.Home.FurnitureAnniu.ActiveSelf);
        rig.Wait(0.2f);
        Assert.False(rig.Home.FurnitureAnniu.ActiveSelf);
    }

    [Fact]
    public void Against_the_server_the_home_start_badge_counts_the_mails_and_a_claim_grants_once_and_lowers_it()
    {
        using var rig = new HomeRig(server: true, seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        var server = rig.Server!;
        server.RunUntil(rig.Host, () => home.MailTiShi!.ActiveSelf);
        int mails = DataLoader.userMail.Count;
        Assert.Equal(SaveFormat.Num(mails), TextOf(home.MailTiShi!.Transform, "Text"));
        // The count for the badge was fetched at the home's start without leaving a panel request
        // behind.
        Assert.Equal(0, home.showmailtype);
        Unlocked(rig);
        rig.Tap("CanvasUI/DailyIcons/mailIcon", 0);
        server.RunUntil(rig.Host, () => home.SystemMailPanel!.ActiveSelf);
        var content = home.SystemMailContent!.Transform.Find("Content")!;
        Assert.Equal(mails, content.ChildCount);
        // Height is 170 for a mail less 10, so three mails give 500 and the last row has no gap
        // below it.
        Assert.Equal(new Vector2(921, 170 * mails - 10), content.GameObject.RectTransform!.SizeDelta);
        var mail = DataLoader.userMail.First(m => m.param == "1001_100,1011_30");
        // The end date as the game's lists write it, whatever the machine's culture.
        Assert.Equal($"{mail.endTime.Year}/{mail.endTime.Month}/{mail.endTime.Day}{MainSceneCtrl.Preset(19)}", TextOf(content.Find(SaveFormat.Num(mail.id))!, "Info/date"));
        Press(content.Find(SaveFormat.Num(mail.id))!, "Button");
        var detail = home.mailcontent!.Transform;
        var cells = detail.Find("Prop/PropMask/content")!;
        Assert.Equal(2, cells.ChildCount);
        // The attachment 1001_100 shows its amount, while 1011_30 is a timed item: it shows x1
        // with the timer mark, and the 30 is not a count.
        Assert.Equal(("x100", "x1", true), (TextOf(cells.GetChild(0), "Num/Count"), TextOf(cells.GetChild(1), "Num/Count"), On(cells.GetChild(1), "Timer")));
        Assert.Equal(266, cells.GameObject.RectTransform!.SizeDelta.X, 3);
        Assert.Equal(MainSceneCtrl.Preset(20), TextOf(detail, "Button/Get/Text"));
        // Both counts are taken before the claim; afterwards the gold must be up by 100 and the
        // timed Magic list longer by one.
        int gold = rig.Player.soap, timed = rig.Player.timeLimitedPropsList.Magic.Count;
        Press(detail, "Button/Get");
        server.RunUntil(rig.Host, () => home.getProp!.ActiveSelf);
        // The badge is lowered and the mail panel closed by the time the reward popup shows, while
        // gold and item are checked after it closes.
        Assert.Equal(SaveFormat.Num(mails - 1), TextOf(home.MailTiShi.Transform, "Text"));
        Assert.False(home.SystemMailPanel!.ActiveSelf);
        home.CloseGetProp();
        rig.Wait(1.2f);
        Assert.Equal(gold + 100, rig.Player.soap);
        Assert.Equal(timed + 1, rig.Player.timeLimitedPropsList.Magic.Count);
    }

    [Theory]
    // type, param → the claim button shown, its caption row
    [InlineData(2, "1001_50", false, 0)]
    [InlineData(1, "", true, 21)]
    [InlineData(1, "1018_90,", true, 20)]
    public void A_mails_detail_offers_its_claim_or_delete_by_type_and_attachments(int type, string param, bool get, int caption)
    {
        using var rig = new HomeRig();
        var home = rig.Home;
        // A trailing comma in the attachment text must not add an empty item.
        home.OpenMailContent(new UserMail { id = 7, title = "T", content = "C", param = param, type = type }, null);
        var detail = home.mailcontent!.Transform;
        Assert.Equal(get, On(detail, "Button/Get"));
        Assert.Equal(param.Length > 0, On(detail, "Prop"));
        if (get) Assert.Equal(MainSceneCtrl.Preset(caption), TextOf(detail, "Button/Get/Text"));
        // For 1018 the number is minutes shown as hours: 90 / 60 gives 1.5.
        if (param.StartsWith("1018")) Assert.Equal("1.5小时", TextOf(detail.Find("Prop/PropMask/content")!.GetChild(0), "Num/Count"));
    }

    [Theory]
    // today's day of the three, claimed days → tile states
    [InlineData(0, "", "wait wait wait")]
    [InlineData(3, "1", "done expire doing")]
    [InlineData(2, "", "expire doing wait")]
    public void The_three_day_tiles_follow_todays_day(int signDay, string claimed, string states)
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        DataBaseLoad.Hub._threeDaysActivity = new ThreeDaysActivity
        {
            signDay = signDay,
            infoList = [new ThreeDaysInfo { reWard = "1001_100,1002_1", isGet = claimed == "1" ? 1 : 0 }, new ThreeDaysInfo { reWard = "1001_200" }, new ThreeDaysInfo { reWard = "1018_60" }],
        };
        try
        {
            Unlocked(rig);
            rig.Home.OpenThreeDaysPanel();
            var tiles = rig.Home.threeDaysProps!.Transform;
            // Single demands exactly one active state node in a tile.
            Assert.Equal(states, string.Join(" ", tiles.Children.Select(t => new[] { "done", "expire", "doing", "wait" }.Single(s => On(t, "Button/" + s)))));
            // 1018_60 is 60 minutes, shown as one hour with the Infinite mark.
            Assert.Equal(("x100", "x1", "1小时", true), (TextOf(tiles.GetChild(0), "props/0/Num/Count"), TextOf(tiles.GetChild(0), "props/1/Num/Count"),
                TextOf(tiles.GetChild(2), "props/0/Num/Count"), On(tiles.GetChild(2), "props/0/Infinite")));
        }
        finally { DataBaseLoad.Hub._threeDaysActivity = null; }
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_three_day_gift_shows_from_level_three_and_is_paid_once(int level, bool icon)
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = level);
        var home = rig.Home;
        DataBaseLoad.Hub._threeDaysActivity = new ThreeDaysActivity
        {
            signDay = 1, infoList = [new ThreeDaysInfo { reWard = "1001_100" }, new ThreeDaysInfo { reWard = "1001_200" }, new ThreeDaysInfo { reWard = "1001_300" }],
        };
        try
        {
            ((IHomeScreen)home).isShowThreeDayIcon = true;
            home.ShowThreeDayIcon();
            Assert.Equal(icon, home.threeDaysBtn!.ActiveSelf);
            int gold = rig.Player.soap;
            // Called directly, so the gift is paid at level 2 as well, where the icon is hidden;
            // the level decides the icon only. With signDay 1 it is the first entry, 100 gold.
            home.GetThreeDaysReWard();
            home.CloseGetProp();
            rig.Wait(1.2f);
            // The claimed key is 1 and the icon is gone, which is what stops a second offer.
            Assert.Equal((gold + 100, 1, false), (rig.Player.soap, Prefs.GetInt(Protocal.ThreeDaysClaimedKey, 0), home.threeDaysBtn.ActiveSelf));
            home.ThreeDaysTiShi();
            Assert.Equal("请到指定日期领取呦", TextOf(home.FurnitureAnniu!.Transform, "MengxinDuihuan"));
        }
        finally { DataBaseLoad.Hub._threeDaysActivity = null; }
    }

    [Fact]
    public void The_month_card_icon_shows_after_a_day_and_its_gift_is_paid_once_by_the_home_table()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        // The last claim is at 23:59 yesterday, so the date has changed though fewer than 24 hours
        // may have passed.
        DataLoader._monthcardinfo = new MonthCardObj(true, Clock.Now.Date.AddMinutes(-1), Clock.Now.AddDays(20), default);
        try
        {
            home.ShowVIPIcon();
            Assert.True(home.VIPIcon!.ActiveSelf);
            int gold = rig.Player.soap;
            home.SendMonthCardDailyTaskReword("1001_300");
            Assert.True(home.getProp!.ActiveSelf);
            home.CloseGetProp();
            rig.Wait(1.2f);
            // After payment the claim date is today at midnight, which takes the icon away until
            // the date changes.
            Assert.Equal((gold + 300, false, Clock.Now.Date), (rig.Player.soap, home.VIPIcon.ActiveSelf, DataLoader._monthcardinfo.LastLoginTime));
        }
        finally { DataLoader._monthcardinfo = null; }
    }

    [Fact]
    public void Only_the_doubling_ad_pays_the_waiting_day_box_again_and_only_once()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        var row = new RewardConfig { id = 1, Reward = [70] };
        home.dayHuoYueReWardForAD = row;
        int gold = rig.Player.soap;
        // An ad started for another payer must leave the waiting row where it is.
        Protocal.State.AdStarted = new StartedAd(AdPayer.Report);
        AdRoute.Watched(false);
        Assert.Same(row, home.dayHuoYueReWardForAD);
        Protocal.State.AdStarted = new StartedAd(AdPayer.DailyDouble);
        AdRoute.Watched(false);
        // The first report pays the 70 and clears the row, so the second finds nothing left to
        // pay.
        AdRoute.Watched(false);
        Assert.Null(home.dayHuoYueReWardForAD);
        home.CloseGetProp();
        rig.Wait(1.2f);
        Assert.Equal(gold + 70, rig.Player.soap);
    }
}
