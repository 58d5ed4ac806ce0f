using Tavimo.Engine;

namespace Tavimo;

// The home's popup pair: a popup opens by showing and cross-fading to "UIOpen", and closes through "UIClose",
// hidden 0.7 s after the call; a popup of the visit's chain frees the chain 0.11 s after it is hidden.
public sealed partial class MainSceneCtrl
{
    public const float PopupHideAfter = 0.7f, ChainFreeAfter = 0.11f;

    /// <summary>Shows <paramref name="ga"/> and cross-fades every layer of its animator to "UIOpen" over <paramref name="waittime"/>, starting now.</summary>
    public void TanChuKuangOpenAnim(GameObject? ga, float waittime)
    {
        if (!ga.IsAlive()) return;
        ga.SetActive(true);
        Func.PlayAnim(ga, PopupAnimations.Open, waittime);
    }

    /// <summary>
    /// "UIClose" after <paramref name="waittime"/>; 0.7 s later the animator stops, <paramref name="ga"/> hides and
    /// <paramref name="AfterClose"/> runs; with <paramref name="tanchuang"/> the chain is free 0.11 s after that.
    /// </summary>
    public void TanChuKuangCloseAnim(GameObject? ga, float waittime, bool tanchuang, Action? AfterClose = null)
    {
        if (!ga.IsAlive()) return;
        Func.CallAnim(waittime, ga, PopupAnimations.Close);
        TimeMgr.Wait(waittime + PopupHideAfter, () =>
        {
            if (ga.IsAlive())
            {
                if (ga.GetComponent<Animator>() is { } animator) animator.Enabled = false;
                ga.SetActive(false);
            }
            AfterClose?.Invoke();
            if (tanchuang) TimeMgr.Wait(ChainFreeAfter, () => TanChuangCunZai = false);
        });
    }
}
