namespace Tavimo.Engine;

/// <summary>
/// A named collection of assets loaded as one (configuration tables, level maps, atlases). Asset names from data
/// are resolved only through the bundle's own index; names with "/", "\" or ".." never reach the file system.
/// Unloading marks every asset loaded from it as gone.
/// </summary>
public abstract class ContentBundle : Asset
{
    private readonly List<EngineObject> _loaded = new();
    private readonly Dictionary<string, TextAsset> _texts = new(StringComparer.OrdinalIgnoreCase);
    private Dictionary<string, string>? _index;
    private IReadOnlyList<GameObject>? _templates;

    /// <summary>Asset names in the bundle's stable order.</summary>
    public abstract IReadOnlyList<string> AssetNames { get; }

    public bool Contains(string name) => Lookup(name) != null;

    /// <summary>The indexed spelling of <paramref name="name"/> (matched ignoring case), or null.</summary>
    private string? Lookup(string name)
    {
        if (!ContentPaths.IsPlainName(name)) return null;
        if (_index == null)
        {
            _index = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var n in AssetNames) _index.TryAdd(n, n);
        }
        return _index.GetValueOrDefault(name);
    }

    /// <summary>The asset's text, or null when the bundle has no such asset.</summary>
    public TextAsset? LoadText(string name)
    {
        if (IsDestroyed || Lookup(name) is not { } indexed) return null;
        if (_texts.TryGetValue(indexed, out var cached) && !cached.IsDestroyed) return cached;
        var bytes = ReadBytes(indexed);
        if (bytes == null) return null;
        var t = new TextAsset(indexed, bytes);
        _texts[indexed] = t;
        _loaded.Add(t);
        return t;
    }

    /// <summary>Every template object of the bundle, in its stable order; built once, from the bundle's data.</summary>
    public IReadOnlyList<GameObject> LoadAllTemplates()
    {
        if (IsDestroyed) return [];
        if (_templates != null) return _templates;
        IReadOnlyList<GameObject> list;
        try
        {
            using (AssetScope.Open()) list = BuildTemplates().ToList();
        }
        catch (Exception e)
        {
            Log.Error($"Bundle '{Name}': its templates could not be built ({e.GetType().Name}: {e.Message}).");
            list = [];
        }
        _loaded.AddRange(list);
        return _templates = list;
    }

    /// <summary>The template with this name, or null.</summary>
    public GameObject? LoadTemplate(string name) =>
        LoadAllTemplates().FirstOrDefault(t => t.Name == name);

    protected abstract byte[]? ReadBytes(string indexedName);

    /// <summary>Builds the templates (inside an asset scope); by default with the provider registered for the bundle's name.</summary>
    protected virtual IReadOnlyList<GameObject> BuildTemplates() => BundleTemplates.Build(this);

    /// <summary>Unloads the bundle; with <paramref name="unloadAllLoadedObjects"/> every asset taken from it reads as gone.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
        {
            foreach (var o in _loaded) DestroyImmediate(o);
            _loaded.Clear();
        }
        _texts.Clear();
        _templates = null;
        Destroy(this);
    }

    /// <summary>
    /// Loads the bundle at <paramref name="path"/> (a folder, or a zip file with or without its ".zip") off the main
    /// thread. The operation completes on the main thread in a later frame; a missing or unreadable bundle completes
    /// with an error and no bundle.
    /// </summary>
    public static BundleLoadOperation LoadAsync(string path) =>
        BundleLoadOperation.Start(Path.GetFileNameWithoutExtension(Path.TrimEndingDirectorySeparator(path)), () => path);

    /// <summary>Loads a built-in bundle from the content folder's "Bundles" directory, e.g. "Tuji/tujipres".</summary>
    public static BundleLoadOperation LoadBuiltInAsync(string name)
    {
        var parts = name.Replace('\\', '/').Split('/');
        bool plain = parts.All(ContentPaths.IsPlainName);
        return BundleLoadOperation.Start(string.Join('/', parts),
            () => plain ? Path.Combine([ContentPaths.Root, "Bundles", .. parts]) : null);
    }
}

/// <summary>A bundle of in-memory texts and templates (tests and built-in bundles).</summary>
public sealed class MemoryBundle : ContentBundle
{
    private readonly List<string> _names = new();
    private readonly Dictionary<string, byte[]> _texts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Func<IReadOnlyList<GameObject>>? _templates;

    public MemoryBundle(string name, IEnumerable<KeyValuePair<string, string>>? texts = null, Func<IReadOnlyList<GameObject>>? templates = null)
    {
        Name = name;
        foreach (var (k, v) in texts ?? [])
        {
            _names.Add(k);
            _texts[k] = System.Text.Encoding.UTF8.GetBytes(v);
        }
        _templates = templates;
    }

    public override IReadOnlyList<string> AssetNames => _names;

    protected override byte[]? ReadBytes(string indexedName) => _texts.TryGetValue(indexedName, out var b) ? b : null;

    protected override IReadOnlyList<GameObject> BuildTemplates() => _templates != null ? _templates() : base.BuildTemplates();
}
