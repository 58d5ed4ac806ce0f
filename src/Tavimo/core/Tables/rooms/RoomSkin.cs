/*
 * Loads the "RoomSkin" table into RoomSkin objects, one per line, passing the two cost id columns
 * through CostId before they are stored.
 */
namespace Tavimo;

/// <summary>A room skin ("RoomSkin").</summary>
public sealed class RoomSkin
{
    public int id;
    public string num = "";
    public int roonid;
    public int skinsort;
    public int unlocktype;
    public int unlockcount;
    public string name = "";
    /// <summary>Empty when the column is empty or "-1".</summary>
    public string AndroidCostId = "";
    public string IosCostId = "";
}

public sealed class RoomSkinUtils : TableLoader
{
    public List<RoomSkin> RoomSkinLoad() => ReadTable("RoomSkin", line => new RoomSkin
    {
        id = line.Int(0),
        num = line.Text(1),
        roonid = line.Int(2),
        skinsort = line.Int(3),
        unlocktype = line.Int(4),
        unlockcount = line.Int(5),
        name = line.Text(6),
        AndroidCostId = CostId(line.Text(7)),
        IosCostId = CostId(line.Text(8)),
    });

    /// <summary>
    /// Turns the marker "-1" into an empty string, so readers test for one empty form; other text
    /// passes through unchanged.
    /// </summary>
    private static string CostId(string text) => text == "-1" ? "" : text;
}
