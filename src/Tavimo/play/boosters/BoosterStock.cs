using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The player's stock of one booster kind: the owned count plus the held time-limited items of the kind (11 to 17).
/// Every spend, grant and expiry goes through here, so the per-kind index is rebuilt after each change.
/// </summary>
public static class BoosterStock
{
    public const int Magic = 11, Six = 12, BoomHv = 13, PropLv1 = 14, PropLv2 = 15, PropLv3 = 16, AddStep = 17;

    /// <summary>Reward-string items 1011 to 1017 grant kinds 11 to 17; 1018 asks for unlimited hearts.</summary>
    public const int FirstItem = 1011, HeartItem = 1018;

    /// <summary>Slot 7 of a "LimitedTimeProp" row is minutes of unlimited hearts.</summary>
    private const int HeartSlot = 7;

    /// <summary>The owned count of a kind.</summary>
    public static ref int Owned(Player p, int propType)
    {
        switch (propType)
        {
            case Magic: return ref p.Magic;
            case Six: return ref p.Six;
            case BoomHv: return ref p.LihgtBoom;
            case PropLv1: return ref p.SingleBoom;
            case PropLv2: return ref p.CRBoom;
            case PropLv3: return ref p.SplitBoom;
            case AddStep: return ref p.AddStep;
            default: throw new ArgumentOutOfRangeException(nameof(propType), propType, "not a booster kind");
        }
    }

    /// <summary>The number of held time-limited items of a kind.</summary>
    public static int Held(Player p, int propType) => p.timeLimitedPropsList.ListOf(propType)?.Count ?? 0;

    /// <summary>What a slot of the kind shows: owned plus held.</summary>
    public static int Total(Player p, int propType) => Owned(p, propType) + Held(p, propType);

    /// <summary>The held item of the kind that ends first, or none.</summary>
    public static TimeLimitedProp? First(Player p, int propType) => p.timeLimitedPropsList.ListOf(propType) is [var first, ..] ? first : null;

    /// <summary>
    /// Spends one of the kind: the held item that ends first, otherwise one owned. False, with nothing changed,
    /// when the stock is empty.
    /// </summary>
    public static bool Spend(Player p, int propType)
    {
        if (First(p, propType) is { } first && first.PropsIndex >= 0 && first.PropsIndex < p.MyTimeLimitedProps.Count)
        {
            p.MyTimeLimitedProps.RemoveAt(first.PropsIndex);
            PlayerUtils.TimeLimitedPropsListFilter(p);
            return true;
        }
        ref int owned = ref Owned(p, propType);
        if (owned < 1)
        {
            Log.Warning($"booster {propType}: spent with an empty stock; nothing taken");
            return false;
        }
        owned--;
        return true;
    }

    /// <summary>Adds <paramref name="count"/> held items of the kind, each ending <paramref name="minutes"/> from <paramref name="now"/>.</summary>
    public static void Grant(Player p, int propType, int count, int minutes, DateTime now)
    {
        var end = now.AddMinutes(minutes);
        for (int i = 0; i < count; i++) p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = propType, EndTime = end });
        PlayerUtils.TimeLimitedPropsListFilter(p);
    }

    /// <summary>
    /// Grants row <paramref name="index"/> (from 1) of the time-limited reward table: slots 0 to 6 add items of kinds
    /// 11 to 17, slot 7 asks the server for unlimited hearts. An index outside the table grants nothing. The record
    /// is saved once.
    /// </summary>
    public static void GrantRow(Player p, int index, IReadOnlyList<TimeLimitedRewardConfig> table, DateTime now, PlayerUtils saver)
    {
        if (index < 1 || index > table.Count) return;
        var slots = table[index - 1].Reward;
        for (int k = 0; k < slots.Count && k <= HeartSlot; k++)
        {
            if (slots[k] is not { } slot) continue;
            if (k == HeartSlot) Profile.Protocal.GetJiInfiniteTime(slot.Time, p.InfiniteHeartTime);
            else if (slot.Count > 0) AppendItems(p, Magic + k, slot.Count, now.AddMinutes(slot.Time));
        }
        saver.playerSave(p);
        PlayerUtils.TimeLimitedPropsListFilter(p);
    }

    /// <summary>Grants reward-string item <paramref name="id"/> (1011 to 1018) lasting <paramref name="minutes"/>; false for another id.</summary>
    public static bool GrantItem(Player p, int id, int minutes, DateTime now)
    {
        if (id == HeartItem)
        {
            Profile.Protocal.GetJiInfiniteTime(minutes, p.InfiniteHeartTime);
            return true;
        }
        if (id < FirstItem || id >= HeartItem) return false;
        Grant(p, id - 1000, 1, minutes, now);
        return true;
    }

    private static void AppendItems(Player p, int propType, int count, DateTime end)
    {
        for (int i = 0; i < count; i++) p.MyTimeLimitedProps.Add(new TimeLimitedProps { PropType = propType, EndTime = end });
    }

    /// <summary>True when a held item of one of the kinds ended before <paramref name="now"/>.</summary>
    public static bool AnyEnded(Player p, ReadOnlySpan<int> kinds, DateTime now)
    {
        foreach (int kind in kinds)
            if (First(p, kind) is { } first && first.EndTime < now) return true;
        return false;
    }

    /// <summary>True when one of the kinds holds a time-limited item.</summary>
    public static bool AnyHeld(Player p, ReadOnlySpan<int> kinds)
    {
        foreach (int kind in kinds)
            if (Held(p, kind) > 0) return true;
        return false;
    }

    /// <summary>
    /// Removes every held item of the kinds that ended before <paramref name="now"/> (an item ending at now stays),
    /// in one pass from the highest position down, then rebuilds the index once. The number removed.
    /// </summary>
    public static int Sweep(Player p, ReadOnlySpan<int> kinds, DateTime now)
    {
        int removed = 0;
        for (int i = p.MyTimeLimitedProps.Count - 1; i >= 0; i--)
        {
            var item = p.MyTimeLimitedProps[i];
            if (item.EndTime >= now || !kinds.Contains(item.PropType)) continue;
            p.MyTimeLimitedProps.RemoveAt(i);
            removed++;
        }
        PlayerUtils.TimeLimitedPropsListFilter(p);
        return removed;
    }
}
