using Tavimo.Engine;

namespace Tavimo;

// The bubble data request; stand-ins until the lottery wheel and the card exchange are built.
public sealed partial class CameraMovement
{
    /// <summary>The lottery panel ("Pause_UI", "count") and the bubble event's mask, which a reward popup leaves or returns to.</summary>
    public GameObject? chouJiangPanel, paopaoMask;

    /// <summary>The reward popup shows a lottery prize, a bubble-event reward.</summary>
    public bool isGetZhuanPanProp, isGetPPReward;

    /// <summary>The lottery wheel; whether it opened.</summary>
    public bool OpenChouJiangPanel(float time) => NotOpened(nameof(OpenChouJiangPanel));

    /// <summary>The membership-card exchange; whether it opened.</summary>
    public bool DuiHuanCardOpen(float time) => NotOpened(nameof(DuiHuanCardOpen));

    /// <summary>The bubble event's player data is asked for, for each bubble event listed.</summary>
    public void PaoPaoDataGet()
    {
        foreach (var activity in DataBaseLoad.Hub.ActivityList)
            if (activity.ActivityType == 2) Profile.Protocal.GetActivitypaopao(activity);
    }

    private static bool NotOpened(string opener)
    {
        Log.Info($"CameraMovement.{opener}: the popup is not built yet; not opened");
        return false;
    }
}
