/*
 * Start plays the first animation and sets its flag; Update then adds up frame time and lets that
 * flag pick the next animation.
 */
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A figure that plays "teshu1" and "walk" in turn, 1.5 s each, both looping.</summary>
public sealed class LCBNpc : Behaviour
{
    public const float Turn = 1.5f;

    public float time;
    public bool iswalk, isteshu1;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Start()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        skeletonAnimation?.AnimationState.SetAnimation(0, "teshu1", true);
        isteshu1 = true;
    }

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time < Turn) return;
        // Time restarts at 0 and drops the overshoot, so a turn ends on the first frame at or past
        // 1.5 s.
        skeletonAnimation?.AnimationState.SetAnimation(0, isteshu1 ? "walk" : "teshu1", true);
        (iswalk, isteshu1, time) = (isteshu1, iswalk, 0);
    }
}
