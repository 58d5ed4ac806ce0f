using Tavimo.Engine;

namespace Tavimo;

/// <summary>The main line's milestones ("ZhuXianJinDu") and the reward rows they pay.</summary>
public static class Milestones
{
    /// <summary>The first milestone in table order at level <paramref name="from"/> or later whose reward pays gold.</summary>
    public static (ZhuXianJinDuConfig Row, int Gold)? NextGold(int from)
    {
        foreach (var row in DataBaseLoad.Hub.MyZhuXianJinDuData)
        {
            if (row.Index < from) continue;
            if (RewardRow(row) is { Reward: [> 0 and var gold, ..] }) return (row, gold);
        }
        return null;
    }

    /// <summary>The reward row of a milestone; none, with a logged error, when its id is outside the reward table.</summary>
    public static RewardConfig? RewardRow(ZhuXianJinDuConfig row)
    {
        var rewards = DataBaseLoad.Hub.MyRewardData;
        if (row.ZhuXianJiangLi >= 1 && row.ZhuXianJiangLi <= rewards.Count) return rewards[row.ZhuXianJiangLi - 1];
        Log.Error($"Milestone {row.ID}: reward row {row.ZhuXianJiangLi} is outside the reward table ({rewards.Count} rows)");
        return null;
    }
}
