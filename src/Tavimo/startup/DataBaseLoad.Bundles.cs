using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    public const string ConfigurationBundle = "Configuration/configuration";
    public const string AtlasBundle = "Tuji/tujipres";

    /// <summary>
    /// Loads the built-in configuration and atlas bundles side by side into <see cref="configurationAB"/> and
    /// <see cref="TujiAB"/>. The configuration is read afresh each time; the atlas bundle is loaded once, since
    /// the atlas registry holds its templates for the whole run. A bundle that fails is logged and stays unset;
    /// start-up goes on without the atlases.
    /// </summary>
    public static IEnumerator LoadBuiltInBundles()
    {
        if (configurationAB.IsAlive()) configurationAB.Unload(true);
        configurationAB = null;
        var configuration = ContentBundle.LoadBuiltInAsync(ConfigurationBundle);
        var atlases = TujiAB.IsAlive() ? null : ContentBundle.LoadBuiltInAsync(AtlasBundle);
        yield return configuration;
        if (configuration.Error != null) Log.Error(configuration.Error + "--assetbundle");
        configurationAB = configuration.Bundle;
        if (atlases == null) yield break;
        yield return atlases;
        TujiAB = atlases.Bundle;
    }
}
