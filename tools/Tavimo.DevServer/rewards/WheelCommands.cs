using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The lottery wheel of the fixture "activity.json" ("wheel", prizes in "fetches" "load 10 id"): "activityRunner"
/// 5 answers the spins left ("unused", the fixture's at first); 1 spins (99 without a spin) and draws the prizes
/// in turn; 2 adds a spin for one share a day (99 after), 3 one for each ad of placement 13 the server paid today,
/// 4 one for each level the player's saves showed opened next, at most the fixture's "levelspins" a day (99 past either);
/// 9 lists the draws with their codes and times.
/// </summary>
public static class WheelCommands
{
    private static readonly DateTime Epoch = new(2000, 1, 1);

    /// <summary>The rewarded-ad placement of the wheel's extra spin.</summary>
    public const int AdPlacement = 13;

    public static void Register(DevServer server) =>
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "activityRunner", ProfileCommands.WithPlayer(Request)));

    private static JsonObject Activity() => ProfileCommands.Fixture("activity.json");

    private static JsonObject Answer(int error) => new() { ["Error"] = error };

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Request(CommandRequest r, long player)
    {
        var f = Activity()["wheel"]!.AsObject();
        if (r["activityid"] != f["id"]!.ToString()) return Answer(8);
        var store = r.Server.Players;
        var now = r.Server.LocalNow;
        int spins = store.EventValue(player, "wheel spins", f["spins"]!.GetValue<int>());
        int draws = store.EventValue(player, "wheel draws", 0);
        JsonObject Spins(int n)
        {
            store.SetEventValue(player, "wheel spins", n);
            return new JsonObject { ["Error"] = 0, ["unused"] = n };
        }
        switch (r["datatype"])
        {
            case "5":
                return new JsonObject { ["Error"] = 0, ["unused"] = spins };
            case "1":
                if (spins <= 0) return Answer(99);
                var prizes = Activity()["fetches"]![$"load 10 {f["id"]}"]!["Data"]!.AsArray();
                store.SetEventValue(player, "wheel draws", draws + 1);
                store.SetEventValue(player, $"wheel draw {draws}", (int)(now - Epoch).TotalSeconds);
                var answer = Spins(spins - 1);
                answer["reward"] = Prize(prizes, draws);
                return answer;
            case "2":
                return store.Claim(player, "wheel share", "", now, once: false) ? Spins(spins + 1) : Answer(99);
            case "3":
                // One spin per ad of the wheel's placement the server paid today.
                return AdCommands.TakePaidAd(store, player, AdPlacement, "wheel", now) ? Spins(spins + 1) : Answer(99);
            case "4":
                // One spin per level the player's saves showed opened next, at most the day's "levelspins".
                var dayKey = $"wheel level spins {now:yyyyMMdd}";
                int today = store.EventValue(player, dayKey, 0), paid = store.EventValue(player, "wheel level spins", 0);
                int passed = store.LevelsOpened(player);
                if (today >= f["levelspins"]!.GetValue<int>() || paid >= passed) return Answer(99);
                store.SetEventValue(player, dayKey, today + 1);
                store.SetEventValue(player, "wheel level spins", paid + 1);
                return Spins(spins + 1);
            case "9":
                var prizeList = Activity()["fetches"]![$"load 10 {f["id"]}"]!["Data"]!.AsArray();
                var list = new JsonArray();
                for (int i = 0; i < draws; i++)
                    list.Add(new JsonObject
                    {
                        ["id"] = i + 1, ["reward"] = Prize(prizeList, i), ["key"] = $"DRAW{i + 1:D4}",
                        ["create_dt"] = FixtureTime.Text(Epoch.AddSeconds(store.EventValue(player, $"wheel draw {i}", 0))),
                    });
                return new JsonObject { ["Error"] = 0, ["Data"] = list };
            default:
                return Answer(3);
        }
    }

    /// <summary>The prize of draw <paramref name="i"/>: the prizes in turn by their order in the list.</summary>
    private static string Prize(JsonArray prizes, int i) => prizes[i % prizes.Count]!["prop_data"]!.GetValue<string>();
}
