namespace Tavimo.Tests.net;

/// <summary>Replies of the game server as the transport hands them to a handler.</summary>
internal static class EventReplies
{
    public static Dictionary<string, object?> Reply(long error, params (string, object?)[] more)
    {
        var kv = new Dictionary<string, object?> { ["Error"] = error };
        foreach (var (k, v) in more) kv[k] = v;
        return kv;
    }

    /// <summary>A list of objects, each given as its fields.</summary>
    public static List<object?> Rows(params (string, object?)[][] rows) =>
        rows.Select(r => (object?)r.ToDictionary(p => p.Item1, p => p.Item2)).ToList();
}
