using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The conveyor belts after a move: every belt cell hands what stands on it one cell on in its direction, wrapping
// from the end of its row or column to the far end, all at once over 0.4 s.
public partial class GameController
{
    public const float BeltTime = 0.4f;

    /// <summary>The piece and the scene object each belt cell receives in the run under way.</summary>
    private readonly JewelObj?[,] _beltCopy = new JewelObj?[9, 9];
    private readonly GameObject?[,] _beltCopyG = new GameObject?[9, 9];

    /// <summary>
    /// One belt run: under the mask every belt cell's content slides to the cell it feeds (a wrapping piece slides in
    /// from outside while a copy slides out past the belt's end); at 0.4 s the belt cells take their new contents, a
    /// fall item on its column's lowest cell is collected and the others are kept for the match check; at 0.6 s the
    /// move goes on with a drop.
    /// </summary>
    public void StartLvDai()
    {
        var spawner = JewelSpawner.spawn;
        var grid = GribManager.cell;
        grid?.MaskParent?.SetActive(true);
        Enabled = false;
        if (spawner == null || grid == null)
        {
            EndBelts();
            return;
        }
        Array.Clear(_beltCopy);
        Array.Clear(_beltCopyG);
        foreach (var p in LvdaiList)
        {
            if (BeltDirection(grid, p) is not { } d) continue;
            int x = (int)p.X, y = (int)p.Y;
            var n = p + d;
            bool wraps = !Usable(grid, n);
            var to = wraps ? WrapIn(p, d) : n;
            var piece = spawner.JewelGribScript[x, y].AliveOrNull();
            var go = piece == null ? null : spawner.JewelGrib[x, y].AliveOrNull();
            (_beltCopy[(int)to.X, (int)to.Y], _beltCopyG[(int)to.X, (int)to.Y]) = (piece, go);
            if (piece == null || go == null) continue;
            piece.jewel.JewelPosition = to;
            float z = go.Transform.LocalPosition.Z;
            if (wraps)
            {
                var leaving = GameObject.Instantiate(go, go.Transform.Parent);
                leaving.Name = "belt_copy";
                // Only its picture slides out: the copy is no piece.
                foreach (var part in (Behaviour?[])[leaving.GetComponent<JewelObj>(), leaving.GetComponent<JewelMoveCtrl>(), leaving.GetComponent<BoxCollider2D>()])
                    if (part != null) part.Enabled = false;
                leaving.Transform.LocalPosition = go.Transform.LocalPosition;
                leaving.Transform.LocalScale = go.Transform.LocalScale;
                Slide(leaving, new Vector3(n, z));
                Func.Destroy(BeltTime, leaving);
                go.Transform.LocalPosition = new Vector3(to - d, z);
                // Past the board's edge nothing covers the slide: the copy shrinks away and the piece grows in.
                var scale = go.Transform.LocalScale;
                Tweens.Scale(leaving.Transform, Vector3.Zero, BeltTime).SetEase(Ease.Linear);
                go.Transform.LocalScale = Vector3.Zero;
                Tweens.Scale(go.Transform, scale, BeltTime).SetEase(Ease.Linear);
            }
            Slide(go, new Vector3(to, z));
        }
        TimeMgr.Wait(BeltTime, CommitBelts);
    }

    private static void Slide(GameObject go, Vector3 to) => Tweens.MoveLocal(go.Transform, to, BeltTime).SetEase(Ease.Linear);

    /// <summary>The belt cells take what moved onto them; the pieces on them are kept for the match check, fall items collected.</summary>
    private void CommitBelts()
    {
        if (!this.IsAlive() || JewelSpawner.spawn is not { } spawner) return;
        needCheck = new();
        foreach (var p in LvdaiList)
        {
            int x = (int)p.X, y = (int)p.Y;
            (spawner.JewelGribScript[x, y], spawner.JewelGrib[x, y]) = (_beltCopy[x, y], _beltCopyG[x, y]);
        }
        foreach (var p in LvdaiList)
        {
            if (spawner.JewelGribScript[(int)p.X, (int)p.Y].AliveOrNull() is not { } piece) continue;
            if (piece.jewel.Type is JewelObj.Type.Fall or JewelObj.Type.Fall_B) piece.jewlStarCheck((int)piece.jewel.Type);
            else needCheck.Add(piece);
        }
        GribManager.cell?.MaskParent?.SetActive(false);
        TimeMgr.Wait(0.2f, EndBelts);
    }

    private void EndBelts()
    {
        if (!this.IsAlive()) return;
        isLvdaiend = true;
        Enabled = true;
        dropjewel();
    }

    /// <summary>The step of the belt at <paramref name="p"/>; none when its cell is no belt.</summary>
    private static Vector2? BeltDirection(GribManager grid, Vector2 p) => grid.GribCellObj[(int)p.X, (int)p.Y].AliveOrNull()?.cell.Type switch
    {
        CellObj.CellType.r_LvDai => new Vector2(1, 0),
        CellObj.CellType.l_LvDai => new Vector2(-1, 0),
        CellObj.CellType.u_LvDai => new Vector2(0, 1),
        CellObj.CellType.d_LvDai => new Vector2(0, -1),
        _ => null,
    };

    /// <summary>Whether a piece may stand at <paramref name="p"/>: on the board, with a cell that is no air wall.</summary>
    private static bool Usable(GribManager grid, Vector2 p) =>
        p.X is >= 0 and < 9 && p.Y is >= 0 and < 9 && grid.GribCellObj[(int)p.X, (int)p.Y].AliveOrNull() is { } c && c.cell.Type != CellObj.CellType.Airwall;

    /// <summary>Where a belt at <paramref name="p"/> stepping <paramref name="d"/> wraps in: the first usable cell at the far end of its row or column.</summary>
    private Vector2 WrapIn(Vector2 p, Vector2 d)
    {
        int x = (int)p.X, y = (int)p.Y;
        return d.X > 0 ? new Vector2(getRowMinX(y), y)
            : d.X < 0 ? new Vector2(getRowMaxX(y), y)
            : d.Y > 0 ? new Vector2(x, getCollumnMinY(x))
            : new Vector2(x, getCollumnMaxY(x));
    }

    /// <summary>The smallest x of row y with a usable cell, −1 when none.</summary>
    public int getRowMinX(int y) => FirstUsable(x => new Vector2(x, y), 0, 1);

    public int getRowMaxX(int y) => FirstUsable(x => new Vector2(x, y), 8, -1);

    public int getCollumnMinY(int x) => FirstUsable(y => new Vector2(x, y), 0, 1);

    public int getCollumnMaxY(int x) => FirstUsable(y => new Vector2(x, y), 8, -1);

    private static int FirstUsable(Func<int, Vector2> at, int from, int step)
    {
        if (GribManager.cell is not { } grid) return -1;
        for (int i = from; i is >= 0 and < 9; i += step)
            if (Usable(grid, at(i))) return i;
        return -1;
    }
}
