/*
 * Tests the script of network requests in its two stages. DevRequests.Parse splits the text at
 * semicolons and checks names and argument counts, and the row of each call reads the argument
 * values only when it is sent. The second test therefore needs a save and a test server, and
 * recognises a sent request by the pending state it leaves in Protocal.State.
 */
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.devtools;

/// <summary>The `--requests` script: its reading, and each argument kind read when the request is sent.</summary>
[Collection("game")]
public class DevRequestsTests
{
    /// <summary>
    /// Blank parts between semicolons are skipped, but a script of nothing else is an error. Names
    /// must match in case. A missing or surplus argument is caught here, before anything is sent.
    /// </summary>
    [Theory]
    [InlineData("GoinActivityBar 3 map; WeiXinDaily", "GoinActivityBar WeiXinDaily", null)]
    [InlineData(" ;GetActivityBarReward 2;; ", "GetActivityBarReward", null)]
    [InlineData("GetActivityBarReward", null, "--requests: GetActivityBarReward takes stage")]
    [InlineData("WeiXinDaily 1", null, "--requests: WeiXinDaily takes no arguments")]
    [InlineData("getactivitybarreward 2", null, "--requests: unknown request getactivitybarreward")]
    [InlineData(" ; ", null, "--requests: no request given")]
    public void A_script_names_known_requests_with_their_arguments(string script, string? names, string? error)
    {
        var calls = DevRequests.Parse(script, out var why);
        // A failed parse returns null, which is kept apart from an empty list so that the rows can
        // tell them apart.
        Assert.Equal(names, calls == null ? null : string.Join(" ", calls.Select(c => c.Name)));
        Assert.Equal(error, why);
    }

    [Theory]
    // request, arguments → the pending state it leaves, or the error line it stops with
    [InlineData("GoinActivityBar 3 map", "entry 3 map", null)]
    [InlineData("GoinActivityBar 2 restart", "entry 2 restart", null)]
    [InlineData("GoinActivityBar 2 again", null, "--requests: GoinActivityBar: \"again\" is neither map nor restart")]
    [InlineData("GetActivityPaopaoReward x 1", null, "--requests: GetActivityPaopaoReward: \"x\" is not a whole number")]
    [InlineData("GetActivityPaopaoReward 2 1", "bubble 2 1", null)]
    [InlineData("TourDogGet 104", "tour 104", null)]
    [InlineData("TourDogGet 999", null, "--requests: TourDogGet: \"999\" is no event of the activity list")]
    [InlineData("GetJiuBaChance 4", "glass 4", null)]
    public void Each_argument_is_read_by_its_kind_when_sent(string script, string? pending, string? error)
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        // An event argument is looked up in this list: 104 is found, 999 is not.
        DataBaseLoad.Hub.ActivityList = [new ActivityObj { id = 104, ActivityType = 6, is_begin = true }];
        Protocal.State.actpaopao = new ActivityObj { id = 102, ActivityType = 2, is_begin = true };
        var call = DevRequests.Parse(script, out _)!.Single();
        // Reading a bad argument throws with the message to print. Record.Exception gives null
        // when the send goes through, which matches a row without an error.
        var thrown = Record.Exception(() => call.Row.Send(call.Args));
        Assert.Equal(error, thrown?.Message);
        var s = Protocal.State;
        // Names the first pending request it finds; -1 in _PaopaoReward means no bubble is
        // waiting. For the rows with an error the result must be null, so a bad argument stops the
        // request before it leaves any state behind.
        string? left = s.mapInfo is { is_Bar: true } m ? $"entry {s.map!.Level} {(m.Is_restart ? "restart" : "map")}"
            : s._PaopaoReward != -1 ? $"bubble {s._PaopaoReward} {s._PaopaoRewardType}"
            : s.acttourdog is { } dog ? $"tour {dog.id}"
            : s._jiuba is { } glass ? $"glass {glass.Stage}"
            : null;
        Assert.Equal(pending, left);
    }
}
