/*
 * Tests the frame report in three layers: the list of stops, the JSON lines and summary built from
 * made-up costs, and a real windowed run. The first two need no measuring, so their figures can be
 * compared exactly. The windowed test checks the form and consistency of its output and does not
 * judge speed.
 */
using System.Text.Json;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class FrameReportTests
{
    /// <summary>
    /// Varies the three figures the summary ranks and limits; the other values are fixed filler.
    /// </summary>
    private static RestCost Cost(double cpuMs, double mainMs, double redrawn) =>
        new(150, 150, 40, 30, 200, 0, redrawn, cpuMs, 16.7, mainMs);

    [Fact]
    public void The_home_the_map_scene_and_every_authored_level_are_stops_with_a_line_that_parses_and_names_each()
    {
        var levels = LevelReport.AuthoredLevels();
        var stops = FrameReport.Stops(null);
        // Each Prepend goes in front of the one before, so the expected order is home, map scene,
        // then the levels.
        Assert.Equal(levels.Select(l => l.bundle + "/" + l.level).Prepend(MapSceneBuilder.SceneName).Prepend(HomeScene.Name), stops.Select(s => s.Name));
        Assert.Contains(stops, s => s.Name == "map/46");
        Assert.Contains(stops, s => s.Name.StartsWith("jiubamaps/"));
        Assert.Contains(stops, s => s.Name.StartsWith("pintumaps/"));
        Assert.All(FrameReport.Stops("pintumaps"), s => Assert.StartsWith("pintumaps/", s.Name));

        foreach (var stop in stops)
        {
            using var json = JsonDocument.Parse(FrameReport.Json(new FrameReport.Line(stop.Name, Cost(20, 1.5, 0.05), 18)));
            var line = json.RootElement;
            Assert.Equal(stop.Name, line.GetProperty("name").GetString());
            foreach (var field in new[] { "frames", "cpuMs", "vsEmpty", "mainMs", "drawn", "drawCalls", "quads", "redrawn", "emptyCpuMs" })
                Assert.Equal(JsonValueKind.Number, line.GetProperty(field).ValueKind);
            // The ratio of 20 ms to the empty frame's 18 ms is 1.111, written with two decimals.
            Assert.Equal(1.11, line.GetProperty("vsEmpty").GetDouble());
        }
    }

    [Fact]
    public void The_summary_names_the_worst_three_by_each_figure_and_every_stop_past_the_limits()
    {
        // Each stop has a part to play: map/44 is heavy on the main thread, map/46 on the CPU,
        // map/20 never came to rest, map/7 failed and has no cost, and map/9 carries no memory or
        // entry figures.
        var lines = new List<FrameReport.Line>
        {
            new("map/1", Cost(15, 1.8, 0.05), 18, RssMb: 300, PeakRssMb: 320, EnterMs: 40, EnterCpuMs: 30),
            new("map/44", Cost(20, 4.6, 0.053), 18, RssMb: 340, PeakRssMb: 420, EnterMs: 120.04, EnterCpuMs: 60),
            new("map/46", Cost(88, 1.9, 0.33), 18, RssMb: 330, PeakRssMb: 420, EnterMs: 20),
            new("map/20", Cost(11, 1.5, 0.02), 18, AtRest: false, RssMb: 310, PeakRssMb: 420, EnterMs: 90),
            new("map/7", null, 18, "not shown after 1800 frames", RssMb: 305, PeakRssMb: 420, EnterMs: 10),
            new("map/9", Cost(28, 1.0, 0.01), 18),
        };
        using var json = JsonDocument.Parse(FrameReport.Summary(lines, 18, 123.4));
        var summary = json.RootElement;
        string[] Names(JsonElement e) => e.EnumerateArray().Select(n => n.GetString()!).ToArray();
        var worst = summary.GetProperty("worst");
        // CPU times rank 88, 28, 20. The failed map/7 has no cost to rank, and its memory of 305
        // falls just behind map/20's 310 below.
        Assert.Equal(["map/46", "map/9", "map/44"], Names(worst.GetProperty("cpuMs")));
        Assert.Equal(["map/44", "map/46", "map/1"], Names(worst.GetProperty("mainMs")));
        Assert.Equal(["map/46", "map/44", "map/1"], Names(worst.GetProperty("redrawn")));
        Assert.Equal(["map/44", "map/46", "map/20"], Names(worst.GetProperty("rssMb")));
        Assert.Equal(["map/44", "map/20", "map/1"], Names(worst.GetProperty("enterMs")));
        // Level 46 alone may pass the CPU limit, named with its reason; past the main thread's it is over still.
        Assert.Equal(["map/44", "map/7", "map/9"], Names(summary.GetProperty("over")));
        Assert.Contains("idle effect", summary.GetProperty("allowed").GetProperty("map/46").GetString());
        // The allowance covers CPU time alone: 1.9 ms on the main thread passed above, 2.5 ms does
        // not.
        Assert.False(new FrameReport.Line("map/46", Cost(88, 2.5, 0.33), 18).Within);
        Assert.Equal(6, summary.GetProperty("stops").GetInt32());
        // Memory is written in whole megabytes, so 123.4 becomes 123, while the entry time below
        // keeps one decimal and 120.04 becomes 120.0.
        Assert.Equal(123, summary.GetProperty("emptyRssMb").GetDouble());
        Assert.Equal(420, summary.GetProperty("peakRssMb").GetDouble());
        using var measured = JsonDocument.Parse(FrameReport.Json(lines[1]));
        Assert.Equal(340, measured.RootElement.GetProperty("rssMb").GetDouble());
        Assert.Equal(420, measured.RootElement.GetProperty("peakRssMb").GetDouble());
        Assert.Equal((120.0, 60.0), (measured.RootElement.GetProperty("enterMs").GetDouble(), measured.RootElement.GetProperty("enterCpuMs").GetDouble()));
        using var failed = JsonDocument.Parse(FrameReport.Json(lines[4]));
        Assert.Equal("not shown after 1800 frames", failed.RootElement.GetProperty("error").GetString());
        using var waiting = JsonDocument.Parse(FrameReport.Json(lines[3]));
        Assert.False(waiting.RootElement.GetProperty("atRest").GetBoolean());
        using var resting = JsonDocument.Parse(FrameReport.Json(lines[0]));
        // The field is written just for a stop that did not come to rest, so its absence means
        // rest.
        Assert.False(resting.RootElement.TryGetProperty("atRest", out _));
    }

    [SkippableFact, Trait(ShardedTestFramework.Long, "")]
    public void In_the_window_the_report_rests_in_each_level_of_a_bundle_and_prints_its_line()
    {
        var (exit, output) = GameProcess.RunWindowed("--frame-report", "--bundle", "pintumaps", "--frames", "40");
        // Both exit codes are accepted, so the outcome does not hang on how fast the machine is.
        Assert.True(exit is 0 or 1, output);
        // The process may print other text too; lines that open with a brace are taken as the
        // report, and the last of them is the summary, hence SkipLast below.
        var lines = output.Split('\n').Where(l => l.StartsWith('{')).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        var names = FrameReport.Stops("pintumaps").Select(s => s.Name).ToList();
        Assert.Equal(names, lines.SkipLast(1).Select(l => l.GetProperty("name").GetString()));
        Assert.All(lines.SkipLast(1), l =>
        {
            Assert.False(l.TryGetProperty("error", out _), l.ToString());
            Assert.Equal(40, l.GetProperty("frames").GetInt32());
            Assert.True(l.GetProperty("emptyCpuMs").GetDouble() > 0);
            Assert.InRange(l.GetProperty("rssMb").GetDouble(), 50, l.GetProperty("peakRssMb").GetDouble());
            // CPU time may exceed the elapsed entry time by up to 1 ms, a margin for figures
            // measured and rounded separately.
            Assert.InRange(l.GetProperty("enterCpuMs").GetDouble(), 0, l.GetProperty("enterMs").GetDouble() + 1);
        });
        Assert.Equal(names.Count, lines[^1].GetProperty("stops").GetInt32());
    }
}
