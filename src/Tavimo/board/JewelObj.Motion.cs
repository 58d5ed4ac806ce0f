using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Least form of the piece's gravity until piece behaviour lands: straight down only.
public partial class JewelObj
{
    /// <summary>
    /// Takes the landing cell in the piece grid at once: the lowest free cell of the column below the piece,
    /// passing positions without a cell, stopping at a piece or an air wall. The mover gets the landing cell and
    /// starts at once with <paramref name="Is_drop"/>, otherwise at <see cref="GoOnMove"/>.
    /// </summary>
    public void getNewPosition(bool isNew, bool Is_drop)
    {
        _ = isNew;
        var spawner = JewelSpawner.spawn;
        var cells = GribManager.cell?.GribCellObj;
        if (spawner == null || cells == null) return;
        int x = (int)jewel.JewelPosition.X, y = (int)jewel.JewelPosition.Y;
        int land = y;
        for (int k = y - 1; k >= 0; k--)
        {
            if (cells[x, k] is not { } c) continue;
            if (c.cell.Type == CellObj.CellType.Airwall || spawner.JewelGribScript[x, k] != null) break;
            land = k;
        }
        if (land != y)
        {
            if (spawner.JewelGribScript[x, y] == this) (spawner.JewelGribScript[x, y], spawner.JewelGrib[x, y]) = (null, null);
            (spawner.JewelGribScript[x, land], spawner.JewelGrib[x, land]) = (this, GameObject);
            jewel.JewelPosition = new Vector2(x, land);
        }
        var target = new Vector3(x, land, Transform.LocalPosition.Z);
        if (jewelMove == null || Transform.LocalPosition == target) return;
        jewel.is_Stable = false;
        jewelMove.Target = target;
        if (Is_drop) jewelMove.Enabled = true;
    }

    /// <summary>Starts the piece's prepared move after <paramref name="fTime"/> seconds.</summary>
    public void GoOnMove(float fTime)
    {
        var mover = jewelMove;
        TimeMgr.Wait(fTime, () => { if (mover.IsAlive()) mover.Enabled = true; });
    }

    /// <summary>Collects a fall item standing on the lowest cell of its column. Stand-in until gravity lands: does nothing.</summary>
    public void jewlStarCheck(int type) { }
}
