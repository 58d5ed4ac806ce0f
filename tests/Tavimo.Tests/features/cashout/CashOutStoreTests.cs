/*
 * Tests the points store on the home screen: the amounts in yuan, the seven-day sign strip, the
 * discount, the task countdowns, the reward count and the ad claims. A test fills an activity
 * record, places it in the static DataBaseLoad.Hub, opens the store through a HomeRig and reads
 * texts and visibility by object path. Where the client reports to the server, a GameServer
 * collects the requests and the test compares their Datatype values. The record and the Is_jifen
 * flag are static, so tests that open the store clear them in a finally block. The last class
 * measures what the open store allocates.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.home;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.cashout;

/// <summary>The home's points store: yuan, sign strip, discount, task rows with their countdowns, and the reward panel's count.</summary>
[Collection("game")]
public class CashOutStoreTests
{
    /// <summary>
    /// Ten thousand diamonds make one yuan, so one fen is 100. Thus 9999 is cut to 0.99 but rounded
    /// to 1.00. The values 2900, 5700 and 11300 are exact fen that lose one when cut through binary
    /// fractions: 0.29 * 100 comes out just under 29.
    /// </summary>
    [Theory]
    [InlineData(0, "0.00元", "0.00元")]
    [InlineData(29, "0.00元", "0.00元")]
    [InlineData(2900, "0.29元", "0.29元")]
    [InlineData(5700, "0.57元", "0.57元")]
    [InlineData(11300, "1.13元", "1.13元")]
    [InlineData(9999, "0.99元", "1.00元")]
    [InlineData(12345, "1.23元", "1.23元")]
    [InlineData(12399, "1.23元", "1.24元")]
    [InlineData(19999, "1.99元", "2.00元")]
    public void Yuan_is_cut_to_the_fen_in_the_home_and_rounded_in_the_map(int diamonds, string home, string map) =>
        Assert.Equal((home, map), (Yuan.Home(diamonds), Yuan.Map(diamonds)));

    private static XianJinaActivity Record(int days = 1, int doubled = 0)
    {
        // Each day has its own reward, 50 for day 1 up to 56 for day 7, so a shown number tells
        // which day was read. The total of 12345 reads as 1.23元.
        var a = new XianJinaActivity { allZuanNum = 12345, guangGaoPoint = 100 };
        (a.signInfo.days, a.signInfo.GGstate, a.signInfo.SignJiangLi) = (days, doubled, [50, 51, 52, 53, 54, 55, 56]);
        foreach (var m in a.missionList) m.jiangli = 1000;
        return a;
    }

    /// <summary>
    /// The record and the flag are set before the store is shown. They remain set when this
    /// returns, so the caller has to clear them.
    /// </summary>
    private static HomeRig Open(XianJinaActivity a)
    {
        var rig = new HomeRig();
        (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (true, a);
        rig.Home.ShowXianJinStore();
        return rig;
    }

    private static GameObject At(HomeRig rig, string path) => rig.Home.xianJinStore!.Transform.Find(path)!.GameObject;

    private static string Text(HomeRig rig, string path) => At(rig, path).GetComponent<Text>()!.Content;

    /// <summary>
    /// On day 3 slots 1 and 2 are ticked and slot 3 offers its double; once that is taken, slot 3
    /// is ticked as well. Day 9 is held at slot 7, and day 0 touches nothing.
    /// </summary>
    [Theory]
    // days, doubled, per slot 1..7: "t" ticked with label hidden, "D" its double shown, "B" today's block shown doubled, "-" untouched
    [InlineData(0, 0, "-------")]
    [InlineData(1, 0, "D------")]
    [InlineData(3, 0, "ttD----")]
    [InlineData(3, 1, "ttB----")]
    [InlineData(7, 0, "ttttttD")]
    [InlineData(9, 1, "ttttttB")]
    public void The_strip_ticks_the_days_before_today_and_offers_todays_double(int days, int doubled, string slots)
    {
        using var rig = Open(Record(days, doubled));
        try
        {
            Assert.Equal(days.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(rig, "Title/QianDao/Text/Text"));
            Assert.Equal(("12345", "1.23元"), (Text(rig, "Title/TiXian/Zuan/Text"), Text(rig, "Title/TiXian/Yuan/num")));
            string seen = "";
            for (int n = 1; n <= 7; n++)
            {
                string slot = $"JiangLi/{n}";
                // A tick needs both the check mark shown and the amount hidden. "B" looks the same
                // as "t" on screen; the test tells them apart by the slot being today's and the
                // double being taken.
                bool tick = At(rig, slot + "/Zuan/DuiHao").ActiveSelf && !At(rig, slot + "/Zuan/Text").ActiveSelf;
                seen += At(rig, slot + "/Doubble").ActiveSelf ? "D" : tick && n == Math.Min(days, 7) && doubled == 1 ? "B" : tick ? "t" : "-";
            }
            Assert.Equal(slots, seen);
            // The double button carries the reward of today's slot: day 3 gives "5" + 2 = 52, and
            // from day 7 on it stays 56.
            if (days >= 1 && doubled == 0) Assert.Equal(days >= 7 ? "56" : "5" + (days - 1), Text(rig, $"JiangLi/{Math.Min(days, 7)}/Doubble/Image/Text"));
        }
        finally
        {
            (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, null);
        }
    }

    /// <summary>
    /// At 0.8 the amounts 100, 50 and 1000 become 80, 40 and 800. A discount of 1, or text that is
    /// not a number, leaves them alone and the flag unset.
    /// </summary>
    [Theory]
    [InlineData("0.8", 80, 40, 800)]
    [InlineData("1", 100, 50, 1000)]
    [InlineData("abc", 100, 50, 1000)]
    public void The_discount_cuts_the_shown_amounts_once_a_visit(string zheKou, int packet, int day, int task)
    {
        using var rig = new HomeRig();
        var a = Record();
        a.signInfo.SignJiangLi[0] = 50;
        DataBaseLoad.Hub._xianJinaActivity = a;
        Prefs.SetString("HongBaoZheKou", zheKou);
        rig.Home.CheckXianJinStorePoint();
        // The second call must change nothing: the cut is written into the record itself, so
        // applying it twice would turn 80 into 64.
        rig.Home.CheckXianJinStorePoint();
        Assert.Equal((packet, day, task), (a.guangGaoPoint, a.signInfo.SignJiangLi[0], a.missionList[8].jiangli));
        Assert.Equal(zheKou == "0.8", rig.Home.useHongBaoZheKou);
        DataBaseLoad.Hub._xianJinaActivity = null;
    }

    /// <summary>
    /// The end times are judged against the rig's clock: 12:15 is still ahead, so the row counts
    /// down, while 11:40 has passed, so the row waits and its end is reported. "-1" and unreadable
    /// text both mean no countdown.
    /// </summary>
    [Theory]
    // the stored end of task 1, what its row shows, the reports scheduled in one opening
    [InlineData("-1", "go", 0)]
    [InlineData("2024-01-01 12:15:00", "time", 0)]
    [InlineData("2024-01-01 11:40:00", "waiting", 1)]
    [InlineData("tomorrow", "go", 0)]
    public void A_countdown_row_shows_its_time_or_reports_its_end_once_an_opening(string end, string shows, int reports)
    {
        using var rig = new HomeRig();
        using var server = new GameServer();
        rig.World.SecretStore.Set(Protocal.TokenKey, server.IssueToken("tasks"));
        Prefs.SetString("TiXianRenWuDaoJiShi1", end);
        (Protocal.State.Is_jifen, Protocal.State.Jifenactivityid, DataBaseLoad.Hub._xianJinaActivity) = (true, 109, Record());
        try
        {
            rig.Home.ShowXianJinStore();
            // The rows are drawn twice more in the same opening, yet the ended task must be
            // reported only once.
            rig.Home.ShowXianJinRenWu();
            rig.Home.ShowXianJinRenWu();
            var go = At(rig, "Mask/MissionGroup/1/Button/Go");
            // An enabled button reads as "go". A disabled one is "time" if its clock is visible
            // and "waiting" if not.
            string seen = !go.GetComponent<Button>()!.Interactable ? At(rig, "Mask/MissionGroup/1/Button/Go/time").ActiveSelf ? "time" : "waiting" : "go";
            Assert.Equal(shows, seen);
            Assert.Equal("20分钟", Text(rig, "Mask/MissionGroup/1/Info/wenzi/Text"));
            Assert.Equal(reports * 2, rig.Home.finishTiXianDaoJiShi);
            // The report is sent with a delay, so frames run first and the server is then given
            // time to take in what was sent.
            rig.World.Game.Frame(200);
            server.RunUntilQuiet(rig.Host);
            Assert.Equal(reports, server.At("/game/activity_points_mall").Count(e => e.Datatype == "d1"));
            rig.Home.CloseXianJinStore();
            // Closing the store resets the value to 0, so the once-only rule holds for one opening
            // and not for the whole session.
            Assert.Equal(0, rig.Home.finishTiXianDaoJiShi);
        }
        finally
        {
            (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, null);
            // Puts back "-1", so no later test finds an ended countdown in the stored settings.
            Prefs.SetString("TiXianRenWuDaoJiShi1", "-1");
        }
    }

    /// <summary>
    /// The total climbs by a tenth of the amount, in whole numbers. For 25 it starts at 12345 - 25
    /// = 12320 and shows 12322 after one frame; for 7 the tenth is 0 and 12345 is shown from the
    /// first frame.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 12320)]
    [InlineData(3, 7, 12345)]
    public void The_panel_counts_the_total_up_to_the_servers_and_shows_the_amount(int kind, int amount, int from)
    {
        using var rig = Open(Record());
        var panel = rig.Home.GetJiFenPanel!;
        try
        {
            rig.Home.OpenXianJinFinishPanel(kind, amount);
            rig.World.Game.Frame(1);
            Assert.Equal((from + amount / 10).ToString(System.Globalization.CultureInfo.InvariantCulture), Text(rig, "Title/TiXian/Zuan/Text"));
            Assert.False(At(rig, "Title/TiXian/Yuan").ActiveSelf);
            // After 57 frames in all the total has arrived but the panel is still hidden; six
            // frames later the panel and the yuan amount are both visible.
            rig.World.Game.Frame(56);
            Assert.Equal("12345", Text(rig, "Title/TiXian/Zuan/Text"));
            Assert.False(panel.ActiveSelf);
            rig.World.Game.Frame(6);
            Assert.True(panel.ActiveSelf && At(rig, "Title/TiXian/Yuan").ActiveSelf);
            Assert.Equal("12345 = 1.23元", panel.Transform.Find("TiXian/Text")!.GameObject.GetComponent<Text>()!.Content);
            Assert.Equal(amount.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.Transform.Find("Group/Prop/Num/Count")!.GameObject.GetComponent<Text>()!.Content);
            Assert.Equal((true, true, false), (panel.Transform.Find("Button/Single")!.GameObject.ActiveSelf,
                panel.Transform.Find("Button/Doubble")!.GameObject.ActiveSelf, panel.Transform.Find("Button/OK")!.GameObject.ActiveSelf));
            rig.Home.OKXianJinFinishPanel();
            Assert.False(panel.ActiveSelf);
        }
        finally
        {
            (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, null);
        }
    }

    /// <summary>
    /// The task index is carried from the ad to the claim. The single ad stores 4, and the panel's
    /// double passes -2, which keeps the stored 4 and swaps the two flags. The double claim then
    /// clears the index to -1.
    /// </summary>
    [Fact]
    public void A_single_claims_ad_then_the_panels_double_claims_the_same_task_doubled()
    {
        using var rig = new HomeRig();
        using var server = new GameServer();
        rig.World.SecretStore.Set(Protocal.TokenKey, server.IssueToken("claims"));
        (Protocal.State.Is_jifen, Protocal.State.Jifenactivityid, DataBaseLoad.Hub._xianJinaActivity) = (true, 109, Record());
        try
        {
            var home = rig.Home;
            home.SeeXianJinSingleGuangGao(4);
            Assert.Equal((4, true), (home.xianJinGuangGaoIndex, home.isSeeXianJinSingleGuangGao));
            home.GetXianJinRenWuSingle(home.xianJinGuangGaoIndex);
            home.SeeXianJinDoubleGuangGao(-2);
            Assert.Equal((4, true, false), (home.xianJinGuangGaoIndex, home.isSeeXianJinDoubleGuangGao, home.isSeeXianJinSingleGuangGao));
            home.GetXianJinRenWuDouble(home.xianJinGuangGaoIndex);
            Assert.Equal(-1, home.xianJinGuangGaoIndex);
            home.GetXianJinRenWuDouble(0);
            server.RunUntilQuiet(rig.Host);
            // Task 4 sends r4 for the single claim and r41 for the double, and index 0 sends s1.
            // The list is sorted, so the order of arrival is not tested.
            Assert.Equal(["r4", "r41", "s1"], server.At("/game/activity_points_mall").Select(e => e.Datatype).Order());
        }
        finally
        {
            (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, null);
            Protocal.State.AdStarted = null;
        }
    }
}

/// <summary>
/// Joins the same collection as the tests above because it sets the same static flag and record.
/// </summary>
[Collection("game")]
public class CashOutStoreFrameTests
{
    [Fact]
    public void The_open_store_allocates_nothing_a_frame()
    {
        using var rig = new HomeRig();
        (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (true, new XianJinaActivity());
        try
        {
            rig.Home.ShowXianJinStore();
            // First-time work is done in these 120 frames. The 600 measured ones must then
            // allocate exactly nothing on this thread, with no baseline to subtract.
            rig.World.Game.Frame(120);
            long before = GC.GetAllocatedBytesForCurrentThread();
            rig.World.Game.Frame(600);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            (Protocal.State.Is_jifen, DataBaseLoad.Hub._xianJinaActivity) = (false, null);
        }
    }
}
