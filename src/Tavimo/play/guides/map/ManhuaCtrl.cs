using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A comic panel's idle timer: "idle0" once for its length less 0.4 s, then "idle1" over and over, until the comic
/// asks for another state. Durations come from the panel's animations by position: idle0, idle1, idle2.
/// </summary>
public sealed class ManhuaCtrl : Behaviour
{
    /// <summary>Seconds left of the current idle period.</summary>
    public float time;

    /// <summary>−1 when made, then 0, 1 or 2.</summary>
    public int state = -1;

    /// <summary>The panel's skeleton, set by the scene.</summary>
    public SkeletonAnimation? skeletonAnimation;

    private bool _started;

    protected override void Start()
    {
        time = GetActionTime(0);
        _started = true;
    }

    protected override void Update()
    {
        if (!_started) return;
        if (time > 0)
        {
            time -= Time.DeltaTime;
            return;
        }
        if (state == -1) state = 1;
        time = GetActionTime(state);
    }

    /// <summary>Switches to idle state <paramref name="type"/>; the state it is in already carries on.</summary>
    public void SetNpcState(int type)
    {
        if (type == state) return;
        state = type;
        time = GetActionTime(type) - Time.DeltaTime;
    }

    /// <summary>Plays "idle" + <paramref name="s"/> looping from its start and returns its time (idle0: less 0.4 s); 0 for another state.</summary>
    public float GetActionTime(int s)
    {
        if (s is < 0 or > 2) return 0;
        skeletonAnimation?.AnimationState.SetAnimation(0, "idle" + s, true);
        return Length(s) - (s == 0 ? 0.4f : 0);
    }

    /// <summary>The time of idle state <paramref name="s"/> without playing it: idle0 less 0.4 s, idle2 less 0.2 s.</summary>
    public float GetTime(int s) => s switch
    {
        0 => Length(0) - 0.4f,
        1 => Length(1),
        2 => Length(2) - 0.2f,
        _ => 0,
    };

    private float Length(int s)
    {
        float scale = skeletonAnimation?.TimeScale ?? 1f;
        return IdleActions.Duration(skeletonAnimation, s, scale <= 0 ? 1f : scale);
    }
}
