namespace Tavimo;

/// <summary>
/// One line of the reward table ("RewardConfig"); reward id n is line n. <see cref="Reward"/> holds counts by slot:
/// 0 gold, 1-6 boosters, 7 shuffle, 8 hearts, then optionally 9 stars, 10 extra steps,
/// 11 a "LimitedTimeProp" line number (0 none) and 12 clothes coins.
/// </summary>
public sealed class RewardConfig
{
    public int id;
    public List<int> Reward = new();
}

public sealed class RewardConfigUtils : TableLoader
{
    public List<RewardConfig> RewardLoad() => ReadTable("RewardConfig", line => new RewardConfig
    {
        id = line.Int(0),
        Reward = line.IntList(1, '_'),
    });
}
