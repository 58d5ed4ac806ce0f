using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The turns that active pieces take once per move: the mouse grows and jumps, the thief hops onto two pieces and
// steals the second, the owl darkens a piece beside its darkness, the balloon rises towards the top of its column.
// Also two display routines that templates may call by name.
public partial class JewelObj
{
    /// <summary>The darkness walk's neighbour order: down, up, left, right, with the direction code of each step.</summary>
    private static readonly (int dx, int dy, int code)[] DarkOrder = [(0, -1, 2), (0, 1, 1), (-1, 0, 4), (1, 0, 3)];

    /// <summary>The most cells one darkness walk visits.</summary>
    public const int DarkWalkLimit = 19;

    /// <summary>A balloon never rises into a cell held by one of these.</summary>
    private static bool HoldsBalloon(Type t) => t is Type.Ice or Type.Iron or Type.A_To_B_Satrt or Type.A_To_B_End or Type.JewelLock
        or Type.JewelIce or Type.Monster or Type.Honey_egg or Type.Fangxiang or Type.ChainBox or Type.ChainBox_B;

    /// <summary>A mouse of life 3 jumps; one set back by a clear beside it grows one life a move.</summary>
    public void Mouse()
    {
        if (jewel.JewelLife == 3) MouseGetNewPos();
        else if (jewel.JewelLife <= 2) jewel.JewelLife++;
    }

    /// <summary>
    /// The jump: the mouse leaves its cell for a random plain piece of the board, which a new mouse replaces, and the
    /// drop refills the cell it left. With no plain piece left the mouse stays where it is.
    /// </summary>
    private void MouseGetNewPos()
    {
        var cells = PlainCells();
        if (cells.Count == 0) return;
        EngineObject.Destroy(GameObject);
        JewelSpawner.spawn?.MouseInstantiate(cells[Rng.Range(0, cells.Count)]);
        if (GameController.action?.drop is { } drop)
        {
            drop.DELAY = GameController.DROP_DELAY;
            drop.Enabled = true;
        }
    }

    /// <summary>The cells holding a plain piece on a board cell, rows 8 down to 0, each row from column 0.</summary>
    private static List<Vector2> PlainCells()
    {
        var cells = new List<Vector2>();
        if (JewelSpawner.spawn is not { } spawner || GribManager.cell is not { } grid) return cells;
        for (int y = 8; y >= 0; y--)
            for (int x = 0; x < 9; x++)
                if (spawner.JewelGribScript[x, y].AliveOrNull() is { jewel.Type: Type.Jewel } && grid.GribCellObj[x, y].IsAlive()) cells.Add(new Vector2(x, y));
        return cells;
    }

    /// <summary>The thief picks two distinct plain pieces and hops over the first onto the second, which it steals; with fewer than two it stays.</summary>
    public void Thief()
    {
        var cells = PlainCells();
        if (cells.Count < 2) return;
        int i = Rng.Range(0, cells.Count);
        var pos1 = cells[i];
        cells.RemoveAt(i);
        var pos2 = cells[Rng.Range(0, cells.Count)];
        thief = Transform.ChildCount > 2 ? Transform.GetChild(2).GetComponent<ThiefCtrl>() : null;
        StartRoutine(ThiefJump(pos1, pos2, GameObject));
    }

    /// <summary>Slides to pos1 at 0.2 s and to pos2 at 1.2 s; at 1.4 s the piece at pos2 goes, uncounted. The grids stay as they are.</summary>
    public IEnumerator ThiefJump(Vector2 pos1, Vector2 pos2, GameObject obj)
    {
        thief?.SetQuenbyState(4);
        yield return new WaitForSeconds(0.2f);
        Ulti.MoveTo(obj, pos1, 0.8f);
        yield return new WaitForSeconds(0.8f);
        thief?.SetQuenbyState(4);
        yield return new WaitForSeconds(0.2f);
        Ulti.MoveTo(obj, pos2, 0.8f);
        yield return new WaitForSeconds(0.2f);
        if (JewelSpawner.spawn?.JewelGrib[(int)pos2.X, (int)pos2.Y].AliveOrNull() is { } stolen) EngineObject.Destroy(stolen);
    }

    /// <summary>
    /// The owl darkens the first plain piece without power beside it (down, up, left, right); without one it walks
    /// its darkness from the first dark cover beside it.
    /// </summary>
    public void Monster()
    {
        checkdark = 0;
        var at = jewel.JewelPosition;
        if (DarkenBeside(at)) return;
        foreach (var (dx, dy, code) in DarkOrder)
            if (PieceAt(at + new Vector2(dx, dy)) is { jewel.Type: Type.Bubble } cover)
            {
                CheckDarkness(cover.jewel.JewelPosition, code, at);
                return;
            }
    }

