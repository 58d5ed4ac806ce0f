using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Stand-in until the map tutorial is built: no tutorial step ever runs; its trigger check only logs the first
/// time. It holds the pointer-arrow template and the arrows placed for it, which its clearing removes; a booster
/// guide shows nothing and its end marks it done.
/// </summary>
public sealed partial class MapGuideCtrl : Behaviour
{
    /// <summary>The mask, the bubble, the templates, the step's objects and the locks.</summary>
    public readonly GuideOverlay Overlay = new("map guide");

    /// <summary>The guide keys the state dump lists.</summary>
    public static readonly string[] Keys = ["SCENEGUIDE1"];

    /// <summary>The `--state` section "guide" of the map: the overlay's state, then the comic's and the first talk's.</summary>
    public JsonObject State()
    {
        var state = Overlay.State(Enabled, is_start, 0, Keys);
        return state;
    }

    /// <summary>The map tutorial of the live map, or none.</summary>
    public static MapGuideCtrl? _guide;

    /// <summary>A tutorial step is running; the login chain waits while it is set.</summary>
    public bool is_start;

    /// <summary>The opening comic's object; none until the comic is built.</summary>
    public GameObject? ManhuaObj;

    /// <summary>The template of a pointer arrow bobbing downward, and the arrows placed for the tutorial.</summary>
    public GameObject? Arrow_d;
    public List<GameObject?> ArrowList = new();

    private bool _checkLogged;

    protected override void Awake()
    {
        _guide = this;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }

    /// <summary>The tutorial's frame step, run by the map's driver while the tutorial is on.</summary>
    public void OnUpdate() { }

    /// <summary>The tutorial's trigger check, run by the map every frame.</summary>
    public void CheckGuide()
    {
        if (!Enabled) return;
        if (_checkLogged) return;
        _checkLogged = true;
        Log.Info("MapGuideCtrl.CheckGuide: the map tutorial is not built yet");
    }

    /// <summary>Removes the tutorial's arrows.</summary>
    public void DestroyAllList()
    {
        Log.Info("MapGuideCtrl.DestroyAllList: the map tutorial is not built yet; its arrows are removed");
        foreach (var arrow in ArrowList)
            if (arrow.IsAlive()) Destroy(arrow);
        ArrowList.Clear();
    }

    /// <summary>The booster guide of the level popup (1 bomb pair, 2 magic, 3 six): nothing is shown; choosing the booster ends it.</summary>
    public void StartMapPropGuide(int type) => Log.Info($"MapGuideCtrl.StartMapPropGuide({type}): the booster guide is not built yet");

    /// <summary>Ends the running tutorial step.</summary>
    public void GuideEnd() => is_start = false;

    /// <summary>A task dialogue opened the first task: the running step ends.</summary>
    public void CheckMissionIn() => is_start = false;

    /// <summary>The room-skin guide runs.</summary>
    public bool is_roomskin;

    /// <summary>The zoom-in hint of the level-12 guide; shows nothing yet.</summary>
    public void StartSceneSuoxiao() => Log.Info("MapGuideCtrl.StartSceneSuoxiao: the map tutorial is not built yet");

    /// <summary>Ends the booster guide: "PROPGUIDE" + <paramref name="index"/> becomes 1.</summary>
    public void PropGuideEnd(int index)
    {
        Prefs.SetInt(GameController.PropGuideKey + index, 1);
        DestroyAllList();
    }
}
