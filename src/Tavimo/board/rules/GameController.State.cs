using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The level controller of the play scene: one per level, published in <see cref="action"/> when it is created.
/// It holds the level's shared state; set-up, input, swap resolution and the frame loop live in their own files.
/// The level-flow operations it runs are also noted in <see cref="Calls"/>, in order, for the tests that follow a level.
/// </summary>
public partial class GameController : Behaviour
{
    public enum GameMode { Clear = 1, Map = 2, AllClear = 3, Fallow = 4, Flip = 5, Avatar = 6 }

    /// <summary>Special-piece powers.</summary>
    public enum Power { BOOM = 1, ROW_LIGHTING = 2, COLLUMN_LIGHTING = 3, S_BOOM = 4, MAGIC = 8, SIX = 9 }

    /// <summary>Gold per remaining special when a won level cashes them in.</summary>
    public enum GetGoldType
    {
        BOOM = 2, SIX = 2,
        ROW_LIGHTING = 1, COLLUMN_LIGHTING = 1, S_BOOM = 1, MAGIC = 1, AllClean = 1,
        SIXAndBOOM = 1, SIXAndLIGHTING = 1, SIXAndS_BOOM = 1, MAGICAndBOOM = 1, MAGICAndLIGHTING = 1, MAGICAndS_BOOM = 1,
        BOOMAndBOOM = 1, BOOMAndLIGHTING = 1, BOOMAndS_BOOM = 1, S_BOOMAndLIGHTING = 1, S_BOOMAndS_BOOM = 1, LIGHTINGAndLIGHTING = 1,
    }

    public static GameController? action;

    /// <summary>Background pair of the level: pictures 2·index and 2·index + 1; back to 0 at level start.</summary>
    public static int SceneIndex;

    /// <summary>Passed through by the level entry.</summary>
    public static string RuleName = "";

    /// <summary>The level being entered is a bar-event level.</summary>
    public static bool is_Bar;

    /// <summary>The level being entered is a jigsaw-event level.</summary>
    public static bool is_Pintu;

    /// <summary>The level being entered is a bubble-event level.</summary>
    public static bool is_Paopao;

    // Boosters chosen before the level, from stock or granted by an ad.
    public static bool is_PopBoomAndHV, is_PopMagic, is_PopSix, is_Addstep;
    public static bool Is_Adboom, Is_Adsmallboom, Is_Adrow, Is_Adcollumn, Is_Adaddstep, Is_AdpopMagic;
    public static bool is_AdPopBoomAndHV, is_AdPopMagic, is_AdPopSix, is_AdAddstep;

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
    /// <summary>Scripted first moves: two cells per move, <see cref="limitStep"/> moves.</summary>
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
    public PlayerUtils playerUtils = new();

    // Progress and scoring.
    /// <summary>Moves counted so far in the level.</summary>
    public int Step;
    /// <summary>Chain length of the current move's cascade.</summary>
    public int combo;
    public List<int> comboUse = new();
    public int GoldGet;
    public int Score;
    public int HongbaoADStep = -1;
    public int HongbaoStep;
    public bool is_ActivityRoom;
    public int HuodongBi;

    // Flow flags.
    /// <summary>A player move is under way.</summary>
    public bool isMove;
    /// <summary>The first swap or booster of the level has happened.</summary>
    public bool IsMove;
    /// <summary>A two-special combination has ended.</summary>
    public bool Is_ZuHeEnd = true;
    public bool Is_MagicOrSixPlay;
    /// <summary>The pre-level boosters have been applied.</summary>
    public bool CheckPopUse;
    /// <summary>Seconds the frame loop still waits before its next stage.</summary>
    public float StartWait_DELAY = 0.5f;
    /// <summary>Seconds before the booster button takes the next press.</summary>
    public float PropTime;
    /// <summary>The idle hint may run.</summary>
    public bool isNeedToGetSupporter = true;

    // Work queues.
    /// <summary>Matches found and waiting for the cascade.</summary>
    public List<MatchingGraphInfo> destroyList = new();
    /// <summary>Pieces that came to rest and must be tested for a match.</summary>
    public List<JewelObj> CheckRuleList = new();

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

    /// <summary>The match templates, set at level start.</summary>
    public List<GraphInfo> TemplateList = new();

    // Scene references wired by the play scene.
    public GameObject? UI;
    public GameObject? Loading;
    public GameObject? SoapAndStar;
    public Image? Up;
    public Image? Down;
    public JueseCtrl? NPC;
    /// <summary>The character's emote symbol, shown while few steps are left.</summary>
    public GameObject? fuhao;
    public GameObject? NpcPos;
    /// <summary>The step counter's label.</summary>
    public Text? step;
    /// <summary>The line-mode button, and the two buttons that return to the normal view.</summary>
    public Button? LineMode_btn;
    public GameObject? NormalMode_btn_l;
    public GameObject? NormalMode_btn_r;
    /// <summary>The board's input blocker.</summary>
    public GameObject? NoSelect;
    /// <summary>The HUD finger, when one is shown, and its behaviour.</summary>
    public GameObject? finger;
    public FingerCtrl? fingerScript;
    /// <summary>The booster tips shown over the board.</summary>
    public List<GameObject?> PopBoomTx = new();
    /// <summary>The gold counter's icon and count, taken from the target panel after the build.</summary>
    public GameObject? GoldGetTarget;
    public GameObject? GoldGetCount;

    /// <summary>The special clears of the level (bombs, lines, the whole-board clear).</summary>
    public ISpecialClears Clears = new SpecialClears();

    /// <summary>The level-flow operations asked for, in order, e.g. "WinChecker(1)".</summary>
    public readonly List<string> Calls = new();

    public void RefreshMapMoveTime()
    {
        Calls.Add("RefreshMapMoveTime");
        ACTION_DELAY = 1.5f;
    }

    /// <summary>A hook that does nothing.</summary>
    public void CheckMissionComplete(int type, JewelObj? jewel, int mission) { }
}
