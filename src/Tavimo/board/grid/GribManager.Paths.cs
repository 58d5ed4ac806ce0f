using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Mover paths: each start piece's line of path cells up to the end piece, and the track drawn along it.
public partial class GribManager
{
    public const string TrackTile = "EffectPref/Play/Effect/A_To_B_Tile";
    public const string TrackLink = "EffectPref/Play/Effect/A_To_B_Link";

    /// <summary>Traces the line of every mover start piece, in start order, and draws their tracks.</summary>
    public void InstantiateA_To_B()
    {
        var gc = Controller;
        var lines = new List<List<Vector2>>();
        foreach (var start in gc.A_To_B_Strat) lines.Add(GetA_To_BLineByJewel(start));
        gc.A_To_BAllLine = lines;
        DrawTracks(lines);
    }

    /// <summary>
    /// A track tile on every cell of the lines (once where lines cross) and, across each step of a line, a
    /// chevron pointing the way; both lie on the floor, under the pieces.
    /// </summary>
    private void DrawTracks(List<List<Vector2>> lines)
    {
        var tile = Resources.Load<GameObject>(TrackTile);
        var link = Resources.Load<GameObject>(TrackLink);
        var laid = new HashSet<Vector2>();
        foreach (var line in lines)
            for (int i = 0; i < line.Count; i++)
            {
                var at = line[i];
                if (GribCellObj[(int)at.X, (int)at.Y] is not { } cell) continue;
                if (tile != null && laid.Add(at)) GameObject.Instantiate(tile, cell.Transform).Transform.LocalPosition = new Vector3(0, 0, -0.002f);
                if (link == null || i + 1 >= line.Count) continue;
                var step = line[i + 1] - at;
                var arrow = GameObject.Instantiate(link, cell.Transform).Transform;
                arrow.LocalPosition = new Vector3(step.X / 2, step.Y / 2, -0.004f);
                arrow.LocalRotation = MathF.Atan2(step.Y, step.X) * 180 / MathF.PI;
            }
    }

    public List<Vector2> GetA_To_BLineByJewel(JewelObj jewel)
    {
        var line = new List<Vector2>();
        GetA_To_BLine(jewel.jewel.JewelPosition, line);
        return line;
    }

    /// <summary>
    /// Follows the path cells from <paramref name="inPos"/> in their directions, ending on the end piece when the
    /// path reaches one; a position already in the line, or off the board, ends it.
    /// </summary>
    public void GetA_To_BLine(Vector2 inPos, List<Vector2> outPos)
    {
        var pieces = JewelSpawner.spawn?.JewelGribScript;
        while (true)
        {
            int x = (int)inPos.X, y = (int)inPos.Y;
            if (outPos.Contains(inPos) || x is < 0 or > 8 || y is < 0 or > 8) return;
            var step = GribCellObj[x, y]?.cell.Type switch
            {
                CellObj.CellType.r_A_To_B => new Vector2(1, 0),
                CellObj.CellType.l_A_To_B => new Vector2(-1, 0),
                CellObj.CellType.u_A_To_B => new Vector2(0, 1),
                CellObj.CellType.d_A_To_B => new Vector2(0, -1),
                _ => Vector2.Zero,
            };
            if (step == Vector2.Zero)
            {
                if (pieces?[x, y] is { jewel.Type: JewelObj.Type.A_To_B_End }) outPos.Add(inPos);
                return;
            }
            outPos.Add(inPos);
            inPos += step;
        }
    }

    /// <summary>Does nothing.</summary>
    public void IniA_To_BLine(List<Vector2> Line) { }
}
