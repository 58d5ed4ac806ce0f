using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>
    /// First-run decision: a store without the refresh key counts as new, as does one whose "one" reads 0, and a new
    /// store is wiped and reseeded. A key that is present but unreadable is damage, not a first run: it is rewritten
    /// to 1 and nothing is wiped. A store recovered from damage that holds a player record lost its flags with the
    /// damage, not by a first run: it keeps its rows and gets the flags back. Any other store that holds a player
    /// record is copied aside before its wipe.
    /// </summary>
    public static void SeedOnFirstRun()
    {
        if (FirstRunFlag(zhengbaoshuaxinshuju) != 0 && FirstRunFlag(KEY_FRISTTIME) != 0) return;
        if (Prefs.HasKey(PLAYER_DATA))
        {
            if (Prefs.Store.Salvaged)
            {
                using (Prefs.Batch())
                {
                    Prefs.SetInt(zhengbaoshuaxinshuju, 1);
                    Prefs.SetInt(KEY_FRISTTIME, 1);
                }
                Log.Info("Store: the store recovered from damage holds a player record; it is kept, and its first-run flags are written again.");
                return;
            }
            if (!Prefs.TryCopyAside("before-reseed", out var copy))
            {
                Log.Error("Store: the player's store could not be copied aside, so it is not wiped this run.");
                return;
            }
            if (copy != null) Log.Info($"Store: copied the player's store to '{Path.GetFileName(copy)}' before wiping it for a first run.");
        }
        ReseedStore();
    }

    /// <summary>The first-run flag's value, 0 when absent; a present value that does not read as an int is logged and rewritten to 1.</summary>
    private static int FirstRunFlag(string key)
    {
        if (!Prefs.HasKey(key)) return 0;
        if (Prefs.Store.TryGet(key, out var value) && value.Kind == StoredKind.Int) return (int)value.Int;
        Log.Error($"Store: '{key}' is present but unreadable; it is rewritten to 1 and nothing is wiped.");
        Prefs.SetInt(key, 1);
        return 1;
    }

    /// <summary>Wipes every key and writes the defaults of a fresh install, in one store transaction.</summary>
    public static void ReseedStore()
    {
        using (Prefs.Batch())
        {
            Prefs.DeleteAll();
            Secrets.Store.Delete(SMZ_IDCard);
            Prefs.SetInt("DENGLU_COUNT", -1);
            Prefs.SetInt(zhengbaoshuaxinshuju, 1);
            for (int i = 1; i <= 4; i++) Prefs.SetInt(SCENEGUIDE_DATA + SaveFormat.Num(i), 0);
            for (int i = 1; i <= 6; i++) Prefs.SetInt(PropGUIDE_DATA + SaveFormat.Num(i), 0);
            foreach (var guide in Hub.MyMapGuideInfo) Prefs.SetInt(GUIDEMAP_DATA + guide, 0);
            Prefs.SetString(MAP_DATA, DataController.Mapdatadefaut);
            Prefs.SetString(PLAYER_DATA, DefaultPlayerData());
            Prefs.SetString(CHARACTER_DATA, DataController.Characterdatadefaut);
            Prefs.SetInt(KEY_FRISTTIME, 1);
            Prefs.SetString(FURNITURE_DATA, DataController.Furnituredatadefaut);
            Prefs.SetString(SCENECONFIGURATION_DATA, DataController.SceneConfigurationTable);
            Prefs.SetInt("SOUND", 1);
            Prefs.SetInt("PRAISE", 1);
            Prefs.SetInt("MUSIC", 1);
            Prefs.SetInt("TuiSong", 1);
            Prefs.SetString("MissionDate", Clock.Now.AddDays(-1).ToString("d", CultureInfo.CurrentCulture));
            Prefs.SetInt("Is_MissionTake", 0);
            Prefs.SetInt(MAPFALLTIME, 0);
        }
    }

    /// <summary>The legacy player string: id, account name, an always empty password field, then the default summary.</summary>
    private static string DefaultPlayerData() =>
        SaveFormat.Num(DataController.ID) + "," + DataController.UserName + ",," + DataController.Playerdatadefaut;

    /// <summary>Int keys that <see cref="ReSetLocalDate"/> carries over the wipe, each with its default.</summary>
    private static readonly (string Key, int Default)[] CarriedInts =
    [
        (GOLD_DATA, 0), (UNLOCKLEVEL_DATA, 1), ("CLOTHES_COIN", 0), (LIGHTANDBOOMCOUNT_DATA, 0), (MAGICCOUNT_DATA, 0),
        (SIXCOUNT_DATA, 0), ("ADDSTEPCOUNTDATA", 0), (SINGLEBOOMCOUNT_DATA, 0), (LIGHTBOOMCOUNT_DATA, 0),
        (DECENTRALIZEDBOOMCOUNT_DATA, 0), (SHUFFLECOUNT_DATA, 0),
    ];

    /// <summary>Text keys that <see cref="ReSetLocalDate"/> carries over the wipe, each with its default.</summary>
    private static readonly (string Key, string Default)[] CarriedTexts =
    [
        ("CLOTHES_DATA", "0,1,2,3,4,5,66"), ("TIMELIMITEDPROPSDATA", ""),
    ];

    /// <summary>
    /// Reseeds the store but keeps gold, level, clothes and boosters; spendable stars restart at level × 300 + 200
    /// and the version becomes <see cref="NowVersionStr"/>. Read, wipe and write-back are one store transaction,
    /// so a process killed on the way leaves the old store or the new one.
    /// </summary>
    public void ReSetLocalDate()
    {
        using (Prefs.Batch())
        {
            var ints = CarriedInts.Select(c => (c.Key, Value: Prefs.GetInt(c.Key, c.Default))).ToList();
            var texts = CarriedTexts.Select(c => (c.Key, Value: Prefs.GetString(c.Key, c.Default))).ToList();
            ReseedStore();
            foreach (var (key, value) in ints) Prefs.SetInt(key, value);
            foreach (var (key, value) in texts) Prefs.SetString(key, value);
            int level = ints.First(c => c.Key == UNLOCKLEVEL_DATA).Value;
            Prefs.SetInt(SURPLUSSTAR_DATA, level * 300 + 200);
            Prefs.SetString("Version", NowVersionStr);
        }
    }

    private const string LoginDateKey = "LoginDate";

    /// <summary>
    /// The old daily-task reset: on the first call of a new day the hub's player gets the login task counted and
    /// every other counter and claimed flag cleared, and is saved. "LoginDate" holds today after every call; with
    /// none stored nothing is reset, and one that does not read as a date is logged and taken as today. The
    /// characters' save is left alone: the hub's character list is never filled, and saving it would erase them.
    /// </summary>
    public void GetMission() => GetMission(Hub.player, p);

    /// <summary>The daily-task reset of <paramref name="player"/>, saved by <paramref name="saver"/>; whether it reset.</summary>
    public static bool GetMission(Player player, PlayerUtils saver)
    {
        var todayText = Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        var today = DateTime.ParseExact(todayText, "yyyy-MM-dd", CultureInfo.InvariantCulture);
        var lastText = Prefs.GetString(LoginDateKey, todayText);
        if (!SaveFormat.TryParseDateTime(lastText, out var last))
        {
            Log.Error($"Store: '{LoginDateKey}' does not read as a date; it is taken as today.");
            last = today;
        }
        double days = (today - last).TotalDays;
        Prefs.SetString(LoginDateKey, todayText);
        if (days < 1.0 || last >= today) return false;
        var tasks = player.DailyTasks;
        tasks.is_login = 1;
        tasks.PassLevel = tasks.CostHeart = tasks.GiveHeart = tasks.UseProp = 0;
        tasks.is_login_get = tasks.PassLevel_get = tasks.CostHeart_get = tasks.GiveHeart_get = tasks.UseProp_get = 0;
        saver.playerSave(player);
        return true;
    }
}
