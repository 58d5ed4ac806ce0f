using System.Numerics;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The root canvas size in reference units; zero until the run's first screen correction sets it, then kept.</summary>
    public static Vector2 ScreenCanvasSize;
}
