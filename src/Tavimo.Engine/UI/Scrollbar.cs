using System.Numerics;

namespace Tavimo.Engine.UI;

public enum SlideDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>Shared geometry of bars: the axis and direction of a value along a container rect.</summary>
internal static class BarAxis
{
    public static int Of(SlideDirection d) => d is SlideDirection.LeftToRight or SlideDirection.RightToLeft ? 0 : 1;

    public static bool Reversed(SlideDirection d) => d is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    /// <summary>Sets the anchors of <paramref name="rect"/> along the axis to [lo, hi] (fractions of the container, direction applied).</summary>
    public static void SetSpan(RectTransform rect, SlideDirection d, float lo, float hi)
    {
        int axis = Of(d);
        if (Reversed(d)) (lo, hi) = (1f - hi, 1f - lo);
        var min = rect.AnchorMin;
        var max = rect.AnchorMax;
        if (axis == 0) { min.X = lo; max.X = hi; } else { min.Y = lo; max.Y = hi; }
        if (min != rect.AnchorMin) rect.AnchorMin = min;
        if (max != rect.AnchorMax) rect.AnchorMax = max;
    }

    /// <summary>The fraction 0..1 along the container at a screen point (direction applied).</summary>
    public static float FractionAt(RectTransform container, SlideDirection d, Vector2 pixels)
    {
        var local = RectTransformUtil.ScreenToLocal(container, pixels);
        var r = container.Rect;
        int axis = Of(d);
        float size = axis == 0 ? r.Width : r.Height;
        if (size <= 0) return 0f;
        float f = (axis == 0 ? local.X - r.X : local.Y - r.Y) / size;
        f = Math.Clamp(f, 0f, 1f);
        return Reversed(d) ? 1f - f : f;
    }
}

/// <summary>
/// A bar with a handle of <see cref="Size"/> (fraction of the bar) at <see cref="Value"/> (0..1); dragging the handle
/// moves the value. Scroll views drive and follow their bars.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private RectTransform? _handle;
    private SlideDirection _direction = SlideDirection.LeftToRight;
    private float _grabOffset;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? HandleRect { get => _handle.AliveOrNull(); set { _handle = value; UpdateVisuals(); } }

    public SlideDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>Handle position, 0..1 (rounded to steps when <see cref="NumberOfSteps"/> is above 1).</summary>
    public float Value { get => _value; set => Set(value, notify: true); }

    public float Size { get => _size; set { _size = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); UpdateVisuals(); } }

    /// <summary>Distinct values the bar snaps to; 0 or 1 for continuous.</summary>
    public int NumberOfSteps { get => _steps; set { _steps = Math.Max(0, value); Set(_value, notify: true); } }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private void Set(float value, bool notify)
    {
        float v = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { } h) return;
        float lo = _value * (1f - _size);
        BarAxis.SetSpan(h, _direction, lo, lo + _size);
    }

    private RectTransform? Container => HandleRect?.Parent as RectTransform;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        _grabOffset = 0f;
        if (!IsInteractable() || HandleRect is not { } h) return;
        // Keep the point of the handle that was grabbed under the pointer.
        var local = RectTransformUtil.ScreenToLocal(h, e.PressPosition);
        var r = h.Rect;
        _grabOffset = BarAxis.Of(_direction) == 0 ? local.X - r.Center.X : local.Y - r.Center.Y;
        if (!r.Contains(local)) _grabOffset = 0f;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!IsInteractable() || HandleRect == null || Container is not { } c) return;
        var cr = c.Rect;
        int axis = BarAxis.Of(_direction);
        float track = (axis == 0 ? cr.Width : cr.Height) * (1f - _size);
        if (track <= 0) return;
        var local = RectTransformUtil.ScreenToLocal(c, e.Position);
        float handleHalf = (axis == 0 ? cr.Width : cr.Height) * _size / 2f;
        float along = (axis == 0 ? local.X - cr.X : local.Y - cr.Y) - _grabOffset - handleHalf;
        float f = Math.Clamp(along / track, 0f, 1f);
        Value = BarAxis.Reversed(_direction) ? 1f - f : f;
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        UpdateVisuals();
    }
}
