namespace Tavimo.Engine;

/// <summary>
/// Skeletons in the text format under the content folder's "Skeletons" directory, read once each. A skeleton is
/// read under a lock of its own: one read already (or another being read on a worker) is taken without waiting.
/// </summary>
public static class SkeletonFiles
{
    private static readonly Dictionary<string, SkeletonData> Cache = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, object> Reading = new(StringComparer.OrdinalIgnoreCase);
    private static readonly object Gate = new();

    /// <summary>"Skeletons/<paramref name="name"/>.txt" parsed; null (logged) for a bad or missing name.</summary>
    public static SkeletonData? Load(string name)
    {
        if (!ContentPaths.IsPlainName(name ?? ""))
        {
            Log.Error($"Skeleton name '{name}' refused: it must be a plain name.");
            return null;
        }
        object own;
        lock (Gate)
        {
            if (Cached(name!) is { } cached) return cached;
            if (!Reading.TryGetValue(name!, out own!)) Reading[name!] = own = new object();
        }
        lock (own)
        {
            lock (Gate)
                if (Cached(name!) is { } cached) return cached;
            var path = Path.Combine(ContentPaths.Root, "Skeletons", name + ".txt");
            string text;
            try { text = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Skeleton '{name}' not loaded: {e.Message}");
                return null;
            }
            var data = SkeletonText.Parse(name!, text);
            lock (Gate) Cache[name!] = data;
            return data;
        }
    }

    private static SkeletonData? Cached(string name) => Cache.TryGetValue(name, out var data) && !data.IsDestroyed ? data : null;
}
