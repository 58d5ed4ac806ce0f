using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The refresh key: a build that renames it wipes every older store once.</summary>
    public static string zhengbaoshuaxinshuju = "zhengbaoshuaxinshuju20";

    /// <summary>Levels started since the last win.</summary>
    public static string MAPFALLTIME = "mapfalltime";

    /// <summary>
    /// First-run decision: a store without the refresh key counts as new, as does one whose "one" reads 0, and a new
    /// store is wiped and reseeded. A key that is present but unreadable is damage, not a first run: it is rewritten
    /// to 1 and nothing is wiped. A store that holds a player record is copied aside before its wipe.
    /// </summary>
    public static void SeedOnFirstRun()
    {
        if (FirstRunFlag(zhengbaoshuaxinshuju) != 0 && FirstRunFlag("one") != 0) return;
        if (Prefs.HasKey(PlayerUtils.PLAYER_DATA))
        {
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
            Prefs.SetInt("DENGLU_COUNT", -1);
            Prefs.SetInt(zhengbaoshuaxinshuju, 1);
            for (int i = 1; i <= 4; i++) Prefs.SetInt("SCENEGUIDE" + SaveFormat.Num(i), 0);
            for (int i = 1; i <= 6; i++) Prefs.SetInt("PROPGUIDE" + SaveFormat.Num(i), 0);
            Prefs.SetString("MAPDATA", DataController.Mapdatadefaut);
            Prefs.SetString(PlayerUtils.PLAYER_DATA, DefaultPlayerData());
            Prefs.SetString(PlayerUtils.CHARACTER_DATA, DataController.Characterdatadefaut);
            Prefs.SetInt("one", 1);
            Prefs.SetString("FURNITUREDATA", DataController.Furnituredatadefaut);
            Prefs.SetString(SceneConfigurationUtils.SCENECONFIGURATION_DATA, DataController.SceneConfigurationTable);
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
}
