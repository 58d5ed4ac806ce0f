/*
 * Has game processes play levels with the auto-player and checks the report built from their
 * results. One test plays the authored levels and gathers faults, one compares the output of a
 * single job with that of eight, and one kills a worker to see its loss reported. Run writes one
 * JSON line per level in the order asked, then a summary line, and returns the exit code; Play
 * gives the lines as objects. The kill test finds its victim through OwnWorkerOf, which reads
 * Linux's /proc.
 */
using System.Diagnostics;
using System.Globalization;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class LevelReportTests
{
    /// <summary>Game processes of the whole report: the other test projects run beside it and share the memory.</summary>
    private static int Workers => Math.Min(LevelReport.DefaultJobs, 4);

    [Fact, Trait(ShardedTestFramework.Long, "")]
    public void Every_authored_level_is_finished_by_the_auto_player_on_three_seeds_and_won_on_one()
    {
        // Three seeds per level: a lost run is accepted as long as another seed wins, while an
        // error or an unfinished run is a fault on any seed.
        var lines = LevelReport.Play(LevelReport.AuthoredLevels(), 3, Workers);
        // These three checks keep the loop below from passing because a bundle is missing from the
        // list.
        Assert.Contains(lines, l => l is { Bundle: "map", Level: 1 });
        Assert.Contains(lines, l => l.Bundle == "jiubamaps");
        Assert.Contains(lines, l => l.Bundle == "pintumaps");
        var faults = new List<string>();
        foreach (var line in lines)
        {
            foreach (var run in line.Runs)
                if (run.Outcome is "error" or "unfinished")
                    faults.Add($"{line.Name} seed {run.Seed}: {run.Outcome}: {run.Error}");
            if (line.LostWorker is { } lost) faults.Add($"{line.Name}: worker lost: {lost}");
            if (line.Won == 0) faults.Add($"{line.Name}: not won on seeds 1 to 3 ({string.Join(", ", line.Runs.Select(r => r.Outcome))})");
        }
        // Faults are gathered first and asserted once, so a failure names the bad levels together
        // instead of stopping at the first.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Won and lost levels of each bundle; the first takes longest, so the workers finish out of order.</summary>
    private static readonly (string, int)[] FewLevels =
        [("map", 44), ("map", 13), ("map", 55), ("map", 2), ("map", 25), ("map", 19), ("jiubamaps", 1), ("pintumaps", 1)];

    [Fact]
    public void Eight_workers_print_the_lines_of_one_process_in_the_same_order_with_the_same_bytes()
    {
        var alone = new StringWriter();
        var workers = new StringWriter();
        // One job gives the reference output. The exit code is compared between the two runs, not
        // with a fixed value.
        int code = LevelReport.Run(FewLevels, 3, 1, alone);
        Assert.Equal(code, LevelReport.Run(FewLevels, 3, 8, workers));
        Assert.Equal(alone.ToString(), workers.ToString());
        var lines = alone.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Eight levels and the summary make nine lines.
        Assert.Equal(FewLevels.Length + 1, lines.Length);
        Assert.StartsWith("{\"bundle\":\"map\",\"level\":44,\"runs\":3,", lines[0]);
        Assert.EndsWith(",\"lostWorkers\":[]}", lines[^1]);
    }

    [Fact]
    public async Task A_worker_killed_in_the_middle_of_its_level_is_an_error_line_named_in_the_summary_and_fails_the_report()
    {
        (string, int)[] levels = [("map", 1), ("map", 44), ("map", 2)];
        var output = new StringWriter();
        // The report blocks until its workers are done, so it runs on a task while this method
        // looks for the worker to kill.
        var report = Task.Run(() => LevelReport.Run(levels, 3, 3, output));
        var clock = Stopwatch.StartNew();
        Process? worker = null;
        // Polls every 5 ms to catch the worker before its level ends. The loop also stops when the
        // report completes or two minutes pass, and the null check below then fails the test.
        while (worker == null && !report.IsCompleted && clock.Elapsed < TimeSpan.FromMinutes(2))
        {
            worker = OwnWorkerOf(44);
            await Task.Delay(5);
        }
        Assert.NotNull(worker);
        worker.Kill();
        // One lost worker is enough for exit code 1, though the levels before and after it still
        // get their lines.
        Assert.Equal(1, await report);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(4, lines.Length);
        Assert.StartsWith("{\"bundle\":\"map\",\"level\":1,", lines[0]);
        // The kill came before a run had finished, so the three runs count as errors. The
        // summary's exit code 137 is 128 plus 9, the number of the kill signal.
        Assert.Equal("{\"bundle\":\"map\",\"level\":44,\"runs\":3,\"won\":0,\"winRate\":0,\"meanStepsLeft\":null,\"unfinished\":0,\"errors\":3}", lines[1]);
        Assert.StartsWith("{\"bundle\":\"map\",\"level\":2,", lines[2]);
        Assert.Contains("\"failing\":[\"map/44\"],\"lostWorkers\":[\"map/44: exited with code 137 after 0 of 3 runs\"]}", lines[3]);
    }

    /// <summary>The worker this test process started for the level, found among its child processes.</summary>
    private static Process? OwnWorkerOf(int level)
    {
        foreach (var dir in Directory.EnumerateDirectories("/proc"))
        {
            // Process folders in /proc are named by their id; other entries, such as "self", do
            // not parse and are skipped.
            if (!int.TryParse(Path.GetFileName(dir), out int pid)) continue;
            string[] args;
            string stat;
            // A process can end between the listing and these reads, or refuse them; it is then
            // passed over.
            try
            {
                args = File.ReadAllText(Path.Combine(dir, "cmdline")).Split('\0');
                // The command name may itself hold spaces or brackets, so the split starts after
                // the last bracket: "812 (a b) S 640 ..." leaves "S 640 ...", whose field 1 is the
                // parent 640.
                stat = File.ReadAllText(Path.Combine(dir, "stat"));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { continue; }
            // The parent's id is the second field after the command name in brackets.
            var parent = stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[1];
            // The level is the argument after the switch. Checking the parent as well keeps
            // workers of other test processes on this machine from being picked.
            int at = Array.IndexOf(args, "--autoplay");
            if (parent == Environment.ProcessId.ToString(CultureInfo.InvariantCulture) && at >= 0 && at + 1 < args.Length
                && args[at + 1] == level.ToString(CultureInfo.InvariantCulture))
                return Process.GetProcessById(pid);
        }
        return null;
    }
}
