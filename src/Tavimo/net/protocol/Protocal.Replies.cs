using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    public enum eErrorCode
    {
        eSuccess = 0,
        eNewUser = 1,
        eUserAlreadyExist = 2,
        eCheated = 3,
        eNotEnoughMoney = 4,
        eNotEnoughChance = 99,
        /// <summary>The login is no longer valid.</summary>
        ERR_USER_NOT_ONLINE = 6,
        /// <summary>The server has no data of the kind asked for.</summary>
        ERR_LOAD_DATA = 8,
        /// <summary>The reply has no integer "Error".</summary>
        eUnknown = 10000,
    }

    public const string KEY_ERROR_CODE = "Error";
    public const string KEY_TOKEN = "Token";
    public const string KEY_Data = "Data";
    public const string KEY_NUMBER = "Num";

    /// <summary>"Error" when it is an integer (its low 32 bits); 10000 for anything else or no reply.</summary>
    public static eErrorCode GetErrorCode(Dictionary<string, object?>? kv) =>
        kv != null && kv.TryGetValue(KEY_ERROR_CODE, out var v) && v is long code ? (eErrorCode)unchecked((int)code) : eErrorCode.eUnknown;

    /// <summary>The value when it is an integer (its low 32 bits); 0 for anything else.</summary>
    public static int GetInt(string key, Dictionary<string, object?>? kv) =>
        kv != null && kv.TryGetValue(key, out var v) && v is long n ? unchecked((int)n) : 0;

    /// <summary>The value when it is a text; "" for anything else.</summary>
    public static string GetString(string key, Dictionary<string, object?>? kv) =>
        kv != null && kv.TryGetValue(key, out var v) && v is string s ? s : "";

    /// <summary>A value through its text form: a text as it stands, an integer in decimals; "" for anything else.</summary>
    public static string ReplyText(string key, Dictionary<string, object?>? kv) => kv?.GetValueOrDefault(key) switch
    {
        string s => s,
        long n => n.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => "",
    };

    /// <summary>Whole seconds from 1970-01-01 00:00 UTC to the local time <paramref name="t"/>, the fraction dropped.</summary>
    public static long ConvertDateTimeToLong(DateTime t)
    {
        var epoch = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeZoneInfo.Local);
        return (DateTime.SpecifyKind(t, DateTimeKind.Unspecified) - DateTime.SpecifyKind(epoch, DateTimeKind.Unspecified)).Ticks / TimeSpan.TicksPerSecond;
    }

    /// <summary>
    /// The steps every reply handler starts with: the error code, and for code 6 the login marked lost. False when
    /// the handler stops there.
    /// </summary>
    public static bool ReplyGoesOn(Dictionary<string, object?>? kv, out eErrorCode code)
    {
        code = GetErrorCode(kv);
        if (code != eErrorCode.ERR_USER_NOT_ONLINE) return true;
        LoginLostOn(code);
        return false;
    }

    /// <summary>
    /// Code 6 marks the login lost, unless the request went out under a token that a later login has replaced:
    /// such a reply is dropped, the newer login stands.
    /// </summary>
    public static void LoginLostOn(eErrorCode code)
    {
        if (code != eErrorCode.ERR_USER_NOT_ONLINE) return;
        if (State.ReplyUnderReplacedToken) Log.Info("a reply to a request of a replaced login is dropped");
        else DataBaseLoad.Hub.Islogin = false;
    }

    /// <summary>A handler that drops its own failures without a line, as the "Callback" handlers do.</summary>
    public static Action<Dictionary<string, object?>?> Quietly(Action<Dictionary<string, object?>?> handler) => kv =>
    {
        try { handler(kv); }
        catch (Exception) { }
    };
}
