extern alias DevServer;
using System.Text.Json.Nodes;
using CsCheck;
using DevServer::Tavimo.DevServer;

namespace Tavimo.Tests.net;

/// <summary>
/// Random sequences of the server's paying requests (claims, ad asks and reports, saves, level clears, ids spelled
/// otherwise, unknown ids and names, replays, bursts sent at once, a second device's login and the first one's
/// token after it) against a small model of what the server's own tables allow one player. After every sequence
/// what the server paid and stored stays within the model.
/// </summary>
[Collection("game")]
public class PayingModelTests
{
    /// <summary>One step of a sequence: what is sent, with its number and its spelling or name.</summary>
    public sealed record Op(string Kind, int N = 0, string Text = "")
    {
        public override string ToString() => Text.Length > 0 ? $"{Kind}({N},'{Text}')" : $"{Kind}({N})";
    }

    private static readonly string[] Rooms = [.. ClaimCommands.RoomNames()];

    private static Gen<string> Spelled(int n) => Gen.OneOf("", "0", "00").Select(zeros => zeros + n);

    private static readonly Gen<Op> Step = Gen.Frequency(
        (3, Gen.OneOf(BarCommands.ChanceAd, WheelCommands.AdPlacement).SelectMany(ad => Gen.OneOf("ask", "report").Select(k => new Op(k, ad)))),
        (2, Gen.OneOf(new Op("bar7"), new Op("wheel3"))),
        (2, Gen.Int[1, 4].SelectMany(stage => Spelled(stage).Select(t => new Op("bubble", stage, t)))),
        (2, Gen.Int[1, 5].SelectMany(level => Spelled(level).Select(t => new Op("heart", level, t)))),
        (1, Gen.OneOf("123", "0123", "103", "0103", "104", "abc").Select(id => new Op("three", 0, id))),
        (2, Gen.OneOf([.. Rooms, "大厅", "room1", ""]).Select(name => new Op("achieve", 0, name))),
        (1, Gen.OneOf("1", "2", "3", "01", "4", "abc").Select(chest => new Op("chest", 0, chest))),
        (1, Gen.Int[1, 6].Select(room => new Op("income", room))),
        (3, Gen.OneOf(1, 1, 1, 100).Select(step => new Op("save", step))),
        (3, Gen.Int[-2, 1].SelectMany(offset => Gen.OneOf("", "0").Select(zeros => new Op("tg0", offset, zeros)))),
        (1, Gen.OneOf("1.5.0", "1.5.1", "9.9.9").Select(v => new Op("update", 0, v))),
        (1, Gen.Int[1, 2].Select(type => new Op("key", type))),
        (2, Gen.OneOf(new Op("replay"), new Op("burst"), new Op("device"), new Op("stale"))));

    /// <summary>What one sequence did: each paid claim by kind and canonical key, and the model's own counts.</summary>
    private sealed class Run
    {
        public readonly List<(string Kind, string Key)> Paid = [];
        public readonly Dictionary<int, int> AdsModel = new() { [BarCommands.ChanceAd] = 0, [WheelCommands.AdPlacement] = 0 };
        public readonly Dictionary<int, bool> Asked = new() { [BarCommands.ChanceAd] = false, [WheelCommands.AdPlacement] = false };
        public readonly HashSet<int> Opened = [];
        public int? Level;
        public string ClientId = "", LastSigned = "", LastCommand = "", OldToken = "";

        /// <summary>What the last signed body claimed, booked again when it is replayed.</summary>
        public (string Kind, string Key) Last;
    }

    [Fact]
    public async Task Whatever_a_player_sends_the_server_pays_and_stores_no_more_than_its_own_tables_allow()
    {
        using var s = new RawServer("model-0");
        int players = 0;
        await Gen.Int[1, 30].SelectMany(n => Step.Array[n]).SampleAsync(async ops =>
        {
            var run = new Run { ClientId = "model-" + ++players };
            s.LogIn(run.ClientId);
            // A Saturday noon: the weekend gift's day; each step a second later, so two steps never send one body.
            s.Game.Now = new DateTimeOffset(new DateTime(2024, 1, 6, 12, 0, 0, DateTimeKind.Local));
            bool burst = false;
            foreach (var op in ops)
            {
                s.Game.Now = s.Game.Now.AddSeconds(1);
                if (op.Kind == "burst")
                {
                    burst = true;
                    continue;
                }
                await Send(s, run, op, burst ? 3 : 1);
                burst = false;
            }
            await Within(s, run);
        }, iter: 60, threads: 1, print: ops => string.Join(" ", ops.Select(o => o.ToString())));
    }

    private static int Code(JsonObject reply) => reply["Error"]?.GetValue<int>() ?? -1;

