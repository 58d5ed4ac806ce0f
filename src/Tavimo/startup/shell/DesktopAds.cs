using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The desktop's stand-in for the ad services; no ad is ever shown. The setting TAVIMO_ADS chooses its answers:
/// unset or "none", the ad service fails to start and every video ends unwatched (the video SDK's loads fail);
/// "simulate", the service starts, each video shows "激励视频（模拟）" over the whole screen and ends watched a second
/// later, and a native banner shows as a placeholder rectangle until it is closed.
/// </summary>
public static class DesktopAds
{
    public const float VideoSeconds = 1f;
    public const string VideoCaption = "激励视频（模拟）";

    /// <summary>The banner placeholder while one shows.</summary>
    public static GameObject? Banner { get; private set; }

    public static bool Simulate => Settings.Get(Settings.Ads).Trim().Equals("simulate", StringComparison.OrdinalIgnoreCase);

    /// <summary>The rewarded-video SDK of the desktop: simulated videos, or loads that fail.</summary>
    public static readonly IRewardVideoSdk VideoSdk = new SimulatedSdk();

    /// <summary>The ad service's start, answered on the next frame.</summary>
    public static void Init()
    {
        var result = Simulate ? "Success" : "Failed";
        Log.Info("desktop ads: start answers " + result);
        EngineHost.Current?.Post(() => EventObj.OnInitAd(result));
    }

    /// <summary>A rewarded video of the shell: watched a second later when simulating, else unwatched at once.</summary>
    public static void ShowVideo() => Answer(watched => EventObj.OnWatchAdFinish(watched ? "Success" : "Failed"));

    /// <summary>The channel ad bridge's ad at <paramref name="position"/>, with its completion.</summary>
    public static void ShowChannelAd(string position, Action<bool>? completion)
    {
        Log.Info("desktop ads: channel ad " + position);
        if (completion != null) Answer(completion);
    }

    private static void Answer(Action<bool> done)
    {
        if (!Simulate)
        {
            Log.Info("desktop ads: not watched");
            EngineHost.Current?.Post(() => done(false));
            return;
        }
        PlayVideo(() => done(true));
    }

    /// <summary>The simulated video over every scene for <see cref="VideoSeconds"/> of real time, then <paramref name="ended"/>.</summary>
    private static void PlayVideo(Action ended)
    {
        var canvas = Ui.Canvas("SimulatedVideo", order: 950);
        SceneManager.DontDestroyOnLoad(canvas.GameObject);
        var back = Ui.Image("Back", canvas.Transform, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0.07f, 0.05f, 0.12f, 0.96f));
        back.RaycastTarget = true;
        Ui.Image("Play", canvas.Transform, PlayPopups.Art("MainSceneUi", "Ads"), new Vector2(0, 90), new Vector2(220, 220));
        Ui.Label("Text", canvas.Transform, VideoCaption, 64, new Vector2(0, -110), new Vector2(1200, 100), Color.White);
        Ui.Label("Hint", canvas.Transform, "观看完整视频即可领取奖励", 36, new Vector2(0, -200), new Vector2(1200, 60), Color.White.WithAlpha(0.7f));
        Ui.AddConfigured<VideoTimer>(canvas.GameObject, t => t.Ended = ended);
    }

    /// <summary>Ends the simulated video after its seconds of real time, whatever the game's time scale.</summary>
    private sealed class VideoTimer : Behaviour
    {
        public Action? Ended;
        private float _left = VideoSeconds;

        protected override void Update()
        {
            if ((_left -= Time.UnscaledDeltaTime) > 0) return;
            Destroy(GameObject);
            Log.Info("desktop ads: watched");
            var ended = Ended;
            Ended = null;
            ended?.Invoke();
        }
    }

    /// <summary>The native banner as a placeholder: <paramref name="w"/>×<paramref name="h"/> screen pixels, <paramref name="y"/> below the middle.</summary>
    public static void ShowBanner(float y, float w, float h)
    {
        if (!Simulate || Banner.IsAlive()) return;
        var canvas = new GameObject("NativeAdBanner", ui: true);
        SceneManager.DontDestroyOnLoad(canvas);
        canvas.AddComponent<Canvas>().SortingOrder = 100;
        var rect = Ui.Image("Placeholder", canvas.Transform, null, new Vector2(0, -y), new Vector2(w, h), new Color(0.85f, 0.85f, 0.9f, 0.9f));
        Ui.Label("Text", rect.Transform, "广告位（模拟）", 32, Vector2.Zero, new Vector2(w, h), Palette.Ink);
        Banner = canvas;
    }

    public static void CloseBanner()
    {
        if (Banner.IsAlive()) EngineObject.Destroy(Banner);
        Banner = null;
    }

    /// <summary>Loads answer on the next frame: a simulated video, or the error of a desktop without an ad network.</summary>
    private sealed class SimulatedSdk : IRewardVideoSdk, IRewardVideoLoader
    {
        public IRewardVideoLoader CreateAdNative() => this;

        public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener) => Answer(listener, v => listener.OnRewardVideoAdLoad(v));

        public void LoadExpressRewardAd(AdSlot slot, IRewardVideoAdListener listener) => Answer(listener, v => listener.OnExpressRewardVideoAdLoad(v));

        private static void Answer(IRewardVideoAdListener listener, Action<IRewardVideoAd> loaded)
        {
            if (Simulate) EngineHost.Current?.Post(() => loaded(new SimulatedVideo()));
            else EngineHost.Current?.Post(() => listener.OnError(-1, "the desktop has no rewarded-video network"));
        }
    }

    private sealed class SimulatedVideo : IRewardVideoAd
    {
        private IRewardAdInteractionListener? _events;

        public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => _events = listener;
        public void SetDownloadListener(IAppDownloadListener listener) { }

        public void ShowRewardVideoAd()
        {
            _events?.OnAdShow();
            PlayVideo(() =>
            {
                var events = _events;
                events?.OnRewardVerify(true, 0, CsjAdsHelper.RewardName);
                events?.OnVideoComplete();
                events?.OnAdClose();
            });
        }

        public void Dispose() => _events = null;
    }
}
