/*
 * Tests motions that repeat (guide arrow, lamp, spinner) and two components that show or hide
 * arrows by scroll position. The repeating ones are sampled after a frame and compared with the
 * place their timing predicts at 60 frames a second. The scroll ones need just one frame, since
 * they derive visibility from the position of a rectangle set up beforehand.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class LoopingAnimationTests
{
    /// <summary>
    /// Type gives the side of the swing: 1 goes 50 units above the rest height, 2 goes 50 below.
    /// </summary>
    [Theory]
    [InlineData(1, 50f)]
    [InlineData(2, -50f)]
    public void The_guide_arrow_bobs_50_units_half_a_second_each_way(int type, float swing)
    {
        using var game = new GameHost();
        var arrow = new GameObject("Arrow").AddComponent<ArrowObj>();
        arrow.AniBegin(10, 20, type);
        var ys = new List<float>();
        for (int i = 0; i < 120; i++)
        {
            game.Frame();
            ys.Add(arrow.Transform.LocalPosition.Y);
        }
        Assert.All(ys, y => Assert.InRange(y, Math.Min(20, 20 + swing) - 0.01f, Math.Max(20, 20 + swing) + 0.01f));
        // The float as third argument is a tolerance, whereas an integer there would count decimal
        // places. One frame covers 50 / 30 = 1.67 units, so 2 allows for the step already taken.
        Assert.Equal(20 + swing, ys[0], 2f);            // the first leg comes in from the far point
        Assert.Equal(20 + swing / 2, ys[14], 1f);
        Assert.Equal(20, ys[29], 1f);                   // at rest after half a second
        Assert.Equal(20 + swing, ys[60], 2f);           // out again after a second
        Assert.Equal(10, arrow.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_new_rest_point_carries_the_current_leg_on()
    {
        using var game = new GameHost();
        var arrow = new GameObject("Arrow").AddComponent<ArrowObj>();
        arrow.AniBegin(0, 0, 2);
        game.Frame(15);
        float time = arrow.time;
        arrow.AniBegin(0, 100, 2);
        game.Frame();
        Assert.Equal(time - 1f / 60, arrow.time, 4);
        // The time left is not reset by the second call. After 16 of 30 frames, 14/30 × 50 = 23.3
        // units remain, which puts the arrow near 76.7.
        Assert.InRange(arrow.Transform.LocalPosition.Y, 100 - 30, 100 - 20); // half way down from the new point
    }

    [Fact]
    public void The_lamp_swings_a_twentieth_of_a_degree_per_frame_first_for_one_second_then_two()
    {
        using var game = new GameHost(seed: 3);
        var lamp = new GameObject("Lamp").AddComponent<DengAnim>();
        game.Frame();
        // The lamp may start to either side, so the sign is read from it and the checks below are
        // mirrored to match.
        float sign = lamp.right ? 1 : -1;
        var angles = new List<float>();
        for (int i = 0; i < 240; i++)
        {
            // Shifting by 180 before and after gives small negative numbers left of zero instead
            // of angles near 360, so the largest and smallest values mark the turning points.
            angles.Add(Transform.NormalizeAngle(lamp.Transform.LocalRotation + 180) - 180);
            game.Frame();
        }
        // One second is 60 frames × 0.05 = 3 degrees out. The next swing of 120 frames crosses the
        // middle and ends about 3 degrees on the other side.
        int turn = angles.IndexOf(sign > 0 ? angles.Max() : angles.Min());
        Assert.InRange(turn, 57, 61);                    // the first swing ends after one second
        Assert.Equal(sign * 0.05f * turn, angles[turn], 0.06f);
        int back = angles.IndexOf(sign > 0 ? angles.Skip(turn).Min() : angles.Skip(turn).Max());
        Assert.InRange(back - turn, 118, 122);           // the next lasts two
    }

    [Fact]
    public void The_spinner_turns_2_degrees_a_frame_and_stops_while_the_game_is_paused_but_the_lamp_does_not()
    {
        using var game = new GameHost();
        var spinner = new GameObject("Spinner").AddComponent<RotationCtrl>();
        var lamp = new GameObject("Lamp").AddComponent<DengAnim>();
        game.Frame(10);
        Assert.Equal(20, spinner.Transform.LocalRotation, 3);
        Time.TimeScale = 0;
        float swing = lamp.Transform.LocalRotation;
        game.Frame(10);
        // Put back before the assertions, so a failing one does not leave the static scale at 0.
        Time.TimeScale = 1;
        Assert.Equal(20, spinner.Transform.LocalRotation, 3);
        Assert.NotEqual(swing, lamp.Transform.LocalRotation);
    }

    /// <summary>
    /// Null means the component must not touch that arrow. The arrows start out different, left on
    /// and right off, so the last row would show a change to either.
    /// </summary>
    [Theory]
    [InlineData(1200f, -97f, true, true)]
    [InlineData(1200f, -50f, false, true)]
    [InlineData(1200f, -100f, true, false)] // the right edge: x > 1100 − 1200 + 2
    [InlineData(1100f, -500f, null, null)]  // not wider than 1100: both left as they are
    public void The_stage_arrows_show_while_more_of_the_strip_lies_on_their_side(float width, float x, bool? left, bool? right)
    {
        using var rig = new WidgetRig();
        var strip = Ui.Rect("Strip", rig.Root, new Vector2(x, 0), new Vector2(width, 100));
        var arrows = strip.GameObject.AddComponent<JieDuanTiaoZhanArrow>();
        arrows.leftArrow = GameObject.CreateUI("Left", rig.Root);
        arrows.rightArrow = GameObject.CreateUI("Right", rig.Root);
        arrows.rightArrow.SetActive(false);
        rig.Frame();
        Assert.Equal(left ?? true, arrows.leftArrow.ActiveSelf);
        Assert.Equal(right ?? false, arrows.rightArrow.ActiveSelf);
    }

    /// <summary>
    /// The two types look in opposite directions: type 1 shows the mark above 50, type 2 below 232,
    /// and both limits are exclusive.
    /// </summary>
    [Theory]
    [InlineData(1, 51f, true)]
    [InlineData(1, 50f, false)]
    [InlineData(2, 231f, true)]
    [InlineData(2, 232f, false)]
    public void The_red_packet_arrow_follows_how_far_its_list_is_scrolled(int type, float y, bool shown)
    {
        using var rig = new WidgetRig();
        var arrow = GameObject.CreateUI("Arrow", rig.Root).AddComponent<HongBaoJianTouCtrl>();
        var mark = GameObject.CreateUI("Mark", arrow.Transform);
        // Starting from the opposite state makes the component do the switching; a mark that was
        // right from the start would prove nothing.
        mark.SetActive(!shown);
        arrow.type = type;
        arrow.content = Ui.Rect("List", rig.Root, new Vector2(0, y), new Vector2(100, 500)).GameObject;
        rig.Frame();
        Assert.Equal(shown, mark.ActiveSelf);
    }
}
