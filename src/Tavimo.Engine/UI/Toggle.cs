/*
 * Clicks and code both change the state through Set, which applies the group's rule, updates the
 * graphic and can raise the event. A toggle registers with its group on enable and leaves on
 * disable. Turning one on makes the group switch the others off through their own IsOn, so their
 * listeners run before this one's.
 */
namespace Tavimo.Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/> (within its group's rules); its graphic shows while on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private ToggleGroup? _group;
    private Graphic? _graphic;

    public UIEvent<bool> OnValueChanged { get; private set; } = new();

    /// <summary>The check mark, enabled while on.</summary>
    public Graphic? Graphic { get => _graphic.AliveOrNull(); set { _graphic = value; ShowGraphic(); } }

    public ToggleGroup? Group
    {
        get => _group.AliveOrNull();
        set
        {
            _group?.Unregister(this);
            _group = value;
            if (IsActiveAndEnabled && value != null)
            {
                value.Register(this);
                if (_isOn) value.NotifyOn(this);
            }
        }
    }

    public bool IsOn { get => _isOn; set => Set(value, notify: true); }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value) return;
        var group = Group;
        // Refused silently: the state stays on and no event is raised.
        if (!value && group != null && !group.AllowSwitchOff && group.IsOnlyOn(this) && IsActiveAndEnabled) return;
        // Stored before NotifyOn, because the others may switch off only once IsOnlyOn finds this
        // toggle on.
        _isOn = value;
        if (value && group != null && IsActiveAndEnabled) group.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(value);
    }

    private void ShowGraphic()
    {
        if (Graphic is { } g) g.Enabled = _isOn;
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable()) return;
        IsOn = !_isOn;
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (Group is { } g)
        {
            g.Register(this);
            // Of several toggles already on, the last enabled stays on.
            if (_isOn) g.NotifyOn(this);
        }
        ShowGraphic();
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        Group?.Unregister(this);
    }
}
