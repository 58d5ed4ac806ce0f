/*
 * Loads the character table through the shared line reader, one record per line in file order.
 */
namespace Tavimo;

/// <summary>A story character ("JueSe").</summary>
public sealed class JueseInfo
{
    public int id;
    public string name = "";
    public int level;
    public string s_name = "";
    public int type;
}

public sealed class JueseInfoUtils : TableLoader
{
    /// <summary>
    /// Columns are matched by index from 0, so these numbers must follow the asset's column order.
    /// </summary>
    public List<JueseInfo> JueseLoad() => ReadTable("JueSe", line => new JueseInfo
    {
        id = line.Int(0),
        name = line.Text(1),
        level = line.Int(2),
        s_name = line.Text(3),
        type = line.Int(4),
    });
}
