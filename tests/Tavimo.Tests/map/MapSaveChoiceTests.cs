/*
 * Gives the map a local record and a server copy, hands it a save decision through datafg(), and
 * checks which record wins and which is archived. World puts the server copy and the decision into
 * statics of DataLoader and DataBaseLoad.Hub, so both must be in place before datafg() is called.
 * Covers then reads the archived records back, and Done clears the statics that outlive the world.
 * Two tests take another way in: one opens the activity centre over the choice, the other lets a
 * login reply make the decision itself.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo.Tests.map;

/// <summary>The save choice carried out on the map when the login's comparison comes while the map is up.</summary>
[Collection("game")]
public class MapSaveChoiceTests
{
    /// <summary>
    /// The MapWorld comes first because its constructor swaps in a fresh Prefs store and resets
    /// statics. The two records differ in soap, star, energy and level (1000, 10, 25, 3 against
    /// 900, 90, 7, 8), so an assertion can tell which one it sees. The caller disposes the world.
    /// </summary>
    private static MapWorld World(DataBaseLoad.DataFG decision, Player? online = null)
    {
        var world = new MapWorld(new Player
        {
            Unlocklevel = 3, energy = 25, energy_limit = 25, soap = 1000, star = 10, DailyTasks = new DailyTasksObj { PassLevel_get = 1 },
        });
        DataLoader.playeronline = online ?? new Player
        {
            Unlocklevel = 8, soap = 900, star = 90, energy = 7, Mission = [4], FurnitureGet = [1, 2], Achievement = 2, PlayerName = "云端", Head = 3,
            dailytasktime = "2026-04-30", DailyTasks = new DailyTasksObj { PassLevel_get = 1 }, energy_recovery = "2026-05-01 08:00:00",
        };
        DataBaseLoad.Hub.dataFG = decision;
        Protocal.State.isphone = false;
        Prefs.DeleteKey(CoverArchive.StoreKey);
        return world;
    }

    /// <summary>
    /// Each pending archive becomes "covertype:level", the level being the second comma-separated
    /// value of userdata: "3:3" is type 3 holding a level-3 record. Single throws when a field is
    /// missing or doubled.
    /// </summary>
    private static List<string> Covers() =>
        CoverArchive.Pending().Select(e => e.Fields.Single(f => f[0] == "covertype")[1] + ":" + e.Fields.Single(f => f[0] == "userdata")[1].Split(',')[1]).ToList();

    /// <summary>
    /// Disposing MapWorld does not reset these statics, so a later test would start with this one's
    /// server copy and flags.
    /// </summary>
    private static void Done()
    {
        DataLoader.playeronline = null;
        CameraMovement.finishcundang = false;
        DataBaseLoad.Hub.Islogin = false;
        Prefs.DeleteKey(CoverArchive.StoreKey);
    }

    /// <summary>
    /// Both columns name their button "Button", so the column, dataBD or dataFWQ, tells them apart.
    /// </summary>
    private static Button Choice(CameraMovement map, string column) => map.tsfg!.Transform.Find("FWQBDDATA/" + column + "/Button")!.GameObject.GetComponent<Button>()!;

    [Fact]
    public void A_local_record_at_least_as_far_is_only_uploaded()
    {
        using var world = World(DataBaseLoad.DataFG.BDSCFWQ);
        var map = world.Map;
        map.datafg();
        Assert.Equal((true, false, 1000), (CameraMovement.finishcundang, map.tsfg!.ActiveSelf, world.Player.soap));
        Assert.Empty(Covers());
        Done();
    }

    [Fact]
    public void A_server_copy_ahead_is_taken_after_archiving_the_local_record_and_the_map_comes_again()
    {
        using var world = World(DataBaseLoad.DataFG.FWQFGBD);
        var map = world.Map;
        map.datafg();
        var p = world.Player;
        // world.Player is a readonly field, so finding the server's values here shows they were
        // written into the existing object and the player was not swapped for another.
        Assert.Equal((8, 900, 90, 7, "4", "1_2", 2, "云端", 3, "2026-05-01 08:00:00"),
            (p.Unlocklevel, p.soap, p.star, p.energy, string.Join('_', p.Mission), string.Join('_', p.FurnitureGet), p.Achievement, p.PlayerName, p.Head, p.energy_recovery));
        Assert.Equal(["3:3"], Covers());
        Assert.Equal(("2026-04-30", 3), (Prefs.GetString("LoginDate", ""), p.DailyTasks!.PassLevel));
        // Loading afresh reads the stored record, which proves that the copy was saved and not
        // only held in memory.
        Assert.Equal((8, true), (new PlayerUtils().Load().Unlocklevel, CameraMovement.finishcundang));
        world.Game.Frame(2);
        // The scene is entered again within two frames with a new controller, so the old map
        // reference is stale from here on.
        Assert.NotSame(map, CameraMovement.mcamera);
        Done();
    }

    [Theory]
    [InlineData("dataBD")]
    [InlineData("dataFWQ")]
    public void The_choice_shows_both_copies_and_each_button_done_once_however_often_the_choice_was_asked(string column)
    {
        using var world = World(DataBaseLoad.DataFG.TSFG);
        var map = world.Map;
        map.datafg();
        // The second call must not hook the buttons up again: a doubled listener would archive
        // twice on one click, and Covers would return two entries.
        map.datafg();
        Assert.True(map.tsfg!.ActiveSelf);
        string Count(string side, string path) => map.tsfg.Transform.Find("FWQBDDATA/" + side + "/" + path)!.GameObject.GetComponent<Text>()!.Content;
        Assert.Equal(["1000", "10", "3"], new[] { "soap/soapnum", "star/starnum", "level/levelnum" }.Select(c => Count("dataBD", c)));
        Assert.Equal(["900", "90", "8"], new[] { "soap/soapnum", "star/starnum", "level/levelnum" }.Select(c => Count("dataFWQ", c)));
        // Set to true so that the false asserted below can only come from the button.
        DataBaseLoad.Hub.Islogin = true;
        Choice(map, column).OnClick.Invoke();
        Assert.False(map.tsfg.ActiveSelf);
        if (column == "dataBD")
        {
            // Keeping the local record archives the server copy (level 8) as type 2; taking the
            // server copy archives the local one (level 3) as type 1.
            Assert.Equal(["2:8"], Covers());
            Assert.Equal((3, false), (world.Player.Unlocklevel, DataBaseLoad.Hub.Islogin));
        }
        else
        {
            Assert.Equal(["1:3"], Covers());
            Assert.Equal((8, false), (world.Player.Unlocklevel, DataBaseLoad.Hub.Islogin));
            world.Game.Frame(2);
            Assert.NotSame(map, CameraMovement.mcamera);
        }
        Done();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rooms_follow_the_server_copy_only_when_it_has_some(bool serverHasRooms)
    {
        using var world = World(DataBaseLoad.DataFG.FWQFGBD);
        var hub = DataBaseLoad.Hub;
        var mine = new List<SceneConfiguration> { new() { Id = 1, RoomList = [2, 3] } };
        (hub.MySceneData, hub.MySceneDataonline) = (mine, serverHasRooms ? [new SceneConfiguration { Id = 1, RoomList = [5] }] : []);
        world.Map.datafg();
        // Compares references: an empty server list leaves the player's own list in place, while a
        // list with one room replaces it.
        Assert.Same(serverHasRooms ? hub.MySceneDataonline : mine, hub.MySceneData);
        (hub.MySceneData, hub.MySceneDataonline) = (new(), new());
        Done();
    }

    [Fact]
    public void The_choice_stays_in_front_of_the_activity_centre_that_opens_after_it()
    {
        using var world = Tavimo.Tests.features.events.ActivityCentreTests.World();
        DataLoader.playeronline = new Player { Unlocklevel = 8, soap = 900, star = 90 };
        DataBaseLoad.Hub.dataFG = DataBaseLoad.DataFG.TSFG;
        var map = world.Map;
        map.datafg();
        map.HuoDongOpen(null, 0);
        world.Run(60);
        Assert.True(map.HDUI!.ActiveInHierarchy);
        foreach (var column in (string[])["dataBD", "dataFWQ"])
        {
            var button = Choice(map, column).GameObject;
            // The ray goes through the button's centre; if the activity centre lay in front, the
            // hit would not be under the button, and no hit at all fails too.
            Assert.True(EventSystem.Current!.Raycast(Taps.ScreenCentre(button)) is { } hit && ScreenObjects.Under(hit, button), column);
        }
        Tavimo.Tests.features.events.ActivityCentreTests.Reset();
        Done();
    }

    [Fact]
    public void A_login_reply_that_arrives_while_the_map_is_up_asks_the_choice_on_the_map()
    {
        // The world starts with a different decision, so the TSFG asserted below must come from
        // the reply.
        using var world = World(DataBaseLoad.DataFG.BDSCFWQ);
        DataLoader.SetPlayerOnlineinfo("900,8,90,20,2025-01-01 00:00:00,3_4,1_2,1_1,", "", 0, "", 0, "云端", "", "", "", 0, "", 0, 0, "", "");
        Assert.Equal(DataBaseLoad.DataFG.TSFG, DataBaseLoad.Hub.dataFG);
        Assert.True(world.Map.tsfg!.ActiveSelf);
        // The flag is already true while the choice is still open, so it does not mean that the
        // player has chosen.
        Assert.True(CameraMovement.finishcundang);
        Done();
    }
}
