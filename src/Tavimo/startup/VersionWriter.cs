using System.Text;

namespace Tavimo;

/// <summary>
/// Writes version files: the version and the MD5 of each named bundle file. <see cref="WriteShipped"/> keeps the
/// source tree's shipped copy in step with the installed bundles (`--write-version`).
/// </summary>
public static class VersionWriter
{
    /// <summary>The MD5 of the file or packed folder at <paramref name="path"/>, upper-case hexadecimal.</summary>
    public static string GetFilemd5(string path) => BundlePacker.Md5(BundlePacker.Read(path));

    /// <summary>Writes "VersionXml.xml" in <paramref name="outputFolder"/>: <paramref name="version"/> and each name's MD5 in <paramref name="inputFolder"/>.</summary>
    public static void SCVerXml(string outputFolder, string inputFolder, IEnumerable<string> names, string version)
    {
        var file = new VersionFile(version, names.ToDictionary(n => n, n => GetFilemd5(Path.Combine(inputFolder, n)), StringComparer.Ordinal));
        BundlePacker.WriteAtomically(Path.Combine(outputFolder, "VersionXml.xml"), Encoding.UTF8.GetBytes(file.ToXml()));
    }

    /// <summary>The source tree's content folder above the working directory; null outside a source tree.</summary>
    public static string? SourceContentRoot()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tavimo.sln")) && Directory.Exists(Path.Combine(dir.FullName, "content")))
                return Path.Combine(dir.FullName, "content");
        return null;
    }

    /// <summary>The shipped version file under <paramref name="contentRoot"/>.</summary>
    public static string ShippedPath(string contentRoot) => Path.Combine(contentRoot, "Resources", "VersionXml");

    /// <summary>The packed MD5s of the five installed bundles, in the table's order.</summary>
    public static Dictionary<string, string> InstalledMd5s(string contentRoot) =>
        InstalledBundles.All.ToDictionary(b => b.Name, b => GetFilemd5(Path.Combine(contentRoot, "Bundles", b.Target)), StringComparer.Ordinal);

    /// <summary>The shipped file as it should be: its version, one patch higher when an MD5 changed (1.0.0 when it is missing).</summary>
    public static VersionFile Expected(string contentRoot)
    {
        var md5s = InstalledMd5s(contentRoot);
        var path = ShippedPath(contentRoot);
        var current = File.Exists(path) ? VersionFile.Parse(File.ReadAllText(path)) : null;
        if (current == null || !ContentVersion.TryParse(current.Version, out var v)) return new VersionFile("1.0.0", md5s);
        bool same = current.Md5s.Count == md5s.Count && md5s.All(m => current.Md5s.GetValueOrDefault(m.Key) == m.Value);
        return same ? current : new VersionFile((v with { Patch = v.Patch + 1 }).ToString(), md5s);
    }

    /// <summary>True when the shipped file names every installed bundle's current MD5.</summary>
    public static bool IsCurrent(string contentRoot)
    {
        var path = ShippedPath(contentRoot);
        var current = File.Exists(path) ? VersionFile.Parse(File.ReadAllText(path)) : null;
        var md5s = InstalledMd5s(contentRoot);
        return current != null && ContentVersion.TryParse(current.Version, out _) && current.Md5s.Count == md5s.Count
            && md5s.All(m => current.Md5s.GetValueOrDefault(m.Key) == m.Value);
    }

    /// <summary>Rewrites the shipped file when it is stale; prints what it did.</summary>
    public static int WriteShipped(string contentRoot, TextWriter output)
    {
        var expected = Expected(contentRoot);
        if (IsCurrent(contentRoot))
        {
            output.WriteLine($"VersionXml {expected.Version} is current");
            return 0;
        }

        BundlePacker.WriteAtomically(ShippedPath(contentRoot), Encoding.UTF8.GetBytes(expected.ToXml()));
        output.WriteLine($"VersionXml written at {expected.Version}");
        return 0;
    }
}
