using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A basket: a multi-cell obstacle holding dolls.</summary>
public sealed class BasketObj : Behaviour, IFootprint
{
    /// <summary>The animation state a hit basket plays while dolls are left.</summary>
    public const string Shake = "Xiaojizaikuang";

    public List<Vector2> PosList { get; set; } = new();
    public Vector2 T_LPos;
    public Vector2 B_RPos;
    /// <summary>Dolls left.</summary>
    public int Count;
    public List<GameObject> DollList = new();
}
