namespace Tavimo.DevServer;

/// <summary>
/// One request as the server saw it: the form fields as received, the signed values deciphered, the player and
/// the outcome.
/// </summary>
public sealed record JournalEntry(
    DateTimeOffset Time,
    string Path,
    IReadOnlyList<KeyValuePair<string, string>> Fields,
    IReadOnlyList<string>? Signed,
    long? Player,
    string Outcome)
{
    /// <summary>The "datatype" field, from the form or among the signed values' names; "-" when none.</summary>
    public string Datatype { get; init; } = "-";

    /// <summary>A plain request's event-id field as "name=value"; "" for none.</summary>
    public string EventId { get; init; } = "";

    /// <summary>The "Error" answered, as JSON; "" when the handler answered none.</summary>
    public string Error { get; init; } = "";

    /// <summary>
    /// The console line: time, path, datatype, the event-id field, player, outcome and the "Error" answered. No
    /// other field value is shown, never a token or a signed value but the datatype.
    /// </summary>
    public string ConsoleLine() =>
        $"{Time:HH:mm:ss.fff} {Path} datatype={Datatype}{(EventId.Length > 0 ? " " + EventId : "")} player={(Player is { } p ? "#" + p : "-")} {Outcome}"
        + (Error.Length > 0 ? " Error=" + Error : "");
}

/// <summary>Every request in order; readable while the server runs.</summary>
public sealed class Journal
{
    private readonly List<JournalEntry> _entries = new();

    public IReadOnlyList<JournalEntry> Entries
    {
        get { lock (_entries) return _entries.ToList(); }
    }

    internal void Add(JournalEntry entry)
    {
        lock (_entries) _entries.Add(entry);
    }

    /// <summary>The last <paramref name="n"/> console lines.</summary>
    public string Tail(int n = 20) => string.Join("\n", Entries.TakeLast(n).Select(e => e.ConsoleLine()));
}
