namespace Tavimo.Engine;

/// <summary>
/// A named collection of assets loaded as one (configuration tables, level maps, atlases). Asset names from data
/// are resolved only through the bundle's own index; names with "/", "\" or ".." never reach the file system.
/// Unloading marks every asset loaded from it as gone.
/// </summary>
public abstract class ContentBundle : Asset
{
    private readonly List<EngineObject> _loaded = new();

    /// <summary>Asset names in the bundle's stable order.</summary>
    public abstract IReadOnlyList<string> AssetNames { get; }

    public bool Contains(string name) => IndexOf(name) >= 0;

    protected int IndexOf(string name)
    {
        var names = AssetNames;
        for (int i = 0; i < names.Count; i++)
            if (string.Equals(names[i], name, StringComparison.OrdinalIgnoreCase)) return i;
        return -1;
    }

    /// <summary>The asset's text, or null when the bundle has no such asset.</summary>
    public TextAsset? LoadText(string name)
    {
        if (IsDestroyed || !ContentPaths.IsPlainName(name) || IndexOf(name) < 0) return null;
        var bytes = ReadBytes(AssetNames[IndexOf(name)]);
        if (bytes == null) return null;
        var t = new TextAsset(name, bytes);
        _loaded.Add(t);
        return t;
    }

    /// <summary>Every template object of the bundle, in its stable order.</summary>
    public IReadOnlyList<GameObject> LoadAllTemplates()
    {
        if (IsDestroyed) return [];
        var list = BuildTemplates();
        _loaded.AddRange(list);
        return list;
    }

    /// <summary>The template with this name, or null.</summary>
    public GameObject? LoadTemplate(string name) =>
        LoadAllTemplates().FirstOrDefault(t => t.Name == name);

    protected abstract byte[]? ReadBytes(string indexedName);

    protected virtual IReadOnlyList<GameObject> BuildTemplates() => [];

    /// <summary>Unloads the bundle; with <paramref name="unloadAllLoadedObjects"/> every asset taken from it reads as gone.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (unloadAllLoadedObjects)
        {
            foreach (var o in _loaded) DestroyImmediate(o);
            _loaded.Clear();
        }
        Destroy(this);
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

    protected override IReadOnlyList<GameObject> BuildTemplates()
    {
        if (_templates == null) return [];
        using (AssetScope.Open()) return _templates();
    }
}
