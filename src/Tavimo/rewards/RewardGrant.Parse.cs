using Tavimo.Engine;

namespace Tavimo;

/// <summary>One item of a reward string: the item id as written and its count.</summary>
public readonly record struct RewardItem(string Id, int Count);

public static partial class RewardGrant
{
    /// <summary>
    /// The items of a reward string ("id_count" joined by ","), in order: empty items are skipped, anything after a
    /// second "_" is ignored, a repeated id stays repeated. An item without a decimal int count is skipped with one
    /// line naming <paramref name="source"/>; the rest of the string still counts.
    /// </summary>
    public static List<RewardItem> Parse(string? data, string source = "reward")
    {
        var items = new List<RewardItem>();
        if (string.IsNullOrEmpty(data)) return items;
        foreach (var item in data.Split(','))
        {
            if (item.Length == 0) continue;
            var parts = item.Split('_');
            if (parts.Length < 2 || !SaveFormat.TryParseInt(parts[1], out var count))
            {
                Log.Error($"{source}: the reward item '{item}' has no whole count; it is skipped");
                continue;
            }
            items.Add(new RewardItem(parts[0], count));
        }
        return items;
    }

    /// <summary>A sum that holds at the end of the int range instead of wrapping.</summary>
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
