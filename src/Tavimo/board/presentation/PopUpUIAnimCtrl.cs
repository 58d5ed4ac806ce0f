using Tavimo.Engine;

namespace Tavimo;

/// <summary>Switches the shared popup's animator on and off for the play-scene controller.</summary>
public sealed class PopUpUIAnimCtrl : Behaviour
{
    public static PopUpUIAnimCtrl? pop;

    protected override void Awake() => pop = this;

    public void SetOn() => Switch(true);

    public void SetOff() => Switch(false);

    private void Switch(bool on)
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = on;
    }
}
