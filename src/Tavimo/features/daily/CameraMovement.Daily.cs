using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The older achievement panel's close and the achievement reward preview.
public sealed partial class CameraMovement
{
    /// <summary>The older achievement panel's dimmer and its open and close buttons (the panel root is two levels above <see cref="AchiBack"/>).</summary>
    public GameObject? AchievePauseUI, AchOpButton, AchCloButton;

    /// <summary>The reward preview <see cref="SeeJiangli"/> shows, or null.</summary>
    public GameObject? ins;

    public const float AchievementHideAfter = 0.25f, AchievementIconsAfter = 0.31f;

    /// <summary>
    /// The older achievement panel closes: its closing animation, the bottom buttons back, the preview gone; after
    /// 0.25 s its root and dimmer hidden and its objects destroyed, after 0.31 s the activity icons shown again.
    /// </summary>
    public void AchievementClose()
    {
        UIClickTime = TapGuard;
        ShowBottomIcon();
        SoundController.Sound?.Click();
        DestroyPreview();
        AchievePauseUI.AliveOrNull()?.SetActive(false);
        var root = AchiBack?.Transform.Parent?.Parent?.GameObject;
        if (root?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
        Func.PlayAnim(root, "AchieveClose", 0);
        TimeMgr.Wait(AchievementHideAfter, () =>
        {
            root.AliveOrNull()?.SetActive(false);
            AchievePauseUI.AliveOrNull()?.SetActive(false);
            foreach (var part in (ReadOnlySpan<GameObject?>)[AchiBack?.Transform.Parent?.GameObject, AchievePauseUI, AchOpButton, AchCloButton])
                if (part.IsAlive()) Destroy(part);
            (AchiBack, AchievePauseUI, AchOpButton, AchCloButton) = (null, null, null, null);
        });
        TimeMgr.Wait(AchievementIconsAfter, () => HuoDongIcon.AliveOrNull()?.SetActive(true));
    }

    /// <summary>
    /// A room's achievement reward shown over the map: the reward row <paramref name="re"/> in a preview above
    /// <paramref name="trans"/>, over its own dimmer "Pause_UI", whose tap takes the preview away.
    /// </summary>
    public void SeeJiangli(RewardConfig re, Transform trans)
    {
        DestroyPreview();
        if (Pause_UI?.Transform.Parent is not { } layer) return;
        var root = Ui.Fill("Jiangliprop", layer);
        var dimmer = Ui.Fill("Pause_UI", root).GameObject.AddComponent<Image>();
        dimmer.Color = new Color(0, 0, 0, 0.25f);
        dimmer.RaycastTarget = true;
        dimmer.GameObject.AddComponent<Button>().OnClick.AddListener(DestroyPreview);
        var preview = EventPanelsUi.Preview(root, Vector2.Zero);
        // Above the control it previews, in the layer's own units.
        preview.Transform.Position = trans.Position;
        if (preview.RectTransform is { } rect) rect.AnchoredPosition += new Vector2(-140, 150);
        preview.SetActive(true);
        RewardGrid.FillTooltip(preview, DataLoader.AwardTostring(re, 1), propsp, "achievement reward");
        ins = root.GameObject;
    }

    private void DestroyPreview()
    {
        if (ins.IsAlive()) Destroy(ins);
        ins = null;
    }
}
