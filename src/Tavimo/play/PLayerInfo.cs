using Tavimo.Engine;

namespace Tavimo;

/// <summary>The level holder of the play scene: the level being played.</summary>
public partial class PLayerInfo : Behaviour
{
    /// <summary>The holder of the current play scene.</summary>
    public static PLayerInfo? Info;

    /// <summary>The run's score.</summary>
    public int Score;

    /// <summary>The level row being played.</summary>
    public static Plat? MapPlayer;

    /// <summary>The scene number of the level, for the background.</summary>
    public static int BACKGROUND;

    /// <summary>The play mode of the run; 1 for a level entered from the level map.</summary>
    public static byte MODE = 1;

    protected override void Awake()
    {
        Info = this;
        BACKGROUND = MapPlayer?.Scene ?? 0;
    }
}
