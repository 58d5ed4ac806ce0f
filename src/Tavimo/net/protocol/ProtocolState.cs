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

    /// <summary>The version service's base address: the development server's root + "/api/", or "" while it is unset.</summary>
    public readonly string URL_version = VersionBase();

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

    /// <summary>What the running rewarded ad is for; 0 for none.</summary>
    public int ADtype;

    private static string VersionBase()
    {
        var root = Settings.Get(Settings.DevServer).Trim().TrimEnd('/');
        return root.Length == 0 ? "" : root + "/api/";
    }
}
