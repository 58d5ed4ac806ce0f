using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>How a report reply pays a placement's row.</summary>
public enum AdGrantForm
{
    /// <summary>The popup of the scene in front, granting the row.</summary>
    Default,
    /// <summary>The coin ad's levels: a bonus of coins by the ad's ordinal, then the row; "Times" 0 pays a red dot instead.</summary>
    LevelCoins,
    /// <summary>The same with clothes coins.</summary>
    LevelClothesCoins,
    /// <summary>The row's time-limited boosters granted without a popup.</summary>
    TimedBoosters,
}

public delegate ref bool AdFlag(HubState hub);

public delegate ref int AdCounter(HubState hub);

/// <summary>A report reply as the placement's grant and effect read it.</summary>
public readonly record struct AdReport(AdRequest Request, Dictionary<string, object?> Reply, int Chance)
{
    public int Times => Protocal.GetInt("Times", Reply);
    public int Score => Protocal.GetInt("score", Reply);
}

/// <summary>
/// One placement of rewarded ads: its availability flag and the profile key that raises it, its counter of chances
/// left, the channel bridge's position name, the reward-type id its askers pass (0 where they choose one), the form
/// its row is paid in, and its effect with the scene that effect needs (null: any scene, the effect decides).
/// </summary>
public sealed record AdPlacement(int Adtype, AdFlag? Flag, string Key, AdCounter? Counter, string Position, int Row, AdGrantForm Grant,
    string? Scene, Action<AdReport>? Effect);

/// <summary>
/// The placements by number, and what every reply of one does with them: the chances left into the counter, the
/// flag cleared at 0 (the home's coin-ad icon laid out again for 1 and 2), the profile's keys, and the effects.
/// </summary>
public static partial class AdPlacements
{
    private const string Home = "MainScene", Play = "PlayScene";
    private const int D1 = (int)GuanggaoRewardType.GuanggaoD1;

    public static readonly IReadOnlyList<AdPlacement> Table =
    [
        new(1, h => ref h.IsGuanggaoA, "guanggaoa", null, "", 0, AdGrantForm.Default, null, null),
        new(2, h => ref h.IsGuanggaoB, "guanggaob", null, "zhujiemian", 0, AdGrantForm.LevelCoins, null, AdEffects.CoinLevel),
        new(3, h => ref h.IsGuanggaoC, "guanggaoc", null, "", 0, AdGrantForm.Default, null, AdEffects.ThirdCoolDown),
        new(4, h => ref h.IsGuanggaoD, "guanggaod", h => ref h.clothesGGTimes, "fuzhuangbi", 0, AdGrantForm.LevelClothesCoins, null, AdEffects.ClothesLevel),
        new(5, h => ref h.IsGuanggaojiuba, "guanggaoe", null, "qiandaojiangli", D1, AdGrantForm.Default, null, AdEffects.SignDoubleOrChance),
        new(6, h => ref h.IsGuanggaoF, "guanggaof", null, "xubu", D1, AdGrantForm.Default, Play, AdEffects.ThreeMoves),
        new(7, h => ref h.IsGGdaoju, "ggdaoju", null, "zhanqian", 0, AdGrantForm.TimedBoosters, null, AdEffects.BoosterTry),
        new(8, h => ref h.IsGGshuangbei, "ggshuangbei", null, "jiazhuang", D1, AdGrantForm.Default, Home, AdEffects.FurnitureSkin),
        new(9, h => ref h.IsGGtili, "ggtili", null, "tili", D1, AdGrantForm.Default, null, _ => DataLoader.AdGetEnergy()),
        new(10, h => ref h.IsGGreplay, "ggreplay", null, "chongwan", D1, AdGrantForm.Default, Play, _ => AdScenes.Play!.AddADSPropToNextLevel()),
        new(11, h => ref h.IsGGchengjiudouble, "ggchengjiudouble", h => ref h.hongbaoGGTimes, "", D1, AdGrantForm.Default, Home, AdEffects.RedPacketHome),
        new(12, h => ref h.IsGGchengjiuliji, "ggchengjiuliji", null, "", D1, AdGrantForm.Default, Play, r => AdScenes.Play!.OpenHongBao(r.Score, r.Chance)),
        new(13, h => ref h.IsGGzhuanpan, "ggzhuanpan", null, "choujiang", D1, AdGrantForm.Default, null, AdEffects.WheelSpin),
        new(14, null, "", null, "", 0, AdGrantForm.Default, null, null),
        new(15, h => ref h.IsGuanggaoG, "guanggaog", null, "suijidaoju", D1, AdGrantForm.Default, Home, AdEffects.RandomBoosterPlay),
        new(16, h => ref h.IsGuanggaoH, "guanggaoh", null, "", D1, AdGrantForm.Default, Play, AdEffects.LevelRedPacket),
        new(17, h => ref h.IsGuanggaoI, "guanggaoi", h => ref h.storeGuanggaoI, "shangchengdaoju", D1, AdGrantForm.Default, Home,
            _ => AdScenes.Home!.GetStoreGuangGaoForProps()),
        new(18, h => ref h.IsGuanggaoJ, "guanggaoj", h => ref h.storeGuanggaoJ, "tilifull", D1, AdGrantForm.Default, Home,
            _ => AdScenes.Home!.GetStoreGuangGaoForRefill()),
    ];

