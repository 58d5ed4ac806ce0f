namespace Tavimo.Engine;

/// <summary>
/// Built-in resources by path, case-insensitive and without extension: assets built in code (registered by path,
/// made once on first load) and files under the content folder's "Resources" directory, found through an index
/// of that folder so that a requested path never reaches the file system directly.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object>> Factories = new();
    private static readonly Dictionary<string, object> Cache = new();
    private static Dictionary<string, string>? _fileIndex;
    private static readonly object Gate = new();

    /// <summary>Raised when unused assets are released (the transit screen does this before the home loads).</summary>
    public static event Action? UnusedAssetsReleased;

    public static int UnusedAssetReleases { get; private set; }

    /// <summary>Registers an asset made in code; the factory runs on the first load.</summary>
    public static void Register<T>(string path, Func<T> factory) where T : class
    {
        lock (Gate)
        {
            var key = ContentPaths.Normalize(path);
            Factories[key] = () => factory();
            Cache.Remove(key);
        }
    }

    /// <summary>Registers a template object built in code; it is built once, as an asset outside every scene.</summary>
    public static void RegisterTemplate(string path, Func<GameObject> build) => Register(path, () =>
    {
        using (AssetScope.Open()) return build();
    });

    public static bool IsRegistered(string path)
    {
        lock (Gate) return Factories.ContainsKey(ContentPaths.Normalize(path));
    }

    /// <summary>The asset at <paramref name="path"/> when it is (or converts to) a <typeparamref name="T"/>; null otherwise.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (string.IsNullOrWhiteSpace(path)) return null;
        var key = ContentPaths.Normalize(path);
        object? value;
        lock (Gate)
        {
            if (Cache.TryGetValue(key, out value) && value is not EngineObject { IsDestroyed: true })
                return value as T;
            Cache.Remove(key);
            value = null;
            if (Factories.TryGetValue(key, out var factory))
            {
                try { value = factory(); }
                catch (Exception e) { Log.Exception(e, $"building resource {path}"); }
            }
            else if (FileIndex.TryGetValue(key, out var file))
            {
                value = new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllBytes(file));
            }
            if (value != null) Cache[key] = value;
        }
        return value as T;
    }

    /// <summary>Every indexed file path (normalised) under a folder of the resources, in ordinal order.</summary>
    public static IReadOnlyList<string> ListFiles(string folder)
    {
        var prefix = ContentPaths.Normalize(folder) + "/";
        lock (Gate) return FileIndex.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToList();
    }

    /// <summary>Every code-registered path under a folder, in ordinal order.</summary>
    public static IReadOnlyList<string> ListRegistered(string folder)
    {
        var prefix = ContentPaths.Normalize(folder) + "/";
        lock (Gate) return Factories.Keys.Where(k => k.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(k => k, StringComparer.Ordinal).ToList();
    }

    private static Dictionary<string, string> FileIndex
    {
        get
        {
            if (_fileIndex != null) return _fileIndex;
            var index = new Dictionary<string, string>();
            var root = Path.Combine(ContentPaths.Root, "Resources");
            if (Directory.Exists(root))
            {
                foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories).OrderBy(f => f, StringComparer.Ordinal))
                {
                    var rel = Path.GetRelativePath(root, file);
                    var noExt = Path.Combine(Path.GetDirectoryName(rel) ?? "", Path.GetFileNameWithoutExtension(rel));
                    index.TryAdd(ContentPaths.Normalize(noExt), file);
                }
            }
            return _fileIndex = index;
        }
    }

    /// <summary>Drops cached assets that are gone; raises <see cref="UnusedAssetsReleased"/>.</summary>
    public static void UnloadUnusedAssets()
    {
        lock (Gate)
        {
            foreach (var key in Cache.Where(kv => kv.Value is EngineObject { IsDestroyed: true }).Select(kv => kv.Key).ToList())
                Cache.Remove(key);
            UnusedAssetReleases++;
        }
        UnusedAssetsReleased?.Invoke();
    }

    /// <summary>Forgets built assets and the file index (tests that change the content folder).</summary>
    public static void ClearCache()
    {
        lock (Gate)
        {
            Cache.Clear();
            _fileIndex = null;
        }
    }
}
