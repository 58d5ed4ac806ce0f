using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The bubbles event of the fixture "activity.json" ("bubbles"): "load" 13 answers the player's bubble levels
/// (the fixture's until an upload) and claimed stages; "activitypaopao" 1 uploads the level (at most one above the
/// stored one and the last stage's, else 99), 2 claims a stage once
/// and only when its level is reached (2, 5, 10), else 99.
/// </summary>
public static class BubbleCommands
{
    private static readonly int[] StageLevels = [2, 5, 10];

    public static void Register(DevServer server)
    {
        server.Loads["13"] = State;
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "activitypaopao", ProfileCommands.WithPlayer(Request)));
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("activity.json")["bubbles"]!.AsObject();

    private static int Level(CommandRequest r, long player) => r.Server.Players.EventValue(player, "paopao level", Fixture()["level"]!.GetValue<int>());

    private static JsonObject State(CommandRequest r, long player)
    {
        var f = Fixture();
        if (r["ActivityId"] != f["id"]!.ToString()) return new JsonObject { ["Error"] = 8 };
        var now = r.Server.LocalNow;
        var data = new JsonObject { ["level"] = Level(r, player) };
        string[] names = ["rewardone", "rewardtwo", "rewardthree"];
        for (int k = 0; k < names.Length; k++) data[names[k]] = r.Server.Players.Claimed(player, "paopao", (k + 1).ToString(CultureInfo.InvariantCulture)) ? 1 : 0;
        data["endtime"] = FixtureTime.Text(now, f["endtime"]!.GetValue<string>());
        data["starttime"] = FixtureTime.Text(now, f["starttime"]!.GetValue<string>());
        return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(data) };
    }

    private static JsonObject Request(CommandRequest r, long player)
    {
        switch (r["datatype"])
        {
            case "1":
                if (!int.TryParse(r["level"], NumberStyles.None, CultureInfo.InvariantCulture, out var level)) return new JsonObject { ["Error"] = 3 };
                // Bubble levels are passed one at a time, up to the last stage's.
                if (level > Math.Min(Level(r, player) + 1, StageLevels[^1])) return new JsonObject { ["Error"] = 99 };
                r.Server.Players.SetEventValue(player, "paopao level", level);
                return new JsonObject { ["Error"] = 0 };
            case "2":
                if (r["activityid"] != Fixture()["id"]!.ToString()) return new JsonObject { ["Error"] = 8 };
                if (!int.TryParse(r["reward"], NumberStyles.None, CultureInfo.InvariantCulture, out var stage) || stage < 1 || stage > StageLevels.Length)
                    return new JsonObject { ["Error"] = 3 };
                bool paid = Level(r, player) >= StageLevels[stage - 1]
                    && r.Server.Players.Claim(player, "paopao", stage.ToString(CultureInfo.InvariantCulture), r.Server.LocalNow, once: true);
                return new JsonObject { ["Error"] = paid ? 0 : 99, ["Data"] = "" };
            default:
                return new JsonObject { ["Error"] = 3 };
        }
    }
}
