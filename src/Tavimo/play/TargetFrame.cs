using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The target panel's backdrop and title: shown while one of the level's goal displays is (the target panel, the
/// clear-board banner), hidden once none is, as when the win page's chest takes the panel away.
/// </summary>
public sealed class TargetFrame : Behaviour
{
    /// <summary>The backdrop and the title.</summary>
    public List<GameObject?> Parts = new();

    /// <summary>The goal displays that stand in the frame.</summary>
    public List<GameObject?> Displays = new();

    protected override void LateUpdate()
    {
        bool shown = false;
        foreach (var display in Displays)
            if (display.IsAlive() && display.ActiveInHierarchy) shown = true;
        foreach (var part in Parts)
            if (part.IsAlive() && part.ActiveSelf != shown) part.SetActive(shown);
    }
}
