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

    /// <summary>The bundle and level of the last entry from an event, or null.</summary>
    public static (string Bundle, int Level)? Entered;

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("LevelEntry").AddComponent<LevelEntryStandIn>();
    }

    /// <summary>The home's level button spends nothing below this unlocked level and needs 5 hearts from it on.</summary>
    public const int PaidFrom = 10;

    /// <summary>
    /// The home's level button: the unlocked level (the last row when beyond), from unlocked level 10 only with 5
    /// hearts or unlimited hearts, which start the refill clock when full and are spent unless unlimited; the
    /// player is saved before the level loads. Whether the level starts.
    /// </summary>
    public static bool EnterUnlockedLevel()
    {
        if (DataLoader.player is not { } player) return false;
        bool unlimited = player.InfiniteHeartTime > Clock.Now;
        bool paid = player.Unlocklevel >= PaidFrom && !unlimited;
        if (paid && player.energy < Timer.LevelCost)
        {
            Log.Info($"level {player.Unlocklevel}: {player.energy} hearts, not enough to start");
            return false;
        }
        if (player.energy == player.energy_limit) player.energy_recovery = SaveFormat.DateTimeText(Clock.Now + HeartClock.Step);
        if (paid) player.energy -= Timer.LevelCost;
        var saver = new PlayerUtils();
        saver.playerSave(player);
        if (CameraMovement.CheckNetwork()) saver.playerSaveOnline(player);
        int rows = DataLoader.MyData.Count;
        (Level, Bundle) = (rows > 0 ? Math.Min(player.Unlocklevel, rows) : player.Unlocklevel, "map");
        PLayerInfo.MODE = 1;
        SceneManager.LoadScene(SceneName);
        return true;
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
        if (!started) yield return DataBaseLoad.LoadBuiltInBundles();
        ArtPrebake.StartBundle(DataBaseLoad.Hub.TujiAB);
        while (ArtPrebake.BundlePending) yield return null;
        SpritePool.OnAwake();
        if (!started)
        {
            yield return DataBaseLoad.LoadMapBundles();
            if (new DataBaseLoad().LoadConfigurationTables() != null) yield break;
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
        BoosterDevSwitches.Apply(DataLoader.player);
        EventsFile.Apply();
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
