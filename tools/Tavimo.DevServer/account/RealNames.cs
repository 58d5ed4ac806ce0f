using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The version service's "getsmz": without a datatype it keeps the device user's ID number and name; datatype 1
/// answers 0 when the user is registered, 8 when not.
/// </summary>
public static class RealNames
{
    public const int NotRegistered = 8;

    public static void Register(DevServer server) =>
        server.Commands.Register(new CommandRegistration(CommandRegistry.Api, "getsmz", Handle, NeedsToken: false));

    private static JsonObject Handle(CommandRequest r)
    {
        string username = r["username"] ?? "";
        if (r["datatype"] == "1") return new JsonObject { ["Error"] = r.Server.Players.HasRealName(username) ? 0 : NotRegistered };
        if (username.Length == 0 || r["idcard"] is not { Length: > 0 } idcard) return new JsonObject { ["Error"] = 1 };
        r.Server.Players.SetRealName(username, idcard, r["idname"] ?? "");
        return new JsonObject { ["Error"] = 0 };
    }
}
