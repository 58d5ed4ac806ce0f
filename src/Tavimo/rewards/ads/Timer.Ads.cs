using Tavimo.Engine;

namespace Tavimo;

// The rewarded ads of the play scene. Until the rewarded-ad flow exists each ad only logs and gives nothing.
public partial class Timer
{
    /// <summary>The level's amount was doubled by the sharing reward; never yet.</summary>
    public static bool fenxiang;

    /// <summary>The refill panel's ad for hearts.</summary>
    public void ShowTiliAd() => Log.Info("Timer.ShowTiliAd: the rewarded-ad flow is not built yet");

    /// <summary>The ad-funded restart bonus.</summary>
    public void GetAdrestartProp() => Log.Info("Timer.GetAdrestartProp: the rewarded-ad flow is not built yet");
}
