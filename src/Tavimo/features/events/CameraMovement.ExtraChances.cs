using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The extra chances of the bar, jigsaw and theme-house levels: the bar's no-chance dialog, the one the jigsaw and
// the theme house share, and the confirmation after a purchase or a share. The server counts every chance.
public sealed partial class CameraMovement
{
    /// <summary>The jigsaw and theme-house no-chance dialog.</summary>
    public GameObject? PintuIncChance;

    /// <summary>The dialog shows this long after a refusal.</summary>
    public const float ChanceDialogAfter = 0.6f;

    /// <summary>Hearts below which the jigsaw dialog's hearts button opens the heart refill instead of buying.</summary>
    public const int RefillBelowHearts = 5;

    public const string ShareDoneLog = "分享过了";

    /// <summary>The dialog whose ad is being watched: 1 the bar, 2 the jigsaw; 0 none.</summary>
    public int chanceAdFor;

    /// <summary>A bar start refused for want of chances: the level view closes and the bar dialog shows 0.6 s later.</summary>
    public void JiubaNoChance()
    {
        JiubaMapObj.JiubaToMap = false;
        is_jiuba = false;
        PopUpUIClose(1);
        var dialog = incchance;
        TimeMgr.Wait(ChanceDialogAfter, () =>
        {
            if (!dialog.IsAlive()) return;
            var group = dialog.Transform.Find("group");
            if (!BarShareOffered()) group?.Find("WeixinShare")?.GameObject.SetActive(false);
            group?.Find("FirendShare")?.GameObject.SetActive(BarShareOffered());
            OfferChanceAd(group, DataBaseLoad.Hub.IsGuanggaojiuba, 1);
            ShowChanceDialog(dialog);
        });
    }

    /// <summary>Today's bar share is still to be rewarded, the channel shares and the chat app is there.</summary>
    private static bool BarShareOffered()
    {
        var hub = DataBaseLoad.Hub;
        return !Protocal.State.Isweixinfenxiangjiuba && hub._baninfo is { is_weixin: not 0 } && hub.is_IosWeixinInstall;
    }

    /// <summary>
    /// No jigsaw or theme-house chance left: the level view closes if open and the shared dialog shows 0.6 s later;
    /// its close leads back to the jigsaw board when that was up, else to the theme house.
    /// </summary>
    public void PintuNoChance()
    {
        bool fromBoard = Shown(Pintu);
        PintuToMap = is_pintu = false;
        if (Shown(PopUpUIObj)) PopUpUIClose(1);
        var dialog = PintuIncChance;
        TimeMgr.Wait(ChanceDialogAfter, () =>
        {
            if (!dialog.IsAlive()) return;
            var group = dialog.Transform.Find("group");
            OfferChanceAd(group, DataBaseLoad.Hub.IsGuanggaopintu, 2);
            if (dialog.Transform.Find("Close")?.GameObject.GetComponent<Button>() is { } close)
            {
                close.OnClick.RemoveAllListeners();
                close.OnClick.AddListener(fromBoard ? ClosePintuChanceInc : PinTuIncchanceClose);
            }
            ShowChanceDialog(dialog);
        });
    }

