namespace Tavimo;

/// <summary>A daily activity box ("RiChang"); box n is line n.</summary>
public sealed class RiChangReward
{
    public int Id;
    /// <summary>Activity points at which the box opens.</summary>
    public int point;
    public int RewardId;
}

/// <summary>A weekly activity box ("ZhouChang"), with the columns of "RiChang".</summary>
public sealed class ZhouChangReward
{
    public int Id;
    public int point;
    public int RewardId;
}

public sealed class RiChangRewardUtils : TableLoader
{
    public List<RiChangReward> RiChangRewardLoad() => ReadTable("RiChang", line => new RiChangReward
    {
        Id = line.Int(0),
        point = line.Int(1),
        RewardId = line.Int(2),
    });
}

public sealed class ZhouChangRewardUtils : TableLoader
{
    public List<ZhouChangReward> ZhouChangRewardLoad() => ReadTable("ZhouChang", line => new ZhouChangReward
    {
        Id = line.Int(0),
        point = line.Int(1),
        RewardId = line.Int(2),
    });
}
