using Tavimo.Engine;

namespace Tavimo;

// The home's popup pair, through the scenes' shared popup steps: a popup of the visit's chain frees the chain
// 0.11 s after it is hidden.
public sealed partial class MainSceneCtrl
{
    /// <summary>Shows <paramref name="ga"/> and cross-fades every layer of its animator to "UIOpen" over <paramref name="waittime"/>, starting now.</summary>
    public void TanChuKuangOpenAnim(GameObject? ga, float waittime) => PopupSteps.Open(ga, waittime);

    /// <summary>
    /// "UIClose" after <paramref name="waittime"/>; 0.7 s later the animator stops, <paramref name="ga"/> hides and
    /// <paramref name="AfterClose"/> runs; with <paramref name="tanchuang"/> the chain is free 0.11 s after that.
    /// </summary>
    public void TanChuKuangCloseAnim(GameObject? ga, float waittime, bool tanchuang, Action? AfterClose = null) =>
        PopupSteps.Close(ga, waittime, AfterClose, tanchuang ? () => TanChuangCunZai = false : null);
}
