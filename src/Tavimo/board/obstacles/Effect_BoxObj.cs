using Tavimo.Engine;

namespace Tavimo;

/// <summary>The magic box's visual. Until its looks exist the calls change nothing.</summary>
public sealed class Effect_BoxObj : Behaviour
{
    /// <summary>Shows the resting look of face <paramref name="type"/>.</summary>
    public void End(int type) { }
}
