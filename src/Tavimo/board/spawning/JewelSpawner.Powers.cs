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
        if (power == 1) j.JewelLife = 2;
        DressSpecial(piece);
        if (go.GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = false;
        GameController.action?.Is_NewInit.Add(go);
        old?.hechengDestroy(99, false, 0);
        return go;
    }

    /// <summary>
    /// The look of the piece's power in its colour: a bomb or small bomb its colour's bomb material and glow, a
    /// line its plain material and streak; a magic keeps its own.
    /// </summary>
    public void DressSpecial(JewelObj piece)
    {
        var j = piece.jewel;
        switch (j.JewelPower)
        {
            case 8 or 9:
                break;
            case 4:
                SetMaterial(piece.render, ColourMaterial(j.JewelType, 1));
                InstantiateSmallBoomEffect(piece.GameObject);
                break;
            case 1:
                SetMaterial(piece.render, ColourMaterial(j.JewelType, 1));
                InstantiateBoomEffect(piece.GameObject);
                break;
            default:
                SetMaterial(piece.render, ColourMaterial(j.JewelType, 0));
                InstantiateHVEffect(piece.GameObject);
                break;
        }
    }

    /// <summary>
    /// A new magic of <paramref name="power"/> (8 colour, 9 six) in the cell of <paramref name="old"/>, which goes
    /// without a clear or a count. The colour magic's picture takes <paramref name="colourScale"/> (none keeps
    /// the template's); the six is drawn at 0.9. None when the templates are missing.
    /// </summary>
    public JewelObj? MagicInPlace(JewelObj old, int power, Vector3? colourScale)
    {
        if ((power == 8 ? JewelColor : JewelSix) is not { } template) return null;
        var magic = NewPiece(template);
        var go = magic.GameObject;
        if (power == 8) { if (colourScale is { } scale) ScaleFirstChild(go, scale); }
        else go.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        if (magic.render != null) magic.render.Enabled = true;
        go.Transform.LocalPosition = old.Transform.LocalPosition;
        int x = (int)old.jewel.JewelPosition.X, y = (int)old.jewel.JewelPosition.Y;
        magic.jewel.JewelPosition = new Vector2(x, y);
        (magic.jewel.Type, magic.jewel.JewelLife, magic.jewel.JewelType, magic.jewel.JewelPower) = (JewelObj.Type.Jewel, 1, power, power);
        Enter(magic, x, y);
        EngineObject.Destroy(old.GameObject);
        return magic;
    }
}
