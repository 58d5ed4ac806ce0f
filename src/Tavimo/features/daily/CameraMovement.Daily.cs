namespace Tavimo;

// Stand-ins until the map's sign-in, friends, daily-task and achievement panels are built.
public sealed partial class CameraMovement
{
    /// <summary>The seven-day sign-in panel for <paramref name="day"/>.</summary>
    public void SignInOpen(int day) => ComingSoon(nameof(SignInOpen));

    /// <summary>The friends panel.</summary>
    public void SocialBtnOpen() => ComingSoon(nameof(SocialBtnOpen));

    /// <summary>The missions panel; its daily-task rows are not built yet.</summary>
    public void ShowDailyTask()
    {
        if (TapAllowed()) OpenMissionUI();
    }

    /// <summary>The achievement panel's close; the panel is not built yet, so nothing opens it.</summary>
    public void AchievementClose() => Tavimo.Engine.Log.Info("CameraMovement.AchievementClose: the achievement panel is not built yet");
}
