using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>Static helpers of piece behaviour: joining run lists and the one shape a cell completes.</summary>
public static partial class Ulti
{
    /// <summary>The items of <paramref name="l1"/> last to first, then <paramref name="bonus"/> if given, then <paramref name="l2"/> and <paramref name="l3"/> in order.</summary>
    public static List<JewelObj> ListAdd(List<JewelObj> l1, List<JewelObj> l2, List<JewelObj> l3, JewelObj? bonus)
    {
        var list = new List<JewelObj>(l1.Count + l2.Count + l3.Count + 1);
        for (int i = l1.Count - 1; i >= 0; i--) list.Add(l1[i]);
        if (bonus != null) list.Add(bonus);
        list.AddRange(l2);
        list.AddRange(l3);
        return list;
    }

    /// <summary>
    /// The single shape that <paramref name="bonus"/> completes from its column list <paramref name="l1"/>, row list
    /// <paramref name="l2"/> and square list <paramref name="l3"/>, tested in order: five in a line (a column before
    /// a row, with a sixth piece beside the middle), L or T, four in a line, square, three in a line; empty for none.
    /// <paramref name="pos"/> is a swap's second cell, (−1, −1) for none.
    /// </summary>
    public static List<JewelObj> ListPlus(List<JewelObj> l1, List<JewelObj> l2, List<JewelObj> l3, JewelObj? bonus, Vector2 pos)
    {
        if (l1.Count >= 4) return FiveInLine(l1, bonus, column: true);
        if (l2.Count >= 4) return FiveInLine(l2, bonus, column: false);
        if (l1.Count >= 2 && l2.Count >= 2)
        {
            var column = l1.Count == 3 ? DropLoner(l1, p => p.Y >= pos.Y) : l1;
            var row = l2.Count == 3 ? DropLoner(l2, p => p.X >= pos.X) : l2;
            return With([.. column, .. row], bonus);
        }
        if (l1.Count == 3) return With([.. l1], bonus);
        if (l2.Count == 3) return With([.. l2], bonus);
        if (l3.Count >= 3) return With([.. l3], bonus);
        if (l1.Count == 2) return With([.. l1], bonus);
        if (l2.Count == 2) return With([.. l2], bonus);
        return new();
    }

    private static List<JewelObj> With(List<JewelObj> list, JewelObj? bonus)
    {
        if (bonus != null) list.Add(bonus);
        return list;
    }

    /// <summary>A line of three split by <paramref name="upper"/>: a side holding a single piece loses it.</summary>
    private static List<JewelObj> DropLoner(List<JewelObj> line, Func<Vector2, bool> upper)
    {
        var high = line.Where(p => upper(p.jewel.JewelPosition)).ToList();
        var low = line.Where(p => !upper(p.jewel.JewelPosition)).ToList();
        var result = new List<JewelObj>(line);
        if (high.Count == 1) result.Remove(high[0]);
        if (low.Count == 1) result.Remove(low[0]);
        return result;
    }

    /// <summary>A line of four or more with the bonus; a line of exactly five takes a sixth piece of its colour beside its middle.</summary>
    private static List<JewelObj> FiveInLine(List<JewelObj> line, JewelObj? bonus, bool column)
    {
        var result = With([.. line], bonus);
        if (result.Count != 5 || bonus == null) return result;
        var first = line[0].jewel.JewelPosition;
        float mean = result.Average(p => column ? p.jewel.JewelPosition.Y : p.jewel.JewelPosition.X);
        var m = column ? new Vector2(first.X, mean) : new Vector2(mean, first.Y);
        var (ax, ay) = column ? (1, 0) : (0, 1);
        if (Beside(m.X + ax, m.Y + ay, bonus) is { } plus) result.Add(plus);
        else if (Beside(m.X - ax, m.Y - ay, bonus) is { } minus) result.Add(minus);
        return result;
    }

    private static JewelObj? Beside(float fx, float fy, JewelObj bonus)
    {
        int x = (int)fx, y = (int)fy;
        if (fx < 0 || fy < 0 || x > 8 || y > 8) return null;
        var piece = JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull();
        return piece != null && piece != bonus && piece.jewel.JewelType == bonus.jewel.JewelType ? piece : null;
    }
}
