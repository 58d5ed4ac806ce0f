using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

/// <summary>
/// An animator whose once-clip has ended rests out of the animation pass; everything that would change what it
/// does next must wake it, and its clip time must read as if it had been stepped all along.
/// </summary>
[Collection("engine")]
public class AnimatorRestTests
{
    private const float Len = 0.25f;

    /// <summary>A piece-like object: the animator on the root lands its "Mesh" child from 0.5 to 1 in scale.</summary>
    private static (GameObject root, Animator animator, AnimationCurve curve) Landed(HeadlessEngine e)
    {
        var root = new GameObject("piece");
        GameObject.Create("Mesh", root.Transform);
        var curve = AnimationCurve.Linear((0f, 0.5f), (Len, 1f));
        var c = new AnimatorController();
        c.AddState("Rest", null);
        c.AddState("Land", new AnimationClip("Land", Len).Curve("Mesh", ClipProperty.ScaleX, curve));
        var animator = root.AddComponent<Animator>();
        animator.Controller = c;
        e.Frame();
        animator.Play("Land");
        e.Frame(Frames.For(Len) + 5);
        return (root, animator, curve);
    }

    private static float MeshScale(GameObject root) => root.Transform.Find("Mesh")!.LocalScale.X;

    [Theory]
    [InlineData("scale written")]
    [InlineData("curve changed")]
    [InlineData("mesh replaced")]
    [InlineData("played again")]
    public void A_resting_animator_poses_again_after_what_it_rests_on_changes(string change)
    {
        using var e = new HeadlessEngine();
        var (root, animator, curve) = Landed(e);
        Assert.Equal(1f, MeshScale(root));
        float expected = 1f;
        switch (change)
        {
            case "scale written":
                root.Transform.Find("Mesh")!.LocalScale = new Vector3(3f, 1f, 1f);
                break;
            case "curve changed":
                curve.AddKey(Len, 2f);
                expected = 2f;
                break;
            case "mesh replaced":
                EngineObject.Destroy(root.Transform.Find("Mesh")!.GameObject);
                e.Frame();
                GameObject.Create("Mesh", root.Transform).Transform.LocalScale = new Vector3(0.2f, 1f, 1f);
                break;
            case "played again":
                animator.Play("Land");
                expected = 0.5f + 0.5f * (1f / 60f) / Len;
                break;
        }
        e.Frame();
        Assert.Equal(expected, MeshScale(root), 4);
    }

    [Fact]
    public void Clip_time_and_exit_times_run_on_while_it_rests()
    {
        using var e = new HeadlessEngine();
        var (root, animator, _) = Landed(e);
        var land = animator.GetCurrentStateInfo();
        int frames = Frames.For(Len) + 5;
        Assert.Equal(frames / 60.0 / Len, land.NormalizedTime, 3);

        e.Frame(60);
        Assert.Equal((frames + 60) / 60.0 / Len, animator.GetCurrentStateInfo().NormalizedTime, 3);
        animator.Speed = 0f;
        e.Frame(30);
        Assert.Equal((frames + 60) / 60.0 / Len, animator.GetCurrentStateInfo().NormalizedTime, 3);

        // An exit time far past the clip's end still fires on the frame it is reached.
        var c = new AnimatorController();
        var a = c.AddState("A", new AnimationClip("A", Len).Curve("", ClipProperty.PositionX, AnimationCurve.Constant(0, Len, 1f)));
        a.AddTransition(c.AddState("B", null), 0f, exitTime: 8f);
        var other = new GameObject("other").AddComponent<Animator>();
        other.Controller = c;
        e.Frame(Frames.For(Len * 8f) - 2);
        Assert.Equal("A", other.GetCurrentStateInfo().Name);
        e.Frame(4);
        Assert.Equal("B", other.GetCurrentStateInfo().Name);
    }
}
