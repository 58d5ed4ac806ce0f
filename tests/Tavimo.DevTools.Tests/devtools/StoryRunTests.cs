/*
 * Runs the game's executable with `--story` and checks two outcomes. A task that exists is played
 * to its end and judged from the JSON state the run gives back; a task number without a row is
 * judged from the exit code and the output.
 */
using System.Text.Json.Nodes;

namespace Tavimo.Tests.devtools;

/// <summary>`--story N` run headless by the game's executable on the shipped content.</summary>
[Collection("game")]
public class StoryRunTests
{
    [Fact]
    public void Task_1s_start_dialogue_plays_through_with_its_speakers_shown_names_breaks_and_banner()
    {
        var state = JsonNode.Parse(ScriptedRunTests.Run("--unlock", "3", "--story", "1", "--frames", "1500", "--state"))!;
        var story = state["map"]!["story"]!;
        Assert.Equal((1, true, 1), (story["task"]!.GetValue<int>(), story["done"]!.GetValue<bool>(), story["banners"]!.GetValue<int>()));
        var lines = story["lines"]!.AsArray();
        Assert.Equal(6, lines.Count);
        // The speaker key and the shown name are separate fields: 旁白 is spoken with an empty name,
        // while the key Murro is shown as 牧罗.
        Assert.Equal(("旁白", ""), (lines[0]!["speaker"]!.GetValue<string>(), lines[0]!["name"]!.GetValue<string>()));
        Assert.Contains("\r\n", lines[0]!["text"]!.GetValue<string>());
        Assert.Equal(("Murro", "牧罗"), (lines[2]!["speaker"]!.GetValue<string>(), lines[2]!["name"]!.GetValue<string>()));
        Assert.Equal("玛雅", lines[4]!["name"]!.GetValue<string>());
        Assert.Contains(1, state["player"]!["Mission"]!.AsArray().Select(n => n!.GetValue<int>()));
    }

    [Fact]
    public void A_task_without_a_row_ends_the_run_with_1_and_one_line()
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-story").FullName;
        try
        {
            // The run gets its own temporary folder, which the finally block removes even when an
            // assertion fails.
            var (exit, output) = GameProcess.RunHeadlessIn(dir, "--story", "99", "--frames", "400");
            Assert.Equal(1, exit);
            Assert.Contains("--story 99: no task 99", output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
