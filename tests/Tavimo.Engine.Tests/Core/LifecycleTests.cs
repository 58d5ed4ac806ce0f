/*
 * Tests when the engine calls a behaviour, from waking to destruction, and what scene loads, timed
 * routines and random seeds do to that. A headless engine runs frames on demand, and small private
 * behaviours write down their calls or frame numbers for comparison. Waking and enabling happen at
 * once on an active object, Start and Update wait for a frame, and destruction finishes at a
 * frame's end. The "engine" collection keeps these tests from running in parallel with others that
 * use the same static engine state.
 */
using System.Collections;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Core;

[Collection("engine")]
public class LifecycleTests
{
    /// <summary>
    /// Adds a word to the list on each callback, so a test can check order, repeats and absence
    /// from one place.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void Awake() => Calls.Add("awake");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void Start() => Calls.Add("start");
        protected internal override void Update() => Calls.Add("update");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    [Fact]
    public void Callbacks_run_in_order_and_stop_when_inactive()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        // Adding the component to an active object wakes and enables it before AddComponent
        // returns; Start is left to the next frame.
        Assert.Equal(["awake", "enable"], p.Calls);
        e.Frame();
        Assert.Equal(["awake", "enable", "start", "update"], p.Calls);
        go.SetActive(false);
        e.Frame();
        // A frame has run since the object was switched off, so "disable" still being last means
        // no update was made.
        Assert.Equal("disable", p.Calls[^1]);
        go.SetActive(true);
        e.Frame();
        // Switching on again repeats enable and update but neither awake nor start, which run once
        // in a lifetime.
        Assert.Equal(["enable", "update"], p.Calls.TakeLast(2));
        Assert.Single(p.Calls, "start");
    }

    private sealed class Early : Behaviour
    {
        public List<string>? Calls;
        protected internal override void FixedUpdate() => Calls!.Add("fixed");
        protected internal override void Start() => Calls!.Add("start");
        protected internal override void Update() => Calls!.Add("update");
    }

    [Fact]
    public void The_frame_start_comes_before_every_callback_of_the_frame()
    {
        using var e = new HeadlessEngine();
        var calls = new List<string>();
        // Posted before the FrameStarted handler is attached, yet expected after it: the order
        // comes from the frame, not from registration.
        e.Host.Post(() => calls.Add("posted"));
        e.Host.FrameStarted += () => calls.Add("frame " + Time.FrameCount + " " + Time.DeltaTime.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture));
        // Matches the fixed step to the frame's own 1/60 second, shown as 0.017, so exactly one
        // fixed step falls in the first frame.
        e.Host.TimeState.FixedDelta = 1f / 60f;
        var probe = new GameObject("a").AddComponent<Early>();
        // The list can be set after AddComponent because this behaviour has no callback that runs
        // before the first frame.
        probe.Calls = calls;
        e.Frame();
        Assert.Equal(["frame 1 0.017", "posted", "fixed", "start", "update"], calls);
    }

    [Fact]
    public void Awake_waits_for_first_activation()
    {
        using var e = new HeadlessEngine();
        var parent = new GameObject("p");
        parent.SetActive(false);
        var child = GameObject.Create("c", parent.Transform);
        var p = child.AddComponent<Probe>();
        // The child is active itself, but its inactive parent holds back even Awake until the
        // whole chain is on.
        Assert.Empty(p.Calls);
        parent.SetActive(true);
        Assert.Equal(["awake", "enable"], p.Calls);
    }

    [Fact]
    public void Destroyed_object_reads_gone_at_once_and_detaches_at_frame_end()
    {
        using var e = new HeadlessEngine();
        var parent = new GameObject("p");
        var child = GameObject.Create("c", parent.Transform);
        var p = child.AddComponent<Probe>();
        e.Frame();
        EngineObject.Destroy(child);
        // The repeated call must have no effect; the check further down allows only one "destroy".
        EngineObject.Destroy(child);
        Assert.False(child.IsAlive());
        Assert.False(p.IsAlive());
        // Until the frame ends the child is in between: lookups and IsAlive treat it as gone,
        // while it still counts as a child.
        Assert.Null(parent.Transform.Find("c"));
        Assert.Equal(1, parent.Transform.ChildCount);
        e.Frame();
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.Equal(["disable", "destroy"], p.Calls.TakeLast(2));
        Assert.Single(p.Calls, "destroy");
        // Skips past the first update and finds no other, so the frame that removes the object
        // does not update it.
        Assert.DoesNotContain("update", p.Calls.Skip(p.Calls.IndexOf("update") + 1));
    }

    [Fact]
    public void Persistent_objects_survive_a_scene_load()
    {
        using var e = new HeadlessEngine();
        e.Host.Scenes.Register("Next", () => new GameObject("fresh"));
        var keep = new GameObject("keep");
        var gone = new GameObject("gone");
        var kp = keep.AddComponent<Probe>();
        SceneManager.DontDestroyOnLoad(keep);
        SceneManager.LoadScene("Next");
        // The checks wait for one frame, by which time the load must have replaced the scene and
        // its objects.
        e.Frame();
        Assert.Equal("Next", SceneManager.ActiveSceneName);
        Assert.True(keep.IsAlive());
        Assert.False(gone.IsAlive());
        Assert.NotNull(GameObject.Find("keep"));
        Assert.NotNull(GameObject.Find("fresh"));
        Assert.DoesNotContain("destroy", kp.Calls);
    }

    private sealed class Waiter : Behaviour
    {
        /// <summary>
        /// Stays -1 until the routine gets past its wait, which lets a test tell "never resumed"
        /// from a real frame number.
        /// </summary>
        public int ResumedFrame = -1;
        public int StartFrame;
        protected internal override void Start() => StartRoutine(Wait());
        private IEnumerator Wait()
        {
            StartFrame = Time.FrameCount;
            yield return new WaitForSeconds(2.0f);
            ResumedFrame = Time.FrameCount;
        }
    }

    [Fact]
    public void Routine_waiting_two_seconds_resumes_120_frames_later()
    {
        using var e = new HeadlessEngine();
        var w = new GameObject("w").AddComponent<Waiter>();
        e.Frame(600);
        // 2 seconds at 60 frames a second are 120 frames; the 600 frames run here leave ample room
        // for the routine to resume.
        Assert.Equal(w.StartFrame + 120, w.ResumedFrame);
    }

    [Fact]
    public void Routine_dies_with_its_owner()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("w");
        var w = go.AddComponent<Waiter>();
        e.Frame();
        EngineObject.Destroy(go);
        // 200 frames exceed the 120 of the wait, so a routine that outlived its owner would have
        // resumed by now.
        e.Frame(200);
        Assert.Equal(-1, w.ResumedFrame);
        Assert.Equal(0, e.Host.Routines.Count);
    }

    [Fact]
    public void Same_seed_gives_same_draws()
    {
        // Makes a new engine for each draw, because the seed is given to the engine while Rng
        // itself is static; the using disposes it before the next draw begins.
        int[] Draw(long seed)
        {
            using var e = new HeadlessEngine(seed);
            return Enumerable.Range(0, 20).Select(_ => Rng.Range(0, 100)).ToArray();
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
        using var e2 = new HeadlessEngine(3);
        // The upper bound is exclusive: Range(0, 4) gives 0 to 3.
        Assert.All(Enumerable.Range(0, 1000).Select(_ => Rng.Range(0, 4)), v => Assert.InRange(v, 0, 3));
    }
}
