using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The development stand-in for the publisher's shell. Each call is logged as "shell method(…)" with personal data
/// hidden: numbers and the known non-personal texts in the clear, addresses by host, other texts by length. A method
/// marked missing fails; a scripted result answers its method; otherwise the desktop does what it can (pages open in
/// the browser, texts go to the clipboard, ads go to the ad stand-in) and every other method gives nothing.
/// </summary>
public sealed class DesktopShell : IPublisherShell
{
    /// <summary>Texts that are never personal, by method: every argument, or the listed positions.</summary>
    private static readonly Dictionary<string, int[]?> ClearTexts = new(StringComparer.Ordinal)
    {
        ["showVideoAd"] = [0],
        ["init"] = null,
        ["LoadAllAD"] = [4],
        ["CPSHelperStart"] = null,
    };

    private const int RecentCount = 10;

    private readonly Queue<string> _recent = new();

    /// <summary>Methods whose calls fail as on a shell without them.</summary>
    public HashSet<string> Missing { get; } = new(StringComparer.Ordinal);

    /// <summary>Text results by method, as a scripted shell gives them.</summary>
    public Dictionary<string, string> Results { get; } = new(StringComparer.Ordinal);

    /// <summary>The last ten call lines, oldest first.</summary>
    public IReadOnlyCollection<string> Recent => _recent;

    public object? Call(string method, params object[] args)
    {
        string line = CallLine(method, args);
        Log.Info(line);
        _recent.Enqueue(line);
        if (_recent.Count > RecentCount) _recent.Dequeue();
        if (Missing.Contains(method)) throw new ShellCallException(method, "missing");
        if (Results.TryGetValue(method, out var result)) return result;
        switch (method)
        {
            case "OpenBrowser" or "OpenWebView":
                OpenPage((string)args[0]);
                return "";
            case "CopyText":
                Device.CopyText((string)args[0]);
                return null;
            case "getimeiid":
                return "";
            // The ad methods go to the desktop's ad stand-in.
            case "init":
                DesktopAds.Init();
                return null;
            case "showVideoAd":
                DesktopAds.ShowVideo();
                return null;
            case "showNativeAd":
                DesktopAds.ShowBanner((float)args[1], (float)args[2], (float)args[3]);
                return null;
            case "nativeAdClose":
                DesktopAds.CloseBanner();
                return null;
            default:
                return null;
        }
    }

    private static void OpenPage(string url)
    {
        if (Application.IsHeadless) Log.Info($"shell: a page on {HostOf(url) ?? "no host"}");
        else Device.OpenUrl(url);
    }

    /// <summary>The call as logged: "shell method(arg, …)" with personal texts hidden.</summary>
    public static string CallLine(string method, object[] args)
    {
        ClearTexts.TryGetValue(method, out var clear);
        bool allClear = clear == null && ClearTexts.ContainsKey(method);
        var shown = args.Select((a, i) => a switch
        {
            string s when allClear || (clear?.Contains(i) ?? false) => s,
            string s when HostOf(s) is { } host => "<page on " + host + ">",
            string s => "<" + s.Length.ToString(CultureInfo.InvariantCulture) + " chars>",
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            bool b => b ? "true" : "false",
            _ => "?",
        });
        return "shell " + method + "(" + string.Join(", ", shown) + ")";
    }

    private static string? HostOf(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? uri.Host : null;
}
