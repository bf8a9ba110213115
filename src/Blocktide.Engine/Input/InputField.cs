using Blocktide.Engine.Rendering;

namespace Blocktide.Engine.Input;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes the keyboard's typed characters at its caret
/// (backspace deletes before it, delete after it, left, right, home and end move it, control+V pastes the
/// clipboard's text as one line, enter ends the edit). Losing focus (enter, a press elsewhere, being disabled)
/// raises <see cref="OnEndEdit"/>.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    private const string EmailSymbols = "!#$%&'*+-/=?^_`{|}~";
    private const double CaretBlinkSeconds = 0.5;
    // Selected text is drawn in the selection blue, as text fields highlight it.
    private const string SelectionColour = "#2F6FE0";

    private string _text = "";
    private int _caret;
    private Label? _textComponent;
    private Graphic? _placeholder;

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Most characters accepted from typing; 0 for no limit.</summary>
    public int MaxLength { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Where typing goes: the number of characters before the caret.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public string Text
    {
        get => _text;
        set
        {
            var text = value ?? "";
            if (text == _text) return;
            _text = text;
            _caret = text.Length;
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

    /// <summary>Shown while the text is empty and the field is not being edited.</summary>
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
        IsAllSelected = false;
        ShowText();
        OnEndEdit.Invoke(_text);
    }

    protected internal override void OnDisable()
    {
        if (IsFocused && World.Input.Selected == this) World.Input.Select(null);
    }

    /// <summary>Whether the whole text is selected (Ctrl+A): copying takes it, typing or deleting replaces it.</summary>
    public bool IsAllSelected { get; private set; }

    protected internal override void Update()
    {
        if (!IsFocused) return;
        var keyboard = World.Input.Keyboard;
        var text = _text;
        var caret = _caret;
        var control = keyboard.IsControlHeld;
        if (control && keyboard.WasPressed(Key.A) && text.Length > 0) IsAllSelected = true;
        if (control && (keyboard.WasPressed(Key.C) || keyboard.WasPressed(Key.X)) && IsAllSelected)
        {
            keyboard.Clipboard.SetText(text);
            if (keyboard.WasPressed(Key.X)) (text, caret) = ClearSelection();
        }
        if (keyboard.WasPressed(Key.Left) || keyboard.WasPressed(Key.Right) || keyboard.WasPressed(Key.Home) || keyboard.WasPressed(Key.End))
            IsAllSelected = false;
        if (keyboard.WasPressed(Key.Left)) caret = Math.Max(0, caret - 1);
        if (keyboard.WasPressed(Key.Right)) caret = Math.Min(text.Length, caret + 1);
        if (keyboard.WasPressed(Key.Home)) caret = 0;
        if (keyboard.WasPressed(Key.End)) caret = text.Length;
        if (keyboard.WasPressed(Key.Delete))
        {
            if (IsAllSelected) (text, caret) = ClearSelection();
            else if (caret < text.Length) text = text.Remove(caret, 1);
        }
        var typed = keyboard.TypedText;
        if (control && keyboard.WasPressed(Key.V)) typed += OneLine(keyboard.Clipboard.GetText());
        foreach (var c in typed)
        {
            if (IsAllSelected && (c == '\b' || !char.IsControl(c)))
            {
                // What is typed or pasted over the selection replaces it; Backspace just removes it.
                (text, caret) = ClearSelection();
                if (c == '\b') continue;
            }
            if (c == '\b')
            {
                if (caret == 0) continue;
                text = text.Remove(caret - 1, 1);
                caret--;
            }
            else if (c is '\r' or '\n')
            {
                Apply(text, caret);
                World.Input.Select(null);
                return;
            }
            else if (Accepts(text, caret, c))
            {
                text = text.Insert(caret, c.ToString());
                caret++;
            }
        }
        Apply(text, caret);
    }

    private (string Text, int Caret) ClearSelection()
    {
        IsAllSelected = false;
        return ("", 0);
    }

    private void Apply(string text, int caret)
    {
        if (text != _text)
        {
            _text = text;
            OnValueChanged.Invoke(_text);
        }
        _caret = Math.Clamp(caret, 0, _text.Length);
        ShowText();
    }

    // Pasted text becomes one line: line breaks and other control characters are dropped.
    private static string OneLine(string? pasted) =>
        pasted == null ? "" : new string([.. pasted.Where(c => !char.IsControl(c))]);

    private bool Accepts(string text, int caret, char c)
    {
        if (char.IsControl(c)) return false;
        if (MaxLength > 0 && text.Length >= MaxLength) return false;
        return ContentType switch
        {
            InputContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && caret == 0 && !text.StartsWith('-')),
            InputContentType.EmailAddress => char.IsAsciiLetterOrDigit(c)
                || EmailSymbols.Contains(c)
                || (c == '@' && !text.Contains('@'))
                || (c == '.' && (caret == 0 || text[caret - 1] != '.')),
            _ => true,
        };
    }

    private void ShowText()
    {
        // While focused the caret stands where the placeholder would.
        if (_placeholder != null) _placeholder.Enabled = _text.Length == 0 && !IsFocused;
        if (_textComponent == null) return;
        if (IsAllSelected)
        {
            _textComponent.Text = $"<color={SelectionColour}>{_text}</color>";
            return;
        }
        var caretOn = IsFocused && (long)(World.Clock.RealTime / CaretBlinkSeconds) % 2 == 0;
        _textComponent.Text = caretOn ? _text.Insert(_caret, "|") : _text;
    }
}
