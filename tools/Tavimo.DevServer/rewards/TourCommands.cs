using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The pet tour of the fixture "activity.json" ("tour"): one trip a server day and one more after the day's share.
/// "activitytravel" 1 answers "Status" (0 home, 1 away until "BackTime", 2 back), "Chance" and "BackTime"; 2 sends
/// the pet away for the fixture's minutes (99 with "Weixin" when no trip is left); 3 pays the fixture's reward of a
/// pet that is back (else 99); 4 is the day's share ("Chance" 1 once, then 99).
/// </summary>
public static class TourCommands
{
    private static readonly DateTime Epoch = new(2000, 1, 1);

    public static void Register(DevServer server) =>
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "activitytravel", ProfileCommands.WithPlayer(Request)));

    private static JsonObject Fixture() => ProfileCommands.Fixture("activity.json")["tour"]!.AsObject();

    private static JsonObject Answer(int error) => new() { ["Error"] = error };

    /// <summary>The return time of the trip under way or not yet claimed, or null at home.</summary>
    private static DateTime? Back(CommandRequest r, long player) =>
        r.Server.Players.EventValue(player, "tour back", -1) is var s and >= 0 ? Epoch.AddSeconds(s) : null;

    private static int Chance(CommandRequest r, long player, DateTime now)
    {
        var store = r.Server.Players;
        int trips = store.ClaimedOn(player, "tour go", "1", now) ? 0 : 1;
        if (store.ClaimedOn(player, "tour share", "", now) && !store.ClaimedOn(player, "tour go", "2", now)) trips++;
        return trips;
    }

    private static JsonObject Request(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        var store = r.Server.Players;
        var back = Back(r, player);
        switch (r["datatype"])
        {
            case "1":
                int status = back == null ? 0 : back > now ? 1 : 2;
                return new JsonObject
                {
                    ["Error"] = 0, ["Status"] = status, ["Chance"] = Chance(r, player, now), ["BackTime"] = back is { } b ? FixtureTime.Text(b) : "",
                };
            case "2":
                if (back != null || Chance(r, player, now) == 0)
                    return new JsonObject { ["Error"] = 99, ["Weixin"] = store.ClaimedOn(player, "tour share", "", now) ? 1 : 0 };
                store.Claim(player, "tour go", store.ClaimedOn(player, "tour go", "1", now) ? "2" : "1", now, once: false);
                var until = now.AddMinutes(Fixture()["minutes"]!.GetValue<int>());
                store.SetEventValue(player, "tour back", (int)(until - Epoch).TotalSeconds);
                return new JsonObject { ["Error"] = 0, ["BackTime"] = FixtureTime.Text(until), ["Weixin"] = 0 };
            case "3":
                if (r["activityid"] != Fixture()["id"]!.ToString()) return Answer(8);
                if (back is not { } due || due > now) return Answer(99);
                store.SetEventValue(player, "tour back", -1);
                return new JsonObject { ["Error"] = 0, ["Prop"] = Fixture()["reward"]!.GetValue<string>() };
            case "4":
                return store.Claim(player, "tour share", "", now, once: false) ? new JsonObject { ["Error"] = 0, ["Chance"] = 1 } : Answer(99);
            default:
                return Answer(3);
        }
    }
}
