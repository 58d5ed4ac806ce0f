namespace Tavimo;

/// <summary>A room's weights of its income's reward indexes 1, 2, … ("ShouCai"); 0 takes an index out of the draw.</summary>
public sealed class ShouCaiConfig
{
    public int roomID;
    public List<int> JiangLIList = new();
}

/// <summary>One room's income state as the game server reports it.</summary>
public sealed class ShouCaiObj
{
    /// <summary>Date and time when the income is ready.</summary>
    public string endTime = "";
    /// <summary>A reward string.</summary>
    public string reWard = "";
    public int roomID;
    /// <summary>Index of the room's current reward slot.</summary>
    public int jiangliIndex;
}

public sealed class ShouCaiConfigUtils : TableLoader
{
    /// <summary>Columns 1 up to the line's last column are reward slots; the last column is not read.</summary>
    public List<ShouCaiConfig> ShouCaiLoad() => ReadTable("ShouCai", line =>
    {
        var s = new ShouCaiConfig { roomID = line.Int(0) };
        for (int col = 1; col < line.Count - 1; col++) s.JiangLIList.Add(line.Int(col));
        return s;
    });
}
