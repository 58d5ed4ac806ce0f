using System.Globalization;
using System.Text;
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

    /// <summary>The largest seed file read.</summary>
    public const int SizeLimit = 64 * 1024;

    /// <summary>How far from the clock "lastvisit" may lie, so that it still makes a date at any later start.</summary>
    public static readonly TimeSpan VisitLimit = TimeSpan.FromDays(3650);

    /// <summary>
    /// The seed of <paramref name="path"/>: a regular file of at most <see cref="SizeLimit"/> bytes (never a pipe or a
    /// device) holding one JSON object without repeated keys. A file that cannot be read or has another shape throws
    /// with why.
    /// </summary>
    public static AccountSeed Read(string path)
    {
        JsonObject root;
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            root = JsonNode.Parse(Text(path), documentOptions: options) as JsonObject ?? throw new FormatException("it is not a JSON object");
        }
        catch (JsonException e) { throw new FormatException($"it is not JSON without repeated keys ({e.Message})"); }
        if (root.Select(p => p.Key).FirstOrDefault(k => k is not ("copy" or "lastvisit")) is { } unknown)
            throw new FormatException($"\"{unknown}\" is not a seed key; the keys are \"copy\" and \"lastvisit\"");
        SaveCopy? copy = null;
        if (root["copy"] is { } fields)
        {
            if (fields is not JsonObject given || given.Any(f => f.Value is not JsonValue v || !v.TryGetValue<string>(out _)))
                throw new FormatException("\"copy\" is not an object of texts");
            copy = ProfileCommands.DefaultCopy();
            if (given.Select(f => f.Key).FirstOrDefault(k => !copy.ContainsKey(k)) is { } field)
                throw new FormatException($"\"copy\" names '{field}', which is not a field of a save");
            foreach (var (key, value) in given)
            {
                var text = value!.GetValue<string>();
                // A field the fixture's copy holds a count in takes a count; the summary starts with gold, level, stars and hearts.
                if (IsCount(copy[key]) && !IsCount(text)) throw new FormatException($"\"copy\" field '{key}' is '{text}', not a count from 0");
                if (key == "Info" && (text.Split(',') is not { Length: >= 5 } summary || !summary.Take(4).All(IsCount) || summary[1] == "0"))
                    throw new FormatException($"\"copy\" field 'Info' is '{text}', not gold, a level from 1, stars and hearts, then the rest of a summary");
                copy[key] = text;
            }
        }
        string? lastVisit = null;
        if (root["lastvisit"] is { } visit)
        {
            if (visit is not JsonValue v || !v.TryGetValue(out lastVisit)) throw new FormatException("\"lastvisit\" is not a text");
            var now = DateTime.Now;
            if ((FixtureTime.At(now, lastVisit) - now).Duration() > VisitLimit)
                throw new FormatException($"\"lastvisit\" '{lastVisit}' lies more than {VisitLimit.TotalDays:0} days from now");
        }
        return new AccountSeed(copy, lastVisit);
    }

    private static bool IsCount(string text) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _);

    /// <summary>The text of a regular file within the size limit, read with a bounded buffer.</summary>
    private static string Text(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("there is no such file", path);
        if (!FileRequests.IsRegularFile(path)) throw new FormatException("it is not a regular file (a pipe, a device or a folder)");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.None);
        var buffer = new byte[SizeLimit + 1];
        int read = 0, n;
        while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0) read += n;
        if (read > SizeLimit) throw new FormatException($"it is larger than {SizeLimit / 1024} KiB");
        try { return new UTF8Encoding(false, true).GetString(buffer, 0, read); }
        catch (DecoderFallbackException) { throw new FormatException("it is not UTF-8 text"); }
    }

    /// <summary>Seeds the new account <paramref name="player"/>, inside the login's transaction.</summary>
    public void Apply(PlayerStore players, long player, DateTime now)
    {
        if (_copy != null) players.SetCopy(player, _copy);
        if (_lastVisit != null) ReturnCommands.LastFetch(players, player, FixtureTime.At(now, _lastVisit));
    }
}
