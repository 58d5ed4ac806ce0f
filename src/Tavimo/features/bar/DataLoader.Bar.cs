namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>The bar event's first stage whose level was reached and whose reward is not taken is claimed; without the event nothing is sent.</summary>
    public void SendJiubaReward()
    {
        if (Profile.Protocal.State.actjiuba == null) return;
        var bar = DataBaseLoad.Hub._barinfo;
        int[] taken = [bar.Rewardone, bar.Rewardtwo, bar.Rewardthree, bar.Rewardfour, bar.Rewardfive];
        for (int stage = 1; stage <= taken.Length; stage++)
        {
            if (bar.Level < stage || taken[stage - 1] == 1) continue;
            Profile.Protocal.GetActivityBarReward(stage);
            return;
        }
    }
}
