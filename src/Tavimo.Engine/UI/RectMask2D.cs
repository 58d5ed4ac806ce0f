namespace Tavimo.Engine.UI;

/// <summary>Clips the drawing of its object's children to its rect (as a world-aligned box) and hides them from the pointer outside it.</summary>
public sealed class RectMask2D : Behaviour, IDrawScope
{
    private int _pushed;

    public void BeginChildren(DrawList list)
    {
        if (!IsActiveAndEnabled || RectTransform is not { } rt) return;
        list.PushClip(RectTransformUtil.WorldRect(rt));
        _pushed++;
    }

    public void EndChildren(DrawList list)
    {
        if (_pushed == 0) return;
        _pushed--;
        list.PopClip();
    }

    protected internal override void OnCloned(Component source) => _pushed = 0;
}
