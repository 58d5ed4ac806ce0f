using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>Closes a showing native banner ad. The desktop shows no banner, so there is none to close.</summary>
    public static void NativeAdClose() { }

    /// <summary>Asks for the start-time ads; the desktop has no ad service.</summary>
    public static void LoadAllAd() => Log.Info("LoadAllAd: 广告接口未实现");
}
