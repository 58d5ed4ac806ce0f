using Tavimo.Engine;

namespace Tavimo;

// What start-up starts besides its own screen. The start screen's loader starts it around its table step, and a scene
// entered straight from the command line around its own, so that both roads leave the game alike.
public sealed partial class DataBaseLoad
{
    /// <summary>
    /// Before the bundles: the publisher SDK, the first report half a second on, the game's time scale, today's red
    /// dots, with a network the login count the map's login chain reads, the word filter and the ad preload.
    /// </summary>
    public static void StartServices()
    {
        Hub.ServicesStarted = true;
        VandrelSDkCtrl.Init();
        _firstReport ??= FirstReport;
        TimeMgr.Wait(0.5f, _firstReport);
        Time.TimeScale = 1;
        ViewedToday.Mark(QQHONGDIANTIME);
        ViewedToday.Mark(WEIXINHONGDIANTIME);
        if (CameraMovement.CheckNetwork() && Prefs.GetInt("DENGLU_COUNT", -1) is var count and not -1) Prefs.SetInt("DENGLU_COUNT", count + 1);
        LoadIllegalcharacters();
        LoadAllAd();
    }

    /// <summary>
    /// Once the tables are read: the ad service by channel, the rewarded-video slot code read on
    /// <paramref name="runner"/> when there is one, and the version the loading ended with.
    /// </summary>
    public void StartAfterTables(Behaviour? runner)
    {
        if (Hub.MyVandrelPayChannelInfo.Channel?.Contains(Profile.Protocal.State.ChannelType) == true) VandrelSDkCtrl.InitCSJAd();
        else VandrelSDkCtrl.InitAd();
        if (runner.IsAlive()) GotoSetCSJAd(runner);
        if (oldVersionStr != "") NowVersionStr = Prefs.GetString("Version");
    }
}
