namespace Tavimo;

/// <summary>A table-driven sprite of a scene ("TuJi").</summary>
public sealed class TujiInfo
{
    public string ImageName = "";
    /// <summary>Atlas object holding the sprite.</summary>
    public string PreName = "";
    /// <summary>Target below its parent; "Null" skips the line.</summary>
    public string ObjectPath = "";
    public string Parent = "";
    /// <summary>1 a UI image (column "Null"), 2 a scene sprite (any other text).</summary>
    public int type;
    /// <summary>"Main" or "Play".</summary>
    public string sence = "";
}

public sealed class TujiInfoUtils : TableLoader
{
    public List<TujiInfo> TujiLoad() => ReadTable("TuJi", line => new TujiInfo
    {
        ImageName = line.Text(0),
        PreName = line.Text(1),
        ObjectPath = line.Text(2),
        Parent = line.Text(3),
        type = line.Text(4) == "Null" ? 1 : 2,
        sence = line.Text(5),
    });
}
