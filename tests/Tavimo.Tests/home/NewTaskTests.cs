using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>Opening furniture tasks on the shipped content: successors, the repair of an empty list, the event rooms' first tasks, the red dot.</summary>
[Collection("game")]
public class NewTaskTests
{
    [Fact]
    public void A_task_with_two_prerequisites_opens_on_the_last_and_a_successor_elsewhere_joins_unrefreshed_with_the_red_dot()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.Mission) = (3, [1, 2]));
        var home = rig.Home;
        var p = rig.Player;
        p.FurnitureGet.Add(1);
        home.CkeckFurnitureMission(1);
        Assert.Equal([2], p.Mission);
        p.FurnitureGet.Add(2);
        home.CkeckFurnitureMission(2);
        Assert.Equal([3], p.Mission);
        Assert.Equal("3", Prefs.GetString("TASKINDATA"));
        Assert.Equal("open", HomeState.MarkerState(home.FurnitureTriggerList.Single(m => m.Name == "3")));

        p.Mission = [];
        p.FurnitureGet.Add(18);
        home.CkeckFurnitureMission(18);
        Assert.Equal([19], p.Mission);
        home.CheckChooseRoomBtnRedPoint();
        Assert.True(home.ChooseRoomBtn!.Transform.Find("hongdiantishi")!.GameObject.ActiveSelf);
        p.Mission = [];
        home.CheckChooseRoomBtnRedPoint();
        Assert.False(home.ChooseRoomBtn.Transform.Find("hongdiantishi")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void In_an_event_room_only_the_event_list_changes()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.Mission) = (3, [4]));
        var p = rig.Player;
        MainSceneCtrl.inActRoom = true;
        try
        {
            p.FurnitureGet.Add(43);
            rig.Home.CkeckFurnitureMission(43);
            Assert.Equal([44, 46], p.ActivityMission);
            Assert.Equal([4], p.Mission);
        }
        finally
        {
            MainSceneCtrl.inActRoom = false;
        }
    }

    [Fact]
    public void With_no_task_open_the_start_follows_the_last_five_pieces_outside_the_event_rooms_and_saves_nothing()
    {
        // Built: 1 to 6 and the event room's 43, newest last; the last five outside the event room are 6, 5, 4, 3, 2.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) = (3, [1, 2, 3, 4, 5, 6, 43], [1, 1, 1, 1, 1, 1, 1], []));
        var p = rig.Player;
        Assert.Equal([7], p.Mission);
        Assert.Equal((1, 1), (Prefs.GetInt("ISROOMFINISH"), Prefs.GetInt("FINISHROOMID")));
        Assert.Equal("", Prefs.GetString("TASKINDATA"));
        // The event room's first tasks: those not built join its list.
        Assert.Equal([44], p.ActivityMission);
    }
}
