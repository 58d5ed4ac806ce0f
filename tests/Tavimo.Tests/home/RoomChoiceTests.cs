/*
 * Exercises the room choice panel: which rooms are locked, how the scene rows and room tiles are
 * laid out, and what the Go button does. Locks follow from the player's list of built pieces, so
 * the tests set that list and ask again. The panel has a tab for the house and one for the event,
 * chosen with ChooseActRoom, and both use the same row list. Go leads to a room change, to a plain
 * close when the room is already shown, or to a refusal tip when the level is too low.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The room choice on the shipped house (scene 1: rooms 1–3, scene 2: room 4, scene 3 coming soon) and event scene (room 5).</summary>
[Collection("game")]
public class RoomChoiceTests
{
    /// <summary>
    /// Each row gives the built pieces, the room and whether it is locked. Room 1 has 18 pieces: 17
    /// of them leave room 2 locked and all 18 open it, but room 3 stays locked because room 2 is
    /// not complete. Piece 19 belongs to room 2, so it opens that room by itself.
    /// </summary>
    public static TheoryData<int[], int, bool> Locks => new()
    {
        { [], 1, true },
        { [], 2, true },
        { [19], 2, false },
        { Enumerable.Range(1, 17).ToArray(), 2, true },
        { Enumerable.Range(1, 18).ToArray(), 2, false },
        { Enumerable.Range(1, 18).ToArray(), 3, true },
        { [2], 1, false },
        { [], 9, true },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void A_room_opens_with_one_piece_built_or_when_the_room_before_is_complete(int[] built, int room, bool locked)
    {
        // One skin per built piece keeps the two index-paired lists equally long.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (5, built.ToList(), built.Select(_ => 1).ToList()));
        Assert.Equal(locked, rig.Home.CheckRoomStyleLock(room));
    }

    private static Transform Part(MainSceneCtrl home, string path) => home.ChooseRoom!.Transform.Find(path)!;

    [Fact]
    public void With_nothing_built_scene_1_is_locked_its_row_and_the_coming_soon_entry_open_the_waiting_panel()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 5);
        var home = rig.Home;
        // Emptied after the rig is set up, so the lock checks that follow read the current list.
        rig.Player.FurnitureGet = new();
        Assert.True(home.CheckRoomLock(1) && home.CheckRoomLock(3));
        home.OpenChooseRoomPanel();
        var list = Part(home, "left/Mask/concent");
        Assert.Equal(["1", "2", "3", "0"], list.Children.Select(c => c.Name));
        Assert.True(list.Find("1/no/lock")!.GameObject.ActiveSelf);
        // Each row takes 268 units of height: four entries give 1072, and the event tab with its
        // one entry gives 268. A wrong height would upset the scrolling range.
        Assert.Equal(268f * 4, ((RectTransform)list).SizeDelta.Y);
        list.Find("1/no")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.True(home.roomWait!.ActiveSelf && !Part(home, "Go").GameObject.ActiveSelf);
        Assert.Equal("温馨小家", home.roomWait.Transform.Find("Image/Text")!.GameObject.GetComponent<Text>()!.Content);
        list.Find("0/no")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // The coming-soon entry reuses the waiting panel without the lock that a locked scene
        // shows.
        Assert.False(home.roomWait.Transform.Find("Image/lock")!.GameObject.ActiveSelf);
        home.ChooseActRoom(1);
        Assert.Equal(268f, ((RectTransform)list).SizeDelta.Y);
        Assert.False(list.Find("0")!.GameObject.ActiveSelf);
        home.ChooseActRoom(0);
        // Returning to the house tab must put the coming-soon entry back at the end of the list.
        Assert.Equal("0", list.GetChild(list.ChildCount - 1).Name);
    }

    [Fact]
    public void The_badge_shows_on_the_room_of_the_first_task_and_go_on_the_room_shown_closes_the_panel()
    {
        // The first open task, 4, belongs to room 1, so the badge is expected on that tile alone,
        // reading 3 built of 18.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) = (5, [1, 2, 3], [1, 1, 1], [4, 5]));
        var home = rig.Home;
        home.OpenChooseRoomPanel();
        rig.Wait(0.15f);
        var tiles = Part(home, "rightParent/right/Mask/concent");
        Assert.Equal(["1", "2", "3"], tiles.Children.Select(c => c.Name));
        Assert.Equal([true, false, false], tiles.Children.Select(c => c.Find("no/count")!.GameObject.ActiveSelf));
        Assert.Equal("3/18", tiles.Find("1/no/count/Text")!.GameObject.GetComponent<Text>()!.Content);
        Assert.True(Part(home, "rightParent").GameObject.ActiveSelf);
        Part(home, "Go/yes").GameObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.False(home.ChooseRoom!.ActiveSelf);
        Assert.Equal(1, MainSceneCtrl.RoomID);
    }

    /// <summary>
    /// The two levels sit on either side of the limit: 50 is refused and stays in room 1, 51 enters
    /// room 5.
    /// </summary>
    [Theory]
    [InlineData(50, false)]
    [InlineData(51, true)]
    public void Go_to_the_event_room_wants_level_51_and_a_second_go_during_the_tip_does_nothing(int level, bool changes)
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (level, [1], [1]));
        var home = rig.Home;
        home.OpenChooseRoomPanel();
        home.ChooseActRoom(1);
        rig.Wait(0.15f);
        home.ChangeRoomStyle(5);
        Assert.Equal(changes ? 5 : 1, MainSceneCtrl.RoomID);
        Assert.Equal(!changes, home.inActRoomTips);
        if (changes)
        {
            Assert.True(MainSceneCtrl.inActRoom);
            return;
        }
        Assert.Equal(MainSceneCtrl.ActivityLevelTip, home.FurnitureAnniu!.Transform.Find("MengxinDuihuan")!.GameObject.GetComponent<Text>()!.Content);
        // Called while the tip flag is still set. After 1.55 s both the flag and the tip's group
        // must be off, so the repeated call has not left the tip hanging.
        home.ChangeRoomStyle(5);
        rig.Wait(1.55f);
        Assert.False(home.inActRoomTips || home.FurnitureAnniu.ActiveSelf);
        // After a drag a locked room hides Go, on the event tab too; tapping its tile shows it.
        home.ChooseRoomStyleClick(5, false);
        Assert.True(Part(home, "Go").GameObject.ActiveSelf);
        // With no pieces built the room counts as locked again, and the check then takes away the
        // Go button that the tap had shown.
        rig.Player.FurnitureGet = new();
        home.CheckRoomComeIn(0);
        Assert.False(Part(home, "Go").GameObject.ActiveSelf);
    }
}
