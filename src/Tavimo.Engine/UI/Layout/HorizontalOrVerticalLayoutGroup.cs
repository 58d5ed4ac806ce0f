/*
 * Lays children out in one line, with the same code serving rows and columns through IsVertical.
 * For each axis, CalculateAlongAxis first combines the children's sizes into totals, and
 * SetChildrenAlongAxis later reads those totals to divide the actual size, so calculation has to
 * come before layout. Along the line sizes add up; across it the largest child decides. Both steps
 * take their figures from ChildSizes, which keeps the totals consistent with the sizes handed out.
 */
namespace Tavimo.Engine.UI;

/// <summary>
/// Lays its children in a row or column with <see cref="Spacing"/>. When it controls child size it sizes them between
/// their minimum and preferred sizes and shares any surplus by flexible size; force expand gives every child a
/// share of the surplus (or of the cross axis).
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    /// <summary>
    /// By default children keep their own size while expansion is on, so surplus space widens the
    /// slots around them rather than the children.
    /// </summary>
    private bool _controlWidth, _controlHeight, _expandWidth = true, _expandHeight = true;

    private protected abstract bool IsVertical { get; }

    public float Spacing { get => _spacing; set { _spacing = value; SetDirty(); } }
    public bool ChildControlWidth { get => _controlWidth; set { _controlWidth = value; SetDirty(); } }
    public bool ChildControlHeight { get => _controlHeight; set { _controlHeight = value; SetDirty(); } }
    public bool ChildForceExpandWidth { get => _expandWidth; set { _expandWidth = value; SetDirty(); } }
    public bool ChildForceExpandHeight { get => _expandHeight; set { _expandHeight = value; SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    internal override void SetLayout(int axis) => SetChildrenAlongAxis(axis);

    private bool ControlsSize(int axis) => axis == 0 ? _controlWidth : _controlHeight;
    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    /// <summary>True when <paramref name="axis"/> runs across the children rather than along them.</summary>
    private bool IsCrossAxis(int axis) => IsVertical ? axis == 0 : axis == 1;

    private (float min, float pref, float flex) ChildSizes(RectTransform child, int axis)
    {
        float min, pref, flex;
        if (ControlsSize(axis))
        {
            min = LayoutUtility.GetMinSize(child, axis);
            pref = LayoutUtility.GetPreferredSize(child, axis);
            flex = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // A child whose size is not controlled can neither shrink nor grow, so its current
            // size serves as both minimum and preferred.
            min = pref = axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
            flex = 0;
        }
        // Expansion raises the weight to at least 1, so a child with no flexible size still gets a
        // share, and a larger weight is kept.
        if (Expands(axis)) flex = MathF.Max(flex, 1);
        return (min, pref, flex);
    }

    private void CalculateAlongAxis(int axis)
    {
        float pad = PaddingOf(axis);
        float totalMin = pad, totalPref = pad, totalFlex = 0;
        bool cross = IsCrossAxis(axis);
        foreach (var child in Children)
        {
            var (min, pref, flex) = ChildSizes(child, axis);
            if (cross)
            {
                // Children sit side by side across this axis, so the total is the largest child
                // plus padding, not a sum.
                totalMin = MathF.Max(min + pad, totalMin);
                totalPref = MathF.Max(pref + pad, totalPref);
                totalFlex = MathF.Max(flex, totalFlex);
            }
            else
            {
                totalMin += min + _spacing;
                totalPref += pref + _spacing;
                totalFlex += flex;
            }
        }
        // The loop added a spacing after each child, but n children have n - 1 gaps. An empty
        // group added none and keeps just its padding.
        if (!cross && Children.Count > 0)
        {
            totalMin -= _spacing;
            totalPref -= _spacing;
        }
        // Preferred is never reported below minimum, so the interpolation range in
        // SetChildrenAlongAxis does not turn negative.
        SetTotals(axis, totalMin, MathF.Max(totalMin, totalPref), totalFlex);
    }

    private void SetChildrenAlongAxis(int axis)
    {
        float size = SizeOf(axis);
        float align = AlignmentOf(axis);
        bool control = ControlsSize(axis);
        if (IsCrossAxis(axis))
        {
            float inner = size - PaddingOf(axis);
            foreach (var child in Children)
            {
                var (min, pref, flex) = ChildSizes(child, axis);
                float required = Math.Clamp(inner, min, flex > 0 ? size : pref);
                float start = StartOffset(axis, required);
                // An uncontrolled child passes null to keep its size and is shifted inside its
                // slot: a child of 100 in a slot of 200 with alignment 0.5 moves by 50.
                if (control) SetAxis(child, axis, start, required);
                else SetAxis(child, axis, start + (required - OwnSize(child, axis)) * align, null);
            }
            return;
        }

        float pos = axis == 0 ? Padding.Left : Padding.Top;
        float totalMin = TotalMin(axis), totalPref = TotalPreferred(axis), totalFlex = TotalFlexible(axis);
        float perFlex = 0;
        float surplus = size - totalPref;
        if (surplus > 0)
        {
            // With no flexible weight the whole block is aligned. Otherwise the surplus is split
            // by weight: 90 over weights 1 and 2 gives 30 and 60.
            if (totalFlex == 0) pos = StartOffset(axis, totalPref - PaddingOf(axis));
            else perFlex = surplus / totalFlex;
        }
        // Says how far children grow from minimum to preferred: with totals 100 and 200, a size of
        // 150 gives 0.5. Equal totals would divide by zero, so they use 0.
        float t = totalMin != totalPref ? Math.Clamp((size - totalMin) / (totalPref - totalMin), 0f, 1f) : 0f;
        // A column is laid from the top, a row from the left.
        foreach (var child in Children)
        {
            var (min, pref, flex) = ChildSizes(child, axis);
            float childSize = min + (pref - min) * t + flex * perFlex;
            if (control) SetAxis(child, axis, pos, childSize);
            else SetAxis(child, axis, pos + (childSize - OwnSize(child, axis)) * align, null);
            // Advances by the slot, not the child's own size: two uncontrolled 100-wide children
            // expanded over 300 without spacing or padding get slots starting at 0 and 150.
            pos += childSize + _spacing;
        }
    }

    /// <summary>
    /// Reads the same SizeDelta that SetAxis uses for its pivot offset, so both agree on the
    /// child's extent.
    /// </summary>
    private static float OwnSize(RectTransform child, int axis) => axis == 0 ? child.SizeDelta.X : child.SizeDelta.Y;
}

/// <summary>Lays its children left to right.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => false;
}

/// <summary>Lays its children top to bottom.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    private protected override bool IsVertical => true;
}
