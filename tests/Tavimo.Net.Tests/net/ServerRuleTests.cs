/*
 * Sends hand-made requests to the development server through RawServer and judges the replies by
 * their Error code, where 0 accepts and 99 refuses a claim beyond the rules. Plain sends named
 * fields, Signed sends values by position, and Watch sends an ad report. Tests set up the server
 * through Game.Store and move Game.Now to cross minutes and days. Requests build on what earlier
 * ones left on the server, so their order within a test is part of the check; that includes those
 * inside array and tuple expressions, which C# evaluates from left to right.
 */
extern alias DevServer;
using System.Text.Json.Nodes;
using DevServer::Tavimo.DevServer;

namespace Tavimo.Tests.net;

/// <summary>
/// The development server against a peer that sends what it likes: claims sent at once are paid once, and extra
/// spins, room incomes and event progress go only as far as the server's own count and the player's copy allow.
/// </summary>
[Collection("game")]
public class ServerRuleTests
{
    /// <summary>
    /// A reply without an Error throws here and fails the test, so it cannot pass for a 0.
    /// </summary>
    private static int Code(JsonObject reply) => reply["Error"]!.GetValue<int>();

    /// <summary>A copy of the player's save that unlocked <paramref name="level"/> and counts <paramref name="achievements"/>.</summary>
    private static void SetCopy(RawServer s, int level, int achievements = 0) =>
        s.Game.Store.SetCopy(s.Player, new SaveCopy { ["Info"] = $"500,{level},500,25,2025-01-01 00:00:00,1_2,,,", ["acheivedata"] = achievements.ToString() });

    /// <summary>
    /// Each name picks an arm of the switch in the test below. The last arm takes whatever is not
    /// matched, so a new name needs an arm of its own.
    /// </summary>
    public static TheoryData<string> Claims => new() { "wheel spin", "points sign-in", "weekend gift", "ad report" };

    [Theory]
    [MemberData(nameof(Claims))]
    public async Task A_claim_sent_twenty_times_at_once_is_paid_as_often_as_the_server_allows(string claim)
    {
        using var s = new RawServer();
        // A Saturday noon: the weekend gift's day.
        s.Game.Now = new DateTimeOffset(new DateTime(2024, 1, 6, 12, 0, 0, DateTimeKind.Local));
        // Each arm gives the number of payments allowed, the request and the test for a paid
        // reply. The sign-in is counted by sign_first, not by its Error code. The casts in the
        // first arm give the tuple the type that the later lambdas convert to.
        var (allowed, send, paid) = claim switch
        {
            "wheel spin" => (5, (Func<Task<JsonObject>>)(() => s.Plain("activityRunner", ("datatype", "1"), ("activityid", "119"))), (Func<JsonObject, bool>)(r => Code(r) == 0)),
            "points sign-in" => (1, () => s.Signed("activity_points_mall", s.Token, "109", "s", s.Stamp), r => r["sign_first"]?.GetValue<int>() == 1),
            "weekend gift" => (1, () => s.Signed("threedays", s.Stamp, s.Token, "2", "123"), r => Code(r) == 0),
            _ => (1, () => s.Watch("2", 2), r => Code(r) == 0),
        };
        // Five spins are the stock that twenty requests compete for, hence the 5 allowed above.
        s.Game.Store.SetEventValue(s.Player, "wheel spins", 5);
        // An ad takes two reports, "1" and then "2". The first is sent here, so the twenty "2"
        // reports compete for one ad.
        await s.Watch("1", 2);

        var replies = await s.AtOnce(20, send);

        Assert.Equal(allowed, replies.Count(paid));
        // The stored counts must agree with the replies: five spins fall to 0 while the draws rise
        // to 5.
        if (claim == "wheel spin")
            Assert.Equal((0, 5), (s.Game.Store.EventValue(s.Player, "wheel spins", -1), s.Game.Store.EventValue(s.Player, "wheel draws", -1)));
    }

