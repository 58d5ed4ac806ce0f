using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The persistent receiver the publisher's shell answers through, by entry name with one text. It also asks for
/// the daily reminder when made and hands the back key to the shell's exit question each frame. It carries the
/// busy spinner and the toast, whose hiding it times itself so a scene change cannot leave them up.
/// </summary>
public sealed class EventObj : Behaviour
{
    public static EventObj? eventobj;

    /// <summary>The shell was started from a developer switch: the debug login entry works.</summary>
    public static bool DeveloperMode;

    public const string ReminderText = "HI！爱心体力装满咯，赶紧来Tavimo！";
    private const string LoginFailed = "微信登录失败~~！进入游戏";
    private const float SpinnerSeconds = 5f;
    private const float ToastSeconds = 2f;
    private const long RefreshSeconds = 2_160_000;

    /// <summary>The busy spinner over the whole screen; it takes every click while shown.</summary>
    public GameObject? loading;
    public GameObject? denglu, WXdenglu, wxMask;
    public bool isChangeWX = true;

    private Transform? _spinner;
    private Text? _toastText;
    private float _loadingLeft = -1f, _toastLeft = -1f;

    /// <summary>
    /// The persistent receiver, made once when none is alive, with its spinner and toast, the page opener and the
    /// desktop shell's side (its answers and exit question), drawn in that order over every scene.
    /// </summary>
    public static EventObj Ensure()
    {
        if (eventobj.IsAlive()) return eventobj;
        var canvas = Ui.Canvas("EventObj", order: 900);
        canvas.GameObject.AddComponent<OpenUrl>();
        var receiver = canvas.GameObject.AddComponent<EventObj>();
        canvas.GameObject.AddComponent<DesktopShellHost>();
        canvas.GameObject.AddComponent<CsjAdsHelper>();
        return receiver;
    }

    protected override void Awake()
    {
        if (Prefs.GetInt("TuiSong", 1) == 1) OpenTuiSong();
        if (eventobj.IsAlive() && eventobj != this)
        {
            Destroy(GameObject);
            return;
        }
        eventobj = this;
        SceneManager.DontDestroyOnLoad(GameObject);
        if (GameObject.GetComponent<Canvas>() != null) BuildOverlays();
    }

