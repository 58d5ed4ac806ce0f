namespace Tavimo;

/// <summary>A newcomer task ("Mengxin"). No path of the game loads this table.</summary>
public sealed class MengxinInfo
{
    public int ID;
    public string TaskName = "";
    public string Prop = "";
}

public sealed class MengxinInfoUtils : TableLoader
{
    public List<MengxinInfo> MengxinLoad() => ReadTable("Mengxin", line => new MengxinInfo
    {
        ID = line.Int(0),
        TaskName = line.Text(1),
        Prop = line.Text(2),
    });
}
