/*
 * Checks that event replies carrying error code 6, or replies that cannot be read, leave the
 * stored event state as it was. The first test calls reply handlers directly with a reply built in
 * memory. The second sends a real state request to the development server, which answers with a
 * planted fault while the host is stepped frame by frame. Both dump the state as JSON before and
 * after and compare the texts. They work on static state in DataBaseLoad.Hub and Protocal.State,
 * so the class is in the "game" collection, whose tests do not run at the same time as each other.
 */
extern alias DevServer;
using System.Diagnostics;
using System.Text.Json.Nodes;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>What the replies of the bubbles, bar, heartbeat, pet-tour, wheel, invitation and sign-in events do with a lost login or a broken reply.</summary>
[Collection("game")]
public class EventReplyFaultTests
{
    /// <summary>Every reply handler of these events, and whether code 6 marks the login lost there.</summary>
    public static TheoryData<string, bool> Handlers => new()
    {
        { nameof(Protocal.OnActivitypaopao), true }, { nameof(Protocal.OnGetAllActivityPaopaoReward), true },
        { nameof(Protocal.OnGetActivityPaopaoReward), true },
        { nameof(Protocal.OnActivitybar), true }, { nameof(Protocal.OnGetAllActivityBarReward), true }, { nameof(Protocal.OnGoinActivityBar), true },
        { nameof(Protocal.OnGetActivityBarReward), true }, { nameof(Protocal.OnWeiXinActivityBar), true }, { nameof(Protocal.OnJinbiActivityBar), true },
        { nameof(Protocal.OnGuanggaoActivityBar), true }, { nameof(Protocal.OnWeinxinActivityBar), true }, { nameof(Protocal.OnWeiXinDaily), true },
        { nameof(Protocal.OnActivityheartbeat), true }, { nameof(Protocal.OnGetAllActivityheartbeatReward), true },
        { nameof(Protocal.OnGetActivityheartbeatReward), true }, { nameof(Protocal.OnActivitySign), true },
        { nameof(Protocal.OnActivityTourDog), true }, { nameof(Protocal.OnTourDogGet), true },
        // The pet's go ignores a lost login.
        { nameof(Protocal.OnSendActivityTourDogBackTime), false },
        { nameof(Protocal.OnSendActivityTourDogGetReward), true }, { nameof(Protocal.OnSendWexinShare), true }, { nameof(Protocal.OnJiuBaChance), true },
        { nameof(Protocal.OnGetActivityChouJiang), true }, { nameof(Protocal.OnGetActivityChouJiangInfo), true },
        { nameof(Protocal.OnClickActivityChouJiang), true }, { nameof(Protocal.OnWeiXinActivityChouJiang), true },
        { nameof(Protocal.OnAdActivityChouJiang), true }, { nameof(Protocal.OnPassLevelActivityChouJiang), true },
        { nameof(Protocal.OnGetActivityChouJiangData), true },
        { nameof(Protocal.OnGetActivityLaXinInfo), true }, { nameof(Protocal.OnGetActivityLaXinJiangLi), true },
        // The sign-in event's record and its sign stop on any code but 0.
        { nameof(Protocal.OnGetActivitySignin), false }, { nameof(Protocal.OnActivitySignin), false },
        { nameof(Protocal.OnGetAllActivityLeiJiReward), true },
    };

