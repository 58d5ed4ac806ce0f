using Tavimo.Engine;

namespace Tavimo;

/// <summary>One item of a reward row: its slot, the time-limited set's entry for slot 11 (−1 for a slot) and its look.</summary>
public readonly record struct RowItem(int Slot, int Entry, RewardItems.Look Look);

/// <summary>
/// The items of a reward row in the order every reward view shows them: slots 0 to 6 and 8, then 9 and 10 where the
/// row reaches them, then one item per entry of slot 11's time-limited set, then slot 12. Slot 7 (shuffles) is never
/// an item. Each caller keeps the slots it shows and lays them out itself.
/// </summary>
public static class RewardRows
{
    private static readonly int[] Slots = [0, 1, 2, 3, 4, 5, 6, 8, 9, 10];

    /// <summary>The items of <paramref name="row"/>, labelled "x" and the number, or the number alone when <paramref name="bare"/>.</summary>
    public static List<RowItem> Walk(RewardConfig row, bool bare)
    {
        var items = new List<RowItem>();
        var values = row.Reward;
        string Label(string n) => bare ? n : "x" + n;
        foreach (int slot in Slots)
            if (slot < values.Count && values[slot] > 0) items.Add(new RowItem(slot, -1, SlotLook(slot, Label(SaveFormat.Num(values[slot])))));
        if (values.Count > RewardGrant.TimeLimitedSetSlot && values[RewardGrant.TimeLimitedSetSlot] > 0 && TimedSet(values[RewardGrant.TimeLimitedSetSlot]) is { } set)
            for (int e = 0; e < set.Reward.Count && e < 8; e++)
            {
                if (set.Reward[e] is not { } entry) continue;
                var look = e switch
                {
                    < 6 => new RewardItems.Look(e + 1, Label("1"), "Timer", RewardItems.FlyBoosters),
                    6 => new RewardItems.Look(10, Label("1"), "Timer", RewardItems.FlyBoosters),
                    _ => new RewardItems.Look(8, DataLoader.ShowTiLiTime(entry.Time), "Infinite", RewardItems.FlyHearts),
                };
                items.Add(new RowItem(RewardGrant.TimeLimitedSetSlot, e, look));
            }
        if (values.Count > 12 && values[12] > 0) items.Add(new RowItem(12, -1, SlotLook(12, Label(SaveFormat.Num(values[12])))));
        return items;
    }

    private static RewardItems.Look SlotLook(int slot, string label) => slot switch
    {
        0 => new(0, label, null, RewardItems.FlyCoins),
        8 => new(8, label, null, RewardItems.FlyHearts),
        9 => new(9, label, null, RewardItems.FlyStars),
        12 => new(11, label, null, RewardItems.FlyClothes),
        _ => new(slot, label, null, RewardItems.FlyBoosters),
    };

    /// <summary>The time-limited set at 1-based position <paramref name="position"/>; none, logged, outside "LimitedTimeProp".</summary>
    public static TimeLimitedRewardConfig? TimedSet(int position)
    {
        var sets = DataBaseLoad.Hub.MyTimeLimitedRewardData;
        if (position >= 1 && position <= sets.Count) return sets[position - 1];
        Log.Error($"reward slot 11: time-limited set {position} is outside \"LimitedTimeProp\" ({sets.Count} rows); it shows and grants nothing");
        return null;
    }
}
