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
    /// A timed run goes by the clock, and a loaded machine paints the home's pictures late (frame 400 on a quiet one,
    /// past 750 at load 20): a run whose scene has not shown after 1000 frames is run again three times as long.
    /// </summary>
    [Theory]
    [InlineData("MainScene", "home shown", 320)]
    [InlineData("MapScene", "map shown", 320)]
    public void A_scene_s_managed_heap_after_a_fixed_headless_run_stays_within_its_figure(string scene, string shown, double limitMb)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-memory").FullName;
        try
        {
            var (exit, output) = (0, "");
            foreach (var frames in new[] { "1000", "3000" })
            {
                (exit, output) = GameProcess.RunHeadlessWith(Directory.CreateDirectory(Path.Combine(dir, frames)).FullName, [GameProcess.PaintsAtlases], "--scene", scene, "--frames", frames, "--timings");
                if (exit != 0 || output.Contains("timings: " + shown)) break;
            }
            Assert.Equal(0, exit);
            Assert.Contains("timings: " + shown, output);
            var (live, _, resident, peak) = Heap(output);
            Assert.InRange(live, 1, limitMb);
            Assert.InRange(resident, live, peak);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The map's atlas pages go through the managed heap on their way to the window (the largest 58 MB) and are given
    /// up once uploaded: the collector keeps no more committed for the heap than it holds live, where a collection that
    /// left the large-object heap as it was kept 110–250 MB committed for 76 MB live.
    /// </summary>
    [SkippableFact]
    public void The_window_gives_back_the_heap_its_uploaded_pages_took()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-memory").FullName;
        try
        {
            // Frames go by the clock, and the painting takes longer on a loaded machine (the map shows once every atlas
            // under way is painted, about 600 frames at load 30): a run whose map has not shown is run again three
            // times as long, twice.
            var (exit, output) = (0, "");
            foreach (var frames in new[] { "600", "1800", "5400" })
            {
                (exit, output) = GameProcess.RunWindowedWith(Directory.CreateDirectory(Path.Combine(dir, frames)).FullName, [GameProcess.PaintsAtlases],
                    "--window", "1280x720", "--scene", "MapScene", "--frames", frames, "--timings");
                if (exit != 0 || output.Contains("timings: map shown")) break;
            }
            Assert.True(exit == 0, output);
            Assert.Contains("timings: map shown", output);
            var (live, committed, _, _) = Heap(output);
            Assert.True(committed <= live * 1.1 + 8, $"{committed} MB committed for {live} MB live");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>The heap live and committed, the resident memory and its peak, in MB, as `--timings` prints them.</summary>
    private static (double Live, double Committed, double Resident, double Peak) Heap(string output)
    {
        var heap = Regex.Match(output, @"timings: managed heap ([\d.]+) MB live after a full collection, ([\d.]+) MB committed; resident (\d+) MB, at most (\d+) MB");
        Assert.True(heap.Success, output);
        double At(int group) => double.Parse(heap.Groups[group].Value, CultureInfo.InvariantCulture);
        return (At(1), At(2), At(3), At(4));
    }
}
