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
    private static int Code(JsonObject reply) => reply["Error"]!.GetValue<int>();

    /// <summary>A copy of the player's save that unlocked <paramref name="level"/> and counts <paramref name="achievements"/>.</summary>
    private static void SetCopy(RawServer s, int level, int achievements = 0) =>
        s.Game.Store.SetCopy(s.Player, new SaveCopy { ["Info"] = $"500,{level},500,25,2025-01-01 00:00:00,1_2,,,", ["acheivedata"] = achievements.ToString() });

    public static TheoryData<string> Claims => new() { "wheel spin", "points sign-in", "weekend gift", "ad report" };

    [Theory]
    [MemberData(nameof(Claims))]
    public async Task A_claim_sent_twenty_times_at_once_is_paid_as_often_as_the_server_allows(string claim)
    {
        using var s = new RawServer();
        // A Saturday noon: the weekend gift's day.
        s.Game.Now = new DateTimeOffset(new DateTime(2024, 1, 6, 12, 0, 0, DateTimeKind.Local));
        var (allowed, send, paid) = claim switch
        {
            "wheel spin" => (5, (Func<Task<JsonObject>>)(() => s.Plain("activityRunner", ("datatype", "1"), ("activityid", "119"))), (Func<JsonObject, bool>)(r => Code(r) == 0)),
            "points sign-in" => (1, () => s.Signed("activity_points_mall", s.Token, "109", "s", s.Stamp), r => r["sign_first"]?.GetValue<int>() == 1),
            "weekend gift" => (1, () => s.Signed("threedays", s.Stamp, s.Token, "2", "120"), r => Code(r) == 0),
            _ => (1, () => s.Watch("2", 2), r => Code(r) == 0),
        };
        s.Game.Store.SetEventValue(s.Player, "wheel spins", 5);
        await s.Watch("1", 2);

        var replies = await s.AtOnce(20, send);

        Assert.Equal(allowed, replies.Count(paid));
        if (claim == "wheel spin")
            Assert.Equal((0, 5), (s.Game.Store.EventValue(s.Player, "wheel spins", -1), s.Game.Store.EventValue(s.Player, "wheel draws", -1)));
    }

    [Fact]
    public async Task Extra_spins_need_an_ad_the_server_paid_or_a_level_the_copy_shows_passed_within_the_days_cap()
    {
        using var s = new RawServer();
        async Task<int> Spins(string datatype, int times)
        {
            int paid = 0;
            for (int i = 0; i < times; i++) paid += Code(await s.Plain("activityRunner", ("datatype", datatype), ("activityid", "119"))) == 0 ? 1 : 0;
            return paid;
        }

        Assert.Equal((0, 0), (await Spins("3", 200), await Spins("4", 200)));
        foreach (var datatype in (string[])["1", "2", "1", "2"]) await s.Watch(datatype, WheelCommands.AdPlacement);
        SetCopy(s, level: 6);
        Assert.Equal((2, 3), (await Spins("3", 10), await Spins("4", 10)));
        // The next day: two more levels of the five passed, and no ad.
        s.Game.Now = s.Game.Now.AddDays(1);
        Assert.Equal((0, 2), (await Spins("3", 10), await Spins("4", 10)));
        Assert.Equal(2 + 2 + 5, (await s.Plain("activityRunner", ("datatype", "5"), ("activityid", "119")))["unused"]!.GetValue<int>());
    }

    [Fact]
    public async Task Room_incomes_open_only_for_finished_rooms_with_the_servers_own_type()
    {
        using var s = new RawServer();
        Task<JsonObject> Unlock(string rooms, string types) => s.Plain("fangjianchanchu", ("datatype", "4"), ("roomid", rooms), ("nextproptype", types));
        List<string> Entries(JsonObject reply) => [.. reply["Data"]!.AsArray().Select(e => $"{e!["room_id"]}:{e["type"]}")];

        var many = Enumerable.Range(1, 1000).ToList();
        Assert.Equal(99, Code(await Unlock(string.Join(",", many), string.Join(",", many.Select(_ => "6")))));
        Assert.Equal(8, Code(await s.Plain("fangjianchanchu", ("datatype", "1"))));

        // The bedroom's achievement paid by the server, the living room counted by the copy.
        s.Game.Store.Claim(s.Player, "achievement", "卧室", s.Game.Now.LocalDateTime, once: true);
        SetCopy(s, level: 30, achievements: 1);
        Assert.Equal(99, Code(await Unlock("1,2,3", "6,6,6")));
        Assert.Equal(["1:3", "2:1"], Entries(await Unlock("1,2", "6,6")));
    }

    [Fact]
    public async Task Event_progress_past_the_copy_or_the_events_rules_is_refused_and_nothing_is_stored()
    {
        using var s = new RawServer();
        Task<JsonObject> Bubbles(int level) => s.Plain("activitypaopao", ("datatype", "1"), ("level", level.ToString()));
        Task<JsonObject> Gift(int stage) => s.Plain("activitypaopao", ("datatype", "2"), ("reward", stage.ToString()), ("activityid", "102"));
        Assert.Equal((int[])[99, 0, 0, 0, 99], (int[])[Code(await Bubbles(999999)), Code(await Bubbles(7)), Code(await Gift(1)), Code(await Gift(2)), Code(await Gift(3))]);
        foreach (var level in (int[])[8, 9, 10]) await Bubbles(level);
        Assert.Equal((int[])[99, 0], (int[])[Code(await Bubbles(11)), Code(await Gift(3))]);

        Task<JsonObject> Room(int count) => s.Signed("activityroom", s.Stamp, s.Token, "126", "1", "2", count.ToString());
        Assert.Equal((int[])[99, 0, 0, 99, 0], (int[])[Code(await Room(int.MaxValue)), Code(await Room(400)), Code(await Room(100)), Code(await Room(501)), Code(await Room(500))]);
        Assert.Equal(500, (await s.Signed("activityroom", s.Stamp, s.Token, "126", "1", "1"))["count"]!.GetValue<int>());

        SetCopy(s, level: 12);
        for (int level = 1; level <= 500; level++) await s.Signed("activity_points_mall", s.Token, "109", "tg0" + level, s.Stamp);
        Assert.Equal(12 * 300, (await s.Signed("activity_points_mall", s.Token, "109", "d1", s.Stamp))["score"]!.GetValue<int>());
    }
}
