/*
 * Checks that a copied object runs its clip player, particle emitter and skeleton from their own
 * start, apart from the template. The template gets a head start of 30 frames, so shared playing
 * state would show up as equal readings.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

[Collection("engine")]
public class CopyTests
{
    [Fact]
    public void Copies_of_a_template_run_their_own_players()
    {
        using var e = new HeadlessEngine();
        var template = new GameObject("fx");
        var clip = new AnimationClip("grow", 1f).Curve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 1, 1, 3));
        var legacy = template.AddComponent<Tavimo.Engine.Animation>();
        legacy.Clip = clip;
        var emitter = template.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 60f;
        emitter.SizeOverLife = AnimationCurve.Linear(0, 1, 1, 0);
        var skeleton = template.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonText.Parse("s", "bone root - 0 0\nanimation spin 1\nrotate root 0 0\nrotate root 1 90");
        skeleton.AnimationName = "spin";
        e.Frame(30);

        var copy = GameObject.Instantiate(template);
        // The template is now at 0.75 s and the copy at 0.25 s. Scale is 1 + 2t, giving 2.5 and
        // 1.5; rotation is 90t, giving 67.5 and 22.5; 60 particles per second give about 45 and
        // 15.
        e.Frame(15);

        Assert.Equal(2.5f, template.Transform.LocalScale.X, 2);
        Assert.Equal(1.5f, copy.Transform.LocalScale.X, 2);
        Assert.Equal(22.5f, copy.GetComponent<SkeletonAnimation>()!.FindBone("root")!.Rotation, 2);
        Assert.Equal(67.5f, skeleton.FindBone("root")!.Rotation, 2);
        var copyEmitter = copy.GetComponent<ParticleEmitter>()!;
        Assert.InRange(copyEmitter.ParticleCount, 14, 16);
        Assert.InRange(emitter.ParticleCount, 44, 46);
        // Adding a key to the copy's curve must leave the template's at two keys, so the curve
        // object may not be shared.
        copyEmitter.SizeOverLife!.AddKey(0.5f, 9f);
        Assert.Equal(2, emitter.SizeOverLife!.Length);
    }
}
