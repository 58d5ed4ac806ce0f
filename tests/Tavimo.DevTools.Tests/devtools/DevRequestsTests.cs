/*
 * Tests the request script in its two stages. DevRequests.Parse splits the text at semicolons and
 * checks names and argument counts, then the Send of each call's row reads the arguments by kind
 * and throws an exception whose message is the error line. The sending tests set up a save, a
 * server and the hub's activity or theme data first, because some arguments are looked up there.
 * They then turn whatever state the request left pending into a short text and compare it with the
 * row.
 */
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.devtools;

/// <summary>The `--requests` script: its reading, and each argument kind read when the request is sent.</summary>
[Collection("game")]
public class DevRequestsTests
{
    [Theory]
    [InlineData("GoinActivityBar 3 map; WeiXinDaily", "GoinActivityBar WeiXinDaily", null)]
    [InlineData(" ;GetActivityBarReward 2;; ", "GetActivityBarReward", null)]
    [InlineData("GetActivityBarReward", null, "--requests: GetActivityBarReward takes stage")]
    [InlineData("WeiXinDaily 1", null, "--requests: WeiXinDaily takes no arguments")]
    [InlineData("getactivitybarreward 2", null, "--requests: unknown request getactivitybarreward")]
    [InlineData(" ; ", null, "--requests: no request given")]
    public void A_script_names_known_requests_with_their_arguments(string script, string? names, string? error)
    {
        // Parse gives null and a reason when it refuses a script. Empty pieces between semicolons
        // are skipped, but a script made of nothing else is an error, and names are matched with
        // their case.
        var calls = DevRequests.Parse(script, out var why);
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
        // The list holds event 104 alone, which is why "TourDogGet 999" is refused although 999 is
        // a whole number.
        DataBaseLoad.Hub.ActivityList = [new ActivityObj { id = 104, ActivityType = 6, is_begin = true }];
        Protocal.State.actpaopao = new ActivityObj { id = 102, ActivityType = 2, is_begin = true };
        // These scripts all pass Parse, even those with a bad value, since the values are not
        // examined until Send.
        var call = DevRequests.Parse(script, out _)!.Single();
        var thrown = Record.Exception(() => call.Row.Send(call.Args));
        Assert.Equal(error, thrown?.Message);
        var s = Protocal.State;
        // The first pending state found is described, and a reward of -1 means that none is
        // waiting. For a refused request this must come out null, so an error may not leave a
        // half-made entry behind.
        string? left = s.mapInfo is { is_Bar: true } m ? $"entry {s.map!.Level} {(m.Is_restart ? "restart" : "map")}"
            : s._PaopaoReward != -1 ? $"bubble {s._PaopaoReward} {s._PaopaoRewardType}"
            : s.acttourdog is { } dog ? $"tour {dog.id}"
            : s._jiuba is { } glass ? $"glass {glass.day}"
            : null;
        Assert.Equal(pending, left);
    }

    /// <summary>
    /// In the last row the bad argument stands where a person id goes, so the message gives its
    /// position, 3, whereas the theme row quotes the refused "15".
    /// </summary>
    [Theory]
    // request, arguments → the chosen theme and the jigsaw entry waiting, or the error line it stops with
    [InlineData("theme 18", "theme 18", null)]
    [InlineData("theme 15", null, "--requests: theme: \"15\" is no theme of the theme-house reply")]
    [InlineData("GoinActivityPintu 2 restart", "theme 12 stage 2, entry 2 restart", null)]
    [InlineData("UploadActivityPintu 3 bought", "theme 12, bought", null)]
    [InlineData("UploadActivityPintu 3 sold", null, "--requests: UploadActivityPintu: \"sold\" is neither passed nor bought")]
    [InlineData("ReadMessages 3 7 3000x1", null, "--requests: ReadMessages: argument 3 is not a whole number")]
    public void A_theme_is_picked_from_the_reply_and_a_person_id_is_never_quoted(string script, string? pending, string? error)
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var hub = DataBaseLoad.Hub;
        hub._wuinfo = [new ActivityZhuTiWuInfo { ActivityID = 12 }, new ActivityZhuTiWuInfo { ActivityID = 18 }];
        // Theme 12 starts as the chosen one, so rows that do not name a theme report 12, and
        // "theme 18" has to move the choice.
        hub.ZhuTiWuing = hub._wuinfo[0];
        var call = DevRequests.Parse(script, out _)!.Single();
        var thrown = Record.Exception(() => call.Row.Send(call.Args));
        var theme = hub.ZhuTiWuing!;
        string? left = thrown != null ? null
            : Protocal.pintumap is { } entry ? $"theme {theme.ActivityID} stage {theme.doLevel}, entry {entry.Level} {(Protocal.pintumapInfo!.Is_restart ? "restart" : "map")}"
            : Protocal.isBuyed ? $"theme {theme.ActivityID}, bought"
            : $"theme {theme.ActivityID}";
        (Protocal.pintumap, Protocal.pintumapInfo, Protocal.isBuyed) = (null, null, false);
        // The static Protocal fields are cleared just before the first assertion, so a failing row
        // cannot leave its entry to the next.
        Assert.Equal(error, thrown?.Message);
        Assert.Equal(pending, left);
        // The chosen theme must be the very object in the reply's list, not an equal copy, so that
        // changes such as doLevel show in both.
        Assert.Same(theme, hub._wuinfo.Single(t => t.ActivityID == theme.ActivityID));
    }
}
