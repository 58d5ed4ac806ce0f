using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The daily claims of "v2save": datatype 1 a chest of the day's activity points (each chest once a server day),
/// 2 a sign-in day (once a server day), 3 an achievement (each name once). A repeat answers 2.
/// </summary>
public static class ClaimCommands
{
    public static readonly IReadOnlyDictionary<string, IReadOnlyList<string>> SignedFields = new Dictionary<string, IReadOnlyList<string>>
    {
        ["1"] = ["timeStamp", "Token", "datatype", "Info", "taskname"],
        ["2"] = ["timeStamp", "Token", "datatype", "Info", "day"],
        ["3"] = ["timeStamp", "Token", "datatype", "Info", "achievename"],
    };

    /// <summary>The answer to a claim, or null for a datatype that is not one.</summary>
    public static JsonObject? Answer(CommandRequest r, long player)
    {
        var (kind, key, once) = r["datatype"] switch
        {
            "1" => ("chest", r["taskname"] ?? "", false),
            "2" => ("sign-in", "day", false),
            "3" => ("achievement", r["achievename"] ?? "", true),
            _ => ("", "", false),
        };
        if (kind.Length == 0) return null;
        return new JsonObject { ["Error"] = r.Server.Players.Claim(player, kind, key, r.Server.LocalNow, once) ? 0 : 2 };
    }
}
