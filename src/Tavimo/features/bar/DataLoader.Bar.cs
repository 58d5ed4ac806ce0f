using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>The bar stages' level rows of "JiubaMap", read on first need; none (logged) when the table cannot be read.</summary>
    public static List<Plat> BarStages()
    {
        if (MyJiubaMap.Count > 0) return MyJiubaMap;
        try
        {
            MyJiubaMap = new PlatUtils().JiubaMapLoad();
        }
        catch (TableError e)
        {
            Log.Error($"bar stages: {e.Message}");
        }
        return MyJiubaMap;
    }

    /// <summary>
    /// Once a map visit: the first stage whose level was passed and whose reward is not taken is claimed; with none
    /// pending, coming back from a bar level opens the bar panel. Without the event state or its rewards nothing happens.
    /// </summary>
    public void SendJiubaReward()
    {
        var hub = DataBaseLoad.Hub;
        if (Profile.Protocal.State.actjiuba == null || hub._Jiubareward == null) return;
        var bar = hub._barinfo;
        int[] taken = [bar.Rewardone, bar.Rewardtwo, bar.Rewardthree, bar.Rewardfour, bar.Rewardfive];
        for (int stage = 1; stage <= taken.Length; stage++)
        {
            if (bar.Level < stage || taken[stage - 1] == 1) continue;
            Profile.Protocal.GetActivityBarReward(stage);
            return;
        }
        if (!CameraMovement.Is_bar) return;
        foreach (var act in hub.ActivityList)
            if (act.ActivityType == 1) JiubaCtrl.jiuba.AliveOrNull()?.ShowActivityBar();
    }

    /// <summary>A won bar level of the next stage passes it: the server is told once and the stages done rise; any other stage changes nothing.</summary>
    public static void BarStageWon(int stage)
    {
        var bar = DataBaseLoad.Hub._barinfo;
        if (stage != bar.Level + 1 || stage > 5) return;
        bar.Level = stage;
        Profile.Protocal.UploadActivityBar(stage);
    }
}
