using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The start-up hub: the loaded content bundles, every configuration list and the avatar id lists, all static;
/// its instance is the start-up loader with one loader object per table.
/// </summary>
public sealed partial class DataBaseLoad
{
    /// <summary>The start-up loader instance.</summary>
    public static DataBaseLoad? Data;

    /// <summary>The configuration tables; every table loader reads from it.</summary>
    public static ContentBundle? configurationAB;

    /// <summary>The atlas bundle.</summary>
    public static ContentBundle? TujiAB;

    /// <summary>Text column of "Language" that lookups return, from 1.</summary>
    public static int Language = 1;

    /// <summary>The short dialogue loaded last by <see cref="GetDuiHuaInfo"/>.</summary>
    public static DuiHuaConfig MyDuihua = new();

    // Avatar id lists: positions of clothes parts and suits by sex and slot.
    public static List<int> boyHeadwear = new();
    public static List<int> boyJacket = new();
    public static List<int> boyShoes = new();
    public static List<int> girlHeadwear = new();
    public static List<int> girlJacket = new();
    public static List<int> girlShoes = new();
    public static List<int> wing = new();
    public static List<int> ornament = new();
    public static List<int> boySuits = new();
    public static List<int> girlSuits = new();

    /// <summary>Every configuration table has been loaded.</summary>
    public bool LoadingDone;

    /// <summary>The table that stopped the table step; null when it succeeded or has not run.</summary>
    public TableError? LoadError;

    public DataBaseLoad() => Data = this;

    /// <summary>The text of text id <paramref name="WenziID"/>: line WenziID of "Language", "{n}" as CR LF.</summary>
    public static string GetWenziInfo(int WenziID)
    {
        var text = WenziOrNull(WenziID);
        if (text == null)
        {
            Log.Error("text id " + WenziID + " has no text in Language");
            return "";
        }
        return text;
    }

    /// <summary>The looked-up text, or null when the id is no line of "Language" or the line lacks the language's column.</summary>
    internal static string? WenziOrNull(int id)
    {
        if (id < 0 || id >= MyWenbenInfo.Count) return null;
        var info = MyWenbenInfo[id].Info;
        int col = Language - 1;
        return col >= 0 && col < info.Count ? info[col].Replace("{n}", "\r\n") : null;
    }

    /// <summary>Loads the short dialogue "Duihua" + id into <see cref="MyDuihua"/>; a dialogue that cannot be read leaves an empty one.</summary>
    public void GetDuiHuaInfo(string duiHuaID)
    {
        try
        {
            MyDuihua = duiHua.DuiHuaLoad(duiHuaID);
        }
        catch (TableError e)
        {
            Log.Error(e.Message);
            MyDuihua = new DuiHuaConfig { Direction = new(), NPCImage = new(), DuiBai = new(), NPCName = new() };
        }
    }
}
