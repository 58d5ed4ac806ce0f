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

    /// <summary>A plain request's event-id field, or the one signed value its command shows, as "name=value"; "" for none.</summary>
    public string EventId { get; init; } = "";

    /// <summary>The "Error" answered, as JSON; "" when the handler answered none.</summary>
    public string Error { get; init; } = "";

    /// <summary>
    /// The console line: time, path, datatype, the event-id field, player, outcome and the "Error" answered. No
    /// other field value is shown, never a token or a signed value but the datatype and the one its command shows.
    /// </summary>
    public string ConsoleLine() =>
        $"{Time:HH:mm:ss.fff} {Path} datatype={Datatype}{(EventId.Length > 0 ? " " + EventId : "")} player={(Player is { } p ? "#" + p : "-")} {Outcome}"
        + (Error.Length > 0 ? " Error=" + Error : "");
}

/// <summary>
/// The last <see cref="Capacity"/> requests in order; readable while the server runs. An entry keeps at most
/// <see cref="EntryFields"/> fields with at most <see cref="EntryCharacters"/> characters of names and values, and as
/// many signed values of as many characters: the value that reaches the limit is cut and ends in "…", and what
/// follows is dropped.
/// </summary>
public sealed class Journal
{
    public const int Capacity = 1000;
    public const int EntryFields = 64;
    public const int EntryCharacters = 16384;

    private readonly Queue<JournalEntry> _entries = new();

    public IReadOnlyList<JournalEntry> Entries
    {
        get { lock (_entries) return _entries.ToList(); }
    }

    internal void Add(JournalEntry entry)
    {
        int room = 0;
        string Cut(string text)
        {
            if (text.Length > room) text = room > 0 ? text[..(room - 1)] + "…" : "";
            room -= text.Length;
            return text;
        }
        List<T> Keep<T>(IEnumerable<T> items, Func<T, T> cut)
        {
            room = EntryCharacters;
            var kept = new List<T>();
            foreach (var item in items)
            {
                if (kept.Count == EntryFields || room <= 0) break;
                kept.Add(cut(item));
            }
            return kept;
        }
        var fields = Keep(entry.Fields, f => KeyValuePair.Create(Cut(f.Key), Cut(f.Value)));
        var signed = entry.Signed is { } values ? Keep(values, Cut) : null;
        lock (_entries)
        {
            _entries.Enqueue(entry with { Fields = fields, Signed = signed });
            if (_entries.Count > Capacity) _entries.Dequeue();
        }
    }

    /// <summary>The last <paramref name="n"/> console lines.</summary>
    public string Tail(int n = 20) => string.Join("\n", Entries.TakeLast(n).Select(e => e.ConsoleLine()));
}
