/*
 * Checks the theme event's client code in two ways. Most tests hand a hand-made reply dictionary
 * straight to one of Protocal's reply handlers, then read the hub, the player and the calls a
 * recording screen noted. The last one sends real requests through ProfileWorld to the development
 * server and pumps it until the answers have landed. The handlers write to static state such as
 * DataBaseLoad.Hub, DataLoader.player and CameraMovement, so the class joins the "game"
 * collection, whose classes xunit does not run in parallel with each other.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>The theme-house event: its themes, the merged rewards, entering a theme level and the share chance.</summary>
[Collection("game")]
public class PintuTests
{
    private static Dictionary<string, object?> Row(params (string Key, object? Value)[] pairs) => pairs.ToDictionary(p => p.Key, p => p.Value);

    /// <summary>
    /// Error is written last through the indexer, so it replaces an "Error" among the pairs instead
    /// of throwing; a key given twice in the pairs throws in Row.
    /// </summary>
    private static Dictionary<string, object?> Reply(long error, params (string Key, object? Value)[] pairs)
    {
        var kv = Row(pairs);
        kv["Error"] = error;
        return kv;
    }

    [Fact]
    public void Themes_take_their_levels_by_sort_and_the_icon_shows_above_the_unlock_level()
    {
        using var w = new core.SaveWorld();
        DataLoader.player = new Player { Unlocklevel = CameraMovement.pintulevel + 1 };
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        DataBaseLoad.Hub._wuinfo = [];
        // The reward rows come unsorted (3, 1, 2) and mixed with one of activity 18. The theme
        // must keep only the rows of its own activity_id, in the order 1, 2, 3, with prop_data and
        // name following their row.
        Protocal.OnGetActivityPintu(Reply(0,
            ("Data", new List<object?>
            {
                Row(("passlevel", "1__2_"), ("rewardget", "1"), ("endtime", "2024-03-01 15:30:00"), ("skinid", 501L), ("is_skinget", 0L), ("activity_id", 12L), ("chance", 3L)),
            }),
            ("RewardData", new List<object?>
            {
                Row(("activity_id", 12L), ("sort", 3L), ("prop_data", "c"), ("name", "三")), Row(("activity_id", 18L), ("sort", 1L), ("prop_data", "x"), ("name", "x")),
                Row(("activity_id", 12L), ("sort", 1L), ("prop_data", "a"), ("name", "一")), Row(("activity_id", 12L), ("sort", 2L), ("prop_data", "b"), ("name", "二")),
            })));
        var theme = Assert.Single(DataBaseLoad.Hub._wuinfo);
        static string J(List<string> l) => string.Join(",", l);
        Assert.Equal(("1,2,3", "a,b,c", "一,二,三"), (J(theme.Level), J(theme.Reward), J(theme.Star)));
        // The passlevel "1__2_" splits at the underscores and its empty pieces are dropped, which
        // leaves levels 1 and 2.
        Assert.Equal(("1,2", "1", "501", false, 3), (J(theme.FinishLevel), J(theme.GetReward), theme.SkinID, theme.GetSkin, theme.Chance));
        Assert.True(map.tanchupintu);
        Assert.Equal(["HuoDongIconOpen pintu", "CheckHuoDongIconHide "], map.Calls);
        DataBaseLoad.Hub._wuinfo = [];
        DataLoader.player = null;
    }

    /// <summary>
    /// Counts of the same item add up at its first place: 100 + 50 gives 1001_150 ahead of 1003_1.
    /// A sum of 0 stays in the list, while one entry with no count or an unreadable one makes the
    /// whole result null.
    /// </summary>
    [Theory]
    [InlineData("1001_100,1003_1,1001_50", "1001_150,1003_1")]
    [InlineData("1003_1", "1003_1")]
    [InlineData("1001_1,1001_-1", "1001_0")]
    [InlineData("1001", null)]
    [InlineData("1001_x", null)]
    public void Rewards_are_merged_by_item_in_order_of_first_appearance(string data, string? merged) => Assert.Equal(merged, Protocal.MergeReward(data));

    /// <summary>
    /// With a map installed the merged reward is only shown and soap stays 0; without one the 150
    /// of item 1001 goes to soap here. Empty data or an error leaves the flag false.
    /// </summary>
    [Theory]
    [InlineData("map", 0L, "1001_100,1003_1,1001_50", true, "GetPropShow 1001_150,1003_1 11 True", 0)]
    [InlineData("none", 0L, "1001_100,1003_1,1001_50", true, "", 150)]
    [InlineData("map", 0L, "", false, "OpenZhuTiWu -1|OpenZhuTiWu -1", 0)]
    [InlineData("map", 8L, "1001_100", false, "OpenZhuTiWu -1|OpenZhuTiWu -1", 0)]
    public void Earned_rewards_are_shown_by_the_map_else_granted_here_and_without_them_the_panel_opens_per_theme_event(string scene, long error, string data,
        bool flag, string calls, int gold)
    {
        using var w = new core.SaveWorld();
        DataLoader.player = new Player();
        var map = new RecordingScreens();
        if (scene == "map") SceneScreens.Install(map: map);
        // Two of the three activities have type 15, which is why the rows without a reward expect
        // OpenZhuTiWu twice.
        DataBaseLoad.Hub.ActivityList = [new() { id = 12, ActivityType = 15 }, new() { id = 1, ActivityType = 1 }, new() { id = 18, ActivityType = 15 }];
        (CameraMovement.PintuCanReward, CameraMovement.is_pintu) = (false, true);
        Protocal.OnGetActivityPintuReward(Reply(error, ("prop_data", data)));
        Assert.Equal(flag, CameraMovement.PintuCanReward);
        Assert.Equal(calls == "" ? [] : calls.Split('|'), map.Calls);
        Assert.Equal(gold, DataLoader.player.soap);
        (CameraMovement.PintuCanReward, CameraMovement.is_pintu, DataBaseLoad.Hub.ActivityList) = (false, false, []);
        DataLoader.player = null;
    }

    /// <summary>
    /// Only error 99 together with a pending map whose Is_restart is true reports JiubaNoChance;
    /// the pending slots end up null in all four rows.
    /// </summary>
    [Theory]
    [InlineData(99L, "retry", "JiubaNoChance")]
    [InlineData(99L, "map", "")]
    [InlineData(99L, "none", "")]
    [InlineData(8L, "retry", "")]
    public void No_chance_on_a_retry_leaves_the_level_from_the_map_shows_nothing_and_the_slots_are_cleared(long error, string pending, string call)
    {
        using var w = new core.SaveWorld();
        var play = new MonthCardTests.Play();
        SceneScreens.Install(play: play);
        if (pending != "none") (Protocal.pintumap, Protocal.pintumapInfo) = (new Plat { Level = 2 }, new MapInfo { Is_restart = pending == "retry" });
        Protocal.OnGoinActivityPintu(Reply(error));
        Assert.Equal(call == "" ? [] : [call], play.Calls);
        Assert.Equal((null, null), (Protocal.pintumap, Protocal.pintumapInfo));
    }

    [Theory]
    [InlineData("2024-05-01 08:00:00", true)]
    [InlineData("2024-04-30 23:59:00", false)]
    public void A_share_counts_as_today_only_on_the_lists_date_and_the_chances_come_from_Data(string time, bool shared)
    {
        using var w = new core.SaveWorld();
        DataLoader.player = new Player();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        // This is the date the share time is compared with. 08:00 on the same day counts as
        // shared, while 23:59 of the evening before does not, though both lie within about twelve
        // hours of it.
        Protocal.State.dt = new DateTime(2024, 5, 1, 12, 0, 0);
        DataBaseLoad.Hub._Pintu = new ActivityPintuInfo();
        Protocal.OnWeiXinActivityPintu(Reply(0, ("Time", time), ("Data", "4")));
        Assert.Equal((shared, 4), (DataBaseLoad.Hub._Pintu.shared, DataBaseLoad.Hub._Pintu.chance));
        Assert.Equal(["ClosePintuIncChance", "PinTuTanChu"], map.Calls);
        DataLoader.player = null;
    }

    [Fact]
    public void A_theme_level_is_entered_with_the_servers_chances_until_none_is_left_and_a_bought_upload_pays_the_passed_levels_once()
    {
        using var w = new ProfileWorld();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("themes"));
        var hub = DataBaseLoad.Hub;
        hub._wuinfo = [];
        Protocal.GetActivityPintu("12,18");
        w.Server.RunUntil(w.Host, () => hub._wuinfo.Count == 2);
        Assert.Equal(("1,2,3", 3), (string.Join(",", hub._wuinfo[0].Level), hub._wuinfo[0].Chance));
        hub.ZhuTiWuing = hub._wuinfo[0];

        int Enter()
        {
            // The wait needs both a newly logged request and an emptied pintumap, since the slot
            // is cleared by the reply. Waiting for the request alone could read Chance before the
            // reply has changed it.
            int before = w.At("activitypintu").Count;
            Protocal.GoinActivityPintu(new Plat { Level = 2 }, new MapInfo { Is_Pintu = true });
            w.Server.RunUntil(w.Host, () => w.At("activitypintu").Count > before && Protocal.pintumap == null);
            return hub.ZhuTiWuing.Chance;
        }
        // The theme starts with 3 chances, so three entries leave 2, 1 and 0. The fourth is
        // answered with error 99 and Chance stays at 0.
        Assert.Equal([2, 1, 0, 0], new[] { Enter(), Enter(), Enter(), Enter() });
        Assert.Equal("99", w.At("activitypintu")[^1].Error);
        Assert.Equal(2, CameraMovement.FinishPintuLevel);

        hub.ZhuTiWuing.FinishLevel = ["1"];
        int gold = DataLoader.player!.soap;
        Protocal.UploadActivityPintu("3", true);
        // The test has not asked for the reward itself yet, so this first request of datatype 2 is
        // one the upload led to.
        w.Server.RunUntil(w.Host, () => w.At("activitypintu").Count(e => e.Datatype == "2") == 1);
        w.Server.RunUntil(w.Host, () => DataLoader.player!.soap == gold + 300);
        Protocal.GetActivityPintuReward();
        w.Server.RunUntil(w.Host, () => w.At("activitypintu").Count(e => e.Datatype == "2") == 2);
        // The second reward request must be answered before the balance is read, or a double
        // payment could arrive unnoticed after the check.
        w.UntilAnswered("activitypintu", w.At("activitypintu").Count);
        Assert.Equal(gold + 300, DataLoader.player!.soap);
        (hub._wuinfo, hub.ZhuTiWuing) = ([], null);
    }
}
