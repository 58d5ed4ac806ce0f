namespace Tavimo.Tests;

/// <summary>The shipped content folder, and copies of what the content checks read, to damage.</summary>
internal static class ContentCopy
{
    public static string Root => Directory.GetParent(Directory.GetParent(Tables.AuthoredDir)!.FullName)!.Parent!.FullName;

    /// <summary>A copy of the content folder's five bundles and templates in a fresh folder.</summary>
    public static string Make()
    {
        var dir = Directory.CreateTempSubdirectory("content").FullName;
        foreach (var sub in new[] { "Bundles/Maps/map", "Bundles/JiubaMaps/jiubamaps", "Bundles/PintuMaps/pintumaps", "Bundles/Configuration/configuration", "Bundles/Juese/juese", "Resources/Template" })
        {
            Directory.CreateDirectory(Path.Combine(dir, sub));
            foreach (var f in Directory.GetFiles(Path.Combine(Root, sub))) File.Copy(f, Path.Combine(dir, sub, Path.GetFileName(f)));
        }
        return dir;
    }
}
