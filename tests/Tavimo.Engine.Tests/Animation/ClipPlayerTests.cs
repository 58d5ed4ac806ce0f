/*
 * Checks the player that runs clips by name without a controller: starting, switching, fading,
 * stopping and starting by itself. Clips move X of the player's own object, so its position after
 * a counted number of 1/60 s frames tells which clip posed it and how far that clip had run.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class ClipPlayerTests
{
    /// <summary>
    /// X grows evenly from 0 to the given end over 1 s, so it equals the end value times the
    /// seconds played.
    /// </summary>
    private static AnimationClip MoveX(string name, float to, WrapMode wrap = WrapMode.Once)
        => new AnimationClip(name, 1f, wrap).Curve("", ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 1, to));

    [Fact]
    public void Once_clip_plays_to_its_end_pose_and_stops()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("piece");
        var anim = go.AddComponent<Tavimo.Engine.Animation>();
        anim.AddClip(MoveX("Enable", 6f));
        Assert.True(anim.Play("Enable"));
        e.Frame(30);
        Assert.True(anim.IsPlaying("Enable"));
        Assert.True(anim.IsPlaying());
        // 70 frames in all pass the 60-frame clip's end: playing stops, but the last pose stays on
        // the object.
        e.Frame(40);
        Assert.False(anim.IsPlaying());
        Assert.Equal(6f, go.Transform.LocalPosition.X, 4);
        Assert.False(anim.Play("missing"));
    }

    [Fact]
    public void Play_switches_clips_and_stop_leaves_the_pose()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("piece");
        var anim = go.AddComponent<Tavimo.Engine.Animation>();
        anim.AddClip(MoveX("a", 6f, WrapMode.Loop));
        anim.AddClip(MoveX("b", -6f, WrapMode.Loop));
        anim.Play("a");
        e.Frame(30);
        // The old clip stops counting as playing at once, before another frame. The new one starts
        // from its own beginning, so 30 frames give -6 · 0.5 = -3.
        anim.Play("b");
        Assert.False(anim.IsPlaying("a"));
        e.Frame(30);
        Assert.Equal(-3f, go.Transform.LocalPosition.X, 3);
        // Both clips loop, so only this call can end the playing; X then has to stay where it was.
        anim.Stop();
        e.Frame(10);
        Assert.Equal(-3f, go.Transform.LocalPosition.X, 3);
        Assert.False(anim.IsPlaying());
    }

    [Fact]
    public void Cross_fade_mixes_then_drops_the_old_clip()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("piece");
        var anim = go.AddComponent<Tavimo.Engine.Animation>();
        anim.AddClip(new AnimationClip("a", 1f, WrapMode.Loop).Curve("", ClipProperty.PositionX, AnimationCurve.Constant(0, 1, 0)));
        anim.AddClip(new AnimationClip("b", 1f, WrapMode.Loop).Curve("", ClipProperty.PositionX, AnimationCurve.Constant(0, 1, 4)));
        anim.Play("a");
        e.Frame();
        anim.CrossFade("b", 0.5f);
        // Halfway through the 30-frame fade X is 0 · 0.5 + 4 · 0.5 = 2. Twenty more frames finish
        // the fade, after which the old clip no longer counts as playing.
        e.Frame(15);
        Assert.Equal(2f, go.Transform.LocalPosition.X, 2);
        e.Frame(20);
        Assert.False(anim.IsPlaying("a"));
        Assert.Equal(4f, go.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Plays_its_default_clip_on_enable_when_asked()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("piece");
        // The object is inactive while the player is set up, so the clip is already in place when
        // activation enables it. Playing must begin without waiting for a frame.
        go.SetActive(false);
        var anim = go.AddComponent<Tavimo.Engine.Animation>();
        anim.Clip = MoveX("auto", 2f);
        go.SetActive(true);
        Assert.True(anim.IsPlaying("auto"));
        var manual = new GameObject("manual").AddComponent<Tavimo.Engine.Animation>();
        manual.PlayAutomatically = false;
        manual.Clip = MoveX("auto", 2f);
        // Toggling the component brings an enable with the clip already set, so only the
        // switched-off automatic play can be what keeps it still.
        manual.Enabled = false;
        manual.Enabled = true;
        Assert.False(manual.IsPlaying());
    }
}
