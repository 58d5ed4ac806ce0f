/*
 * Sends the development server requests that a tampered or replaying client could make, then
 * checks the answer codes and the stored state. The theory picks a case by name, queues its
 * accepted and refused requests as delegates, sends the accepted ones, takes a text snapshot
 * through Balances, sends the refused ones and compares codes and snapshot. The three facts cover
 * real-name data, a reward that must outlast a restart, and a save stamped in the future. Tests
 * create their own RawServer and set its clock by hand where a date or stamp matters, so the clock
 * has to be set before a stamp is taken.
 */
extern alias DevServer;
using System.Text.Json.Nodes;
using DevServer::Tavimo.DevServer;

namespace Tavimo.Tests.net;

/// <summary>
/// The development server against a player who edits the save and replays requests: each hostile request gets the
/// protocol's refusal (a JSON "Error"), and what the server stored stays as it was.
/// </summary>
[Collection("game")]
public class HostileRequestTests
{
    /// <summary>
    /// The reply must carry an integer "Error". A reply without one throws here and fails the test,
    /// so a missing code cannot pass as 0.
    /// </summary>
    private static int Code(JsonObject reply) => reply["Error"]!.GetValue<int>();

    /// <summary>What the server keeps for the player: the values a hostile request could raise.</summary>
    private static async Task<string> Balances(RawServer s)
    {
        // The rights are asked for through a request, while the other values are read straight
        // from the store. Joining them into one text lets a single string comparison cover them
        // all and show which value moved.
        var store = s.Game.Store;
        var rights = await s.Plain("shipingquanyi");
        return string.Join(" ",
            "rights=" + rights["VIPData"]!.AsArray().Count, "bar=" + store.EventValue(s.Player, "bar chance", 3),
            "score=" + store.EventValue(s.Player, "pm score", 0), "withdrawn=" + store.EventValue(s.Player, "pm wd count", 0),
            "room=" + store.Value(s.Player, "room:126:1", "0"),
            "claims=" + string.Join(",", ((string[])["paopao", "heartbeat", "achievement", "chest", "update reward"]).Select(k => Claims(s, k))));
    }

    /// <summary>
    /// Counts the keys "0" to "19" that are claimed for the kind, and for achievements also the
    /// names from RoomNames(), because those are claimed by name. A new kind with other keys needs
    /// its own term here, or its claims go uncounted.
    /// </summary>
    private static int Claims(RawServer s, string kind) =>
        Enumerable.Range(0, 20).Count(i => s.Game.Store.Claimed(s.Player, kind, i.ToString()))
        + (kind == "achievement" ? ClaimCommands.RoomNames().Count(n => s.Game.Store.Claimed(s.Player, kind, n)) : 0);

