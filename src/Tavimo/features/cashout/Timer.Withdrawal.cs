/*
 * Opens the shared WithdrawalPanel over the level's red packet and passes the screen's calls on to
 * it. XianJinTiXian asks the server for the records; ShowTiXianFromRecords then hides the opened
 * packet, and OpenXianJinTiXianPanel builds the panel if none is alive and opens it. While there
 * is no panel the forwarding members do nothing and tiXianMoney reads 0.
 */
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The play scene's withdrawal, opened from the opened red packet: below unlock level 3 it shows the newcomer's
// packet "fakeMoney"; its close shows the packet again.
public partial class Timer : IWithdrawalScreen
{
    /// <summary>The balance a newcomer below unlock level 3 is shown, in diamonds ("0.10元").</summary>
    public const int fakeMoney = 1000;

    public GameObject? tiXianPanel;

    private WithdrawalPanel? Withdrawal => tiXianPanel.AliveOrNull()?.GetComponent<WithdrawalPanel>();

    public int tiXianMoney => Withdrawal?.tiXianMoney ?? 0;

    public bool isShowTiXianTiSHi => Withdrawal?.isShowTiXianTiSHi ?? false;

    public void XianJinTiXian()
    {
        SoundController.Sound?.Click();
        Protocal.ActivityJifenJilu(Protocal.State.Jifenactivityid);
    }

    public void ShowTiXianFromRecords()
    {
        // Only OpenPanel is hidden: the withdrawal panel is built under hongBaoPanel, so hiding
        // that whole layer would hide it as well.
        hongBaoPanel.AliveOrNull()?.Transform.Find("OpenPanel")?.GameObject.SetActive(false);
        OpenXianJinTiXianPanel();
    }

    public void OpenXianJinTiXianPanel()
    {
        if (!tiXianPanel.IsAlive())
        {
            if ((hongBaoPanel ?? Canvas_top)?.Transform is not { } layer) return;
            var panel = WithdrawalView.Build(layer, this);
            // Evaluated at each opening, so the figure follows the player's level: 2 shows 1000, 3
            // the event's total. A missing player counts as level 0.
            panel.OpeningBalance = () => (DataLoader.player?.Unlocklevel ?? 0) < 3 ? fakeMoney : DataBaseLoad.Hub._xianJinaActivity?.allZuanNum ?? 0;
            panel.Closed = () => hongBaoPanel.AliveOrNull()?.Transform.Find("OpenPanel")?.GameObject.SetActive(true);
            tiXianPanel = panel.GameObject;
        }
        Withdrawal?.Open();
    }

    public void ChooseTiXianLevel(int Index) => Withdrawal?.Choose(Index);

    public void LiJiTiXian() => Withdrawal?.WithdrawNow();

    public void TiXianTiSHi(int type, string message) => Withdrawal?.Notice(type, message);

    public void CloseXianJinTiXianPanel() => Withdrawal?.Close();

    public void OpenTiXianJiLuPanel() => Withdrawal?.OpenRecords();

    public void CloseTiXianJiLuPanel() => Withdrawal?.CloseRecords();
}
