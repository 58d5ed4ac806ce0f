using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The one place that opens web pages: the web game, the customer-service chat, the points event's page and a new
/// package's page. Addresses may carry tokens or keys: only hosts are logged. Any failure is swallowed, so a missing
/// bridge or view never stops the caller; a page that did not open is told on the map or the home.
/// </summary>
public sealed class OpenUrl : Behaviour
{
    /// <summary>The instance; it lives on the persistent object, so callers may use it unchecked.</summary>
    public static OpenUrl url = null!;

    /// <summary>The in-game web view last opened.</summary>
    public WebView? view;

    protected override void Awake() => url = this;

    public void WebGame(int type)
    {
        string address = DataBaseLoad.Hub.MyWebGameUrlInfo.Url ?? "";
        Swallow(() =>
        {
            if (type == 1) VandrelSDkCtrl.OpenBrowser(address);
            else if (type == 2) VandrelSDkCtrl.OpenWebView(address);
        });
        Log.Info("web game: " + (HostOf(address) ?? "no host"));
    }

    public void KefuWeb() => Swallow(() => VandrelSDkCtrl.OpenBrowser(KefuAddress()));

    public static string KefuAddress() => Settings.Get("TAVIMO_KEFU_BASE") + "/cgi/wpa.php" + "?ln=1&key=" + Settings.Get("TAVIMO_KEFU_KEY");

    /// <summary>The points event's page: the test site when the event's skin is 999, else the live site.</summary>
    public void Openweb(string code, int activityid) => OpenUpdateweb(EventAddress(code, activityid));

    public static string EventAddress(string code, int activityid) =>
        (Profile.Protocal.State.JifenType == 999 ? Settings.Get("TAVIMO_EVENT_TEST_BASE") + "/tavimo/act/" : Settings.Get("TAVIMO_EVENT_LIVE_BASE") + "/tavimo/act")
        + "?tp=2&token=" + code + "&activityid=" + SaveFormat.Num(activityid);

    /// <summary>Opens the address in a new in-game web view, replacing the earlier one.</summary>
    public void OpenUpdateweb(string address) => Swallow(() =>
    {
        if (view.IsAlive()) Destroy(view);
        view = GameObject.AddComponent<WebView>();
        view.Load(address);
    });

    /// <summary>An http(s) address's host, the most of an address the log may show; null for anything else.</summary>
    public static string? HostOf(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.Host : null;

    /// <summary>Opens the address in the system browser, telling the player when none took it; headless, <paramref name="who"/> logs only its host.</summary>
    public static void Browse(string who, string address)
    {
        if (!Opener(who, address)) SayNotOpened();
    }

    /// <summary>Hands an address to the system browser, false when none took it (logged); headless, logs its host. Swapped by tests.</summary>
    internal static Func<string, string, bool> Opener = (who, address) =>
    {
        if (!Application.IsHeadless) return Device.OpenUrl(address);
        Log.Info(who + ": a page on " + (HostOf(address) ?? "no host"));
        return true;
    };

    public const string NotOpenedText = "无法打开网页";

    private const float NoticeSeconds = 1.5f;

    /// <summary>A page no browser took: the map's notice or the home's tip says so for 1.5 s.</summary>
    private static void SayNotOpened()
    {
        if (CameraMovement.mcamera.AliveOrNull() is { } map) map.ShowTishi(NotOpenedText, NoticeSeconds);
        else MainSceneCtrl._mainScene.AliveOrNull()?.ShowTip(NotOpenedText);
    }

    /// <summary>
    /// Runs an opening: whatever makes it fail is caught, so the caller goes on; the log names only the failure's
    /// kind (its message may hold the address) and the player is told the page did not open.
    /// </summary>
    private static void Swallow(Action open)
    {
        try { open(); }
        catch (Exception e)
        {
            Log.Warning("web page not opened: " + e.GetType().Name);
            SayNotOpened();
        }
    }
}

/// <summary>The in-game web view of this build: it hands its address to the system browser (headless, logs the host).</summary>
public sealed class WebView : Behaviour
{
    public string Address { get; private set; } = "";

    public void Load(string address)
    {
        Address = address;
        OpenUrl.Browse("web view", address);
    }
}
