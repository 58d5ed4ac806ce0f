using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The makers of one level-map piece code, for the main board and for a child map, and the one table of rows they
// share with the long-map maker, with the rows of the plain and special pieces.
public partial class JewelSpawner
{
    /// <summary>The codes without a row met since the last board build, each logged once.</summary>
    private readonly HashSet<int> _unknownCodes = new();

    /// <summary>Which maker runs a row: the main board's, a child map's or a long map's; they differ in a few rows.</summary>
    private enum Maker { Main, Child, LongMap }

    /// <summary>
    /// What a row is told besides its code: the cell, the child map (−1 none), the maker, and the colour of the rows
    /// that draw one.
    /// </summary>
    private readonly record struct RowArgs(int X, int Y, int Num, Maker Maker, Func<int> Draw);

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
        go.Transform.LocalPosition = Placement(x, y, is_AllCleanretry, pos);
        if (k is not (51 or 78)) ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
        if (is_recover) Enter(piece, x, y);
        if (k is not (51 or 78)) ApplyRow(piece, entry, new RowArgs(x, y, -1, Maker.Main, () => randomjewel(x, y, false, is_recover)));
        Close(piece, x, y);
        if (GameController.action is { is_JiemiMap: true }) SetJewelsPos(go);
        if (is_recover) List(piece);
        return go;
    }

    /// <summary>
    /// The piece of a level-map code at cell (x, y) of child map <paramref name="num"/>, or none for 999: made by the
    /// main board's row, its colours drawn by the child map's own weights and pieces, at the child placement (or in
    /// its puzzle slot), and with <paramref name="is_recover"/> entered in the child map's grids after its row; a
    /// stand-alone piece draws without the match test. The thick honeys over specials carry the small bomb's glow.
    /// No child piece enters the level controller's lists.
    /// </summary>
    public virtual GameObject? ChildObstacleInstantiate(int x, int y, TxtJewelObj entry, int num, bool is_recover)
    {
        int k = entry.Type;
        if (k == 999) return null;
        var piece = MakeCodePiece(k);
        var go = piece.GameObject;
        go.Transform.LocalPosition = new Vector3(ChildMapX(x, num), y, 0);
        if (k is not (51 or 78))
        {
            ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
            ApplyRow(piece, entry, new RowArgs(x, y, num, Maker.Child, () => randomChildjewel(x, y, num, false, is_recover)));
            if (k is >= 187 and <= 190 or >= 193 and <= 196) InstantiateSmallBoomEffect(go);
        }
        Close(piece, x, y);
        if (is_recover && ChildGrids(num) is var (objects, pieces)) (objects[x, y], pieces[x, y]) = (go, piece);
        if (GameController.action is { is_JiemiMap: true }) SetJewelsPos(go, num);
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
    /// The row of code <paramref name="entry"/>.Type: kind, life, colour, power, material and effect; the plain and
    /// special pieces here, the covered pieces and the obstacles in their own tables. <paramref name="r"/>.Draw gives
    /// the colour of the random rows. A code without a row keeps the template piece and is logged once per board build.
    /// </summary>
    private void ApplyRow(JewelObj piece, TxtJewelObj entry, RowArgs r)
    {
        int k = entry.Type;
        var draw = r.Draw;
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
                if (!CoverRow(piece, k, draw) && !ObstacleRow(piece, entry, r) && _unknownCodes.Add(k))
                    Log.Warning($"unknown piece code {k} at ({r.X}, {r.Y})");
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
}
