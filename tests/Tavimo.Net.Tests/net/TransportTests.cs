/*
 * Runs the game's HTTP client against an in-process development server and checks what reaches the
 * caller's handler, the log and the start screen. A test usually builds a World, scripts a reply
 * or a fault on the server, sends through HttpAPI.Instance, then steps the game with RunUntil or
 * Seconds until the effect shows. Game time advances by frames while the network runs in real
 * time, so some tests also sleep. The client, Protocal.State and DataBaseLoad.Hub are static, so
 * state set in one step is seen by all later ones, and each World must be disposed before another
 * test builds its own.
 */
extern alias DevServer;
using System.Text.Json.Nodes;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>
/// xUnit does not run test classes of the same collection in parallel. These tests write static
/// game state and environment variables, so a class that does the same has to join this collection.
/// </summary>
[Collection("game")]
public class TransportTests
{
    /// <summary>A game world, the server, and the start screen with its tables loaded and the start button hidden.</summary>
    private sealed class World : IDisposable
    {
        /// <summary>
        /// Field initialisers run in textual order before the constructor body, so the save world
        /// exists before the loader is created, and both exist before the server starts.
        /// </summary>
        public readonly SaveWorld Save = new();
        public readonly GameServer Server;
        public readonly DataBaseLoad Loader = DataBaseLoad.Create();
        public readonly List<Dictionary<string, object?>?> Replies = new();

        public World()
        {
            Server = new GameServer();
            Loader.LoadingDone = true;
            // The button starts hidden so that finding it active later proves the login routing
            // ran.
            Loader.StartButton = new GameObject("StartButton");
            Loader.StartButton.SetActive(false);
            Loader.LoadText = new GameObject("LoadText").AddComponent<Text>();
            // The default answer to the load command needs no token, so the transport tests can
            // post without logging in. A fault added to the server takes the place of this answer.
            Server.Register("load", _ => new JsonObject { ["Error"] = 0, ["Data"] = "x" }, needsToken: false);
            // Starts as logged in, so a test can tell a path that clears the login from one that
            // leaves it alone.
            DataBaseLoad.Hub.Islogin = true;
        }

        public string Load => Protocal.State.URL_LOAD;
        public EngineHost Host => Save.Game.Host;
        /// <summary>
        /// True once something has shown the start button, which is how these tests observe the
        /// login routing.
        /// </summary>
        public bool Notice => Loader.StartButton!.ActiveSelf;
        /// <summary>
        /// Keeps null replies too: a null entry means the handler was called without a map, while
        /// an empty list means it was not called.
        /// </summary>
        public void Record(Dictionary<string, object?>? reply) => Replies.Add(reply);
        public OrderedDictionary<string, string> Params(params (string, string)[] p) => Protocal.NewRequest(p);

        /// <summary>Frame time in steps of one second.</summary>
        public void Seconds(int n) => Save.Game.Frame(n, 1f);

        /// <summary>
        /// Tears down in the reverse order of construction, so the server stops while the game
        /// world it talks to still exists.
        /// </summary>
        public void Dispose()
        {
            Server.Dispose();
            Save.Dispose();
        }
    }

