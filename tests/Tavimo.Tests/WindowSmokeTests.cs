using Tavimo.Engine;
using static Tavimo.Tests.GameProcess;

namespace Tavimo.Tests;

/// <summary>Starts the real executable in a window under Xvfb and checks its screenshot.</summary>
[Collection("game")]
public class WindowSmokeTests
{
    [SkippableFact]
    public void The_start_screen_opens_in_a_window_and_saves_a_screenshot()
    {
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-smoke-{Guid.NewGuid():N}.png");
        var (exit, output) = RunWindowed("--screenshot", png, "--frames", "40");
        Assert.True(exit == 0, output);
        AssertPicture(png, 1280, 720);
        File.Delete(png);
    }

    [SkippableFact]
    public void A_window_prints_at_most_one_audio_line_and_none_of_the_sound_library_s_own()
    {
        var (exit, output) = RunWindowed("--frames", "20");
        Assert.True(exit == 0, output);
        var lines = output.Split('\n');
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib"));
        Assert.InRange(lines.Count(l => l.StartsWith("Audio:")), 0, 1);
    }

    [SkippableFact]
    public void The_home_entered_straight_shows_a_new_players_first_visit_over_the_furnished_living_room()
    {
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-home-{Guid.NewGuid():N}.png");
        var (exit, output) = RunWindowed("--scene", "MainScene", "--screenshot", png, "--frames", "200");
        Assert.True(exit == 0, output);
        var picture = AssertPicture(png, 1280, 720);
        File.Delete(png);
        // Picture rows run from the bottom: the teal sofa stands at the left of the room (its back above the
        // dialogue's box, under its light dim), wood floor at the right.
        var sofa = picture.GetPixel(440, 720 - 448);
        Assert.True(sofa.G > sofa.R + 0.1f, $"sofa {sofa}");
        var floor = picture.GetPixel(1073, 40);
        Assert.True(floor.R > 0.6f && floor.R > floor.B + 0.2f, $"floor {floor}");
        Assert.Contains("OpenDuiHuaPanel(9999)", output);
    }

    [SkippableFact]
    public void Level_20_opens_in_the_play_scene_with_its_board()
    {
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-level-{Guid.NewGuid():N}.png");
        var (exit, output) = RunWindowed("--level", "20", "--screenshot", png, "--frames", "120");
        Assert.True(exit == 0, output);
        var picture = AssertPicture(png, 1280, 720);
        // The board panel fills the middle of the screen with its own colours, unlike the background.
        var centre = picture.Pixels[picture.Width * (picture.Height / 2) + picture.Width / 2];
        var corner = picture.Pixels[picture.Width * 10 + 10];
        Assert.NotEqual(corner, centre);
        Assert.DoesNotContain("level map cannot be read", output);
        File.Delete(png);
    }

    [SkippableFact]
    public void The_showcase_level_shows_each_colour_in_its_own_hue()
    {
        var png = Path.Combine(Path.GetTempPath(), $"tavimo-showcase-{Guid.NewGuid():N}.png");
        var (exit, output) = RunWindowed("--scene", "PlayScene", "--level", "46", "--screenshot", png, "--frames", "150");
        Assert.True(exit == 0, output);
        var picture = AssertPicture(png, 1280, 720);
        File.Delete(png);
        // The top row holds the plain pieces 0–6; cells are 66.6 pixels apart and rows of the picture run from the bottom.
        Color At(int x, float dy = 0) => picture.GetPixel((int)(373 + 66.6f * x), (int)(720 - 92 - dy));
        var red = At(0, 4);
        Assert.True(red.R > 0.8f && red.G < 0.45f, $"heart {red}");
        var orange = At(1);
        Assert.True(orange.R > 0.85f && orange.G is > 0.45f and < 0.8f && orange.B < orange.G - 0.2f, $"square {orange}");
        var yellow = At(2);
        Assert.True(yellow.R > 0.85f && yellow.G > 0.7f && yellow.B < 0.45f, $"star {yellow}");
        var green = At(3);
        Assert.True(green.G > green.R + 0.2f && green.G > green.B + 0.1f, $"hexagon {green}");
        var blue = At(4, -8);
        Assert.True(blue.B > blue.R + 0.3f, $"drop {blue}");
        var purple = At(5);
        Assert.True(purple.B > purple.G + 0.2f && purple.R > purple.G + 0.1f, $"diamond {purple}");
        var pearl = At(6, -6);
        Assert.True(pearl.R > 0.8f && pearl.G > 0.8f && pearl.B > 0.8f, $"pearl {pearl}");
        Assert.Empty(GameProcess.Errors(output));
    }
}
