using Tavimo.Engine;

namespace Tavimo;

// The obstacle turns after a move. No obstacle takes a turn yet.
public partial class GameController
{
    /// <summary>A magic-box or foam turn is animating; the loop waits.</summary>
    public bool Is_MagicBoxShow;
    public bool Is_FoamShow;
    /// <summary>One countdown per balloon that left the board.</summary>
    public List<int> QiqiuMissList = new();
    public bool Is_QiqiuMiss;

    public void AfterMove() { }

    public void CheckMagicbox() { }

    public void ShowQiqiu() { }

    /// <summary>
    /// Starts a charged mover on its track. Until the tracks run, a mover keeps its charge where it stands and the
    /// movers' turn ends in the next frame, so that the loop goes on.
    /// </summary>
    public void A_To_B_move(JewelObj mover)
    {
        _ = mover;
        TimeMgr.Wait(0f, () =>
        {
            A_To_B_ActList.Clear();
            is_A_To_B_Move = false;
        });
    }
}
