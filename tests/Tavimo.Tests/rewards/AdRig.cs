using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.rewards;

/// <summary>
/// The reward rig's home and map with the home's ad hosts, the ad rows of the reward table (23 100 coins, 24 200,
/// 25 20 clothes coins, 26 200 coins, 27 2 hearts, 28 nothing, 29 / 30 / 79 the timed boosters' sets 4 to 6), the coin
/// ads' counts of the login (5 a day, 3 to the full bar), and the replies of the ad requests, handed in directly.
/// </summary>
internal sealed class AdRig : IDisposable
{
    public readonly RewardRig Rewards = new();

    public AdRig()
    {
        AdHosts.Mount(Home);
        var hub = DataBaseLoad.Hub;
        var rows = Enumerable.Range(1, 79).Select(id => Row(id, id switch
        {
            5 => [50], 23 => [100], 24 => [200], 25 => [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 20], 26 => [200], 27 => [0, 0, 0, 0, 0, 0, 0, 0, 2],
            29 => Slot11(4), 30 => Slot11(5), 79 => Slot11(6), 31 => [0, 0, 0, 1], 32 => [0, 1], _ => [],
        })).ToList();
        hub.MyRewardData = rows;
        DataLoader.MyRewardData = rows;
        TimedSet(4, 0);
        TimedSet(5, 1);
        TimedSet(6, 6);
        (hub.jinbimaxtimes, hub.jinbimax, hub.fuzhuangbimaxtimes, hub.fuzhuangbimax) = (5, 3, 5, 3);
        Protocal.State.ChannelType = "a1499";
    }

    private static List<int> Slot11(int set) => [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, set, 0];

    public static RewardConfig Row(int id, List<int> numbers)
    {
        var full = new List<int>(numbers);
        while (full.Count < 13) full.Add(0);
        return new RewardConfig { id = id, Reward = full };
    }

    /// <summary>Time-limited set <paramref name="id"/>: one booster of entry <paramref name="entry"/> for 30 minutes.</summary>
    private static void TimedSet(int id, int entry)
    {
        var sets = DataBaseLoad.Hub.MyTimeLimitedRewardData;
        while (sets.Count < id) sets.Add(new TimeLimitedRewardConfig { id = sets.Count + 1, Reward = new TimeLimitedReward?[8].ToList() });
        sets[id - 1].Reward[entry] = new TimeLimitedReward { Count = 1, Time = 30 };
    }

    public MainSceneCtrl Home => Rewards.Home;
    public CameraMovement Map => Rewards.Map;
    public Player Player => Rewards.Player;

    /// <summary>The reply of an ask (1) or a report (2) of <paramref name="placement"/> paying row <paramref name="row"/>.</summary>
    public void Reply(int datatype, int placement, int row, int chance, int? times = null, int? score = null, long error = 0)
    {
        var kv = new Dictionary<string, object?> { ["Error"] = error, ["Chance"] = (long)chance };
        if (times is { } t) kv["Times"] = (long)t;
        if (score is { } s) kv["score"] = (long)s;
        Protocal.OnGetGuanggaoRewaed(kv, new AdRequest(placement, datatype, AdPlacements.RowOf(row)));
    }

    public void Report(int placement, int row, int chance, int? times = null, int? score = null) => Reply(2, placement, row, chance, times, score);

    /// <summary>The home gone, as in another scene.</summary>
    public void LeaveHome() => EngineObject.DestroyImmediate(Home.GameObject);

    public void Dispose()
    {
        DataLoader.MyRewardData = new();
        DataBaseLoad.Hub.MyRewardData = new();
        Rewards.Dispose();
    }
}
