namespace Tavimo;

/// <summary>A player group ("qqkey"); the join buttons pass the first line's key.</summary>
public sealed class YiJianJiaQunInfo
{
    public string Name = "";
    public string Key = "";
    public string Num = "";
}

public sealed class YiJianJiaQunInfoUtils : TableLoader
{
    public List<YiJianJiaQunInfo> YiJianJiaQunInfoLoad() => ReadTable("qqkey", line => new YiJianJiaQunInfo
    {
        Name = line.Text(0),
        Key = line.Text(1),
        Num = line.Text(2),
    });
}
