using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's coin gain label beside its coin total: "SoapInc/Text" under the total's parent shows the amount with
/// "+" and plays "SoapInc"; one label at a time, hidden again after its delay.
/// </summary>
public static class RewardCoinGain
{
    public const string Clip = "SoapInc";

    /// <summary>Shows <paramref name="amount"/> for <paramref name="seconds"/> unless a label shows already.</summary>
    public static void Show(Text? soap, string amount, float seconds)
    {
        if (RewardPopup.Child(soap?.Transform.Parent?.GameObject, "SoapInc/Text") is not { } label)
        {
            RewardAbsence.Note("the coin gain label SoapInc/Text");
            return;
        }
        if (label.ActiveSelf) return;
        label.SetActive(true);
        if (label.GetComponent<Text>() is { } text) text.Content = amount;
        if (RewardPopup.Child(label, "Text")?.GetComponent<Text>() is { } plus) plus.Content = "+";
        Func.PlayAnim(label, Clip, 0);
        TimeMgr.Wait(seconds, () => RewardPopup.Show(label, false));
    }
}
