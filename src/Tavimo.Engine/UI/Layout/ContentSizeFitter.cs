namespace Tavimo.Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own rect to its layout size (a layout group's total, a text's preferred size) along each fitted axis.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    private FitMode _horizontal, _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; SetDirty(); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; SetDirty(); } }

    internal override void SetLayout(int axis)
    {
        var fit = axis == 0 ? _horizontal : _vertical;
        if (fit == FitMode.Unconstrained || RectTransform is not { } rt) return;
        float size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        float current = axis == 0 ? rt.Size.X : rt.Size.Y;
        if (MathF.Abs(size - current) > 0.0001f) rt.SetSizeWithCurrentAnchors(axis, size);
    }
}
