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

    /// <summary>The share page's path on the publisher's web host.</summary>
    public const string SharePage = "/html/share/";

    /// <summary>The publisher's record of the player's unlocked level.</summary>
    public static void UserLevelDataUpload(int level) => Log.Info($"VandrelSDkCtrl.UserLevelDataUpload({level}): 接口未实现");

    /// <summary>Shares a web page; the desktop has no share sheet, so the page's address is only logged.</summary>
    public static void ShareWebPage(string url, string icon, string title, string description, int target, string level, string head,
        string name, string clientId) => Log.Info($"VandrelSDkCtrl.ShareWebPage({ShareAddress(url, level, head, name, clientId)}, {icon}, {title}, {target}): 接口未实现");

    /// <summary>The share page's address: each value escaped, so a name cannot add or change a query field.</summary>
    public static string ShareAddress(string url, string level, string head, string name, string clientId) =>
        $"{url}?level={Uri.EscapeDataString(level)}&head={Uri.EscapeDataString(head)}&name={Uri.EscapeDataString(name)}&id={Uri.EscapeDataString(clientId)}";
}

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
