using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's rewarded ads: its ask entry, the reward a reward-type id stands for, the ad icon with its tap, and the
// energy ad.
public partial class CameraMovement
{
    /// <summary>The map's ask entry, the twin of the home's.</summary>
    public static void GuangGaoReward(int type, string datatype, string adtype) => MainSceneCtrl.GuangGaoReward(type, datatype, adtype);

    /// <summary>The reward string of the last reward row with the id <paramref name="type"/>; "" when none has it.</summary>
    public static string GuanggaoRewardTypeReturnReward(int type) => DataLoader.AwardTostring(AdPlacements.RowOf(type), 1);

    /// <summary>
    /// The ad icon "guanggao" of the right column, shown with its red dot and tap while the network, the login's ad
    /// switch and the unlocked level allow; otherwise it leaves the column.
    /// </summary>
    public void GuanggaoIcon()
    {
        var icon = LibaoIcon.AliveOrNull()?.Transform.Find("guanggao")?.GameObject;
        if (icon == null) return;
        var hub = DataBaseLoad.Hub;
        if (!CheckNetwork() || !hub.IsNet || !hub.IsGuanggaoA || (DataLoader.player?.Unlocklevel ?? 0) <= guanggaoalevel)
        {
            icon.SetActive(false);
            CheckLiBaoIconHide("guanggao");
            return;
        }
        icon.SetActive(true);
        CheckLiBaoIconHide("");
        icon.Transform.Find("hongdiantishi")?.GameObject.SetActive(true);
        icon.Transform.Find("Image")?.GameObject.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
        if (icon.GetComponent<Button>() is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(GuanggaoIconTap);
        }
    }

    /// <summary>The map's ad icon: a video for one of the coin ad's two rows, at even odds.</summary>
    public void GuanggaoIconTap() => GuangGaoReward(AdPlacements.CoinRow(), "1", "1");

    /// <summary>The hearts ad of the map's refill view; once watched its five hearts show in the open view.</summary>
    public void ShowTiliAd() => AdPlacements.Ask(9);
}
