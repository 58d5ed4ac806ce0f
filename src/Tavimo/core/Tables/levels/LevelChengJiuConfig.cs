namespace Tavimo;

/// <summary>A main-line milestone ("ZhuXianChengJiu"); milestone n is line n.</summary>
public sealed class LevelChengJiuConfig
{
    public int ID;
    public int UnLockLevel;
    /// <summary>-1 pays <see cref="RewardId"/>; otherwise the "DiZuoUI" pedestal of that number.</summary>
    public int UIReward;
    public int RewardId;
}

public sealed class LevelChengJiuConfigUtils : TableLoader
{
    public List<LevelChengJiuConfig> LevelChengJiuLoad() => ReadTable("ZhuXianChengJiu", line => new LevelChengJiuConfig
    {
        ID = line.Int(0),
        UnLockLevel = line.Int(1),
        UIReward = line.Int(2),
        RewardId = line.Int(3),
    });
}
