/*
 * Tests three movers: AnimationCurveTutor, which flies an object between two points along a bent
 * path, CurvilinearMotion, which throws it, and Quxianguiji, which adds curve values to its
 * position. Each test sets up a component, steps whole frames and compares positions or arrival
 * frames with values worked out by hand. A flight is started by SetPos or by fields set before the
 * component starts. Its two flags choose whether the object is destroyed, only the component is
 * removed, or both stay at the end point.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class CurveMotionTests
{
    /// <summary>Frames until the object is gone (or its flight component is), at most three seconds.</summary>
    private static int FramesUntil(GameHost game, Func<bool> done)
    {
        // 180 frames are three seconds. If the condition does not come true by then the result is
        // -1, which lies outside the ranges the callers expect.
        for (int i = 1; i <= 180; i++)
        {
            game.Frame();
            if (done()) return i;
        }
        return -1;
    }

    /// <summary>
    /// The duration is 0.7 / (0.75 × speed). For speed 1.5 that is 0.622 s or 37.3 frames, so the
    /// flight arrives on frame 38.
    /// </summary>
    [Theory]
    [InlineData(1f, 56)]  // 0.7 / 0.75 ≈ 0.933 s
    [InlineData(2f, 28)]  // ≈ 0.467 s
    [InlineData(1.5f, 38)]
    public void A_flight_arrives_at_curve_time_0_7_and_destroys_its_object(float speed, int frames)
    {
        using var game = new GameHost();
        var icon = new GameObject("Icon");
        var flight = icon.AddComponent<AnimationCurveTutor>();
        flight.SetPos(Vector2.Zero, new Vector2(300, 200), true, false, speed);
        Assert.InRange(FramesUntil(game, () => !icon.IsAlive()), frames, frames + 1);
    }

    [Theory]
    [InlineData(200f, 20f, -1)]    // target higher: bends to negative x
    [InlineData(-200f, 20f, 1)]    // target lower: bends to positive x
    [InlineData(200f, -1000f, 1)]  // a negative tangent bends the other way, by up to about 104 units
    public void A_flight_bends_its_x_to_one_side_by_up_to_0_7_times_4_27ths_of_its_tangent(float toY, float num, int side)
    {
        using var game = new GameHost();
        var flight = new GameObject("Icon").AddComponent<AnimationCurveTutor>();
        flight.num = num;
        // Both points have x = 0, so any x seen on the way is the bend alone. With both flags
        // false the object and its component outlive the arrival and can still be read.
        flight.SetPos(Vector2.Zero, new Vector2(0, toY), false, false, 1);
        float most = 0;
        for (int i = 0; i < 70; i++)
        {
            game.Frame();
            float x = flight.Transform.LocalPosition.X;
            // Compares sizes but keeps the signed value, because the side of the bend is checked
            // as well as its width.
            if (MathF.Abs(x) > MathF.Abs(most)) most = x;
        }
        Assert.Equal(side, MathF.Sign(most));
        // A cubic that starts with a slope and ends flat at the same value follows t(1 − t)²,
        // which peaks at 4/27 when t = 1/3; the key span of 0.7 scales it. For 20 this gives 2.07
        // units and for -1000 about 103.7. The tolerance grows with the tangent too.
        Assert.Equal(0.7f * MathF.Abs(num) * 4 / 27, MathF.Abs(most), 0.02f * MathF.Abs(num));
        Assert.Equal(new Vector3(0, toY, 0), flight.Transform.LocalPosition); // held at the end without either flag
        Assert.Equal(2, flight.anim_X!.Length);
    }

    [Fact]
    public void A_flight_to_a_middle_point_keeps_the_object_and_removes_only_itself()
    {
        using var game = new GameHost();
        var icon = new GameObject("Icon");
        var flight = icon.AddComponent<AnimationCurveTutor>();
        flight.SetPos(new Vector2(5, 5), new Vector2(-100, 60), false, true, 1.8f);
        // At speed 1.8 the flight takes 0.7 / 1.35 = 0.52 s, about 32 frames, so 40 are enough to
        // see it finished.
        game.Frame(40);
        Assert.True(icon.IsAlive());
        Assert.Null(icon.GetComponent<AnimationCurveTutor>());
        Assert.Equal(new Vector3(-100, 60, 0), icon.Transform.LocalPosition);
    }

    [Fact]
    public void A_scale_change_runs_on_frame_time_whatever_the_flight_speed()
    {
        using var game = new GameHost();
        var flight = new GameObject("Icon").AddComponent<AnimationCurveTutor>();
        flight.SetPos(Vector2.Zero, new Vector2(0, 100), false, false, 2);
        flight.ChangeObjScale(new Vector3(2, 2, 1), 0.8f);
        int frames = FramesUntil(game, () => !flight.ChageScale);
        // 0.8 s × 60 = 48 frames. The flight at speed 2 is over after about 28, so the scaling
        // neither follows its speed nor stops with it.
        Assert.InRange(frames, 48, 49);
        Assert.Equal(new Vector3(2, 2, 1), flight.Transform.LocalScale);
    }

    [Fact]
    public void A_template_flies_the_points_it_was_given_before_it_started()
    {
        using var game = new GameHost();
        var icon = new GameObject("Icon");
        // The object is inactive while the component is added, which holds back its start until
        // the points are set. Is_destroy is off so that the end position can still be read.
        icon.SetActive(false);
        var flight = icon.AddComponent<AnimationCurveTutor>();
        (flight.pos1, flight.pos2, flight.Is_destroy) = (new Vector2(1, 1), new Vector2(9, 9), false);
        icon.SetActive(true);
        game.Frame(60);
        Assert.Equal(new Vector3(9, 9, 0), icon.Transform.LocalPosition);
    }

    [Fact]
    public void A_straight_throw_flies_a_line_at_constant_speed_pointing_along_it_and_is_destroyed_at_its_time()
    {
        using var game = new GameHost();
        var go = new GameObject("Throw");
        go.Transform.LocalPosition = new Vector3(0, 0, 0);
        var motion = Ui.AddConfigured<CurvilinearMotion>(go, m => (m.time, m.pointB, m.is_Straight) = (1, new Vector2(-4, 3), true));
        var points = new List<Vector3>();
        // The cap ends the loop for a throw that is not destroyed, and the assertion after it then
        // reports that.
        while (go.IsAlive() && points.Count < 200)
        {
            game.Frame();
            points.Add(go.Transform.LocalPosition);
        }
        Assert.False(go.IsAlive());
        Assert.Equal(0, motion.g);
        Assert.InRange(points.Count, 58, 64);
        var end = points[^1];
        Assert.InRange(Vector2.Distance(new Vector2(end.X, end.Y), new Vector2(-4, 3)), 0, 0.11f); // within one fixed step
        Assert.All(points, p => Assert.Equal(-0.75f * p.X, p.Y, 3)); // on the line through the start and pointB
        // The arctangent of -0.75 is -36.87 degrees, which points right and down. Taking off 180
        // gives -216.87, the same as 143.13, the direction of (-4, 3). Both sides are normalised
        // so that a whole turn of difference does not matter.
        float expected = MathF.Atan(3f / -4f) * 57.29578f - 180;
        Assert.Equal(Transform.NormalizeAngle(expected), Transform.NormalizeAngle(go.Transform.Rotation), 2);
    }

    [Fact]
    public void A_ballistic_throw_lands_on_its_point_and_one_without_velocity_keeps_its_angle()
    {
        using var game = new GameHost();
        var arc = Ui.AddConfigured<CurvilinearMotion>(new GameObject("Arc"), m => (m.time, m.pointB) = (1, new Vector2(5, 0)));
        // Start and target are the same point, so there is no direction to turn to and the 30
        // degrees set below must survive.
        var still = Ui.AddConfigured<CurvilinearMotion>(new GameObject("Still"), m => (m.time, m.pointB, m.is_Straight) = (1, Vector2.Zero, true));
        still.Transform.Rotation = 30;
        float top = 0;
        Vector3 last = default;
        while (arc.IsAlive())
        {
            game.Frame();
            // Leaves before reading, so the last position kept is from a frame in which the object
            // was still alive.
            if (!arc.IsAlive()) break;
            last = arc.Transform.LocalPosition;
            top = MathF.Max(top, last.Y);
            if (still.IsAlive()) Assert.Equal(30, still.Transform.Rotation, 3);
        }
        Assert.InRange(top, 1.1f, 1.4f);  // −g·t²/8 = 1.25
        Assert.InRange(last.X, 4.8f, 5.1f);
        Assert.InRange(last.Y, -0.25f, 0.25f);
    }

    [Fact]
    public void The_curve_walker_moves_by_its_curves_at_the_game_time_and_logs_them()
    {
        using var game = new GameHost();
        using var log = new LogCapture();
        var walker = new GameObject("Walker").AddComponent<Quxianguiji>();
        walker.anim_X = AnimationCurve.Constant(0, 10, 2);
        walker.anim_Y = AnimationCurve.Linear(0, 0, 10, -10);
        walker.beishu = 0.5f;
        game.Frame(30);
        // The curve value times beishu is added once per frame and not scaled by frame time: 2 ×
        // 0.5 × 30 = 30.
        Assert.Equal(30, walker.Transform.LocalPosition.X, 3);
        // The first frame already counts as t = 1/60. The frame numbers 1 to 30 add up to 465, and
        // 465 / 60 / 2 = 3.875.
        Assert.Equal(-3.875f, walker.Transform.LocalPosition.Y, 3); // the sum of −t/2 over half a second of frames
        Assert.Contains(log.Lines, l => l.StartsWith("x：2---y：-"));
    }
}
