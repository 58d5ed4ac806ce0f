using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The version service's "getsmz", for the player of the request's login token only ({"Error":6} without one):
/// without a datatype it keeps the player's ID number and name; datatype 1 answers 0 when the player is
/// registered, 8 when not. The device user name the game sends with it names nobody.
/// </summary>
public static class RealNames
{
    public const int NotRegistered = 8;

    public static void Register(DevServer server) =>
        server.Commands.Register(new CommandRegistration(CommandRegistry.Api, "getsmz", ProfileCommands.WithPlayer(Handle)));

    private static JsonObject Handle(CommandRequest r, long player)
    {
        if (r["datatype"] == "1") return new JsonObject { ["Error"] = r.Server.Players.RealName(player) != null ? 0 : NotRegistered };
        if (r["idcard"] is not { Length: > 0 } idcard) return new JsonObject { ["Error"] = 1 };
        r.Server.Players.SetRealName(player, idcard, r["idname"] ?? "");
        return new JsonObject { ["Error"] = 0 };
    }
}
