namespace Tavimo;

/// <summary>Scales an object laid out for a 1080×1920 portrait screen to a narrower one (or as the scene's adjustor asks).</summary>
public sealed class ScaleCorrection : PortraitCorrection
{
    protected override void Start()
    {
        MeasureNarrow();
        if (adjustor != 0) Transform.LocalScale *= standard_height / device_height;
    }
}
