namespace Tavimo;

/// <summary>A skeleton slot that a clothes part of a type and sex dresses ("ZhuangBanKaCao").</summary>
public sealed class SpineKaCao
{
    public string name = "";
    public int type;
    public int sex;
}

public sealed class SpineKaCaoUtils : TableLoader
{
    public List<SpineKaCao> SpineKaCaoInfoLoad() => ReadTable("ZhuangBanKaCao", line => new SpineKaCao
    {
        name = line.Text(0),
        type = line.Int(1),
        sex = line.Int(2),
    });
}
