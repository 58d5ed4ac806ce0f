namespace Tavimo;

/// <summary>The channel's own ad service: plays an ad for a named position and reports whether it was watched. On the desktop it is the ad stand-in.</summary>
public static class ChannelAds
{
    public static void ShowAd(string position, Action<bool>? callback = null) => DesktopAds.ShowChannelAd(position, callback);
}
