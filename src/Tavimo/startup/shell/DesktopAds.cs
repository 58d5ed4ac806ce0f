using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The desktop's stand-in for the ad services; no ad is ever shown. The setting TAVIMO_ADS chooses its answers:
/// unset or "none", the ad service fails to start and every video ends unwatched; "simulate", the service starts,
/// each video ends watched a second later and a native banner shows as a placeholder rectangle until it is closed.
/// </summary>
public static class DesktopAds
{
    public const float VideoSeconds = 1f;

    /// <summary>The banner placeholder while one shows.</summary>
    public static GameObject? Banner { get; private set; }

    public static bool Simulate => Settings.Get(Settings.Ads).Trim().Equals("simulate", StringComparison.OrdinalIgnoreCase);

    /// <summary>The ad service's start, answered on the next frame.</summary>
    public static void Init()
    {
        var result = Simulate ? "Success" : "Failed";
        Log.Info("desktop ads: start answers " + result);
        EngineHost.Current?.Post(() => EventObj.OnInitAd(result));
    }

    /// <summary>A rewarded video: watched a second later when simulating, else unwatched at once.</summary>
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
        TimeMgr.Wait(VideoSeconds, () =>
        {
            Log.Info("desktop ads: watched");
            done(true);
        });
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
}
