using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// Video-membership rights and the code promotion, from the fixture "rights.json", per player. "shipingquanyi"
/// lists the earned rights ("VIPData") and the codes issued ("UserData"), the fixture's on first sight;
/// "shipingquanyikey" earns a right of type 1 or 2 (its "Endtime" must read as a 24-hour time; 3 answers without
/// one) for each key a reward the server paid made due (<see cref="Due"/>; 99 with none due); "shipingquanyiduihuan" turns an earned right into a code, only for an account with a bound phone;
/// "jialonglatiao" gives each player one code per promotion from the fixture's stock, 8 once it is gone.
/// </summary>
public static class RightsCommands
{
    /// <summary>The per-player key of the bound phone, set by the binding.</summary>
    public const string PhoneKey = "phone:bound";

    public static void Register(DevServer server)
    {
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.Game, "shipingquanyi", ProfileCommands.WithPlayer(Rights)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "shipingquanyikey", ProfileCommands.WithPlayer(Earn)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "shipingquanyiduihuan", ProfileCommands.WithPlayer(Redeem)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "jialonglatiao", ProfileCommands.WithPlayer(Promotion)));
    }

    private static JsonObject Fixture() => ProfileCommands.Fixture("rights.json");

    private static JsonObject Error(int code) => new() { ["Error"] = code };

    private static (JsonArray Earned, JsonArray Issued) Held(CommandRequest r, long player)
    {
        var f = Fixture();
        var earned = JsonNode.Parse(r.Server.Players.Value(player, "rights:earned", f["earned"]!.ToJsonString()))!.AsArray();
        var issued = JsonNode.Parse(r.Server.Players.Value(player, "rights:issued", f["issued"]!.ToJsonString()))!.AsArray();
        return (earned, issued);
    }

    private static void Keep(CommandRequest r, long player, JsonArray earned, JsonArray issued)
    {
        r.Server.Players.SetValue(player, "rights:earned", earned.ToJsonString());
        r.Server.Players.SetValue(player, "rights:issued", issued.ToJsonString());
    }

    private static JsonObject Rights(CommandRequest r, long player)
    {
        var (earned, issued) = Held(r, player);
        var reply = new JsonObject { ["Error"] = 0, ["VIPData"] = earned.DeepClone() };
        if (issued.Count > 0) reply["UserData"] = issued.DeepClone();
        return reply;
    }

    /// <summary>The reward items of a month-card (type 1) and a week-card (type 2) video-membership key.</summary>
    private static readonly (string Item, int Type)[] KeyItems = [("1019", 1), ("1020", 2)];

    private static string DueKey(int type) => "rights:due:" + type.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes due the rights of the keys in a reward the server paid (items 1019 and 1020, one right per count).</summary>
    public static void Due(PlayerStore store, long player, string reward)
    {
        foreach (var piece in reward.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split('_');
            if (parts.Length != 2 || KeyItems.FirstOrDefault(k => k.Item == parts[0]) is not { Item: not null } key
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                continue;
            store.SetEventValue(player, DueKey(key.Type), store.EventValue(player, DueKey(key.Type), 0) + count);
        }
    }

    private static JsonObject Earn(CommandRequest r, long player)
    {
        var type = r["Type"];
        if (type is not ("1" or "2")) return new JsonObject { ["Error"] = 0, ["Type"] = type };
        if (!DateTime.TryParseExact(r["Endtime"], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
            || end < r.Server.LocalNow)
            return Error(3);
        // A right is earned only for a key a paid reward made due.
        int n = type == "1" ? 1 : 2, due = r.Server.Players.EventValue(player, DueKey(n), 0);
        if (due < 1) return Error(99);
        r.Server.Players.SetEventValue(player, DueKey(n), due - 1);
        var (earned, issued) = Held(r, player);
        earned.Add(new JsonObject { ["type"] = int.Parse(type, CultureInfo.InvariantCulture) });
        Keep(r, player, earned, issued);
        return new JsonObject { ["Error"] = 0, ["Type"] = type };
    }

    private static JsonObject Redeem(CommandRequest r, long player)
    {
        if (r.Server.Players.Value(player, PhoneKey).Length == 0) return Error(5);
        var (earned, issued) = Held(r, player);
        var right = earned.FirstOrDefault(e => e!["type"]!.GetValue<int>().ToString(CultureInfo.InvariantCulture) == r["Type"]);
        if (right == null) return Error(8);
        earned.Remove(right);
        issued.Add(new JsonObject
        {
            ["keytype"] = right["type"]!.GetValue<int>(), ["vipcdkey"] = $"VIP{player:D4}{issued.Count + 1:D2}", ["is_duihuan"] = 0,
        });
        Keep(r, player, earned, issued);
        return Error(0);
    }

    private static JsonObject Promotion(CommandRequest r, long player)
    {
        var id = r["Activityid"] ?? "";
        var key = "promotion:" + id;
        var held = r.Server.Players.Value(player, key);
        if (held.Length == 0)
        {
            var stock = Fixture()["promotions"]?[id]?.AsArray().Select(c => c!.GetValue<string>()).ToList() ?? [];
            int given = int.Parse(r.Server.Players.Value(0, key + ":given", "0"), CultureInfo.InvariantCulture);
            if (given >= stock.Count) return Error(8);
            held = stock[given];
            r.Server.Players.SetValue(0, key + ":given", (given + 1).ToString(CultureInfo.InvariantCulture));
            r.Server.Players.SetValue(player, key, held);
        }
        return new JsonObject { ["Error"] = 0, ["Data"] = held, ["Activityid"] = id };
    }
}