    /// <summary>
    /// Each row holds a label, the fault to inject and the expected result. "failed" means the
    /// handler is not called, "none" means it is called with null, and other text is the map
    /// written as key=value pairs. A null fault lets the registered load answer through. A status
    /// of 200 is not enough to pass: the 2 MB body counts as a failure, whereas a body that is
    /// empty, a list, not JSON, nested 5000 deep or holding a lone surrogate arrives as null.
    /// </summary>
    public static TheoryData<string, Fault?, string?> Bodies => new()
    {
        { "200 object", null, "Error=0 Data=x" },
        { "500", new Fault("/game/load", FaultKind.Status) { Status = 500, Body = FaultBody.Text, Text = "broke" }, "failed" },
        { "empty", new Fault("/game/load", FaultKind.Status) { Status = 200 }, "none" },
        { "list", new Fault("/game/load", FaultKind.Status) { Status = 200, Body = FaultBody.List }, "none" },
        { "empty object", new Fault("/game/load", FaultKind.Status) { Status = 200, Body = FaultBody.Json, Json = new JsonObject() }, "" },
        { "text", new Fault("/game/load", FaultKind.Status) { Status = 200, Body = FaultBody.Text, Text = "<html>" }, "none" },
        { "2 MB", new Fault("/game/load", FaultKind.Status) { Status = 200, Body = FaultBody.Bytes, Bytes = 2 * 1024 * 1024 }, "failed" },
        { "deep", new Fault("/game/load", FaultKind.Status) { Status = 200, Body = FaultBody.Text, Text = "{\"a\":" + new string('[', 5000) + new string(']', 5000) + "}" }, "none" },
        { "cut", new Fault("/game/load", FaultKind.Cut) { Bytes = 5 }, "failed" },
        { "lone surrogate", new Fault("/game/load", FaultKind.Status) { Status = 200, Body = FaultBody.Text, Text = "{\"Error\":0,\"Data\":\"a\\ud800b\"}" }, "none" },
        { "lone surrogate key", new Fault("/game/load", FaultKind.Status) { Status = 200, Body = FaultBody.Text, Text = "{\"\\udc00\":0}" }, "none" },
    };

    /// <summary>
    /// Separates two outcomes that are easy to confuse. An unreadable body still calls the handler,
    /// with null, and leaves the login and the start screen alone; a failed transfer skips the
    /// handler, clears the login and shows the button.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bodies))]
    public void A_reply_reaches_its_handler_as_a_map_or_none_and_a_failure_never_does(string _, Fault? fault, string? expected)
    {
        using var w = new World();
        if (fault != null) w.Server.Faults.Add(fault);
        using var log = new LogCapture();

        HttpAPI.Instance!.Post(w.Load, w.Params(("datatype", "8")), w.Record);
        // A failure does not call the handler, so the wait has to end on a logged error as well as
        // on a reply.
        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0 || log.Errors.Count > 0);
        // A few more frames give a second delivery or a late side effect the chance to show before
        // the counts are checked.
        w.Save.Game.Frame(3);

