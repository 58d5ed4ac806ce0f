using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>Insets in units.</summary>
public record struct Padding(int Left, int Right, int Top, int Bottom)
{
    public readonly int Horizontal => Left + Right;
    public readonly int Vertical => Top + Bottom;
}

/// <summary>
/// Base of layout groups: lays out its active children (those without an ignoring layout element) inside its rect
/// minus <see cref="Padding"/>, and offers the total as its own layout size.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private Padding _padding;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private protected readonly List<RectTransform> Children = new();
    private Vector2 _min, _pref, _flex;

    public Padding Padding { get => _padding; set { _padding = value; SetDirty(); } }
    public TextAnchor ChildAlignment { get => _alignment; set { _alignment = value; SetDirty(); } }

    public float MinWidth => _min.X;
    public float PreferredWidth => _pref.X;
    public float FlexibleWidth => _flex.X;
    public float MinHeight => _min.Y;
    public float PreferredHeight => _pref.Y;
    public float FlexibleHeight => _flex.Y;
    public int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        Children.Clear();
        if (RectTransform is not { } rt) return;
        foreach (var child in rt.ChildList)
            if (child is RectTransform r && child.GameObject.ActiveSelf && !child.GameObject.IsDestroyed && !LayoutUtility.Ignores(r))
                Children.Add(r);
    }

    public abstract void CalculateLayoutInputVertical();

    /// <summary>Records this group's own totals for an axis.</summary>
    private protected void SetTotals(int axis, float min, float preferred, float flexible)
    {
        if (axis == 0) { _min.X = min; _pref.X = preferred; _flex.X = flexible; }
        else { _min.Y = min; _pref.Y = preferred; _flex.Y = flexible; }
    }

    private protected float TotalMin(int axis) => axis == 0 ? _min.X : _min.Y;
    private protected float TotalPreferred(int axis) => axis == 0 ? _pref.X : _pref.Y;
    private protected float TotalFlexible(int axis) => axis == 0 ? _flex.X : _flex.Y;

    private protected float PaddingOf(int axis) => axis == 0 ? _padding.Horizontal : _padding.Vertical;

    /// <summary>Alignment along an axis as a fraction: 0 left or top, 0.5 middle, 1 right or bottom.</summary>
    private protected float AlignmentOf(int axis) => axis == 0 ? (int)_alignment % 3 * 0.5f : (int)_alignment / 3 * 0.5f;

    private protected float SizeOf(int axis) => RectTransform is { } rt ? (axis == 0 ? rt.Size.X : rt.Size.Y) : 0f;

    /// <summary>Where content of <paramref name="required"/> units starts along an axis, aligned in the padded rect.</summary>
    private protected float StartOffset(int axis, float required)
    {
        float surplus = SizeOf(axis) - PaddingOf(axis) - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + surplus * AlignmentOf(axis);
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        Children.Clear();
    }
}
