using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The daily claims of "v2save": datatype 1 a chest of the day's activity points (chests 1 to 3, each once a server
/// day), 2 a sign-in day (once a server day), 3 an achievement: a room of "income.json" by its name, each once and
/// in the rooms' order (a room's only after the room before it). A repeat answers 2, a chest or room the server does
/// not know 8.
/// </summary>
public static class ClaimCommands
{
    /// <summary>The activity panel's chests, one per activity-point threshold.</summary>
    public const int Chests = 3;

    public const int Unknown = 8;

    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> SignedFields = new Dictionary<string, IReadOnlyList<string>>
    {
        ["1"] = ["timeStamp", "Token", "datatype", "Info", "taskname"],
        ["2"] = ["timeStamp", "Token", "datatype", "Info", "day"],
        ["3"] = ["timeStamp", "Token", "datatype", "Info", "achievename"],
    };

    /// <summary>The answer to a claim, or null for a datatype that is not one.</summary>
    public static JsonObject? Answer(CommandRequest r, long player)
    {
        var store = r.Server.Players;
        var now = r.Server.LocalNow;
        switch (r["datatype"])
        {
            case "1":
                if (!int.TryParse(r["taskname"], NumberStyles.None, CultureInfo.InvariantCulture, out var chest) || chest is < 1 or > Chests)
                    return Error(Unknown);
                return Error(store.Claim(player, "chest", chest.ToString(CultureInfo.InvariantCulture), now, once: false) ? 0 : 2);
            case "2":
                return Error(store.Claim(player, "sign-in", "day", now, once: false) ? 0 : 2);
            case "3":
                var rooms = RoomNames();
                int at = rooms.IndexOf(r["achievename"] ?? "");
                if (at < 0) return Error(Unknown);
                if (store.Claimed(player, "achievement", rooms[at])) return Error(2);
                if (at > 0 && !store.Claimed(player, "achievement", rooms[at - 1])) return Error(Unknown);
                store.Claim(player, "achievement", rooms[at], now, once: true);
                return Error(0);
            default:
                return null;
        }
    }

    /// <summary>The rooms' names in their order, as the achievements name them.</summary>
    public static List<string> RoomNames() =>
        [.. ProfileCommands.Fixture("income.json")["rooms"]!.AsArray().OrderBy(r => r!["room"]!.GetValue<int>()).Select(r => r!["name"]!.GetValue<string>())];

    private static JsonObject Error(int code) => new() { ["Error"] = code };
}
