namespace Tavimo;

/// <summary>A preset text ("YuzhitiWenzi"); panels take preset text k from line position k, counting from 0.</summary>
public sealed class PreWenBen
{
    public int id;
    public string wenzi = "";
}

public sealed class PreWenBenUtils : TableLoader
{
    public List<PreWenBen> PreWenBenLoad() => ReadTable("YuzhitiWenzi", line => new PreWenBen
    {
        id = line.Int(0),
        wenzi = line.TextId(1),
    });
}
