using Tavimo.Engine;

namespace Tavimo;

/// <summary>The main line's milestones ("ZhuXianJinDu") and the reward rows they pay.</summary>
public static class Milestones
{
    /// <summary>
    /// The next milestone that pays gold for unlocked level <paramref name="unlock"/>: the first in table order at
    /// that level or later, or also at the level just passed with <paramref name="withJustPassed"/>. Level is the
    /// number of levels to it counting it (0 for the level just passed).
    /// </summary>
    public static (int Level, string Gold, bool JustPassed)? Next(int unlock, bool withJustPassed)
    {
        int from = withJustPassed ? unlock - 1 : unlock;
        foreach (var row in DataBaseLoad.Hub.MyZhuXianJinDuData)
        {
            if (row.Index < from) continue;
            if (RewardRow(row) is { Reward: [> 0 and var gold, ..] }) return (row.Index - unlock + 1, SaveFormat.Num(gold), row.Index == unlock - 1);
        }
        return null;
    }

    /// <summary>The reward row of a milestone; none, with a logged error, when its id is outside the reward table.</summary>
    public static RewardConfig? RewardRow(ZhuXianJinDuConfig row) => RewardRow(row.ZhuXianJiangLi, $"Milestone {row.ID}");

    /// <summary>The reward row at 1-based position <paramref name="id"/>; none, with a logged error, outside the reward table.</summary>
    public static RewardConfig? RewardRow(int id, string owner)
    {
        var rewards = DataBaseLoad.Hub.MyRewardData;
        if (id >= 1 && id <= rewards.Count) return rewards[id - 1];
        Log.Error($"{owner}: reward row {id} is outside the reward table ({rewards.Count} rows)");
        return null;
    }

    /// <summary>The timed set at 1-based position <paramref name="id"/>; none, with a logged error, outside its table.</summary>
    public static TimeLimitedRewardConfig? TimedSet(int id)
    {
        var sets = DataBaseLoad.Hub.MyTimeLimitedRewardData;
        if (id >= 1 && id <= sets.Count) return sets[id - 1];
        Log.Error($"reward slot 11: timed set {id} is outside \"LimitedTimeProp\" ({sets.Count} rows)");
        return null;
    }

    /// <summary>
    /// A reward row as the reward popup shows it, a reward string: gold, the six boosters, hearts, stars and extra
    /// moves by slot, then each timed booster of the slot-11 set once per count for its minutes, and its unlimited hearts.
    /// </summary>
    public static string RewardString(RewardConfig row)
    {
        var items = new List<string>();
        int[] slots = [0, 1, 2, 3, 4, 5, 6, 8, 9, 10];
        foreach (int slot in slots)
            if (slot < row.Reward.Count && row.Reward[slot] > 0) items.Add(SaveFormat.Num(SlotItems[slot]) + "_" + SaveFormat.Num(row.Reward[slot]));
        if (row.Reward.Count >= 12 && row.Reward[11] >= 1 && TimedSet(row.Reward[11]) is { } set)
            for (int e = 0; e < set.Reward.Count && e < 8; e++)
            {
                if (set.Reward[e] is not { } timed) continue;
                if (e == 7) items.Add("1018_" + SaveFormat.Num(timed.Time));
                else
                    for (int n = 0; n < timed.Count; n++) items.Add(SaveFormat.Num(1011 + e) + "_" + SaveFormat.Num(timed.Time));
            }
        return string.Join(",", items);
    }

    /// <summary>The item id of each reward slot that pays one (slot 7 pays nothing).</summary>
    private static readonly int[] SlotItems = [1001, 1002, 1003, 1004, 1005, 1006, 1007, 0, 1008, 1009, 1010];
}
