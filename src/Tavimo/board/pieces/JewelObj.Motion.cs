using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Gravity: the cells a piece falls through, straight down and diagonally into shadowed cells, and the collection
// of fall items on the bottom cell of their column.
public partial class JewelObj
{
    private static readonly Vector2 NoMove = new(-1, -1);

    /// <summary>The path being found by <see cref="getNewPosition"/>; pieces fall one at a time, on the main thread.</summary>
    private static readonly List<int> FoundSteps = new();
    private static readonly List<Vector2> FoundPath = new();

    /// <summary>
    /// Moves the piece in both grids to where it comes to rest at once and hands the path to its mover; a path
    /// found while the mover still walks is appended to the walk. <paramref name="isNew"/> marks a refill piece
    /// entering its own cell; <paramref name="Is_drop"/> starts the mover now.
    /// </summary>
    public void getNewPosition(bool isNew, bool Is_drop)
    {
        var spawner = JewelSpawner.spawn;
        if (spawner == null || GribManager.cell == null) return;
        var steps = FoundSteps;
        var path = FoundPath;
        steps.Clear();
        path.Clear();
        var at = jewel.JewelPosition;
        bool first = isNew, straight = false;
        var board = FallView.Current;
        while (true)
        {
            // Below the end of a straight fall nothing is free: that fall went as far down as it could.
            var next = CheckPos(board, at, first, scanBelow: !straight);
            first = false;
            if (next == NoMove) break;
            straight = next.X == at.X;
            path.Add(next);
            steps.Add(next.X == at.X ? 1 : next.X < at.X ? 2 : 3);
            int x = (int)at.X, y = (int)at.Y;
            if (spawner.JewelGribScript[x, y] == this) (spawner.JewelGribScript[x, y], spawner.JewelGrib[x, y]) = (null, null);
            jewel.JewelPosition = next;
            (spawner.JewelGribScript[(int)next.X, (int)next.Y], spawner.JewelGrib[(int)next.X, (int)next.Y]) = (this, GameObject);
            at = next;
        }
        if (steps.Count == 0) return;
        Supporter.sp?.RefreshShortTime();
        jewel.is_Stable = false;
        is_Indestroy = false;
        if (jewelMove == null) return;
        if (jewelMove.stepList.Count == 0)
        {
            jewelMove.SetNewMoveBehavior(steps, path);
            if (Is_drop) jewelMove.Enabled = true;
            return;
        }
        if (jewelMove.posList[^1] == jewel.JewelPosition) return;
        jewelMove.stepList.AddRange(steps);
        jewelMove.posList.AddRange(path);
    }

    /// <summary>The next cell of a fall from <paramref name="position"/>: straight down, else right or left diagonally; (−1, −1) for none.</summary>
    public Vector2 CheckPos(Vector2 position, bool isNew) => CheckPos(FallView.Current, position, isNew, scanBelow: true);

    /// <summary>Without <paramref name="scanBelow"/> the straight fall is known to end where the piece is.</summary>
    private Vector2 CheckPos(in FallView board, Vector2 position, bool isNew, bool scanBelow)
    {
        int x = (int)position.X, y = (int)position.Y;
        int a = y, b = isNew ? y + 1 : y;
        // The lowest free cell straight below, up to an air wall or a fixed piece.
        for (int r = scanBelow ? y - 1 : -1; r >= 0; r--)
        {
            var p = board.PieceIn(x, r);
            if (board.CellAt(x, r) is { cell: var c })
            {
                if (c.Type == CellObj.CellType.Airwall) break;
                if (p == null)
                {
                    if (c.CellEffect != 4) a = r;
                    continue;
                }
            }
            if (p != null && Fixed(p.jewel.Type)) break;
        }
        if (jewel.Type is Type.Fall or Type.MoveIce or Type.Qiqiu) return a < b ? new Vector2(x, a) : NoMove;
        if (a != b) return new Vector2(x, a);
        if (Slides(board, x + 1, y)) return new Vector2(x + 1, y - 1);
        if (Slides(board, x - 1, y)) return new Vector2(x - 1, y - 1);
        return NoMove;
    }

