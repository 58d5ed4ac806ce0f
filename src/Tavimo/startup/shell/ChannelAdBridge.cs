namespace Tavimo;

/// <summary>The channel's ad bridge: plays an ad for a named position and reports whether it was watched. On the desktop it is the ad stand-in.</summary>
public sealed class ChannelAdBridge
{
    public void CreateAd(string position, Action<bool>? completion = null) => DesktopAds.ShowChannelAd(position, completion);
}
