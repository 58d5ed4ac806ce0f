using Tavimo.Engine;

namespace Tavimo;

// The end of the movers' phase of a move.
public partial class Timer
{
    /// <summary>
    /// While movers walk: true (the frame's step ends) as long as a started mover has steps left; finished and gone
    /// movers leave the list. Once none walks the phase ends, every mover may start again, and a mover that reached
    /// its goal has the board drop.
    /// </summary>
    public bool SettleMovers()
    {
        if (GameController.action is not { is_A_To_B_Move: true } gc) return false;
        var list = gc.A_To_B_ActList;
        for (int i = 0; i < list.Count;)
        {
            var mover = list[i].AliveOrNull()?.GetComponent<AToBObj>();
            if (mover is { has_move: true, cashTimes: not 0 }) return true;
            if (mover is not { has_move: false }) list.RemoveAt(i);
            else i++;
        }
        gc.is_A_To_B_Move = false;
        foreach (var start in gc.A_To_B_Strat)
            if (start.AliveOrNull()?.GetComponent<AToBObj>() is { } a) a.has_move = false;
        if (gc.is_A_To_B_NeedTODrop)
        {
            gc.Is_stable = false;
            gc.Is_stop = true;
            gc.dropjewel();
        }
        return false;
    }
}
