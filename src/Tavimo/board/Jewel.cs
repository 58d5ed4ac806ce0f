using System.Numerics;

namespace Tavimo;

/// <summary>The record of one board piece.</summary>
public partial class Jewel
{
    /// <summary>Colour 0–7, 8 magic, 9 six, 36 a jam bottle in ice, 99 none.</summary>
    public int JewelType;

    /// <summary>The piece's home cell on its board.</summary>
    public Vector2 JewelPosition;
}
