using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Refill pieces: a weighted colour or kind that completes no shape of more than three with the falling refills.
public partial class JewelSpawner
{
    /// <summary>
    /// A refill piece at (x, y), entered in both grids: a colour or kind of the level's weights whose column, row
    /// and square with the refill pieces on their way make no shape of more than three. When every entry would,
    /// or after <see cref="DrawLimit"/> draws, it logs and takes the refused entry with the smallest shape. On a
    /// long map with <paramref name="is_new"/> the next stored piece of the column comes first.
    /// </summary>
    public virtual GameObject JewelInstantiate(int x, int y, bool is_new)
    {
        if (is_new && GribManager.cell is { isLongMap: true } && longMapNewJewel(x, y) is { } stored) return stored;
        var piece = NewPiece(JewelObject);
        var go = piece.GameObject;
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        Enter(piece, x, y);
        var j = piece.jewel;
        j.JewelPosition = new Vector2(x, y);
        int e = RefillKind(piece, x, y);
        var gc = GameController.action;
        switch (e)
        {
            case 20:
                (j.Type, j.JewelType) = (JewelObj.Type.SaltSoda, 99);
                SetMaterial(piece.render, Entry(_materialsPool.SaltSoda, j.JewelLife - 1));
                break;
            case 36:
                (j.Type, j.JewelType) = (JewelObj.Type.JamBottle, 99);
                SetMaterial(piece.render, Entry(_materialsPool.JamBottle, j.JewelLife - 1));
                break;
            case 21:
                (j.Type, j.JewelType) = (JewelObj.Type.Pot, 99);
                SetMaterial(piece.render, _materialsPool.Guo);
                break;
            default:
                bool bubble = gc is { is_SoapBubbleIn: true } && OpenTarget(gc, e);
                j.Type = bubble ? JewelObj.Type.SoapBubble : JewelObj.Type.Jewel;
                SetMaterial(piece.render, ColourMaterial(e, bubble ? 4 : 0));
                if (gc is { is_ActivityRoom: true, isWin: false } && Rng.Range(0, 100) % 5 == 0) AddHuoDongBi(piece);
                j.JewelType = e;
                break;
        }
        if (go.GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = true;
        return go;
    }

    /// <summary>
    /// Draws the refill's colour or kind until its shape at the piece's cell with the refill pieces on their way
    /// holds at most three pieces. Each entry's shape is counted once; a repeated draw reuses it. Without a fit the
    /// refused entry with the smallest shape is taken, the first in the level's list on ties.
    /// </summary>
    private int RefillKind(JewelObj piece, int x, int y)
    {
        var shapes = new Dictionary<int, int>();
        var cell = new Vector2(x, y);
        var gc = GameController.action;
        for (int draws = 0; draws < DrawLimit; draws++)
        {
            int e = RandomJewelType();
            if (!shapes.TryGetValue(e, out int size))
            {
                piece.jewel.JewelType = e;
                size = Ulti.ListPlus(piece.GetCollumn(cell, e, null, true), piece.GetRow(cell, e, null, true), piece.GetFourfold(cell, e, null, true), piece, new Vector2(-1, -1)).Count;
                shapes[e] = size;
            }
            if (size <= 3) return e;
            if (gc == null || AllLeftOut(gc.JewelTypeList, gc.JewelTypeProportion, [.. shapes.Keys])) break;
        }
        int best = 0, bestSize = int.MaxValue;
        foreach (int e in gc?.JewelTypeList ?? [])
            if (shapes.TryGetValue(e, out int size) && size < bestSize) (best, bestSize) = (e, size);
        Log.Warning($"piece factory: every refill colour completes a shape at ({x}, {y}); it takes {best}");
        return best;
    }

    /// <summary>Whether <paramref name="colour"/> is the kind of a target of a targets level still open.</summary>
    private static bool OpenTarget(GameController gc, int colour)
    {
        if (gc.GameType != (int)GameController.GameMode.Clear || gc.GameInfo is not { Length: > 0 } info || gc.Target is not { } open) return false;
        for (int i = 0; i < info[0] && i < open.GetLength(0); i++)
            if (open[i, 0] == colour && open[i, 1] > 0) return true;
        return false;
    }

    /// <summary>A plain piece of a weighted colour at (x, y), recorded on the row above the board. No path of the level calls it.</summary>
    public GameObject JewelInstantiatebt(int x, int y)
    {
        var piece = NewPiece(JewelObject);
        if (piece.render != null) piece.render.Enabled = true;
        Enter(piece, x, y);
        int c = RandomJewelType();
        SetMaterial(piece.render, c switch { 20 => Entry(_materialsPool.SaltSoda, 0), 21 => _materialsPool.Guo, _ => ColourMaterial(c, 0) });
        var j = piece.jewel;
        (j.JewelPosition, j.JewelType, j.JewelPower, j.Type) = (new Vector2(x, 9), c, 0, JewelObj.Type.Jewel);
        return piece.GameObject;
    }
}
