using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// When a long map scrolls during play (a window without honey eggs, or fall items low on the board or waiting
// above it), and the refill that takes the stored pieces above the window first.
public partial class JewelSpawner
{
    /// <summary>
    /// The settled window holds no honey egg: it moves down one part, 9 rows at 0.2 s a row. False at the bottom
    /// part or with an egg on the board; true while a scroll runs.
    /// </summary>
    public bool checkMoveOnClear()
    {
        var grid = Grid;
        if (grid.curlongMapRow == 0) return false;
        foreach (var piece in JewelGribScript)
            if (piece.AliveOrNull() is { jewel.Type: JewelObj.Type.Honey_egg }) return false;
        if (bMoveWholeJewel) return true;
        moveWholeJewel(0.2f, 9);
        return bMoveWholeJewel;
    }

    /// <summary>
    /// The window follows the fall items. Above the bottom part: the highest fall item below source row − 1 is
    /// lifted to target row − 1 at 0.3 s a row, or as far as the bottom allows. At the bottom part: the lowest fall
    /// item on the board, else the highest stored one, is brought down to the target row, faster the further it is.
    /// True when a scroll runs.
    /// </summary>
    public bool checkMoveOnFall()
    {
        var grid = Grid;
        if (grid.curlongMapRow > 0)
        {
            int s = grid.LongMapSourceRow - 1;
            if (s < 1) return false;
            int a = -1;
            for (int y = 0; y < s && y < 9; y++)
                if (RowHoldsFall(y)) a = y;
            if (a < 0) return false;
            int n = grid.LongMapTargetRow - 1 - a;
            if (grid.curlongMapRow - n < 0) n = grid.curlongMapRow;
            moveWholeJewel(0.3f, n);
            return bMoveWholeJewel;
        }
        int low = -1;
        for (int y = 0; y < 9 && low < 0; y++)
            if (RowHoldsFall(y)) low = y;
        if (low < 0)
            for (int r = 9; r < grid.longMapMaxRow; r++)
                for (int x = 0; x < 9; x++)
                    if (grid.longMapJewelData?[x, r] is { Type: JewelObj.Type.Fall or JewelObj.Type.Fall_B }) low = r;
        int b = Math.Min(grid.longMapMaxRow - 9, low - grid.LongMapTargetRow);
        if (b < 1) return false;
        moveWholeJewel(b < 4 ? 0.3f : b < 7 ? 0.2f : 0.1f, -b);
        return bMoveWholeJewel;
    }

    private bool RowHoldsFall(int y)
    {
        for (int x = 0; x < 9; x++)
            if (JewelGribScript[x, y].AliveOrNull() is { jewel.Type: JewelObj.Type.Fall or JewelObj.Type.Fall_B }) return true;
        return false;
    }

    /// <summary>Kinds that never drop out of the stored rows; they end the refill's search.</summary>
    private static bool Fixed(JewelObj.Type kind) => kind is JewelObj.Type.Ice or JewelObj.Type.JewelIce or JewelObj.Type.Iron
        or JewelObj.Type.JewelLock or JewelObj.Type.Honey_egg or JewelObj.Type.Fangxiang or JewelObj.Type.ChainBox
        or JewelObj.Type.ChainBox_B or JewelObj.Type.A_To_B_Satrt or JewelObj.Type.A_To_B_End;

    /// <summary>
    /// The refill of board cell (x, y) from the stored rows: the nearest stored piece above the window in column
    /// <paramref name="x"/> (at most <see cref="queryOffset"/> rows beyond the first) comes in, entered in both
    /// grids with its touch on; the stored pieces above close up one slot each and a new random piece fills the
    /// last. None when the search finds nothing or a fixed kind first: the column stays as it was.
    /// </summary>
    public GameObject? longMapNewJewel(int x, int y)
    {
        var grid = Grid;
        var stored = grid.longMapJewelData;
        if (stored == null) return null;
        int top = grid.curlongMapRow + 9, last = Math.Min(top + queryOffset, grid.longMapMaxRow - 1);
        int j = top;
        while (j <= last && stored[x, j] == null) j++;
        if (j > last || stored[x, j] is not { } record || Fixed(record.Type)) return null;
        var go = TempJewelInstantiate(x, y, record);
        int dest = j;
        for (int k = j + 1; k <= last; k++)
        {
            if (stored[x, k] is not { } above) continue;
            if (Fixed(above.Type)) break;
            stored[x, dest] = above;
            dest = k;
        }
        stored[x, dest] = new JewelLogicInfo { txtId = 7, Type = JewelObj.Type.Jewel, JewelLife = 1, JewelType = RandomJewelType() };
        var piece = go.GetComponent<JewelObj>()!;
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        (JewelGrib[x, y], JewelGribScript[x, y]) = (go, piece);
        JewelScript = piece;
        piece.jewel.JewelPosition = new Vector2(x, y);
        if (go.GetComponent<Collider2D>() is { } touch) touch.Enabled = true;
        return go;
    }
}
