/*
 * Plays the rewarded ad through from the button or call that asks for it to the reward on the
 * player. Each ad makes up to two v2WatchAd requests: an ask with datatype 1 and, once the video
 * has ended, a report with datatype 2 that brings the pay. AdWorld sets up the player, the scene
 * and the shell that plays the video, and its Until and Run methods step the game through the two
 * halves. The tests read the server's journal for what was sent and the player for what was paid,
 * then often raise further end events to show that nothing is paid twice.
 */
extern alias DevServer;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.rewards;

namespace Tavimo.Tests.net;

/// <summary>
/// The rewarded ad against the development server: the ask and the report with their values, the chances the
/// server keeps, the route by channel, and each ad paid once whatever route played it.
/// </summary>
[Collection("game")]
public class WatchAdTests
{
    /// <summary>A logged-in player with the ad service started, the home with its popup and ad hosts, and the desktop shell.</summary>
    private sealed class AdWorld : IDisposable
    {
        public readonly ProfileWorld W;
        public readonly MainSceneCtrl Home;
        public readonly DesktopShell Shell;

        /// <summary>
        /// The ads setting goes into the environment before the world is built, and the shell is
        /// attached before the home exists. Login comes last, after the reward rows and the channel
        /// are in place. Passing "none" leaves the ask without a video, so no report follows.
        /// </summary>
        public AdWorld(string ads = "simulate", DesktopShell? shell = null, string channel = "a1471")
        {
            Environment.SetEnvironmentVariable(Settings.Ads, ads);
            W = new ProfileWorld();
            Shell = shell ?? new DesktopShell();
            VandrelSDkCtrl.Attach(Shell);
            EventObj.Ensure();
            Home = new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>();
            RewardPopupView.Mount(Home, Ui.Canvas("Popups").Transform);
            AdHosts.Mount(Home);
            var hub = DataBaseLoad.Hub;
            hub.ADInitSuccess = true;
            hub.MyVandrelPayChannelInfo.Channel = ["a1471", "a1483"];
            hub.MyRewardData = [Row(23, 100), Row(24, 200), Row(28, 0)];
            Protocal.State.ChannelType = channel;
            W.Login();
        }

        /// <summary>
        /// Builds a row of thirteen amounts with the coins first and the rest zero, so a test can
        /// tell which row paid from the coins alone.
        /// </summary>
        public static RewardConfig Row(int id, int coins) => new() { id = id, Reward = [coins, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0] };

        public Player Player => W.Local;

        public List<JournalEntry> Ads => W.At("v2WatchAd");

        /// <summary>Steps until the server has seen <paramref name="count"/> ad requests and the game has handled the last.</summary>
        public void Until(int count)
        {
            // The request count alone is not enough: the journal can hold a request whose reply
            // the game has not handled yet. The claim flag clears when the reply or failure has
            // been dealt with.
            W.Server.RunUntil(W.Host, () => Ads.Count >= count && !Protocal.State.ClaimInFlight(Protocal.AdClaim));
            W.Save.Game.Frame(3);
        }

        /// <summary>Runs <paramref name="seconds"/> of frames, for a video and its report to come or not.</summary>
        public void Run(float seconds)
        {
            // At 60 frames a second, Run(1.5f) makes 90 frames. The one-millisecond sleep lets
            // server and network threads work between them.
            for (int i = 0; i < seconds * 60; i++)
            {
                W.Save.Game.Frame(1, 1f / 60);
                Thread.Sleep(1);
            }
        }

        /// <summary>The map scene in place of the home, switched on with its first run done, over 30 ordinary levels.</summary>
        public CameraMovement EnterMap()
        {
            // The map reads its levels from this static list, so it is filled before the scene is
            // built and emptied again in Dispose.
            DataLoader.MyData = Enumerable.Range(1, 30).Select(n => new Plat { Level = n, Name = SaveFormat.Num(n), Scene = 1 }).ToList();
            CameraMovement? map = null;
            W.Save.Game.Enter(MapSceneBuilder.SceneName, () => map = MapSceneBuilder.BuildWorld().Map);
            map!.Enabled = true;
            W.Save.Game.Frame();
            return map;
        }

