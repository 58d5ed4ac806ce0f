using System.Numerics;

namespace Tavimo;

/// <summary>
/// Shape records and cell lists that a scan fitting shapes many times a frame hands out again after each
/// <see cref="Reset"/>, so the scan allocates nothing once it has run.
/// </summary>
public sealed class MatchRecords
{
    private readonly List<MatchingGraphInfo> _shapes = new();
    private readonly List<List<Vector2>> _cells = new();
    private int _shapesUsed, _cellsUsed;

    /// <summary>Every record and list handed out so far may be handed out again.</summary>
    public void Reset() => _shapesUsed = _cellsUsed = 0;

    /// <summary>An empty shape record.</summary>
    public MatchingGraphInfo Shape()
    {
        if (_shapesUsed == _shapes.Count) _shapes.Add(new MatchingGraphInfo());
        var s = _shapes[_shapesUsed++];
        s.allPos.Clear();
        (s.type, s.power, s.middlePos, s.jewelType, s.fTime) = (0, 0, default, 0, 0);
        return s;
    }

    /// <summary>An empty cell list.</summary>
    public List<Vector2> Cells()
    {
        if (_cellsUsed == _cells.Count) _cells.Add(new List<Vector2>(16));
        var c = _cells[_cellsUsed++];
        c.Clear();
        return c;
    }
}
