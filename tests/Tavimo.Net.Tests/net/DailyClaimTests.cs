/*
 * Tests how the replies to chest, sign-in, achievement and mail claims are handled depending on
 * which screen is installed. What a claim is for waits in Protocal.State until its reply comes,
 * and a successful reply passes it to the home or the map, grants it on the spot, or leaves it
 * waiting. Most tests set that state by hand and call the handler; the ones with ProfileWorld also
 * send requests to the development server. The last test shows that a second claim of a kind is
 * turned away until the first has ended, in success or failure.
 */
extern alias DevServer;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The chest, sign-in and achievement replies by scene, and one claim of a kind in flight at a time.</summary>
[Collection("game")]
public class DailyClaimTests
{
    private static Dictionary<string, object?> Error(long code) => new() { ["Error"] = code };

    /// <summary>
    /// A save world with a known player and the recorder installed as the scene asks; a scene other
    /// than home or map, such as "none", leaves no screen at all.
    /// </summary>
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly RecordingScreens Screens = new();

        public World(string scene)
        {
            // The field initialisers have already run, so this player replaces whatever the save
            // world set up. The amounts 10 and 24 are the base of the sums asserted below.
            DataLoader.player = new Player { soap = 10, energy = 24 };
            if (scene == "home") SceneScreens.Install(home: Screens);
            if (scene == "map") SceneScreens.Install(map: Screens);
        }

        public Player Player => DataLoader.player!;

