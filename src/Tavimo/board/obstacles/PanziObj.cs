using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A plate: a rectangle of soap-covered cells that counts once all of them are clear.</summary>
public sealed class PanziObj : Behaviour
{
    public List<Vector2> PosList = new();
    public Vector2 T_LPos;
    public Vector2 B_RPos;
}
