using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The points and cash-out event of the fixture "pointsmall.json", per player on the server's clock: "load" 10 of its
/// id lists the sign-in, task and red-packet rewards; "activity_points_mall" (signed) answers the state with the
/// echoed datatype. A new player's first "0" pays the newcomer packet; "s" signs once a server day, "s1" doubles that
/// day once; "dN" marks a task met today (refused before the first "0", and for the countdown tasks of "countdowns"
/// before their minutes passed since the store's first "s" and the task's last claim), "rN" pays it only once met, "rN1" doubles it only once claimed; "tg0" + level
/// pays once per level, only for a level a save showed opened next (one above the copy before it); "wdl" lists the
/// withdrawals; "wd0" + amount pays only an offered amount, only to the chat account linked to this login
/// ("wechatdata"), the first three amounts once per player, never past the balance (amount × 100 diamonds). A refusal carries a Chinese "Message". "linkToH5" answers a fresh "Key"; the
/// token-only reports answer 0.
/// </summary>
public static class PointsMallCommands
{
    private static readonly string[] Fields = ["token", "activiid", "datatype", "timeStamp"];

    public static void Register(DevServer server)
    {
        var f = Fixture();
        var byDatatype = new Dictionary<string, IReadOnlyList<string>>(StringComparer.Ordinal) { ["wdl"] = [.. Fields, "param4", "param5"] };
        foreach (var amount in f["amounts"]!.AsArray()) byDatatype["wd0" + amount!.GetValue<int>().ToString(CultureInfo.InvariantCulture)] = [.. Fields, "param4"];
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.Game, "activity_points_mall", ProfileCommands.WithPlayer(Mall), Fields,
            SignedByDatatype: byDatatype));
        c.Register(new CommandRegistration(CommandRegistry.Game, "linkToH5", ProfileCommands.WithPlayer(Link)));
        foreach (var report in (string[])["jifensavepasslevel", "jifensaveweixin", "jifensaveprop", "jifensavenicheng", "jifensavetouxiang"])
            c.Register(new CommandRegistration(CommandRegistry.Game, report, _ => new JsonObject { ["Error"] = 0 }));
        var load = server.Loads.GetValueOrDefault("10");
        string id = Id(f);
        server.Loads["10"] = (r, player) => r["activityid"] == id || load == null ? Rewards(r) : load(r, player);
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("pointsmall.json");

    private static string Id(JsonObject f) => f["id"]!.GetValue<int>().ToString(CultureInfo.InvariantCulture);

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static JsonObject Rewards(CommandRequest r)
    {
        var rows = new JsonArray();
        foreach (var (name, item) in Fixture()["rewards"]!.AsObject())
            rows.Add(new JsonObject { ["name"] = name, ["prop_data"] = item!.GetValue<string>() });
        return new JsonObject { ["Error"] = 0, ["Data"] = rows };
    }

    /// <summary>The diamonds of a reward text's count.</summary>
    private static int Count(string item) => int.Parse(item[(item.IndexOf('_') + 1)..], CultureInfo.InvariantCulture);

    private static JsonObject Link(CommandRequest r, long player) => new()
    {
        ["Error"] = 0, ["Key"] = Convert.ToHexString(RandomNumberGenerator.GetBytes(12)), ["Activityid"] = r["activityid"] ?? "",
    };

    /// <summary>One player's event state: day-scoped values carry the server day in their keys.</summary>
    private sealed class State(CommandRequest r, long player)
    {
        private readonly PlayerStore _store = r.Server.Players;
        public readonly DateTime Now = r.Server.LocalNow;
        private string Today => Now.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

        public int Get(string key, bool daily = false) => _store.EventValue(player, Key(key, daily), 0);
        public void Set(string key, int value, bool daily = false) => _store.SetEventValue(player, Key(key, daily), value);
        public string Text(string key) => _store.Value(player, "pm " + key);
        public void SetText(string key, string value) => _store.SetValue(player, "pm " + key, value);
        private string Key(string key, bool daily) => daily ? $"pm {Today} {key}" : "pm " + key;
        public string OpenId => _store.OpenId(player);
    }

    /// <summary>A red packet the server paid elsewhere (a watched ad) joins the player's points balance.</summary>
    public static void AddToBalance(PlayerStore players, long player, int diamonds) =>
        players.SetEventValue(player, "pm score", players.EventValue(player, "pm score", 0) + diamonds);

    private static JsonObject Refused(JsonObject f, string message, string datatype) =>
        new() { ["Error"] = 1, ["datatype"] = datatype, ["Message"] = f["messages"]![message]!.GetValue<string>() };

    private static JsonObject Mall(CommandRequest r, long player)
    {
        var f = Fixture();
        if (r["activiid"] != Id(f)) return new JsonObject { ["Error"] = 8 };
        string datatype = r["datatype"] ?? "";
        var s = new State(r, player);
        var rewards = f["rewards"]!.AsObject();
        int Reward(string name) => Count(rewards[name]!.GetValue<string>());
        JsonObject Paid(int amount, JsonObject? answer = null)
        {
            s.Set("score", s.Get("score") + amount);
            answer ??= Answer(s, datatype);
            answer["score"] = s.Get("score");
            answer["reward"] = "1001_" + Num(amount);
            return answer;
        }
        switch (datatype)
        {
            case "0":
                if (s.Get("joined") == 0)
                {
                    s.Set("joined", 1);
                    var fresh = Answer(s, datatype);
                    fresh["is_new"] = 1;
                    return Paid(f["newcomer"]!.GetValue<int>(), fresh);
                }
                return Answer(s, datatype);
            case "s":
                if (s.Text("first open").Length == 0) s.SetText("first open", FixtureTime.Text(s.Now));
                if (s.Get("signed", daily: true) == 1) return Answer(s, datatype);
                s.Set("signed", 1, daily: true);
                s.Set("days", s.Get("days") + 1);
                var signed = Answer(s, datatype);
                signed["sign_first"] = 1;
                return Paid(Reward("sign" + Num(Math.Min(s.Get("days"), 7))), signed);
            case "s1":
                if (s.Get("signed", daily: true) == 0) return Refused(f, "not_signed", datatype);
                if (s.Get("s1", daily: true) == 1) return Refused(f, "claimed", datatype);
                s.Set("s1", 1, daily: true);
                return Paid(Reward("sign" + Num(Math.Min(s.Get("days"), 7))));
            case "wdl":
                return Withdrawals(s);
        }
        if (datatype.StartsWith("tg0", StringComparison.Ordinal) && int.TryParse(datatype[3..], NumberStyles.None, CultureInfo.InvariantCulture, out int level))
        {
            if (!r.Server.Players.LevelOpened(player, level)) return Refused(f, "not_passed", datatype);
            if (!r.Server.Players.Claim(player, "level clear", Num(level), s.Now, once: true)) return Refused(f, "level", datatype);
            return Paid(f["levelclear"]!.GetValue<int>());
        }
        if (datatype.StartsWith("wd0", StringComparison.Ordinal) && int.TryParse(datatype[3..], NumberStyles.None, CultureInfo.InvariantCulture, out int yuanFen))
            return Withdraw(r, s, f, datatype, yuanFen);
        if (datatype is ['d', >= '1' and <= '9'])
        {
            if (!GoalMayBeMet(s, f, datatype[1..])) return Refused(f, "not_met", datatype);
            s.Set(datatype, 1, daily: true);
            return Answer(s, datatype);
        }
        if (datatype is ['r', >= '1' and <= '9'] or ['r', >= '1' and <= '9', '1'])
        {
            string task = datatype[1..2];
            bool doubled = datatype.Length == 3;
            if (s.Get(doubled ? "r" + task : "d" + task, daily: true) == 0) return Refused(f, "not_met", datatype);
            if (s.Get(datatype, daily: true) == 1) return Refused(f, "claimed", datatype);
            s.Set(datatype, 1, daily: true);
            if (!doubled) s.SetText("claimed " + task, FixtureTime.Text(s.Now));
            return Paid(Reward("job" + task));
        }
        return new JsonObject { ["Error"] = 3, ["datatype"] = datatype };
    }

    /// <summary>
    /// Whether a task's goal can have been met: only after the event's first "0"; a countdown task ("countdowns",
    /// minutes) only its minutes after the store first opened and after the task's last claim, since its countdown
    /// starts in the store and a claim ends it. The other goals happen in the game alone and count once a day.
    /// </summary>
    private static bool GoalMayBeMet(State s, JsonObject f, string task)
    {
        if (s.Get("joined") == 0) return false;
        if (f["countdowns"]![task] is not { } minutes) return true;
        var opened = s.Text("first open");
        if (opened.Length == 0) return false;
        var start = FixtureTime.Parse(opened);
        if (s.Text("claimed " + task) is { Length: > 0 } claimed && FixtureTime.Parse(claimed) > start) start = FixtureTime.Parse(claimed);
        return s.Now >= start.AddMinutes(minutes.GetValue<int>());
    }

    /// <summary>The whole state with the echoed datatype; "sign_first" is 1 only in the reply that signs.</summary>
    private static JsonObject Answer(State s, string datatype)
    {
        var a = new JsonObject
        {
            ["Error"] = 0, ["datatype"] = datatype, ["score"] = s.Get("score"), ["is_new"] = 0, ["sign_first"] = 0,
            ["sign_r1"] = s.Get("s1", daily: true), ["sign_days"] = s.Get("days"), ["hongbao"] = Fixture()["discount"]!.GetValue<string>(),
        };
        for (int n = 1; n <= 9; n++)
            foreach (var key in (string[])["d" + Num(n), "r" + Num(n), "r" + Num(n) + "1"])
                a[key] = s.Get(key, daily: true);
        return a;
    }

    private static JsonObject Withdrawals(State s)
    {
        var list = new JsonArray();
        for (int i = s.Get("wd count") - 1; i >= 0; i--)
            list.Add(new JsonObject
            {
                ["score"] = s.Get($"wd {Num(i)} score"), ["reward"] = Num(s.Get($"wd {Num(i)} amount")), ["reward_dt"] = s.Text($"wd {Num(i)} time"),
            });
        return new JsonObject { ["Error"] = 0, ["datatype"] = "wdl", ["list"] = list };
    }

    private static JsonObject Withdraw(CommandRequest r, State s, JsonObject f, string datatype, int amount)
    {
        if (!f["amounts"]!.AsArray().Any(a => a!.GetValue<int>() == amount)) return Refused(f, "amount", datatype);
        string linked = s.OpenId;
        if (linked.Length == 0) return Refused(f, "no_link", datatype);
        if (r["param4"] != linked) return Refused(f, "wrong_link", datatype);
        bool firstOnly = f["firstonly"]!.AsArray().Any(a => a!.GetValue<int>() == amount);
        if (firstOnly && s.Get("wd once " + Num(amount)) == 1) return Refused(f, "once", datatype);
        int cost = amount * 100;
        if (cost > s.Get("score")) return Refused(f, "balance", datatype);
        if (firstOnly) s.Set("wd once " + Num(amount), 1);
        s.Set("score", s.Get("score") - cost);
        int i = s.Get("wd count");
        s.Set("wd count", i + 1);
        s.Set($"wd {Num(i)} amount", amount);
        s.Set($"wd {Num(i)} score", cost);
        s.SetText($"wd {Num(i)} time", FixtureTime.Text(s.Now));
        return new JsonObject { ["Error"] = 0, ["datatype"] = datatype, ["score"] = s.Get("score") };
    }
}
