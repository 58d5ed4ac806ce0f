/*
 * Exercises the lottery wheel both as pure helpers (naming a prize, finding its slot, listing the
 * spin's steps) and through the real map panel. The panel tests put a ChouJiangActivity into the
 * static DataBaseLoad.Hub, open the panel on a fresh world's map and read the resulting object
 * tree by path. Because the hub is shared by the whole process, the class sits in the "game"
 * collection, whose tests xUnit runs one after another, and each test that fills the hub calls
 * Reset before it ends. The last test takes the full path instead: login, spin, server request,
 * popup and granted prize.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.map;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features.events;

/// <summary>The map's lottery wheel: its prizes, the prize names, the spin, the history and the buttons that stay hidden.</summary>
[Collection("game")]
public class LotteryTests
{
    /// <summary>
    /// Clears the two hub fields these tests set, then hands over to the activity centre's own
    /// reset. The callers run it while their world is still alive, since a using declaration
    /// disposes only at the end of the method.
    /// </summary>
    private static void Reset()
    {
        DataBaseLoad.Hub._chouJiangActivity = null;
        DataBaseLoad.Hub.IsGGzhuanpan = false;
        ActivityCentreTests.Reset();
    }

    /// <summary>
    /// A slot entry is a comma-separated list of id_count pairs, and the expected string joins one
    /// part per item with semicolons. Not every count is printed as a number of pieces: 1018_90
    /// reads as 90 minutes, so 90 / 60 gives "1.5小时" with the Infinite badge, while 1012_30 shows
    /// x1 and the Timer badge. 1019_1 expects an item whose Prop and JDProp parts are both off.
    /// </summary>
    [Theory]
    // slot entry → per item: "Prop" count text and badge, or "JDProp" price
    [InlineData("1001_100,1010_3", "Prop x100 -;Prop x3 -")]
    [InlineData("1012_30", "Prop x1 Timer")]
    [InlineData("1018_90", "Prop 1.5小时 Infinite")]
    [InlineData("1021_1", "JDProp ￥10")]
    [InlineData("1023_1", "JDProp ￥50")]
    [InlineData("1019_1", "-")]
    public void A_slot_shows_each_item_of_its_prize(string prize, string items)
    {
        using var world = ActivityCentreTests.World();
        DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity { count = 3, jiangliList = [prize, "1002_1"] };
        var map = world.Map;
        Assert.True(map.OpenChouJiangPanel(0));
        // The second opening must succeed too and must not add the items again: the slot is read
        // only after it, so duplicated children would lengthen the joined string.
        Assert.True(map.OpenChouJiangPanel(0));
        var slot = map.chouJiangPanel!.Transform.Find("jiangli")!.GetChild(0);
        // The query is lazy and runs inside string.Join below, so it reads the panel as it stands
        // then. JDProp is tested first because a card shows a price in place of a count and badge.
        var seen = Enumerable.Range(0, slot.ChildCount).Select(slot.GetChild).Select(item =>
        {
            if (item.Find("JDProp")!.GameObject.ActiveSelf) return "JDProp " + item.Find("JDProp/price")!.GameObject.GetComponent<Text>()!.Content;
            if (!item.Find("Prop")!.GameObject.ActiveSelf) return "-";
            string badge = item.Find("Prop/Timer")!.GameObject.ActiveSelf ? "Timer" : item.Find("Prop/Infinite")!.GameObject.ActiveSelf ? "Infinite" : "-";
            return $"Prop {item.Find("Prop/Count")!.GameObject.GetComponent<Text>()!.Content} {badge}";
        });
        Assert.Equal(items, string.Join(";", seen));
        // Only two prizes were given, so the third slot has to stay without children.
        Assert.Equal(0, map.chouJiangPanel.Transform.Find("jiangli")!.GetChild(2).ChildCount);
        Assert.Equal("3", map.chouJiangPanel.Transform.Find("count")!.GameObject.GetComponent<Text>()!.Content);
        // With 3 draws left the start button wears its "doing" look; the ad test further down has
        // a count of 0 and expects "done".
        Assert.Equal((true, false), (map.chouJiangPanel.Transform.Find("start/doing")!.GameObject.ActiveSelf, map.chouJiangPanel.Transform.Find("start/done")!.GameObject.ActiveSelf));
        Reset();
    }

    /// <summary>
    /// Only the first id_count pair counts, so "1001_100,1008_2" yields the coins alone. Minutes
    /// turn into hours in the 90 case and stay minutes in the 30 case. An id without a name and an
    /// empty reward both give an empty string, and a pair without a count keeps the star with
    /// nothing after it instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1009_20", "星星*20")]
    [InlineData("1018_90", "无限体力*1.5小时")]
    [InlineData("1018_30", "无限体力*30分钟")]
    [InlineData("1012_30", "限时六消魔法*1")]
    [InlineData("1022_1", "京东卡20元*1")]
    [InlineData("1001_100,1008_2", "金币*100")]
    [InlineData("1030_1", "")]
    [InlineData("", "")]
    [InlineData("1001", "金币*")]
    public void A_prize_is_named_by_its_first_item(string reward, string name) => Assert.Equal(name, WheelPrizes.GetPropName(reward));

    /// <summary>
    /// Slots are numbered from 1. In the first case the reward stands at 1 and 3 and the later one
    /// wins; a reward found nowhere falls back to 1.
    /// </summary>
    [Theory]
    [InlineData("1001_100,1002_1,1001_100", "1001_100", 3)]
    [InlineData("1001_100,1002_1", "1002_1", 2)]
    [InlineData("1001_100,1002_1", "1009_5", 1)]
    public void A_spin_stops_on_the_last_slot_of_its_prize_else_the_first(string slots, string reward, int slot)
    {
        Assert.Equal(slot, WheelPrizes.SlotOf(slots.Split(','), reward));
        // For 8 slots and target 3 the list holds 27 steps: 24, which is three times the eight
        // slots, then 3 more to reach the target. Those last three are 0.25, 0.25 and 0.5, so the
        // final step is the longest of them.
        var steps = WheelSpin.Steps(8, 3);
        Assert.Equal(24 + 3, steps.Count);
        Assert.Equal([0.25f, 0.25f, 0.5f], steps.Skip(24));
    }

    /// <summary>
    /// Eight rows fit without scrolling and nine do not. The content height is compared only in the
    /// scrolling case, where it must be 625.
    /// </summary>
    [Theory]
    [InlineData(8, false, 560)]
    [InlineData(9, true, 625)]
    public void The_history_shows_a_row_a_draw_and_scrolls_from_nine(int draws, bool scrolls, float height)
    {
        using var world = ActivityCentreTests.World();
        var wheel = DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity { jiangliList = ["1001_100"] };
        // All draws carry the same reward, but only the first has a key. That separates the two
        // row kinds: a key is printed in place of the prize name and brings the copy button, a
        // draw without one shows "星星*20" and no button. Days run from 5 July, so nine draws end on
        // the 13th, within the month.
        wheel.dataList = Enumerable.Range(0, draws).Select(i => new ChouJiangData { reward = "1009_20", key = i == 0 ? "JD-0001" : "", dateTime = new DateTime(2019, 7, 5 + i) }).ToList();
        var map = world.Map;
        map.OpenChouJiangPanel(0);
        map.GetChouJiangOldDataInfo();
        var content = map.chouJiangJiLu!.Transform.Find("Mask/content")!;
        Assert.Equal(draws, content.ChildCount);
        Assert.Equal("2019.7.5", content.GetChild(0).Find("time")!.GameObject.GetComponent<Text>()!.Content);
        Assert.Equal(("JD-0001", true), (content.GetChild(0).Find("prop")!.GameObject.GetComponent<Text>()!.Content, content.GetChild(0).Find("copy")!.GameObject.ActiveSelf));
        Assert.Equal(("星星*20", false), (content.GetChild(1).Find("prop")!.GameObject.GetComponent<Text>()!.Content, content.GetChild(1).Find("copy")!.GameObject.ActiveSelf));
        Assert.Equal(scrolls, map.chouJiangJiLu.Transform.Find("Mask")!.GameObject.GetComponent<ScrollRect>()!.Enabled);
        if (scrolls) Assert.Equal(height, content.GameObject.RectTransform!.SizeDelta.Y);
        // The history takes the wheel panel's place, and closing it has to bring the wheel back.
        Assert.False(map.chouJiangPanel!.ActiveSelf);
        map.ClosechouJiangJiLuPanel();
        Assert.Equal((false, true), (map.chouJiangJiLu.ActiveSelf, map.chouJiangPanel.ActiveSelf));
        Reset();
    }

    /// <summary>
    /// No draws left plus the ad flag makes the first opening show the ad button. The flag is still
    /// true at the second opening, so the button may stay hidden only because opening leaves an
    /// already hidden button alone.
    /// </summary>
    [Fact]
    public void A_hidden_ad_button_stays_hidden_on_the_next_opening()
    {
        using var world = ActivityCentreTests.World();
        DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity { count = 0 };
        DataBaseLoad.Hub.IsGGzhuanpan = true;
        var map = world.Map;
        map.OpenChouJiangPanel(0);
        var ad = map.chouJiangPanel!.Transform.Find("Button/guanggao")!.GameObject;
        Assert.True(ad.ActiveSelf);
        ad.SetActive(false);
        map.OpenChouJiangPanel(0);
        Assert.False(ad.ActiveSelf);
        Assert.True(map.chouJiangPanel.Transform.Find("start/done")!.GameObject.ActiveSelf);
        Reset();
    }

    [Fact]
    public void Against_the_server_a_spin_with_the_map_panel_up_turns_the_wheel_and_grants_its_prize_once()
    {
        DataLoader.AllActivity = new List<Activity>();
        using var server = ActivityCentreTests.Server();
        // The login counts as finished only when the server's wheel has arrived with its eight
        // slots; opening the panel earlier would find no prizes to spin for.
        using var world = ActivityCentreTests.LoggedIn(server, () => DataBaseLoad.Hub._chouJiangActivity is { jiangliList.Count: 8 });
        var map = world.Map;
        var host = world.Game.Host;
        world.Run(60);
        if (map.getProp!.ActiveSelf) map.CloseGetProp(); // a popup of the login's, closed as a player would
        world.Run(60);
        // Read after the login's popup is closed and the world has run on, so the difference
        // measured later comes from the wheel alone.
        int six = world.Player.Six;
        Assert.True(map.OpenChouJiangPanel(0));
        world.Run(50);
        Frames.Until(host, () => map.UIClickTime <= 0); // a tap as a player's, once the panel's guard has passed
        map.ClickStart();
        // The prize's popup, not another one of the login's: it has granted the prize as it opened.
        server.RunUntil(host, () => server.At("/game/activityRunner").Any(e => e.Fields.Contains(new("datatype", "1"))) && map.getProp!.ActiveSelf && world.Player.Six == six + 1);
        var wheel = DataBaseLoad.Hub._chouJiangActivity!;
        // One spin may send just one request with datatype 1; a repeated one would draw twice.
        Assert.Single(server.At("/game/activityRunner"), e => e.Fields.Any(f => f.Key == "datatype" && f.Value == "1"));
        Assert.Equal(SaveFormat.Num(wheel.count), map.chouJiangPanel!.Transform.Find("count")!.GameObject.GetComponent<Text>()!.Content);
        map.CloseGetProp();
        // Closing the popup could set off a second grant or a late reply. Running on until the
        // server is quiet lets that land before the final comparison with six + 1.
        world.Run(60);
        server.RunUntilQuiet(host);
        (DataBaseLoad.Hub.Islogin, DataBaseLoad.Hub.player) = (false, new Player());
        Reset();
        Assert.Equal(six + 1, world.Player.Six);
        Assert.False(map.chouJiangPanel.Transform.Find("Pause_UI")!.GameObject.ActiveSelf);
    }
}
