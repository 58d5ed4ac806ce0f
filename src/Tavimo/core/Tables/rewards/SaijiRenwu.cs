namespace Tavimo;

/// <summary>A step of the stage-challenge tasks ("SaijiRenwu").</summary>
public sealed class SaijiRenwu
{
    public int Id;
    /// <summary>Task kind, from 1.</summary>
    public int Type;
    public string name = "";
    /// <summary>Step within its kind.</summary>
    public int Index;
    public int Count;
}

public sealed class SaijiRenwuUtils : TableLoader
{
    public List<SaijiRenwu> SaijiRenwuLoad() => ReadTable("SaijiRenwu", line => new SaijiRenwu
    {
        Id = line.Int(0),
        Type = line.Int(1),
        name = line.TextId(2),
        Index = line.Int(3),
        Count = line.Int(4),
    });
}
