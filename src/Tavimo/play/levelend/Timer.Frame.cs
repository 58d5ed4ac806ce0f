using Tavimo.Engine;

namespace Tavimo;

// The play-scene controller's own frame: the board's movers settle after a move (a travelling one ends the frame),
// the settings panel goes once the level is won or out of moves, and the hearts come back.
public partial class Timer
{
    protected override void Update()
    {
        if (SettleMovers()) return;
        if (GameController.action is { } gc && (gc.GameState == (int)GameState.WIN || gc.GameStep == 0) && PauseUI is { ActiveSelf: true })
            PauseUI.SetActive(false);
        EnergyRecovery();
    }
}
