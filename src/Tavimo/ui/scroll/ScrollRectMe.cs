using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A scroll view whose content keeps moving after a drag for at most <see cref="inertiaMaxTime"/> seconds of
/// movement, or until a frame would move it by less than shows at one decimal, and then freezes, reporting the
/// stop once to <see cref="stopScrollCallback"/>. Its glide runs in the ordinary frame step.
/// </summary>
public sealed class ScrollRectMe : ScrollRect
{
    public float inertiaMaxTime = 0.5f;
    /// <summary>Called with the view's object when the movement is cut.</summary>
    public Action<GameObject>? stopScrollCallback;

    /// <summary>Unscaled seconds counted on frames in which the content moved.</summary>
    public float _scrolledTime;
    public Action<GameObject>? _stopScrollCallback;
    public Vector2 _lastPostion;

    public override void OnDrag(PointerEventData e)
    {
        base.OnDrag(e);
        _scrolledTime = 0;
        _lastPostion = Vector2.Zero;
    }

    public override void OnEndDrag(PointerEventData e)
    {
        base.OnEndDrag(e);
        _scrolledTime = 0;
        _stopScrollCallback = stopScrollCallback;
        _lastPostion = Vector2.Zero;
    }

    protected override void Update() => base.LateUpdate();

    protected override void LateUpdate() { }

    protected override void SetContentAnchoredPosition(Vector2 position)
    {
        if (_scrolledTime < inertiaMaxTime && !SameAtOneDecimal(position, _lastPostion))
        {
            base.SetContentAnchoredPosition(position);
            _scrolledTime += Time.UnscaledDeltaTime;
            _lastPostion = position;
            return;
        }
        if (_stopScrollCallback is { } stopped)
        {
            _stopScrollCallback = null;
            stopped(GameObject);
        }
        _scrolledTime = inertiaMaxTime;
    }

    private static bool SameAtOneDecimal(Vector2 a, Vector2 b) => Tenths(a.X) == Tenths(b.X) && Tenths(a.Y) == Tenths(b.Y);

    private static double Tenths(float v) => Math.Round(v * 10.0, MidpointRounding.AwayFromZero);
}
