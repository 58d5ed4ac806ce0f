using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The developer's straight entry into a level (`--level`, `--replay`, `--autoplay`, the board effects check):
/// starts what start-up starts, loads the configuration and atlas bundles, the map bundles and the tables, the player
/// record when none is loaded, takes the level's row of "Map" and enters "PlayScene" through the transit screen.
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

    protected override void Start() => StartRoutine(Enter());

    /// <summary>
    /// The record the level is played with: a copy of the main-line row, or for an event bundle the event's record
    /// (scene 2 bar, 3 jigsaw) without gold or stars of its own.
    /// </summary>
    public static Plat Record(Plat row)
    {
        var record = row.Copy();
        if (Bundle is "jiubamaps" or "pintumaps") (record.Scene, record.JiajuGold, record.Glod) = (Bundle == "jiubamaps" ? 2 : 3, 0, 0);
        return record;
    }

    private IEnumerator Enter()
    {
        // After start-up the bundles it loaded serve; straight into a level, the authored folders do.
        bool started = DataBaseLoad.Hub.Data is { StartupLoaded: true };
        bool starts = !DataBaseLoad.Hub.ServicesStarted;
        if (starts) DataBaseLoad.StartServices();
        if (!started) yield return DataBaseLoad.LoadBuiltInBundles();
        ArtPrebake.StartBundle(DataBaseLoad.Hub.TujiAB);
        while (ArtPrebake.BundlePending) yield return null;
        SpritePool.OnAwake();
        if (!started)
        {
            yield return DataBaseLoad.LoadMapBundles();
            var loader = new DataBaseLoad();
            if (loader.LoadConfigurationTables() != null) yield break;
            // The slot code reads on past the scene change on the receiver, which outlives scenes.
            if (starts) loader.StartAfterTables(EventObj.eventobj.AliveOrNull() ?? (Behaviour)this);
        }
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
        DataLoader.player ??= new PlayerUtils().Load();
        DevEntrySwitches.Apply();
        if (DataLoader.MyData is not { Count: > 0 }) DataLoader.MyData = levels;
        GameController.is_Bar = Bundle == "jiubamaps";
        GameController.is_Pintu = Bundle == "pintumaps";
        // Until the server states the jigsaw event, its level makes the event's state.
        if (GameController.is_Pintu) DataBaseLoad.Hub.ZhuTiWuing ??= new ActivityZhuTiWuInfo { doLevel = Level };
        PLayerInfo.MapPlayer = Record(DataLoader.MyData.Count >= Level ? DataLoader.MyData[Level - 1] : levels[Level - 1]);
        Load_MtoP.Type = 1;
        SceneManager.LoadScene("Load");
    }
}
