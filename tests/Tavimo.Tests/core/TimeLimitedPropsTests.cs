/*
 * Checks time-limited boosters: which stored ones survive a load, and how the survivors are
 * indexed by kind. The index lists hold positions in MyTimeLimitedProps, not copies, so they are
 * only valid for that list in its present order.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class TimeLimitedPropsTests
{
    [Fact]
    public void Load_drops_boosters_ended_by_now_and_unreadable_ones_and_keeps_the_stored_order()
    {
        using var w = new SaveWorld(now: new DateTime(2024, 1, 1, 12, 0, 0));
        // The clock stands at 12:00:00, so type 17, ending a second later, stays, while type 12,
        // ending exactly then, goes. The last three entries cannot be read and share one log line.
        Prefs.SetString("TIMELIMITEDPROPSDATA",
            "17_2024-01-01 12:00:01,11_2024-01-01 11:59:59,18_2024-01-01 13:00:00,12_2024-01-01 12:00:00," +
            "13_2024-01-01 12:30:00,15_later,x_2024-01-01 13:00:00,14");
        using var log = new LogCapture();

        var p = new PlayerUtils().Load();

        Assert.Equal([(17, 12, 0, 1), (18, 13, 0, 0), (13, 12, 30, 0)],
            p.MyTimeLimitedProps.Select(b => (b.PropType, b.EndTime.Hour, b.EndTime.Minute, b.EndTime.Second)));
        Assert.Equal([0], p.timeLimitedPropsList.AddStep.Select(e => e.PropsIndex));
        Assert.Equal([2], p.timeLimitedPropsList.BoomHv.Select(e => e.PropsIndex));
        Assert.Single(log.Lines, l => l.StartsWith("save:") && l.Contains("'TIMELIMITEDPROPSDATA'"));
    }

    /// <summary>
    /// Seven lists joined by bars, so an empty index reads as six bars.
    /// </summary>
    private static string Index(TimeLimitedPropsList x) => string.Join("|",
        new[] { x.Magic, x.Six, x.BoomHv, x.PropLv1, x.PropLv2, x.PropLv3, x.AddStep }.Select(l => string.Join(",", l.Select(e => e.PropsIndex))));

    /// <summary>
    /// Equal end times need not keep their order. For 14@10 14@10 14@9, position 2 is exchanged
    /// with position 0 and the tie is left alone, giving 2,1,0; a stable sort would give 2,0,1.
    /// </summary>
    [Theory]
    [InlineData("", "||||||")]
    [InlineData("12@10 11@9 12@8", "1|2,0|||||")]
    [InlineData("14@10 14@10 14@9", "|||2,1,0|||")]
    [InlineData("18@9 16@11 13@10 16@10 17@8", "||2|||3,1|4")]
    public void The_index_lists_each_kind_soonest_first_by_the_exchange_sort(string boosters, string expected)
    {
        var p = new Player();
        foreach (var b in boosters.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = b.Split('@');
            p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = int.Parse(parts[0]), EndTime = new DateTime(2024, 1, 1, int.Parse(parts[1]), 0, 0) });
        }

        PlayerUtils.TimeLimitedPropsListFilter(p);

        Assert.Equal(expected, Index(p.timeLimitedPropsList));
    }
}
