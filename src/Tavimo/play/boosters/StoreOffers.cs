using Tavimo.Engine;

namespace Tavimo;

/// <summary>The price table's offers for a store and kind; a row with a negative price or a quantity below 1 offers nothing.</summary>
public static class StoreOffers
{
    private static readonly HashSet<DaoJuGaoMaiConfig> Reported = new();

    /// <summary>The first row of <paramref name="scene"/> ("play" or "map") and <paramref name="type"/> that can be sold, or none.</summary>
    public static DaoJuGaoMaiConfig? Row(string scene, int type)
    {
        var row = DataBaseLoad.Hub.MyDaoJuGouMaiData.FirstOrDefault(r => r.Scene == scene && r.Type == type);
        if (row == null || Sound(row)) return row;
        if (Reported.Add(row))
            Log.Error($"\"DaoJuGouMai\" {scene} {type}: prices {row.cost1}/{row.cost2} for {row.num1}/{row.num2}; a price below 0 or a quantity below 1 is not offered");
        return null;
    }

    /// <summary>The last row of <paramref name="scene"/> and <paramref name="type"/>, when all four of its offers can be sold; else none.</summary>
    public static DaoJuGaoMaiConfig? LastRow(string scene, int type)
    {
        var row = DataBaseLoad.Hub.MyDaoJuGouMaiData.LastOrDefault(r => r.Scene == scene && r.Type == type);
        if (row == null || (Sound(row) && row.cost3 >= 0 && row.cost4 >= 0 && row.num3 >= 1 && row.num4 >= 1)) return row;
        if (Reported.Add(row))
            Log.Error($"\"DaoJuGouMai\" {scene} {type}: prices {row.cost1}/{row.cost2}/{row.cost3}/{row.cost4} for {row.num1}/{row.num2}/{row.num3}/{row.num4}; a price below 0 or a quantity below 1 is not offered");
        return null;
    }

    public static bool Sound(DaoJuGaoMaiConfig row) => row.cost1 >= 0 && row.cost2 >= 0 && row.num1 >= 1 && row.num2 >= 1;
}
