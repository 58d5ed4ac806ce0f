using Tavimo.Engine;

namespace Tavimo;

// The map's rewarded ads: its ask entry, the reward a reward-type id stands for, the ad icon's tap, the fold of the
// icon column it stands in, and the energy ad.
public partial class CameraMovement
{
    /// <summary>The map's ask entry, the twin of the home's.</summary>
    public static void GuangGaoReward(int type, string datatype, string adtype) => MainSceneCtrl.GuangGaoReward(type, datatype, adtype);

    /// <summary>The reward string of the last reward row with the id <paramref name="type"/>; "" when none has it.</summary>
    public static string GuanggaoRewardTypeReturnReward(int type) => DataLoader.AwardTostring(AdPlacements.RowOf(type), 1);

    /// <summary>The map's ad icon: a video for one of the coin ad's two rows, at even odds.</summary>
    public void GuanggaoIconTap() =>
        GuangGaoReward(Rng.Range(0, 2) == 0 ? (int)GuanggaoRewardType.GuanggaoA1 : (int)GuanggaoRewardType.GuanggaoA2, "1", "1");

    /// <summary>The column's arrow folds it to its first two icons.</summary>
    public void LiBaoIconFold() => FoldLiBaoIcon(true);

    /// <summary>The column's arrow shows all its icons again.</summary>
    public void LiBaoIconUnfold() => FoldLiBaoIcon(false);

    private void FoldLiBaoIcon(bool fold)
    {
        SoundController.Sound?.Click();
        Func.CallAnim(0, LibaoIcon.AliveOrNull()?.Transform.Find("jiantou/Image")?.GameObject, ButtonClips.Press);
        isLiBaoIconHide = fold;
        CheckLiBaoIconHide("");
    }

    /// <summary>The energy ad of the map's heart refill.</summary>
    public void ShowTiliAd() => AdPlacements.Ask(9);
}