        if (expected == "failed")
        {
            Assert.Empty(w.Replies);
            // The log line must end with the requested address, so a maintainer can tell which
            // request failed.
            Assert.Contains(log.Errors, l => l.StartsWith("error:") && l.EndsWith("url:" + w.Load));
            Assert.False(DataBaseLoad.Hub.Islogin);
            Assert.True(w.Notice);
            return;
        }
        var reply = Assert.Single(w.Replies);
        // Null becomes "none" and an empty map becomes an empty string, so the two stay
        // distinguishable. The normal reply gives "Error=0 Data=x", which also fixes the order of
        // the keys.
        Assert.Equal(expected, reply == null ? "none" : string.Join(" ", reply.Select(p => p.Key + "=" + p.Value)));
        Assert.True(DataBaseLoad.Hub.Islogin);
        Assert.False(w.Notice);
    }

    [Fact]
    public void The_watchdog_shows_the_login_routing_at_8_s_and_a_reply_at_12_s_is_still_handled()
    {
        using var w = new World();
        // Hold keeps the request open without an answer until ReleaseHeld, so nothing but the
        // watchdog can act in the meantime.
        w.Server.Faults.Add(new Fault("/game/load", FaultKind.Hold));
        HttpAPI.Instance!.Post(w.Load, w.Params(), w.Record);

        // Eight frames of one second must leave the button hidden; the ninth shows it. Frame time
        // drives the watchdog, so no real waiting is needed.
        w.Seconds(8);
        Assert.False(w.Notice);
        w.Seconds(1);
        Assert.True(w.Notice);
        Assert.True(DataBaseLoad.Hub.Islogin, "the watchdog does not touch the login");

        // 8 + 1 + 3 makes 12 seconds of game time before the answer is let go.
        w.Seconds(3);
        w.Server.ReleaseHeld();
        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0);
        // The watchdog only changes the screen: the request stays open, and its late reply must
        // still reach the handler intact.
        Assert.Equal("x", Protocal.GetString("Data", w.Replies[0]));
    }

    [Fact]
    public void A_start_up_reply_still_trickling_in_at_8_s_ends_start_up_offline_and_is_still_handled()
    {
        using var w = new World();
        // Holds back the rest of the body until the test sets it. Using declarations are disposed
        // in reverse order, so the trickling server goes before the event it waits on.
        using var rest = new ManualResetEventSlim();
        using var trickle = new Engine.Tests.Net.LoopbackServer(async (ctx, token) =>
        {
            var body = "{\"Error\":0,\"Data\":\"x\"}"u8.ToArray();
            ctx.Response.StatusCode = 200;
            // Chunked sending lets the response go out without a length, so one byte can be
            // flushed while the rest is pending.
            ctx.Response.SendChunked = true;
            await ctx.Response.OutputStream.WriteAsync(body.AsMemory(0, 1), token);
            await ctx.Response.OutputStream.FlushAsync(token);
            // The blocking wait runs on a pool thread, and the token ends it if the server is
            // stopped before the event is set.
            await Task.Run(() => rest.Wait(token), token);
            await ctx.Response.OutputStream.WriteAsync(body.AsMemory(1), token);
            ctx.Response.Close();
        });

        HttpAPI.Instance!.BKPost(trickle.Url("api/getchannelversion"), w.Params(("channel", "a1471")), w.Record);
        // The first byte arrives before the watchdog looks.
        Thread.Sleep(1000);
        // The sleep above gives the real network time to deliver the first byte; these nine frames
        // then carry the game clock past the limit. A reply that has begun but not ended must
        // still count as no reply.
        w.Seconds(9);
        Assert.Equal(HttpAPI.NoReplyCaption, w.Loader.LoadText!.Content);

        rest.Set();
        // The development server has no part in this reply; its RunUntil is used here to step the
        // game until the trickled body is complete.
        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0);
        Assert.Equal("x", Protocal.GetString("Data", w.Replies[0]));
    }

    [Fact]
    public void A_reply_before_8_s_keeps_the_watchdog_quiet()
    {
        using var w = new World();
        HttpAPI.Instance!.Post(w.Load, w.Params(), w.Record);
        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0);
        // The reply has already been handled, so passing the limit afterwards must not bring the
        // button up.
        w.Seconds(9);
        Assert.False(w.Notice);
    }

    [Fact]
    public void A_failure_at_once_on_the_start_screen_runs_the_login_routing_twice()
    {
        using var w = new World();
        // The server has no such command and answers 404, which the client treats as a failure.
        HttpAPI.Instance!.Post(w.Server.Root + "/game/nothing", w.Params(), w.Record);
        w.Server.RunUntil(w.Host, () => w.Notice);
        // Hiding the button again makes the second showing visible. Without this the final check
        // would pass on the first one alone.
        w.Loader.StartButton!.SetActive(false);

        // The failure does not cancel the watchdog, so it still fires once its time is up.
        w.Seconds(9);

        Assert.True(w.Notice);
        Assert.Empty(w.Replies);
        Assert.Equal("404", Assert.Single(w.Server.At("/game/nothing")).Outcome);
    }

    [Fact]
    public void Away_from_the_start_screen_a_failure_shows_nothing()
    {
        using var w = new World();
        // With loading not done the game does not count as being on the start screen, so neither
        // the failure nor the watchdog may show the button.
        w.Loader.LoadingDone = false;
        HttpAPI.Instance!.Post(w.Server.Root + "/game/nothing", w.Params(), w.Record);
        // The cleared login is the sign that the failure was handled, since the button cannot
        // serve as one here.
        w.Server.RunUntil(w.Host, () => !DataBaseLoad.Hub.Islogin);
        w.Seconds(9);
        Assert.False(w.Notice);
    }

    /// <summary>
    /// Start-up requests go through BKPost, which treats trouble differently from Post: the loading
    /// text gets a caption, the download state is set to its finished values, and the start button
    /// stays hidden.
    /// </summary>
    [Theory]
    [InlineData(false, HttpAPI.FailedCaption)]
    [InlineData(true, HttpAPI.NoReplyCaption)]
    public void A_start_up_request_that_fails_or_stays_silent_ends_start_up_offline(bool silent, string caption)
    {
        using var w = new World();
        w.Server.Faults.Add(silent
            ? new Fault("/api/getchannelversion", FaultKind.Hold)
            : new Fault("/api/getchannelversion", FaultKind.Status) { Status = 502 });
        using var log = new LogCapture();

        HttpAPI.Instance!.BKPost(Protocal.State.Version_Channel, w.Params(("channel", "a1471")), w.Record);
        // A held request produces no event to wait for, so game time has to pass the limit. A 502
        // arrives by network, so that case steps until the caption changes.
        if (silent) w.Seconds(9);
        else w.Server.RunUntil(w.Host, () => w.Loader.LoadText!.Content != "");

        Assert.Equal(caption, w.Loader.LoadText!.Content);
        Assert.Equal((5, 100), (DataBaseLoad.Hub.Download.num, DataBaseLoad.Hub.Download.jindu));
        // Here silence clears the login as well, unlike the watchdog of a plain Post.
        Assert.False(DataBaseLoad.Hub.Islogin);
        // A logged error belongs to the failed request alone; running out of time writes none.
        Assert.Equal(!silent, log.Errors.Any(l => l.StartsWith("error:")));
        Assert.Empty(w.Replies);
        Assert.False(w.Notice);
    }

    [Fact]
    public void With_test_over_set_nothing_is_sent_and_the_map_shows_its_panel()
    {
        using var w = new World();
        // With this flag set, both Post and PostBySign return without contacting the server.
        Protocal.State.QDSX = true;
        using var log = new LogCapture();

        HttpAPI.Instance!.Post(w.Load, w.Params(), w.Record);
        HttpAPI.Instance.PostBySign(Protocal.State.URL_SAVE, w.Params(), w.Record);
        // No map exists yet, so this also proves that the missing panel is passed over without a
        // log line.
        Assert.Empty(log.Lines);
        var map = Ui.AddConfigured<CameraMovement>(new GameObject("Map"), m => m.finishtest = new GameObject("finishtest"));
        map.finishtest!.SetActive(false);
        // Posted without a handler. Now that a map exists, the refused request shows its panel,
        // which was hidden just before.
        HttpAPI.Instance.Post(w.Load, w.Params());
        Assert.True(map.finishtest.ActiveSelf);

        // Nine game seconds would expose a watchdog that had been started, and the real sleep with
        // two frames would expose a request that had been sent.
        w.Seconds(9);
        Thread.Sleep(100);
        w.Save.Game.Frame(2);
        Assert.Empty(w.Server.Journal.Entries);
        Assert.Empty(w.Replies);
        Assert.False(w.Notice);
    }

    [Fact]
    public void A_request_outlives_a_scene_change_and_its_watchdog_does_not()
    {
        using var w = new World();
        w.Server.Faults.Add(new Fault("/game/load", FaultKind.Hold));
        HttpAPI.Instance!.Post(w.Load, w.Params(), w.Record);
        w.Save.Game.Frame(5);

        // Loading a scene ends what belonged to the old one. The watchdog goes with it, while the
        // request must live on.
        w.Host.Scenes.LoadNow("Test");
        w.Seconds(9);
        // The button may have been destroyed with its scene, so it is tested for being alive
        // first; the short circuit keeps Notice from reading a dead object.
        Assert.False(w.Loader.StartButton.IsAlive() && w.Notice);

        w.Server.ReleaseHeld();
        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0);
    }

    [Fact]
    public void A_throwing_handler_is_logged_by_exception_type_without_its_quoted_input_and_later_replies_are_still_handled()
    {
        using var w = new World();
        using var log = new LogCapture();
        // The message stands for player data quoted by a parser. The log must name the exception
        // type and the address but not repeat the message.
        HttpAPI.Instance!.Post(w.Load, w.Params(), _ => throw new FormatException("'friend-7' is not a date"));
        // The second request shows that an exception in one handler does not stop replies to
        // others.
        HttpAPI.Instance.Post(w.Load, w.Params(), w.Record);

        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0 && log.Errors.Count > 0);

        Assert.Contains(log.Errors, l => l.Contains(nameof(FormatException)) && l.Contains(w.Load));
        Assert.DoesNotContain(log.Errors, l => l.Contains("friend-7"));
    }

    [Fact]
    public void Every_command_field_is_a_command_the_server_knows()
    {
        using var w = new World();
        // Reflection finds the addresses by the prefix of the property name, so a new command is
        // covered as soon as it has a property called URL_ or Version_ something.
        var fields = typeof(ProtocolState).GetProperties().Where(p => p.Name.StartsWith("URL_") || p.Name.StartsWith("Version_")).ToList();
        // Compares against the server's tables, so a command added on one side alone fails here
        // before anything is sent.
        Assert.Equal(CommandTable.Game.Count + CommandTable.Version.Count, fields.Count);
        foreach (var field in fields) HttpAPI.Instance!.Post((string)field.GetValue(Protocal.State)!, w.Params(), w.Record);

        w.Server.RunUntil(w.Host, () => w.Server.Journal.Entries.Count == fields.Count);

        Assert.DoesNotContain(w.Server.Journal.Entries, e => e.Outcome == "404");
        // Plain commands the server has built answer; signed ones refuse the unsigned post; the rest are not built yet.
        string[] plain = ["/game/load", "/api/getchannelversion", "/api/getserverurl", "/api/getnotice", "/game/getdate", "/game/getgengxinreward",
            "/game/getversion", "/game/getInfiniteTimeByWord", "/game/checkcdk", "/game/question", "/game/savecoverdata", "/api/getsmz", "/game/wechatdata",
            "/game/readmail", "/game/fangjianchanchu", "/game/monthcard", "/game/activityRunner", "/game/chuangguan", "/game/activitytravel",
            "/game/activityWeixinInvite", "/game/activitypintu", "/game/activitysaiji", "/game/actreturn", "/game/bindingphone", "/game/jialonglatiao",
            "/game/phoneuser", "/game/savecover", "/game/setpasslevellog", "/game/settililog", "/game/shipingquanyi", "/game/shipingquanyiduihuan",
            "/game/shipingquanyikey", "/game/getfriends", "/game/getmessage", "/game/readmessage", "/game/messageadd", "/game/BatchAddFriends",
            "/game/deletefriends", "/game/getuser", "/game/activitypaopao", "/game/activitybar", "/game/activityheartbeat", "/game/sign",
            "/game/userdailyweixin", "/game/activitysign", "/game/setadlog", "/game/jifensavead", "/game/jifensavepasslevel",
            "/game/jifensaveprop", "/game/jifensaveweixin", "/game/jifensavenicheng", "/game/jifensavetouxiang", "/game/linkToH5"];
        // "Error 6" is allowed for plain commands because these posts carry no token. When a
        // command gets built on the server, its path has to move into the list above, or its 200
        // fails this check. The console line is the failure message and names the entry.
        Assert.All(w.Server.Journal.Entries, e => Assert.True(plain.Contains(e.Path) ? e.Outcome is "200" or "Error 6" : e.Outcome is "501" or "403", e.ConsoleLine()));
    }

    /// <summary>
    /// Names the signed values by position. Signed values travel without their names, so this order
    /// must match the order in which the client passes them.
    /// </summary>
    private static readonly string[] LoginParameters = ["username", "timeStamp", "note"];

    [Fact]
    public void Signed_values_travel_only_enciphered_and_arrive_in_order()
    {
        using var w = new World();
        w.Server.Register("v2login", r => new JsonObject { ["Error"] = 0, ["note"] = r["note"] }, LoginParameters, needsToken: false);
        // Read once and reused, so the cipher text expected below is built from the same second as
        // the one sent.
        var stamp = Protocal.TimeStamp();

        HttpAPI.Instance!.PostBySign(Protocal.State.URL_LOGIN, w.Params(("username", "a1471dev"), ("timeStamp", stamp), ("note", "")), w.Record);
        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0);

        var entry = Assert.Single(w.Server.At("/game/v2login"));
        var field = Assert.Single(entry.Fields);
        Assert.Equal("Token", field.Key);
        // The values are joined with "&" before enciphering. The empty note still takes its place,
        // which is why the expected text ends in "&".
        Assert.Equal(HttpAPI.Encrypt("a1471dev&" + stamp + "&", GameServer.TestKey), field.Value);
        // The server splits the text back into three values, the last of them empty; dropping it
        // would leave the note without a position.
        Assert.Equal(["a1471dev", stamp, ""], entry.Signed);
        Assert.Equal(0, (int)Protocal.GetErrorCode(w.Replies[0]));
    }

    /// <summary>
    /// A stamp 299 seconds old is accepted and one 301 seconds off is refused in either direction.
    /// "a&amp;b" splits into two values, which makes four for three names, and the last row sends
    /// two; both miscounts are refused. The number is 0 where a reply is expected and -1 where none
    /// is.
    /// </summary>
    public static TheoryData<string, (string, string)[], int, string> SignedChecks => new()
    {
        { "in time", [("username", "u"), ("timeStamp", "NOW-299"), ("note", "n")], 0, "200" },
        { "stamp too old", [("username", "u"), ("timeStamp", "NOW-301"), ("note", "n")], -1, "400" },
        { "stamp ahead", [("username", "u"), ("timeStamp", "NOW+301"), ("note", "n")], -1, "400" },
        { "stamp not a number", [("username", "u"), ("timeStamp", "soon"), ("note", "n")], -1, "400" },
        { "ampersand in a value", [("username", "a&b"), ("timeStamp", "NOW"), ("note", "n")], -1, "400" },
        { "one value short", [("username", "u"), ("timeStamp", "NOW")], -1, "400" },
    };

    [Theory]
    [MemberData(nameof(SignedChecks))]
    public void A_registered_signed_command_refuses_shifted_values_and_stale_stamps(string _, (string, string)[] values, int code, string outcome)
    {
        using var w = new World();
        w.Server.Register("v2login", r => new JsonObject { ["Error"] = 0 }, LoginParameters, needsToken: false);
        long now = w.Server.Now.ToUnixTimeSeconds();
        // Replaces NOW with the server's clock plus an optional signed offset: "NOW-299" parses
        // "-299" and gives now - 299, "NOW" alone adds 0, and "soon" is left as it is. This
        // happens in the test body because the rows are built earlier than the request.
        var filled = values.Select(v => (v.Item1, v.Item2.StartsWith("NOW") ? (now + (v.Item2.Length > 3 ? long.Parse(v.Item2[3..]) : 0)).ToString() : v.Item2)).ToArray();

        using var log = new LogCapture();
        HttpAPI.Instance!.PostBySign(Protocal.State.URL_LOGIN, w.Params(filled), w.Record);
        w.Server.RunUntil(w.Host, () => w.Replies.Count > 0 || log.Errors.Count > 0);

        Assert.Equal(outcome, w.Server.At("/game/v2login")[0].Outcome);
        // A 400 is a transport failure to the client, so a refused command leaves the handler
        // uncalled.
        Assert.Equal(code >= 0 ? 1 : 0, w.Replies.Count);
    }

    [Fact]
    public void A_token_the_server_did_not_issue_gets_Error_6_and_an_issued_one_names_its_player()
    {
        using var w = new World();
        long? seen = null;
        // The needsToken argument is left at its default, and the server then checks the token
        // itself: the handler answers Error 0 in every case, so Error 6 cannot come from it.
        w.Server.Register("getfriends", r =>
        {
            seen = r.Player;
            return new JsonObject { ["Error"] = 0 };
        });
        var token = w.Server.IssueToken("client-7");

        Dictionary<string, object?>? forged = null, issued = null;
        HttpAPI.Instance!.Post(Protocal.State.URL_GETFRIENDS, w.Params(("Token", "forged")), r => forged = r);
        // Sent with a lower-case field name, where the forged one uses "Token"; the server must
        // accept this spelling too.
        HttpAPI.Instance.Post(Protocal.State.URL_GETFRIENDS, w.Params(("token", token)), r => issued = r);
        w.Server.RunUntil(w.Host, () => forged != null && issued != null);

        Assert.Equal(6, Protocal.GetInt("Error", forged));
        // Error 6 arrives as a normal reply with status 200, so it is ReplyGoesOn that tells the
        // caller to stop. The login, set by the World, must be off by now.
        Assert.False(Protocal.ReplyGoesOn(forged, out _));
        Assert.False(DataBaseLoad.Hub.Islogin);
        Assert.Equal(0, Protocal.GetInt("Error", issued));
        Assert.NotNull(seen);
    }

    /// <summary>
    /// A key of the right length but the wrong value is sent and refused with 403. An empty or
    /// five-character key cannot be used, so nothing leaves the client and the expected outcome is
    /// null.
    /// </summary>
    [Theory]
    [InlineData("87654321", "403")]
    [InlineData("", null)]
    [InlineData("short", null)]
    public void A_wrong_key_is_refused_by_the_server_and_a_missing_one_sends_nothing(string key, string? outcome)
    {
        using var w = new World();
        Environment.SetEnvironmentVariable(Settings.DesKey, key);
        using var log = new LogCapture();

        HttpAPI.Instance!.PostBySign(Protocal.State.URL_SAVE, w.Params(("Token", "t"), ("timeStamp", Protocal.TimeStamp())), w.Record);
        w.Server.RunUntil(w.Host, () => log.Errors.Count > 0);
        // Real time and two frames let a request that was sent after all reach the journal before
        // it is checked.
        Thread.Sleep(50);
        w.Save.Game.Frame(2);

        Assert.Empty(w.Replies);
        // With no journal entry the lookup gives null, which matches the rows that must send
        // nothing.
        Assert.Equal(outcome, w.Server.At("/game/v2save").SingleOrDefault()?.Outcome);
        if (outcome == null) Assert.Contains(log.Errors, l => l.Contains(Settings.DesKey));
        // Every string contains the empty string, so the length test keeps the row with the empty
        // key from failing on any log line.
        Assert.DoesNotContain(log.Lines, l => key.Length > 0 && l.Contains(key));
    }

    [Fact]
    public void Plain_http_goes_only_to_this_machine()
    {
        using var w = new World();
        using var log = new LogCapture();
        // The .invalid domain is reserved and does not resolve, so the test cannot reach a real
        // host even if the check breaks.
        HttpAPI.Instance!.Post("http://dev.invalid/game/load", w.Params(), w.Record);
        // Two frames are enough because the refusal is made by the client, without waiting for the
        // network.
        w.Save.Game.Frame(2);
        Assert.Contains(log.Lines, l => l.Contains("dev.invalid") && l.Contains("https"));
        Assert.Contains(log.Errors, l => l.StartsWith("error:"));
        Assert.Empty(w.Replies);
    }

    [Fact]
    public void No_key_token_or_password_is_ever_logged_or_printed()
    {
        using var w = new World();
        var token = w.Server.IssueToken("client-1");
        w.Save.SecretStore.Set("Token", token);
        w.Server.Register("v2save", _ => new JsonObject { ["Error"] = 0 }, ["Token", "timeStamp", "data"]);
        w.Server.Register("getfriends", _ => new JsonObject { ["Error"] = 0 });
        using var log = new LogCapture();

        HttpAPI.Instance!.PostBySign(Protocal.State.URL_SAVE, w.Params(("Token", token), ("timeStamp", Protocal.TimeStamp()), ("data", "s")), w.Record);
        HttpAPI.Instance.Post(Protocal.State.URL_GETFRIENDS, w.Params(("Token", token)), w.Record);
        HttpAPI.Instance.Post(w.Server.Root + "/game/nothing", w.Params(("Token", token)), w.Record);
        var account = w.Save.Game.Cinematic.StartRoutine(DataController.ICreateNewUser("dev", "pass-word-9"));
        // Two of the three posts answer; the third is a 404 and shows up as a logged error. The
        // account routine must have finished too, or its output would be missing from the search.
        w.Server.RunUntil(w.Host, () => w.Replies.Count == 2 && !account.IsRunning && log.Errors.Count > 0);

        var printed = log.Lines.Concat([w.Server.ConsoleText]).ToList();
        foreach (var secret in new[] { GameServer.TestKey, token, "pass-word-9" })
            Assert.DoesNotContain(printed, l => l.Contains(secret));
        // The password must not appear in the request fields either, so it has to be transformed
        // before it is sent.
        Assert.DoesNotContain(w.Server.At("/Quenby/NewUser.php").SelectMany(e => e.Fields), f => f.Value.Contains("pass-word-9"));
    }
}
