using Tavimo.Engine;

namespace Tavimo;

/// <summary>The level holder of the play scene: the level being played.</summary>
public partial class PLayerInfo : Behaviour
{
    /// <summary>The level row being played.</summary>
    public static Plat? MapPlayer;

    /// <summary>The scene number of the level, for the background.</summary>
    public static int BACKGROUND;

    protected override void Awake() => BACKGROUND = MapPlayer?.Scene ?? 0;
}
