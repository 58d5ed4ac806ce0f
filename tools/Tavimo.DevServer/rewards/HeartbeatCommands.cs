using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The heartbeat event of the fixture "activity.json" ("heartbeat"): "load" 14 answers the player's stages and
/// steps; "activityheartbeat" 1 uploads the stages reached (at most one above the stored one, else 99), 2 pays a reached stage once with its reward of the
/// fixture's reward list. "sign" signs the fourteen-day sign-in's next day once a server day and pays its reward.
/// Refusals answer 99.
/// </summary>
public static class HeartbeatCommands
{
    public static void Register(DevServer server)
    {
        server.Loads["14"] = State;
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "activityheartbeat", ProfileCommands.WithPlayer(Request)));
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "sign", ProfileCommands.WithPlayer(Sign)));
    }

    private static JsonObject Activity() => ProfileCommands.Fixture("activity.json");

    private static JsonObject Fixture() => Activity()["heartbeat"]!.AsObject();

    private static int Level(CommandRequest r, long player) => r.Server.Players.EventValue(player, "heartbeat level", Fixture()["level"]!.GetValue<int>());

    private static JsonObject Answer(int error) => new() { ["Error"] = error };

    private static JsonObject State(CommandRequest r, long player)
    {
        var f = Fixture();
        if (r["ActivityId"] != f["id"]!.ToString()) return Answer(8);
        var now = r.Server.LocalNow;
        int level = Level(r, player);
        var data = new JsonObject
        {
            ["level"] = level,
            ["is_reward"] = r.Server.Players.Claimed(player, "heartbeat", level.ToString(CultureInfo.InvariantCulture)) ? 1 : 0,
            ["step"] = f["step"]!.GetValue<int>(),
            ["endtime"] = FixtureTime.Text(now, f["endtime"]!.GetValue<string>()),
            ["starttime"] = FixtureTime.Text(now, f["starttime"]!.GetValue<string>()),
        };
        return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(data) };
    }

    private static JsonObject Request(CommandRequest r, long player)
    {
        if (!int.TryParse(r["level"], NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level < 1 || level > 10) return Answer(3);
        switch (r["datatype"])
        {
            case "1":
                // Stages are reached one at a time.
                if (level > Level(r, player) + 1) return Answer(99);
                r.Server.Players.SetEventValue(player, "heartbeat level", level);
                return Answer(0);
            case "2":
                if (r["activityid"] != Fixture()["id"]!.ToString()) return Answer(8);
                if (level > Level(r, player) || !r.Server.Players.Claim(player, "heartbeat", level.ToString(CultureInfo.InvariantCulture), r.Server.LocalNow, once: true)) return Answer(99);
                var rewards = Activity()["fetches"]![$"load 10 {Fixture()["id"]}"]!["Data"]!.AsArray();
                var reward = rewards.FirstOrDefault(x => x!["sort"]!.GetValue<int>() == level)?["prop_data"]?.GetValue<string>() ?? "";
                return new JsonObject { ["Error"] = 0, ["Data"] = reward };
            default:
                return Answer(3);
        }
    }

    private static JsonObject Sign(CommandRequest r, long player)
    {
        var f = Activity()["fourteen"]!.AsObject();
        var rewards = f["rewards"]!.AsArray();
        int signed = FourteenSigned(r, player, f);
        if (signed >= rewards.Count || !r.Server.Players.Claim(player, "fourteen sign", "", r.Server.LocalNow, once: false)) return Answer(99);
        r.Server.Players.SetEventValue(player, "fourteen sign", signed + 1);
        RightsCommands.Due(r.Server.Players, player, rewards[signed]!.GetValue<string>());
        return new JsonObject { ["Error"] = 0, ["Data"] = rewards[signed]!.GetValue<string>(), ["Day"] = signed + 1 };
    }

    /// <summary>The fourteen-day days the player has signed: the fixture's until the first sign here.</summary>
    public static int FourteenSigned(CommandRequest r, long player, JsonObject fourteen) =>
        r.Server.Players.EventValue(player, "fourteen sign", fourteen["sign"]!.GetValue<int>());
}
