using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The bar's barman: idles by himself; drinks, idles or walks when the panel asks, with an optional hold during
/// which his action clock stands; when an action's time runs out he returns to the first idle.
/// </summary>
public sealed class JiebaTBRCtrl : Behaviour
{
    private static readonly string[] Actions = ["drink", "idle1", "idle2", "walk"];

    public int state = -1;
    public float time, waittime;
    public float speed = 1f;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake() => skeletonAnimation ??= GetComponent<SkeletonAnimation>();

    protected override void Start() => time = GetActionTime(1, 0);

    protected override void Update()
    {
        if (waittime > 0)
        {
            waittime -= Time.DeltaTime;
            return;
        }
        if (skeletonAnimation != null) skeletonAnimation.TimeScale = speed;
        if (time > 0)
        {
            time -= Time.DeltaTime;
            return;
        }
        state = 1;
        time = GetActionTime(1, 0);
    }

    /// <summary>Holds for <paramref name="hold"/> and starts action 0 to 3; its length less 0.4 s, or 0 for any other state.</summary>
    public float GetActionTime(int state, float hold)
    {
        waittime = hold;
        if (state is < 0 or > 3) return 0f;
        BarActions.Play(skeletonAnimation, Actions[state]);
        return BarActions.Length(skeletonAnimation, state) - 0.4f;
    }

    /// <summary>A new action with its hold; the action already running is left as it is.</summary>
    public void SetNpcState(int type, float hold)
    {
        if (type == state) return;
        state = type;
        time = GetActionTime(type, hold) - Time.DeltaTime;
    }

    /// <summary>The whole length of action <paramref name="state"/>.</summary>
    public float GetTime(int state) => BarActions.Length(skeletonAnimation, state);
}
