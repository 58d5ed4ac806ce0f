using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The refresh shared by the pre-level panels of the map and of the play scene: four slots in slot order.</summary>
public static class StartPanel
{
    /// <summary>
    /// Each slot's countdown box (the first item's time left, hidden without items), its count (owned plus held)
    /// and its buy marker (shown at 0 on an unlocked slot). True when any of the four kinds holds an item.
    /// </summary>
    public static bool Refresh(IReadOnlyList<BoosterSlot> slots, Player p, DateTime now)
    {
        for (int k = 0; k < Math.Min(4, slots.Count); k++)
        {
            var slot = slots[k];
            int kind = BoosterKinds.Start[k].PropType;
            slot.Countdown(BoosterStock.First(p, kind)?.EndTime, now);
            slot.Write(BoosterStock.Total(p, kind));
            BoosterSlot.Set(slot.Add, slot.Shown == 0 && !slot.Locked);
        }
        return BoosterStock.AnyHeld(p, BoosterKinds.StartKinds);
    }

    /// <summary>Only the counts, as the play scene's sweep leaves the boxes and markers until the next refresh.</summary>
    public static void Counts(IReadOnlyList<BoosterSlot> slots, Player p)
    {
        for (int k = 0; k < Math.Min(4, slots.Count); k++) slots[k].Write(BoosterStock.Total(p, BoosterKinds.Start[k].PropType));
    }

    /// <summary>Slots for the labels, each with its frame one level above the label's parent.</summary>
    public static BoosterSlot[] Slots(IEnumerable<Text?> labels) =>
        labels.Select(l => new BoosterSlot(l, l?.Transform.Parent?.Parent?.GameObject)).ToArray();
}
