using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// A transform laid out inside its parent's rectangle: anchors (fractions of the parent rect), pivot (fraction of
/// its own rect), anchored position (pivot offset from the anchor point) and size delta (size beyond the anchors' span).
/// Under a non-rect parent the anchored position is the local position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private float _z;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Changed(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Changed(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Changed(); } }
    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Changed(); } }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set { _anchoredPosition = value; Changed(); } }

    private RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The parent's rectangle in its local space (relative to its pivot); empty at the origin for a non-rect parent.</summary>
    private (Vector2 min, Vector2 size) ParentSpace()
    {
        var p = ParentRect;
        if (p == null) return (Vector2.Zero, Vector2.Zero);
        var r = p.Rect;
        return (new Vector2(r.X, r.Y), new Vector2(r.Width, r.Height));
    }

    /// <summary>This object's size in its own units.</summary>
    public Vector2 Size
    {
        get
        {
            var (_, ps) = ParentSpace();
            return (_anchorMax - _anchorMin) * ps + _sizeDelta;
        }
    }

    /// <summary>Its rectangle relative to its own pivot, in its own units.</summary>
    public Rect Rect
    {
        get
        {
            var s = Size;
            return new Rect(-_pivot.X * s.X, -_pivot.Y * s.Y, s.X, s.Y);
        }
    }

    private Vector2 AnchorReference()
    {
        var (min, size) = ParentSpace();
        var aMin = min + _anchorMin * size;
        var aMax = min + _anchorMax * size;
        return aMin + (aMax - aMin) * _pivot;
    }

    public override Vector3 LocalPosition
    {
        get
        {
            var p = AnchorReference() + _anchoredPosition;
            return new Vector3(p.X, p.Y, _z);
        }
        set
        {
            var a = AnchorReference();
            _anchoredPosition = new Vector2(value.X, value.Y) - a;
            _z = value.Z;
            Changed();
        }
    }

    /// <summary>Sets the size along one axis (0 = width, 1 = height), keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var (_, ps) = ParentSpace();
        var span = (_anchorMax - _anchorMin) * ps;
        var sd = _sizeDelta;
        if (axis == 0) sd.X = size - span.X; else sd.Y = size - span.Y;
        SizeDelta = sd;
    }

    /// <summary>Width and height, settable; setting keeps anchors.</summary>
    public float Width { get => Size.X; set => SetSizeWithCurrentAnchors(0, value); }
    public float Height { get => Size.Y; set => SetSizeWithCurrentAnchors(1, value); }

    /// <summary>Stretches to fill the parent rect with the given insets.</summary>
    public void Stretch(float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f, 0.5f);
        _sizeDelta = new Vector2(-(left + right), -(bottom + top));
        _anchoredPosition = new Vector2((left - right) / 2f, (bottom - top) / 2f);
        Changed();
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// <summary>True when a world point lies inside the rect (tested in local space).</summary>
    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = InverseTransformPoint(world);
        return Rect.Contains(new Vector2(local.X, local.Y));
    }

    internal void CopyRectFrom(RectTransform src)
    {
        _anchorMin = src._anchorMin;
        _anchorMax = src._anchorMax;
        _anchoredPosition = src._anchoredPosition;
        _sizeDelta = src._sizeDelta;
        _pivot = src._pivot;
        _z = src._z;
        Changed();
    }
}
