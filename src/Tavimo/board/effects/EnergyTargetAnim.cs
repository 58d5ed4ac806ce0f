using Tavimo.Engine;

namespace Tavimo;

/// <summary>Switches the animator of its own object on and off.</summary>
public sealed class EnergyTargetAnim : Behaviour
{
    public void SetOn() => Switch(true);

    public void SetOff() => Switch(false);

    private void Switch(bool on)
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = on;
    }
}
