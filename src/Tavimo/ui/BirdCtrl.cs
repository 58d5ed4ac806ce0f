using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A character with actions "1" to "3": it repeats its action <see cref="Max"/> times, then stands frozen on the
/// first pose of "2" for 20 to 30 s, and starts over.
/// </summary>
public sealed class BirdCtrl : Behaviour
{
    /// <summary>Seconds left of the current action.</summary>
    public float time;

    /// <summary>The action to repeat; -1 reads as 1.</summary>
    public int state = -1;

    /// <summary>Actions played since the last pause.</summary>
    public int index;

    public int Max = 3;

    /// <summary>Seconds left of the pause.</summary>
    public float waittime;

    /// <summary>The skeleton's time scale while it moves.</summary>
    public float speed = 1f;

    public SkeletonAnimation? skeletonAnimation;

    protected override void Start() => time = GetActionTime(1);

    protected override void Update()
    {
        if (!skeletonAnimation.IsAlive()) return;
        float dt = Time.DeltaTime;
        if (waittime > 0)
        {
            waittime -= dt;
            return;
        }
        skeletonAnimation.TimeScale = speed;
        if (time > 0)
        {
            time -= dt;
            return;
        }
        if (state == -1) state = 1;
        time = GetActionTime(state);
        index++;
        if (index < Max) return;
        index = 0;
        waittime = Rng.Range(20f, 30f);
        skeletonAnimation.AnimationState.SetAnimation(0, "2", true);
        skeletonAnimation.TimeScale = 0;
    }

    /// <summary>Starts action <paramref name="type"/> when it is not the current one.</summary>
    public void SetNpcState(int type)
    {
        if (type == state) return;
        state = type;
        time = GetActionTime(type) - Time.DeltaTime;
    }

    /// <summary>Sets the action's animation and returns how long it lasts; state 0 ends 0.4 s early.</summary>
    public float GetActionTime(int state)
    {
        string? name = state switch { 0 => "1", 1 => "2", 2 => "3", _ => null };
        if (name == null || !skeletonAnimation.IsAlive()) return 0f;
        skeletonAnimation.AnimationState.SetAnimation(0, name, true);
        float duration = IdleActions.Duration(skeletonAnimation, state, MovingScale);
        return state == 0 ? duration - 0.4f : duration;
    }

    /// <summary>The action time without setting the animation; state 2 ends 0.2 s early.</summary>
    public float GetTime(int state)
    {
        float duration = IdleActions.Duration(skeletonAnimation, state, MovingScale);
        return state switch { 0 => duration - 0.4f, 1 => duration, 2 => duration - 0.2f, _ => 0f };
    }

    /// <summary>The time scale the action runs at: the skeleton's, or <see cref="speed"/> while a pause holds it at 0.</summary>
    private float MovingScale => skeletonAnimation is { TimeScale: > 0 } s ? s.TimeScale : speed;
}
