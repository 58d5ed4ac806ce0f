using Tavimo.Engine;

namespace Tavimo;

/// <summary>The advertising service of the named placements. The desktop has none: a placement asked for is logged and shows nothing.</summary>
public static class AdService
{
    public static void Show(string placement) => Log.Info($"ad placement \"{placement}\": 接口未实现");
}

/// <summary>The channel's own ad service. The desktop has none: an ad asked for logs and returns at once, and its callback never runs.</summary>
public static class ChannelAds
{
    public static void ShowAd(string position, Action<bool>? callback = null) => Log.Info($"channel ad \"{position}\": 接口未实现");
}
