using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The forms a report reply pays a placement's row in: the popup of the scene in front, which grants what it shows
/// (the home's refreshes its counters on close instead of flying the items), the coin ads' levels with their bonus
/// row, and the time-limited boosters without a popup. With no scene controller in front the row is granted here
/// and saved, logged.
/// </summary>
public static class AdGrants
{
    /// <summary>Source type of a bonus row: its coins show as extra.</summary>
    public const int Bonus = 999;

    /// <summary>A row pays nothing: absent, without numbers, or all of them 0.</summary>
    public static bool IsEmpty(RewardConfig? row) => row == null || row.Reward.TrueForAll(n => n == 0);

    public static void Pay(AdReport report)
    {
        var row = report.Request.Row!;
        switch (AdPlacements.Of(report.Request.Placement)?.Grant ?? AdGrantForm.Default)
        {
            case AdGrantForm.LevelCoins: Level(report, clothes: false); break;
            case AdGrantForm.LevelClothesCoins: Level(report, clothes: true); break;
            case AdGrantForm.TimedBoosters: TimedBoosters(row); break;
            default: Show(row, 1); break;
        }
    }

    /// <summary>Shows <paramref name="row"/> in the popup of the scene in front, which grants it.</summary>
    public static void Show(RewardConfig row, int type)
    {
        if (AdScenes.Home is { } home)
        {
            home.needPropeffect = false;
            home.GetPropShow(row, type, true, false);
        }
        else if (AdScenes.Play is { } timer) timer.GetPropShow(row, type, true, false);
        else if (AdScenes.Map is { } map) map.GetPropShow(row, 0, true);
        else
        {
            var p = RewardGrant.CurrentPlayer;
            RewardGrant.Grant(p, row, RewardTable.Home);
            RewardGrant.Save(p);
            GuanggaoCtrl.Log($"ad reward row {row.id} granted without a popup: no scene controller in front");
        }
    }

    /// <summary>
    /// The level form: "Times" 0 lights the ad button's red dot and pays no row. Otherwise the ad's ordinal of the day
    /// (the day's number less the chances left) pays a bonus row of coins (clothes coins) alone, then the row shows;
    /// in the home the coin ad's cool-down starts, or the clothes ad's.
    /// </summary>
    private static void Level(AdReport report, bool clothes)
    {
        var hub = DataBaseLoad.Hub;
        var home = AdScenes.Home;
        if (home != null) home.needPropeffect = false;
        int times = report.Times;
        if (clothes) hub.fuzhuangbitimes = times;
        else hub.jinbitimes = times;
        if (times == 0)
        {
            home?.ShowAdButtonDot(clothes);
            return;
        }
        int max = clothes ? hub.fuzhuangbimaxtimes : hub.jinbimaxtimes;
        if (max != 0 && BonusOf(max - report.Chance, clothes) is > 0 and var bonus) Show(BonusRow(clothes ? 12 : 0, bonus), Bonus);
        Show(report.Request.Row!, 1);
        if (home == null) return;
        if (clothes) home.GetClothesGuanggaoReward();
        else home.StartGuangGaoCountDown();
    }

    /// <summary>The bonus of the <paramref name="n"/>-th ad of the day: none for the first, 25, 50, then 100 coins or 50 clothes coins.</summary>
    public static int BonusOf(int n, bool clothes) => n switch { 1 => 0, 2 => 25, 3 => 50, _ => clothes ? 50 : 100 };

    /// <summary>A row of thirteen numbers, all 0 but <paramref name="amount"/> in <paramref name="slot"/>.</summary>
    public static RewardConfig BonusRow(int slot, int amount)
    {
        var numbers = new List<int>(new int[RewardGrant.SlotIds.Length]);
        numbers[slot] = amount;
        return new RewardConfig { Reward = numbers };
    }

    /// <summary>
    /// The time-limited boosters of a booster-try ad, granted by the scene in front with its booster displays
    /// refreshed (here, with no scene controller), then saved.
    /// </summary>
    private static void TimedBoosters(RewardConfig row)
    {
        var p = RewardGrant.CurrentPlayer;
        if (AdScenes.Home is { } home)
        {
            home.incprop(row);
            home.CheckTimeLimitMapProp();
        }
        else if (AdScenes.Play is { } timer) timer.incprop(row);
        else if (AdScenes.Map is { } map)
        {
            map.incprop(row);
            map.CheckTimeLimitMapProp();
        }
        else
        {
            RewardGrant.Grant(p, row, RewardTable.Home);
            GuanggaoCtrl.Log($"ad booster row {row.id} granted without a scene controller in front");
        }
        RewardGrant.Save(p);
    }
}
