using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// Friends and messages among the made-up players of the fixture "friends.json", per player: "getfriends" the
/// friends and the suggestions not yet friends or asked; "getmessage" the unanswered messages (8 for none);
/// "readmessage" answers one of the player's own messages of the matching kind (1 accept, 99 at 50 friends; 2
/// refuse; 3 claim a gift, 99 past the day's claims; 4 give energy, 4 to a player whose hearts are full; 5 refuse);
/// "messageadd" 1 asks a made-up player or a player of this server (2 asked before or already a friend, 99 for a
/// full list), 2 and 3 give or ask a friend energy once a day (2 when done today); "BatchAddFriends" 2 asks and 1
/// accepts every listed id; "deletefriends"; "getuser" finds a made-up player or a player of this server by its id
/// (8 when nobody has it).
/// </summary>
public static class FriendCommands
{
    public const int FriendLimit = 50;

    /// <summary>The player's last login, which a friend's list shows.</summary>
    public const string LastLoginKey = "account:lastlogin";

    public static void Register(DevServer server)
    {
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.Game, "getfriends", WithFriends(GetFriends)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "getmessage", WithFriends(GetMessages)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "readmessage", WithFriends(ReadMessage)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "messageadd", WithFriends(AddMessage)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "BatchAddFriends", WithFriends(BatchAdd)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "deletefriends", WithFriends(Delete)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "getuser", WithFriends(GetUser)));
    }

    private sealed record Fixture(Dictionary<string, JsonObject> Players, JsonObject Doc)
    {
        public JsonObject? Player(string? id) => id != null && Players.TryGetValue(id, out var p) ? p : null;
        public bool Flag(string? id, string name) => Player(id)?[name]?.GetValue<bool>() == true;
    }

    /// <summary>A handler for the request's player, whose friends and messages are seeded from the fixture on first sight.</summary>
    private static Func<CommandRequest, JsonObject> WithFriends(Func<CommandRequest, long, Fixture, JsonObject> handler) =>
        ProfileCommands.WithPlayer((r, player) =>
        {
            var doc = ProfileCommands.Fixture("friends.json");
            var f = new Fixture(doc["players"]!.AsArray().Select(p => p!.AsObject()).ToDictionary(p => p["clientid"]!.GetValue<string>()), doc);
            var now = r.Server.LocalNow;
            string At(JsonNode? offset) => FixtureTime.Text(now, offset?.GetValue<string>() ?? "");
            r.Server.Players.SeedFriends(player,
                doc["friends"]!.AsArray().Select(x => new FriendLink(x!["clientid"]!.GetValue<string>(), At(x["since"]), At(x["given"]), At(x["asked"]))),
                doc["messages"]!.AsArray().Select(m => (m!["sender"]!.GetValue<string>(), m["type"]!.GetValue<int>(), m["prop_data"]?.GetValue<string>() ?? "")));
            return handler(r, player, f);
        });

    private static JsonObject Error(int code) => new() { ["Error"] = code };

    private static bool Today(string stamp, DateTime now) =>
        DateTime.TryParseExact(stamp, FixtureTime.Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) && t.Date == now.Date;

    private static JsonObject GetFriends(CommandRequest r, long player, Fixture f)
    {
        var store = r.Server.Players;
        var friends = store.FriendsOf(player);
        var data = new JsonArray();
        foreach (var link in friends)
        {
            var who = f.Player(link.Friend);
            var row = new JsonObject
            {
                ["name_b"] = link.Friend, ["b_name"] = who?["playername"]?.GetValue<string>() ?? "", ["b_icon"] = who?["playericon"]?.GetValue<int>() ?? 0,
                ["Time"] = link.Since, ["lastlogintime"] = LastLogin(r, f, link.Friend),
            };
            if (link.Given.Length > 0) row["zengsongtime"] = link.Given;
            if (link.Asked.Length > 0) row["suoqutime"] = link.Asked;
            data.Add(row);
        }
        var known = friends.Select(l => l.Friend).Concat(store.FriendRequestsOf(player)).ToHashSet(StringComparer.Ordinal);
        var push = new JsonArray();
        foreach (var id in f.Doc["suggestions"]!.AsArray().Select(s => s!.GetValue<string>()).Where(id => !known.Contains(id)))
            push.Add(Record(f.Player(id)!));
        return new JsonObject { ["Error"] = 0, ["Data"] = data, ["Push"] = push, ["Time"] = FixtureTime.Text(r.Server.LocalNow) };
    }

    /// <summary>
    /// A friend's last login: a player of this server's own, a made-up one's the fixture's offset from now; "" for
    /// one never seen.
    /// </summary>
    private static string LastLogin(CommandRequest r, Fixture f, string friend)
    {
        if (r.Server.Players.PlayerOfClientId(friend) is { } own) return r.Server.Players.Value(own, LastLoginKey);
        var seeded = f.Doc["friends"]!.AsArray().FirstOrDefault(x => x!["clientid"]!.GetValue<string>() == friend);
        return FixtureTime.Text(r.Server.LocalNow, seeded?["lastlogin"]?.GetValue<string>() ?? "");
    }

    private static JsonObject Record(JsonObject p) => new()
    {
        ["clientid"] = p["clientid"]!.GetValue<string>(), ["playername"] = p["playername"]!.GetValue<string>(), ["playericon"] = p["playericon"]!.GetValue<int>(),
    };

    private static JsonObject GetMessages(CommandRequest r, long player, Fixture f)
    {
        var messages = r.Server.Players.MessagesOf(player);
        if (messages.Count == 0) return Error(8);
        var data = new JsonArray();
        foreach (var m in messages)
        {
            var who = f.Player(m.Sender);
            data.Add(new JsonObject
            {
                ["id"] = m.Id, ["sender"] = m.Sender, ["type"] = m.Type, ["is_read"] = 0, ["prop_data"] = m.Prop,
                ["addresseename"] = who?["playername"]?.GetValue<string>() ?? "", ["addresseeicon"] = who?["playericon"]?.GetValue<int>() ?? 0,
            });
        }
        return new JsonObject { ["Error"] = 0, ["Data"] = data };
    }

    private static JsonObject ReadMessage(CommandRequest r, long player, Fixture f)
    {
        var store = r.Server.Players;
        var now = r.Server.LocalNow;
        int kind = r["datatype"] switch { "1" or "2" => 1, "3" => 2, "4" or "5" => 3, _ => 0 };
        var message = store.MessagesOf(player).FirstOrDefault(m => m.Type == kind && m.Sender == r["senderid"]
            && m.Id.ToString(CultureInfo.InvariantCulture) == r["messageid"]);
        if (message == null) return Error(8);
        switch (r["datatype"])
        {
            case "1":
                if (store.FriendsOf(player).Count >= FriendLimit) return Error(99);
                store.SetFriend(player, new FriendLink(message.Sender, FixtureTime.Text(now), "", ""));
                break;
            case "3":
                var key = "friends:gifts:" + now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
                int claimed = int.Parse(store.Value(player, key, "0"), CultureInfo.InvariantCulture);
                if (claimed >= f.Doc["giftsperday"]!.GetValue<int>()) return Error(99);
                store.SetValue(player, key, (claimed + 1).ToString(CultureInfo.InvariantCulture));
                break;
            case "4":
                if (f.Flag(message.Sender, "heartsfull")) return Error(4);
                ReportedCounts.Add(store, player, ReportedCounts.HeartsGiven);
                break;
        }
        store.RemoveMessage(player, message.Id);
        return Error(0);
    }

    private static JsonObject AddMessage(CommandRequest r, long player, Fixture f)
    {
        var store = r.Server.Players;
        var target = r["senderid"];
        var now = r.Server.LocalNow;
        if (r["datatype"] == "1") return Ask(store, player, f, target);
        if (store.FriendsOf(player).FirstOrDefault(l => l.Friend == target) is not { } link) return Error(8);
        switch (r["datatype"])
        {
            case "2":
                if (Today(link.Given, now)) return Error(2);
                store.SetFriend(player, link with { Given = FixtureTime.Text(now) });
                ReportedCounts.Add(store, player, ReportedCounts.HeartsGiven);
                break;
            case "3":
                if (Today(link.Asked, now)) return Error(2);
                store.SetFriend(player, link with { Asked = FixtureTime.Text(now) });
                break;
            default:
                return Error(8);
        }
        return new JsonObject { ["Error"] = 0, ["Data"] = target };
    }

    /// <summary>A friend request to a made-up player or a player of this server: 8 for nobody, 2 for a friend or one asked before, 99 for a full list.</summary>
    private static JsonObject Ask(PlayerStore store, long player, Fixture f, string? target)
    {
        if (f.Player(target) == null && (target == null || store.AccountOfClientId(target) == null)) return Error(8);
        if (store.FriendsOf(player).Any(l => l.Friend == target) || store.FriendRequestsOf(player).Contains(target!)) return Error(2);
        if (f.Flag(target, "full")) return Error(99);
        store.AddFriendRequest(player, target!);
        return new JsonObject { ["Error"] = 0, ["Data"] = target };
    }

    private static JsonObject BatchAdd(CommandRequest r, long player, Fixture f)
    {
        var ids = (r["idinfo"] ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        if (ids.Length == 0) return Error(8);
        var store = r.Server.Players;
        if (r["datatype"] == "2")
        {
            foreach (var id in ids) Ask(store, player, f, id);
            return Error(0);
        }
        if (r["datatype"] != "1") return Error(8);
        foreach (var m in store.MessagesOf(player).Where(m => m.Type == 1 && ids.Contains(m.Sender)))
        {
            if (store.FriendsOf(player).Count >= FriendLimit) return Error(99);
            store.SetFriend(player, new FriendLink(m.Sender, FixtureTime.Text(r.Server.LocalNow), "", ""));
            store.RemoveMessage(player, m.Id);
        }
        return Error(0);
    }

    private static JsonObject Delete(CommandRequest r, long player, Fixture f) =>
        Error(r["senderid"] is { } id && r.Server.Players.RemoveFriend(player, id) ? 0 : 8);

    /// <summary>A search by id: a made-up player, else a player of this server by its saved name and head.</summary>
    private static JsonObject GetUser(CommandRequest r, long player, Fixture f)
    {
        var id = r["info"];
        if (f.Player(id) is { } p) return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(Record(p)) };
        if (id == null || r.Server.Players.AccountOfClientId(id) is not { } a) return Error(8);
        var name = a.Name.Length > 0 ? a.Name : "玩家" + a.ClientId;
        return new JsonObject { ["Error"] = 0, ["Data"] = new JsonArray(new JsonObject { ["clientid"] = a.ClientId, ["playername"] = name, ["playericon"] = a.Head }) };
    }
}
