using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The lines and squares of one colour that a cell would complete.
public partial class JewelObj
{
    /// <summary>The horizontal line through <paramref name="Pos"/>, leftmost first with <paramref name="bonus"/> in its place; empty under two others.</summary>
    public List<JewelObj> GetRow(Vector2 Pos, int type, JewelObj? bonus, bool is_new)
    {
        if (type > 7) return new();
        var left = GetLeft(Pos, type, is_new);
        var right = GetRight(Pos, type, is_new);
        return left.Count + right.Count >= 2 ? Ulti.ListAdd(left, right, [], bonus) : new();
    }

    /// <summary>The vertical line through <paramref name="Pos"/>, topmost first.</summary>
    public List<JewelObj> GetCollumn(Vector2 Pos, int type, JewelObj? bonus, bool is_new)
    {
        if (type > 7) return new();
        var top = GetTop(Pos, type, is_new);
        var bottom = GetBot(Pos, type, is_new);
        return top.Count + bottom.Count >= 2 ? Ulti.ListAdd(top, bottom, [], bonus) : new();
    }

    /// <summary>
    /// The 2×2 squares that <paramref name="Pos"/> would complete, each as its diagonal and the two first pieces of
    /// the runs beside it, then the rest of the four runs; empty when no square forms.
    /// </summary>
    public List<JewelObj> GetFourfold(Vector2 Pos, int type, JewelObj? bonus, bool is_new)
    {
        if (type > 7) return new();
        var top = GetTop(Pos, type, is_new);
        var bottom = GetBot(Pos, type, is_new);
        var left = GetLeft(Pos, type, is_new);
        var right = GetRight(Pos, type, is_new);
        var result = new List<JewelObj>();
        int x = (int)Pos.X, y = (int)Pos.Y;
        void Square(List<JewelObj> vertical, List<JewelObj> side, int dx, int dy)
        {
            if (side.Count == 0 || Diagonal(x + dx, y + dy, type) is not { } corner) return;
            result.Add(corner);
            result.Add(vertical[0]);
            result.Add(side[0]);
        }
        if (top.Count > 0)
        {
            Square(top, right, 1, 1);
            Square(top, left, -1, 1);
        }
        if (bottom.Count > 0)
        {
            Square(bottom, right, 1, -1);
            Square(bottom, left, -1, -1);
        }
        if (result.Count < 3) return new();
        foreach (var run in (List<JewelObj>[])[top, bottom, left, right])
            foreach (var piece in run)
                if (!result.Contains(piece)) result.Add(piece);
        return Ulti.ListAdd(result, [], [], bonus);
    }

    /// <summary>The piece at a square's far corner when it completes the square: it joins like a run piece and lies off this piece's row.</summary>
    private JewelObj? Diagonal(int x, int y, int type)
    {
        if (x is < 0 or > 8 || y is < 0 or > 8 || y == (int)jewel.JewelPosition.Y) return null;
        var piece = JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull();
        return Joins(piece, type, x, y) ? piece : null;
    }

    // Scratch lists of the settle check; a found shape list is copied before it is handed on.
    private static readonly List<Vector2> CheckRegion = new(81);
    private static readonly List<MatchingGraphInfo> CheckShapes = new(4);

    /// <summary>
    /// The settle check: the region of this piece's colour is fitted with the templates, the special preferring this
    /// cell, and the shapes go to the cascade with their pieces marked. A fall item checks whether it arrived instead.
    /// </summary>
    public void RuleChecker()
    {
        if (jewel.JewelType < 8)
        {
            if (GameController.action is not { } gc) return;
            var cell = jewel.JewelPosition;
            CheckRegion.Clear();
            CheckShapes.Clear();
            gc.GetSameTypeJewelPos(jewel.JewelType, cell, CheckRegion, false);
            if (CheckRegion.Count > 2) gc.MatchingGraph(CheckRegion, CheckShapes, cell);
            if (CheckShapes.Count == 0) return;
            var grid = JewelSpawner.spawn?.JewelGribScript;
            foreach (var shape in CheckShapes)
                foreach (var c in shape.allPos)
                    if (grid?[(int)c.X, (int)c.Y].AliveOrNull() is { } piece) piece.is_Indestroy = true;
            gc.JewelProcess(new List<MatchingGraphInfo>(CheckShapes));
            Checked = true;
        }
        else if (jewel.Type is Type.Fall or Type.Fall_B)
        {
            jewlStarCheck((int)jewel.Type);
        }
    }
}
