using System.Numerics;

namespace Tavimo;

/// <summary>An object over several board cells: the cells it covers, its start cell first.</summary>
public interface IFootprint
{
    List<Vector2> PosList { get; }
}
