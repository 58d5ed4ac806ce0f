namespace Tavimo;

/// <summary>
/// How one item of a reward string is drawn: the entry of the reward sprite table (<see cref="Timer.propsp"/>), the
/// count text and the badge ("Timer" for a time-limited booster, "Infinite" for unlimited hearts, or none).
/// </summary>
public static class RewardItems
{
    public readonly record struct Look(int Sprite, string Count, string? Badge);

    /// <summary>The look of item <paramref name="id"/> with <paramref name="count"/>; none for an id outside the item table.</summary>
    public static Look? Of(int id, int count) => id switch
    {
        >= 1001 and <= 1007 => new Look(id - 1001, "x" + SaveFormat.Num(count), null),
        1008 => new Look(8, "x" + SaveFormat.Num(count), null),
        1009 => new Look(9, "x" + SaveFormat.Num(count), null),
        1010 => new Look(10, "x" + SaveFormat.Num(count), null),
        >= 1011 and <= 1016 => new Look(id - 1010, "x1", "Timer"),
        1017 => new Look(10, "x1", "Timer"),
        1018 => new Look(8, DataLoader.ShowTiLiTime(count), "Infinite"),
        _ => null,
    };

    /// <summary>The items of a reward string as (id, count); an item that is not two integers joined by "_" is none.</summary>
    public static List<(int Id, int Count)?> Parse(string? data)
    {
        var items = new List<(int, int)?>();
        if (string.IsNullOrEmpty(data)) return items;
        foreach (var item in data.Split(','))
        {
            var parts = item.Split('_');
            items.Add(parts.Length == 2 && SaveFormat.TryParseInt(parts[0], out int id) && SaveFormat.TryParseInt(parts[1], out int n) ? (id, n) : null);
        }
        return items;
    }
}
