namespace Tavimo.Engine;

/// <summary>A place in a frame's drawing order: before quad <see cref="Quad"/> of command <see cref="Command"/> of pass <see cref="Pass"/>.</summary>
public readonly record struct DrawPoint(int Pass, int Command, int Quad) : IComparable<DrawPoint>
{
    public static readonly DrawPoint Start = new(0, 0, 0);

    public int CompareTo(DrawPoint o) =>
        Pass != o.Pass ? Pass.CompareTo(o.Pass) : Command != o.Command ? Command.CompareTo(o.Command) : Quad.CompareTo(o.Quad);

    public static bool operator <(DrawPoint a, DrawPoint b) => a.CompareTo(b) < 0;
    public static bool operator >(DrawPoint a, DrawPoint b) => a.CompareTo(b) > 0;
    public static bool operator <=(DrawPoint a, DrawPoint b) => a.CompareTo(b) <= 0;
    public static bool operator >=(DrawPoint a, DrawPoint b) => a.CompareTo(b) >= 0;
}
