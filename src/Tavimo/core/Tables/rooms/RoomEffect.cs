namespace Tavimo;

/// <summary>One spot of a room's cleaning effect ("RoomEffect" + room id).</summary>
public sealed class RoomEffect
{
    public int x;
    public int y;
}

public sealed class RoomEffectUtils : TableLoader
{
    public List<RoomEffect> RoomEffectLoad(int roomId) => ReadTable("RoomEffect" + roomId, line => new RoomEffect
    {
        x = line.Int(0),
        y = line.Int(1),
    });
}
