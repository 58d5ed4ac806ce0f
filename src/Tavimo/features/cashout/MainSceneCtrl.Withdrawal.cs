using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The home's withdrawal: the store's withdraw button asks for the records, whose reply hides the store and opens
// the panel; its close and a success bring the store back.
public sealed partial class MainSceneCtrl : IWithdrawalScreen
{
    public GameObject? tiXianPanel;

    private WithdrawalPanel? Withdrawal => tiXianPanel.AliveOrNull()?.GetComponent<WithdrawalPanel>();

    /// <summary>The chosen amount in hundredths of a yuan, 0 for none.</summary>
    public int tiXianMoney => Withdrawal?.tiXianMoney ?? 0;

    public bool isShowTiXianTiSHi => Withdrawal?.isShowTiXianTiSHi ?? false;

    public void XianJinTiXian()
    {
        CashClick();
        Func.PlayAnim(StoreChild("Close"), ButtonClips.Press, 0);
        Protocal.ActivityJifenJilu(Protocal.State.Jifenactivityid);
    }

    public void ShowTiXianFromRecords()
    {
        xianJinStore.AliveOrNull()?.SetActive(false);
        OpenXianJinTiXianPanel();
    }

    public void OpenXianJinTiXianPanel()
    {
        if (!tiXianPanel.IsAlive())
        {
            if (!hongBaoPanel.IsAlive()) CashOutView.Build(this);
            if (hongBaoPanel?.Transform is not { } layer) return;
            var panel = WithdrawalView.Build(layer, this);
            panel.Closed = ShowXianJinStore;
            panel.Succeeded = ShowXianJinTiXian;
            tiXianPanel = panel.GameObject;
        }
        Pause_UI.AliveOrNull()?.SetActive(true);
        hongBaoPanel.AliveOrNull()?.SetActive(true);
        Withdrawal?.Open();
    }

    public void ChooseTiXianLevel(int Index) => Withdrawal?.Choose(Index);

    public void LiJiTiXian() => Withdrawal?.WithdrawNow();

    public void TiXianTiSHi(int type, string message) => Withdrawal?.Notice(type, message);

    public void CloseXianJinTiXianPanel() => Withdrawal?.Close();

    public void OpenTiXianJiLuPanel() => Withdrawal?.OpenRecords();

    public void CloseTiXianJiLuPanel() => Withdrawal?.CloseRecords();
}
