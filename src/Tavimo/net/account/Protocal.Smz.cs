namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>Registers the player's real name with the version service; the reply is not read.</summary>
    public static void UploadSmzInfo(string username, string idcard, string idname)
    {
        if (PrivateAddress(State.URL_SMZ) is not { } url) return;
        var map = State.ms_SendParam;
        map.Clear();
        map.Add("username", username);
        map.Add("idcard", idcard);
        map.Add("idname", idname);
        Singleton<HttpAPI>.Instance?.Post(url, map);
    }

    /// <summary>Asks the version service for the player's registration; nothing sends it.</summary>
    public static void GetSmzInfo(string username)
    {
        if (PrivateAddress(State.URL_SMZ) is not { } url) return;
        var map = State.ms_SendParam;
        map.Clear();
        map.Add("username", username);
        map.Add("datatype", "1");
        Singleton<HttpAPI>.Instance?.Post(url, map, OnGetSmzInfo);
    }

    /// <summary>Reads the error code and changes nothing.</summary>
    public static void OnGetSmzInfo(Dictionary<string, object?>? kv) => _ = GetErrorCode(kv);
}
