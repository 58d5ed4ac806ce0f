namespace Tavimo;

/// <summary>The range of one text line in a label's triangle stream, six vertices per letter quad.</summary>
public sealed class TextLine
{
    public TextLine(int startVertexIndex, int length)
    {
        StartVertexIndex = startVertexIndex;
        EndVertexIndex = startVertexIndex + 6 * length - 1;
        VertexCount = 6 * length;
    }

    public int StartVertexIndex { get; }

    /// <summary>The last vertex of the line, inclusive.</summary>
    public int EndVertexIndex { get; }

    public int VertexCount { get; }
}
