using Tavimo.Engine;

namespace Tavimo.Profile;

// The room event's currency, and the two logs no flow sends.
public static partial class Protocal
{
    /// <summary>The currency held and the event's end; an unreadable end keeps both as they were.</summary>
    public static void OnGetActivityRoom(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || DataBaseLoad.Hub._act_room is not { } room) return;
        if (!TryParseServerTime(GetString("endtime", kv), out var end))
        {
            Log.Error("room event: \"endtime\" is not a date; nothing read");
            return;
        }
        room.count = GetInt("count", kv);
        room.endtime = end;
    }

    /// <summary>The currency held; without a room event nothing is sent.</summary>
    public static void UploadActivityroomCount()
    {
        if (DataBaseLoad.Hub._act_room is not { } room)
        {
            Log.Warning("UploadActivityroomCount: no room event is known; nothing sent");
            return;
        }
        var map = NewRequest(("timeStamp", TimeStamp()), ("Token", StoredToken()), Id("activityid", room.acticityId), Id("roomid", room.roomId),
            ("datatype", "2"), Id("count", room.count));
        HttpAPI.Instance?.PostBySign(State.URL_ACTIVITYROOM, map, _ => { });
    }

    /// <summary>The heart-cost log: the player's unlocked level.</summary>
    public static void SetTiliCostLog()
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        var map = NewRequest(("Token", StoredToken()), Id("info", player.Unlocklevel), ("channel", State.ChannelType));
        HttpAPI.Instance?.Post(State.URL_TILICOST, map);
    }

    /// <summary>The level-pass log.</summary>
    public static void SetPassLevelLog(string level, string step)
    {
        var map = NewRequest(("Token", StoredToken()), ("level", level), ("step", step), ("channel", State.ChannelType));
        HttpAPI.Instance?.Post(State.URL_PASSLEVELLOG, map);
    }
}