        /// <summary>
        /// Resets what outlives the world: the level list, the ads setting and the attached shell.
        /// Otherwise a scripted shell would serve the next test.
        /// </summary>
        public void Dispose()
        {
            DataLoader.MyData = new();
            Environment.SetEnvironmentVariable(Settings.Ads, null);
            VandrelSDkCtrl.Attach(new DesktopShell());
            W.Dispose();
        }
    }

    /// <summary>
    /// All asks begin with datatype and placement. Placements 11, 12 and 16 add the activity id,
    /// 126 here, and 16 also adds the unlocked level, 17. The server reads the values by position,
    /// so their order matters.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "1", "2" })]
    [InlineData(11, new[] { "1", "11", "126" })]
    [InlineData(12, new[] { "1", "12", "126" })]
    [InlineData(16, new[] { "1", "16", "126", "17" })]
    public void The_ask_sends_the_values_of_its_placement_in_order_and_the_shared_fields_mirror_it(int placement, string[] values)
    {
        // Without a video no report follows, so the journal holds the ask alone.
        using var a = new AdWorld(ads: "none");
        Protocal.State.Jifenactivityid = 126;
        a.Player.Unlocklevel = 17;
        MainSceneCtrl.GuangGaoReward(28, "1", SaveFormat.Num(placement));
        Assert.Equal((placement, 1, 28), (Protocal.State.ADtype, Protocal.State.ADdatatype, GuanggaoCtrl.ADreward!.id));
        a.Until(1);
        var ask = a.Ads.Single();
        var sent = ask.Signed!;
        Assert.Equal((SaveFormat.Num(Protocal.ConvertDateTimeToLong(Clock.Now)), Protocal.StoredToken()), (sent[0], sent[1]));
        // The first two signed values are the time and the token, checked just above; the values
        // of the placement start at the third.
        Assert.Equal(values, sent.Skip(2));
        Assert.Equal("0", ask.Error);
        Assert.Contains($"/game/v2WatchAd datatype=1 adtype={placement} player=#", a.W.Server.ConsoleText);
        // The console line shows the player as "#", and the token must not appear anywhere in it.
        Assert.DoesNotContain(sent[1], a.W.Server.ConsoleText);
    }

    [Theory]
    [InlineData("simulate", true)]
    [InlineData("none", false)]
    public void The_home_coin_ad_is_paid_once_in_the_homes_popup_and_then_cools_down(string ads, bool paid)
    {
        using var a = new AdWorld(ads);
        var icon = AdHosts.CoinIcon(a.Home);
        Assert.True(icon.ActiveSelf);
        Assert.Equal("Lv1", AdHosts.Level(icon));
        int before = a.Player.soap;
        icon.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(icon.Transform.Find("hongdian")!.GameObject.ActiveSelf);
        a.Until(1);
        a.Run(1.5f);
        // The unpaid case sends no second request, so waiting for one would not end.
        if (paid) a.Until(2);
        a.Run(1f);
        // The ad log is sent after the pay and its reply is not read: wait for it to reach the server.
        a.W.Server.RunUntilQuiet(a.W.Host);

        int coins = a.Player.soap;
        // Either of the two coin rows may be drawn, so 100 and 200 are both right; a sum such as
        // 300 would mean a double payment.
        Assert.Contains(coins - before, paid ? new[] { 100, 200 } : [0]);
        Assert.Equal(paid ? ["1", "2"] : ["1"], a.Ads.Select(e => e.Datatype));
        Assert.Equal(paid, a.Home.getProp!.ActiveSelf);
        Assert.Equal(paid, AdCooldowns.Cooling(AdCooldowns.Home, Clock.Now));
        Assert.Equal(paid ? "Lv2" : "Lv1", AdHosts.Level(icon));
        // One paid ad fills a third of the bar, compared to three decimals.
        Assert.Equal(paid ? 1f / 3 : 0, AdHosts.Fill(icon), 3);
        Assert.Equal(paid ? 1 : 0, a.W.At("setadlog").Count);
        Assert.Single(a.W.At("jifensavead"));
        Assert.Null(Protocal.State.AdStarted);
        // The coins must have been saved as well as added to the player in memory.
        if (paid) Assert.Equal(coins, (int)a.W.Save.Stored(DataBaseLoad.GOLD_DATA).Int);
    }

