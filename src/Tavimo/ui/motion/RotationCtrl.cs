using Tavimo.Engine;

namespace Tavimo;

/// <summary>Turns 2° per frame while the game runs (not while the time scale is 0).</summary>
public sealed class RotationCtrl : Behaviour
{
    protected override void Update()
    {
        if (Time.TimeScale == 0) return;
        Transform.LocalRotation += 2;
    }
}
