using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>Asks the game server for the linked chat account's open id.</summary>
    public static void GetWechatData()
    {
        if (PrivateAddress(State.URL_WECHAT) is not { } url) return;
        var map = State.ms_SendParam;
        map.Clear();
        map.Add(KEY_TOKEN, State.m_strToken);
        map.Add("datatype", "1");
        Singleton<HttpAPI>.Instance?.Post(url, map, OnGetWechatData);
    }

    /// <summary>Keeps the server's open id when none is stored.</summary>
    public static void OnGetWechatData(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (Prefs.GetString("WeiXinOpenId").Length == 0) Prefs.SetString("WeiXinOpenId", GetString("Openid", kv));
    }

    /// <summary>Links the chat account's open id with the game server.</summary>
    public static void UploadWechatData(string openid)
    {
        if (PrivateAddress(State.URL_WECHAT) is not { } url) return;
        var map = State.ms_SendParam;
        map.Clear();
        map.Add(KEY_TOKEN, State.m_strToken);
        map.Add("datatype", "2");
        map.Add("openid", openid);
        Singleton<HttpAPI>.Instance?.Post(url, map, OnUploadWechatData);
    }

    /// <summary>Linked: the id is kept and, in the home, the cash-out panel opens; refused: its message is shown.</summary>
    public static void OnUploadWechatData(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        if (code == eErrorCode.eSuccess)
        {
            Prefs.SetString("WeiXinOpenId", GetString("Openid", kv));
            if (SceneManager.ActiveSceneName == "MainScene") SceneScreens.Withdrawal?.OpenXianJinTiXianPanel();
            return;
        }
        SceneScreens.Withdrawal?.TiXianTiSHi(0, GetString("Message", kv));
    }
}
