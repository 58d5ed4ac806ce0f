using Tavimo.Engine;

namespace Tavimo;

/// <summary>The game's web pages, until they open: each is one line.</summary>
public static class OpenUrl
{
    public static void KefuWeb() => Log.Info("OpenUrl.KefuWeb: the customer-service page is not built yet");
}
