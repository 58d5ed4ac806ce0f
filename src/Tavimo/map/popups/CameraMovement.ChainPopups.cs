using Tavimo.Engine;

namespace Tavimo;

// Stand-ins until the login chain's own popups are built: none opens, so the chain goes on at once.
public sealed partial class CameraMovement
{
    /// <summary>Whether the player has finished the event of this type.</summary>
    public bool ActivityFinished(int ActivityID) => false;

    /// <summary>The rewarded-ad offer; whether it opened.</summary>
    public bool OpenTanChuangADS()
    {
        Log.Info("CameraMovement.OpenTanChuangADS: the ad offer is not built yet; not opened");
        return false;
    }

    /// <summary>Closes the reward display.</summary>
    public void CloseRewardUI()
    {
        Is_reward = false;
        Log.Info("CameraMovement.CloseRewardUI: the reward display is not built yet");
    }
}
