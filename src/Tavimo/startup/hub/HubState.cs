using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The shared state of the run: start-up, network and login flags, content bundles, configuration lists, event
/// records, rewarded-ad flags, account data and dress-up lists. <see cref="DataBaseLoad.Hub"/> holds the one
/// instance; a new instance holds every field's initial value.
/// </summary>
public sealed partial class HubState
{
    /// <summary>The start-up loader of the current or last visit to the start scene.</summary>
    public DataBaseLoad? Data;

    /// <summary>The game server accepted the login in this run.</summary>
    public bool IsNet;

    /// <summary>The start button has been pressed, or the chat platform authorised the player.</summary>
    public bool is_startGame;

    /// <summary>What start-up starts has started in this run, by the start screen or by a scene entered straight.</summary>
    public bool ServicesStarted;

    /// <summary>The server login is valid.</summary>
    public bool Islogin;

    /// <summary>The loading bar's target, the bundles counted ready and the download flags.</summary>
    public DownloadProgress Download = new();

    // Version-service answers.
    public string? highestversion;
    public string? onlineversion;
    public string? apkpath;
    public string? heatrenewalpath;

    /// <summary>The channel's switches; created by each start-up loader.</summary>
    public ChannelBanInfo? _baninfo;

    /// <summary>Address of the built-in content bundles; set when the loader wakes.</summary>
    public string? PathURL;

    /// <summary>The save-conflict decision.</summary>
    public DataBaseLoad.DataFG dataFG = DataBaseLoad.DataFG.FWQFGBD;

    /// <summary>Never set; no branch depends on it.</summary>
    public bool is_dataCaver;

    public bool Is_AnalyticsStart;

    /// <summary>The ad service reported a successful start.</summary>
    public bool ADInitSuccess;

    /// <summary>The ad service reported that it cannot start: the server's ad counts raise no offer.</summary>
    public bool ADInitFailed;

    /// <summary>A native banner ad is showing.</summary>
    public bool Is_NativeAd;

    /// <summary>Code id of the rewarded-video ad slot; empty means the ad service's default.</summary>
    public string CSJ_Ad = "";

    /// <summary>The sensitive-word list.</summary>
    public string[]? Illegalcharacters;

    /// <summary>Text column of "Language" that lookups return, from 1.</summary>
    public int Language = (int)DataBaseLoad.LanguageType.cn;

    /// <summary>Level entered from an event panel; −1 when none.</summary>
    public int IntoLevel = -1;

    /// <summary>The root canvas size in reference units; zero until the run's first screen correction sets it, then kept.</summary>
    public Vector2 ScreenCanvasSize;

    /// <summary>
    /// The resets of each new start-up loader: fresh channel switches, no server login accepted yet, the five
    /// downloadable bundles released with what was loaded from them, and a fresh download-and-progress group.
    /// Everything else (the login flag, the client id, events, ad flags, the canvas size) keeps its value.
    /// </summary>
    public void StartVisit()
    {
        _baninfo = new ChannelBanInfo();
        IsNet = false;
        Release(ref jiubamapAB);
        Release(ref mapAB);
        Release(ref configurationAB);
        Release(ref pintumapAB);
        Release(ref jueseAB);
        Download = new DownloadProgress();
    }

    private static void Release(ref ContentBundle? bundle)
    {
        if (bundle.IsAlive()) bundle.Unload(true);
        bundle = null;
    }
}
