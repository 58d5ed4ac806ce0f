using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Clips the drawing of its object's children to an area of its own local space, one unit a cell: the board's
/// frame, so the boards of a multi-part or puzzle map that are not in play show only where they cross it, or on a
/// long map the nine-by-nine cells, so the rows that scroll in and out show only where they cross the board.
/// </summary>
public sealed class BoardWindow : Behaviour, IDrawScope
{
    /// <summary>The nine-by-nine cells.</summary>
    public static readonly Rect Cells = Rect.MinMax(-0.5f, -0.5f, 8.5f, 8.5f);

    /// <summary>The board's frame around the cells: the play scene's board panel.</summary>
    public static readonly Rect Frame = Rect.MinMax(-0.8f, -1.1f, 8.8f, 8.8f);

    /// <summary>How far above the frame the hats of a hat board reach.</summary>
    public const float HatRoom = 0.8f;

    public Rect Area = Cells;

    /// <summary>While the board in play has hats, the area reaches <see cref="HatRoom"/> higher.</summary>
    public bool RoomForHats;

    private int _pushed;

    public void BeginChildren(DrawList list)
    {
        if (!IsActiveAndEnabled) return;
        var area = Area;
        if (RoomForHats && GameController.action is { is_Maozi: true }) area = Rect.MinMax(area.X, area.Y, area.XMax, area.YMax + HatRoom);
        list.PushClip(WorldBox(Transform, area));
        _pushed++;
    }

    public void EndChildren(DrawList list)
    {
        if (_pushed == 0) return;
        _pushed--;
        list.PopClip();
    }

    /// <summary>The world box around a box of <paramref name="t"/>'s local space.</summary>
    public static Rect WorldBox(Transform t, Rect local)
    {
        var a = t.TransformPoint(new Vector3(local.X, local.Y, 0));
        var b = t.TransformPoint(new Vector3(local.XMax, local.YMax, 0));
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }
}
