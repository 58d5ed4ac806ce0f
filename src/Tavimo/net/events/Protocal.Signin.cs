using Tavimo.Engine;

namespace Tavimo.Profile;

// The sign-in event: the event's record, its accumulated rewards by day, and the day's sign. Its data and sign
// replies stop on any code but 0.
public static partial class Protocal
{
    /// <summary>The event's record, kept once per event; its rewards are fetched every time.</summary>
    public static void OnGetActivitySignin(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess || kv == null) return;
        if (!SaveFormat.TryParseInt(GetString("ActivityId", kv), out var id)) throw new FormatException("sign-in event: \"ActivityId\" is not a whole number");
        var d = FirstData(kv, "sign-in event");
        var last = GetString("lastsigntime", d);
        var act = new SignInActivity
        {
            ActivityId = id,
            SigningDay = GetInt("sign", d),
            Type = Activity.type.type02,
            LastSigntime = last.Length == 0 ? new DateTime(1900, 1, 1) : ParseServerTime(last),
        };
        GetAllActivityLeiJiReward(id);
        if (!State.signinList.Any(a => a.ActivityId == id)) State.signinList.Add(act);
    }

    public static void GetAllActivityLeiJiReward(int id) => Load("10", OnGetAllActivityLeiJiReward, Id("activityid", id));

    /// <summary>The rewards by day ("sort"), the event's day count, its item maps in reply order, and its page.</summary>
    public static void OnGetAllActivityLeiJiReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        var rewards = DataBaseLoad.Hub._LeiJiReward = new List<SignReward>();
        if (!SaveFormat.TryParseInt(GetString("activityid", kv), out var id)) throw new FormatException("sign-in rewards: \"activityid\" is not a whole number");
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> list) throw new FormatException("sign-in rewards: \"Data\" is not a list");
        var rows = list.OfType<Dictionary<string, object?>>().ToList();
        rewards.AddRange(rows.Select(r => new SignReward { sort = GetInt("sort", r), propdata = GetString("prop_data", r) }).OrderBy(r => r.sort));
        if (State.signinList.LastOrDefault(a => a.ActivityId == id) is { } act) act.days = rows.Count;
        State.SigninDicList.RemoveAll(e => e.ActivityId == id);
        if (!SigninLevel(rows, id)) return;
        if (DataBaseLoad.Hub.ActivityList.FirstOrDefault(a => a.id == id) is { } listed) SceneScreens.Map?.SignInActivity(listed);
    }

    /// <summary>The event's item maps, one per reward in reply order; false (logged) when one is malformed.</summary>
    public static bool SigninLevel(List<Dictionary<string, object?>> rows, int activityid)
    {
        var dic = new Dictionary<string, int>[rows.Count];
        for (int k = 0; k < rows.Count; k++)
        {
            if (StrictProps(GetString("prop_data", rows[k]), $"sign-in reward {k + 1} of event {activityid}") is not { } props) return false;
            dic[k] = props;
        }
        State.SigninDicList.Add(new SignInActivityRewart { ActivityId = activityid, dic = dic });
        return true;
    }

    /// <summary>Item 1019 earns the month card's video right while a month card runs, 1020 the week card's while a week card runs; else nothing.</summary>
    private static void SignInRights(IEnumerable<string> ids)
    {
        foreach (var id in ids)
        {
            if (id == "1019" && DataLoader.isMonthCard) GetShiPingQuanYiKey(1);
            else if (id == "1020" && DataLoader.isWeekCard) GetShiPingQuanYiKey(2);
        }
    }

    /// <summary>Signs today in the sign-in event <paramref name="act"/>; a refusal or a failed request runs <paramref name="refused"/> once.</summary>
    public static void ActivitySignin(ActivityObj act, Action? refused = null)
    {
        var (handler, failed) = UndoneUnlessSigned(OnActivitySignin, refused, $"sign-in event {act.id}");
        HttpAPI.Instance?.Post(State.URL_SIGNIN, NewRequest(("Token", StoredToken()), ("Activiid", SaveFormat.Num(act.id))), handler, failed);
    }

    /// <summary>A sign's reply handler that, before <paramref name="handler"/>, runs <paramref name="refused"/> once on a non-zero "Error" or a failure.</summary>
    private static (Action<Dictionary<string, object?>?> Handler, Action Failed) UndoneUnlessSigned(Action<Dictionary<string, object?>?> handler, Action? refused, string what)
    {
        bool undone = false;
        void Undo()
        {
            if (undone || refused == null) return;
            undone = true;
            Log.Warning($"{what}: the claim was refused or lost; the page shows the day unclaimed again");
            refused();
        }
        return (kv =>
        {
            if (kv == null || GetErrorCode(kv) != eErrorCode.eSuccess) Undo();
            handler(kv);
        }, Undo);
    }

    /// <summary>
    /// The day signed ("Sign"): its reward granted by the map, or here without it; a day without a reward grants
    /// nothing. Either way its card items ask here for their video rights.
    /// </summary>
    public static void OnActivitySignin(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess || kv == null) return;
        int day = GetInt("Sign", kv);
        if (DataBaseLoad.Hub._LeiJiReward is not { } rewards || day < 1 || day > rewards.Count)
        {
            Log.Warning($"sign-in event: day {day} has no reward; nothing is granted");
            return;
        }
        var data = rewards[day - 1].propdata ?? "";
        if (StrictProps(data, $"sign-in event day {day}") is not { } props) return;
        var map = SceneScreens.Map;
        TaikingDataCtrl.PlayerNewDailySign((map?.dt ?? Clock.Now).ToShortDateString());
        TaikingDataCtrl.DailyNewSign(day);
        SignInRights(props.Keys);
        if (map != null)
        {
            map.GetSignInReward(props);
            map.GetRewardAni(data);
            return;
        }
        GrantWithoutScreen(data, $"sign-in event day {day}");
        RewardGrant.Save(CurrentPlayer);
    }
}
