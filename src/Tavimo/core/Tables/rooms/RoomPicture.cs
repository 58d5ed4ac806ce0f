namespace Tavimo;

/// <summary>One picture of a room's floor plan ("RoomDitu"); the sprite comes from the atlas named after the room id.</summary>
public sealed class RoomDiTu
{
    public string Name = "";
    public int RoomId;
    public float posx;
    public float posy;
    public float scalex;
    public float scaley;
}

/// <summary>One picture of a room's design drawing ("RoomSheJiTu"), with the columns of "RoomDitu".</summary>
public sealed class RoomSheJiTu
{
    public string Name = "";
    public int RoomId;
    public float posx;
    public float posy;
    public float scalex;
    public float scaley;
}

public sealed class RoomDiTuUtils : TableLoader
{
    public List<RoomDiTu> RoomDiTuLoad() => ReadTable("RoomDitu", line => new RoomDiTu
    {
        Name = line.Text(0),
        RoomId = line.Int(1),
        posx = line.Float(2),
        posy = line.Float(3),
        scalex = line.Float(4),
        scaley = line.Float(5),
    });
}

public sealed class RoomSheJiTuUtils : TableLoader
{
    public List<RoomSheJiTu> RoomSheJiTuLoad() => ReadTable("RoomSheJiTu", line => new RoomSheJiTu
    {
        Name = line.Text(0),
        RoomId = line.Int(1),
        posx = line.Float(2),
        posy = line.Float(3),
        scalex = line.Float(4),
        scaley = line.Float(5),
    });
}
