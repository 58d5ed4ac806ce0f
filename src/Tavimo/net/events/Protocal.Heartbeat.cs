using Tavimo.Engine;

namespace Tavimo.Profile;

// The heartbeat (food festival) event: its state and ten stage rewards, the stage claim and the progress upload;
// and the fourteen-day sign-in's sign.
public static partial class Protocal
{
    /// <summary>The event's state from "Data"[0]; with the map, its popup may show.</summary>
    public static void OnActivityheartbeat(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var d = FirstData(kv!, "heartbeat state");
        DataBaseLoad.Hub._Heartbeatinfo = new ActivityHeartBeat
        {
            Level = Whole("level", d),
            Is_reward = Whole("is_reward", d),
            Step = Whole("step", d),
            Endtime = ParseServerTime(GetString("endtime", d)),
            Starttime = ParseServerTime(GetString("starttime", d)),
            Open = State.actheartbeat?.is_begin ?? false,
        };
        if (State.actheartbeat is { is_begin: true }) CameraMovement.is_heartbeat = true;
        if (SceneScreens.Map is { } map) map.tanchumeishi = true;
    }

    /// <summary>The stage rewards, "sort" 1-10.</summary>
    public static void OnGetAllActivityheartbeatReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var r = StageRewards(kv!, 10, "heartbeat rewards");
        DataBaseLoad.Hub._Heartbeatward = new HeartBeatReward
        {
            Jieduan01 = r[0], Jieduan02 = r[1], Jieduan03 = r[2], Jieduan04 = r[3], Jieduan05 = r[4],
            Jieduan06 = r[5], Jieduan07 = r[6], Jieduan08 = r[7], Jieduan09 = r[8], Jieduan10 = r[9],
        };
    }

    public const string HeartbeatClaim = "heartbeat stage claim";

    /// <summary>Claims the heartbeat stage <paramref name="level"/>, one claim at a time. Without a heartbeat event nothing is sent.</summary>
    public static void GetActivityheartbeatReward(int level)
    {
        if (State.actheartbeat is not { } act)
        {
            Log.Warning("GetActivityheartbeatReward: no heartbeat event is known; nothing sent");
            return;
        }
        if (!State.BeginClaim(HeartbeatClaim)) return;
        State._HeartbeatReward = level;
        SendClaim(HeartbeatClaim, State.URL_ACTIVITYHEARTBEAT, OnGetActivityheartbeatReward, () => State._HeartbeatReward = -1, signed: false,
            ("Token", StoredToken()), ("datatype", "2"), ("level", SaveFormat.Num(level)), ("activityid", SaveFormat.Num(act.id)));
    }

    /// <summary>The pending stage claim confirmed: the reward of "Data" shown and granted by the map, or granted here without it; saved.</summary>
    public static void OnGetActivityheartbeatReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || State._HeartbeatReward == -1) return;
        DataBaseLoad.Hub._Heartbeatinfo.Is_reward = 1;
        var data = GetString(KEY_Data, kv);
        if (SceneScreens.Map is { } map) map.GetPropShow(data, 9, true);
        else GrantWithoutScreen(data, $"heartbeat stage {State._HeartbeatReward}");
        RewardGrant.Save(CurrentPlayer);
        State._HeartbeatReward = -1;
    }

    /// <summary>The heartbeat stages reached; the server does not answer.</summary>
    public static void UploadActivityheartbeat(int level) =>
        HttpAPI.Instance?.Post(State.URL_ACTIVITYHEARTBEAT, NewRequest(("Token", StoredToken()), ("datatype", "1"), ("level", SaveFormat.Num(level))));

    /// <summary>Signs the fourteen-day sign-in's day, which its panel has counted already.</summary>
    /// <summary>Signs today in the fourteen-day event; a refusal or a failed request runs <paramref name="refused"/> once.</summary>
    public static void GetActivitySign(Action? refused = null)
    {
        var (handler, failed) = UndoneUnlessSigned(OnActivitySign, refused, "fourteen-day sign");
        HttpAPI.Instance?.Post(State.URL_SIGN, NewRequest(("Token", StoredToken())), handler, failed);
    }

    /// <summary>
    /// The day signed: its reward ("Data") parsed (a repeated item adds up; a malformed one stops before any grant),
    /// reported, and granted by the fourteen-day panel of the map, or granted here without it.
    /// </summary>
    public static void OnActivitySign(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        var data = GetString(KEY_Data, kv);
        int day = GetInt("Day", kv);
        if (StrictProps(data, $"fourteen-day sign of day {day}") is not { } props) return;
        var map = SceneScreens.Map;
        TaikingDataCtrl.PlayerNewDailySign((map?.dt ?? Clock.Now).ToShortDateString());
        TaikingDataCtrl.DailyNewSign(day);
        foreach (var id in props.Keys.Where(id => id is "1019" or "1020"))
            Log.Info($"fourteen-day sign: item {id} is not granted yet");
        if (map != null)
        {
            map.GetFourteenSignIn(props, map.signingbtn);
            map.GetRewardAni(data);
            return;
        }
        GrantWithoutScreen(data, $"fourteen-day sign of day {day}");
        RewardGrant.Save(CurrentPlayer);
    }

    /// <summary>A reward string as id → count with repeats added up, or null (logged) when an item has no "_" or no whole count.</summary>
    private static Dictionary<string, int>? StrictProps(string data, string source)
    {
        int items = data.Split(',').Count(i => i.Length > 0);
        if (RewardGrant.Parse(data, source).Count != items) return null;
        return JiexiProp(data, source);
    }
}
