using Tavimo.Engine;

namespace Tavimo;

/// <summary>What the corrections of objects laid out for a 1080×1920 portrait screen share.</summary>
public abstract class PortraitCorrection : Behaviour
{
    public float standard_width = 1080f;
    public float standard_height = 1920f;
    public float device_width;
    public float device_height;

    /// <summary>Reference aspect ÷ device aspect on screens narrower than 9:16; else the scene's value (0).</summary>
    public float adjustor;

    /// <summary>Measures the screen; true when it is narrower than the reference, with <see cref="adjustor"/> then set.</summary>
    protected bool MeasureNarrow()
    {
        device_width = Screen.Width;
        device_height = Math.Max(1, Screen.Height);
        if (device_width / device_height >= standard_width / standard_height) return false;
        adjustor = standard_width / standard_height / (device_width / device_height);
        return true;
    }
}
