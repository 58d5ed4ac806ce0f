using System.Globalization;
using System.Text.RegularExpressions;

namespace Tavimo.Tests.devtools;

/// <summary>The managed heap a scene holds after a fixed headless run, read from `--timings`.</summary>
[Collection("game")]
public class MemoryTests
{
    /// <summary>
    /// Every atlas of the game, painted in memory (a headless run keeps no atlas in its data folder), is about 280 MB;
    /// a scene that holds a second copy of its pictures, or of a canvas it painted them on, goes far past its figure.
    /// A timed run goes by the clock, and a loaded machine paints the home's pictures late (frame 400 on a quiet one):
    /// 1000 frames leave the scene room to show.
    /// </summary>
    [Theory]
    [InlineData("MainScene", "home shown", 320)]
    [InlineData("MapScene", "map shown", 320)]
    public void A_scene_s_managed_heap_after_a_fixed_headless_run_stays_within_its_figure(string scene, string shown, double limitMb)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-memory").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessIn(dir, "--scene", scene, "--frames", "1000", "--timings");
            Assert.Equal(0, exit);
            Assert.Contains("timings: " + shown, output);
            var heap = Regex.Match(output, @"timings: managed heap ([\d.]+) MB live after a full collection; resident (\d+) MB, at most (\d+) MB");
            Assert.True(heap.Success, output);
            double live = double.Parse(heap.Groups[1].Value, CultureInfo.InvariantCulture);
            Assert.InRange(live, 1, limitMb);
            Assert.InRange(double.Parse(heap.Groups[2].Value, CultureInfo.InvariantCulture), live, double.Parse(heap.Groups[3].Value, CultureInfo.InvariantCulture));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
