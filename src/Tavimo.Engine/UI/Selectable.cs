namespace Tavimo.Engine.UI;

/// <summary>Tints of a control's states, multiplied into its target graphic.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled)
{
    public static readonly ColorBlock Default = new(Color.White, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.78f, 0.78f, 0.78f, 0.5f));
}

/// <summary>
/// Base of the controls: an interactable flag (also off when a canvas group above is not interactable) and a tint
/// of the target graphic for the normal, highlighted, pressed and disabled states.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;
    private Graphic? _targetGraphic;
    private ColorBlock _colors = ColorBlock.Default;

    protected bool IsPointerInside { get; private set; }
    protected bool IsPointerDown { get; private set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) IsPointerDown = false;
            RefreshState();
        }
    }

    /// <summary>The graphic tinted by state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic.AliveOrNull() ?? GetComponent<Graphic>();
        set
        {
            if (TargetGraphic is { } old) old.StateTint = Color.White;
            _targetGraphic = value;
            RefreshState();
        }
    }

    public ColorBlock Colors { get => _colors; set { _colors = value; RefreshState(); } }

    /// <summary>True when the control reacts: interactable, enabled and active, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(GameObject);

    internal void RefreshState()
    {
        if (TargetGraphic is not { } g) return;
        g.StateTint = !IsInteractable() ? _colors.Disabled
            : IsPointerDown ? _colors.Pressed
            : IsPointerInside ? _colors.Highlighted
            : _colors.Normal;
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsPointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        RefreshState();
    }

    internal override void EngineEnable() => RefreshState();

    internal override void EngineDisable()
    {
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic is { } g) g.StateTint = _colors.Normal;
    }

    protected internal override void OnCloned(Component source)
    {
        IsPointerDown = false;
        IsPointerInside = false;
    }
}
