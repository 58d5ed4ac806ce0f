/*
 * Loads the bonus table into one record per line, keeping file order because clothes parts and
 * suits point to their bonus by line.
 */
namespace Tavimo;

/// <summary>A clothes bonus ("ZhuangBanXiaoGuo"); only <see cref="info1"/>, an integer percentage, is read.</summary>
public sealed class ClothesXiaoGuoConfig
{
    public int id;
    public string name = "";
    public string type = "";
    /// <summary>
    /// Stored as text, so whoever uses the percentage must parse it first.
    /// </summary>
    public string info1 = "";
    public string info2 = "";
}

public sealed class ClothesXiaoGuoConfigUtils : TableLoader
{
    public List<ClothesXiaoGuoConfig> ClothesXiaoGuoLoad() => ReadTable("ZhuangBanXiaoGuo", line => new ClothesXiaoGuoConfig
    {
        id = line.Int(0),
        name = line.Text(1),
        type = line.Text(2),
        info1 = line.Text(3),
        info2 = line.Text(4),
    });
}
