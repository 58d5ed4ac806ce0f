namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The server's ad switches; off while the game runs offline.</summary>
    public static bool IsGuanggaoA, IsGuanggaoB, IsGuanggaoF;

    /// <summary>The client id the publisher reports carry; empty until a login gives one.</summary>
    public static string iClientId = "";

    /// <summary>Closes a showing native banner ad. The desktop shows no banner, so there is none to close.</summary>
    public static void NativeAdClose() { }
}
