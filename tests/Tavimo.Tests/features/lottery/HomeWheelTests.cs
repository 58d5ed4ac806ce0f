/*
 * Checks the home's lottery wheel, first from a wheel placed on the static DataBaseLoad.Hub and
 * then through a whole spin against a test server. In the spin the reply grants the prize, the
 * wheel turns to the matching slot, and the popup opens after that, with input blocked until the
 * end. Clicks are preceded by UIClickTime running out or being zeroed. The wheel is removed from
 * the hub in a finally block.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.home;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.lottery;

/// <summary>The home's lottery wheel: its icon, its start states, a spin against the server and its one grant, the names of the history.</summary>
[Collection("game")]
public class HomeWheelTests
{
    /// <summary>
    /// Eight prizes, written item_amount, fill the eight slots. Item 1001 occurs twice with
    /// different amounts, so the item alone does not identify a slot.
    /// </summary>
    private static ChouJiangActivity Wheel(int count) => new()
    {
        activityid = 119, count = count, jiangliList = ["1001_100", "1002_1", "1018_120", "1013_30", "1001_500", "1009_5", "1008_5", "1005_1"],
    };

    /// <summary>
    /// At level 13 the icon is hidden, yet the panel still opens. A count of -1 leaves the start
    /// button active and is shown as it is; zero is what switches to "done".
    /// </summary>
    [Theory]
    // unlocked, spins left → icon, "start/doing", "start/done" shown, the count
    [InlineData(13, 3, false, true, false, "3")]
    [InlineData(14, 3, true, true, false, "3")]
    [InlineData(14, 0, true, false, true, "0")]
    [InlineData(14, -1, true, true, false, "-1")]
    public void The_icon_shows_from_level_fourteen_and_the_start_button_follows_the_spins_left(int unlocked, int count, bool icon, bool doing, bool done,
        string shown)
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = unlocked);
        try
        {
            DataBaseLoad.Hub._chouJiangActivity = Wheel(count);
            rig.Home.ShowchouJiangIcon();
            Assert.Equal(icon, rig.Home.chouJiangIcon.AliveOrNull()?.ActiveSelf ?? false);
            rig.Home.UIClickTime = 0;
            rig.Home.OpenChouJiangPanel();
            var face = rig.Home.zhuanPan!.Transform;
            Assert.Equal((doing, done, shown), (face.Find("start/doing")!.GameObject.ActiveSelf, face.Find("start/done")!.GameObject.ActiveSelf,
                face.Find("start/count")!.GameObject.GetComponent<Text>()!.Content));
            // Counts the slots with exactly one child, so an empty slot fails, and so does one
            // filled twice.
            Assert.Equal(8, face.Find("jiangli")!.Children.Count(s => s.ChildCount == 1));
        }
        finally { DataBaseLoad.Hub._chouJiangActivity = null; }
    }

    /// <summary>
    /// How the amount is read depends on the item: 1018_120 becomes 2 hours, 120 divided by 60,
    /// while 1013_30 is named as one piece. An unknown item gives an empty name.
    /// </summary>
    [Theory]
    [InlineData("1001_100", "金币*100")]
    [InlineData("1013_30", "限时多重泡泡*1")]
    [InlineData("1018_120", "无限体力*2小时")]
    [InlineData("1001_100,1009_5", "金币*100，星星*5")]
    [InlineData("7777_1", "")]
    public void A_draw_is_named_item_by_item(string reward, string name)
    {
        using var rig = new HomeRig();
        Assert.Equal(name, rig.Home.GetPropName(reward));
    }

    [Fact]
    public void Against_the_server_one_spin_at_a_time_is_granted_once_by_its_reply_and_the_wheel_stops_on_its_prize_before_the_popup()
    {
        // The list is static, so it is emptied to keep activities of an earlier test out of this
        // one.
        DataLoader.AllActivity = new List<Activity>();
        using var rig = new HomeRig(server: true, seed: p => p.Unlocklevel = 20);
        var server = rig.Server!;
        try
        {
            server.RunUntil(rig.Host, () => DataBaseLoad.Hub._chouJiangActivity is { jiangliList.Count: 8 } && rig.Home.chouJiangIcon.AliveOrNull() is { ActiveSelf: true });
            server.RunUntilQuiet(rig.Host);
            // The wait for the prize further down watches this same popup; if it were still open
            // from entering the home, that wait would end at once.
            if (rig.Home.getProp.AliveOrNull() is { ActiveSelf: true }) rig.Home.CloseGetProp();
            Frames.Until(rig.Host, () => rig.Home.UIClickTime <= 0);
            rig.Home.OpenChouJiangPanel();
            Frames.Until(rig.Host, () => rig.Home.UIClickTime <= 0);
            int six = rig.Player.Six;
            rig.Home.ClickStart();
            // The click delay is run out before the second start, so what refuses it is the spin
            // in progress and not the delay.
            Frames.Until(rig.Host, () => rig.Home.UIClickTime <= 0);
            rig.Home.ClickStart();
            // The grant comes with the reply, while the wheel is still turning; the next
            // assertions rely on that moment, with the button off and the blocker up.
            server.RunUntil(rig.Host, () => rig.Player.Six == six + 1);
            Assert.Single(server.At("/game/activityRunner"), e => e.Fields.Contains(new("datatype", "1")));
            var face = rig.Home.zhuanPan!.Transform;
            Assert.False(face.Find("start/doing")!.GameObject.GetComponent<Button>()!.Interactable);
            Assert.True(rig.Home.chouJiangPanel!.Transform.Find("Pause_UI")!.GameObject.ActiveSelf);
            Frames.Until(rig.Host, () => rig.Home.getProp!.ActiveSelf);
            var spinner = face.Find("jiangli")!.GameObject.GetComponent<ChouJiang>()!;
            var wheel = DataBaseLoad.Hub._chouJiangActivity!;
            // The slot is worked out from the prize the server named, so the wheel must stop on
            // what was granted.
            Assert.Equal(WheelPrizes.SlotOf(wheel.jiangliList, wheel.reward), spinner.index);
            Assert.True(face.Find("start/doing")!.GameObject.GetComponent<Button>()!.Interactable);
            rig.Home.CloseGetProp();
            // Further frames give a second grant time to appear after the popup closes; Six must
            // still be up by one.
            rig.World.Game.Frame(120);
            Assert.Equal(six + 1, rig.Player.Six);
            Assert.False(rig.Home.chouJiangPanel.Transform.Find("Pause_UI")!.GameObject.ActiveSelf);
        }
        finally { DataBaseLoad.Hub._chouJiangActivity = null; }
    }
}
