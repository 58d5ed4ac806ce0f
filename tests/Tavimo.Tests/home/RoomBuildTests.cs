/*
 * Builds rooms from seeded players and reads back what the scene shows. The built pieces and their
 * skins are two lists paired by index, and several cases here come from that pairing: repeated
 * pieces, a missing skin entry, a skin without components. The timed cases add up their waits from
 * the moment an effect starts, so changing one wait shifts the checks after it. The ISROOMFINISH
 * and FINISHROOMID keys mark a room as just opened, which changes both the door plate and the
 * closing of the design view.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.home;

/// <summary>Building the room shown on the shipped content: its counter, its furniture in their skins, the door plate and the design view.</summary>
[Collection("game")]
public class RoomBuildTests
{
    /// <summary>
    /// Throws unless exactly one furniture has the name, so a piece built into the list twice would
    /// fail the test here.
    /// </summary>
    private static GameObject Furniture(MainSceneCtrl home, string name) => home.FurnitureList.Single(f => f.Name == name);

    /// <summary>
    /// Destroyed children can still be listed under their parent, hence the filter on those alive;
    /// without it the parts of an earlier skin could be counted.
    /// </summary>
    private static string[] Parts(GameObject furniture) => furniture.Transform.Children.Where(c => c.GameObject.IsAlive()).Select(c => c.Name).ToArray();

    [Fact]
    public void An_event_room_counts_its_event_coins_instead_of_stars_and_zero_without_the_event()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.ActivityMission) = (3, [43]));
        var home = rig.Home;
        // The stored room key decides the room: 5 is the event room, and the check that follows
        // sets the event flag from it and swaps the two counters.
        Prefs.SetInt(MainSceneCtrl.RoomKey, 5);
        home.CheckPlayerInRoomID();
        Assert.True(MainSceneCtrl.inActRoom);
        Assert.Equal((false, true, "0"), (home.JiajuBi!.ActiveSelf, home.HuoDongBi!.ActiveSelf, rig.TextAt("CanvasUI/Top/HuoDongBi/HuoDongBi/count")));
        // The event record is static. Its count of 12 replaces the "0" shown while there was no
        // record, once the room's furniture is created again.
        DataBaseLoad.Hub._act_room = new ActivityRoom { acticityId = 126, roomId = 5, count = 12 };
        try
        {
            home.CreateFurniture(5, "");
            Assert.Equal("12", rig.TextAt("CanvasUI/Top/HuoDongBi/HuoDongBi/count"));
        }
        finally
        {
            // Cleared even when the assertion fails, otherwise later tests would see a running
            // event.
            DataBaseLoad.Hub._act_room = null;
        }
        Prefs.SetInt(MainSceneCtrl.RoomKey, 1);
        home.CheckPlayerInRoomID();
        Assert.Equal((true, false), (home.JiajuBi.ActiveSelf, home.HuoDongBi.ActiveSelf));
    }

    [Fact]
    public void A_furniture_built_twice_shows_its_last_skin_and_a_jumping_one_stands_on_its_component()
    {
        // Paired by index, furniture 2 appears with skin 2 and later with skin 3, so the later
        // entry wins and the sofa shows skin 3; furniture 8, the fireplace, gets skin 2.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [2, 1, 2, 8], [2, 1, 3, 2]));
        var home = rig.Home;
        var sofa = Furniture(home, "Sofa");
        Assert.Equal(3, sofa.GetComponent<FurnitureCtrl>()!.Furniture.SkinId);
        Assert.Equal(["Sofa_3_a"], Parts(sofa));
        // The furniture object carries the position and its component sits at zero within it.
        Assert.Equal(new Vector3(-300, -220, 0), sofa.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, sofa.Transform.GetChild(0).LocalPosition);
        // A furniture not built always shows skin 1; one with two components keeps both at their places.
        Assert.Equal(["TeaTable_1_a"], Parts(Furniture(home, "TeaTable")));
        var fireplace = Furniture(home, "Fireplace");
        Assert.Equal(["Fireplace_2_a", "Fireplace_2_b"], Parts(fireplace));
        Assert.Equal(new Vector3(0, -90, 0), fireplace.Transform.GetChild(1).LocalPosition);
    }

    [Fact]
    public void A_stored_skin_without_components_shows_skin_1_and_a_built_list_longer_than_its_skins_shows_skin_1()
    {
        // Opened before the rig, because the room is built while the rig is set up and the error
        // is logged then.
        using var log = new LogCapture();
        // Furniture 2 takes the single skin entry, 7, which has no components; furniture 6 has no
        // entry at its index. Both fall back to skin 1, and the error checked below names skin 7.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [2, 6], [7]));
        Assert.Equal(["Sofa_1_a"], Parts(Furniture(rig.Home, "Sofa")));
        Assert.Equal(["TeaTable_1_a"], Parts(Furniture(rig.Home, "TeaTable")));
        Assert.Contains(log.Errors, l => l.Contains("skin 7 has no components"));
    }

    [Fact]
    public void The_door_plate_names_the_room_from_1_s_slides_up_at_2_5_s_and_hides_at_3_2_s_unless_the_room_was_just_opened()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        var plate = home.menPai!;
        home.CreateFurniture(1, "客厅");
        // The waits add up to 0.9, 1.6, 2.8 and 3.3 s after the build: before the plate appears,
        // while it rests at its place, after it has slid to 900, and after it is hidden.
        rig.Wait(0.9f);
        Assert.False(plate.ActiveSelf);
        rig.Wait(0.7f);
        Assert.True(plate.ActiveSelf);
        Assert.Equal(("客厅", "mengbian"), (rig.TextAt("Room/menPai/Image/Text"), plate.Transform.Find("Image")!.GameObject.GetComponent<Image>()!.Sprite!.Name));
        Assert.Equal(home.menPaiPos!.Transform.LocalPosition, plate.Transform.LocalPosition);
        rig.Wait(1.2f);
        Assert.Equal(new Vector3(0, 900, 0), plate.Transform.LocalPosition);
        Assert.True(plate.ActiveSelf);
        rig.Wait(0.5f);
        Assert.False(plate.ActiveSelf);

        using var log = new LogCapture();
        // With the pair naming the room being built, the plate must still be hidden at 1.6 s, a
        // time at which it was visible in the first half.
        Prefs.SetInt("ISROOMFINISH", 1);
        Prefs.SetInt("FINISHROOMID", 1);
        home.CreateFurniture(1, "客厅");
        rig.Wait(1.6f);
        Assert.False(plate.ActiveSelf);
        Assert.Contains(log.Lines, l => l.Contains("\"fangjian\""));
    }

    [Fact]
    public void The_design_view_hides_the_interface_and_its_close_slides_the_mark_in_and_brings_the_room_back_at_0_7_s()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        using var log = new LogCapture();
        rig.Tap("CanvasUI/Right/SheJiTu", 0.1f);
        Assert.Contains(log.Lines, l => l.Contains("\"shejitujr\""));
        Assert.False(home.CanvasUI!.ActiveSelf);
        Assert.True(home.RoomPlatParent!.ActiveSelf);
        // The order of the children is part of the check, since it decides which image is drawn
        // over the other.
        Assert.Equal(["Plan1_b", "Plan1_a", "Text"], home.RoomPlatParent.Transform.Children.Select(c => c.Name));

        // Tapped with no wait, so the mark is caught near its starting offset; the range therefore
        // includes the full width.
        rig.Tap("Room/RoomPlatParent/Plan1_a", 0f);
        var mark = home.FurnitureMark!;
        Assert.True(mark.ActiveSelf && !home.FurnitureBtnParent!.ActiveSelf);
        Assert.InRange(mark.Transform.LocalPosition.X, 1, RoomLayers.MarkWidth);
        rig.Wait(0.5f);
        Assert.Equal(Vector3.Zero, mark.Transform.LocalPosition);
        Assert.True(mark.ActiveSelf);
        // 0.5 + 0.2 = 0.7 s: the mark has already reached zero and now goes away together with the
        // plan, while the interface and the furniture buttons return.
        rig.Wait(0.2f);
        Assert.False(mark.ActiveSelf || home.RoomPlatParent.ActiveSelf);
        Assert.True(home.CanvasUI.ActiveSelf && home.FurnitureBtnParent.ActiveSelf);
        Assert.Contains(log.Lines, l => l.Contains("\"shejituexit\""));
    }

    [Fact]
    public void After_a_new_rooms_effect_the_views_close_shows_the_rooms_groups_plays_its_opening_once_and_then_closes_plainly()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        Prefs.SetInt("ISROOMFINISH", 1);
        Prefs.SetInt("FINISHROOMID", 1);
        using var log = new LogCapture();
        // With true the canvas itself stays on and its groups are hidden except SetUp, unlike the
        // plain view, which turns the whole canvas off.
        home.ShowRoomPlatImage(true);
        Assert.True(home.CanvasUI!.ActiveSelf);
        Assert.Equal(["SetUp"], home.CanvasUI.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
        // This close leads into the room's opening dialogue instead of ending directly. Closing
        // that dialogue shows Left and Right and resets both keys to 0, which is what makes the
        // opening play once.
        home.HideRoomPlatImage();
        rig.Wait(0.8f);
        Assert.Contains(log.Lines, l => l.Contains("OpenDuiHuaPanel(1)"));
        home.CloseDuiHuaPanel();
        Assert.Equal(["SetUp", "Left", "Right"], home.CanvasUI.Transform.Children.Where(c => c.GameObject.ActiveSelf).Select(c => c.Name));
        Assert.Equal((0, 0), (Prefs.GetInt("ISROOMFINISH"), Prefs.GetInt("FINISHROOMID")));
        // The capture accumulates, so the exit entry must be missing here for its presence after
        // the second close to prove anything.
        Assert.DoesNotContain(log.Lines, l => l.Contains("shejituexit"));

        // The effect is over: the next close is a plain one and leaves the HUD as it is.
        home.CanvasUI.Transform.Find("Top")!.GameObject.SetActive(true);
        home.ShowRoomPlatImage();
        home.HideRoomPlatImage();
        rig.Wait(0.8f);
        Assert.Contains(log.Lines, l => l.Contains("shejituexit"));
        Assert.True(home.CanvasUI.Transform.Find("Top")!.GameObject.ActiveSelf);
    }
}
