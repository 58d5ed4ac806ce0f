/*
 * Tests the two tabs offered to a returning player, login days and tasks, by building a fixed
 * event in the hub and reading the drawn list back as text. Rows turns the list under map.backObj
 * into one string in display order, so a single comparison covers order, button state and caption.
 * Both tabs draw into the same Mask/content list, which is why a change to the login days must be
 * harmless while the tasks are shown. The hub is static, so each test clears the event and resets
 * at its end.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;

namespace Tavimo.Tests.features.events;

/// <summary>The returning player's login days and tasks: what is claimable, the order, and a row gone with a tab switch.</summary>
[Collection("game")]
public class ReturningPlayerTests
{
    /// <summary>
    /// Seven days with ids 41 to 47 and coin rewards of 100 to 700, the first three already
    /// claimed. The tasks cover one case each: unfinished (1 of 3), finished but unclaimed (300 of
    /// 300), claimed (isGet 1), and a type without a destination.
    /// </summary>
    private static HuiGuiActivity Event(DateTime signed) => new()
    {
        endTime = MapWorld.Start.AddDays(5), SignTime = signed, SignCount = 7, SignIndex = 3,
        returnSignList = Enumerable.Range(1, 7).Select(d => new HuiGuiSign { id = 40 + d, reWard = "1001_" + d * 100 }).ToList(),
        returnMissionsList =
        [
            new() { id = 1, type = 1, info = "通关3关", count = 3, jindu = 1, reWard = "1001_100" },
            new() { id = 2, type = 4, info = "消耗300金币", count = 300, jindu = 300, reWard = "1008_2" },
            new() { id = 3, type = 5, info = "赠送好友体力", count = 1, jindu = 1, isGet = 1, reWard = "1009_5" },
            new() { id = 4, type = 6, info = "未知任务", count = 5, jindu = 3, reWard = "1001_50" },
        ],
    };

    private static string Rows(CameraMovement map, Func<Transform, string> show)
    {
        var list = map.backObj!.Transform.Find("Mask/content")!;
        return string.Join(",", Enumerable.Range(0, list.ChildCount).Select(list.GetChild).Select(show));
    }

    /// <summary>
    /// Exactly one of the two button looks is reported, "doing" first. Its caption lies one level
    /// deeper than that of "done", hence the different paths.
    /// </summary>
    private static string State(Transform row) =>
        row.Find("Button/doing")!.GameObject.ActiveSelf ? "doing " + row.Find("Button/doing/Text/Text")!.GameObject.GetComponent<Text>()!.Content
        : "done " + row.Find("Button/done/Text")!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// With 30 hours since the last claim day 4 opens; with 20 it stays shut. In the third case the
    /// list's date still says 20, but the friends list's 30 is enough. Claimed days move behind the
    /// open ones in every case.
    /// </summary>
    [Theory]
    // hours since the last claim by the activity list's date, friends list's time (hours, -1 none) → rows in order
    [InlineData(30, -1, 3, "4 doing 领取,5 done 未开始,6 done 未开始,7 done 未开始,1 done 完成,2 done 完成,3 done 完成")]
    [InlineData(20, -1, 3, "4 done 未开始,5 done 未开始,6 done 未开始,7 done 未开始,1 done 完成,2 done 完成,3 done 完成")]
    [InlineData(20, 30, 3, "4 doing 领取,5 done 未开始,6 done 未开始,7 done 未开始,1 done 完成,2 done 完成,3 done 完成")]
    // The first day needs no earlier claim: it is claimable however recent the server's time for it.
    [InlineData(-1, -1, 0, "1 doing 领取,2 done 未开始,3 done 未开始,4 done 未开始,5 done 未开始,6 done 未开始,7 done 未开始")]
    public void The_next_login_day_is_claimable_a_day_after_the_last_claim_and_claimed_days_stand_last(int listHours, int friendsHours, int claimed, string rows)
    {
        using var world = ActivityCentreTests.World();
        // A claim 40 hours before the world's start leaves room for both times, 20 and 30 hours
        // later, to lie before that start.
        var signed = MapWorld.Start.AddHours(-40);
        DataBaseLoad.Hub._huiGuiActivity = Event(signed);
        DataBaseLoad.Hub._huiGuiActivity.SignIndex = claimed;
        Protocal.State.dt = signed.AddHours(listHours);
        var map = world.Map;
        // The default date stands for a friends list that has delivered no time, so that only the
        // activity list's date counts.
        map.Friends!.dt = friendsHours < 0 ? default : signed.AddHours(friendsHours);
        map.ClickDengLuBtn();
        Assert.Equal(rows, Rows(map, r => r.Name + " " + State(r)));
        Assert.Equal("累计登录4天", map.backObj!.Transform.Find("Mask/content/4/wenzi")!.GameObject.GetComponent<Text>()!.Content);
        // Only the claimable day's button sends.
        var sent = map.backObj.Transform.Find("Mask/content/" + (claimed + 1) + "/Button/doing")!.GameObject.GetComponent<Button>()!;
        // The "doing" part is found even when hidden, so the count also proves that a day not yet
        // claimable carries no listener.
        Assert.Equal(rows.Contains("doing") ? 1 : 0, sent.OnClick.ListenerCount);
        // Seven rows of 225 plus 48 make 1623.
        Assert.Equal(7 * 225 + 48, map.backObj.Transform.Find("Mask/content")!.GameObject.RectTransform!.SizeDelta.Y);
        map.Friends.dt = default;
        DataBaseLoad.Hub._huiGuiActivity = null;
        ActivityCentreTests.Reset();
    }

    [Fact]
    public void Tasks_stand_claimable_then_unfinished_then_claimed_and_a_claimed_day_gone_with_the_tab_changes_nothing()
    {
        using var world = ActivityCentreTests.World();
        DataBaseLoad.Hub._huiGuiActivity = Event(MapWorld.Start.AddHours(-40));
        var map = world.Map;
        map.ClickRenWuBtn();
        // Finished tasks come first, then unfinished ones in their given order, then claimed ones.
        // Unfinished buttons show progress over target.
        Assert.Equal("task2 doing 领取,task1 doing 1/3,task4 doing 3/5,task3 done 完成", Rows(map, r => r.Name + " " + State(r)));
        // A task of an unknown type has no way to go.
        Assert.Equal(0, map.backObj!.Transform.Find("Mask/content/task4/Button/doing")!.GameObject.GetComponent<Button>()!.OnClick.ListenerCount);
        // Raises the claimed days from 3 to 4 while the task tab is up, as a late reply would. The
        // day rows no longer exist, so the refresh must neither throw nor disturb the task rows.
        DataBaseLoad.Hub._huiGuiActivity!.SignIndex = 4;
        map.CheckedReturnDengLuState();
        Assert.Equal("task2,task1,task4,task3", Rows(map, r => r.Name));
        DataBaseLoad.Hub._huiGuiActivity = null;
        ActivityCentreTests.Reset();
    }
}
