namespace Tavimo;

/// <summary>One outcome of the clothes-coin ad reward ("FuZhuangBiGuangGaoLeiJi"); -1 means none.</summary>
public sealed class ADClothesCoinConfig
{
    public int ID;
    public int reWardID;
    public int clothesID;
}

public sealed class ADClothesCoinConfigUtils : TableLoader
{
    public List<ADClothesCoinConfig> ADClothesCoinLoad() => ReadTable("FuZhuangBiGuangGaoLeiJi", line => new ADClothesCoinConfig
    {
        ID = line.Int(0),
        reWardID = line.Int(1),
        clothesID = line.Int(2),
    });
}
