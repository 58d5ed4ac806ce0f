/*
 * Lets the auto player run the authored levels of each map bundle on three seeds and fails with
 * one list of the levels that broke, stalled or were never won.
 */
namespace Tavimo.Tests.devtools;

[Collection("game")]
public class LevelReportTests
{
    [Fact]
    public void Every_authored_level_is_finished_by_the_auto_player_on_three_seeds_and_won_on_one()
    {
        var lines = LevelReport.Play(3);
        // These three checks guard against an empty report, which would pass the loop below
        // without a single fault.
        Assert.Contains(lines, l => l is { Bundle: "map", Level: 1 });
        Assert.Contains(lines, l => l.Bundle == "jiubamaps");
        Assert.Contains(lines, l => l.Bundle == "pintumaps");
        var faults = new List<string>();
        foreach (var line in lines)
        {
            string name = line.Bundle + "/" + line.Level;
            foreach (var run in line.Runs)
                if (run.Outcome is "error" or "unfinished")
                    faults.Add($"{name} seed {run.Seed}: {run.Outcome}: {run.Error}");
            // A lost run is no fault in itself; the level fails only when none of its seeds is
            // won.
            if (line.Won == 0) faults.Add($"{name}: not won on seeds 1 to 3 ({string.Join(", ", line.Runs.Select(r => r.Outcome))})");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
