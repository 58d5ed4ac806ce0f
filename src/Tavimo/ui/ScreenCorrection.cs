using System.Collections;
using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// On a scene's root canvas: adapts the canvas to the screen's aspect when created, resizes the listed elements
/// and, on screens wider than 16:9, pushes the edge elements outwards by half the extra width.
/// </summary>
public sealed class ScreenCorrection : CanvasSizeCorrection
{
    /// <summary>Elements anchored to the left and the right screen edge.</summary>
    public List<Transform?> Left = new();
    public List<Transform?> Right = new();

    protected override void Awake()
    {
        Prepare();
        // The first scene's canvas gets its final size only by the end of its first frame.
        if (SceneManager.ActiveSceneName == Launcher.FirstScene) StartRoutine(ResizeAtEndOfFrame());
        else Resize();
        Push();
    }

    /// <summary>Half the extra width, in design units, of a <paramref name="w"/> × <paramref name="h"/> screen shown at the full design height <paramref name="h0"/>.</summary>
    public static float SideShift(float w, float h, float w0, float h0) => (w * (h0 / h) - w0) * 0.5f;

    private IEnumerator ResizeAtEndOfFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        Resize();
    }

    private void Push()
    {
        MeasureScreen();
        if (adjustor == 0) return;
        float width = device_width * standard_height / device_height;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"width:{width}/device_height:{device_height}/device_width:{device_width}"));
        float shift = SideShift(device_width, device_height, standard_width, standard_height);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"适配位移:{shift}"));
        foreach (var t in Left)
        {
            Log.Info("Left进入适配");
            if (t.IsAlive()) t.LocalPosition -= new System.Numerics.Vector3(shift, 0, 0);
        }
        foreach (var t in Right)
        {
            Log.Info("Right进入适配");
            if (t.IsAlive()) t.LocalPosition += new System.Numerics.Vector3(shift, 0, 0);
        }
    }
}
