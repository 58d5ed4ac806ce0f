namespace Tavimo;

/// <summary>
/// A milestone of the level-end track ("ZhuXianJinDu"): the level <see cref="Index"/> pays the reward row
/// <see cref="ZhuXianJiangLi"/> (1-based id in "RewardConfig").
/// </summary>
public sealed class ZhuXianJinDuConfig
{
    public int ID;
    public int Index;
    public int ZhuXianJiangLi;
    public int Type;
}

public sealed class ZhuXianJinDuConfigUtils : TableLoader
{
    public List<ZhuXianJinDuConfig> ZhuXianJinDuLoad() => ReadTable("ZhuXianJinDu", line => new ZhuXianJinDuConfig
    {
        ID = line.Int(0),
        Index = line.Int(1),
        ZhuXianJiangLi = line.Int(2),
        Type = line.Int(3),
    });
}
