/*
 * Drives the home scene's next-room panel with the real timing of its frames: a rig builds the
 * home from a seeded player, the test opens the panel, then lets simulated time pass and reads
 * objects, stored keys and log. The keys ISROOMFINISH and FINISHROOMID are set before the panel
 * opens, because they hold the room that is waiting to be entered. One path enters that room, one
 * closes the panel and leaves it waiting, and one asks for a room whose art fails to load.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The next-room panel and the room change on shipped content.</summary>
[Collection("game")]
public class NextRoomTests
{
    [Fact]
    public void The_panel_shows_its_card_after_1_s_and_go_stores_and_enters_the_room_with_the_new_room_effect()
    {
        // Pieces 1 to 18 fill room 1, and task 19 belongs to room 2, so the player stands exactly
        // at the change from one room to the next.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) = (5, Enumerable.Range(1, 18).ToList(), Enumerable.Repeat(1, 18).ToList(), [19]));
        var home = rig.Home;
        Prefs.SetInt("ISROOMFINISH", 1);
        Prefs.SetInt("FINISHROOMID", 2);
        home.OpenNextRoomPanel(2);
        var panel = home.nextRoomPanel!;
        Assert.False(panel.Transform.Find("Image")!.GameObject.ActiveSelf || panel.Transform.Find("Button")!.GameObject.ActiveSelf);
        Assert.Equal("卧室", panel.Transform.Find("Image/Text")!.GameObject.GetComponent<Text>()!.Content);
        rig.Wait(1.05f);
        Assert.Equal("NextRoomSuo", StateAnimator.Current(panel.Transform.Find("Back")!.GameObject));
        Assert.True(panel.Transform.Find("Image")!.GameObject.ActiveSelf && panel.Transform.Find("Button")!.GameObject.ActiveSelf);
        panel.Transform.Find("Button/Go")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((2, 2, false), (MainSceneCtrl.RoomID, Prefs.GetInt(MainSceneCtrl.RoomKey), MainSceneCtrl.inActRoom));
        // The click has already switched the room id and the stored key, but the art arrives over
        // later frames; stepping until the pool reports room 2 avoids guessing a load time.
        Frames.StepUntil(rig.Host, () => SpritePool.roomindex == 2);
        rig.Wait(0.1f);
        Assert.Equal(10, home.FurnitureList.Count);
        Assert.True(home.is_EnterRoomeffect && home.RoomPlatParent!.ActiveSelf);
        Assert.Equal("NextRoomShow", StateAnimator.Current(panel.Transform.Find("Back")!.GameObject));
        Assert.NotNull(home.TaskBlocker);
        rig.Wait(1.5f);
        Assert.False(panel.ActiveSelf);
        // The card keeps its own active flag while the panel around it is off.
        Assert.True(panel.Transform.Find("Image")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_the_panel_keeps_the_new_room_waiting_and_lights_the_room_choice_dot()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        Prefs.SetInt("ISROOMFINISH", 1);
        Prefs.SetInt("FINISHROOMID", 2);
        home.OpenNextRoomPanel(2);
        rig.Wait(1.05f);
        home.CloseNextRoomPanel();
        Assert.False(home.nextRoomPanel!.ActiveSelf);
        // Closing withdraws the offer held in memory, while the stored pair stays at (1, 2), so
        // the room can still be entered later.
        Assert.Null(home.OfferedRoom);
        Assert.Equal((1, 2), (Prefs.GetInt("ISROOMFINISH"), Prefs.GetInt("FINISHROOMID")));
        Assert.True(home.ChooseRoomBtn!.Transform.Find("hongdiantishi")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_room_change_whose_art_cannot_load_is_called_off_and_the_room_shown_stays_stored()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        using var log = new LogCapture();
        // Nothing is thrown to the caller: the failure appears as a logged error some frames
        // later, and the room id and its key must then both read 1.
        home.GoNextRoom(9, false);
        Frames.StepUntil(rig.Host, () => log.Errors.Any(l => l.Contains("art bundle of room 9 did not load")));
        Assert.Equal((1, 1), (MainSceneCtrl.RoomID, Prefs.GetInt(MainSceneCtrl.RoomKey)));
        Assert.False(home.nextRoomPanel!.ActiveSelf || home.ChooseRoom!.ActiveSelf);
    }
}
