using Tavimo.Engine;

namespace Tavimo;

public sealed partial class MainSceneCtrl
{
    /// <summary>The home's lottery panel, with its input blocker "Pause_UI"; absent until the lottery is built.</summary>
    public GameObject? chouJiangPanel;
}
