using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home tutorial's controller. Until the home tutorial is built it runs none of its own steps: a step asked
/// for is logged, and a booster guide shows nothing until its end marks it done. Other guides of the home (the
/// clothes store's) use its mark layer, its dialogue bubble, its frames and arrows and its tips.
/// </summary>
public sealed class MainGuideCtrl : Behaviour
{
    public static MainGuideCtrl? _guide;

    /// <summary>The same instance, under the name some callers use.</summary>
    public static MainGuideCtrl? guide => _guide;

    /// <summary>A tutorial step runs; the furniture-task tutorial runs; the stage-base change tutorial runs.</summary>
    public bool is_start, is_MissionGuide, is_DizuouichangeGuide;

    /// <summary>The mask, the bubble, the templates, the step's objects and the locks.</summary>
    public readonly GuideOverlay Overlay = new("home guide");

    /// <summary>The tutorial's mark layer and its dialogue bubble (with its child "Text").</summary>
    public GameObject? AllMark { get => Overlay.AllMark; set => Overlay.AllMark = value; }
    public GameObject? Duihua { get => Overlay.Duihua; set => Overlay.Duihua = value; }

    /// <summary>The `--state` section "guide" of the home.</summary>
    public System.Text.Json.Nodes.JsonObject State() => Overlay.State(Enabled, is_start, 0, ["SCENEGUIDE1", "SCENEGUIDE2", "PROPGUIDE1"]);

    protected override void Awake() => _guide = this;

    /// <summary>The tips of the guide file "Scene_" + <paramref name="n"/>.</summary>
    public List<SceneGuide> GetTipsInfo(int n) => GuideTips.Load<SceneGuide>(GuideTips.ScenePrefix, n);

    /// <summary>A square or round frame as a child of <paramref name="control"/>.</summary>
    public GameObject Frame(Transform control, bool circle, Vector2 at, Vector2 size)
    {
        var frame = Ui.Image(circle ? "CircularMark" : "SquareMark", control, null, at, size);
        Ui.AddConfigured<AtlasPicture>(frame.GameObject, p => (p.Atlas, p.Sprite) = ("XuXianKuang", circle ? "2" : "1"));
        frame.Type = ImageType.Sliced;
        return frame.GameObject;
    }

    /// <summary>An arrow pointing up or down, bobbing, as a child of <paramref name="control"/>.</summary>
    public GameObject Arrow(Transform control, bool up, Vector2 at)
    {
        var arrow = Ui.Image(up ? "Arrow_U" : "Arrow_D", control, null, at, new Vector2(110, 110));
        Ui.AddConfigured<AtlasPicture>(arrow.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "selector"));
        if (!up) arrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        arrow.GameObject.AddComponent<ArrowObj>().AniBegin(at.X, at.Y, 1);
        return arrow.GameObject;
    }

    /// <summary>Stand-in until the home tutorial is built: step <paramref name="step"/> of the stage-base change tutorial.</summary>
    public void StartDiZuoUiChangeGuide(int step) =>
        Log.Info($"MainGuideCtrl.StartDiZuoUiChangeGuide({step}): the home tutorial is not built yet");

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }

    /// <summary>Stand-in until the home tutorial is built: step <paramref name="type"/> of the furniture-task tutorial.</summary>
    public void StartMissionGuide(int type, bool is_end) =>
        Log.Info($"MainGuideCtrl.StartMissionGuide({type}, {is_end}): the home tutorial is not built yet");

    /// <summary>The bomb-pair guide of the level panel: nothing is shown; choosing the bomb pair ends it.</summary>
    public void StartMapPropGuide(int type) => Log.Info($"MainGuideCtrl.StartMapPropGuide({type}): the booster guide is not built yet");

    /// <summary>Ends the booster guide; for the bomb pair "PROPGUIDE1" becomes 1.</summary>
    public void EndMapPropGuide(int type)
    {
        if (type == 1) Prefs.SetInt(GameController.PropGuideKey + 1, 1);
    }
}
