namespace Tavimo.Engine;

/// <summary>Skeletons in the text format under the content folder's "Skeletons" directory, read once each.</summary>
public static class SkeletonFiles
{
    private static readonly Dictionary<string, SkeletonData> Cache = new(StringComparer.OrdinalIgnoreCase);
    private static readonly object Gate = new();

    /// <summary>"Skeletons/<paramref name="name"/>.txt" parsed; null (logged) for a bad or missing name.</summary>
    public static SkeletonData? Load(string name)
    {
        if (!ContentPaths.IsPlainName(name ?? ""))
        {
            Log.Error($"Skeleton name '{name}' refused: it must be a plain name.");
            return null;
        }
        lock (Gate)
        {
            if (Cache.TryGetValue(name!, out var cached) && !cached.IsDestroyed) return cached;
            var path = Path.Combine(ContentPaths.Root, "Skeletons", name + ".txt");
            string text;
            try { text = File.ReadAllText(path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Skeleton '{name}' not loaded: {e.Message}");
                return null;
            }
            var data = SkeletonText.Parse(name!, text);
            Cache[name!] = data;
            return data;
        }
    }
}
