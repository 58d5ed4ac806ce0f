using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The HUD finger: in line mode it tilts and slides along a row (rightward) or a column (downward) of the board,
/// pauses, hides for a second and starts again from the line's start; it also has a swap mode and a button mode.
/// Each frame runs every mode whose flag is set, in the order swap, line, button. Steps are local units per frame.
/// </summary>
public sealed class FingerCtrl : Behaviour
{
    public bool is_move;
    public bool is_line;
    public bool is_button;
    /// <summary>Swap mode: the two cells, and the finger's local position when the mode was set.</summary>
    public Vector2 pos1;
    public Vector2 pos2;
    public Vector3 pos;
    /// <summary>Line mode: the values given to <see cref="SetLineState"/>; type 1 a column gesture.</summary>
    public int x;
    public int y;
    public int lineType;
    /// <summary>While above 0 the finger does nothing.</summary>
    public float time;
    public float StartStayTime = 0.5f;
    public float EndStayTime = 0.25f;

    public const float ColumnEnd = -760, RowEnd = 460;

    public void SetLineState(int type, int i, int j)
    {
        x = i;
        y = j;
        lineType = type;
        is_line = true;
    }

    public void SetMoveState(Vector2 i, Vector2 j)
    {
        pos1 = i;
        pos2 = j;
        is_move = true;
        pos = Transform.LocalPosition;
    }

    public void SetButtonState() => is_button = true;

    public void setButtonTime() => EndStayTime = 0.25f;

    /// <summary>After a gesture: hidden for a second, both pauses restored.</summary>
    public void setTime()
    {
        time = 1;
        StartStayTime = 0.5f;
        EndStayTime = 0.25f;
        if (GetComponent<Image>() is { } image) image.Enabled = false;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        time -= dt;
        if (time > 0) return;
        if (GetComponent<Image>() is { } image) image.Enabled = true;
        if (is_move) Swap(dt);
        if (is_line) Line(dt);
        if (is_button) ButtonStep(dt);
    }

    /// <summary>The world centre of a board cell, from the level controller's cell markers; the origin off the board.</summary>
    private static Vector3 Cell(float cx, float cy)
    {
        int i = (int)cx, j = (int)cy;
        if (i is < 0 or > 8 || j is < 0 or > 8) return Vector3.Zero;
        return GameController.action?.posList?[i, j].AliveOrNull()?.Transform.Position ?? Vector3.Zero;
    }

    private void Shift(Vector3 by) => Transform.LocalPosition += by;

    /// <summary>Counts the start pause down; true once it is over.</summary>
    private bool AfterStart(float dt)
    {
        if (StartStayTime > 0) StartStayTime -= dt;
        return StartStayTime <= 0;
    }

    /// <summary>The end pause; true once it is over.</summary>
    private bool AfterEnd(float dt)
    {
        EndStayTime -= dt;
        return EndStayTime <= 0;
    }

    private void Swap(float dt)
    {
        if (pos1.Y == pos2.Y)
        {
            if (Transform.LocalPosition.X < pos.X + 120)
            {
                if (!AfterStart(dt)) return;
                if (Transform.LocalRotation < 20) Transform.LocalRotation += 2;
                else Shift(new Vector3(6, 0, 0));
            }
            else if (AfterEnd(dt))
            {
                setTime();
                Transform.Position = Cell(pos1.X, pos1.Y);
                Shift(new Vector3(70, 0, 0));
                Transform.LocalRotation = 0;
            }
            return;
        }
        if (Transform.Position.Y > Cell(pos2.X, pos2.Y).Y)
        {
            if (!AfterStart(dt)) return;
            Shift(new Vector3(0, -6, 0));
            Transform.LocalRotation += 2;
        }
        else if (AfterEnd(dt))
        {
            setTime();
            Transform.Position = Cell(pos1.X + 1, pos1.Y);
            Shift(new Vector3(-30, 0, 0));
            Transform.LocalRotation = 0;
        }
    }

    private void Line(float dt)
    {
        bool column = lineType == 1;
        var p = Transform.LocalPosition;
        if (column ? p.Y > ColumnEnd : p.X < RowEnd)
        {
            if (!AfterStart(dt)) return;
            if (Transform.LocalRotation < 30) Transform.LocalRotation += 3;
            else Shift(column ? new Vector3(0, -20, 0) : new Vector3(20, 0, 0));
            return;
        }
        if (!AfterEnd(dt)) return;
        setTime();
        Transform.LocalRotation = 0;
        Transform.Position = LineStart(column);
    }

    /// <summary>Where a line gesture starts: above the column of the line's third value, or left of the rows between its second and third.</summary>
    private static Vector3 LineStart(bool column)
    {
        var info = GameController.action?.limitLineInfo;
        int Value(int i) => info != null && i < info.Count && int.TryParse(info[i], out int v) ? v : 0;
        if (column) return new Vector3(Cell(Value(2), 0).X, Cell(8, 8).Y + 0.3f, 0);
        return new Vector3(Cell(0, 0).X, (Cell(0, Value(1)).Y + Cell(0, Value(2)).Y) / 2, 0);
    }

    private void ButtonStep(float dt)
    {
        var p = Transform.LocalPosition;
        if (p.X > 159)
        {
            Shift(new Vector3(-3, 0, 0));
            return;
        }
        if (!AfterEnd(dt)) return;
        EndStayTime = 0.25f;
        Transform.LocalPosition = new Vector3(217, p.Y, p.Z);
    }
}
