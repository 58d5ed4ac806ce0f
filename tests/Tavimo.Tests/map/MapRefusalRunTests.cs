using System.Text.Json.Nodes;

namespace Tavimo.Tests.map;

/// <summary>Taps on the map that are refused, run headless by the game's executable: each one says why, and nothing is spent.</summary>
[Collection("game")]
public class MapRefusalRunTests
{
    /// <summary>
    /// The locked room's cover took no tap, so its banner never showed; the level view's locked five-magic slot
    /// sold the booster for 120 gold and took it into the level.
    /// </summary>
    [Theory]
    // unlocked, taps → the notice's object and the words it shows
    [InlineData(20, "OldFurniture/2/biack@240", "roomunlock", "完成前一个房间就能解锁哦！")]
    [InlineData(11, "MapBtn@200;Pop/Magic/Btn@+60", "levelTishi", "五消魔法第19关解锁")]
    [InlineData(11, "MapBtn@200;Pop/Six/Btn@+60", "levelTishi", "六消魔法第27关解锁")]
    public void A_refused_tap_says_why_and_spends_nothing(int unlocked, string taps, string notice, string words)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-refusal").FullName;
        try
        {
            int last = taps.Split(';').Sum(t => int.Parse(t.Split('@')[1].TrimStart('+'))) + 10;
            var (exit, output) = GameProcess.RunHeadlessIn(dir, "--scene", "MapScene", "--unlock", unlocked.ToString(), "--frames", last.ToString(),
                "--taps", taps, "--state", "--ui-state", notice + ";" + notice + "/Text");
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            var printed = JsonNode.Parse(output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!;
            Assert.DoesNotContain("no active object", output);
            Assert.True(printed["ui"]![notice]!["active"]!.GetValue<bool>());
            Assert.Equal(words, printed["ui"]![notice + "/Text"]!["text"]!.GetValue<string>());
            var player = printed["state"]!["player"]!;
            Assert.Equal((500, 0, 0), (player["soap"]!.GetValue<int>(), player["Magic"]!.GetValue<int>(), player["Six"]!.GetValue<int>()));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
