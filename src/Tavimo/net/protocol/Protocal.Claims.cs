namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>
    /// Posts a claim the server confirms, admitted by <see cref="ProtocolState.BeginClaim"/>: its reply or its failure
    /// ends it, and a failure runs <paramref name="failed"/>, which clears what the request kept for its reply.
    /// </summary>
    private static void SendClaim(string kind, string url, Action<Dictionary<string, object?>?> handler, Action? failed, bool signed,
        params (string, string)[] fields)
    {
        var map = NewRequest(fields);
        void Done(Dictionary<string, object?>? kv)
        {
            State.EndClaim(kind);
            handler(kv);
        }
        void Failed()
        {
            State.EndClaim(kind);
            failed?.Invoke();
        }
        if (HttpAPI.Instance is not { } http) Failed();
        else if (signed) http.PostBySign(url, map, Done, Failed);
        else http.Post(url, map, Done, Failed);
    }

    /// <summary>A claim without anything kept for its reply.</summary>
    private static void PostClaim(string kind, string url, Action<Dictionary<string, object?>?> handler, params (string, string)[] fields)
    {
        if (State.BeginClaim(kind)) SendClaim(kind, url, handler, null, signed: false, fields);
    }
}
