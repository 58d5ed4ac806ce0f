using Tavimo.Engine;

namespace Tavimo;

// The scene content binds this component by its lower-case name.
#pragma warning disable CS8981

/// <summary>An animation-event target that stops <see cref="amin"/>.</summary>
public sealed class glass : Behaviour
{
    public Animator? amin;

    public void DisableAnimator()
    {
        if (amin.IsAlive()) amin.Enabled = false;
    }
}
#pragma warning restore CS8981
