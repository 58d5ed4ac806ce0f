namespace Tavimo.Engine;

/// <summary>The app's window on the device, as the device bridge hands it to the game.</summary>
public sealed class DeviceActivity
{
    internal DeviceActivity() { }

    /// <summary>
    /// Sets this app's window brightness (0 to 1; negative for the system default). The desktop leaves its
    /// screen's brightness alone, so this does nothing there.
    /// </summary>
    public void SetWindowBrightness(float brightness) { }
}
