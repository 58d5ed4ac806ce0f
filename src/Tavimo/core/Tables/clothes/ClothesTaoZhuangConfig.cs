namespace Tavimo;

/// <summary>A suit of three clothes parts ("ZhuangBanTaoZhuang"); suit k is line k + 1.</summary>
public sealed class ClothesTaoZhuangConfig
{
    public int number;
    public string id = "";
    public string name = "";
    /// <summary>Part keys of headwear, jacket and shoes, in that order.</summary>
    public List<string> parts;
    public int coinType;
    public int coinName;
    /// <summary>Line of "ZhuangBanXiaoGuo" holding the suit's own bonus.</summary>
    public int effect;
    public int sex;
    public int starLevel;
    public string textureName = "";

    public ClothesTaoZhuangConfig() => parts = new List<string>();
}

public sealed class ClothesTaoZhuangConfigUtils : TableLoader
{
    /// <summary>
    /// Also lists every suit in <see cref="DataBaseLoad.Hub.boySuits"/> or <see cref="DataBaseLoad.Hub.girlSuits"/>
    /// (both emptied first), but for a suit naming a part that does not exist, which the store never offers.
    /// </summary>
    public List<ClothesTaoZhuangConfig> ClothesTaoZhuangLoad()
    {
        DataBaseLoad.Hub.boySuits.Clear();
        DataBaseLoad.Hub.girlSuits.Clear();
        return ReadTable("ZhuangBanTaoZhuang", line =>
        {
            var c = new ClothesTaoZhuangConfig
            {
                number = line.Int(0),
                id = line.Text(1),
                name = line.TextId(2),
                parts = line.TextList(3, ','),
                coinType = line.Int(4),
                coinName = line.Int(5),
                effect = line.Int(6),
                sex = line.Int(7),
                starLevel = line.Int(8),
                textureName = line.Text(9),
            };
            if (MetaTableCheck.UnknownPart(c) != null) return c;
            if (c.sex == 1) DataBaseLoad.Hub.boySuits.Add(c.number - 1);
            else if (c.sex == 2) DataBaseLoad.Hub.girlSuits.Add(c.number - 1);
            return c;
        });
    }
}
