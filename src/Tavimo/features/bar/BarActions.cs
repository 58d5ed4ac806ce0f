using Tavimo.Engine;

namespace Tavimo;

/// <summary>How long a bar actor's action lasts: its animation, found by position in the skeleton's list, at the skeleton's time scale.</summary>
internal static class BarActions
{
    /// <summary>The action's seconds; a time scale of 0 or below leaves the length unscaled, a missing animation lasts 0.</summary>
    public static float Length(SkeletonAnimation? skeleton, int state)
    {
        var list = skeleton?.SkeletonData?.Animations;
        if (list == null || state < 0 || state >= list.Count) return 0f;
        float scale = skeleton!.TimeScale;
        return scale > 0 ? list[state].Duration / scale : list[state].Duration;
    }

    /// <summary>Starts <paramref name="name"/> on track 0, looping.</summary>
    public static void Play(SkeletonAnimation? skeleton, string name) => skeleton?.AnimationState.SetAnimation(0, name, true);
}
