using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Special-piece creation: a shape of more than three cells merges into the special its template names; with a
// piece of the eighth colour in it, the power fires on the spot instead.
public partial class GameController
{
    /// <summary>Merges one shape: its pieces slide into <paramref name="pos"/> and go, and the special is spawned.</summary>
    public void ReGroup(List<JewelObj?> list, int type, int power, Vector2 pos, int c)
    {
        var cell = PieceAt((int)pos.X, (int)pos.Y) is { jewel.JewelPower: (int)Power.BOOM } ? GetNewPos(list, pos) : pos;
        if (power < 1 || checkjeweltype(list))
        {
            float wait = 0;
            foreach (var piece in list)
            {
                if (!piece.IsAlive() || piece.jewel.JewelPosition == cell) continue;
                wait += 0.1f;
                piece.WaitTime = wait;
                piece.ReGroup(pos, power, c, pos);
            }
            SoundController.Sound?.Create();
            if (!(power == (int)Power.BOOM && c == 4)) StartRoutine(JewelCrash(cell, type));
            SpawnJewelPower(type, power, cell, c);
            return;
        }
        switch (power)
        {
            case (int)Power.MAGIC or (int)Power.SIX:
                Clears.AllClear(pos);
                break;
            case (int)Power.BOOM:
                Clears.PBoom_Seven((int)pos.X, (int)pos.Y);
                break;
            default:
                LinePower(list, power, pos);
                foreach (var piece in list)
                    if (piece.IsAlive()) piece.Destroy(1, false, 0, true, false);
                break;
        }
    }

    /// <summary>
    /// A line shape with the eighth colour hands its power to its pieces: in a row or column all of them take it;
    /// a bent shape gives the middle and its diagonals row clears and its direct neighbours column clears.
    /// </summary>
    private static void LinePower(List<JewelObj?> list, int power, Vector2 pos)
    {
        JewelObj? first = null;
        bool dx = false, dy = false;
        foreach (var piece in list)
        {
            if (!piece.IsAlive()) continue;
            first ??= piece;
            dx |= piece.jewel.JewelPosition.X != first.jewel.JewelPosition.X;
            dy |= piece.jewel.JewelPosition.Y != first.jewel.JewelPosition.Y;
        }
        foreach (var piece in list)
        {
            if (!piece.IsAlive()) continue;
            if (!(dx && dy))
            {
                piece.jewel.JewelPower = power;
                continue;
            }
            var d = Vector2.Abs(piece.jewel.JewelPosition - pos);
            if (d == Vector2.Zero || d == Vector2.One) piece.jewel.JewelPower = (int)Power.ROW_LIGHTING;
            else if (d == Vector2.UnitX || d == Vector2.UnitY) piece.jewel.JewelPower = (int)Power.COLLUMN_LIGHTING;
        }
    }

    /// <summary>
    /// Where a special goes when a bomb holds the middle: the first neighbour (right, left, below, above) with a
    /// cell that is empty or holds a piece of the shape; the middle itself when none does.
    /// </summary>
    public Vector2 GetNewPos(List<JewelObj?> list, Vector2 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        foreach (var (nx, ny) in (ReadOnlySpan<(int, int)>)[(x + 1, y), (x - 1, y), (x, y - 1), (x, y + 1)])
        {
            if (nx is < 0 or > 8 || ny is < 0 or > 8 || !(GribManager.cell?.GribCellObj[nx, ny]).IsAlive()) continue;
            var piece = PieceAt(nx, ny);
            if (piece == null) return new Vector2(nx, ny);
            if (list.Contains(piece)) return piece.jewel.JewelPosition;
        }
        return pos;
    }

    /// <summary>True when no piece of the list has the eighth colour.</summary>
    public bool checkjeweltype(List<JewelObj?>? list)
    {
        if (list == null) return true;
        foreach (var piece in list)
            if (piece.IsAlive() && piece.jewel.JewelType == 7) return false;
        return true;
    }

    /// <summary>The burst of the shape's colour at its special's cell, 0.25 s on; none for the magics.</summary>
    public IEnumerator JewelCrash(Vector2 pos, int type)
    {
        yield return new WaitForSeconds(0.25f);
        if (type is not (8 or 9)) EffectSpawner.effect?.JewelCash(pos, type);
    }

    /// <summary>Spawns the special; its parts show, but for "show", 0.1 s later, when it checks itself for a match.</summary>
    public void SpawnJewelPower(int type, int power, Vector2 pos, int c)
    {
        ACTION_DELAY = 1f;
        if (JewelSpawner.spawn is not { } spawner) return;
        var go = spawner.SpawnJewelPower(type, power, new Vector3(pos, 0), c);
        foreach (var child in go.Transform.Children) child.GameObject.SetActive(false);
        TimeMgr.Wait(0.1f, () =>
        {
            if (!go.IsAlive()) return;
            foreach (var child in go.Transform.Children)
                if (child.GameObject.Name != "show") child.GameObject.SetActive(true);
            go.GetComponent<JewelObj>()?.RuleChecker();
        });
        if (go.IsAlive() && go.GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = true;
    }
}
