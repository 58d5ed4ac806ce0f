using System.Globalization;
using System.Text.Json;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// `--level-report --seeds K [--jobs N]`: every authored level ("map" levels 1 to the last row of "Map", then the
/// bar-event and jigsaw levels) auto-played with seeds 1 to K, one JSON line per level and a summary line. With N
/// above 1 the levels are played on N worker processes at once (<see cref="LevelWorkers"/>); the lines come in the
/// same order with the same bytes. It fails when a run does not finish or logs an exception, a level is never won,
/// or a worker is lost.
/// </summary>
public static class LevelReport
{
    /// <summary>
    /// One level's runs: how many, how many won, the mean steps left over the won runs, and the failures; on a
    /// worker process that crashed or overstayed its time-out, what became of it (its missing runs are errors).
    /// </summary>
    public sealed record Line(string Bundle, int Level, IReadOnlyList<AutoPlay.Result> Runs, string? LostWorker = null)
    {
        public string Name => Bundle + "/" + Level;
        public int Won => Runs.Count(r => r.Outcome == "won");
        public int Unfinished => Runs.Count(r => r.Outcome == "unfinished");
        public int Errors => Runs.Count(r => r.Outcome == "error");
        public double? MeanStepsLeft => Won == 0 ? null : Runs.Where(r => r.Outcome == "won").Average(r => r.StepsLeft);
        public bool Passes => Won > 0 && Unfinished == 0 && Errors == 0 && LostWorker == null;
    }

    /// <summary>The workers a report plays on unless told otherwise: one core is left to the rest of the machine.</summary>
    public static int DefaultJobs => Math.Max(1, Environment.ProcessorCount - 1);

    /// <summary>Prints the report of <paramref name="levels"/> on <paramref name="output"/>; 0 when every level passes, 1 otherwise.</summary>
    public static int Run(IReadOnlyList<(string bundle, int level)> levels, int seeds, int jobs, TextWriter output)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var lines = Play(levels, seeds, jobs, line => output.WriteLine(Json(line)));
        output.WriteLine(Summary(lines));
        Console.Error.WriteLine($"level report: {lines.Count} levels, {lines.Sum(l => l.Runs.Count)} runs in {clock.Elapsed.TotalSeconds:F0} s on {Math.Min(jobs, lines.Count)} process(es)");
        return lines.All(l => l.Passes) ? 0 : 1;
    }

    /// <summary>
    /// Plays <paramref name="levels"/> with seeds 1 to <paramref name="seeds"/>: in this process when
    /// <paramref name="jobs"/> is 1, else on that many worker processes at once. Each level's line is handed on
    /// as soon as it and every line before it are done, so they come in the order of the levels either way.
    /// </summary>
    public static List<Line> Play(IReadOnlyList<(string bundle, int level)> levels, int seeds, int jobs, Action<Line>? done = null)
    {
        var lines = new Line?[levels.Count];
        int handed = 0;
        void Finished(int index, Line line)
        {
            lock (lines)
            {
                lines[index] = line;
                for (; handed < lines.Length && lines[handed] is { } next; handed++) done?.Invoke(next);
            }
        }
        if (jobs > 1) LevelWorkers.Play(levels, seeds, jobs, Finished);
        else
            for (int i = 0; i < levels.Count; i++)
            {
                var (bundle, level) = levels[i];
                var runs = new List<AutoPlay.Result>(seeds);
                for (int seed = 1; seed <= seeds; seed++) runs.Add(AutoPlay.Play(level, seed, bundle));
                Finished(i, new Line(bundle, level, runs));
            }
        return [.. lines.Select(l => l!)];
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

    /// <summary>The totals, the levels that fail as "bundle/level", and the lost workers as "bundle/level: what became of it".</summary>
    public static string Summary(IReadOnlyList<Line> lines) => JsonLine.Of(w =>
    {
        w.WriteNumber("levels", lines.Count);
        w.WriteNumber("runs", lines.Sum(l => l.Runs.Count));
        w.WriteNumber("won", lines.Sum(l => l.Won));
        w.WriteNumber("unfinished", lines.Sum(l => l.Unfinished));
        w.WriteNumber("errors", lines.Sum(l => l.Errors));
        w.WriteStartArray("failing");
        foreach (var line in lines.Where(l => !l.Passes)) w.WriteStringValue(line.Name);
        w.WriteEndArray();
        w.WriteStartArray("lostWorkers");
        foreach (var line in lines.Where(l => l.LostWorker != null)) w.WriteStringValue(line.Name + ": " + line.LostWorker);
        w.WriteEndArray();
    });
}
