using System.Text.Json.Nodes;

namespace Tavimo.Tests.play;

/// <summary>The pause page of a level entered as a player enters it, run headless by the game's executable: it tells what leaving loses.</summary>
[Collection("game")]
public class PauseRoadTests
{
    public static TheoryData<string[], string, bool, int> Entries => new()
    {
        // The home's first visit and its tutorial lead into level 1, which costs nothing.
        {
            ["--scene", "MainScene", "--frames", "1500", "--taps", "TiaoGuo/wenzi@60;ChooseJuese/Girl@+10;TiaoGuo/wenzi@+75;FurnitureBtnParent/1@+30;"
                + "missionBack@+30;duihao/Image@+200;GuideBtn@+200;Right/Map@+20;Canvas_top/Pause@+450"],
            "本关免费，退出不扣红心", false, 25
        },
        // From unlocked level 10 the map's level button takes five hearts.
        {
            ["--scene", "MapScene", "--unlock", "11", "--frames", "1300", "--taps", "MapBtn@500;PopUpUIObj/Play/Play@+60;Canvas_top/Pause@+450"],
            "退出会失去五颗红心", true, 20
        },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void The_pause_page_says_what_leaving_loses(string[] run, string warning, bool heart, int hearts)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-pause").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessIn(dir, [.. run, "--ui-state", "Pause/Image (2)/Text;Pause/Image (1)/Text;Pause/TargetBack/Target/1/Count", "--state"]);
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            var printed = JsonNode.Parse(output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!;
            var (ui, state) = (printed["ui"]!, printed["state"]!);
            Assert.Equal("PlayScene", state["scene"]!.GetValue<string>());
            Assert.Equal(["Pause"], state["popups"]!.AsArray().Select(p => p!.GetValue<string>()));
            Assert.Equal(warning, ui["Pause/Image (2)/Text"]!["text"]!.GetValue<string>());
            Assert.Equal(heart, ui["Pause/Image (1)/Text"]!["active"]!.GetValue<bool>());
            Assert.Equal(hearts, state["player"]!["energy"]!.GetValue<int>());
            // The target shows its count still to clear, not a bare mark.
            Assert.True(ui["Pause/TargetBack/Target/1/Count"]!["active"]!.GetValue<bool>());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    // a bar level goes back to the map its event panel lives on; an ordinary level to the home
    [InlineData(new[] { "--bundle", "jiubamaps", "--level", "1", "--frames", "1400", "--taps", "MoviePlayer/Close@300;Canvas_top/Pause@800;Quit@+100;comfirm/Back/Leave@+100" }, "MapScene")]
    [InlineData(new[] { "--level", "5", "--frames", "900", "--taps", "Canvas_top/Pause@400;Quit@+100;comfirm/Back/Leave@+100" }, "MainScene")]
    public void Leaving_by_the_pause_s_quit_goes_back_where_the_level_came_from(string[] run, string scene)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-leave").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessIn(dir, [.. run, "--state"]);
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            Assert.Equal(scene, JsonNode.Parse(output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!["scene"]!.GetValue<string>());
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
