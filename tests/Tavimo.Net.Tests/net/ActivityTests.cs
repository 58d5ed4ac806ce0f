/*
 * Checks what the client does with the server's activity replies: which events it lists, which
 * fetches it sends and which map screens it opens. Some tests feed hand-built dictionaries
 * straight to the Protocal handlers, others run a ProfileWorld and compare the requests in the
 * server's journal. Results land in shared static state (DataBaseLoad.Hub, DataLoader,
 * Protocal.State), so each test creates its world first and sets the fields it depends on before
 * calling a handler. Map calls are read from a RecordingScreens, which has to be installed before
 * the handler runs.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>The activity list, the dispatcher and the fourteen-day sign-in, with the requests they send as the development server saw them.</summary>
[Collection("game")]
public class ActivityTests
{
    /// <summary>
    /// Requests left out of every comparison, so that a test which logs in and one which does not
    /// can both list just the activity requests. The match is on the whole described text:
    /// "/game/load 10 activityid=5" is kept although "/game/load 11" is dropped.
    /// </summary>
    private static readonly string[] Setup = ["/game/v2login", "/game/load 8", "/game/load 11", "/game/load 16", "/game/getInfiniteTimeByWord"];

    /// <summary>"command datatype [id field]" of each request, sorted, once <paramref name="count"/> have arrived and every request has ended.</summary>
    private static List<string> Sent(ProfileWorld w, int count)
    {
        // Sorting by ordinal makes the result independent of arrival order, so expected lists have
        // to be written in ordinal order too.
        List<string> Now() => w.Server.Journal.Entries.Where(e => e.Path.StartsWith("/game/")).Select(Describe).Where(d => !Setup.Contains(d)).Order(StringComparer.Ordinal).ToList();
        // The count is only the point where this wait ends. The quiet run after it lets later
        // requests arrive, so one too many still shows up in the list. With a count of 0 the wait
        // ends at once and the quiet run alone would reveal a stray request.
        w.Server.RunUntil(w.Host, () => Now().Count >= count);
        w.Server.RunUntilQuiet(w.Host);
        return Now();
    }

    private static string Describe(DevServer::Tavimo.DevServer.JournalEntry e)
    {
        // The key is spelled both ways in the requests, and the output keeps the spelling, so
        // expected texts must match it. When no field fits, the default pair has a null Key and no
        // id is printed.
        var id = e.Fields.FirstOrDefault(f => f.Key is "activityid" or "ActivityId");
        // A datatype of "-" is printed as nothing. That leaves two spaces before an id or one at
        // the end, which Replace and TrimEnd remove: "/game/x  id=5" becomes "/game/x id=5".
        return $"{e.Path} {(e.Datatype == "-" ? "" : e.Datatype)}{(id.Key != null ? $" {id.Key}={id.Value}" : "")}".Replace("  ", " ").TrimEnd();
    }

    /// <summary>
    /// An event has two windows: start_time and end_time decide whether it is listed, the effective
    /// pair whether it has begun. Unless given, the effective pair copies the first.
    /// </summary>
    private static Dictionary<string, object?> Event(int type, int id, string start = "2024-01-01 00:00:00", string end = "2024-01-02 00:00:00",
        string? effectiveStart = null, string? effectiveEnd = null) => new()
    {
        ["activty_type"] = (long)type, ["id"] = (long)id, ["titile"] = "活动" + id, ["content"] = "", ["description"] = "", ["skinid"] = 2L,
        ["start_time"] = start, ["end_time"] = end, ["effective_start_time"] = effectiveStart ?? start, ["effective_end_time"] = effectiveEnd ?? end,
    };

    private static Dictionary<string, object?> List(string date, params object?[] events) =>
        new() { ["Error"] = 0L, ["Date"] = date, ["Data"] = events.ToList() };

    [Fact]
    public void The_fixture_list_puts_sign_in_events_first_holds_the_cards_apart_and_starts_the_fetches_of_its_types()
    {
        using var w = new ProfileWorld();
        w.Login();
        w.Server.RunUntil(w.Host, () => Protocal.State.is_ActivityInfoGet);
        var hub = DataBaseLoad.Hub;

        // The two sign-in events, 120 and 110, come first, and 103, the one that has not begun,
        // comes last. Cards 113 and 114 are missing here because the hub keeps them in fields of
        // their own.
        Assert.Equal([120, 110, 101, 102, 104, 105, 106, 107, 109, 111, 116, 118, 119, 122, 123, 125, 126, 12, 15, 18, 103], hub.ActivityList.Select(a => a.id));
        Assert.Equal((114, 113, true, true), (hub.ActMonthCard!.id, hub.ActWeekCard!.id, DataLoader.isMonthCard, DataLoader.isWeekCard));
        Assert.False(hub.ActivityList.Single(a => a.id == 103).is_begin);
        Assert.True(hub.ActivityList.Where(a => a.id != 103).All(a => a.is_begin));
        Assert.Equal(w.Server.Now.ToLocalTime().DateTime, Protocal.State.dt);
        Assert.Equal(1, hub._baninfo!.is_QQqun);
        Assert.Equal((126, 5), (hub._act_room!.acticityId, hub._act_room.roomId));
        Assert.Equal("闯关挑战", Prefs.GetString("ChuangGuanaName", ""));
        Assert.Equal([
            "/game/activityRunner 5 activityid=119", "/game/activity_points_mall 0", "/game/activityroom 1", "/game/activitysaiji 1 activityid=125", "/game/chuangguan 1 activityid=122",
            "/game/load 10 activityid=109", "/game/load 10 activityid=119", "/game/load 10 activityid=123", "/game/load 10 activityid=125",
            "/game/threedays 1"], Sent(w, 9));
        // The order of the signed values matters and differs by request: activityroom signs the
        // activity, the room and then 1, while threedays signs 1 before its activity. The first
        // two values are skipped.
        var room = w.At("activityroom").Single().Signed!;
        Assert.Equal(["126", "5", "1"], room.Skip(2));
        Assert.Equal(["1", "123"], w.At("threedays").Single().Signed!.Skip(2));
    }

    [Fact]
    public void Both_windows_include_their_ends_and_an_expired_challenge_or_points_event_is_still_fetched()
    {
        using var w = new ProfileWorld();
        const string day = "2024-01-01 00:00:00", next = "2024-01-02 00:00:00";
        // The reply's Date serves as the current time. Event 1 starts and event 2 ends exactly
        // then, which tests both inclusive ends, while event 2's effective window closed one
        // second earlier. Events 3 and 4 ended months before.
        Protocal.OnActivity(List(day,
            Event(1, 1, day, next), Event(2, 2, "2023-12-01 00:00:00", day, effectiveEnd: "2023-12-31 23:59:59"),
            Event(22, 3, "2023-01-01 00:00:00", "2023-02-01 00:00:00"), Event(9, 4, "2023-01-01 00:00:00", "2023-02-01 00:00:00"),
            Event(10, 5, day, next), Event(10, 6, day, next)));

        var list = DataBaseLoad.Hub.ActivityList;
        // Events of type 10 go to the front, the later one first, so 5 and 6 come out as 6, 5.
        // Events 1 and 2 keep the reply's order, and the expired 3 and 4 are not listed.
        Assert.Equal([6, 5, 1, 2], list.Select(a => a.id));
        Assert.Equal([true, true, true, false], list.Select(a => a.is_begin));
        Assert.Equal((false, false), (DataLoader.isMonthCard, DataLoader.isWeekCard));
        // The end is stored as invariant-culture text, so the expected value is formatted the same
        // way and does not depend on the machine's locale.
        Assert.Equal(new DateTime(2023, 2, 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Prefs.GetString("ChuangGuanaEndtime", ""));
        Assert.Equal((3, 4, 2), (Protocal.State.ChuangGuanactivityid, Protocal.State.Jifenactivityid, Protocal.State.JifenType));
        Assert.Equal(["/game/chuangguan 1 activityid=3", "/game/load 10 activityid=4"], Sent(w, 2));
    }

    /// <summary>
    /// The first value names the case and is also read by the test, which expects a different login
    /// state for "6".
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>?> Refusals => new()
    {
        { "6", new() { ["Error"] = 6L } },
        { "8", new() { ["Error"] = 8L } },
        { "no reply", null },
        { "a bad Date", List("tomorrow", Event(1, 9)) },
        { "Data no list", new() { ["Error"] = 0L, ["Date"] = "2024-01-01 00:00:00", ["Data"] = "x" } },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_refused_or_unreadable_list_keeps_the_old_one_and_still_counts_as_arrived(string name, Dictionary<string, object?>? reply)
    {
        using var w = new core.SaveWorld();
        var old = new ActivityObj { id = 77 };
        DataBaseLoad.Hub.ActivityList = [old];
        DataBaseLoad.Hub.Islogin = true;
        // As the transport runs it: a date that cannot be read ends the handler.
        Protocal.Quietly(Protocal.OnActivity)(reply);
        Assert.Same(old, Assert.Single(DataBaseLoad.Hub.ActivityList));
        // The flag must be set even when the handler throws on the date, or code waiting for the
        // list, as the fixture test does, would never go on.
        Assert.True(Protocal.State.is_ActivityInfoGet);
        // Only error 6 ends the login. Error 8, a missing reply and unreadable data leave it as it
        // was.
        Assert.Equal(name != "6", DataBaseLoad.Hub.Islogin);
    }

    [Fact]
    public void An_event_with_a_date_that_cannot_be_read_is_skipped_and_the_rest_of_the_list_stays()
    {
        using var w = new core.SaveWorld();
        using var log = new LogCapture();
        var bad = Event(2, 8);
        bad["end_time"] = "soon";
        // Two kinds of bad entry sit between good ones: a map with an unreadable end_time and a
        // plain text. Event 9 after them proves that the loop goes on.
        Protocal.OnActivity(List("2024-01-01 12:00:00", Event(1, 7), bad, "not a map", Event(5, 9)));
        Assert.Equal([7, 9], DataBaseLoad.Hub.ActivityList.Select(a => a.id));
        Assert.Contains(log.Errors, l => l.Contains("event 8"));
    }

    /// <summary>
    /// Types 1, 2 and 7 send "load 10" whether running or not, but their second fetch (12, 13 or
    /// 14) only while running. Type 10 fetches while running even without tanjiemian, and type 6
    /// only with it. Type 18 opens its panel even when not running, though it then sends nothing.
    /// The rows with two empty arrays show combinations that must do nothing.
    /// </summary>
    public static TheoryData<int, bool, bool, bool, string[], string[]> Dispatches => new()
    {
        // type, running, tanjiemian, map present, requests, map calls
        { 1, true, true, true, ["/game/load 10 activityid=5", "/game/load 12 ActivityId=5"], ["JiubaOpen #5"] },
        { 1, false, false, true, ["/game/load 10 activityid=5"], [] },
        { 2, true, true, true, ["/game/load 10 activityid=5", "/game/load 13 ActivityId=5"], ["PaoPaoOpen #5"] },
        { 2, false, true, false, ["/game/load 10 activityid=5"], [] },
        { 4, true, true, true, [], ["OneBtnJoinQQ"] },
        { 4, true, true, false, [], [] },
        { 4, true, false, true, [], [] },
        { 5, true, true, true, [], ["FocusWeiXin"] },
        { 6, true, true, false, ["/game/activitytravel 1"], [] },
        { 6, true, false, true, [], [] },
        { 7, true, true, true, ["/game/load 10 activityid=5", "/game/load 14 ActivityId=5"], ["GourmetFestivalOpen #5"] },
        { 7, false, false, true, ["/game/load 10 activityid=5"], [] },
        { 9, true, true, true, [], ["JiFenShop"] },
        { 10, true, false, true, ["/game/load 17 ActivityId=5"], [] },
        { 10, false, true, true, [], [] },
        { 11, true, true, true, [], ["Jialonglatiao 5"] },
        { 16, true, true, true, [], ["ChengJiuRuKou"] },
        { 18, true, true, true, ["/game/activityWeixinInvite 0 activityid=5"], ["OpenLaXinPanel -1"] },
        { 18, false, true, true, [], ["OpenLaXinPanel -1"] },
        { 19, true, true, true, ["/game/activityRunner 5 activityid=5"], ["OpenChouJiangPanel -1"] },
        { 19, true, false, true, ["/game/activityRunner 5 activityid=5"], [] },
        { 3, true, true, true, [], [] },
        { 8, true, true, true, [], [] },
        { 12, true, true, true, [], [] },
        { 13, true, true, true, [], [] },
        { 14, true, true, true, [], [] },
        { 17, true, true, true, [], [] },
        { 0, true, true, true, [], [] },
        { 20, true, true, true, [], [] },
    };

    [Theory]
    [MemberData(nameof(Dispatches))]
    public void The_dispatcher_fetches_by_type_and_opens_the_tab_only_when_asked_and_the_map_is_there(int type, bool running, bool tanjiemian,
        bool map, string[] requests, string[] calls)
    {
        using var w = new ProfileWorld();
        var screens = new RecordingScreens();
        if (map) SceneScreens.Install(map: screens);
        var act = new ActivityObj { ActivityType = type, id = 5, is_begin = running };
        // The flags start as the opposite of the expected value, so the last check passes only if
        // the dispatcher wrote the flag itself. For types other than 1, 2 and 7 that check
        // compares running with itself.
        DataBaseLoad.Hub._barinfo.Open = DataBaseLoad.Hub._Paopaoinfo.Open = DataBaseLoad.Hub._Heartbeatinfo.Open = !running;

        Protocal.SetActivityplayerInfo(type, act, tanjiemian);

        Assert.Equal(requests, Sent(w, requests.Length));
        Assert.Equal(calls, screens.Calls);
        var open = type switch { 1 => DataBaseLoad.Hub._barinfo.Open, 2 => DataBaseLoad.Hub._Paopaoinfo.Open, 7 => DataBaseLoad.Hub._Heartbeatinfo.Open, _ => running };
        Assert.Equal(running, open);
    }

    [Fact]
    public void A_running_jigsaw_empties_the_themes_and_fetches_every_listed_jigsaw_at_once()
    {
        using var w = new ProfileWorld();
        var screens = new RecordingScreens();
        SceneScreens.Install(map: screens);
        var hub = DataBaseLoad.Hub;
        // Jigsaws 15 and 18 are not marked as begun and still belong in the request; event 2 is of
        // another type and must stay out.
        hub.ActivityList = [new() { ActivityType = 15, id = 12, is_begin = true }, new() { ActivityType = 1, id = 2 }, new() { ActivityType = 15, id = 15 },
            new() { ActivityType = 15, id = 18 }];
        hub._wuinfo = [new ActivityZhuTiWuInfo()];

        Protocal.SetActivityplayerInfo(15, hub.ActivityList[0], true);

        Assert.Empty(hub._wuinfo);
        // One request carries all the ids, joined by commas in list order.
        Assert.Equal(["/game/load 15 ActivityId=12,15,18"], Sent(w, 1));
        Assert.Equal(["PintuOpen #12"], screens.Calls);
    }

    /// <summary>
    /// "Data" is a list holding a single row. The sign-in, gift and questionnaire ends fall on
    /// three successive days, so a mix-up of the fields would show.
    /// </summary>
    private static Dictionary<string, object?> FourteenData(long sign, string last = "") => new()
    {
        ["Error"] = 0L,
        ["Data"] = new List<object?> { new Dictionary<string, object?>
        {
            ["sign"] = sign, ["lastsigntime"] = last, ["signendtime"] = "2024-01-10 00:00:00", ["giftendtime"] = "2024-01-11 00:00:00",
            ["questionendtime"] = "2024-01-12 00:00:00",
        } },
    };

    [Fact]
    public void The_fourteen_day_data_builds_its_record_once_and_asks_for_its_rewards()
    {
        using var w = new core.SaveWorld();
        DataLoader.AllActivity = new();
        // One hour before the sign-in ends, so the event still counts as open.
        Protocal.State.dt = new DateTime(2024, 1, 9, 23, 0, 0);

        Protocal.OnActivityNewData(FourteenData(8));
        // The second, equal reply must reuse the record; otherwise AllActivity would hold two
        // entries and the Single below would fail.
        Protocal.OnActivityNewData(FourteenData(8));

        var f = Protocal.State.fsignin;
        // The empty "lastsigntime" is read as 1 January 1900.
        Assert.Equal(("七日\n奖励", 8, 3, Activity.type.type02, new DateTime(1900, 1, 1)), (f.name, f.SigningDay, f.id, f.Type, f.LastSigntime));
        Assert.Same(f, Assert.Single(DataLoader.AllActivity));
        // Without "is_question" the questionnaire counts as unanswered.
        Assert.Equal((new DateTime(2024, 1, 10), new DateTime(2024, 1, 11), new DateTime(2024, 1, 12), 0),
            (DataLoader.Signendtime, DataLoader.Giftendtime, DataLoader.Questionendtime, DataLoader.isquestion));
        // Marks the reward list as asked for; OnActivityNewReward takes a reply only while this id
        // is 3.
        Assert.Equal(3, Protocal.State.activityid);
    }

    /// <summary>
    /// Each case breaks one condition alone: nine days signed on a date when the event is open,
    /// then two days signed but eight hours past its end. Eight signed days still build the record
    /// in the test above.
    /// </summary>
    [Theory]
    [InlineData(9, "2024-01-01 00:00:00")]
    [InlineData(2, "2024-01-10 08:00:00")]
    public void Nine_days_signed_or_the_sign_in_over_builds_nothing_and_a_waiting_activity_button_opens_the_centre(int sign, string today)
    {
        using var w = new core.SaveWorld();
        DataLoader.AllActivity = new();
        var screens = new RecordingScreens();
        SceneScreens.Install(map: screens);
        CameraMovement.actbtn = true;
        Protocal.State.dt = DateTime.Parse(today, System.Globalization.CultureInfo.InvariantCulture);
        // The button flag is static, so it is cleared even if the handler throws; left set, it
        // would leak into later tests.
        try { Protocal.OnActivityNewData(FourteenData(sign, "2024-01-01 09:00:00")); }
        finally { CameraMovement.actbtn = false; }
        Assert.Empty(DataLoader.AllActivity);
        Assert.Equal(-1, Protocal.State.activityid);
        Assert.Equal(["HuoDongOpen null 0"], screens.Calls);
    }

    /// <summary>
    /// Each argument becomes one day's row, numbered from 1 in "sort". A day's text lists rewards
    /// as "id_count", parted by commas.
    /// </summary>
    private static Dictionary<string, object?> Rewards(long activity, params string[] days) => new()
    {
        ["Error"] = 0L,
        ["Data"] = days.Select((d, k) => (object?)new Dictionary<string, object?> { ["activity_id"] = activity, ["sort"] = (long)k + 1, ["prop_data"] = d }).ToList(),
    };

    [Fact]
    public void The_reward_list_fills_the_days_only_while_asked_for_and_only_for_the_fourteen_day_event()
    {
        using var w = new core.SaveWorld();
        var f = Protocal.State.fsignin;
        // Nothing has been asked for yet, so the reply is dropped although its activity is the
        // right one.
        Protocal.OnActivityNewReward(Rewards(3, "1001_100"));
        Assert.Null(Protocal.State.FourteenDic);

        Protocal.State.activityid = 3;
        // A reply for another activity fills nothing but still uses up the request: the id returns
        // to -1, so it has to be set again before the next reply.
        Protocal.OnActivityNewReward(Rewards(4, "1001_100"));
        Assert.Equal((-1, null), (Protocal.State.activityid, Protocal.State.FourteenDic));

        Protocal.State.activityid = 3;
        // Day one names the same prop twice and the counts add up, 100 + 50 = 150. On day two the
        // unreadable "1002_x" is skipped and the 1 stays. An empty text gives a day without
        // rewards, not a missing day.
        Protocal.OnActivityNewReward(Rewards(3, "1001_100,1001_50", "1002_1,1002_x", ""));
        Assert.Equal(("注:即日起登陆游戏，可领取7天礼包哟 !  !", 3), (f.BeiZhu, f.days));
        var days = Protocal.State.FourteenDic!;
        Assert.Equal([150], days[0].Values);
        Assert.Equal(1, days[1]["1002"]);
        Assert.Empty(days[2]);
        Assert.Equal(-1, Protocal.State.activityid);

        // Its page lists the seven gifts its tab and note name, whatever more the server sends.
        Protocal.State.activityid = 3;
        Protocal.OnActivityNewReward(Rewards(3, Enumerable.Range(1, 14).Select(d => $"1001_{d}").ToArray()));
        // All 14 rows are kept in the dictionary array, but the days shown stop at 7. The three
        // rows above gave 3, so the 7 is an upper limit.
        Assert.Equal((7, 14), (f.days, Protocal.State.FourteenDic!.Length));
    }
}
