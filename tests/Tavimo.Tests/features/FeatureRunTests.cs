/*
 * Plays the game's executable headless with a script of timed taps and checks the interface state
 * it prints as JSON. Run starts one process in a fresh directory, offline when it gets no server
 * and otherwise pointed at a test server in this process, and Text and Active read the printed
 * object by path. Each run is a new player, while a server shared by two runs keeps the requests
 * of both. The tap scripts depend on frame times and on earlier windows being closed, so their
 * steps must stay in order.
 */
extern alias DevServer;
using System.Text.Json.Nodes;
using Tavimo.Tests.net;

namespace Tavimo.Tests.features;

/// <summary>
/// The daily features, events and friends as a player reaches them, run headless by the game's executable: offline,
/// and online against the development server on this machine.
/// </summary>
[Collection("game")]
public class FeatureRunTests
{
    /// <summary>The first visit, the home tutorial's steps into level 1 from the home.</summary>
    private const string IntoLevel = "TiaoGuo/wenzi@60;ChooseJuese/Girl@+10;TiaoGuo/wenzi@+75;FurnitureBtnParent/1@+30;missionBack@+30;duihao/Image@+200;"
        + "GuideBtn@+200;Right/Map@+20";

    /// <summary>The new player's red packet on the map at level 21, opened and collected.</summary>
    private const string PacketCollected = "Close/Button@500;Open/Button@+40";

