using Tavimo.Engine;

namespace Tavimo;

public sealed partial class CameraMovement
{
    /// <summary>The shared level popup.</summary>
    public GameObject? PopUpUIObj;

    /// <summary>Stand-in until the level popup is built: its close hides it.</summary>
    public void PopUpUIClose(int type)
    {
        Log.Info($"CameraMovement.PopUpUIClose({type}): the level popup is not built yet");
        PopUpUIObj.AliveOrNull()?.SetActive(false);
    }
}