    /// <summary>The placement of number <paramref name="adtype"/>, or null outside 1 to 18.</summary>
    public static AdPlacement? Of(int adtype) => adtype is >= 1 and <= 18 ? Table[adtype - 1] : null;

    /// <summary>The channel bridge's position name of a placement; "" where it has none.</summary>
    public static string Position(int adtype) => Of(adtype)?.Position ?? "";

    /// <summary>Asks for the ad of a placement whose askers all pass the same row.</summary>
    public static void Ask(int adtype) => MainSceneCtrl.GuangGaoReward(Of(adtype)?.Row ?? 0, "1", SaveFormat.Num(adtype));

    /// <summary>The coin ad's row: <see cref="GuanggaoRewardType.GuanggaoA1"/> or <see cref="GuanggaoRewardType.GuanggaoA2"/> at even odds.</summary>
    public static int CoinRow() => (int)(Rng.Range(0, 2) == 0 ? GuanggaoRewardType.GuanggaoA1 : GuanggaoRewardType.GuanggaoA2);

    /// <summary>The last row of the reward table with the id <paramref name="type"/>; a new empty row when none has it.</summary>
    public static RewardConfig RowOf(int type) => DataBaseLoad.Hub.MyRewardData.LastOrDefault(r => r.id == type) ?? new RewardConfig();

    /// <summary>
    /// A reply's chances left: into the placement's counter, and 0 clears its flag; a 1 or 2 at 0 lays the home's
    /// coin-ad icon out again while the home is up.
    /// </summary>
    public static void RecordChance(int adtype, int chance)
    {
        if (Of(adtype) is not { } placement) return;
        var hub = DataBaseLoad.Hub;
        if (placement.Counter is { } counter)
        {
            counter(hub) = chance;
            if (adtype == 4) GuanggaoCtrl.Log("clothesGGTimes " + SaveFormat.Num(chance));
        }
        if (chance != 0) return;
        if (placement.Flag is { } flag) flag(hub) = false;
        if (adtype is 1 or 2) AdScenes.Home?.GuanggaoIcon();
    }

    /// <summary>The profile's counts by key: a count of 1 or more raises the placement's flag and fills its counter.</summary>
    public static void ProfileLoaded(Dictionary<string, object?> profile)
    {
        var hub = DataBaseLoad.Hub;
        foreach (var placement in Table)
        {
            if (placement.Flag is not { } flag || Protocal.GetInt(placement.Key, profile) is not (> 0 and var n)) continue;
            flag(hub) = true;
            if (placement.Counter is { } counter) counter(hub) = n;
            var home = AdScenes.Home;
            if (placement.Adtype == 2 && home != null)
            {
                home.GuanggaoIcon();
                home.SetJinbiGuanggaoLv(hub.jinbimaxtimes - n + 1);
            }
            if (placement.Adtype == 4) home?.SetFuzhuangbiGuanggaoLv(hub.fuzhuangbimaxtimes - n + 1);
        }
    }

    /// <summary>The placement's effect after the grant; an effect whose scene is not in front is skipped, logged.</summary>
    public static void Effect(AdReport report)
    {
        if (Of(report.Request.Placement) is not { Effect: { } effect } placement) return;
        if (placement.Scene is { } scene && !InFront(scene))
        {
            GuanggaoCtrl.Log($"ad placement {placement.Adtype}: its effect needs {scene}; skipped in {AdScenes.Front}");
            return;
        }
        effect(report);
    }

    private static bool InFront(string scene) => scene == Home ? AdScenes.Home != null : AdScenes.Play != null;
}
