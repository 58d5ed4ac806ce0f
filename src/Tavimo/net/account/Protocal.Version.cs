/*
 * Finds out from the version service which content and which game server this client should use,
 * and asks a few smaller questions about notices, server date, update reward and version list.
 * Each request method posts a map and names the handler that carries on from the reply. Start-up
 * goes from the channel reply to the download of the version file, or offline when a step fails.
 * The home's route asks for the channel again, works out the server kind from the stored version
 * texts, fetches that kind's address and then logs in. The version texts on the hub and the base
 * address in State link these steps, so they must be stored before the next step runs.
 */
using System.Globalization;
using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>The staged version file's name on the hot-update server.</summary>
    public const string VersionFileName = "VersionXml.xml";

    /// <summary>
    /// Pairs a reply key with the setter of one switch. OnGetVersionByChannel walks the table and
    /// passes GetInt of the key to the setter, so a new switch needs only a pair here. Keys are
    /// spelled as the reply has them, which can differ from the field: "is_needtoupdate" fills
    /// is_NeedToUpdate.
    /// </summary>
    private static readonly (string Key, Action<ChannelBanInfo, int> Set)[] ChannelSwitches =
    [
        ("is_kefuinfo", (b, v) => b.is_kefuinfo = v), ("is_weixin", (b, v) => b.is_weixin = v), ("is_cdkey", (b, v) => b.is_cdkey = v),
        ("is_needtoupdate", (b, v) => b.is_NeedToUpdate = v), ("updatetype", (b, v) => b.updateType = v),
        ("is_kaipingad", (b, v) => b.is_kaipingad = v), ("is_kefuonline", (b, v) => b.is_kefuonline = v),
        ("is_nativead", (b, v) => b.is_nativeAd = v), ("is_smz", (b, v) => b.is_smz = v),
        ("is_showupdate", (b, v) => b.is_showupdate = v), ("is_showsmz", (b, v) => b.is_showsmz = v),
    ];

    /// <summary>
    /// The instance must exist before any request here is made: the "!" only quiets the compiler,
    /// and a null would throw at the call.
    /// </summary>
    private static HttpAPI Http => HttpAPI.Instance!;

    public static void GetVersionByChannel() =>
        Http.BKPost(State.Version_Channel, NewRequest(("channel", State.ChannelType)), OnGetVersionByChannel);

    /// <summary>
    /// Its reply only stores the game server's address; GetLoginVersionServel sends the same fields
    /// but logs in afterwards.
    /// </summary>
    public static void GetVersionServel(int type) =>
        Http.BKPost(State.Version_ServerUrl, NewRequest(("datatype", SaveFormat.Num(type))), OnGetVersionServel);

    /// <summary>The home's way to the game server's address; without a usable server (start-up said so) nothing is sent.</summary>
    public static void LoginGetURL()
    {
        if (State.URL_version.Length == 0) return;
        Http.BKPost(State.Version_Channel, NewRequest(("channel", State.ChannelType)), OnLoginGetURL);
    }

    public static void GetLoginVersionServel(int type) =>
        Http.BKPost(State.Version_ServerUrl, NewRequest(("datatype", SaveFormat.Num(type))), OnGetLoginVersionServel);

    /// <summary>Asks for the system notice (with the player's registration when a login token is stored); without a usable server nothing is sent.</summary>
    public static void GetSystemNotice()
    {
        if (State.URL_version.Length == 0) return;
        var map = NewRequest(("ChannelType", State.ChannelType), ("username", DeviceUserId()));
        WithStoredToken(map);
        Http.Post(State.Version_Notice, map, OnGetSystemNotice);
    }

    public static void LoadServerdatetime() =>
        Http.Post(State.URL_GETDATE, NewRequest((KEY_TOKEN, State.m_strToken)), OnServerdatetimeLoaded);

    /// <summary>
    /// With no "Version" preference stored, the request reports 1.5.0.
    /// </summary>
    public static void GetGengxinReward() =>
        Http.Post(State.URL_GETGENGXINREWARD, NewRequest((KEY_TOKEN, State.m_strToken), ("version", Prefs.GetString("Version", "1.5.0"))), OnGetGengxinReward);

    public static void LoadVersion() =>
        Http.Post(State.URL_GETVERSION, NewRequest((KEY_TOKEN, State.m_strToken)), OnVersionLoaded);

    /// <summary>The first map of the list <paramref name="key"/>; null when the list is missing, empty or of another shape.</summary>
    private static Dictionary<string, object?>? FirstMap(Dictionary<string, object?>? kv, string key) =>
        kv?.GetValueOrDefault(key) is List<object?> { Count: > 0 } list ? list[0] as Dictionary<string, object?> : null;

    /// <summary>Stores the four version texts of a channel reply's first entry.</summary>
    private static void StoreVersions(Dictionary<string, object?> data)
    {
        var hub = DataBaseLoad.Hub;
        hub.highestversion = GetString("highestversion", data);
        hub.apkpath = GetString("apkpath", data);
        hub.onlineversion = GetString("onlineversion", data);
        hub.heatrenewalpath = GetString("heatrenewalpath", data);
    }

    /// <summary>Start-up ends offline with the channel's caption.</summary>
    private static void ChannelOffline(string why)
    {
        Log.Error("version service: " + why);
        DataBaseLoad.Hub.Data?.EnterOffline(DataBaseLoad.GetStr("noserver"));
    }

    public static void OnGetVersionByChannel(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess)
        {
            ChannelOffline("the channel reply reports an error");
            return;
        }
        if (FirstMap(kv, KEY_Data) is not { } data)
        {
            ChannelOffline("the channel reply has no \"Data\" list");
            return;
        }
        StoreVersions(data);
        // An existing ban object is filled in place, so whoever already holds it sees the new
        // switches.
        var ban = DataBaseLoad.Hub._baninfo ??= new ChannelBanInfo();
        foreach (var (key, set) in ChannelSwitches) set(ban, GetInt(key, data));
        // Stored as a preference too, so the value is still readable in a later run before any
        // channel reply.
        Prefs.SetInt("ISKAIPINGAD", ban.is_kaipingad);
        string baseUrl = DataBaseLoad.Hub.heatrenewalpath ?? "";
        // A null from the check means the address is refused; a missing downloader ends start-up
        // the same way.
        if (WebAddress.Check(baseUrl, out _) == null || HttpDownLoad._http is not { } http)
        {
            ChannelOffline("the hot-update address is refused");
            return;
        }
        http.Download(baseUrl + VersionFileName, Path.Combine(Storage.DataDirectory, "Download"), true);
    }

    public static void OnGetVersionServel(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess) return;
        SetServerBase(GetString(KEY_Data, kv));
    }

    public static void OnLoginGetURL(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess || FirstMap(kv, KEY_Data) is not { } data) return;
        StoreVersions(data);
        // ServerKind compares against the version texts on the hub, so StoreVersions has to run
        // first.
        GetLoginVersionServel(ServerKind(DataBaseLoad.GetBDVersion()));
    }

    public static void OnGetLoginVersionServel(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess) return;
        // Login follows only when the address was accepted; a refused one ends the chain here.
        if (SetServerBase(GetString(KEY_Data, kv))) LoginToGS();
    }

    /// <summary>
    /// The server kind for a local version: 2 (test) above the highest version, 3 (review) above the online one,
    /// else 1 (live). Versions compare number by number; a text that is no version counts as live.
    /// </summary>
    public static int ServerKind(string local)
    {
        var hub = DataBaseLoad.Hub;
        if (!ContentVersion.TryParse(local, out var l)) return 1;
        // The highest version is tested first, because a version above it is normally above the
        // online one too and would come out as 3. With highest 1.6.0 and online 1.5.0, local 1.7.0
        // gives 2, 1.5.5 gives 3 and 1.5.0 gives 1. An unreadable highest version skips this test,
        // and the online one decides.
        if (ContentVersion.TryParse(hub.highestversion, out var high) && high < l) return 2;
        if (ContentVersion.TryParse(hub.onlineversion, out var online) && l > online) return 3;
        return 1;
    }

    /// <summary>Sets the game server's base address; only https, or http on loopback, is taken.</summary>
    private static bool SetServerBase(string url)
    {
        // A refused address returns before State is touched, so the base set earlier, if any,
        // stays in place.
        if (WebAddress.Check(url, out _) == null)
        {
            Log.Error("version service: the game-server address is neither https nor loopback http; it is left empty");
            return false;
        }
        State.URL = url;
        State.SetValueURL();
        return true;
    }

    public static void OnGetSystemNotice(Dictionary<string, object?>? kv)
    {
        int smz = GetInt("SMZ", kv);
        Log.Info("SMZtype:" + smz);
        // The registration is read before the error code is looked at, so it is kept even when the
        // notice itself failed.
        if (smz == 1 && FirstMap(kv, "SmzData") is { } smzData) DataBaseLoad.SmzIdCard = GetString("idcard", smzData);
        var loader = DataBaseLoad.Hub.Data;
        if (GetErrorCode(kv) != eErrorCode.eSuccess || kv?.GetValueOrDefault(KEY_Data) is not List<object?> list) loader?.NullSystemNotice();
        else
        {
            // Elements that are not maps are skipped, so an empty or odd list still opens the
            // notice, with fewer messages or none.
            var messages = list.OfType<Dictionary<string, object?>>()
                .Select(m => new SystemMessage(GetString("title", m), GetString("content", m))).ToList();
            loader?.SystemNoticeOpen(messages);
        }
        // Runs after every outcome, error replies included, and after the id card above has been
        // stored.
        DataBaseLoad.CheckSMZ();
    }

    public static void OnServerdatetimeLoaded(Dictionary<string, object?>? kv)
    {
        var code = GetErrorCode(kv);
        // Comes before the early return, so that an error code still reaches the login check.
        LoginLostOn(code);
        var map = CameraMovement.mcamera.AliveOrNull();
        if (code != eErrorCode.eSuccess || kv == null
            || !DateTime.TryParse(GetString(KEY_Data, kv), CultureInfo.InvariantCulture, DateTimeStyles.None, out var at)) return;
        // Only the day is kept: a reply of 13:45 is stored as midnight of that day. The main scene
        // and the map each get their own copy, if present.
        if (MainSceneCtrl.mainScene is { } main) (main.dt, main.gettime) = (at.Date, true);
        if (map != null) (map.dt, map.gettime) = (at.Date, true);
    }

    /// <summary>The update reward: shown and granted by the map, or granted and saved when the map has been left.</summary>
    public static void OnGetGengxinReward(Dictionary<string, object?>? kv)
    {
        if (GetErrorCode(kv) != eErrorCode.eSuccess) return;
        var data = GetString(KEY_Data, kv);
        // Just one branch runs, so the reward is not paid twice.
        if (CameraMovement.mcamera.AliveOrNull() is { } map) map.GetPropShow(data, 12, true);
        else RewardGrant.GrantAndSave(data, RewardTable.Map, "update reward");
    }

    public static void OnVersionLoaded(Dictionary<string, object?>? kv)
    {
        var code = GetErrorCode(kv);
        LoginLostOn(code);
        if (code != eErrorCode.eSuccess || kv?.GetValueOrDefault(KEY_Data) is not List<object?> list) return;
        // The list is replaced as a whole, so an empty "Data" list clears it, while an error or
        // another shape keeps the old one.
        DataLoader.version_ = list.OfType<Dictionary<string, object?>>()
            .Select(m => new VersionCtrl { id = GetInt("id", m), versionnum = GetString("versionnum", m) }).ToList();
    }
}
