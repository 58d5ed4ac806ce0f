using System.Numerics;

namespace Tavimo;

/// <summary>A list of pieces with a position and a kind.</summary>
public sealed class DestroyJewel
{
    public List<JewelObj> list = new();
    public Vector2 v;
    public int type;
}
