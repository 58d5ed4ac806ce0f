using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The activity list: every announced event, the running ones listed in the hub, the cards held apart, and the
// fetches a few event types start at once, listed or not.
public static partial class Protocal
{
    /// <summary>
    /// The activity list's reply. On 0 the server's "Date" becomes <see cref="ProtocolState.dt"/> and the list is
    /// rebuilt; an event whose dates cannot be read is skipped with one line. Any reply marks the list as arrived.
    /// </summary>
    public static void OnActivity(Dictionary<string, object?>? kv)
    {
        try
        {
            if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
            DataLoader.isWeekCard = DataLoader.isMonthCard = false;
            var date = ParseServerTime(GetString("Date", kv));
            State.dt = date;
            if (kv!.GetValueOrDefault(KEY_Data) is not List<object?> events)
            {
                Log.Error("activity list: \"Data\" is not a list; the list is kept");
                return;
            }
            var hub = DataBaseLoad.Hub;
            hub.ActivityList = new List<ActivityObj>();
            foreach (var element in events)
            {
                if (ReadEvent(element) is not { } act) continue;
                act.is_begin = act.Effective_start_time <= date && date <= act.Effective_end_time;
                if (act.Start_time <= date && date <= act.End_time) List(hub, act);
                StartFetch(hub, act);
            }
        }
        finally
        {
            State.is_ActivityInfoGet = true;
            // The activity button waits for the fourteen-day data too; the centre opens at its reply.
            if (CameraMovement.actbtn) GetActivityNewData();
        }
    }

    /// <summary>One event of the list, or null (logged by its id) when it is not a map or a date cannot be read.</summary>
    private static ActivityObj? ReadEvent(object? element)
    {
        if (element is not Dictionary<string, object?> e)
        {
            Log.Error("activity list: an event is not a map; it is skipped");
            return null;
        }
        var act = new ActivityObj
        {
            ActivityType = GetInt("activty_type", e),
            Content = GetString("content", e),
            Description = GetString("description", e),
            Title = GetString("titile", e),
            id = GetInt("id", e),
            skinid = GetInt("skinid", e),
        };
        try
        {
            act.Effective_end_time = ParseServerTime(GetString("effective_end_time", e));
            act.Effective_start_time = ParseServerTime(GetString("effective_start_time", e));
            act.Start_time = ParseServerTime(GetString("start_time", e));
            act.End_time = ParseServerTime(GetString("end_time", e));
        }
        catch (FormatException)
        {
            Log.Error($"activity list: event {act.id} has a date that cannot be read; it is skipped");
            return null;
        }
        return act;
    }

    /// <summary>A listed event: the cards set their flags, type 10 goes first, the rest in order.</summary>
    private static void List(HubState hub, ActivityObj act)
    {
        switch (act.ActivityType)
        {
            case 14:
                hub.ActMonthCard = act;
                DataLoader.isMonthCard = true;
                break;
            case 13:
                hub.ActWeekCard = act;
                DataLoader.isWeekCard = true;
                break;
            case 10:
                hub.ActivityList.Insert(0, act);
                break;
            default:
                hub.ActivityList.Add(act);
                break;
        }
    }

    /// <summary>The fetches and settings of the types that start at once, whether the event is listed or not.</summary>
    private static void StartFetch(HubState hub, ActivityObj act)
    {
        switch (act.ActivityType)
        {
            case 9:
                State.JifenType = act.skinid;
                State.Jifenactivityid = act.id;
                GetActivityJifenInfo(act.id);
                break;
            case 4:
                (hub._baninfo ??= new ChannelBanInfo()).is_QQqun = 1;
                break;
            case 19:
                GetActivityChouJiang(act);
                break;
            case 22:
                State.ChuangGuanactivityid = act.id;
                Prefs.SetString("ChuangGuanaEndtime", act.End_time.ToString(CultureInfo.InvariantCulture));
                Prefs.SetString("ChuangGuanaName", act.Title ?? "");
                Log.Info($"level challenge {act.id}");
                ActivityChuangGuan();
                break;
            case 23:
                State.threeDaysActivityId = act.id;
                ActivityThreeDays();
                break;
            case 25:
                GetActivitySaijiRenwuReward(act);
                break;
            case 26:
                hub._act_room = new ActivityRoom { acticityId = act.id, roomId = act.skinid };
                GetActivityRoom();
                break;
        }
    }
}
