using Tavimo.Engine;

namespace Tavimo.Profile;

// The three-day gift: one reward on each of Saturday, Sunday and Monday.
public static partial class Protocal
{
    /// <summary>The stored key of a claimed three-day reward.</summary>
    public const string ThreeDaysClaimedKey = "GetThreeDaysReWard";

    /// <summary>
    /// A new three-day state: "Data" is the server's weekday (0 Sunday to 6 Saturday), which gives the day of the
    /// gift (Saturday 1, Sunday 2, Monday 3, else 0); the claims of the three days; then their rewards are asked.
    /// </summary>
    public static void OnActivityThreeDays(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        int signDay = GetInt(KEY_Data, kv) switch { 6 => 1, 0 => 2, 1 => 3, _ => 0 };
        DataBaseLoad.Hub._threeDaysActivity = new ThreeDaysActivity
        {
            signDay = signDay,
            infoList = [.. ((string[])["saturday", "sunday", "monday"]).Select(day => new ThreeDaysInfo { isGet = GetInt(day, kv) })],
        };
        GetAllActivityThreeDaysReward();
    }

    public static void GetAllActivityThreeDaysReward() => Load("10", OnGetAllActivityThreeDaysReward, Id("activityid", State.threeDaysActivityId));

    /// <summary>The three days' rewards by "sort" 1-3 (others skipped); then the home shows the gift's icon.</summary>
    public static void OnGetAllActivityThreeDaysReward(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || DataBaseLoad.Hub._threeDaysActivity is not { } three) return;
        foreach (var row in Records(kv))
        {
            int sort = GetInt("sort", row);
            if (sort >= 1 && sort <= three.infoList.Count) three.infoList[sort - 1].reWard = GetString("prop_data", row);
        }
        if (SceneScreens.Home is not { } home) return;
        home.isShowThreeDayIcon = true;
        home.ShowThreeDayIcon();
    }

    /// <summary>The records of "Data" that are maps; a "Data" that is no list gives none, with a line.</summary>
    private static IEnumerable<Dictionary<string, object?>> Records(Dictionary<string, object?>? kv)
    {
        if (kv?.GetValueOrDefault(KEY_Data) is not List<object?> list)
        {
            Log.Warning("reply: \"Data\" is not a list; nothing read");
            return [];
        }
        return list.OfType<Dictionary<string, object?>>();
    }

    public static void ThreeDaysSign()
    {
        var map = NewRequest(("timeStamp", TimeStamp()), ("Token", StoredToken()), ("datatype", "2"), Id("activityid", State.threeDaysActivityId));
        HttpAPI.Instance?.PostBySign(State.URL_THREEDAYS, map, OnThreeDaysSign);
    }

    /// <summary>
    /// Today's reward: the home shows and grants it; without the home it is granted here, marked and saved. A day
    /// outside the three grants nothing.
    /// </summary>
    public static void OnThreeDaysSign(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || DataBaseLoad.Hub._threeDaysActivity is not { } three) return;
        if (three.signDay < 1 || three.signDay > three.infoList.Count)
        {
            Log.Warning("three-day sign: today is none of the three days; nothing granted");
            return;
        }
        if (SceneScreens.Home is { } home)
        {
            home.GetThreeDaysReWard();
            return;
        }
        var info = three.infoList[three.signDay - 1];
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        RewardGrant.Grant(player, info.reWard, RewardTable.Home, "three-day gift");
        info.isGet = 1;
        Prefs.SetInt(ThreeDaysClaimedKey, 1);
        RewardGrant.Save(player);
        Log.Info("three-day gift granted outside the home");
    }
}