    /// <summary>
    /// Whether a piece in row y may slide into (c, y − 1): the cell is free and playable, and column c above it is
    /// shut by a blocker with no piece below the blocker that could fill it.
    /// </summary>
    private static bool Slides(in FallView board, int c, int y)
    {
        if (c is < 0 or > 8 || y - 1 < 0) return false;
        var target = board.CellAt(c, y - 1);
        if (target == null || target.cell.Type == CellObj.CellType.Airwall || target.cell.CellEffect == 4 || board.PieceIn(c, y - 1) != null) return false;
        for (int r = y; r <= 8; r++)
        {
            var cell = board.CellAt(c, r);
            if (cell != null && cell.cell.Type == CellObj.CellType.Airwall) return true;
            var piece = board.PieceIn(c, r);
            if (piece != null && Fixed(piece.jewel.Type)) return true;
            // Once a piece could fill the cell, no blocker further up makes it slide.
            if (piece != null && cell != null && Feeder(piece.jewel.Type)) return false;
        }
        return false;
    }

    /// <summary>Pieces that end a fall onto them and shut a neighbour column.</summary>
    private static bool Fixed(Type t) => t is Type.Ice or Type.Iron or Type.A_To_B_Satrt or Type.A_To_B_End or Type.ChainBox or Type.ChainBox_B
        or Type.JewelIce or Type.JewelLock or Type.Honey_egg or Type.MagicBox or Type.Foam or Type.Shaoping or Type.Basket or Type.Fangxiang;

    /// <summary>Pieces in a neighbour column that can still fill the cell under them.</summary>
    private static bool Feeder(Type t) => t is Type.Bubble or Type.Jewel or Type.MoveIce or Type.Randomjewel or Type.Pot or Type.SaltSoda
        or Type.JamBottle or Type.Qiqiu or Type.Yaoshi or Type.Pinggai or Type.Guanzi;

    /// <summary>The main board's grids as a fall reads them, taken once per search.</summary>
    private readonly struct FallView(TxtCellObj[,]? map, CellObj?[,]? cells, JewelObj?[,]? pieces)
    {
        public static FallView Current => new(GribManager.cell?.CellMap, GribManager.cell?.GribCellObj, JewelSpawner.spawn?.JewelGribScript);

        /// <summary>The cell at (x, y), none at a gap (the map's cell code 0 or no cell object).</summary>
        public CellObj? CellAt(int x, int y) => cells == null || map![x, y] is { Type: 0 } ? null : cells[x, y].AliveOrNull();

        public JewelObj? PieceIn(int x, int y) => pieces?[x, y].AliveOrNull();
    }

    /// <summary>
    /// A fall item on the lowest cell of its column counts once for each open fall target, and leaves the board;
    /// the board drops at once.
    /// </summary>
    public void jewlStarCheck(int fallType)
    {
        var grid = GribManager.cell;
        var gc = GameController.action;
        if (grid == null || gc == null || grid.isLongMap && grid.curlongMapRow > 0) return;
        int x = (int)jewel.JewelPosition.X, y = (int)jewel.JewelPosition.Y;
        int lowest = 0;
        for (int r = 0; r < 9; r++)
            if (grid.GribCellObj[x, r].IsAlive()) { lowest = r; break; }
        if (y != lowest) return;
        for (int j = 0; j < gc.TargetCount; j++)
        {
            if (gc.Target![j, 0] is not (11 or 34)) continue;
            if (gc.Target[j, 1] > 0)
            {
                EffectSpawner.effect?.TargetJiMove(this, new Vector3(x, y, 0), j, null, WaitTime);
                gc.FollowCollectCount++;
                gc.FallCollectCount++;
                gc.FallCollectType.Add(fallType);
                gc.Target[j, 1]--;
            }
            gc.WinChecker(gc.GameType);
        }
        gc.Enabled = false;
        gc.Is_stable = false;
        RemoveFromList(x, y, 99);
        if (GameObject.IsAlive()) EngineObject.Destroy(GameObject);
        gc.dropjewel();
        if (gc.drop != null) gc.drop.DELAY = 0;
        gc.Enabled = true;
    }

    /// <summary>Starts the piece's prepared move after <paramref name="fTime"/> seconds.</summary>
    public void GoOnMove(float fTime)
    {
        var mover = jewelMove;
        TimeMgr.Wait(fTime, () => { if (mover.IsAlive()) mover.Enabled = true; });
    }
}
