using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// What every maker shares: a copy of a template under the piece parent, its place by the map placement rule, its
// entry in the grids, and its materials.
public partial class JewelSpawner
{
    /// <summary>A copy of <paramref name="template"/> under the piece parent, keeping its local placement; it becomes <see cref="ObjTmp"/>.</summary>
    private JewelObj NewPiece(GameObject? template)
    {
        if (template == null) throw new InvalidOperationException("the piece templates are not registered");
        var go = GameObject.Instantiate(template, JewelParent?.Transform);
        ObjTmp = go;
        JewelScript = go.GetComponent<JewelObj>()!;
        return JewelScript;
    }

    /// <summary>
    /// The map placement rule: (x − (C − P) × 11, y, 0) with C the child maps and P those passed, or the caller's
    /// point for a clear-board retry.
    /// </summary>
    private static Vector3 Placement(int x, int y, bool is_AllCleanretry, Vector2 pos) =>
        is_AllCleanretry ? new Vector3(pos.X, pos.Y, 0) : new Vector3(MainMapX(x), y, 0);

    /// <summary>The local x of column <paramref name="x"/> of the board in play in the strip of a multi-part map: x − (C − P) × 11.</summary>
    public static float MainMapX(float x)
    {
        var gc = GameController.action;
        return gc == null ? x : x - (gc.ChildMapCount - gc.PassMapCount) * 11;
    }

    /// <summary>Puts a piece at the local (x, y) of its record's cell, keeping its depth.</summary>
    public void SetJewelsPos(GameObject jewel)
    {
        var p = jewel.GetComponent<JewelObj>()!.jewel.JewelPosition;
        jewel.Transform.LocalPosition = new Vector3(p.X, p.Y, jewel.Transform.LocalPosition.Z);
    }

    /// <summary>Enters the piece at (x, y) in both grids.</summary>
    private void Enter(JewelObj piece, int x, int y)
    {
        JewelGrib[x, y] = piece.GameObject;
        JewelGribScript[x, y] = piece;
    }

    /// <summary>Scales a piece's visible part, its first child.</summary>
    private static void ScaleFirstChild(GameObject go, Vector3 scale)
    {
        if (go.Transform.ChildCount > 0) go.Transform.GetChild(0).LocalScale = scale;
    }

    /// <summary>The material of a special of colour <paramref name="colour"/> and power <paramref name="power"/>: the magics their own, a line piece its colour's plain one, any other its colour's bomb.</summary>
    public Material? SpecialMaterial(int colour, int power) => colour switch
    {
        8 => _materialsPool.Magic,
        9 => _materialsPool.Six,
        _ => ColourMaterial(colour, power is 2 or 3 ? 0 : 1),
    };

    /// <summary>
    /// The material of colour <paramref name="colour"/> and variant <paramref name="variant"/> (0 plain and lines,
    /// 1 bombs, 4 soap bubble): entry colour × 5 + variant for colours 0–6, the eighth colour's own for 7. Any other
    /// colour has none: logged, and the piece keeps its template's material.
    /// </summary>
    public Material? ColourMaterial(int colour, int variant)
    {
        if (colour == 7) return _materialsPool.Eighth;
        int i = colour * 5 + variant;
        if (colour is >= 0 and <= 6 && i < _materialsPool.JewelMaterial.Length) return _materialsPool.JewelMaterial[i];
        Log.Error($"piece factory: no material for colour {colour}; the piece keeps its look");
        return null;
    }

    /// <summary>Gives the renderer a new one-material array, kept in <see cref="_material"/>; without a material the renderer keeps its own.</summary>
    private void SetMaterial(JewelRender? render, Material? material)
    {
        if (material == null || render == null) return;
        _material = [material];
        render.materials = _material;
    }

    /// <summary>
    /// The balloon material of colour <paramref name="colour"/>: the list's for colours 0–6, the eighth colour's own
    /// for 7; any other colour has none: logged, and the balloon keeps its template's look.
    /// </summary>
    private Material? BalloonMaterial(int colour)
    {
        if (colour == 7) return _materialsPool.QiqiuEighth;
        if (colour >= 0 && colour < _materialsPool.QiqiuMaterial.Length) return _materialsPool.QiqiuMaterial[colour];
        Log.Error($"piece factory: no balloon material for colour {colour}; the balloon keeps its look");
        return null;
    }

    /// <summary>A material of a list by index (life − 1), none when the list has no such entry.</summary>
    private static Material? Entry(IReadOnlyList<Material?> list, int i) => i >= 0 && i < list.Count ? list[i] : null;
}
