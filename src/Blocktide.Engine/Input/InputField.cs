using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Input;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the keyboard's typed characters (backspace
/// deletes, enter ends the edit). Losing focus (enter, a press elsewhere, being disabled) raises <see cref="OnEndEdit"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";
    private const double CaretBlinkSeconds = 0.5;

    private string _text = "";
    private Label? _textComponent;
    private Graphic? _placeholder;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Most characters accepted from typing; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? "";
            if (text == _text) return;
            _text = text;
            ShowText();
            OnValueChanged.Invoke(_text);
        }
    }

    /// <summary>The label that shows the text.</summary>
    public Label? TextComponent
    {
        get => _textComponent;
        set
        {
            _textComponent = value;
            ShowText();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => _placeholder;
        set
        {
            _placeholder = value;
            ShowText();
        }
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (IsInteractable) Focus();
    }

    public void Focus()
    {
        if (IsFocused) return;
        IsFocused = true;
        World.Input.Select(this);
        ShowText();
    }

    protected internal override void OnDeselect()
    {
        if (!IsFocused) return;
        IsFocused = false;
        ShowText();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void OnDisable()
    {
        if (IsFocused && World.Input.Selected == this) World.Input.Select(null);
    }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var text = _text;
        foreach (var c in World.Input.Keyboard.TypedText)
        {
            if (c == '\b')
            {
                if (text.Length > 0) text = text[..^1];
            }
            else if (c is '\r' or '\n')
            {
                Text = text;
                World.Input.Select(null);
                return;
            }
            else if (Accepts(text, c))
            {
                text += c;
            }
        }
        Text = text;
        ShowText();
    }

    private bool Accepts(string text, char c)
    {
        if (char.IsControl(c)) return false;
        if (MaxLength > 0 && text.Length >= MaxLength) return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
            InputContentType.EmailAddress => char.IsAsciiLetterOrDigit(c)
                || EmailSymbols.Contains(c)
                || (c == '@' && !text.Contains('@'))
                || (c == '.' && !text.EndsWith('.')),
            _ => true,
        };
    }

    private void ShowText()
    {
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0;
        if (_textComponent == null) return;
        var caretOn = IsFocused && (long)(World.Clock.RealTime / CaretBlinkSeconds) % 2 == 0;
        _textComponent.Text = caretOn ? _text + "|" : _text;
    }
}
