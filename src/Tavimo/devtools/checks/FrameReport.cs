using System.Globalization;
using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// `--frame-report [--frames N] [--bundle B]`, in the window: the empty window's process CPU a frame measured first
/// (<see cref="EmptyWindow"/>), then every stop in turn, each entered as a new player enters it and, once it shows and
/// comes to rest (or waits on the player), left to rest <see cref="Frames"/> frames, one JSON line with their cost; then
/// a summary line naming the worst three stops by each figure and those past the limits. It fails when a stop does not
/// show or is past them.
/// </summary>
public static class FrameReport
{
    /// <summary>Frames a stop rests, unless `--frames` says otherwise.</summary>
    public const int Frames = 300;

    /// <summary>Frames of the empty window; the figure covers the last half.</summary>
    public const int EmptyFrames = 600;

    /// <summary>A stop at rest costs at most this many times the empty window's process CPU a frame…</summary>
    public const double CpuLimit = 1.5;

    /// <summary>…and at most this much main-thread time a frame.</summary>
    public const double MainMsLimit = 2;

    /// <summary>A stop that has not shown after this many frames is given up.</summary>
    public const int ShowFrames = 1800;

    /// <summary>A stop shown but not at rest after this many frames waits on the player (a dialog to tap): it is measured so.</summary>
    public const int SettleFrames = 600;

    /// <summary>
    /// One place the report rests on: its name, how it is entered, the milestone that marks it shown, and whether it
    /// is at rest once shown (a level's opening over, its board still).
    /// </summary>
    public sealed record Stop(string Name, Action Enter, string Shown, Func<bool> Rests);

    /// <summary>
    /// The stops allowed past the CPU limit, with the reason each one is: what it shows is as specified, and the cost is
    /// the software rasterizer's pixels.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> AllowedPastCpu = new Dictionary<string, string>
    {
        ["map/46"] = "it shows every special's idle effect at once",
    };

    /// <summary>
    /// A stop's line: its figures at rest (or waiting on the player, not <paramref name="AtRest"/>), or why it has none,
    /// the process's resident memory at the end of its frames and at its peak so far, in megabytes, and the longest
    /// frame of its entry, from the scene change until it rests, in wall milliseconds and the main thread's CPU in it.
    /// </summary>
    public sealed record Line(string Name, RestCost? Cost, double EmptyCpuMs, string? Error = null, bool AtRest = true, double RssMb = double.NaN, double PeakRssMb = double.NaN,
        double EnterMs = double.NaN, double EnterCpuMs = double.NaN)
    {
        public double? VsEmpty => Cost is { } c ? c.CpuMs / Math.Max(1e-9, EmptyCpuMs) : null;
        public bool Within => Error == null && (VsEmpty <= CpuLimit || VsEmpty != null && AllowedPastCpu.ContainsKey(Name)) && Cost is { } c && !(c.MainMs > MainMsLimit);
    }

    /// <summary>The process's resident memory now and at its peak, in megabytes.</summary>
    public static (double Now, double Peak) Resident()
    {
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return (Environment.WorkingSet / 1e6, self.PeakWorkingSet64 / 1e6);
    }

    /// <summary>
    /// The stops, as a new player meets them: the home and the map scene, then the authored levels ("map", then
    /// "jiubamaps" and "pintumaps"), each level shown once its pieces are and at rest when its board is; with
    /// <paramref name="bundle"/> only that bundle's levels.
    /// </summary>
    public static List<Stop> Stops(string? bundle)
    {
        var stops = new List<Stop>();
        if (bundle == null)
        {
            stops.Add(Scene(HomeScene.Name, "home shown"));
            stops.Add(Scene(MapSceneBuilder.SceneName, "map shown"));
        }
        stops.AddRange(LevelReport.AuthoredLevels().Where(l => bundle == null || l.bundle == bundle).Select(l => Level(l.bundle, l.level)));
        return stops;
    }

