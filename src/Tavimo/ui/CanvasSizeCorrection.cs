using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// What the two root-canvas corrections share: measure the screen, choose the canvas scaler's match, capture
/// the design sizes of <see cref="ChSizeObj"/> and resize them in proportion to the run's canvas size.
/// </summary>
public abstract class CanvasSizeCorrection : Behaviour
{
    public float standard_width = 1920f;
    public float standard_height = 1080f;
    public float device_width;
    public float device_height;

    /// <summary>Reference aspect ÷ device aspect when the device is wider than the reference; else the scene's value (0).</summary>
    public float adjustor;

    /// <summary>Elements whose size follows the canvas.</summary>
    public List<GameObject?> ChSizeObj = new();

    /// <summary>The design widths and heights of <see cref="ChSizeObj"/>, in the same order.</summary>
    public List<float> Transx = new();
    public List<float> Transy = new();

    /// <summary>Measures the screen, sets the match (height on wider screens) and captures the design sizes.</summary>
    protected void Prepare()
    {
        MeasureScreen();
        if (device_width / device_height > standard_width / standard_height)
            adjustor = standard_width / standard_height / (device_width / device_height);
        SetMatch(adjustor != 0 ? 1 : 0);
        CaptureSizes();
    }

    /// <summary>The canvas scaler on this object scales by width (0) or by height (1).</summary>
    protected void SetMatch(float match)
    {
        if (GetComponent<CanvasScaler>() is { } scaler) scaler.MatchWidthOrHeight = match;
    }

    /// <summary>Records the design width and height of every <see cref="ChSizeObj"/> entry.</summary>
    protected void CaptureSizes()
    {
        foreach (var entry in ChSizeObj)
        {
            var size = entry.IsAlive() && entry.RectTransform is { } rt ? rt.SizeDelta : Vector2.Zero;
            Transx.Add(size.X);
            Transy.Add(size.Y);
        }
    }

    protected void MeasureScreen()
    {
        device_width = Screen.Width;
        device_height = Math.Max(1, Screen.Height);
    }

    /// <summary>Each element takes its design size times the run's canvas size over the reference; a box collider follows.</summary>
    protected void Resize()
    {
        for (int i = 0; i < ChSizeObj.Count; i++)
        {
            if (DataBaseLoad.Hub.ScreenCanvasSize.X == 0 && RectTransform is { } own) DataBaseLoad.Hub.ScreenCanvasSize = own.Rect.Size;
            if (!ChSizeObj[i].IsAlive() || ChSizeObj[i]!.RectTransform is not { } rt) continue;
            var canvas = DataBaseLoad.Hub.ScreenCanvasSize;
            var collider = rt.GameObject.GetComponent<BoxCollider2D>();
            rt.SizeDelta = new Vector2(Transx[i] * (canvas.X / standard_width), rt.SizeDelta.Y);
            if (collider != null) collider.Size = rt.SizeDelta;
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, Transy[i] * (canvas.Y / standard_height));
            if (collider != null) collider.Size = rt.SizeDelta;
        }
    }
}
