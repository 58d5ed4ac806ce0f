/*
 * Checks how daily task progress is counted, paid in points and reset, working on the static
 * DataLoader tables and the key store in Prefs. xUnit builds a new instance for each test, so the
 * field initialisers save the current globals, the constructor puts in a memory store, a blank
 * player and six tasks, and Dispose puts the saved ones back. The tests call DataLoader directly
 * and read the outcome from the store keys, the in-memory record or both. The shared "game"
 * collection keeps them from running in parallel with its other tests, which use the same globals.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.daily;

/// <summary>The daily tasks' progress and points under their store keys, the resets, and the older counters.</summary>
[Collection("game")]
public sealed class DailyProgressTests : IDisposable
{
    private readonly IKeyValueStore _store = Prefs.Store;
    private readonly Player? _player = DataLoader.player;
    private readonly List<DailyTasks> _tasks = DataLoader.MyDailyTasks;
    private readonly GameHost _game = new();

    public DailyProgressTests()
    {
        Prefs.Store = new MemoryKeyValueStore();
        DataLoader.player = new Player { DailyTasks = new DailyTasksObj() };
        // Targets and points of the six tasks; the sixth has target 0.
        DataLoader.MyDailyTasks = new[] { (1, 15), (1, 15), (3, 20), (1, 20), (1000, 30), (0, 10) }
            .Select((r, i) => new DailyTasks { Id = i + 1, Count = r.Item1, RewardId = r.Item2 }).ToList();
    }

    public void Dispose()
    {
        (Prefs.Store, DataLoader.player, DataLoader.MyDailyTasks) = (_store, _player, _tasks);
        _game.Dispose();
    }

    [Fact]
    public void A_task_credits_its_points_once_the_first_time_it_reaches_its_target_and_keeps_counting()
    {
        // With a target of 1000, 600 leaves the task open, 1200 sets its _Get flag and adds 30
        // points to day and week, and 1800 is still counted but pays nothing more.
        DataLoader.FinishdailyTaskMission(5, 600);
        Assert.Equal((0, 0), (Prefs.GetInt("dailyTask_5_Get"), Prefs.GetInt("daily_point_day")));
        DataLoader.FinishdailyTaskMission(5, 600);
        DataLoader.FinishdailyTaskMission(5, 600);
        Assert.Equal((1800, 1, 30, 30), (Prefs.GetInt("dailyTask_5"), Prefs.GetInt("dailyTask_5_Get"), Prefs.GetInt("daily_point_day"), Prefs.GetInt("daily_point_week")));
        // A target of 0 is met by a progress of 0, which takes the day from 30 to 40 points.
        // Numbers 7 and 0 lie outside the six tasks and must change nothing.
        DataLoader.FinishdailyTaskMission(6, 0);
        Assert.Equal((1, 40), (Prefs.GetInt("dailyTask_6_Get"), Prefs.GetInt("daily_point_day")));
        DataLoader.FinishdailyTaskMission(7, 5);
        DataLoader.FinishdailyTaskMission(0, 5);
        Assert.Equal(40, DataLoader.player!.dailyTaskInfo!.daily_point_day);
    }

    [Fact]
    public void Progress_made_before_the_home_built_the_record_counts_from_the_store()
    {
        // The stored 2 plus 1 reaches the target of 3, so 20 points come on top of the week's
        // stored 50.
        Prefs.SetInt("dailyTask_3", 2);
        Prefs.SetInt("daily_point_week", 50);
        Assert.Null(DataLoader.player!.dailyTaskInfo);
        DataLoader.FinishdailyTaskMission(3, 1);
        Assert.Equal((3, 20, 70), (Prefs.GetInt("dailyTask_3"), Prefs.GetInt("daily_point_day"), Prefs.GetInt("daily_point_week")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_resets_zero_the_day_keys_and_on_a_new_week_the_week_keys_only_in_the_store(bool week)
    {
        var keys = new[] { "daily_point_day", "daily_point_week", "dailyTask_2", "dailyTask_2_Get", "riChangTask_3_Get", "zhouChangTask_1_Get" };
        foreach (var key in keys) Prefs.SetInt(key, 7);
        var hub = new GameObject("Hub").AddComponent<DataLoader>();
        hub.GetPlayerHuoYueInfo();
        if (week) hub.ReSetPlayerHuoYueInfo_ForWeek();
        else hub.ReSetPlayerHuoYueInfo_ForDay();
        // The default of -1 tells a key written as 0 from a key that is missing.
        Assert.Equal(week ? [0, 0, 0, 0, 0, 0] : new[] { 0, 7, 0, 0, 0, 7 }, keys.Select(k => Prefs.GetInt(k, -1)));
        // A reset leaves the record in memory at 7; only the next GetPlayerHuoYueInfo brings the
        // zero in from the store.
        Assert.Equal(7, DataLoader.player!.dailyTaskInfo!.daily_point_day);
        hub.GetPlayerHuoYueInfo();
        Assert.Equal(0, DataLoader.player.dailyTaskInfo!.daily_point_day);
        EngineObject.DestroyImmediate(hub.GameObject);
    }

    [Fact]
    public void An_older_counter_stops_at_its_target_and_is_not_saved()
    {
        for (int i = 0; i < 5; i++) DataLoader.CheckDailyTask(2, 1);
        DataLoader.CheckDailyTask(5, 1);
        Assert.Equal(3, DataLoader.player!.DailyTasks.CostHeart);
        Assert.False(Prefs.HasKey("DAILYTASKSDATA"));
    }
}