    /// <summary>
    /// Returns the object the process prints. The temporary directory keeps the player's files
    /// apart from other runs and is deleted even when the run fails.
    /// </summary>
    private static JsonNode Run(GameServer? server, string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-features").FullName;
        try
        {
            (string, string)[] settings = server == null ? [] : [("TAVIMO_DEV_SERVER", server.Root), ("TAVIMO_DES_KEY", GameServer.TestKey)];
            var (exit, output) = GameProcess.RunHeadlessWith(dir, settings, args);
            // Shows the whole output when the process fails or prints no object, as the log is
            // then the only clue.
            Assert.True(exit == 0 && output.Contains('{'), output);
            // The printed object starts on a line of its own, after the run's log lines.
            int start = output.StartsWith('{') ? 0 : output.IndexOf("\n{", StringComparison.Ordinal) + 1;
            // Cuts from the brace that opens a line to the first one that closes at the start of a
            // line; nested braces are indented and do not match. The + 2 takes in the line break
            // and the brace itself.
            return JsonNode.Parse(output[start..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Gives null for a path that was not printed or has no text, so a missing object fails an
    /// equality check instead of throwing.
    /// </summary>
    private static string? Text(JsonNode ui, string path) => ui[path]?["text"]?.GetValue<string>();

    /// <summary>
    /// A path that is missing from the output reads as not active.
    /// </summary>
    private static bool Active(JsonNode ui, string path) => ui[path]?["active"]?.GetValue<bool>() == true;

    /// <summary>
    /// The level is started from the home and then left through Pause, Quit and Leave, so the task
    /// for passing a level stays at 0 of 1 while the one for starting a level at home reaches 1 of
    /// 1 and shows done.
    /// </summary>
    [Fact]
    public void Offline_the_maps_tasks_count_a_level_started_from_the_home_and_no_level_passed()
    {
        var ui = Run(null, ["--scene", "MainScene", "--frames", "1900", "--taps", IntoLevel + ";Canvas_top/Pause@+400;Quit@+60;comfirm/Back/Leave@+60;DiTu@+300;bottomIcon/Mission@+200",
            "--ui-state", "content/Task0/Info;content/Task0/doing;content/Task1/Info;content/Task1/done"]);
        Assert.Equal(CameraMovement.DailyTaskText("通过1个关卡", 0, 1), Text(ui, "content/Task0/Info"));
        Assert.Equal(CameraMovement.DailyTaskText("在小屋开始1次关卡", 1, 1), Text(ui, "content/Task1/Info"));
        Assert.True(Active(ui, "content/Task0/doing") && Active(ui, "content/Task1/done"));
    }

    /// <summary>
    /// Opening the chest needs the server, so offline the tap only brings up the notice, and the
    /// chest's Close picture must still be active: nothing was handed out.
    /// </summary>
    [Fact]
    public void Offline_a_reached_chest_of_the_homes_daily_tasks_gives_the_network_notice()
    {
        var ui = Run(null, ["--scene", "MainScene", "--frames", "1150", "--taps", IntoLevel + ";Home()@+200;GetHuoYuePoint(0)@+200;renwuBtn@+30;lihe/1/Close@+80",
            "--ui-state", "HuoYueAnniu/MengxinDuihuan;lihe/1/Close"]);
        Assert.Equal("网络不给力，请连接网络后再试", Text(ui, "HuoYueAnniu/MengxinDuihuan"));
        Assert.True(Active(ui, "lihe/1/Close"));
    }

    [Fact]
    public void Online_the_activity_centres_sign_in_pages_show_their_days_and_a_new_player_is_offered_no_return_and_no_bar_reward()
    {
        using var server = new GameServer(DateTimeOffset.Now);
        // At level 21 the red packet covers the map first, so it is opened and collected before
        // the activity button is tapped.
        var first = Run(server, ["--scene", "MapScene", "--unlock", "21", "--frames", "1100", "--taps", PacketCollected + ";bottomIcon/Activity@+80",
            "--ui-state", "huodongui/SignInPage/ScrollView/Content;LibaoIcon/return;Bcak/ScrollView/Content/HuoDongButtonPrefab(Clone)/Yellow/Text (1)"]);
        // The number of days comes from the development server's fixture, so the expected count
        // follows that file when it changes.
        int fourteenDays = JsonNode.Parse(File.ReadAllText(Path.Combine(DevServer::Tavimo.DevServer.DevServer.FixturesFolder, "activity.json")))!["fourteen"]!["rewards"]!.AsArray().Count;
        // The seven-day gift lists its seven days of the fourteen the server holds.
        Assert.Equal(Math.Min(fourteenDays, Profile.Protocal.FourteenGiftDays), first["huodongui/SignInPage/ScrollView/Content"]!["children"]!.AsArray().Count);
        Assert.Equal("七日奖励", Text(first, "Bcak/ScrollView/Content/HuoDongButtonPrefab(Clone)/Yellow/Text (1)"));
        Assert.False(Active(first, "LibaoIcon/return"));
        // The server's error 2 is how a player who has not been away is refused, and it keeps the
        // return icon hidden.
        Assert.All(server.At("/game/actreturn"), e => Assert.Equal("2", e.Error));
        Assert.DoesNotContain(server.At("/game/activitybar"), e => e.Datatype == "3");

        // A second process, again with a new player, opens another entry of the activity list and
        // reads the page it shows.
        var weekend = Run(server, ["--scene", "MapScene", "--unlock", "21", "--frames", "1250", "--taps", PacketCollected + ";bottomIcon/Activity@+80;Content/10[0]/Blue@+500",
            "--ui-state", "huodongui/SignInPage/ScrollView/Content;Day1/getbtn"]);
        // The names are sorted before comparing because the page may order its rows by claim
        // state.
        Assert.Equal(["Day1", "Day2", "Day3"], weekend["huodongui/SignInPage/ScrollView/Content"]!["children"]!.AsArray().Select(n => n!.GetValue<string>()).Order());
    }

    [Fact]
    public void Online_the_maps_cash_task_of_a_level_started_from_the_home_is_named_so_and_its_go_leads_home()
    {
        using var server = new GameServer(DateTimeOffset.Now);
        // The home and map steps come first because the captions belong to the store, which is
        // opened with bottomIcon/jifen and filled once its list has arrived.
        var printed = Run(server, ["--scene", "MainScene", "--frames", "2000", "--taps", IntoLevel + ";Home()@+200;DiTu@+100;CloseGetProp()@+100;bottomIcon/jifen@+60;"
            + "xianJinStore/Finish/Close@+300", "--ui-state", "RenWu/Mask/Image/content/2/Caption;RenWu/Mask/Image/content/5/Caption"]);
        Assert.Equal(("从家里开始一关", "更换一次家具款式"), (Text(printed, "RenWu/Mask/Image/content/2/Caption"), Text(printed, "RenWu/Mask/Image/content/5/Caption")));
        // The row's go, called as its button does once the store is up, whatever the panel over it.
        var home = Run(server, ["--scene", "MainScene", "--frames", "2200", "--taps", IntoLevel + ";Home()@+200;DiTu@+100;CloseGetProp()@+100;bottomIcon/jifen@+60;"
            + "GoToXianJinRenWu(2)@+500", "--state"]);
        // Reads the scene from the full state print: the game started at home and went to the map,
        // so MainScene here means the row's go led back.
        Assert.Equal("MainScene", home["scene"]!.GetValue<string>());
        // The server saw both runs, so this counts the accepted "s" requests of the two together.
        Assert.Equal(2, server.At("/game/activity_points_mall").Count(e => e.Datatype == "s" && e.Error == "0"));
    }
}
