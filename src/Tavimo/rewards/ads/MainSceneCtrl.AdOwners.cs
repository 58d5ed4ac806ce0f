using Tavimo.Engine;

namespace Tavimo;

// What the ad placements pay into of home features not built yet: the daily features and the cash event. Each
// member logs until its feature builds it.
public sealed partial class MainSceneCtrl
{
    /// <summary>Stand-in until the sign-in panel is built: the sign-in doubled by its ad.</summary>
    public void GetSignDoubleReward() => Log.Info("MainSceneCtrl.GetSignDoubleReward: the sign-in panel is not built yet");

    /// <summary>The daily-activity chest waiting for its double ad, or null.</summary>
    public RewardConfig? dayHuoYueReWardForAD;

    /// <summary>Stand-in until the daily tasks are built: the chest shown and granted again.</summary>
    public void GetDayHuoYueReWardForAD()
    {
        Log.Info("MainSceneCtrl.GetDayHuoYueReWardForAD: the daily tasks are not built yet");
        dayHuoYueReWardForAD = null;
    }

    /// <summary>The cash task whose ad plays (−1 for none), and which of its claims the ad pays.</summary>
    public int xianJinGuangGaoIndex = -1;
    public bool isSeeXianJinSingleGuangGao, isSeeXianJinDoubleGuangGao;
}
