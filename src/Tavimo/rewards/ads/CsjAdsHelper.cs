using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The client of the rewarded-video ad SDK, which plays the ad when the shell's own ad network failed. It keeps at
/// most one loaded video of each kind (the express kind is the one the game shows), mutes the music while a video
/// plays when it is on, shows the receiver's busy overlay while the player waits, preloads the next video after each
/// one, and after 6 s without a video hands the ad to the second ad service. A completed video pays through
/// <see cref="EventObj.OnAdsFinish"/>; a closed or failed one ends the started ad unpaid.
/// </summary>
public sealed class CsjAdsHelper : Behaviour
{
    public const float FallbackSeconds = 6f;
    public const string RewardName = "金币";
    public const string SecondServicePlacement = "rewardedVideo";

    /// <summary>The SDK the client loads through: the desktop's stand-in unless another is set.</summary>
    public static IRewardVideoSdk Sdk = DesktopAds.VideoSdk;

    /// <summary>The ad code used while the start-up's code is empty: a build setting.</summary>
    public static string CSJ_ANDROID => Settings.Get(Settings.CsjAndroid);

    public static IRewardVideoLoader? adNative;
    public static RewardVideoAdListener? rewardVideoAdListener;
    public static RewardAdInteractionListener? rewardAdInteractionListener;
    public static AppDownloadListener? appDownloadListener;

    /// <summary>The music was on and this client muted it.</summary>
    public static bool is_Music;

    /// <summary>One kind of video: the one loaded, a load running, a show waiting for the load.</summary>
    public sealed class Kind(string name, string debugName)
    {
        public readonly string Name = name, DebugName = debugName;
        public IRewardVideoAd? Video;
        public bool Loading, NeedToShow;
    }

    public static readonly Kind Plain = new("OnRewardVideoAdLoad", "_rewardVideoAd: ");
    public static readonly Kind Express = new("OnExpressRewardVideoAdLoad", "_expressRewardAd: ");

    private static readonly ArtFunCtionTimer.EventHandler FallbackHandler = Fallback;

    protected override void Awake() => adNative = Sdk.CreateAdNative();

    /// <summary>Every static back to a fresh start: the test host's, between tests.</summary>
    public static void Reset()
    {
        Sdk = DesktopAds.VideoSdk;
        adNative = null;
        rewardVideoAdListener = null;
        rewardAdInteractionListener = null;
        appDownloadListener = null;
        is_Music = false;
        foreach (var k in (Kind[])[Plain, Express]) (k.Video, k.Loading, k.NeedToShow) = (null, false, false);
    }

    /// <summary>The slot: the start-up's code (else the setting's), the screen in pixels, "金币" 0, the user, landscape.</summary>
    public static AdSlot Slot(string userId)
    {
        string code = DataBaseLoad.Hub.CSJ_Ad;
        return new AdSlot(code.Length > 0 ? code : CSJ_ANDROID, Screen.Width, Screen.Height, RewardName, 0, userId, true, "");
    }

    public static void GetRewardAd(string userId) => Load(Plain, userId);

    /// <summary>Loads an express video, and 6 s later hands a show still waiting to the second ad service.</summary>
    public static void GetExpressRewardAd(string userId)
    {
        if (Load(Express, userId)) TimeMgr.Wait(FallbackSeconds, FallbackHandler);
    }

    public static void ShowRewardAd(string userId) => Show(Plain, userId);

    public static void ShowExpressRewardAd(string userId) => Show(Express, userId);

    /// <summary>Preloads a plain video, only over a local-area network.</summary>
    public static void GetAds()
    {
        if (Device.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork) GetRewardAd(DataBaseLoad.Hub.iClientId);
    }

    public static void GetExpressAds() => GetExpressRewardAd(DataBaseLoad.Hub.iClientId);

    /// <summary>Releases the videos held, each followed by the preload of the next.</summary>
    public static void DisposeAds()
    {
        if (Release(Plain)) GetAds();
        if (Release(Express)) GetExpressAds();
    }

    private static bool Release(Kind kind)
    {
        if (kind.Video is not { } video) return false;
        video.Dispose();
        kind.Video = null;
        return true;
    }

    /// <summary>Starts a load unless one runs or a video is held; true when it started.</summary>
    private static bool Load(Kind kind, string userId)
    {
        if (kind.Loading || kind.Video != null) return false;
        var slot = Slot(userId);
        rewardVideoAdListener = new RewardVideoAdListener();
        rewardAdInteractionListener = new RewardAdInteractionListener();
        appDownloadListener = new AppDownloadListener();
        kind.Loading = true;
        adNative ??= Sdk.CreateAdNative();
        if (kind == Express) adNative.LoadExpressRewardAd(slot, rewardVideoAdListener);
        else adNative.LoadRewardVideoAd(slot, rewardVideoAdListener);
        return true;
    }

