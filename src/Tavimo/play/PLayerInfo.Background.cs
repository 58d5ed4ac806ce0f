using Tavimo.Engine;

namespace Tavimo;

public partial class PLayerInfo : Behaviour
{
    /// <summary>The scene number of the level being played, set before the play scene's other objects start.</summary>
    public static int BACKGROUND;
}
