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

/// <summary>
/// A command the server answers: its handler, the names of its signed values in order (null for a plain
/// command), whether it needs a token the server issued, and the one signed value that may itself hold "&amp;"
/// (the values around it are read from both ends).
/// </summary>
public sealed record CommandRegistration(
    string Prefix,
    string Command,
    Func<CommandRequest, JsonObject> Handler,
    IReadOnlyList<string>? SignedParameters = null,
    bool NeedsToken = true,
    string? FreeText = null);

/// <summary>The commands registered under "/game/" and "/api/"; later features add theirs.</summary>
public sealed class CommandRegistry
{
    public const string Game = "/game/";
    public const string Api = "/api/";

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
