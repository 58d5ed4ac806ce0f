using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// Gift codes and the questionnaire, from the fixture "cdk.json": an unknown code is refused with "1", one this
/// player claimed with "2", a single-use code claimed by another with "3" (texts, as the client expects); a claim
/// answers 0 with its reward. The questionnaire pays once per player.
/// </summary>
public static class GiftCommands
{
    public static void Register(DevServer server)
    {
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "checkcdk", ProfileCommands.WithPlayer(CheckCdk)));
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "question", ProfileCommands.WithPlayer(Question)));
    }

    private static JsonObject CheckCdk(CommandRequest r, long player)
    {
        var codes = ProfileCommands.Fixture("cdk.json")["codes"]!.AsObject();
        if (r["info"] is not { } code || codes[code] is not JsonObject entry) return Refused("1");
        var claim = r.Server.Players.ClaimCdk(code, player, entry["once"]?.GetValue<bool>() ?? false);
        return claim switch
        {
            PlayerStore.CdkClaim.ClaimedByPlayer => Refused("2"),
            PlayerStore.CdkClaim.UsedUp => Refused("3"),
            _ => new JsonObject { ["Error"] = 0, ["Data"] = entry["reward"]!.GetValue<string>() },
        };
    }

    private static JsonObject Refused(string reason) => new() { ["Error"] = reason };

    private static JsonObject Question(CommandRequest r, long player) =>
        r.Server.Players.AnswerQuestion(player)
            ? new JsonObject { ["Error"] = 0, ["Data"] = ProfileCommands.Fixture("cdk.json")["question"]!.GetValue<string>() }
            : new JsonObject { ["Error"] = 99 };
}
