using Tavimo.Engine;

namespace Tavimo;

/// <summary>The action times the idle characters read from their skeleton's animation list, by position.</summary>
internal static class IdleActions
{
    /// <summary>Seconds animation <paramref name="index"/> lasts at <paramref name="timeScale"/>; 0 when the skeleton has no such animation.</summary>
    public static float Duration(SkeletonAnimation? skeleton, int index, float timeScale)
    {
        var list = skeleton?.SkeletonData?.Animations;
        return list != null && index < list.Count ? list[index].Duration / timeScale : 0f;
    }

    /// <summary>
    /// States 0 to 2 make "idle0" to "idle2" the current animation (restarting only a different one) and return its
    /// action time; any other state changes nothing and returns 0.
    /// </summary>
    public static float Idle(SkeletonAnimation? skeleton, int state)
    {
        if (state is < 0 or > 2 || skeleton == null) return 0f;
        skeleton.AnimationName = "idle" + state;
        return Duration(skeleton, state, skeleton.TimeScale);
    }
}
