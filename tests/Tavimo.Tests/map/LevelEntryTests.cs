using Tavimo.Engine;

namespace Tavimo.Tests.map;

/// <summary>
/// Tests of one xUnit collection do not run in parallel, which the shared static state needs.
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
        // The wait below looks for a call recorded on this static controller; one left by an
        // earlier test could end it on the first frame.
        GameController.action = null;
        using var log = new LogCapture();
        using var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 2 });
        GameScenes.Register(host.Scenes);
        (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (level, bundle);
        // The scenes must be registered, and level and bundle set, before this load reads them.
        host.Scenes.LoadNow(LevelEntryStandIn.SceneName);
        // The transit scene is gone again by the end, so the scene name is noted on each frame.
        var seen = new HashSet<string>();
        Frames.StepUntil(host, () => GameController.action?.Calls.Contains("AfterInsMap") == true,
            eachFrame: () => seen.Add(SceneManager.ActiveSceneName));
        Assert.Contains("Load", seen);
        Assert.Equal("PlayScene", SceneManager.ActiveSceneName);
        Assert.Equal((1, level, level.ToString()), (Load_MtoP.Type, PLayerInfo.MapPlayer!.Level, PLayerInfo.MapPlayer.Name));
        Assert.Equal((bundle == "jiubamaps", bundle == "pintumaps"), (GameController.is_Bar, GameController.is_Pintu));
        // An event bundle's record is the event's: its scene, and no gold or stars of its own.
        var record = PLayerInfo.MapPlayer;
        // For the plain map bundle the two gold values are compared with themselves, so that row
        // tests just the scene number.
        Assert.Equal(bundle switch { "jiubamaps" => (2, 0, 0), "pintumaps" => (3, 0, 0), _ => (1, record.Glod, record.JiajuGold) }, (record.Scene, record.Glod, record.JiajuGold));
        // The player's record must be a copy, or changes made during play would reach the level
        // table.
        Assert.NotSame(DataLoader.MyData[level - 1], record);
        Assert.True(GameController.action!.Enabled);
        Assert.Empty(log.Errors);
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
        // A refused command line gives no options; the other values in its row are then unused.
        if (o == null) return;
        Assert.Equal((level, bundle, check), (o.Level, o.Bundle, o.CheckContent));
    }

    /// <summary>
    /// From level 10 an entry costs 5 hearts, unless unlimited hearts are running. Leaving the full
    /// 25 also stamps the recovery time six minutes ahead; 5 to 0 starts below the limit and leaves
    /// the stamp alone.
    /// </summary>
    [Theory]
    // unlocked, hearts, unlimited → starts, hearts after, recovery stamped
    [InlineData(9, 0, false, true, 0, false)]
    [InlineData(10, 4, false, false, 4, false)]
    [InlineData(10, 5, false, true, 0, false)]
    [InlineData(12, 25, false, true, 20, true)]
    [InlineData(12, 2, true, true, 2, false)]
    [InlineData(80, 25, false, true, 20, true)]
    public void The_homes_level_button_enters_the_unlocked_level_and_spends_hearts_from_level_ten(int unlocked, int hearts, bool unlimited,
        bool starts, int after, bool stamped)
    {
        Prefs.Store = new MemoryKeyValueStore();
        var now = new DateTime(2026, 5, 1, 9, 0, 0);
        using var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 2, Clock = new ManualClock(now) });
        var loads = new List<string>();
        host.Scenes.Register(LevelEntryStandIn.SceneName, () => loads.Add(LevelEntryStandIn.SceneName));
        // With 55 rows, an unlocked level of 80 has to enter level 55.
        DataLoader.MyData = Enumerable.Range(1, 55).Select(n => new Plat { Level = n, Name = n.ToString(), Scene = 1 }).ToList();
        DataLoader.player = new Player
        {
            Unlocklevel = unlocked, energy = hearts, energy_limit = 25, energy_recovery = "x",
            InfiniteHeartTime = unlimited ? now.AddHours(1) : new DateTime(1900, 1, 1),
        };
        Assert.Equal(starts, LevelEntryStandIn.EnterUnlockedLevel());
        host.StepFrames(2, 1 / 60f);
        Assert.Equal(starts, loads.Count == 1);
        Assert.Equal(after, DataLoader.player.energy);
        // The text "x" is no date, so finding it again shows that the recovery time was not
        // written.
        Assert.Equal(stamped ? SaveFormat.DateTimeText(now.AddMinutes(6)) : "x", DataLoader.player.energy_recovery);
        if (starts) Assert.Equal((Math.Min(unlocked, 55), after), (LevelEntryStandIn.Level, Prefs.GetInt(DataBaseLoad.ENERGY_DATA)));
        (DataLoader.player, DataLoader.MyData, LevelEntryStandIn.Level) = (null, new(), 1);
    }
}
