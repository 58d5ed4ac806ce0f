using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The animations of the collectable characters by position: the display characters' 17 and the hidden one's list
/// (its skeleton "Thief"), played by name on the skeleton of the child "Body".
/// </summary>
public static class CollectableLook
{
    public static readonly string[] Animations =
    [
        "Appearance", "Gift", "Move_a", "Move_b", "Push_a", "Push_b", "Push_c", "Raise_a", "Raise_b", "Raise_c",
        "Standby_a", "Standby_b", "Standby_c", "Throw", "Tips_a", "Tips_b", "Win",
    ];

    public const string HiddenSkeleton = "Thief", BodyName = "Body";

    public static SkeletonAnimation? Skeleton(GameObject go) =>
        go.GetComponent<SkeletonAnimation>() ?? go.Transform.FindChild(BodyName)?.GameObject.GetComponent<SkeletonAnimation>();

    /// <summary>Plays <paramref name="name"/> looped and returns its length at the skeleton's time scale; 0 when missing.</summary>
    public static float Play(SkeletonAnimation? skeleton, string name)
    {
        if (skeleton == null || !skeleton.AnimationState.SetAnimation(0, name, true)) return 0;
        float length = skeleton.SkeletonData?.FindAnimation(name)?.Duration ?? 0;
        return skeleton.TimeScale > 0 ? length / skeleton.TimeScale : length;
    }

    /// <summary>One of the three idles: below 70 of 99 "Standby_a", below 90 "Standby_b", else "Standby_c".</summary>
    public static string Idle(int draw) => draw < 70 ? "Standby_a" : draw < 90 ? "Standby_b" : "Standby_c";
}
