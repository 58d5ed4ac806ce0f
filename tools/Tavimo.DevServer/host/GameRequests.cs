using System.Globalization;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Tavimo.Profile;

namespace Tavimo.DevServer;

/// <summary>
/// The checks of a command request, in order: 404 for a path that is neither registered nor a known command;
/// 403 for a signed command whose body is not one "Token" field that deciphers under the key; 400 for a
/// registered signed command with the wrong number of values or a time stamp off the clock; {"Error":6} for a
/// login token the server did not issue; 501 for a command not registered yet; {"Error":2} for a signed body acted on
/// before (<see cref="ReplayError"/>). Then the command's handler answers, or
/// refuses with a status of its own (a replayed save); its reads and writes are one transaction of the store, run
/// alone, and a refusal or failure writes nothing.
/// </summary>
public static class GameRequests
{
    private static readonly HashSet<string> GameCommands = CommandTable.Game.Select(c => c.Command).ToHashSet(StringComparer.Ordinal);
    private static readonly HashSet<string> VersionCommands = CommandTable.Version.Select(c => c.Command).ToHashSet(StringComparer.Ordinal);

    public static async Task<IResult> Handle(DevServer server, HttpContext ctx, string prefix, string command)
    {
        var path = prefix + command;
        var fields = await FormBody.ReadAsync(ctx.Request);
        var registration = server.Commands.Find(prefix, command);
        bool known = prefix == CommandRegistry.Game ? GameCommands.Contains(command) : VersionCommands.Contains(command);
        IResult Refuse(int status, IReadOnlyList<string>? signed = null)
        {
            server.Record(path, fields, signed, null, status.ToString(CultureInfo.InvariantCulture), Datatype(fields, signed, registration));
            return Results.StatusCode(status);
        }
        if (registration == null && !known) return Refuse(404);

        List<string>? signed = null;
        if (prefix == CommandRegistry.Game && CommandTable.Signed.Contains(command))
        {
            if (fields is not [{ Key: "Token", Value: { } hex }] || DesText.Decrypt(hex, server.Key) is not { } joined)
                return Refuse(403);
            signed = joined.Split('&').ToList();
        }

        var named = fields;
        if (signed != null && registration?.NamesFor(signed) is { } names)
        {
            if (registration.FreeText is { } free && signed.Count > names.Count) signed = Rejoin(signed, names.Count, IndexOf(names, free));
            if (signed.Count != names.Count || !TimeStampFits(server, names, signed)) return Refuse(400, signed);
            named = names.Zip(signed, KeyValuePair.Create).ToList();
        }

        long? player = null;
        if (TokenOf(named, signed != null && registration?.SignedParameters == null) is { } token)
        {
            player = server.Players.PlayerOf(token);
            if (player == null && (registration?.NeedsToken ?? true))
            {
                server.Record(path, fields, signed, null, "Error 6", Datatype(fields, signed, registration));
                return DevServer.Json(new JsonObject { ["Error"] = 6 });
            }
        }
        if (registration == null) return Refuse(501, signed);

        JsonObject reply;
        try
        {
            // A handler's checks and writes form one unit: requests sent at once are answered one after another.
            reply = server.Players.InOneUnit(() => ActedOnBefore(server, command, signed, named)
                ? new JsonObject { ["Error"] = ReplayError }
                : registration.Handler(new CommandRequest(command, named, player, server)));
        }
        catch (RequestRefused e)
        {
            server.Record(path, fields, signed, player, $"{e.Status} {e.Message}", Datatype(fields, signed, registration));
            return Results.StatusCode(e.Status);
        }
        catch (Exception e)
        {
            server.Record(path, fields, signed, player, $"500 handler failed: {e.GetType().Name}", Datatype(fields, signed, registration));
            return Results.StatusCode(500);
        }
        server.Record(path, fields, signed, player, "200", Datatype(fields, signed, registration), EventId(command, named, signed, registration),
            reply["Error"]?.ToJsonString() ?? "");
        return DevServer.Json(reply);
    }

    /// <summary>The answer to a signed body sent again: it was acted on once and is not again.</summary>
    public const int ReplayError = 2;

    /// <summary>
    /// Whether this signed body was acted on before, recording it when not. A full save is left to the store, which
    /// takes the same save sent twice as one (<see cref="PlayerStore.SaveCopy"/>); a login is answered each time, as
    /// anyone may log in with a user name and a second one gives nothing the first did not.
    /// </summary>
    private static bool ActedOnBefore(DevServer server, string command, List<string>? signed, IReadOnlyList<KeyValuePair<string, string>> named)
    {
        if (signed == null || command == "v2login") return false;
        if (command == "v2save" && !ClaimCommands.SignedFields.ContainsKey(named.FirstOrDefault(f => f.Key == "datatype").Value ?? "")) return false;
        // A stamp passes the clock check from its slack before the clock to its slack after.
        return !server.Players.FirstSight(command + "\n" + string.Join('&', signed), server.Now, 2 * DevServer.TimeStampSlack);
    }

    /// <summary>The login token a request carries: a "Token" or "token" field, or a signed command's "Token" value.</summary>
    private static string? TokenOf(IReadOnlyList<KeyValuePair<string, string>> fields, bool unnamedSigned)
    {
        if (unnamedSigned) return null;
        foreach (var (name, value) in fields)
            if (name is "Token" or "token") return value;
        return null;
    }

    /// <summary>The values read from both ends around the one at <paramref name="at"/>, which keeps the "&amp;" it held.</summary>
    private static List<string> Rejoin(List<string> values, int count, int at)
    {
        if (at < 0) return values;
        int extra = values.Count - count;
        var joined = values.Take(at).ToList();
        joined.Add(string.Join('&', values.Skip(at).Take(extra + 1)));
        joined.AddRange(values.Skip(at + extra + 1));
        return joined;
    }

    private static bool TimeStampFits(DevServer server, IReadOnlyList<string> names, IReadOnlyList<string> values)
    {
        int at = IndexOf(names, "timeStamp");
        if (at < 0) return true;
        if (!long.TryParse(values[at], NumberStyles.None, CultureInfo.InvariantCulture, out var seconds)) return false;
        var off = server.Now - DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(seconds, -62135596800, 253402300799));
        return off.Duration() <= DevServer.TimeStampSlack;
    }

    /// <summary>
    /// The event-id field of a plain request, or the level of the heart-use log, by its wire name and value, or the
    /// signed value its command shows; "" for none (no other signed value is ever shown).
    /// </summary>
    private static string EventId(string command, IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<string>? signed,
        CommandRegistration registration)
    {
        if (signed != null)
            return registration.Shown is { } shown && fields.FirstOrDefault(f => f.Key == shown).Value is { } value ? shown + "=" + value : "";
        foreach (var (name, value) in fields)
            if (name is "activityid" or "ActivityId" || command == "settililog" && name == "info") return name + "=" + value;
        return "";
    }

    private static string Datatype(IReadOnlyList<KeyValuePair<string, string>> fields, IReadOnlyList<string>? signed, CommandRegistration? registration)
    {
        if (signed != null && registration?.NamesFor(signed) is { } names)
        {
            int at = IndexOf(names, "datatype");
            return at >= 0 && at < signed.Count ? signed[at] : "-";
        }
        return fields.FirstOrDefault(f => f.Key == "datatype").Value ?? "-";
    }

    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
            if (names[i] == name) return i;
        return -1;
    }
}
