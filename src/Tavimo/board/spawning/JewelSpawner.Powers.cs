using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The special piece a matched shape leaves.
public partial class JewelSpawner
{
    /// <summary>
    /// A special of colour <paramref name="type"/> (8 colour magic, 9 six magic) and <paramref name="power"/> in
    /// cell (pos.x, pos.y), at depth pos.z, in both grids; it replaces and finishes the piece there. Its touch stays
    /// off for the caller to switch on.
    /// </summary>
    public GameObject SpawnJewelPower(int type, int power, Vector3 pos, int c)
    {
        _ = c;
        int x = (int)pos.X, y = (int)pos.Y;
        var old = JewelGribScript[x, y].AliveOrNull();
        var piece = NewPiece(type switch { 9 => JewelSix, 8 => JewelColor, _ => JewelObject });
        var go = piece.GameObject;
        if (type == 9) go.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        else if (type != 8) ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
        if (piece.render != null) piece.render.Enabled = true;
        var cell = old?.jewel.JewelPosition ?? new Vector2(x, y);
        go.Transform.LocalPosition = new Vector3(cell, pos.Z);
        var j = piece.jewel;
        j.JewelPosition = cell;
        Enter(piece, x, y);
        (j.JewelType, j.JewelPower, j.Type, j.is_NewInit) = (type, power, JewelObj.Type.Jewel, true);
        switch (power)
        {
            case 8 or 9:
                break;
            case 4:
                SetMaterial(piece.render, ColourMaterial(type, 1));
                InstantiateSmallBoomEffect(go);
                break;
            case 1:
                j.JewelLife = 2;
                SetMaterial(piece.render, ColourMaterial(type, 1));
                InstantiateBoomEffect(go);
                break;
            default:
                SetMaterial(piece.render, ColourMaterial(type, 0));
                InstantiateHVEffect(go);
                break;
        }
        if (go.GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = false;
        GameController.action?.Is_NewInit.Add(go);
        old?.hechengDestroy(99, false, 0);
        return go;
    }
}
