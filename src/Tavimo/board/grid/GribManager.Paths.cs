using System.Numerics;

namespace Tavimo;

// Mover paths: each start piece's line of path cells up to the end piece.
public partial class GribManager
{
    /// <summary>Traces the line of every mover start piece, in start order.</summary>
    public void InstantiateA_To_B()
    {
        var gc = Controller;
        var lines = new List<List<Vector2>>();
        foreach (var start in gc.A_To_B_Strat) lines.Add(GetA_To_BLineByJewel(start));
        gc.A_To_BAllLine = lines;
    }

    public List<Vector2> GetA_To_BLineByJewel(JewelObj jewel)
    {
        var line = new List<Vector2>();
        GetA_To_BLine(jewel.jewel.JewelPosition, line);
        return line;
    }

    /// <summary>
    /// Follows the path cells from <paramref name="inPos"/> in their directions, ending on the end piece when the
    /// path reaches one; a position already in the line, or off the board, ends it.
    /// </summary>
    public void GetA_To_BLine(Vector2 inPos, List<Vector2> outPos)
    {
        var pieces = JewelSpawner.spawn?.JewelGribScript;
        while (true)
        {
            int x = (int)inPos.X, y = (int)inPos.Y;
            if (outPos.Contains(inPos) || x is < 0 or > 8 || y is < 0 or > 8) return;
            var step = GribCellObj[x, y]?.cell.Type switch
            {
                CellObj.CellType.r_A_To_B => new Vector2(1, 0),
                CellObj.CellType.l_A_To_B => new Vector2(-1, 0),
                CellObj.CellType.u_A_To_B => new Vector2(0, 1),
                CellObj.CellType.d_A_To_B => new Vector2(0, -1),
                _ => Vector2.Zero,
            };
            if (step == Vector2.Zero)
            {
                if (pieces?[x, y] is { jewel.Type: JewelObj.Type.A_To_B_End }) outPos.Add(inPos);
                return;
            }
            outPos.Add(inPos);
            inPos += step;
        }
    }

    /// <summary>Does nothing.</summary>
    public void IniA_To_BLine(List<Vector2> Line) { }
}
