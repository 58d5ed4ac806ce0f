namespace Tavimo;

/// <summary>A task dialogue script ("Duihua" + name): per spoken line one entry in each list.</summary>
public sealed class DialogueConfig
{
    public int Id;
    public List<string> Direction = new();
    public List<string> NPC = new();
    public List<string> DuiBai = new();
    public List<int> Animation = new();
    public List<float> PosOffset = new();
    public List<int> Room = new();
    /// <summary>Characters entering at the line: rows of (name, offset from the room's middle, facing); null for none.</summary>
    public List<string[,]?> Appear = new();
    /// <summary>Names of the characters leaving at the line; null for none.</summary>
    public List<string[]?> Disappear = new();
    public List<int> GetNewMission = new();
    public List<string> AudioName = new();
}

public sealed class DialogueConfigUtils : TableLoader
{
    public DialogueConfig DialogueLoad(string DialogueName)
    {
        var d = new DialogueConfig();
        ReadLines("Duihua" + DialogueName, line =>
        {
            if (line.Number == 1)
            {
                d.Id = line.Int(0);
                return;
            }
            d.Direction.Add(line.Text(0));
            d.NPC.Add(line.Text(1));
            d.DuiBai.Add(line.Text(2));
            d.Animation.Add(line.Int(3));
            d.PosOffset.Add(line.Float(4));
            d.Room.Add(line.Int(5));
            d.Appear.Add(ReadAppear(line));
            var leave = line.Text(7);
            d.Disappear.Add(leave == "null" ? null : leave.Split(','));
            d.GetNewMission.Add(line.Int(8));
            d.AudioName.Add(line.Text(9));
        });
        return d;
    }

    private static string[,]? ReadAppear(TableLine line)
    {
        var text = line.Text(6);
        if (text == "null") return null;
        var items = text.Split(',');
        var grid = new string[items.Length, 3];
        for (int i = 0; i < items.Length; i++)
        {
            var parts = items[i].Split('_');
            if (parts.Length < 3) throw line.Error(6, "holds an item without name, offset and facing");
            for (int j = 0; j < 3; j++) grid[i, j] = parts[j];
        }
        return grid;
    }
}
