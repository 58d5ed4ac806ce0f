namespace Tavimo;

/// <summary>
/// How one item of a reward string is drawn: the entry of the reward sprite table (<see cref="Timer.propsp"/>), the
/// count text and the badge ("Timer" for a time-limited booster, "Infinite" for unlimited hearts, or none).
/// </summary>
public static class RewardItems
{
    public readonly record struct Look(int Sprite, string Count, string? Badge);

    /// <summary>The look of item <paramref name="id"/> with <paramref name="count"/>; none for an id outside the item table.</summary>
    public static Look? Of(string id, int count) => SaveFormat.TryParseInt(id, out int n) ? Of(n, count) : null;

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
}