    /// <summary>
    /// The records are filled with non-default values before the call, so a handler that clears,
    /// grants or overwrites something on code 6 changes the dump.
    /// </summary>
    [Theory]
    [MemberData(nameof(Handlers))]
    public void Code_6_marks_the_login_lost_and_changes_nothing_else(string handler, bool marksLost)
    {
        using var w = new SaveWorld();
        var hub = DataBaseLoad.Hub;
        var s = Protocal.State;
        // Claims and an entry waiting for their replies, and an event of each kind known.
        hub.WeiXinCode = "code";
        hub._chouJiangActivity = new ChouJiangActivity { activityid = 42, count = 2 };
        hub._laXinActivity = new LaXinActivity { activityid = 43 };
        hub._barinfo = new ActivityBarInfo { Level = 2, Chance = 3 };
        hub._Paopaoinfo = new ActivityPaopaoInfo { Level = 6 };
        (s._PaopaoReward, s._PaopaoRewardType, s._HeartbeatReward) = (2, Protocal.PaopaoFromMap, 3);
        (s.map, s.mapInfo) = (new Plat { Level = 2 }, new MapInfo { is_Bar = true });
        s.acttourdog = new ActivityObj { id = 44, ActivityType = 6 };
        var (map, play) = (new RecordingScreens(), new RecordingPlay());
        // One recorder serves as both the home and the map screen, so calls to either land in
        // map.Calls. That is why the home wheel's SpinFailed is looked for there.
        SceneScreens.Install(home: map, map: map, play: play);
        hub.Islogin = true;
        // Islogin is asserted by itself below; this dump has to match even for the handlers that
        // turn it off.
        string before = RequestsDump.Json();

        // The lookup is by name alone and the call has no target, so a handler must be public,
        // static, without overloads, and take just the reply.
        typeof(Protocal).GetMethod(handler)!.Invoke(null, [EventReplies.Reply(6)]);

        Assert.Equal(!marksLost, hub.Islogin);
        // This handler drops map and mapInfo on code 6 as well, so equal values are put back
        // before the dumps are compared. New objects will do, since the comparison is of text.
        if (handler == nameof(Protocal.OnGoinActivityBar))
        {
            // The entry is given up whatever the reply.
            Assert.Equal((null, null), (s.map, s.mapInfo));
            (s.map, s.mapInfo) = (new Plat { Level = 2 }, new MapInfo { is_Bar = true });
        }
        Assert.Equal(before, RequestsDump.Json());
        // A refused bubble-gift claim frees the map's gift panel and its mask.
        if (handler == nameof(Protocal.OnGetActivityPaopaoReward)) Assert.Equal(["PaoPaoClaimFailed"], map.Calls);
        // A refused spin frees the home wheel's start button.
        else if (handler == nameof(Protocal.OnClickActivityChouJiang)) Assert.Equal(["SpinFailed"], map.Calls);
        else Assert.Empty(map.Calls);
        Assert.Empty(play.Calls);
    }

    /// <summary>
    /// The first five kinds come back with status 200 and JSON of the wrong shape or content; the
    /// last three fail by status, size or time.
    /// </summary>
    public enum Broken { NotAnObject, NoData, EmptyData, BadDate, BadNumber, Status500, TooLong, Slow }

    /// <summary>The fault the development server answers the event's state request with.</summary>
    private static Fault FaultOf(string path, Broken broken)
    {
        JsonObject Reply(JsonNode? data) => new() { ["Error"] = 0, ["Data"] = data };
        // One time fills both starttime and endtime, so BadDate spoils the two together. Each bad
        // row has a single kind of error: level "3" with "yesterday", or level "three" with a
        // well-formed date.
        JsonObject Row(string level, string time) => new() { ["level"] = level, ["rewardone"] = 0, ["starttime"] = time, ["endtime"] = time };
        // Stays null for the kinds that have their own arm in the next switch. A new kind needs an
        // arm in one of the two, or it is sent as a JSON fault with null for its body.
        var json = broken switch
        {
            Broken.NoData => new JsonObject { ["Error"] = 0 },
            Broken.EmptyData => Reply(new JsonArray()),
            Broken.BadDate => Reply(new JsonArray(Row("3", "yesterday"))),
            Broken.BadNumber => Reply(new JsonArray(Row("three", "2024-01-02 00:00:00"))),
            _ => null,
        };
        // TooLong sends 2 * 1024 * 1024 = 2,097,152 bytes. Slow holds the answer for 12 s, longer
        // than the one second the test watches it.
        return broken switch
        {
            Broken.NotAnObject => new Fault(path, FaultKind.Status) { Status = 200, Body = FaultBody.List },
            Broken.Status500 => new Fault(path, FaultKind.Status) { Status = 500, Body = FaultBody.Text, Text = "server broke" },
            Broken.TooLong => new Fault(path, FaultKind.Status) { Status = 200, Body = FaultBody.Bytes, Bytes = 2 * 1024 * 1024 },
            Broken.Slow => new Fault(path, FaultKind.Delay) { Ms = 12000 },
            _ => new Fault(path, FaultKind.Status) { Status = 200, Body = FaultBody.Json, Json = json },
        };
    }

