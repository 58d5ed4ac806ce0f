namespace Tavimo.Engine;

/// <summary>A bundle that is a folder: every file in it (and below) is an asset; files are read when loaded.</summary>
internal sealed class FolderBundle : ContentBundle
{
    private readonly string _root;
    private readonly List<string> _names;
    private readonly Dictionary<string, string> _files;

    public FolderBundle(string name, string folder)
    {
        Name = name;
        _root = Path.GetFullPath(folder);
        var listing = Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(_root, f));
        (_names, _files) = BundleIndex.Build(name, listing);
    }

    public override IReadOnlyList<string> AssetNames => _names;

    protected override byte[]? ReadBytes(string indexedName)
    {
        try { return File.ReadAllBytes(Path.Combine(_root, _files[indexedName])); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Bundle '{Name}': cannot read '{indexedName}' ({e.Message}).");
            return null;
        }
    }
}
