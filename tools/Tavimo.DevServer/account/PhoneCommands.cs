using System.Globalization;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// Phone binding: the publisher's user API under "/user/" ("sendVcode" gives the fixture "phone.json"'s code to an
/// 11-digit number, "00", or "01" while a code sent under a minute ago still holds, "02" for another number;
/// "checkVcode" answers "00" for the number's unexpired code and marks the number checked, else "03") and the game
/// commands "phoneuser" (0 when an account holds the number, else 8), "bindingphone" (binds a number checked in the
/// last 10 minutes that no other account holds, else 3) and "savecover" (the account's bound number).
/// </summary>
public static class PhoneCommands
{
    public static readonly TimeSpan CheckedFor = TimeSpan.FromMinutes(10);

    public static void Register(DevServer server)
    {
        var c = server.Commands;
        c.Register(new CommandRegistration(CommandRegistry.User, "sendVcode", SendCode, NeedsToken: false));
        c.Register(new CommandRegistration(CommandRegistry.User, "checkVcode", CheckCode, NeedsToken: false));
        c.Register(new CommandRegistration(CommandRegistry.Game, "phoneuser", PhoneUser, NeedsToken: false));
        c.Register(new CommandRegistration(CommandRegistry.Game, "bindingphone", ProfileCommands.WithPlayer(Bind)));
        c.Register(new CommandRegistration(CommandRegistry.Game, "savecover", ProfileCommands.WithPlayer(SaveCover)));
    }

    // The numbers' codes and owners are the server's, kept under player 0.
    private const long Shared = 0;

    private static string Stamp(DateTime t) => t.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static DateTime? Time(string text) =>
        DateTime.TryParseExact(text, "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var t) ? t : null;

    private static bool IsNumber(string? phone) => phone is { Length: 11 } && phone.All(char.IsAsciiDigit);

    private static JsonObject State(string state) => new() { ["state"] = state };

    private static JsonObject SendCode(CommandRequest r)
    {
        var phone = r["username"];
        if (!IsNumber(phone)) return State("02");
        var now = r.Server.LocalNow;
        bool held = Time(r.Server.Players.Value(Shared, $"phone:sent:{phone}")) is { } sent && now - sent < TimeSpan.FromMinutes(1);
        r.Server.Players.SetValue(Shared, $"phone:sent:{phone}", Stamp(now));
        return State(held ? "01" : "00");
    }

    private static JsonObject CheckCode(CommandRequest r)
    {
        var phone = r["username"];
        var now = r.Server.LocalNow;
        var code = ProfileCommands.Fixture("phone.json")["code"]!.GetValue<string>();
        if (!IsNumber(phone) || r["vcode"] != code || Time(r.Server.Players.Value(Shared, $"phone:sent:{phone}")) is not { } sent || now - sent > CheckedFor)
            return State("03");
        r.Server.Players.SetValue(Shared, $"phone:checked:{phone}", Stamp(now));
        return State("00");
    }

    private static string Owner(CommandRequest r, string? phone) => r.Server.Players.Value(Shared, $"phone:owner:{phone}");

    private static JsonObject PhoneUser(CommandRequest r) => new() { ["Error"] = IsNumber(r["phone"]) && Owner(r, r["phone"]).Length > 0 ? 0 : 8 };

    private static JsonObject Bind(CommandRequest r, long player)
    {
        var phone = r["phone"];
        bool fresh = Time(r.Server.Players.Value(Shared, $"phone:checked:{phone}")) is { } at && r.Server.LocalNow - at <= CheckedFor;
        if (!IsNumber(phone) || !fresh || Owner(r, phone).Length > 0) return new JsonObject { ["Error"] = 3 };
        r.Server.Players.SetValue(Shared, $"phone:owner:{phone}", player.ToString(CultureInfo.InvariantCulture));
        r.Server.Players.SetValue(Shared, $"phone:checked:{phone}", "");
        r.Server.Players.SetValue(player, RightsCommands.PhoneKey, phone!);
        return new JsonObject { ["Error"] = 0, ["Phone"] = phone };
    }

    private static JsonObject SaveCover(CommandRequest r, long player) =>
        new() { ["Error"] = 0, ["Phone"] = r.Server.Players.Value(player, RightsCommands.PhoneKey) };
}
