namespace Tavimo.Tests;

/// <summary>
/// A player's road played in the window through X input alone (pointer moves, held presses, drags, wheel steps,
/// keys): from the start screen through the first visit and level 1 to the map.
/// </summary>
[Collection("game")]
public class RealInputRoadTests
{
    [SkippableFact]
    public void A_new_player_goes_from_the_start_screen_through_the_first_visit_and_level_1_to_the_map()
    {
        using var display = WindowPlayer.Display();
        var data = RoadFolder("road");
        using var game = WindowPlayer.Start(display, data);
        game.Click("Agree/useragree");
        game.Click("Start/StartButton");
        game.WaitForScene("MainScene");

        // The first visit: the talk skipped, the girl chosen, the talk after it skipped, then the furniture guide.
        game.Click("DuiHuaPanel/TiaoGuo/wenzi");
        game.Click("ChooseJuese/Girl");
        game.Click("DuiHuaPanel/TiaoGuo/wenzi");
        game.Click("FurnitureBtnParent/1");
        game.WaitFor("the task's panel", l => WindowPlayer.Popup(l, "missionBack"));
        game.Click("MissionParent/missionBack");
        game.WaitFor("the looks' frame", l => WindowPlayer.Popup(l, "kuang"));
        game.Click("kuang/duihao/Image");
        game.Click("Duihua/GuideBtn");
        game.Click("Right/Map");

        // Level 1 by drags: the guided swaps, then the best ones, until it is won.
        var level = game.WaitFor("level 1 in play", l => (string?)l["state"]!["play"]?["GameState"] == "PLAYING", 60);
        Assert.Equal(1, (int?)level["state"]!["level"]!["level"]);
        for (int moves = 0; game.NextSwap() is var (from, to); moves++)
        {
            Assert.True(moves < 25, "level 1 not won in its 25 moves");
            game.Drag(from, to);
        }
        Assert.Equal("WIN", (string?)game.State["play"]!["GameState"]);
        // The steps left are paid out unless 跳过 skips them, as a player may.
        if (!WindowPlayer.Popup(game.WaitFor("the win's payout", l => WindowPlayer.Popup(l, "Win") || WindowPlayer.Reached(l, "SkipTheSettlement"), 60), "Win"))
            game.Click("SkipTheSettlement");
        game.WaitFor("the win's panel", l => WindowPlayer.Popup(l, "Win"), 60);
        game.Click("Win/Back/Back");
        game.WaitForScene("MainScene", 60);
        game.Click("Duihua/GuideBtn");
        game.Click("Right/DiTu");
        var map = game.WaitForScene("MapScene", 60);
        var player = map["state"]!["player"]!;
        Assert.Equal(2, (int?)player["Unlocklevel"]);
        Assert.Equal(1, (int?)player["FurnitureGet"]!["count"]);
    }

    /// <summary>
    /// The test's own data folder under the temporary folder, one per checkout: its save emptied, its painted
    /// atlases kept for the next run.
    /// </summary>
    private static string RoadFolder(string name)
    {
        var checkout = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(AppContext.BaseDirectory)))[..8];
        var folder = Path.Combine(Path.GetTempPath(), "tavimo-realinput-" + checkout.ToLowerInvariant(), name);
        Directory.CreateDirectory(folder);
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            if (entry.Name == "atlases") continue;
            if (entry is DirectoryInfo dir) dir.Delete(recursive: true);
            else entry.Delete();
        }
        return folder;
    }
}
