/*
 * Checks the stock of time-limited and owned boosters: granting, spending, sweeping out ended
 * items, reporting a use and formatting the countdown. A grant adds items with an end time to
 * MyTimeLimitedProps, and timeLimitedPropsList holds, per kind, the positions of those items in
 * that list. Removing an item shifts the later positions, so the tests compare both structures
 * after a spend or a sweep. Most tests pass a fixed noon as the current time, which makes the end
 * times exact.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.play.boosters;

[Collection("game")]
public class BoosterStockTests
{
    private static readonly DateTime Noon = SaveWorld.Noon;

    /// <summary>
    /// Builds a reward table from short strings, one per row, with ids counting from 1. Entries are
    /// split by commas: "0" becomes a null slot and "3_30" becomes Count 3 with Time 30.
    /// </summary>
    private static List<TimeLimitedRewardConfig> Table(params string[] rows) => rows.Select((row, i) => new TimeLimitedRewardConfig
    {
        id = i + 1,
        Reward = row.Split(',').Select(item => item == "0" ? null
            : new TimeLimitedReward { Count = int.Parse(item.Split('_')[0]), Time = int.Parse(item.Split('_')[1]) }).ToList(),
    }).ToList();

    [Fact]
    public void A_row_grants_its_slots_as_items_ending_together_and_spending_takes_the_held_item_first()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var p = new Player { Magic = 3 };
        // Index 1 picks the first row. Its first entry gives three Magic items of 30 minutes,
        // while the eighth, "1_120", adds no item to the list and instead goes to the server as a
        // time of 120.
        BoosterStock.GrantRow(p, 1, Table("3_30,0,0,0,0,0,0,1_120"), Noon, new PlayerUtils());

        Assert.Equal(3, BoosterStock.Held(p, BoosterStock.Magic));
        Assert.Equal(6, BoosterStock.Total(p, BoosterStock.Magic));
        Assert.All(p.MyTimeLimitedProps, b => Assert.Equal(Noon.AddMinutes(30), b.EndTime));
        // The request completes only while the host is being run, so the test pumps it until the
        // server has seen the call.
        server.RunUntil(w.Game.Host, () => server.At("/game/getInfiniteTimeByWord").Count > 0);
        Assert.Equal("120", Assert.Single(server.At("/game/getInfiniteTimeByWord")).Fields.Single(f => f.Key == "time").Value);
        Assert.Contains("11_", w.Stored("TIMELIMITEDPROPSDATA").Text);

        Assert.True(BoosterStock.Spend(p, BoosterStock.Magic));
        // Three are held and three owned. The spend takes a held one, leaving 2 and 3, and the
        // positions close up to 0 and 1.
        Assert.Equal((2, 3), (BoosterStock.Held(p, BoosterStock.Magic), p.Magic));
        Assert.Equal([0, 1], p.timeLimitedPropsList.Magic.Select(e => e.PropsIndex));
    }

    /// <summary>
    /// Row indexes start at 1, so with a one-row table both 0 and 2 fall outside it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_row_outside_the_table_grants_nothing(int index)
    {
        using var w = new SaveWorld();
        var p = new Player();
        BoosterStock.GrantRow(p, index, Table("1_30,1_30,1_30,1_30,1_30,1_30,1_30,0"), Noon, new PlayerUtils());
        Assert.Empty(p.MyTimeLimitedProps);
    }

    [Fact]
    public void Spending_the_soonest_item_keeps_the_others_and_an_empty_stock_takes_nothing()
    {
        var p = new Player { SingleBoom = 2 };
        BoosterStock.Grant(p, BoosterStock.PropLv1, 1, 60, Noon);
        // Granted second but ending first, so the order of spending must follow the end time and
        // not the order of granting.
        BoosterStock.Grant(p, BoosterStock.PropLv1, 1, 10, Noon);
        BoosterStock.Spend(p, BoosterStock.PropLv1);
        Assert.Equal([Noon.AddMinutes(60)], p.MyTimeLimitedProps.Select(b => b.EndTime));
        BoosterStock.Spend(p, BoosterStock.PropLv1);
        // The first spend took the 10-minute item and the second the 60-minute one. Only this
        // third one reaches the owned count, from 2 down to 1.
        BoosterStock.Spend(p, BoosterStock.PropLv1);
        Assert.Equal(1, p.SingleBoom);
        var empty = new Player();
        // With nothing held or owned, Spend returns false and leaves the count at 0 instead of
        // going negative.
        Assert.False(BoosterStock.Spend(empty, BoosterStock.PropLv2));
        Assert.Equal(0, empty.CRBoom);
    }

    [Theory]
    [InlineData(1011, BoosterStock.Magic)]
    [InlineData(1014, BoosterStock.PropLv1)]
    [InlineData(1017, BoosterStock.AddStep)]
    public void A_reward_item_adds_one_item_of_its_kind(int item, int kind)
    {
        var p = new Player();
        Assert.True(BoosterStock.GrantItem(p, item, 45, Noon));
        Assert.Equal(1, BoosterStock.Held(p, kind));
        Assert.Equal(Noon.AddMinutes(45), p.MyTimeLimitedProps[0].EndTime);
        // An item number that maps to no booster kind here is refused with false.
        Assert.False(BoosterStock.GrantItem(p, 1019, 45, Noon));
    }

    /// <summary>Removing by stale index positions kind after kind took the wrong items; one pass removes exactly the ended ones.</summary>
    [Fact]
    public void A_sweep_removes_the_ended_items_of_several_kinds_in_one_pass()
    {
        var p = new Player();
        var ended = Noon.AddSeconds(-1);
        // Three of the seven must go: the ended 14, 15 and 16. The 14 ending exactly at Noon stays
        // because an item counts as ended only after its end time, and the ended 11 stays because
        // that kind is not among the swept ones.
        foreach (var (kind, end) in new[] { (14, ended), (15, Noon.AddHours(1)), (15, ended), (16, ended), (14, Noon), (11, ended), (16, Noon.AddHours(2)) })
            p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = kind, EndTime = end });
        // The items were added straight to the list and not through Grant, so the per-kind
        // positions are set up here before the sweep.
        PlayerUtils.TimeLimitedPropsListFilter(p);

        Assert.Equal(3, BoosterStock.Sweep(p, BoosterKinds.InLevelKinds, Noon));

        Assert.Equal([(15, Noon.AddHours(1)), (14, Noon), (11, ended), (16, Noon.AddHours(2))], p.MyTimeLimitedProps.Select(b => (b.PropType, b.EndTime)));
        // The survivors moved up: the remaining 14 went from position 4 to 1 and the 16 from 6 to
        // 3. Positions kept from before the sweep would point at wrong items.
        Assert.Equal([1], p.timeLimitedPropsList.PropLv1.Select(e => e.PropsIndex));
        Assert.Equal([3], p.timeLimitedPropsList.PropLv3.Select(e => e.PropsIndex));
    }

    /// <summary>
    /// Null means that there is no activity at all. State 0 is the open one and sends a single
    /// report; state 1 sends none.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void A_use_reports_the_cash_out_mission_only_while_its_fourth_mission_is_open(int? state, int sent)
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        w.SecretStore.Set(Profile.Protocal.TokenKey, server.IssueToken("boosters"));
        Profile.Protocal.State.Is_jifen = true;
        var activity = new XianJinaActivity();
        if (state is { } st) activity.missionList[3].missionState = st;
        DataBaseLoad.Hub._xianJinaActivity = state == null ? null : activity;
        BoosterHooks.Progress(BoosterHooks.InLevelBoosterTask);
        server.RunUntilQuiet(w.Game.Host);
        Assert.Equal(sent, server.At("/game/activity_points_mall").Count(e => e.Datatype == "d4"));
        // The hub is static, so the activity is taken out again before other tests read it.
        DataBaseLoad.Hub._xianJinaActivity = null;
    }

    /// <summary>
    /// 26 hours show as 02 because whole days are dropped, and a negative span shows zeros.
    /// Positive rows get 900 ms on top, which must be cut off and not rounded up to the next
    /// second.
    /// </summary>
    [Theory]
    [InlineData(0, "00:00:00")]
    [InlineData(3723, "01:02:03")]
    [InlineData(26 * 3600 + 5 * 60 + 7, "02:05:07")]
    [InlineData(-5, "00:00:00")]
    public void The_countdown_shows_hours_minutes_and_seconds_without_days(int seconds, string text) =>
        Assert.Equal(text, BoosterCountdown.Text(TimeSpan.FromSeconds(seconds) + TimeSpan.FromMilliseconds(seconds > 0 ? 900 : 0)));
}
