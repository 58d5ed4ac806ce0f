namespace Tavimo;

/// <summary>One room ("Room"); room n is line n.</summary>
public sealed class RoomConfig
{
    public int Id;
    public string RoomName = "";
    /// <summary>Sprite of the room's picture in the "RoomSelect" atlas.</summary>
    public string ImageName = "";
    /// <summary>Short dialogue shown with the finished room; 0 for none.</summary>
    public int duiHuaId;
    public string RoomInfo = "";
}

public sealed class RoomConfigUtils : TableLoader
{
    public List<RoomConfig> RoomLoad() => ReadTable("Room", line => new RoomConfig
    {
        Id = line.Int(0),
        RoomName = line.TextId(1),
        ImageName = line.Text(2),
        duiHuaId = line.Int(3),
        RoomInfo = line.TextId(4),
    });
}
