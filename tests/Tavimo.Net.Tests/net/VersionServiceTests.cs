/*
 * Checks how the game reads version numbers and acts on the replies that steer start-up: channel,
 * server address, notices and server date. Most tests pass a parsed JSON reply straight to a
 * Protocal handler and then read the static Hub, Protocal.State or the start screen, with no
 * network involved. The last two start a real development server, one to send requests through
 * HttpAPI and one to inspect the hot-update files it prepares. SaveWorld supplies the game state
 * and must be created before a handler runs.
 */
extern alias DevServer;
using System.Text;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

[Collection("game")]
public class VersionServiceTests
{
    /// <summary>
    /// Turns JSON text into the nullable map the handlers take, so the values have the types the
    /// parser gives them and not ones picked by hand.
    /// </summary>
    private static Dictionary<string, object?>? Reply(string json) => ReplyJson.Parse(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Builds the parts of the start screen the handlers write to. Some tests drop the returned
    /// loader and need only the effect of its creation.
    /// </summary>
    private static DataBaseLoad Loader()
    {
        var loader = DataBaseLoad.Create();
        loader.StartButton = new GameObject("StartButton");
        loader.StartButton.SetActive(false);
        loader.LoadText = new GameObject("LoadText").AddComponent<Text>();
        return loader;
    }

    /// <summary>
    /// In the first row 10 is greater than 9 as a number, though "1.10.0" sorts before "1.9.9" as
    /// text; the third row is the same trap in the first position.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.9", 1)]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("2.0.0", "10.0.0", -1)]
    [InlineData("0.0.1", "0.0.0", 1)]
    public void Versions_order_number_by_number(string a, string b, int order)
    {
        Assert.True(ContentVersion.TryParse(a, out var va));
        Assert.True(ContentVersion.TryParse(b, out var vb));
        // CompareTo promises a sign and not a size, so the result is reduced to -1, 0 or 1.
        Assert.Equal(order, Math.Sign(va.CompareTo(vb)));
    }

    /// <summary>
    /// Exactly three plain integers are accepted. Signs, inner spaces and empty parts are refused,
    /// and 99999999999 is refused because it exceeds the range of a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1.2")]
    [InlineData("1.2.3.4")]
    [InlineData("1.-2.3")]
    [InlineData("1. 2.3")]
    [InlineData("1..3")]
    [InlineData("a.b.c")]
    [InlineData("99999999999.0.0")]
    public void Texts_that_are_not_three_integers_are_no_version(string text) => Assert.False(ContentVersion.TryParse(text, out _));

    /// <summary>
    /// A local version above the highest gives 2, one equal to it gives 3, and a lower or empty one
    /// gives 1. In the first row 1.10.0 must count as above 1.9.0, which a text comparison would
    /// get wrong.
    /// </summary>
    [Theory]
    [InlineData("1.10.0", "1.9.0", "1.8.0", 2)]
    [InlineData("1.5.1", "1.5.1", "1.5.0", 3)]
    [InlineData("1.5.2", "1.5.1", "1.5.0", 2)]
    [InlineData("1.5.0", "1.5.1", "1.5.0", 1)]
    [InlineData("", "1.5.1", "1.5.0", 1)]
    public void The_login_chain_picks_the_server_kind_by_numeric_order(string local, string highest, string online, int kind)
    {
        using var w = new SaveWorld();
        DataBaseLoad.Hub.highestversion = highest;
        DataBaseLoad.Hub.onlineversion = online;
        Assert.Equal(kind, Protocal.ServerKind(local));
    }

    [Fact]
    public void The_channel_reply_stores_versions_and_switches_with_a_missing_switch_off()
    {
        using var w = new SaveWorld();
        Loader();
        // The entry leaves out is_NeedToUpdate and updateType on purpose; the check further down
        // expects both to be 0.
        Protocal.OnGetVersionByChannel(Reply("""
            {"Error":0,"Data":[{"highestversion":"1.3.0","onlineversion":"1.2.5","apkpath":"http://127.0.0.1:1/package/t.apk",
             "heatrenewalpath":"ftp://x/","is_kaipingad":1,"is_smz":1,"is_showupdate":0}]}
            """));
        var hub = DataBaseLoad.Hub;
        Assert.Equal(("1.3.0", "1.2.5", "ftp://x/"), (hub.highestversion, hub.onlineversion, hub.heatrenewalpath));
        Assert.Equal((0, 0, 1, 1, 0), (hub._baninfo!.is_NeedToUpdate, hub._baninfo.updateType, hub._baninfo.is_kaipingad, hub._baninfo.is_smz, hub._baninfo.is_showupdate));
        // The splash ad switch is also written to the preferences, so it outlasts the Hub.
        Assert.Equal(1, Prefs.GetInt("ISKAIPINGAD"));
        // A hot-update address that is not http(s) starts no download: start-up goes on offline.
        Assert.Equal((5, 100), (hub.Download.num, hub.Download.jindu));
    }

    /// <summary>
    /// The cases go from an error code through missing, wrongly typed and empty Data to no reply at
    /// all. Each must end in the same offline entry, without an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"Error":3}""")]
    [InlineData("""{"Error":0}""")]
    [InlineData("""{"Error":0,"Data":"x"}""")]
    [InlineData("""{"Error":0,"Data":[]}""")]
    [InlineData(null)]
    public void A_channel_reply_without_a_usable_entry_enters_offline(string? json)
    {
        using var w = new SaveWorld();
        var loader = Loader();
        // Null is passed on directly because Reply cannot encode a null text.
        Protocal.OnGetVersionByChannel(json == null ? null : Reply(json));
        Assert.Equal("正在离线进入游戏:", loader.LoadText!.Content);
        Assert.Equal((5, 100), (DataBaseLoad.Hub.Download.num, DataBaseLoad.Hub.Download.jindu));
    }

    /// <summary>
    /// Plain http is accepted for the loopback address alone. A refused address leaves the URL
    /// empty.
    /// </summary>
    [Theory]
    [InlineData("https://game.example/", "https://game.example/")]
    [InlineData("http://127.0.0.1:9/", "http://127.0.0.1:9/")]
    [InlineData("http://game.example/", "")]
    [InlineData("game", "")]
    public void The_address_reply_takes_https_or_loopback_only(string data, string url)
    {
        using var w = new SaveWorld();
        // Starts from a fresh state, so the empty URL in the refused rows cannot be left over from
        // another test. The reset at the end keeps the accepted addresses from leaking out.
        Protocal.Reset();
        // With two dollar signs, single braces are literal JSON and the doubled ones insert the
        // value.
        Protocal.OnGetVersionServel(Reply($$"""{"Error":0,"Data":"{{data}}"}"""));
        Assert.Equal(url, Protocal.State.URL);
        Protocal.Reset();
    }

    [Fact]
    public void A_notice_reply_keeps_the_id_number_out_of_the_log_and_the_plain_store_then_opens_the_board()
    {
        using var w = new SaveWorld();
        var lines = new List<string>();
        void Collect(string line, string stack, LogType type) => lines.Add(line);
        // The event is static, so the finally block must unsubscribe, or the collector would go on
        // receiving lines from later tests.
        Log.MessageReceived += Collect;
        try
        {
            var loader = Loader();
            Protocal.OnGetSystemNotice(Reply("""
                {"Error":0,"SMZ":1,"SmzData":[{"idcard":"110101199001011234","idname":"某"}],
                 "Data":[{"title":"一","content":"甲"},{"title":"二","content":"乙"}]}
                """));
            Assert.Equal("110101199001011234", w.SecretStore.Get("SMZIDCARD"));
            // Searches for the first ten digits and not the whole number, so a shortened copy is
            // found as well.
            Assert.DoesNotContain(w.Store.Keys, k => Prefs.GetString(k).Contains("1101011990"));
            Assert.DoesNotContain(lines, l => l.Contains("1101011990"));
            Assert.Contains("SMZtype:1", lines);
            // There are notices to show, so the board opens and the login routing does not bring
            // up the start button.
            Assert.False(loader.StartButton!.ActiveSelf);
        }
        finally
        {
            Log.MessageReceived -= Collect;
        }
    }

    /// <summary>
    /// Covers an error reply and a successful one without Data. With no board to open, the player
    /// must still get the start button.
    /// </summary>
    [Theory]
    [InlineData("""{"Error":2,"SMZ":0}""")]
    [InlineData("""{"Error":0,"SMZ":1}""")]
    public void A_notice_reply_without_notices_runs_the_login_routing(string json)
    {
        using var w = new SaveWorld();
        var loader = Loader();
        Protocal.OnGetSystemNotice(Reply(json));
        Assert.True(loader.StartButton!.ActiveSelf);
    }

    [Fact]
    public void The_server_date_keeps_only_the_day()
    {
        using var w = new SaveWorld();
        var main = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
        // One second before midnight shows that the time is cut off and not rounded up to the next
        // day.
        Protocal.OnServerdatetimeLoaded(Reply("""{"Error":0,"Data":"2024-03-05 23:59:59"}"""));
        Assert.Equal(new DateTime(2024, 3, 5), main.dt);
        Assert.True(main.gettime);
    }

    [Fact]
    public void The_servers_game_requests_of_the_version_service_need_a_known_token_and_the_reward_comes_once()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var replies = new List<Dictionary<string, object?>?>();
        void Send(string url, params (string, string)[] fields)
        {
            // Waiting for the count to grow makes each request finish before the next starts, so
            // the replies can be read by index in the order sent.
            int before = replies.Count;
            HttpAPI.Instance!.Post(url, Protocal.NewRequest(fields), replies.Add);
            server.RunUntil(w.Game.Host, () => replies.Count > before);
        }
        Send(Protocal.State.URL_GETDATE, ("Token", "unknown"));
        string token = server.IssueToken("c1");
        Send(Protocal.State.URL_GETGENGXINREWARD, ("Token", token), ("version", "1.0.1"));
        // Repeats the claim with the same token and version; the first returns Error 0 and this
        // one must return Error 1.
        Send(Protocal.State.URL_GETGENGXINREWARD, ("Token", token), ("version", "1.0.1"));
        // Sent without a token, since the address is needed before a player has one.
        Send(Protocal.State.Version_ServerUrl, ("datatype", "2"));

        Assert.Equal(6, Protocal.GetInt("Error", replies[0]));
        Assert.Equal((0, 1), (Protocal.GetInt("Error", replies[1]), Protocal.GetInt("Error", replies[2])));
        Assert.Equal(server.Root + "/test/game/", Protocal.GetString("Data", replies[3]));
    }