    [Theory]
    [InlineData("bubbles", Broken.NotAnObject)]
    [InlineData("bubbles", Broken.NoData)]
    [InlineData("bubbles", Broken.EmptyData)]
    [InlineData("bubbles", Broken.BadDate)]
    [InlineData("bubbles", Broken.BadNumber)]
    [InlineData("bar", Broken.Status500)]
    [InlineData("bar", Broken.TooLong)]
    [InlineData("bar", Broken.Slow)]
    [InlineData("heartbeat", Broken.BadDate)]
    public void A_broken_state_reply_keeps_the_record_logs_one_line_and_no_frame_waits(string ev, Broken broken)
    {
        using var w = new ProfileWorld();
        string token = w.Server.IssueToken("broken-" + ev);
        w.Save.SecretStore.Set(Protocal.TokenKey, token);
        var hub = DataBaseLoad.Hub;
        // All three records get known levels, so a reply that resets or half fills one of them
        // shows in the dump.
        hub._Paopaoinfo = new ActivityPaopaoInfo { Level = 4 };
        hub._barinfo = new ActivityBarInfo { Level = 1, Chance = 2 };
        hub._Heartbeatinfo = new ActivityHeartBeat { Level = 5 };
        w.Server.Faults.Add(FaultOf("/game/load", broken));
        using var log = new LogCapture();
        string before = RequestsDump.Json();
        // Counted before the request goes out: the loop below takes the reply as dealt with once
        // the number in flight is back to this.
        int inFlight = Web.InFlight(w.Host);
        switch (ev)
        {
            case "bubbles": Protocal.GetActivitypaopao(new ActivityObj { id = 102, ActivityType = 2, is_begin = true }); break;
            case "bar": Protocal.GetActivitybar(new ActivityObj { id = 101, ActivityType = 1, is_begin = true }); break;
            default: Protocal.GetActivityheartbeat(new ActivityObj { id = 107, ActivityType = 7, is_begin = true }); break;
        }

        var wall = Stopwatch.StartNew();
        double longest = 0;
        // A slow reply is not waited for: frames go on past the watchdog while it is still on its way.
        while (broken == Broken.Slow ? wall.Elapsed < TimeSpan.FromSeconds(1) : Web.InFlight(w.Host) > inFlight)
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(10), "no answer; the server saw:\n" + w.Server.Journal.Tail());
            // Only Step is timed. The journal text built for the assertion above and the sleep
            // below stay out of the measure.
            var frame = Stopwatch.StartNew();
            w.Host.Step(1f / 60f);
            longest = Math.Max(longest, frame.Elapsed.TotalMilliseconds);
            Thread.Sleep(1);
        }
        w.Save.Game.Frame(2);

        // A frame that blocked on the 12 s reply would go far beyond this limit.
        Assert.True(longest < 500, $"a frame took {longest} ms");
        Assert.Equal(before, RequestsDump.Json());
        // For Slow the request must still be open, which shows that the frames ran without its
        // answer. Otherwise exactly one load may have reached the server, so a repeat sent during
        // these frames fails the test.
        if (broken == Broken.Slow) Assert.True(Web.InFlight(w.Host) > inFlight);
        else Assert.Single(w.At("load"));
        // An answered fault must leave one or two error lines, and a reply still on its way none.
        Assert.True(log.Errors.Count <= (broken == Broken.Slow ? 0 : 2), string.Join("\n", log.Errors));
        if (broken != Broken.Slow) Assert.NotEmpty(log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.Contains(token, StringComparison.Ordinal));
    }
}
