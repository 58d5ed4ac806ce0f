/*
 * Holds the store's booster offers and reads them from the "DaoJuGouMai" table, one record per
 * line through the shared ReadTable.
 */
namespace Tavimo;

/// <summary>Booster purchase offers of one store and booster kind ("DaoJuGouMai").</summary>
public sealed class DaoJuGaoMaiConfig
{
    /// <summary>"map" outside levels, "play" inside.</summary>
    public string Scene = "";
    public int Type;
    public string name = "";
    /// <summary>
    /// Costs and counts alternate by column: cost1 to cost4 come from columns 3, 5, 7 and 9, num1
    /// to num4 from 4, 6, 8 and 10.
    /// </summary>
    public int cost1;
    public int num1;
    public int cost2;
    public int num2;
    public int cost3;
    public int num3;
    public int cost4;
    public int num4;
    public string miaosu = "";
}

public sealed class DaoJuGaoMaiConfigUtils : TableLoader
{
    /// <summary>
    /// Columns 2 and 11 hold text ids, so "Language" must be loaded first; an id without a text
    /// raises a TableError.
    /// </summary>
    public List<DaoJuGaoMaiConfig> DaoJuGouMaiLoad() => ReadTable("DaoJuGouMai", line => new DaoJuGaoMaiConfig
    {
        Scene = line.Text(0),
        Type = line.Int(1),
        name = line.TextId(2),
        cost1 = line.Int(3),
        num1 = line.Int(4),
        cost2 = line.Int(5),
        num2 = line.Int(6),
        cost3 = line.Int(7),
        num3 = line.Int(8),
        cost4 = line.Int(9),
        num4 = line.Int(10),
        miaosu = line.TextId(11),
    });
}
