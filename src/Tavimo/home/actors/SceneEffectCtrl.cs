using Tavimo.Engine;

namespace Tavimo;

/// <summary>A decorative skeleton of the house: plays its animation three times (each cut 0.4 s early), holds its first frame 20 to 30 s, and again.</summary>
public sealed class SceneEffectCtrl : Behaviour
{
    public const string Clip = "animation";

    public float time;
    public int state = -1;
    public float waittime;
    public float speed = 1;
    public int index;
    public int Max = 3;
    public SkeletonAnimation? skeletonAnimation;

    private float _dt;

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Start() => time = GetActionTime(0);

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        _dt = dt;
        if (waittime > 0)
        {
            waittime -= dt;
            return;
        }
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = speed;
        if (time > 0)
        {
            time -= dt;
            return;
        }
        if (state == -1) state = 0;
        time = GetActionTime(state);
        if (++index < Max) return;
        index = 0;
        waittime = Rng.Effects.Range(20f, 30f);
        GetActionTime(state);
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = 0;
    }

    /// <summary>State 0 plays "animation" looped and returns the skeleton's first animation's length less 0.4 s; others 0.</summary>
    public float GetActionTime(int state)
    {
        if (state != 0) return 0;
        skeletonAnimation?.AnimationState.SetAnimation(0, Clip, true);
        return GetTime(state);
    }

    public float GetTime(int state) =>
        state == 0 && skeletonAnimation?.SkeletonData?.Animations is [var first, ..] ? first.Duration - 0.4f : 0;

    public void SetNpcState(int type)
    {
        if (type == state) return;
        state = type;
        time = GetActionTime(type) - _dt;
    }
}
