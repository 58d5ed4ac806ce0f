using Tavimo.Engine;

namespace Tavimo;

/// <summary>A character that holds the idle last chosen from outside.</summary>
public sealed class XichenqiCtrl : Behaviour
{
    /// <summary>The latest instance.</summary>
    public static XichenqiCtrl? xi;

    public float time;
    public int state = -1;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake()
    {
        xi = this;
        skeletonAnimation = GetComponent<SkeletonAnimation>();
    }

    public void SetQuenbyState(int type)
    {
        state = type;
        time = IdleActions.Idle(skeletonAnimation, type);
    }
}
