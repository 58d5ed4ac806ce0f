/*
 * Tests the bubbles event in two ways: some tests hand built replies straight to the Protocal
 * handlers, and others, with ProfileWorld, let real requests run against a development server
 * inside the test. Sending a claim stores its stage and its screen type in Protocal.State; the
 * reply carries neither, so its handler reads them there to choose the flag and who pays, then
 * puts both back to -1. The handlers also write to the static Hub, so a test opens its world first
 * and disposes it at the end. The shared "game" collection keeps xUnit from running these tests
 * beside others that use the same statics.
 */
extern alias DevServer;
using System.Globalization;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>The bubbles event: its red dots, the stage claim's flags, the one pending claim and its grant by screen, and the server's side.</summary>
[Collection("game")]
public class BubbleTests
{
    private static readonly ActivityObj Act = new() { id = 102, ActivityType = 2, is_begin = true };

    /// <summary>
    /// The code is passed as a long and stored boxed, so the handlers meet a long and not an int.
    /// </summary>
    private static Dictionary<string, object?> Reply(long error, object? data = null)
    {
        var kv = new Dictionary<string, object?> { ["Error"] = error };
        // Null leaves the key out altogether, so the handler meets a reply without Data and not
        // one whose Data is null.
        if (data != null) kv["Data"] = data;
        return kv;
    }

    /// <summary>
    /// The state comes as a list with a single row; an empty list is the malformed case tried
    /// further down.
    /// </summary>
    private static Dictionary<string, object?> StateReply(long level, long one, long two, long three) => Reply(0, new List<object?>
    {
        new Dictionary<string, object?>
        {
            ["level"] = level, ["rewardone"] = one, ["rewardtwo"] = two, ["rewardthree"] = three,
            ["starttime"] = "2024-01-01 00:00:00", ["endtime"] = "2024-01-12 00:00:00",
        },
    });

    /// <summary>
    /// The first three rows are the stages falling due: level 2 with no flag set, 5 with the first
    /// set, 10 with two set. The others stay dark: level 1 is too early, at 6 the second flag is
    /// already set, and at 11 no dot is expected although the third flag is still 0.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, 0, true)]
    [InlineData(5, 1, 0, 0, true)]
    [InlineData(10, 1, 1, 0, true)]
    [InlineData(11, 1, 1, 0, false)]
    [InlineData(1, 0, 0, 0, false)]
    [InlineData(6, 1, 1, 0, false)]
    public void A_stage_due_lights_the_dots_and_animates_the_icon(int level, int one, int two, int three, bool dot)
    {
        using var w = new SaveWorld();
        DataBaseLoad.Hub.player.Unlocklevel = 31;
        // Storing today's date marks the tab as visited, so TabDot stays false and the dots
        // checked below can come only from a due stage. The date is written in the current
        // culture.
        Prefs.SetString(DataBaseLoad.PAOPAOHONGDIANTIME, Clock.Now.Date.ToString(CultureInfo.CurrentCulture));
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Protocal.State.actpaopao = Act;

        Protocal.OnActivitypaopao(StateReply(level, one, two, three));

        var info = DataBaseLoad.Hub._Paopaoinfo;
        Assert.Equal((level, one, two, three, true), (info.Level, info.Rewardone, info.Rewardtwo, info.Rewardthree, info.Open));
        Assert.Equal((dot, dot, false), (map.paopaohongdiantishi.ActiveSelf, map.activityhongdiantishi.ActiveSelf, map.TabDot));
        // The whole list is compared, so the order of the calls counts and an extra call to the
        // map fails the test. The bool prints as True or False.
        Assert.Equal([$"SetIconAnimState paopao {dot}", "HuoDongIconOpen paopao", "CheckHuoDongIconHide "], map.Calls);
        Assert.True(map.tanchupaopao);
    }

    [Fact]
    public void An_unvisited_tab_shows_its_dot_and_without_the_map_only_the_record_and_the_flag_change()
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Protocal.State.actpaopao = Act;
        Protocal.OnActivitypaopao(StateReply(1, 0, 0, 0));
        Assert.True(map.TabDot);
        // No stage is due at level 1, so the icon is stilled first; the tab's own dot then starts
        // it again. The later call is the one that holds.
        Assert.Equal(["SetIconAnimState paopao False", "SetIconAnimState paopao True"], map.Calls);

