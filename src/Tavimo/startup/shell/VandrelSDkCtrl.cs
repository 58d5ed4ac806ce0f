using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The outgoing bridge to the publisher's native shell: every operation calls one shell method by name on
/// <see cref="jo"/>. The shell answers later through the receiver. A failed call either logs a fixed line, stays
/// silent, or (for the calls whose callers must stop) throws <see cref="ShellCallException"/> to the caller.
/// </summary>
public static class VandrelSDkCtrl
{
    /// <summary>The shell the calls go to; null when none could be obtained, so every call fails.</summary>
    public static IPublisherShell? jo { get; private set; } = new DesktopShell();

    public static bool isInit { get; private set; }
    public static bool isLogin { get; private set; }

    /// <summary>Set-up when the bridge's object is made: takes the shell and starts uninitialised.</summary>
    public static void Attach(IPublisherShell? shell)
    {
        jo = shell;
        isInit = false;
        isLogin = false;
    }

    public static string CPSSN => Settings.Get("TAVIMO_CPSSN");
    public static string CPSGameId => Settings.Get("TAVIMO_CPS_GAME_ID");
    public static string CSJ_AppId => Settings.Get("TAVIMO_CSJ_APP_ID");

    // Rewarded-video placement ids.
    public static string CSJ_MainScene => Settings.Get("TAVIMO_CSJ_MAINSCENE");
    public static string CSJ_Mission => Settings.Get("TAVIMO_CSJ_MISSION");
    public static string CSJ_Murro => Settings.Get("TAVIMO_CSJ_MURRO");
    public static string CSJ_Jiuba => Settings.Get("TAVIMO_CSJ_JIUBA");
    public static string CSJ_Xubu => Settings.Get(Settings.CsjXubu);
    public static string CSJ_Prop => Settings.Get("TAVIMO_CSJ_PROP");
    public static string CSJ_DoubleGold => Settings.Get("TAVIMO_CSJ_DOUBLEGOLD");
    public static string CSJ_Tili => Settings.Get("TAVIMO_CSJ_TILI");
    public static string CSJ_ReplayProp => Settings.Get("TAVIMO_CSJ_REPLAYPROP");
    public static string CSJ_ChengJiu => Settings.Get("TAVIMO_CSJ_CHENGJIU");

    /// <summary>The share page's base address (its path ends in "/html/share/").</summary>
    public static string SharePage => Settings.Get(Settings.ShareBase);

    /// <summary>The placement id a rewarded-video scene number selects; "" for 3 and unknown numbers.</summary>
    public static string Placement(int scene) => scene switch
    {
        1 => CSJ_MainScene,
        2 => CSJ_Mission,
        4 => CSJ_Murro,
        5 => CSJ_Jiuba,
        6 => CSJ_Xubu,
        7 => CSJ_Prop,
        8 => CSJ_DoubleGold,
        9 => CSJ_Tili,
        10 => CSJ_ReplayProp,
        11 or 12 => CSJ_ChengJiu,
        _ => "",
    };

    public static void Init() => isInit = true;

    public static void AfterLogin(string username, string userid)
    {
        if (!isInit) return;
        Call("AfterLogin", username, userid, DataBaseLoad.SmzIdCard);
        isLogin = true;
    }

    public static bool AddQieQun(string key) => Call("joinQQGroup", key) is true;

    public static long DownloadFlie(string url, string filename, string fileurl) => Call("Download", url, filename, fileurl) as long? ?? 0;

    public static int GetDownloadProgress(long downloadId) => Call("getProgress", downloadId) as int? ?? 0;

    public static string GetImeiId() => Silent("getimeiid") as string ?? "";

    public static void InstallApk(string apkname) => Call("installNormal", apkname);

    public static string ShareText(string msg, int flag)
    {
        TaikingDataCtrl.WeiXinShare();
        Profile.Protocal.Sendjifensaveweixin();
        return Call("shareText", msg, flag) as string ?? "";
    }

    public static string ShareImage(string msg, int flag)
    {
        TaikingDataCtrl.WeiXinShare();
        return Call("shareImage", msg, flag) as string ?? "";
    }

    public static string ShareWebPage(string url, string msg, string title, string description, int flag, string pass_num,
        string head_id, string u_name, string u_id) =>
        SharePageCall(url + Query(("pass_num", pass_num), ("head_id", head_id), ("u_name", u_name), ("u_id", u_id)), msg, title, description, flag);

    /// <summary>The invitation share: the user id goes twice, after the union id and after the name.</summary>
    public static string ShareWebPageLaxin(string url, string msg, string title, string description, int flag, string pass_num,
        string head_id, string u_name, string u_id, string unionid) =>
        SharePageCall(url + Query(("unionid", unionid), ("u_id", u_id), ("u_name", u_name), ("u_id", u_id), ("pass_num", pass_num),
            ("head_id", head_id)), msg, title, description, flag);

    private static string SharePageCall(string address, string msg, string title, string description, int flag)
    {
        TaikingDataCtrl.WeiXinShare();
        return Call("shareWebPage", address, msg, title, description, flag) as string ?? "";
    }

