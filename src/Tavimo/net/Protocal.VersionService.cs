using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>
    /// Stand-in until the version service's login chain exists: asks for the channel's settings, then takes the
    /// development server's game commands as the address and logs in. Without the development server nothing is sent.
    /// </summary>
    public static void LoginGetURL()
    {
        if (State.URL_version.Length == 0)
        {
            Log.Info("LoginGetURL: no version service is set; the home stays offline");
            return;
        }
        var map = NewRequest(("channel", State.ChannelType));
        HttpAPI.Instance?.BKPost(State.Version_Channel, map, OnLoginGetURL);
    }

    /// <summary>Stand-in: the channel's switches and versions, then the development server's address and the login.</summary>
    public static void OnLoginGetURL(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess || kv!.GetValueOrDefault(KEY_Data) is not List<object?> { Count: > 0 } list
            || list[0] is not Dictionary<string, object?> channel) return;
        var hub = DataBaseLoad.Hub;
        hub.highestversion = GetString("highestversion", channel);
        hub.onlineversion = GetString("onlineversion", channel);
        hub.apkpath = GetString("apkpath", channel);
        hub.heatrenewalpath = GetString("heatrenewalpath", channel);
        var ban = hub._baninfo ??= new ChannelBanInfo();
        ban.is_kefuinfo = GetInt("is_kefuinfo", channel);
        ban.is_weixin = GetInt("is_weixin", channel);
        ban.is_cdkey = GetInt("is_cdkey", channel);
        ban.is_kefuonline = GetInt("is_kefuonline", channel);
        ban.is_nativeAd = GetInt("is_nativead", channel);
        ban.is_QQqun = GetInt("is_QQqun", channel);
        State.URL = State.URL_version[..^"api/".Length] + "game/";
        State.SetValueURL();
        LoginToGS();
    }
}
