using Tavimo.Engine;

namespace Tavimo;

/// <summary>The home tutorial's controller; until the home tutorial is built it only holds the stage-base tutorial's flag.</summary>
public sealed class MainGuideCtrl : Behaviour
{
    public static MainGuideCtrl? _guide;

    /// <summary>The stage-base change tutorial runs.</summary>
    public bool is_DizuouichangeGuide;

    protected override void Awake() => _guide = this;

    protected override void OnDestroy()
    {
        if (_guide == this) _guide = null;
    }
}
