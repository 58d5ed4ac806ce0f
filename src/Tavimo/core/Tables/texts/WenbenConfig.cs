namespace Tavimo;

/// <summary>One line of the text table "Language": its id and one text per language.</summary>
public sealed class WenbenConfig
{
    public int Id;
    public List<string> Info = new();
}

public sealed class WenbenConfigUtils : TableLoader
{
    public List<WenbenConfig> DialogueLoad() => ReadTable("Language", line =>
    {
        var r = new WenbenConfig { Id = line.Int(0), Info = new List<string>(line.Count - 1) };
        for (int col = 1; col < line.Count; col++) r.Info.Add(line.Fields[col]);
        return r;
    });
}
