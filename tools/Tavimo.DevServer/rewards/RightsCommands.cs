using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// Video-membership rights and the code promotion, from the fixture "rights.json", per player. "shipingquanyi"
/// lists the earned rights ("VIPData") and the codes issued ("UserData"), the fixture's on first sight;
/// "shipingquanyikey" earns a right of type 1 or 2 (its "Endtime" must read as a 24-hour time; 3 answers without
/// one); "shipingquanyiduihuan" turns an earned right into a code, only for an account with a bound phone;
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

    private static JsonObject Earn(CommandRequest r, long player)
    {
        var type = r["Type"];
        if (type is not ("1" or "2")) return new JsonObject { ["Error"] = 0, ["Type"] = type };
        if (!DateTime.TryParseExact(r["Endtime"], "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var end)
            || end < r.Server.LocalNow)
            return Error(3);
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
