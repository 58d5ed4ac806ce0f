using Tavimo.Engine;

namespace Tavimo;

/// <summary>The start-up scene's character: "idle0" once, then "idle1" for ever; a state set from outside plays for one action time.</summary>
public sealed class LoginAniCtrl : Behaviour
{
    public float time;
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake() => skeletonAnimation = GetComponent<SkeletonAnimation>();

    protected override void Start() => time = IdleActions.Idle(skeletonAnimation, 0);

    protected override void Update()
    {
        if (time > 0)
        {
            time -= Time.DeltaTime;
            return;
        }
        state = 1;
        time = IdleActions.Idle(skeletonAnimation, 1);
    }

    public void SetQuenbyState(int type)
    {
        state = type;
        time = IdleActions.Idle(skeletonAnimation, type);
    }
}
