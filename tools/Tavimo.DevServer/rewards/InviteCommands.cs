using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// The invitation and sign-in events of the fixture "activity.json" ("invite", "signin"). "activityWeixinInvite"
/// 0 lists the tiers, the invited friends (state 2 once paid) and the tiers claimed; 2 pays a friend's reward
/// (type 1 with the friend's id) or a tier reached by as many friends (type = its sort) once, else 99. "load" 17
/// answers a sign-in event's days signed (each listed sign-in event has its entry, its days in "load 10 id");
/// "activitysign" signs its next day once a server day, up to its last; a day paying a video-membership key makes
/// that right due (<see cref="RightsCommands"/>).
/// </summary>
public static class InviteCommands
{
    public static void Register(DevServer server)
    {
        server.Loads["17"] = SigninState;
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.Game, "activityWeixinInvite", ProfileCommands.WithPlayer(Invite)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "activitysign", ProfileCommands.WithPlayer(Sign)));
    }

    private static JsonObject Activity() => ProfileCommands.Fixture("activity.json");

    private static JsonObject Answer(int error) => new() { ["Error"] = error };

    private static JsonObject Invite(CommandRequest r, long player)
    {
        var f = Activity()["invite"]!.AsObject();
        if (r["activityid"] != f["id"]!.ToString()) return Answer(8);
        var store = r.Server.Players;
        var friends = f["friends"]!.AsArray().Select(x => x!.GetValue<string>()).ToList();
        var tiers = f["tiers"]!.AsArray();
        switch (r["datatype"])
        {
            case "0":
                var data = new JsonArray();
                for (int i = 0; i < friends.Count; i++)
                    data.Add(new JsonObject { ["user_icon"] = i + 1, ["state"] = store.Claimed(player, "invite friend", friends[i]) ? 2 : 1, ["unionid"] = friends[i] });
                var claimed = new JsonArray();
                foreach (var t in tiers)
                    if (t!["sort"]!.GetValue<int>() is var sort and > 1 && store.Claimed(player, "invite tier", Num(sort))) claimed.Add(new JsonObject { ["type"] = sort });
                return new JsonObject { ["Error"] = 0, ["Levels"] = tiers.DeepClone(), ["Data"] = data, ["ExtraData"] = claimed };
            case "2":
                var id = r["id"] ?? "";
                if (!int.TryParse(r["type"], NumberStyles.None, CultureInfo.InvariantCulture, out var type)) return Answer(3);
                bool paid = type == 1
                    ? friends.Contains(id) && store.Claim(player, "invite friend", id, r.Server.LocalNow, once: true)
                    : type <= friends.Count && tiers.Any(t => t!["sort"]!.GetValue<int>() == type)
                      && store.Claim(player, "invite tier", Num(type), r.Server.LocalNow, once: true);
                return paid ? new JsonObject { ["Error"] = 0, ["Type"] = Num(type), ["Id"] = id } : Answer(99);
            default:
                return Answer(3);
        }
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sign-in event with this id, or null.</summary>
    private static JsonObject? SignIn(string? id) =>
        Activity()["signin"]!.AsArray().Select(e => e!.AsObject()).FirstOrDefault(e => e["id"]!.ToString() == id);

    /// <summary>The first event keeps the keys it had alone; the others have their own.</summary>
    private static string Key(JsonObject f, string name) => f["id"]!.ToString() == "110" ? name : name + " " + f["id"];

    private static int Signed(CommandRequest r, long player, JsonObject f) => r.Server.Players.EventValue(player, Key(f, "signin days"), f["sign"]!.GetValue<int>());

    private static JsonObject SigninState(CommandRequest r, long player)
    {
        if (SignIn(r["ActivityId"]) is not { } f) return Answer(8);
        var data = new JsonObject { ["sign"] = Signed(r, player, f), ["lastsigntime"] = FixtureTime.Text(r.Server.LocalNow, f["lastsigntime"]!.GetValue<string>()) };
        return new JsonObject { ["Error"] = 0, ["ActivityId"] = f["id"]!.ToString(), ["Data"] = new JsonArray(data) };
    }

    private static JsonObject Sign(CommandRequest r, long player)
    {
        if (SignIn(r["Activiid"]) is not { } f) return Answer(8);
        int signed = Signed(r, player, f);
        var rows = Activity()["fetches"]![$"load 10 {f["id"]}"]!["Data"]!.AsArray();
        if (signed >= rows.Count || !r.Server.Players.Claim(player, Key(f, "signin"), "", r.Server.LocalNow, once: false)) return Answer(99);
        r.Server.Players.SetEventValue(player, Key(f, "signin days"), signed + 1);
        var reward = rows.FirstOrDefault(x => x!["sort"]!.GetValue<int>() == signed + 1)?["prop_data"]?.GetValue<string>() ?? "";
        RightsCommands.Due(r.Server.Players, player, reward);
        return new JsonObject { ["Error"] = 0, ["Sign"] = signed + 1 };
    }
}
