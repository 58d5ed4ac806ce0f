using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The calls into the publisher's shell, until the bridge and the desktop shell exist: each call is one line
/// ("shell method(…)": numbers and placement ids in the clear, addresses by host, other texts by length) and
/// nothing is sent. The ad calls go to the desktop ad stand-in.
/// </summary>
public static class VandrelSDkCtrl
{
    /// <summary>The extra-moves rewarded-video placement, 9 digits; a setting.</summary>
    public static string CSJ_Xubu => Settings.Get(Settings.CsjXubu);

    public static string GetImeiId()
    {
        Call("getimeiid");
        return "";
    }

    public static void Upload360Data(string user) => Call("onGameLoginSuccess", Len(user));

    public static void AfterLogin(string username, string userid) => Call("AfterLogin", Len(username), Len(userid));

    public static void CopyText(string info) => Call("CopyText", Len(info));

    /// <summary>The share page's path on the publisher's web host.</summary>
    public const string SharePage = "/html/share/";

    /// <summary>The publisher's record of the player's unlocked level.</summary>
    public static void UserLevelDataUpload(int level) => Call("UserLevelDataUpload", Num(level));

    /// <summary>Shares a web page; the desktop has no share sheet, so the page's address is only logged.</summary>
    public static void ShareWebPage(string url, string icon, string title, string description, int target, string level, string head,
        string name, string clientId) =>
        Log.Info($"VandrelSDkCtrl.ShareWebPage({ShareAddress(url, level, head, name, clientId)}, {icon}, {title}, {target}): 接口未实现");

    /// <summary>The share page's address: each value escaped, so a name cannot add or change a query field.</summary>
    public static string ShareAddress(string url, string level, string head, string name, string clientId) =>
        $"{url}?level={Uri.EscapeDataString(level)}&head={Uri.EscapeDataString(head)}&name={Uri.EscapeDataString(name)}&id={Uri.EscapeDataString(clientId)}";

    public static string ShareImage(string msg, int flag)
    {
        Call("shareImage", Len(msg), Num(flag));
        return "";
    }

    public static bool AddQieQun(string key)
    {
        Call("joinQQGroup", Len(key));
        return false;
    }

    public static void GameExit() => Call("GameExit");

    public static void InitAd()
    {
        Call("init", "Showing on Toast");
        DesktopAds.Init();
    }

    public static void InitCSJAd()
    {
        Call("init", "CSJ_AppId");
        DesktopAds.Init();
    }

    public static void showVideoAd(int scene)
    {
        Call("showVideoAd", Num(scene));
        DesktopAds.ShowVideo();
    }

    public static void showCSJ_VideoAd(int scene, string userid)
    {
        Call("showCSJ_VideoAd", Num(scene), Len(userid));
        DesktopAds.ShowVideo();
    }

    public static void LoadAD(float x, float y, float w, float h, string scene, string userid) =>
        Call("LoadAllAD", Num(x), Num(y), Num(w), Num(h), scene, Len(userid));

    public static void showNativeAd(float x, float y, float w, float h)
    {
        Call("showNativeAd", Num(x), Num(y), Num(w), Num(h));
        DesktopAds.ShowBanner(y, w, h);
    }

    public static void nativeAdClose()
    {
        Call("nativeAdClose");
        DesktopAds.CloseBanner();
    }

    private static void Call(string method, params string[] args) => Log.Info($"shell {method}({string.Join(", ", args)})");

    private static string Num(float v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Num(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string Len(string text) => $"<{text.Length} chars>";

    private static string Host(string url) => Uri.TryCreate(url, UriKind.Absolute, out var u) ? u.Host : Len(url);
}

/// <summary>The advertising service of the named placements. The desktop has none: a placement asked for is logged and shows nothing.</summary>
public static class AdService
{
    public static void Show(string placement) => Log.Info($"ad placement \"{placement}\": 接口未实现");
}
