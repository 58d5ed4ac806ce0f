using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The one grant of rewards, by item table: gold, the six counted boosters, hearts (added, or held to 0-25 where
/// the table says so), stars, extra steps, one time-limited booster per item of 1011-1017 lasting count minutes,
/// unlimited hearts through the game server (1018, one request for all the minutes of a grant) and clothes coins
/// (1024). Ids the table does not know change nothing. Counters hold at the end of the int range.
/// </summary>
public static partial class RewardGrant
{
    public const int HeartCap = 25;

    /// <summary>The item id of each slot of a reward row; slot 7 (shuffles) and slot 11 (a time-limited set) have none.</summary>
    public static readonly int[] SlotIds = [1001, 1002, 1003, 1004, 1005, 1006, 1007, 0, 1008, 1009, 1010, 0, 1024];

    public const int TimeLimitedSetSlot = 11;

    private const string UnlimitedHearts = "1018";

    /// <summary>Grants a reward string item by item in order; a malformed item is skipped with a line naming <paramref name="source"/>.</summary>
    public static void Grant(Player p, string? data, RewardTable table, string source = "reward") => Grant(p, Parse(data, source), table);

    /// <summary>
    /// Grants parsed items in order. The minutes of every unlimited-hearts item go out in one request after the
    /// last item, so that no item's minutes are lost to another request carrying the same current end.
    /// </summary>
    public static void Grant(Player p, IEnumerable<RewardItem> items, RewardTable table)
    {
        int before = p.energy;
        int? unlimited = null;
        foreach (var (id, count) in items)
        {
            if (!table.Knows(id)) continue;
            if (id == UnlimitedHearts)
            {
                unlimited = Add(unlimited ?? 0, count);
                continue;
            }
            Apply(p, id, count);
            if (id == "1008" && table.HoldsHearts) HoldHearts(p, before);
        }
        if (unlimited is { } minutes) Profile.Protocal.GetJiInfiniteTime(minutes, p.InfiniteHeartTime);
    }

    /// <summary>
    /// Grants a reward row by slot through the same table: slots 0-6 and 8 always, 9, 10, the time-limited set of
    /// slot 11 and 12 when the row reaches them; hearts are held once at the end where the table holds them. A set
    /// outside its table grants nothing, logged.
    /// </summary>
    public static void Grant(Player p, RewardConfig row, RewardTable table)
    {
        int before = p.energy;
        var slots = row.Reward;
        for (int i = 0; i < slots.Count && i < SlotIds.Length; i++)
        {
            if (i == TimeLimitedSetSlot)
            {
                if (slots[i] >= 1 && RewardRows.TimedSet(slots[i]) != null)
                    BoosterStock.GrantRow(p, slots[i], DataBaseLoad.Hub.MyTimeLimitedRewardData, Clock.Now, new PlayerUtils());
                continue;
            }
            string id = SlotIds[i] == 0 ? "" : SaveFormat.Num(SlotIds[i]);
            if (table.Knows(id)) Apply(p, id, slots[i]);
        }
        if (table.HoldsHearts) HoldHearts(p, before);
    }

    /// <summary>Grants to the current record by <paramref name="table"/>, saves it, and saves online when the network check passes.</summary>
    public static void GrantAndSave(string? data, RewardTable table, string source = "reward")
    {
        var player = CurrentPlayer;
        Grant(player, data, table, source);
        Save(player);
    }

    /// <summary>The record the grants change: the home hub's, else the start-up hub's.</summary>
    public static Player CurrentPlayer => DataLoader.player ?? DataBaseLoad.Hub.player;

    /// <summary>Saves the record with its per-kind booster index rebuilt, and online when the network check passes.</summary>
    public static void Save(Player player)
    {
        PlayerUtils.TimeLimitedPropsListFilter(player);
        var utils = new PlayerUtils();
        utils.playerSave(player);
        if (MainSceneCtrl.CheckNetwork()) utils.playerSaveOnline(player);
    }

    private static void Apply(Player p, string id, int count)
    {
        switch (id)
        {
            case "1001": p.soap = Add(p.soap, count); break;
            case "1002": p.Magic = Add(p.Magic, count); break;
            case "1003": p.Six = Add(p.Six, count); break;
            case "1004": p.LihgtBoom = Add(p.LihgtBoom, count); break;
            case "1005": p.SingleBoom = Add(p.SingleBoom, count); break;
            case "1006": p.CRBoom = Add(p.CRBoom, count); break;
            case "1007": p.SplitBoom = Add(p.SplitBoom, count); break;
            case "1008": p.energy = Add(p.energy, count); break;
            case "1009": p.star = Add(p.star, count); break;
            case "1010": p.AddStep = Add(p.AddStep, count); break;
            case "1024": p.clothesCoin = Add(p.clothesCoin, count); break;
            default:
                if (int.TryParse(id, out var item)) BoosterStock.GrantItem(p, item, count, Clock.Now);
                break;
        }
    }

    /// <summary>
    /// What a reward adds to hearts is held to 0-25; hearts the player already had above 25 are kept, never taken.
    /// </summary>
    private static void HoldHearts(Player p, int before) => p.energy = Math.Clamp(p.energy, 0, Math.Max(HeartCap, before));

    /// <summary>Hearts as the map's counters show them after a reward: never below 0, and never lowered from above 25.</summary>
    public static int ShownHearts(int energy) => Math.Max(0, energy);
}
