using Tavimo.Engine;

namespace Tavimo;

// The settled frames of the level controller's loop as far as the board moves need them: the level start, the
// opening slide, the pass slide and the puzzle move; and the win test of multi-part and puzzle maps.
public partial class GameController
{
    private bool _built;

    protected override void Update()
    {
        if (PropTime > 0) PropTime -= Time.DeltaTime;
        if (StartWait_DELAY > 0)
        {
            StartWait_DELAY -= Time.DeltaTime;
            return;
        }
        if (!Is_stable || Is_stop || is_A_To_B_Move) return;
        if (is_start && startMove)
        {
            foreach (var plate in PanziList) plate.SetActive(false);
            HoldHint();
            FirstMapMove();
            return;
        }
        if (is_start && _built) is_start = false;
        if (MapMove)
        {
            HoldHint();
            JiemiMapMove(MapMoveType);
            return;
        }
        if (passMove)
        {
            HoldHint();
            PassMapMove();
        }
        if (!CheckPopUse && !is_start)
        {
            PopUse();
            CheckPopUse = true;
        }
        isNeedToGetSupporter = true;
        if (!isWin && GameState == 0 && !MapMove) JewelSelecter();
    }

    /// <summary>Applies the boosters chosen before the level and starts play. Until the boosters exist only play starts.</summary>
    public void PopUse() => GameState = (int)Timer.GameState.PLAYING;

    private static void HoldHint()
    {
        if (!Supporter.sp.IsAlive()) return;
        Supporter.sp.isNomove = false;
        Supporter.sp.Enabled = false;
    }

    private static void ResumeHint(float delay)
    {
        if (!Supporter.sp.IsAlive()) return;
        Supporter.sp.Enabled = true;
        Supporter.sp.RefreshTime(delay);
    }

    /// <summary>
    /// When the targets of the board in play are met during play on a multi-part or puzzle map: the part counts
    /// as passed; a puzzle, or the last part, wins the level; otherwise the pass slide follows a second later.
    /// </summary>
    private void PartWinChecker(int mode)
    {
        if (ChildMapCount <= 0 || GameState != 0 || !TargetsMet(mode)) return;
        if (MoveStep != LocalStep)
        {
            PassMapCount++;
            LocalStep = MoveStep;
        }
        if (is_JiemiMap || PassMapCount > ChildMapCount)
        {
            isWin = true;
            GameState = 2;
            Calls.Add("Win");
            return;
        }
        Selector?.SetActive(false);
        GameState = 1;
        isWin = false;
        if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
        TimeMgr.Wait(1f, () => passMove = true);
        ACTION_DELAY = 0.5f;
    }

    /// <summary>Mode 1: every target count is 0; mode 2: the picture covers exactly the cells; mode 3: no piece is left.</summary>
    private bool TargetsMet(int mode)
    {
        switch (mode)
        {
            case 1:
                if (Target is not { } t) return false;
                for (int i = 0; i < t.GetLength(0); i++)
                    if (t[i, 1] != 0) return false;
                return true;
            case 2:
                if (GameMap is not { } picture || GribManager.cell is not { } grid) return false;
                for (int x = 0; x < 9; x++)
                    for (int y = 0; y < 9; y++)
                        if ((grid.CellMap[x, y] is { Type: not 0 }) != (picture[x, y] != 0)) return false;
                return true;
            case 3:
                if (JewelSpawner.spawn is not { } spawner) return false;
                foreach (var piece in spawner.JewelGribScript)
                    if (piece.IsAlive()) return false;
                return true;
            default:
                return false;
        }
    }
}
