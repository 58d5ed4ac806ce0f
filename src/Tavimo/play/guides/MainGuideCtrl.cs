using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The home tutorial's controller. Until the home tutorial is built it runs no step: its flags stay false, it has
/// no marks or tip box, and a step asked for is logged.
/// </summary>
public sealed class MainGuideCtrl : Behaviour
{
    public static MainGuideCtrl? _guide;

    /// <summary>The same instance, under the name some callers use.</summary>
    public static MainGuideCtrl? guide => _guide;

    /// <summary>A tutorial step runs; the furniture-task tutorial runs; the stage-base change tutorial runs.</summary>
    public bool is_start, is_MissionGuide, is_DizuouichangeGuide;

    /// <summary>The tutorial's mark layer and its tip box.</summary>
    public GameObject? AllMark, Duihua;

    protected override void Awake() => _guide = this;

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }

    /// <summary>Stand-in until the home tutorial is built: step <paramref name="type"/> of the furniture-task tutorial.</summary>
    public void StartMissionGuide(int type, bool is_end) =>
        Log.Info($"MainGuideCtrl.StartMissionGuide({type}, {is_end}): the home tutorial is not built yet");
}
