using Tavimo.Engine;

namespace Tavimo;

// The level controller's side of the drop: its flags, the arming calls and the stability check.
public partial class GameController
{
    /// <summary>The usual delay before a drop, seconds.</summary>
    public static float DROP_DELAY = 0.15f;

    /// <summary>The drop-and-refill controller.</summary>
    public SpawnController? drop;

    /// <summary>Pieces are moving along a mover path; the drop waits.</summary>
    public bool is_A_To_B_Move;
    /// <summary>A chain-box collapse plays; the drop countdown pauses.</summary>
    public bool Is_ChainBoxCash;
    public bool Is_ChainBox_BCash;
    /// <summary>A two-special combination plays; no drop is armed meanwhile.</summary>
    public bool Is_Combination;
    /// <summary>The level has ended; no further refill wave runs.</summary>
    public bool isOver;
    /// <summary>5 before the start, 0 playing, 1 passing to the next part or board, 2 won, 3 paused.</summary>
    public int GameState = 5;
    public bool Is_stop;
    /// <summary>The board is settled.</summary>
    public bool Is_stable = true;
    public bool isAddPower;
    public bool isProp;
    /// <summary>The targets are met.</summary>
    public bool isWin;
    public float ACTION_DELAY;

    /// <summary>Sets the loop's pause before its next action; 0.5 s unless told otherwise.</summary>
    public void RefreshTime(float time = 0.5f) => ACTION_DELAY = time;

    /// <summary>Set while a play guide runs or the level has not started.</summary>
    public bool is_start = true;

    /// <summary>Arms a drop after <see cref="DROP_DELAY"/> over every column.</summary>
    public void dropjewel() => Arm(DROP_DELAY, false, 0);

    /// <summary>Arms a drop after 0.2 s over every column.</summary>
    public void dropjewel(float time)
    {
        _ = time;
        Arm(0.2f, false, 0);
    }

    /// <summary>Arms a drop after <see cref="DROP_DELAY"/> that leaves columns <paramref name="x"/> − 1 to <paramref name="x"/> + 1 alone.</summary>
    public void dropjewel(int x) => Arm(DROP_DELAY, true, x);

    private void Arm(float delay, bool ban, int x)
    {
        if (Is_Combination || drop == null) return;
        drop.DELAY = delay;
        drop.Is_Ban = ban;
        if (ban) drop.Ban_X = x;
        drop.Enabled = true;
    }

    /// <summary>
    /// Once every piece rests: the board is settled unless a refill is still pending on a level that refills;
    /// the mask layer is hidden.
    /// </summary>
    public void CheckJewelStable()
    {
        Calls.Add("CheckJewelStable");
        if (JewelSpawner.spawn is { } spawner)
            foreach (var piece in spawner.JewelGribScript)
                if (piece.IsAlive() && !piece.jewel.is_Stable) return;
        if (GameType == (int)GameMode.AllClear || is_spawn < 1 || drop == null || !drop.CheckIsEmpty()) Is_stable = true;
        GribManager.cell?.MaskParent?.SetActive(false);
    }
}
