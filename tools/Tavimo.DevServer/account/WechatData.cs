using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The game server's "wechatdata" for a logged-in player (else Error 6): datatype 1 answers the linked open id,
/// datatype 2 links one. A refusal's "Message" comes from the fixtures.
/// </summary>
public static class WechatData
{
    public static void Register(DevServer server) =>
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "wechatdata", Handle));

    private static JsonObject Handle(CommandRequest r)
    {
        if (r.Player is not { } player) return new JsonObject { ["Error"] = 6 };
        switch (r["datatype"])
        {
            case "1":
                return new JsonObject { ["Error"] = 0, ["Openid"] = r.Server.Players.OpenId(player) };
            case "2" when r["openid"] is { Length: > 0 } openid:
                r.Server.Players.SetOpenId(player, openid);
                return new JsonObject { ["Error"] = 0, ["Openid"] = openid };
            default:
                return new JsonObject { ["Error"] = 1, ["Message"] = Message("no_openid") };
        }
    }

    private static string Message(string name)
    {
        var path = Path.Combine(DevServer.FixturesFolder, "wechatdata.json");
        using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
        return doc.RootElement.GetProperty(name).GetString() ?? "";
    }
}
