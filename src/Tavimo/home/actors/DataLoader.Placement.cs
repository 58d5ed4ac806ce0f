using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Placing the house's actors at spawn points for bindings of the scene, and the all-placed check of a story task.
public sealed partial class DataLoader
{
    /// <summary>The spawn anchor: a child per room (named by its number) with three points each.</summary>
    public static Transform? RoomPos;

    /// <summary>The rooms a spawn is drawn from: the delivery room only.</summary>
    public static readonly int[] SpawnRooms = [10];

    /// <summary>Every acting object of the map at a spawn point.</summary>
    public void SetNpcPos()
    {
        foreach (var npc in Acting()) SetNpcPos(npc);
    }

    /// <summary>The inactive acting objects at a spawn point; <paramref name="BanRoomID"/> is drawn again only while there is another room.</summary>
    public void SetNpcPos(int BanRoomID)
    {
        foreach (var npc in Acting())
            if (!npc.ActiveSelf) Place(npc, BanRoomID);
    }

    public void SetNpcPos(GameObject? NPC)
    {
        if (NPC.IsAlive()) Place(NPC, -1);
    }

    private static List<GameObject> Acting() =>
        CameraMovement.mcamera.AliveOrNull() is { } map ? map.NpcAct.Where(o => o.IsAlive()).Select(o => o!).ToList() : [];

    private static void Place(GameObject npc, int ban)
    {
        int room = SpawnRooms[Rng.Effects.Range(0, SpawnRooms.Length)];
        while (room == ban && SpawnRooms.Length > 1) room = SpawnRooms[Rng.Effects.Range(0, SpawnRooms.Length)];
        int p = Rng.Effects.Range(1, 4);
        if (RoomPos?.FindChild(SaveFormat.Num(room)) is not { } points || p > points.ChildCount)
        {
            Log.Error($"SetNpcPos: no spawn point {p} of room {room}; {npc.Name} stays where it is");
            return;
        }
        if (npc.GetComponent<NpcTalkingCtrl>() is { } talk) talk.roomId = room;
        npc.Transform.LocalPosition = points.GetChild(p - 1).LocalPosition;
    }

    /// <summary>"x,y" as (x, y, 0).</summary>
    public static Vector3 StringToVector3(string s)
    {
        var parts = s.Split(',');
        var c = System.Globalization.CultureInfo.InvariantCulture;
        return new Vector3(float.Parse(parts[0], c), float.Parse(parts[1], c), 0);
    }

    /// <summary>True when every entry of the character list is in place.</summary>
    public bool CheckNpcMoveDone()
    {
        if (CameraMovement.mcamera.AliveOrNull() is not { } map) return false;
        foreach (var npc in map.NpcList)
            if (npc.AliveOrNull()?.GetComponent<NpcTalkingCtrl>() is { Is_Done: false }) return false;
        return true;
    }
}
