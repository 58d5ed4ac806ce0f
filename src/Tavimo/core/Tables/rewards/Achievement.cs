using Tavimo.Engine;

namespace Tavimo;

/// <summary>An achievement ("Achievement"). No path of the game loads this table.</summary>
public sealed class Achievement
{
    public int Id;
    public string Info = "";
    public int Count;
    public int RewardId;
}

/// <summary>Achievement counters of a scene object; nothing reads them.</summary>
public sealed class AchievementObj : Behaviour
{
    public int CollectBlueSoap;
    public int CollectBlueSoap_get;
}

public sealed class AchievementUtils : TableLoader
{
    public List<Achievement> AchievementLoad() => ReadTable("Achievement", line => new Achievement
    {
        Id = line.Int(0),
        Info = line.Text(1),
        Count = line.Int(2),
        RewardId = line.Int(3),
    });
}
