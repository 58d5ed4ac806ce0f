using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>A big bottle: a multi-cell obstacle replaced after its third hit.</summary>
public sealed class ShaopingObj : Behaviour, IFootprint
{
    public List<Vector2> PosList { get; set; } = new();
    /// <summary>Hits taken.</summary>
    public int State;
    /// <summary>Hit during the current clear step; takes no further hit in it.</summary>
    public bool is_change;
}
