/*
 * Loads the home scene in a bare headless engine and checks the title, room card and floor plan by
 * sprite name and text. It then enters the scene a second time and checks that the data hub and
 * its room table were rebuilt.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests;

[Collection("game")]
public class HomeStandInTests
{
    private static void RunUntil(EngineHost host, Func<bool> done) => Frames.Until(host, done, 1000);

    [Fact]
    public void The_home_shows_its_title_room_card_and_floor_plan_from_the_tables_and_atlases_with_fresh_tables_on_each_entry()
    {
        // Timers, atlases and the hub's data are static, so what earlier tests left in them is
        // cleared before the engine starts.
        TimeMgr.RemoveAll();
        AtlasFixtures.Reset();
        DataBaseLoad.Hub.Data = null;
        DataBaseLoad.Hub.configurationAB = null;
        using var host = new EngineHost(new HeadlessPlatform(), new EngineOptions { Seed = 3 });
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadNow("MainScene");
        // The cover must be there first, or the wait for its disappearance would end at once and
        // prove nothing.
        Assert.NotNull(GameObject.Find("Canvas/Loading"));
        RunUntil(host, () => GameObject.Find("Canvas/Loading") == null);

        Assert.Equal("我的小家", GameObject.Find("CanvasUI/Top/Title")!.GetComponent<Text>()!.Content);
        Assert.Equal("Home_Top", GameObject.Find("CanvasUI/Top/Back")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("客厅", GameObject.Find("CanvasUI/Room/Card/Name")!.GetComponent<Text>()!.Content);
        Assert.Equal("Room_1", GameObject.Find("CanvasUI/Room/Card/Image")!.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal(["Floor1_a", "Floor1_b", "Wall1"],
            GameObject.Find("CanvasUI/Room/View/Plan")!.Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!.Sprite!.Name));
        var hub = DataLoader.Data;
        Assert.True(hub.IsAlive() && hub.LoadingDone);
        var rooms = DataLoader.MyRoomData;

        SceneManager.LoadScene("MainScene");
        // Waiting for any living hub could match the old one, so the new hub must also differ from
        // the one kept above.
        RunUntil(host, () => DataLoader.Data.IsAlive() && DataLoader.Data != hub);
        // A new table object with the same number of rows: reloaded, neither reused nor appended
        // to.
        Assert.NotSame(rooms, DataLoader.MyRoomData);
        Assert.Equal(rooms.Count, DataLoader.MyRoomData.Count);
        AtlasFixtures.Reset();
    }
}
