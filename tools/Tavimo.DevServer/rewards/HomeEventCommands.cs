using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The home's events with state per player: "chuangguan" (1 the stage, 2 a won level raises it to at most 6, 3 a
/// lost one resets it), "threedays" (signed; 1 today's weekday and the three claims, 2 claims today once when it
/// is Saturday, Sunday or Monday, else 2), "activitysaiji" (1 the progress and the season's end from the fixture,
/// 2 stores the nine counts: a rise to at most the kind's last target, the ads kind to the ads the server paid since
/// the season's first request, and "saijidaycap" a kind a server day, else 99 and nothing stored; 3 claims the next
/// stage of a kind once its stored count reaches the stage's target of "saijitargets": 2 for any other), "activityroom" (signed; 1
/// the currency and end, 2 stores the currency: a fall always, a rise of at most "roomlevelcoins" at once and
/// "roomdaycoins" a server day, else 99) and the two logs, which answer their reply of "logs.json". Each event answers 8
/// for an id other than its own in the activity list.
/// </summary>
public static class HomeEventCommands
{
    /// <summary>The most levels in a row the challenge counts: at least the "PaoPao" table's top threshold.</summary>
    public const int TopStage = 6;

    public static void Register(DevServer server)
    {
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.Game, "chuangguan", ProfileCommands.WithPlayer(ChuangGuan)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "threedays", ProfileCommands.WithPlayer(ThreeDays), ["timeStamp", "Token", "datatype", "activityid"]));
        c.Register(new CommandRegistration(CommandRegistry.Game, "activitysaiji", ProfileCommands.WithPlayer(Saiji)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "activityroom", ProfileCommands.WithPlayer(Room),
            ["timeStamp", "Token", "activityid", "roomid", "datatype"],
            SignedByDatatype: new Dictionary<string, IReadOnlyList<string>> { ["2"] = ["timeStamp", "Token", "activityid", "roomid", "datatype", "count"] }));
        foreach (var log in (string[])["settililog", "setpasslevellog"])
            c.Register(new CommandRegistration(CommandRegistry.Game, log, ProfileCommands.WithPlayer((_, _) => LogReply(log))));
    }

    private static JsonObject Ok() => new() { ["Error"] = 0 };

    /// <summary>A log's answer, from "logs.json".</summary>
    private static JsonObject LogReply(string log) => ProfileCommands.Fixture("logs.json")[log]!.DeepClone().AsObject();

    private static JsonObject Error(int code) => new() { ["Error"] = code };

    private static JsonObject Fixture() => ProfileCommands.Fixture("activity.json")["home"]!.AsObject();

    private static int Number(string? text, int fallback = 0) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    /// <summary>
    /// The event id of the request when it names the listed event of <paramref name="type"/> (read as a number, so
    /// "0123" is 123), else null: each event's state is kept under the server's own id.
    /// </summary>
    private static string? ListedId(CommandRequest r, int type)
    {
        var listed = ProfileCommands.Fixture("activity.json")["events"]!.AsArray()
            .FirstOrDefault(e => e!["activty_type"]!.GetValue<int>() == type)?["id"]!.GetValue<int>();
        return listed is { } id && int.TryParse(r["activityid"], NumberStyles.None, CultureInfo.InvariantCulture, out var asked) && asked == id
            ? id.ToString(CultureInfo.InvariantCulture) : null;
    }

    private const int ChuangGuanType = 22, ThreeDaysType = 23, SaijiType = 25, RoomType = 26;

    private static JsonObject ChuangGuan(CommandRequest r, long player)
    {
        if (ListedId(r, ChuangGuanType) is not { } id) return Error(8);
        var key = "chuangguan:" + id;
        int stage = Number(r.Server.Players.Value(player, key, "0"));
        stage = r["datatype"] switch { "1" => stage, "2" => Math.Min(stage + 1, TopStage), "3" => 0, _ => -1 };
        if (stage < 0) return Error(8);
        r.Server.Players.SetValue(player, key, stage.ToString(CultureInfo.InvariantCulture));
        return new JsonObject { ["Error"] = 0, ["Data"] = stage };
    }

    private static readonly (string Name, DayOfWeek Day)[] GiftDays = [("saturday", DayOfWeek.Saturday), ("sunday", DayOfWeek.Sunday), ("monday", DayOfWeek.Monday)];

    private static JsonObject ThreeDays(CommandRequest r, long player)
    {
        if (ListedId(r, ThreeDaysType) is not { } id) return Error(8);
        var now = r.Server.LocalNow;
        // The claims of this weekend: keyed by the Saturday that starts it.
        var saturday = now.Date.AddDays(-(((int)now.DayOfWeek + 1) % 7));
        string Key(string day) => $"threedays:{id}:{saturday:yyyy-MM-dd}:{day}";
        if (r["datatype"] == "1")
        {
            var reply = new JsonObject { ["Error"] = 0, ["Data"] = (int)now.DayOfWeek };
            foreach (var (name, _) in GiftDays) reply[name] = Number(r.Server.Players.Value(player, Key(name), "0"));
            return reply;
        }
        if (r["datatype"] != "2") return Error(8);
        var today = GiftDays.FirstOrDefault(d => d.Day == now.DayOfWeek).Name;
        if (today == null || r.Server.Players.Value(player, Key(today), "0") == "1") return Error(2);
        r.Server.Players.SetValue(player, Key(today), "1");
        return Ok();
    }

    private const int Kinds = 9;

    private static JsonObject Saiji(CommandRequest r, long player)
    {
        if (ListedId(r, SaijiType) is not { } id) return Error(8);
        var key = "saiji:" + id;
        var counts = r.Server.Players.Value(player, key + ":count", string.Join("_", Enumerable.Repeat("0", Kinds)));
        var stages = r.Server.Players.Value(player, key + ":index", string.Join("_", Enumerable.Repeat("1", Kinds)));
        // The ads of the season: those the server paid since the player's first request of it.
        int ads = ReportedCounts.Since(r.Server.Players, player, key + ":ads start", ReportedCounts.Count(r.Server.Players, player, ReportedCounts.AdsPaid));
        switch (r["datatype"])
        {
            case "1":
                return new JsonObject
                {
                    ["Error"] = 0, ["endtime"] = FixtureTime.Text(r.Server.LocalNow, Fixture()["saijiend"]!.GetValue<string>()),
                    ["renwucount"] = counts, ["renwuindex"] = stages,
                };
            case "2":
                if (!Nine(r["renwucount"], out var reported)) return Error(3);
                Nine(counts, out var stored);
                var store = r.Server.Players;
                var now = r.Server.LocalNow;
                int dayCap = Fixture()["saijidaycap"]!.GetValue<int>();
                string KindKey(int i) => $"{key}:count{i + 1}";
                // A kind rises to its last stage's target at most (the ads kind to the ads paid this season), within the day's cap.
                int Bound(int i) => Math.Min(Targets(i + 1) is { } t ? t[^1] : int.MaxValue, i + 1 == AdKind ? ads : int.MaxValue);
                if (Enumerable.Range(0, Kinds).Any(i => !ReportedCounts.Fits(store, player, KindKey(i), stored[i], reported[i], Bound(i), dayCap, now)))
                    return Error(99);
                for (int i = 0; i < Kinds; i++) ReportedCounts.Take(store, player, KindKey(i), stored[i], reported[i], now);
                store.SetValue(player, key + ":count", string.Join("_", reported));
                return Ok();
            case "3":
                int type = Number(r["type"]), index = Number(r["index"]);
                Nine(stages, out var held);
                if (type < 1 || type > Kinds || held[type - 1] != index || !Nine(r["renwuindex"], out _)) return Error(2);
                Nine(counts, out var reached);
                if (Targets(type) is not { } targets || index < 1 || index > targets.Length || reached[type - 1] < targets[index - 1]) return Error(2);
                held[type - 1] = index + 1;
                r.Server.Players.SetValue(player, key + ":index", string.Join("_", held));
                return new JsonObject { ["Error"] = 0, ["type"] = r["type"], ["index"] = r["index"] };
            default:
                return Error(8);
        }
    }

    /// <summary>The season-task kind that counts watched ads.</summary>
    private const int AdKind = 6;

    /// <summary>The stage targets of a task kind in "saijitargets", or null for a kind without stages.</summary>
    private static int[]? Targets(int kind) =>
        Fixture()["saijitargets"]?[kind.ToString(CultureInfo.InvariantCulture)]?.AsArray().Select(t => t!.GetValue<int>()).ToArray();

    private static bool Nine(string? text, out int[] numbers)
    {
        numbers = (text ?? "").Split('_').Select(t => Number(t, -1)).ToArray();
        return numbers.Length == Kinds && numbers.All(n => n >= 0);
    }

    private static JsonObject Room(CommandRequest r, long player)
    {
        if (ListedId(r, RoomType) is not { } id || !int.TryParse(r["roomid"], NumberStyles.None, CultureInfo.InvariantCulture, out var room)) return Error(8);
        var key = $"room:{id}:{room.ToString(CultureInfo.InvariantCulture)}";
        switch (r["datatype"])
        {
            case "1":
                return new JsonObject
                {
                    ["Error"] = 0, ["count"] = Number(r.Server.Players.Value(player, key, "0")),
                    ["endtime"] = FixtureTime.Text(r.Server.LocalNow, Fixture()["roomend"]!.GetValue<string>()),
                };
            case "2":
                int count = Number(r["count"], -1);
                if (count < 0) return Error(3);
                // Spending lowers the count freely; a rise is one level's coins at most, and the day's rises are capped.
                int held = Number(r.Server.Players.Value(player, key, "0"));
                var f = Fixture();
                if (!ReportedCounts.Fits(r.Server.Players, player, key, held, count, held + f["roomlevelcoins"]!.GetValue<int>(), f["roomdaycoins"]!.GetValue<int>(), r.Server.LocalNow))
                    return Error(99);
                ReportedCounts.Take(r.Server.Players, player, key, held, count, r.Server.LocalNow);
                r.Server.Players.SetValue(player, key, count.ToString(CultureInfo.InvariantCulture));
                return Ok();
            default:
                return Error(8);
        }
    }
}
