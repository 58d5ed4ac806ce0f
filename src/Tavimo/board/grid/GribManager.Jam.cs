using Tavimo.Engine;

namespace Tavimo;

// Jam spreading from a broken jam bottle.
public partial class GribManager
{
    /// <summary>
    /// Covers the plain cells of the 3×3 block around (Posx, Posy) with jam of cell code <paramref name="type"/>;
    /// the new jam is marked as spread this move and listed with the level controller.
    /// </summary>
    public void InsJamCell(int Posx, int Posy, int type)
    {
        var gc = Controller;
        for (int x = Posx - 1; x <= Posx + 1; x++)
            for (int y = Posy - 1; y <= Posy + 1; y++)
            {
                if (x is < 0 or > 8 || y is < 0 or > 8) continue;
                if (GribCellObj[x, y] is not { } c || c.cell.Type != CellObj.CellType.Normal) continue;
                c.CellCode = type;
                c.cell = SetCell(type, x, y);
                c.cell.is_NewJam = true;
                if (type == 19) c.SetCellJamSprite();
                if (c.cell.Type == CellObj.CellType.Jam) c.Render.Enabled = false;
                GribCell[x, y] = c.GameObject;
                GribCellObj[x, y] = c;
                gc.Is_NewJam.Add(c.GameObject);
            }
    }
}