    [Fact]
    public async Task Extra_spins_need_an_ad_the_server_paid_or_a_level_a_save_opened_within_the_days_cap()
    {
        using var s = new RawServer();
        // Counts how many of the requests were accepted. Datatype "3" asks for a spin for an ad,
        // "4" for a spin for an opened level.
        async Task<int> Spins(string datatype, int times)
        {
            int paid = 0;
            for (int i = 0; i < times; i++) paid += Code(await s.Plain("activityRunner", ("datatype", datatype), ("activityid", "119"))) == 0 ? 1 : 0;
            return paid;
        }

        // With no ad and no opened level, even 200 tries of either kind earn nothing.
        Assert.Equal((0, 0), (await Spins("3", 200), await Spins("4", 200)));
        foreach (var datatype in (string[])["1", "2", "1", "2"]) await s.Watch(datatype, WheelCommands.AdPlacement);
        // Saves that open levels 2 to 6 one after another; a copy that only claims a level counts none.
        SetCopy(s, level: 500);
        Assert.Equal(0, await Spins("4", 10));
        // Levels 2 to 6 make five. Ten tries pay only three of them, the day's cap, and leave two
        // for the next day; the two ads pay two spins and are then used up.
        await s.OpenLevels(1, 6);
        Assert.Equal((2, 3), (await Spins("3", 10), await Spins("4", 10)));
        // The next day: two more levels of the five passed, and no ad.
        s.Game.Now = s.Game.Now.AddDays(1);
        Assert.Equal((0, 2), (await Spins("3", 10), await Spins("4", 10)));
        // Of the nine unused spins the ads gave 2 and the levels 3 + 2 = 5; the other 2 come from
        // neither.
        Assert.Equal(2 + 2 + 5, (await s.Plain("activityRunner", ("datatype", "5"), ("activityid", "119")))["unused"]!.GetValue<int>());
    }

    [Fact]
    public async Task Room_incomes_open_only_for_finished_rooms_with_the_servers_own_type()
    {
        using var s = new RawServer();
        Task<JsonObject> Unlock(string rooms, string types) => s.Plain("fangjianchanchu", ("datatype", "4"), ("roomid", rooms), ("nextproptype", types));
        // Writes each entry as room:type, so "1:3" is room 1 with type 3.
        List<string> Entries(JsonObject reply) => [.. reply["Data"]!.AsArray().Select(e => $"{e!["room_id"]}:{e["type"]}")];

        // A request for a thousand rooms is refused, and the query after it still answers 8 and
        // not 0.
        var many = Enumerable.Range(1, 1000).ToList();
        Assert.Equal(99, Code(await Unlock(string.Join(",", many), string.Join(",", many.Select(_ => "6")))));
        Assert.Equal(8, Code(await s.Plain("fangjianchanchu", ("datatype", "1"))));

        // A copy that counts five achievements finishes no room; the two the server paid do.
        SetCopy(s, level: 30, achievements: 5);
        Assert.Equal(99, Code(await Unlock("1", "6")));
        // Claims the achievements of two rooms directly in the store, as if the server had paid
        // them. That finishes rooms 1 and 2 but not 3, so a list that includes 3 is refused.
        foreach (var room in (string[])["客厅", "卧室"]) s.Game.Store.Claim(s.Player, "achievement", room, s.Game.Now.LocalDateTime, once: true);
        Assert.Equal(99, Code(await Unlock("1,2,3", "6,6,6")));
        // Both rooms were requested with type 6, yet the entries hold 3 and 1: the type comes from
        // the server and not from the request.
        Assert.Equal(["1:3", "2:1"], Entries(await Unlock("1,2", "6,6")));
    }

    [Fact]
    public async Task Event_progress_past_the_copy_or_the_events_rules_is_refused_and_nothing_is_stored()
    {
        using var s = new RawServer();
        Task<JsonObject> Bubbles(int level) => s.Plain("activitypaopao", ("datatype", "1"), ("level", level.ToString()));
        Task<JsonObject> Gift(int stage) => s.Plain("activitypaopao", ("datatype", "2"), ("reward", stage.ToString()), ("activityid", "102"));
        // The requests run in the order written. Level 7 opens gift stages 1 and 2 but not 3,
        // which is accepted only after levels 8, 9 and 10 have been reported one by one.
        Assert.Equal((int[])[99, 0, 0, 0, 99], (int[])[Code(await Bubbles(999999)), Code(await Bubbles(7)), Code(await Gift(1)), Code(await Gift(2)), Code(await Gift(3))]);
        foreach (var level in (int[])[8, 9, 10]) await Bubbles(level);
        Assert.Equal((int[])[99, 0], (int[])[Code(await Bubbles(11)), Code(await Gift(3))]);

        Task<JsonObject> Room(int count) => s.Signed("activityroom", s.Stamp, s.Token, "126", "1", "2", count.ToString());
        // 500 is the highest count accepted: 501 is refused even after 400 went through. A report
        // of 100 after 400 is no error. The refused values leave no trace, as the count read back
        // is 500.
        Assert.Equal((int[])[99, 0, 0, 99, 0], (int[])[Code(await Room(int.MaxValue)), Code(await Room(400)), Code(await Room(100)), Code(await Room(501)), Code(await Room(500))]);
        Assert.Equal(500, (await s.Signed("activityroom", s.Stamp, s.Token, "126", "1", "1"))["count"]!.GetValue<int>());

        await s.OpenLevels(1, 12);
        SetCopy(s, level: 5000);
        // Asks for the goals of levels 1 to 500. Only the eleven levels opened by saves, 2 to 12,
        // pay 300 each, 3300 on top of 2800; the copy's claim of level 5000 adds nothing.
        for (int level = 1; level <= 500; level++) await s.Signed("activity_points_mall", s.Token, "109", "tg0" + level, s.Stamp);
        Assert.Equal(2800 + 11 * 300, (await s.Signed("activity_points_mall", s.Token, "109", "0", s.Stamp))["score"]!.GetValue<int>());
    }

