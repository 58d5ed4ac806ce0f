/*
 * Checks the bar event from both sides. The SaveWorld tests pass built replies to the Protocal
 * handlers and read the hub, the save and the recorded screens; the ProfileWorld tests send real
 * requests and read the server's journal. An entry depends on Protocal.State.map and mapInfo,
 * which are set before the reply and cleared by it, so a null map also tells a test that the reply
 * has been handled.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;
using static Tavimo.Tests.net.EventReplies;

namespace Tavimo.Tests.net;

/// <summary>The bar event: the level drawn for a stage, the entry's reply, the stage claim, the extra chances and the server's side.</summary>
[Collection("game")]
public class BarTests
{
    private static readonly ActivityObj Act = new() { id = 101, ActivityType = 1, is_begin = true };

    /// <summary>
    /// Stage s covers the levels 3s - 2 to 3s, so stage 3 gives 7 to 9. Stages outside 1 to 5 give
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 3)]
    [InlineData(3, 7, 9)]
    [InlineData(5, 13, 15)]
    [InlineData(0, 0, 0)]
    [InlineData(6, 0, 0)]
    public void A_stage_draws_one_of_its_three_levels(int stage, int low, int high)
    {
        var random = new SeededRandom(5);
        // The seed is fixed, so the result repeats from run to run. Comparing the whole set proves
        // that each level of the stage turns up and that nothing outside it does.
        var seen = Enumerable.Range(0, 60).Select(_ => Protocal.DrawBarLevel(stage, random)).ToHashSet();
        Assert.Equal(Enumerable.Range(low, high - low + 1), seen.Order());
    }

    [Fact]
    public void Three_hundred_draws_of_stage_three_spread_evenly()
    {
        var random = new SeededRandom(11);
        var counts = Enumerable.Range(0, 300).Select(_ => Protocal.DrawBarLevel(3, random)).GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal([7, 8, 9], counts.Keys.Order());
        // An even spread gives 100 draws per level; the band allows 30 either way.
        Assert.All(counts.Values, n => Assert.InRange(n, 70, 130));
    }

    [Theory]
    // stage, error, retry (null: no options), level entered or 0, who hears of no chance
    [InlineData(3, 0L, false, true, "")]
    [InlineData(0, 0L, false, false, "")]
    [InlineData(2, 99L, true, false, "play")]
    [InlineData(2, 99L, false, false, "map")]
    [InlineData(2, 99L, null, false, "map")]
    public void The_entry_reply_takes_a_drawn_level_or_reports_no_chance_and_always_clears_the_entry(int stage, long error, bool? retry, bool entered,
        string told)
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        var play = new RecordingPlay();
        SceneScreens.Install(map: map, play: play);
        DataBaseLoad.Hub._barinfo.Chance = 4;
        // The test keeps its own reference to the row because the handler writes the drawn level
        // into it and then clears State.map.
        var row = new Plat { Level = stage, Name = SaveFormat.Num(stage) };
        Protocal.State.map = row;
        Protocal.State.mapInfo = retry is { } r ? new MapInfo { Is_restart = r, is_Bar = true } : null;

        Protocal.OnGoinActivityBar(Reply(error, ("Chance", 2L)));

        // The reply's count of 2 is taken over only on a successful entry. A refusal, or a stage
        // with no levels, leaves the 4.
        Assert.Equal(entered ? 2 : 4, DataBaseLoad.Hub._barinfo.Chance);
        if (entered) Assert.Equal((true, SaveFormat.Num(row.Level)), (row.Level is >= 7 and <= 9, row.Name));
        else Assert.Equal(SaveFormat.Num(stage), row.Name);
        // A refused retry is reported to the play screen, because the player is still there. Any
        // other refusal, also one without options, goes to the map.
        Assert.Equal(told == "map" ? ["JiubaNoChance"] : [], map.Calls);
        Assert.Equal(told == "play" ? ["JiubaNoChance"] : [], play.Calls);
        Assert.Null(Protocal.State.map);
        Assert.Null(Protocal.State.mapInfo);
    }

    /// <summary>
    /// Stage 2 turns 1 0 1 0 0 into 1 1 1 0 0 before sending. Stage 6 has no flag of its own, so
    /// the five go out unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 1, 0, 1, 0, 0 }, "1 1 1 0 0")]
    [InlineData(6, new[] { 1, 0, 0, 0, 1 }, "1 0 0 0 1")]
    public void The_claim_sends_the_flags_as_they_stand_after_it(int stage, int[] claimed, string sent)
    {
        using var w = new ProfileWorld();
        // This test does not log in, so the token is put into the store by hand.
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("bar"));
        Protocal.State.actjiuba = Act;
        DataBaseLoad.Hub._barinfo = new ActivityBarInfo
        {
            Rewardone = claimed[0], Rewardtwo = claimed[1], Rewardthree = claimed[2], Rewardfour = claimed[3], Rewardfive = claimed[4],
        };
        Protocal.GetActivityBarReward(stage);
        w.Server.RunUntil(w.Host, () => w.At("activitybar").Count > 0);
        var f = w.At("activitybar").Single().Fields.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(sent, string.Join(" ", f["rewardone"], f["rewardtwo"], f["rewardthree"], f["rewardfour"], f["rewardfive"]));
        Assert.Equal(("3", SaveFormat.Num(stage), "101"), (f["datatype"], f["reward"], f["activityid"]));
    }

    /// <summary>
    /// With a map, the reward goes to its GetPropShow and the reply must not grant it too, or it
    /// would count twice; the recording map only notes the call, so Magic stays the same. Without a
    /// map the reply adds the 1 from "1002_1" itself. Stage 6 matches no reward.
    /// </summary>
    [Theory]
    [InlineData("2", true, "GetPropShow 1002_1 2 True", 0)]
    [InlineData("2", false, "", 1)]
    [InlineData("6", true, "", 0)]
    public void A_paid_stage_is_shown_and_granted_by_the_map_or_else_granted_by_the_reply(string reward, bool withMap, string shown, int granted)
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: withMap ? map : null);
        DataBaseLoad.Hub._Jiubareward = new JiubaReward { Jieduan01 = "1001_100", Jieduan02 = "1002_1" };
        int magic = DataBaseLoad.Hub.player.Magic;

        Protocal.OnGetActivityBarReward(Reply(0, ("Reward", reward), ("Data", "")));

        Assert.Equal(reward == "2" ? 1 : 0, DataBaseLoad.Hub._barinfo.Rewardtwo);
        Assert.Equal(shown.Length == 0 ? [] : [shown], map.Calls);
        Assert.Equal(magic + granted, DataBaseLoad.Hub.player.Magic);
        // A stage that is not a number is not swallowed: the parse error leaves the handler.
        Assert.Throws<FormatException>(() => Protocal.OnGetActivityBarReward(Reply(0, ("Reward", "two"))));
    }

    [Fact]
    public void A_gold_chance_costs_exactly_its_price_and_a_share_counts_twice_and_marks_the_day_only_on_the_server_date()
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        var p = DataBaseLoad.Hub.player;
        p.soap = 800;
        DataBaseLoad.Hub._barinfo.Chance = 1;
        Protocal.OnJinbiActivityBar(Reply(0));
        // The price is 500: 800 falls to 300, the map's gold text follows, and the chances go from
        // 1 to 2.
        Assert.Equal((300, 2, "300", false), (p.soap, DataBaseLoad.Hub._barinfo.Chance, map.soap.Content, map.incchance.ActiveSelf));
        Assert.Equal(["ConfirmChanceUIOpen 1"], map.Calls);

        Protocal.State.dt = new DateTime(2024, 5, 1, 9, 0, 0);
        Protocal.WeiXinActivityBar();
        Protocal.OnWeiXinActivityBar(Reply(0, ("Time", "2024-04-30 23:00:00"), ("Data", "5")));
        // The reply's "Data" replaces the chance count and is not added to it. Its time is on the
        // day before State.dt, so the day is not marked as shared.
        Assert.Equal((5, 2, false), (DataBaseLoad.Hub._barinfo.Chance, DataBaseLoad.Hub._barinfo.is_weixin, Protocal.State.Isweixinfenxiangjiuba));
        // An hour earlier than State.dt but on the same date, which is enough: only the day is
        // compared.
        Protocal.OnWeiXinActivityBar(Reply(0, ("Time", "2024-05-01 08:00:00"), ("Data", "6")));
        Assert.True(Protocal.State.Isweixinfenxiangjiuba);
    }

    [Fact]
    public void The_server_refuses_an_entry_without_chances_and_a_stage_not_passed_or_claimed_twice()
    {
        using var w = new ProfileWorld();
        var token = w.Server.IssueToken("bar-server");
        w.Save.SecretStore.Set(Protocal.TokenKey, token);
        w.Login();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Protocal.State.actjiuba = Act;

        Protocal.GetActivitybar(Act);
        Protocal.GetAllActivityBarReward(101);
        // Waits for both replies, since the entries below count down from the 3 chances the server
        // gives.
        w.Server.RunUntil(w.Host, () => DataBaseLoad.Hub._barinfo.Chance == 3 && DataBaseLoad.Hub._Jiubareward != null);
        // A player who never played the bar has passed no stage, so there is nothing to claim.
        Assert.Equal((0, true), (DataBaseLoad.Hub._barinfo.Level, map.tanchujiuba));

        for (int i = 0; i < 4; i++)
        {
            Protocal.GoinActivityBar(new Plat { Level = 1 }, new MapInfo { is_Bar = true });
            // The handler clears the map on success and refusal alike, so this wait also ends for
            // the fourth entry.
            w.Server.RunUntil(w.Host, () => Protocal.State.map == null);
        }
        // Three chances allow three entries; the fourth gets 99.
        Assert.Equal(["0", "0", "0", "99"], w.At("activitybar").Select(e => e.Error));
        Assert.Equal((0, "JiubaNoChance"), (DataBaseLoad.Hub._barinfo.Chance, map.Calls[^1]));

        // Sends one request and waits until the journal has grown, so the requests stay in order
        // and the list of errors at the end can be read by position.
        void Send(Action request)
        {
            int n = w.At("activitybar").Count;
            request();
            w.Server.RunUntil(w.Host, () => w.At("activitybar").Count > n);
        }
        Send(() => Protocal.GetActivityBarReward(1));
        // A stage passes only as the next one, once for each chance spent on it.
        foreach (var stage in new[] { 2, 1, 2 }) Send(() => Protocal.UploadActivityBar(stage));
        foreach (var stage in new[] { 1, 1, 2 }) Send(() => Protocal.GetActivityBarReward(stage));
        // After the four entries: claiming stage 1 before passing it fails; passing 2 fails, 1
        // succeeds, and 2 fails again because all chances were spent on stage 1. Claiming stage 1
        // then works once, and its repeat and the unpassed stage 2 are refused.
        Assert.Equal(["99", "99", "0", "99", "0", "99", "99"], w.At("activitybar").Skip(4).Select(e => e.Error));
    }
}
