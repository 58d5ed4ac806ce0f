using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Level entry until level selection exists (the `--level` switch): loads the configuration and atlas bundles,
/// the map bundles and the tables, the player record when none is loaded, takes the level's row of "Map" and
/// enters "PlayScene" through the transit screen.
/// </summary>
public sealed class LevelEntryStandIn : Behaviour
{
    public const string SceneName = "LevelEntry";

    /// <summary>The level to enter, from 1.</summary>
    public static int Level = 1;

    /// <summary>The map bundle: "map", "jiubamaps" (bar event) or "pintumaps" (jigsaw event).</summary>
    public static string Bundle = "map";

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("LevelEntry").AddComponent<LevelEntryStandIn>();
    }

    /// <summary>Enters level 1 from the level map's road, until the level selection exists.</summary>
    public static void EnterFirstLevel()
    {
        (Level, Bundle) = (1, "map");
        PLayerInfo.MODE = 1;
        SceneManager.LoadScene(SceneName);
    }

    protected override void Start() => StartRoutine(Enter());

    private IEnumerator Enter()
    {
        yield return DataBaseLoad.LoadBuiltInBundles();
        ArtPrebake.StartBundle(DataBaseLoad.Hub.TujiAB);
        while (ArtPrebake.BundlePending) yield return null;
        SpritePool.OnAwake();
        yield return DataBaseLoad.LoadMapBundles();
        if (new DataBaseLoad().LoadConfigurationTables() != null) yield break;
        List<Plat> levels;
        try
        {
            levels = new PlatUtils().MapLoad();
        }
        catch (TableError e)
        {
            Log.Error(e.Message);
            yield break;
        }
        if (Level < 1 || Level > levels.Count)
        {
            Log.Error($"level {Level} is not in \"Map\" ({levels.Count} levels)");
            yield break;
        }
        PLayerInfo.MapPlayer = levels[Level - 1];
        DataLoader.player ??= new PlayerUtils().Load();
        BoosterDevSwitches.Apply(DataLoader.player);
        if (DataLoader.MyData is not { Count: > 0 }) DataLoader.MyData = levels;
        GameController.is_Bar = Bundle == "jiubamaps";
        GameController.is_Pintu = Bundle == "pintumaps";
        Load_MtoP.Type = 1;
        SceneManager.LoadScene("Load");
    }
}
