using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The development stand-in for the publisher's shell. Each call is logged as "shell method(…)" with personal data
/// hidden: numbers and the known non-personal texts in the clear, addresses by host, other texts by length. A method
/// marked missing fails; a scripted result answers its method; scripted answers reach the receiver a frame after
/// the call, in place of the desktop's own answer. Otherwise the desktop does what it can (pages open in the browser, texts go to the clipboard, ads go to
/// the ad stand-in, the exit question is its own) and every other method gives nothing.
/// </summary>
public sealed class DesktopShell : IPublisherShell
{
    /// <summary>Every method the bridge calls.</summary>
    public static readonly string[] Methods =
    [
        "AfterLogin", "joinQQGroup", "Download", "getProgress", "getimeiid", "installNormal", "shareText", "shareImage",
        "shareWebPage", "GameExit", "CPSHelperStart", "CPSHelperLogin", "CopyText", "showVideoAd", "init", "showkaipingad",
        "LoadAllAD", "showNativeAd", "nativeAdClose", "OpenBrowser", "OpenWebView", "getuserinforeq", "weixinrefreshtoken",
        "weixinlogin", "weixinautologin", "GetYsdkWeixinUserInfo", "YsdkLogin", "SdkLogin", "onGameLoginSuccess",
        "createRoleDataUpload", "userLevelDataUpload", "SdkSMZ", "AdLogin",
    ];

    /// <summary>Texts that are never personal, by method: every argument, or the listed positions.</summary>
    private static readonly Dictionary<string, int[]?> ClearTexts = new(StringComparer.Ordinal)
    {
        ["showVideoAd"] = [0],
        ["init"] = null,
        ["LoadAllAD"] = [4],
        ["CPSHelperStart"] = null,
    };

    /// <summary>What a method with a result gives when nothing else answers it: "", false or 0 of its type.</summary>
    private static readonly Dictionary<string, object> DefaultResults = new(StringComparer.Ordinal)
    {
        ["joinQQGroup"] = false,
        ["Download"] = 0L,
        ["getProgress"] = 0,
        ["getimeiid"] = "",
        ["shareText"] = "",
        ["shareImage"] = "",
        ["shareWebPage"] = "",
        ["OpenBrowser"] = "",
        ["OpenWebView"] = "",
        ["GetYsdkWeixinUserInfo"] = "",
    };

    private const int RecentCount = 10;

    private readonly Queue<string> _recent = new();
    private readonly Queue<(int Due, string Entry, string Text)> _answers = new();
    private int _nextFire;

    /// <summary>Methods whose calls fail as on a shell without them.</summary>
    public HashSet<string> Missing { get; } = new(StringComparer.Ordinal);

    /// <summary>Text results by method, as a scripted shell gives them.</summary>
    public Dictionary<string, string> Results { get; } = new(StringComparer.Ordinal);

    /// <summary>Receiver answers by method, sent in order after each call of it.</summary>
    public Dictionary<string, List<ShellAnswer>> Answers { get; } = new(StringComparer.Ordinal);

    /// <summary>Receiver answers sent at given frames, whatever is called; kept in frame order.</summary>
    public List<(int Frame, ShellAnswer Answer)> Fire { get; } = new();

    /// <summary>The last ten call lines, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => _recent;

    /// <summary>Calls so far: a view of <see cref="Recent"/> redraws only when this moved.</summary>
    public int CallCount { get; private set; }

    /// <summary>The shell's own exit question is up, waiting for an answer.</summary>
    public bool ExitQuestionUp { get; private set; }

    public object? Call(string method, params object[] args)
    {
        string line = CallLine(method, args);
        Log.Info(line);
        _recent.Enqueue(line);
        CallCount++;
        if (_recent.Count > RecentCount) _recent.Dequeue();
        if (Missing.Contains(method)) throw new ShellCallException(method, "missing");
        bool scripted = Answers.TryGetValue(method, out var answers);
        if (scripted)
            foreach (var a in answers!) Send(a.Entry, a.Text);
        if (Results.TryGetValue(method, out var result)) return result;
        // Scripted answers stand in for the desktop's own.
        if (scripted) return DefaultResults.GetValueOrDefault(method);
        switch (method)
        {
            case "OpenBrowser" or "OpenWebView":
                OpenUrl.Browse("shell", (string)args[0]);
                break;
            case "CopyText":
                Device.CopyText((string)args[0]);
                break;
            case "GameExit":
                ExitQuestionUp = true;
                break;
            // The ad methods go to the desktop's ad stand-in.
            case "init":
                DesktopAds.Init();
                break;
            case "showVideoAd":
                DesktopAds.ShowVideo();
                break;
            case "showNativeAd":
                DesktopAds.ShowBanner((float)args[1], (float)args[2], (float)args[3]);
                break;
            case "nativeAdClose":
                DesktopAds.CloseBanner();
                break;
        }
        return DefaultResults.GetValueOrDefault(method);
    }

    /// <summary>The player's answer to the exit question: leaving or staying goes to the receiver as the shell's answer.</summary>
    public void AnswerExit(bool leave)
    {
        if (!ExitQuestionUp) return;
        ExitQuestionUp = false;
        Send(leave ? nameof(EventObj.onEXITSuccess) : nameof(EventObj.onEXITFailed), "");
    }

    /// <summary>Sends an answer to the receiver; it arrives on the main thread a frame later.</summary>
    public void Send(string entry, string text) => _answers.Enqueue((Time.FrameCount + 1, entry, text));

    /// <summary>Hands the receiver the answers that are due and the scripted ones of this frame.</summary>
    public void Deliver(EventObj receiver)
    {
        int now = Time.FrameCount;
        while (_nextFire < Fire.Count && Fire[_nextFire].Frame <= now)
        {
            var (_, a) = Fire[_nextFire++];
            _answers.Enqueue((now, a.Entry, a.Text));
        }
        while (_answers.Count > 0 && _answers.Peek().Due <= now)
        {
            var (_, entry, text) = _answers.Dequeue();
            if (!receiver.Receive(entry, text)) Log.Error("shell: the receiver has no entry " + entry);
        }
    }

    /// <summary>The call as logged: "shell method(arg, …)" with personal texts hidden.</summary>
    public static string CallLine(string method, object[] args)
    {
        ClearTexts.TryGetValue(method, out var clear);
        bool allClear = clear == null && ClearTexts.ContainsKey(method);
        var shown = args.Select((a, i) => a switch
        {
            string s when allClear || (clear?.Contains(i) ?? false) => s,
            string s when OpenUrl.HostOf(s) is { } host => "<page on " + host + ">",
            string s => "<" + s.Length.ToString(CultureInfo.InvariantCulture) + " chars>",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            bool b => b ? "true" : "false",
            _ => "?",
        });
        return "shell " + method + "(" + string.Join(", ", shown) + ")";
    }
}

/// <summary>One answer of the shell: the receiver's entry and its text.</summary>
public readonly record struct ShellAnswer(string Entry, string Text);
