using Tavimo.Engine;

namespace Tavimo.Profile;

// Room income: one entry per finished room stage, kept by the server, which decides every reward; the map's
// room-income panel shows the entries and collects them.
public static partial class Protocal
{
    public const string IncomeClaim = "room-income collect";

    private static void ShouCai(string datatype, Action<Dictionary<string, object?>?> handler, string room, string type)
    {
        var map = NewRequest(("Token", StoredToken()), ("datatype", datatype), ("roomid", room), ("nextproptype", type));
        HttpAPI.Instance?.Post(State.URL_SHOUCAI, map, handler);
    }

    private static void ShouCai(string datatype, Action<Dictionary<string, object?>?> handler)
    {
        var map = NewRequest(("Token", StoredToken()), ("datatype", datatype));
        HttpAPI.Instance?.Post(State.URL_SHOUCAI, map, handler);
    }

    public static void GetShouCaiDate() => ShouCai("1", OnGetShouCaiDate);

    public static void UploadLingQuShouCai(int Roomid, int UploadjiangliIndex) => Collect("2", OnUploadLingQuShouCai, Roomid, UploadjiangliIndex);

    public static void UploadJieSuoShouCai(int Roomid, int UploadjiangliIndex) =>
        ShouCai("3", OnUploadJieSuoShouCai, SaveFormat.Num(Roomid), SaveFormat.Num(UploadjiangliIndex));

    /// <summary>Catch-up unlock of several rooms: ids and reward types, each joined by ",".</summary>
    public static void UploadOldShouCai(string RoomidStr, string UploadjiangliIndexStr) => ShouCai("4", OnUploadOldShouCai, RoomidStr, UploadjiangliIndexStr);

    public static void UploadCheckShouCai(int Roomid, int UploadjiangliIndex) =>
        ShouCai("5", OnUploadCheckShouCai, SaveFormat.Num(Roomid), SaveFormat.Num(UploadjiangliIndex));

    public static void UploadLJLingQuShouCai(int Roomid, int UploadjiangliIndex) => Collect("6", OnUploadLJLingQuShouCai, Roomid, UploadjiangliIndex);

    private static void Collect(string datatype, Action<Dictionary<string, object?>?> handler, int room, int type)
    {
        if (!State.BeginClaim(IncomeClaim)) return;
        State._incomeRoom = room;
        SendClaim(IncomeClaim, State.URL_SHOUCAI, handler, null, signed: false,
            ("Token", StoredToken()), ("datatype", datatype), ("roomid", SaveFormat.Num(room)), ("nextproptype", SaveFormat.Num(type)));
    }

    /// <summary>The reply's entries replace the list; false, with an empty list, when "Data" is not a list.</summary>
    private static bool RebuildIncome(Dictionary<string, object?> kv)
    {
        var list = DataBaseLoad.Hub.ShouCaiObjlist = new List<ShouCaiObj>();
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> data) return false;
        foreach (var element in data)
        {
            if (element is not Dictionary<string, object?> e)
            {
                Log.Error("room income: an entry is not a map; it is skipped");
                continue;
            }
            list.Add(new ShouCaiObj
            {
                roomID = GetInt("room_id", e), jiangliIndex = GetInt("type", e), endTime = GetString("endtime", e), reWard = GetString("prop_data", e),
            });
        }
        return true;
    }

    /// <summary>8 keeps the list; 0 rebuilds it; after either the map's catch-up check runs.</summary>
    public static void OnGetShouCaiDate(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        if (code == eErrorCode.eSuccess) RebuildIncome(kv!);
        else if (code != eErrorCode.ERR_LOAD_DATA) return;
        SceneScreens.Map?.CheckChengJu();
    }

    public static void OnUploadJieSuoShouCai(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        RebuildIncome(kv!);
        SceneScreens.Map?.ShowChengJiuOpen();
    }

    public static void OnUploadOldShouCai(Dictionary<string, object?>? kv)
    {
        if (ReplyGoesOn(kv, out var code) && code == eErrorCode.eSuccess) RebuildIncome(kv!);
    }

    /// <summary>Any refusal (a lost login included) is the local-time notice; 0 opens the ad-double offer.</summary>
    public static void OnUploadCheckShouCai(Dictionary<string, object?>? kv)
    {
        if (SceneScreens.Map is not { } map) return;
        bool ok = GetErrorCode(kv) == eErrorCode.eSuccess;
        map.isCanLingQuSC = ok;
        if (ok) map.ChengJiuJiangShuangBei();
        else map.TryChangeTime(1);
    }

    public static void OnUploadLingQuShouCai(Dictionary<string, object?>? kv) => OnCollected(kv, doubling: true);

    public static void OnUploadLJLingQuShouCai(Dictionary<string, object?>? kv) => OnCollected(kv, doubling: false);

    /// <summary>
    /// A collection: the server's "Reward" granted by the room-income table (each item doubled when the map asked
    /// for the double), then saved, the panel and the achievement mark refreshed and the items flown to the HUD.
    /// </summary>
    private static void OnCollected(Dictionary<string, object?>? kv, bool doubling)
    {
        var map = SceneScreens.Map;
        var code = GetErrorCode(kv);
        if (code == eErrorCode.eUnknown)
        {
            map?.TryChangeTime(1);
            return;
        }
        if (!ReplyGoesOn(kv, out _) || code != eErrorCode.eSuccess) return;
        var reward = GetString("Reward", kv);
        if (!RebuildIncome(kv!))
        {
            Log.Error("room income: the collection's \"Data\" is not a list; nothing granted");
            return;
        }
        var items = RewardGrant.Parse(reward, $"room {State._incomeRoom}");
        if (doubling && map is { isCanChengJiuSB: true })
        {
            items = items.Select(i => i with { Count = RewardGrant.Add(i.Count, i.Count) }).ToList();
            map.isCanChengJiuSB = false;
        }
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        RewardGrant.Grant(player, items, RewardTable.RoomIncome);
        var utils = new PlayerUtils();
        utils.playerSave(player);
        PlayerUtils.TimeLimitedPropsListFilter(player);
        map?.CheckStarState();
        map?.ShowChengJiuOpen();
        if (CameraMovement.CheckNetwork()) utils.playerSaveOnline(player);
        if (reward.Length > 0) map?.GetRewardAni(reward);
    }
}
