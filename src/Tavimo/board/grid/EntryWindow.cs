using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// On a piece coming in from above its column: its drawing is clipped at the top edge of the column's spawn cell,
/// so it appears out of the board's edge (or its hat) instead of over it. It goes once the piece has landed.
/// </summary>
public sealed class EntryWindow : Behaviour, IDrawScope
{
    /// <summary>The top edge of the spawn cell, in the piece parent's local space.</summary>
    public float Top;

    private int _pushed;

    /// <summary>Clips <paramref name="piece"/> below the top edge of spawn row <paramref name="row"/> until it lands.</summary>
    public static void Clip(JewelObj piece, int row)
    {
        var window = piece.GetComponent<EntryWindow>() ?? piece.GameObject.AddComponent<EntryWindow>();
        window.Top = row + 0.5f;
    }

    protected override void Update()
    {
        if (GetComponent<JewelObj>() is not { jewel.is_New: true }) Destroy(this);
    }

    public void BeginChildren(DrawList list)
    {
        if (!IsActiveAndEnabled || Transform.Parent is not { } parent) return;
        var area = Rect.MinMax(BoardWindow.Frame.X, BoardWindow.Frame.Y, BoardWindow.Frame.XMax, Top);
        list.PushClip(BoardWindow.WorldBox(parent, area));
        _pushed++;
    }

    public void EndChildren(DrawList list)
    {
        if (_pushed == 0) return;
        _pushed--;
        list.PopClip();
    }
}
