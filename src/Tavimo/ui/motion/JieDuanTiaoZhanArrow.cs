using Tavimo.Engine;

namespace Tavimo;

/// <summary>On a strip wider than 1100 units, shows the left arrow while the strip is scrolled past −75 and the right one while more of it lies to the right.</summary>
public sealed class JieDuanTiaoZhanArrow : Behaviour
{
    public GameObject? leftArrow;
    public GameObject? rightArrow;

    protected override void Update()
    {
        if (RectTransform is not { } rt) return;
        float w = rt.SizeDelta.X;
        if (w <= 1100) return;
        float x = rt.AnchoredPosition.X;
        leftArrow.AliveOrNull()?.SetActive(x < -75);
        rightArrow.AliveOrNull()?.SetActive(x > 1100 - w + 2);
    }
}
