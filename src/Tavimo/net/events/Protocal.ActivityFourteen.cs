using Tavimo.Engine;

namespace Tavimo.Profile;

// The fourteen-day sign-in: its data, the record that enters the sign-in style events, and its reward list by day.
public static partial class Protocal
{
    /// <summary>Days signed up to which the fourteen-day record is still built.</summary>
    public const int FourteenLastSign = 8;

    /// <summary>The gifts its page lists: seven, as its tab and its note say, to be claimed within the fourteen days.</summary>
    public const int FourteenGiftDays = 7;

    /// <summary>
    /// The fourteen-day data: the three end dates, then, while days remain and the server's day is before the
    /// sign-in's end, the record and its reward list. A waiting activity button opens the activity centre, whatever
    /// the reply; once the reward list is in when one was asked for, so that the first tab shows its days.
    /// </summary>
    public static void OnActivityNewData(Dictionary<string, object?>? kv)
    {
        bool rewardsAsked = false;
        try
        {
            rewardsAsked = ReadActivityNewData(kv);
        }
        finally
        {
            if (!rewardsAsked) OpenWaitingCentre();
        }
    }

    /// <summary>The button's tap was taken: the centre opens even when a tap guard started since (a panel closed meanwhile).</summary>
    private static void OpenWaitingCentre()
    {
        if (CameraMovement.actbtn) SceneScreens.Map?.HuoDongOpen(null, 0);
    }

    /// <summary>Reads the data; whether the reward list was asked for.</summary>
    private static bool ReadActivityNewData(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return false;
        if (kv!.GetValueOrDefault(KEY_Data) is not List<object?> { Count: > 0 } list || list[0] is not Dictionary<string, object?> data)
        {
            Log.Error("fourteen-day data: \"Data\" is not a list whose first element is a map; nothing read");
            return false;
        }
        DataLoader.Signendtime = ParseServerTime(GetString("signendtime", data));
        DataLoader.Giftendtime = ParseServerTime(GetString("giftendtime", data));
        DataLoader.Questionendtime = ParseServerTime(GetString("questionendtime", data));
        // Answered once the server says so; any other value offers the questionnaire.
        DataLoader.isquestion = GetInt("is_question", data) == 1 ? 1 : 0;
        int sign = GetInt("sign", data);
        var last = GetString("lastsigntime", data);
        var lastSign = last.Length == 0 ? new DateTime(1900, 1, 1) : ParseServerTime(last);
        if (sign <= FourteenLastSign && State.dt.Date < DataLoader.Signendtime)
        {
            var f = State.fsignin;
            f.name = DataBaseLoad.GetStr("name");
            f.SigningDay = sign;
            f.id = 3;
            f.Type = Activity.type.type02;
            f.LastSigntime = lastSign;
            if (!DataLoader.AllActivity.Any(a => a.name == f.name)) DataLoader.AllActivity.Add(f);
            GetActivityNewReward(3);
            return true;
        }
        return false;
    }

    /// <summary>The reward list the fourteen-day record waits for, then the waiting activity centre; a reply with nothing pending is ignored.</summary>
    public static void OnActivityNewReward(Dictionary<string, object?>? kv)
    {
        try
        {
            ReadActivityNewReward(kv);
        }
        finally
        {
            OpenWaitingCentre();
        }
    }

    private static void ReadActivityNewReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || State.activityid == -1) return;
        State.activityid = -1;
        if (kv!.GetValueOrDefault(KEY_Data) is not List<object?> list)
        {
            Log.Error("fourteen-day rewards: \"Data\" is not a list; nothing read");
            return;
        }
        if (list is not [Dictionary<string, object?> first, ..] || IntOrText("activity_id", first) != 3) return;
        State.fsignin.BeiZhu = DataBaseLoad.GetStr("content");
        State.fsignin.days = Math.Min(list.Count, FourteenGiftDays);
        Fourteensignin(list);
    }

    /// <summary>Each day's reward string as an item id → count map; slot k is day k + 1.</summary>
    public static void Fourteensignin(List<object?> list)
    {
        var days = new Dictionary<string, int>[list.Count];
        for (int k = 0; k < list.Count; k++)
            days[k] = JiexiProp(GetString("prop_data", list[k] as Dictionary<string, object?>), $"fourteen-day reward of day {k + 1}");
        State.FourteenDic = days;
    }

    /// <summary>A reward string as an item id → count map: repeated ids add up, malformed items are skipped.</summary>
    public static Dictionary<string, int> JiexiProp(string? data, string source = "reward")
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var (id, count) in RewardGrant.Parse(data, source)) map[id] = RewardGrant.Add(map.GetValueOrDefault(id), count);
        return map;
    }

    /// <summary>A value the server sends as an integer or as its decimal text; 0 for anything else.</summary>
    public static int IntOrText(string key, Dictionary<string, object?>? kv) =>
        kv?.GetValueOrDefault(key) is string s && SaveFormat.TryParseInt(s, out var n) ? n : GetInt(key, kv);
}
