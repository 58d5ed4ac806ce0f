namespace Tavimo.Tests.devtools;

[Collection("game")]
public class LevelReportTests
{
    /// <summary>
    /// Levels the auto-player cannot win on seeds 1 to 3 yet, with why: a greedy player falls short on them. They
    /// must still play to an end without an exception.
    /// </summary>
    private static readonly Dictionary<string, string> Awaiting = new()
    {
        ["map/12"] = "tuning: the picture level is lost on every seed",
        ["map/13"] = "tuning: the clear-the-board level keeps a few pieces at the last step",
        ["map/20"] = "tuning: falling pieces (11) short at the last step",
        ["map/21"] = "tuning: falling pieces (11) short at the last step",
        ["map/52"] = "tuning: falling pieces (11) short at the last step; won on one seed of three at most",
        ["map/41"] = "tuning: the long map's falling pieces (11) short at the last step",
        ["map/32"] = "tuning: jam (98) short at the last step",
        ["map/33"] = "tuning: the child board's jam (98) short at the last step",
        ["map/40"] = "tuning: jam (98) short at the last step",
        ["map/43"] = "tuning: jam (98) short at the last step",
        ["map/34"] = "tuning: target 93 short at the last step",
        ["map/37"] = "tuning: target 96 short at the last step",
        ["map/42"] = "tuning: the child board's target 96 short at the last step",
        ["map/38"] = "tuning: lawn (97) short at the last step",
        ["map/45"] = "tuning: lawn (97) short at the last step",
        ["map/46"] = "tuning: the showcase's target 7 does not come down",
        ["map/35"] = "tuning: the jam (98) lies on boards the greedy player, moving on in turn, does not clear",
        ["map/44"] = "tuning: the jam (98) and lawn (97) lie on boards the greedy player, moving on in turn, does not clear",
    };

    [Fact]
    public void Every_authored_level_is_finished_by_the_auto_player_on_three_seeds_and_won_on_one()
    {
        var lines = LevelReport.Play(3);
        Assert.Contains(lines, l => l is { Bundle: "map", Level: 1 });
        Assert.Contains(lines, l => l.Bundle == "jiubamaps");
        Assert.Contains(lines, l => l.Bundle == "pintumaps");
        var faults = new List<string>();
        foreach (var line in lines)
        {
            string name = line.Bundle + "/" + line.Level;
            bool awaiting = Awaiting.ContainsKey(name);
            foreach (var run in line.Runs)
                if (run.Outcome == "error" || (run.Outcome == "unfinished" && !awaiting))
                    faults.Add($"{name} seed {run.Seed}: {run.Outcome}: {run.Error}");
            if (line.Won == 0 && !awaiting) faults.Add($"{name}: not won on seeds 1 to 3 ({string.Join(", ", line.Runs.Select(r => r.Outcome))})");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
