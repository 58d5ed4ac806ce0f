/*
 * Checks how a skeleton's animation state, its pose and its skins act on each other when
 * animations are queued, cleared or refreshed. Make parses the same small text into a new figure
 * for each call, and the tests step a headless engine at 60 frames a second, so 30 frames reach
 * the middle of the one-second swing. Pose and slot changes are read straight from the skeleton,
 * without drawing.
 */
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Animation;

/// <summary>Queued animations, tracks cleared, setup poses, zero-time updates and skin objects of one's own.</summary>
[Collection("engine")]
public class SkeletonQueueTests
{
    /// <summary>
    /// Swing keys only the arm and lift only the root, so a value left over from the other
    /// animation is easy to spot. The default stick looks like the red one, and blue differs.
    /// </summary>
    private const string Text = """
        bone root - 0 0
        bone arm  root 1 0
        slot arm  arm  stick
        attachment arm stick capsule:20x4:#FF0000
        skin red
        attachment arm stick capsule:20x4:#FF0000
        skin blue
        attachment arm stick capsule:20x4:#0000FF
        animation swing 1
        rotate arm 0 0
        rotate arm 1 90
        animation lift 0.5
        translate root 0 0 0
        translate root 0.5 0 2
        """;

    private static SkeletonAnimation Make()
    {
        var anim = new GameObject("figure").AddComponent<SkeletonAnimation>();
        anim.SkeletonData = SkeletonText.Parse("arm", Text);
        return anim;
    }

    [Fact]
    public void A_queued_animation_starts_when_the_current_pass_ends_once_and_not_looping()
    {
        using var e = new HeadlessEngine();
        var a = Make();
        a.AnimationState.SetAnimation(0, "swing", true);
        e.Frame(30);
        Assert.True(a.AnimationState.AddAnimation(0, "lift", false));
        Assert.Equal(("swing", 1), (a.AnimationName, a.AnimationState.Queued));
        // Swing has run 0.5 s and ends at 1 s; these 40 frames reach about 1.17 s, so lift has
        // already begun.
        e.Frame(40);
        Assert.Equal(("lift", 0), (a.AnimationName, a.AnimationState.Queued));
        Assert.False(a.AnimationState.Loop);
        // Lift has no key for the arm, so zero shows that the change of animation put the bone
        // back to its setup rotation.
        Assert.Equal(0f, a.FindBone("arm")!.Rotation);
        e.Frame(60);
        Assert.Equal(2f, a.FindBone("root")!.Y, 3);
        Assert.False(a.AnimationState.AddAnimation(0, "nothing", false));
    }

    [Fact]
    public void Clearing_forgets_the_queue_and_the_setup_pose_puts_bones_and_slots_back()
    {
        using var e = new HeadlessEngine();
        var a = Make();
        a.AnimationState.SetAnimation(0, "swing", true);
        a.AnimationState.AddAnimation(0, "lift", false);
        e.Frame(30);
        // Emptied by hand, so that only the setup pose can bring the attachment back.
        a.Skeleton!.FindSlot("arm")!.Attachment = null;
        a.AnimationState.ClearTracks();
        a.Skeleton.SetToSetupPose();
        Assert.Equal((null, 0), (a.AnimationName, a.AnimationState.Queued));
        Assert.Equal(0f, a.FindBone("arm")!.Rotation);
        Assert.NotNull(a.Skeleton.FindSlot("arm")!.Attachment);
        // Nothing playing: a queued animation starts at once.
        a.AnimationState.AddAnimation(0, "lift", false);
        Assert.Equal("lift", a.AnimationName);
    }

    [Fact]
    public void A_skin_object_filled_slot_by_slot_shows_after_the_slots_setup_pose_and_a_zero_time_update()
    {
        using var e = new HeadlessEngine();
        var a = Make();
        var data = a.SkeletonData!;
        // This is the skin held by the data, not a copy made here, so filling it below also
        // changes what other skeletons of that data show.
        var own = data.FindSkin("red")!;
        var blue = data.FindSkin("blue")!.GetAttachment(0, "stick")!;
        a.AnimationState.SetAnimation(0, "swing", true);
        e.Frame(30);
        own.SetAttachment(0, "stick", blue);
        a.Skeleton!.SetSkin(own);
        // Setting the slots again makes them look up their attachments in the new skin; Refresh
        // then applies the animation at its present time, so the arm stays at 45° and the track at
        // 0.5 s.
        a.Skeleton.SetSlotsToSetupPose();
        a.AnimationState.Refresh();
        Assert.Same(blue, a.Skeleton.FindSlot("arm")!.Attachment);
        Assert.Equal(45f, a.FindBone("arm")!.Rotation, 2);
        Assert.Equal(0.5f, a.AnimationState.TrackTime, 3);
        // Another skeleton of the same data with that skin shows the same attachment.
        var other = Make();
        // Replaces the data Make parsed for this figure, as the blue attachment can only be the
        // same object if both share one SkeletonData.
        other.SkeletonData = data;
        other.Skeleton!.SetSkin("red");
        other.Skeleton.SetSlotsToSetupPose();
        Assert.Same(blue, other.Skeleton.FindSlot("arm")!.Attachment);
    }
}
