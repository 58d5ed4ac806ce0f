using System.Numerics;

namespace Tavimo;

/// <summary>One match template.</summary>
public sealed class GraphInfo
{
    /// <summary>Rank: lower types are tried first.</summary>
    public int type;
    public int wide;
    public int height;
    /// <summary>The special piece the shape leaves (a <see cref="GameController.Power"/> code, or 0).</summary>
    public int power;
    /// <summary>The cell marked 9; (0, 0) when none is.</summary>
    public Vector2 middlePos;
    /// <summary>[x, y], y = 0 the bottom row; above 0 is a cell of the shape.</summary>
    public int[,] data = new int[0, 0];
}
