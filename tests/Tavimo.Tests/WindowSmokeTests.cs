using System.Diagnostics;
using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>Starts the real executable in a window under Xvfb and checks its screenshot.</summary>
[Collection("game")]
public class WindowSmokeTests
{
    /// <summary>Runs the game under xvfb-run with the given switches; skips when there is no xvfb-run.</summary>
    public static (int exit, string output) RunWindowed(params string[] args)
    {
        var xvfb = FindOnPath("xvfb-run");
        Skip.If(xvfb == null, "xvfb-run is not installed, so no window can be opened");
        var dll = Path.Combine(AppContext.BaseDirectory, "Tavimo.dll");
        var psi = new ProcessStartInfo(xvfb!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", "dotnet", dll }.Concat(args)) psi.ArgumentList.Add(a);
        psi.Environment["TAVIMO_DATA_DIR"] = Directory.CreateTempSubdirectory("tavimo-window").FullName;
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000)) { p.Kill(true); Assert.Fail("the game did not exit"); }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    /// <summary>Decodes a screenshot and checks that it has the size and is not one flat colour.</summary>
    public static Texture2D AssertPicture(string path, int width, int height)
    {
        Assert.True(File.Exists(path), "no screenshot written");
        var picture = ImageFiles.Decode(File.ReadAllBytes(path));
        Assert.NotNull(picture);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.Pixels.Distinct().Take(50).Count() >= 50, "the screenshot is blank");
        return picture;
    }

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
}
