namespace Tavimo;

/// <summary>A set of time-limited boosters ("LimitedTimeProp"): entries 0-6 booster kinds 11-17, entry 7 unlimited hearts.</summary>
public sealed class TimeLimitedRewardConfig
{
    public int id;
    /// <summary>One entry per position; null where the item is "0".</summary>
    public List<TimeLimitedReward?> Reward = new();
}

/// <summary>A count of boosters (or unlimited hearts) lasting <see cref="Time"/> minutes.</summary>
public sealed class TimeLimitedReward
{
    public int Count;
    public int Time;
}

public sealed class TimeLimitedRewardConfigUtils : TableLoader
{
    public List<TimeLimitedRewardConfig> RewardLoad() => ReadTable("LimitedTimeProp", line =>
    {
        var r = new TimeLimitedRewardConfig { id = line.Int(0) };
        foreach (var item in line.Text(1).Split(','))
        {
            if (item == "0")
            {
                r.Reward.Add(null);
                continue;
            }
            var pair = item.Split('_');
            if (pair.Length < 2) throw line.Error(1, $"holds \"{item}\", which is neither 0 nor count_minutes");
            r.Reward.Add(new TimeLimitedReward { Count = line.IntItem(pair[0], 1), Time = line.IntItem(pair[1], 1) });
        }
        return r;
    });
}
