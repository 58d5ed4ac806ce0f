using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The season tasks: the reward table, the progress the server holds, its uploads and the staged claims.
public static partial class Protocal
{
    /// <summary>
    /// The season's reward table: a new task state whose kinds with rewards are switched on; a record whose kind is
    /// not 1-9 or whose stage is no number is skipped with a line. Then the progress is asked.
    /// </summary>
    public static void OnGetActivitySaijiRenwuReward(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (!TryNumber(GetString("activityid", kv), out int actId))
        {
            Log.Error("season tasks: \"activityid\" is not a number; nothing read");
            return;
        }
        var tasks = new SaijiRenwuActivity();
        foreach (var row in Records(kv))
        {
            int type = GetInt("sort", row);
            if (type < 1 || type > tasks.RenwuKaiguan.Count || !TryNumber(GetString("name", row), out int index))
            {
                Log.Warning($"season tasks: a reward of kind {type} or with no stage number is skipped");
                continue;
            }
            tasks._Reward.Add(new SaijiRenwuReward { type = type, index = index, reward = GetString("prop_data", row) });
            tasks.RenwuKaiguan[type - 1] = 1;
        }
        DataBaseLoad.Hub._SaijiRenwu = tasks;
        GetActivitySaijiRenwu(actId);
        State.SaijiId = actId;
    }

    private static bool TryNumber(string text, out int n) => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);

    public static void GetActivitySaijiRenwu(int actId) => Saiji("1", OnGetActivitySaijiRenwu, actId);

    private static void Saiji(string datatype, Action<Dictionary<string, object?>?>? handler, int actId, params (string, string)[] more)
    {
        var map = NewRequest([("Token", StoredToken()), ("datatype", datatype), Id("activityid", actId), .. more]);
        if (handler == null) HttpAPI.Instance?.Post(State.URL_ACTIVITYSAIJI, map);
        else HttpAPI.Instance?.Post(State.URL_ACTIVITYSAIJI, map, handler);
    }

    /// <summary>
    /// The progress: usable from now, its end, and the counts and stages of the kinds both lists cover; in the home
    /// the icon shows. A list with a non-number changes nothing.
    /// </summary>
    public static void OnGetActivitySaijiRenwu(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || DataBaseLoad.Hub._SaijiRenwu is not { } tasks) return;
        var end = GetString("endtime", kv);
        DateTime endTime = tasks.endTime;
        if (end.Length > 0 && !TryParseServerTime(end, out endTime))
        {
            Log.Error("season tasks: \"endtime\" is not a date; the progress is not read");
            return;
        }
        if (!TryNumbers(GetString("renwucount", kv), out var counts) || !TryNumbers(GetString("renwuindex", kv), out var stages))
        {
            Log.Error("season tasks: the progress lists hold a non-number; the progress is not read");
            return;
        }
        tasks.CouldUse = true;
        tasks.endTime = endTime;
        for (int i = 0; i < tasks.RenwuCount.Count && i < counts.Count && i < stages.Count; i++)
        {
            tasks.RenwuCount[i] = counts[i];
            tasks.RenwuIndex[i] = stages[i];
        }
        if (SceneManager.ActiveSceneName == "MainScene") SceneScreens.HomeEvents?.ShowJieDuanTiaoZhanIcon();
    }

    private static bool TryNumbers(string text, out List<int> numbers)
    {
        numbers = [];
        if (text.Length == 0) return true;
        foreach (var part in text.Split('_'))
        {
            if (!TryNumber(part, out int n)) return false;
            numbers.Add(n);
        }
        return true;
    }

    /// <summary>The nine counts; without a season nothing is sent.</summary>
    public static void UploadActivitySaijiRenwuCount()
    {
        if (DataBaseLoad.Hub._SaijiRenwu is not { } tasks)
        {
            Log.Warning("UploadActivitySaijiRenwuCount: no season is known; nothing sent");
            return;
        }
        Saiji("2", null, State.SaijiId, ("renwucount", tasks.RenwuCountString()));
    }

    public const string SeasonClaim = "GetActivitySaijiRenwuIndexReward";

    /// <summary>A stage claim, one at a time: a second while one is out is refused with one line.</summary>
    public static void GetActivitySaijiRenwuIndexReward(int type, int index, string RenwuIndex)
    {
        if (!State.BeginClaim(SeasonClaim)) return;
        SendClaim(SeasonClaim, State.URL_ACTIVITYSAIJI, OnGetActivitySaijiRenwuIndexReward, null, signed: false,
            ("Token", StoredToken()), ("datatype", "3"), Id("activityid", State.SaijiId), ("renwuindex", RenwuIndex), ("type", SaveFormat.Num(type)),
            ("index", SaveFormat.Num(index)));
    }

    /// <summary>
    /// A claimed stage: its reward is shown and granted by the home (its kind's row built again), else granted
    /// here and saved. A stage no reward matches gives nothing.
    /// </summary>
    public static void OnGetActivitySaijiRenwuIndexReward(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || DataBaseLoad.Hub._SaijiRenwu is not { } tasks) return;
        if (!TryNumber(GetString("index", kv), out int index) || !TryNumber(GetString("type", kv), out int type))
        {
            Log.Error("season claim: \"type\" or \"index\" is not a number; nothing granted");
            return;
        }
        tasks.Claimed(type, index);
        if (tasks._Reward.FirstOrDefault(r => r.type == type && r.index == index) is not { } reward) return;
        if (SceneManager.ActiveSceneName == "MainScene" && SceneScreens.HomeEvents is { } home)
        {
            home.GetPropShow(reward.reward ?? "", 16, false);
            home.CreatJieDuanTiaoZhanMission(type - 1);
            return;
        }
        RewardGrant.GrantAndSave(reward.reward, RewardTable.Play, "season claim");
        Log.Info("season claim granted outside the home");
    }
}
