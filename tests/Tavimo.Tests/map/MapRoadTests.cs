using System.Text.Json.Nodes;

namespace Tavimo.Tests.map;

/// <summary>The road a new player takes, run headless by the game's executable: the home's first visit, a level, the map and its level button.</summary>
[Collection("game")]
public class MapRoadTests
{
    /// <summary>The first visit, the home tutorial's five steps to level 1, home again and "地图".</summary>
    private const string ToMap = "TiaoGuo/wenzi@60;ChooseJuese/Girl@+10;TiaoGuo/wenzi@+75;FurnitureBtnParent/1@+30;missionBack@+30;duihao/Image@+200;"
        + "GuideBtn@+200;Right/Map@+20;Home()@+200;DiTu@+100";

    /// <summary>The state printed after a run from the home with <paramref name="taps"/>.</summary>
    private static JsonNode Run(int frames, string taps, params string[] more)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-road").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessIn(dir, ["--scene", "MainScene", "--frames", frames.ToString(), "--taps", taps, "--state", .. more]);
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            var printed = JsonNode.Parse(output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!;
            Assert.Empty(GameProcess.Errors(output));
            return printed;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_level_from_the_home_leads_back_home_and_the_map_shows_the_unlocked_levels_button()
    {
        var at = Run(1140, ToMap, "--ui-state", "MapBtn/Icon/Text;Top/gold/Text;Top/tili/num/Text");
        var state = at["state"]!;
        Assert.Equal("MapScene", state["scene"]!.GetValue<string>());
        Assert.Equal((true, true), (state["map"]!["on"]!.GetValue<bool>(), state["map"]!["firstRun"]!.GetValue<bool>()));
        var fields = state["map"]!["fields"]!;
        Assert.Equal((13, 6, 2), (fields["choujianglevel"]!.GetValue<int>(), fields["returnlevel"]!.GetValue<int>(), fields["Which_UI"]!.GetValue<int>()));
        Assert.Equal(["第1关", "500", "25"], new[] { "MapBtn/Icon/Text", "Top/gold/Text", "Top/tili/num/Text" }.Select(p => at["ui"]![p]!["text"]!.GetValue<string>()));
    }

    [Fact]
    public void The_maps_level_button_plays_the_level_whose_end_goes_home()
    {
        var level = Run(1520, ToMap + ";MapBtn@+150;PopUpUIObj/Play/Play@+60");
        Assert.Equal("PlayScene", level["scene"]!.GetValue<string>());
        Assert.Equal("map 1", $"{level["level"]!["bundle"]} {level["level"]!["level"]}");
        Assert.False(level.AsObject().ContainsKey("map"));
        var home = Run(1770, ToMap + ";MapBtn@+150;PopUpUIObj/Play/Play@+60;Home()@+300");
        Assert.Equal("MainScene", home["scene"]!.GetValue<string>());
    }
}
