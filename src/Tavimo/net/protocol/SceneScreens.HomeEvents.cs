using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>What the stage challenge's and the bubble event's replies ask of the home.</summary>
public interface IHomeEventsScreen
{
    void ShowJieDuanTiaoZhanIcon();
    /// <summary>Builds again the season-task row of this position.</summary>
    void CreatJieDuanTiaoZhanMission(int row);
    void ShowBubblePanelBtn();
    /// <summary>Shows a reward string, granting it unless <paramref name="isGetProp"/> says the caller does.</summary>
    void GetPropShow(string data, int wardtype, bool isGetProp);
}

public static partial class SceneScreens
{
    private static IHomeEventsScreen? _homeEvents;

    /// <summary>The home's events: an installed one, else the installed home's, else the running home controller's.</summary>
    public static IHomeEventsScreen? HomeEvents =>
        _homeEvents ?? _home as IHomeEventsScreen ?? (object?)MainSceneCtrl._mainScene.AliveOrNull() as IHomeEventsScreen;

    public static void InstallHomeEvents(IHomeEventsScreen? events) => _homeEvents = events;
}
