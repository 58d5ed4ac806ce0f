using Tavimo.Engine;

namespace Tavimo;

/// <summary>Turns its object 2 degrees about z every frame; it stands still while the time scale is 0.</summary>
public sealed class RotationCtrl : Behaviour
{
    protected override void Update()
    {
        if (Time.TimeScale == 0) return;
        Transform.LocalRotation += 2f;
    }
}
