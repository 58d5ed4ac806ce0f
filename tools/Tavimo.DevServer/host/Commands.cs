using System.Text.Json.Nodes;

namespace Tavimo.DevServer;

/// <summary>A request to a registered command, as its handler sees it.</summary>
public sealed record CommandRequest(
    string Command,
    IReadOnlyList<KeyValuePair<string, string>> Fields,
    long? Player,
    DevServer Server)
{
    /// <summary>The value of the named field (for a signed command, of the named signed value), or null.</summary>
    public string? this[string name] => Fields.FirstOrDefault(f => f.Key == name).Value;
}

/// <summary>Thrown by a handler that refuses its request with an HTTP status; the reason shows on the console line.</summary>
public sealed class RequestRefused(int status, string reason) : Exception(reason)
{
    public int Status { get; } = status;
}

/// <summary>
/// A command the server answers: its handler, the names of its signed values in order (null for a plain
/// command), whether it needs a token the server issued, the one signed value that may itself hold "&amp;"
/// (the values around it are read from both ends), other names of the signed values for the values of
/// <paramref name="SignedKey"/> that send other values (that value sits where the default names put it), and
/// the one signed value besides the datatype that the console may show.
/// </summary>
public sealed record CommandRegistration(
    string Prefix,
    string Command,
    Func<CommandRequest, JsonObject> Handler,
    IReadOnlyList<string>? SignedParameters = null,
    bool NeedsToken = true,
    string? FreeText = null,
    IReadOnlyDictionary<string, IReadOnlyList<string>>? SignedByDatatype = null,
    string SignedKey = "datatype",
    string? Shown = null)
{
    /// <summary>The names of these signed values: those of the key's value, else the default ones.</summary>
    public IReadOnlyList<string>? NamesFor(IReadOnlyList<string> signed)
    {
        if (SignedParameters is not { } names || SignedByDatatype == null) return SignedParameters;
        int at = -1;
        for (int i = 0; i < names.Count; i++)
            if (names[i] == SignedKey) at = i;
        return at >= 0 && at < signed.Count && SignedByDatatype.TryGetValue(signed[at], out var own) ? own : names;
    }
}

/// <summary>The commands registered under "/game/" and "/api/"; later features add theirs.</summary>
public sealed class CommandRegistry
{
    public const string Game = "/game/";
    public const string Api = "/api/";
    public const string User = "/user/";

    private readonly Dictionary<string, CommandRegistration> _commands = new(StringComparer.Ordinal);

    public void Register(CommandRegistration registration)
    {
        lock (_commands) _commands[registration.Prefix + registration.Command] = registration;
    }

    public CommandRegistration? Find(string prefix, string command)
    {
        lock (_commands) return _commands.GetValueOrDefault(prefix + command);
    }
}
