using Tavimo.Engine;

namespace Tavimo.Profile;

// The fetches of the events' state and rewards that the activity list and the dispatcher send. The event-id
// field is "activityid" in some and "ActivityId" in others, as the server reads them.
public static partial class Protocal
{
    private static void Load(string datatype, Action<Dictionary<string, object?>?> handler, params (string, string)[] more)
    {
        var map = NewRequest([("Token", StoredToken()), ("datatype", datatype), .. more]);
        HttpAPI.Instance?.Post(State.URL_LOAD, map, handler);
    }

    private static (string, string) Id(string name, int id) => (name, SaveFormat.Num(id));

    /// <summary>The fourteen-day sign-in's data.</summary>
    public static void GetActivityNewData() => Load("9", OnActivityNewData);

    /// <summary>An event's reward list; the fourteen-day sign-in's reply waits for it in <see cref="ProtocolState.activityid"/>.</summary>
    /// <summary>The fourteen-day reward list; a failed request still lets a waiting activity centre open.</summary>
    public static void GetActivityNewReward(int id)
    {
        State.activityid = id;
        HttpAPI.Instance?.Post(State.URL_LOAD, NewRequest(("Token", StoredToken()), ("datatype", "10"), Id("activityid", id)), OnActivityNewReward, OpenWaitingCentre);
    }

    public static void GetActivityJifenInfo(int id) => Load("10", OnGetActivityJifenInfo, Id("activityid", id));

    public static void GetActivitySaijiRenwuReward(ActivityObj act) => Load("10", OnGetActivitySaijiRenwuReward, Id("activityid", act.id));

    public static void GetAllActivityBarReward(int id) => Load("10", OnGetAllActivityBarReward, Id("activityid", id));

    public static void GetAllActivityPaopaoReward(int id) => Load("10", OnGetAllActivityPaopaoReward, Id("activityid", id));

    public static void GetAllActivityheartbeatReward(int id) => Load("10", OnGetAllActivityheartbeatReward, Id("activityid", id));

    public static void GetActivitybar(ActivityObj act)
    {
        State.actjiuba = act;
        Load("12", OnActivitybar, Id("ActivityId", act.id));
    }

    /// <summary>The bubbles event's state; above its unlock level the map may open it.</summary>
    public static void GetActivitypaopao(ActivityObj act)
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        if (CameraMovement.paopaolevel < player.Unlocklevel) CameraMovement.PaoKai = true;
        State.actpaopao = act;
        Load("13", OnActivitypaopao, Id("ActivityId", act.id));
    }

    public static void GetActivityheartbeat(ActivityObj act)
    {
        State.actheartbeat = act;
        Load("14", OnActivityheartbeat, Id("ActivityId", act.id));
    }

    /// <summary>The jigsaw themes of all the listed jigsaw events at once: their ids joined by ",".</summary>
    public static void GetActivityPintu(string Activity_id) => Load("15", OnGetActivityPintu, ("ActivityId", Activity_id));

    public static void GetActivitySignin(ActivityObj act) => Load("17", OnGetActivitySignin, Id("ActivityId", act.id));

    public static void GetActivityChouJiang(ActivityObj act)
    {
        State.ChouJiangID = act.id;
        var map = NewRequest(("Token", StoredToken()), ("datatype", "5"), Id("activityid", act.id));
        HttpAPI.Instance?.Post(State.URL_ACTIVITYRUNNER, map, OnGetActivityChouJiang);
    }

    public static void ActivityChuangGuan()
    {
        var map = NewRequest(("Token", StoredToken()), Id("activityid", State.ChuangGuanactivityid), ("datatype", "1"));
        HttpAPI.Instance?.Post(State.URL_CHUANGGUAN, map, OnActivityChuangGuan);
    }

    public static void ActivityThreeDays()
    {
        var map = NewRequest(("timeStamp", TimeStamp()), ("Token", StoredToken()), ("datatype", "1"), Id("activityid", State.threeDaysActivityId));
        HttpAPI.Instance?.PostBySign(State.URL_THREEDAYS, map, OnActivityThreeDays);
    }

    /// <summary>The room event's progress; without a room event nothing is sent.</summary>
    public static void GetActivityRoom()
    {
        if (DataBaseLoad.Hub._act_room is not { } room)
        {
            Log.Warning("GetActivityRoom: no room event is known; nothing sent");
            return;
        }
        var map = NewRequest(("timeStamp", TimeStamp()), ("Token", StoredToken()), Id("activityid", room.acticityId), Id("roomid", room.roomId),
            ("datatype", "1"));
        HttpAPI.Instance?.PostBySign(State.URL_ACTIVITYROOM, map, OnGetActivityRoom);
    }

    public static void GetActivityTourDog(ActivityObj act)
    {
        State.acttourdog = act;
        var map = NewRequest(("Token", StoredToken()), ("datatype", "1"));
        HttpAPI.Instance?.Post(State.URL_TOURDOG, map, OnActivityTourDog);
    }

    public static void GetActivityLaXinInfo(ActivityObj act)
    {
        State.LaXinID = act.id;
        var map = NewRequest(("Token", StoredToken()), ("datatype", "0"), Id("activityid", act.id));
        HttpAPI.Instance?.Post(State.URL_WEIXININVITE, map, OnGetActivityLaXinInfo);
    }
}
