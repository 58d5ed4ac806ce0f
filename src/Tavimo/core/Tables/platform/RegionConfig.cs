namespace Tavimo;

/// <summary>A room's furniture and its stage rewards ("RoomConfig"); room n is line n.</summary>
public sealed class RegionConfig
{
    public int id;
    /// <summary>Reward-table ids, one per stage.</summary>
    public List<int> rewardList = new();
    public string Name = "";
    public List<int> furniturename = new();
    public int roomId;
    /// <summary>Built-furniture count at which the reward of the same position is granted.</summary>
    public List<int> rewardIndexList = new();
    public int duiHuaId;
}

public sealed class RegionConfigUtils : TableLoader
{
    public List<RegionConfig> RegionLoad() => ReadTable("RoomConfig", line => new RegionConfig
    {
        id = line.Int(0),
        Name = line.Text(1),
        rewardList = line.IntList(2, ','),
        furniturename = line.IntList(3, ','),
        roomId = line.Int(4),
        rewardIndexList = line.IntList(5, ','),
        duiHuaId = line.Int(6),
    });
}
