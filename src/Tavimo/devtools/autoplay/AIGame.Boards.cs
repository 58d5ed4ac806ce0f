using Tavimo.Engine;

namespace Tavimo;

// The way a player finds the boards of a puzzle map: the floors the open targets count are cleared where they lie,
// a locked arrow is opened before its board is left, and the next board is chosen by what was seen of it.
public partial class AIGame
{
    // Swaps since the targets last came down, and arrows taken.
    private int _stale, _targetsLeft = int.MaxValue, _arrows;
    private readonly HashSet<int> _visited = new(), _floorsSeen = new();
    private readonly HashSet<FangxiangObj> _wasLocked = new();

    /// <summary>Swaps without target progress after which the harness takes an open arrow of a puzzle map, one to a board not seen yet first.</summary>
    public const int StaleSwaps = 3;

    /// <summary>
    /// On a puzzle map a person moves on to another board when the board in play holds none of the floors the open
    /// targets count, or has brought the targets no nearer for <see cref="StaleSwaps"/> swaps (the floor targets alone
    /// while any is open), but never while an arrow there is locked with its key on the board or is being opened. The
    /// harness then taps an open arrow by <see cref="Rank"/>, the next in turn among equals.
    /// </summary>
    private bool TakeArrow(GameController gc)
    {
        int left = 0, floorsLeft = 0;
        for (int i = 0; i < gc.TargetCount; i++)
        {
            int n = Math.Max(0, gc.Target![i, 1]);
            left += n;
            if (FloorOf(gc.Target[i, 0]) != null) floorsLeft += n;
        }
        if (floorsLeft > 0) left = floorsLeft;
        if (left < _targetsLeft) _stale = 0;
        _targetsLeft = left;
        if (gc.MapIndex < 0) return false;
        _visited.Add(gc.MapIndex);
        foreach (var go in gc.FangxiangList)
            if (go.AliveOrNull()?.GetComponent<FangxiangObj>() is { Is_lock: true } locked) _wasLocked.Add(locked);
        var floors = FloorsOpen(gc);
        if (floors == FloorsAt.Here) _floorsSeen.Add(gc.MapIndex);
        else _floorsSeen.Remove(gc.MapIndex);
        if (Lock(gc) != LockState.None || (floors != FloorsAt.Elsewhere && _stale < StaleSwaps)) return false;
        int best = -1, count = 0;
        foreach (var go in gc.FangxiangList)
            if (Open(gc, go) is { } a)
            {
                int rank = Rank(gc, a);
                if (rank > best) (best, count) = (rank, 0);
                if (rank == best) count++;
            }
        if (best < 0) return false;
        int pick = _arrows++ % count;
        foreach (var go in gc.FangxiangList)
            if (Open(gc, go) is { } arrow && Rank(gc, arrow) == best && pick-- == 0)
            {
                Log.Info("arrow " + arrow.Type);
                arrow.Click();
                _stale = 0;
                return true;
            }
        return false;
    }

    /// <summary>
    /// 3 for an arrow just unlocked to a board not seen yet, 2 for one back to a board last seen with floors the open
    /// targets count, 1 for one to a board not seen yet, else 0.
    /// </summary>
    private int Rank(GameController gc, FangxiangObj arrow)
    {
        int to = Beyond(gc.MapIndex, arrow.Type);
        if (_visited.Contains(to)) return _floorsSeen.Contains(to) ? 2 : 0;
        return _wasLocked.Contains(arrow) ? 3 : 1;
    }

    /// <summary>The board of the 3×3 puzzle an arrow of type 1, 2, 3 or 4 leads to from board <paramref name="from"/> (the slot below, above, left or right).</summary>
    private static int Beyond(int from, int type) => from + type switch { 1 => 3, 2 => -3, 3 => -1, _ => 1 };

    private enum FloorsAt { None, Here, Elsewhere }

    /// <summary>
    /// Where the floors of the open floor targets lie: none open; some on the board in play, which a player clears
    /// before moving on; or only elsewhere, so a player moves on at once, gathering the pieces of any other target on
    /// the boards where the floors are.
    /// </summary>
    private static FloorsAt FloorsOpen(GameController gc)
    {
        if (GribManager.cell?.GribCellObj is not { } cells) return FloorsAt.None;
        var open = FloorsAt.None;
        for (int i = 0; i < gc.TargetCount; i++)
        {
            if (gc.Target![i, 1] <= 0 || FloorOf(gc.Target[i, 0]) is not { } kind) continue;
            open = FloorsAt.Elsewhere;
            foreach (var c in cells)
                if (c.AliveOrNull() is { } cell && cell.cell.Type == kind && (kind == CellObj.CellType.Caiping || cell.cell.CellType > 0)) return FloorsAt.Here;
        }
        return open;
    }

    /// <summary>The floor a target kind counts: soap water, jam or lawn; none for a piece target.</summary>
    private static CellObj.CellType? FloorOf(int kind) => kind switch
    {
        98 or 96 => CellObj.CellType.SoapWater,
        93 => CellObj.CellType.Jam,
        97 => CellObj.CellType.Caiping,
        _ => null,
    };

    private static FangxiangObj? Open(GameController gc, GameObject? go) =>
        go.AliveOrNull()?.GetComponent<FangxiangObj>() is { Is_lock: false } arrow && gc.CanMoveTo(arrow.Type) ? arrow : null;
}