    private void BuildOverlays()
    {
        var dim = Ui.Image("loading", Transform, null, Vector2.Zero, Ui.Design, new Color(0f, 0f, 0f, 0.45f));
        dim.RectTransform!.Stretch();
        dim.RaycastTarget = true;
        loading = dim.GameObject;
        _spinner = Ui.Image("Spinner", dim.Transform, UiArt.Get("loading_ring"), Vector2.Zero, new Vector2(160, 160)).Transform;
        loading.SetActive(false);

        var toast = Ui.Image("Toast", Transform, UiArt.Get("toast_back"), new Vector2(0, 220), new Vector2(900, 110), anchor: new Vector2(0.5f, 0f));
        _toastText = Ui.Label("Text", toast.Transform, "", 40, Vector2.Zero, new Vector2(860, 100), Color.White);
        toast.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Input.BackKeyDown) VandrelSDkCtrl.GameExit();
        float dt = Time.UnscaledDeltaTime;
        if (_loadingLeft >= 0f && (_loadingLeft -= dt) < 0f) loading?.SetActive(false);
        if (_spinner != null && loading is { ActiveSelf: true }) _spinner.LocalRotation -= 270f * dt;
        if (_toastLeft >= 0f && (_toastLeft -= dt) < 0f) _toastText?.Transform.Parent?.GameObject.SetActive(false);
    }

    /// <summary>An answer of the shell, by entry name; false when no such entry exists.</summary>
    public bool Receive(string entry, string text)
    {
        switch (entry)
        {
            case nameof(ShareSuccess): ShareSuccess(text); break;
            case nameof(ShareFailed): ShareFailed(text); break;
            case nameof(OnInitAd): OnInitAd(text); break;
            case nameof(onEXITSuccess): onEXITSuccess(text); break;
            case nameof(onEXITFailed): onEXITFailed(text); break;
            case nameof(toastText): toastText(text); break;
            case nameof(json_UserInfo): json_UserInfo(text); break;
            case nameof(json_AcToken): json_AcToken(text); break;
            case nameof(json_RefreshToken): json_RefreshToken(text); break;
            case nameof(WeixinLoginFailed): WeixinLoginFailed(text); break;
            case nameof(GetWeixinCode): GetWeixinCode(text); break;
            case nameof(BdWeixinLogin): BdWeixinLogin(); break;
            case nameof(VandrelAccountRecord): VandrelAccountRecord(text); break;
            case nameof(VandrelSetSmz): VandrelSetSmz(text); break;
            case nameof(OnWatchAdFinish): OnWatchAdFinish(text); break;
            case nameof(OnAdsFinish): OnAdsFinish(); break;
            case nameof(OnGDTAdsfailed): OnGDTAdsfailed(); break;
            default: return false;
        }
        return true;
    }

    /// <summary>The entries the shell may call.</summary>
    public static readonly string[] Entries =
    [
        nameof(ShareSuccess), nameof(ShareFailed), nameof(OnInitAd), nameof(onEXITSuccess), nameof(onEXITFailed), nameof(toastText),
        nameof(json_UserInfo), nameof(json_AcToken), nameof(json_RefreshToken), nameof(WeixinLoginFailed), nameof(GetWeixinCode),
        nameof(BdWeixinLogin), nameof(VandrelAccountRecord), nameof(VandrelSetSmz), nameof(OnWatchAdFinish), nameof(OnAdsFinish),
        nameof(OnGDTAdsfailed),
    ];

    public void OpenTuiSong()
    {
        var now = Clock.Now;
        int delay = (int)(now - now.Date.AddHours(19)).TotalSeconds;
        VandrelSDkCtrl.AndroidTuisongt("Tavimo", "", ReminderText, delay, true, 1);
    }

    public void CloseTuiSong() => VandrelSDkCtrl.AndroidClearTuisong();

    /// <summary>True when the time of day is later than 12:30.</summary>
    public static bool getAMTimeSpan(string timeStr) => Later(timeStr, new TimeSpan(12, 30, 0));

    /// <summary>True when the time of day is later than 18:30.</summary>
    public static bool getPMTimeSpan(string timeStr) => Later(timeStr, new TimeSpan(18, 30, 0));

    private static bool Later(string timeStr, TimeSpan than) =>
        TimeSpan.TryParse(timeStr, CultureInfo.InvariantCulture, out var t) && t > than;

    public void ShareSuccess(string text)
    {
        ShowLoading();
        WriteGoldText(text);
    }

    /// <summary>As the success, the spinner hides again after 5 s: nothing else on this path would hide it.</summary>
    public void ShareFailed(string text)
    {
        WriteGoldText(text);
        ShowLoading();
    }

    private void ShowLoading()
    {
        loading?.Transform.SetAsLastSibling();
        loading?.SetActive(true);
        _loadingLeft = SpinnerSeconds;
    }

    private static void WriteGoldText(string text)
    {
        if (CameraMovement.mcamera.AliveOrNull()?.soap is { } soap) soap.Content = text;
    }

    public static void OnInitAd(string text)
    {
        if (text == "Success") (DataBaseLoad.Hub.ADInitSuccess, DataBaseLoad.Hub.ADInitFailed) = (true, false);
        else if (text == "Failed")
        {
            DataBaseLoad.Hub.ADInitFailed = true;
            Log.Error("adinitfall");
        }
    }

    /// <summary>The shell's video ended: "Success" pays the ad the route started; any other result ends it unpaid.</summary>
    public static void OnWatchAdFinish(string result)
    {
        if (result == "Success") AdRoute.Watched(countsSeasonTask: false);
        else AdRoute.Unwatched();
    }

    /// <summary>The channel bridge's completion: watched pays the ad the route started, else it ends unpaid.</summary>
    public static void OnOVAdsFinish(bool watched)
    {
        if (watched) AdRoute.Watched(countsSeasonTask: false);
        else AdRoute.Unwatched();
    }

    /// <summary>A video of the video client or the second ad service was watched: it pays, and counts for the season task of ads.</summary>
    public static void OnAdsFinish() => AdRoute.Watched(countsSeasonTask: true);

    /// <summary>The shell's own ad network failed: the video client plays the ad instead.</summary>
    public static void OnGDTAdsfailed() => CsjAdsHelper.ShowExpressRewardAd(DataBaseLoad.Hub.iClientId);

    /// <summary>The busy spinner while a video loads; it stays until <see cref="HideAdLoading"/>.</summary>
    public void ShowAdLoading()
    {
        _loadingLeft = -1f;
        loading?.Transform.SetAsLastSibling();
        loading?.SetActive(true);
    }

    public void HideAdLoading() => loading?.SetActive(false);

    public void onEXITSuccess(string text) => Application.Quit();

    public void onEXITFailed(string text) { }

    /// <summary>The short notice showing, or null.</summary>
    public string? ToastShown => _toastText?.Transform.Parent?.GameObject is { ActiveSelf: true } ? _toastText.Content : null;

    /// <summary>A short notice near the bottom of the screen for 2 s.</summary>
    public void toastText(string text)
    {
        if (_toastText == null) return;
        _toastText.Content = text;
        // Over everything the persistent object draws, as a system notice is.
        _toastText.Transform.Parent!.SetAsLastSibling();
        _toastText.Transform.Parent!.GameObject.SetActive(true);
        _toastLeft = ToastSeconds;
    }

    public void json_UserInfo(string text)
    {
        string[] keys = ["openid", "nickname", "sex", "province", "city", "country", "headimgurl", "privilege", "unionid"];
        if (ReadTexts(text, keys) is not { } v)
        {
            Log.Info(LoginFailed);
            return;
        }
        var hub = DataBaseLoad.Hub;
        hub.WeiXinOpenId = v["openid"];
        hub.WeiXinCode = v["unionid"];
        hub.WeiXinName = v["nickname"];
        hub.WeiXinTouxiang = v["headimgurl"];
        Prefs.SetString("WeiXinOpenId", hub.WeiXinOpenId);
        StoreAccount();
        Log.Info("微信登录成功~~！进入游戏");
        AfterAccount();
    }

    private static void StoreAccount()
    {
        var hub = DataBaseLoad.Hub;
        Prefs.SetString("WeiXinCode", hub.WeiXinCode);
        Prefs.SetString("WeiXinName", hub.WeiXinName);
        Prefs.SetString("WeiXinTouxiang", hub.WeiXinTouxiang);
    }

    private void AfterAccount()
    {
        // The server pays withdrawals only to the account linked to this login.
        if (DataBaseLoad.Hub.WeiXinOpenId.Length > 0) Profile.Protocal.UploadWechatData(DataBaseLoad.Hub.WeiXinOpenId);
        if (SceneManager.ActiveSceneName == "MainScene") Profile.SceneScreens.Withdrawal?.OpenXianJinTiXianPanel();
        if (DataBaseLoad.Hub.WeiXinTouxiang.Length > 0) StartRoutine(DownLoadWXTexture(DataBaseLoad.Hub.WeiXinTouxiang));
    }

    public void json_AcToken(string text) => StoreTokens(text, refresh: false);

    public void json_RefreshToken(string text) => StoreTokens(text, refresh: true);

    /// <summary>Keeps the tokens (protected store only) and their end times, then asks the shell for the user info.</summary>
    private static void StoreTokens(string text, bool refresh)
    {
        if (ReadTexts(text, ["openid", "access_token", "refresh_token", "expires_in"]) is not { } v
            || !int.TryParse(v["expires_in"], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int expires))
        {
            Log.Info(LoginFailed);
            return;
        }
        var now = Clock.Now;
        // Three quarters of the lifetime, in 64 bits: the product of a large lifetime overflows 32.
        Prefs.SetString("WeiXinAccessTokenTimeEnd", SaveFormat.DateTimeText(now.AddSeconds((long)expires * 3 / 4)));
        Prefs.SetString("WeiXinOpenid", v["openid"]);
        Secrets.Store.Set("WeiXinAccess_token", v["access_token"]);
        Secrets.Store.Set("WeiXinRefresh_token", v["refresh_token"]);
        if (!refresh) Prefs.SetString("WeiXinRefreshTokenTimeEnd", SaveFormat.DateTimeText(now.AddSeconds(RefreshSeconds)));
        VandrelSDkCtrl.json_AcToken(v["access_token"], v["openid"]);
    }

    public void WeixinLoginFailed(string text) => Log.Info(LoginFailed);

    public void GetWeixinCode(string text)
    {
        Log.Info("微信授权成功");
        DataBaseLoad.Hub.is_startGame = true;
    }

    /// <summary>The debug login with the account of the settings; only in developer mode.</summary>
    public void BdWeixinLogin()
    {
        if (!DeveloperMode)
        {
            Log.Info("BdWeixinLogin: only in developer mode");
            return;
        }
        var hub = DataBaseLoad.Hub;
        hub.WeiXinCode = Settings.Get("TAVIMO_DEBUG_WX_UNIONID");
        hub.WeiXinName = Settings.Get("TAVIMO_DEBUG_WX_NAME");
        hub.WeiXinTouxiang = Settings.Get("TAVIMO_DEBUG_WX_AVATAR");
        StoreAccount();
        AfterAccount();
    }

    public void VandrelAccountRecord(string text)
    {
        Log.Info("AccountRecord成功，检测头条接口");
        if (!Profile.Protocal.State.is_newMember) return;
        string id = DataBaseLoad.Hub.iClientId;
        VandrelSDkCtrl.CreateRoleDataUpload(id);
        string data = $"{id}/{id}/{id}/-1/-1";
        Profile.Protocal.UploadVandrelData("01011", data);
        Profile.Protocal.UploadVandrelData("01021", data);
    }

    /// <summary>The real-name answer "name_ID": the ID is kept (protected), both go to the version service.</summary>
    public void VandrelSetSmz(string text)
    {
        int cut = text.IndexOf('_');
        if (cut < 0) return;
        string name = text[..cut], id = text[(cut + 1)..];
        DataBaseLoad.SmzIdCard = id;
        Profile.Protocal.UploadSmzInfo(Profile.Protocal.DeviceUserId(), id, name);
    }

    /// <summary>Downloads the chat avatar; a failed download changes nothing.</summary>
    public System.Collections.IEnumerator DownLoadWXTexture(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)) yield break;
        var op = Web.GetPicture(url);
        while (!op.IsDone) yield return null;
        if (op.Error != null || op.Texture is not { } picture) yield break;
        Log.Info("微信头像下载成功！");
        DataBaseLoad.Hub.WXimage = picture;
        DataBaseLoad.Hub.PPTouXiang = new Sprite(picture, new Rect(0, 0, picture.Width, picture.Height), Vector2.Zero);
    }

    /// <summary>
    /// The named keys of a JSON object as texts (a number reads as its text); null, with nothing read, when the
    /// text is no object, a key is missing or null, or a text is no Unicode.
    /// </summary>
    private static Dictionary<string, string>? ReadTexts(string text, string[] keys)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>(keys.Length, StringComparer.Ordinal);
            foreach (var key in keys)
            {
                if (!doc.RootElement.TryGetProperty(key, out var e)) return null;
                switch (e.ValueKind)
                {
                    case JsonValueKind.String: values[key] = e.GetString()!; break;
                    case JsonValueKind.Null or JsonValueKind.Undefined: return null;
                    default: values[key] = e.GetRawText(); break;
                }
            }
            return values;
        }
        // A lone surrogate passes the JSON reader and fails as its text is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }
}