    /// <summary>A scene entered as the game loads it, at rest from the milestone that marks it shown.</summary>
    private static Stop Scene(string name, string shown) => new(name, () => SceneManager.LoadScene(name), shown, () => true);

    private static Stop Level(string bundle, int level) => new(bundle + "/" + level, () =>
    {
        (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (level, bundle);
        // A jigsaw level entered first makes the jigsaw event's state, as each one does here.
        if (bundle == "pintumaps") DataBaseLoad.Hub.ZhuTiWuing = null;
        SceneManager.LoadScene(LevelEntryStandIn.SceneName);
    }, "pieces shown", Replay.AtRest);

    /// <summary>Runs the report on the window of <paramref name="host"/>: a line per stop, then the summary. 0 when every stop is within the limits.</summary>
    public static int Run(EngineHost host, IReadOnlyList<Stop> stops, int frames, TextWriter output)
    {
        if (host.Platform is not RaylibPlatform window)
        {
            Console.Error.WriteLine("--frame-report runs in the window");
            return 2;
        }
        double empty = window.MeasureEmptyFrames(EmptyFrames).CpuMs;
        double emptyRss = Resident().Now;
        var lines = new List<Line>();
        string? shown = null;
        void Marked(string what) => shown ??= what;
        Timings.Marked += Marked;
        try
        {
            foreach (var stop in stops)
            {
                if (host.QuitRequested) break;
                shown = null;
                var line = Rest(host, stop, frames, empty, () => shown == stop.Shown);
                lines.Add(line);
                output.WriteLine(Json(line));
                output.Flush();
            }
        }
        finally { Timings.Marked -= Marked; }
        output.WriteLine(Summary(lines, empty, emptyRss));
        return lines.Count == stops.Count && lines.All(l => l.Within) ? 0 : 1;
    }

    /// <summary>
    /// Enters the stop and steps it until it shows and comes to rest (or waits on the player), timing each frame of
    /// the entry (the first with the scene change), then measures <paramref name="frames"/> frames more.
    /// </summary>
    private static Line Rest(EngineHost host, Stop stop, int frames, double empty, Func<bool> shown)
    {
        double longest = 0, longestCpu = 0;
        var enter = stop.Enter;
        void Step()
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            double cpu = RestFigures.ThreadCpu();
            enter?.Invoke();
            enter = null;
            host.Step(host.Platform.FrameDelta());
            double ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (ms > longest) (longest, longestCpu) = (ms, (RestFigures.ThreadCpu() - cpu) * 1000);
        }
        int waited = 0;
        for (Step(); !shown() && waited < ShowFrames && !host.QuitRequested; waited++) Step();
        if (!shown())
        {
            var (now, peak) = Resident();
            return new Line(stop.Name, null, empty, $"not shown after {waited} frames", RssMb: now, PeakRssMb: peak, EnterMs: longest, EnterCpuMs: longestCpu);
        }
        for (waited = 0; !stop.Rests() && waited < SettleFrames && !host.QuitRequested; waited++) Step();
        bool atRest = stop.Rests();
        var rest = new RestFigures();
        for (int i = 0; i < frames && !host.QuitRequested; i++)
        {
            host.Step(host.Platform.FrameDelta());
            rest.Frame();
        }
        var (rss, peakRss) = Resident();
        return new Line(stop.Name, rest.Cost(), empty, AtRest: atRest, RssMb: rss, PeakRssMb: peakRss, EnterMs: longest, EnterCpuMs: longestCpu);
    }

