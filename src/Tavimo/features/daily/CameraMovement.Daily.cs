namespace Tavimo;

// A stand-in until the map's achievement panel is built.
public sealed partial class CameraMovement
{
    /// <summary>The achievement panel's close; the panel is not built yet, so nothing opens it.</summary>
    public void AchievementClose() => Tavimo.Engine.Log.Info("CameraMovement.AchievementClose: the achievement panel is not built yet");
}
