using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The emote symbol shown when the player hesitates or runs short of steps: emotes 0 to 4 are the animations
/// "jingya", "jusang", "kaixin", "shengqi" and "yiwen" of its skeleton, whose list holds them in that order.
/// </summary>
public sealed class Fuhaocontral : Behaviour
{
    public static Fuhaocontral? fuhao;

    private static readonly string[] Emotes = ["jingya", "jusang", "kaixin", "shengqi", "yiwen"];

    public SkeletonAnimation? skeletonAnimation;
    public int state = -1;
    /// <summary>Seconds the current emote lasts.</summary>
    public float time;

    protected override void Awake()
    {
        fuhao = this;
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
    }

    public void SetFuhaoState(int type)
    {
        state = type;
        time = GetActionTime(type);
    }

    /// <summary>Plays emote <paramref name="state"/> and returns its length at the skeleton's time scale; any other state changes nothing and gives 0.</summary>
    public float GetActionTime(int state)
    {
        if (state is < 0 or > 4 || skeletonAnimation.AliveOrNull() is not { } skeleton) return 0f;
        skeleton.AnimationName = Emotes[state];
        return IdleActions.Duration(skeleton, state, skeleton.TimeScale);
    }
}
