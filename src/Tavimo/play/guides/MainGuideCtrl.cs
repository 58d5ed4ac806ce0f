using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The home tutorial's controller. Until the home tutorial is built it runs no step: its flags stay false, it has
/// no marks, its dialogue bubble (which the level panel's notices use) is whatever its owner sets, a step asked for
/// is logged, and a booster guide shows nothing until its end marks it done.
/// </summary>
public sealed class MainGuideCtrl : Behaviour
{
    public static MainGuideCtrl? _guide;

    /// <summary>The same instance, under the name some callers use.</summary>
    public static MainGuideCtrl? guide => _guide;

    /// <summary>A tutorial step runs; the furniture-task tutorial runs; the stage-base change tutorial runs.</summary>
    public bool is_start, is_MissionGuide, is_DizuouichangeGuide;

    /// <summary>The tutorial's mark layer and its dialogue bubble (with its child "Text").</summary>
    public GameObject? AllMark, Duihua;

    protected override void Awake() => _guide = this;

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
