using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>
/// What each new account finds on the server, read once at start from the `--seed` file: "copy", a save from
/// another device (the fields given over the fixture's copy), and "lastvisit", the account's previous visit as an
/// offset such as "-8d", so that its first event fetch meets a returning player. Either may be left out.
/// </summary>
public sealed class AccountSeed
{
    private readonly SaveCopy? _copy;
    private readonly string? _lastVisit;

    private AccountSeed(SaveCopy? copy, string? lastVisit) => (_copy, _lastVisit) = (copy, lastVisit);

    /// <summary>The seed of <paramref name="path"/>; a file that cannot be read or has another shape throws with why.</summary>
    public static AccountSeed Read(string path)
    {
        JsonObject root;
        try { root = JsonNode.Parse(File.ReadAllText(path)) as JsonObject ?? throw new FormatException("it is not a JSON object"); }
        catch (JsonException e) { throw new FormatException($"it is not JSON ({e.Message})"); }
        SaveCopy? copy = null;
        if (root["copy"] is { } fields)
        {
            if (fields is not JsonObject given || given.Any(f => f.Value is not JsonValue v || !v.TryGetValue<string>(out _)))
                throw new FormatException("\"copy\" is not an object of texts");
            copy = ProfileCommands.DefaultCopy();
            foreach (var (key, value) in given) copy[key] = value!.GetValue<string>();
        }
        string? lastVisit = null;
        if (root["lastvisit"] is { } visit)
        {
            if (visit is not JsonValue v || !v.TryGetValue(out lastVisit)) throw new FormatException("\"lastvisit\" is not a text");
            FixtureTime.At(DateTime.Now, lastVisit);
        }
        return new AccountSeed(copy, lastVisit);
    }

    /// <summary>Seeds the new account <paramref name="player"/>, inside the login's transaction.</summary>
    public void Apply(PlayerStore players, long player, DateTime now)
    {
        if (_copy != null) players.SetCopy(player, _copy);
        if (_lastVisit != null) ReturnCommands.LastFetch(players, player, FixtureTime.At(now, _lastVisit));
    }
}
