using Tavimo.Engine;

namespace Tavimo;

// The top bar's booster picture, where won boosters fly: a tap says how many of each level-start booster are held.
public sealed partial class CameraMovement
{
    /// <summary>The held totals (owned and time-limited) of the four level-start boosters, two to a line.</summary>
    public static string HeldBoostersText(Player p)
    {
        var held = BoosterKinds.Start.Select(b => b.Name + " " + SaveFormat.Num(BoosterStock.Total(p, b.PropType))).ToArray();
        return held[0] + "　" + held[1] + "\n" + held[2] + "　" + held[3];
    }

    public void ShowHeldBoosters()
    {
        ClickSound();
        if (DataLoader.player is { } p) ShowTishi(HeldBoostersText(p), EntryBoosters.NoticeSeconds * 2);
    }
}