    [Fact]
    public async Task Points_mall_goals_need_the_event_joined_and_the_countdown_tasks_their_minutes_since_the_store_opened()
    {
        using var s = new RawServer();
        s.Game.Now = new DateTimeOffset(new DateTime(2024, 1, 3, 12, 0, 0, DateTimeKind.Local));
        async Task<int> Mall(string datatype)
        {
            // A second apart: the same body twice would be a replay.
            s.Game.Now = s.Game.Now.AddSeconds(1);
            return Code(await s.Signed("activity_points_mall", s.Token, "109", datatype, s.Stamp));
        }
        // Each call moves the clock on by three seconds, one per request, which the minute limits
        // below have to allow for.
        async Task<int[]> Goals() => [await Mall("d1"), await Mall("d2"), await Mall("d3")];

        Assert.Equal(new[] { 1, 1, 1 }, await Goals());
        // Datatype "0" joins the event, which is enough for d2. The other two wait for the
        // countdown that "s" starts.
        await Mall("0");
        Assert.Equal(new[] { 1, 0, 1 }, await Goals());
        await Mall("s");
        // Counted from "s", d1 is refused at 19:01 and accepted at 20:04 with the seconds Mall
        // adds, while d3 is refused at 20:06 and accepted at 60:09.
        s.Game.Now = s.Game.Now.AddMinutes(19);
        Assert.Equal(new[] { 1, 0, 1 }, await Goals());
        s.Game.Now = s.Game.Now.AddMinutes(1);
        Assert.Equal(new[] { 0, 0, 1 }, await Goals());
        s.Game.Now = s.Game.Now.AddMinutes(40);
        Assert.Equal(new[] { 0, 0, 0 }, await Goals());
        // A claim ends task 1's countdown: its goal again needs a new one.
        Assert.Equal((0, 1), (await Mall("r1"), await Mall("d1")));
        // No second "s" is sent: twenty minutes after the claim the goal is accepted again.
        s.Game.Now = s.Game.Now.AddMinutes(20);
        Assert.Equal(0, await Mall("d1"));
    }

    [Fact]
    public async Task Season_counts_rise_only_to_the_last_target_the_ads_the_server_paid_this_season_and_the_days_cap()
    {
        using var s = new RawServer();
        s.Game.Now = new DateTimeOffset(new DateTime(2024, 1, 3, 12, 0, 0, DateTimeKind.Local));
        // Builds the nine counts in order of kind. A kind not given finds the default tuple and
        // becomes 0, so (1, 10) alone gives "10_0_0_0_0_0_0_0_0".
        static string Counts(params (int Kind, int Count)[] set) =>
            string.Join("_", Enumerable.Range(1, 9).Select(k => set.FirstOrDefault(c => c.Kind == k).Count));
        async Task<int> Upload(params (int, int)[] set) =>
            Code(await s.Plain("activitysaiji", ("datatype", "2"), ("activityid", "125"), ("renwucount", Counts(set))));
        async Task<string> Stored() => (await s.Plain("activitysaiji", ("datatype", "1"), ("activityid", "125")))["renwucount"]!.GetValue<string>();
        async Task Ad() { await s.Watch("1", WheelCommands.AdPlacement); await s.Watch("2", WheelCommands.AdPlacement); }

        // An ad paid before the season's first request is not the season's.
        await Ad();
        // This read is the season's first request. The ad above came before it and does not count,
        // the two below do, which makes 2 the limit for kind 6.
        Assert.Equal(Counts(), await Stored());
        await Ad();
        await Ad();
        var cases = new (int Kind, int Count, int Code)[]
        {
            (1, 11, 99), (1, 10, 0), (1, 4, 0),  // kind 1's last target is 10; a fall is kept
            (6, 3, 99), (6, 2, 0),               // two ads this season
            (4, 51, 99), (4, 50, 0), (4, 51, 99), // 50 a day for a kind without stages
        };
        // Holds the counts accepted so far. An upload carries all nine kinds, so each case changes
        // one kind on top of these, and a refused case leaves them as they were.
        var held = new Dictionary<int, int>();
        foreach (var (kind, count, code) in cases)
        {
            var tried = new Dictionary<int, int>(held) { [kind] = count };
            Assert.True(code == await Upload([.. tried.Select(p => (p.Key, p.Value))]), $"kind {kind} at {count}");
            if (code == 0) held = tried;
        }
        // The accepted cases end at 4 for kind 1, 50 for kind 4 and 2 for kind 6, so
        // "4_0_0_50_0_2_0_0_0" must be stored.
        Assert.Equal(Counts([.. held.Select(p => (p.Key, p.Value))]), await Stored());
        s.Game.Now = s.Game.Now.AddDays(1);
        // The cap limits a day's rise and not the total: from 50 to 51 is a rise of 1 on the new
        // day.
        Assert.Equal(0, await Upload([.. held.Select(p => (p.Key, p.Key == 4 ? 51 : p.Value))]));
    }

