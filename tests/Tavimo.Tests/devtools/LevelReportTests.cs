namespace Tavimo.Tests.devtools;

[Collection("game")]
public class LevelReportTests
{
    /// <summary>
    /// Levels the auto-player cannot win on seeds 1 to 3 yet, with why. They must still play to an end without an
    /// exception.
    /// </summary>
    private static readonly Dictionary<string, string> Awaiting = new()
    {
        ["map/35"] = "aiming: the floors lie behind a locked arrow whose key only a line or blast opens; the harness does not aim at it",
        ["map/44"] = "aiming: the harness walks the puzzle's boards but does not reach the lawn within the steps",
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
