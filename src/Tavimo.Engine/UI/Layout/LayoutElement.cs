/*
 * Holds layout sizes set by hand and reports them through ILayoutElement. Changing a size or the
 * ignore flag, or switching the component on or off, marks the rect for a layout rebuild.
 */
namespace Tavimo.Engine.UI;

/// <summary>Overrides the layout sizes of its object (values below 0 leave them to the other components), or takes it out of layouts.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement
{
    private bool _ignore;
    /// <summary>
    /// Starts at -1 rather than 0 because 0 is a real override, such as a minimum width of nothing.
    /// </summary>
    private float _minW = -1, _minH = -1, _prefW = -1, _prefH = -1, _flexW = -1, _flexH = -1;

    public bool IgnoreLayout { get => _ignore; set { _ignore = value; Dirty(); } }
    public float MinWidth { get => _minW; set { _minW = value; Dirty(); } }
    public float MinHeight { get => _minH; set { _minH = value; Dirty(); } }
    public float PreferredWidth { get => _prefW; set { _prefW = value; Dirty(); } }
    public float PreferredHeight { get => _prefH; set { _prefH = value; Dirty(); } }
    public float FlexibleWidth { get => _flexW; set { _flexW = value; Dirty(); } }
    public float FlexibleHeight { get => _flexH; set { _flexH = value; Dirty(); } }
    public int LayoutPriority { get; set; } = 1;

    /// <summary>
    /// The sizes are stored values, so neither pass has anything to compute.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }

    private void Dirty()
    {
        if (RectTransform is { } rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    internal override void EngineEnable() => Dirty();
    internal override void EngineDisable() => Dirty();
}
