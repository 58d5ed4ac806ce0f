using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The auto-player's move scoring: every legal swap of the main board, each weighed by what it would create,
// set off and clear, tried on the board model and undone. Nothing in the player's game reads the scores.
public partial class Supporter
{
    /// <summary>Weight of the special a match creates, by power.</summary>
    public readonly Dictionary<int, int> AIChangeWeight = new();
    /// <summary>Weight of swapping two specials, by "moved power_partner power".</summary>
    public readonly Dictionary<string, int> AICombinationWeight = new();
    /// <summary>Weight of a special on the board that a match sets off, by power.</summary>
    public readonly Dictionary<int, int> AITriggerWeight = new();
    /// <summary>Weight of a piece kind that a swap damages or clears.</summary>
    public readonly Dictionary<int, int> AIClearJewelTypeWeight = new();
    /// <summary>Bonus for clearing toward an open target or under a fall item.</summary>
    public int clearTargetWeight = 250;

    /// <summary>The fall items last listed by <see cref="GetFallJewel"/>.</summary>
    public readonly List<Jewel> m_listFall = new();

    private static readonly int[] Powers = [1, 2, 3, 4, 8, 9];

    /// <summary>Swap weights of two specials: row the moved piece's power, column the partner's, in the order of <see cref="Powers"/>.</summary>
    private static readonly int[,] Combinations =
    {
        { 750, 700, 700, 650, 960, 1000 },
        { 700, 360, 360, 560, 800, 860 },
        { 700, 360, 360, 560, 800, 860 },
        { 650, 560, 560, 480, 800, 860 },
        { 960, 800, 800, 800, 2000, 2000 },
        { 1000, 860, 860, 860, 2000, 2000 },
    };

    /// <summary>The combination keys of powers 0–9, made once so a lookup builds no text.</summary>
    private static readonly string[,] ComboKeys = Keys();

    private static string[,] Keys()
    {
        var keys = new string[10, 10];
        for (int a = 0; a < 10; a++)
            for (int b = 0; b < 10; b++) keys[a, b] = a + "_" + b;
        return keys;
    }

    private void FillWeights()
    {
        foreach (var (power, weight) in (ReadOnlySpan<(int, int)>)[(9, 500), (8, 450), (1, 350), (2, 200), (3, 200), (4, 200)]) AIChangeWeight[power] = weight;
        foreach (var (power, weight) in (ReadOnlySpan<(int, int)>)[(9, 200), (8, 150), (1, 120), (2, 80), (3, 80), (4, 80)]) AITriggerWeight[power] = weight;
        foreach (int kind in (ReadOnlySpan<int>)[7, 17, 9, 19]) AIClearJewelTypeWeight[kind] = 50;
        for (int a = 0; a < Powers.Length; a++)
            for (int b = 0; b < Powers.Length; b++) AICombinationWeight[ComboKeys[Powers[a], Powers[b]]] = Combinations[a, b];
    }

