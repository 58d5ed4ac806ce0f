namespace Tavimo.Engine;

/// <summary>Builds a bundle's asset index from a file listing: name = file name without extension, ordinal order.</summary>
internal static class BundleIndex
{
    /// <summary>
    /// Maps each asset name to its entry (a relative path in the listing). When two entries give the same name,
    /// the first in ordinal order of their paths wins and the other is reported.
    /// </summary>
    public static (List<string> names, Dictionary<string, string> entries) Build(string bundle, IEnumerable<string> listing)
    {
        var entries = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var entry in listing.OrderBy(e => e, StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(entry.Replace('\\', '/').Split('/')[^1]);
            if (name.Length == 0) continue;
            if (!entries.TryAdd(name, entry))
                Log.Warning($"Bundle '{bundle}': '{entry}' has the same name as '{entries[name]}' and is left out.");
        }
        var names = entries.Keys.OrderBy(n => n, StringComparer.Ordinal).ToList();
        return (names, entries);
    }
}
