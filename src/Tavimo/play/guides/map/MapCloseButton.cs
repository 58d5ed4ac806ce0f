using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The close button of the map's popups: a release near its press, while no level is being entered, squashes the
/// button (the level popup's buy panel has a squash of its own) and fires its click at once; the animator rests
/// from 0.4 s to 1 s after, and the button takes no further release for the first 0.4 s. Once the player is past the first map guides the animator is switched on for it.
/// </summary>
public sealed class MapCloseButton : UIButtonBase
{
    public override void OnPointerUp(PointerEventData e)
    {
        var map = CameraMovement.mcamera.AliveOrNull();
        if (SceneManager.ActiveSceneName == MapSceneBuilder.SceneName && map is { goInPinTuMap: true }) return;
        anim ??= GetComponent<Animator>();
        CloseButton ??= GetComponent<Button>();
        // A button a guide has locked takes no release; the engine's own click is off until the animator rests.
        if (!NearPress(e.Position) || CloseButton is { Enabled: false }) return;
        if (AnimationDue() && anim != null) anim.Enabled = true;
        if (map?.PopUpUIObj?.Transform.Find("BuyProp") is { GameObject.ActiveSelf: true }) Func.CallAnim(0, GameObject, ButtonClips.BuyClose);
        else anim?.Play(ButtonClips.Close);
        CloseButton?.OnClick.Invoke();
        if (CloseButton != null) CloseButton.Enabled = false;
        var (animator, button) = (anim, CloseButton);
        TimeMgr.Wait(0.4f, () =>
        {
            if (animator.IsAlive()) animator.Enabled = false;
            if (button.IsAlive()) button.Enabled = true;
        });
        TimeMgr.Wait(1f, () => { if (animator.IsAlive()) animator.Enabled = true; });
    }

    /// <summary>Level 2 after its first entry, level 3 after its first entry, or any level from 4.</summary>
    public static bool AnimationDue() => DataLoader.player?.Unlocklevel switch
    {
        2 => Prefs.GetInt(TaskDuihuaCtrl.SceneGuidePrefix + "2") == 1,
        3 => Prefs.GetInt(TaskDuihuaCtrl.SceneGuidePrefix + "7") == 1,
        >= 4 => true,
        _ => false,
    };
}
