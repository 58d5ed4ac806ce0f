using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The player's account and server copy: the channel settings the home asks for, the signed login and full
/// save, the profile ("load" 8), the cover archive and the unlimited-hearts end. Fixed answers come from the
/// fixtures "login.json" and "profile.json" (the channel reply is the version service's).
/// </summary>
public static class ProfileCommands
{
    /// <summary>The full save's signed values in order; the player name may hold "&amp;".</summary>
    public static readonly string[] SaveFields =
    [
        "timeStamp", "Token", "datatype", "Info", "dailysigndata", "acheivedata", "dailytask", "name", "head", "mengxin",
        "fuzhuangbi", "fuzhuang", "dizuouiget", "dizuouiuse", "zhuxianchengjiu", "activitymission",
    ];

    public static readonly string[] LoginFields = ["timeStamp", "username", "channeltype", "gold", "version", "imei"];

    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static void Register(DevServer server)
    {
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.Game, "v2login", Login, LoginFields, NeedsToken: false));
        c.Register(new CommandRegistration(CommandRegistry.Game, "v2save", WithPlayer(Save), SaveFields, FreeText: "name",
            SignedByDatatype: ClaimCommands.SignedFields));
        c.Register(new CommandRegistration(CommandRegistry.Game, "load", WithPlayer(Load)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "savecoverdata", WithPlayer(CoverData)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "getInfiniteTimeByWord", WithPlayer(InfiniteTime)));
    }

    /// <summary>A handler for the player of the request's token; a request without one gets {"Error":6}.</summary>
    public static Func<CommandRequest, JsonObject> WithPlayer(Func<CommandRequest, long, JsonObject> handler) =>
        r => r.Player is { } player ? handler(r, player) : new JsonObject { ["Error"] = 6 };

    /// <summary>A fixture file of the server's fixtures folder, read afresh each time.</summary>
    public static JsonObject Fixture(string name) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(DevServer.FixturesFolder, name)))!.AsObject();

    /// <summary>The fixture's default copy, the start of a copy edited before the first save.</summary>
    public static SaveCopy DefaultCopy() =>
        new(Fixture("profile.json")["copy"]!.AsObject().Select(p => KeyValuePair.Create(p.Key, p.Value!.GetValue<string>())));

    private static JsonObject Login(CommandRequest r)
    {
        var (clientId, isNew) = r.Server.Players.Account(r["username"] ?? "");
        var (token, player) = r.Server.Players.IssueToken(clientId, r.Server.Now);
        if (isNew) r.Server.Seed?.Apply(r.Server.Players, player, r.Server.LocalNow);
        r.Server.Players.SetValue(player, FriendCommands.LastLoginKey, FixtureTime.Text(r.Server.LocalNow));
        var reply = new JsonObject { ["Error"] = 0, ["Token"] = token, ["iClientId"] = clientId, ["IsNew"] = isNew ? 1 : 0 };
        foreach (var (key, value) in Fixture("login.json"))
        {
            var text = value!.GetValue<string>();
            reply[key] = key == "Tomorrow" && text == "next-midnight" ? NextMidnight(r.Server.Now) : text;
        }
        var coins = r.Server.Players.Copy(player)?.Field("fuzhuangbi");
        reply["Fuzhuangbi"] = int.TryParse(coins, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : -1;
        // The test's end is a login reply without its "Error".
        if (r.Server.TestOver) reply.Remove("Error");
        return reply;
    }

    private static string NextMidnight(DateTimeOffset now) =>
        new DateTimeOffset(now.UtcDateTime.Date.AddDays(1), TimeSpan.Zero).ToUnixTimeMilliseconds().ToString(CultureInfo.InvariantCulture);

    private static JsonObject Save(CommandRequest r, long player)
    {
        if (ClaimCommands.Answer(r, player) is { } claim) return claim;
        var copy = new SaveCopy(r.Fields.Where(f => f.Key is not ("timeStamp" or "Token" or "datatype")));
        long stamp = long.Parse(r["timeStamp"]!, CultureInfo.InvariantCulture);
        if (!r.Server.Players.SaveCopy(player, copy, stamp, string.Join('&', r.Fields.Select(f => f.Value)), r.Server.Now))
            throw new RequestRefused(400, $"replayed save: time stamp {stamp} is not after the last save accepted");
        return new JsonObject { ["Error"] = 0, ["Token"] = r["Token"] };
    }

    /// <summary>"load" 8 is the profile; other datatypes answer as their feature registered them, else {"Error":8}.</summary>
    private static JsonObject Load(CommandRequest r, long player) =>
        r["datatype"] == "8" ? Profile(r, player)
        : r.Server.Loads.TryGetValue(r["datatype"] ?? "", out var load) ? load(r, player)
        : new JsonObject { ["Error"] = 8 };

    /// <summary>The stored copy under the profile's keys ("userdata" empty before the first save), the fixture's values and the present time.</summary>
    private static JsonObject Profile(CommandRequest r, long player)
    {
        var fixture = Fixture("profile.json");
        var copy = r.Server.Players.Copy(player) ?? new SaveCopy();
        int Int(string field) => int.TryParse(copy.Field(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : 0;
        var profile = new JsonObject
        {
            ["userdata"] = copy.Field("Info"),
            ["dailysigndata"] = copy.Field("dailysigndata"),
            ["acheivedata"] = Int("acheivedata"),
            ["dailytask"] = copy.Field("dailytask"),
            ["playername"] = copy.Field("name"),
            ["dailytasktime"] = r.Server.Now.UtcDateTime.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
            ["mengxin"] = copy.Field("mengxin"),
            ["playericon"] = Int("head"),
            ["weixintime"] = fixture["weixintime"]!.GetValue<string>(),
            ["phone"] = fixture["phone"]!.GetValue<string>(),
            ["fuzhuangbi"] = Int("fuzhuangbi"),
            ["fuzhuang"] = copy.Field("fuzhuang"),
            ["dizuouiuse"] = Int("dizuouiuse"),
            ["zhuxianchengjiu"] = Int("zhuxianchengjiu"),
            ["dizuiuidata"] = copy.Field("dizuouiget"),
            ["activityfurniture"] = copy.Field("activitymission"),
            ["goldggtimes"] = AdCommands.Times(r, player, 2),
            ["fuzhuangbiggtimes"] = AdCommands.Times(r, player, 4),
        };
        foreach (var (key, _) in fixture["adcounters"]!.AsObject()) profile[key] = AdCommands.Left(r, player, key);
        return new JsonObject
        {
            ["Error"] = 0,
            ["time"] = r.Server.Now.ToLocalTime().ToString(TimeFormat, CultureInfo.InvariantCulture),
            ["Data"] = new JsonArray(profile),
        };
    }

    /// <summary>Files the given copy in the archive of the token's player, with its cover type.</summary>
    private static JsonObject CoverData(CommandRequest r, long player)
    {
        if (!int.TryParse(r["covertype"], NumberStyles.None, CultureInfo.InvariantCulture, out var covertype)) return new JsonObject { ["Error"] = 3 };
        var copy = new SaveCopy
        {
            ["Info"] = r["userdata"] ?? "", ["dailysigndata"] = r["dailysigndata"] ?? "", ["acheivedata"] = r["acheivedata"] ?? "",
            ["dailytask"] = r["dailytask"] ?? "", ["name"] = r["playername"] ?? "", ["head"] = r["playericon"] ?? "",
        };
        // The rest of the replaced record, under its full-save names, so an archived player can be restored whole.
        foreach (var name in (string[])["fuzhuangbi", "fuzhuang", "dizuouiget", "dizuouiuse", "zhuxianchengjiu", "activitymission"])
            copy[name] = r[name] ?? "";
        r.Server.Players.Archive(player, covertype, copy);
        return new JsonObject { ["Error"] = 0 };
    }

    /// <summary>The new end of unlimited hearts: the later of now and "date" (milliseconds), plus "time" minutes.</summary>
    private static JsonObject InfiniteTime(CommandRequest r, long player)
    {
        if (!int.TryParse(r["time"], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var minutes)
            || !double.TryParse(r["date"], NumberStyles.Float, CultureInfo.InvariantCulture, out var date))
            return new JsonObject { ["Error"] = 3 };
        long now = r.Server.Now.ToUnixTimeMilliseconds();
        long end = Math.Max(now, (long)Math.Clamp(date, long.MinValue / 2, long.MaxValue / 2)) + minutes * 60_000L;
        return new JsonObject { ["Error"] = 0, ["Time"] = end.ToString(CultureInfo.InvariantCulture) };
    }
}