        SceneScreens.Clear();
        // Cleared by hand so that the true asserted below can come only from the next reply, which
        // finds no screen installed.
        CameraMovement.is_paopao = false;
        Protocal.OnActivitypaopao(StateReply(7, 0, 0, 0));
        Assert.Equal((7, true), (DataBaseLoad.Hub._Paopaoinfo.Level, CameraMovement.is_paopao));
        // An empty list must fail before anything is written: the level is still 7 afterwards.
        Assert.Throws<FormatException>(() => Protocal.OnActivitypaopao(Reply(0, new List<object?>())));
        Assert.Equal(7, DataBaseLoad.Hub._Paopaoinfo.Level);
    }

    /// <summary>
    /// The expected text is the stage followed by the three flags. Claiming stage 2 with no flag
    /// set sends "2 0 1 0": the claimed stage's flag already counts as 1 and the others go as they
    /// stand. Stage 4 has no flag of its own, so its claim sends them unchanged.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0, "2 0 1 0")]
    [InlineData(3, 1, 1, "3 1 1 1")]
    [InlineData(4, 1, 0, "4 1 0 0")]
    public void The_claim_sends_the_flags_as_they_stand_after_it(int stage, int one, int two, string sent)
    {
        using var w = new ProfileWorld();
        // No login runs in this test, so a token the server has issued is stored by hand before
        // the claim.
        w.Save.SecretStore.Set(Protocal.TokenKey, w.Server.IssueToken("bubbles"));
        Protocal.State.actpaopao = Act;
        DataBaseLoad.Hub._Paopaoinfo = new ActivityPaopaoInfo { Rewardone = one, Rewardtwo = two };
        Protocal.GetActivityPaopaoReward(stage, Protocal.PaopaoFromMap);
        // The claim only starts the request; server and host have to be run until it has arrived.
        w.Server.RunUntil(w.Host, () => w.At("activitypaopao").Count > 0);
        var f = w.At("activitypaopao").Single().Fields.ToDictionary(p => p.Key, p => p.Value);
        Assert.Equal(sent, string.Join(" ", f["reward"], f["rewardone"], f["rewardtwo"], f["rewardthree"]));
        Assert.Equal(("2", "102"), (f["datatype"], f["activityid"]));
        // What the later reply will need is kept here: PaopaoFromMap is stored as type 1.
        Assert.Equal((stage, 1), (Protocal.State._PaopaoReward, Protocal.State._PaopaoRewardType));
    }

    [Fact]
    public void Without_a_bubbles_event_no_claim_is_sent()
    {
        using var w = new SaveWorld();
        Protocal.GetActivityPaopaoReward(1, Protocal.PaopaoFromMap);
        // actpaopao is not set in this test, so the claim stops before it takes the pending slot,
        // and -1 still means that nothing is pending.
        Assert.Equal(-1, Protocal.State._PaopaoReward);
    }

    /// <summary>
    /// Puts the state where a sent claim would leave it, without a request. There is one slot, so a
    /// second call replaces the first claim.
    /// </summary>
    private static void Pending(int stage, int type)
    {
        DataBaseLoad.Hub._Paopaoreward = new PaopaoReward { Jieduan01 = "1001_100", Jieduan02 = "1002_1,1010_2" };
        Protocal.State._PaopaoReward = stage;
        Protocal.State._PaopaoRewardType = type;
    }

    /// <summary>
    /// The last two rows install only the other type's screen. That screen must not be used, so the
    /// reply has to grant the reward itself.
    /// </summary>
    [Theory]
    // type, map present, play present: the screen plays it, or the reply grants it itself
    [InlineData(1, true, false, "map", 0)]
    [InlineData(2, false, true, "play", 0)]
    [InlineData(1, false, true, "", 1)]
    [InlineData(2, true, false, "", 1)]
    public void A_confirmed_claim_is_paid_once_by_its_screen_or_else_by_the_reply(int type, bool withMap, bool withPlay, string shown, int granted)
    {
        using var w = new SaveWorld();
        var p = DataBaseLoad.Hub.player;
        int magic = p.Magic, steps = p.AddStep;
        var map = new RecordingScreens();
        var play = new RecordingPlay();
        SceneScreens.Install(map: withMap ? map : null, play: withPlay ? play : null);
        Pending(2, type);

        Protocal.OnGetActivityPaopaoReward(Reply(0, ""));

        Assert.Equal(1, DataBaseLoad.Hub._Paopaoinfo.Rewardtwo);
        // Stage 2 pays "1002_1,1010_2", one Magic and two AddStep, hence the factor 2. When a
        // screen shows the reward the amounts stay put, because the handler leaves the payment to
        // it and the recorder only notes the call.
        Assert.Equal((magic + granted, steps + 2 * granted), (p.Magic, p.AddStep));
        var expected = new[] { "ShowPaoPaoJiangLiAni 1002_1,1010_2 1" };
        Assert.Equal(shown == "map" ? expected : [], map.Calls.Where(c => c.StartsWith("ShowPaoPao", StringComparison.Ordinal)));
        Assert.Equal(shown == "play" ? expected : [], play.Calls);
        if (type == 1 && withMap) Assert.Equal(SaveFormat.Num(p.AddStep), map.PopCount[3]!.Content);
        Assert.Equal((-1, -1), (Protocal.State._PaopaoReward, Protocal.State._PaopaoRewardType));

        // The same reply again finds -1 in the slot and must pay nothing more.
        Protocal.OnGetActivityPaopaoReward(Reply(0, ""));
        Assert.Equal((magic + granted, steps + 2 * granted), (p.Magic, p.AddStep));
    }

    [Fact]
    public void Two_claims_then_one_reply_handle_the_second_and_errors_keep_it_pending()
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Pending(1, 1);
        Pending(2, 1);
        DataBaseLoad.Hub.Islogin = true;
        // Error 6 also ends the login, while 99 does not pay either; after both, stage 2 is still
        // waiting for its confirmation.
        Protocal.OnGetActivityPaopaoReward(Reply(6));
        Protocal.OnGetActivityPaopaoReward(Reply(99));
        Assert.Equal((false, 2), (DataBaseLoad.Hub.Islogin, Protocal.State._PaopaoReward));

        Protocal.OnGetActivityPaopaoReward(Reply(0, ""));
        var i = DataBaseLoad.Hub._Paopaoinfo;
        // The first claim was overwritten, so its flag stays 0 even though the reply is a success.
        Assert.Equal((0, 1), (i.Rewardone, i.Rewardtwo));
        Assert.Single(map.Calls, c => c.StartsWith("ShowPaoPao", StringComparison.Ordinal));
    }

    [Fact]
    public void A_claim_confirmed_before_the_reward_list_sets_its_flag_and_shows_nothing()
    {
        using var w = new SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Protocal.State._PaopaoReward = 3;
        Protocal.State._PaopaoRewardType = 1;
        // No reward list has been set, so there is nothing to show or pay, yet the flag must still
        // be recorded.
        Protocal.OnGetActivityPaopaoReward(Reply(0, ""));
        Assert.Equal(1, DataBaseLoad.Hub._Paopaoinfo.Rewardthree);
        Assert.DoesNotContain(map.Calls, c => c.StartsWith("ShowPaoPao", StringComparison.Ordinal));
    }

    [Fact]
    public void The_server_pays_each_reached_stage_once_and_reads_its_state_back()
    {
        using var w = new ProfileWorld();
        var token = w.Server.IssueToken("bubbles-server");
        w.Save.SecretStore.Set(Protocal.TokenKey, token);
        w.Login();
        Assert.True(DataBaseLoad.Hub.Islogin);
        Protocal.State.actpaopao = Act;
        DataBaseLoad.Hub.player.Unlocklevel = 1;

        // The count is taken before sending, so the wait ends on this claim's own entry and not on
        // an earlier one. The two frames let the reply reach its handler before the next claim
        // reuses the slot.
        void Claim(int stage)
        {
            int n = w.At("activitypaopao").Count;
            Protocal.GetActivityPaopaoReward(stage, Protocal.PaopaoFromPlay);
            w.Server.RunUntil(w.Host, () => w.At("activitypaopao").Count > n);
            w.Save.Game.Frame(2);
        }
        Claim(1);
        Claim(1);
        Claim(3);
        // Stage 1 is paid once and refused the second time; stage 3 is refused because the account
        // has not reached it.
        Assert.Equal(["0", "99", "99"], w.At("activitypaopao").Select(e => e.Error));

        Protocal.GetAllActivityPaopaoReward(102);
        Protocal.GetActivitypaopao(Act);
        // Two requests are under way, so both results are awaited, whichever reply comes first.
        w.Server.RunUntil(w.Host, () => DataBaseLoad.Hub._Paopaoreward != null && DataBaseLoad.Hub._Paopaoinfo.Level == 6);
        w.Save.Game.Frame(2);
        var i = DataBaseLoad.Hub._Paopaoinfo;
        Assert.Equal((1, 0, 0), (i.Rewardone, i.Rewardtwo, i.Rewardthree));
        Assert.Equal("1001_300,1011_30", DataBaseLoad.Hub._Paopaoreward!.Jieduan03);

        w.Save.SecretStore.Set(Protocal.TokenKey, "stale");
        Claim(2);
        w.Server.RunUntil(w.Host, () => !DataBaseLoad.Hub.Islogin);
        // A token the server does not know ends the login but keeps the claim pending and its flag
        // unset.
        Assert.Equal((2, 0), (Protocal.State._PaopaoReward, DataBaseLoad.Hub._Paopaoinfo.Rewardtwo));
    }
}
