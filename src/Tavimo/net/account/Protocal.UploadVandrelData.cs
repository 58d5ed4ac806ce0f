using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    private static bool _warnedTransport;

    /// <summary>
    /// A publisher data report: a fire-and-forget post of the project, the time, the system, the channel with the
    /// shell's three start-up fields, the code and its data. Without a report endpoint nothing is sent.
    /// </summary>
    public static void UploadVandrelData(string ProjectCategory, string ProjectData)
    {
        if (PrivateAddress(ProtocolState.ServerRoot() is { Length: > 0 } root ? root + "/sdk" : "") is not { } url) return;
        var map = State.ms_SendParam;
        map.Clear();
        map.Add("ProjectID", Settings.Get("TAVIMO_PROJECT_ID"));
        map.Add("ProjectTimeStamp", TimeStamp());
        map.Add("ProjectOS", "2000");
        map.Add("ProjectChannel", State.ChannelType + "/" + GameInit.e1 + "/" + GameInit.e2 + "/" + GameInit.e3);
        map.Add("ProjectCategory", ProjectCategory);
        map.Add("ProjectData", ProjectData);
        Singleton<HttpAPI>.Instance?.Post(url, map);
    }

    /// <summary>
    /// An address fit for personal data: https, or http to this machine. Any other is refused with one warning;
    /// an empty one means the service is not set and is refused silently.
    /// </summary>
    public static string? PrivateAddress(string url)
    {
        if (url.Length == 0) return null;
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback)))
            return url;
        if (!_warnedTransport) Log.Warning($"protocol: a service address is neither https nor this machine ({uri?.Host ?? "unreadable"}); nothing is sent to it");
        _warnedTransport = true;
        return null;
    }
}
