using Tavimo.Engine;

namespace Tavimo;

/// <summary>The HUD finger. Until its gestures exist it keeps the mode it was given and stands still.</summary>
public sealed class FingerCtrl : Behaviour
{
    /// <summary>Button mode: the finger points at a button.</summary>
    public bool is_button;

    /// <summary>Line mode: the finger traces a column (<see cref="lineType"/> 1) or a row of the board.</summary>
    public bool is_line;
    public int lineType;
    public int x;
    public int y;

    public void SetLineState(int type, int i, int j) => (x, y, lineType, is_line) = (i, j, type, true);
}
