using Tavimo.Engine;

namespace Tavimo.Tests.devtools;

/// <summary>
/// Classes of one xUnit collection do not run in parallel, which the statics set here depend on.
/// </summary>
[Collection("game")]
public class LevelEntryTests
{
    [Theory]
    [InlineData(20, "map")]
    [InlineData(1, "jiubamaps")]
    [InlineData(1, "pintumaps")]
    public void A_level_number_enters_the_play_scene_through_the_transit_with_its_map_row(int level, string bundle)
    {
        TimeMgr.RemoveAll();
        Prefs.Store = new MemoryKeyValueStore();
        GameController.action = null;
        using var log = new LogCapture();
        using var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 2 });
        GameScenes.Register(host.Scenes);
        (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (level, bundle);
        host.Scenes.LoadNow(LevelEntryStandIn.SceneName);
        var seen = new HashSet<string>();
        // The load scene is active only on the way, so scene names are gathered frame by frame
        // until the controller has recorded AfterInsMap.
        Frames.StepUntil(host, () => GameController.action?.Calls.Contains("AfterInsMap") == true,
            eachFrame: () => seen.Add(SceneManager.ActiveSceneName));
        Assert.Contains("Load", seen);
        Assert.Equal("PlayScene", SceneManager.ActiveSceneName);
        Assert.Equal((1, level, level.ToString()), (Load_MtoP.Type, PLayerInfo.MapPlayer!.Level, PLayerInfo.MapPlayer.Name));
        Assert.Equal((bundle == "jiubamaps", bundle == "pintumaps"), (GameController.is_Bar, GameController.is_Pintu));
        // An event bundle's record is the event's: its scene, and no gold or stars of its own.
        var record = PLayerInfo.MapPlayer;
        Assert.Equal(bundle switch { "jiubamaps" => (2, 0, 0), "pintumaps" => (3, 0, 0), _ => (1, record.Glod, record.JiajuGold) }, (record.Scene, record.Glod, record.JiajuGold));
        // The table counts from 0, so level 20 is row 19. The player's record must be another
        // object, or changes made to it during play would alter the table.
        Assert.NotSame(DataLoader.MyData[level - 1], record);
        Assert.True(GameController.action!.Enabled);
        // The first entry of a process starts the services, and the desktop's ad stand-in, off by default, fails its
        // start as it does on the start screen's road.
        Assert.DoesNotContain(log.Errors, e => e != "adinitfall");
        (GameController.is_Bar, GameController.is_Pintu, Load_MtoP.Type, PLayerInfo.MapPlayer) = (false, false, 0, null);
        DataBaseLoad.Hub.configurationAB = DataBaseLoad.Hub.mapAB = DataBaseLoad.Hub.jiubamapAB = DataBaseLoad.Hub.pintumapAB = null;
    }

    [Theory]
    [InlineData(new[] { "--level", "20", "--bundle", "pintumaps" }, 20, "pintumaps", false, null)]
    [InlineData(new[] { "--check-content" }, null, "map", true, null)]
    [InlineData(new[] { "--level", "0" }, null, "map", false, "--level needs a level number from 1")]
    [InlineData(new[] { "--bundle", "../map" }, null, "map", false, "--bundle needs map, jiubamaps or pintumaps")]
    public void The_level_switches_parse(string[] args, int? level, string bundle, bool check, string? error)
    {
        var o = LaunchOptions.Parse(args, out var e);
        Assert.Equal(error, e);
        // When Parse gives no options there is only the error to compare; the level, bundle and
        // check values of that row go unused.
        if (o == null) return;
        Assert.Equal((level, bundle, check), (o.Level, o.Bundle, o.CheckContent));
    }
}
