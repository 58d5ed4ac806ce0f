using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The refresh key: a build that renames it wipes every older store once.</summary>
    public static string zhengbaoshuaxinshuju = "zhengbaoshuaxinshuju20";

    /// <summary>Levels started since the last win.</summary>
    public static string MAPFALLTIME = "mapfalltime";

    /// <summary>First-run decision: without the refresh key the store counts as new, and a new store is wiped and reseeded.</summary>
    public static void SeedOnFirstRun()
    {
        using (Prefs.Batch())
        {
            if (Prefs.GetInt(zhengbaoshuaxinshuju) == 0) Prefs.SetInt("one", 0);
            if (Prefs.GetInt("one") == 0) ReseedStore();
        }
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
