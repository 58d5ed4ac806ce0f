using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Tavimo;

/// <summary>
/// Plays the level report's levels on worker processes of the game, several at once: each level on a fresh one,
/// `--autoplay LEVEL --bundle B --seeds K`, whose JSON lines are read back as the level's runs. A worker that exits
/// before its last run, or overstays its time-out and is killed, loses its level: the runs it did not print are
/// errors and the line names what became of it.
/// </summary>
public static class LevelWorkers
{
    /// <summary>How long one run may take on a worker before the worker is taken to hang.</summary>
    public static readonly TimeSpan RunTimeOut = TimeSpan.FromMinutes(2);

    /// <summary>The last lines of a lost worker's error output shown with the report's note of it.</summary>
    private const int KeptErrorLines = 8;

    /// <summary>Plays every level on at most <paramref name="jobs"/> workers at once, handing on each level's index and line as it ends.</summary>
    public static void Play(IReadOnlyList<(string bundle, int level)> levels, int seeds, int jobs, Action<int, LevelReport.Line> done)
    {
        int next = -1;
        var threads = Enumerable.Range(0, Math.Min(jobs, levels.Count)).Select(_ => new Thread(() =>
        {
            for (int i; (i = Interlocked.Increment(ref next)) < levels.Count;)
                done(i, PlayOne(levels[i].bundle, levels[i].level, seeds));
        }) { IsBackground = true, Name = "level worker" }).ToList();
        foreach (var thread in threads) thread.Start();
        foreach (var thread in threads) thread.Join();
    }

    private static LevelReport.Line PlayOne(string bundle, int level, int seeds)
    {
        var runs = new List<AutoPlay.Result>(seeds);
        var errors = new Queue<string>();
        string? lost;
        try { lost = Watch(Process.Start(Start(bundle, level, seeds))!, seeds, runs, errors); }
        catch (Win32Exception e) { lost = "not started: " + e.Message; }
        if (lost != null)
        {
            Console.Error.WriteLine($"level report: lost the worker of {bundle}/{level}: {lost}");
            foreach (var text in errors) Console.Error.WriteLine("  " + text);
        }
        var played = runs.Select(r => r.Seed).ToHashSet();
        for (long seed = 1; seed <= seeds; seed++)
            if (!played.Contains(seed)) runs.Add(new AutoPlay.Result(level, bundle, seed, "error", 0, 0, 0, 0, 0, 0, "worker lost: " + lost));
        return new LevelReport.Line(bundle, level, [.. runs.OrderBy(r => r.Seed)], lost);
    }

    /// <summary>Collects the worker's runs and last error lines until it ends; what became of it when it was lost, else null.</summary>
    private static string? Watch(Process worker, int seeds, List<AutoPlay.Result> runs, Queue<string> errors)
    {
        using var _ = worker;
        worker.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } text && AutoPlay.Parse(text) is { } run)
                lock (runs) runs.Add(run);
        };
        worker.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is not { } text) return;
            lock (errors)
            {
                errors.Enqueue(text);
                if (errors.Count > KeptErrorLines) errors.Dequeue();
            }
        };
        worker.BeginOutputReadLine();
        worker.BeginErrorReadLine();
        var timeOut = RunTimeOut * seeds;
        bool ended = worker.WaitForExit(timeOut);
        if (!ended) worker.Kill(entireProcessTree: true);
        // Waiting again without a limit lets the last output lines arrive.
        worker.WaitForExit();
        if (!ended) return $"killed after {timeOut.TotalSeconds:F0} s without an end ({runs.Count} of {seeds} runs done)";
        return runs.Count < seeds ? $"exited with code {worker.ExitCode} after {runs.Count} of {seeds} runs" : null;
    }

    /// <summary>A worker playing one level: the game's own assembly, with the same settings and data folder, so the workers read and keep the same painted atlases.</summary>
    private static ProcessStartInfo Start(string bundle, int level, int seeds) => SelfProcess.Start("--autoplay", level.ToString(CultureInfo.InvariantCulture),
        "--bundle", bundle, "--seeds", seeds.ToString(CultureInfo.InvariantCulture));
}
