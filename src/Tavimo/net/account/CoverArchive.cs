using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>
/// Copies of the player record about to be overwritten, with the reason. Each is kept in the key-value store
/// before the copy is replaced and sent to "savecoverdata"; it leaves the store only when the server answers 0,
/// and whatever is left is sent again after each login, so a lost request never leaves the old copy nowhere.
/// </summary>
public static class CoverArchive
{
    public const string StoreKey = "COVERDATA_PENDING";

    /// <summary>One kept copy: its id and the request's fields in order (the token is added when sending).</summary>
    public sealed record Entry(string Id, List<string[]> Fields);

    public static List<Entry> Pending()
    {
        var text = Prefs.GetString(StoreKey, "");
        if (text.Length == 0) return new();
        try
        {
            return JsonSerializer.Deserialize<List<Entry>>(text) ?? new();
        }
        catch (JsonException)
        {
            SaveFormat.Unreadable(StoreKey);
            return new();
        }
    }

    /// <summary>Keeps the copy, then sends it.</summary>
    public static void Add(IEnumerable<(string Name, string Value)> fields)
    {
        var entry = new Entry(Guid.NewGuid().ToString("N"), fields.Select(f => new[] { f.Name, f.Value }).ToList());
        var all = Pending();
        all.Add(entry);
        Store(all);
        Send(entry);
    }

    /// <summary>Sends every kept copy again (after a login), except those still awaiting their reply.</summary>
    public static void SendAll()
    {
        foreach (var entry in Pending())
            if (!Protocal.State.CoversInFlight.Contains(entry.Id)) Send(entry);
    }

    private static void Send(Entry entry)
    {
        var map = Protocal.NewRequest();
        foreach (var f in entry.Fields) map[f[0]] = f[1];
        var token = Protocal.StoredToken();
        map["Token"] = token;
        if (HttpAPI.Instance is not { } http) return;
        var sending = Protocal.State.CoversInFlight;
        sending.Add(entry.Id);
        http.Post(Protocal.State.URL_SAVECOVERDATA, map, kv =>
        {
            sending.Remove(entry.Id);
            Protocal.OnSaveCoverData(kv, entry.Id, token);
        }, () => sending.Remove(entry.Id));
    }

    /// <summary>Sends the kept copy <paramref name="id"/> again now.</summary>
    internal static void Resend(string id)
    {
        if (Pending().Find(e => e.Id == id) is { } entry) Send(entry);
    }

    internal static void Remove(string id)
    {
        var all = Pending();
        if (all.RemoveAll(e => e.Id == id) > 0) Store(all);
    }

    private static void Store(List<Entry> all) =>
        Prefs.SetString(StoreKey, all.Count == 0 ? "" : JsonSerializer.Serialize(all));
}
