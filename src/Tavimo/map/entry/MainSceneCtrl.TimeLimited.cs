using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home panel's time-limited boosters: the sweep of ended ones with each slot's countdown of its soonest one,
// the countdown ticker while any is held, and the watch-ad button for one booster the player holds none of.
public sealed partial class MainSceneCtrl
{
    /// <summary>The countdown ticker of the panel's four boosters, on the controller's object.</summary>
    public MapPropTimer? _PropTimer;

    /// <summary>The slots' countdown labels, in slot order, made on first use.</summary>
    private CountdownLabel[]? _slotCountdowns;

    /// <summary>
    /// Drops the ended time-limited boosters of the four kinds (all in one pass), saves, shows each kind's soonest
    /// one counting down, rewrites the counts and looks, and runs the ticker while any is held.
    /// </summary>
    public void CheckTimeLimitMapProp()
    {
        if (DataLoader.player is not { } p) return;
        var now = Clock.Now;
        BoosterStock.Sweep(p, BoosterKinds.StartKinds, now);
        play.playerSave(p);
        var countdowns = _slotCountdowns ??= BoosterKinds.Start.Select(b => new CountdownLabel(Child<Text>(PropSlot(b.Slot), "Time_back/Time"))).ToArray();
        foreach (var b in BoosterKinds.Start)
        {
            var first = BoosterStock.First(p, b.PropType);
            Show(Child(PropSlot(b.Slot), "Time_back"), first != null);
            if (first != null) countdowns[(int)b.Slot].Show(first.EndTime, now);
        }
        ShowSlots();
        if (!_PropTimer.IsAlive()) return;
        if (!_PropTimer.Wired) _PropTimer.Wire(countdowns[1], countdowns[2], countdowns[0], countdowns[3]);
        _PropTimer.Enabled = BoosterStock.AnyHeld(p, BoosterKinds.StartKinds);
    }

    /// <summary>
    /// The watch-ad button: hidden on every slot, then, while booster ads are on, shown on one booster the player
    /// holds none of whose slot is open, asking for its ad; the locks follow.
    /// </summary>
    public void checkpropad()
    {
        foreach (var b in BoosterKinds.Entry.Where(e => e.AdRow > 0)) Show(Child(PropSlot(b.Slot), "Ads"), false);
        if (DataBaseLoad.Hub.IsGGdaoju && DataLoader.player is { } p && EntryBoosters.PickAd(p, EntryBoosters.Scene.Home) is { } offer)
        {
            var ads = Child(PropSlot(offer.Slot), "Ads");
            Show(ads, true);
            if (ads?.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                int row = offer.AdRow;
                button.OnClick.AddListener(() => GuangGaoReward(row, "1", "7"));
            }
        }
        CheckPropuse();
    }
}
