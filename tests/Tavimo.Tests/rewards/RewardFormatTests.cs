/*
 * Pins the text and the visual description derived from reward data, with no popup involved. One
 * path turns a slot row into an id_count string and minutes into a duration. The other asks
 * RewardItems for a single item's look, and RewardRows for the looks of a whole row in display
 * order. Tests that read the shared hub or the clock open a SaveWorld first, and the hub's
 * time-limited sets are put back at the end.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.rewards;

/// <summary>The row-to-string rule, the duration text and the one item look the popups, previews and fly-ins share.</summary>
[Collection("game")]
public class RewardFormatTests
{
    /// <summary>
    /// Slots 0 and 1 give 1001 and 1002, but slot 7 gives nothing, so slot 8 is 1008 and the
    /// numbering shifts by one from there. Slot 12 jumps to 1024. The point multiplies each count:
    /// 5 in slot 8 with point 2 gives 1008_10.
    /// </summary>
    [Theory]
    [InlineData("0_0_0_0_0_0_0_0_0", 1, "")]
    [InlineData("0_0_0_0_0_0_0_4_0_0_0_2", 1, "")]
    [InlineData("100_0_0_0_0_0_0_0_5_0_0_0_20", 1, "1001_100,1008_5,1024_20")]
    [InlineData("100_2_0_0_0_0_0_9_5_3_1_1_20_7", 1, "1001_100,1002_2,1008_5,1009_3,1010_1,1024_20")]
    [InlineData("100_0_0_0_0_0_0_0_5", 2, "1001_200,1008_10")]
    [InlineData("100_0_0_0_0_0_0_0_2", 2, "1001_200,1008_4")]
    [InlineData("-5_0_0_0_0_0_0_0_0", 1, "")]
    public void A_row_becomes_a_string_of_its_positive_slots_in_order_without_shuffles_or_its_set(string row, int point, string expected) =>
        Assert.Equal(expected, DataLoader.AwardTostring(new RewardConfig { Reward = row.Split('_').Select(int.Parse).ToList() }, point));

    /// <summary>
    /// Below 60 the minutes stay as they are; from 60 on they are divided by 60, so 100 gives
    /// 1.6666667, cut to seven digits as 1.666667.
    /// </summary>
    [Theory]
    [InlineData(90, "1.5小时")]
    [InlineData(30, "30分钟")]
    [InlineData(120, "2小时")]
    [InlineData(100, "1.666667小时")]
    [InlineData(59, "59分钟")]
    [InlineData(60, "1小时")]
    public void A_duration_reads_in_hours_from_one_hour_on_in_seven_significant_digits(int minutes, string expected) =>
        Assert.Equal(expected, DataLoader.ShowTiLiTime(minutes));

    /// <summary>
    /// Ids match as text, so 01001 is unknown. For the timed ids the count means minutes: it is
    /// left out of the label, except for 1018, where it becomes the duration and must parse as a
    /// number.
    /// </summary>
    [Theory]
    // id, count as written, bare, clothes → icon, label, badge, fly kind ("-" none)
    [InlineData("1001", "007", false, true, "0 x007 - 2")]
    [InlineData("1001", "50", true, true, "0 50 - 2")]
    [InlineData("1005", "2", false, true, "4 x2 - 3")]
    [InlineData("1008", "5", false, true, "8 x5 - 1")]
    [InlineData("1009", "10", false, true, "9 x10 - 4")]
    [InlineData("1010", "1", false, true, "10 x1 - 3")]
    [InlineData("1011", "120", false, true, "1 x1 Timer 3")]
    [InlineData("1016", "30", true, true, "6 1 Timer 3")]
    [InlineData("1017", "30", false, true, "10 x1 Timer 3")]
    [InlineData("1018", "90", false, true, "8 1.5小时 Infinite 1")]
    [InlineData("1018", "x", false, true, "none")]
    [InlineData("1024", "50", false, true, "11 x50 - 5")]
    [InlineData("1024", "50", true, false, "none")]
    // The month and week cards keep the template's look and do not fly.
    [InlineData("1019", "1", false, true, "none")]
    [InlineData("1020", "1", true, false, "none")]
    [InlineData("1021", "1", false, true, "none")]
    [InlineData("01001", "5", false, true, "none")]
    [InlineData("1099", "5", false, true, "none")]
    public void One_look_names_each_items_icon_label_badge_and_flight(string id, string count, bool bare, bool clothes, string expected)
    {
        var look = RewardItems.Of(id, count, bare, clothes);
        Assert.Equal(expected, look is { } l ? $"{l.Sprite} {l.Count} {l.Badge ?? "-"} {l.Fly}" : "none");
    }

    [Fact]
    public void A_row_walks_its_slots_then_its_set_then_its_clothes_coins_and_a_set_outside_its_table_is_logged()
    {
        using var save = new SaveWorld();
        // Slot 11 holds a set number counted from 1, so this single entry is set 1. Null entries
        // are skipped, while the others keep their index as the Entry of the walk.
        DataBaseLoad.Hub.MyTimeLimitedRewardData = [new TimeLimitedRewardConfig { Reward = [new() { Count = 2, Time = 60 }, null, null, null, null, null, new() { Count = 1, Time = 30 }, new() { Count = 1, Time = 90 }] }];
        var row = new RewardConfig { Reward = [200, 0, 1, 0, 0, 0, 0, 9, 5, 3, 1, 1, 30] };
        var walk = RewardRows.Walk(row, bare: false).Select(i => $"{i.Slot}.{i.Entry}:{i.Look.Sprite}:{i.Look.Count}:{i.Look.Badge}:{i.Look.Fly}");
        Assert.Equal(["0.-1:0:x200::2", "2.-1:2:x1::3", "8.-1:8:x5::1", "9.-1:9:x3::4", "10.-1:10:x1::3",
            "11.0:1:x1:Timer:3", "11.6:10:x1:Timer:3", "11.7:8:1.5小时:Infinite:1", "12.-1:11:x30::5"], walk);

        // Set 4 does not exist in a table of one, so only the coin item of slot 0 comes out and
        // the error names the set.
        using var log = new LogCapture();
        Assert.Single(RewardRows.Walk(new RewardConfig { Reward = [1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 4] }, bare: true));
        Assert.Contains(log.Errors, e => e.Contains("time-limited set 4"));
        DataBaseLoad.Hub.MyTimeLimitedRewardData = new();
    }

    [Fact]
    public void A_time_limited_item_of_no_minutes_ends_at_the_grant()
    {
        using var save = new SaveWorld();
        var p = new Player();
        RewardGrant.Grant(p, "1011_0,1017_45", RewardTable.Map);
        // Exact equality holds only because the clock does not advance between the grant and this
        // check. Zero minutes still adds an entry.
        Assert.Equal([(11, Clock.Now), (17, Clock.Now.AddMinutes(45))], p.MyTimeLimitedProps.Select(b => (b.PropType, b.EndTime)));
    }
}
