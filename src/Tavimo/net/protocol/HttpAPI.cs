using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>
/// Carries every request as a form post and hands the reply's top-level JSON object to its handler on the main
/// thread, in the order requests complete. Requests outlive scene changes; their 8-second watchdog, a scene timer,
/// does not. Nothing is retried. Bodies and replies are never logged.
/// </summary>
public sealed class HttpAPI : Singleton<HttpAPI>
{
    /// <summary>The largest reply body read; a longer one fails the request.</summary>
    public const long ReplyLimit = 1024 * 1024;

    /// <summary>Frame-time seconds after which the watchdog looks at a request that has a handler.</summary>
    public const float WatchdogSeconds = 8f;

    public const string NoReplyCaption = "服务器未响应离线进入游戏";
    public const string FailedCaption = "服务器未响应离线进入游戏：";

    private enum Variant
    {
        /// <summary>A game-server request: failure and silence lead to the start screen's login routing.</summary>
        Game,
        /// <summary>A start-up request to the version service: failure and silence end start-up offline.</summary>
        Startup,
    }

    /// <summary>A fire-and-forget post: no handler, no watchdog, failures ignored.</summary>
    public void Post(string url, IEnumerable<KeyValuePair<string, string>> map)
    {
        if (TestOver()) return;
        Web.PostForm(url, map, bodyLimit: ReplyLimit);
    }

    /// <summary>A post whose reply goes to <paramref name="handler"/>; <paramref name="failed"/> hears of a failure after its path ran.</summary>
    public void Post(string url, IEnumerable<KeyValuePair<string, string>> map, Action<Dictionary<string, object?>?> handler,
        Action? failed = null)
    {
        if (TestOver()) return;
        Send(url, map, handler, Variant.Game, failed);
    }

    /// <summary>A post whose only field "Token" holds the map's values joined by "&amp;" and enciphered with the signing key.</summary>
    public void PostBySign(string url, IEnumerable<KeyValuePair<string, string>> map, Action<Dictionary<string, object?>?> handler,
        Action? failed = null)
    {
        if (TestOver()) return;
        var key = Settings.Get(Settings.DesKey);
        string? token = DesText.IsValidKey(key) ? TryEncrypt(JoinValues(map.Select(p => p.Value)), key) : null;
        if (token == null)
        {
            var error = $"the signing key {Settings.DesKey} is not set or is not 8 printable ASCII characters";
            EngineHost.Require().Post(() =>
            {
                GameFailure(error, url);
                failed?.Invoke();
            });
            return;
        }
        Send(url, [KeyValuePair.Create(Protocal.KEY_TOKEN, token)], handler, Variant.Game, failed);
    }

    /// <summary>A start-up post to the version service; not gated by test-over.</summary>
    public void BKPost(string url, IEnumerable<KeyValuePair<string, string>> map, Action<Dictionary<string, object?>?> handler) =>
        Send(url, map, handler, Variant.Startup);

    /// <summary>The signing text: hex of the DES-CBC encipherment of <paramref name="data"/> under <paramref name="key"/>.</summary>
    public static string Encrypt(string data, string key) => DesText.Encrypt(data, key);

    /// <summary>The values joined by "&amp;"; a leading run of empty values leaves no separators.</summary>
    public static string JoinValues(IEnumerable<string> values)
    {
        var text = new System.Text.StringBuilder();
        foreach (var v in values)
        {
            if (text.Length > 0) text.Append('&');
            text.Append(v);
        }
        return text.ToString();
    }

    private static string? TryEncrypt(string data, string key)
    {
        try { return Encrypt(data, key); }
        catch (System.Security.Cryptography.CryptographicException) { return null; }
    }

    /// <summary>With test-over set nothing is sent; in the map scene its test-over panel shows.</summary>
    private static bool TestOver()
    {
        if (!Protocal.State.QDSX) return false;
        if (CameraMovement.mcamera.IsAlive()) CameraMovement.mcamera!.finishtestopen();
        return true;
    }

    private static void Send(string url, IEnumerable<KeyValuePair<string, string>> map, Action<Dictionary<string, object?>?> handler, Variant variant,
        Action? failed = null)
    {
        var token = Protocal.StoredToken();
        var op = Web.PostForm(url, map, bodyLimit: ReplyLimit);
        op.Completed += _ => Complete(op, token, handler, variant, failed);
        TimeMgr.Wait(WatchdogSeconds, () => Watchdog(op, variant));
    }

    private static void Complete(WebOperation op, string token, Action<Dictionary<string, object?>?> handler, Variant variant, Action? failed)
    {
        if (op.Error != null)
        {
            if (variant == Variant.Game) GameFailure(op.Error, op.Url);
            else StartupFailure(op.Error);
            try { failed?.Invoke(); }
            catch (Exception e) { HandlerFailed("failure handler", op.Url, e); }
            return;
        }
        var reply = ReplyJson.Parse(op.Bytes);
        if (reply == null && op.Bytes.Length > 0) Log.Error($"reply of {op.Url} is not one JSON object; its handler hears of no reply");
        var state = Protocal.State;
        state.ReplyUnderReplacedToken = token != Protocal.StoredToken();
        try { handler(reply); }
        catch (Exception e) { HandlerFailed("reply handler " + handler.Method.Name, op.Url, e); }
        finally { state.ReplyUnderReplacedToken = false; }
    }

    // The exception's message is left out: parse errors quote their input, which may be a person's id or a token.
    private static void HandlerFailed(string what, string url, Exception e) =>
        Log.Error($"{what} of {url} stopped: {e.GetType().Name}");

    /// <summary>
    /// At 8 s, a request whose reply has not wholly arrived (one still trickling in too), a failed one or an empty
    /// one counts as silent; it is not cancelled, and a later reply is still handled.
    /// </summary>
    private static void Watchdog(WebOperation op, Variant variant)
    {
        bool silent = !op.IsDone || op.Error != null || op.Bytes.Length == 0;
        if (!silent) return;
        if (variant == Variant.Game) ShowLoginRouting();
        else EndStartupOffline(NoReplyCaption);
    }

    private static void GameFailure(string error, string url)
    {
        ShowLoginRouting();
        Log.Error("error:" + error + "url:" + url);
        DataBaseLoad.Hub.Islogin = false;
    }

    private static void StartupFailure(string error)
    {
        EndStartupOffline(FailedCaption);
        Log.Error("error:" + error);
    }

    /// <summary>While the start screen is up with its tables loaded, its login routing runs as after an empty notice.</summary>
    private static void ShowLoginRouting()
    {
        if (DataBaseLoad.Hub.Data is { LoadingDone: true } loader && loader.StartButton.IsAlive()) loader.NullSystemNotice();
    }

    /// <summary>Every bundle counted ready and the bar's target at 100, so start-up ends with the content on the device.</summary>
    private static void EndStartupOffline(string caption)
    {
        var hub = DataBaseLoad.Hub;
        if (hub.Data is { } loader) loader.EnterOffline(caption);
        else (hub.Download.num, hub.Download.jindu) = (DataBaseLoad.AllBundles, 100);
        hub.Islogin = false;
    }
}
