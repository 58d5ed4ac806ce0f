namespace Tavimo.Engine;

/// <summary>
/// A bundle that is a folder: every regular file in it (and below) is an asset; files are read when loaded. A
/// symbolic link counts only when it ends at a file inside the folder; any other link is left out with a logged
/// line, and nothing outside the folder is ever read.
/// </summary>
internal sealed class FolderBundle : ContentBundle
{
    private readonly string _root;
    private readonly List<string> _names;
    private readonly Dictionary<string, string> _files;

    public FolderBundle(string name, string folder)
    {
        Name = name;
        _root = RealPath(folder);
        (_names, _files) = BundleIndex.Build(name, Listing());
    }

    public override IReadOnlyList<string> AssetNames => _names;

    protected override byte[]? ReadBytes(string indexedName)
    {
        var path = Path.Combine(_root, _files[indexedName]);
        try
        {
            // Checked again at the read: the entry may have been swapped for a link since the listing.
            if (!IsFileInside(path))
            {
                Log.Error($"Bundle '{Name}': '{indexedName}' no longer is a file inside the bundle; not read.");
                return null;
            }
            if (LocalFile.TryRead(path, ZipBundle.MaxUnpackedBytes, out var why) is { } bytes) return bytes;
            Log.Error($"Bundle '{Name}': cannot read '{indexedName}' (it {why}).");
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Bundle '{Name}': cannot read '{indexedName}' ({e.Message}).");
            return null;
        }
    }

    /// <summary>The relative paths of the files in the folder and its subfolders; links to folders are not followed.</summary>
    private IEnumerable<string> Listing()
    {
        var folders = new Stack<DirectoryInfo>([new DirectoryInfo(_root)]);
        while (folders.TryPop(out var folder))
        {
            foreach (var entry in folder.EnumerateFileSystemInfos())
            {
                var relative = Path.GetRelativePath(_root, entry.FullName);
                if (entry.LinkTarget == null)
                {
                    if (entry is DirectoryInfo sub) folders.Push(sub);
                    else yield return relative;
                }
                else if (entry is FileInfo && IsFileInside(entry.FullName)) yield return relative;
                else Log.Warning($"Bundle '{Name}': '{relative}' is a link that does not end at a file inside the bundle; left out.");
            }
        }
    }

    /// <summary>True when <paramref name="path"/>, with every link on the way resolved, is a file under the bundle's folder.</summary>
    private bool IsFileInside(string path)
    {
        string real;
        try { real = RealPath(path); }
        catch (IOException) { return false; }
        var relative = Path.GetRelativePath(_root, real);
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && !Path.IsPathRooted(relative) && File.Exists(real) && new FileInfo(real).LinkTarget == null;
    }

    /// <summary>The absolute path with every symbolic link along it resolved; throws <see cref="IOException"/> on a link loop.</summary>
    private static string RealPath(string path, int depth = 0)
    {
        if (depth > 40) throw new IOException("too many levels of links");
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            var link = new FileInfo(next).LinkTarget;
            current = link == null ? next : RealPath(Path.Combine(current, link), depth + 1);
        }
        return current;
    }
}
