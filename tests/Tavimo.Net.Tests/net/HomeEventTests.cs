/*
 * Covers four home-screen events from both ends. The first tests give hand-made replies to
 * Protocal's handlers and check the event objects on DataBaseLoad.Hub, the stored Prefs, and
 * whether the home screen or the handler grants a reward. The last two send requests to the
 * development server, through EventServerTests.Post or the client's own calls, to check its limits
 * and what it stores. The Hub and DataLoader.player are shared between tests, so a test that fills
 * them sets them back to null at its end.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>The challenge, three-day, season-task and room events: their replies, and their state on the development server.</summary>
[Collection("game")]
public class HomeEventTests
{
    /// <summary>
    /// Starts as a success, Error 0; a pair with the same key replaces it.
    /// </summary>
    private static Dictionary<string, object?> Reply(params (string Key, object? Value)[] pairs)
    {
        var kv = new Dictionary<string, object?> { ["Error"] = 0L };
        foreach (var (k, v) in pairs) kv[k] = v;
        return kv;
    }

    private static Dictionary<string, object?> Row(params (string Key, object? Value)[] pairs) => pairs.ToDictionary(p => p.Key, p => p.Value);

    [Fact]
    public void A_lost_challenge_level_resets_the_stage_and_clears_the_three_stage_rewards()
    {
        using var w = new core.SaveWorld();
        var home = new RecordingScreens();
        SceneScreens.Install(home: home);
        // The reply carries only the level reached; the event's name and end time come from these
        // stored values.
        Prefs.SetString("ChuangGuanaName", "闯关");
        Prefs.SetString("ChuangGuanaEndtime", new DateTime(2024, 3, 1, 15, 30, 0).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Protocal.OnActivityChuangGuan(Reply(("Data", 2L)));
        var bubble = DataBaseLoad.Hub._bubbleActivity!;
        Assert.Equal((2, "闯关", new DateTime(2024, 3, 1, 15, 30, 0)), (bubble.passLevel, bubble.name, bubble.time));
        Assert.Equal(["ShowBubblePanelBtn"], home.Calls);

        // Set to false first, so the check shows that the success reply is what turns it on.
        MainSceneCtrl.isShowbubbleReward = false;
        Protocal.OnChuangGuanSuccess(Reply(("Data", 3L)));
        Assert.Equal((3, true), (bubble.passLevel, MainSceneCtrl.isShowbubbleReward));
        MainSceneCtrl.isShowbubbleReward = false;

        // Gives the stage and its reward values other than the reset ones, so the failure has
        // something to clear.
        bubble.level = 3;
        bubble.reWard = ["1001_10"];
        foreach (var key in Protocal.BubbleRewardKeys) Prefs.SetInt(key, 1);
        Protocal.OnChuangGuanFail(Reply(("Data", 0L)));
        Assert.Equal((0, 0, (string[]?)null), (bubble.passLevel, bubble.level, bubble.reWard));
        // The default of -1 tells a key that was set to 0 from one that was deleted.
        Assert.All(Protocal.BubbleRewardKeys, key => Assert.Equal(0, Prefs.GetInt(key, -1)));
        DataBaseLoad.Hub._bubbleActivity = null;
    }

    /// <summary>
    /// Weekdays count from Sunday as 0, so Saturday 6, Sunday 0 and Monday 1 become days 1, 2 and
    /// 3; the others give 0.
    /// </summary>
    [Theory]
    [InlineData(6L, 1)]
    [InlineData(0L, 2)]
    [InlineData(1L, 3)]
    [InlineData(2L, 0)]
    [InlineData(5L, 0)]
    public void The_server_weekday_gives_the_day_of_the_gift(long weekday, int signDay)
    {
        using var w = new core.SaveWorld();
        // Sunday is left out, and a missing day counts as not taken: the list reads 1, 0, 1.
        Protocal.OnActivityThreeDays(Reply(("Data", weekday), ("saturday", 1L), ("monday", 1L)));
        var three = DataBaseLoad.Hub._threeDaysActivity!;
        Assert.Equal(signDay, three.signDay);
        Assert.Equal([1, 0, 1], three.infoList.Select(i => i.isGet));
        DataBaseLoad.Hub._threeDaysActivity = null;
    }

    [Theory]
    [InlineData("home", 3, "GetThreeDaysReWard", 0)]
    [InlineData("none", 3, "", 300)]
    [InlineData("none", 0, "", 0)]
    public void The_sign_is_completed_by_the_home_else_granted_here_and_a_day_outside_the_three_grants_nothing(string scene, int signDay, string call, int gold)
    {
        using var w = new core.SaveWorld();
        DataLoader.player = new Player();
        var screens = new RecordingScreens();
        if (scene == "home") SceneScreens.Install(home: screens);
        DataBaseLoad.Hub._threeDaysActivity = new ThreeDaysActivity { signDay = signDay, infoList = [new(), new(), new()] };
        // Rows are placed by sort and not by arrival: sort 3 fills the third slot and sort 1 the
        // first. Sort 4 is outside the three days and is dropped, and the second slot stays null.
        Protocal.OnGetAllActivityThreeDaysReward(Reply(("Data", new List<object?>
        {
            Row(("sort", 3L), ("prop_data", "1001_300")), Row(("sort", 4L), ("prop_data", "1001_9999")), Row(("sort", 1L), ("prop_data", "1002_1")),
        })));
        var three = DataBaseLoad.Hub._threeDaysActivity;
        Assert.Equal(["1002_1", null, "1001_300"], three.infoList.Select(i => i.reWard));
        Assert.Equal(scene == "home", screens.isShowThreeDayIcon);
        // Loading the rewards may have called the home screen already; only the calls made by the
        // sign are checked.
        screens.Calls.Clear();

        Protocal.OnThreeDaysSign(Reply());
        Assert.Equal(call == "" ? [] : [call], screens.Calls);
        // Day 3 pays its slot's 1001_300 when no home is there. With a home, nothing is granted or
        // marked here, since GetThreeDaysReWard is left to finish it.
        Assert.Equal(gold, DataLoader.player.soap);
        Assert.Equal(gold > 0 ? 1 : 0, three.infoList[2].isGet);
        Assert.Equal(gold > 0 ? 1 : 0, Prefs.GetInt(Protocal.ThreeDaysClaimedKey));
        DataBaseLoad.Hub._threeDaysActivity = null;
        DataLoader.player = null;
    }

    /// <summary>
    /// In each row sort is the kind of task and name the stage. Kind 10 and the name "x" are
    /// dropped, which leaves stage 2 of kind 1 and stage 1 of kind 4.
    /// </summary>
    private static SaijiRenwuActivity Season()
    {
        Protocal.OnGetActivitySaijiRenwuReward(Reply(("activityid", "25"), ("Data", new List<object?>
        {
            Row(("name", "2"), ("sort", 1L), ("prop_data", "1001_100")), Row(("name", "1"), ("sort", 10L), ("prop_data", "1001_1")),
            Row(("name", "x"), ("sort", 3L), ("prop_data", "1001_1")), Row(("name", "1"), ("sort", 4L), ("prop_data", "1002_2")),
        })));
        return DataBaseLoad.Hub._SaijiRenwu!;
    }

    [Fact]
    public void A_season_reward_of_a_kind_outside_one_to_nine_is_skipped_and_short_progress_updates_only_the_kinds_it_covers()
    {
        using var w = new core.SaveWorld();
        var tasks = Season();
        Assert.Equal([(1, 2), (4, 1)], tasks._Reward.Select(r => (r.type, r.index)));
        // One switch for each of the nine kinds, on only where a reward was kept: kinds 1 and 4.
        Assert.Equal([1, 0, 0, 1, 0, 0, 0, 0, 0], tasks.RenwuKaiguan);
        Assert.Equal(25, Protocal.State.SaijiId);

        Protocal.OnGetActivitySaijiRenwu(Reply(("endtime", "2024-03-01 15:30:00"), ("renwucount", "3_0_7"), ("renwuindex", "2_1")));
        Assert.Equal((true, new DateTime(2024, 3, 1, 15, 30, 0)), (tasks.CouldUse, tasks.endTime));
        // The 7 is not stored: Season has no reward for the third kind, and renwuindex has no
        // third entry.
        Assert.Equal([3, 0, 0, 0, 0, 0, 0, 0, 0], tasks.RenwuCount);
        // Kinds that the text does not reach keep their first stage, 1.
        Assert.Equal([2, 1, 1, 1, 1, 1, 1, 1, 1], tasks.RenwuIndex);

        // An unreadable count drops the whole update, so the good "5_5" is not taken either.
        Protocal.OnGetActivitySaijiRenwu(Reply(("endtime", ""), ("renwucount", "3_x"), ("renwuindex", "5_5")));
        Assert.Equal([2, 1, 1, 1, 1, 1, 1, 1, 1], tasks.RenwuIndex);
        DataBaseLoad.Hub._SaijiRenwu = null;
    }

    /// <summary>
    /// Season holds stage 2 of kind 1, so only type 1 with index 2 matches; a wrong stage or a
    /// wrong kind pays nothing.
    /// </summary>
    [Theory]
    [InlineData("home", "1", "2", "GetPropShow 1001_100 16 False|CreatJieDuanTiaoZhanMission 0", 0)]
    [InlineData("none", "1", "2", "", 100)]
    [InlineData("home", "1", "3", "", 0)]
    [InlineData("none", "2", "2", "", 0)]
    public void A_season_claim_is_shown_and_granted_by_the_home_else_granted_here_and_no_match_gives_nothing(string scene, string type, string index,
        string calls, int gold)
    {
        using var w = new core.SaveWorld();
        if (scene == "home")
        {
            // The home case also needs a loaded MainScene with a Cinematic in it, which the case
            // without a home goes without.
            w.Game.Host.Scenes.Register("MainScene", () => new GameObject("Cinematic").AddComponent<Cinematic>());
            w.Game.Host.Scenes.LoadNow("MainScene");
        }
        DataLoader.player = new Player();
        var screens = new RecordingScreens();
        if (scene == "home") SceneScreens.Install(home: screens);
        Season();
        Protocal.OnGetActivitySaijiRenwuIndexReward(Reply(("type", type), ("index", index)));
        Assert.Equal(calls == "" ? [] : calls.Split('|'), screens.Calls);
        Assert.Equal(gold, DataLoader.player.soap);
        DataBaseLoad.Hub._SaijiRenwu = null;
        DataLoader.player = null;
    }

    private static int Code(Dictionary<string, object?>? reply) => (int)Protocal.GetErrorCode(reply);

    [Fact]
    public void The_server_gives_each_weekend_day_once_keeps_the_challenge_stage_and_the_season_stages_per_player()
    {
        using var w = new ProfileWorld();
        var t = w.Server.IssueToken("home-events");
        var saturday = new DateTimeOffset(2024, 3, 2, 12, 0, 0, TimeSpan.Zero);
        w.Server.Now = saturday.AddDays(-3);
        // Read at each call, so the signed stamp follows the server's moved clock.
        string S() => SaveFormat.Num(Protocal.ConvertDateTimeToLong(w.Server.Now.ToLocalTime().DateTime));
        Dictionary<string, object?> Three(string datatype) => EventServerTests.Post(w, "threedays", true, ("timeStamp", S()), ("Token", t), ("datatype", datatype), ("activityid", "123"));
        // The clock is on a Wednesday here, so the gift is refused with 2.
        Assert.Equal(2, Code(Three("2")));
        w.Server.Now = saturday.AddDays(2);
        // Monday is the last of the three days: the first sign is paid and the repeat refused.
        Assert.Equal([0, 2], new[] { Code(Three("2")), Code(Three("2")) });
        var state = Three("1");
        // The server sends the weekday numbered as .NET does, the form that the client's weekday
        // handler expects.
        Assert.Equal((long)w.Server.Now.ToLocalTime().DayOfWeek, state["Data"]);

        int Stage(string datatype) => Protocal.GetInt("Data", EventServerTests.Post(w, "chuangguan", false, ("Token", t), ("activityid", "122"), ("datatype", datatype)));
        // Type 1 reads the stage, type 2 raises it by one and type 3 sets it to 0. The seven
        // raises give 1 to 6 and then 6 again, as the stage stops there.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 6, 0, 0],
            new[] { Stage("1"), Stage("2"), Stage("2"), Stage("2"), Stage("2"), Stage("2"), Stage("2"), Stage("2"), Stage("3"), Stage("1") });

        Dictionary<string, object?> Saiji(string datatype, params (string, string)[] more) =>
            EventServerTests.Post(w, "activitysaiji", false, [("Token", t), ("datatype", datatype), ("activityid", "125"), .. more]);
        Assert.Equal(0, Code(Saiji("2", ("renwucount", "3_0_0_12_0_0_0_0_1"))));
        Assert.Equal(0, Code(Saiji("3", ("renwuindex", "2_1_1_1_1_1_1_1_1"), ("type", "1"), ("index", "1"))));
        Assert.Equal(2, Code(Saiji("3", ("renwuindex", "2_1_1_1_1_1_1_1_1"), ("type", "1"), ("index", "1"))));
        // Kind 10 lies outside the nine kinds and is refused with the same code as a repeat.
        Assert.Equal(2, Code(Saiji("3", ("renwuindex", "2_1_1_1_1_1_1_1_1"), ("type", "10"), ("index", "1"))));
        // A stage pays only once its kind's stored count reaches the stage's target (kind 2's first is 5).
        Assert.Equal(2, Code(Saiji("3", ("renwuindex", "2_2_1_1_1_1_1_1_1"), ("type", "2"), ("index", "1"))));
        var progress = Saiji("1");
        // The refused claims also sent stage numbers, one of them "2_2_...", but only those of the
        // accepted claim were stored.
        Assert.Equal(("3_0_0_12_0_0_0_0_1", "2_1_1_1_1_1_1_1_1"), ((string)progress["renwucount"]!, (string)progress["renwuindex"]!));
    }

    [Fact]
    public void The_room_currency_comes_back_as_uploaded_and_a_request_signed_with_another_key_is_refused()
    {
        using var w = new ProfileWorld();
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("room"));
        DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 126, roomId = 4, count = 37 };
        Protocal.UploadActivityroomCount();
        w.Server.RunUntil(w.Host, () => w.At("activityroom").Count == 1);
        // Set to zero locally, so the 37 can only come back from the server.
        DataBaseLoad.Hub._act_room.count = 0;
        Protocal.GetActivityRoom();
        w.Server.RunUntil(w.Host, () => DataBaseLoad.Hub._act_room.count != 0);
        Assert.Equal(37, DataBaseLoad.Hub._act_room.count);
        Assert.True(DataBaseLoad.Hub._act_room.endtime > w.Server.Now.ToLocalTime().DateTime);

        // From here on the client signs with a different key from the one the server checks
        // against.
        Environment.SetEnvironmentVariable(Settings.DesKey, "87654321");
        Protocal.UploadActivityroomCount();
        // The third entry, after the first upload and the load: the request arrives and is
        // journaled, but its outcome is 403.
        w.Server.RunUntil(w.Host, () => w.At("activityroom").Count == 3);
        Assert.Equal("403", w.At("activityroom")[^1].Outcome);
        DataBaseLoad.Hub._act_room = null;
    }
}
