namespace Tavimo;

// Stand-ins until the map's sign-in, friends, daily-task and achievement panels are built.
public sealed partial class CameraMovement
{
    /// <summary>The achievement panel's close; the panel is not built yet, so nothing opens it.</summary>
    public void AchievementClose() => Tavimo.Engine.Log.Info("CameraMovement.AchievementClose: the achievement panel is not built yet");
}
