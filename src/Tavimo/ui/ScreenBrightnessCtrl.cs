using Tavimo.Engine;

namespace Tavimo;

/// <summary>Sets this app's window brightness through the device bridge; the desktop leaves its screen alone.</summary>
public sealed class ScreenBrightnessCtrl : Behaviour
{
    /// <summary>The latest instance.</summary>
    public static ScreenBrightnessCtrl? _screen;

    /// <summary>The app's window, taken when the object starts.</summary>
    public DeviceActivity? Activity;

    protected override void Awake() => _screen = this;

    protected override void Start() => Activity = Device.CurrentActivity;

    /// <summary>0 to 1, negative for the system default; does nothing before the object has started.</summary>
    public void SetSystemBrightness(float Brightness) => Activity?.SetWindowBrightness(Brightness);
}
