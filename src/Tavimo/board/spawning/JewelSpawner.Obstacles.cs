using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The makers of one level-map piece code, for the main board and for a child map, and the rows of the plain and
// special pieces.
public partial class JewelSpawner
{
    /// <summary>The codes without a row met since the last board build, each logged once.</summary>
    private readonly HashSet<int> _unknownCodes = new();

    /// <summary>
    /// The piece of level-map code <paramref name="entry"/>.Type at main-board cell (x, y), or none for 999. It is
    /// placed by the map placement rule (at <paramref name="pos"/> for a clear-board retry) and, with
    /// <paramref name="is_recover"/>, entered in both grids, whose pieces its drawn colours then avoid matching.
    /// </summary>
    public virtual GameObject? ObstacleInstantiate(int x, int y, TxtJewelObj entry, bool is_AllCleanretry, Vector2 pos, bool is_recover)
    {
        int k = entry.Type;
        if (k == 999) return null;
        var piece = MakeCodePiece(k);
        var go = piece.GameObject;
        Place(go, x, y, is_AllCleanretry, pos);
        if (k is not (51 or 78)) ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
        if (is_recover) Enter(piece, x, y);
        if (k is not (51 or 78)) ApplyRow(piece, entry, x, y, () => randomjewel(x, y, false, is_recover), -1);
        Close(piece, x, y);
        if (GameController.action is { is_JiemiMap: true }) SetJewelsPos(go);
        if (is_recover) List(piece);
        return go;
    }

    /// <summary>
    /// The piece of a level-map code at cell (x, y) of child map <paramref name="num"/>, or none for 999: made as on
    /// the main board, at the child placement (x − 11 × (C − num) + 11, y, 0), entered in the child map's grids with
    /// <paramref name="is_recover"/>. Until the child-map boards are built, its drawn colours come from the child
    /// map's weights without a match test.
    /// </summary>
    public virtual GameObject? ChildObstacleInstantiate(int x, int y, TxtJewelObj entry, int num, bool is_recover)
    {
        int k = entry.Type;
        if (k == 999) return null;
        var gc = GameController.action;
        var piece = MakeCodePiece(k);
        var go = piece.GameObject;
        go.Transform.LocalPosition = new Vector3(x - 11 * ((gc?.ChildMapCount ?? 0) - num) + 11, y, 0);
        if (k is not (51 or 78))
        {
            ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
            ApplyRow(piece, entry, x, y, () => ChildColour(num), num);
        }
        Close(piece, x, y);
        var child = gc != null && num >= 0 && num < gc.ChildMapList.Count ? gc.ChildMapList[num] : null;
        if (is_recover && child is { JewelGrib: { } objects, JewelGribScript: { } pieces })
        {
            objects[x, y] = go;
            pieces[x, y] = piece;
        }
        if (gc is { is_JiemiMap: true }) SetJewelsPos(go, num);
        return go;
    }

    /// <summary>A copy of the piece template of code <paramref name="k"/>; the two magics get their record and scale here.</summary>
    private JewelObj MakeCodePiece(int k)
    {
        var piece = NewPiece(k switch { 51 => JewelColor, 78 => JewelSix, _ => JewelObject });
        piece.txtId = k;
        if (k is 51 or 78)
        {
            int power = k == 51 ? (int)GameController.Power.MAGIC : (int)GameController.Power.SIX;
            (piece.jewel.Type, piece.jewel.JewelLife, piece.jewel.JewelType, piece.jewel.JewelPower) = (JewelObj.Type.Jewel, 1, power, power);
            if (k == 51) ScaleFirstChild(piece.GameObject, new Vector3(0.85f, 0.85f, 1));
            else piece.Transform.LocalScale = new Vector3(0.9f, 0.9f, 1);
        }
        return piece;
    }

    /// <summary>A line piece gets its streak; the piece takes its cell.</summary>
    private void Close(JewelObj piece, int x, int y)
    {
        if (piece.jewel.JewelPower is (int)GameController.Power.ROW_LIGHTING or (int)GameController.Power.COLLUMN_LIGHTING) InstantiateHVEffect(piece.GameObject);
        piece.jewel.JewelPosition = new Vector2(x, y);
    }

