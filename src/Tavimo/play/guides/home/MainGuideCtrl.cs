using System.Numerics;
using System.Text.Json.Nodes;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home tutorial: the furniture-mission guide on the first visit, the star guide at level 2, the bomb-pair
/// guide of the level panel and the stage-base guide. Created switched off; the home set-up, or on the very first
/// visit the end of the opening dialogue, switches it on. Other guides of the home (the clothes store's) use its
/// overlay, its loaders and its frames and arrows.
/// </summary>
public sealed partial class MainGuideCtrl : Behaviour
{
    public static MainGuideCtrl? _guide;

    /// <summary>The same instance, under the name some callers use.</summary>
    public static MainGuideCtrl? guide => _guide;

    public const string MissionKey = "SCENEGUIDE1", CoinKey = "SCENEGUIDE2";

    /// <summary>The mask, the bubble, the templates, the step's objects and the locks.</summary>
    public readonly GuideOverlay Overlay = new("home guide");

    /// <summary>The full-screen mask and the bubble with its child "Text".</summary>
    public GameObject? AllMark { get => Overlay.AllMark; set => Overlay.AllMark = value; }
    public GameObject? Duihua { get => Overlay.Duihua; set => Overlay.Duihua = value; }

    /// <summary>The button "继续" that continues a guide, above the mask.</summary>
    public GameObject? GuideBtn;

    /// <summary>The highlights and arrows of the current step.</summary>
    public List<GameObject> MarkList => Overlay.MarkList;

    /// <summary>A step shows; the furniture-mission guide runs; the stage-base guide runs.</summary>
    public bool is_start, is_MissionGuide, is_DizuouichangeGuide;

    /// <summary>Seconds before the per-frame check runs again.</summary>
    public float time;

    /// <summary>The running guide's step, from 1; 0 when none runs.</summary>
    public int index;

    /// <summary>The tips loaded last.</summary>
    public List<SceneGuide> TipsList = new();

    protected override void Awake()
    {
        _guide = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }

    private static MainSceneCtrl? Home => MainSceneCtrl._mainScene.AliveOrNull();

    /// <summary>
    /// Where the step draws: its bubble over the top panels while the step marks something in one, else just over
    /// the mask with the rings of the scene's own controls, so a panel the player opens meanwhile covers the step
    /// until it closes.
    /// </summary>
    protected override void LateUpdate()
    {
        var top = Home?.CanvasTop;
        bool intoPanel = false;
        foreach (var mark in MarkList)
        {
            if (!mark.IsAlive()) continue;
            bool inPanel = top != null && Within(mark.Transform, top.Transform);
            intoPanel |= inPanel;
            if (mark.GetComponent<Canvas>() is { OverrideSorting: true } ring) Order(ring, inPanel ? GuideTemplates.RingOrder : MainGuideScene.StepOrder);
        }
        if (Duihua?.GetComponentInParent<Canvas>() is { } layer) Order(layer, intoPanel ? MainGuideScene.BubbleOrder : MainGuideScene.StepOrder);
    }

    private static void Order(Canvas canvas, int order)
    {
        if (canvas.SortingOrder != order) canvas.SortingOrder = order;
    }

