using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The level holder of the play scene: the level being played, its mode and background, and the run's score.</summary>
public partial class PLayerInfo : Behaviour
{
    public const string KEY_CLASSIC_HISCORE = "classichightscore";

    /// <summary>The holder of the current play scene.</summary>
    public static PLayerInfo? Info;

    /// <summary>The run's score.</summary>
    public int Score;

    /// <summary>The level number's label.</summary>
    public Text? textlv;

    /// <summary>The level row being played; set by the scene switch before the play scene loads.</summary>
    public static Plat? MapPlayer;

    /// <summary>The scene number of the level, for the background.</summary>
    public static int BACKGROUND;

    /// <summary>The play mode of the run: 1 for a level entered from the map or the home or restarted, 0 for the score run.</summary>
    public static byte MODE = 1;

    protected override void Awake()
    {
        Info = this;
        BACKGROUND = MapPlayer?.Scene ?? 0;
    }

    protected override void Start()
    {
        Score = 0;
        if (MapPlayer is not { } level) return;
        EffectSpawner.effect?.SetLevel(level.Level);
        if (textlv != null) textlv.Content = SaveFormat.Num(level.Level);
    }
}
