using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The long-map maker: the piece of a stored row's record, made by the one table of rows from the record's code and
// colour alone.
public partial class JewelSpawner
{
    /// <summary>
    /// The piece of stored record <paramref name="info"/> at local (x, y, 0), also above or below the board: codes
    /// 0–7 a plain piece of the record's colour (none over 7: the template's piece), the random-colour rows the
    /// record's colour, the specials the no-match draw, every other code its main-board row (a fall item shows its
    /// material; a transfer start has no mover). It enters no grid and no list: the caller does.
    /// </summary>
    public GameObject TempJewelInstantiate(int x, int y, JewelLogicInfo info)
    {
        int k = info.txtId, c = info.JewelType;
        var piece = MakeCodePiece(k);
        var go = piece.GameObject;
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        switch (k)
        {
            case 51 or 78:
                break;
            case >= 0 and <= 7:
                ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
                if (c > 7) break;
                (piece.jewel.Type, piece.jewel.JewelType) = (JewelObj.Type.Jewel, c);
                SetMaterial(piece.render, ColourMaterial(c, 0));
                break;
            case 830:
                ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
                if (_unknownCodes.Add(k)) Log.Warning($"long map: code {k} has no row; its record at ({x}, {y}) gives a plain piece");
                break;
            default:
                ScaleFirstChild(go, new Vector3(0.1f, 0.1f, 0.1f));
                Func<int> draw = k is 87 or 98 or (>= 149 and <= 151) or 161 ? () => randomjewel(x, y, false, true) : () => c;
                ApplyRow(piece, new TxtJewelObj { Type = k }, new RowArgs(x, y, -1, Maker.LongMap, draw));
                break;
        }
        Close(piece, x, y);
        if (piece.jewel.Type == 0) Log.Info(k.ToString());
        return go;
    }
}