    /// <summary>A query of escaped values, so no value can add or override a field.</summary>
    private static string Query(params (string Key, string Value)[] fields) =>
        "?" + string.Join("&", fields.Select(f => f.Key + "=" + Uri.EscapeDataString(f.Value)));

    public static void GameExit() => Call("GameExit");

    public static void CPSHelperStart(string version) => Silent("CPSHelperStart", CPSSN, CPSGameId, version);

    public static void CPSHelperSerUsername(string userid, string username, string serverid) =>
        Silent("CPSHelperLogin", userid, username, serverid);

    public static void CopyText(string info) => Call("CopyText", info);

    public static void showVideoAd(int scene) => Logged("渠道激励广告接口未实现", "showVideoAd", SaveFormat.Num(scene));

    public static void showCSJ_VideoAd(int scene, string userid) => Logged("渠道激励广告接口未实现", "showVideoAd", Placement(scene), userid);

    public static void InitAd() => Logged("广告初始化接口未实现", "init", "Showing on Toast");

    public static void InitCSJAd() => Logged("广告初始化接口未实现", "init", CSJ_AppId);

    public static void ShowKaipingAD() => Logged("开屏广告接口未实现", "showkaipingad");

    public static void LoadAD(float x, float y, float w, float h, string scene, string userid) =>
        Logged("预加载广告接口未实现", "LoadAllAD", x, y, w, h, scene, userid);

    public static void showNativeAd(float x, float y, float w, float h) => Silent("showNativeAd", x, y, w, h);

    public static void nativeAdClose() => Silent("nativeAdClose");

    public static void OpenBrowser(string url) => Logged("安卓网页接口未实现", "OpenBrowser", url);

    public static void OpenWebView(string url) => Logged("安卓网页游戏接口未实现", "OpenWebView", url);

    public static void json_AcToken(params object[] args) => Logged("微信获取数据接口", "getuserinforeq", args);

    public static void WixinRefreshToken(string refresh_token) => Logged("微信刷新token接口未实现", "weixinrefreshtoken", refresh_token);

    public static void WeiXinLogin() => Logged("微信登录接口未实现", "weixinlogin");

    /// <summary>Whether the shell answers <paramref name="method"/>: the desktop shell only where its script does.</summary>
    public static bool Answers(string method) => jo switch
    {
        null => false,
        DesktopShell desktop => desktop.Answers.ContainsKey(method) && !desktop.Missing.Contains(method),
        _ => true,
    };

    public static void WeiXinAutoLogin(string code) => Logged("微信自动登录接口未实现", "weixinautologin", code);

    /// <summary>The app-store account's user-info JSON; "" when not logged in or the call failed.</summary>
    public static string GetYsdkWeixinUserInfo() => Logged("应用宝获取数据接口未实现", "GetYsdkWeixinUserInfo") as string ?? "";

    public static void YsdkLogin() => Logged("应用宝登录接口未实现", "YsdkLogin");

    public static void SdkLogin() => Logged("渠道登录接口未实现", "SdkLogin", Profile.Protocal.State.URL);

    public static void Upload360Data(string user) => Logged("360渠道上次数据接口未实现", "onGameLoginSuccess", user);

    public static void CreateRoleDataUpload(string user) => Logged("创角上传数据接口未实现", "createRoleDataUpload", user);

    public static void UserLevelDataUpload(int level) => Logged("等级上传数据接口未实现", "userLevelDataUpload", level);

    /// <summary>Opens the shell's real-name dialog; the channel's setting tells it whether registration is required.</summary>
    public static void SdkSMZ()
    {
        int isSmz = DataBaseLoad.Hub._baninfo?.is_smz ?? 0;
        Logged("Vandrel渠道实名制接口未实现:" + SaveFormat.Num(isSmz), "SdkSMZ", isSmz);
    }

    public static void AdTrackingLogin(string userid) => Logged("AdLogin接口未实现", "AdLogin", userid);

    // Local notifications and the other platform's shares: this shell has none.
    public static void AndroidTuisongt(string pAppName, string pTitle, string pContent, int pDelaySecond, bool pIsDailyLoop, int requestCode) { }

    public static void AndroidClearTuisong() { }

    public static void IosShareWebPage(string url, string msg, string title, string description, int flag, string pass_num,
        string head_id, string u_name, string u_id) { }

    public static void IosShareWebPageLaxin(string url, string msg, string title, string description, int flag, string pass_num,
        string head_id, string u_name, string u_id, string unionid) { }

    public static void IosShareImage(string msg, int flag) { }

    public static void IosShareImagePath(string Path, int flag) { }

    /// <summary>A call whose failure ends the caller.</summary>
    private static object? Call(string method, params object[] args) =>
        (jo ?? throw new ShellCallException(method, "no shell")).Call(method, args);

    private static object? Silent(string method, params object[] args)
    {
        try { return Call(method, args); }
        catch (ShellCallException) { return null; }
    }

    private static object? Logged(string line, string method, params object[] args)
    {
        try { return Call(method, args); }
        catch (ShellCallException)
        {
            Log.Info(line);
            return null;
        }
    }
}
