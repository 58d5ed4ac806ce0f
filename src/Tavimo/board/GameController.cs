using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The level controller. Until the level flow exists it holds the fields the level-map reader and the board
/// build write, starts the build when the play scene starts, and records the level-flow operations it is asked
/// for in <see cref="Calls"/> instead of running them.
/// </summary>
public partial class GameController : Behaviour
{
    public enum GameMode { Clear = 1, Map = 2, AllClear = 3, Fallow = 4, Flip = 5, Avatar = 6 }

    /// <summary>Special-piece powers.</summary>
    public enum Power { BOOM = 1, ROW_LIGHTING = 2, COLLUMN_LIGHTING = 3, S_BOOM = 4, MAGIC = 8, SIX = 9 }

    public static GameController? action;

    /// <summary>The level being entered is a bar-event level.</summary>
    public static bool is_Bar;

    /// <summary>The level being entered is a jigsaw-event level.</summary>
    public static bool is_Pintu;

    /// <summary>Set while the level's remaining steps are being skipped at the end.</summary>
    public bool tiaoguo;

    // Written by the level-map reader.
    public int GameType;
    public int GameStep;
    public int GameStepForShow;
    public int MaxStep;
    public int[]? GameInfo;
    /// <summary>Per target: [i, 0] the kind, [i, 1] the count still to reach.</summary>
    public int[,]? Target;
    public TargetObj? target;
    public int[,]? GameMap;
    public int whichMap;
    public bool Is_Fall;
    public int PanZiType = -1;
    public bool is_SoapBubbleIn;
    public int is_spawn;
    public int is_limit;
    public int limitStep;
    public List<Vector2> LimitList = new();
    public int is_limitLine;
    public List<string> limitLineInfo = new();
    public bool is_Maozi;
    public string?[,]? maoziinfo;
    public bool is_JiemiMap;
    public List<ChildMap?> ChildMapList = new();
    public List<string> _childMap = new();
    public int ChildMapCount;
    public int LongMapCount;
    public int MapIndex = -1;
    public Vector2 MapLocation;
    public int[] jewelinfo = new int[10];
    public List<int> JewelTypeList = new();
    public List<int> JewelTypeProportion = new();
    public BackupsObj backup = new();

    // Written and read by the board build and the board layers.
    public List<Vector2> LvdaiList = new();
    public List<Vector2> A_To_BList = new();
    public List<JewelObj> A_To_B_Strat = new();
    public int CellNotEmpty;
    public bool isShowStar;
    public GameObject?[,]? posList;
    public List<Vector2> EmtpyPosList = new();
    public List<GameObject>? Mask_list;
    public bool startLongMapMove;
    public List<GameObject> PanziList = new();
    public List<GameObject> BasketList = new();
    public List<GameObject> ShaopingList = new();
    public List<GameObject> FangxiangList = new();
    /// <summary>The cells that received jam during the current move.</summary>
    public List<GameObject> Is_NewJam = new();

    /// <summary>The match templates, taken from the home data hub when the level starts.</summary>
    public List<GraphInfo> TemplateList = new();

    /// <summary>The level-flow operations asked for, in order, e.g. "WinChecker(1)".</summary>
    public readonly List<string> Calls = new();

    protected override void Awake() => action = this;

    /// <summary>
    /// Takes the match templates (loaded afresh when the level was entered without the home, which holds them),
    /// switches itself off and starts the board build of the level being entered.
    /// </summary>
    protected override void Start()
    {
        TemplateList = DataLoader.Data?.TemplateList is { Count: > 0 } loaded ? loaded : new DataLoader().loadTemp();
        Enabled = false;
        var grid = GribManager.cell;
        if (PLayerInfo.MapPlayer is not { } level || !grid.IsAlive())
        {
            Log.Warning("PlayScene: no level to build");
            return;
        }
        grid.StartRoutine(grid.GribMapCreate(level.Name));
    }

    /// <summary>The level's start after the board build: the level starts once no opening slide is due.</summary>
    public void AfterInsMap()
    {
        Calls.Add("AfterInsMap");
        _built = true;
    }

    public void RefreshMapMoveTime()
    {
        Calls.Add("RefreshMapMoveTime");
        ACTION_DELAY = 1.5f;
    }

    public void WinChecker(int mode)
    {
        Calls.Add($"WinChecker({mode})");
        PartWinChecker(mode);
    }

    /// <summary>A hook that does nothing.</summary>
    public void CheckMissionComplete(int type, JewelObj? jewel, int mission) { }
}