    private static void Show(Kind kind, string userId)
    {
        Log.Info(kind.DebugName + (kind.Video != null ? "True" : "False"));
        if (kind.Video is { } video)
        {
            video.ShowRewardVideoAd();
            return;
        }
        kind.NeedToShow = true;
        EventObj.eventobj.AliveOrNull()?.ShowAdLoading();
        if (kind == Express) GetExpressRewardAd(userId);
        else GetRewardAd(userId);
    }

    private static void Loaded(Kind kind, IRewardVideoAd video)
    {
        kind.Loading = false;
        Log.Info(kind.Name);
        if (rewardAdInteractionListener != null) video.SetRewardAdInteractionListener(rewardAdInteractionListener);
        if (appDownloadListener != null) video.SetDownloadListener(appDownloadListener);
        EventObj.eventobj.AliveOrNull()?.HideAdLoading();
        kind.Video = video;
        if (!kind.NeedToShow || AdServiceHelper.isShowing) return;
        kind.NeedToShow = false;
        MuteMusic();
        video.ShowRewardVideoAd();
    }

    /// <summary>No video within 6 s while a show waits: the second ad service is asked, and the overlay goes.</summary>
    private static void Fallback()
    {
        if (!Express.Loading || !Express.NeedToShow) return;
        Express.Loading = Express.NeedToShow = false;
        EventObj.eventobj.AliveOrNull()?.HideAdLoading();
        if (!AdServiceHelper.isShowing) AdServiceHelper.ShowAd(SecondServicePlacement, EventObj.OnAdsFinish);
    }

    private static void MuteMusic()
    {
        if (Prefs.GetInt("MUSIC") != 1) return;
        is_Music = true;
        MusicController.Music.AliveOrNull()?.MusicOFF();
    }

    private static void RestoreMusic()
    {
        if (!is_Music) return;
        is_Music = false;
        MusicController.Music.AliveOrNull()?.MusicON();
    }

    public sealed class RewardVideoAdListener : IRewardVideoAdListener
    {
        public void OnError(int code, string message)
        {
            Plain.Loading = Express.Loading = false;
            EventObj.eventobj.AliveOrNull()?.HideAdLoading();
            Log.Error("OnRewardError: " + message);
            if (Plain.NeedToShow || Express.NeedToShow) AdServiceHelper.ShowAd(SecondServicePlacement, EventObj.OnAdsFinish);
            Plain.NeedToShow = Express.NeedToShow = false;
        }

        public void OnRewardVideoAdLoad(IRewardVideoAd ad) => Loaded(Plain, ad);
        public void OnExpressRewardVideoAdLoad(IRewardVideoAd ad) => Loaded(Express, ad);
        public void OnRewardVideoCached() => Log.Info("OnRewardVideoCached");
    }

    public sealed class RewardAdInteractionListener : IRewardAdInteractionListener
    {
        public void OnAdShow()
        {
            MuteMusic();
            Log.Info("rewardVideoAd show");
        }

        public void OnAdVideoBarClick() => Log.Info("rewardVideoAd bar click");

        public void OnAdClose()
        {
            RestoreMusic();
            DisposeAds();
            AdRoute.Unwatched();
            Log.Info("rewardVideoAd close");
        }

        public void OnVideoComplete()
        {
            RestoreMusic();
            DisposeAds();
            EventObj.OnAdsFinish();
            Log.Info("rewardVideoAd complete");
        }

        public void OnVideoError()
        {
            RestoreMusic();
            DisposeAds();
            AdRoute.Unwatched();
            Log.Error("rewardVideoAd error");
        }

        public void OnRewardVerify(bool verified, int amount, string name) =>
            Log.Info("verify:" + (verified ? "True" : "False") + " amount:" + SaveFormat.Num(amount) + " name:" + name);
    }

    public sealed class AppDownloadListener : IAppDownloadListener
    {
        public void OnIdle() { }
        public void OnDownloadActive() => Log.Info("下载中，点击下载区域暂停");
        public void OnDownloadPaused() => Log.Info("下载暂停，点击下载区域继续");
        public void OnDownloadFailed() => Log.Error("下载失败，点击下载区域重新下载");
        public void OnDownloadFinished() => Log.Info("下载完成，点击下载区域重新下载");
        public void OnInstalled() => Log.Info("安装完成，点击下载区域打开");
    }
}
