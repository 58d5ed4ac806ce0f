using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// One of the five downloadable content bundles: its name, its path under the data folder (and, laid out the same,
/// under content/Bundles), and its hub field.
/// </summary>
public sealed record InstalledBundle(
    string Name,
    string Target,
    Func<DownloadProgress, bool> Arrived,
    Action<DownloadProgress> Clear,
    Action<HubState, ContentBundle?> Keep,
    string LoadErrorSuffix)
{
    /// <summary>The target's folder under the data folder, e.g. "Maps".</summary>
    public string Folder => Target.Split('/')[0];
}

/// <summary>The five bundles, in the order their downloads are copied.</summary>
public static class InstalledBundles
{
    public static readonly InstalledBundle Map = new("map", "Maps/map",
        d => d.is_Map, d => d.is_Map = false, (h, b) => h.mapAB = b, "---assetbundle");
    public static readonly InstalledBundle Configuration = new("configuration", "Configuration/configuration",
        d => d.is_Configuration, d => d.is_Configuration = false, (h, b) => h.configurationAB = b, "--assetbundle");
    public static readonly InstalledBundle JiubaMaps = new("jiubamaps", "JiubaMaps/jiubamaps",
        d => d.is_JiubaMaps, d => d.is_JiubaMaps = false, (h, b) => h.jiubamapAB = b, "---assetbundle");
    public static readonly InstalledBundle PintuMaps = new("pintumaps", "PintuMaps/pintumaps",
        d => d.is_PintuMaps, d => d.is_PintuMaps = false, (h, b) => h.pintumapAB = b, "---assetbundle");
    public static readonly InstalledBundle Juese = new("juese", "Juese/juese",
        d => d.is_Juese, d => d.is_Juese = false, (h, b) => h.jueseAB = b, "---assetbundle");

    public static readonly InstalledBundle[] All = [Map, Configuration, JiubaMaps, PintuMaps, Juese];

    /// <summary>The bundle named <paramref name="name"/>; null for any other name.</summary>
    public static InstalledBundle? Named(string name) => All.FirstOrDefault(b => b.Name == name);
}
