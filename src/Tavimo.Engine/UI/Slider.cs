/*
 * Keeps one number within a range and mirrors it in the anchors of two optional rects. Every
 * change of value goes through Set, which limits and stores it, moves the rects and only then
 * raises the event. A press or drag becomes a fraction of the track, then a value through
 * NormalizedValue, so pointer input obeys the same limits as code.
 */
namespace Tavimo.Engine.UI;

/// <summary>
/// A value from <see cref="MinValue"/> to <see cref="MaxValue"/> shown by a fill rect and a handle; pressing or dragging
/// on the slider sets the value from the pointer's place along the handle's (or else the fill's) parent rect.
/// </summary>
public class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1f, _value;
    private bool _wholeNumbers;
    private RectTransform? _fill, _handle;
    private SlideDirection _direction = SlideDirection.LeftToRight;

    public UIEvent<float> OnValueChanged { get; private set; } = new();

    public RectTransform? FillRect { get => _fill.AliveOrNull(); set { _fill = value; UpdateVisuals(); } }
    public RectTransform? HandleRect { get => _handle.AliveOrNull(); set { _handle = value; UpdateVisuals(); } }
    public SlideDirection Direction { get => _direction; set { _direction = value; UpdateVisuals(); } }

    /// <summary>
    /// Moving a bound re-limits the current value and may raise the event: from 0 in 0..1, a
    /// minimum of 5 gives 1, and a maximum of 10 then gives 5.
    /// </summary>
    public float MinValue { get => _min; set { _min = Finite(value); Set(_value, notify: true); } }
    public float MaxValue { get => _max; set { _max = Finite(value); Set(_value, notify: true); } }
    public bool WholeNumbers { get => _wholeNumbers; set { _wholeNumbers = value; Set(_value, notify: true); } }

    public float Value { get => _value; set => Set(value, notify: true); }

    /// <summary>The value as a fraction 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero; a reversed one still works, as
        // 7.5 from 10 to 0 gives 0.25.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(Finite(value), 0f, 1f);
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so reversed bounds are ordered
        // first.
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = Math.Clamp(Finite(value), lo, hi);
        if (_wholeNumbers) v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        // Runs even for an unchanged value, because a new bound alone shifts its fraction.
        UpdateVisuals();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is { } f) BarAxis.SetSpan(f, _direction, 0f, n);
        // Equal anchors pin the handle to a point: at 0.25 right to left it sits at 0.75, with the
        // fill over 0.75..1.
        if (HandleRect is { } h) BarAxis.SetSpan(h, _direction, n, n);
    }

    private RectTransform? Track => (HandleRect?.Parent ?? FillRect?.Parent ?? Transform) as RectTransform;

    private void SetFromPointer(PointerEventData e)
    {
        if (!IsInteractable() || Track is not { } track) return;
        NormalizedValue = BarAxis.FractionAt(track, _direction, e.Position);
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        SetFromPointer(e);
    }

    public virtual void OnDrag(PointerEventData e) => SetFromPointer(e);

    internal override void EngineEnable()
    {
        base.EngineEnable();
        UpdateVisuals();
    }
}
