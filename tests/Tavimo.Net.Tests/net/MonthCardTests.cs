/*
 * Covers the month card from its state reply to the daily gift and the free continue. The first
 * test plays the whole path through Level, a shell rig joined to a development server, pressing
 * real buttons and waiting for replies. The others pass replies directly to the Protocal handlers,
 * with Play or RecordingScreens noting what the scene is told. The card and the date in
 * Protocal.State are static, so tests set them before a handler runs and the reply tests set the
 * card back to null.
 */
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.play;
using static Tavimo.Tests.play.ShellRig;

namespace Tavimo.Tests.net;

/// <summary>The month card: its state, the daily gift by scene, and the free continue in a level against the development server.</summary>
[Collection("game")]
public class MonthCardTests
{
    private sealed class Level : IDisposable
    {
        public readonly ShellRig Shell = new();
        public readonly GameServer Server;
        /// <summary>
        /// Set by a field initialiser and so read before the constructor body installs the memory
        /// store. Dispose puts it back for the tests that follow.
        /// </summary>
        private readonly ISecretStore _secrets = Secrets.Store;

        public Level()
        {
            Server = new GameServer();
            Secrets.Store = new MemorySecretStore();
            Secrets.Store.Set(Protocal.TokenKey, Server.IssueToken("card-holder"));
            Shell.Targets((5, 5));
        }

        public EngineHost Host => Shell.Level.Rig.Rig.Host.Host;

        /// <summary>
        /// Sets the steps to zero and then opens the page. Its buttons are chosen from the card's
        /// state at that moment, so a test changes the card before calling this.
        /// </summary>
        public void OutOfMoves()
        {
            Shell.Gc.GameStep = 0;
            Shell.Timer.PopUpUI(2, 1);
        }

        public GameObject Button(string name) => Part(Shell.Timer.outofmove, "Button/" + name);

        public void Dispose()
        {
            Server.Dispose();
            Secrets.Store = _secrets;
            Shell.Dispose();
        }
    }

    [Fact]
    public void The_free_continue_gives_five_steps_once_a_day_and_then_the_page_offers_the_paid_one()
    {
        using var l = new Level();
        Protocal.GetUserMonthCard();
        l.Server.RunUntil(l.Host, () => DataLoader._monthcardinfo != null);
        var now = l.Server.Now.ToLocalTime().DateTime;
        var card = DataLoader._monthcardinfo!;
        // A new card runs for 30 days, and its last free continue is dated yesterday, which leaves
        // today's one open.
        Assert.Equal((false, now.AddDays(30), now.Date.AddDays(-1)), (card.is_getprop, card.EndTime, card.XubuTime));
        Protocal.State.dt = now;

        l.OutOfMoves();
        Assert.Equal((true, false), (l.Button("VIPOn").ActiveSelf, l.Button("PlayOn").ActiveSelf));
        Press(l.Shell.Timer.outofmove, "Button/VIPOn");
        l.Server.RunUntil(l.Host, () => l.Shell.Gc.GameStep == 5);
        // The offer is withdrawn and XubuTime moves to now, which is why the second page below
        // shows PlayOn.
        Assert.Equal((false, now, 500), (l.Shell.Timer.Is_MonthXubu, card.XubuTime, DataLoader.player!.soap));
        l.Shell.Run(2);

        l.OutOfMoves();
        Assert.Equal((false, true), (l.Button("VIPOn").ActiveSelf, l.Button("PlayOn").ActiveSelf));

        // Offered again against the server's word: the refusal rebuilds the page with the paid continue.
        card.XubuTime = now.AddDays(-1);
        l.OutOfMoves();
        Press(l.Shell.Timer.outofmove, "Button/VIPOn");
        // The refusal comes from the server, which has today's continue on record, so the steps
        // stay at 0.
        l.Server.RunUntil(l.Host, () => l.Button("PlayOn").ActiveSelf);
        Assert.Equal((false, false, 0), (l.Button("VIPOn").ActiveSelf, l.Shell.Timer.Is_MonthXubu, l.Shell.Gc.GameStep));
        Assert.Equal(["0", "99"], l.Server.At("/game/monthcard").Select(e => e.Error));
    }

