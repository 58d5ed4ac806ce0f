using Tavimo.Engine;

namespace Tavimo.Profile;

// The level-challenge event: the stage the server holds, raised by a won level and reset by a lost one.
public static partial class Protocal
{
    /// <summary>The stored keys of the stage rewards a lost level clears.</summary>
    public static readonly string[] BubbleRewardKeys = ["ShowBubbleReward_1", "ShowBubbleReward_2", "ShowBubbleReward_3"];

    /// <summary>A new challenge state: the stage from "Data", the title and end the activity list stored.</summary>
    public static void OnActivityChuangGuan(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        Log.Info("eSuccess");
        var end = Prefs.GetString("ChuangGuanaEndtime", "");
        if (!TryParseServerTime(end, out var time) && end.Length > 0) Log.Warning("challenge: the stored end is not a date");
        DataBaseLoad.Hub._bubbleActivity = new BubbleActivity
        {
            passLevel = GetInt(KEY_Data, kv), name = Prefs.GetString("ChuangGuanaName", ""), time = time,
        };
        SceneScreens.HomeEvents?.ShowBubblePanelBtn();
    }

    public static void ChuangGuanSuccess() => ChuangGuanStage("2", OnChuangGuanSuccess);

    public static void ChuangGuanFail() => ChuangGuanStage("3", OnChuangGuanFail);

    private static void ChuangGuanStage(string datatype, Action<Dictionary<string, object?>?> handler)
    {
        var map = NewRequest(("Token", StoredToken()), Id("activityid", State.ChuangGuanactivityid), ("datatype", datatype));
        HttpAPI.Instance?.Post(State.URL_CHUANGGUAN, map, handler);
    }

    /// <summary>The stage raised; the home plays its reward on return.</summary>
    public static void OnChuangGuanSuccess(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || DataBaseLoad.Hub._bubbleActivity is not { } bubble) return;
        bubble.passLevel = GetInt(KEY_Data, kv);
        MainSceneCtrl.isShowbubbleReward = true;
    }

    /// <summary>The stage reset, whatever it was: no level, no reward, the three stage rewards cleared.</summary>
    public static void OnChuangGuanFail(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess || DataBaseLoad.Hub._bubbleActivity is not { } bubble) return;
        bubble.passLevel = GetInt(KEY_Data, kv);
        bubble.level = 0;
        bubble.reWard = null;
        foreach (var key in BubbleRewardKeys) Prefs.SetInt(key, 0);
    }
}
