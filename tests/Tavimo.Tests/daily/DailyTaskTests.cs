/*
 * Checks the daily-task page and the month card icon on a map built by MapWorld. The first test
 * fills the task table, counts progress through DataLoader, opens the page and reads the rows back
 * from the scene tree. The second sets a month card, asks the map for its icon, pays the gift and
 * asks again. MapWorld undoes its own set-up on disposal, while the hub's ad flag and the card are
 * static and are put back in finally blocks.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.daily;

/// <summary>The map's daily-task page: the home's tasks and their progress, the month card's daily gold.</summary>
[Collection("game")]
public class DailyTaskTests
{
    /// <summary>
    /// Gives one word for each task row: "-" for a hidden row, otherwise the one active child of
    /// "doing" and "done". Single throws when both or neither are active, so a row in a mixed state
    /// fails the test.
    /// </summary>
    private static string States(CameraMovement map) => string.Join(" ", Enumerable.Range(0, DataLoader.DailyTaskKinds).Select(n => map.dailycontent!.Transform.GetChild(n))
        .Select(r => r.GameObject.ActiveSelf ? new[] { "doing", "done" }.Single(s => r.Find(s)!.GameObject.ActiveSelf) : "-"));

    [Theory]
    [InlineData(false, "doing done done doing doing -")]
    [InlineData(true, "doing done done doing doing doing")]
    public void The_rows_show_the_homes_six_tasks_with_the_progress_the_game_counts(bool adsReady, string states)
    {
        // The old counters (a login counted) must not show through the new tasks' rows.
        using var world = new MapWorld(new Player { Unlocklevel = 12, soap = 500, DailyTasks = new DailyTasksObj { is_login = 1 } });
        // The ids start at 27 while progress is reported for 2 and 3, so those numbers mean the
        // place in the list and not the id. The sixth row, the video task, is hidden until ads are
        // ready.
        DataLoader.MyDailyTasks = new[] { ("通过1个关卡", 1), ("在小屋开始1次关卡", 1), ("使用2次道具", 2), ("完成1次家具任务", 1), ("消耗500金币", 500), ("观看1次视频", 1) }
            .Select((t, i) => new DailyTasks { Id = 27 + i, Info = t.Item1, Count = t.Item2, RewardId = 15 }).ToList();
        DataBaseLoad.Hub.ADInitSuccess = adsReady;
        try
        {
            DataLoader.FinishdailyTaskMission(2, 1);
            DataLoader.FinishdailyTaskMission(3, 5);
            world.Map.ShowDailyTask();
            world.Run(60);
            Assert.Equal(states, States(world.Map));
            string Info(int n) => world.Map.dailycontent!.Transform.GetChild(n).Find("Info")!.GameObject.GetComponent<Text>()!.Content;
            Assert.Equal(CameraMovement.DailyTaskText("通过1个关卡", 0, 1), Info(0));
            // Progress of 5 on a target of 2 is shown as 2 of 2.
            Assert.Equal(CameraMovement.DailyTaskText("使用2次道具", 2, 2), Info(2));
            // Two finished tasks at 15 points make 30, and the gold stays at 500 because finishing
            // a task pays points only.
            Assert.Equal((30, 500), (DataLoader.HuoYueInfo!.daily_point_day, world.Player.soap));
            Assert.Null(world.Map.dailycontent!.Transform.GetChild(0).Find("finish"));
        }
        finally { DataBaseLoad.Hub.ADInitSuccess = false; }
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_month_card_gold_icon_shows_while_due_and_its_confirmed_gold_is_paid_once(int lastClaimDays, bool due)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 12, soap = 500 });
        // A last claim dated yesterday makes the gift due, one dated today does not.
        DataLoader._monthcardinfo = new MonthCardObj(true, MapWorld.Start.Date.AddDays(lastClaimDays), MapWorld.Start.AddDays(20), default);
        try
        {
            world.Map.ShowVIP_Glod();
            Assert.Equal(due, world.Map.VIP_Gold!.ActiveSelf);
            Assert.Same(world.Map.LibaoIcon!.Transform, world.Map.VIP_Gold.Transform.Parent);
            world.Map.SendMonthCardDailyTaskReword("1001_300");
            // The payment is called directly in both cases, so 500 + 300 = 800 is expected even
            // where the icon was hidden. It also moves the claim date to today, which keeps the
            // icon off at the next ShowVIP_Glod.
            Assert.Equal((800, false, MapWorld.Start.Date), (world.Player.soap, world.Map.VIP_Gold.ActiveSelf, DataLoader._monthcardinfo.LastLoginTime));
            world.Map.ShowVIP_Glod();
            Assert.False(world.Map.VIP_Gold.ActiveSelf);
        }
        finally { DataLoader._monthcardinfo = null; }
    }
}