    [Fact]
    public async Task Returning_player_tasks_rise_only_with_the_levels_the_saves_opened_the_hearts_the_server_saw_given_and_the_days_cap()
    {
        using var s = new RawServer();
        s.Game.Now = new DateTimeOffset(new DateTime(2024, 1, 3, 12, 0, 0, DateTimeKind.Local));
        async Task<int> Report(int mission, int jindu) =>
            Code(await s.Plain("actreturn", ("datatype", "3"), ("missionid", mission.ToString()), ("jindu", jindu.ToString())));
        async Task<int> Claim(int mission) => Code(await s.Plain("actreturn", ("datatype", "4"), ("missionid", mission.ToString())));
        async Task<int> Heart(string friend) => Code(await s.Plain("messageadd", ("datatype", "2"), ("senderid", friend)));

        // The event starts for a player back after a week away.
        await s.Plain("actreturn", ("datatype", "1"));
        s.Game.Now = s.Game.Now.AddDays(7);
        // These levels open before the request that starts the event, so they do not count for
        // task 801. Only the two opened after it do: a report of 3 is refused, 2 is accepted, and
        // the claim answers 2 because the task needs three.
        await s.OpenLevels(1, 10);
        await s.Plain("actreturn", ("datatype", "1"));
        await s.OpenLevels(11, 12);
        // 801: three levels; 802: two hearts given; 803: five boosters, which the server cannot see, three a day.
        Assert.Equal(new[] { 99, 0, 99, 2 }, new[] { await Report(801, 3), await Report(801, 2), await Report(802, 1), await Claim(801) });
        // One heart allows a report of 1 for task 802 and no more; the second heart, given to
        // another friend, allows 2.
        Assert.Equal(0, await Heart("30000003"));
        Assert.Equal(new[] { 0, 99, 2 }, new[] { await Report(802, 1), await Report(802, 2), await Claim(802) });
        Assert.Equal(0, await Heart("30000004"));
        // Reporting 1 after 2 is accepted but does not lower the progress, since the claim for two
        // hearts still succeeds the next day.
        Assert.Equal(new[] { 0, 0, 2 }, new[] { await Report(802, 2), await Report(802, 1), await Claim(803) });
        Assert.Equal(new[] { 99, 0, 99 }, new[] { await Report(803, 4), await Report(803, 3), await Report(803, 5) });
        s.Game.Now = s.Game.Now.AddDays(1);
        // Going from 3 to 5 is a rise of 2, within the new day's three. Claiming 802 again answers
        // 2, the same code as an unfinished task.
        Assert.Equal(new[] { 0, 0, 0, 2 }, new[] { await Report(803, 5), await Claim(803), await Claim(802), await Claim(802) });
    }

    [Fact]
    public async Task Theme_house_levels_pass_only_after_the_chances_spent_and_heartbeat_stages_one_at_a_time()
    {
        using var s = new RawServer();
        Task<JsonObject> Pintu(string datatype, params (string, string)[] more) => s.Plain("activitypintu", [("datatype", datatype), ("activityid", "12"), .. more]);
        // Datatype "1" reports the levels passed, joined by underscores, and "4" spends a chance.
        // The number of different levels may not exceed the chances spent.
        async Task<int> Pass(string levels) => Code(await Pintu("1", ("passlevel", levels)));
        Assert.Equal(99, await Pass("1"));
        await Pintu("4");
        // One chance covers one level: "1_2" is refused, and "1" may be repeated without a new
        // chance. After the second chance "2_1" passes, so the order of the levels does not
        // matter.
        Assert.Equal(new[] { 99, 0, 0 }, new[] { await Pass("1_2"), await Pass("1"), await Pass("1") });
        await Pintu("4");
        Assert.Equal(new[] { 99, 0 }, new[] { await Pass("1_2_3"), await Pass("2_1") });

        // From stage 3 a jump to 10 is refused and 4 accepted; 6 is refused until 5 has been
        // reported. A lower stage such as 2 is accepted.
        async Task<int> Stage(int level) => Code(await s.Plain("activityheartbeat", ("datatype", "1"), ("level", level.ToString())));
        // The fixture's player stands at stage 3.
        Assert.Equal(new[] { 99, 0, 99, 0, 0 }, new[] { await Stage(10), await Stage(4), await Stage(6), await Stage(5), await Stage(2) });
    }
}
