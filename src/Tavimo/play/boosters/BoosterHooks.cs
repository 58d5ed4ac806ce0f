using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What every booster use reports: the progress hooks (daily task 3, the stage-challenge counter of the use's
/// type, the cash-out event's mission "d4") and, for owned boosters, the analytics of the use.
/// </summary>
public static class BoosterHooks
{
    /// <summary>Stage-challenge counter types: a level-start booster, and a hammer or the shuffle.</summary>
    public const int StartBoosterTask = 4, InLevelBoosterTask = 5;

    public const string FirstUseKey = "FIRSTUSEPROP";

    /// <summary>The progress hooks; event hooks are skipped while their event is absent.</summary>
    public static void Progress(int stageTaskType)
    {
        DataLoader.FinishdailyTaskMission(3, 1);
        DataBaseLoad.Hub._SaijiRenwu?.AddRenwuCount(stageTaskType, 1);
        var state = Profile.Protocal.State;
        // The event record holds nulls until its reply fills the missions.
        if (state.Is_jifen && DataBaseLoad.Hub._xianJinaActivity is { missionList: { Count: > 3 } missions } && missions[3] is { missionState: 0 })
            Profile.Protocal.ActivityJifen(state.Jifenactivityid, "d4");
    }

    /// <summary>
    /// The analytics of one use: the first-use event once per player, the use event with <paramref name="name"/>
    /// (before the first-use event when <paramref name="useFirst"/>), and the level event outside bar and jigsaw levels.
    /// </summary>
    public static void Report(string name, bool useFirst = false)
    {
        if (useFirst) TaikingDataCtrl.PropUse(name);
        if (Prefs.GetInt(FirstUseKey) != 1) TaikingDataCtrl.PlayerFirstuseprop((DataLoader.player?.Unlocklevel ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!useFirst) TaikingDataCtrl.PropUse(name);
        if (!GameController.is_Bar && !GameController.is_Pintu) TaikingDataCtrl.PropUseMap(PLayerInfo.MapPlayer?.Level ?? 0);
    }
}
