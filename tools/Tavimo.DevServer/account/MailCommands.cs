using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// System mail from the fixture "mail.json": a player gets the fixture's mails on first sight; "load" 1 lists the
/// unclaimed, unexpired ones ({"Error":8} for none); "readmail" claims an own unclaimed, unexpired mail (0), and
/// answers 8 for one claimed already, expired or someone else's.
/// </summary>
public static class MailCommands
{
    public static void Register(DevServer server)
    {
        server.Loads["1"] = List;
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "readmail", ProfileCommands.WithPlayer(Read)));
    }

    private static JsonArray Fixture() => ProfileCommands.Fixture("mail.json")["mails"]!.AsArray();

    private static bool Expired(JsonNode mail, DateTime now) => FixtureTime.At(now, mail["endtime"]!.GetValue<string>()) < now;

    private static JsonObject List(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        var fixture = Fixture();
        var data = new JsonArray();
        foreach (var mail in r.Server.Players.Mails(player, fixture.Count))
        {
            var m = fixture[mail.Fixture]!;
            if (Expired(m, now)) continue;
            data.Add(new JsonObject
            {
                ["id"] = mail.Id, ["title"] = m["title"]!.GetValue<string>(), ["content"] = m["content"]!.GetValue<string>(),
                ["param"] = m["param"]!.GetValue<string>(), ["sendername"] = m["sendername"]!.GetValue<string>(),
                ["endtime"] = FixtureTime.Text(now, m["endtime"]!.GetValue<string>()), ["type"] = m["type"]!.GetValue<int>(),
            });
        }
        return data.Count == 0 ? new JsonObject { ["Error"] = 8 } : new JsonObject { ["Error"] = 0, ["Data"] = data };
    }

    private static JsonObject Read(CommandRequest r, long player)
    {
        var fixture = Fixture();
        if (!long.TryParse(r["Mailid"], NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return new JsonObject { ["Error"] = 8 };
        // An expired mail is not offered; make sure it cannot be claimed either.
        bool open = r.Server.Players.Mails(player, fixture.Count).FirstOrDefault(m => m.Id == id) is { } mail && !Expired(fixture[mail.Fixture]!, r.Server.LocalNow);
        return new JsonObject { ["Error"] = open && r.Server.Players.ClaimMail(player, id) != null ? 0 : 8 };
    }
}