    private void OfferChanceAd(Transform? group, bool offered, int dialog)
    {
        var ad = group?.Find("GuanggaoBuy")?.GameObject;
        ad.AliveOrNull()?.SetActive(offered);
        if (!offered || ad?.Transform.Find("button")?.GameObject.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            chanceAdFor = dialog;
            GuangGaoReward((int)GuanggaoRewardType.GuanggaoD1, "1", "5");
        });
    }

    private void ShowChanceDialog(GameObject dialog)
    {
        dialog.SetActive(true);
        dialog.Transform.SetAsLastSibling();
        Pause_UI.AliveOrNull()?.SetActive(true);
        SetDimmerTaps(true);
    }

    /// <summary>
    /// A watched dialog ad: the server adds the chance of the dialog that asked. False when no dialog asked, so the
    /// ad is another placement's.
    /// </summary>
    public bool TakeChanceAd()
    {
        int dialog = chanceAdFor;
        chanceAdFor = 0;
        if (dialog == 1) Protocal.GuanggaoActivityBar();
        else if (dialog == 2) Protocal.RecoverActivityPintu();
        return dialog != 0;
    }

    /// <summary>A chance for 500 gold, the bar's (1) or the jigsaw's (2): too little gold, or a purchase still in flight, sends nothing.</summary>
    public void JinBbiBuyChance(int type)
    {
        if (type is not (1 or 2)) return;
        var player = RewardGrant.CurrentPlayer;
        if (player.soap < Protocal.PintuGoldPrice)
        {
            Log.Info($"chance purchase: {player.soap} gold is below {Protocal.PintuGoldPrice}; nothing sent");
            return;
        }
        if (Protocal.State.ClaimInFlight(Protocal.ChancePurchase))
        {
            Log.Warning("chance purchase: the last one waits for its reply; this tap sends nothing");
            return;
        }
        ClickSound();
        var dialog = type == 1 ? incchance : PintuIncChance;
        Func.PlayAnim(dialog?.Transform.Find("group/SoapBuy/button")?.GameObject, ButtonClips.Press, 0);
        if (type == 1) Protocal.JinbiActivityBar();
        else Protocal.JinbiActivityPintu();
    }

    /// <summary>The hearts button: below 5 hearts the level view's heart refill; with 5 or more the gold purchase.</summary>
    public void EnergyGetPintuChance()
    {
        if (RewardGrant.CurrentPlayer.energy < RefillBelowHearts)
        {
            PintuIncChance.AliveOrNull()?.SetActive(false);
            Pause_UI.AliveOrNull()?.SetActive(false);
            PopUpUI(3);
        }
        else JinBbiBuyChance(2);
    }

    public void WeixinIncChange() => ShareForChance(bar: true, 1);

    public void WeixinFirIncChange() => ShareForChance(bar: true, 0);

    public void WeixinIncPintuChance() => ShareForChance(bar: false, 1);

    public void WeixinFirIncPintuChance() => ShareForChance(bar: false, 0);

    /// <summary>
    /// A share line of the event's table is shared to the chat app (1 the timeline, 0 a friend); 1 s later, however
    /// the share went, the share's chance is claimed. Once rewarded today, it only logs.
    /// </summary>
    private void ShareForChance(bool bar, int flag)
    {
        var hub = DataBaseLoad.Hub;
        var (title, description) = MainSceneCtrl.ShareLine(hub.configurationAB?.LoadText(bar ? "JiubaShare" : "PintuShare")?.Text ?? "");
        if (bar ? Protocal.State.Isweixinfenxiangjiuba : hub._Pintu.shared)
        {
            Log.Info(ShareDoneLog);
            return;
        }
        var p = RewardGrant.CurrentPlayer;
        VandrelSDkCtrl.ShareWebPage(Settings.Get(Settings.ShareBase), "icon", title, description, flag, SaveFormat.Num(p.Unlocklevel),
            SaveFormat.Num(p.Head), p.PlayerName, hub.iClientId);
        TimeMgr.Wait(1f, () =>
        {
            if (bar) Protocal.WeiXinActivityBar();
            else Protocal.WeiXinActivityPintu();
        });
    }

    /// <summary>
    /// The confirmation; for the bar (1) and the jigsaw (2) its button hides it with the dimmer and reopens the bar
    /// panel or the theme house.
    /// </summary>
    public void ConfirmChanceUIOpen(int type)
    {
        if (!ConfirmChangeUI.IsAlive()) return;
        ConfirmChangeUI.SetActive(true);
        ConfirmChangeUI.Transform.SetAsLastSibling();
        Pause_UI.AliveOrNull()?.SetActive(true);
        if (type is not (1 or 2) || ConfirmChangeUI.Transform.Find("Image")?.GameObject is not { } image) return;
        if (image.GetComponent<Button>() is not { } button) return;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            ClickSound();
            Func.PlayAnim(image, ButtonClips.Press, 0);
            ShowWithDimmer(ConfirmChangeUI, false);
            if (type == 1) ReopenBar();
            else ReopenThemeHouse();
        });
    }

    /// <summary>The confirmation closes with the dimmer and the bar panel shows again.</summary>
    public void ConfirmChanceUIClose()
    {
        ShowWithDimmer(ConfirmChangeUI, false);
        ReopenBar();
    }

    public void JiubaIncchanceClose()
    {
        ClickSound();
        Func.PlayAnim(incchance?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        incchance.AliveOrNull()?.SetActive(false);
        ReopenBar();
    }

    public void PinTuIncchanceClose()
    {
        ClickSound();
        Func.PlayAnim(PintuIncChance?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        PintuIncChance.AliveOrNull()?.SetActive(false);
        ReopenThemeHouse();
    }

    /// <summary>The jigsaw dialog closes with the dimmer and the jigsaw board shows again.</summary>
    public void ClosePintuChanceInc()
    {
        ShowWithDimmer(PintuIncChance, false);
        PinTuTanChu();
    }

    /// <summary>The jigsaw dialog hides.</summary>
    public void ClosePintuIncChance() => PintuIncChance.AliveOrNull()?.SetActive(false);

    /// <summary>The bar panel again; while it cannot show, the dimmer goes so the map stays usable.</summary>
    private void ReopenBar()
    {
        if (JiubaCtrl.jiuba?.ShowActivityBar() != true) Pause_UI.AliveOrNull()?.SetActive(false);
    }

    private void ReopenThemeHouse()
    {
        if (!OpenZhuTiWu(-1)) Pause_UI.AliveOrNull()?.SetActive(false);
    }
}
