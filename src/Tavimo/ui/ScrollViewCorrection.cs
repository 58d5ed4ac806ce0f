using System.Numerics;

namespace Tavimo;

/// <summary>Sizes a scroll view laid out for a 1080×1920 portrait screen to a narrower one (or as the scene's adjustor asks).</summary>
public sealed class ScrollViewCorrection : PortraitCorrection
{
    protected override void Start()
    {
        Vector2 target;
        if (MeasureNarrow())
        {
            float c = device_height / device_width / (standard_height / standard_width);
            target = new Vector2(standard_width * c, standard_height * c);
        }
        else target = new Vector2(Math.Max(device_width, standard_width), Math.Max(device_height, standard_height));
        if (adjustor != 0 && RectTransform is { } rt) rt.SizeDelta = target;
    }
}
