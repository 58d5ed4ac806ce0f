using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Lawn: a clear that touches a lawn cell turns the plain cells it clears into lawn, each counted once for the lawn
// target; the new lawn shows after its spread effect.
public partial class GameController
{
    /// <summary>Whether one of the positions holds a lawn cell.</summary>
    public bool CheckIsCaoPing(List<Vector2> allPos)
    {
        var grid = GribManager.cell;
        foreach (var p in allPos)
            if (grid?.GribCellObj[(int)p.X, (int)p.Y].AliveOrNull() is { cell.Type: CellObj.CellType.Caiping }) return true;
        return false;
    }

    /// <summary>Spreads lawn onto the cell, moved a hair towards the viewer.</summary>
    public void PuCaoPing(Vector2 pos) => Spread(pos, true);

    /// <summary>Spreads lawn onto each plain cell of the list, all at once.</summary>
    public void PuCaoPing(List<Vector2> allPos)
    {
        foreach (var pos in allPos) Spread(pos, false);
    }

    /// <summary>
    /// A plain cell turns into lawn and counts for the lawn target; its sprite hides under the spread effect, 1.5 s
    /// on the cells' layer, and shows the lawn 0.5 s later. Any other cell is left as it is.
    /// </summary>
    private void Spread(Vector2 pos, bool nudge)
    {
        Calls.Add($"PuCaoPing{FormatPos(pos)}");
        int x = (int)pos.X, y = (int)pos.Y;
        if (GribManager.cell is not { } grid || grid.GribCellObj[x, y].AliveOrNull() is not { cell.Type: CellObj.CellType.Normal } cell) return;
        cell.cell.Type = CellObj.CellType.Caiping;
        cell.SetSprite(6);
        if (nudge) cell.Transform.LocalPosition -= new Vector3(0, 0, 0.000001f);
        cell.TargetCellCheck(cell.cell, (int)JewelObj.Type.CaoPing);
        cell.Render.Enabled = false;
        SoundController.Sound?.Paomo();
        if (EffectSpawner.effect?.CaoPing_Spread is { } template)
        {
            var effect = GameObject.Instantiate(template, grid.GribParent?.Transform);
            effect.Transform.LocalScale = Vector3.One;
            effect.Transform.LocalPosition = new Vector3(x, y, -0.01f);
            Func.Destroy(1.5f, effect);
        }
        TimeMgr.Wait(0.5f, () => { if (cell.IsAlive()) cell.Render.Enabled = true; });
    }
}
