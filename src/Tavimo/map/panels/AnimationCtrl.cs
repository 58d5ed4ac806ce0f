using Tavimo.Engine;

namespace Tavimo;

/// <summary>Stand-in until the missions panel's animation is built: its animated close hides the panel.</summary>
public sealed class AnimationCtrl : Behaviour
{
    public void MissionUiGoOn()
    {
        Log.Info("AnimationCtrl.MissionUiGoOn: the missions panel's close animation is not built yet");
        GameObject.SetActive(false);
    }
}
