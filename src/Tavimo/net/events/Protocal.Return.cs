using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Profile;

// The returning-player event: its login days and tasks, their claims and the task progress. The claims grant
// their rewards here, hearts added as they come.
public static partial class Protocal
{
    /// <summary>The task whose reward claim is pending; −1 for none.</summary>
    public static int ReturnRenwuID = -1;

    private static void Return(string datatype, Action<Dictionary<string, object?>?> handler, params (string, string)[] more)
    {
        var map = NewRequest([("Token", StoredToken()), ("datatype", datatype), .. more]);
        HttpAPI.Instance?.Post(State.URL_ACTRETURN, map, handler);
    }

    public static void GetActivityReturn() => Return("1", OnGetActivityReturn);

    /// <summary>
    /// A new event: its days and times, the login rewards by "sort", the tasks in reply order; then the map may
    /// offer it and shows its icon, whose one click stores today and opens the panel. An unreadable date stops
    /// there with a line, the part read kept.
    /// </summary>
    public static void OnGetActivityReturn(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        var hub = DataBaseLoad.Hub;
        var ev = hub._huiGuiActivity = new HuiGuiActivity();
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> { Count: > 0 } data || data[0] is not Dictionary<string, object?> first)
        {
            Log.Error("returning player: \"Data\" holds no record; the rest is not read");
            return;
        }
        if (!TryParseServerTime(GetString("endtime", first), out ev.endTime) || !TryParseServerTime(GetString("signtime", first), out ev.SignTime))
        {
            Log.Error("returning player: \"endtime\" or \"signtime\" is not a date; the rest is not read");
            return;
        }
        ev.SignCount = GetInt("date", first);
        ev.SignIndex = GetInt("signdays", first);
        foreach (var row in List("Signreward", kv).OrderBy(r => GetInt("sort", r)))
            ev.returnSignList.Add(new HuiGuiSign { id = GetInt("id", row), reWard = GetString("prop_data", row) });
        foreach (var row in List("Mission", kv))
            ev.returnMissionsList.Add(new HuiGuiMission
            {
                id = GetInt("id", row), type = GetInt("type", row), isGet = GetInt("is_get", row), info = GetString("info", row),
                count = GetInt("count", row), jindu = GetInt("jindu", row), reWard = GetString("prop_data", row),
            });
        if (SceneScreens.Map is not { } map) return;
        map.tanchureturn = true;
        if (map.LibaoIcon?.Transform.Find("return")?.GameObject is not { } icon) return;
        icon.SetActive(true);
        map.CheckLiBaoIconHide("");
        if (icon.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(OpenReturnPanel);
    }

    /// <summary>The returning-player icon: today stored for the red dot, then the panel.</summary>
    public static void OpenReturnPanel()
    {
        ViewedToday.Mark(DataBaseLoad.RETURNHONGDIANTIME);
        SceneScreens.Map?.ComeBackOpen(-1);
    }

    private static IEnumerable<Dictionary<string, object?>> List(string key, Dictionary<string, object?> kv) =>
        kv.GetValueOrDefault(key) is List<object?> list ? list.OfType<Dictionary<string, object?>>() : [];

    /// <summary>A login day's reward: the day counted from 1.</summary>
    public static void UploadReturnSign(string id, string SignDay) => Return("2", OnUploadReturnSign, ("rewardid", id), ("day", SignDay));

    public static void OnUploadReturnSign(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (DataBaseLoad.Hub._huiGuiActivity is { } ev)
        {
            ev.SignIndex += 1;
            ev.SignTime = Clock.Now;
        }
        GrantReturn(GetString("Prop", kv));
        SceneScreens.Map?.CheckedReturnDengLuState();
    }

    public static void UploadReturnMission(string id, string jindu) => Return("3", OnUploadReturnMission, ("missionid", id), ("jindu", jindu));

    public static void OnUploadReturnMission(Dictionary<string, object?>? kv) => ReplyGoesOn(kv, out _);

    /// <summary>A task's reward; the task waits in <see cref="ReturnRenwuID"/>.</summary>
    public static void GetActivityReturnReward(string id)
    {
        ReturnRenwuID = TryNumber(id, out int n) ? n : -1;
        Return("4", OnGetActivityReturnReward, ("missionid", id));
    }

    /// <summary>The task marked claimed (one no longer listed still pays), its reward granted and its row marked.</summary>
    public static void OnGetActivityReturnReward(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (DataBaseLoad.Hub._huiGuiActivity?.returnMissionsList.FirstOrDefault(m => m.id == ReturnRenwuID) is { } mission) mission.isGet = 1;
        var prop = GetString("Prop", kv);
        Log.Info(prop);
        GrantReturn(prop);
        SceneScreens.Map?.CheckedReturnRenWuState(SceneScreens.Map.HuiGuiLQBtn);
    }

    /// <summary>Grants a claim's reward with hearts added as they come, saves, and flies the icons in unless it is empty.</summary>
    private static void GrantReturn(string prop)
    {
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        RewardGrant.Grant(player, prop, RewardTable.Return, "returning player");
        RewardGrant.Save(player);
        if (prop.Length > 0) SceneScreens.Map?.GetRewardAni(prop);
    }
}
