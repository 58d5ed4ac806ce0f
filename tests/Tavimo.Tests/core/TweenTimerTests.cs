/*
 * Checks where the tween timers put their objects: moves, curves, rotation, scaling and following.
 * A tween puts itself on the TimeMgr list when constructed, which is why the tests drop the
 * reference and just step GoUpdate. Finished tweens must leave that list empty. Positions are
 * compared with a small tolerance because they are sums of float steps.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class TweenTimerTests
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The small margin keeps a sum that falls less than 1e-6 short of the end from adding one more
    /// pass.
    /// </summary>
    private static void Run(float seconds, float dt = 0.01f)
    {
        for (float t = 0; t < seconds - 1e-6f; t += dt) TimeMgr.GoUpdate(dt);
    }

    /// <summary>
    /// Four steps of 0.125 are half of the one second, so the fraction is 0.5 to the power of accr:
    /// 0.5, 0.25 for 2, and about 0.707 for 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 0.25f)]
    [InlineData(0.5f, 0.70710677f)]
    public void Linear_move_progress_follows_the_power_of_accr(float accr, float fraction)
    {
        using var g = new GameHost();
        var obj = new GameObject("o");
        new LinearMoveTimer(obj, null, new Vector3(10, 0, 0), 1f, accr, false, true);
        for (int i = 0; i < 4; i++) TimeMgr.GoUpdate(0.125f);
        Near(new Vector3(10 * fraction, 0, 0), obj.Transform.Position);
        // Five more passes bring the total to 1.125 seconds, past the end, where the object must
        // sit exactly on its destination.
        Run(0.6f, 0.125f);
        Near(new Vector3(10, 0, 0), obj.Transform.Position);
        Assert.Empty(TimeMgr.Timers);
    }

    /// <summary>
    /// The offset is (1, 0) and the target stands at (5, 5) with scale 2. Normally the offset is
    /// scaled, 5 + 1 * 2 = 7; with absolute it is not, 5 + 1 = 6; with local the target is ignored.
    /// The duration of zero places the object in the constructor.
    /// </summary>
    [Theory]
    [InlineData(false, false, 7, 5)]
    [InlineData(true, false, 6, 5)]
    [InlineData(false, true, 1, 0)]
    public void Linear_move_destination_uses_target_scale_and_flags(bool absolute, bool local, float x, float y)
    {
        using var g = new GameHost();
        var target = new GameObject("t");
        target.Transform.Position = new Vector3(5, 5, 0);
        target.Transform.LocalScale = new Vector3(2, 2, 1);
        var obj = new GameObject("o");
        new LinearMoveTimer(obj, target, new Vector3(1, 0, 0), 0f, 1, absolute, local);
        Near(new Vector3(x, y, 0), obj.Transform.Position);
    }

    [Fact]
    public void A_destroyed_object_stops_its_tween_without_snapping()
    {
        using var g = new GameHost();
        var obj = new GameObject("o");
        new LinearMoveTimer(obj, null, new Vector3(10, 0, 0), 1f, 1, false, true);
        TimeMgr.GoUpdate(0.25f);
        var reached = obj.Transform.Position;
        EngineObject.Destroy(obj);
        // These passes run beyond the full second, so a tween that still finished would move the
        // object to 10.
        TimeMgr.GoUpdate(0.25f);
        TimeMgr.GoUpdate(1f);
        Assert.Empty(TimeMgr.Timers);
        Near(reached, obj.Transform.Position);
    }

    [Fact]
    public void End_states_of_each_tween_kind()
    {
        using var g = new GameHost();
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.Position = new Vector3(0, 4, 0);

        var local = new GameObject("l");
        new LinearLocalMoveTimer(local, null, new Vector3(3, 3, 0), 0.2f, 1);

        var herm = new GameObject("h");
        var hermite = new HermiteMoveTimer(herm, b, new Vector3(2, 0, 0), 0.2f, 1, 0.5f, 1, 0.5f);
        // At progress 0 the curve must start from where the object is.
        hermite.HermiteCurve(0);
        Near(Vector3.Zero, herm.Transform.Position);

        var rot = new GameObject("r");
        // The target is straight above the object, which gives 90 degrees counted from the
        // positive x axis.
        new RotationTimer(rot, b, Vector3.Zero, 0.2f, false, false, false);

        var pulse = new GameObject("p");
        // With a return time of 0.1 the scale and position go back to where they began. The next
        // one has a return time of 0, so it keeps scale 3 and ends 10 lower.
        new ScaleChangeTimer(pulse, null, new Vector3(2, 2, 2), 0.1f, 0.1f, 1);
        var stay = new GameObject("s");
        new ScaleChangeTimer(stay, null, new Vector3(3, 3, 3), 0.1f, 0f, 1);

        var follower = new GameObject("f");
        new FollowTimer(follower, b, 0.2f);

        // Half a second outlasts the longest tween here, 0.2 seconds in all.
        Run(0.5f);
        Near(new Vector3(3, 3, 0), local.Transform.LocalPosition);
        Near(new Vector3(2, 4, 0), herm.Transform.Position);
        Assert.Equal(90f, rot.Transform.Rotation, 3);
        Near(Vector3.One, pulse.Transform.LocalScale);
        Near(Vector3.Zero, pulse.Transform.LocalPosition);
        Near(new Vector3(3, 3, 3), stay.Transform.LocalScale);
        Near(new Vector3(0, -10, 0), stay.Transform.LocalPosition);
        Near(new Vector3(0, 4, 0), follower.Transform.Position);
        Assert.Empty(TimeMgr.Timers);
        _ = a;
    }

    [Fact]
    public void Zero_durations_act_at_once_or_follow_long()
    {
        using var g = new GameHost();
        var target = new GameObject("t");
        target.Transform.Position = new Vector3(-1, 0, 0);
        var rot = new GameObject("r");
        new RotationTimer(rot, target, Vector3.Zero, 0f, false, false, false);
        Assert.Equal(180f, Transform.NormalizeAngle(rot.Transform.Rotation), 3);
        var pulse = new GameObject("p");
        // With no time to grow, the scale reads one right after construction, before any pass.
        new ScaleChangeTimer(pulse, null, new Vector3(5, 5, 5), 0f, 1f, 1);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
        var f = new GameObject("f");
        var follow = new FollowTimer(f, target, 0f);
        // A follow time of zero does not end at once; it is replaced by 9999.
        Assert.Equal(9999f, follow.TargetTime);
    }
}
