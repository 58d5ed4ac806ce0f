namespace Tavimo;

/// <summary>The four level-start boosters in slot order, the order of every pre-level panel.</summary>
public enum StartBooster { Pair = 0, Magic = 1, Six = 2, AddStep = 3 }

/// <summary>
/// One level-start booster under each of its numberings: its time-limited kind, the selection buttons (unselected
/// <see cref="PopBtn"/>, selected <see cref="PopBtn"/> + 4), the replay page's purchase kind <see cref="TypeNum"/>,
/// the "map" row type of the price table, the slot of a reward-table row; then its look, names and prices.
/// </summary>
public sealed record StartBoosterInfo(StartBooster Slot, int PropType, int PopBtn, int TypeNum, int RowType, int RewardSlot,
    string BannerIcon, string Atlas, string Sprite, string Name, int UnlockAt, int PreselectAt, int PriceOfOne, int PriceOfThree);

/// <summary>
/// One level-start booster on the level panels before a level: the purchase kind of the map's gold purchases
/// (<see cref="BuyType"/>), its slot object on the map's popup and in the home's panel, the unlocked levels from
/// which the map's ordinary-level view opens it and chooses a held time-limited one, the reward row of its ad
/// (0 none), its guide key ("PROPGUIDE" + n, 0 none) with the map popup's level of that guide and its step text,
/// and its picture among the reward icons.
/// </summary>
public sealed record EntryBoosterInfo(StartBooster Slot, int BuyType, string MapSlot, string HomeSlot, int MapUnlockAt, int MapPreselectAt,
    int AdRow, int GuideKey, int MapGuideLevel, string? GuideStep, int RewardIndex);

/// <summary>One in-level slot: single, cross and scatter hammer, then the shuffle.</summary>
public sealed record InLevelBoosterInfo(int Slot, int PropType, string Sprite, string Name, int UnlockAt, int PriceOfOne, int PriceOfThree);

/// <summary>The booster tables: numberings, thresholds and fixed prices.</summary>
public static class BoosterKinds
{
    /// <summary>By slot. The pair opens at unlocked level 10, yet a held time-limited pair is pre-selected only from 11.</summary>
    public static readonly StartBoosterInfo[] Start =
    [
        new(StartBooster.Pair, BoosterStock.BoomHv, 2, 1, 3, 2, "boomlight", "MainSceneUi", "Proplb", "多重炸弹", 10, 11, 588, 1600),
        new(StartBooster.Magic, BoosterStock.Magic, 0, 2, 1, 0, "magic", "Jewels", "35", "五消魔法", 13, 13, 288, 800),
        new(StartBooster.Six, BoosterStock.Six, 1, 3, 2, 1, "six", "Jewels", "36", "六消魔法", 16, 16, 388, 1000),
        new(StartBooster.AddStep, BoosterStock.AddStep, 3, 4, 4, 6, "addstep", "MainSceneUi", "Propas", "加三步", 16, 16, 0, 0),
    ];

    /// <summary>By slot; the shuffle has no time-limited kind and is never locked.</summary>
    public static readonly InLevelBoosterInfo[] InLevel =
    [
        new(0, BoosterStock.PropLv1, "chuizi1", "小锤锤", 15, 488, 1300),
        new(1, BoosterStock.PropLv2, "chuizi2", "十字锤", 23, 788, 2100),
        new(2, BoosterStock.PropLv3, "chuizi3", "散弹锤", 32, 988, 2700),
        new(3, 0, "Propshuffle", "打乱符", 0, 900, 0),
    ];

    public const int ShuffleSlot = 3;

    /// <summary>
    /// By slot. The map selector type is <see cref="StartBoosterInfo.RowType"/> and the home's
    /// <see cref="StartBoosterInfo.TypeNum"/>. A held time-limited pair is chosen on the map only from 11.
    /// </summary>
    public static readonly EntryBoosterInfo[] Entry =
    [
        new(StartBooster.Pair, 1, "Boom&HV", "LineBoom", 10, 11, 0, 1, 10, "多重炸弹引导", 3),
        new(StartBooster.Magic, 2, "Magic", "Magic", 19, 19, (int)GuanggaoRewardType.Guanggaowuxiao, 3, 19, "五消魔法引导", 1),
        new(StartBooster.Six, 3, "Six", "Six", 27, 27, (int)GuanggaoRewardType.Guanggaoliuxiao, 5, 27, "六消魔法引导", 2),
        new(StartBooster.AddStep, 5, "AddStep", "AddStep", 27, 27, (int)GuanggaoRewardType.Guanggaojiasanbu, 0, 0, null, 10),
    ];

    /// <summary>The booster of a map selector type (1 five-magic, 2 six-magic, 3 pair, 4 +3 moves), the "map" rows' type.</summary>
    public static StartBoosterInfo? ByRowType(int rowType) => Array.Find(Start, b => b.RowType == rowType);

    /// <summary>The booster of a map purchase kind (1 pair, 2 five-magic, 3 six-magic, 5 +3 moves).</summary>
    public static StartBoosterInfo? ByBuyType(int buyType) => Array.Find(Entry, e => e.BuyType == buyType) is { } e ? Start[(int)e.Slot] : null;

    /// <summary>The one of a panel's four choice flags that belongs to <paramref name="slot"/>.</summary>
    public static ref bool Choice(StartBooster slot, ref bool pair, ref bool magic, ref bool six, ref bool addStep)
    {
        switch (slot)
        {
            case StartBooster.Pair: return ref pair;
            case StartBooster.Magic: return ref magic;
            case StartBooster.Six: return ref six;
            default: return ref addStep;
        }
    }

    public static StartBoosterInfo? ByTypeNum(int typeNum) => Array.Find(Start, b => b.TypeNum == typeNum);

    public static StartBoosterInfo? ByPopBtn(int popBtn) => Array.Find(Start, b => b.PopBtn == popBtn);

    /// <summary>The owned count of an in-level slot.</summary>
    public static ref int Owned(Player p, int slot)
    {
        if (slot == ShuffleSlot) return ref p.Shuffle;
        return ref BoosterStock.Owned(p, InLevel[slot].PropType);
    }

    /// <summary>What an in-level slot shows: owned plus held time-limited items.</summary>
    public static int Total(Player p, int slot) => slot == ShuffleSlot ? p.Shuffle : BoosterStock.Total(p, InLevel[slot].PropType);

    /// <summary>An in-level slot is locked on the level being played (bar and jigsaw levels lock none).</summary>
    public static bool InLevelLocked(int slot, int level) => level < InLevel[slot].UnlockAt;

    /// <summary>A pre-level slot is locked by the player's highest unlocked level.</summary>
    public static bool StartLocked(StartBooster slot, int unlocked) => unlocked < Start[(int)slot].UnlockAt;

    public static readonly int[] InLevelKinds = [BoosterStock.PropLv1, BoosterStock.PropLv2, BoosterStock.PropLv3];

    /// <summary>The pre-level kinds in the order of the pre-level sweeps.</summary>
    public static readonly int[] StartKinds = [BoosterStock.AddStep, BoosterStock.Magic, BoosterStock.Six, BoosterStock.BoomHv];
}
