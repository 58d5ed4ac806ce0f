/*
 * Plays the home's dialogues by pressing the panel's buttons and follows them through duiHuaIndex,
 * the number of the line shown. A first visit opens dialogue 9999, whose end leads to the role
 * choice; confirming a role starts the room guide with dialogue 9998. There the frame GuidePlane
 * plays animations at certain lines, and waits let them run out. Dialogues opened by id cover the
 * completion of a room and an id without lines.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The home's dialogue panel on the shipped dialogues: the first visit, the role choice and the room guide.</summary>
[Collection("game")]
public class DialoguePanelTests
{
    /// <summary>
    /// Calls the click handlers directly, with no hit test, so a tap here does not prove that the
    /// button can be reached on screen.
    /// </summary>
    private static void Tap(MainSceneCtrl home, string path) =>
        home.duiHuaPanel!.Transform.Find(path)!.GameObject.GetComponent<Button>()!.OnClick.Invoke();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_visits_dialogue_skipped_at_any_line_opens_the_role_choice_with_the_hud_still_hidden(int taps)
    {
        using var rig = new HomeRig(firstVisit: true);
        var home = rig.Home;
        Assert.Equal("9999", home.OpenDialogue);
        var left = home.duiHuaPanel!.Transform.Find("Left")!;
        Assert.Equal(("小美", true), (left.Find("Image/name")!.GameObject.GetComponent<Text>()!.Content, left.Find("juese")!.GameObject.ActiveSelf));
        for (int i = 0; i < taps; i++) Tap(home, "Button");
        Assert.Equal(taps, home.duiHuaIndex);
        Tap(home, "TiaoGuo/wenzi");
        Assert.False(home.duiHuaPanel.ActiveSelf || home.is_firstguide);
        Assert.True(home.CanvasUI!.Transform.Find("ChooseJuese")!.GameObject.ActiveSelf);
        Assert.False(home.CanvasUI.Transform.Find("Left")!.GameObject.ActiveSelf || home.CanvasUI.Transform.Find("Right")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_boy_is_stored_and_the_room_guide_plays_its_frame_at_the_taps_reaching_lines_2_and_4_then_leaves_the_room_bare()
    {
        using var rig = new HomeRig(firstVisit: true);
        var home = rig.Home;
        Tap(home, "TiaoGuo/wenzi");
        home.ConfirmJuese(1);
        Assert.Equal(1, Prefs.GetInt("ClothesSex"));
        Assert.False(home.CanvasUI!.Transform.Find("ChooseJuese")!.GameObject.ActiveSelf);
        // For a short time two frames of this name stand under the same parent; after the wait one
        // is left and the guide's dialogue is open.
        Assert.Equal(2, home.GuidePlane!.Transform.Parent!.Children.Count(c => c.Name == "GuidePlane"));
        rig.Wait(1.05f);
        Assert.Equal("9998", home.OpenDialogue);
        Assert.Single(home.GuidePlane.Transform.Parent!.Children, c => c.Name == "GuidePlane");
        Tap(home, "Button");
        Assert.Equal(StateAnimator.Rest, StateAnimator.Current(home.GuidePlane) ?? StateAnimator.Rest);
        Assert.True(home.duiHuaPanel!.ActiveSelf);
        Tap(home, "Button");
        Assert.Equal("MarkAni", StateAnimator.Current(home.GuidePlane));
        Assert.NotNull(home.GuidePlane.Transform.Find("Effect"));
        Assert.False(home.duiHuaPanel.ActiveSelf);
        rig.Wait(1.05f);
        Assert.True(home.duiHuaPanel.ActiveSelf);
        Tap(home, "Button");
        Tap(home, "Button");
        Assert.Equal("MarkAni_suo", StateAnimator.Current(home.GuidePlane));
        Assert.Null(home.GuidePlane.Transform.Find("Effect"));
        Assert.Equal(18, home.FurnitureList.Count);
        rig.Wait(1.05f);
        // The dream is over: the room is bare and the guide frame gone, with line 4 shown again.
        Assert.False(home.GuidePlane.ActiveSelf);
        Assert.Empty(rig.Player.FurnitureGet);
        Assert.Equal(4, home.duiHuaIndex);
        Tap(home, "Button");
        Tap(home, "Button");
        Assert.False(home.duiHuaPanel.ActiveSelf);
        // The end of the dialogue stores xuanjue, brings the HUD back and enables the main guide.
        Assert.Equal(1, Prefs.GetInt("xuanjue"));
        Assert.True(home.CanvasUI.Transform.Find("Left")!.GameObject.ActiveSelf);
        Assert.True(MainGuideCtrl._guide!.Enabled);
    }

    [Fact]
    public void A_completion_dialogue_without_a_next_room_only_brings_the_hud_back_and_a_table_without_lines_closes_at_once()
    {
        using var rig = new HomeRig(seed: p => p.Unlocklevel = 3);
        var home = rig.Home;
        (home.inFinishRoomDuiHua, home.NextRoomid) = (true, 0);
        // The flag set above marks this as a completion dialogue, and room 0 stands for no next
        // room, so closing it shows the HUD and leaves nextRoomPanel hidden.
        home.OpenDuiHuaPanel("2");
        Assert.False(home.CanvasUI!.Transform.Find("Left")!.GameObject.ActiveSelf);
        home.CloseDuiHuaPanel();
        Assert.True(home.CanvasUI.Transform.Find("Left")!.GameObject.ActiveSelf);
        Assert.False(home.inFinishRoomDuiHua || home.nextRoomPanel!.ActiveSelf);
        using var log = new LogCapture();
        // An id without lines logs an error and leaves no dialogue open, so the player is not held
        // in an empty panel.
        home.OpenDuiHuaPanel("777");
        Assert.Null(home.OpenDialogue);
        Assert.Contains(log.Errors, l => l.Contains("dialogue 777 has no lines"));
    }
}
