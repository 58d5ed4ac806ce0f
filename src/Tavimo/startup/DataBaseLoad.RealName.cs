using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>
    /// The player's real-name ID number, "" when none. An ID number is personal data: it lives in the protected store,
    /// never in the key-value store, and every writer goes through here.
    /// </summary>
    public static string SmzIdCard
    {
        get => Secrets.Store.Get(SMZ_IDCard) ?? "";
        set => Secrets.Store.Set(SMZ_IDCard, value);
    }

    /// <summary>Asks the shell for the real-name dialog when the channel wants one and none is registered.</summary>
    public static void CheckSMZ()
    {
        if (Hub._baninfo?.is_showsmz != 1) return;
        if (SmzIdCard.Length == 0) VandrelSDkCtrl.SdkSMZ();
    }
}
