using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.daily;

/// <summary>The map's daily-task page: the rows' progress and states, a claim paid once, the counters capped.</summary>
[Collection("game")]
public class DailyTaskTests
{
    private static string States(CameraMovement map) => string.Join(" ", Enumerable.Range(0, 5).Select(n => map.dailycontent!.Transform.GetChild(n))
        .Select(r => new[] { "doing", "finish", "done" }.Single(s => r.Find(s)!.GameObject.ActiveSelf)));

    [Fact]
    public void The_rows_show_progress_and_a_reached_task_is_paid_once_with_hearts_never_past_the_limit()
    {
        // Targets 1, 3, 2, 5, 4 (MapWorld); task 1's reward row gives 100 gold and 5 hearts.
        using var world = new MapWorld(new Player { Unlocklevel = 12, energy = 23, energy_limit = 25, soap = 500,
            DailyTasks = new DailyTasksObj { is_login = 1, PassLevel = 3, CostHeart = 1, is_login_get = 1 } });
        var map = world.Map;
        DataLoader.MyRewardData = [new RewardConfig { id = 1, Reward = [100, 0, 0, 0, 0, 0, 0, 0, 5] }];
        DataLoader.MyDailyTasks[1].RewardId = 1;
        DataLoader.MyDailyTasks[1].Info = "成功通关3次";
        DataBaseLoad.Hub.IsNet = true;
        try
        {
            map.ShowDailyTask();
            world.Run(60); // the panel's opening tap guard passes, as before a player's next tap
            Assert.Equal("done finish doing doing doing", States(map));
            Assert.Equal("成功通关3次 <color=#EBF27BFF>(</color><color=#EBF27BFF>3</color><color=#EBF27BFF>/</color><color=#EBF27BFF>3</color><color=#EBF27BFF>)</color>",
                map.dailycontent!.Transform.GetChild(1).Find("Info")!.GameObject.GetComponent<Text>()!.Content);
            map.dailycontent.Transform.GetChild(1).Find("finish")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            Assert.Equal((600, 25, 1), (world.Player.soap, world.Player.energy, world.Player.DailyTasks.PassLevel_get));
            world.Run(60);
            map.GetDailyTaskReword(1);
            Assert.Equal(600, world.Player.soap);
            Assert.Equal("done done doing doing doing", States(map));
            DataLoader.CheckDailyTask(2, 7);
            Assert.Equal(2, world.Player.DailyTasks.CostHeart);
        }
        finally
        {
            DataBaseLoad.Hub.IsNet = false;
            DataLoader.MyRewardData = new();
        }
    }

    [Fact]
    public void Without_network_a_claim_shows_the_prompt_and_pays_nothing()
    {
        using var world = new MapWorld(new Player { Unlocklevel = 12, soap = 500, DailyTasks = new DailyTasksObj { is_login = 1 } });
        DataLoader.MyRewardData = [new RewardConfig { id = 1, Reward = [100] }];
        DataLoader.MyDailyTasks[0].RewardId = 1;
        try
        {
            world.Map.GetDailyTaskReword(0);
            Assert.Equal((true, 500, 0), (world.Map.lianwangtishi!.ActiveSelf, world.Player.soap, world.Player.DailyTasks.is_login_get));
        }
        finally { DataLoader.MyRewardData = new(); }
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    public void The_month_card_gold_icon_shows_while_due_and_its_confirmed_gold_is_paid_once(int lastClaimDays, bool due)
    {
        using var world = new MapWorld(new Player { Unlocklevel = 12, soap = 500 });
        DataLoader._monthcardinfo = new MonthCardObj(true, MapWorld.Start.Date.AddDays(lastClaimDays), MapWorld.Start.AddDays(20), default);
        try
        {
            world.Map.ShowVIP_Glod();
            Assert.Equal(due, world.Map.VIP_Gold!.ActiveSelf);
            Assert.Same(world.Map.LibaoIcon!.Transform, world.Map.VIP_Gold.Transform.Parent);
            world.Map.SendMonthCardDailyTaskReword("1001_300");
            Assert.Equal((800, false, MapWorld.Start.Date), (world.Player.soap, world.Map.VIP_Gold.ActiveSelf, DataLoader._monthcardinfo.LastLoginTime));
            world.Map.ShowVIP_Glod();
            Assert.False(world.Map.VIP_Gold.ActiveSelf);
        }
        finally { DataLoader._monthcardinfo = null; }
    }
}
