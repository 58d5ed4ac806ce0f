using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>Grants row <paramref name="index"/> (from 1) of the time-limited reward table to the player; saved locally.</summary>
    public static void AddTimeLimitedProps(int index)
    {
        if (player is not { } p) return;
        BoosterStock.GrantRow(p, index, DataBaseLoad.Hub.MyTimeLimitedRewardData, Clock.Now, new PlayerUtils());
    }
}
