using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The month card of the fixture "monthcard.json": every player holds one for its days from the first ask, its
/// last gift and continue on the day before. "load" 16 answers its state; "monthcard" 1 gives the gift once per
/// server day ("Datatype" "1" and "PropData"), 2 answers "Datatype" "2", 3 the continue, 0 once a day and 99
/// after, each with "Data" = now. Past its end everything answers 8.
/// </summary>
public static class MonthCardCommands
{
    public static void Register(DevServer server)
    {
        server.Loads["16"] = State;
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "monthcard", ProfileCommands.WithPlayer(Claim)));
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("monthcard.json");

    private static MonthCard? Held(CommandRequest r, long player)
    {
        var card = r.Server.Players.Card(player, r.Server.LocalNow, Fixture()["days"]!.GetValue<int>());
        return r.Server.LocalNow > card.End ? null : card;
    }

    private static JsonObject State(CommandRequest r, long player)
    {
        if (Held(r, player) is not { } card) return new JsonObject { ["Error"] = 8 };
        var data = new JsonObject
        {
            ["is_getprop"] = card.LastGift.Date == r.Server.LocalNow.Date ? 1 : 0,
            ["lastsigntime"] = FixtureTime.Text(card.LastGift), ["endtime"] = FixtureTime.Text(card.End), ["xubutime"] = FixtureTime.Text(card.LastContinue),
        };
        return new JsonObject { ["Error"] = 0, ["Data"] = data };
    }

    private static JsonObject Claim(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        if (Held(r, player) is not { } card) return new JsonObject { ["Error"] = 8 };
        switch (r["datatype"])
        {
            case "1":
                if (card.LastGift.Date == now.Date) return new JsonObject { ["Error"] = 99 };
                r.Server.Players.SetCard(player, card with { LastGift = now });
                return new JsonObject { ["Error"] = 0, ["Datatype"] = "1", ["PropData"] = Fixture()["gift"]!.GetValue<string>() };
            case "2":
                return new JsonObject { ["Error"] = 0, ["Datatype"] = "2", ["PropData"] = "" };
            case "3":
                bool used = card.LastContinue.Date == now.Date;
                if (!used) r.Server.Players.SetCard(player, card with { LastContinue = now });
                return new JsonObject { ["Error"] = used ? 99 : 0, ["Data"] = FixtureTime.Text(now) };
            default:
                return new JsonObject { ["Error"] = 3 };
        }
    }
}
