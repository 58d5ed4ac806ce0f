using System.Numerics;

namespace Tavimo.Tests.board;

/// <summary>Fixture match templates, independent of the shipped ones.</summary>
internal static class Shapes
{
    /// <summary>A straight line of <paramref name="length"/> cells, its middle cell marked.</summary>
    public static GraphInfo Line(int type, int length, bool vertical, int power = 0)
    {
        var data = vertical ? new int[1, length] : new int[length, 1];
        for (int i = 0; i < length; i++)
            if (vertical) data[0, i] = 1;
            else data[i, 0] = 1;
        var middle = vertical ? new Vector2(0, length / 2) : new Vector2(length / 2, 0);
        return new GraphInfo { type = type, power = power, wide = data.GetLength(0), height = data.GetLength(1), middlePos = middle, data = data };
    }

    /// <summary>3-lines across and up, the usual ranking of a plain match.</summary>
    public static List<GraphInfo> Threes() => [Line(1, 3, false), Line(2, 3, true)];

    public static Vector2 V(float x, float y) => new(x, y);
}

/// <summary>Vectors equal within a distance.</summary>
internal sealed class NearVector(float within = 0.01f) : IEqualityComparer<System.Numerics.Vector3>
{
    public bool Equals(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < within;
    public int GetHashCode(System.Numerics.Vector3 v) => 0;
}

/// <summary>Numbers equal within a distance.</summary>
internal sealed class Within(float within) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => Math.Abs(a - b) <= within;
    public int GetHashCode(float v) => 0;
}
