using Tavimo.Engine;

namespace Tavimo;

/// <summary>The magic box's visual: the resting looks of its two variants.</summary>
public sealed class Effect_BoxObj : Behaviour
{
    public GameObject? Normal1;
    public GameObject? Normal2;

    /// <summary>Shows the resting look of face <paramref name="type"/>. Until the box's looks change it does nothing.</summary>
    public void End(int type) { }
}
