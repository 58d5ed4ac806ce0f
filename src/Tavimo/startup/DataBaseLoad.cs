using System.Numerics;
using System.Xml;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The start-up loader, with one loader object per table, and the holder of the run's shared state
/// <see cref="Hub"/>.
/// </summary>
public sealed partial class DataBaseLoad
{
    /// <summary>The save-conflict decision.</summary>
    public enum DataFG
    {
        /// <summary>The server copy replaces the local save.</summary>
        FWQFGBD = 0,
        /// <summary>The local save is uploaded.</summary>
        BDSCFWQ = 1,
        /// <summary>The player is asked.</summary>
        TSFG = 2,
    }

    public enum LanguageType { cn = 1, en = 2 }

    /// <summary>The shared state of the run.</summary>
    public static HubState Hub { get; private set; } = new();

    /// <summary>Swaps in a fresh shared state holding every initial value; the test host calls it, nothing else does.</summary>
    public static void Reset() => Hub = new HubState();

    /// <summary>The start-up loader's save helper.</summary>
    public readonly PlayerUtils p = new();

    /// <summary>Map positions, one per level slot.</summary>
    public readonly Vector2[] mappos = new Vector2[270];

    public string LoadTemplatePath = "Assets/Resources/Template/";
    public DialogueConfig TaskDuibai = new();
    public string vers = "1.0.0";

    /// <summary>The content version shown last; the settings panel shows it.</summary>
    public string VersionString = "";

    /// <summary>Shows the stored content version until the version step does.</summary>
    public void ShowStoredVersion() => VersionString = Prefs.GetString("Version", vers);
    public XmlDocument HttpXml = new();

    /// <summary>The stored content version when the loader was created, and when loading ended.</summary>
    public string oldVersionStr = "";
    public string NowVersionStr = "";

    /// <summary>Every configuration table has been loaded.</summary>
    public bool LoadingDone;

    /// <summary>The update reward was asked for in this run.</summary>
    public bool is_CheckQiangGeng;

    /// <summary>The table that stopped the table step; null when it succeeded or has not run.</summary>
    public TableError? LoadError;

    /// <summary>The start screen's start button.</summary>
    public GameObject? StartButton;

    /// <summary>The loading caption.</summary>
    public Text? LoadText;

    public DataBaseLoad() => Hub.Data = this;

    /// <summary>
    /// The creation step of the start scene's loader, on every visit: the new loader is published and the shared
    /// state drops what belongs to the last visit (<see cref="HubState.StartVisit"/>).
    /// </summary>
    public static DataBaseLoad Create()
    {
        var loader = new DataBaseLoad();
        Hub.StartVisit();
        loader.OnCreate();
        return loader;
    }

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
        var table = Hub.MyWenbenInfo;
        if (id < 0 || id >= table.Count) return null;
        var info = table[id].Info;
        int col = Hub.Language - 1;
        return col >= 0 && col < info.Count ? info[col].Replace("{n}", "\r\n") : null;
    }

    /// <summary>Loads the short dialogue "Duihua" + id into <see cref="HubState.MyDuihua"/>; a dialogue that cannot be read leaves an empty one.</summary>
    public void GetDuiHuaInfo(string duiHuaID) => LoadDuiHua(duiHuaID);

    /// <summary>The same load without a loader object.</summary>
    public static void LoadDuiHua(string duiHuaID)
    {
        try
        {
            Hub.MyDuihua = new DuiHuaConfigUtils().DuiHuaLoad(duiHuaID);
        }
        catch (TableError e)
        {
            Log.Error(e.Message);
            Hub.MyDuihua = new DuiHuaConfig { Direction = new(), NPCImage = new(), DuiBai = new(), NPCName = new() };
        }
    }
}
