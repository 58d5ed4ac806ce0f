using System.Text.Json.Nodes;
using Tavimo.Tests.net;

namespace Tavimo.Tests.home;

/// <summary>
/// Ways through the home that once did nothing or the wrong thing, each as a player's scripted run of the game's
/// executable, offline and beside the development server: the avatar in front of the built sofa, the stage-base
/// panel's close, the event room's 前往 before its level and the settings' entries.
/// </summary>
[Collection("game")]
public class HomeWaysRunTests
{
    /// <summary>A player's data folder past the first visit with the rug, the sofa and the wallpaper built.</summary>
    private static readonly Lazy<string> Furnished = new(() =>
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-home-ways").FullName;
        var (exit, output) = GameProcess.RunHeadlessIn(dir, "--scene", "MainScene", "--unlock", "3", "--frames", "900", "--furnish", "3", "--state");
        Assert.True(exit == 0 && output.Contains("\"furnished\": 3"), output);
        return dir;
    });

    /// <summary>The run's `{"ui", "state"}` on a copy of the furnished folder, beside a fresh server when <paramref name="online"/>.</summary>
    private static JsonNode Run(bool online, params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-home-way").FullName;
        foreach (var file in Directory.GetFiles(Furnished.Value, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(dir, Path.GetRelativePath(Furnished.Value, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        using var server = online ? new GameServer(DateTimeOffset.Now) : null;
        try
        {
            (string, string)[] settings = server == null ? [] : [("TAVIMO_DEV_SERVER", server.Root), ("TAVIMO_DES_KEY", GameServer.TestKey)];
            var (exit, output) = GameProcess.RunHeadlessWith(dir, settings, ["--scene", "MainScene", .. args]);
            Assert.True(exit == 0, output);
            return JsonNode.Parse(output[output.IndexOf('{')..(output.LastIndexOf('}') + 1)])!;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    // unlocked level, online (from level 10 a login opens the sign-in over the home, so online runs below it)
    [InlineData(9, false)]
    [InlineData(11, false)]
    [InlineData(9, true)]
    public void A_tap_on_the_avatars_caption_in_front_of_the_sofa_reaches_the_avatar_its_notice_below_level_11_its_store_from_11(int level, bool online)
    {
        var run = Run(online, "--unlock", SaveFormat.Num(level), "--frames", "290", "--taps", "CanvasUI/Left/Clothes/TapArea/Caption@250",
            "--ui-state", "CanvasUI/Left/Clothes/Back/Text", "--state");
        var state = run["state"]!;
        Assert.Null(state["home"]!["panel"]);
        if (level < 11) Assert.Equal("通过第10关后开放换装哦", run["ui"]!["CanvasUI/Left/Clothes/Back/Text"]!["text"]!.GetValue<string>());
        else Assert.NotNull(state["dress"]!["store"]);
    }

    [Theory]
    // the panel's button, online
    [InlineData("Changer/Close", false)]
    [InlineData("Changer/duihao/Image", true)]
    public void The_stage_base_panel_closes_with_or_without_a_choice_back_onto_the_settings(string button, bool online)
    {
        var run = Run(online, "--unlock", "9", "--frames", "370", "--taps", $"CanvasUI/SetUp@250;setup/Music/Clothes@+40;{button}@+30",
            "--ui-state", "Setting/setup;ChangeClothesPanel");
        Assert.True(run["Setting/setup"]!["active"]!.GetValue<bool>());
        Assert.False(run["ChangeClothesPanel"]!["active"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_event_rooms_go_before_its_level_says_the_level_it_opens_at(bool online)
    {
        var run = Run(online, "--unlock", "9", "--frames", "330", "--taps", "CanvasUI/Right/ChooseRoomBtn@250;Up/Activity/false@+30;Go/yes@+30",
            "--ui-state", "FurnitureAnniu/MengxinDuihuan;ChooseRoom", "--state");
        var tip = run["ui"]!["FurnitureAnniu/MengxinDuihuan"]!;
        Assert.Equal((true, MainSceneCtrl.ActivityLevelTip), (tip["active"]!.GetValue<bool>(), tip["text"]!.GetValue<string>()));
        Assert.True(run["ui"]!["ChooseRoom"]!["active"]!.GetValue<bool>());
        Assert.Equal(1, run["state"]!["home"]!["room"]!.GetValue<int>());
    }

    [Fact]
    public void Offline_the_settings_show_the_entries_a_channel_allows_none_without_its_reply_and_keep_the_stage_base()
    {
        var run = Run(false, "--unlock", "9", "--frames", "290", "--taps", "CanvasUI/SetUp@250", "--ui-state", "Setting/setup;setup/Other/CDK;setup/Music/Clothes");
        Assert.True(run["Setting/setup"]!["active"]!.GetValue<bool>());
        Assert.False(run["setup/Other/CDK"]!["active"]!.GetValue<bool>());
        Assert.True(run["setup/Music/Clothes"]!["active"]!.GetValue<bool>());
    }
}
