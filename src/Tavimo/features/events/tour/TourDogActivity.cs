using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pet tour's dog on its tab: what it plays in each state, and its walk off when sent, each fixed step taking
/// 0.024 of its opacity and moving it 8 to the right.
/// </summary>
public sealed class TourDogActivity : Behaviour
{
    public const float FadePerStep = 0.024f, StepRight = 8f;

    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Walking off.</summary>
    public bool go;

    /// <summary>The dog's opacity.</summary>
    public float a = 1;

    protected override void Start() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    public void goToTour()
    {
        Play("walk");
        go = true;
    }

    public void giveReward() => Play("teshu1");

    public void vXShare() => Play("teshu2");

    public void waitGo() => Play("huxi");

    public void RunChangeHome(int roomId, float x, float y, float z) { }

    private void Play(string clip)
    {
        var skeleton = skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeleton?.Skeleton?.Data is not { } data) return;
        if (data.FindAnimation(clip) == null) Log.Warning($"tour dog: no clip {clip}");
        else skeleton.AnimationState.SetAnimation(0, clip, true);
    }

    protected override void FixedUpdate()
    {
        if (!go) return;
        a = Math.Clamp(a - FadePerStep, 0, 1);
        Fade();
        Transform.LocalPosition += new Vector3(StepRight, 0, 0);
    }

    // A clip that colours its slots would bring them back; the fade is laid over each frame's pose.
    protected override void LateUpdate()
    {
        if (go) Fade();
    }

    private void Fade()
    {
        if (skeletonAnimation?.Skeleton is { } skeleton)
            foreach (var slot in skeleton.Slots) slot.Color = slot.Color.WithAlpha(a);
    }
}
