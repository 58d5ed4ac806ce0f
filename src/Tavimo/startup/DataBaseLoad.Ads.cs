namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>Closes a showing native banner ad. The desktop shows no banner, so there is none to close.</summary>
    public static void NativeAdClose() { }
}
