using Tavimo.Engine;

namespace Tavimo;

/// <summary>The publisher SDK's rewarded videos. The desktop has no SDK: each call logs and no completion comes.</summary>
public static class VandrelSDkCtrl
{
    public static void showVideoAd(int scene) => Log.Info($"VandrelSDkCtrl.showVideoAd({scene}): 接口未实现");

    public static void showCSJ_VideoAd(int scene, string userid) => Log.Info($"VandrelSDkCtrl.showCSJ_VideoAd({scene}, {userid}): 接口未实现");
}

/// <summary>The channel's own ad service. The desktop has none: an ad asked for logs and returns at once, and its callback never runs.</summary>
public static class ChannelAds
{
    public static void ShowAd(string position, Action<bool>? callback = null) => Log.Info($"channel ad \"{position}\": 接口未实现");
}
