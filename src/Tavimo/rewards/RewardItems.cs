namespace Tavimo;

/// <summary>
/// How one item of a reward is drawn: the entry of the reward sprite tables (<c>propsp</c>), the count label, the
/// badge ("Timer" for a time-limited booster, "Infinite" for unlimited hearts, or none) and the fly kind, which
/// names the counter the item flies to.
/// </summary>
public static class RewardItems
{
    /// <summary>Fly kinds: hearts, coins, boosters (with extra steps and time-limited boosters), stars, clothes coins, a stage base.</summary>
    public const int FlyHearts = 1, FlyCoins = 2, FlyBoosters = 3, FlyStars = 4, FlyClothes = 5, FlyStageBase = 9;

    public readonly record struct Look(int Sprite, string Count, string? Badge, int Fly);

    /// <summary>
    /// The look of item <paramref name="id"/> with its count text as written ("1001_007" labels "x007"): "x" and the
    /// count, or the count alone when <paramref name="bare"/>; 1024 is the clothes coin only with
    /// <paramref name="clothes"/>. None for an id outside the item table (the template's look and no flight: the
    /// month and week cards 1019 and 1020 too), and for unlimited hearts whose minutes are no whole number.
    /// </summary>
    public static Look? Of(string id, string count, bool bare = false, bool clothes = true)
    {
        string Label(string n) => bare ? n : "x" + n;
        if (id.Length != 4 || !SaveFormat.TryParseInt(id, out int n) || id[0] == '0') return null;
        return n switch
        {
            1001 => new Look(0, Label(count), null, FlyCoins),
            >= 1002 and <= 1007 => new Look(n - 1001, Label(count), null, FlyBoosters),
            1008 => new Look(8, Label(count), null, FlyHearts),
            1009 => new Look(9, Label(count), null, FlyStars),
            1010 => new Look(10, Label(count), null, FlyBoosters),
            >= 1011 and <= 1016 => new Look(n - 1010, Label("1"), "Timer", FlyBoosters),
            1017 => new Look(10, Label("1"), "Timer", FlyBoosters),
            1018 => SaveFormat.TryParseInt(count, out int minutes) ? new Look(8, DataLoader.ShowTiLiTime(minutes), "Infinite", FlyHearts) : null,
            1024 when clothes => new Look(11, Label(count), null, FlyClothes),
            _ => null,
        };
    }
}
