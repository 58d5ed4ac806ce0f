using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The login chain's own popups on the map: whether an event is finished, the rewarded-ad offer in its login and
// after-level forms with its close, and the reward panel's close. The event popups are the features' openers
// (features/events, features/cashout).
public sealed partial class CameraMovement
{
    /// <summary>The returning-player panel, the theme-house panel, the ad offer, the red packets' parent and the food festival's panel.</summary>
    public GameObject? backObj, zhuTiWuObj, TanChuangADS, HongBaoFather, GourmetFestivalTanChuUI;

    /// <summary>The food festival's reward previews, left and right of their bowl, and the closer over the panel while one shows.</summary>
    public GameObject? JiangliFestivalLeft, JiangliFestivalRight, PauseUIFestivalJiangli;

    /// <summary>Per food-festival stage: where the ring stands, and where its reward preview opens.</summary>
    public Vector3[] GuangquanPos = [], JiangliPos = [];

    /// <summary>The reward panel.</summary>
    public GameObject? RewardUI;

    /// <summary>The bar event is finished (1), the bubble event (2) or every theme house (15); no other.</summary>
    public bool ActivityFinished(int ActivityID)
    {
        var hub = DataBaseLoad.Hub;
        return ActivityID switch
        {
            15 => hub._wuinfo.TrueForAll(house => house.FinishLevel.Count > 8),
            2 => hub._Paopaoinfo is { Level: >= 10, Rewardone: 1, Rewardtwo: 1, Rewardthree: 1 },
            1 => hub._barinfo is { Level: >= 5, Rewardone: 1, Rewardtwo: 1, Rewardthree: 1, Rewardfour: 1, Rewardfive: 1 },
            _ => false,
        };
    }

    /// <summary>
    /// The rewarded-ad offer, after a level (marked under "guanggaotanchu2") or at login ("guanggaotanchu"). Its
    /// button asks for ad A (row 23 or 24 at even odds) or else ad B (row 26); with neither it does nothing and the
    /// offer stays. Whether it opened.
    /// </summary>
    public bool OpenTanChuangADS()
    {
        if (!TapAllowed()) return false;
        Prefs.SetInt(is_playtomapGG ? DataBaseLoad.GUANGGAOTANCHU2 : DataBaseLoad.GUANGGAOTANCHU, 2);
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(TanChuangADS, 0);
        Func.CallAnim(0, TanChuangADS?.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
        if (TanChuangADS?.Transform.Find("Button") is not { } watch || watch.GameObject.GetComponent<Button>() is not { } button) return true;
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() =>
        {
            ClickSound();
            Func.PlayAnim(watch.GameObject, ButtonClips.Press, 0);
            var hub = DataBaseLoad.Hub;
            if (hub.IsGuanggaoA && Passed(guanggaoalevel)) GuangGaoReward(AdPlacements.CoinRow(), "1", "1");
            else if (hub.IsGuanggaoB && Passed(guanggaoblevel)) GuangGaoReward((int)GuanggaoRewardType.GuanggaoB1, "1", "2");
        });
        return true;
    }

    /// <summary>The ad offer's close: the guard set, no click, the close button's press, closed with the dimmer after it.</summary>
    public void CloseTanChuangADS()
    {
        UIClickTime = TapGuard;
        Func.PlayAnim(TanChuangADS?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        var pause = Pause_UI;
        TanChuKuangCloseAnim(TanChuangADS, 0, true, () => pause.AliveOrNull()?.SetActive(false));
    }

    /// <summary>The reward panel goes on the next tap.</summary>
    public void CloseRewardUI()
    {
        ClickSound();
        Is_reward = false;
        RewardUI.AliveOrNull()?.SetActive(false);
    }
}
