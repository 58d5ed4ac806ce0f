using System.Globalization;
using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// `--level-report --seeds K`: every authored level ("map" levels 1 to the last row of "Map", then the bar-event
/// and jigsaw levels) auto-played with seeds 1 to K, one JSON line per level and a summary line. It fails when a
/// run does not finish or logs an exception, or a level is never won.
/// </summary>
public static class LevelReport
{
    /// <summary>One level's runs: how many, how many won, the mean steps left over the won runs, and the failures.</summary>
    public sealed record Line(string Bundle, int Level, IReadOnlyList<AutoPlay.Result> Runs)
    {
        public int Won => Runs.Count(r => r.Outcome == "won");
        public int Unfinished => Runs.Count(r => r.Outcome == "unfinished");
        public int Errors => Runs.Count(r => r.Outcome == "error");
        public double? MeanStepsLeft => Won == 0 ? null : Runs.Where(r => r.Outcome == "won").Average(r => r.StepsLeft);
        public bool Passes => Won > 0 && Unfinished == 0 && Errors == 0;
    }

    public static int Run(int seeds, TextWriter output)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var lines = Play(seeds, line => output.WriteLine(Json(line)));
        output.WriteLine(Summary(lines));
        Console.Error.WriteLine($"level report: {lines.Count} levels, {lines.Sum(l => l.Runs.Count)} runs in {clock.Elapsed.TotalSeconds:F0} s");
        return lines.All(l => l.Passes) ? 0 : 1;
    }

    /// <summary>Plays every authored level with seeds 1 to <paramref name="seeds"/>, handing each level's line on as it is done.</summary>
    public static List<Line> Play(int seeds, Action<Line>? done = null)
    {
        var lines = new List<Line>();
        foreach (var (bundle, level) in AuthoredLevels())
        {
            var runs = new List<AutoPlay.Result>(seeds);
            for (int seed = 1; seed <= seeds; seed++) runs.Add(AutoPlay.Play(level, seed, bundle));
            var line = new Line(bundle, level, runs);
            lines.Add(line);
            done?.Invoke(line);
        }
        return lines;
    }

    /// <summary>The "map" levels 1 to the last row of "Map", then the level maps of "jiubamaps" and of "pintumaps" in number order.</summary>
    public static List<(string bundle, int level)> AuthoredLevels()
    {
        var (output, bar, pintu) = (Log.Output, GameController.is_Bar, GameController.is_Pintu);
        Log.Output = null;
        try
        {
            using var host = new EngineHost(new HeadlessPlatform(320, 180), new EngineOptions());
            host.Scenes.Register("Levels", () => new GameObject("Cinematic").AddComponent<Cinematic>());
            host.Scenes.LoadNow("Levels");
            ContentCheck.LoadBundles(host);
            var levels = new List<(string, int)>();
            int rows;
            try { rows = new PlatUtils().MapLoad().Count; }
            catch (TableError) { rows = 0; }
            for (int level = 1; level <= rows; level++) levels.Add(("map", level));
            foreach (var (name, maps) in (ReadOnlySpan<(string, ContentBundle?)>)[("jiubamaps", DataBaseLoad.Hub.jiubamapAB), ("pintumaps", DataBaseLoad.Hub.pintumapAB)])
                if (maps != null)
                    levels.AddRange(maps.AssetNames.Where(ContentCheck.IsLevelName).Select(n => int.Parse(n, CultureInfo.InvariantCulture)).Order().Select(n => (name, n)));
            return levels;
        }
        finally
        {
            (Log.Output, GameController.is_Bar, GameController.is_Pintu) = (output, bar, pintu);
        }
    }

    public static string Json(Line line) => JsonLine.Of(w =>
    {
        w.WriteString("bundle", line.Bundle);
        w.WriteNumber("level", line.Level);
        w.WriteNumber("runs", line.Runs.Count);
        w.WriteNumber("won", line.Won);
        w.WriteNumber("winRate", Math.Round((double)line.Won / Math.Max(1, line.Runs.Count), 3));
        if (line.MeanStepsLeft is { } mean) w.WriteNumber("meanStepsLeft", Math.Round(mean, 2));
        else w.WriteNull("meanStepsLeft");
        w.WriteNumber("unfinished", line.Unfinished);
        w.WriteNumber("errors", line.Errors);
    });

    /// <summary>The totals, and the levels that fail as "bundle/level".</summary>
    public static string Summary(IReadOnlyList<Line> lines) => JsonLine.Of(w =>
    {
        w.WriteNumber("levels", lines.Count);
        w.WriteNumber("runs", lines.Sum(l => l.Runs.Count));
        w.WriteNumber("won", lines.Sum(l => l.Won));
        w.WriteNumber("unfinished", lines.Sum(l => l.Unfinished));
        w.WriteNumber("errors", lines.Sum(l => l.Errors));
        w.WriteStartArray("failing");
        foreach (var line in lines.Where(l => !l.Passes)) w.WriteStringValue(line.Bundle + "/" + line.Level);
        w.WriteEndArray();
    });
}