    /// <summary>
    /// One cell of the walk through the dark region: a plain piece without power beside <paramref name="pos"/> is
    /// darkened; else the walk steps on, down before up before left before right, and back where it came from when
    /// it cannot. <paramref name="type"/> is the code of the step that led here. It ends after <see cref="DarkWalkLimit"/> cells.
    /// </summary>
    private void CheckDarkness(Vector2 pos, int type, Vector2 oldpos)
    {
        if (++checkdark > DarkWalkLimit) return;
        if (DarkenBeside(pos)) return;
        int back = 0;
        bool right = false, left = false, up = false;
        var r = pos + new Vector2(1, 0);
        var l = pos + new Vector2(-1, 0);
        var u = pos + new Vector2(0, 1);
        var d = pos + new Vector2(0, -1);
        if (IsDark(r))
        {
            right = type != 3;
            if (r == oldpos) back = 3;
        }
        if (IsDark(l))
        {
            left = type != 4;
            // The way back to the left reads as the right's.
            if (l == oldpos) back = 3;
        }
        if (IsDark(u))
        {
            up = true;
            if (u == oldpos) back = 1;
        }
        if (IsDark(d))
        {
            if (d == oldpos) back = 2;
            else
            {
                CheckDarkness(d, 2, pos);
                return;
            }
        }
        if (up && back != 1) CheckDarkness(u, 1, pos);
        else if (left) CheckDarkness(l, 4, pos);
        else if (right && back != 3) CheckDarkness(r, 3, pos);
        else CheckDarkness(oldpos, back, pos);
    }

    /// <summary>Darkens the first plain piece without power beside <paramref name="pos"/>, down, up, left, right; whether one was found.</summary>
    private bool DarkenBeside(Vector2 pos)
    {
        foreach (var (dx, dy, _) in DarkOrder)
            if (PieceAt(pos + new Vector2(dx, dy)) is { jewel: { Type: Type.Jewel, JewelPower: 0 } } plain)
            {
                JewelSpawner.spawn?.DarkInstantiate(plain.jewel.JewelPosition, this);
                return true;
            }
        return false;
    }

    private static bool IsDark(Vector2 p) => PieceAt(p) is { jewel.Type: Type.Bubble };

    /// <summary>The piece at a cell of the board, none off it or where the cell is empty.</summary>
    private static JewelObj? PieceAt(Vector2 p) =>
        p.X is >= 0 and < 9 && p.Y is >= 0 and < 9 ? JewelSpawner.spawn?.JewelGribScript[(int)p.X, (int)p.Y].AliveOrNull() : null;

    /// <summary>
    /// The balloon's turn: in the top cell of its column it escapes; otherwise it swaps with the piece above unless
    /// that is a blocking kind, and escapes when the swap took it to the top.
    /// </summary>
    public void Qiqiu()
    {
        var grid = GribManager.cell;
        if (grid == null) return;
        int x = (int)jewel.JewelPosition.X, y = (int)jewel.JewelPosition.Y;
        int top = 0;
        for (int r = 8; r >= 0; r--)
            if (grid.GribCellObj[x, r].IsAlive())
            {
                top = r;
                break;
            }
        if (y >= top)
        {
            Escape(1);
            return;
        }
        if (!grid.GribCellObj[x, y + 1].IsAlive() || PieceAt(new Vector2(x, y + 1)) is not { } above || HoldsBalloon(above.jewel.Type)) return;
        TimeMgr.Wait(0.2f, () =>
        {
            if (!this.IsAlive() || !above.IsAlive() || GameController.action is not { } gc) return;
            gc.SwapJewelPosition(above, this);
            Ulti.MoveTo(above.GameObject, above.jewel.JewelPosition, 0.2f);
            Ulti.MoveTo(GameObject, jewel.JewelPosition, 0.2f);
            TimeMgr.Wait(0.2f, () =>
            {
                if (gc.IsAlive()) gc.Enabled = true;
                Log.Info("sss");
                if (this.IsAlive())
                {
                    if (jewel.JewelPosition.Y < top) RuleChecker();
                    else Escape(2);
                }
                if (above.IsAlive()) above.RuleChecker();
            });
        });
    }

    /// <summary>The balloon leaves the board 0.5 s from now, and a new one is due after <paramref name="moves"/> moves.</summary>
    private void Escape(int moves)
    {
        Func.Destroy(0.5f, GameObject);
        TimeMgr.Wait(0.5f, () => GameController.action?.QiqiuMissList.Add(moves));
    }

    /// <summary>After 0.6 s shows the piece's third child in place of its first.</summary>
    public void ShowAnim() => StartRoutine(ShowjewelAnim());

    private IEnumerator ShowjewelAnim()
    {
        yield return new WaitForSeconds(0.6f);
        if (Transform.ChildCount > 2) Transform.GetChild(2).GameObject.SetActive(true);
        if (Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(false);
    }

    /// <summary>Squashes the piece to half its height and lets it spring back, one step a frame.</summary>
    public void ExtrusionAnim() => StartRoutine(Extrusion());

    private IEnumerator Extrusion()
    {
        while (this.IsAlive() && Transform.LocalScale.Y > 0.5f)
        {
            Transform.LocalScale -= new Vector3(0, 0.05f, 0);
            yield return null;
        }
        while (this.IsAlive() && Transform.LocalScale.Y < 0.9f)
        {
            Transform.LocalScale += new Vector3(0, 0.1f, 0);
            yield return null;
        }
        if (this.IsAlive()) Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
    }
}
