using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The skin of one skeleton: its data's own skin "luomo" (the bare figure), shared by every skeleton of the same
/// data, into which the parts put on are copied slot by slot along the slot table.
/// </summary>
public sealed class SpineSkinCtrl : Behaviour
{
    public const string BareSkin = "luomo";

    public SkeletonAnimation? skeletonAnimation;
    public SkeletonSkin? customSkin;

    /// <summary>The skeleton shown now (a copy's animation builds its own when it is cloned).</summary>
    public Skeleton? skeleton => skeletonAnimation?.Skeleton;

    protected override void Awake()
    {
        skeletonAnimation = GetComponent<SkeletonAnimation>();
        customSkin = SetRoleState();
        Apply();
    }

    /// <summary>The skeleton data's skin "luomo".</summary>
    public SkeletonSkin? SetRoleState() => skeletonAnimation?.SkeletonData?.FindSkin(BareSkin);

    /// <summary>
    /// Copies the attachments of skin <paramref name="skinName"/> into the custom skin for the slots of
    /// <paramref name="type"/> and <paramref name="sex"/>, then shows it at once. A missing skin logs
    /// "skinName/type/sex" once per slot row and leaves those slots.
    /// </summary>
    public void LChangeSpine(string skinName, int type, int sex)
    {
        if (this.skeleton is not { } skeleton || customSkin == null) return;
        var skin = skeleton.Data.FindSkin(skinName);
        foreach (var row in DataBaseLoad.Hub.MySpineKaCaoInfo)
        {
            if (row.type != type || row.sex != sex) continue;
            var slot = skeleton.Data.FindSlot(row.name);
            if (skin == null || slot == null)
            {
                Log.Info(skinName + "/" + SaveFormat.Num(type) + "/" + SaveFormat.Num(sex));
                continue;
            }
            if (skin.GetAttachment(slot.Index, row.name) is { } attachment) customSkin.SetAttachment(slot.Index, row.name, attachment);
        }
        Apply();
    }

    private void Apply()
    {
        if (this.skeleton is not { } skeleton || customSkin == null) return;
        skeleton.SetSkin(customSkin);
        skeleton.SetSlotsToSetupPose();
        skeletonAnimation!.AnimationState.Refresh();
    }
}
