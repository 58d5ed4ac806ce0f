/*
 * Loads the "JinBiGuangGaoLeiJi" table into a list, parsing column 0 as the id and column 1 as the
 * reward id.
 */
namespace Tavimo;

/// <summary>One reward of the gold-ad bonus ("JinBiGuangGaoLeiJi").</summary>
public sealed class JinBiggLeiJiRewardConfig
{
    public int ID;
    public int RewardId;
}

public sealed class JinBiggLeiJiRewardConfigUtils : TableLoader
{
    public List<JinBiggLeiJiRewardConfig> JinBiggLeiJiRewardLoad() => ReadTable("JinBiGuangGaoLeiJi", line => new JinBiggLeiJiRewardConfig
    {
        ID = line.Int(0),
        RewardId = line.Int(1),
    });
}
