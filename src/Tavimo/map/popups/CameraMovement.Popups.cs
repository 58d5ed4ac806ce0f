using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's popups open and close one way: "UIOpen" at once, "UIClose" after the wait, hidden 0.7 s later; a
// popup of the login chain frees the chain 0.11 s after that. Taps wait out the guard UIClickTime.
public sealed partial class CameraMovement
{
    public const float TapGuard = 0.7f;

    /// <summary>The map's popups and panels, each drawn over the house and its HUD while it is up.</summary>
    public IEnumerable<GameObject?> Popups() =>
    [
        finishtest, bindingphone, zhengbaoload, tsfg, SignInObj, HDUI, PopUpUIObj, DaoJuBuyPanel, MapInformation,
        FailConnect, Illustration_UI, Friend, FindPlayer, MissionUI, getProp,
        backObj, zhuTiWuObj, TanChuangADS, GourmetFestivalTanChuUI, RewardUI,
        Setting?.GameObject, QuitUI, gengXin, ZhengbaoUI, IosZhengbaoUI, MissionAward, ShowFurnitureUI,
        inputcdk, PlayerName, lianwangtishi, jingqingqidai, tiShiKuang, huodonghelp, xianJinStore, chengJiuObj, ChengJiuHelp,
        chouJiangPanel, chouJiangJiLu, PaoPaoTanChuKuang, QuenbyUnlock, Gife, SceneWhile, JiajuGetEffect,
        HongBaoFather is { Transform.ChildCount: > 0 } packets ? packets.Transform.GetChild(0).GameObject : null,
    ];

    /// <summary>A popup or panel is up, or the dimmer behind them shows.</summary>
    public bool PopupUp => Pause_UI is { ActiveInHierarchy: true } || Popups().Any(go => go.AliveOrNull() is { ActiveInHierarchy: true });

    /// <summary>Shows the popup and enters "UIOpen" at once; <paramref name="waittime"/> is the cross-fade.</summary>
    public void TanChuKuangOpenAnim(GameObject? ga, float waittime) => PopupSteps.Open(ga, waittime);

    /// <summary>
    /// Closes the popup: "UIClose" after <paramref name="waittime"/>, hidden with <paramref name="AfterClose"/> run
    /// 0.7 s after the call, and with <paramref name="tanchuang"/> the chain freed 0.11 s later.
    /// </summary>
    public void TanChuKuangCloseAnim(GameObject? ga, float waittime, bool tanchuang, Action? AfterClose) =>
        PopupSteps.Close(ga, waittime, AfterClose, tanchuang ? () => TanChuangCunZai = false : null);

    /// <summary>A guarded tap goes on when the guard has run out, and sets it again; <paramref name="time"/> 0 opens at once.</summary>
    public bool TapAllowed(float time = -1)
    {
        if (time == 0) UIClickTime = 0;
        if (UIClickTime > 0) return false;
        UIClickTime = TapGuard;
        return true;
    }

    /// <summary>The activity centre's close, half a second after its button: centre and dimmer hidden, the dimmer's colour back, the centre folded.</summary>
    public void HuoDongCloseDone()
    {
        HDUI.AliveOrNull()?.SetActive(false);
        if (Pause_UI.IsAlive())
        {
            Pause_UI.SetActive(false);
            if (Pause_UI.GetComponent<Image>() is { } image) image.Color = new Color(zi_r, zi_g, zi_b, zi_a);
        }
        if (HDUI.IsAlive()) HDUI.Transform.LocalScale = new System.Numerics.Vector3(0, 0, 1);
    }
}