    internal sealed class Play : IPlayScreen
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// Starts as true so that a test can see the handler withdraw the offer.
        /// </summary>
        public bool Is_MonthXubu { get; set; } = true;
        public void IncStep(bool is_ad) => Calls.Add($"IncStep {is_ad}");
        public void SetCountState() => Calls.Add("SetCountState");
        public void ShowPaoPaoJiangLiAni(string Data, int index) => Calls.Add($"ShowPaoPaoJiangLiAni {Data} {index}");
        public void PaoPaoClaimFailed() => Calls.Add(nameof(PaoPaoClaimFailed));
        public void JiubaNoChance() => Calls.Add(nameof(JiubaNoChance));
    }

    /// <summary>
    /// On success the date goes to XubuTime alone and State.dt stays at 1 May. On 99 it goes to
    /// both, so the client takes over the server's day. A date such as "soon" changes neither, yet
    /// the steps are still granted on 0 and the page still rebuilt on 99.
    /// </summary>
    [Theory]
    [InlineData(0L, "2024-01-01 12:00:00", "IncStep False", "2024-05-01", "2024-01-01 12:00")]
    [InlineData(0L, "soon", "IncStep False", "2024-05-01", "2024-05-01 00:00")]
    [InlineData(99L, "2024-05-02 12:00:00", "SetCountState", "2024-05-02 12:00", "2024-05-02 12:00")]
    [InlineData(99L, "soon", "SetCountState", "2024-05-01", "2024-05-01 00:00")]
    [InlineData(6L, null, "SetCountState", "2024-05-01", "2024-05-01 00:00")]
    public void The_continue_reply_always_withdraws_the_offer_and_a_refusal_always_rebuilds_the_page(long error, string? data, string call, string dt,
        string xubu)
    {
        using var w = new core.SaveWorld();
        var play = new Play();
        SceneScreens.Install(play: play);
        var may = new DateTime(2024, 5, 1);
        Protocal.State.dt = may;
        DataLoader._monthcardinfo = new MonthCardObj(true, may, may.AddDays(30), may);
        var reply = new Dictionary<string, object?> { ["Error"] = error };
        // A null row leaves the Data key out altogether, which is how the reply with code 6 looks
        // here.
        if (data != null) reply["Data"] = data;
        try
        {
            Protocal.OnUseMonthCardXubu(reply);
            Assert.Equal([call], play.Calls);
            Assert.False(play.Is_MonthXubu);
            Assert.Equal(DateTime.Parse(dt, System.Globalization.CultureInfo.InvariantCulture), Protocal.State.dt);
            Assert.Equal(DateTime.Parse(xubu, System.Globalization.CultureInfo.InvariantCulture), DataLoader._monthcardinfo.XubuTime);
        }
        finally { DataLoader._monthcardinfo = null; }
    }

    /// <summary>
    /// A getprop of 0 still makes a card, only with is_getprop false. Code 8 and an unreadable date
    /// both leave no card, and then the icon isn't refreshed.
    /// </summary>
    [Theory]
    [InlineData(0L, 1L, "2024-01-01 00:00:00", true)]
    [InlineData(0L, 0L, "2024-01-01 00:00:00", true)]
    [InlineData(8L, 1L, "2024-01-01 00:00:00", false)]
    [InlineData(0L, 1L, "never", false)]
    public void The_state_reply_makes_a_card_unless_refused_and_the_home_refreshes_its_icon(long error, long getprop, string date, bool made)
    {
        using var w = new core.SaveWorld();
        w.Game.Host.Scenes.Register("MainScene", () => new GameObject("Cinematic").AddComponent<Cinematic>());
        w.Game.Host.Scenes.LoadNow("MainScene");
        var home = new RecordingScreens();
        SceneScreens.Install(home: home);
        DataLoader._monthcardinfo = null;
        var data = new Dictionary<string, object?> { ["is_getprop"] = getprop, ["lastsigntime"] = date, ["endtime"] = date, ["xubutime"] = date };
        // The handler runs inside Quietly, and the row with the date "never" relies on the call
        // returning normally.
        Protocal.Quietly(Protocal.OnGetUserMonthCard)(new() { ["Error"] = error, ["Data"] = data });
        Assert.Equal(made, DataLoader._monthcardinfo != null);
        if (made) Assert.Equal(getprop == 1, DataLoader._monthcardinfo!.is_getprop);
        Assert.Equal(made ? ["ShowVIPIcon"] : [], home.Calls);
        DataLoader._monthcardinfo = null;
    }

    /// <summary>
    /// An installed home or map is only told of the gift and no soap is added here. With neither,
    /// the handler adds the 200 itself, saves it and dates the card. Any Datatype other than the
    /// text "1" does nothing.
    /// </summary>
    [Theory]
    [InlineData("home", "1", "SendMonthCardDailyTaskReword 1001_200", 0)]
    [InlineData("map", "1", "SendMonthCardDailyTaskReword 1001_200", 0)]
    [InlineData("none", "1", "", 200)]
    [InlineData("home", "2", "", 0)]
    [InlineData("home", "x", "", 0)]
    public void A_granted_gift_is_completed_by_the_home_else_the_map_else_here(string scene, string datatype, string call, int gold)
    {
        using var w = new core.SaveWorld();
        DataLoader.player = new Player();
        // The last login lies a day before the test clock's date, so an unchanged value shows that
        // the handler left the card alone.
        DataLoader._monthcardinfo = new MonthCardObj(false, new DateTime(2023, 12, 31), new DateTime(2024, 2, 1), new DateTime(2023, 12, 31));
        var screens = new RecordingScreens();
        if (scene == "home") SceneScreens.Install(home: screens);
        if (scene == "map") SceneScreens.Install(map: screens);
        Protocal.OnUserMonthCardReward(new() { ["Error"] = 0L, ["Datatype"] = datatype, ["PropData"] = "1001_200" });
        Assert.Equal(call == "" ? [] : [call], screens.Calls);
        Assert.Equal(gold, DataLoader.player.soap);
        Assert.Equal(gold > 0 ? w.Clock.Now.Date : new DateTime(2023, 12, 31), DataLoader._monthcardinfo.LastLoginTime);
        if (gold > 0) Assert.Equal(200, Prefs.GetInt(DataBaseLoad.GOLD_DATA));
        DataLoader._monthcardinfo = null;
        DataLoader.player = null;
    }

    [Fact]
    public void A_numeric_Datatype_does_nothing()
    {
        using var w = new core.SaveWorld();
        var home = new RecordingScreens();
        SceneScreens.Install(home: home);
        // The amount and code would pass, but Datatype is the number 1 and only the text "1" is
        // accepted.
        Protocal.OnUserMonthCardReward(new() { ["Error"] = 0L, ["Datatype"] = 1L, ["PropData"] = "1001_200" });
        Assert.Empty(home.Calls);
    }
}