    /// <summary>
    /// Every legal swap of the main board with its score, column by column from the bottom, one per piece that
    /// can move (a swap may be listed from both ends); none without a piece grid.
    /// </summary>
    public List<AI.SwitchOp>? GetALLJewelInfo()
    {
        if (MainBoard() is not { } b) return null;
        var list = new List<AI.SwitchOp>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (Movable(b, x, y) is not { } piece || MoveChecker(x, y, piece) is not { } n) continue;
                var from = piece.jewel.JewelPosition;
                var to = n.jewel.JewelPosition;
                list.Add(new AI.SwitchOp
                {
                    m_grid0 = new AI.GridIndex((int)from.X, (int)from.Y),
                    m_grid1 = new AI.GridIndex((int)to.X, (int)to.Y),
                    m_nPotentialValue = GetJewelPower(piece, n),
                });
            }
        return list;
    }

    /// <summary>The records of the fall items on the main board, column by column from the bottom; none when there are none.</summary>
    public List<Jewel>? GetFallJewel()
    {
        m_listFall.Clear();
        if (JewelSpawner.spawn?.JewelGribScript is not { } grid) return null;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (grid[x, y].AliveOrNull() is { jewel.Type: JewelObj.Type.Fall or JewelObj.Type.Fall_B } p) m_listFall.Add(p.jewel);
        return m_listFall.Count > 0 ? m_listFall : null;
    }

    /// <summary>
    /// The score of swapping <paramref name="jewel1"/> with its neighbour <paramref name="jewel2"/>: the specials
    /// its matches create, the pair of specials it joins, the specials it sets off, and the weighted pieces,
    /// stains and targets it clears, beside its matches and in the blasts of the specials set off.
    /// </summary>
    public int GetJewelPower(JewelObj jewel1, JewelObj jewel2)
    {
        if (GameController.action is not { } gc || JewelSpawner.spawn?.JewelGribScript is not { } grid) return 0;
        gc.SwapJewelPosition(jewel1, jewel2);
        _records.Reset();
        _shapes.Clear();
        int score = Matches(gc, jewel1) + Matches(gc, jewel2);
        int a = jewel1.jewel.JewelPower, b = jewel2.jewel.JewelPower;
        if (a is >= 0 and <= 9 && b is >= 0 and <= 9 && AICombinationWeight.TryGetValue(ComboKeys[a, b], out int pair)) score += pair;
        if (_shapes.Count > 0) score += Cleared(gc, grid, jewel1.jewel.JewelPosition, jewel2.jewel.JewelPosition);
        gc.SwapJewelPosition(jewel2, jewel1);
        return score;
    }

    /// <summary>Fits the shapes of the piece's colour around it into the shared list; the weight of the specials they create.</summary>
    private int Matches(GameController gc, JewelObj piece)
    {
        var at = piece.jewel.JewelPosition;
        _region.Clear();
        gc.GetSameTypeJewelPos(piece.jewel.JewelType, at, _region, false);
        if (_region.Count <= 2) return 0;
        int first = _shapes.Count, score = 0;
        gc.MatchingGraph(_region, _shapes, at, _records);
        for (int i = first; i < _shapes.Count; i++)
            if (AIChangeWeight.TryGetValue(_shapes[i].power, out int w)) score += w;
        return score;
    }

    /// <summary>What the fitted shapes clear: their cells, the cells beside them, and the blasts of the specials among them.</summary>
    private int Cleared(GameController gc, JewelObj?[,] grid, Vector2 swapped1, Vector2 swapped2)
    {
        var falls = gc.Is_Fall ? GetFallJewel() : null;
        var matched = new GameController.CellSet();
        var beside = new GameController.CellSet();
        var sources = new GameController.CellSet();
        int score = 0;
        foreach (var shape in _shapes)
            foreach (var cell in shape.allPos)
            {
                int x = (int)cell.X, y = (int)cell.Y;
                if (x is < 0 or > 8 || y is < 0 or > 8) continue;
                matched.Add(x, y);
                if (grid[x, y].AliveOrNull() is { } p)
                {
                    if (cell != swapped1 && cell != swapped2 && AITriggerWeight.TryGetValue(p.jewel.JewelPower, out int trigger)) score += trigger;
                    if (p.jewel.JewelPower is >= 1 and <= 4) sources.Add(x, y);
                    score += KindWeight(p) + SoapTarget(gc, p) + UnderFall(falls, x, y);
                }
                score += Stain(x, y);
                foreach (var (dx, dy) in Sides)
                    if (x + dx is >= 0 and <= 8 && y + dy is >= 0 and <= 8) beside.Add(x + dx, y + dy);
            }
        var blast = new GameController.CellSet();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (sources.Has(x, y)) Blast(ref blast, x, y, grid[x, y]!.jewel.JewelPower);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (matched.Has(x, y)) continue;
                var p = grid[x, y].AliveOrNull();
                if (beside.Has(x, y) && p != null) score += KindWeight(p) + HoneyTarget(gc, p);
                if (!blast.Has(x, y)) continue;
                if (p != null) score += KindWeight(p) + SoapTarget(gc, p) + UnderFall(falls, x, y);
                score += Stain(x, y);
            }
        return score;
    }

    /// <summary>The cells a special of <paramref name="power"/> at (x, y) clears: a bomb's square, a line's row or column.</summary>
    private static void Blast(ref GameController.CellSet blast, int x, int y, int power)
    {
        for (int cx = 0; cx < 9; cx++)
            for (int cy = 0; cy < 9; cy++)
            {
                bool hit = power switch
                {
                    1 or 4 => Math.Abs(cx - x) <= 1 && Math.Abs(cy - y) <= 1,
                    2 => cy == y,
                    3 => cx == x,
                    _ => false,
                };
                if (hit) blast.Add(cx, cy);
            }
    }

    private int KindWeight(JewelObj p) => AIClearJewelTypeWeight.TryGetValue((int)p.jewel.Type, out int w) ? w : 0;

    /// <summary>50 for a cell with one to three stain layers.</summary>
    private static int Stain(int x, int y) => GribManager.cell?.GribCellObj[x, y].AliveOrNull() is { cell.CellType: > 0 and < 4 } ? 50 : 0;

    private int SoapTarget(GameController gc, JewelObj p) => p.jewel.Type == JewelObj.Type.SoapBubble ? OpenTargets(gc, p.jewel.JewelType) : 0;

    private int HoneyTarget(GameController gc, JewelObj p) => p.jewel.Type == JewelObj.Type.Honey_egg ? OpenTargets(gc, p.jewel.JewelType) : 0;

    /// <summary>The bonus once per open target of the colour, in a target level.</summary>
    private int OpenTargets(GameController gc, int colour)
    {
        if (gc.GameType != (int)GameController.GameMode.Clear || gc.Target is not { } targets) return 0;
        int score = 0;
        for (int i = 0; i < gc.TargetCount; i++)
            if (targets[i, 0] == colour && targets[i, 1] > 0) score += clearTargetWeight;
        return score;
    }

    /// <summary>The bonus once per fall item higher up in the same column.</summary>
    private int UnderFall(List<Jewel>? falls, int x, int y)
    {
        if (falls == null) return 0;
        int score = 0;
        foreach (var f in falls)
            if ((int)f.JewelPosition.X == x && (int)f.JewelPosition.Y > y) score += clearTargetWeight;
        return score;
    }
}
