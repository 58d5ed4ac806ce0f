using Tavimo.Engine;

namespace Tavimo;

/// <summary>The game's web pages, until they open: each is one line.</summary>
public static class OpenUrl
{
    /// <summary>Opens the update page; the desktop opens it in the system browser.</summary>
    public static void OpenUpdateweb(string url) => Device.OpenUrl(url);

    public static void KefuWeb() => Log.Info("OpenUrl.KefuWeb: the customer-service page is not built yet");
}
