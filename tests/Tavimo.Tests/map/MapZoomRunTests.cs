using System.Text.Json.Nodes;
using Tavimo.Tests.net;

namespace Tavimo.Tests.map;

/// <summary>
/// The map's zoom and gift code as a player meets them, run headless by the game's executable offline and against
/// the development server: the house zoomed in by key A, then the settings' gift code typed with the letters A and S;
/// past level 5 the keys zoom it too, and finish level 12's zoom guide.
/// </summary>
[Collection("game")]
public class MapZoomRunTests
{
    /// <summary>Zoomed in, the settings' "兑换码" opened, "TAVIMO888" typed into its field and "兑  换" pressed.</summary>
    private const string ZoomThenCode = "\"A\"@200;bottomIcon/Set_up@+40;Setting/setup/Player/cdk@+30;inputcdk/inputfield@+80;\"TAVIMO888\"@+10;inputcdk/OK@+10";

    /// <summary>
    /// Every run starts from an empty folder, so nothing carries over from one to the next. The
    /// finally removes it when an assertion fails as well.
    /// </summary>
    private static (JsonNode State, JsonNode Ui, string Output) Run(int frames, string taps, (string, string)[] settings, int level = 4)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-zoom").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessWith(dir, settings, ["--scene", "MapScene", "--unlock", level.ToString(), "--frames", frames.ToString(),
                "--taps", taps, "--state", "--ui-state", "inputcdk/inputfield;Top/BackButton;bottomIcon"]);
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            // The JSON object comes first and log lines may follow. Its end is the first closing
            // brace at the start of a line, and the 2 takes in the newline and the brace.
            var printed = JsonNode.Parse(output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!;
            Assert.Empty(GameProcess.Errors(output));
            return (printed["state"]!, printed["ui"]!, output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string[] Popups(JsonNode state) => [.. state["popups"]!.AsArray().Select(p => p!.GetValue<string>())];

    [Fact]
    public void Offline_typing_a_code_zooms_nothing_its_confirm_gives_the_network_notice_and_sends_nothing_and_S_zooms_out_with_the_hud_back()
    {
        var (typed, ui, output) = Run(520, ZoomThenCode, []);
        Assert.Equal(("GSRS_Big", "TAVIMO888"), (typed["map"]!["zoom"]!.GetValue<string>(), ui["inputcdk/inputfield"]!["text"]!.GetValue<string>()));
        Assert.Equal(["lianwangtishi", "inputcdk"], Popups(typed));
        Assert.DoesNotContain("checkcdk", output);

        // A new process replays the whole script before going on. The notice and the code popup
        // are closed before S is pressed, at frame 460 of 640.
        var (back, hud, _) = Run(640, ZoomThenCode + ";lianwangtishi/Back/yes@+30;inputcdk/Close@+20;\"S\"@+40", []);
        Assert.Empty(Popups(back));
        Assert.Equal(("GSRS_Normal", true), (back["map"]!["zoom"]!.GetValue<string>(), back["map"]!["hud"]!.GetValue<bool>()));
        Assert.True(hud["Top/BackButton"]!["active"]!.GetValue<bool>() && hud["bottomIcon"]!["active"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData(13, "\"A\"@500", "GSRS_Big", 0, new string[0])]
    [InlineData(12, "\"A\"@500;\"S\"@+60", "GSRS_Normal", 2, new string[0])]
    [InlineData(12, "\"A\"@500;\"S\"@+60;finger@+60;MapBtn@+60", "GSRS_Big", 1, new[] { "MapInformation", "PopUpUIObj" })]
    public void Past_level_5_the_keys_zoom_the_house_and_finish_level_12s_zoom_guide_whose_finger_leads_into_the_room_and_on_to_the_level(
        int level, string taps, string zoom, int guide, string[] popups)
    {
        // The longest script ends at frame 680, within the 800. At level 12 the guide's key stands
        // at 2 after zooming out and reaches 1 only when the finger has been tapped; at level 13
        // it stays 0.
        var (state, _, _) = Run(800, taps, [], level);
        Assert.Equal((zoom, guide), (state["map"]!["zoom"]!.GetValue<string>(), state["guide"]!["keys"]!["SCENEGUIDE5"]!.GetValue<int>()));
        Assert.Equal(popups, Popups(state));
    }

    [Fact]
    public void Online_the_typed_code_is_redeemed_once_without_moving_the_house()
    {
        using var server = new GameServer(DateTimeOffset.Now);
        // Only the first step has an absolute frame, so moving it from 200 to 700 shifts the whole
        // script by 500: the confirm falls on frame 870 of 1040.
        var (state, _, _) = Run(1040, ZoomThenCode.Replace("\"A\"@200", "\"A\"@700", StringComparison.Ordinal),
            [("TAVIMO_DEV_SERVER", server.Root), ("TAVIMO_DES_KEY", GameServer.TestKey)]);
        Assert.Equal("GSRS_Big", state["map"]!["zoom"]!.GetValue<string>());
        Assert.Equal(["getProp"], Popups(state));
        Assert.Equal(1000, state["player"]!["soap"]!.GetValue<int>());
        Assert.Single(server.At("/game/checkcdk"));
    }
}
