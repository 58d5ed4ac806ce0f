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

    public void CheckPropMapCount(bool is_adshow) { }

    public void ShowDaoJuBuyPanel(int type) => Log.Info($"booster store {type}: the store is not built yet");

    public void BuyPropShow(int type) => Log.Info($"booster purchase {type}: the store is not built yet");

    public void ShowSoapAndStar() => Show(GameController.action?.SoapAndStar, true);

    public void HideSoapAndStar() => Show(GameController.action?.SoapAndStar, false);
}
