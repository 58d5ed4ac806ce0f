using Tavimo.Engine;

namespace Tavimo;

// The play-scene objects the reshuffle shows and hides.
public partial class Timer
{
    /// <summary>The two no-move notices.</summary>
    public GameObject? Nomove;
    public GameObject? Nomove2;

    /// <summary>The input blocker.</summary>
    public GameObject? NoSelect;
}