        public void Dispose()
        {
            // The player is static, so it is cleared here, before the save world goes, and does
            // not reach the next test.
            DataLoader.player = null;
            Save.Dispose();
        }
    }

    [Fact]
    public void The_chest_opens_once_for_its_reply_and_leaves_a_waiting_achievement_alone()
    {
        using var w = new World("home");
        var achievement = new RewardConfig { Reward = [50] };
        (Protocal.State._TaskNum, Protocal.State._Reward) = (2, achievement);

        // The refusal only warns and keeps chest 2 waiting, so the success after it still opens
        // that chest. The third reply finds -1 and does nothing.
        Protocal.OnUploadDailyTask(Error(2));
        Protocal.OnUploadDailyTask(Error(0));
        Protocal.OnUploadDailyTask(Error(0));

        Assert.Equal(["HuoYueWarningTips", "GetDayHuoYueReWard 2"], w.Screens.Calls);
        Assert.Equal(-1, Protocal.State._TaskNum);
        // The achievement's reward sits in the same state object, and a chest reply must not use
        // it up.
        Assert.Same(achievement, Protocal.State._Reward);
    }

    [Fact]
    public void A_chest_granted_outside_the_home_stays_waiting_for_it()
    {
        using var w = new World("map");
        using var log = new LogCapture();
        Protocal.State._TaskNum = 3;
        Protocal.OnUploadDailyTask(Error(0));
        // Only the home can open the chest, so its number is kept and a log line is the only
        // trace.
        Assert.Equal(3, Protocal.State._TaskNum);
        Assert.Empty(w.Screens.Calls);
        Assert.Contains(log.Lines, l => l.StartsWith("daily-task chest 3:"));
    }

    /// <summary>
    /// Days 1 and 4 at home show that the guide event depends on the day; the "none" row shows that
    /// it is sent without a screen too.
    /// </summary>
    [Theory]
    [InlineData("home", 1, "zheshiyige 1", true)]
    [InlineData("home", 4, "zheshiyige 4", false)]
    [InlineData("map", 2, "zheshiyige 2", false)]
    [InlineData("none", 1, "", true)]
    public void A_sign_in_is_completed_by_the_home_else_the_map_else_here_and_only_day_one_sends_the_guide_event(string scene, int day, string call,
        bool guide)
    {
        using var w = new World(scene);
        using var analytics = new AnalyticsRecorder();
        (Protocal.State._Day, Protocal.State._DayReward, Protocal.State.dt) = (day, "1001_100,1008_3", new DateTime(2024, 1, 1, 9, 0, 0));

        Protocal.OnUploadDailySign(Error(0));

        Assert.Equal(call == "" ? [] : [call], w.Screens.Calls);
        // The short date follows the machine's culture, so the expected text is made the same way
        // and not written out.
        var date = new DateTime(2024, 1, 1).ToShortDateString();
        string[] signs = [$"七日签到率 签到日期={date}", $"七日签到情况 签到天数=第{day}天"];
        // The guide event has to come before the two sign-in events. Its name is compared
        // character by character, so the string must stay exactly as it is.
        Assert.Equal(guide ? ["横板3.2引导流失埋点 事件名称=ÿ\uFFFD\uFFFDǩ\uFFFD\uFFFD\uFFFD\uFFFDȡ", .. signs] : signs, analytics.Events());
        Assert.Equal((-1, ""), (Protocal.State._Day, Protocal.State._DayReward));
        bool here = scene == "none";
        // Only without a screen does the handler itself stamp the day and pay. "1001_100" takes
        // soap from 10 to 110, and "1008_3" takes energy from 24 to 25 and no further.
        Assert.Equal(here ? "2024-01-01" : "0", w.Player.DailySign.Day_one);
        Assert.Equal(here ? (110, 25) : (10, 24), (w.Player.soap, w.Player.energy));
        if (here) Assert.Equal(110, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
    }

    /// <summary>
    /// Both codes are tried with the home installed, where a success would have been recorded as a
    /// call.
    /// </summary>
    [Theory]
    [InlineData(6L)]
    [InlineData(2L)]
    public void A_refused_sign_in_completes_nothing(long error)
    {
        using var w = new World("home");
        Protocal.State._Day = 2;
        Protocal.OnUploadDailySign(Error(error));
        Assert.Empty(w.Screens.Calls);
    }

    [Fact]
    public void An_achievement_on_the_map_is_shown_counted_and_unlocks_the_room_it_was_claimed_for()
    {
        using var w = new ProfileWorld();
        var map = new RecordingScreens { updateRoomID = 3, updatejiangliIndex = 2 };
        SceneScreens.Install(map: map);
        w.Local.Achievement = 4;
        // The room and index must be taken from the map now, at the time of the claim: 3 and 2.
        Protocal.UploadAchievement("1001_50", "书房", new RewardConfig { Reward = [50, 0, 0, 0, 0, 0, 0, 0, 0] });
        // A tap on another room's claim before the reply moves the map's pending room and index.
        (map.updateRoomID, map.updatejiangliIndex) = (5, 7);

        Protocal.OnUploadAchievement(Error(0));

        Assert.Equal(["GetPropShow row 50_0_0_0_0_0_0_0_0 5 False", "CheckStarState"], map.Calls);
        Assert.Equal(5, w.Local.Achievement);
        // The waiting reward is replaced by an empty row, so a repeated reply has nothing left to
        // grant.
        Assert.Empty(Protocal.State._Reward.Reward);
        w.Server.RunUntil(w.Host, () => w.At("fangjianchanchu").Count > 0);
        var unlock = w.At("fangjianchanchu").Single().Fields;
        // After the first field come room 3 twice and index 2. The map's later values, 5 and 7,
        // must not appear.
        Assert.Equal(["3", "3", "2"], unlock.Skip(1).Select(f => f.Value));
    }

    [Fact]
    public void An_achievement_without_the_map_is_granted_by_the_map_table_counted_and_saved_and_waits_for_its_room()
    {
        using var w = new World("home");
        using var log = new LogCapture();
        w.Player.Achievement = 4;
        Protocal.State._Reward = new RewardConfig { Reward = [50, 0, 0, 0, 0, 0, 0, 0, 5] };

        Protocal.OnUploadAchievement(Error(0));

        // The row's first value adds 50 soap to 10, its last lifts energy from 24 to 25, and the
        // count goes from 4 to 5.
        Assert.Equal((60, 25, 5), (w.Player.soap, w.Player.energy, w.Player.Achievement));
        Assert.Equal(60, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        Assert.Empty(w.Screens.Calls);
        Assert.Contains(log.Lines, l => l.StartsWith("achievement 5 granted outside the map"));
    }

    /// <summary>
    /// Each row removes one condition: a success with nothing waiting, then a waiting reward with a
    /// refusal.
    /// </summary>
    [Theory]
    [InlineData(0L, true)]
    [InlineData(8L, false)]
    public void An_empty_achievement_row_or_a_refusal_grants_and_counts_nothing(long error, bool emptyRow)
    {
        using var w = new World("map");
        Protocal.State._Reward = new RewardConfig { Reward = emptyRow ? [] : [50] };
        Protocal.OnUploadAchievement(Error(error));
        Assert.Equal((10, 0), (w.Player.soap, w.Player.Achievement));
        Assert.Empty(w.Screens.Calls);
    }

    [Fact]
    public void A_second_claim_of_a_kind_waits_for_the_first_reply_and_a_failed_one_frees_its_slot()
    {
        using var w = new ProfileWorld();
        w.Login();
        using var log = new LogCapture();
        var home = new RecordingScreens();
        SceneScreens.Install(home: home);

        // Chest 2 is turned away while chest 1 waits. The mail claims that follow use a slot of
        // their own, so the first of them still goes out.
        Protocal.UploadDailyTask("1000", 1);
        Protocal.UploadDailyTask("1000", 2);
        Assert.Single(log.Lines, l => l.StartsWith(Protocal.ChestClaim + ": a claim is still waiting"));
        Protocal.UploadUserMail(new UserMail { id = 1, param = "1001_100" });
        Protocal.UploadUserMail(new UserMail { id = 2, param = "1001_100" });
        w.Server.RunUntil(w.Host, () => !Protocal.State.ClaimInFlight(Protocal.MailClaim) && !Protocal.State.ClaimInFlight(Protocal.ChestClaim));
        Assert.Equal(["GetDayHuoYueReWard 1"], home.Calls.Where(c => c.StartsWith("GetDay")));
        Assert.Single(home.Calls, "GetPropShow 1001_100 2 True");
        Assert.Single(w.At("readmail"));
        // The mail's grant also saves the profile online; only the chest's claims (datatype 1) count here.
        Assert.Equal(["1"], w.At("v2save").Where(e => e.Signed is { Count: > 4 } s && s[2] == "1").Select(e => e.Signed![4]));
        Assert.Null(Protocal.State.dqmail);

        // With the save command answering 500, the sign-in ends in failure; its day and reward
        // must be cleared and its slot freed all the same.
        w.Server.Faults.Add(new Fault("/game/v2save", FaultKind.Status) { Status = 500 });
        Protocal.UploadDailySign("1", "1001_100", 1);
        w.Server.RunUntil(w.Host, () => !Protocal.State.ClaimInFlight(Protocal.SignClaim));
        Assert.Equal((-1, ""), (Protocal.State._Day, Protocal.State._DayReward));
        Protocal.UploadDailyTask("1000", 2);
        // The chest's slot was freed by its earlier reply and the failed sign-in does not hold it,
        // so this claim is taken.
        Assert.True(Protocal.State.ClaimInFlight(Protocal.ChestClaim));
    }
}
