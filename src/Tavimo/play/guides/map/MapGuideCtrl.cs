using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The map scene's tutorial. Made switched off; the map's first run switches it on, and from then on the map's
/// driver runs its frame step, which picks the guide by the highest unlocked level: the opening comic at 1, the
/// map guide on the level button at 2 to 5, the first-mission guide at 6, the zoom guides at 12. The level popup
/// starts and ends the booster guide; the map's panels end guides. <see cref="is_start"/> holds the map's popup
/// chain, its room buttons and its zoom back while a guide runs, unless the guide asks for the zoom.
/// </summary>
public sealed partial class MapGuideCtrl : Behaviour
{
    /// <summary>The mask, the bubble, the templates, the step's marks and the locks.</summary>
    public readonly GuideOverlay Overlay = new("map guide");

    /// <summary>The guide keys the state dump lists.</summary>
    public static readonly string[] Keys =
    [
        "SCENEGUIDE1", "SCENEGUIDE2", "SCENEGUIDE5", "SCENEGUIDE6", "SCENEGUIDE7", FirstMissionKey,
        "PROPGUIDE1", "PROPGUIDE3", "PROPGUIDE5", NameGuideKey,
    ];

    public const string FirstMissionKey = "FirstMission";

    /// <summary>The map tutorial of the live map, or none.</summary>
    public static MapGuideCtrl? _guide;

    /// <summary>Step or tip index of the running guide.</summary>
    public int index;

    /// <summary>A guide is running.</summary>
    public bool is_start;

    /// <summary>While above 0 the frame step only counts it down.</summary>
    public float time;


    /// <summary>The tip rows of the running guide.</summary>
    public List<SceneGuide> TipsList = new();

    /// <summary>The marks of the running guide (the overlay's list) and its arrows and fingers.</summary>
    public List<GameObject> MarkList => Overlay.MarkList;
    public List<GameObject> ArrowList = new();

    /// <summary>The map's controls a guide points at or locks, bound by the scene.</summary>
    public GameObject? HeratBtn, MapBtn, MissionBtn, SoapBtn, SettingBtn, ChengJiuBtn, Meiri, StarTips, Huodong, Shejiao;

    /// <summary>The two icon columns at the map's side.</summary>
    public GameObject? HuodongT, LibaoT;

    /// <summary>The level popup's bomb-and-lines, magic and six slots, its close button and Play.</summary>
    public GameObject? MagicBtn, SixBtn, BoomHvBtn, PopuiClose, Play;

    /// <summary>The level popup's own hint arrow is drawn from this; the guides' arrows come from the overlay.</summary>
    public GameObject? Arrow_d;

    /// <summary>The opening comic's parent.</summary>
    public GameObject? ManhuaObj;

    private bool _enabledOnce;

    protected override void Awake()
    {
        _guide = this;
        Enabled = false;
    }

    protected override void OnEnable()
    {
        if (_enabledOnce) return;
        _enabledOnce = true;
        if (DataLoader.player is not { Unlocklevel: 1 }) return;
        // Made here, shown only when it begins: hidden, its backdrop takes no tap from the map.
        MakeComic();
        ManhuaObj.AliveOrNull()?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }

    /// <summary>The comic made from its resource the first time the tutorial is on at level 1.</summary>
    partial void MakeComic();

    /// <summary>The comic's frame step: its beginning once, then the taps.</summary>
    partial void ComicStep();

    /// <summary>Adds the comic's and the first talk's sections to the state.</summary>
    partial void ComicState(JsonObject state);

    /// <summary>The opening comic plays on the map at <paramref name="level"/>: level 1 before the home's first mission guide is stored.</summary>
    public static bool ComicDue(int level) => level == 1 && Prefs.GetInt(TaskDuihuaCtrl.SceneGuidePrefix + "1") == 0;

    /// <summary>The tutorial's frame step, run by the map's driver while the tutorial is on.</summary>
    public void OnUpdate()
    {
        if (time > 0)
        {
            time -= Time.DeltaTime;
            return;
        }
        if (DataLoader.player is not { } p) return;
        var map = CameraMovement.mcamera.AliveOrNull();
        int level = p.Unlocklevel;
        if (ComicDue(level) && map?.tsfg is not { ActiveSelf: true }) ComicStep();
        if (level is >= 2 and <= 5 && p.Mission.Count == 1 && p.FurnitureGet.Count == 0 && !is_start) StartMapGuide();
        // The stored keys last: each read asks the store's file.
        if (level == 6 && !is_start && p.star >= 1 && p.FurnitureGet.Count == 0 && p.Mission.Count == 1 && map is not { Is_Task: true }
            && Prefs.GetInt(FirstMissionKey) == 0)
            StartFirstMissionGuide();
        if (level == MapGuideSteps.GuideLevel) ZoomGuideStep(map);
    }

