using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The home tutorial's controller. Until the home tutorial is built it holds the stage-base tutorial's flag and
/// the dialogue bubble that the level panel's notices use; its mission guide never runs, and a booster guide shows
/// nothing until its end marks it done.
/// </summary>
public sealed class MainGuideCtrl : Behaviour
{
    public static MainGuideCtrl? _guide;

    /// <summary>The stage-base change tutorial runs.</summary>
    public bool is_DizuouichangeGuide;

    /// <summary>The mission guide runs; it never does until the home tutorial is built.</summary>
    public bool is_MissionGuide;

    /// <summary>The dialogue bubble, with its child "Text".</summary>
    public GameObject? Duihua;

    protected override void Awake() => _guide = this;

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }

    public void StartMissionGuide(int step, bool is_end) => Log.Info($"MainGuideCtrl.StartMissionGuide({step}, {is_end}): the mission guide is not built yet");

    /// <summary>The bomb-pair guide of the level panel: nothing is shown; choosing the bomb pair ends it.</summary>
    public void StartMapPropGuide(int type) => Log.Info($"MainGuideCtrl.StartMapPropGuide({type}): the booster guide is not built yet");

    /// <summary>Ends the booster guide; for the bomb pair "PROPGUIDE1" becomes 1.</summary>
    public void EndMapPropGuide(int type)
    {
        if (type == 1) Prefs.SetInt(GameController.PropGuideKey + 1, 1);
    }
}
