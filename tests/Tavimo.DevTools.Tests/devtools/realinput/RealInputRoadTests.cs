namespace Tavimo.Tests;

/// <summary>
/// A player's road played in the window through X input alone (pointer moves, held presses, drags, wheel steps,
/// keys): from the start screen through the first visit and level 1 to the map, then the same player at level 12
/// through the map's zoom guide to 第12关's view and home.
/// </summary>
[Collection("game")]
public class RealInputRoadTests
{
    [SkippableFact, Trait(ShardedTestFramework.Long, "")]
    public void A_new_player_goes_through_the_first_visit_and_level_1_to_the_map_and_at_level_12_finishes_the_zoom_guide_by_the_wheel_and_by_the_keys()
    {
        using var display = WindowPlayer.Display();
        var data = RoadFolder("road");
        using var game = WindowPlayer.Start(display, data);
        game.StartGame();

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
        game.Dispose();

        // The same player raised to level 12: the home's guides followed, then the map's zoom guide, finished by
        // the wheel alone and, from a copy of the same folder, by the keys alone.
        var keys = RoadFolder("road-keys");
        CopyInto(data, keys);
        using var second = WindowPlayer.Display();
        Parallel.Invoke(
            () => ZoomGuide(display, data, (g, at, zoomIn) => g.Wheel(at, zoomIn ? 1 : -1)),
            () => ZoomGuide(second, keys, (g, at, zoomIn) => g.HoldKey(at, zoomIn ? "a" : "s", 150)));
    }

    /// <summary>The map's zoom guide at level 12: into a room and out to the whole house by <paramref name="turn"/>, then the room it frames tapped, then 第12关's view and home.</summary>
    private static void ZoomGuide(XDisplay display, string data, Action<WindowPlayer, System.Numerics.Vector2, bool> turn)
    {
        using var game = WindowPlayer.Start(display, data, "--unlock", "12");
        game.StartGame();
        game.FollowGuide("the home at rest", l => WindowPlayer.Reached(l, "Right/DiTu") && l["rings"]!.AsArray().Count == 0);
        game.Click("Right/DiTu");
        var map = game.WaitFor("the zoom guide", l => ((string?)l["state"]!["guide"]?["bubble"]?["text"])?.Contains("缩小") == true, 60);
        Assert.Equal(12, (int?)map["state"]!["player"]!["Unlocklevel"]);
        turn(game, game.Middle(), true);
        game.WaitFor("a room zoomed in", l => (string?)l["state"]!["map"]!["zoom"] == "GSRS_Big");
        turn(game, game.Middle(), false);
        game.WaitFor("the whole house", l => (int?)l["state"]!["guide"]!["keys"]!["SCENEGUIDE5"] == 2);
        // Then the room the guide rings is tapped at its middle, where its people stand, to zoom in again.
        game.FollowGuide("the zoom guide's end", l => (int?)l["state"]!["guide"]!["keys"]!["SCENEGUIDE5"] == 1);
        game.FollowGuide("第12关 free", l => WindowPlayer.Reached(l, "mapScreen/MapBtn") && l["rings"]!.AsArray().Count == 0);
        game.Click("mapScreen/MapBtn");
        game.WaitFor("the level view", l => WindowPlayer.Popup(l, "MapInformation"));
        game.Click("LevelPopup/PopUpUIObj/Back/Close");
        game.WaitFor("the level view closed", l => l["state"]!["popups"]!.AsArray().Count == 0);
        game.Click("TopUi/Top/BackButton");
        game.WaitForScene("MainScene", 60);
    }

    private static void CopyInto(string from, string to)
    {
        // The painted atlases are shared.
        if (!Directory.Exists(Path.Combine(to, "atlases"))) Directory.CreateSymbolicLink(Path.Combine(to, "atlases"), Path.Combine(from, "atlases"));
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(from, file);
            if (rel.StartsWith("atlases", StringComparison.Ordinal) || rel == "layout.json") continue;
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(to, rel))!);
            File.Copy(file, Path.Combine(to, rel), overwrite: true);
        }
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
