using Tavimo.Engine;

namespace Tavimo;

/// <summary>The publisher SDK's rewarded videos. The desktop has no SDK: each call logs and no completion comes.</summary>
public static class VandrelSDkCtrl
{
    /// <summary>Set by <see cref="Init"/>.</summary>
    public static bool isInit;

    public static void Init() => isInit = true;

    public static void InitAd() => Log.Info("广告初始化接口未实现");

    public static void InitCSJAd() => Log.Info("广告初始化接口未实现");

    public static void ShowKaipingAD() => Log.Info("开屏广告接口未实现");

    public static void WeiXinLogin() => Log.Info("微信登录接口未实现");

    public static string GetYsdkWeixinUserInfo()
    {
        Log.Info("应用宝获取数据接口未实现");
        return "";
    }

    public static void YsdkLogin() => Log.Info("应用宝登录接口未实现");

    public static void SdkLogin() => Log.Info("渠道登录接口未实现");

    public static void CPSHelperStart(string version) { }

    public static void CPSHelperSerUsername(string userid, string username, string serverid) { }

    /// <summary>The shell's package installer; the desktop has none and installs nothing.</summary>
    public static void InstallApk(string apkname) => Log.Info("InstallApk: " + Path.GetFileName(apkname));

    public static void AdTrackingLogin(string userid) => Log.Info("AdLogin接口未实现");

    public static void showVideoAd(int scene) => Log.Info($"VandrelSDkCtrl.showVideoAd({scene}): 接口未实现");

    public static void showCSJ_VideoAd(int scene, string userid) => Log.Info($"VandrelSDkCtrl.showCSJ_VideoAd({scene}, {userid}): 接口未实现");
}

/// <summary>The channel's own ad service. The desktop has none: an ad asked for logs and returns at once, and its callback never runs.</summary>
public static class ChannelAds
{
    public static void ShowAd(string position, Action<bool>? callback = null) => Log.Info($"channel ad \"{position}\": 接口未实现");
}