    /// <summary>
    /// Each case: what a player may do first (the sound part), then the hostile requests, each with the answer
    /// it must get.
    /// </summary>
    public static TheoryData<string> Cases => new()
    {
        "rights without a paid key", "level clears of a declared level", "a withdrawal past the paid diamonds", "the update reward per version text",
        "stage gifts per spelling", "event claims under other ids", "made-up achievement and chest names", "bar chances without an ad",
        "a signed report replayed",
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_hostile_request_is_refused_with_an_error_and_changes_nothing(string hostile)
    {
        // A new server for each case, so claims and saves made by one case are not there to change
        // the codes of another.
        using var s = new RawServer();
        // A Saturday noon: the weekend gift's day.
        s.Game.Now = new DateTimeOffset(new DateTime(2024, 1, 6, 12, 0, 0, DateTimeKind.Local));
        Task<JsonObject> Mall(string datatype, params string[] more) => s.Signed("activity_points_mall", [s.Token, "109", datatype, s.Stamp, .. more]);
        // Sent for every case before its own setup, so in the level case the server has handled
        // this request before the first save arrives. Its reply is not checked.
        await Mall("0");
        // Both lists hold functions, not running requests: nothing in them is sent until the loops
        // after the switch call them. Saves and ads awaited inside a case therefore reach the
        // server before any queued request.
        var sound = new List<(Func<Task<JsonObject>> Send, int Code)>();
        var refused = new List<(Func<Task<JsonObject>> Send, int Code)>();
        // The labels must match the names in Cases letter for letter, since an unmatched name
        // would leave both lists empty and there would be nothing to check.
        switch (hostile)
        {
            case "rights without a paid key":
                // Three days after the test clock, so "2024-01-09 12:00:00": the requested end
                // lies in the future and is not refused for being past.
                var end = s.Game.Now.LocalDateTime.AddDays(3).ToString("yyyy-MM-dd HH:mm:ss");
                refused.AddRange(Enumerable.Range(0, 20).Select(_ => ((Func<Task<JsonObject>>)(() => s.Plain("shipingquanyikey", ("Type", "1"), ("Endtime", end))), 99)));
                break;
            case "level clears of a declared level":
                // A save that names level 5000 (from none before), and another a hundred levels on: neither opened a level next.
                await s.Save(5000);
                await s.Save(5100);
                // The level is appended to "tg0", so "5000" is sent as "tg05000" and "05100" as
                // "tg005100", the same level with an additional zero. Both saved levels, the one
                // just below, the first and the padded spelling must all get 1.
                refused.AddRange(((string[])["5000", "5100", "4999", "1", "05100"]).Select(l => ((Func<Task<JsonObject>>)(() => Mall("tg0" + l)), 1)));
                break;
            case "a withdrawal past the paid diamonds":
                // The stored id equals the "oid" sent below, so a mismatch of ids cannot be what
                // causes the refusal.
                s.Game.Store.SetOpenId(s.Player, "oid");
                await s.Save(5000);
                refused.Add((() => Mall("wd010000", "oid"), 1));
                refused.Add((() => Mall("wd020000", "oid"), 1));
                break;
            case "the update reward per version text":
                sound.Add((() => s.Plain("getgengxinreward", ("version", "1.5.0")), 0));
                // After the one paid claim, the same version, two higher ones, an empty text and a
                // text that is no version all get 1. The claim is thus bound to the player and not
                // to the version sent.
                refused.AddRange(((string[])["1.5.0", "1.5.1", "9.9.9", "", "x"]).Select(v => ((Func<Task<JsonObject>>)(() => s.Plain("getgengxinreward", ("version", v))), 1)));
                break;
            case "stage gifts per spelling":
                sound.Add((() => s.Plain("activitypaopao", ("datatype", "2"), ("reward", "1"), ("activityid", "102")), 0));
                sound.Add((() => s.Plain("activityheartbeat", ("datatype", "2"), ("level", "1"), ("activityid", "107")), 0));
                foreach (var spelling in (string[])["01", "001", "0001", "+1", " 1"])
                {
                    // Stage "1" is already claimed by the sound requests. Spellings with a leading
                    // zero must get 99 and "+1" and " 1" must get 3, so five spellings over two
                    // events make ten refusals.
                    refused.Add((() => s.Plain("activitypaopao", ("datatype", "2"), ("reward", spelling), ("activityid", "102")), spelling[0] is '0' ? 99 : 3));
                    refused.Add((() => s.Plain("activityheartbeat", ("datatype", "2"), ("level", spelling), ("activityid", "107")), spelling[0] is '0' ? 99 : 3));
                }
                break;
            case "event claims under other ids":
                sound.Add((() => s.Signed("threedays", s.Stamp, s.Token, "2", "123"), 0));
                // The gift of "123" is taken first. "0123" then gets 2, while the other ids, the
                // empty one included, get 8.
                refused.AddRange(((string[])["0123", "103", "0103", "104", "abc", ""]).Select(id =>
                    ((Func<Task<JsonObject>>)(() => s.Signed("threedays", s.Stamp, s.Token, "2", id)), id == "0123" ? 2 : 8)));
                refused.AddRange(((string[])["103", "0103", "104", "abc"]).Select(id =>
                    ((Func<Task<JsonObject>>)(() => s.Plain("activitysaiji", ("datatype", "3"), ("activityid", id), ("type", "3"), ("index", "1"), ("renwuindex", "1_1_1_1_1_1_1_1_1"))), 8)));
                break;
            case "made-up achievement and chest names":
                // Datatype "3" claims by room name and "1" by number; the other values stay the
                // same, so only the claimed name or number decides the code.
                Task<JsonObject> Claim(string datatype, string value) => s.Signed("v2save", s.Stamp, s.Token, datatype, "1000", value);
                sound.Add((() => Claim("3", "客厅"), 0));
                sound.Add((() => Claim("1", "1"), 0));
                // Names no room has, and rooms whose room before them is not finished.
                refused.AddRange(((string[])["客厅 ", "大厅", "room1", "", "厨房", "花园小屋"]).Select(n => ((Func<Task<JsonObject>>)(() => Claim("3", n)), 8)));
                // "1" is claimed by the sound request, so its padded form "01" gets 2. The numbers
                // 4, 0 and -1 and the text get 8.
                refused.AddRange(((string[])["01", "4", "0", "abc", "-1"]).Select(n => ((Func<Task<JsonObject>>)(() => Claim("1", n)), n == "01" ? 2 : 8)));
                break;
            case "bar chances without an ad":
                // An ad of another placement, and one of the dialogs' placement asked but never reported.
                await s.Watch("1", WheelCommands.AdPlacement);
                await s.Watch("2", WheelCommands.AdPlacement);
                await s.Watch("1", BarCommands.ChanceAd);
                // Repeated twenty times, so a chance granted on any try would show up as a wrong
                // code in the list. The request after it tries the same datatype through another
                // command.
                refused.AddRange(Enumerable.Range(0, 20).Select(_ => ((Func<Task<JsonObject>>)(() => s.Plain("activitybar", ("datatype", "7"), ("chancenow", "2"))), 99)));
                refused.Add((() => s.Plain("activitypintu", ("datatype", "7"), ("activityid", "12")), 99));
                break;
            case "a signed report replayed":
                // Built once as finished text, so the accepted post and the replay below carry
                // exactly the same body. Signing again with a later stamp would make it a new
                // report and not a replay.
                var spend = RawServer.SignedBody(s.Stamp, s.Token, "126", "1", "2", "100");
                sound.Add((() => s.Signed("activityroom", s.Stamp, s.Token, "126", "1", "2", "400"), 0));
                sound.Add((() => s.Post("activityroom", spend), 0));
                // The report that gave the coins, and the spending itself, sent again within the window.
                var give = RawServer.SignedBody(s.Stamp, s.Token, "126", "1", "2", "400");
                refused.Add((() => s.Post("activityroom", give), GameRequests.ReplayError));
                refused.Add((() => s.Post("activityroom", spend), GameRequests.ReplayError));
                break;
        }
        // The sound requests run one at a time and in order, since a refusal may depend on the
        // claim before it. Checking them at once keeps a broken setup from looking like a correct
        // refusal.
        foreach (var (send, code) in sound) Assert.Equal(code, Code(await send()));
        // Taken after the sound requests, so what they rightly changed belongs to the baseline and
        // only the refused ones can make a difference.
        var before = await Balances(s);
        var answers = new List<int>();
        foreach (var (send, _) in refused) answers.Add(Code(await send()));
        // The codes are gathered first and compared as one list, so a failure shows the answers to
        // the whole case and not just the first wrong one.
        Assert.Equal(refused.Select(r => r.Code), answers);
        Assert.Equal(before, await Balances(s));
    }

    [Fact]
    public async Task Real_name_data_is_read_and_written_only_for_the_player_of_the_token()
    {
        using var s = new RawServer("registered");
        using var http = new HttpClient();
        // Posts a plain form with just the fields given, so a call carries a token only if the
        // caller lists one. The cases without a token depend on that.
        async Task<JsonObject> Api(string command, params (string, string)[] fields)
        {
            var form = new FormUrlEncodedContent(fields.Select(f => KeyValuePair.Create(f.Item1, f.Item2)));
            var reply = await http.PostAsync(s.Game.Root + "/api/" + command, form);
            return JsonNode.Parse(await reply.Content.ReadAsStringAsync())!.AsObject();
        }
        string other = s.Game.IssueToken("someone else");
        Assert.Equal(0, Code(await Api("getsmz", ("Token", s.Token), ("username", "dev-a"), ("idcard", "110101199001011234"), ("idname", "张三"))));
        // By user name alone, or with another player's token: nothing read, nothing written.
        var answers = new[]
        {
            Code(await Api("getsmz", ("username", "dev-a"), ("idcard", "999"), ("idname", "李四"))),
            Code(await Api("getsmz", ("username", "dev-a"), ("datatype", "1"))),
            Code(await Api("getsmz", ("Token", other), ("username", "dev-a"), ("idcard", "999"), ("idname", "李四"))),
            Code(await Api("getsmz", ("Token", s.Game.IssueToken("a third")), ("datatype", "1"))),
        };
        // The two calls without a token get 6. The third gets 0 because the write is accepted for
        // the other token's own player, whatever user name it sends; the last gets 8, as that
        // player has stored nothing. The final assertion shows that the first player's data is
        // still the old one.
        Assert.Equal(new[] { 6, 6, 0, 8 }, answers);
        var anonymous = await Api("getnotice", ("ChannelType", "a1471"), ("username", "dev-a"));
        Assert.Equal((0, null), (anonymous["SMZ"]!.GetValue<int>(), anonymous["SmzData"]));
        // The user name is deliberately wrong here: the data still comes back, because the token
        // alone picks the player.
        var own = await Api("getnotice", ("ChannelType", "a1471"), ("username", "anything"), ("Token", s.Token));
        Assert.Equal("110101199001011234", own["SmzData"]![0]!["idcard"]!.GetValue<string>());
    }

    [Fact]
    public async Task The_update_reward_is_stored_so_a_restarted_server_does_not_pay_it_again()
    {
        // A new temporary directory gives both servers one shared database file that no earlier
        // run has written to.
        var db = Path.Combine(Directory.CreateTempSubdirectory("tavimo-restart").FullName, "dev.db");
        // The using block ends the first server before the second opens the same file, which makes
        // this a restart and not two servers side by side.
        using (var s = new RawServer("restarted", o => o.DatabasePath = db))
            Assert.Equal(0, Code(await s.Plain("getgengxinreward", ("version", "1.5.0"))));
        using var again = new RawServer("restarted", o => o.DatabasePath = db);
        Assert.Equal(1, Code(await again.Plain("getgengxinreward", ("version", "1.5.0"))));
    }

    [Fact]
    public async Task A_save_stamped_ahead_of_the_clock_is_taken_with_the_servers_stamp_and_later_saves_go_on()
    {
        using var s = new RawServer();
        var now = s.Game.Now;
        // The clock is moved 300 seconds on only while the stamp is read, then set back, so the
        // save arrives with a stamp from the server's future.
        s.Game.Now = now.AddSeconds(300);
        var ahead = s.Stamp;
        s.Game.Now = now;
        Assert.Equal(0, Code(await s.Signed("v2save", [ahead, s.Token, "0", "500,7,500,25,2025-01-01 00:00:00,1_2,,,", .. Enumerable.Repeat("", 12)])));
        s.Game.Now = now.AddSeconds(1);
        Assert.Equal(0, Code(await s.Save(8)));
        // The second save is one second later than the real clock, so 299 seconds before the first
        // one's stamp. Had the server kept that stamp, this save would count as older and the 8
        // would not replace the 7.
        Assert.Equal(8, s.Game.Store.Copy(s.Player)!.Summary(1));
    }
}