    private static bool Within(Transform t, Transform root)
    {
        for (Transform? p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>The per-frame check: the furniture-mission guide at level 1 with no furniture, the star guide at level 2.</summary>
    protected override void Update()
    {
        if (time > 0)
        {
            time -= Time.DeltaTime;
            return;
        }
        if (DataLoader.player is not { } p) return;
        // The stored keys last: each read asks the store's file.
        if (p.Unlocklevel == 1 && !is_start && p.FurnitureGet.Count == 0 && Prefs.GetInt(MissionKey, 0) == 0)
        {
            TaikingDataCtrl.GuideInfo_new_new("开场剧情");
            StartMissionGuide(1, false);
        }
        if (p.Unlocklevel == 2 && !is_start && Prefs.GetInt(CoinKey, 0) == 0) StartJiajubiGuide(1, false);
    }

    // ---- the controls ----

    /// <summary>The level button.</summary>
    public GameObject? Map => Home?.Map;

    /// <summary>The settings button.</summary>
    public GameObject? Setting => Home?.setUpBtn;

    /// <summary>The level panel's start and close buttons and its bomb-pair slot.</summary>
    public GameObject? Play => Home?.MapSelectPlane?.Transform.Find("Btn/Play")?.GameObject;
    public GameObject? PopuiClose => Home?.MapSelectPlane?.Transform.Find("Close")?.GameObject;
    public GameObject? BoomHvBtn => Home?.MapSelectPlane?.Transform.Find("PropPlane/Back/" + BoosterKinds.Entry[(int)StartBooster.Pair].HomeSlot)?.GameObject;

    /// <summary>The ten HUD buttons a guide locks, by name; the ones this home lacks are null.</summary>
    private IEnumerable<(string, GameObject?)> HudButtons()
    {
        var home = Home;
        var hud = home?.CanvasUI?.Transform;
        yield return ("Map", Map);
        yield return ("Mission", hud?.Find("Top/ShowJiajuBtn/open")?.GameObject);
        yield return ("Shejitu", hud?.Find("Right/SheJiTu")?.GameObject);
        yield return ("Shop", null);
        yield return ("Heath", home?.Heart);
        yield return ("Setting", Setting);
        yield return ("Room", home?.ChooseRoomBtn);
        yield return ("Zhuangban", home?.clothesBtn);
        yield return ("HongBaoBtn", null);
        yield return ("GuangGaoBtn", home?.rightIconGroup?.Transform.Find("guanggao")?.GameObject);
    }

    /// <summary>Locks the ten HUD buttons.</summary>
    public void HideBtn() => Overlay.LockNamed(HudButtons(), true);

    /// <summary>Unlocks the ten HUD buttons.</summary>
    public void ShowBtn() => Overlay.LockNamed(HudButtons(), false);

    // ---- steps ----

    /// <summary>
    /// What every step begins with: a step showing (the stage-base guide sets its own flag instead), the mask, the
    /// bubble and the guide button hidden, the HUD locked and the last step's objects gone.
    /// </summary>
    private void Prologue(bool mission = false, bool stageBase = false)
    {
        if (stageBase)
        {
            is_start = false;
            is_DizuouichangeGuide = true;
        }
        else is_start = true;
        if (mission) is_MissionGuide = true;
        Overlay.Mask(false);
        Overlay.HideBubble();
        GuideBtn.AliveOrNull()?.SetActive(false);
        HideBtn();
        Overlay.ClearMarks(now: true);
    }

    /// <summary>Row <see cref="index"/> − 1 of "Scene_" + <paramref name="file"/> in the bubble; false when it cannot be shown.</summary>
    private bool StepTip(int file, int row)
    {
        if (Overlay.Tips<SceneGuide>(GuideTips.ScenePrefix, file) is not { } tips) return false;
        TipsList = tips;
        return Overlay.ShowTip(tips, GuideTips.FileName(GuideTips.ScenePrefix, file), row);
    }

    /// <summary>The guide button shown, its listeners replaced by the click sound and <paramref name="next"/>.</summary>
    private void ShowGuideButton(Action next)
    {
        if (GuideBtn.AliveOrNull() is not { } go || go.GetComponent<Button>() is not { } button) return;
        go.SetActive(true);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            SoundController.Sound?.ClickBtn();
            next();
        });
    }

    private void DropGuideButton()
    {
        GuideBtn.AliveOrNull()?.SetActive(false);
        GuideBtn.AliveOrNull()?.GetComponent<Button>()?.OnClick.RemoveAllListeners();
    }

    /// <summary>A ring on <paramref name="control"/> with the bobbing arrow 200 units above it.</summary>
    private void RingWithArrow(GameObject control, Vector3 at, Vector2 size)
    {
        var ring = Overlay.Highlight(control, true, at, size);
        Overlay.PointAt(ring, new Vector3(0, 200, 0), new Vector3(42, 42, 0));
    }

    /// <summary>Ends a guide: the HUD unlocked, the mask and the bubble hidden, no step showing.</summary>
    public void GuideEnd()
    {
        ShowBtn();
        Overlay.Mask(false);
        index = 0;
        is_start = false;
        Overlay.HideBubble();
    }

    // ---- loaders and the clothes guide's marks ----

    /// <summary>The tips of the guide file "Scene_" + <paramref name="n"/>.</summary>
    public List<SceneGuide> GetTipsInfo(int n) => GuideTips.Load<SceneGuide>(GuideTips.ScenePrefix, n);

    /// <summary>The tips of the guide file "Prop_" + <paramref name="n"/>.</summary>
    public List<SceneGuide> GetPropTipsInfo(int n) => GuideTips.Load<SceneGuide>(GuideTips.PropPrefix, n);

    public string SplitDuibaiAs11Char(string duibai) => GuideTips.Wrap(duibai, 11);

    /// <summary>A square or round frame as a child of <paramref name="control"/>.</summary>
    public GameObject? Frame(Transform control, bool circle, Vector2 at, Vector2 size) =>
        Overlay.Highlight(control.GameObject, circle, new Vector3(at, 0), size);

    /// <summary>An arrow pointing up or down, bobbing upward, as a child of <paramref name="control"/>.</summary>
    public GameObject? Arrow(Transform control, bool up, Vector2 at)
    {
        var arrow = Overlay.Place(up ? Overlay.ArrowUp : Overlay.ArrowDown, control.GameObject, new Vector3(at, 0), new Vector3(42, 42, 1), GuideOverlay.Arrow);
        arrow?.GetComponent<ArrowObj>()?.AniBegin(at.X, at.Y, 1);
        return arrow;
    }

    // ---- state ----

    /// <summary>The `--state` section "guide" of the home.</summary>
    public JsonObject State() => Overlay.State(Enabled, is_start, index, [MissionKey, CoinKey, GameController.PropGuideKey + 1]);
}