    /// <summary>
    /// Pairs a channel with an optional script. The script text serves as a label and a switch: any
    /// value other than null loads the fallback shell file.
    /// </summary>
    public static TheoryData<string, string?> Routes => new()
    {
        { "a1471", null },
        { "a1491", null },
        { "a1499", null },
        { "a1471", "fallback" },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void The_energy_ad_pays_five_hearts_once_on_every_route(string channel, string? script)
    {
        var shell = script == null ? null : ShellScript.Load(Path.Combine(ContentPaths.Root, "..", "tools", "devshell", "ad-fallback.json"));
        using var a = new AdWorld("simulate", shell, channel);
        a.Player.energy = 10;
        a.Home.ShowTiliAd();
        a.Until(1);
        a.Run(2.5f);
        a.Until(2);
        a.Run(1f);
        // 10 hearts plus 5 from a single payment; 20 would mean that two routes had both paid.
        Assert.Equal(15, a.Player.energy);
        Assert.Equal(["1", "2"], a.Ads.Select(e => e.Datatype));
        // A stray end afterwards pays nothing.
        EventObj.OnAdsFinish();
        // Raises both kinds of end event by hand with no ad running. The request count below must
        // stay at 2, so not even a report goes out.
        EventObj.OnWatchAdFinish("Success");
        a.Run(0.5f);
        Assert.Equal(2, a.Ads.Count);
        Assert.Equal(15, a.Player.energy);
    }

    [Fact]
    public void The_maps_refill_ad_pays_five_hearts_once_and_the_open_view_shows_them()
    {
        using var a = new AdWorld();
        var map = a.EnterMap();
        (a.Player.energy, a.Player.energy_limit, DataBaseLoad.Hub.IsGGtili) = (10, 25, true);
        map.PopUpUI(3);
        a.Run(0.5f);
        var ad = map.Refill!.Transform.Find("2/Item_Ad")!;
        Assert.True(ad.GameObject.ActiveSelf);
        ad.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        a.Until(1);
        a.Run(2.5f);
        a.Until(2);
        a.Run(1f);
        // Signed values are time, token, datatype and placement, so index 3 is the placement. The
        // ask and the report must both name 9.
        Assert.Equal(["1 9", "2 9"], a.Ads.Select(e => $"{e.Datatype} {e.Signed![3]}"));
        Assert.Equal(15, a.Player.energy);
        // The view was open during the payment, so its text has to follow the new energy without
        // being reopened.
        Assert.Equal((true, "15"), (map.isRefillShow, map.textList[5]!.Content));
        Assert.False(map.getProp!.ActiveSelf);
        // A stray end afterwards pays nothing.
        EventObj.OnAdsFinish();
        EventObj.OnWatchAdFinish("Success");
        a.Run(0.5f);
        Assert.Equal((2, 15), (a.Ads.Count, a.Player.energy));
    }

    [Fact]
    public void A_second_ask_before_the_first_reply_is_refused_and_a_failed_request_frees_the_next()
    {
        using var a = new AdWorld(ads: "none");
        using var log = new LogCapture();
        MainSceneCtrl.GuangGaoReward(28, "1", "9");
        // Sent before a frame has run, so the first claim is still open. The refusal must come
        // before the shared fields are written, which is why the placement below is still 9.
        MainSceneCtrl.GuangGaoReward(28, "1", "18");
        Assert.Equal(9, Protocal.State.ADtype);
        a.Until(1);
        Assert.Single(a.Ads);
        Assert.Contains(log.Lines, l => l.Contains("rewarded ad: a claim is still waiting", StringComparison.Ordinal));

        a.W.Server.Faults.Add(new Fault("/game/v2WatchAd", FaultKind.Status) { Status = 500 });
        MainSceneCtrl.GuangGaoReward(28, "1", "18");
        // Waits for the claim to be released and not for a reply, since a 500 does not bring one.
        a.W.Server.RunUntil(a.W.Host, () => !Protocal.State.ClaimInFlight(Protocal.AdClaim));
        // The failed request must not use up a chance.
        Assert.Equal(5, DataBaseLoad.Hub.storeGuanggaoJ);
        MainSceneCtrl.GuangGaoReward(28, "1", "18");
        // Three requests in all: the first ask, the failed one and this retry. The retry succeeds
        // and takes one chance, from 5 to 4.
        a.Until(3);
        Assert.Equal(4, DataBaseLoad.Hub.storeGuanggaoJ);
    }
}
