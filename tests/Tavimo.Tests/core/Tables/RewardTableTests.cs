/*
 * Checks the reward tables and the two rules that pick a line from a table: a random draw by
 * threshold and a bubble event by progress.
 */
namespace Tavimo.Tests;

public class RewardTableTests
{
    [Fact]
    public void A_reward_line_keeps_as_many_slots_as_it_has()
    {
        Tables.Use(("RewardConfig", "1\t100_0_0_0_0_0_0_0_5\n2\t0_0_0_0_0_0_0_0_0_1_2_3_4\n"));
        var rewards = new RewardConfigUtils().RewardLoad();
        Assert.Equal(new[] { 100, 0, 0, 0, 0, 0, 0, 0, 5 }, rewards[0].Reward);
        Assert.Equal(13, rewards[1].Reward.Count);
    }

    [Fact]
    public void A_time_limited_item_0_keeps_its_place_as_null()
    {
        // A slot of 0 becomes null instead of being skipped, so 1_30 stays at index 6.
        Tables.Use(("LimitedTimeProp", "1\t2_60,0,0,0,0,0,1_30,0\n"));
        var set = Assert.Single(new TimeLimitedRewardConfigUtils().RewardLoad()).Reward;
        Assert.Equal(8, set.Count);
        Assert.Equal((2, 60), (set[0]!.Count, set[0]!.Time));
        Assert.Null(set[1]);
        Assert.Equal((1, 30), (set[6]!.Count, set[6]!.Time));
        Assert.Null(set[7]);
    }

    private static readonly List<SuiJiDaoJu> Odds =
    [
        new() { id = 1, quan = 5000, UPquan = 3000 },
        new() { id = 2, quan = 9000, UPquan = 6000 },
        new() { id = 3, quan = 10000, UPquan = 10000 },
    ];

    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(4999, false, 1)]
    [InlineData(5000, false, 2)]
    [InlineData(9999, false, 3)]
    [InlineData(3000, true, 2)]
    [InlineData(10000, false, null)]
    public void A_draw_takes_the_first_line_whose_threshold_is_above_it(int r, bool boosted, int? line)
    {
        Assert.Equal(line, SuiJiDaoJu.Draw(Odds, r, boosted)?.id);
    }

    [Theory]
    [InlineData(5, "1,2")]
    [InlineData(0, "1")]
    [InlineData(6, "3,4,5,7")]
    [InlineData(-1, null)]
    public void The_bubble_event_takes_the_last_line_it_has_passed(int passed, string? boosters)
    {
        // With 5 passed, the line for 3 is the last one reached and the line for 6 is not; -1 is
        // below the first line and gives null.
        Tables.Use(("PaoPao", "0\t1\n3\t1,2\n6\t3,4,5,7\n"));
        Assert.Equal(boosters, PaoPao.Choose(new PaoPaoUtils().PaoPaoLoad(), passed)?.reWard);
    }
}
