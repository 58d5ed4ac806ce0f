using System.Numerics;

namespace Tavimo;

/// <summary>One matched shape.</summary>
public sealed class MatchingGraphInfo
{
    /// <summary>The template type that produced it.</summary>
    public int type;
    /// <summary>The special power the match creates.</summary>
    public int power;
    /// <summary>The cell where the special piece is created.</summary>
    public Vector2 middlePos;
    public List<Vector2> allPos = new();
    public int jewelType;
    /// <summary>Delay before the match is cleared.</summary>
    public float fTime;
}
