using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>What the lottery wheel's replies ask of the home: its wheel, its icon, its history and the prize's one grant.</summary>
public interface IHomeWheelScreen
{
    /// <summary>The wheel: "start/count", "start/doing", "start/done" and its spinner "jiangli".</summary>
    GameObject? zhuanPan { get; }
    /// <summary>The wheel's panel, with its input blocker "Pause_UI".</summary>
    GameObject? chouJiangPanel { get; }
    void ShowchouJiangIcon();
    void GetChouJiangOldDataInfo();
    /// <summary>A spin refused or lost: the start button takes taps again.</summary>
    void SpinFailed();
    /// <summary>Grants a reward string, saved.</summary>
    void incprop(string str);
}

public static partial class SceneScreens
{
    private static IHomeWheelScreen? _homeWheel;

    /// <summary>The home's wheel: an installed one, else the installed home's, else the running home controller's.</summary>
    public static IHomeWheelScreen? HomeWheel =>
        _homeWheel ?? _home as IHomeWheelScreen ?? (object?)MainSceneCtrl._mainScene.AliveOrNull() as IHomeWheelScreen;

    public static void InstallHomeWheel(IHomeWheelScreen? wheel) => _homeWheel = wheel;
}
