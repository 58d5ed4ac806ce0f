/*
 * Checks the returning-player event from both sides. The handler tests pass hand-built replies
 * straight to Protocal and then look at the hub's event, the player and the calls that
 * RecordingScreens noted. The last test sends real "actreturn" requests and lets days pass by
 * moving Server.Now. The event and DataLoader.player are static, so a test that fills them sets
 * them back to null at its end.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>The returning-player event: its rows, its icon, the claims' grant and the server's claims.</summary>
[Collection("game")]
public class ReturnTests
{
    /// <summary>
    /// Builds one JSON object as the reply parser would give it. Numbers must be written as long,
    /// because the typed readers return their default for other types.
    /// </summary>
    private static Dictionary<string, object?> Row(params (string Key, object? Value)[] pairs) => pairs.ToDictionary(p => p.Key, p => p.Value);

    [Fact]
    public void The_event_orders_its_login_rewards_by_sort_keeps_the_tasks_in_reply_order_and_its_icon_stores_today_and_opens_the_panel()
    {
        using var w = new core.SaveWorld();
        var map = new RecordingScreens { LibaoIcon = new GameObject("LibaoIcon") };
        var icon = new GameObject("return");
        // The icon starts hidden, with a handler already attached. The reply must show it and
        // replace that handler, so "old handler" must not appear among the calls after the click.
        icon.Transform.SetParent(map.LibaoIcon.Transform, false);
        icon.SetActive(false);
        var button = icon.AddComponent<Button>();
        button.OnClick.AddListener(() => map.Calls.Add("old handler"));
        SceneScreens.Install(map: map);
        // The rewards arrive in the order 2, 3, 1 and must end as 701, 702, 703. Tasks 9 and 4
        // must keep their order, and task 9 has no is_get, which has to read as 0.
        var reply = Row(("Error", 0L),
            ("Data", new List<object?> { Row(("endtime", "2024-03-08 00:00:00"), ("signtime", "2024-03-01 10:00:00"), ("date", 7L), ("signdays", 2L)) }),
            ("Signreward", new List<object?> { Row(("sort", 2L), ("id", 702L), ("prop_data", "b")), Row(("sort", 3L), ("id", 703L), ("prop_data", "c")), Row(("sort", 1L), ("id", 701L), ("prop_data", "a")) }),
            ("Mission", new List<object?> { Row(("id", 9L), ("type", 5L), ("count", 2L)), Row(("id", 4L), ("type", 1L), ("is_get", 1L)) }));
        Protocal.OnGetActivityReturn(reply);
        var ev = DataBaseLoad.Hub._huiGuiActivity!;
        Assert.Equal([701, 702, 703], ev.returnSignList.Select(s => s.id));
        Assert.Equal([(9, 0), (4, 1)], ev.returnMissionsList.Select(m => (m.id, m.isGet)));
        Assert.Equal((7, 2, new DateTime(2024, 3, 8)), (ev.SignCount, ev.SignIndex, ev.endTime));
        Assert.True(map.tanchureturn && icon.ActiveSelf);

        button.OnClick.Invoke();
        Assert.Equal(["CheckLiBaoIconHide ", "ComeBackOpen -1"], map.Calls);
        // The click stores the date without the time, so it is compared with the start of the
        // clock's day.
        Assert.Equal(w.Clock.Now.Date, DateTime.Parse(Prefs.GetString(DataBaseLoad.RETURNHONGDIANTIME), System.Globalization.CultureInfo.InvariantCulture));
        DataBaseLoad.Hub._huiGuiActivity = null;
    }

    /// <summary>
    /// The player starts with 20 hearts and no gold. In the first row 1001 gives 10 gold, 1011 a
    /// timed item of 30 minutes, and 1099 changes none of the values checked. In the second, 1008
    /// lifts the hearts from 20 to 30. The third grants nothing.
    /// </summary>
    [Theory]
    [InlineData("1001_10,1011_30,1099_5", 10, 20, 30, "GetRewardAni 1001_10,1011_30,1099_5")]
    [InlineData("1008_10", 0, 30, 0, "GetRewardAni 1008_10")]
    [InlineData("", 0, 20, 0, "")]
    public void A_sign_claim_grants_its_reward_with_hearts_past_the_limit_and_marks_the_row_even_when_empty(string prop, int gold, int hearts,
        int timedMinutes, string ani)
    {
        using var w = new core.SaveWorld();
        DataLoader.player = new Player { energy = 20 };
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub._huiGuiActivity = new HuiGuiActivity { SignIndex = 2 };
        Protocal.OnUploadReturnSign(Row(("Error", 0L), ("Prop", prop)));
        var p = DataLoader.player;
        // SignIndex goes from 2 to 3 in each row, so an empty reward still uses up the day.
        Assert.Equal((gold, hearts, 3, w.Clock.Now), (p.soap, p.energy, DataBaseLoad.Hub._huiGuiActivity.SignIndex, DataBaseLoad.Hub._huiGuiActivity.SignTime));
        Assert.Equal(timedMinutes == 0 ? [] : [(11, w.Clock.Now.AddMinutes(timedMinutes))], p.MyTimeLimitedProps.Select(b => (b.PropType, b.EndTime)));
        Assert.Equal(ani == "" ? ["CheckedReturnDengLuState"] : [ani, "CheckedReturnDengLuState"], map.Calls);
        // The gold must also have reached the stored preferences, not just the player in memory.
        Assert.Equal(gold, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        DataBaseLoad.Hub._huiGuiActivity = null;
        DataLoader.player = null;
    }

    [Theory]
    [InlineData("801", true)]
    [InlineData("999", false)]
    public void A_task_claim_marks_its_task_and_still_pays_for_one_no_longer_listed(string id, bool listed)
    {
        using var w = new core.SaveWorld();
        DataLoader.player = new Player();
        var map = new RecordingScreens { HuiGuiLQBtn = new GameObject("row801") };
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub._huiGuiActivity = new HuiGuiActivity { returnMissionsList = [new() { id = 801 }] };
        // The reply does not say which task it pays, so the handler relies on the id remembered
        // from this request, which must come first.
        Protocal.GetActivityReturnReward(id);
        Protocal.OnGetActivityReturnReward(Row(("Error", 0L), ("Prop", "1001_150")));
        // For 999 the single listed task, 801, stays unclaimed, yet the 150 gold is still paid.
        Assert.Equal((listed ? 1 : 0, 150), (DataBaseLoad.Hub._huiGuiActivity.returnMissionsList[0].isGet, DataLoader.player.soap));
        Assert.Equal(["GetRewardAni 1001_150", "CheckedReturnRenWuState row801"], map.Calls);
        DataBaseLoad.Hub._huiGuiActivity = null;
        DataLoader.player = null;
    }

    [Fact]
    public void The_server_offers_the_event_to_a_player_back_after_a_week_gives_the_next_login_day_once_a_day_and_pays_a_task_once_its_target_is_reached()
    {
        using var w = new ProfileWorld();
        var t = w.Server.IssueToken("returning");
        // Waits for a non-null reply, so it suits only commands answered with a JSON object. The
        // token goes in front of the given fields.
        Dictionary<string, object?> Ask(params (string, string)[] fields)
        {
            Dictionary<string, object?>? reply = null;
            HttpAPI.Instance!.Post(Protocal.State.URL + "actreturn", Protocal.NewRequest([("Token", t), .. fields]), r => reply = r);
            w.Server.RunUntil(w.Host, () => reply != null);
            return reply!;
        }
        int Code(Dictionary<string, object?> r) => (int)Protocal.GetErrorCode(r);
        // A new player is not a returning one, and six days away are not enough.
        Assert.Equal([2, 2], new[] { Code(Ask(("datatype", "1"))), Code(Ask(("datatype", "2"), ("rewardid", "701"), ("day", "1"))) });
        w.Server.Now = w.Server.Now.AddDays(6);
        Assert.Equal(2, Code(Ask(("datatype", "1"))));
        w.Server.Now = w.Server.Now.AddDays(7);
        Assert.Equal(0, Code(Ask(("datatype", "1"))));
        // Order matters here: reward 702 is refused for day 1, 701 is granted, and day 2 is
        // refused because it is still the same day. The same day 2 claim succeeds once the clock
        // has moved on by a day.
        Assert.Equal([2, 0, 2], new[]
        {
            Code(Ask(("datatype", "2"), ("rewardid", "702"), ("day", "1"))), Code(Ask(("datatype", "2"), ("rewardid", "701"), ("day", "1"))),
            Code(Ask(("datatype", "2"), ("rewardid", "702"), ("day", "2"))),
        });
        w.Server.Now = w.Server.Now.AddDays(1);
        Assert.Equal("1008_5", Ask(("datatype", "2"), ("rewardid", "702"), ("day", "2"))["Prop"]);
        // Claimed before progress was reported, so the task is refused.
        Assert.Equal(2, Code(Ask(("datatype", "4"), ("missionid", "802"))));
        // The hearts task goes as far as the hearts the server saw given, up to its target.
        var player = w.Server.Store.PlayerOf(t)!.Value;
        for (int i = 0; i < 3; i++) DevServer::Tavimo.DevServer.ReportedCounts.Add(w.Server.Store, player, DevServer::Tavimo.DevServer.ReportedCounts.HeartsGiven);
        // Three gifts are counted, but a report of 3 gets 99 and a report of 2 is accepted. The
        // progress read back below is therefore 2.
        Assert.Equal([99, 0], new[] { Code(Ask(("datatype", "3"), ("missionid", "802"), ("jindu", "3"))), Code(Ask(("datatype", "3"), ("missionid", "802"), ("jindu", "2"))) });
        // The first claim pays and the second is refused, so a task pays once.
        Assert.Equal([0, 2], new[] { Code(Ask(("datatype", "4"), ("missionid", "802"))), Code(Ask(("datatype", "4"), ("missionid", "802"))) });
        var ev = Ask(("datatype", "1"));
        var tasks = (List<object?>)ev["Mission"]!;
        Assert.Equal((2L, 1L), (((Dictionary<string, object?>)tasks[1]!)["jindu"], ((Dictionary<string, object?>)tasks[1]!)["is_get"]));
        // Its week over, the event is gone.
        w.Server.Now = w.Server.Now.AddDays(6);
        // The day added before the second login reward and these six make seven since the event
        // was first offered.
        Assert.Equal(2, Code(Ask(("datatype", "1"))));
    }
}
