/*
 * Covers the points event from both ends. PointsMallTests sends each request to the development
 * server to compare the fields that arrive, and hands made-up replies to Protocal.OnActivityJifen
 * to compare the event record and the calls on a recording store. PointsMallServerTests plays one
 * long run of requests against the server and checks the error code of each and the final balance.
 * Both work on the static hub, Prefs and Protocal.State, so they share the "game" collection and
 * set the event id and token before sending.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using static Tavimo.Tests.net.EventReplies;

namespace Tavimo.Tests.net;

/// <summary>The points event's requests, its replies on recording stores, and the development server's rules.</summary>
[Collection("game")]
public class PointsMallTests
{
    /// <summary>
    /// The expected texts in Requests spell this number out, so the two have to change together.
    /// </summary>
    private const int Event = 109;

    /// <summary>A home store and a map store that record their calls.</summary>
    private sealed class Stores : IHomeCashOutScreen
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Starts true so that a test can see a handler clear it.
        /// </summary>
        public bool needOpenXianJinStore { get; set; } = true;
        public int finishTiXianDaoJiShi { get; set; }
        public GameObject? xianJinStore => null;
        public void ShowJiFenIcon() => Calls.Add("ShowJiFenIcon");
        public void CheckXianJinStorePoint() => Calls.Add("CheckXianJinStorePoint");
        public void ShowXianJinStore() => Calls.Add("ShowXianJinStore");
        public void OpenXianJinFinishPanel(int kind, int amount) => Calls.Add($"OpenXianJinFinishPanel {kind} {amount}");
        public void ShowXianJinRenWu() => Calls.Add("ShowXianJinRenWu");
    }

    /// <summary>
    /// The first column is a label that Send switches on; the second is the command, then what
    /// arrives, with T for the token and S for the time stamp. Signed requests list bare values in
    /// order, the others key=value pairs. A withdrawal's amount is appended to "wd0", so 30 gives
    /// wd030 and 100 gives wd0100, and a level report appends the level to "tg0".
    /// </summary>
    public static TheoryData<string, string> Requests => new()
    {
        { "ActivityJifen d4", "activity_points_mall signed: T 109 d4 S" },
        { "ActivityJifenJilu", "activity_points_mall signed: T 109 wdl S 1 10" },
        { "ActivityJifenTixian 30", "activity_points_mall signed: T 109 wd030 S oid-7" },
        { "ActivityJifenTixian 100", "activity_points_mall signed: T 109 wd0100 S oid-7" },
        { "ActivityJifenTongGuan", "activity_points_mall signed: T 109 tg015 S" },
        { "GetLinkCode", "linkToH5 token=T activityid=109" },
        { "GetActivityJifenInfo", "load Token=T datatype=10 activityid=109" },
        { "Sendjifensavead", "jifensavead token=T" },
        { "Sendjifensavepasslevel", "jifensavepasslevel token=T" },
        { "Sendjifensaveweixin", "jifensaveweixin token=T" },
        { "Sendjifensaveprop", "jifensaveprop token=T" },
        { "Sendjifensavenicheng", "jifensavenicheng token=T" },
        { "Sendjifensavetouxiang", "jifensavetouxiang token=T" },
    };

    /// <summary>
    /// The labels must match the first column of Requests exactly; an unknown one throws, so a
    /// mistyped row fails at once instead of waiting for a request that never comes.
    /// </summary>
    private static void Send(string request)
    {
        switch (request)
        {
            case "ActivityJifen d4": Protocal.ActivityJifen(Event, "d4"); break;
            case "ActivityJifenJilu": Protocal.ActivityJifenJilu(Event); break;
            case "ActivityJifenTixian 30": Protocal.ActivityJifenTixian(Event, 30); break;
            case "ActivityJifenTixian 100": Protocal.ActivityJifenTixian(Event, 100); break;
            // The level is not an argument: the request takes it from the player, so it is set to
            // 15 first to give tg015.
            case "ActivityJifenTongGuan": DataLoader.player!.Unlocklevel = 15; Protocal.ActivityJifenTongGuan(Event); break;
            case "GetLinkCode": Protocal.GetLinkCode(); break;
            case "GetActivityJifenInfo": Protocal.GetActivityJifenInfo(Event); break;
            case "Sendjifensavead": Protocal.Sendjifensavead(); break;
            case "Sendjifensavepasslevel": Protocal.Sendjifensavepasslevel(); break;
            case "Sendjifensaveweixin": Protocal.Sendjifensaveweixin(); break;
            case "Sendjifensaveprop": Protocal.Sendjifensaveprop(); break;
            case "Sendjifensavenicheng": Protocal.Sendjifensavenicheng(); break;
            case "Sendjifensavetouxiang": Protocal.Sendjifensavetouxiang(); break;
            default: throw new ArgumentException(request);
        }
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_request_sends_its_fields_in_order(string request, string expected)
    {
        using var w = new ProfileWorld();
        var token = w.Server.IssueToken("points");
        w.Save.SecretStore.Set(Protocal.TokenKey, token);
        (Protocal.State.Jifenactivityid, DataBaseLoad.Hub.WeiXinOpenId) = (Event, "oid-7");
        // The first word of the expected text doubles as the command to wait for in the server's
        // log.
        string command = expected.Split(' ')[0];
        try
        {
            Send(request);
            w.Server.RunUntil(w.Host, () => w.At(command).Count > 0);
            var e = Assert.Single(w.At(command));
            // The stamp is taken again after sending and compared as text, so this holds only
            // while the clock gives the same stamp as at the moment of sending.
            var stamp = Protocal.TimeStamp();
            string Mark(string v) => v == token ? "T" : v == stamp ? "S" : v;
            // Signed is null for a plain request, and then the named fields are listed instead.
            // Mark swaps the token and stamp, which differ between runs, for fixed letters.
            var seen = e.Signed is { } signed ? "signed: " + string.Join(" ", signed.Select(Mark)) : string.Join(" ", e.Fields.Select(f => f.Key + "=" + Mark(f.Value)));
            Assert.Equal(expected, command + " " + seen);
            // The token is a credential, so it must not show up in what the server prints.
            Assert.DoesNotContain(token, w.Server.ConsoleText);
        }
        finally
        {
            // The id is static, so it is emptied even when an assertion fails; otherwise later
            // tests would send "oid-7".
            DataBaseLoad.Hub.WeiXinOpenId = "";
        }
    }

    /// <summary>
    /// In "800 000 110 000 0/0/0" the score is 800 and task 3 is done and collected but not
    /// doubled. A reply changes only what its datatype covers: d2 ignores the d1 it carries, and
    /// wd9 and x leave the score at 0 despite their 5. A reward without a count, as in r4, opens
    /// the panel with 0.
    /// </summary>
    public static TheoryData<string, (string, object?)[], string, string> Replies => new()
    {
        // datatype, more fields, calls on the home store, the record after ("score state/get/double of tasks 1, 3, 5; sign days/state/double")
        { "0", [("is_new", 1L), ("reward", "1009_300"), ("score", 300L), ("sign_days", 2L)], "ShowJiFenIcon", "300 000 000 000 2/0/0" },
        { "0", [("is_new", 0L), ("d5", 1L)], "ShowJiFenIcon", "0 000 000 100 0/0/0" },
        { "s", [("sign_first", 1L), ("reward", "1001_150"), ("sign_days", 2L), ("score", 150L)],
            "CheckXianJinStorePoint ShowXianJinStore|OpenXianJinFinishPanel 1 150", "150 000 000 000 2/1/0" },
        { "s", [("sign_first", 0L), ("sign_days", 2L)], "CheckXianJinStorePoint ShowXianJinStore", "0 000 000 000 2/0/0" },
        { "s1", [("reward", "1001_150"), ("sign_days", 2L), ("sign_r1", 1L), ("score", 300L)], "OpenXianJinFinishPanel 2 150", "300 000 000 000 2/0/1" },
        { "d1", [("d1", 1L)], "ShowXianJinRenWu", "0 100 000 000 0/0/0" },
        { "d3", [("d3", 1L)], "ShowXianJinRenWu", "0 000 100 000 0/0/0" },
        { "d5", [("d5", 1L)], "ShowXianJinRenWu", "0 000 000 100 0/0/0" },
        { "d2", [("d2", 1L), ("d1", 1L)], "", "0 000 000 000 0/0/0" },
        { "r3", [("d3", 1L), ("r3", 1L), ("reward", "1001_800"), ("score", 800L)], "OpenXianJinFinishPanel 3 800", "800 000 110 000 0/0/0" },
        { "r31", [("d3", 1L), ("r3", 1L), ("r31", 1L), ("reward", "1001_800")], "OpenXianJinFinishPanel 4 800", "0 000 111 000 0/0/0" },
        { "r4", [("reward", "1001")], "OpenXianJinFinishPanel 3 0", "0 000 000 000 0/0/0" },
        { "wd9", [("score", 5L)], "", "0 000 000 000 0/0/0" },
        { "x", [("score", 5L)], "", "0 000 000 000 0/0/0" },
    };

    private static string Record(XianJinaActivity a)
    {
        // Tasks are numbered from 1 but the list from 0, hence n - 1.
        string Task(int n) => $"{a.missionList[n - 1].missionState}{a.missionList[n - 1].isGet}{a.missionList[n - 1].isGGGet}";
        return $"{a.allZuanNum} {Task(1)} {Task(3)} {Task(5)} {a.signInfo.days}/{a.signInfo.state}/{a.signInfo.GGstate}";
    }

    [Theory]
    [MemberData(nameof(Replies))]
    public void Each_reply_patches_the_record_and_calls_the_home_store(string datatype, (string, object?)[] more, string calls, string record)
    {
        using var w = new ProfileWorld();
        // Starts at 1 because d1 and d3 are expected to set it to 0, which could not be told from
        // the default otherwise.
        var home = new Stores { finishTiXianDaoJiShi = 1 };
        SceneScreens.InstallCashOut(home);
        DataBaseLoad.Hub._xianJinaActivity = new XianJinaActivity();
        // A far date is stored first so that the "-1" only r3 writes stands out from the rows that
        // leave the countdown alone.
        Prefs.SetString("TiXianRenWuDaoJiShi3", "2099-01-01 00:00:00");
        Prefs.SetInt("HongBao", 0);
        Protocal.State.Is_jifen = false;
        // Each reply carries hongbao, which shows that only datatype 0 stores it.
        Protocal.OnActivityJifen(Reply(0, [("datatype", datatype), ("hongbao", "0.8"), .. more]));
        // The calls are split into those that start with Open and the rest, joined by a bar that
        // Trim removes when one side is empty. Order is therefore checked within each group, but
        // not between the two.
        Assert.Equal(calls, string.Join("|", string.Join(" ", home.Calls.Where(c => !c.StartsWith("Open"))), string.Join(" ", home.Calls.Where(c => c.StartsWith("Open")))).Trim('|'));
        Assert.Equal(record, Record(DataBaseLoad.Hub._xianJinaActivity!));
        Assert.Equal(datatype == "0", Protocal.State.Is_jifen);
        // The pair is compared with boxed values, so 1L matches only a long; an int 1 in the table
        // would not count as new.
        bool fresh = datatype == "0" && more.Contains(("is_new", 1L));
        Assert.Equal((fresh ? 1 : 0, fresh ? 300 : 0), (Prefs.GetInt("HongBao"), Prefs.GetInt("HongBaoreward")));
        Assert.Equal(datatype == "0" ? "0.8" : "", Prefs.GetString("HongBaoZheKou"));
        Assert.Equal(datatype == "r3" ? "-1" : "2099-01-01 00:00:00", Prefs.GetString("TiXianRenWuDaoJiShi3"));
        Assert.Equal(datatype is "d1" or "d3" ? 0 : 1, home.finishTiXianDaoJiShi);
        Assert.True(home.needOpenXianJinStore);
    }

    [Fact]
    public void Errors_clear_the_pending_opening_replies_before_the_record_change_nothing_and_the_map_opens_its_own_store()
    {
        using var w = new ProfileWorld();
        var home = new Stores();
        SceneScreens.InstallCashOut(home);
        DataBaseLoad.Hub._xianJinaActivity = null;
        // With no record yet the reply is dropped: no store call is made and the pending opening
        // stays set.
        Protocal.OnActivityJifen(Reply(0, ("datatype", "s"), ("score", 5L)));
        Assert.Empty(home.Calls);
        Assert.True(home.needOpenXianJinStore);
        DataBaseLoad.Hub._xianJinaActivity = new XianJinaActivity();
        Protocal.OnActivityJifen(Reply(3, ("datatype", "s")));
        Assert.False(home.needOpenXianJinStore);
        home.needOpenXianJinStore = true;
        // Error 6 must end the login as well as the pending opening, so both are set again before
        // it is sent.
        DataBaseLoad.Hub.Islogin = true;
        Protocal.OnActivityJifen(Reply(6, ("datatype", "s")));
        Assert.False(home.needOpenXianJinStore || DataBaseLoad.Hub.Islogin);
        Assert.Empty(home.Calls);

        var map = new Stores();
        // Without a home store the same replies reach the map store. It is not asked for
        // CheckXianJinStorePoint, which the home store gets before it opens.
        SceneScreens.InstallCashOut(null, map);
        Protocal.OnActivityJifen(Reply(0, ("datatype", "s"), ("sign_first", 1L), ("reward", "1001_100")));
        Protocal.OnActivityJifen(Reply(0, ("datatype", "r21"), ("reward", "1001_300")));
        Assert.Equal(["ShowXianJinStore", "OpenXianJinFinishPanel 1 100", "OpenXianJinFinishPanel 4 300"], map.Calls);
        DataBaseLoad.Hub._xianJinaActivity = null;
    }

    [Fact]
    public void The_event_data_fills_nine_tasks_and_bad_counts_read_zero()
    {
        using var w = new ProfileWorld();
        using var log = new LogCapture();
        // sign1 and sign7 fill the first and last of seven days and job4 the fourth task, while
        // hongbao goes to guangGaoPoint. The "1001" of job9 has no count, so it reads 0 and is
        // logged, and job10 lies past the nine tasks and leaves no trace.
        Protocal.OnGetActivityJifenInfo(Reply(0, ("Data", Rows(
            [("name", "sign1"), ("prop_data", "1001_100")], [("name", "sign7"), ("prop_data", "1001_600")],
            [("name", "job4"), ("prop_data", "1001_300")], [("name", "job9"), ("prop_data", "1001")],
            [("name", "hongbao"), ("prop_data", "1001_200")], [("name", "job10"), ("prop_data", "1001_7")]))));
        var a = DataBaseLoad.Hub._xianJinaActivity!;
        Assert.Equal([100, 0, 0, 0, 0, 0, 600], a.signInfo.SignJiangLi);
        Assert.Equal([0, 0, 0, 300, 0, 0, 0, 0, 0], a.missionList.Select(m => m.jiangli));
        Assert.Equal(200, a.guangGaoPoint);
        Assert.Contains(log.Lines, l => l.Contains("\"1001\" has no count"));
        // The record built from the event data has to accept later replies: d7 marks the seventh
        // task, at index 6.
        Protocal.OnActivityJifen(Reply(0, ("datatype", "d7"), ("d7", 1L)));
        Assert.Equal(1, a.missionList[6].missionState);
        DataBaseLoad.Hub._xianJinaActivity = null;
    }

    [Fact]
    public void A_withdrawal_goes_out_only_for_an_offered_amount_and_one_at_a_time()
    {
        using var w = new ProfileWorld();
        using var log = new LogCapture();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("points"));
        Protocal.State.Jifenactivityid = Event;
        // 50 is turned down before anything is sent. The first 100 goes out, and the second is
        // held back because the first still waits for its reply, so one request reaches the
        // server.
        Protocal.ActivityJifenTixian(Event, 50);
        Protocal.ActivityJifenTixian(Event, 100);
        Protocal.ActivityJifenTixian(Event, 100);
        // The reply has to release the claim, or no later withdrawal could be sent.
        w.Server.RunUntil(w.Host, () => !Protocal.State.ClaimInFlight(Protocal.TixianClaim));
        Assert.Single(w.At("activity_points_mall"));
        Assert.Contains(log.Lines, l => l.Contains("50 is no amount the store offers"));
        Assert.Contains(log.Lines, l => l.Contains("a claim is still waiting for its reply"));
        Assert.False(Protocal.State.ClaimInFlight(Protocal.TixianClaim));
    }
}

/// <summary>The development server's points event: what it pays, once, and what it refuses.</summary>
[Collection("game")]
public class PointsMallServerTests
{
    [Fact]
    public void Each_grant_is_paid_once_only_after_its_goal_and_withdrawals_only_to_the_linked_account_within_the_balance()
    {
        using var w = new ProfileWorld();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("points-rules"));
        Protocal.State.Jifenactivityid = 109;
        // The server finds the player by the stored token, so the token must be issued and stored
        // before this lookup.
        var player = w.Server.Store.PlayerOf(Protocal.StoredToken())!.Value;
        var sent = new List<string>();
        // Sends one request and returns the error code the server logged for it; "0" is accepted
        // and "1" refused. Withdrawals and level reports go through their own methods, which build
        // the full datatype, so "wd0100" is cut after three characters to get 100.
        string Send(string datatype)
        {
            // A second apart: the same signed body twice would be a replay.
            w.Save.Clock.Advance(TimeSpan.FromSeconds(1));
            // Both clocks move by the same second, so the client's stamp and the server's time
            // stay in step.
            w.Server.Now = w.Server.Now.AddSeconds(1);
            int before = w.At("activity_points_mall").Count;
            if (datatype.StartsWith("wd0", StringComparison.Ordinal)) Protocal.ActivityJifenTixian(109, int.Parse(datatype[3..], System.Globalization.CultureInfo.InvariantCulture));
            else if (datatype == "tg0") Protocal.ActivityJifenTongGuan(109);
            else Protocal.ActivityJifen(109, datatype);
            w.Server.RunUntil(w.Host, () => w.At("activity_points_mall").Count > before);
            // A logged request does not mean its reply has been handled, so the run goes on until
            // quiet before the error and the balance are read.
            w.Server.RunUntilQuiet(w.Host);
            return w.At("activity_points_mall")[^1].Error;
        }
        Protocal.GetActivityJifenInfo(109);
        // Nothing but the event data was asked for, so this points request follows from its reply.
        // It brings the opening 2800 points checked below.
        w.Server.RunUntil(w.Host, () => w.At("activity_points_mall").Count > 0);
        w.Server.RunUntilQuiet(w.Host);
        var a = DataBaseLoad.Hub._xianJinaActivity!;
        Assert.Equal((2800, 1, 2800), (a.allZuanNum, a.isNew, Prefs.GetInt("HongBaoreward")));
        DataLoader.player!.Unlocklevel = 15;
        // The level report pays only for a level a save opened next.
        for (int level = 14; level <= 15; level++)
            w.Server.Store.SaveCopy(player, new DevServer::Tavimo.DevServer.SaveCopy { ["Info"] = $"500,{level},500" }, level, "save " + level, w.Server.Now);
        // r1 and d1 come before task 1's goal and s1 before the sign-in, so they are refused. A
        // second s is answered with 0 again but must not pay twice, and a second s1 is refused.
        string[] steps = ["r1", "s1", "s", "s", "s1", "s1", "d1"];
        Assert.Equal(["1", "1", "0", "0", "0", "1", "1"], steps.Select(Send));
        // Task 1's goal is its 20-minute countdown, started in the store at the earliest.
        w.Save.Clock.Advance(TimeSpan.FromMinutes(20));
        w.Server.Now = w.Server.Now.AddMinutes(20);
        // After the countdown d1 is accepted. r11 is refused until r1 has been paid, then r1, r11
        // and tg0 each pay once, and the withdrawal is refused because no account is linked yet.
        steps = ["d1", "r11", "r1", "r1", "r11", "r11", "tg0", "tg0", "wd030"];
        Assert.Equal(["0", "1", "0", "1", "0", "1", "0", "1", "1"], steps.Select(Send));
        // The opening sum and five paid steps make 4300; the repeated s adds nothing.
        Assert.Equal(2800 + 100 + 100 + 500 + 500 + 300, a.allZuanNum);
        w.Server.Store.SetOpenId(player, "oid-linked");
        // An open id other than the linked one is refused even though the balance would cover the
        // amount.
        DataBaseLoad.Hub.WeiXinOpenId = "oid-other";
        Assert.Equal("1", Send("wd030"));
        DataBaseLoad.Hub.WeiXinOpenId = "oid-linked";
        // The first wd030 takes 3000 points and leaves 1300, too few for another, so it and the
        // larger amount are refused.
        Assert.Equal(["0", "1", "1"], new[] { "wd030", "wd030", "wd0100" }.Select(Send));
        Assert.Equal(4300 - 3000, a.allZuanNum);
        DataBaseLoad.Hub.WeiXinOpenId = "";
        DataBaseLoad.Hub._xianJinaActivity = null;
    }
}
