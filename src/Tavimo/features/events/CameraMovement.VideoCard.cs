using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The video-membership exchange card: the week ("7") and month ("30") rights the player holds, redeemed once a
// phone is bound, their codes shown to copy.
public sealed partial class CameraMovement
{
    /// <summary>The exchange-card panel.</summary>
    public GameObject? DuiHuanCard;

    public const string CardsGone = "兑换码已领完", PhoneTaken = "该手机号已经绑定别的账号";

    /// <summary>The panel from a phone binding or a control: opens while the tap guard has run out. Whether it opened.</summary>
    public bool DuiHuanCardOpen() => UIClickTime <= 0 && OpenCard();

    /// <summary>The panel from the map loop: the guard becomes <paramref name="time"/> and the panel opens when that is 0 or less.</summary>
    public bool DuiHuanCardOpen(float time)
    {
        UIClickTime = time;
        return time <= 0 && OpenCard();
    }

    private bool OpenCard()
    {
        if (!DuiHuanCard.IsAlive()) return false;
        UIClickTime = TapGuard;
        ClickSound();
        Protocal.GetShiPingQuanYi();
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(DuiHuanCard, 0);
        Func.CallAnim(0, DuiHuanCard.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
        return true;
    }

    /// <summary>The counts of both cards, and per code (the later of a card winning) its redeem button or its code to copy.</summary>
    public void showDuiHuanCard(int month, int week, List<DuiHuanReward> codes)
    {
        var card = DuiHuanCard?.Transform;
        if (card == null) return;
        if (card.Find("Image/7/Text (2)")?.GameObject.GetComponent<Text>() is { } weeks) weeks.Content = SaveFormat.Num(week);
        if (card.Find("Image/30/Text (2)")?.GameObject.GetComponent<Text>() is { } months) months.Content = SaveFormat.Num(month);
        foreach (var code in codes)
        {
            string group = code.DuiHuanCardType switch { 1 => "Image/30/", 2 => "Image/7/", _ => "" };
            if (group.Length == 0) continue;
            int type = code.DuiHuanCardType;
            GameObject? Part(string name) => card.Find(group + name)?.GameObject;
            if (code.isDuiHuan != 1)
            {
                Part("DuiHuan").AliveOrNull()?.SetActive(true);
                Part("QianWang").AliveOrNull()?.SetActive(false);
                Rebind(Part("DuiHuan"), () => DuiHuanCardDuiHuan(type));
                continue;
            }
            string key = code.DuiHuanCardKey ?? "";
            Part("FuZhi").AliveOrNull()?.SetActive(true);
            Part("Image").AliveOrNull()?.SetActive(true);
            if (Part("Image/Text (1)")?.GetComponent<Text>() is { } text) text.Content = key;
            Part("DuiHuan").AliveOrNull()?.SetActive(false);
            Rebind(Part("FuZhi"), () =>
            {
                ClickSound();
                VandrelSDkCtrl.CopyText(key);
            });
        }
    }

    /// <summary>Redeems a card once the guard has run out: with a bound phone the server is asked, else the phone binding opens.</summary>
    public void DuiHuanCardDuiHuan(int type)
    {
        if (UIClickTime > 0) return;
        UIClickTime = 0.6f;
        if (DataBaseLoad.Hub.UserPhone.Length > 0)
        {
            Protocal.GetShiPingQuanYiDuihuan(type);
            return;
        }
        DuiHuanCard.AliveOrNull()?.SetActive(false);
        Pause_UI.AliveOrNull()?.SetActive(false);
        OpenBindingPhone();
    }

    /// <summary>The week card's go: the activity centre instead of the panel.</summary>
    public void DuiHuanCardWeekQianWang()
    {
        DuiHuanCard.AliveOrNull()?.SetActive(false);
        HuoDongOpen(null, 0);
    }

    public void DuiHuanCardMonthQianWang()
    {
        DuiHuanCard.AliveOrNull()?.SetActive(false);
        Pause_UI.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The week card's help, else the month card's; neither, nothing. Its back brings the panel again.</summary>
    public void DuiHuanCardHelp()
    {
        var hub = DataBaseLoad.Hub;
        string text = !string.IsNullOrEmpty(hub.ActWeekCard?.Content) ? hub.ActWeekCard!.Content! : hub.ActMonthCard?.Content ?? "";
        if (text.Length == 0) return;
        DuiHuanCard.AliveOrNull()?.SetActive(false);
        huodonghelpopen(text);
        Rebind(huodonghelp?.Transform.Find("MailBack/Quit")?.GameObject, () =>
        {
            ClickSound();
            huodonghelp.AliveOrNull()?.SetActive(false);
            DuiHuanCard.AliveOrNull()?.SetActive(true);
        });
    }

    public void DuiHuanCardClose()
    {
        UIClickTime = TapGuard;
        ClickSound();
        TanChuKuangCloseAnim(DuiHuanCard, 0, true, null);
        Pause_UI.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The phone number is bound to another account: the binding's notice for 2 s.</summary>
    public void PhoneHasUse()
    {
        if (Binding is { } binding) binding.PhoneHasUse();
        else ShowTishi(PhoneTaken, 2);
    }

    public void ShiPinQuanYiEmpty() => ShowTishi(CardsGone, 1.5f);
}
