using Tavimo.Engine;

namespace Tavimo;

// The bubble data request; a stand-in until the card exchange is built.
public sealed partial class CameraMovement
{
    /// <summary>The bubble event's mask, which a reward popup leaves or returns to.</summary>
    public GameObject? paopaoMask;

    /// <summary>The reward popup shows a lottery prize, a bubble-event reward.</summary>
    public bool isGetZhuanPanProp, isGetPPReward;

    /// <summary>The membership-card exchange; whether it opened.</summary>
    public bool DuiHuanCardOpen(float time) => NotOpened(nameof(DuiHuanCardOpen));

    /// <summary>Each listed bubble event goes to the dispatcher without its tab: its state while it runs, and its rewards.</summary>
    public void PaoPaoDataGet()
    {
        foreach (var activity in DataBaseLoad.Hub.ActivityList.ToList())
            if (activity.ActivityType == 2) Profile.Protocal.SetActivityplayerInfo(2, activity, false);
    }

    private static bool NotOpened(string opener)
    {
        Log.Info($"CameraMovement.{opener}: the popup is not built yet; not opened");
        return false;
    }
}
