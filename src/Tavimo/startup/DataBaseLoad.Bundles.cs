using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    public const string ConfigurationBundle = "Configuration/configuration";
    public const string AtlasBundle = "Tuji/tujipres";

    /// <summary>
    /// Loads the built-in configuration and atlas bundles side by side into <see cref="HubState.configurationAB"/>
    /// and <see cref="HubState.TujiAB"/>. The configuration is read afresh each time; the atlas bundle is loaded
    /// once, since the atlas registry holds its templates for the whole run. A bundle that fails is logged and stays
    /// unset; start-up goes on without the atlases.
    /// </summary>
    public static IEnumerator LoadBuiltInBundles()
    {
        if (Hub.configurationAB.IsAlive()) Hub.configurationAB.Unload(true);
        Hub.configurationAB = null;
        var configuration = ContentBundle.LoadBuiltInAsync(ConfigurationBundle);
        var atlases = Hub.TujiAB.IsAlive() ? null : ContentBundle.LoadBuiltInAsync(AtlasBundle);
        yield return configuration;
        if (configuration.Error != null) Log.Error(configuration.Error + "--assetbundle");
        Hub.configurationAB = configuration.Bundle;
        if (atlases == null) yield break;
        yield return atlases;
        Hub.TujiAB = atlases.Bundle;
    }

    /// <summary>
    /// What start-up would have loaded and started, for a scene entered straight from the command line: the
    /// built-in configuration, atlas and level-map bundles, every table, the shown version, and the services start-up
    /// starts before and after its tables (<see cref="StartServices"/>, <see cref="StartAfterTables"/> on
    /// <paramref name="runner"/>). <paramref name="whileMapsLoad"/> runs a frame after the tables at the soonest, while
    /// the other map bundles load. The services start once a run: a second scene entered straight finds them started.
    /// </summary>
    public static IEnumerator LoadAsStartupWould(Behaviour runner, Action? whileMapsLoad = null)
    {
        bool starts = !Hub.ServicesStarted;
        if (starts) StartServices();
        yield return LoadBuiltInBundles();
        // The atlases the scene shows are painted behind its loading picture, so that no frame waits for them.
        ArtPrebake.StartBundle(Hub.TujiAB);
        while (ArtPrebake.ScenesPending) yield return null;
        // The tables are read while the map bundles load, so the frame they finish in builds only the scene.
        var maps = LoadMapBundles(whileMapsLoad);
        var loader = new DataBaseLoad();
        if (loader.LoadConfigurationTables() == null && starts) loader.StartAfterTables(runner);
        loader.ShowStoredVersion();
        yield return maps;
    }

    /// <summary>
    /// Loads the three level-map bundles and the avatar bundle, started at the call: the routine waits for them. A
    /// bundle that fails to load is logged and stays unset. <paramref name="meanwhile"/> runs once the level map is in,
    /// before the others are waited for.
    /// </summary>
    public static IEnumerator LoadMapBundles(Action? meanwhile = null)
    {
        var map = ContentBundle.LoadBuiltInAsync(InstalledBundles.Map.Target);
        var jiuba = ContentBundle.LoadBuiltInAsync(InstalledBundles.JiubaMaps.Target);
        var pintu = ContentBundle.LoadBuiltInAsync(InstalledBundles.PintuMaps.Target);
        var juese = Hub.jueseAB.IsAlive() ? null : ContentBundle.LoadBuiltInAsync(InstalledBundles.Juese.Target);
        return MapBundlesLoaded(map, jiuba, pintu, juese, meanwhile);
    }

    private static IEnumerator MapBundlesLoaded(BundleLoadOperation map, BundleLoadOperation jiuba, BundleLoadOperation pintu, BundleLoadOperation? juese,
        Action? meanwhile)
    {
        yield return map;
        meanwhile?.Invoke();
        yield return jiuba;
        yield return pintu;
        if (juese != null)
        {
            yield return juese;
            Hub.jueseAB = juese.Bundle;
        }
        Hub.mapAB = map.Bundle;
        Hub.jiubamapAB = jiuba.Bundle;
        Hub.pintumapAB = pintu.Bundle;
    }
}
