using Tavimo.Engine;

namespace Tavimo;

public sealed partial class CameraMovement
{
    /// <summary>Stand-in until the level overview is built: draws the page after (1) or before (0) the middle one.</summary>
    public void InstanceMapInformationPrefab(GameObject page, int direction) =>
        Log.Info($"CameraMovement.InstanceMapInformationPrefab({page.Name}, {direction}): the level overview is not built yet");

    /// <summary>Stand-in until the level overview is built: redraws the middle page object as the neighbour page.</summary>
    public void AfterInstanceMapInformationPrefab(GameObject page, int direction) =>
        Log.Info($"CameraMovement.AfterInstanceMapInformationPrefab({page.Name}, {direction}): the level overview is not built yet");
}
