using System.Text;

namespace Tavimo.Engine.UI;

public enum ContentType { Standard, IntegerNumber }

/// <summary>
/// A one-line text entry. Pressing it focuses it; while focused, typed characters (CJK included) are appended,
/// Backspace removes the last one, Enter or a press elsewhere ends the edit. The text shows in
/// <see cref="TextComponent"/> with a blinking caret at its end; <see cref="Placeholder"/> shows while the text is empty.
/// </summary>
public class InputField : Selectable, ISelectHandler, IDeselectHandler
{
    private const float BlinkPeriod = 1.1f;
    private string _text = "";
    private Text? _textComponent;
    private Graphic? _placeholder;
    private int _limit;
    private bool _focused;
    private float _blink;

    public UIEvent<string> OnValueChanged { get; private set; } = new();
    public UIEvent<string> OnEndEdit { get; private set; } = new();

    public Text? TextComponent { get => _textComponent.AliveOrNull(); set { _textComponent = value; Show(); } }
    public Graphic? Placeholder { get => _placeholder.AliveOrNull(); set { _placeholder = value; Show(); } }

    /// <summary>Most characters (code points) the text may hold; 0 for no limit.</summary>
    public int CharacterLimit { get => _limit; set { _limit = Math.Max(0, value); Text = _text; } }

    public ContentType ContentType { get; set; } = ContentType.Standard;

    public bool IsFocused => _focused;

    private static InputField? _lastFocused;

    /// <summary>Some text field takes the typed keys now, so keys meant as shortcuts are typing.</summary>
    public static bool AnyFocused => _lastFocused.AliveOrNull() is { _focused: true, IsActiveAndEnabled: true };

    public string Text { get => _text; set => Set(value, notify: true); }

    public void SetTextWithoutNotify(string value) => Set(value, notify: false);

    private void Set(string? value, bool notify)
    {
        value = Limit(value ?? "");
        if (value == _text) return;
        _text = value;
        Show();
        if (notify) OnValueChanged.Invoke(value);
    }

    private string Limit(string value)
    {
        if (_limit <= 0) return value;
        int runes = 0;
        for (int i = 0; i < value.Length; i += char.IsSurrogatePair(value, i) ? 2 : 1)
            if (++runes > _limit) return value[..i];
        return value;
    }

    /// <summary>Focuses the field for typing.</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable()) return;
        _focused = true;
        _lastFocused = this;
        _blink = 0;
        Show();
    }

    /// <summary>Ends the edit: unfocuses and raises <see cref="OnEndEdit"/>.</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        _focused = false;
        Show();
        OnEndEdit.Invoke(_text);
    }

    public virtual void OnSelect(PointerEventData e) => ActivateInputField();

    public virtual void OnDeselect(PointerEventData e) => DeactivateInputField();

    protected internal override void Update()
    {
        if (!_focused) return;
        if (!IsInteractable()) { DeactivateInputField(); return; }
        var typed = Input.Characters;
        if (typed.Count > 0)
        {
            var sb = new StringBuilder(_text);
            foreach (int cp in typed)
                if (Accepts(cp, sb)) sb.Append(char.ConvertFromUtf32(cp));
            Text = sb.ToString();
        }
        if (Input.GetKeyDown(Key.Backspace) && _text.Length > 0)
            Text = _text[..(_text.Length >= 2 && char.IsLowSurrogate(_text[^1]) ? _text.Length - 2 : _text.Length - 1)];
        if (Input.GetKeyDown(Key.Enter))
        {
            EventSystem.Current?.SetSelected(null);
            DeactivateInputField();
            return;
        }
        _blink += Time.UnscaledDeltaTime;
        Show();
    }

    private bool Accepts(int cp, StringBuilder current)
    {
        if (cp < 32 || cp == 127 || !Rune.IsValid(cp)) return false;
        if (ContentType == ContentType.IntegerNumber)
            return cp is >= '0' and <= '9' || (cp == '-' && current.Length == 0);
        return true;
    }

    private void Show()
    {
        if (TextComponent is { } t)
        {
            t.Content = _text;
            bool caretOn = _focused && _blink % BlinkPeriod < BlinkPeriod / 2f;
            int caret = caretOn ? _text.Length : -1;
            t.CaretIndex = caret;
        }
        if (Placeholder is { } p) p.Enabled = _text.Length == 0;
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        Show();
    }

    internal override void EngineDisable()
    {
        base.EngineDisable();
        if (_focused)
        {
            _focused = false;
            Show();
        }
    }

    protected internal override void OnCloned(Component source)
    {
        base.OnCloned(source);
        _focused = false;
    }
}
