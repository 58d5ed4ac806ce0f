using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The home's month card: the icon of the daily gold gift while today's is open, its request, and the gift the
// server granted, paid once by the home table and shown without a second grant.
public sealed partial class MainSceneCtrl
{
    public GameObject? VIPIcon;
    public bool lingQuMonthCardTiShi;

    public void ShowVIPIcon()
    {
        if (DataLoader._monthcardinfo is { } card && card.LastLoginTime.Date < Clock.Now.Date) VIPIcon.AliveOrNull()?.SetActive(true);
    }

    /// <summary>The icon: the gift asked for; while an ask waits for its reply, preset 17 instead.</summary>
    public void LingQuMonthCardDaily()
    {
        SoundController.Sound?.Click();
        if (Protocal.State.ClaimInFlight(Protocal.GiftClaim)) LingQuMonthCardDailyTiShi();
        else Protocal.UserMonthCardReward(1);
    }

    public void SendMonthCardDailyTaskReword(string _Reward)
    {
        VIPIcon.AliveOrNull()?.SetActive(false);
        Protocal.CompleteMonthCardGift(_Reward, RewardTable.Home);
        GetPropShow(_Reward, 1, true);
    }

    public void LingQuMonthCardDailyTiShi() =>
        ShowStrip(FurnitureAnniu, Preset(17), () => lingQuMonthCardTiShi, v => lingQuMonthCardTiShi = v);
}
