using Tavimo.Engine;

namespace Tavimo.Profile;

// The invitation event: the invited friends and reward tiers, and the claims per friend and per tier. Friends'
// chat-platform ids are sent and compared, never logged.
public static partial class Protocal
{
    /// <summary>The invitation reward's caption type ("拉新奖励").</summary>
    public const int LaXinRewardType = 15;

    /// <summary>The event's friends, tiers and claimed tiers; nothing happens without a chat account.</summary>
    public static void OnGetActivityLaXinInfo(Dictionary<string, object?>? kv)
    {
        var hub = DataBaseLoad.Hub;
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null || hub.WeiXinCode.Length == 0) return;
        var act = new LaXinActivity { activityid = State.LaXinID };
        hub._laXinActivity = act;
        foreach (var l in Objects(kv, "Levels")) act.reWardList.Add(new LaXinFriendreWard { sort = GetInt("sort", l), reWard = GetString("prop_data", l) });
        foreach (var d in Objects(kv, "Data")) act.friendList.Add(new LaXinFriendData { index = GetInt("user_icon", d), state = GetInt("state", d), id = GetString("unionid", d) });
        foreach (var e in Objects(kv, "ExtraData")) act.stateList.Add(GetInt("type", e));
        if (CameraMovement.laxinlevel < CurrentPlayer.Unlocklevel && hub.is_IosWeixinInstall && SceneScreens.Map is { } map)
        {
            map.HuoDongIconOpen("laxin");
            map.CheckHuoDongIconHide("");
        }
    }

    /// <summary>The objects of the list under <paramref name="key"/>; a reply without that list stops its handler.</summary>
    private static IEnumerable<Dictionary<string, object?>> Objects(Dictionary<string, object?> kv, string key) =>
        kv.GetValueOrDefault(key) is List<object?> list ? list.OfType<Dictionary<string, object?>>() : throw new FormatException($"\"{key}\" is not a list");

    /// <summary>Claims a friend's reward (<paramref name="type"/> 1, <paramref name="id"/> the friend's) or a tier's (its sort, id "0").</summary>
    public static void GetActivityLaXinJiangLi(int activityid, int type, string id)
    {
        var map = NewRequest(("Token", StoredToken()), ("datatype", "2"), Id("activityid", activityid), ("type", SaveFormat.Num(type)), ("id", id));
        HttpAPI.Instance?.Post(State.URL_WEIXININVITE, map, OnGetActivityLaXinJiangLi);
    }

    /// <summary>
    /// The claim paid: the tier's reward shown and granted by the map, or granted here without it; the tier marked
    /// open, or the friend's row done.
    /// </summary>
    public static void OnGetActivityLaXinJiangLi(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || kv == null) return;
        if (!SaveFormat.TryParseInt(GetString("Type", kv), out var type)) throw new FormatException("invitation claim: \"Type\" is not a whole number");
        var id = GetString("Id", kv);
        if (DataBaseLoad.Hub._laXinActivity is not { } act)
        {
            Log.Warning("invitation claim: no invitation event is known; nothing is shown");
            return;
        }
        var reward = act.reWardList.LastOrDefault(t => t.sort == type)?.reWard ?? "";
        var map = SceneScreens.Map;
        var panel = map?.laXinPanel?.Transform;
        // Only a popup that shows raises the panel's blocker: its close is what lowers it.
        if (reward.Length == 0) Log.Error($"invitation claim: tier {type} has no reward; nothing is shown");
        else if (map != null)
        {
            panel?.Parent?.Find("Pause_UI")?.GameObject.SetActive(true);
            map.isGetLaXinJiangLi = true;
            map.GetPropShow(reward, LaXinRewardType, true);
        }
        else if (reward.Length > 0)
        {
            GrantWithoutScreen(reward, "invitation reward");
            RewardGrant.Save(CurrentPlayer);
        }
        if (type != 1)
        {
            var tier = panel?.Find("jiangli/" + SaveFormat.Num(type));
            tier?.Find("close")?.GameObject.SetActive(false);
            tier?.Find("open")?.GameObject.SetActive(true);
            act.stateList.Add(type);
            return;
        }
        int k = act.friendList.FindIndex(f => f.id == id);
        if (k < 0) return;
        act.friendList[k].state = 2;
        if (map?.peopleContent?.Transform is { } people && k < people.ChildCount)
        {
            var row = people.GetChild(k);
            row.Find("doing")?.GameObject.SetActive(false);
            row.Find("done")?.GameObject.SetActive(true);
        }
    }
}
