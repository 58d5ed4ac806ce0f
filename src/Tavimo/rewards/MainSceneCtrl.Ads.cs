using Tavimo.Engine;

namespace Tavimo;

public sealed partial class MainSceneCtrl
{
    /// <summary>Stand-in until the rewarded-ad flow exists: the server-confirmed ad of reward row <paramref name="type"/>; no reward comes.</summary>
    public static void GuangGaoReward(int type, string datatype, string adtype) =>
        Log.Info($"MainSceneCtrl.GuangGaoReward({type}, {datatype}, {adtype}): the rewarded-ad flow is not built yet");

    /// <summary>Stand-in until the ad buttons are built: the home's ad red dots, refreshed after each grant.</summary>
    public void CheckGuangGaoRedPoint() { }
}
