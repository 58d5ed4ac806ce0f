namespace Tavimo;

// The publisher-shell and analytics calls of start-up, at their moments, until the full loader makes them.
public sealed partial class StartupStandIn
{
    /// <summary>The loader's start.</summary>
    private static void ShellAtStart() => VandrelSDkCtrl.Init();

    /// <summary>Once the channel is known: analytics starts and records the game's start.</summary>
    private static void ShellAfterChannel()
    {
        TaikingDataCtrl.Start(Profile.Protocal.State.ChannelType);
        TaikingDataCtrl.GuideInfo_new_new("启动游戏");
    }

    /// <summary>After the tables: the channel's ad service, or the general one.</summary>
    private static void ShellAfterTables()
    {
        if (DataBaseLoad.Hub.MyVandrelPayChannelInfo.Channel?.Contains(Profile.Protocal.State.ChannelType) == true) VandrelSDkCtrl.InitCSJAd();
        else VandrelSDkCtrl.InitAd();
    }
}
