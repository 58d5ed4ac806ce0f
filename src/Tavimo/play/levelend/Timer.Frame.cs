using Tavimo.Engine;

namespace Tavimo;

// The play-scene controller's own frame: the board's movers settle after a move, the settings panel goes once the
// level is won or out of moves, and the hearts come back.
public partial class Timer
{
    protected override void Update()
    {
        if (GameController.action is { } gc)
        {
            if (gc.is_A_To_B_Move && !SettleMovers(gc)) return;
            if ((gc.GameState == (int)GameState.WIN || gc.GameStep == 0) && PauseUI is { ActiveSelf: true }) PauseUI.SetActive(false);
        }
        EnergyRecovery();
    }

    /// <summary>
    /// One walk over the movers that took charges: a gone one leaves the list, a spent one that has moved too; a
    /// travelling one ends the frame (false). After a whole walk the movers rest and a drop starts when one is due.
    /// </summary>
    private static bool SettleMovers(GameController gc)
    {
        var list = gc.A_To_B_ActList;
        for (int i = 0; i < list.Count;)
        {
            if (list[i].AliveOrNull()?.GetComponent<AToBObj>() is not { } mover)
            {
                list.RemoveAt(i);
                continue;
            }
            if (mover.has_move && mover.cashTimes != 0) return false;
            if (mover.has_move) list.RemoveAt(i);
            else i++;
        }
        gc.is_A_To_B_Move = false;
        foreach (var piece in gc.A_To_B_Strat)
            if (piece.AliveOrNull()?.GetComponent<AToBObj>() is { } mover) mover.has_move = false;
        if (gc.is_A_To_B_NeedTODrop)
        {
            gc.Is_stable = false;
            gc.Is_stop = true;
            gc.dropjewel();
        }
        return true;
    }
}
