using Tavimo.Engine;

namespace Tavimo;

public partial class GameController
{
    /// <summary>Drops ended time-limited hammers, saves, and refreshes the in-level slots.</summary>
    public void CheckTimelimitProp()
    {
        if (DataLoader.player is not { } p) return;
        BoosterStock.Sweep(p, BoosterKinds.InLevelKinds, Clock.Now);
        playerUtils.playerSave(p);
        SetPropCount();
    }
}
