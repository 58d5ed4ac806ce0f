using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Clips the drawing of its object's children to the nine-by-nine board of its own local space, one unit a cell:
/// on a long map the rows that scroll in and out show only where they cross the board.
/// </summary>
public sealed class BoardWindow : Behaviour, IDrawScope
{
    private int _pushed;

    public void BeginChildren(DrawList list)
    {
        if (!IsActiveAndEnabled) return;
        var a = Transform.TransformPoint(new Vector3(-0.5f, -0.5f, 0));
        var b = Transform.TransformPoint(new Vector3(8.5f, 8.5f, 0));
        list.PushClip(Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        _pushed++;
    }

    public void EndChildren(DrawList list)
    {
        if (_pushed == 0) return;
        _pushed--;
        list.PopClip();
    }
}
