using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>
/// A clickable control: a click (press and release on it) invokes <see cref="Clicked"/> and then <see cref="OnClick"/>
/// while it is interactable. Pressed, it takes the pressed tint and shrinks to <see cref="PressedScale"/>.
/// </summary>
public class Button : Selectable, IPointerClickHandler
{
    private Vector3 _restScale;
    private bool _shrunk;

    /// <summary>Called on every click of any button before its listeners (the game plays its click sound here).</summary>
    public static Action<Button>? Clicked { get; set; }

    public UIEvent OnClick { get; private set; } = new();

    /// <summary>Scale factor while held down; 1 turns the effect off.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        try { Clicked?.Invoke(this); }
        catch (Exception ex) { Log.Exception(ex, "button click hook"); }
        OnClick.Invoke();
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (!IsPointerDown || _shrunk || PressedScale == 1f) return;
        _restScale = Transform.LocalScale;
        Transform.LocalScale = _restScale * PressedScale;
        _shrunk = true;
    }

    public override void OnPointerUp(PointerEventData e)
    {
        base.OnPointerUp(e);
        RestoreScale();
    }

    /// <summary>Restores the scale unless something else (an animation) changed it meanwhile.</summary>
    private void RestoreScale()
    {
        if (!_shrunk) return;
        _shrunk = false;
        if (Transform.LocalScale == _restScale * PressedScale) Transform.LocalScale = _restScale;
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        RestoreScale();
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        if (_shrunk) Transform.LocalScale = _restScale;
        _shrunk = false;
    }
}
