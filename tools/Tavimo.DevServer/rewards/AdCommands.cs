using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The rewarded ads, per player and server day: each placement has the chances of its key in profile.json's
/// "adcounters" (the keys by placement in "ads.json"). "v2WatchAd" 1 (an ask) with chances left answers the chances
/// left after this ad and keeps the ask, else 99; 2 (the report) of a kept ask spends the chance and answers the
/// same, with "Times" for the coin ads 2 and 4 (the day's count modulo login.json's "Jinbiggmax" or "Fuzhuangbiggmax")
/// and "score" of "ads.json" for 11, 12 and 16, which the points balance gains; a report without an ask gets 99. "setadlog" and "jifensavead" answer 0.
/// </summary>
public static class AdCommands
{
    public static readonly string[] WatchFields = ["timeStamp", "Token", "datatype", "adtype"];

    public static void Register(DevServer server)
    {
        string[] withEvent = [.. WatchFields, "activityid"];
        var byAdtype = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal)
        {
            ["11"] = withEvent, ["12"] = withEvent, ["16"] = [.. withEvent, "level"],
        };
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.Game, "v2WatchAd", ProfileCommands.WithPlayer(Watch), WatchFields,
            SignedByDatatype: byAdtype, SignedKey: "adtype", Shown: "adtype"));
        c.Register(new CommandRegistration(CommandRegistry.Game, "setadlog", _ => new JsonObject { ["Error"] = 0 }));
        c.Register(new CommandRegistration(CommandRegistry.Game, "jifensavead", _ => new JsonObject { ["Error"] = 0 }));
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("ads.json");

    /// <summary>The profile key of a placement, or null for one without chances.</summary>
    private static string? Key(int adtype) => Fixture()["placements"]![SaveText(adtype)]?.GetValue<string>();

    private static string SaveText(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The chances a placement's key gives a day.</summary>
    private static int Daily(string key) => ProfileCommands.Fixture("profile.json")["adcounters"]![key]?.GetValue<int>() ?? 0;

    /// <summary>The chances left today of the placement of <paramref name="key"/>, as "load" 8 answers them.</summary>
    public static int Left(CommandRequest r, long player, string key)
    {
        var placement = Fixture()["placements"]!.AsObject().FirstOrDefault(p => p.Value!.GetValue<string>() == key).Key;
        int used = placement != null ? r.Server.Players.Ads(player, int.Parse(placement, CultureInfo.InvariantCulture), r.Server.LocalNow).Used : 0;
        return Math.Max(0, Daily(key) - used);
    }

    /// <summary>The coin ad's (2) or the clothes-coin ad's (4) progress today: its count modulo the login's full count.</summary>
    public static int Times(CommandRequest r, long player, int adtype)
    {
        var full = ProfileCommands.Fixture("login.json")[adtype == 2 ? "Jinbiggmax" : "Fuzhuangbiggmax"]!.GetValue<string>();
        int max = int.TryParse(full, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 1;
        return r.Server.Players.Ads(player, adtype, r.Server.LocalNow).Used % max;
    }

    /// <summary>
    /// Takes one of today's ads of <paramref name="adtype"/> the server paid that no <paramref name="use"/> has taken
    /// yet; false when every one was taken.
    /// </summary>
    public static bool TakePaidAd(PlayerStore store, long player, int adtype, string use, DateTime now)
    {
        var key = $"{use} ads {SaveText(adtype)} {now.ToString("yyyyMMdd", CultureInfo.InvariantCulture)}";
        int taken = store.EventValue(player, key, 0);
        if (taken >= store.Ads(player, adtype, now).Used) return false;
        store.SetEventValue(player, key, taken + 1);
        return true;
    }

    private static JsonObject Watch(CommandRequest r, long player)
    {
        if (!int.TryParse(r["adtype"], NumberStyles.None, CultureInfo.InvariantCulture, out var adtype) || r["datatype"] is not ("1" or "2"))
            return new JsonObject { ["Error"] = 3 };
        var today = r.Server.LocalNow;
        var ads = r.Server.Players.Ads(player, adtype, today);
        int left = Key(adtype) is { } key ? Math.Max(0, Daily(key) - ads.Used) : 0;
        if (left < 1) return new JsonObject { ["Error"] = 99 };
        if (r["datatype"] == "1")
        {
            r.Server.Players.SetAds(player, adtype, today, ads with { Asked = true });
            return new JsonObject { ["Error"] = 0, ["Chance"] = left - 1 };
        }
        if (!ads.Asked) return new JsonObject { ["Error"] = 99 };
        r.Server.Players.SetAds(player, adtype, today, new AdDay(ads.Used + 1, false));
        ReportedCounts.Add(r.Server.Players, player, ReportedCounts.AdsPaid);
        var reply = new JsonObject { ["Error"] = 0, ["Chance"] = left - 1 };
        if (adtype is 2 or 4) reply["Times"] = Times(r, player, adtype);
        if (Fixture()["score"]![SaveText(adtype)] is { } score)
        {
            reply["score"] = score.GetValue<int>();
            PointsMallCommands.AddToBalance(r.Server.Players, player, score.GetValue<int>());
        }
        return reply;
    }
}
