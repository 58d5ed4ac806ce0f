using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Masks over positions without floor, and the edge-and-corner frame that no build step calls.
public partial class GribManager
{
    /// <summary>Rebuilds the masks: one over every position with no cell or an air wall; the mask layer starts hidden.</summary>
    public void InstantiateMask()
    {
        var gc = Controller;
        MaskParent?.SetActive(false);
        if (gc.Mask_list != null)
            foreach (var mask in gc.Mask_list) EngineObject.Destroy(mask);
        gc.Mask_list = new();
        gc.EmtpyPosList = new();
        var template = EffectSpawner.effect?.MaskPrefabs;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (GribCellObj[x, y] is { } c && c.cell.Type != CellObj.CellType.Airwall) continue;
                if (template == null) continue;
                var mask = GameObject.Instantiate(template, MaskParent?.Transform);
                mask.Transform.LocalScale = new Vector3(1.04f, 1.04f, 1);
                gc.Mask_list.Add(mask);
                gc.EmtpyPosList.Add(new Vector2(x, y));
            }
        SetMaskList();
    }

    /// <summary>Places each mask at its recorded position.</summary>
    public void SetMaskList()
    {
        var gc = Controller;
        if (gc.Mask_list == null) return;
        for (int i = 0; i < gc.Mask_list.Count && i < gc.EmtpyPosList.Count; i++)
            if (gc.Mask_list[i].IsAlive())
                gc.Mask_list[i].Transform.LocalPosition = new Vector3(gc.EmtpyPosList[i].X, gc.EmtpyPosList[i].Y, 0);
    }

    /// <summary>
    /// Frames the cells of <paramref name="map"/> (a value of 1 or more marks a cell) with edges, outer corners
    /// and, on empty positions, inner corners. The open-side tests read <see cref="CellMap"/>.
    /// </summary>
    public void BorderCreate(int[,] map)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (map[x, y] < 1)
                {
                    boderInChecker(map, x, y);
                    continue;
                }
                var reference = GribCell[x, y];
                borderins(x, y, reference);
                CornerOutChecker(x, y, reference);
            }
    }

    private bool Empty(int x, int y) => CellMap[x, y] == null || CellMap[x, y].Type == 0;

    public bool left(int x, int y) => x == 0 || Empty(x - 1, y);
    public bool right(int x, int y) => x == 8 || Empty(x + 1, y);
    public bool top(int x, int y) => y == 8 || Empty(x, y + 1);
    public bool bot(int x, int y) => y == 0 || Empty(x, y - 1);
    public bool topleft(int x, int y) => x - 1 < 0 || y + 1 > 8 || Empty(x - 1, y + 1);
    public bool topright(int x, int y) => x + 1 > 8 || y + 1 > 8 || Empty(x + 1, y + 1);
    public bool botleft(int x, int y) => x - 1 < 0 || y - 1 < 0 || Empty(x - 1, y - 1);
    public bool botright(int x, int y) => x + 1 > 8 || y - 1 < 0 || Empty(x + 1, y - 1);

    /// <summary>Edge pieces on the open sides of the cell at (x, y).</summary>
    public void borderins(int x, int y, GameObject? reference)
    {
        if (left(x, y)) PlaceAt(border[2], reference);
        if (right(x, y)) PlaceAt(border[3], reference);
        if (top(x, y)) PlaceAt(border[1], reference);
        if (bot(x, y)) PlaceAt(border[0], reference);
    }

    /// <summary>Outer corners where two open sides meet an open diagonal.</summary>
    public void CornerOutChecker(int x, int y, GameObject? reference)
    {
        if (top(x, y) && left(x, y) && topleft(x, y)) PlaceAt(corner[0], reference);
        if (top(x, y) && right(x, y) && topright(x, y)) PlaceAt(corner[1], reference);
        if (bot(x, y) && left(x, y) && botleft(x, y)) PlaceAt(corner[2], reference);
        if (bot(x, y) && right(x, y) && botright(x, y)) PlaceAt(corner[3], reference);
    }

    /// <summary>Inner corners on the empty position (x, y), where two cells meet around it.</summary>
    public void boderInChecker(int[,] map, int x, int y)
    {
        bool Filled(int cx, int cy) => cx is >= 0 and <= 8 && cy is >= 0 and <= 8 && map[cx, cy] >= 1;
        bool l = Filled(x - 1, y), r = Filled(x + 1, y), d = Filled(x, y - 1), u = Filled(x, y + 1);
        if (l && d) PlaceAt(corner[6], new Vector3(x - 1, y - 1, 0));
        if (l && u) PlaceAt(corner[4], new Vector3(x - 1, y, 0));
        if (r && d) PlaceAt(corner[7], new Vector3(x, y - 1, 0));
        if (r && u) PlaceAt(corner[5], new Vector3(x, y, 0));
    }

    private void PlaceAt(GameObject? template, GameObject? reference) =>
        PlaceAt(template, reference?.Transform.LocalPosition ?? Vector3.Zero);

    private void PlaceAt(GameObject? template, Vector3 offset)
    {
        if (template == null) return;
        var piece = GameObject.Instantiate(template, BorderParent?.Transform);
        piece.Transform.LocalPosition = template.Transform.LocalPosition + offset;
        ObjTmp = piece;
    }

    /// <summary>No cell above the parent's cell in its column.</summary>
    public bool CornerOutCheckTop(GameObject parent) => Line(parent, 0, 1);

    public bool CornerOutCheckBot(GameObject parent) => Line(parent, 0, -1);

    public bool CornerOutCheckRight(GameObject parent) => Line(parent, 1, 0);

    public bool CornerOutCheckLeft(GameObject parent) => Line(parent, -1, 0);

    private bool Line(GameObject parent, int dx, int dy)
    {
        var p = parent.Transform.LocalPosition;
        for (int x = (int)p.X + dx, y = (int)p.Y + dy; x is >= 0 and <= 8 && y is >= 0 and <= 8; x += dx, y += dy)
            if (GribCell[x, y] != null) return false;
        return true;
    }
}
