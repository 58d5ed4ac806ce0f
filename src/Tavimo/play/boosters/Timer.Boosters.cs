using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The boosters' side of the popup frame. Until the in-level boosters are built: the slots and counts stay as they
// are, the store only logs, and the coin and star counters show and hide at once.
public partial class Timer
{
    /// <summary>The in-level booster counters.</summary>
    public List<Text> PropCount = new();

    public void CheckPropuse() { }

    /// <summary>The slot locks of the level-start boosters by unlocked level; the slots stay as they are.</summary>
    public void CheckPropuse(int level) { }

    /// <summary>Pre-selects the held time-limited boosters for the next start; none are held yet.</summary>
    public void MustUseTimeLimitMapProp() { }

    /// <summary>The kind of the gold purchase (5 the full heart refill) and its price label.</summary>
    public int TypeNum;
    public string cost = "";

    /// <summary>The booster store is open over the level, and the store's price labels.</summary>
    public bool inDJStore;
    public List<Text> DaoJuList = new();

    /// <summary>
    /// The gold purchase of <see cref="TypeNum"/>; only the full heart refill (5) is sold yet. With gold enough: full
    /// hearts, the price taken and recorded, saved, and the retry page back; short of gold the refill panel closes.
    /// </summary>
    public void IsCanBuy()
    {
        if (TypeNum != 5 || DataLoader.player is not { } player) return;
        int price = FullRefillPrice(player);
        if (player.soap < price)
        {
            Show(Refill, false);
            return;
        }
        player.energy = player.energy_limit;
        player.soap -= price;
        DataLoader.FinishdailyTaskMission(5, price);
        p.playerSave(player);
        isRefillShow = false;
        Show(Refill, false);
        Show(PopUpUIObj, false);
        Show(Replay, true);
    }

    public void CheckPropMapCount(bool is_adshow) { }

    public void ShowDaoJuBuyPanel(int type) => Log.Info($"booster store {type}: the store is not built yet");

    public void BuyPropShow(int type) => Log.Info($"booster purchase {type}: the store is not built yet");

    public void ShowSoapAndStar() => Show(GameController.action?.SoapAndStar, true);

    public void HideSoapAndStar() => Show(GameController.action?.SoapAndStar, false);
}
