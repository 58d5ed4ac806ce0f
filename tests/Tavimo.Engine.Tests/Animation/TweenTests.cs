/*
 * Checks tweens from start to finish: where they land, how delays, loops, kills and pauses change
 * them, and what becomes of their handles. Each test creates tweens through the static Tweens
 * class, steps a headless engine at 60 frames a second and compares the target with a value worked
 * out by hand. Linear easing is set wherever a value is read midway, so that elapsed time maps
 * directly to distance. The handle a call returns stays usable as a query after its tween has
 * ended.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which these tests need
/// because Tweens and Time are static.
/// </summary>
[Collection("engine")]
public class TweenTests
{
    [Theory]
    [InlineData("move")]
    [InlineData("moveLocal")]
    [InlineData("scale")]
    [InlineData("rotate")]
    [InlineData("fadeAlpha")]
    [InlineData("fadeColour")]
    [InlineData("colour")]
    [InlineData("pathLinear")]
    [InlineData("pathSmooth")]
    [InlineData("value")]
    public void Each_kind_lands_on_its_end_value(string kind)
    {
        using var e = new HeadlessEngine();
        var parent = new GameObject("parent");
        // The offset parent separates world from local targets: a world move to (10, 20) ends at
        // local (-90, 20), so mixing up the two would fail.
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);
        var go = GameObject.Create("obj", parent.Transform);
        var tint = go.AddComponent<Tint>();
        float value = 0f;
        bool done = false;
        Vector3[] path = [new(0, 0, 0), new(5, 5, 0), new(10, 0, 0)];
        var t = kind switch
        {
            "move" => Tweens.Move(go.Transform, new Vector3(10, 20, 0), 0.5f),
            "moveLocal" => Tweens.MoveLocal(go.Transform, new Vector3(10, 20, 0), 0.5f),
            "scale" => Tweens.Scale(go.Transform, new Vector3(2, 3, 1), 0.5f),
            "rotate" => Tweens.Rotate(go.Transform, 360f, 0.5f),
            "fadeAlpha" => Tweens.Fade(go.AddComponent<Fader>(), 0.25f, 0.5f),
            "fadeColour" => Tweens.Fade(go, 0.25f, 0.5f),
            "colour" => Tweens.Color(tint, Color.Red, 0.5f),
            "pathLinear" => Tweens.Path(go.Transform, path, 0.5f, PathMode.Linear, local: true),
            "pathSmooth" => Tweens.Path(go.Transform, path, 0.5f),
            _ => Tweens.Value(1f, 9f, 0.5f, v => value = v),
        };
        // Flipping the flag, rather than setting it, makes a second completion show up as false.
        t.SetEase(Ease.InOutSine).OnComplete(() => done = !done);
        e.Frame(Frames.For(0.25f));
        Assert.True(t.IsActive);
        // Brings the total to 0.55 s, just past the 0.5 s duration. The end values are then
        // compared exactly, so easing must leave no rounding error behind.
        e.Frame(Frames.For(0.3f));

        Assert.True(done);
        Assert.False(t.IsActive);
        switch (kind)
        {
            case "move": Assert.Equal(new Vector3(10, 20, 0), go.Transform.Position); break;
            case "moveLocal": Assert.Equal(new Vector3(10, 20, 0), go.Transform.LocalPosition); break;
            case "scale": Assert.Equal(new Vector3(2, 3, 1), go.Transform.LocalScale); break;
            case "rotate": Assert.Equal(360f, go.Transform.LocalRotation); break;
            // Fading the Fader must leave the Tint's own alpha at 1, whereas fadeColour changes
            // the Tint.
            case "fadeAlpha": Assert.Equal(0.25f, go.GetComponent<Fader>()!.Alpha); Assert.Equal(1f, tint.Color.A); break;
            case "fadeColour": Assert.Equal(0.25f, tint.Color.A); break;
            case "colour": Assert.Equal(Color.Red, tint.Color); break;
            case "pathLinear": Assert.Equal(new Vector3(10, 0, 0), go.Transform.LocalPosition); break;
            case "pathSmooth": Assert.Equal(new Vector3(10, 0, 0), go.Transform.Position); break;
            default: Assert.Equal(9f, value); break;
        }
    }

    [Fact]
    public void Path_passes_through_its_middle_point()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("obj");
        Vector3[] path = [new(0, 0, 0), new(4, 3, 0), new(8, 0, 0)];
        Tweens.Path(go.Transform, path, 1f).SetEase(Ease.Linear);
        // Half of the one-second path; the middle point lies halfway between two equal stretches,
        // so it is due at this moment.
        e.Frame(30);
        Assert.Equal(4f, go.Transform.Position.X, 3);
        Assert.Equal(3f, go.Transform.Position.Y, 3);
    }

    [Fact]
    public void Destroyed_target_stops_where_it_was_without_errors()
    {
        using var e = new HeadlessEngine();
        var errors = 0;
        int me = Environment.CurrentManagedThreadId; // other tests log on their own threads
        // The log event is static and receives messages from other threads, so errors are counted
        // only for this one.
        LogMessageHandler hook = (_, _, t) => { if (t is LogType.Error or LogType.Exception && Environment.CurrentManagedThreadId == me) errors++; };
        Log.MessageReceived += hook;
        try
        {
            var go = new GameObject("obj");
            bool completed = false;
            var t = Tweens.MoveLocal(go.Transform, new Vector3(60, 0, 0), 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
            e.Frame(30);
            // The tween is at 30 of 60 units. It must end here without moving the object further
            // and without calling OnComplete.
            EngineObject.Destroy(go);
            e.Frame(60);
            Assert.Equal(30f, go.Transform.LocalPosition.X, 3);
            Assert.False(t.IsActive);
            Assert.False(completed);
            Assert.Equal(0, Tweens.ActiveCount);
            // Starting a tween on a destroyed object gives back a handle that is already inactive
            // and does not throw.
            Assert.False(Tweens.Fade(go, 0f, 1f).IsActive);
            Assert.Equal(0, errors);
        }
        finally { Log.MessageReceived -= hook; }
    }

    [Fact]
    public void Delay_reads_the_start_when_it_ends()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("obj");
        Tweens.MoveLocal(go.Transform, new Vector3(10, 0, 0), 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        go.Transform.LocalPosition = new Vector3(-10, 0, 0);
        e.Frame(Frames.For(0.4f));
        Assert.Equal(-10f, go.Transform.LocalPosition.X);
        // Set during the delay, at 0.4 s. The tween takes its start when the delay ends at 0.5 s,
        // so at 0.75 s it is halfway from 6 to 10, which is 8; starting from -10 would give 0.
        go.Transform.LocalPosition = new Vector3(6, 0, 0);
        e.Frame(Frames.For(0.35f));
        Assert.Equal(8f, go.Transform.LocalPosition.X, 2);
    }

    /// <summary>
    /// The loop count is the total number of passes. Two yoyo passes end back at 0 and three end at
    /// 10; two restarts are at 5 after 0.75 s, midway through the second. With -1 it never ends:
    /// 10.25 s is 20 full passes plus half of a forward one.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 1.25f, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 1.75f, 10f, false)]
    [InlineData(2, LoopType.Restart, 0.75f, 5f, true)]
    [InlineData(2, LoopType.Restart, 1.25f, 10f, false)]
    [InlineData(-1, LoopType.Yoyo, 10.25f, 5f, true)]
    public void Loops_repeat_or_swing_back(int loops, LoopType type, float seconds, float expectedX, bool running)
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("obj");
        var t = Tweens.MoveLocal(go.Transform, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(loops, type);
        e.Frame(Frames.For(seconds));
        Assert.Equal(expectedX, go.Transform.LocalPosition.X, 2);
        Assert.Equal(running, t.IsActive);
    }

    [Fact]
    public void Kill_by_object_stops_all_of_its_tweens_and_can_complete_them()
    {
        using var e = new HeadlessEngine();
        var a = new GameObject("a");
        var b = new GameObject("b");
        var tint = a.AddComponent<Tint>();
        int completions = 0;
        Tweens.MoveLocal(a.Transform, new Vector3(10, 0, 0), 1f).OnComplete(() => completions++);
        Tweens.Fade(tint, 0f, 1f);
        Tweens.Scale(b.Transform, Vector3.Zero, 1f);
        e.Frame(10);
        Assert.True(Tweens.IsTweening(a));
        // Passing the transform reaches the tweens of the whole object, so the fade on its Tint is
        // counted as well. Completing jumps to the end values and raises OnComplete.
        Assert.Equal(2, Tweens.Kill(a.Transform, complete: true));
        Assert.Equal(new Vector3(10, 0, 0), a.Transform.LocalPosition);
        Assert.Equal(0f, tint.Color.A);
        Assert.Equal(1, completions);
        Assert.False(Tweens.IsTweening(a));
        Assert.True(Tweens.IsTweening(b.Transform));
        // Kept partway through the scaling; KillAll leaves values where they are instead of
        // completing them.
        var scale = b.Transform.LocalScale;
        Tweens.KillAll();
        e.Frame(10);
        Assert.Equal(scale, b.Transform.LocalScale);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void A_stale_handle_cannot_touch_a_reused_tween()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("obj");
        var first = Tweens.MoveLocal(go.Transform, new Vector3(1, 0, 0), 0f);
        e.Frame();
        var second = Tweens.MoveLocal(go.Transform, new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);
        // The first tween finished in the frame above, so its handle is out of date even if the
        // second now uses the same storage. Neither call may reach the second: it must stay active
        // here and still end after one pass.
        first.SetLoops(-1).Kill();
        Assert.True(second.IsActive);
        e.Frame(Frames.For(1.05f));
        Assert.False(second.IsActive);
        Assert.Equal(10f, go.Transform.LocalPosition.X);
    }

    [Fact]
    public void Unscaled_tweens_run_through_a_pause()
    {
        using var e = new HeadlessEngine();
        var a = new GameObject("a");
        var b = new GameObject("b");
        Tweens.MoveLocal(a.Transform, new Vector3(10, 0, 0), 0.5f).SetUnscaledTime();
        Tweens.MoveLocal(b.Transform, new Vector3(10, 0, 0), 0.5f);
        Time.TimeScale = 0f;
        // 40 frames are about 0.67 s of real time, enough for the unscaled tween to finish while
        // the scaled one does not move.
        e.Frame(40);
        Assert.Equal(10f, a.Transform.LocalPosition.X);
        Assert.Equal(0f, b.Transform.LocalPosition.X);
    }

    [Fact]
    public void Zero_duration_lands_at_once_and_a_throwing_setter_is_contained()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("obj");
        // A negative duration acts like zero: the tween lands on its end value in the next frame.
        Tweens.MoveLocal(go.Transform, new Vector3(3, 0, 0), -1f);
        // The exception must not escape from Frame; it ends this tween, and the other one still
        // lands.
        var bad = Tweens.Value(0, 1, 1f, _ => throw new InvalidOperationException("boom"));
        e.Frame();
        Assert.Equal(3f, go.Transform.LocalPosition.X);
        Assert.False(bad.IsActive);
    }
}
