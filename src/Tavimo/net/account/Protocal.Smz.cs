namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>
    /// Registers the player's real name with the version service, with the login token that says whose it is; the
    /// reply is not read.
    /// </summary>
    public static void UploadSmzInfo(string username, string idcard, string idname)
    {
        if (PrivateAddress(State.URL_SMZ) is not { } url) return;
        var map = NewRequest(("username", username), ("idcard", idcard), ("idname", idname));
        WithStoredToken(map);
        Singleton<HttpAPI>.Instance?.Post(url, map);
    }

    /// <summary>Asks the version service for the player's registration; nothing sends it.</summary>
    public static void GetSmzInfo(string username)
    {
        if (PrivateAddress(State.URL_SMZ) is not { } url) return;
        var map = NewRequest(("username", username), ("datatype", "1"));
        WithStoredToken(map);
        Singleton<HttpAPI>.Instance?.Post(url, map, OnGetSmzInfo);
    }

    /// <summary>Adds the stored login token, when there is one: the version service keeps a registration per player.</summary>
    private static void WithStoredToken(OrderedDictionary<string, string> map)
    {
        if (StoredToken() is { Length: > 0 } token) map[KEY_TOKEN] = token;
    }

    /// <summary>Reads the error code and changes nothing.</summary>
    public static void OnGetSmzInfo(Dictionary<string, object?>? kv) => _ = GetErrorCode(kv);
}
