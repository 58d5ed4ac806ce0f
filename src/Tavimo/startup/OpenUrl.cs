using Tavimo.Engine;

namespace Tavimo;

/// <summary>Web pages the game opens.</summary>
public static class OpenUrl
{
    /// <summary>Opens the update page; the desktop opens it in the system browser.</summary>
    public static void OpenUpdateweb(string url) => Device.OpenUrl(url);
}
