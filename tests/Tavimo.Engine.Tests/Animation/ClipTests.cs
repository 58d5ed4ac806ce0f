/*
 * Checks how a clip's tracks find their targets and write to them. A track's path is relative to
 * the object that holds the player, and the empty path means that object. Test components stand in
 * for images and canvas groups, so colour, alpha, sprite and named values can be read back after
 * the engine has stepped.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class ClipTests
{
    private static Sprite MakeSprite(string name) => Sprite.Create(new Texture2D(2, 2, name));

    [Fact]
    public void Tracks_drive_child_paths_and_the_object_itself()
    {
        using var e = new HeadlessEngine();
        var root = new GameObject("root");
        var b = GameObject.Create("b", GameObject.Create("a", root.Transform).Transform);
        var tint = b.AddComponent<Tint>();
        var fader = root.AddComponent<Fader>();
        // The root now has both an opacity target and a colour target. The alpha track must choose
        // the Fader, so this colour's alpha has to stay at 1.
        root.AddComponent<Tint>();
        var red = MakeSprite("red");
        var clip = new AnimationClip("c", 1f)
            .Position("a/b", (0f, new Vector2(0, 0)), (1f, new Vector2(10, -20)))
            .Rotation("a", (0f, 0f), (1f, 90f))
            .Alpha("", (0f, 1f), (1f, 0f))
            .Color("a/b", (0f, Color.White), (1f, Color.Black))
            .Float("a/b", "glow", AnimationCurve.Linear(0, 0, 1, 4))
            .Sprite("a/b", (0f, null), (0.5f, red));
        var anim = root.AddComponent<Tavimo.Engine.Animation>();
        anim.AddClip(clip);
        anim.Play("c");
        // Half of the 1 s clip: position, rotation, alpha, colour and glow stand midway between
        // their keys, while the sprite does not blend and has switched at its 0.5 s key.
        e.Frame(Frames.For(0.5f));

        Assert.Equal(new Vector3(5, -10, 0), b.Transform.LocalPosition);
        Assert.Equal(45f, b.Transform.Parent!.LocalRotation, 3);
        Assert.Equal(0.5f, fader.Alpha, 3);
        Assert.Equal(1f, root.GetComponent<Tint>()!.Color.A);
        Assert.Equal(0.5f, tint.Color.R, 3);
        Assert.Equal(2f, tint.Values["glow"], 3);
        Assert.Same(red, tint.Sprite);
    }

    /// <summary>
    /// With no opacity target on the object, the alpha track writes to the colour's alpha alone.
    /// Red has to survive the fade, and 0.6 s goes past the clip's 0.5 s end.
    /// </summary>
    [Fact]
    public void Alpha_falls_back_to_the_colour_target()
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("img");
        var tint = go.AddComponent<Tint>();
        tint.Color = new Color(1, 0, 0, 1);
        var anim = go.AddComponent<Tavimo.Engine.Animation>();
        anim.AddClip(new AnimationClip("fade", 0.5f).Alpha("", (0f, 1f), (0.5f, 0f)));
        anim.Play("fade");
        e.Frame(Frames.For(0.6f));
        Assert.Equal(new Color(1, 0, 0, 0), tint.Color);
    }

    [Fact]
    public void Active_track_steps_and_can_show_a_hidden_child()
    {
        using var e = new HeadlessEngine();
        var root = new GameObject("root");
        var child = GameObject.Create("star", root.Transform);
        child.SetActive(false);
        // The player sits on the root, which stays active, so it can switch on a child that starts
        // hidden.
        var anim = root.AddComponent<Tavimo.Engine.Animation>();
        anim.AddClip(new AnimationClip("blink", 1f).Active("star", (0f, false), (0.3f, true), (0.6f, false)));
        anim.Play("blink");
        // The samples fall at 0.2, 0.4 and 0.7 s, one in each span between the keys at 0, 0.3 and
        // 0.6; the value holds until the next key.
        e.Frame(Frames.For(0.2f));
        Assert.False(child.ActiveSelf);
        e.Frame(Frames.For(0.2f));
        Assert.True(child.ActiveSelf);
        e.Frame(Frames.For(0.3f));
        Assert.False(child.ActiveSelf);
    }

    [Fact]
    public void A_missing_path_is_logged_once_and_the_rest_still_plays()
    {
        using var e = new HeadlessEngine();
        var warnings = new List<string>();
        LogMessageHandler hook = (m, _, t) => { if (t == LogType.Warning) warnings.Add(m); };
        // The log event is static and outlives this test, so the handler is removed in the finally
        // block even when an assertion fails.
        Log.MessageReceived += hook;
        try
        {
            var go = new GameObject("root");
            var anim = go.AddComponent<Tavimo.Engine.Animation>();
            anim.AddClip(new AnimationClip("c", 1f).Scale("nope", (0f, 1f), (1f, 2f)).Scale("", (0f, 1f), (1f, 3f)));
            anim.Play("c");
            // The clip is posed on many frames here, yet the missing path may warn a single time,
            // and the valid track after it must still reach 3.
            e.Frame(Frames.For(1f));
            Assert.Equal(3f, go.Transform.LocalScale.X, 3);
            Assert.Single(warnings, w => w.Contains("nope"));
        }
        finally { Log.MessageReceived -= hook; }
    }
}