    [Fact]
    public void The_servers_hot_update_files_are_the_installed_bundles_changed_by_one_asset_with_a_version_file_that_names_them()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var folder = server.Versions.HotUpdateFolder;
        // The staged version file comes from the server's folder and the shipped one from the
        // game, so the two sides are compared as a client would see them.
        var staged = VersionFile.Read(Path.Combine(folder, "VersionXml.xml"))!;
        var shipped = VersionFile.Parse(DataBaseLoad.ShippedVersionText()!)!;
        // Both texts must parse and the staged version must be the higher one, or there would be
        // nothing to update to.
        Assert.True(ContentVersion.TryParse(staged.Version, out var next) && ContentVersion.TryParse(shipped.Version, out var now) && next > now);
        foreach (var name in new[] { "map", "juese" })
        {
            // The sum named in the version file is recomputed from the bundle on disk, so a bundle
            // changed without its entry fails here.
            Assert.Equal(staged.Md5s[name], BundlePacker.Md5(File.ReadAllBytes(Path.Combine(folder, name))));
            Assert.NotEqual(shipped.Md5s[name], staged.Md5s[name]);
        }
        // An unchanged bundle keeps its sum, in contrast to the two above.
        Assert.Equal(shipped.Md5s["configuration"], staged.Md5s["configuration"]);
        // The package is 3 x 1024 x 1024 = 3,145,728 bytes long.
        Assert.Equal(3 * 1024 * 1024, new FileInfo(Path.Combine(server.Versions.PackageFolder, server.Versions.PackageName)).Length);
    }
}
