using System.Numerics;

namespace Tavimo.Engine.UI;

public enum ScaleMode
{
    /// <summary>A fixed <see cref="CanvasScaler.ScaleFactor"/>.</summary>
    ConstantPixelSize,
    /// <summary>Scales the reference resolution to the screen, blending width and height by <see cref="CanvasScaler.MatchWidthOrHeight"/>.</summary>
    ScaleWithScreenSize,
}

/// <summary>
/// Sets the scale factor of the canvas on its object. Scaling with the screen size blends the width and height
/// ratios logarithmically: match 0 keeps the reference width, 1 keeps the reference height. Nothing is letterboxed:
/// the canvas rect takes whatever size the screen has in reference units. Every change applies at once.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private ScaleMode _mode = ScaleMode.ScaleWithScreenSize;
    private Vector2 _reference = new(1920, 1080);
    private float _match;
    private float _scaleFactor = 1f;

    public ScaleMode UiScaleMode { get => _mode; set { _mode = value; Apply(); } }

    public Vector2 ReferenceResolution
    {
        get => _reference;
        set
        {
            if (!(value.X > 0 && value.Y > 0)) { Log.Error($"Canvas scaler '{Name}': reference resolution {value} must be positive."); return; }
            _reference = value;
            Apply();
        }
    }

    public float MatchWidthOrHeight { get => _match; set { _match = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f); Apply(); } }

    /// <summary>The scale of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) { Log.Error($"Canvas scaler '{Name}': scale factor {value} must be positive."); return; }
            _scaleFactor = value;
            Apply();
        }
    }

    /// <summary>The scale factor for a screen of the given pixel size.</summary>
    public float ScaleFor(int width, int height)
    {
        if (_mode == ScaleMode.ConstantPixelSize) return _scaleFactor;
        float logW = MathF.Log2(Math.Max(1, width) / _reference.X);
        float logH = MathF.Log2(Math.Max(1, height) / _reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * _match);
    }

    internal override void EngineEnable() => Apply();

    /// <summary>Pushes the current scale to the canvas (which re-places itself when it changed).</summary>
    internal void Apply()
    {
        if (!IsActiveAndEnabled || GetComponent<Canvas>() is not { } canvas) return;
        float s = ScaleFor(Screen.Width, Screen.Height);
        Font.RasterScale = s;
        if (s != canvas.ScaleFactor) canvas.ScaleFactor = s;
        else canvas.UpdatePlacement();
    }
}
