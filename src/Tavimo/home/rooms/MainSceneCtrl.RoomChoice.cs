using Tavimo.Engine;

namespace Tavimo;

// The room to show: the stored one, else the room of the first open task, else room 1.
public sealed partial class MainSceneCtrl
{
    public const string RoomKey = "ROOMID";

    /// <summary>
    /// The room a home start shows: "ROOMID" when the room table has it (a stored room it lacks is logged and
    /// passed over), else the room of the first open task when the room table has it, else room 1.
    /// </summary>
    public static int StartRoom(Player player)
    {
        int stored = Prefs.GetInt(RoomKey, -1);
        if (stored != -1)
        {
            if (RoomExists(stored)) return stored;
            Log.Error($"home: the stored room {stored} is no row of the room table; the room is chosen afresh");
        }
        if (player.Mission.Count == 0) return 1;
        var task = FurnitureRows.Row(player.Mission[0]);
        return task != null && RoomExists(task.roomid) ? task.roomid : 1;
    }

    private static bool RoomExists(int room) => DataBaseLoad.Hub.MyRoomData.Any(r => r.Id == room);

    /// <summary>An event scene lists the room.</summary>
    public static bool IsEventRoom(int room) => DataBaseLoad.Hub.MyActivityScenecig.Any(s => s.roomList.Contains(room));

    /// <summary>Chooses the room to show for <paramref name="player"/>, marks whether it is an event room and stores it.</summary>
    public static void ChooseStartRoom(Player player)
    {
        RoomID = StartRoom(player);
        inActRoom = IsEventRoom(RoomID);
        Prefs.SetInt(RoomKey, RoomID);
    }

    /// <summary>Chooses the room, stores it and builds it.</summary>
    public void CheckPlayerInRoomID()
    {
        ChooseStartRoom(HomePlayer);
        CreateFurniture(RoomID, "");
    }
}
