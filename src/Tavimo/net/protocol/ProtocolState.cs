using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>
/// The protocol's shared request state: the addresses and command table, the shared parameter map, the channel,
/// the login token and the flags. <see cref="Protocal.State"/> holds the one instance; a new instance holds the
/// defaults, with the token read from the protected store.
/// </summary>
public sealed partial class ProtocolState
{
    /// <summary>The game server's base address, learned from the version service; commands are appended directly.</summary>
    public string URL = "";

    /// <summary>The version service's base address: the development server's root + "/api/", or "" while it is unusable.</summary>
    public readonly string URL_version = ServerRoot() is { Length: > 0 } root ? root + "/api/" : "";

    /// <summary>The build's distribution channel.</summary>
    public string ChannelType = "a1471";

    /// <summary>The login token, from the protected store.</summary>
    public string m_strToken = Secrets.Store.Get(Protocal.TokenKey) ?? "";

    /// <summary>The one parameter map that every request clears and fills; its order is the form order.</summary>
    public readonly OrderedDictionary<string, string> ms_SendParam = new(StringComparer.Ordinal);

    /// <summary>Test-over: set by a login reply, from then on gated posts send nothing.</summary>
    public bool QDSX;

    public bool is_newMember;
    public bool is_360Uplload;

    /// <summary>The server's clothes coins from the last login reply, -1 for none: the local record takes them only with the server copy.</summary>
    public int LoginClothesCoin = -1;

    /// <summary>
    /// While a reply handler runs: its request went out under a login token that a later login has replaced, so an
    /// error 6 in it says nothing of the login now.
    /// </summary>
    public bool ReplyUnderReplacedToken;

    /// <summary>The profile has been loaded.</summary>
    public bool IsLogin;
    public bool GetUserData;

    /// <summary>A server date kept by the month-card and activity replies.</summary>
    public DateTime dt = new(1970, 1, 1, 0, 0, 0);

    public int JifenType;

    /// <summary>The full saves: one in flight, the newest waiting, held across a login's decision.</summary>
    public readonly SaveSync Saves = new();

    /// <summary>Ids of the archived copies whose "savecoverdata" reply is still awaited.</summary>
    public readonly HashSet<string> CoversInFlight = new();

    /// <summary>The development server's root; "" while it is unset or is no http or https address (nothing is sent then).</summary>
    public static string ServerRoot()
    {
        var root = Settings.Get(Settings.DevServer).Trim().TrimEnd('/');
        return WebAddress.Parse(root) != null ? root : "";
    }

    /// <summary>The one line of a start without a usable game server: information when none is set, an error for an unusable one.</summary>
    public static void LogNoServer()
    {
        if (Settings.Get(Settings.DevServer).Trim().Length == 0) Log.Info("no game server is set; starting offline");
        else Log.Error($"{Settings.DevServer} is not an http or https address; starting offline");
    }
}
