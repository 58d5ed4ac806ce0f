using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The bar event of the fixture "activity.json" ("bar"): "load" 12 answers the player's stages, chances, claims
/// and shares; "activitybar" 1 spends a chance (99 when none is left), 2 passes the next stage after a chance spent, 3 claims a
/// passed stage once, 6 answers the chances with the server's date, 4 gives a chance for one share a day, 5 one for gold, 7 one for each ad of the dialogs' placement the server paid today; "userdailyweixin"
/// records one daily share a day. Refusals answer 99.
/// </summary>
public static class BarCommands
{
    /// <summary>The rewarded-ad placement of the no-chance dialogs, whose ad gives the bar or the jigsaw a chance.</summary>
    public const int ChanceAd = 5;

    /// <summary>What takes the dialogs' ads: one ad gives one chance, the bar's or the jigsaw's.</summary>
    public const string ChanceAdUse = "chance";

    private static readonly string[] Flags = ["rewardone", "rewardtwo", "rewardthree", "rewardfour", "rewardfive"];

    public static void Register(DevServer server)
    {
        server.Loads["12"] = State;
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "activitybar", ProfileCommands.WithPlayer(Request)));
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "userdailyweixin", ProfileCommands.WithPlayer(Daily)));
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("activity.json")["bar"]!.AsObject();

    private static int Value(CommandRequest r, long player, string name) =>
        r.Server.Players.EventValue(player, "bar " + name, Fixture()[name]?.GetValue<int>() ?? 0);

    private static void Set(CommandRequest r, long player, string name, int value) => r.Server.Players.SetEventValue(player, "bar " + name, value);

    private static JsonObject Answer(int error) => new() { ["Error"] = error };

    private static JsonObject State(CommandRequest r, long player)
    {
        var f = Fixture();
        if (r["ActivityId"] != f["id"]!.ToString()) return Answer(8);
        var now = r.Server.LocalNow;
        var data = new JsonObject { ["level"] = Value(r, player, "level"), ["is_weixin"] = Value(r, player, "is_weixin") };
        for (int k = 0; k < Flags.Length; k++) data[Flags[k]] = r.Server.Players.Claimed(player, "bar", Stage(k + 1)) ? 1 : 0;
        data["chance"] = Value(r, player, "chance");
        data["endtime"] = FixtureTime.Text(now, f["endtime"]!.GetValue<string>());
        data["starttime"] = FixtureTime.Text(now, f["starttime"]!.GetValue<string>());
        data["weixintime"] = FixtureTime.Text(now, f["weixintime"]!.GetValue<string>());
        return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(data) };
    }

    private static string Stage(int k) => k.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Request(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        int chance = Value(r, player, "chance");
        switch (r["datatype"])
        {
            case "1":
                if (chance <= 0) return Answer(99);
                Set(r, player, "chance", chance - 1);
                Set(r, player, "entered", 1);
                return new JsonObject { ["Error"] = 0, ["Chance"] = chance - 1 };
            case "2":
                // A stage passes only as the next one, once for each chance spent.
                if (!int.TryParse(r["level"], NumberStyles.None, CultureInfo.InvariantCulture, out var level) || level > Flags.Length) return Answer(3);
                if (level != Value(r, player, "level") + 1 || Value(r, player, "entered") != 1) return Answer(99);
                Set(r, player, "level", level);
                Set(r, player, "entered", 0);
                return Answer(0);
            case "3":
                if (r["activityid"] != Fixture()["id"]!.ToString()) return Answer(8);
                if (!int.TryParse(r["reward"], NumberStyles.None, CultureInfo.InvariantCulture, out var stage) || stage < 1 || stage > Flags.Length) return Answer(3);
                bool paid = stage <= Value(r, player, "level") && r.Server.Players.Claim(player, "bar", Stage(stage), now, once: true);
                return paid ? new JsonObject { ["Error"] = 0, ["Reward"] = Stage(stage), ["Data"] = "" } : Answer(99);
            case "4":
                if (!r.Server.Players.Claim(player, "bar share", "", now, once: false)) return Answer(99);
                Set(r, player, "chance", chance + 1);
                Set(r, player, "is_weixin", Value(r, player, "is_weixin") + 1);
                return new JsonObject { ["Error"] = 0, ["Time"] = FixtureTime.Text(now), ["Data"] = Stage(chance + 1) };
            case "6":
                return new JsonObject { ["Error"] = 0, ["Chance"] = chance, ["Date"] = FixtureTime.Text(now), ["Time"] = FixtureTime.Text(now) };
            case "7":
                if (!AdCommands.TakePaidAd(r.Server.Players, player, ChanceAd, ChanceAdUse, now)) return Answer(99);
                Set(r, player, "chance", chance + 1);
                return Answer(0);
            case "5":
                Set(r, player, "chance", chance + 1);
                return Answer(0);
            default:
                return Answer(3);
        }
    }

    private static JsonObject Daily(CommandRequest r, long player)
    {
        var now = r.Server.LocalNow;
        return r.Server.Players.Claim(player, "daily share", "", now, once: false)
            ? new JsonObject { ["Error"] = 0, ["Time"] = FixtureTime.Text(now) }
            : Answer(99);
    }
}
