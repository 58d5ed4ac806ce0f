using Tavimo.Engine;

namespace Tavimo;

/// <summary>Lets a panel's animation switch its own animator off when it has finished.</summary>
public sealed class PopUpAnim : Behaviour
{
    public void UIAniClose()
    {
        if (GetComponent<Animator>() is { } animator) animator.Enabled = false;
    }
}
