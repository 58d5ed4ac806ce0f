namespace Tavimo.Tests;

/// <summary>The shipped content folder, and copies of what the content checks read, to damage.</summary>
internal static class ContentCopy
{
    public static string Root => Directory.GetParent(Directory.GetParent(Tables.AuthoredDir)!.FullName)!.Parent!.FullName;

    /// <summary>A copy of the content folder's five bundles, templates and atlas manifests (every "Tuji" bundle) in a fresh folder.</summary>
    public static string Make()
    {
        var dir = Directory.CreateTempSubdirectory("content").FullName;
        var atlases = Directory.GetDirectories(Path.Combine(Root, "Bundles/Tuji")).Select(d => "Bundles/Tuji/" + Path.GetFileName(d));
        foreach (var sub in (string[])["Bundles/Maps/map", "Bundles/JiubaMaps/jiubamaps", "Bundles/PintuMaps/pintumaps", "Bundles/Configuration/configuration", "Bundles/Juese/juese", "Resources/Template", .. atlases])
        {
            Directory.CreateDirectory(Path.Combine(dir, sub));
            foreach (var f in Directory.GetFiles(Path.Combine(Root, sub))) File.Copy(f, Path.Combine(dir, sub, Path.GetFileName(f)));
        }
        return dir;
    }
}
