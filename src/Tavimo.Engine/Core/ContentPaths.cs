namespace Tavimo.Engine;

/// <summary>Where the game's content folder is, and how asset names are normalised.</summary>
public static class ContentPaths
{
    private static string? _root;

    /// <summary>
    /// The content folder: the TAVIMO_CONTENT_DIR setting, else "content" beside the program, else the
    /// "content" folder of the source tree above the working directory.
    /// </summary>
    public static string Root
    {
        get => _root ??= Discover();
        set => _root = value;
    }

    private static string Discover()
    {
        var env = Environment.GetEnvironmentVariable("TAVIMO_CONTENT_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(beside)) return beside;
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var c = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(c) && File.Exists(Path.Combine(dir.FullName, "Tavimo.sln"))) return c;
        }
        return beside;
    }

    /// <summary>Lower-case, forward slashes, no leading or trailing slash, no extension handling.</summary>
    public static string Normalize(string path)
    {
        var p = path.Replace('\\', '/').Trim().Trim('/');
        while (p.Contains("//")) p = p.Replace("//", "/");
        return p.ToLowerInvariant();
    }

    /// <summary>True when a name from data is safe to look up: no separators, no "..", no control characters.</summary>
    public static bool IsPlainName(string name)
    {
        if (string.IsNullOrEmpty(name) || name.Contains("..")) return false;
        foreach (char ch in name)
            if (ch == '/' || ch == '\\' || ch == ':' || char.IsControl(ch)) return false;
        return true;
    }
}
