using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// Room income ("fangjianchanchu") from the fixture "income.json", one entry per room, ready the type's minutes
/// after it started: 1 lists the entries (8 for none); 3 and 4 create entries for the rooms given, each with the
/// type of the fixture's "rooms" (whatever type the request names), only when the player finished every one of
/// them (99 else, nothing created); 5 answers 0
/// only when the room's entry is ready (99 before, 8 without one); 2 and 6 pay a ready entry's "Reward" with the
/// list and start it again.
/// </summary>
public static class IncomeCommands
{
    public static void Register(DevServer server) =>
        server.Commands.Register(new CommandRegistration(CommandRegistry.Game, "fangjianchanchu", ProfileCommands.WithPlayer(Handle)));

    private static JsonObject? TypeOf(int type) =>
        ProfileCommands.Fixture("income.json")["types"]!.AsArray().FirstOrDefault(t => t!["type"]!.GetValue<int>() == type)?.AsObject();

    private static JsonObject Error(int code) => new() { ["Error"] = code };

    private static JsonObject Handle(CommandRequest r, long player)
    {
        var store = r.Server.Players;
        var now = r.Server.LocalNow;
        switch (r["datatype"])
        {
            case "1":
                return store.Income(player).Count == 0 ? Error(8) : WithList(Error(0), r, player);
            case "3" or "4":
                var rooms = Ints(r["roomid"]);
                var types = Ints(r["nextproptype"]);
                if (rooms == null || types == null || rooms.Count != types.Count) return Error(3);
                var finished = Finished(r, player);
                if (!rooms.All(finished.ContainsKey)) return Error(99);
                var known = store.Income(player).Select(e => e.Room).ToHashSet();
                foreach (var id in rooms.Distinct())
                    if (!known.Contains(id)) store.SetIncome(player, Start(id, finished[id], now));
                return WithList(Error(0), r, player);
            case "5" or "2" or "6":
                if (Ints(r["roomid"]) is not [var room]) return Error(3);
                if (store.Income(player).FirstOrDefault(e => e.Room == room) is not { } entry) return Error(8);
                if (entry.Ready > now) return Error(99);
                if (r["datatype"] == "5") return Error(0);
                store.SetIncome(player, Start(room, entry.Type, now));
                var reply = Error(0);
                reply["Reward"] = TypeOf(entry.Type)?["reward"]?.GetValue<string>() ?? "";
                return WithList(reply, r, player);
            default:
                return Error(3);
        }
    }

    /// <summary>
    /// The rooms of the fixture's table the player finished, with the income type of each: a room whose achievement
    /// (its name) the server paid. What the player's copy counts is the game's word, not the server's.
    /// </summary>
    private static Dictionary<int, int> Finished(CommandRequest r, long player)
    {
        var finished = new Dictionary<int, int>();
        foreach (var row in ProfileCommands.Fixture("income.json")["rooms"]!.AsArray())
            if (r.Server.Players.Claimed(player, "achievement", row!["name"]!.GetValue<string>()))
                finished[row["room"]!.GetValue<int>()] = row["type"]!.GetValue<int>();
        return finished;
    }

    private static IncomeEntry Start(int room, int type, DateTime now) => new(room, type, now.AddMinutes(TypeOf(type)!["minutes"]!.GetValue<int>()));

    private static JsonObject WithList(JsonObject reply, CommandRequest r, long player)
    {
        var data = new JsonArray();
        foreach (var e in r.Server.Players.Income(player))
            data.Add(new JsonObject
            {
                ["room_id"] = e.Room, ["type"] = e.Type, ["endtime"] = FixtureTime.Text(e.Ready),
                ["prop_data"] = TypeOf(e.Type)?["reward"]?.GetValue<string>() ?? "",
            });
        reply["Data"] = data;
        return reply;
    }

    private static List<int>? Ints(string? text)
    {
        var list = new List<int>();
        foreach (var piece in (text ?? "").Split(','))
        {
            if (!int.TryParse(piece, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return null;
            list.Add(n);
        }
        return list;
    }
}
