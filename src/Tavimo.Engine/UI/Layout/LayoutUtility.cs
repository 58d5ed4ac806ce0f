namespace Tavimo.Engine.UI;

/// <summary>
/// Sizes an element offers to layouts. Negative values mean "not set"; when several components of an object set a
/// value, the highest <see cref="LayoutPriority"/> wins, and among equals the largest value.
/// </summary>
public interface ILayoutElement
{
    /// <summary>Computes the widths below (layout groups total their children here).</summary>
    void CalculateLayoutInputHorizontal();

    /// <summary>Computes the heights below, after the widths were set.</summary>
    void CalculateLayoutInputVertical();

    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    int LayoutPriority { get; }
}

/// <summary>Reads the layout sizes of a rect from the layout elements on its object. Axis 0 is width, 1 height.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => Get(rect, axis == 0 ? MinW : MinH, 0f);

    /// <summary>The preferred size, never below the minimum.</summary>
    public static float GetPreferredSize(RectTransform rect, int axis) =>
        MathF.Max(GetMinSize(rect, axis), Get(rect, axis == 0 ? PrefW : PrefH, 0f));

    public static float GetFlexibleSize(RectTransform rect, int axis) => Get(rect, axis == 0 ? FlexW : FlexH, 0f);

    public static float GetPreferredWidth(RectTransform rect) => GetPreferredSize(rect, 0);
    public static float GetPreferredHeight(RectTransform rect) => GetPreferredSize(rect, 1);

    private static readonly Func<ILayoutElement, float> MinW = e => e.MinWidth, PrefW = e => e.PreferredWidth, FlexW = e => e.FlexibleWidth;
    private static readonly Func<ILayoutElement, float> MinH = e => e.MinHeight, PrefH = e => e.PreferredHeight, FlexH = e => e.FlexibleHeight;

    private static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        float value = fallback;
        int priority = int.MinValue;
        foreach (var c in rect.GameObject.ComponentList)
        {
            if (c is not ILayoutElement e || c.IsDestroyed || c is Behaviour { IsActiveAndEnabled: false }) continue;
            float v = read(e);
            if (!(v >= 0)) continue;
            int p = e.LayoutPriority;
            if (p > priority) { priority = p; value = v; }
            else if (p == priority && v > value) value = v;
        }
        return value;
    }

    /// <summary>True when a layout element on the object asks layouts to leave it alone.</summary>
    internal static bool Ignores(RectTransform rect)
    {
        foreach (var c in rect.GameObject.ComponentList)
            if (c is LayoutElement { Enabled: true, IgnoreLayout: true, IsDestroyed: false }) return true;
        return false;
    }
}
