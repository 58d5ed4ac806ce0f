using System.Runtime.CompilerServices;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The open and close of a scene's popups, for the map's and the home's controllers: opening shows the popup and
/// enters "UIOpen" at once; closing enters "UIClose" on the first tick past the wait, hides the popup and runs the
/// after-close action 0.7 s after the call, and releases the caller's popup flag 0.11 s later. A close whose popup
/// was opened again meanwhile leaves it shown and the flag held.
/// </summary>
public static class PopupSteps
{
    public const float HideAfter = 0.7f, ReleaseAfter = 0.11f;

    /// <summary>How often each popup has been opened; a pending close compares it with the count when it began.</summary>
    private static readonly ConditionalWeakTable<GameObject, StrongBox<int>> Opens = new();

    public static void Open(GameObject? ga, float fade)
    {
        if (!ga.IsAlive()) return;
        Opens.GetOrCreateValue(ga).Value++;
        ga.SetActive(true);
        if (ga.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        Func.PlayAnim(ga, PopupAnimations.Open, fade);
    }

    public static void Close(GameObject? ga, float wait, Action? afterClose, Action? release)
    {
        if (!ga.IsAlive()) return;
        int opened = Opens.GetOrCreateValue(ga).Value;
        Func.CallAnim(wait, ga, PopupAnimations.Close);
        TimeMgr.Wait(wait + HideAfter, () =>
        {
            if (ga.IsAlive() && Opens.GetOrCreateValue(ga).Value != opened) return;
            if (ga.IsAlive())
            {
                if (ga.GetComponent<Animator>() is { } animator) animator.Enabled = false;
                ga.SetActive(false);
            }
            afterClose?.Invoke();
            if (release != null) TimeMgr.Wait(ReleaseAfter, () => release());
        });
    }
}
