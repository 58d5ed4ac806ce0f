using Tavimo.Engine;

namespace Tavimo.Profile;

// The lottery wheel: the event's spins, its prize slots, the spin the server draws, the extra spins and the draws.
// The replies drive the home's wheel, and the map's while it is up.
public static partial class Protocal
{
    /// <summary>The event: a new wheel with the server's spins left; its prize slots are fetched.</summary>
    public static void OnGetActivityChouJiang(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        var wheel = DataBaseLoad.Hub._chouJiangActivity = new ChouJiangActivity();
        GetActivityChouJiangInfo(State.ChouJiangID);
        wheel.count = GetInt("unused", kv);
        RefreshWheel(wheel);
        wheel.activityid = State.ChouJiangID;
    }

    public static void GetActivityChouJiangInfo(int id) => Load("10", OnGetActivityChouJiangInfo, Id("activityid", id));

    /// <summary>The prize slots, in ascending "sort".</summary>
    public static void OnGetActivityChouJiangInfo(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || DataBaseLoad.Hub._chouJiangActivity is not { } wheel) return;
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> list) throw new FormatException("wheel prizes: \"Data\" is not a list");
        wheel.jiangliList = list.OfType<Dictionary<string, object?>>().OrderBy(p => IntOrText("sort", p)).Select(p => GetString("prop_data", p)).ToList();
        SceneScreens.HomeWheel?.ShowchouJiangIcon();
    }

    private static void Runner(string datatype, int id, Action<Dictionary<string, object?>?> handler) =>
        HttpAPI.Instance?.Post(State.URL_ACTIVITYRUNNER, NewRequest(("Token", StoredToken()), ("datatype", datatype), Id("activityid", id)), handler);

    /// <summary>A spin; the server draws the prize. <paramref name="failed"/> runs when no reply comes.</summary>
    public static void ClickActivityChouJiang(int id, Action? failed = null) =>
        HttpAPI.Instance?.Post(State.URL_ACTIVITYRUNNER, NewRequest(("Token", StoredToken()), ("datatype", "1"), Id("activityid", id)), OnClickActivityChouJiang,
            failed: failed);

    /// <summary>
    /// The spin drawn: with the map's wheel up (no home) that wheel turns onto it and its popup grants it; else the
    /// prize is granted at once by the home, or here where the home is absent, then saved; the home's wheel turns onto it.
    /// </summary>
    public static void OnClickActivityChouJiang(Dictionary<string, object?>? kv)
    {
        var code = GetErrorCode(kv);
        Log.Info($"wheel spin: {code}");
        if (!ReplyGoesOn(kv, out _) || code != eErrorCode.eSuccess || kv == null || DataBaseLoad.Hub._chouJiangActivity is not { } wheel)
        {
            SceneScreens.HomeWheel?.SpinFailed();
            return;
        }
        wheel.count = GetInt("unused", kv);
        wheel.reward = GetString("reward", kv);
        var home = SceneScreens.HomeWheel;
        if (home == null && SceneScreens.Map is { ChouJiangShown: true } map)
        {
            // The map's wheel turns onto the prize, and its popup grants it.
            map.SpinChouJiang(wheel.reward);
            return;
        }
        if (home != null) home.incprop(wheel.reward);
        else
        {
            Log.Info("wheel spin: no home shows the prize; it is granted directly");
            RewardGrant.Grant(CurrentPlayer, wheel.reward, RewardTable.Home, "wheel spin");
        }
        RewardGrant.Save(CurrentPlayer);
        home?.zhuanPan?.Transform.Find("jiangli")?.GameObject.GetComponent<ChouJiang>()?.Restar();
        home?.chouJiangPanel?.Transform.Find("Pause_UI")?.GameObject.SetActive(true);
        RefreshWheel(wheel);
    }

    public static void WeiXinActivityChouJiang(int id) => Runner("2", id, OnWeiXinActivityChouJiang);

    public static void OnWeiXinActivityChouJiang(Dictionary<string, object?>? kv) => ExtraSpins(kv, refresh: true);

    public static void AdActivityChouJiang(int id) => Runner("3", id, OnAdActivityChouJiang);

    public static void OnAdActivityChouJiang(Dictionary<string, object?>? kv) => ExtraSpins(kv, refresh: true);

    public static void PassLevelActivityChouJiang(int id) => Runner("4", id, OnPassLevelActivityChouJiang);

    public static void OnPassLevelActivityChouJiang(Dictionary<string, object?>? kv) => ExtraSpins(kv, refresh: false);

    private static void ExtraSpins(Dictionary<string, object?>? kv, bool refresh)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || DataBaseLoad.Hub._chouJiangActivity is not { } wheel) return;
        wheel.count = GetInt("unused", kv);
        if (refresh) RefreshWheel(wheel);
        SceneScreens.Map?.RefreshChouJiang();
    }

    public static void GetActivityChouJiangData(int id) => Runner("9", id, OnGetActivityChouJiangData);

    /// <summary>The draws, newest ("id" highest) first.</summary>
    public static void OnGetActivityChouJiangData(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || DataBaseLoad.Hub._chouJiangActivity is not { } wheel) return;
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> list) throw new FormatException("wheel draws: \"Data\" is not a list");
        wheel.dataList = new List<ChouJiangData>();
        foreach (var d in list.OfType<Dictionary<string, object?>>().OrderByDescending(d => GetInt("id", d)))
            wheel.dataList.Add(new ChouJiangData { reward = GetString("reward", d), key = GetString("key", d), dateTime = ParseServerTime(GetString("create_dt", d)) });
        SceneScreens.HomeWheel?.GetChouJiangOldDataInfo();
        if (SceneScreens.Map is { } map && map.TakeChouJiangHistory()) map.GetChouJiangOldDataInfo();
    }

    /// <summary>The home wheel's count and start button: "done" at 0, "doing" from 1, neither changed below 0.</summary>
    private static void RefreshWheel(ChouJiangActivity wheel)
    {
        if (SceneScreens.HomeWheel?.zhuanPan?.Transform is not { } pan) return;
        if (pan.Find("start/count")?.GameObject.GetComponent<Tavimo.Engine.UI.Text>() is { } text) text.Content = SaveFormat.Num(wheel.count);
        if (wheel.count < 0) return;
        pan.Find("start/done")?.GameObject.SetActive(wheel.count == 0);
        pan.Find("start/doing")?.GameObject.SetActive(wheel.count > 0);
    }
}