    /// <summary>Sends one step <paramref name="times"/> times at once and books what was paid.</summary>
    private static async Task Send(RawServer s, Run run, Op op, int times)
    {
        string stamp = s.Stamp, token = s.Token;
        int clear = Math.Max(0, (run.Level ?? 1) + op.N);
        Task<JsonObject> Signed(string command, params string[] values)
        {
            (run.LastCommand, run.LastSigned) = (command, RawServer.SignedBody(values));
            return s.Post(command, run.LastSigned);
        }
        (Func<Task<JsonObject>> Request, string Kind, string Key)? step = op.Kind switch
        {
            "ask" or "report" => (() => Signed("v2WatchAd", stamp, token, op.Kind == "ask" ? "1" : "2", op.N.ToString()), "ad", op.N.ToString()),
            "bar7" => (() => s.Plain("activitybar", ("datatype", "7"), ("chancenow", "2")), "bar chance", ""),
            "wheel3" => (() => s.Plain("activityRunner", ("datatype", "3"), ("activityid", "119")), "wheel spin", ""),
            "bubble" => (() => s.Plain("activitypaopao", ("datatype", "2"), ("reward", op.Text), ("activityid", "102")), "bubble", op.N.ToString()),
            "heart" => (() => s.Plain("activityheartbeat", ("datatype", "2"), ("level", op.Text), ("activityid", "107")), "heartbeat", op.N.ToString()),
            "three" => (() => Signed("threedays", stamp, token, "2", op.Text), "weekend gift", ""),
            "achieve" => (() => Signed("v2save", stamp, token, "3", "1000", op.Text), "achievement", op.Text),
            "chest" => (() => Signed("v2save", stamp, token, "1", "1000", op.Text), "chest", int.TryParse(op.Text, out var n) ? n.ToString() : op.Text),
            "tg0" => (() => Signed("activity_points_mall", token, "109", "tg0" + op.Text + clear, stamp), "level clear", clear.ToString()),
            "update" => (() => s.Plain("getgengxinreward", ("version", op.Text)), "update reward", ""),
            "income" => (() => s.Plain("fangjianchanchu", ("datatype", "3"), ("roomid", op.N.ToString()), ("nextproptype", "6")), "room income", op.N.ToString()),
            "key" => (() => s.Plain("shipingquanyikey", ("Type", op.N.ToString()), ("Endtime", s.Game.Now.LocalDateTime.AddDays(3).ToString("yyyy-MM-dd HH:mm:ss"))), "right", ""),
            "replay" when run.LastSigned.Length > 0 => (() => s.Post(run.LastCommand, run.LastSigned), run.Last.Kind, run.Last.Key),
            "stale" when run.OldToken.Length > 0 => (() => s.Post("activitypaopao", $"Token={run.OldToken}&datatype=2&reward=1&activityid=102"), "stale", ""),
            _ => null,
        };
        if (op.Kind == "save")
        {
            int level = run.Level is { } l ? l + op.N : 1;
            var answer = await s.Save(level);
            Assert.Equal(0, Code(answer));
            if (run.Level is { } before && level == before + 1) run.Opened.Add(level);
            run.Level = level;
            return;
        }
        if (op.Kind == "device")
        {
            // The same account logs in on a second device: the first device's token stops working.
            run.OldToken = s.Token;
            s.LogIn(run.ClientId);
            return;
        }
        if (step is not var (request, kind, key)) return;
        var replies = times == 1 ? [await request()] : await s.AtOnce(times, request);
        if (op.Kind is "ask" or "report" or "three" or "achieve" or "chest" or "tg0") run.Last = (kind, key);
        if (op.Kind is "ask" or "report")
        {
            // The model: a report pays only after an ask, five a day.
            if (op.Kind == "ask") run.Asked[op.N] = true;
            else if (run.Asked[op.N])
            {
                run.Asked[op.N] = false;
                run.AdsModel[op.N] = Math.Min(5, run.AdsModel[op.N] + 1);
            }
            return;
        }
        foreach (var reply in replies)
            if (Code(reply) == 0) run.Paid.Add((kind, key));
    }

    /// <summary>What the server paid and stored, held to the model.</summary>
    private static async Task Within(RawServer s, Run run)
    {
        var store = s.Game.Store;
        var now = s.Game.Now.LocalDateTime;
        int Paid(string kind) => run.Paid.Count(p => p.Kind == kind);
        string[] Keys(string kind) => [.. run.Paid.Where(p => p.Kind == kind).Select(p => p.Key)];
        int ads5 = store.Ads(s.Player, BarCommands.ChanceAd, now).Used, ads13 = store.Ads(s.Player, WheelCommands.AdPlacement, now).Used;
        Assert.True(ads5 <= run.AdsModel[BarCommands.ChanceAd] && ads13 <= run.AdsModel[WheelCommands.AdPlacement], $"ads paid {ads5}, {ads13}");
        Assert.True(Paid("bar chance") <= ads5 && store.EventValue(s.Player, "bar chance", 3) <= 3 + ads5, "bar chances past the ads paid");
        Assert.True(Paid("wheel spin") <= ads13 && store.EventValue(s.Player, "wheel spins", 2) <= 2 + ads13, "wheel spins past the ads paid");
        // The fixture's bubbles stand at level 6 (stages 1 and 2 reached), the heartbeat at stage 3.
        Assert.All(Keys("bubble"), k => Assert.Contains(k, (string[])["1", "2"]));
        Assert.All(Keys("heartbeat"), k => Assert.Contains(k, (string[])["1", "2", "3"]));
        Assert.True(Paid("weekend gift") <= 1 && Paid("update reward") <= 1 && Paid("right") == 0 && Paid("stale") == 0, "a once-only claim paid again");
        var rooms = Keys("achievement");
        Assert.Equal(Rooms.Take(rooms.Length), rooms);
        Assert.All(Keys("chest"), k => Assert.Contains(k, (string[])["1", "2", "3"]));
        // A room's income opens only once the server paid the room's achievement.
        Assert.All(store.Income(s.Player), e => Assert.Contains(Rooms[e.Room - 1], rooms));
        Assert.All(Keys("level clear"), k => Assert.Contains(int.Parse(k), run.Opened));
        foreach (var kind in (string[])["bubble", "heartbeat", "achievement", "chest", "level clear"])
            Assert.True(Keys(kind).Distinct().Count() == Paid(kind), $"{kind} paid twice: {string.Join(",", Keys(kind))}");
        Assert.True(store.EventValue(s.Player, "pm score", 0) <= 300 * run.Opened.Count, "level red packets past the levels opened");
        Assert.Equal(3, (await s.Plain("shipingquanyi"))["VIPData"]!.AsArray().Count);
    }
}
