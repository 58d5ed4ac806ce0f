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
}
