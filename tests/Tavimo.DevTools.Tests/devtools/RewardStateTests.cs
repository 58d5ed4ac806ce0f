/*
 * Opens the reward popup with a scripted controller call in the home scene and in a level, then
 * reads the "reward" section of the printed state. Each run is a separate headless process on a
 * fresh data folder, so the player's counters start from the same values. Items flattens the
 * popup's entries into one string to compare them in a single assertion.
 */
using System.Text.Json.Nodes;

namespace Tavimo.Tests.devtools;

/// <summary>The `--state` section "reward" of headless runs whose taps open a scene's own popup by a controller call.</summary>
[Collection("game")]
public class RewardStateTests
{
    private static JsonNode Run(params string[] args) => JsonNode.Parse(ScriptedRunTests.Run(args))!;

    /// <summary>
    /// Prints icon:label:badge:fly:row for an item, with "-" for a missing badge: "35:x1:Timer:3:1"
    /// has the badge Timer and sits in row 1.
    /// </summary>
    private static string Items(JsonNode reward) => string.Join(" ", reward["items"]!.AsArray().Select(i =>
        $"{i!["icon"]}:{i["label"]}:{i["badge"]?.GetValue<string>() ?? "-"}:{i["fly"]}:{i["row"]}"));

    [Fact]
    public void The_home_and_a_level_report_their_popups_items_rows_and_the_players_items_before_and_after_its_grant()
    {
        var home = Run("--scene", "MainScene", "--frames", "160", "--taps", "GetPropShow(\"1001_100,1008_5,1011_30,1002_1,1009_2\", 1, false)@120", "--state");
        var reward = home["reward"]!;
        // The entry 1001_100 raises soap from 500 to 600, and 1011_30 adds the one timed item,
        // printed as [11,30].
        Assert.Equal((500, 600, 0, 1), (reward["before"]!["soap"]!.GetValue<int>(), reward["after"]!["soap"]!.GetValue<int>(),
            reward["before"]!["timed"]!.AsArray().Count, reward["after"]!["timed"]!.AsArray().Count));
        Assert.Equal("[11,30]", reward["after"]!["timed"]![0]!.ToJsonString());
        // Four items fill row 1 and the fifth goes to row 2, hence the two row positions below.
        Assert.Equal("Gold:x100:-:2:1 propheart:x5:-:1:1 35:x1:Timer:3:1 35:x1:-:3:1 JiajuGold:x2:-:4:2", Items(reward));
        Assert.Equal("[[0,128],[0,-113]]", reward["rows"]!.ToJsonString());
        Assert.Equal("getProp", home["popups"]![0]!.GetValue<string>());

        var level = Run("--level", "1", "--frames", "440", "--taps", "GetPropShow(\"1001_100,1024_5\", 1, false)@400", "--state");
        reward = level["reward"]!;
        Assert.Equal((500, 600, 0, 0), (reward["before"]!["soap"]!.GetValue<int>(), reward["after"]!["soap"]!.GetValue<int>(),
            reward["before"]!["clothesCoin"]!.GetValue<int>(), reward["after"]!["clothesCoin"]!.GetValue<int>()));
        Assert.Equal("Gold:x100:-:2:1 Group 14498 copy:x5:-:5:1", Items(reward));
        Assert.Equal("[0,43]", reward["rows"]![0]!.ToJsonString());

        // A run that opens no popup has no reward to report.
        Assert.Null(Run("--scene", "MainScene", "--frames", "60", "--state")["reward"]);
    }
}
