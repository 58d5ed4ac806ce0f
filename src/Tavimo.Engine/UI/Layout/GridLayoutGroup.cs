/*
 * Arranges children in equal cells. The two calculate methods turn a cell count into minimum and
 * preferred totals, and SetLayout then gives each child its cell along one axis. In a flexible
 * grid the width must be settled before the vertical calculation, because the row count comes from
 * how many columns fit the current width. Each property setter marks the layout dirty, so a change
 * takes effect at the next rebuild.
 */
using System.Numerics;

namespace Tavimo.Engine.UI;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

public enum GridAxis { Horizontal, Vertical }

public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Lays its children in cells of <see cref="CellSize"/> with <see cref="Spacing"/>, filling rows
/// (<see cref="GridAxis.Horizontal"/>) or columns from <see cref="StartCorner"/>. Flexible grids fit as many cells
/// per row as the width allows; fixed ones use <see cref="ConstraintCount"/> columns or rows. Children take the cell size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cell = new(100, 100);
    private Vector2 _spacing;
    private GridCorner _corner;
    private GridAxis _axis;
    private GridConstraint _constraint;
    private int _count = 2;

    public Vector2 CellSize { get => _cell; set { _cell = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public GridCorner StartCorner { get => _corner; set { _corner = value; SetDirty(); } }
    public GridAxis StartAxis { get => _axis; set { _axis = value; SetDirty(); } }
    public GridConstraint Constraint { get => _constraint; set { _constraint = value; SetDirty(); } }
    public int ConstraintCount { get => _count; set { _count = Math.Max(1, value); SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int n = Children.Count;
        int minCols, prefCols;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: minCols = prefCols = _count; break;
            case GridConstraint.FixedRowCount: minCols = prefCols = CeilDiv(n, _count); break;
            // A flexible grid accepts one column at the least and prefers a roughly square shape:
            // 10 children give ceil(3.16) = 4 columns.
            default: minCols = 1; prefCols = (int)MathF.Ceiling(MathF.Sqrt(n)); break;
        }
        SetTotals(0, Span(minCols, 0), Span(prefCols, 0), 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int n = Children.Count;
        int rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(n, _count),
            GridConstraint.FixedRowCount => _count,
            _ => CeilDiv(n, FitCount(0)),
        };
        float h = Span(rows, 1);
        SetTotals(1, h, h, 0);
    }

    private float Span(int cells, int axis)
    {
        float cell = axis == 0 ? _cell.X : _cell.Y, gap = axis == 0 ? _spacing.X : _spacing.Y;
        // Each cell brings a gap and the last gap is taken off again: 3 cells of 100 with spacing
        // 10 give 330 - 10 = 320 plus padding. Zero cells leave the padding alone.
        return PaddingOf(axis) + Math.Max(0, cells) * (cell + gap) - (cells > 0 ? gap : 0);
    }

    /// <summary>Cells that fit along an axis of the current rect (at least one).</summary>
    private int FitCount(int axis)
    {
        float cell = axis == 0 ? _cell.X : _cell.Y, gap = axis == 0 ? _spacing.X : _spacing.Y;
        // Negative spacing can cancel the cell size, which would make the divisor below zero or
        // negative.
        if (cell + gap <= 0) return 1;
        // One gap is added because n cells need only n - 1 gaps: 320 units hold (320 + 10) / 110 =
        // 3 cells of 100. The 0.001 keeps rounding errors from losing a cell that fits exactly.
        return Math.Max(1, (int)MathF.Floor((SizeOf(axis) - PaddingOf(axis) + gap + 0.001f) / (cell + gap)));
    }

    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;

    internal override void SetLayout(int axis)
    {
        int n = Children.Count;
        int cellsX, cellsY;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount: cellsX = _count; cellsY = CeilDiv(n, _count); break;
            case GridConstraint.FixedRowCount: cellsY = _count; cellsX = CeilDiv(n, _count); break;
            default: cellsX = FitCount(0); cellsY = FitCount(1); break;
        }
        bool rows = _axis == GridAxis.Horizontal;
        int perMain = rows ? cellsX : cellsY;
        // With no children perMain can be 0; CeilDiv then returns 0, and the loop that divides by
        // perMain does not run.
        int lines = Math.Max(1, CeilDiv(n, perMain));
        // Capped at the child count so alignment works on the occupied block: 3 children where 5
        // columns fit are aligned as 3 columns.
        int actualX = rows ? Math.Clamp(cellsX, 1, Math.Max(1, n)) : lines;
        int actualY = rows ? lines : Math.Clamp(cellsY, 1, Math.Max(1, n));
        int actual = axis == 0 ? actualX : actualY;
        float cell = axis == 0 ? _cell.X : _cell.Y, gap = axis == 0 ? _spacing.X : _spacing.Y;
        float start = StartOffset(axis, actual * cell + (actual - 1) * gap);
        // Positions count from the left and top edges, so right-hand corners mirror the columns
        // and lower corners mirror the rows.
        bool flip = axis == 0 ? _corner is GridCorner.UpperRight or GridCorner.LowerRight : _corner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < n; i++)
        {
            // With rows of 2, child 3 gets column 3 % 2 = 1 and row 3 / 2 = 1. Filling by columns
            // swaps the two formulas.
            int along = rows == (axis == 0) ? i % perMain : i / perMain;
            if (flip) along = actual - 1 - along;
            SetAxis(Children[i], axis, start + (cell + gap) * along, cell);
        }
    }
}
