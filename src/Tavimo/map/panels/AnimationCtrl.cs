using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The receiver of the animation events of the map's missions panel and of the collectable characters' speech
/// bubbles: a bubble freezes at its closing event until a tap lets it play on to its hiding; the missions panel
/// closes with its animation, its dimmer and its close button "Close" beside it.
/// </summary>
public sealed class AnimationCtrl : Behaviour
{
    /// <summary>The closing has been confirmed; the next closing event hides the object.</summary>
    public bool is_end;

    /// <summary>The animation stands at its closing event and waits for a tap.</summary>
    public bool is_wait;

    public QuenbyInfoUtils? quenby;

    /// <summary>The twelfth collectable character, the one with the gift.</summary>
    public const int GiftCharacter = 11;

    protected override void Start() => quenby = new QuenbyInfoUtils();

    private Animator? Anim => GameObject.GetComponent<Animator>();

    private void SetAnimator(bool on)
    {
        if (Anim is { } animator) animator.Enabled = on;
    }

    /// <summary>A bubble's closing event: hidden when confirmed, else frozen waiting.</summary>
    public void SetClose()
    {
        SetAnimator(false);
        if (is_end)
        {
            GameObject.SetActive(false);
            SetAnimator(true);
            is_end = false;
        }
        else is_wait = true;
    }

    /// <summary>The gift bubble's closing event; with the gift on offer the twelfth character shows its bubble and hands it over.</summary>
    public void GifeClose()
    {
        SetClose();
        if (CameraMovement.mcamera is not { is_CaiDan: true }) return;
        if (QuenbyListCtrl.quenby?.QuenbyList is { Count: > GiftCharacter } figures && figures[GiftCharacter].AliveOrNull() is { } figure)
        {
            if (figure.Transform.ChildCount > 2) figure.Transform.GetChild(2).GameObject.SetActive(true);
            figure.GetComponent<ShadowCtrl>()?.SetAvatar();
        }
        if (DataLoader.MyQuenbyData.Count > GiftCharacter) DataLoader.MyQuenbyData[GiftCharacter].is_Gift = false;
        (quenby ??= new QuenbyInfoUtils()).QuenbySave(DataLoader.MyQuenbyData);
    }

    /// <summary>A waiting bubble plays on while the pointer is held; nothing calls this every frame.</summary>
    public void OnUpdate()
    {
        if (is_wait && !is_end && Input.GetPointer()) GoOn();
    }

    public void GoOn()
    {
        is_end = true;
        is_wait = false;
        SetAnimator(true);
    }

    /// <summary>The missions panel's hiding event.</summary>
    public void SetMissionClose()
    {
        GameObject.SetActive(false);
        SetAnimator(true);
        is_end = false;
    }

    /// <summary>The missions panel freezes at this frame.</summary>
    public void MissionUiStop() => SetAnimator(false);

    /// <summary>A close request: ends a running level-6 tutorial step; ignored while a mission animation plays.</summary>
    public void MissionUiclose()
    {
        if (CameraMovement.mcamera is not { } map) return;
        if (DataLoader.player?.Unlocklevel == 6 && MapGuideCtrl._guide is { is_start: true } guide) guide.GuideEnd();
        if (map.is_MissionAni) return;
        if (map.tiShiKuang.IsAlive() && map.tiShiKuang.ActiveSelf) map.tiShiKuang.SetActive(false);
        MissionUiGoOn();
    }

    /// <summary>Closes the panel: its close animation from the next tick, the map handed back, hidden after 0.5 s.</summary>
    public void MissionUiGoOn()
    {
        var map = CameraMovement.mcamera;
        DataBaseLoad.NativeAdClose();
        if (map != null) map.UIClickTime = 0.7f;
        var panel = GameObject;
        var close = CloseButton;
        var dimmer = map?.Pause_UI;
        var colour = map == null ? Color.White : new Color(map.zi_r, map.zi_g, map.zi_b, map.zi_a);
        TimeMgr.Wait(0.5f, () =>
        {
            if (dimmer.AliveOrNull()?.GetComponent<Image>() is { } image) image.Color = colour;
        });
        TimeMgr.Wait(0.5f, () => panel.AliveOrNull()?.SetActive(false));
        TimeMgr.Wait(0.5f, () => close.AliveOrNull()?.SetActive(false));
        Func.CallAnim(0, panel, PopupAnimations.Close);
        map?.CloseMissionUI();
        Func.PlayAnim(close, ButtonClips.Close, 0);
    }

    /// <summary>The close button's event: its vanishing, hidden after 0.5 s, and the map handed back.</summary>
    public void MissionUiColose()
    {
        var close = CloseButton;
        Func.PlayAnim(close, ButtonClips.Close, 0);
        Func.DelayedSetable(0.5f, close, false);
        CameraMovement.mcamera?.CloseMissionUI();
    }

    private GameObject? CloseButton => Transform.Parent?.Find("Close")?.GameObject;
}
