using Tavimo.Engine;

namespace Tavimo;

// The map's event panels that a reward popup leaves or returns to, absent until those events are built.
public partial class CameraMovement
{
    /// <summary>The lottery panel ("Pause_UI", "count"), the invitation panel (its parent holds "Pause_UI") and the bubble event's mask.</summary>
    public GameObject? chouJiangPanel, laXinPanel, paopaoMask;

    /// <summary>The popup shows a lottery prize, an invitation reward, a bubble-event reward.</summary>
    public bool isGetZhuanPanProp, isGetLaXinJiangLi, isGetPPReward;

    /// <summary>Stand-in until the theme house is built: its panel; with 0 the map's click guard is ignored.</summary>
    public void OpenZhuTiWu(int time) => Log.Info($"CameraMovement.OpenZhuTiWu({time}): the theme house is not built yet");
}
