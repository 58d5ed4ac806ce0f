/*
 * Plays the end of a furniture build on a seeded player and checks what the home shows at fixed
 * moments. Build runs the mission up to the confirm click, and rig.Wait then advances the clock.
 * The waits add up, so adding or changing one shifts the moment at which the later assertions
 * look. When a chest popup opens, the story goes on after CloseGetProp, which in a finished room
 * leads to the celebration.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The room's progress after a build, the chest's claim and popup, and the celebration of a completed room, on the shipped living room (18 pieces, chests at 6, 12 and 18).</summary>
[Collection("game")]
public class RoomCompletionTests
{
    /// <summary>
    /// The rows fit 600 * threshold / total - 300, a bar 600 units wide centred on zero: 3 of 10
    /// gives 180 - 300 = -120, and 6 of 18 gives 200 - 300 = -100.
    /// </summary>
    [Theory]
    [InlineData(3, 10, -120f)]
    [InlineData(6, 10, 60f)]
    [InlineData(10, 10, 300f)]
    [InlineData(6, 18, -100f)]
    public void A_chest_sits_at_its_share_of_the_bar(int threshold, int total, float x) =>
        Assert.Equal(x, MainSceneCtrl.ChestX(threshold, total), 3);

    /// <summary>Builds furniture <paramref name="id"/> as the player does, up to the frame's confirm of skin 1.</summary>
    private static void Build(HomeRig rig, int id, int cost)
    {
        var home = rig.Home;
        home.FinishFurnitureMission(id, 1, cost);
        home.MissionFlow!.missionBack!.GetComponent<Button>()!.OnClick.Invoke();
        // The confirm button is looked up and clicked 3 s after the mission's back button. Build
        // returns straight after that click, so the times in the test names count from its return.
        rig.Wait(3f);
        home.MissionFlow.kuang!.Transform.Find("duihao/Image")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
    }

    /// <summary>
    /// A missing root, child or Text component gives null, so a wrong path shows up as a failed
    /// comparison and not as an exception.
    /// </summary>
    private static string? Text(GameObject? root, string path) => root?.Transform.Find(path)?.GameObject.GetComponent<Text>()?.Content;

    [Fact]
    public void The_sixth_piece_moves_the_bar_in_ten_steps_opens_the_first_chest_at_2_s_and_its_popup_pays_nothing_more()
    {
        // Five pieces with skin 1 each and mission 6 open leave the player one piece short of the
        // chest at 6.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.soap, p.star, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) = (3, 0, 100, [1, 2, 3, 4, 5], [1, 1, 1, 1, 1], [6]));
        var home = rig.Home;
        Build(rig, 6, 35);
        // The gold is there before any time has passed, so the claim is paid at the confirm and
        // the popup that follows merely shows it.
        Assert.Equal(200, rig.Player.soap);
        var bar = home.ProgressBar!;
        var fill = bar.Transform.Find("fill")!.GameObject.GetComponent<Image>()!;
        // The sixth piece is owned by now, yet the bar starts from the old count and reaches 6/18
        // within 1.02 s. FloatPair is passed because the fill may carry rounding from its steps.
        Assert.Equal(("5/18", 5 / 18f), (Text(bar, "Text"), fill.FillAmount), new FloatPair());
        var chests = bar.Transform.Find("fill/lihe")!;
        Assert.Equal(["1", "2", "3"], chests.Children.Select(c => c.Name));
        // Only the first chest above 5 shows its preview; none is open yet.
        Assert.Equal([true, false, false], chests.Children.Select(c => c.Find("jiangli_U")!.GameObject.ActiveSelf));
        Assert.All(chests.Children, c => Assert.True(c.Find("close")!.GameObject.ActiveSelf));
        rig.Wait(1.02f);
        Assert.Equal(("6/18", 6 / 18f), (Text(bar, "Text"), fill.FillAmount), new FloatPair());
        rig.Wait(1f);
        // At 2.02 s the bar is destroyed and the popup is up; the finish flag stays down because 6
        // of 18 pieces do not complete the room.
        Assert.False(bar.IsAlive());
        Assert.True(home.getProp!.ActiveSelf && home.isGetCollectReward && !home.isFinishRoomMission);
        home.CloseGetProp();
        rig.Wait(1.5f);
        // Gold is still 200 after the popup closes. The 215 stars fit the seeded 100 less the cost
        // of 35 plus 150 from the chest.
        Assert.Equal((200, 215), (rig.Player.soap, rig.Player.star));
        Assert.Equal("200", Text(home.Gold, "soap/count"));
    }

    [Fact]
    public void A_piece_that_reaches_no_chest_opens_its_dialogue_at_2_s_even_after_a_claim_without_one()
    {
        // The sofa (dialogue 11) built fifth; the claim flag of an earlier chest is still up.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.star, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) = (3, 100, [1, 3, 4, 5], [1, 1, 1, 1], [2]));
        var home = rig.Home;
        home.isGetCollectReward = true;
        Build(rig, 2, 20);
        // The two looks at 1.9 s and 2.1 s bracket the opening at 2 s. Five pieces stay below the
        // chest at 6, so no popup may appear even with the claim flag raised.
        rig.Wait(1.9f);
        Assert.Null(home.OpenDialogue);
        rig.Wait(0.2f);
        Assert.Equal("11", home.OpenDialogue);
        Assert.False(home.getProp!.ActiveSelf);
    }

    [Fact]
    public void The_last_piece_starts_the_celebration_after_the_popup_and_its_timeline_ends_in_the_dialogue_then_the_next_room()
    {
        // With 17 of 18 pieces owned, building the last one reaches the third chest and completes
        // the room at once.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.star, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) =
            (3, 100, Enumerable.Range(1, 17).ToList(), Enumerable.Repeat(1, 17).ToList(), [18]));
        var home = rig.Home;
        Build(rig, 18, 70);
        rig.Wait(2.1f);
        Assert.True(home.isFinishRoomMission && home.getProp!.ActiveSelf);
        home.CloseGetProp();
        // The timeline starts 0.7 s after the popup closes, so this look falls 0.05 s into it. The
        // following ones fall at 2.15, 3.85, 4.3, 11.2, 13.75 and 14.25 s.
        rig.Wait(0.75f);
        Assert.True(home.Is_jungong);
        Assert.False(home.CanvasUI!.ActiveSelf);
        var layer = home.RoomPlatParent!;
        Assert.True(layer.ActiveSelf);
        Assert.NotNull(layer.Transform.Find("Welldone"));
        Assert.Equal(2, layer.Transform.Parent!.Children.Count(c => c.Name == "Caidai1"));
        rig.Wait(2.1f);
        Assert.All(home.FurnitureList, f => Assert.False(f.ActiveSelf));
        Assert.Null(layer.Transform.Find("Welldone"));
        rig.Wait(1.7f);
        // 3.8 s: the room of the next task stored as the newly opened room, the pieces coming back every 0.4 s.
        Assert.Equal((1, 2), (Prefs.GetInt("ISROOMFINISH"), Prefs.GetInt("FINISHROOMID")));
        Assert.Equal(2, home.NextRoomid);
        Assert.False(layer.ActiveSelf || home.isFinishRoomMission);
        rig.Wait(0.45f);
        // At 4.3 s two pieces are back, one from 3.8 s and one from 4.2 s.
        Assert.Equal(2, home.FurnitureList.Count(f => f.ActiveSelf));
        // The second effects once every piece is back (7.2 s after the 3.8 s step), the ending 3 s later.
        rig.Wait(6.9f);
        Assert.Equal(2, layer.Transform.Parent!.Children.Count(c => c.Name == "Caidai2"));
        Assert.All(home.FurnitureList, f => Assert.True(f.ActiveSelf));
        rig.Wait(2.55f);
        // The ending is due at 3.8 + 7.2 + 3 = 14 s, so at 13.75 s the celebration must still be
        // running and no dialogue open.
        Assert.True(home.Is_jungong);
        Assert.Null(home.OpenDialogue);
        rig.Wait(0.5f);
        Assert.False(home.Is_jungong);
        Assert.Equal("2", home.OpenDialogue);
        Assert.True(home.CanvasUI.ActiveSelf && home.inFinishRoomDuiHua);
        // Closing the dialogue is what offers the next room; until then NextRoomid is merely
        // stored.
        home.CloseDuiHuaPanel();
        Assert.Equal(2, home.OfferedRoom);
        Assert.True(home.nextRoomPanel!.ActiveSelf);
    }

    [Fact]
    public void A_room_completed_while_the_next_task_lies_two_rooms_on_plays_its_own_dialogue_and_offers_that_room()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.star, p.FurnitureGet, p.FurnitureSkinConfig, p.Mission) =
            (3, 100, Enumerable.Range(1, 17).ToList(), Enumerable.Repeat(1, 17).ToList(), [18]));
        var home = rig.Home;
        Build(rig, 18, 70);
        rig.Wait(2.1f);
        // The mission is swapped while the popup is open, before the celebration works out the
        // next room, so the stored and offered room becomes 4 while the dialogue remains that of
        // the finished room.
        rig.Player.Mission = [37];
        home.CloseGetProp();
        // Start delay, the 3.8 s step, 18 pieces at 0.4 s and the 3 s ending with 0.1 s to spare:
        // 14.8 s in one wait.
        rig.Wait(0.7f + 3.8f + 18 * 0.4f + 3.1f);
        Assert.Equal((4, 4), (home.NextRoomid, Prefs.GetInt("FINISHROOMID")));
        Assert.Equal("2", home.OpenDialogue);
        home.CloseDuiHuaPanel();
        Assert.Equal(4, home.OfferedRoom);
    }

    /// <summary>Compares a text and a fill amount, the latter to five places.</summary>
    private sealed class FloatPair : IEqualityComparer<(string?, float)>
    {
        public bool Equals((string?, float) a, (string?, float) b) => a.Item1 == b.Item1 && MathF.Abs(a.Item2 - b.Item2) < 1e-5f;
        /// <summary>
        /// Pairs that differ within the tolerance count as equal and must share a hash, which a
        /// hash of the float could not promise; a constant can.
        /// </summary>
        public int GetHashCode((string?, float) v) => 0;
    }
}
