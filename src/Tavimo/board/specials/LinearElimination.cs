using Tavimo.Engine;

namespace Tavimo;

/// <summary>The line-clear effect player of the effect spawner.</summary>
public sealed class LinearElimination
{
    /// <summary>Loads the player's templates and timings. It has none yet.</summary>
    public void Initialization() { }

    /// <summary>The streak along the cleared row or column. No streak is drawn yet.</summary>
    public void Line(int x, int y, bool isRow, List<GameObject> cleared) { }
}
