using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The popup host's close: from a purchase view or its confirmation back to the level view, from hearts or the level view the whole
// host, the map unfrozen, the booster choice dropped; a level view opened from the bar or the theme house gives
// way to its panel again. The notices of a failed connection and the illustration.
public sealed partial class CameraMovement
{
    /// <summary>
    /// A close request; <paramref name="closetype"/> 1 also plays the close button's closing look (its tap is
    /// this close: the button does not close a second time). Ignored while a level is being entered.
    /// </summary>
    public void PopUpUIClose(int closetype)
    {
        if (goInPinTuMap) return;
        if (closetype == 1) Func.PlayAnim(close?.GameObject, ButtonClips.Close, 0);
        MapClicking = false;
        if (!Shown(incchance)) SetDimmerTaps(false);
        ClickSound();
        if (Shown(BuyHeart) || Shown(ConfirmBuy))
        {
            UIClickTime = 0;
            Layout(2);
            RestoreTheme();
            if (buyproptype == 4)
            {
                PopUpUICloseAnim();
                if (!is_jiuba) return;
                TimeMgr.Wait(0.6f, () =>
                {
                    JiubaCtrl.jiuba?.ShowActivityBar();
                    is_jiuba = false;
                });
                return;
            }
            BuyHeart.AliveOrNull()?.SetActive(false);
            ConfirmBuy.AliveOrNull()?.SetActive(false);
            PopUp.AliveOrNull()?.SetActive(true);
            Layout(3);
        }
        else
        {
            if (is_jiuba) SetPopUIColorBlue();
            else if (is_pintu) SetPopUIColorPink();
            (is_pintu, is_jiuba) = (false, false);
            if (PopUpUIObj?.GetComponent<Animator>() is { } animator) animator.Enabled = true;
            Func.CallAnim(0, PopUpUIObj, PopupAnimations.Close);
            Func.DelayedSetable(0.5f, CloseControl(), false);
            PopUpUICloseAnim();
            if (JiubaMapObj.JiubaToMap) ReopenPanel(() => JiubaCtrl.jiuba?.ShowActivityBar() ?? false);
            if (PintuToMap) ReopenPanel(() => OpenZhuTiWu(0));
        }
        if (Pause_UI?.GetComponent<Image>() is { } dim) dim.Color = new Color(zi_r, zi_g, zi_b, zi_a);
        daoJuCount = 1;
    }

    /// <summary>The panel the level view was opened from comes back: the guard for a second, the dimmer at 0.3 s, the panel at 0.6 s (the dimmer goes again when it does not open).</summary>
    private void ReopenPanel(Func<bool> open)
    {
        UIClickTime = 1;
        var dimmer = Pause_UI;
        TimeMgr.Wait(0.3f, () => dimmer.AliveOrNull()?.SetActive(true));
        TimeMgr.Wait(0.6f, () =>
        {
            if (!open()) dimmer.AliveOrNull()?.SetActive(false);
        });
    }

    /// <summary>
    /// The close sequence: the settings, refill and purchase views hidden, the map unfrozen, the host folded and
    /// hidden 0.3 s later with the dimmer, the side panels closed, the room button back, the chosen boosters dropped.
    /// </summary>
    public void PopUpUICloseAnim()
    {
        Setting.AliveOrNull()?.GameObject.SetActive(false);
        RefillHide();
        BuyHeart.AliveOrNull()?.SetActive(false);
        ConfirmBuy.AliveOrNull()?.SetActive(false);
        if (isPopup) UnfreezeMap();
        if (PopUpUIObj.IsAlive())
        {
            var host = PopUpUIObj.Transform;
            for (int i = PopUpUIAnimCtrl.pop != null ? 0 : 1; i < 3 && i < host.ChildCount; i++) host.GetChild(i).LocalScale = Vector3.One;
            host.LocalScale = new Vector3(1, 0, 1);
        }
        if (!Shown(incchance))
        {
            var (hostObj, back, dimmer) = (PopUpUIObj, PopUpUIBack, Pause_UI);
            TimeMgr.Wait(0.3f, () =>
            {
                foreach (var go in (ReadOnlySpan<GameObject?>)[hostObj, back, dimmer]) go.AliveOrNull()?.SetActive(false);
            });
            SetDimmerTaps(false);
        }
        LiChengBeiClose();
        ShowPaoPaoClose();
        RoomBtn.AliveOrNull()?.SetActive(true);
        foreach (var (chosen, type) in (ReadOnlySpan<(bool, int)>)[(Is_PopMagic, 1), (Is_PopSix, 2), (Is_PopBoomAndHV, 3), (Is_PopAddStep, 4)])
            if (chosen) UsePlayMapPop(type);
    }

    /// <summary>The notice of a failed connection.</summary>
    public void FailConnectShow() => FailConnect.AliveOrNull()?.SetActive(true);

    public void FailConnectHide() => FailConnect.AliveOrNull()?.SetActive(false);

    public void IllustrationUIShow()
    {
        ClickSound();
        Illustration_UI.AliveOrNull()?.SetActive(true);
    }

    public void IllustrationUIClose()
    {
        ClickSound();
        Illustration_UI.AliveOrNull()?.SetActive(false);
    }
}
