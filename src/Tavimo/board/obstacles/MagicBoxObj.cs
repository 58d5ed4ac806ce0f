using Tavimo.Engine;

namespace Tavimo;

/// <summary>The record of a magic box piece.</summary>
public sealed class MagicBoxObj : Behaviour
{
    /// <summary>The face shown, 1 or 2.</summary>
    public int status;

    /// <summary>Arms the box when it is hit. The box does not arm yet.</summary>
    public void NeedToShow() { }
}
