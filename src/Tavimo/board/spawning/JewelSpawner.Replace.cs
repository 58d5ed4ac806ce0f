using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Pieces put on a cell during play in place of the piece there: fall items, balloons, mice, the bottle's throw and
// the star; and a random line power given to a plain piece. The replaced piece just goes: no damage, no target.
public partial class JewelSpawner
{
    public const string StarTemplate = "EffectPref/Play/Effect/JewelStar";

    /// <summary>A fall item of <paramref name="type"/> (11 or 34) at the cell; made during the first build, it shows at full size.</summary>
    public GameObject FollowInstantiate(Vector2 pos, int type)
    {
        var piece = Replace(pos, pos, initial => { if (isNew) ScaleFirstChild(initial.GameObject, Vector3.One); });
        (piece.jewel.Type, piece.jewel.JewelType) = ((JewelObj.Type)type, 99);
        SetMaterial(piece.render, _materialsPool.Gold);
        InstantiateJi(piece.GameObject);
        return piece.GameObject;
    }

    /// <summary>A balloon at the cell, of a colour that completes no shape there.</summary>
    public GameObject QiqiuInstantiate(Vector2 pos)
    {
        var piece = Replace(pos, pos);
        piece.jewel.Type = JewelObj.Type.Qiqiu;
        piece.jewel.JewelType = randomjewel((int)pos.X, (int)pos.Y, false, true);
        SetMaterial(piece.render, BalloonMaterial(piece.jewel.JewelType));
        return piece.GameObject;
    }

    /// <summary>A mouse of life 3 at the cell; it keeps the template's material, its figure drawn over it.</summary>
    public GameObject MouseInstantiate(Vector2 pos)
    {
        var piece = Replace(pos, pos);
        (piece.jewel.Type, piece.jewel.JewelType, piece.jewel.JewelLife) = (JewelObj.Type.Mouse, 99, 3);
        Figure(piece, ObstacleTemplates.Mouse);
        return piece.GameObject;
    }

    /// <summary>
    /// A piece of the eighth colour thrown from <paramref name="middle"/> (its whole-number parts) onto the cell:
    /// it is in the grids at once and flies there in 0.3 s.
    /// </summary>
    public GameObject SupJewelInstantiate(Vector2 pos, Vector2 middle)
    {
        var piece = Replace(pos, new Vector2((int)middle.X, (int)middle.Y));
        (piece.jewel.Type, piece.jewel.JewelType, piece.jewel.JewelLife) = (JewelObj.Type.Jewel, 7, 1);
        SetMaterial(piece.render, _materialsPool.Eighth);
        Ulti.MoveTo(piece.GameObject, new Vector2((int)pos.X, (int)pos.Y), 0.3f);
        return piece.GameObject;
    }

    /// <summary>
    /// The common replacement: the piece at the cell of <paramref name="pos"/> goes, a new plain-template piece
    /// stands at <paramref name="at"/> and takes the cell in both grids.
    /// </summary>
    private JewelObj Replace(Vector2 pos, Vector2 at, Action<JewelObj>? placed = null)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (JewelGribScript[x, y].AliveOrNull() is { } old) EngineObject.Destroy(old.GameObject);
        var piece = NewPiece(JewelObject);
        piece.Transform.LocalPosition = new Vector3((int)at.X, (int)at.Y, 0);
        placed?.Invoke(piece);
        Enter(piece, x, y);
        piece.jewel.JewelPosition = new Vector2(x, y);
        return piece;
    }

    /// <summary>The star piece at <paramref name="pos"/>, in place of the piece there; it becomes the level's star.</summary>
    public void SpawnStar(Vector2 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (JewelGribScript[x, y].AliveOrNull() != null && JewelGrib[x, y].IsAlive()) EngineObject.Destroy(JewelGrib[x, y]!);
        if (Resources.Load<GameObject>(StarTemplate) is not { } template)
        {
            Log.Error($"piece factory: no star template \"{StarTemplate}\"");
            return;
        }
        var go = GameObject.Instantiate(template, JewelParent?.Transform);
        go.Name = "JewelStar";
        go.Transform.LocalPosition = new Vector3(pos, 0);
        if (go.Transform.ChildCount > 0) go.Transform.GetChild(0).GameObject.SetActive(false);
        var star = go.GetComponent<JewelObj>()!;
        JewelScript = star;
        star.jewel.JewelPosition = pos;
        Enter(star, x, y);
        if (GameController.action is { } gc) gc.JewelStar = star;
        StarEffect?.SetActive(true);
    }

    /// <summary>
    /// Gives a random plain piece (not a colour magic, without power, on a cell without overlay) a row or column
    /// power and its look, in at most 99 tries; none when every try fails.
    /// </summary>
    public GameObject? AddRandomPower(int type)
    {
        _ = type;
        for (int attempt = 0; attempt < 99; attempt++)
        {
            int x = Rng.Range(0, 9), y = Rng.Range(0, 9);
            if (JewelGribScript[x, y].AliveOrNull() is not { jewel: { Type: JewelObj.Type.Jewel, JewelPower: 0 } j } piece || j.JewelType == 8) continue;
            if (GribManager.cell?.GribCellObj[x, y] is not { cell.CellEffect: 0 }) continue;
            j.JewelPower = Rng.Range(0, 2) == 0 ? (int)GameController.Power.ROW_LIGHTING : (int)GameController.Power.COLLUMN_LIGHTING;
            SetMaterial(piece.render, ColourMaterial(j.JewelType, j.JewelPower));
            j.JewelLife = 1;
            return piece.GameObject;
        }
        return null;
    }
}
