namespace Tavimo;

/// <summary>Colour weights that replace a level's own after repeated failures ("DongTaiNanDu").</summary>
public sealed class DongTaiNanDuConfig
{
    public int level;
    /// <summary>Failures of the level from which the line applies.</summary>
    public int failNum;
    /// <summary>Eight integers joined by ",".</summary>
    public string info = "";
}

public sealed class DongTaiNanDuConfigUtils : TableLoader
{
    public List<DongTaiNanDuConfig> DongTaiNanDuLoad() => ReadTable("DongTaiNanDu", line => new DongTaiNanDuConfig
    {
        level = line.Int(0),
        failNum = line.Int(1),
        info = line.Text(2),
    });
}
