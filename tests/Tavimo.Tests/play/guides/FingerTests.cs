/*
 * Times the two pointing hands of the tutorials frame by frame. ShouZhiYinDao makes the board
 * finger, which swipes between two cells and is kept in the guide's markList; HudFinger makes the
 * one for the HUD, driven by the mode flags of FingerCtrl. Frame(n) adds to the frames already
 * run, so a check's moment is the sum of the calls before it, and changing one count shifts the
 * checks after it.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.play.guides;

[Collection("game")]
public class FingerTests
{
    private static Vector2 At(GameObject go) => new(go.Transform.LocalPosition.X, go.Transform.LocalPosition.Y);

    /// <summary>
    /// The order of the two cells does not matter. A row swipe (type 2) runs from half a cell right
    /// of the left cell to one past the right: 3 + 0.5 to 4 + 1. A column swipe (type 1) runs from
    /// the upper cell down to half a cell below the lower: 5 to 4 - 0.5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 4, 4, 2, 3.5f, 4f, 5f, 4f)]
    [InlineData(4, 4, 3, 4, 2, 3.5f, 4f, 5f, 4f)]
    [InlineData(3, 5, 3, 4, 1, 3.5f, 5f, 3.5f, 3.5f)]
    [InlineData(3, 4, 3, 5, 1, 3.5f, 5f, 3.5f, 3.5f)]
    public void The_board_finger_starts_on_the_first_cell_and_glides_past_the_partner(int x1, int y1, int x2, int y2, int type,
        float startX, float startY, float endX, float endY)
    {
        using var rig = new GuideRig(4);
        rig.Guide.ShouZhiYinDao(new Vector2(x1, y1), new Vector2(x2, y2));
        var go = Assert.Single(rig.Guide.markList);
        Assert.Same(EffectSpawner.effect!.parent!.Transform, go.Transform.Parent);
        Assert.Equal(new Vector3(2, 2, 2), go.Transform.LocalScale);
        var motion = go.GetComponent<finger>()!;
        Assert.Equal(type, motion.type);
        rig.Frame(2);
        Assert.Equal(new Vector2(startX, startY), At(go));
        rig.Frame(9);
        Assert.Equal(30f, go.Transform.LocalRotation);
        rig.Frame(31);
        Assert.Equal(new Vector2(endX, endY), At(go));
    }

    [Fact]
    public void One_cycle_tilts_glides_inside_the_wait_and_jumps_back_and_the_hand_shows_after_a_third_of_a_second()
    {
        using var rig = new GuideRig(4);
        rig.Guide.ShouZhiYinDao(new Vector2(3, 4), new Vector2(4, 4));
        var go = rig.Guide.markList[0];
        // The visible hand is a grandchild of the moving object, so it can stay hidden while its
        // parent already tilts and glides.
        var hand = go.Transform.GetChild(0).GetChild(0).GameObject;
        rig.Frame(2);
        // The tilt grows by 3 degrees a frame from the second frame on: 3 after 2 frames, 10 × 3 =
        // 30 after 11.
        Assert.Equal(3f, go.Transform.LocalRotation);
        rig.Frame(9);
        Assert.Equal(30f, go.Transform.LocalRotation);
        Assert.False(hand.ActiveSelf);
        rig.Frame(11);
        Assert.True(hand.ActiveSelf);
        // After 22 frames the finger is on its way from 3.5 to 5; the range leaves room for
        // rounding in the glide.
        Assert.InRange(go.Transform.LocalPosition.X, 3.8f, 4.2f);
        rig.Frame(28);
        Assert.Equal((new Vector2(5, 4), 30f), (At(go), go.Transform.LocalRotation));
        rig.Frame(8);
        Assert.Equal(new Vector2(5, 4), At(go));
        // After 58 frames it still waits at the end, and by 63 it is back at the start. A tilt of
        // 3 to 12 degrees shows that the next cycle has begun.
        rig.Frame(5);
        Assert.Equal(new Vector2(3.5f, 4), At(go));
        Assert.InRange(go.Transform.LocalRotation, 3f, 12f);
    }

    [Fact]
    public void The_hand_of_a_finger_gone_before_its_reveal_is_left_alone()
    {
        using var rig = new GuideRig(4);
        rig.Guide.ShouZhiYinDao(new Vector2(3, 4), new Vector2(4, 4));
        // Destroyed before the first frame; the 30 frames run below go past the moment when the
        // hand would be shown.
        EngineObject.Destroy(rig.Guide.markList[0]);
        using var log = new LogCapture();
        rig.Frame(30);
        Assert.Empty(log.Errors);
    }

    /// <summary>The HUD finger under a UI root over the rig's board, as the line mode places it.</summary>
    private static (GameObject go, FingerCtrl ctrl, Image image) HudFinger(Vector3 local)
    {
        var root = Ui.Canvas("UI");
        var go = GameObject.Instantiate(Resources.Load<GameObject>(GuideTemplates.HudFinger)!, root.Transform);
        go.Transform.LocalPosition = local;
        return (go, go.GetComponent<FingerCtrl>()!, go.GetComponent<Image>()!);
    }

    [Fact]
    public void The_column_gesture_stops_at_its_end_pauses_hides_for_a_second_and_returns_to_its_start()
    {
        using var rig = new GuideRig(4);
        // Creates the cell positions; posList is read further down to work out where the finger
        // returns to.
        GribManager.cell!.PosCreate();
        rig.Gc.limitLineInfo = ["1", "0", "4"];
        var (go, ctrl, image) = HudFinger(new Vector3(0, -500, 0));
        ctrl.SetLineState(1, 0, 4);
        rig.Frame(28);
        Assert.Equal((new Vector3(0, -500, 0), 0f), (go.Transform.LocalPosition, go.Transform.LocalRotation));
        rig.Frame(12);
        Assert.Equal(30f, go.Transform.LocalRotation);
        // The glide goes down 20 units a frame: 13 × 20 = 260, from -500 to -760, where it stops.
        rig.Frame(13);
        Assert.Equal(-760f, go.Transform.LocalPosition.Y);
        rig.Frame(12);
        Assert.True(image.Enabled);
        Assert.Equal(-760f, go.Transform.LocalPosition.Y);
        rig.Frame(4);
        Assert.False(image.Enabled);
        // After the gesture the start is worked out from the board, not from the placed position:
        // x from cell (4, 0) and y slightly above cell (8, 8).
        var start = new Vector3(rig.Gc.posList![4, 0]!.Transform.Position.X, rig.Gc.posList[8, 8]!.Transform.Position.Y + 0.3f, 0);
        Assert.Equal((start.X, start.Y, 0f), (go.Transform.Position.X, go.Transform.Position.Y, go.Transform.LocalRotation));
        // Hidden by frame 69, still hidden at 124 and shown again at 132, which fits a pause of
        // one second.
        rig.Frame(55);
        Assert.False(image.Enabled);
        rig.Frame(8);
        Assert.True(image.Enabled);
    }

    [Fact]
    public void Two_mode_flags_both_run_in_one_frame()
    {
        using var rig = new GuideRig(4);
        var (go, ctrl, _) = HudFinger(new Vector3(300, 0, 0));
        ctrl.SetButtonState();
        // The second call must not clear the first mode's flag. With no wait left and the tilt
        // already at 30, both modes move at once: x falls by 3 and y by the line's 20.
        ctrl.SetLineState(1, 0, 4);
        (ctrl.StartStayTime, go.Transform.LocalRotation) = (0, 30);
        rig.Frame();
        Assert.Equal(new Vector3(297, -20, 0), go.Transform.LocalPosition);
    }
}
