using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The hen of a collected fall item: actions 0 to 3 are "Action1" to "Action4"; an action plays for its length
/// (action 3 for 0.2 s), then the resting "Action1" loops. The skeleton lists "Action1" to "Action3" first, in order.
/// </summary>
public sealed class JiCtrl : Behaviour
{
    public SkeletonAnimation? skeletonAnimation;
    public int state = -1;
    /// <summary>Seconds left of the current action.</summary>
    public float time;

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Update()
    {
        if (time > 0)
        {
            time -= Time.DeltaTime;
            return;
        }
        state = 0;
        time = GetActionTime(0, 0);
    }

    /// <summary>Plays action <paramref name="type"/> for its length; <paramref name="time"/> is not read further.</summary>
    public void SetNpcState(int type, float time)
    {
        state = type;
        this.time = GetActionTime(type, time);
    }

    /// <summary>Plays action <paramref name="state"/>, looping, and returns how long it lasts; any other number plays nothing and gives 0.</summary>
    public float GetActionTime(int state, float time)
    {
        if (state is < 0 or > 3) return 0f;
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation.AliveOrNull() is not { } skeleton) return state == 3 ? 0.2f : 0f;
        skeleton.AnimationState.SetAnimation(0, "Action" + (state + 1), true);
        return state == 3 ? 0.2f : IdleActions.Duration(skeleton, state, skeleton.TimeScale);
    }
}
