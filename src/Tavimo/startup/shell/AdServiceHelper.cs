using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The second rewarded-video service. This build has none: it never starts, every query is false and every show
/// logs a failure without calling a handler.
/// </summary>
public sealed class AdServiceHelper : Behaviour
{
    private const string NotSupported = "The ad service is not supported on this build platform.";

    // The service account's game ids; settings, not constants.
    public string iosGameID = Settings.Get("TAVIMO_ADSERVICE_IOS_GAME_ID");
    public string androidGameID = Settings.Get("TAVIMO_ADSERVICE_ANDROID_GAME_ID");
    public bool enableTestMode = true;
    public bool showInfoLogs, showDebugLogs;
    public bool showWarningLogs = true, showErrorLogs = true;

    public const string placementDaoju = "video";
    public const string placementJinbi = "rewardedVideo";
    public const string placementXubu = "video1";
    public const string placementMurro = "video3";
    public const string placementJiuba = "video2";
    public const string placementZhanqiandaoju = "zhanqiandaoju";
    public const string placementShuanbei = "shuangbeijinbi";
    public const string placementTili = "tili";
    public const string placementchongwanprop = "chongwandaoju";
    public const string placementchengjiu = "chengjiujiangli";

    protected override void Awake() => Log.Info(NotSupported);

    public static bool isShowing => false;
    public static bool isSupported => false;
    public static bool isInitialized => false;
    public static bool IsReady() => false;
    public static bool IsReady(string zoneID) => false;

    /// <summary>Shows nothing; the handlers are never called.</summary>
    public static void ShowAd(string? zoneID = null, Action? handleFinished = null, Action? handleSkipped = null,
        Action? handleFailed = null, Action? onContinue = null) => Log.Info("Failed to show ad. " + NotSupported);
}

/// <summary>The app-store shell's push notifications; this build has none.</summary>
public sealed class IOSTuiSong : Behaviour;
