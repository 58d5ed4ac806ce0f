using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The in-level guide. On the guided levels of the main series it shows each scripted swap in turn (the screen
/// dimmed, the cells concerned lit, a finger swiping the swap, a guide text) and follows the level controller's
/// moves step by step; it also runs the hammer guides and the pre-level booster guide. It is created switched
/// off; the level controller switches it on when play begins and after every move until the guide is done.
/// </summary>
public partial class PlayGuideCtrl : Behaviour
{
    public static PlayGuideCtrl? _guide;

    /// <summary>The same guide as <see cref="_guide"/>.</summary>
    public static PlayGuideCtrl? guide => _guide;

    public const string path = "Configuration/Conversation/Map_";
    public const string PropPath = "Configuration/Conversation/Prop_";

    /// <summary>The mask, the bubble, the ring and arrow templates, the step's objects and the locks.</summary>
    public readonly GuideOverlay Overlay = new("level guide");

    // Set by the scene.
    /// <summary>The full-screen mask shown while a step runs.</summary>
    public GameObject? AllMark { get => Overlay.AllMark; set => Overlay.AllMark = value; }
    /// <summary>The guide bubble with its child text "Text".</summary>
    public GameObject? Duihua { get => Overlay.Duihua; set => Overlay.Duihua = value; }
    public GameObject? SettingBtn;
    /// <summary>The single-, cross- and scatter-hammer slots.</summary>
    public GameObject? PropLv1Btn, PropLv2Btn, PropLv3Btn;
    /// <summary>The topmost UI layer, above the play scene's popups.</summary>
    public GameObject? TopC;
    /// <summary>The bomb-and-line pair slot of the pre-level panel.</summary>
    public GameObject? PropBLBtn;

    /// <summary>A step is showing; the step driver starts nothing meanwhile.</summary>
    public bool is_start;
    /// <summary>The objects of the current step: cell marks, the finger, the level-44 arrow, the slot highlight.</summary>
    public List<GameObject> markList => Overlay.MarkList;
    /// <summary>The pointing arrows of the booster guides.</summary>
    public List<GameObject> ArrowList = new();
    /// <summary>Step counter of the level; 0 is the first scripted swap.</summary>
    public int index;
    /// <summary>The tips loaded last.</summary>
    public List<MapGuide> TipsList = new();
    /// <summary>Press-anywhere mode: the next press ends the step. No guide switches it on.</summary>
    public bool is_clickToNext;
    /// <summary>The level's guide has ended; the level controller no longer switches this controller on.</summary>
    public bool is_Done;

    /// <summary>The cell-mark type of each step of the guided levels of the main series.</summary>
    private static readonly Dictionary<int, int[]> Scripts = new()
    {
        [1] = [21, 5, 1], [2] = [3, 11], [3] = [6, 2], [5] = [23, 2], [7] = [9, 2], [44] = [1, 24],
    };

    /// <summary>Level 44's step 1 points at the board's arrow button instead of a swap.</summary>
    private const int ArrowLevel = 44, ArrowStepIndex = 1;

    /// <summary>The steps of the level being played, and its number; none on a level without a guide.</summary>
    private int[]? _script;
    private int _level;

    protected override void Awake()
    {
        _guide = this;
        Enabled = false;
    }

    protected override void Start()
    {
        _script = ScriptOf(PLayerInfo.MapPlayer);
        _level = PLayerInfo.MapPlayer?.Level ?? 0;
    }

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }

    /// <summary>The mark types of a level's steps: levels 1, 2, 3, 5, 7 and 44 of the main series.</summary>
    public static int[]? ScriptOf(Plat? level) => level is { Scene: 1 } && Scripts.TryGetValue(level.Level, out var types) ? types : null;

    /// <summary>How many scripted swaps the guide of main level <paramref name="level"/> shows; none for a level without a guide.</summary>
    public static int? SwapSteps(int level) =>
        Scripts.TryGetValue(level, out var types) ? types.Length - (level == ArrowLevel ? 1 : 0) : null;

    public bool CheckGuideDone() => is_Done;

    /// <summary>Switched on over a guided level with no step showing: the step driver shows one on its next frame.</summary>
    public bool StepDue => Enabled && !is_start && _script != null;

    protected override void Update()
    {
        if (_script != null && !is_start) DriveStep(_script);
        if (is_clickToNext && Input.GetPointerDown()) PressAnywhere();
    }

    /// <summary>The step driver: the settings button and the hammer slots lock, then step <see cref="index"/> shows or the guide ends.</summary>
    private void DriveStep(int[] types)
    {
        int level = _level;
        LockAll();
        if (index >= types.Length)
        {
            GuideEnd(level);
            return;
        }
        if (level == ArrowLevel && index == ArrowStepIndex)
        {
            ArrowStep();
            return;
        }
        if (level == ArrowLevel && index == 0) Prefs.SetInt(GameController.ArrowGuideKey, 0);
        SwapStep(level, types[index]);
    }

    /// <summary>
    /// One scripted swap: the mask, the cell marks around its first cell, the finger and row <see cref="index"/>
    /// of the level's guide text. A swap the list lacks, or one that no longer makes a match on the board as it
    /// stands, ends the guide and frees the board instead, since the board would wait on it for good.
    /// </summary>
    private void SwapStep(int level, int type)
    {
        var gc = GameController.action;
        var list = gc?.LimitList;
        int k = 2 * index;
        if (gc == null || list == null || k + 1 >= list.Count)
        {
            Log.Error($"level {level} guide: step {index} needs scripted swap {index}, but the level lists {list?.Count ?? 0} cells; the guide ends");
            GuideEnd(level);
            return;
        }
        var (a, b) = (list[k], list[k + 1]);
        if (Supporter.sp.AliveOrNull() is { } hint && !hint.IsMove(a, b))
        {
            Log.Error($"level {level} guide: step {index}, the swap {GameController.FormatPos(a)}-{GameController.FormatPos(b)} makes no match on the board; the guide ends and the board is freed");
            GuideEnd(level);
            gc.LinitOff();
            return;
        }
        is_start = true;
        AllMark?.SetActive(true);
        IniJewelmark(a, type);
        ShouZhiYinDao(a, b);
        ShowTip(GuideTips.MapPrefix, level, index);
    }

    /// <summary>Level 44's last step: an arrow from the bubble to the board's arrow button, which ends the guide.</summary>
    private void ArrowStep()
    {
        var held = new List<GameObject>();
        Overlay.PointAt(Duihua, new Vector3(385, -343, 0), ArrowScale, held);
        is_start = true;
        AllMark?.SetActive(true);
        ShowBubble(SplitDuibaiAs11Char("点击(方向键)可以切换到其他地图哦"), new Vector3(0, 252, 0));
        IniJewelmark(new Vector2(7, 2), 24);
        SwitchBoard(false, false);
        markList.AddRange(held);
    }

    /// <summary>Ends the current step: its objects and the bubble go, the counter moves on and the controller waits for the next move.</summary>
    public void GotoNext()
    {
        if (AllMark is { ActiveSelf: true })
        {
            AllMark.SetActive(false);
            DestroyAll(markList);
        }
        DestroyAll(ArrowList);
        index++;
        is_start = false;
        is_clickToNext = false;
        Duihua?.SetActive(false);
        Enabled = false;
    }

    /// <summary>Ends the level's guide: the event once, the board and the hint back, the settings button and the level's hammer slots unlocked.</summary>
    public void GuideEnd(int level)
    {
        TaikingDataCtrl.PlayerNewFinish("第" + level + "关引导");
        is_Done = true;
        Enabled = false;
        SwitchBoard(true, true);
        SetLocked(SettingBtn, false);
        UnlockSlotsOf(level);
    }

    /// <summary>Press-anywhere mode: the press ends the step; level 1 at step 1 keeps its bubble and mask and goes to step 2.</summary>
    private void PressAnywhere()
    {
        bool keep = PLayerInfo.MapPlayer is { Level: 1, Scene: 1 } && index == 1;
        if (AllMark is { ActiveSelf: true })
        {
            if (!keep) AllMark.SetActive(false);
            DestroyAll(markList);
        }
        is_start = false;
        is_clickToNext = false;
        if (keep) index = 2;
        else
        {
            Duihua?.SetActive(false);
            index++;
        }
    }

    /// <summary>The level controller and the idle hint switched on or off.</summary>
    private static void SwitchBoard(bool board, bool hint)
    {
        if (GameController.action.IsAlive()) GameController.action.Enabled = board;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = hint;
    }

    private static void DestroyAll(List<GameObject> objects) => GuideOverlay.DestroyAll(objects);

    // ---- locks ----

    private void SetLocked(GameObject? control, bool locked) => Overlay.Lock(control, locked);

    private void LockAll()
    {
        SetLocked(SettingBtn, true);
        foreach (var slot in Slots) SetLocked(slot, true);
    }

    private GameObject?[] Slots => [PropLv1Btn, PropLv2Btn, PropLv3Btn];

    /// <summary>The hammer slots a level opens: from level 10 the single, from 19 the cross, from 27 the scatter hammer.</summary>
    public static int SlotsOpenAt(int level) => level >= 27 ? 3 : level >= 19 ? 2 : level >= 10 ? 1 : 0;

    private void UnlockSlotsOf(int level)
    {
        var slots = Slots;
        for (int i = 0; i < SlotsOpenAt(level); i++) SetLocked(slots[i], false);
    }

    // ---- the bubble ----

    /// <summary>Row <paramref name="row"/> of a guide text file in the bubble; a file or row that cannot be read shows no bubble.</summary>
    private void ShowTip(string prefix, int number, int row)
    {
        if (Overlay.Tips<MapGuide>(prefix, number) is not { } tips) return;
        TipsList = tips;
        Overlay.ShowTip(tips, GuideTips.FileName(prefix, number), row);
    }

    private void ShowBubble(string text, Vector3 at) => Overlay.ShowBubble(text, at);

    public List<MapGuide> GetTipsInfo(int level) => GuideTips.Load<MapGuide>(GuideTips.MapPrefix, level);

    public List<MapGuide> GetPropTipsInfo(int level) => GuideTips.Load<MapGuide>(GuideTips.PropPrefix, level);

    public string SplitDuibaiAs11Char(string duibai) => GuideTips.Wrap(duibai, 11);
}
