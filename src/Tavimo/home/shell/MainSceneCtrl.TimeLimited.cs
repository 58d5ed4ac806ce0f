namespace Tavimo;

public sealed partial class MainSceneCtrl
{
    /// <summary>The home's sweep of ended pre-level items. The home has no pre-level panel yet: nothing to refresh.</summary>
    public static void CheckTimeLimitMapProp() { }
}
