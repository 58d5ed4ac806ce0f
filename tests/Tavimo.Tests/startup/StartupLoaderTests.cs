/*
 * Drives the start-up loader piece by piece: the progress bar, the login count and first report,
 * the start button, the channel login, the notice board and the toast. Some tests build a bare
 * DataBaseLoad with a hidden button and call its methods directly, while others enter HomeScene or
 * add a StartupLoader and let frames run. The loader reads its inputs from statics such as
 * DataBaseLoad.Hub, Protocal.State and Load_MtoP, so each test sets the ones it depends on before
 * acting.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.startup;

[Collection("game")]
public class StartupLoaderTests
{
    /// <summary>
    /// Returns a live list that keeps growing with each logged line until stop is called. The
    /// handler hangs on a static event, so a caller that skips stop would leave it collecting
    /// during later tests.
    /// </summary>
    private static List<string> CollectLog(out Action stop)
    {
        var lines = new List<string>();
        void Collect(string line, string stack, LogType type) => lines.Add(line);
        Log.MessageReceived += Collect;
        stop = () => Log.MessageReceived -= Collect;
        return lines;
    }

    /// <summary>
    /// The button starts inactive, so finding it active later proves that the code under test
    /// showed it.
    /// </summary>
    private static DataBaseLoad LoaderWithButton()
    {
        var loader = DataBaseLoad.Create();
        loader.StartButton = new GameObject("StartButton");
        loader.StartButton.SetActive(false);
        return loader;
    }

    /// <summary>
    /// While bundles are missing, the target passes through unchanged, even -5. Once they are
    /// loaded, a target below 70 gives 70, and 70 itself gives 100, so 69 and 70 mark the two sides
    /// of the switch.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(-5, false, -5)]
    [InlineData(30, true, 70)]
    [InlineData(70, false, 70)]
    [InlineData(69, true, 70)]
    [InlineData(70, true, 100)]
    public void The_bars_goal_is_100_only_once_every_bundle_is_loaded_and_the_target_has_reached_70(int jindu, bool loaded, int goal) =>
        Assert.Equal(goal, DataBaseLoad.BarGoal(jindu, loaded));

    [Fact]
    public void The_bar_climbs_one_point_a_frame_holds_at_70_and_ends_loading_once()
    {
        using var w = new SaveWorld();
        using var analytics = new AnalyticsRecorder();
        // The variable belongs to the whole process, so the finally block clears it again for the
        // tests that follow.
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        try
        {
            var loader = LoaderWithButton();
            Tables.Use(Tables.Authored());
            DataBaseLoad.Hub.Download.jindu = 30;
            for (int i = 0; i < 69; i++) loader.FrameStep();
            Assert.Equal(69, loader.SliderValue);
            // One of these frames takes the bar from 69 to 70, and the other 39 must leave it
            // there.
            for (int i = 0; i < 40; i++) loader.FrameStep();
            Assert.Equal(70, loader.SliderValue);

            loader.Done = DataBaseLoad.AllBundles;
            DataBaseLoad.Hub.Download.jindu = 100;
            // 70 plus 29 frames makes 99, one short of the end, so loading must not count as
            // finished yet.
            for (int i = 0; i < 29; i++) loader.FrameStep();
            Assert.False(loader.IsLoaded);
            // The first of these frames reaches 100. The rest give the end of loading a chance to
            // repeat, which the single analytics event below rules out.
            for (int i = 0; i < 20; i++) loader.FrameStep();

            Assert.Equal(100, loader.SliderValue);
            Assert.True(loader.LoadingDone);
            Assert.Single(analytics.Events(), e => e.EndsWith("=弹出进入游戏按钮"));
            Assert.True(loader.StartButton!.ActiveSelf);
        }
        finally
        {
            Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);
        }
    }

    [Fact]
    public void The_start_step_counts_a_login_and_arms_the_first_report()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        // Seeding comes before the count is set because it writes DENGLU_COUNT itself. It also
        // leaves the first-run flags in place, so the start does not wipe the store and the 3
        // survives to become 4.
        DataBaseLoad.ReseedStore();
        Prefs.SetInt("DENGLU_COUNT", 3);
        var host = new GameObject("Data").AddComponent<StartupLoader>();
        w.Game.Frame(1);
        Assert.Equal(4, Prefs.GetInt("DENGLU_COUNT"));
        Assert.Empty(server.At("/sdk"));
        // Nothing may reach /sdk in the first frame. These 40 frames, about 0.67 s, let the delay
        // run out, and RunUntil then waits for the request to arrive.
        w.Game.Frame(40, 1f / 60f);
        server.RunUntil(w.Game.Host, () => server.At("/sdk").Count > 0);
        var report = Assert.Single(server.At("/sdk")).Fields.ToDictionary(f => f.Key, f => f.Value);
        Assert.Equal(("00211", "/-1/-1/-1/Android"), (report["ProjectCategory"], report["ProjectData"]));
        Assert.Contains("", DataBaseLoad.Hub.Illegalcharacters!);
        Assert.Contains("傻瓜", DataBaseLoad.Hub.Illegalcharacters!);
        Assert.NotNull(host.Loader.TemplateList);
    }

    [Fact]
    public void The_start_button_does_nothing_but_flag_the_start_until_the_agreement_is_ticked()
    {
        using var w = new SaveWorld();
        var loader = LoaderWithButton();
        loader.StartButton!.SetActive(true);
        loader.useragree = new GameObject("useragree").AddComponent<Toggle>();
        loader.useragree.IsOn = false;
        // Type is static, so it is zeroed here to make the last check show that this click left it
        // alone.
        Load_MtoP.Type = 0;
        loader.SetLoadNexeScene();
        Assert.True(DataBaseLoad.Hub.is_startGame);
        Assert.True(loader.StartButton.ActiveSelf);
        Assert.Equal(0, Load_MtoP.Type);
    }

    /// <summary>
    /// Each row holds the current channel, the channels in the pay list (null for no list at all)
    /// and the exact log lines expected. a1407 makes the same two shell calls whether listed or
    /// not, but logs one more line first when it is not listed.
    /// </summary>
    public static TheoryData<string, string[]?, string[]> Channels => new()
    {
        { "a1471", ["a1471"], [] },
        { "a1407", ["a1407"], ["shell GetYsdkWeixinUserInfo()", "shell YsdkLogin()"] },
        { "a1407", ["a1471"], ["应用宝登录~~！", "shell GetYsdkWeixinUserInfo()", "shell YsdkLogin()"] },
        { "xa1489y", ["a1471"], [] },
        { "a1521", null, [] },
        { "a9999", ["a1471"], ["shell SdkLogin(<0 chars>)"] },
    };

    [Theory]
    [MemberData(nameof(Channels))]
    public void The_login_routing_shows_the_start_button_and_starts_the_channels_login(string channel, string[]? listed, string[] logged)
    {
        using var w = new SaveWorld();
        var lines = CollectLog(out var stop);
        try
        {
            var loader = LoaderWithButton();
            Protocal.State.ChannelType = channel;
            DataBaseLoad.Hub.MyVandrelPayChannelInfo = new VandrelPayChannelInfo { Channel = listed?.ToList() };
            loader.LoginRouting();
            Assert.True(loader.StartButton!.ActiveSelf);
            // Compares the whole log in order, so an extra line fails the row as surely as a
            // missing one.
            Assert.Equal(logged, lines);
        }
        finally
        {
            stop();
            Protocal.Reset();
        }
    }

    /// <summary>
    /// Each tab adds 156 to the list's height: 4 × 156 = 624 and 5 × 156 = 780. Scrolling is off at
    /// four tabs and on at five.
    /// </summary>
    [Theory]
    [InlineData(4, false, 624)]
    [InlineData(5, true, 780)]
    public void The_board_opens_with_one_tab_per_notice_the_first_selected_and_a_long_list_scrolling(int count, bool scrolls, float height)
    {
        using var w = new SaveWorld();
        w.Game.Enter("HomeScene", StartupScene.Build);
        var loader = DataBaseLoad.Hub.Data!;
        var notices = Enumerable.Range(0, count).Select(i => new SystemMessage("标题" + i, i == 0 ? "第一条" : "x")).ToList();
        loader.SystemNoticeOpen(notices);
        // Opened twice on purpose: the second call must replace the tabs, or the counts below
        // would come out doubled.
        loader.SystemNoticeOpen(notices);

        Assert.Equal(Enumerable.Range(0, count).Select(i => i.ToString()), loader.messagebuttons.Select(t => t.Name));
        Assert.Equal(count, loader.content!.ChildCount);
        Assert.Equal("第一条", loader.message!.Content);
        Assert.True(loader.messagebuttons[0].Transform.Find("yes")!.GameObject.ActiveSelf);
        Assert.True(loader.messagebuttons[1].Transform.Find("no")!.GameObject.ActiveSelf);
        Assert.Equal(scrolls, loader.content.Transform.Parent!.GameObject.GetComponent<ScrollRect>()!.Enabled);
        Assert.Equal(height, loader.content.SizeDelta.Y);
        Assert.True(loader.xiaolaba!.ActiveSelf);

        loader.SystemNoticeClose();
        Assert.False(loader.systemnotice!.ActiveSelf);
        Assert.True(loader.StartButton!.ActiveSelf);
    }

    [Fact]
    public void A_toast_lasts_half_a_second_and_the_first_timer_hides_a_second_text_too()
    {
        using var w = new SaveWorld();
        w.Game.Enter("HomeScene", StartupScene.Build);
        var loader = DataBaseLoad.Hub.Data!;
        var text = loader.connecting!.Transform.Find("Image/Text")!.GameObject.GetComponent<Text>()!;
        loader.connectTishiOpen("一");
        w.Game.Frame(15, 0.02f);
        Assert.True(loader.connecting.ActiveSelf, "the toast still shows after 0.3 s");
        loader.connectTishiOpen("二");
        Assert.Equal("二", text.Content);
        // The second text went up at 0.3 s, and 14 frames of 0.02 s bring the clock to 0.58 s.
        // That is past the first toast's end at 0.5 s but well before 0.8 s, when a timer of the
        // second text's own would run out.
        w.Game.Frame(14, 0.02f);
        Assert.False(loader.connecting.ActiveSelf);
    }
}
