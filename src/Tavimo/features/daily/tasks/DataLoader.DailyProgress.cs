using Tavimo.Engine;

namespace Tavimo;

// The six daily tasks' progress with their activity points for the day and the week, kept under their own store
// keys apart from the player save; the older daily counters the map's task page shows.
public sealed partial class DataLoader
{
    public const int DailyTaskKinds = 6, PointBoxes = 3;
    public const string DayPointKey = "daily_point_day", WeekPointKey = "daily_point_week";

    public static string TaskKey(int type) => "dailyTask_" + SaveFormat.Num(type);
    public static string TaskGetKey(int type) => "dailyTask_" + SaveFormat.Num(type) + "_Get";
    public static string DayBoxKey(int box) => "riChangTask_" + SaveFormat.Num(box) + "_Get";
    public static string WeekBoxKey(int box) => "zhouChangTask_" + SaveFormat.Num(box) + "_Get";

    /// <summary>The progress record as the store holds it.</summary>
    public static DailyTaskInfo ReadHuoYueInfo() => new()
    {
        daily_point_day = Prefs.GetInt(DayPointKey, 0),
        daily_point_week = Prefs.GetInt(WeekPointKey, 0),
        dailyTaskList = [.. Enumerable.Range(1, DailyTaskKinds).Select(t => Prefs.GetInt(TaskKey(t), 0))],
        dailyTaskGetList = [.. Enumerable.Range(1, DailyTaskKinds).Select(t => Prefs.GetInt(TaskGetKey(t), 0))],
        riChangTaskGetList = [.. Enumerable.Range(1, PointBoxes).Select(b => Prefs.GetInt(DayBoxKey(b), 0))],
        zhouChangTaskGetList = [.. Enumerable.Range(1, PointBoxes).Select(b => Prefs.GetInt(WeekBoxKey(b), 0))],
    };

    /// <summary>The home's start: the player's progress record built anew from the store.</summary>
    public void GetPlayerHuoYueInfo()
    {
        if (player != null) player.dailyTaskInfo = ReadHuoYueInfo();
    }

    /// <summary>The player's progress record; one made before the home's start is built from the store on first use.</summary>
    public static DailyTaskInfo? HuoYueInfo => player is { } p ? p.dailyTaskInfo ??= ReadHuoYueInfo() : null;

    /// <summary>Writes every field of the player's progress record to its key.</summary>
    public static void SavePlayerHuoYueInfo()
    {
        if (HuoYueInfo is not { } info) return;
        Prefs.SetInt(DayPointKey, info.daily_point_day);
        Prefs.SetInt(WeekPointKey, info.daily_point_week);
        for (int t = 1; t <= DailyTaskKinds; t++)
        {
            Prefs.SetInt(TaskKey(t), At(info.dailyTaskList, t - 1));
            Prefs.SetInt(TaskGetKey(t), At(info.dailyTaskGetList, t - 1));
        }
        for (int b = 1; b <= PointBoxes; b++)
        {
            Prefs.SetInt(DayBoxKey(b), At(info.riChangTaskGetList, b - 1));
            Prefs.SetInt(WeekBoxKey(b), At(info.zhouChangTaskGetList, b - 1));
        }
    }

    private static int At(List<int>? list, int i) => list != null && i < list.Count ? list[i] : 0;

    /// <summary>The day's keys back to 0: its points, the tasks' progress and flags, the day boxes. The record in memory stays.</summary>
    public void ReSetPlayerHuoYueInfo_ForDay()
    {
        Prefs.SetInt(DayPointKey, 0);
        for (int t = 1; t <= DailyTaskKinds; t++)
        {
            Prefs.SetInt(TaskKey(t), 0);
            Prefs.SetInt(TaskGetKey(t), 0);
        }
        for (int b = 1; b <= PointBoxes; b++) Prefs.SetInt(DayBoxKey(b), 0);
    }

    /// <summary>The day's keys and the week's (its points and boxes) back to 0.</summary>
    public void ReSetPlayerHuoYueInfo_ForWeek()
    {
        ReSetPlayerHuoYueInfo_ForDay();
        Prefs.SetInt(WeekPointKey, 0);
        for (int b = 1; b <= PointBoxes; b++) Prefs.SetInt(WeekBoxKey(b), 0);
    }

    /// <summary>
    /// Adds <paramref name="num"/> to daily task <paramref name="type"/> (1 to 6), saved. The first time it reaches its
    /// target today its points go to the day and the week, the season's task 8 counts one, and it is marked done.
    /// </summary>
    public static void FinishdailyTaskMission(int type, int num)
    {
        if (type < 1 || type > DailyTaskKinds || HuoYueInfo is not { } info) return;
        int i = type - 1;
        info.dailyTaskList = Padded(info.dailyTaskList, DailyTaskKinds);
        info.dailyTaskGetList = Padded(info.dailyTaskGetList, DailyTaskKinds);
        info.dailyTaskList[i] = RewardGrant.Add(info.dailyTaskList[i], num);
        SavePlayerHuoYueInfo();
        if (i >= MyDailyTasks.Count)
        {
            Log.Error($"daily task {type}: \"Dailytasks\" has no row for it; its progress counts, no points");
            return;
        }
        var row = MyDailyTasks[i];
        if (info.dailyTaskGetList[i] == 0 && info.dailyTaskList[i] >= row.Count)
        {
            DataBaseLoad.Hub._SaijiRenwu?.AddRenwuCount(8, 1);
            info.daily_point_day = RewardGrant.Add(info.daily_point_day, row.RewardId);
            info.daily_point_week = RewardGrant.Add(info.daily_point_week, row.RewardId);
            info.dailyTaskGetList[i] = 1;
            SavePlayerHuoYueInfo();
        }
        if (SceneManager.ActiveSceneName == "MainScene") MainSceneCtrl._mainScene.AliveOrNull()?.CheckDailyMissionHongDian();
    }

    private static List<int> Padded(List<int>? list, int count)
    {
        list ??= new List<int>();
        while (list.Count < count) list.Add(0);
        return list;
    }

    /// <summary>
    /// Adds <paramref name="n"/> to older daily counter <paramref name="type"/> (0 login, 1 levels, 2 hearts spent, 3 hearts
    /// given, 4 boosters; others ignored), capped at its task row's target; the booster counter reports the use to the
    /// points event. Nothing is saved here: the counters go with the next save of the player.
    /// </summary>
    public static void CheckDailyTask(int type, int n)
    {
        if (player?.DailyTasks is not { } t || type < 0 || type > 4) return;
        int target = type < MyDailyTasks.Count ? MyDailyTasks[type].Count : int.MaxValue;
        int Add(int counter) => (int)Math.Min((long)counter + Math.Max(0, n), target);
        switch (type)
        {
            case 0: t.is_login = Add(t.is_login); break;
            case 1: t.PassLevel = Add(t.PassLevel); break;
            case 2: t.CostHeart = Add(t.CostHeart); break;
            case 3: t.GiveHeart = Add(t.GiveHeart); break;
            case 4:
                t.UseProp = Add(t.UseProp);
                Profile.Protocal.Sendjifensaveprop();
                break;
        }
    }
}
