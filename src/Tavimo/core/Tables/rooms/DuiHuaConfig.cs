namespace Tavimo;

/// <summary>
/// A short dialogue of the home's dialogue panel ("Duihua" + id): one entry per spoken line in each list.
/// The lists stay null until the dialogue is loaded.
/// </summary>
public sealed class DuiHuaConfig
{
    public int Id;
    /// <summary>"左" for the left speech panel, anything else for the right one.</summary>
    public List<string>? Direction;
    /// <summary>"0" for no portrait, else a sprite of the "MainSceneUi" atlas.</summary>
    public List<string>? NPCImage;
    public List<string>? DuiBai;
    public List<string>? NPCName;
}

public sealed class DuiHuaConfigUtils : TableLoader
{
    /// <summary>Line 1 holds the id; every later line is one spoken line (text id, speaker text id, side, portrait).</summary>
    public DuiHuaConfig DuiHuaLoad(string duiHuaName)
    {
        var d = new DuiHuaConfig { Direction = new(), NPCImage = new(), DuiBai = new(), NPCName = new() };
        ReadLines("Duihua" + duiHuaName, line =>
        {
            if (line.Number == 1)
            {
                d.Id = line.Int(0);
                return;
            }
            d.DuiBai.Add(line.TextId(0));
            d.NPCName.Add(line.TextId(1));
            d.Direction.Add(line.Text(2));
            d.NPCImage.Add(line.Text(3));
        });
        return d;
    }
}