    /// <summary>
    /// Level 12's pinch, started while its key is 0 or 2. It gives way to the popups the map opens (a login's reward,
    /// a notice) until they close: under one the house takes no zoom, and the guide's bubble would stand over its
    /// buttons. The popups are asked last, as their check is not free.
    /// </summary>
    private void ZoomGuideStep(CameraMovement? map)
    {
        if (is_start && AsksForZoom && index == 0)
        {
            if (map is { PopupUp: true }) GuideEnd();
        }
        else if (!is_start && map is not { is_Finishmission: true } && Prefs.GetInt(MapGuideSteps.ZoomGuideKey) is 0 or 2 && map is not { PopupUp: true })
            StartSceneKuoda();
    }

    /// <summary>The map's eight HUD buttons a guide locks, by name.</summary>
    private IEnumerable<(string, GameObject?)> HudButtons() =>
    [
        (nameof(HeratBtn), HeratBtn), (nameof(SoapBtn), SoapBtn), (nameof(SettingBtn), SettingBtn), (nameof(ChengJiuBtn), ChengJiuBtn),
        (nameof(Meiri), Meiri), (nameof(StarTips), StarTips), (nameof(Huodong), Huodong), (nameof(Shejiao), Shejiao),
    ];

    /// <summary>The level popup's three booster slots, by name.</summary>
    private IEnumerable<(string, GameObject?)> PopupSlots() =>
        [(nameof(MagicBtn), MagicBtn), (nameof(BoomHvBtn), BoomHvBtn), (nameof(SixBtn), SixBtn)];

    /// <summary>The tips of "Scene_"/"Prop_" + <paramref name="number"/> become the running guide's; false, logged, without them.</summary>
    private bool LoadTips(string prefix, int number)
    {
        var tips = Overlay.Tips<SceneGuide>(prefix, number);
        TipsList = tips ?? new();
        return tips != null;
    }

    /// <summary>The bubble at tip <paramref name="posRow"/>'s place with tip <paramref name="textRow"/>'s text, wrapped at 11.</summary>
    private bool ShowTip(string prefix, int number, int posRow, int textRow) =>
        Overlay.ShowTip(TipsList, GuideTips.FileName(prefix, number), posRow, textRow);

    /// <summary>
    /// Ends a guide and frees every control: the mask and the bubble and the naming panel hidden, the HUD, the
    /// level popup and the side columns unlocked, the room buttons and the people's touch back on when the ending
    /// guide had switched them off; the marks and arrows destroyed.
    /// </summary>
    public void GuideEnd()
    {
        Overlay.Mask(false);
        is_start = false;
        Overlay.Lock(Play, false);
        Overlay.Lock(PopuiClose, false);
        Overlay.Lock(MapBtn, false);
        Overlay.Lock(MissionBtn, false);
        Overlay.LockNamed(HudButtons(), false);
        Overlay.LockNamed(PopupSlots(), false);
        Overlay.HideBubble();
        Mingming.AliveOrNull()?.SetActive(false);
        Overlay.LockChildren(HuodongT, false);
        Overlay.LockChildren(LibaoT, false);
        NameType = 0;
        AsksForZoom = false;
        TouchBack();
        DestroyAllMarks();
    }

    /// <summary>Hides the bubble and the mask and destroys the marks and arrows; no control is freed, <see cref="is_start"/> stays.</summary>
    public void DestroyAllList()
    {
        Overlay.HideBubble();
        Overlay.Mask(false);
        DestroyAllMarks();
    }

    private void DestroyAllMarks()
    {
        GuideOverlay.DestroyAll(MarkList);
        GuideOverlay.DestroyAll(ArrowList);
    }

    /// <summary>The `--state` section "guide" of the map: the overlay's state, then the comic's and the first talk's.</summary>
    public JsonObject State()
    {
        var state = Overlay.State(Enabled, is_start, index, Keys);
        if (state["marks"] is JsonArray marks)
            foreach (var arrow in ArrowList)
                if (arrow.IsAlive())
                {
                    var at = arrow.Transform.LocalPosition;
                    marks.Add(new JsonObject { ["kind"] = arrow.Name, ["parent"] = arrow.Transform.Parent?.Name, ["x"] = at.X, ["y"] = at.Y, ["w"] = 0, ["h"] = 0 });
                }
        ComicState(state);
        return state;
    }
}
