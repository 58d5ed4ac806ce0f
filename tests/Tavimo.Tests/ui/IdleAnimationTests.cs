/*
 * Steps the idle controllers of the bird, the start-up character, the vacuum and the chick frame
 * by frame and compares their animations, clocks and scales with expected times. Most tests build
 * a bare skeleton whose animations have only a name and a length, so the timing does not depend on
 * artwork; the last test reads the real skeleton files. Seeds fix the random choices where a test
 * relies on them.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class IdleAnimationTests
{
    /// <summary>
    /// The helpers turn frame counts into seconds with this value, so it has to match the step that
    /// game.Frame() takes.
    /// </summary>
    private const float Dt = 1f / 60f;

    private static SkeletonAnimation Skeleton(params (string name, float seconds)[] animations)
    {
        var data = new SkeletonData("test");
        data.AddBone("root", null);
        foreach (var (name, seconds) in animations) data.AddAnimation(name, seconds);
        var skeleton = new GameObject("Character").AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = data;
        return skeleton;
    }

    /// <summary>Steps frames and notes the times at which the animation was set again (its track time fell).</summary>
    private static List<float> SetTimes(GameHost game, SkeletonAnimation skeleton, float seconds, Action<float>? each = null)
    {
        var sets = new List<float>();
        // Starting at the largest float makes the first frame count as a set, which gives the list
        // its starting point. Later only a real fall is noted, so a frozen track time adds
        // nothing.
        float last = float.MaxValue;
        int frames = (int)MathF.Round(seconds / Dt);
        for (int i = 0; i < frames; i++)
        {
            game.Frame();
            float now = (i + 1) * Dt, track = skeleton.AnimationState.TrackTime;
            if (track < last) sets.Add(now);
            last = track;
            each?.Invoke(now);
        }
        return sets;
    }

    [Fact]
    public void The_bird_repeats_its_action_three_times_then_freezes_20_to_30_seconds()
    {
        using var game = new GameHost(seed: 5);
        var skeleton = Skeleton(("1", 1.2f), ("2", 1f), ("3", 1.4f));
        var bird = skeleton.GameObject.AddComponent<BirdCtrl>();
        bird.skeletonAnimation = skeleton;
        float pause = 0;
        var scales = new List<(float now, float scale)>();
        // With a pause of at most 30 seconds the six set times span about 35 seconds, so 36.5
        // seconds leave room for the frame lost at each action's end.
        var sets = SetTimes(game, skeleton, 36.5f, now =>
        {
            scales.Add((now, skeleton.TimeScale));
            if (bird.waittime > 0 && pause == 0) pause = bird.waittime;
            // The last tenth of a second is left out, so the frame in which the bird starts moving
            // again cannot fail the check for a frozen pose.
            if (bird.waittime > 0.1f)
            {
                Assert.Equal((0f, "2", 0f), (skeleton.TimeScale, skeleton.AnimationName, skeleton.AnimationState.TrackTime));
            }
        });
        Assert.InRange(pause, 20, 30);
        // Each action ends on the frame after its time runs out; the pause starts with the third end.
        Assert.True(sets.Count >= 6, string.Join(" ", sets));
        // The action "2" lasts 1 second. Three plays give the first three gaps. The track falls to
        // 0 as the pause begins, so the fourth gap is the pause plus the one play that follows it.
        float[] gaps = [1, 1, 1, pause + 1, 1];
        for (int i = 0; i < 5; i++) Assert.InRange(sets[i + 1] - sets[i], gaps[i], gaps[i] + 0.05f);
        // Half a second before sets[4] lies inside the first play after the pause, when the speed
        // must be back at 1.
        Assert.Equal(1f, scales.First(s => s.now > sets[4] - 0.5f).scale); // moving again after the pause
    }

    [Fact]
    public void Asking_the_bird_for_its_current_action_changes_nothing_and_during_a_pause_uses_its_moving_speed()
    {
        using var game = new GameHost(seed: 5);
        var skeleton = Skeleton(("1", 1.2f), ("2", 1f), ("3", 1.4f));
        var bird = skeleton.GameObject.AddComponent<BirdCtrl>();
        bird.skeletonAnimation = skeleton;
        bird.speed = 2;
        // 70 frames are about 1.17 seconds, just past the 1 second of the first action.
        game.Frame(70); // the first action, timed before the speed applies, has ended
        Assert.Equal(1, bird.state);
        float time = bird.time, track = skeleton.AnimationState.TrackTime;
        bird.SetNpcState(1);
        Assert.Equal((time, track), (bird.time, skeleton.AnimationState.TrackTime));

        while (bird.waittime <= 0) game.Frame();
        bird.SetNpcState(2);
        // State 2 plays "3", which lasts 1.4 seconds. At the moving speed of 2 that is 0.7, less
        // one frame already taken off. The speed must come from the bird, because the skeleton's
        // own time scale is 0 during a pause.
        Assert.Equal(1.4f / 2 - Dt, bird.time, 4);
        Assert.Equal("3", skeleton.AnimationName);
        float left = bird.waittime;
        // The cast rounds down, so two extra frames make sure the pause has ended.
        game.Frame((int)(left / Dt) + 2);
        Assert.Equal(2f, skeleton.TimeScale);
        var sets = SetTimes(game, skeleton, 1.5f);
        Assert.NotEmpty(sets); // the action ends and cycles again
    }

    [Fact]
    public void The_start_up_character_plays_idle0_once_then_idle1_and_a_chosen_idle_for_one_run()
    {
        using var game = new GameHost();
        var skeleton = Skeleton(("idle0", 1f), ("idle1", 0.5f), ("idle2", 0.8f));
        var login = skeleton.GameObject.AddComponent<LoginAniCtrl>();
        var names = new List<string?>();
        SetTimes(game, skeleton, 2.5f, _ => names.Add(skeleton.AnimationName));
        Assert.Equal(["idle0", "idle1"], names.Distinct());
        // idle0 lasts 1 second, or 60 frames, so idle1 should first appear near index 60. The
        // chosen idle2 lasts 0.8 seconds, or 48 frames, which gives the later range of 47 to 50.
        Assert.InRange(names.IndexOf("idle1"), 59, 62);
        login.SetQuenbyState(2);
        names.Clear();
        SetTimes(game, skeleton, 1.2f, _ => names.Add(skeleton.AnimationName));
        Assert.Equal(["idle2", "idle1"], names.Distinct());
        Assert.InRange(names.IndexOf("idle1"), 47, 50);
    }

    [Fact]
    public void The_vacuum_holds_the_idle_chosen_last_and_a_state_outside_the_list_changes_nothing()
    {
        using var game = new GameHost();
        var skeleton = Skeleton(("idle0", 1f), ("idle1", 0.5f), ("idle2", 0.8f));
        var xi = skeleton.GameObject.AddComponent<XichenqiCtrl>();
        Assert.Same(xi, XichenqiCtrl.xi);
        xi.SetQuenbyState(1);
        game.Frame(120);
        // After 120 frames, four times the length of idle1, time is still 0.5: it holds the
        // animation's length and does not count down.
        Assert.Equal(("idle1", 0.5f), (skeleton.AnimationName, xi.time));
        xi.SetQuenbyState(7);
        // An index outside the list keeps the animation, but time drops from 0.5 to 0.
        Assert.Equal(("idle1", 0f), (skeleton.AnimationName, xi.time));
    }

    private static Xiaojizai Chick(GameHost game, Vector3 scale)
    {
        var chick = new GameObject("Chick");
        chick.Transform.LocalScale = scale;
        var breathing = chick.AddComponent<Xiaojizai>();
        // One frame runs before the chick is returned, so its start-up has happened and waittime
        // can be read.
        game.Frame();
        return breathing;
    }

    [Fact]
    public void The_chick_stands_still_with_its_clocks_while_time_does()
    {
        using var game = new GameHost();
        var chick = Chick(game, Vector3.One);
        // 90 frames are 1.5 seconds, longer than the longest start delay of one second, so the
        // chick is already breathing when time stops.
        game.Frame(90);
        Time.TimeScale = 0;
        var (scale, time, c) = (chick.Transform.LocalScale, chick.time, chick.scale_c);
        game.Frame(30);
        Assert.Equal((scale, time, c), (chick.Transform.LocalScale, chick.time, chick.scale_c));
        // The time scale is static, so it must return to 1 both for the next check and for later
        // tests.
        Time.TimeScale = 1;
        game.Frame();
        Assert.NotEqual(scale, chick.Transform.LocalScale);
    }

    [Fact]
    public void The_first_wobble_ends_at_085_of_the_creation_scale_once()
    {
        using var game = new GameHost();
        var chick = Chick(game, new Vector3(2, 2, 1));
        // 70 frames outlast any start delay. Setting type to 1 then starts the wobble, and its
        // return to 0 shows that it ran once and ended.
        game.Frame(70);
        chick.type = 1;
        game.Frame(60);
        Assert.Equal(0, chick.type);
        var scale = chick.Transform.LocalScale;
        // The target is 0.85 times the scale at creation, on each axis: 2, 2, 1 becomes 1.7, 1.7,
        // 0.85. A target of plain 0.85 would fail here.
        Assert.True(Vector3.Distance(new Vector3(1.7f, 1.7f, 0.85f), scale) < 0.02f, scale.ToString());
    }

    [Fact]
    public void Chicks_start_breathing_up_to_a_second_apart()
    {
        using var game = new GameHost(seed: 3);
        // Each waittime is read right after its own chick's first frame, while the chicks made
        // earlier keep running.
        var waits = Enumerable.Range(0, 6).Select(_ => Chick(game, Vector3.One).waittime).ToList();
        Assert.All(waits, w => Assert.InRange(w, 0f, 1f));
        Assert.True(waits.Max() - waits.Min() > 0.2f, string.Join(" ", waits));
    }

    [Theory]
    [InlineData("LoginRole", "idle0 idle1 idle2")]
    [InlineData("Bird", "1 2 3")]
    [InlineData("Xichenqi", "idle0 idle1 idle2")]
    [InlineData("PlayRule", "chijing duihua1 enter exit huxi jiesuan jusang shengli shengqi teshu1 teshu2 teshu3 walk")]
    public void Each_characters_skeleton_reads_cleanly_with_its_animations_in_order(string file, string animations)
    {
        var errors = new List<string>();
        void Collect(string text, string stack, LogType type) { if (type == LogType.Error) errors.Add(text); }
        // The parser's errors are collected from the log. The handler sits on a static event, so
        // it is removed in the finally block even when parsing throws.
        Log.MessageReceived += Collect;
        SkeletonData? data;
        try { data = SkeletonText.Parse(file, File.ReadAllText(RepoContent.File($"Skeletons/{file}.txt"))); }
        finally { Log.MessageReceived -= Collect; }
        Assert.Empty(errors);
        // The comparison covers order as well as names, so a reordered file fails too.
        Assert.Equal(animations.Split(' '), data.Animations.Select(a => a.Name));
        Assert.All(data.Animations, a => Assert.InRange(a.Duration, 0.8f, 3f));
    }
}
