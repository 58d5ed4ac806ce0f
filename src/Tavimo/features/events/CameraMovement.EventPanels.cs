using Tavimo.Engine;

namespace Tavimo;

// The bubble data request.
public sealed partial class CameraMovement
{
    /// <summary>The bubble event's mask, which a reward popup leaves or returns to.</summary>
    public GameObject? paopaoMask;

    /// <summary>The reward popup shows a lottery prize, a bubble-event reward.</summary>
    public bool isGetZhuanPanProp, isGetPPReward;

    /// <summary>Each listed bubble event goes to the dispatcher without its tab: its state while it runs, and its rewards.</summary>
    public void PaoPaoDataGet()
    {
        foreach (var activity in DataBaseLoad.Hub.ActivityList.ToList())
            if (activity.ActivityType == 2) Profile.Protocal.SetActivityplayerInfo(2, activity, false);
    }
}
