using Tavimo.Engine;

namespace Tavimo;

/// <summary>Sets the animator flag "lingqu" (type 1) or "hongdian" (type 2) whenever it is enabled.</summary>
public sealed class BtnDouDong : Behaviour
{
    public int Type;

    protected override void OnEnable()
    {
        if (GetComponent<Animator>() is not { } animator) return;
        if (Type == 1) animator.SetBool(ButtonClips.Claim, true);
        if (Type == 2) animator.SetBool(ButtonClips.RedDot, true);
    }
}
