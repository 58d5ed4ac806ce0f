using Tavimo.Engine;

namespace Tavimo;

/// <summary>An animation-event target that stops the animator on its object.</summary>
public sealed class CollectAnim : Behaviour
{
    public void SetStop()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
