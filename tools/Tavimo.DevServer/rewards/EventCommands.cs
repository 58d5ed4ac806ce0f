using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The activity list and the events' fetches, from the fixture "activity.json": "load" 11 lists its events with
/// their times from the server's clock and "Date" = now; "load" 9 and "load" 10 of id 3 are the fourteen-day
/// sign-in's data and rewards. Every other fetch answers the fixture's "fetches" entry keyed
/// "command datatype id" (the event features add theirs), else {"Error":8}.
/// </summary>
public static class EventCommands
{
    /// <summary>The fourteen-day sign-in's event id.</summary>
    public const string FourteenId = "3";

    public static void Register(DevServer server)
    {
        server.Loads["11"] = List;
        server.Loads["9"] = Fourteen;
        server.Loads["10"] = (r, player) => r["activityid"] == FourteenId ? FourteenRewards(r) : Fetch(r, player);
        foreach (var datatype in (string[])["15"]) server.Loads[datatype] = Fetch;
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("activity.json");

    private static readonly string[] Times = ["start_time", "end_time", "effective_start_time", "effective_end_time"];

    private static JsonObject List(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        var events = new JsonArray();
        foreach (var node in Fixture()["events"]!.AsArray())
        {
            var e = node!.DeepClone().AsObject();
            foreach (var key in Times) e[key] = FixtureTime.Text(now, e[key]!.GetValue<string>());
            events.Add(e);
        }
        return new JsonObject { ["Error"] = 0, ["Date"] = FixtureTime.Text(now), ["Data"] = events };
    }

    private static JsonObject Fourteen(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        var f = Fixture()["fourteen"]!.AsObject();
        var data = new JsonObject { ["sign"] = HeartbeatCommands.FourteenSigned(r, player, f) };
        foreach (var key in (string[])["lastsigntime", "signendtime", "giftendtime", "questionendtime"]) data[key] = FixtureTime.Text(now, f[key]!.GetValue<string>());
        data["is_question"] = f["is_question"]?.GetValue<int>() ?? 0;
        return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(data) };
    }

    private static JsonObject FourteenRewards(CommandRequest r)
    {
        var rows = new JsonArray();
        int sort = 0;
        foreach (var reward in Fixture()["fourteen"]!["rewards"]!.AsArray())
            rows.Add(new JsonObject { ["activity_id"] = int.Parse(FourteenId), ["sort"] = ++sort, ["prop_data"] = reward!.GetValue<string>() });
        return new JsonObject { ["Error"] = 0, ["Data"] = rows };
    }

    /// <summary>The event's fixture answer by command, datatype and event id, else {"Error":8}.</summary>
    private static JsonObject Fetch(CommandRequest r, long player)
    {
        var key = $"{r.Command} {r["datatype"]} {r["activityid"] ?? r["ActivityId"] ?? ""}".TrimEnd();
        return Fixture()["fetches"]?[key] is JsonObject answer ? answer.DeepClone().AsObject() : new JsonObject { ["Error"] = 8 };
    }
}
