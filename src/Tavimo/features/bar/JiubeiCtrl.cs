using Tavimo.Engine;

namespace Tavimo;

/// <summary>A bar glass's drinking animation: still until the panel asks, then "drink0" to "drink4" looping.</summary>
public sealed class JiubeiCtrl : Behaviour
{
    public int state = -1;
    public float time;
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation != null) skeletonAnimation.Enabled = false;
    }

    /// <summary>Wakes the skeleton and starts drink 0 to 4; its length less 0.4 s, or 0 for any other state.</summary>
    public float GetActionTime(int state)
    {
        if (skeletonAnimation != null) skeletonAnimation.Enabled = true;
        if (state is < 0 or > 4) return 0f;
        BarActions.Play(skeletonAnimation, "drink" + SaveFormat.Num(state));
        return BarActions.Length(skeletonAnimation, state) - 0.4f;
    }

    public void SetNpcState(int type)
    {
        if (type == state) return;
        state = type;
        time = GetActionTime(type) - Time.DeltaTime;
    }
}
