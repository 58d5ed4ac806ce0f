using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A list row's entry: once played it slides from where it was placed to the list's centre line in 0.35 s, easing out.</summary>
public sealed class RowSlideIn : Behaviour
{
    public const float Duration = 0.35f;

    private float _from, _t = -1;

    public bool Running => _t >= 0;

    public void Play()
    {
        if (GameObject.RectTransform is not { } rect) return;
        _from = rect.AnchoredPosition.X;
        _t = 0;
    }

    protected override void Update()
    {
        if (_t < 0 || GameObject.RectTransform is not { } rect) return;
        _t = MathF.Min(Duration, _t + Time.DeltaTime);
        float k = 1 - MathF.Pow(1 - _t / Duration, 3);
        rect.AnchoredPosition = new Vector2(_from * (1 - k), rect.AnchoredPosition.Y);
        if (_t >= Duration) _t = -1;
    }
}
