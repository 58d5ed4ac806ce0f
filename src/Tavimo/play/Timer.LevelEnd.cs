using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The play scene's side of the level end: the lost level and the level-end popup.
public partial class Timer
{
    /// <summary>The level-end popup and its panel.</summary>
    public GameObject? PopUpUIObj;
    public GameObject? WinUI;
    /// <summary>Shown a second after the level is lost.</summary>
    public GameObject? LosePanel;
    /// <summary>The in-level booster counters.</summary>
    public List<Text> PropCount = new();

    /// <summary>
    /// The level is lost for reason <paramref name="type"/> (1 out of steps, 2 no move left): the board stops, input
    /// is covered, and the lose panel follows a second later.
    /// </summary>
    public void Lost(int type)
    {
        Log.Info($"level lost ({type})");
        if (GameController.action is { } gc)
        {
            gc.Enabled = false;
            gc.GameState = 3;
        }
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        NoSelect?.SetActive(true);
        var panel = LosePanel;
        TimeMgr.Wait(1f, () => panel.AliveOrNull()?.SetActive(true));
    }

    /// <summary>Opens the level-end popup with the gold won; the board takes no input meanwhile.</summary>
    public void Win()
    {
        NoSelect?.SetActive(true);
        if (PopUpUIObj == null) return;
        PopUpUIObj.SetActive(true);
        WinUI?.SetActive(true);
        if (WinUI?.Transform.Find("Gold")?.GameObject.GetComponent<Text>() is { } gold)
            gold.Content = $"金币 +{GameController.action?.GoldGet ?? 0}";
    }
}
