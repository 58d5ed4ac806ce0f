using Tavimo.Engine;

namespace Tavimo;

/// <summary>The level holder of the play scene: the level being played.</summary>
public partial class PLayerInfo : Behaviour
{
    /// <summary>The level row being played.</summary>
    public static Plat? MapPlayer;

    /// <summary>The scene number of the level, for the background.</summary>
    public static int BACKGROUND;

    /// <summary>The play mode of the run; 1 for a level entered from the level map.</summary>
    public static byte MODE = 1;

    protected override void Awake() => BACKGROUND = MapPlayer?.Scene ?? 0;
}
