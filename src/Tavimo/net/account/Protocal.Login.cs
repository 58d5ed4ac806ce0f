using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

// The game-server login: the device user id presents itself with its gold, the content version and the device id;
// a successful reply brings a fresh token and the client id and starts the requests that fill the server state.
public static partial class Protocal
{
    /// <summary>The login report's last field, kept byte for byte as the publisher's endpoint stores it.</summary>
    public const string LoginReportTail = "/-1/\uFFFD\uFFFD\u00BC";

    /// <summary>Store key of the client id.</summary>
    public const string ClientIdKey = "iClientId";

    /// <summary>The game-server account: the channel code followed directly by the device's unique identifier.</summary>
    public static string DeviceUserId() => State.ChannelType + Device.Id;

    /// <summary>The signed login. Full saves wait from here until the login's profile decision is carried out.</summary>
    public static void LoginToGS()
    {
        State.Saves.Hold();
        var map = NewRequest(
            ("timeStamp", TimeStamp()),
            ("username", DeviceUserId()),
            ("channeltype", State.ChannelType),
            ("gold", SaveFormat.Num(DataBaseLoad.Hub.player.soap)),
            ("version", Prefs.GetString("Version", "1.5.0")),
            ("imei", VandrelSDkCtrl.GetImeiId()));
        HttpAPI.Instance?.PostBySign(State.URL_LOGIN, map, Quietly(CallbackLoginToGS));
    }

    /// <summary>
    /// Reads the login reply in order; the four ad limits must be decimal texts, and a reply lacking one is dropped
    /// from that value on (logged by key).
    /// </summary>
    public static void CallbackLoginToGS(Dictionary<string, object?>? kv)
    {
        var hub = DataBaseLoad.Hub;
        var code = GetErrorCode(kv);
        hub.storeGuanggaoTime = DataBaseLoad.getTime(GetString("Tomorrow", kv));
        if (!TryLimit(kv, "Jinbiggmax", out hub.jinbimax) || !TryLimit(kv, "Fuzhuangbiggmax", out hub.fuzhuangbimax)
            || !TryLimit(kv, "Jinbiggmaxtimes", out hub.jinbimaxtimes) || !TryLimit(kv, "Fuzhuangbiggmaxtimes", out hub.fuzhuangbimaxtimes))
            return;
        OnLoginToGSResult(code, GetString(KEY_TOKEN, kv), GetString(ClientIdKey, kv), GetInt("IsNew", kv), GetInt("Fuzhuangbi", kv));
    }

    private static bool TryLimit(Dictionary<string, object?>? kv, string key, out int value)
    {
        if (int.TryParse(GetString(key, kv), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value)) return true;
        Log.Error($"login reply: \"{key}\" is missing or not a decimal text; the rest of the reply is dropped");
        return false;
    }

    public static void OnLoginToGSResult(eErrorCode eCode, string strToken, string iClientId, int isNew, int fuzhuangbi)
    {
        var hub = DataBaseLoad.Hub;
        switch (eCode)
        {
            case eErrorCode.eUnknown:
                State.QDSX = true;
                return;
            case eErrorCode.ERR_USER_NOT_ONLINE:
                hub.Islogin = false;
                return;
            case not eErrorCode.eSuccess:
                return;
        }
        hub.IsNet = true;
        // A new login starts a new dispatch: the home fetches the events again once this login's list arrives.
        State.is_ActivityInfoGet = false;
        if (DataLoader.Data is { } home) home.SetActivityplayerInfo = false;
        State.m_strToken = strToken;
        Secrets.Store.Set(TokenKey, strToken);
        Prefs.SetString(ClientIdKey, iClientId);
        hub.iClientId = iClientId;
        State.LoginClothesCoin = fuzhuangbi;
        if (!State.is_360Uplload)
        {
            State.is_360Uplload = true;
            VandrelSDkCtrl.Upload360Data(iClientId);
        }
        LoadProfile();
        GetActivity();
        GetUserMonthCard();
        CoverArchive.SendAll();
        hub.Islogin = true;
        VandrelSDkCtrl.AfterLogin(iClientId, iClientId);
        if (isNew == 1) State.is_newMember = true;
        UploadVandrelData("02000", iClientId + "/" + iClientId + "/" + iClientId + LoginReportTail);
    }

    /// <summary>Asks for the server copy of the player record; <see cref="OnProfileLoaded"/> reads it.</summary>
    public static void LoadProfile()
    {
        var map = NewRequest(("Token", StoredToken()), ("datatype", "8"), ("weixin", DataBaseLoad.Hub.WeiXinCode));
        HttpAPI.Instance?.Post(State.URL_LOAD, map, OnProfileLoaded);
    }

    /// <summary>Asks for the activity list.</summary>
    public static void GetActivity()
    {
        var map = NewRequest(("ChannelType", State.ChannelType), ("Token", StoredToken()), ("datatype", "11"));
        HttpAPI.Instance?.Post(State.URL_LOAD, map, OnActivity);
    }

    /// <summary>The login token as stored now; "" before the first login.</summary>
    public static string StoredToken() => Secrets.Store.Get(TokenKey) ?? "";
}
