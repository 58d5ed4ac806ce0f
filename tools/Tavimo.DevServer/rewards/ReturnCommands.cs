using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The returning-player event of the fixture "activity.json" ("return"), per player: "actreturn" 1 the event with
/// its login rewards and tasks, 2 claims the next login day once a server day, 3 raises a task's progress: to at most
/// its target, for the levels task the levels the player's saves showed opened next and for the hearts task the hearts the
/// server saw given since the first request of the event, and by at most "missiondaycap" a server day (99 past
/// either, nothing stored); 4 pays a reached task once. The event is only for a player who comes back: it starts at a fetch
/// that comes "awaydays" or more after the player's previous fetch and runs "endtime" from there; for anyone else
/// every datatype answers 2, as does a refused claim.
/// </summary>
public static class ReturnCommands
{
    /// <summary>The mission type that counts levels passed.</summary>
    private const int LevelsKind = 1;

    /// <summary>The mission type that counts hearts given to friends.</summary>
    private const int HeartsKind = 5;

    public static void Register(DevServer server) =>
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "actreturn", ProfileCommands.WithPlayer(Return)));

    private static JsonObject Fixture() => ProfileCommands.Fixture("activity.json")["return"]!.AsObject();

    private const string SeenKey = "return:seen";

    /// <summary>Records a fetch of the event by <paramref name="player"/> at <paramref name="at"/>.</summary>
    public static void LastFetch(PlayerStore players, long player, DateTime at) => players.SetValue(player, SeenKey, FixtureTime.Text(at));

    private static int Number(string? text, int fallback = -1) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : fallback;

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Error(int code) => new() { ["Error"] = code };

    /// <summary>
    /// When the player's running event started, or null when the player has none: a fetch long enough after the
    /// previous one starts it; every fetch is recorded. An event past its end is over.
    /// </summary>
    private static DateTime? Started(JsonObject f, PlayerStore players, long player, DateTime now, bool fetch)
    {
        var since = players.Value(player, "return:since");
        if (fetch)
        {
            var seen = players.Value(player, SeenKey);
            LastFetch(players, player, now);
            if (since.Length == 0 && seen.Length > 0 && FixtureTime.Parse(seen) <= now.AddDays(-f["awaydays"]!.GetValue<int>()))
                players.SetValue(player, "return:since", since = FixtureTime.Text(now));
        }
        if (since.Length == 0) return null;
        var start = FixtureTime.Parse(since);
        return FixtureTime.At(start, f["endtime"]!.GetValue<string>()) > now ? start : null;
    }

    private static JsonObject Return(CommandRequest r, long player)
    {
        var f = Fixture();
        var players = r.Server.Players;
        var now = r.Server.LocalNow;
        if (Started(f, players, player, now, fetch: r["datatype"] == "1") is not { } since) return Error(2);
        int days = Number(players.Value(player, "return:days", "0"));
        var last = players.Value(player, "return:signtime", FixtureTime.Text(now.AddDays(-1)));
        var missions = f["missions"]!.AsArray().Select(m => m!.AsObject()).ToList();
        JsonObject? Mission(string? id) => missions.FirstOrDefault(m => Num(m["id"]!.GetValue<int>()) == id);
        int Progress(JsonObject m) => Number(players.Value(player, $"return:jindu:{m["id"]}", "0"));
        bool Got(JsonObject m) => players.Value(player, $"return:got:{m["id"]}", "0") == "1";
        // What the player did since the first request of the event: the levels the saves showed opened and the hearts given.
        int levels = ReportedCounts.Since(players, player, "return:levels start", players.LevelsOpened(player));
        int hearts = ReportedCounts.Since(players, player, "return:hearts start", ReportedCounts.Count(players, player, ReportedCounts.HeartsGiven));
        switch (r["datatype"])
        {
            case "1":
                var data = new JsonObject
                {
                    ["endtime"] = FixtureTime.Text(since, f["endtime"]!.GetValue<string>()), ["signtime"] = last,
                    ["date"] = f["signreward"]!.AsArray().Count, ["signdays"] = days,
                };
                var tasks = new JsonArray();
                foreach (var m in missions)
                {
                    var row = m.DeepClone().AsObject();
                    (row["jindu"], row["is_get"]) = (Progress(m), Got(m) ? 1 : 0);
                    tasks.Add(row);
                }
                return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(data), ["Signreward"] = f["signreward"]!.DeepClone(), ["Mission"] = tasks };
            case "2":
                var reward = f["signreward"]!.AsArray().Select(s => s!.AsObject()).FirstOrDefault(s => Num(s["id"]!.GetValue<int>()) == r["rewardid"]);
                if (reward == null || Number(r["day"]) != days + 1 || reward["sort"]!.GetValue<int>() != days + 1
                    || FixtureTime.Parse(last).Date == now.Date)
                    return Error(2);
                players.SetValue(player, "return:days", Num(days + 1));
                players.SetValue(player, "return:signtime", FixtureTime.Text(now));
                return new JsonObject { ["Error"] = 0, ["Prop"] = reward["prop_data"]!.GetValue<string>() };
            case "3":
                if (Mission(r["missionid"]) is not { } task || Number(r["jindu"]) is not (>= 0 and var jindu)) return Error(3);
                var key = $"return:jindu:{task["id"]}";
                int held = Progress(task), target = task["count"]!.GetValue<int>();
                int bound = Math.Min(target, task["type"]!.GetValue<int>() switch { LevelsKind => levels, HeartsKind => hearts, _ => target });
                if (!ReportedCounts.Fits(players, player, key, held, jindu, bound, f["missiondaycap"]!.GetValue<int>(), now)) return Error(99);
                // The progress only rises: a lower report keeps the stored one.
                ReportedCounts.Take(players, player, key, held, jindu, now);
                players.SetValue(player, key, Num(Math.Max(held, jindu)));
                return Error(0);
            case "4":
                if (Mission(r["missionid"]) is not { } done || Got(done) || Progress(done) < done["count"]!.GetValue<int>()) return Error(2);
                players.SetValue(player, $"return:got:{done["id"]}", "1");
                return new JsonObject { ["Error"] = 0, ["Prop"] = done["prop_data"]!.GetValue<string>() };
            default:
                return Error(8);
        }
    }
}
