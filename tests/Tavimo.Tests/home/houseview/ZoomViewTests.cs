/*
 * Drives the zoom of the house view through its states: a change is requested, runs over several
 * frames and comes to rest in normal or big view. Some tests feed finger distances straight into
 * Pinch or request a state with SetState, others send keys, wheel and pointer input through the
 * simulated platform and run the world frame by frame. Tests on a full map start from Rested,
 * which gets the view past its first step. The saved position and the guide step are static or
 * stored values, so their starting values are set before the zoom that reads them.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.home.houseview;

/// <summary>The house view's zoom: pinch thresholds, transitions, the saved position, the room target and the level-12 guide steps.</summary>
[Collection("game")]
public class ZoomViewTests
{
    /// <summary>The map with a loaded hub and its zoom at rest in normal view.</summary>
    private static (MapWorld World, GestureScrollRect Zoom) Rested(Player? player = null)
    {
        var world = new MapWorld(player);
        // The hub is marked as loaded before the first frame runs, so that frame already sees it
        // as ready.
        new GameObject("DataLoader").AddComponent<DataLoader>().LoadingDone = true;
        var zoom = world.Map._gestureScrollRect!;
        // The view starts with a state change pending; one frame clears it, and until then pinches
        // would not be taken.
        world.Run(1);
        // Reports no touch from here on, so a pinch comes only from a test that replaces this
        // reader.
        zoom.Fingers = () => (0, 0);
        return (world, zoom);
    }

    /// <summary>
    /// Twenty frames outlast a transition, which is shown below to end on its fifteenth frame.
    /// </summary>
    private static void Finish(MapWorld world) => world.Run(20);

    /// <summary>
    /// The limit itself does not zoom: 30 pixels stay and 31 go. Spreading the fingers in big view
    /// or closing them in normal view changes nothing, however far.
    /// </summary>
    [Theory]
    [InlineData(gestureScrollRectState.GSRS_Normal, 30f, gestureScrollRectState.GSRS_Normal)]
    [InlineData(gestureScrollRectState.GSRS_Normal, 31f, gestureScrollRectState.GSRS_ChangeToBig)]
    [InlineData(gestureScrollRectState.GSRS_Normal, -40f, gestureScrollRectState.GSRS_Normal)]
    [InlineData(gestureScrollRectState.GSRS_Big, -30f, gestureScrollRectState.GSRS_Big)]
    [InlineData(gestureScrollRectState.GSRS_Big, -31f, gestureScrollRectState.GSRS_ChangeToNormal)]
    [InlineData(gestureScrollRectState.GSRS_Big, 40f, gestureScrollRectState.GSRS_Big)]
    public void A_pinch_zooms_only_past_30_pixels_from_its_start_and_in_its_own_direction(gestureScrollRectState at, float change, gestureScrollRectState after)
    {
        var zoom = new GameObject("Zoom").AddComponent<GestureScrollRect>();
        zoom.gestureScrollRectState = at;
        zoom.Pinch(2, 200);
        // The change comes in two halves to show that it is measured from the first touch: with 31
        // each step is just 15.5, which would not pass the limit if compared with the previous
        // reading.
        zoom.Pinch(2, 200 + change / 2);
        zoom.Pinch(2, 200 + change);
        Assert.Equal(after, zoom.gestureScrollRectState);
    }

    [Fact]
    public void A_third_finger_ends_the_pinch_and_the_next_two_finger_touch_starts_a_new_one()
    {
        var zoom = new GameObject("Zoom").AddComponent<GestureScrollRect>();
        zoom.Pinch(2, 100);
        zoom.Pinch(3, 400);
        Assert.False(zoom.beginGestureDrag);
        // This reading becomes the new start, so 420 is a change of 20 and stays below the limit.
        // Measured from the old start of 100 it would be 320 and zoom in.
        zoom.Pinch(2, 400);
        zoom.Pinch(2, 420);
        Assert.Equal(gestureScrollRectState.GSRS_Normal, zoom.gestureScrollRectState);
    }

    [Fact]
    public void The_view_starts_pending_at_rest_and_its_first_step_clears_that_so_pinches_work_and_panels_block_them()
    {
        var (world, zoom) = Rested();
        using var _ = world;
        Assert.False(zoom.Is_NeedToChangeState);
        var fingers = new Queue<(int, float)>([(2, 100), (2, 140)]);
        // The lambda captures the variable and not the queue, so assigning a new queue below is
        // enough to feed a second pinch.
        zoom.Fingers = () => fingers.Count > 0 ? fingers.Dequeue() : (0, 0);
        world.Map.Pause_UI!.SetActive(true);
        world.Run(2);
        Assert.Equal(gestureScrollRectState.GSRS_Normal, zoom.gestureScrollRectState);
        world.Map.Pause_UI.SetActive(false);
        // Gives the unblocked run a complete pair of readings, whatever the blocked frames took
        // from the first queue.
        fingers = new Queue<(int, float)>([(2, 100), (2, 140)]);
        world.Run(3);
        Assert.Equal(gestureScrollRectState.GSRS_ChangeToBigProcess, zoom.gestureScrollRectState);
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("a focused text field", false)]
    [InlineData("the settings panel", false)]
    [InlineData("the dimmer", false)]
    [InlineData("a story dialogue", false)]
    [InlineData("an effect", false)]
    [InlineData("the map guide", false)]
    public void Keys_and_the_wheel_zoom_only_while_the_map_is_the_players_and_again_once_the_cover_goes(string cover, bool zooms)
    {
        var (world, zoom) = Rested();
        using var _ = world;
        var platform = world.Game.Platform;
        var map = world.Map;
        // The field exists in every case but has the focus in just one, so its mere presence must
        // not block the keys.
        var field = new GameObject("Field", ui: true).AddComponent<InputField>();
        (Action Show, Action Hide) covering = cover switch
        {
            "a focused text field" => (field.ActivateInputField, field.DeactivateInputField),
            "the settings panel" => (map.SettingShow, map.SettingHide),
            "the dimmer" => (() => map.Pause_UI!.SetActive(true), () => map.Pause_UI!.SetActive(false)),
            "a story dialogue" => (() => DataLoader.Data!.IsInTask = true, () => DataLoader.Data!.IsInTask = false),
            "an effect" => (() => map.Enabled = false, () => map.Enabled = true),
            "the map guide" => (() => MapGuideCtrl._guide!.is_start = true, () => MapGuideCtrl._guide!.is_start = false),
            _ => (() => { }, () => { }),
        };
        var (show, hide) = covering;
        // While the cover is up, A, S and the wheel must all leave the view in normal; without a
        // cover they zoom in, out and in again.
        show();
        var (normal, big) = (gestureScrollRectState.GSRS_Normal, gestureScrollRectState.GSRS_Big);
        platform.KeyPress(Key.A);
        Finish(world);
        Assert.Equal(zooms ? big : normal, zoom.gestureScrollRectState);
        platform.KeyPress(Key.S);
        Finish(world);
        Assert.Equal(normal, zoom.gestureScrollRectState);
        platform.Scroll(1);
        Finish(world);
        Assert.Equal(zooms ? big : normal, zoom.gestureScrollRectState);
        hide();
        // Without a cover the last scroll left the view zoomed in, so it is scrolled back; covered
        // cases are still in normal view. Both then enter the final round from the same state.
        if (zooms) platform.Scroll(-1);
        Finish(world);
        Assert.Equal(normal, zoom.gestureScrollRectState);
        // The same input that was blocked must work now, which shows that the cover left no
        // lasting lock and that the blocked input was not kept for later.
        platform.Scroll(1);
        Finish(world);
        Assert.Equal(big, zoom.gestureScrollRectState);
        platform.KeyPress(Key.S);
        Finish(world);
        Assert.Equal(normal, zoom.gestureScrollRectState);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Zoomed_in_a_mouse_drag_over_a_room_moves_the_house_unless_a_guide_runs(bool guide, bool moves)
    {
        var (world, zoom) = Rested();
        using var _ = world;
        // The -1 names no room, so the zoom has no room to centre on.
        zoom.SetState(gestureScrollRectState.GSRS_ChangeToBig, -1);
        Finish(world);
        // Set after the zoom has finished, so the guide can affect the drag alone.
        MapGuideCtrl._guide!.is_start = guide;
        var before = zoom.AnchoredPosition;
        var platform = world.Game.Platform;
        var at = new Vector2(960, 400);
        platform.PointerDown(at);
        // Ten moves of 30 pixels drag 300 to the left; the check below asks for more than 100
        // units of travel and none vertically.
        for (int i = 1; i <= 10; i++) platform.PointerMove(at - new Vector2(30 * i, 0));
        platform.PointerUp();
        world.Run(14);
        Assert.Equal(moves, zoom.AnchoredPosition.X < before.X - 100);
        Assert.Equal(before.Y, zoom.AnchoredPosition.Y, 1);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void A_zoom_out_hides_the_hud_while_it_runs_and_ends_with_it_back_unless_a_story_runs(bool task, bool dialogue, bool hud)
    {
        var (world, zoom) = Rested();
        using var _ = world;
        DataLoader.Data!.TopUi = world.Map.Top;
        zoom.SetState(gestureScrollRectState.GSRS_ChangeToBig, -1);
        Finish(world);
        Assert.True(world.Map.Top!.ActiveSelf);
        (world.Map.Is_Task, DataLoader.Data.IsInTask) = (task, dialogue);
        zoom.SetState(gestureScrollRectState.GSRS_ChangeToNormal, -1);
        // Two frames into the transition the top bar is hidden in all three cases, including those
        // where it will not come back.
        world.Run(2);
        Assert.False(world.Map.Top.ActiveSelf);
        Finish(world);
        // The bar returns only when both flags are clear; the map's own task flag or the hub's
        // dialogue flag is enough to keep it hidden.
        Assert.Equal((gestureScrollRectState.GSRS_Normal, hud), (zoom.gestureScrollRectState, world.Map.Top.ActiveSelf));
    }

    [Fact]
    public void A_zoom_in_ends_at_t_1_1_at_scale_1_1_uses_the_saved_position_once_and_a_named_room_is_centred()
    {
        var (world, zoom) = Rested();
        using var _ = world;
        CameraMovement.ContentPos = new Vector2(-300, 120);
        try
        {
            zoom.SetState(gestureScrollRectState.GSRS_ChangeToBig, -1);
            world.Run(1);
            // Fourteen frames have run and the zoom is still in progress; the fifteenth ends it.
            world.Run(13);
            Assert.Equal(gestureScrollRectState.GSRS_ChangeToBigProcess, zoom.gestureScrollRectState);
            world.Run(1);
            Assert.Equal((gestureScrollRectState.GSRS_Big, false, 1.1f), (zoom.gestureScrollRectState, zoom.Is_NeedToChangeState, zoom.ContentScale));
            Assert.Equal(new Vector2(-300, 120), zoom.AnchoredPosition);
            // The pair (-1, -1) means that no position is saved. Using the saved one resets it, so
            // the later zoom is free to follow its room.
            Assert.Equal(new Vector2(-1, -1), CameraMovement.ContentPos);

            zoom.SetState(gestureScrollRectState.GSRS_ChangeToNormal, -1);
            Finish(world);
            Assert.Equal(GestureScrollRect.NormalScale, zoom.ContentScale, 4);
            Assert.Equal(Vector2.Zero, zoom.AnchoredPosition);

            zoom.SetState(gestureScrollRectState.GSRS_ChangeToBig, 2);
            Finish(world);
            // Room numbers start at 1 and the builder's index at 0, so room 2 is card 1.
            var card = RoomViewBuilder.RoomAt(1);
            var plan = zoom.content!;
            // The card's place on screen is the plan's offset plus the card's scaled offset, and
            // it must be 0. A card at 200 with scale 1.1 would need the plan at -220.
            Assert.Equal(0, plan.LocalPosition.X + card.X * plan.LocalScale.X, 1);
            // The target is cleared once reached, so it does not carry over to the next zoom.
            Assert.Equal(-1, zoom.room);
        }
        finally
        {
            CameraMovement.ContentPos = new Vector2(-1, -1);
        }
    }

    /// <summary>
    /// Level 12 ends at 2 after zooming out and goes back to 1 on zooming in; at level 11 the
    /// stored 0 is untouched by both.
    /// </summary>
    [Theory]
    [InlineData(12, 0, 2, 1)]
    [InlineData(11, 0, 0, 0)]
    public void At_level_12_zooming_out_moves_scene_guide_5_from_0_to_2_and_zooming_in_to_1(int level, int stored, int afterOut, int afterIn)
    {
        var (world, zoom) = Rested(new Player { Unlocklevel = level, energy = 25, energy_limit = 25, InfiniteHeartTime = CameraMovement.NoInfiniteHearts });
        using var _ = world;
        Prefs.SetInt(MapGuideSteps.ZoomGuideKey, stored);
        zoom.SetState(gestureScrollRectState.GSRS_ChangeToNormal, -1);
        Finish(world);
        Assert.Equal(afterOut, Prefs.GetInt(MapGuideSteps.ZoomGuideKey));
        zoom.SetState(gestureScrollRectState.GSRS_ChangeToBig, -1);
        // One frame is enough, because the step is stored as the zoom in begins and not when it
        // ends.
        world.Run(1);
        Assert.Equal(afterIn, Prefs.GetInt(MapGuideSteps.ZoomGuideKey));
    }

    /// <summary>
    /// The values fit 1 + 0.15 × (1 − |x| / 5): at 2.5 that is 1 + 0.15 × 0.5 = 1.075. From 5
    /// outwards on either side the scale stays at 1.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f)]
    [InlineData(-5f, 1f)]
    [InlineData(9f, 1f)]
    [InlineData(2.5f, 1.075f)]
    [InlineData(0f, 1.15f)]
    public void A_room_object_grows_towards_the_centre(float x, float scale) =>
        Assert.Equal(scale, new CheckRoomScale().ScaleAt(x), 4);
}