    /// <summary>Vine chain boxes and the A-to-B ends go into the level controller's lists.</summary>
    private static void List(JewelObj piece)
    {
        if (GameController.action is not { } gc) return;
        switch (piece.jewel.Type)
        {
            case JewelObj.Type.ChainBox_B: gc.CheckLineList.Add(piece.GameObject); break;
            case JewelObj.Type.A_To_B_Satrt: gc.A_To_B_Strat.Add(piece); break;
            case JewelObj.Type.A_To_B_End: gc.A_To_B_End.Add(piece); break;
        }
    }

    /// <summary>
    /// The row of code <paramref name="entry"/>.Type at (x, y) of child map <paramref name="num"/> (−1 the main
    /// board): kind, life, colour, power, material and effect; the plain and special pieces here, the covered
    /// pieces and the obstacles in their own tables. <paramref name="draw"/> gives the colour of the random rows. A
    /// code without a row keeps the template piece and is logged once per board build.
    /// </summary>
    private void ApplyRow(JewelObj piece, TxtJewelObj entry, int x, int y, Func<int> draw, int num)
    {
        int k = entry.Type;
        var j = piece.jewel;
        var go = piece.GameObject;
        switch (k)
        {
            case >= 0 and <= 6:
                Coloured(piece, k, life: 1, power: 0, variant: 0);
                break;
            case 10:
                j.Type = JewelObj.Type.Jewel;
                j.JewelType = draw();
                SetMaterial(piece.render, ColourMaterial(j.JewelType, 0));
                j.is_random = true;
                break;
            case >= 30 and <= 50:
                int c = (k - 30) / 3;
                switch ((k - 30) % 3)
                {
                    case 0: Coloured(piece, c, 1, (int)GameController.Power.COLLUMN_LIGHTING, 0); break;
                    case 1: Coloured(piece, c, 1, (int)GameController.Power.ROW_LIGHTING, 0); break;
                    default:
                        Coloured(piece, c, 2, (int)GameController.Power.BOOM, 1);
                        InstantiateBoomEffect(go);
                        break;
                }
                break;
            case >= 71 and <= 77:
                Coloured(piece, k - 71, 1, 0, 4);
                j.Type = JewelObj.Type.SoapBubble;
                break;
            case 79:
                Coloured(piece, draw(), 1, (int)GameController.Power.S_BOOM, 1);
                InstantiateSmallBoomEffect(go);
                break;
            case >= 80 and <= 86:
                Coloured(piece, k - 80, 1, (int)GameController.Power.S_BOOM, 1);
                InstantiateSmallBoomEffect(go);
                break;
            case 149:
                Coloured(piece, draw(), 2, (int)GameController.Power.BOOM, 1);
                InstantiateBoomEffect(go);
                break;
            case 150:
                Coloured(piece, draw(), 1, (int)GameController.Power.ROW_LIGHTING, 0);
                break;
            case 151:
                Coloured(piece, draw(), 1, (int)GameController.Power.COLLUMN_LIGHTING, 0);
                break;
            case 162:
                Coloured(piece, 7, 1, 0, 0);
                break;
            default:
                if (!CoverRow(piece, k, draw) && !ObstacleRow(piece, entry, x, y, draw, num) && _unknownCodes.Add(k))
                    Log.Warning($"unknown piece code {k} at ({x}, {y})");
                break;
        }
    }

    /// <summary>A plain or special piece of colour <paramref name="colour"/> with the material of its variant.</summary>
    private void Coloured(JewelObj piece, int colour, int life, int power, int variant)
    {
        var j = piece.jewel;
        (j.Type, j.JewelLife, j.JewelType, j.JewelPower) = (JewelObj.Type.Jewel, life, colour, power);
        SetMaterial(piece.render, ColourMaterial(colour, variant));
    }

    /// <summary>A colour from child map <paramref name="num"/>'s own weights (the level's when it has none), never the kinds 20 and 21.</summary>
    private int ChildColour(int num)
    {
        var gc = GameController.action;
        var child = gc != null && num >= 0 && num < gc.ChildMapList.Count ? gc.ChildMapList[num] : null;
        var kinds = child?.JewelTypeList ?? gc?.JewelTypeList ?? new();
        var weights = child?.JewelTypeProportion ?? gc?.JewelTypeProportion ?? new();
        var colours = new List<int>();
        var colourWeights = new List<int>();
        for (int i = 0; i < kinds.Count && i < weights.Count; i++)
        {
            if (kinds[i] is 20 or 21) continue;
            colours.Add(kinds[i]);
            colourWeights.Add(weights[i]);
        }
        int c = Pick(colours, colourWeights);
        return c >= 0 ? c : 0;
    }
}