    public static string Json(Line line) => JsonLine.Of(w =>
    {
        w.WriteString("name", line.Name);
        if (line.Cost is { } c)
        {
            w.WriteNumber("frames", c.Frames);
            w.WriteNumber("cpuMs", Round(c.CpuMs));
            w.WriteNumber("vsEmpty", Round(line.VsEmpty!.Value));
            if (double.IsNaN(c.MainMs)) w.WriteNull("mainMs");
            else w.WriteNumber("mainMs", Round(c.MainMs));
            w.WriteNumber("drawn", c.Drawn);
            w.WriteNumber("drawCalls", Round(c.DrawCalls));
            w.WriteNumber("quads", Round(c.Quads));
            w.WriteNumber("redrawn", Math.Round(c.Redrawn, 4));
        }
        w.WriteNumber("emptyCpuMs", Round(line.EmptyCpuMs));
        if (!double.IsNaN(line.RssMb)) w.WriteNumber("rssMb", Math.Round(line.RssMb));
        if (!double.IsNaN(line.PeakRssMb)) w.WriteNumber("peakRssMb", Math.Round(line.PeakRssMb));
        if (!double.IsNaN(line.EnterMs)) w.WriteNumber("enterMs", Math.Round(line.EnterMs, 1));
        if (!double.IsNaN(line.EnterCpuMs)) w.WriteNumber("enterCpuMs", Math.Round(line.EnterCpuMs, 1));
        if (line.Cost != null && !line.AtRest) w.WriteBoolean("atRest", false);
        if (line.Error != null) w.WriteString("error", line.Error);
    });

    /// <summary>The figures a summary ranks stops by, worst first: higher is worse for each.</summary>
    private static readonly (string name, Func<RestCost, double> figure)[] Ranked =
    [
        ("cpuMs", c => c.CpuMs), ("mainMs", c => double.IsNaN(c.MainMs) ? 0 : c.MainMs), ("drawCalls", c => c.DrawCalls),
        ("quads", c => c.Quads), ("redrawn", c => c.Redrawn),
    ];

    /// <summary>
    /// The count of stops, the empty window's figures, the process's peak resident memory, the worst three by each
    /// figure, the limits, the stops allowed past the CPU limit with their reasons and the stops past the limits.
    /// </summary>
    public static string Summary(IReadOnlyList<Line> lines, double emptyCpuMs, double emptyRssMb = double.NaN) => JsonLine.Of(w =>
    {
        w.WriteNumber("stops", lines.Count);
        w.WriteNumber("emptyCpuMs", Round(emptyCpuMs));
        if (!double.IsNaN(emptyRssMb)) w.WriteNumber("emptyRssMb", Math.Round(emptyRssMb));
        if (lines.Any(l => !double.IsNaN(l.PeakRssMb))) w.WriteNumber("peakRssMb", Math.Round(lines.Where(l => !double.IsNaN(l.PeakRssMb)).Max(l => l.PeakRssMb)));
        w.WriteStartObject("worst");
        foreach (var (name, figure) in Ranked)
        {
            w.WriteStartArray(name);
            foreach (var line in lines.Where(l => l.Cost != null).OrderByDescending(l => figure(l.Cost!.Value)).Take(3)) w.WriteStringValue(line.Name);
            w.WriteEndArray();
        }
        w.WriteStartArray("rssMb");
        foreach (var line in lines.Where(l => !double.IsNaN(l.RssMb)).OrderByDescending(l => l.RssMb).Take(3)) w.WriteStringValue(line.Name);
        w.WriteEndArray();
        w.WriteStartArray("enterMs");
        foreach (var line in lines.Where(l => !double.IsNaN(l.EnterMs)).OrderByDescending(l => l.EnterMs).Take(3)) w.WriteStringValue(line.Name);
        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteStartObject("limits");
        w.WriteNumber("vsEmpty", CpuLimit);
        w.WriteNumber("mainMs", MainMsLimit);
        w.WriteEndObject();
        w.WriteStartObject("allowed");
        foreach (var (name, reason) in AllowedPastCpu) w.WriteString(name, reason);
        w.WriteEndObject();
        w.WriteStartArray("over");
        foreach (var line in lines.Where(l => !l.Within)) w.WriteStringValue(line.Name);
        w.WriteEndArray();
    });

    private static double Round(double v) => Math.Round(v, 2);
}
