using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>What a started ad pays once it ends watched.</summary>
public enum AdPayer
{
    /// <summary>A placement granted by the server: its report.</summary>
    Report,
    /// <summary>The level's own second extra-moves ad: two moves, no server.</summary>
    LevelMoves,
    /// <summary>A cash task's ad: its claims.</summary>
    CashTask,
    /// <summary>The daily-activity chest's double: the chest again.</summary>
    DailyDouble,
}

/// <summary>An ad the route started; <paramref name="Request"/> is the granted ask of a placement.</summary>
public sealed record StartedAd(AdPayer Payer, AdRequest? Request = null);

/// <summary>
/// The one route of a rewarded ad, chosen by channel: the publisher's shell for its paying channels, the channel's
/// own bridge on "a1483" and "a1491", else the shell's plain video. It records the ad it started; the first end of
/// that ad pays it and forgets it, and an end with nothing started pays nothing.
/// </summary>
public static class AdRoute
{
    /// <summary>The shell's scene numbers of the ads that do not ask the server.</summary>
    public const int LevelMovesScene = 20, CashTaskScene = 14, DailyDoubleScene = 19;

    /// <summary>The level's second extra-moves ad: not asked for, paid on the device.</summary>
    public static void PlayLevelMoves()
    {
        Protocal.State.ADtype = LevelMovesScene;
        Play(new StartedAd(AdPayer.LevelMoves), LevelMovesScene, "xubu");
    }

    /// <summary>Plays <paramref name="ad"/> by the shell's <paramref name="scene"/> number or the bridge's <paramref name="position"/>.</summary>
    public static void Play(StartedAd ad, int scene, string position)
    {
        var state = Protocal.State;
        state.AdStarted = ad;
        var hub = DataBaseLoad.Hub;
        string channel = state.ChannelType;
        if (hub.MyVandrelPayChannelInfo.Channel?.Contains(channel) == true) VandrelSDkCtrl.showCSJ_VideoAd(scene, hub.iClientId);
        else if (channel is "a1483" or "a1491") ChannelAds.ShowAd(position, EventObj.OnOVAdsFinish);
        else VandrelSDkCtrl.showVideoAd(scene);
    }

    /// <summary>
    /// The started ad was watched to its end: it is forgotten and paid, and <paramref name="countsSeasonTask"/> counts
    /// it for the season task of ads. With none started nothing is paid.
    /// </summary>
    public static void Watched(bool countsSeasonTask)
    {
        var state = Protocal.State;
        if (state.AdStarted is not { } ad)
        {
            GuanggaoCtrl.Log("ADreward=null: a finished ad with none started pays nothing");
            return;
        }
        state.AdStarted = null;
        if (countsSeasonTask) DataBaseLoad.Hub._SaijiRenwu?.AddRenwuCount(6, 1);
        switch (ad.Payer)
        {
            case AdPayer.Report when ad.Request is { } asked:
                Protocal.GetGuanggaoRewaed(asked.Row, "2", SaveFormat.Num(asked.Placement));
                break;
            case AdPayer.LevelMoves when AdScenes.Play is { } timer:
                timer.IncStep(2, true);
                timer.is_AdsXubuTimes++;
                state.ADtype = 0;
                break;
            case AdPayer.CashTask when AdScenes.Home is { xianJinGuangGaoIndex: not -1 } home:
                PayCashTask(home);
                break;
            case AdPayer.CashTask when AdScenes.Map is { } map && CameraMovement.xianJinGuangGaoIndex != -1:
                map.PayXianJinGuangGao();
                break;
            case AdPayer.DailyDouble when AdScenes.Home is { dayHuoYueReWardForAD: not null } home:
                home.GetDayHuoYueReWardForAD();
                Protocal.SetAdLog(SaveFormat.Num(DailyDoubleScene));
                break;
            default:
                GuanggaoCtrl.Log($"a watched {ad.Payer} ad has nothing to pay in {AdScenes.Front}");
                break;
        }
    }

    /// <summary>The started ad ended unwatched (closed early or failed): forgotten, nothing paid.</summary>
    public static void Unwatched()
    {
        if (Protocal.State.AdStarted is { } ad) GuanggaoCtrl.Log($"the {ad.Payer} ad ended unwatched; nothing is paid");
        Protocal.State.AdStarted = null;
    }

    /// <summary>The cash task's single claim, then its double, each as its flag asks, each logged as "14".</summary>
    private static void PayCashTask(MainSceneCtrl home)
    {
        int index = home.xianJinGuangGaoIndex;
        if (home.isSeeXianJinSingleGuangGao)
        {
            home.GetXianJinRenWuSingle(index);
            Protocal.SetAdLog(SaveFormat.Num(CashTaskScene));
        }
        if (home.isSeeXianJinDoubleGuangGao)
        {
            home.GetXianJinRenWuDouble(index);
            Protocal.SetAdLog(SaveFormat.Num(CashTaskScene));
        }
    }
}
