using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The vines between neighbouring vine chain boxes, drawn once when the level's board is built.
public partial class JewelSpawner
{
    /// <summary>
    /// Joins every listed vine chain box to a vine chain box on its right and above it: a thin copy of its picture in
    /// the vine's look, half a cell towards the neighbour. The cell is the box's own record, whatever part of a
    /// multi-part board it stands on.
    /// </summary>
    public void CheckLineIns()
    {
        if (GameController.action is not { } gc) return;
        foreach (var obj in gc.CheckLineList)
        {
            if (obj.AliveOrNull()?.GetComponent<JewelObj>() is not { } box) continue;
            int x = (int)box.jewel.JewelPosition.X, y = (int)box.jewel.JewelPosition.Y;
            if (x is < 0 or > 8 || y is < 0 or > 8 || JewelGribScript[x, y].AliveOrNull() is not { } piece) continue;
            if (x + 1 <= 8 && IsVineBox(x + 1, y)) Vine(piece, new Vector3(0.5f, 0, -0.009f), 0);
            if (y + 1 <= 8 && IsVineBox(x, y + 1)) Vine(piece, new Vector3(0, 0.5f, -0.009f), 90);
        }
    }

    private bool IsVineBox(int x, int y) => JewelGribScript[x, y].AliveOrNull() is { jewel.Type: JewelObj.Type.ChainBox_B };

    private void Vine(JewelObj piece, Vector3 at, float turn)
    {
        if (piece.Transform.Find("render") is not { } render) return;
        _material = [_materialsPool.TengMan];
        var link = GameObject.Instantiate(render.GameObject, piece.Transform);
        link.Transform.LocalPosition = at;
        link.Transform.LocalEulerAngles = new Vector3(0, 0, turn);
        link.Transform.LocalScale = new Vector3(0.1f, 0.035f, 0.1f);
        if (link.GetComponent<JewelRender>() is { } look) look.materials = _material;
    }
}
