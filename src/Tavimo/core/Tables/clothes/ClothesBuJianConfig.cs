namespace Tavimo;

/// <summary>One clothes part ("ZhuangBanBuJian"); part k is line k + 1.</summary>
public sealed class ClothesBuJianConfig
{
    public int number;
    /// <summary>Part key; suits list their parts by it.</summary>
    public string id = "";
    public string name = "";
    /// <summary>1 headwear, 2 jacket, 3 shoes, 4 wings, 5 ornament.</summary>
    public int type;
    /// <summary>Icon sprite in the "clothes" atlas.</summary>
    public string textureName = "";
    /// <summary>Wing effect under "EffectPref/cb/"; "-1" for none.</summary>
    public string effectName = "";
    public float scaleX;
    public float scaleY;
    public float posX;
    public float posY;
    /// <summary>1 clothes coins, 2 gold, 4 event part.</summary>
    public int coinType;
    public int coinNum;
    public int isShow;
    /// <summary>1 boy, 2 girl, anything else shared.</summary>
    public int sex;
    /// <summary>Line of "ZhuangBanXiaoGuo" holding the bonus.</summary>
    public int effect;
    public string clothesName = "";
    public int starLevel;
}

public sealed class ClothesBuJianConfigUtils : TableLoader
{
    /// <summary>Also sorts every part into the avatar id lists by sex and slot; those lists are emptied first.</summary>
    public List<ClothesBuJianConfig> ClothesBuJianLoad()
    {
        foreach (var list in PartLists()) list.Clear();
        return ReadTable("ZhuangBanBuJian", line =>
        {
            var c = new ClothesBuJianConfig
            {
                number = line.Int(0),
                id = line.Text(1),
                name = line.TextId(2),
                type = line.Int(3),
                textureName = line.Text(4),
                effectName = line.Text(5),
                scaleX = line.Float(6),
                scaleY = line.Float(7),
                posX = line.Float(8),
                posY = line.Float(9),
                coinType = line.Int(10),
                coinNum = line.Int(11),
                isShow = line.Int(12),
                sex = line.Int(13),
                effect = line.Int(14),
                clothesName = line.Text(15),
                starLevel = line.Int(16),
            };
            IdList(c.sex, c.type)?.Add(c.number - 1);
            return c;
        });
    }

    /// <summary>The avatar id list of a part's sex and slot, or null for none.</summary>
    private static List<int>? IdList(int sex, int type) => (sex, type) switch
    {
        (1, 1) => DataBaseLoad.Hub.boyHeadwear,
        (1, 2) => DataBaseLoad.Hub.boyJacket,
        (1, 3) => DataBaseLoad.Hub.boyShoes,
        (2, 1) => DataBaseLoad.Hub.girlHeadwear,
        (2, 2) => DataBaseLoad.Hub.girlJacket,
        (2, 3) => DataBaseLoad.Hub.girlShoes,
        (1 or 2, _) => null,
        (_, 4) => DataBaseLoad.Hub.wing,
        (_, 5) => DataBaseLoad.Hub.ornament,
        _ => null,
    };

    private static IEnumerable<List<int>> PartLists() =>
    [
        DataBaseLoad.Hub.boyHeadwear, DataBaseLoad.Hub.boyJacket, DataBaseLoad.Hub.boyShoes,
        DataBaseLoad.Hub.girlHeadwear, DataBaseLoad.Hub.girlJacket, DataBaseLoad.Hub.girlShoes,
        DataBaseLoad.Hub.wing, DataBaseLoad.Hub.ornament,
    ];
}
