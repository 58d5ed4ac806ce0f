using System.Numerics;

namespace Tavimo.Engine.UI;

public enum MovementType
{
    /// <summary>The content may move anywhere.</summary>
    Unrestricted,
    /// <summary>The content may be pulled past its edges and springs back.</summary>
    Elastic,
    /// <summary>The content stays within its edges.</summary>
    Clamped,
}

/// <summary>
/// A scroll view: dragging moves <see cref="Content"/> inside <see cref="Viewport"/> (this object's rect unless set),
/// after release it glides on (<see cref="Inertia"/>, slowed by <see cref="DecelerationRate"/> per second) and an
/// elastic view springs back inside its edges. Every content move by a drag, the glide or the spring goes through
/// <see cref="SetContentAnchoredPosition"/>; the glide runs in <see cref="LateUpdate"/>. Positions are in the
/// viewport's units; time is unscaled.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _content, _viewport;
    private Scrollbar? _hBar, _vBar;
    private Vector2 _velocity;
    private Vector2 _pointerStart, _contentStart;
    private Rect _contentBounds, _viewBounds;
    private Vector2 _prevPosition;
    private Rect _prevContentBounds, _prevViewBounds;
    private bool _hasPrev;

    public RectTransform? Content { get => _content.AliveOrNull(); set => _content = value; }

    /// <summary>The visible area; this object's rect when not set.</summary>
    public RectTransform? Viewport { get => _viewport.AliveOrNull(); set => _viewport = value; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the elastic spring takes to pull the content back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of the velocity kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    /// <summary>Glide speed in units per second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    /// <summary>Raised with <see cref="NormalizedPosition"/> after a frame in which the content or the bounds moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; private set; } = new();

    /// <summary>True while a drag moves the content.</summary>
    protected bool Dragging { get; private set; }

    public Scrollbar? HorizontalScrollbar
    {
        get => _hBar.AliveOrNull();
        set
        {
            _hBar?.OnValueChanged.RemoveListener(OnHorizontalBar);
            _hBar = value;
            if (IsActiveAndEnabled) value?.OnValueChanged.AddListener(OnHorizontalBar);
        }
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _vBar.AliveOrNull();
        set
        {
            _vBar?.OnValueChanged.RemoveListener(OnVerticalBar);
            _vBar = value;
            if (IsActiveAndEnabled) value?.OnValueChanged.AddListener(OnVerticalBar);
        }
    }

    private void OnHorizontalBar(float v) => SetNormalized(v, 0);

    private void OnVerticalBar(float v) => SetNormalized(v, 1);

    private RectTransform? ViewRect => Viewport ?? RectTransform;

    /// <summary>0 at the left (bottom) edge of the content, 1 at the right (top) edge.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }

    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    private float GetNormalized(int axis)
    {
        UpdateBounds();
        float contentSize = Axis(_contentBounds.Size, axis), viewSize = Axis(_viewBounds.Size, axis);
        float contentMin = Axis(_contentBounds.Min, axis), viewMin = Axis(_viewBounds.Min, axis);
        if (contentSize <= viewSize) return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    private void SetNormalized(float value, int axis)
    {
        if (Content is not { } content || !float.IsFinite(value)) return;
        UpdateBounds();
        float hidden = Axis(_contentBounds.Size, axis) - Axis(_viewBounds.Size, axis);
        float targetMin = Axis(_viewBounds.Min, axis) - value * hidden;
        float shift = targetMin - Axis(_contentBounds.Min, axis);
        if (MathF.Abs(shift) < 0.001f) return;
        var pos = content.AnchoredPosition;
        if (axis == 0) pos.X += shift; else pos.Y += shift;
        content.AnchoredPosition = pos;
        if (axis == 0) _velocity.X = 0; else _velocity.Y = 0;
        UpdateBounds();
    }

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    /// <summary>Stops the glide.</summary>
    public virtual void StopMovement() => _velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData e) => _velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is not { } content || ViewRect is not { } view) return;
        UpdateBounds();
        _pointerStart = RectTransformUtil.ScreenToLocal(view, e.Position);
        _contentStart = content.AnchoredPosition;
        Dragging = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!Dragging || !IsActiveAndEnabled || Content is not { } content || ViewRect is not { } view) return;
        UpdateBounds();
        var pointer = RectTransformUtil.ScreenToLocal(view, e.Position);
        var pos = _contentStart + (pointer - _pointerStart);
        var offset = CalculateOffset(pos - content.AnchoredPosition);
        pos += offset;
        if (MovementType == MovementType.Elastic)
        {
            if (offset.X != 0) pos.X -= RubberDelta(offset.X, _viewBounds.Width);
            if (offset.Y != 0) pos.Y -= RubberDelta(offset.Y, _viewBounds.Height);
        }
        SetContentAnchoredPosition(pos);
    }

    public virtual void OnEndDrag(PointerEventData e) => Dragging = false;

    public virtual void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is not { } content) return;
        UpdateBounds();
        // A wheel turned away from the user shows what lies above (or, on a horizontal-only view, to the left).
        var delta = Vertical || !Horizontal ? new Vector2(0, -e.ScrollDelta) : new Vector2(e.ScrollDelta, 0);
        var pos = content.AnchoredPosition + delta * ScrollSensitivity;
        if (MovementType == MovementType.Clamped) pos += CalculateOffset(pos - content.AnchoredPosition);
        SetContentAnchoredPosition(pos);
    }

    /// <summary>Moves the content (only along the enabled axes).</summary>
    protected virtual void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is not { } content) return;
        var current = content.AnchoredPosition;
        if (!Horizontal) position.X = current.X;
        if (!Vertical) position.Y = current.Y;
        if (position == current) return;
        content.AnchoredPosition = position;
        UpdateBounds();
    }

    /// <summary>The glide, the elastic return, the scroll bars and the value-changed event of this frame.</summary>
    protected internal override void LateUpdate()
    {
        if (Content is not { } content) return;
        UpdateBounds();
        float dt = Time.UnscaledDeltaTime;
        var offset = CalculateOffset(Vector2.Zero);
        if (!Dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0)
        {
            var pos = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float p = Axis(pos, axis), v = Axis(_velocity, axis), o = Axis(offset, axis);
                if (MovementType == MovementType.Elastic && o != 0)
                {
                    p = Damping.SmoothDamp(p, p + o, ref v, Elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                }
                else if (Inertia)
                {
                    v *= MathF.Pow(Math.Clamp(DecelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    p += v * dt;
                }
                else v = 0;
                if (axis == 0) { pos.X = p; _velocity.X = v; } else { pos.Y = p; _velocity.Y = v; }
            }
            if (MovementType == MovementType.Clamped) pos += CalculateOffset(pos - content.AnchoredPosition);
            SetContentAnchoredPosition(pos);
        }
        if (Dragging && Inertia && dt > 0)
        {
            var measured = (content.AnchoredPosition - _prevPosition) / dt;
            _velocity = Vector2.Lerp(_velocity, measured, MathF.Min(1f, dt * 10f));
        }
        if (!_hasPrev || content.AnchoredPosition != _prevPosition || _contentBounds != _prevContentBounds || _viewBounds != _prevViewBounds)
        {
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            _prevPosition = content.AnchoredPosition;
            _prevContentBounds = _contentBounds;
            _prevViewBounds = _viewBounds;
            _hasPrev = true;
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (HorizontalScrollbar is { } h)
        {
            h.Size = _contentBounds.Width > 0 ? Math.Clamp((_viewBounds.Width - MathF.Abs(offset.X)) / _contentBounds.Width, 0f, 1f) : 1f;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (VerticalScrollbar is { } v)
        {
            v.Size = _contentBounds.Height > 0 ? Math.Clamp((_viewBounds.Height - MathF.Abs(offset.Y)) / _contentBounds.Height, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    /// <summary>Content and view rects in the view's local space; content smaller than the view counts as view-sized, kept at its pivot's side.</summary>
    private void UpdateBounds()
    {
        if (ViewRect is not { } view) return;
        _viewBounds = view.Rect;
        if (Content is not { } content) { _contentBounds = default; return; }
        Span<Vector3> corners = stackalloc Vector3[4];
        content.GetWorldCorners(corners);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            var l = view.InverseTransformPoint(c);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        var excess = _viewBounds.Size - (max - min);
        var pivot = content.Pivot;
        if (excess.X > 0) { min.X -= excess.X * pivot.X; max.X += excess.X * (1 - pivot.X); }
        if (excess.Y > 0) { min.Y -= excess.Y * pivot.Y; max.Y += excess.Y * (1 - pivot.Y); }
        _contentBounds = Rect.MinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>The move that brings the content, shifted by <paramref name="delta"/>, back inside its edges (zero when unrestricted).</summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted) return offset;
        var min = _contentBounds.Min + delta;
        var max = _contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > _viewBounds.X) offset.X = _viewBounds.X - min.X;
            else if (max.X < _viewBounds.XMax) offset.X = _viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (min.Y > _viewBounds.Y) offset.Y = _viewBounds.Y - min.Y;
            else if (max.Y < _viewBounds.YMax) offset.Y = _viewBounds.YMax - max.Y;
        }
        return offset;
    }

    /// <summary>How far a pull of <paramref name="overStretching"/> moves the content: less and less as it grows.</summary>
    private static float RubberDelta(float overStretching, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
    }

    internal override void EngineEnable()
    {
        HorizontalScrollbar?.OnValueChanged.AddListener(OnHorizontalBar);
        VerticalScrollbar?.OnValueChanged.AddListener(OnVerticalBar);
        _hasPrev = false;
    }

    internal override void EngineDisable()
    {
        _hBar?.OnValueChanged.RemoveListener(OnHorizontalBar);
        _vBar?.OnValueChanged.RemoveListener(OnVerticalBar);
        Dragging = false;
        _velocity = Vector2.Zero;
    }

    protected internal override void OnCloned(Component source)
    {
        Dragging = false;
        _hasPrev = false;
    }
}
