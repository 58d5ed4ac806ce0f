using System.Numerics;

namespace Tavimo;

// The belt layouts a belt run can carry: every belt cell feeds exactly one belt cell, the next one in its
// direction or, past the end of its row or column, the first usable cell at the far end.
public partial class GribManager
{
    /// <summary>The step of a belt cell code (14 right, 15 left, 16 up, 17 down); none for any other code.</summary>
    private static Vector2? BeltStep(int code) => code switch
    {
        14 => new Vector2(1, 0),
        15 => new Vector2(-1, 0),
        16 => new Vector2(0, 1),
        17 => new Vector2(0, -1),
        _ => null,
    };

    /// <summary>
    /// Throws a <see cref="LevelMapException"/> naming the cell when a belt feeds a cell that is no belt, when its
    /// row or column wraps in on a cell that is no belt, or when two belts feed one cell.
    /// </summary>
    private static void CheckBelts(MapTokens map, TxtCellObj[,] cells)
    {
        // A piece may stand on a cell of any code but 0 (no cell) and 13 (air wall).
        bool Usable(int x, int y) => x is >= 0 and < 9 && y is >= 0 and < 9 && cells[x, y].Type is not (0 or 13);
        bool Belt(Vector2 p) => BeltStep(cells[(int)p.X, (int)p.Y].Type) != null;
        var fedBy = new Dictionary<Vector2, Vector2>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (BeltStep(cells[x, y].Type) is not { } d) continue;
                var p = new Vector2(x, y);
                var n = p + d;
                bool wraps = !Usable((int)n.X, (int)n.Y);
                var to = n;
                if (wraps)
                {
                    // Back along the belt's line from the far edge to the first usable cell.
                    to = p;
                    for (var q = p - d; q.X is >= 0 and < 9 && q.Y is >= 0 and < 9; q -= d)
                        if (Usable((int)q.X, (int)q.Y)) to = q;
                }
                string cell = FormatCell(p);
                if (!Belt(to))
                    throw map.Fault(Token(p), wraps ? $"the belt at {cell} wraps in on {FormatCell(to)}, which is no belt" : $"the belt at {cell} feeds {FormatCell(to)}, which is no belt");
                if (fedBy.TryGetValue(to, out var other))
                    throw map.Fault(Token(p), $"the belts at {FormatCell(other)} and {cell} both feed {FormatCell(to)}");
                fedBy[to] = p;
            }
    }

    private static int Token(Vector2 p) => 9 * (8 - (int)p.Y) + (int)p.X;

    private static string FormatCell(Vector2 p) => $"({(int)p.X}, {(int)p.Y})";
}
